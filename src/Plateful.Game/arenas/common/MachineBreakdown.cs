using System.Collections;
using Plateful.Game.Kitchen;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>
/// A kitchen machine's wear, kept in the preference store so that a breakdown outlives the level and the app:
/// finished batches are counted, and once the count passes a random target the machine is broken until repaired.
/// The preference names and the target range differ between kitchens.
/// </summary>
public sealed class MachineBreakdown
{
    public MachineBreakdown(Preferences prefs, string usedKey, string targetKey, string setUpKey, int minTarget = 2000, int maxTargetExclusive = 3000)
    {
        Prefs = prefs;
        UsedKey = usedKey;
        TargetKey = targetKey;
        SetUpKey = setUpKey;
        MinTarget = minTarget;
        MaxTargetExclusive = maxTargetExclusive;
    }

    public Preferences Prefs { get; }
    public string UsedKey { get; }
    public string TargetKey { get; }
    public string SetUpKey { get; }
    public int MinTarget { get; }
    public int MaxTargetExclusive { get; }

    public int Used => Prefs.GetInt(UsedKey, 0);
    public int Target => Prefs.GetInt(TargetKey, 0);

    /// <summary>The count has passed the target: the machine is broken (or due to break).</summary>
    public bool IsDue => Used > Target;

    /// <summary>Draws a fresh target and clears the count; returns the target.</summary>
    public int Reset(IRandom random)
    {
        var target = random.Range(MinTarget, MaxTargetExclusive);
        Prefs.SetInt(TargetKey, target);
        Prefs.SetInt(UsedKey, 0);
        return target;
    }

    /// <summary>
    /// Counts one finished batch (setting the counters up at the very first one); true when the machine broke
    /// with it.
    /// </summary>
    public bool CountBatch(IRandom random)
    {
        if (Prefs.GetInt(SetUpKey, 0) != 1)
        {
            Prefs.SetInt(SetUpKey, 1);
            Reset(random);
        }
        Prefs.SetInt(UsedKey, Used + 1);
        return IsDue;
    }

    /// <summary>
    /// A paid repair begins: the click, the repair button goes and the mechanic walks in (<paramref name="walkIn"/>
    /// and its animation).
    /// </summary>
    public static void BeginRepair(PortRegistry ports, SceneObject? repairButton, SceneObject? walkIn, Animator? walkInAnimation)
    {
        ports.Get<IUiSounds>().Play(UiClip.Click);
        repairButton?.SetActive(false);
        walkIn?.SetActive(true);
        if (walkInAnimation is not null)
        {
            walkInAnimation.Enabled = true;
        }
    }

    /// <summary>
    /// The mechanic's visit after <see cref="BeginRepair"/>: 2 s walking in, then 8 s at work with the repair sound;
    /// then the wear starts again (<paramref name="repaired"/> gets the new target), the breakdown's blast goes,
    /// the repair counts for the achievements and the claim sound says it is done.
    /// </summary>
    public IEnumerator MechanicVisit(Engine engine, SceneObject? walkIn, Animator? walkInAnimation, SceneObject? atWork, SceneObject? blast, Action<int> repaired)
    {
        yield return WaitForSeconds.Of(2f);
        var sound = engine.Ports.Get<IUiSounds>();
        sound.Play(UiClip.MachineRepair);
        if (walkInAnimation is not null)
        {
            walkInAnimation.Enabled = false;
        }
        walkIn?.SetActive(false);
        atWork?.SetActive(true);
        yield return WaitForSeconds.Of(8f);
        repaired(Reset(engine.Random));
        blast?.SetActive(false);
        engine.Ports.Get<IAchievementCounters>().setUseRepairMachine10Times();
        atWork?.SetActive(false);
        sound.Play(UiClip.Claim);
    }

    /// <summary>
    /// Takes the repair's price from the player's gold; false when there is not enough (nothing is paid).
    /// </summary>
    public static bool TryPay(GlobalDataHandler? state, int price)
    {
        if (state is null || state.getCurrentGold() < price)
        {
            return false;
        }
        state.setCurrentGold(state.getCurrentGold() - price);
        return true;
    }

    /// <summary>
    /// Not enough gold for a repair: the level pauses (time scale 0) behind the store's gold panel and resumes when
    /// the store closes. With no store to open the level is left running.
    /// </summary>
    public static void OpenStoreWhilePaused(Engine engine)
    {
        var popups = engine.Ports.Get<IPopups>();
        if (!popups.Has(PopupType.Store))
        {
            engine.Log.Error("MachineBreakdown: no store to open for the repair's gold.");
            return;
        }
        engine.Time.TimeScale = 0f;
        popups.Show(PopupType.Store, new object?[] { 0 }, () =>
        {
            if (!engine.Ports.Get<IOverlay>().ResumeGame())
            {
                engine.Time.TimeScale = 1f;
            }
        });
    }
}
