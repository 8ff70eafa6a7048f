/*
 * Provides two bin components: one registers itself and finds its sound and animation parts, the
 * other prices a thrown dish and shows the loss. In the pricing one, playDustBinSound calls
 * GoldLossOf, which adds up Loss for each component of the dish, then writes the text, shows the
 * display and leaves Hide to close it. The last result stays in public fields, so each call
 * overwrites the one before.
 */
using System.Collections;
using System.Globalization;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>The fast-food bin: eats what is thrown in and applies the Trash constraint.</summary>
public class DustBinArena01 : EatingDustBin
{
    public static DustBinArena01? Ins { get => Singleton<DustBinArena01>.Instance; set => Singleton<DustBinArena01>.Instance = value; }

    protected override void Awake()
    {
        // Takes the slot without checking for an earlier bin, so the latest to wake is the one
        // found through Ins.
        Ins = this;
        // References that are already set are kept; the object's own components are looked up only
        // for null ones.
        audSource ??= GetComponent<AudioSource>();
        anim ??= GetComponent<Animator>();
    }

    protected override void OnDestroy()
    {
        Singleton<DustBinArena01>.Release(this);
    }
}

/// <summary>
/// A gold-loss display for a bin: shows "-" and the value of a thrown dish for a moment. The fast-food kitchen
/// throws through <see cref="DustBinArena01"/> and does not use it.
/// </summary>
public class OnDustbin : Behaviour
{
    public static OnDustbin? instance { get => Singleton<OnDustbin>.Instance; set => Singleton<OnDustbin>.Instance = value; }

    public WorldText? dustBinText;
    public SceneObject? dustBin;
    public int goldLoss;
    public int tempUpgrade;
    /// <summary>
    /// True when the last order had no component list, so the price came from the item's name or
    /// stayed 0.
    /// </summary>
    public bool defaltValue;
    public Animator? anim;
    public AudioSource? audio;

    /// <summary>The older fast-food order values the display prices by.</summary>
    public enum Orders
    {
        /// <summary>
        /// GoldLossOf casts a plain int to this enum, so changing a number changes which dish
        /// callers get priced.
        /// </summary>
        NONE = 0,
        HOTDOG = 1,
        HOTDOG_COMPLETE = 2,
        BREAD_OMELETTE = 3,
        BREAD_OMELETTE_SAUSIGE = 4,
        BREAD_OMELETTE_TAMOTO = 5,
        BREAD_OMELETTE_COMPLETE = 6,
        COCONUT_WATER = 7,
        CORN = 8,
    }

    /// <summary>
    /// Each entry holds the upgrade key's suffix, the loss at level 0 and the item names it answers
    /// to. GoldLossOf picks entries by position, so inserting or reordering them would misprice its
    /// dishes.
    /// </summary>
    private static readonly (string Row, int Base, string[] Names)[] Components =
    [
        ("0", 2, ["CoconutWaterCup"]),
        ("1", 2, ["breadUpgrade", "breadonplate-0", "breadonplate-1", "breadonplate-2"]),
        ("2", 2, ["hotdogonplate-0", "hotdogonplate-1", "hotdogonplate-2"]),
        ("3", 5, ["omelettle"]),
        ("4", 5, ["tikki"]),
        ("5", 1, ["lettucepot"]),
        ("6", 1, ["tomato"]),
        ("7", 1, ["creamstick"]),
        ("8", 2, ["chickenpice"]),
    ];

    protected override void Awake()
    {
        if (instance is not null && instance != this && instance.IsAttached && instance.SceneObject.IsLive)
        {
            Destroy(SceneObject);
            return;
        }
        instance = this;
        anim = GetComponent<Animator>();
        audio = GetComponent<AudioSource>();
        if (anim is not null)
        {
            // Kept off until a throw switches it on in playDustBinSound.
            anim.Enabled = false;
        }
    }

    protected override void OnDestroy()
    {
        Singleton<OnDustbin>.Release(this);
    }

    /// <summary>The loss of one component (by its row) at its stored level.</summary>
    private int Loss(int component)
    {
        var (row, baseLoss, _) = Components[component];
        // Without a data handler the level counts as 0, leaving the base loss alone. Component 3
        // at level 2 gives 5 + 2 = 7.
        tempUpgrade = GlobalDataHandler.instance?.setUpgradeStatus("1-FoodUpgrades-" + row, 0, false) ?? 0;
        return baseLoss + tempUpgrade;
    }

    /// <summary>The value lost with a thrown dish (by its order) or item (by its name).</summary>
    public int GoldLossOf(int order, string name)
    {
        goldLoss = 0;
        // The order decides first, and the name matters only when no order matches.
        // HOTDOG_COMPLETE with all levels at 0 adds entries 4, 2 and 7: 5 + 2 + 1 = 8.
        int[]? parts = (Orders)order switch
        {
            Orders.HOTDOG => [4, 2],
            Orders.HOTDOG_COMPLETE => [4, 2, 7],
            Orders.BREAD_OMELETTE => [3, 1],
            Orders.BREAD_OMELETTE_SAUSIGE => [3, 1, 5],
            Orders.BREAD_OMELETTE_TAMOTO => [3, 1, 6],
            Orders.BREAD_OMELETTE_COMPLETE => [3, 1, 6, 5],
            Orders.COCONUT_WATER => [0],
            Orders.CORN => [8],
            _ => null,
        };
        defaltValue = parts is null;
        if (parts is not null)
        {
            foreach (var p in parts)
            {
                goldLoss += Loss(p);
            }
            return goldLoss;
        }
        for (var i = 0; i < Components.Length; i++)
        {
            // Names must match exactly, including case, and the first matching entry wins; an
            // unknown name leaves the loss at 0.
            if (Array.IndexOf(Components[i].Names, name) >= 0)
            {
                goldLoss = Loss(i);
                break;
            }
        }
        return goldLoss;
    }

    public void playDustBinSound(int order, string name)
    {
        GoldLossOf(order, name);
        if (dustBinText is not null)
        {
            dustBinText.Text = "-" + goldLoss.ToString(CultureInfo.InvariantCulture);
        }
        dustBin?.SetActive(true);
        audio?.PlayOneShot(SoundScript._instance?.dustbin, 1f);
        if (anim is not null)
        {
            anim.Enabled = true;
        }
        StartRoutine(Hide());
    }

    /// <summary>
    /// Runs in two stages: the animation stops after 0.5 s, and the display hides 1.4 s later, 1.9
    /// s after the throw.
    /// </summary>
    private IEnumerator Hide()
    {
        yield return WaitForSeconds.Of(0.5f);
        if (anim is not null)
        {
            anim.Enabled = false;
        }
        yield return WaitForSeconds.Of(1.4f);
        dustBin?.SetActive(false);
    }

    public void endeatAnimation()
    {
    }
}
