/*
 * Shows one interior item of the current arena and carries a running timed upgrade to its end.
 * Start settles the arena and group, which Key needs before the game state is read, and hides a
 * card without an entry. getUpgradeValuesFromDB then loads the item's row through the shared
 * DBAccessBridge and shows its level and price. If the state marks the item as timed, EnterTimed
 * repeats startTimer once a second; the tick that finds the end time reached raises the level,
 * stores it and runs the set-up again.
 */
using System.Globalization;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Upgrades;

/// <summary>
/// One interior item on the interior panel: its level with the scene object of that level and its level marks,
/// the gold or gold-and-gem price of the next level, and a timed upgrade that ends at a stored time. The cards
/// only show: nothing here starts a timed upgrade, only a stored game state holds one.
/// </summary>
public class ExteriorItemUpgrades : Behaviour
{
    /// <summary>
    /// The item's level, with 0 as the first and 3 as full. It is also the index of the scene
    /// object to show and of the price entry for the next level.
    /// </summary>
    public int upgrade;
    public int itemcount;
    /// <summary>
    /// The row number in the static data counts from 1, while the game-state index below counts
    /// from 0; both must point at the same item, as row 1 and index 0 do.
    /// </summary>
    public string UpgradesNumberAsPerDB = "1";
    public string UpgradesNumberAsPerDynamicDB = "0";
    public string arenaNum = "";
    public string upgradeType = "-MalibuSeaInteriorUpgrades-";
    public string coin = "0", gem = "0", xp = "0", upgradeNowGem = "0", needTimeToUpgrade = "";
    public SceneObject?[] UpgradesObjects = [];
    public Image?[] IndicatorbuttonImage = [];
    public Sprite? IndicatorbuttonBlankSprite, IndicatorbuttonFillSprite;
    public SceneObject? OnlyCoin, Coin_Gem, UpgradeNow, TimeBar, _particleSystem;
    public Button? UpgradeButton;
    public Text? ItemNameText, OnlyCoinNeedGoldText, Coin_GemNeedGoldText_1, Coin_GemNeedGemText_2, UpgradeNowNeedGemText, TimeBarText;
    public DateTime dbTime, UTCGameTime;
    public TimeSpan interval;
    public Image? TimeBarImage;
    /// <summary>
    /// 0 until the first completed load of a row, then 1; it keeps the glow from playing when the
    /// card is first filled.
    /// </summary>
    public int count;
    /// <summary>
    /// Flips on ticks of a running upgrade to make the next level's mark blink.
    /// </summary>
    public bool countBool;

    private static readonly Dictionary<string, (string Group, int Items)> Groups = new(StringComparer.Ordinal)
    {
        ["1"] = ("-InteriorUpgrades-", 11),
        ["2"] = ("-MalibuSeaInteriorUpgrades-", 14),
        ["3"] = ("-BakeryInteriorUpgrades-", 14),
        ["4"] = ("-PizzaInteriorUpgrades-", 13),
        ["5"] = ("-IceCreamInteriorUpgrades-", 15),
    };

    /// <summary>
    /// The item's game-state key: arena "2" with index "0" gives "2-MalibuSeaInteriorUpgrades-0".
    /// It changes with its three fields, so they must be set before it is used.
    /// </summary>
    private string Key => arenaNum + upgradeType + UpgradesNumberAsPerDynamicDB;

    /// <summary>The interior group of an arena, with its dashes ("-InteriorUpgrades-"); none for an arena outside 1 to 5.</summary>
    public static string? GroupOf(int arena) =>
        Groups.TryGetValue(arena.ToString(CultureInfo.InvariantCulture), out var g) ? g.Group : null;

    protected override void OnEnable() => _particleSystem?.SetActive(false);

    protected override void Start()
    {
        TimeBarImage = TimeBar is { } bar && bar.Transform.ChildCount > 0 ? bar.Transform.GetChild(0).SceneObject.GetComponent<Image>() : null;
        arenaNum = Ports.Get<IOverlay>().ArenaNum;
        OnlyCoin?.SetActive(false);
        Coin_Gem?.SetActive(false);
        UpgradeNow?.SetActive(false);
        TimeBar?.SetActive(false);
        if (Groups.TryGetValue(arenaNum, out var g))
        {
            (upgradeType, itemcount) = g;
        }
        var state = GlobalDataHandler.instance;
        if (state is null)
        {
            return;
        }
        // A card is hidden when its index is no number or lies past the group's entries: with 11
        // entries, index 10 stays and 11 goes. The dashes are trimmed because the count is asked
        // for by the bare group name.
        if (!int.TryParse(UpgradesNumberAsPerDynamicDB, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)
            || (int.TryParse(arenaNum, NumberStyles.Integer, CultureInfo.InvariantCulture, out var arena)
                && index >= state.UpgradeGroupCount(arena, upgradeType.Trim('-'))))
        {
            // The game state holds no entry for this card: there is no item to show.
            SceneObject.SetActive(false);
            return;
        }
        upgrade = state.setUpgradeStatus(Key, upgrade, false);
        FillMarks();
        ShowLevelObject();
        getUpgradeValuesFromDB();
        if (upgrade > 3)
        {
            UpgradeButton?.SceneObject.SetActive(false);
        }
    }

