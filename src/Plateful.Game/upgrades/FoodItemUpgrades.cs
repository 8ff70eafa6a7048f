/*
 * Fills an upgrade card's value bars from a fixed table keyed by item name, and its gold, gem and
 * XP labels from the current row of DBAccessBridge. Both sources are indexed by the inherited
 * upgrade level: 0 to 2 pick the next step's texts and costs, and from 3 on the costs are hidden.
 * FillValues and KitchenTail also share toogleButtonBool, which switches the two pans to their
 * automatic-machine look. Item names must match the table exactly, including case.
 */
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Upgrades;

/// <summary>
/// The older fast-food card: always arena 1, no popup, extra food, glow or star box; fixed value texts by item
/// name; bought from the card itself with a short effect. Its pans always carry the machine switch.
/// </summary>
public class FoodItemUpgrades : UpgradeCard
{
    protected override string FoodGroup => "-FoodUpgrades-";
    protected override string KitchenGroup => "-KitchenUpgrades-";
    /// <summary>
    /// A NUL character does not occur in ordinary text, so a substring test such as
    /// foodtemp.Contains(ExtraFoodRow) finds no match.
    /// </summary>
    protected override string ExtraFoodRow => "\u0000"; // it has no extra-food row
    protected override bool HasPopup => false;
    protected override bool HasLockControl => false;
    protected override bool HasMachineSwitch => true;
    protected override bool HasExtraFood => false;
    protected override bool CountsGoldSpent => false;
    protected override float EffectSeconds => 0.5f;

    /// <summary>
    /// Must stay declared above Texts: static initialisers run in textual order, and Build loops
    /// over this array.
    /// </summary>
    private static readonly string[] Pans = ["Egg Fry Pan", "Chicken Fry Pan"];

    /// <summary>The fixed texts of an item per level 0 to 2 (bar 1, bar 2); at level 3 both bars are hidden.</summary>
    private static readonly Dictionary<string, (UpgradeDisplay Display, string[] First, string[]? Second)> Texts = Build();

    private static Dictionary<string, (UpgradeDisplay, string[], string[]?)> Build()
    {
        var d = new Dictionary<string, (UpgradeDisplay, string[], string[]?)>(StringComparer.Ordinal);
        // Items in one call share a single array, so the texts must be treated as read-only.
        void Price(string[] first, params string[] items)
        {
            foreach (var i in items)
            {
                d[i] = (UpgradeDisplay.Price, first, null);
            }
        }
        Price(["10  to  11", "11  to  12", "12  to  13"], "Chicken", "Eggs");
        Price(["6  to  7", "7  to  8", "8  to  9"], "Corn");
        Price(["2  to  3", "3  to  4", "4  to  5"], "Scallion", "Tomato", "Lettuce Leaves");
        Price(["5  to  6", "6  to  7", "7  to  8"], "Bread", "Bun", "Coconut water Cup");
        // The blank level 0 text makes FillValues hide both bars until level 1, which shows "1  to
        // 2".
        foreach (var i in new[] { "Chicken Table top", "Bun Table top", "Food Warmer" })
        {
            d[i] = (UpgradeDisplay.PortionOnly, ["", "1  to  2", "2  to  3"], null);
        }
        d["Coconut Machine"] = (UpgradeDisplay.TimeAndPortion, ["13  to  7 Sec", "7  to  8 Sec", "8  to  5 Sec"], ["1  to  1", "1  to  2", "2  to  3"]);
        d["Boiler"] = (UpgradeDisplay.TimeAndPortion, ["13 to  8 Sec", "8  to  8 Sec", "8  to  5 Sec"], ["1  to  1", "1  to  2", "2  to  3"]);
        foreach (var i in Pans)
        {
            d[i] = (UpgradeDisplay.TimeAndPortion, ["10  to  9 Sec", "9  to  7 Sec", "7  to  4 Sec"], ["1  to  2", "2  to  3", "3  to  4"]);
        }
        return d;
    }

    protected override bool ResetsPrices => false;

    protected override void OnStarting(GlobalDataHandler state) => arenaNum = "1";

    /// <summary>Half a second after each purchase the fast-food upgrade tasks are checked again.</summary>
    public const float TaskCheckDelay = 0.5f;

    /// <summary>
    /// The task manager is looked up when the delay ends, not at purchase; if there is none then,
    /// the check is skipped.
    /// </summary>
    protected override void AfterPurchase() =>
        Invoke(() => Meta.TaskManagerScript.instace?.taskArena01FoodsUpgrades(), TaskCheckDelay);

