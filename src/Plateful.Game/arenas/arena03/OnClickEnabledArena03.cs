using System.Collections;
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena03;

/// <summary>
/// A bakery dispenser. A plain one (the rice) puts one item into the first free unlocked slot per press: a pot's
/// biryani, which starts cooking as it shows. The gulab jamun machine instead fries a batch per press and, when the
/// batch ends, fills every free unlocked bowl; presses while it fries are ignored.
/// </summary>
public sealed class OnClickEnabledArena03 : Behaviour
{
    /// <summary>Batch time by the gulab jamun machine's kitchen level.</summary>
    public static readonly float[] BatchSeconds = [11f, 8f, 6f, 4f];

    /// <summary>The two short waits around a batch's end (the pan empties, then the bowls fill).</summary>
    public const float BatchEndWait = 0.15f;

    public List<SceneObject?> items = new();
    public AudioSource? audSorce;
    public bool IsIceCreamDispencer;
    public GulabJamunFrierArena03? gulabJamunFrier;
    public bool startCornDispencer;
    public float cornDispencerTime = 13f;
    public Vector3 punch = Vector3.One;
    public float punchMultiplier = 0.1f;
    public float duration = 0.2f;
    public int vibrato = 6;
    public float elasticity = 1f;

    private PressHook? _pressHook;

    private static Arena03TutorialHandler? Tutorial => Arena03TutorialHandler.Ins;

    protected override void OnEnable() => (_pressHook ??= new PressHook(Pressedhandler)).Attach(SceneObject);

    protected override void OnDisable() => _pressHook?.Detach();

    private void Pressedhandler(PressGesture sender) => Pressedhandler();

    /// <summary>A press on the dispenser.</summary>
    public void Pressedhandler()
    {
        if (!Transform.IsTweening())
        {
            Transform.TweenPunchScale(punch * punchMultiplier, duration, vibrato, elasticity).SetEase(Ease.InOutBack);
        }
        if (IsIceCreamDispencer)
        {
            PressMachine();
            return;
        }
        var slot = FirstFreeSlot();
        if (slot is null)
        {
            return;
        }
        if (Tutorial is { IsBiryaniTutorial: true } tutorial && tutorial.CurrentStep?.Awaits == TutorialAction.RiceDispensed)
        {
            // Off until the lassi tutorial ends: the first tutorial cooks one pot.
            if (GetComponent<BoxCollider>() is { } box)
            {
                box.Enabled = false;
            }
            tutorial.NextBiryaniTutorial(TutorialAction.RiceDispensed);
        }
        KitchenSlots.ItemOf(slot)!.SetActive(true);
        audSorce?.Play();
    }

    /// <summary>The first slot, in fill order, that is not locked and whose item is hidden.</summary>
    private SceneObject? FirstFreeSlot()
    {
        foreach (var slot in items)
        {
            if (slot is null || slot.GetComponent<Availability>() is { isLock: true } || !slot.ActiveInHierarchy)
            {
                continue;
            }
            if (KitchenSlots.ItemOf(slot) is { ActiveSelf: false })
            {
                return slot;
            }
        }
        return null;
    }

    private void PressMachine()
    {
        if (startCornDispencer)
        {
            return;
        }
        startCornDispencer = true;
        cornDispencerTime = CookingStation.CookTime(BatchSeconds, Arena03GameManager.instance?.GulabJamunMachineUpgradeValue ?? -1, cornDispencerTime);
        Tutorial?.NextJamunTutorial(TutorialAction.FrierStarted);
        if (Ports.Get<IPreLevelBoosters>().IsInstaCook)
        {
            cornDispencerTime = 0f;
        }
        else
        {
            gulabJamunFrier?.OnStart();
        }
        StartRoutine(CornOnTable(cornDispencerTime));
    }

    /// <summary>One frying batch: the pan fries for the batch time, empties, and every free bowl takes a serving.</summary>
    public IEnumerator CornOnTable(float time)
    {
        var bank = SoundManager03Script.instance;
        if (audSorce is not null)
        {
            audSorce.Clip = bank?.cooking_DoughnutMachine ?? audSorce.Clip;
            audSorce.Play();
        }
        yield return WaitForSeconds.Of(time + BatchEndWait);
        gulabJamunFrier?.OnStop();
        yield return WaitForSeconds.Of(BatchEndWait);
        audSorce?.Stop();
        KitchenSlots.FillAllUnlocked(items, _ => SoundScript._instance?.playMe(bank?.DoughnutCompleteSound));
        Tutorial?.NextJamunTutorial(TutorialAction.FrierDone);
        startCornDispencer = false;
    }
}

/// <summary>The gulab jamun frier's look: the pan with gulab jamun in it while it fries, empty otherwise.</summary>
public sealed class GulabJamunFrierArena03 : Behaviour
{
    public SceneObject? withGulabJamnu;
    public SceneObject? withoutGulabJamun;

    public void OnStart()
    {
        withGulabJamnu?.SetActive(true);
        withoutGulabJamun?.SetActive(false);
    }

    public void OnStop()
    {
        withGulabJamnu?.SetActive(false);
        withoutGulabJamun?.SetActive(true);
    }
}