    private void FillMarks()
    {
        // Level 2 fills marks 0 and 1 and blanks the rest.
        for (int i = 0; i < IndicatorbuttonImage.Length; i++)
        {
            if (IndicatorbuttonImage[i] is { } mark)
            {
                mark.Sprite = upgrade >= i + 1 ? IndicatorbuttonFillSprite : IndicatorbuttonBlankSprite;
            }
        }
    }

    private void ShowLevelObject()
    {
        // Switches on the object whose index equals the level and switches off the others; a level
        // past the end leaves them all off.
        for (int j = 0; j < UpgradesObjects.Length; j++)
        {
            UpgradesObjects[j]?.SetActive(j == upgrade);
        }
    }

    private static string At(string field, int level)
    {
        // An entry written as the word null counts as a price of "0", which for gems selects the
        // gold-only display.
        var text = FoodManagerAssistanceReader.Entry(field, level);
        return text == "null" ? "0" : text;
    }

    /// <summary>The set-up: the row (without interior rows in the static data it stops here), the level, the timed state and the prices.</summary>
    public void getUpgradeValuesFromDB()
    {
        var bridge = DBAccessBridge.instanceDB;
        var state = GlobalDataHandler.instance;
        // A failed load leaves the previous row current in the bridge, possibly another card's, so
        // going on would show the wrong name and prices.
        if (bridge is null || state is null || !bridge.getCurrentLevelValuesForUpgrades(UpgradesNumberAsPerDB, arenaNum, upgradeType))
        {
            return;
        }
        var row = bridge.currentUpgradeModel!;
        upgrade = state.setUpgradeStatus(Key, upgrade, false);
        FillMarks();
        // An empty duration makes DurationMinutes 0, so the timed state below shows no time bar.
        if (upgrade <= 2)
        {
            needTimeToUpgrade = "";
        }
        bool timed = state.getInteriorUpgradeBoolStatus(Key);
        if (timed)
        {
            EnterTimed(state);
        }
        ShowLevelObject();
        if (count == 0)
        {
            count = 1;
        }
        else
        {
            Glow();
        }
        if (ItemNameText is not null)
        {
            ItemNameText.Value = row.itemName;
        }
        coin = "0";
        gem = "0";
        // Level 3 has no next level to buy, so the set-up ends before reading a price.
        if (upgrade > 2)
        {
            UpgradeButton?.SceneObject.SetActive(false);
            OnlyCoin?.SetActive(false);
            Coin_Gem?.SetActive(false);
            return;
        }
        xp = At(row.xpReward, upgrade);
        if (UpgradeNowNeedGemText is not null)
        {
            UpgradeNowNeedGemText.Value = "0";
        }
        gem = At(row.requiredGem, upgrade);
        coin = At(row.requiredGold, upgrade);
        // The gem price picks the layout. With gold "100,200,300" and gems "0,0,5", level 1 shows
        // 200 gold alone, and level 2 shows 300 gold with 5 gems.
        if (gem == "0")
        {
            OnlyCoin?.SetActive(true);
            Coin_Gem?.SetActive(false);
            Set(OnlyCoinNeedGoldText, coin);
        }
        else
        {
            OnlyCoin?.SetActive(false);
            Coin_Gem?.SetActive(true);
            Set(Coin_GemNeedGoldText_1, coin);
            Set(Coin_GemNeedGemText_2, gem);
            if (timed)
            {
                OnlyCoin?.SetActive(false);
                Coin_Gem?.SetActive(false);
                UpgradeNow?.SetActive(true);
                TimeBar?.SetActive(DurationMinutes > 0);
            }
        }
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    private void Glow()
    {
        _particleSystem?.SetActive(true);
        var gui = GUIHandlerScript.instance;
        gui?.aud?.PlayOneShot(gui.extUpgradeClip, 1f);
        if (Prefs.GetInt(GUIHandlerScript.InteriorTutorialKey) != 1 && arenaNum.Contains('1', StringComparison.Ordinal))
        {
            Prefs.SetInt(GUIHandlerScript.InteriorTutorialKey, 1);
        }
        Invoke(() => _particleSystem?.SetActive(false), 5f);
    }

    private void EnterTimed(GlobalDataHandler state)
    {
        OnlyCoin?.SetActive(false);
        Coin_Gem?.SetActive(false);
        UpgradeNow?.SetActive(true);
        // With no duration there is nothing to count against: no time bar rather than a meaningless one.
        TimeBar?.SetActive(DurationMinutes > 0);
        // The stored moment at which the upgrade ends; startTimer compares it with the clock, so
        // time spent with the game closed counts as well.
        dbTime = state.getInteriorUpgradeStatus(Key);
        if (UpgradeButton is not null)
        {
            UpgradeButton.Interactable = upgrade <= 2;
            if (upgrade > 2)
            {
                UpgradeButton.SceneObject.SetActive(false);
            }
        }
        // The repetition first, so a tick that completes the upgrade at once also stops it.
        CancelInvoke(startTimer);
        InvokeRepeating(startTimer, 1f, 1f);
        startTimer();
    }

    /// <summary>
    /// Text that is empty, not a number, zero or negative gives 0, which the callers take as no
    /// duration and which keeps startTimer from dividing by zero.
    /// </summary>
    private int DurationMinutes => int.TryParse(needTimeToUpgrade, NumberStyles.Integer, CultureInfo.InvariantCulture, out var m) && m > 0 ? m : 0;

    /// <summary>One tick of a timed upgrade, measured against the engine's clock (UTC).</summary>
    public void startTimer()
    {
        var now = Engine.Clock.UtcNow;
        UTCGameTime = now;
        interval = dbTime - now;
        if (interval > TimeSpan.Zero)
        {
            // The mark at index upgrade belongs to the level being earned: at level 1 the second
            // mark blinks. The range test covers cards with fewer marks.
            if (upgrade >= 0 && upgrade < IndicatorbuttonImage.Length && IndicatorbuttonImage[upgrade] is { } mark)
            {
                mark.Sprite = countBool ? IndicatorbuttonFillSprite : IndicatorbuttonBlankSprite;
                countBool = !countBool;
            }
            int minutes = DurationMinutes;
            if (minutes > 0)
            {
                float total = minutes * 60f;
                if (TimeBarImage is not null)
                {
                    // The share of time gone: for 10 minutes (600 seconds) with 150 left, (600 -
                    // 150) / 600 fills 0.75. The clamp holds the bar at empty when more time is
                    // left than the duration.
                    TimeBarImage.FillAmount = Math.Clamp((total - (float)interval.TotalSeconds) / total, 0f, 1f);
                }
                Set(TimeBarText, interval.Hours.ToString("00", CultureInfo.InvariantCulture) + ":" + interval.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + interval.Seconds.ToString("00", CultureInfo.InvariantCulture));
            }
            return;
        }
        // Stops the ticks before the ending is handled, and before the set-up below, whose glow
        // schedules a delayed call of its own.
        CancelInvoke();
        var state = GlobalDataHandler.instance;
        if (state is null || !state.getInteriorUpgradeBoolStatus(Key))
        {
            return; // already completed
        }
        // The timed flag, the count and the new level belong to one change, so they are made
        // within one hold on writing.
        using (state.HoldWrites())
        {
            state.setInteriorUpgradeStatus(Key, dbTime, false);
            upgrade++;
            state.setFullyUpgratedResNum();
            state.setUpgradeStatus(Key, upgrade, true);
        }
        UpgradeNow?.SetActive(false);
        TimeBar?.SetActive(false);
        if (UpgradeButton is not null)
        {
            UpgradeButton.Interactable = upgrade < 3;
            if (upgrade >= 3)
            {
                UpgradeButton.SceneObject.SetActive(false);
            }
        }
        // Shows the new level and its price. The timed flag must be cleared by now, or this call
        // would enter the timed state and tick again without end.
        getUpgradeValuesFromDB();
    }
}

/// <summary>The upgrade rows' list reader (entry n of a comma-separated field; above 3, n itself).</summary>
internal static class FoodManagerAssistanceReader
{
    public static string Entry(string field, int n)
    {
        if (n > 3)
        {
            return n.ToString(CultureInfo.InvariantCulture);
        }
        var parts = field.Split(',');
        // A missing entry gives empty text instead of throwing: from "100, 200", entry 1 is "200"
        // without its space, and entry 2 is empty.
        return n >= 0 && n < parts.Length ? parts[n].Trim() : "";
    }
}