    protected override void SettleLook()
    {
        if (upgrade > 2)
        {
            Show(UpgradeButton, false);
        }
    }

    protected override UpgradeDisplay DisplayOf(string item) => Texts.TryGetValue(item, out var t) ? t.Display : UpgradeDisplay.None;

    /// <summary>
    /// Looks the entry up by the card's displayed name, not by the item argument, and takes the
    /// layout from that entry rather than from the display argument.
    /// </summary>
    protected override void FillValues(UpgradeDisplay display, string item)
    {
        var name = foodText?.Value ?? "";
        if (!Texts.TryGetValue(name, out var t))
        {
            // "Berry" and names it does not know: both bars hidden.
            Show(ValueBar_1, false);
            Show(ValueBar_2, false);
            return;
        }
        // Tested before the level, so a pan switched to its machine shows these fixed values even
        // at level 3, where the table has no entry.
        bool pan = !IAmFoodItem && Pans.Contains(name);
        if (pan && toogleButtonBool)
        {
            Write(HeadText_1, "Time");
            Write(HeadText_2, "Portion");
            Write(ValText_1, " 3 Sec");
            Write(ValText_2, "4");
            Show(ValueBar_1, true);
            Show(ValueBar_2, true);
            return;
        }
        // The level test comes first; the clamp then keeps a negative level on entry 0 instead of
        // indexing out of range.
        if (upgrade >= 3 || t.First[Math.Clamp(upgrade, 0, 2)].Length == 0)
        {
            Show(ValueBar_1, false);
            Show(ValueBar_2, false);
            return;
        }
        int l = Math.Clamp(upgrade, 0, 2);
        switch (t.Display)
        {
            case UpgradeDisplay.Price:
                Write(HeadText_1, "Price");
                Write(ValText_1, t.First[l]);
                Show(ValueBar_1, true);
                Show(ValueBar_2, false);
                break;
            case UpgradeDisplay.PortionOnly:
                Write(HeadText_1, "Portion");
                Write(ValText_1, t.First[l]);
                Show(ValueBar_1, true);
                Show(ValueBar_2, false);
                break;
            // Reached by TimeAndPortion entries, which all carry second texts; a new entry using
            // this layout needs them too, or the lookup of Second fails.
            default:
                Write(HeadText_1, "Time");
                Write(HeadText_2, "Portion");
                Write(ValText_1, t.First[l]);
                Write(ValText_2, t.Second![l]);
                Show(ValueBar_1, true);
                Show(ValueBar_2, true);
                break;
        }
    }

    protected override void FillCosts(UpgradeDisplay display)
    {
        var row = DBAccessBridge.instanceDB?.currentUpgradeModel;
        // Without a row, the stored costs and their labels stay as they were.
        if (row is null)
        {
            return;
        }
        // Above level 2 the old coin and xp strings remain, so the next test checks the level as
        // well as the coin.
        if (upgrade <= 2)
        {
            coin = Entry(row.requiredGold, upgrade);
            xp = Entry(row.xpReward, upgrade);
        }
        if (coin != "0" && upgrade < 3)
        {
            Write(XpText, "+ " + xp + " xp");
            Write(NeedGoldText, coin);
            Show(NeedGold, true);
        }
        else
        {
            Show(NeedGold, false);
        }
        // From level 3 a food item keeps its last gem string while a kitchen item gets "0"; the
        // label is hidden in both cases.
        gem = upgrade < 3 ? Entry(row.requiredGem, upgrade) : (IAmFoodItem ? gem : "0");
        // The row can hold the word "null" as a gem cost; it is treated as no gem price, which
        // hides the gem label.
        if (gem == "null")
        {
            gem = "0";
        }
        Write(NeedGemText, gem);
        Show(NeedGem, gem != "0" && upgrade < 3);
    }

    /// <summary>
    /// Returns true only when a pan is showing its machine, after swapping the picture and hiding
    /// the upgrade box; otherwise the box comes back.
    /// </summary>
    protected override bool KitchenTail(string item)
    {
        bool pan = Pans.Contains(item);
        Show(toogleButton, pan);
        if (pan && toogleButtonBool)
        {
            if (foodItem is not null)
            {
                foodItem.Sprite = GUIHandlerScript.instance?.AutomaticFoodMachine;
            }
            Show(UpgradeBox, false);
            return true;
        }
        Show(UpgradeBox, true);
        // The button stays hidden while the unlock text is showing, so a locked item offers no
        // purchase.
        Show(UpgradeButton, upgrade <= 3 && !Shows(UnlockText?.SceneObject));
        return false;
    }
}
