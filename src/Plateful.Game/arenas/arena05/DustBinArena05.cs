using System.Collections;
using System.Globalization;
using Plateful.Game.State;
using Plateful.Platform;
using static Plateful.Game.Kitchen.LevelHandler;

namespace Plateful.Game.Arenas.Arena05;

/// <summary>
/// The ice-cream parlour's bin: its lid opens while something is held over it, and a throw shows for about 2 s
/// what the discarded food was worth ("-" and the number). Nothing is taken from the player's gold.
/// </summary>
public class DustBinArena05 : Behaviour
{
    public int goldLoss;
    public WorldText? dustBinText;
    public SceneObject? dustBin;
    public Animator? dustBinTextAnim;
    public Sprite? openDustbinCapSprite;
    public Sprite? closeDustbinCapSprite;
    public SpriteRenderer? spt;
    public int tempUpgrade;

    private Action? _reanimate;

    /// <summary>An item's name, its food upgrade row and its worth at levels 0 to 3.</summary>
    public static readonly (string Name, int Row, int[] Worth)[] Worth =
    [
        ("CaramelIceCream", 1, [6, 7, 7, 7]),
        ("CherryIceCream", 5, [6, 7, 7, 7]),
        ("DatesIceCream", 7, [6, 7, 7, 7]),
        ("candySeving", 4, [1, 1, 1, 2]),
        ("sauceIceServing", 3, [1, 1, 1, 2]),
        ("cactusServing", 6, [1, 1, 1, 2]),
        ("FoodGroup", 2, [1, 1, 1, 2]),
        ("CupBlank", 0, [3, 3, 4, 4]),
        ("CamelMilkCup", 8, [3, 3, 4, 4]),
    ];

    protected override void OnEnable()
    {
        if (dustBinTextAnim is not null)
        {
            dustBinTextAnim.Enabled = false;
        }
        CloseDustbin();
    }

    public void OpenDustbin()
    {
        if (spt is not null)
        {
            spt.Sprite = openDustbinCapSprite;
        }
    }

    public void CloseDustbin()
    {
        if (spt is not null)
        {
            spt.Sprite = closeDustbinCapSprite;
        }
    }

    /// <summary>Starts the display of a new throw (a display still showing is cut short).</summary>
    public void PlayDustbinAnimation()
    {
        goldLoss = 0;
        StopAllRoutines();
        StartRoutine(animationPlay());
    }

    /// <summary>Adds one item's worth by its object name (an unknown name or a level past 3 adds nothing).</summary>
    public void currentGoldLossByItemName(string name)
    {
        foreach (var (itemName, row, worth) in Worth)
        {
            if (itemName != name)
            {
                continue;
            }
            tempUpgrade = GlobalDataHandler.instance is { } state ? ArenaGameManager.Read(state, Arena05GameManager.FoodKey, row) : 0;
            if (tempUpgrade >= 0 && tempUpgrade < worth.Length)
            {
                goldLoss += worth[tempUpgrade];
            }
            return;
        }
    }

    /// <summary>The worth of a thrown plate or cup: by its dish, or for no dish the plate and each topping on it.</summary>
    public void CurrentGoldLossByOrder(Orders05 orderNo, List<int> myfoodlistOnPlate)
    {
        goldLoss = 0;
        var value = (int)orderNo;
        if (orderNo == Orders05.NONE)
        {
            currentGoldLossByItemName("FoodGroup");
            foreach (var id in myfoodlistOnPlate)
            {
                switch (id)
                {
                    case 5: currentGoldLossByItemName("cactusServing"); break;
                    case 4: currentGoldLossByItemName("sauceIceServing"); break;
                    case 3: currentGoldLossByItemName("candySeving"); break;
                }
            }
        }
        else if (value is >= 1 and <= 24)
        {
            currentGoldLossByItemName(IceCreamScriptArena05.ScoopNames[(value - 1) / 8]);
            var dish = orderNo.ToString();
            if (dish.Contains("CHOCOLATECANDY", StringComparison.Ordinal)) currentGoldLossByItemName("candySeving");
            if (dish.Contains("CACTUSCANDY", StringComparison.Ordinal)) currentGoldLossByItemName("cactusServing");
            if (dish.Contains("SYRUB", StringComparison.Ordinal)) currentGoldLossByItemName("sauceIceServing");
        }
        else if (orderNo == Orders05.ICETEA)
        {
            currentGoldLossByItemName("CupBlank");
        }
        else if (orderNo == Orders05.CAMELMILK)
        {
            currentGoldLossByItemName("CamelMilkCup");
        }
    }

    /// <summary>Adds 1 to the loss (nothing in the kitchen calls it).</summary>
    public void currentGoldLossByExtraOrder() => goldLoss += 1;

    private IEnumerator animationPlay()
    {
        dustBin?.SetActive(false);
        yield return WaitForSeconds.Of(0.01f);
        dustBin?.SetActive(true);
        if (dustBinText is not null)
        {
            dustBinText.Text = "-" + goldLoss.ToString(CultureInfo.InvariantCulture);
        }
        if (dustBinTextAnim is not null)
        {
            dustBinTextAnim.Enabled = true;
        }
        SoundScript._instance?.playMe(SoundManagerScriptArena05.instance?.dustbin);
        yield return WaitForSeconds.Of(1.9f);
        dustBin?.SetActive(false);
        if (dustBinTextAnim is not null)
        {
            dustBinTextAnim.Enabled = false;
        }
        CloseDustbin();
        Invoke(_reanimate ??= forReanimate, 0.01f);
    }

    /// <summary>Switches the bin off and on again, which runs its enable step anew.</summary>
    public void forReanimate()
    {
        SceneObject.SetActive(false);
        SceneObject.SetActive(true);
    }
}
