using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.State;

namespace Plateful.Game.Tests.Meta.Progress;

public class ArenaUnlockTests
{
    private sealed class Analytics : IAnalytics
    {
        public readonly List<(string, int, int, int)> Unlocks = new();
        public void FirebaseLogEvent_Level_End(int arena, int level, bool completed) { }
        public void FirebaseLogEvent_Level_End_Continued(int arena, int level) { }
        public void FirebaseLogEvent_Rewarded_Video_Play(string location) { }
        public void FirebaseLogEvent_Tutorial_Start() { }
        public void FirebaseLogEvent_Tutorial_Complete() { }
        public void FirebaseLogEvent_Level_Start(int arena, int level) { }
        public void FirebaseLogEvent_Arena_Unlocked(string arena, int coins, int gems, int xpLevel) => Unlocks.Add((arena, coins, gems, xpLevel));
    }

    // The bundled prices: slot 4 (seafood) 2000 gold, 10 gems, XP level 4 (shown as 5).
    private static (MetaHost, Analytics) Rig(int gold, int gems, int xpLevel)
    {
        var m = MetaHost.AtHub();
        m.State.setXpLevel(xpLevel);
        var analytics = new Analytics();
        m.Engine.Ports.Set<IAnalytics>(analytics);
        m.State.setCurrentGold(gold);
        m.State.setCurrentGems(gems);
        return (m, analytics);
    }

    private static ArenaUnlockPopup Popup(MetaHost m) => m.Popup<ArenaUnlockPopup>(PopupType.ArenaUnlock);

    [Fact]
    public void TheExactPriceAtTheExactLevelUnlocksOnceAndOpensLevelOne()
    {
        var (m, analytics) = Rig(2000, 10, 4);
        using var _ = m;
        // Later levels left open in the save (the seed has them locked): the unlock locks them again.
        foreach (var open in new[] { 2, 21, 40 })
        {
            m.State.setMissionTypeLockStatus("2-Levels-" + open, true);
        }
        m.Host.Press(ArenaHubScene.CanvasName + "/Arenas/Slot4");
        var popup = Popup(m);
        Assert.True(popup.isShowing);
        Assert.Equal(("2000", "10", "Required XP Level 5"), (popup.coin!.Value, popup.gem!.Value, popup.xpLevel!.Value));
        Assert.Contains("\n", popup.DescriptionTxt!.Value);
        Assert.DoesNotContain("\\n", popup.DescriptionTxt.Value);

        popup.UnlockClicked();
        m.Host.RunSeconds(0.5f);
        Assert.Equal((0, 0, 1), (m.State.getCurrentGold(), m.State.getCurrentGem(), m.Prefs.GetInt("seafoodUnlocked")));
        Assert.Equal([("seafood", 2000, 10, 4)], analytics.Unlocks);
        Assert.False(popup.isShowing);
        Assert.False(m.Popup<NotEnoughXPPopup>(PopupType.NotEnoughXP).isShowing);
        Assert.False(m.State.setMissionTypeLockStatus("2-Levels-1", false));
        Assert.Equal(0, m.State.setLevelStatus("2-Levels-1", 0, false));
        Assert.All(Enumerable.Range(2, 39), n => Assert.True(m.State.setMissionTypeLockStatus("2-Levels-" + n, false)));
        Assert.True(FoodCourtManager.instance!.MainParticleObject!.ActiveSelf);

        // Its level select now opens with level 1 to play.
        m.OpenArena(4);
        Assert.True(m.LevelSelect.isVisible);
        Assert.Equal("2", m.Overlay.ArenaNum);
        Assert.False(m.LevelSelect.AllSelectionLevelList[0].isLocked);
        Assert.True(m.LevelSelect.AllSelectionLevelList[1].isLocked);
    }

    // What a short or repeated unlock does, in the order the checks run; nothing is charged in any of them.
    [Theory]
    [InlineData(3, 5000, 50, false, "xp")]     // XP short, even with money
    [InlineData(3, 0, 0, false, "xp")]         // XP short and money short: the XP is told first
    [InlineData(9, 5000, 50, true, "closed")]  // already open: not "not enough XP"
    [InlineData(4, 1999, 0, false, "gold")]    // gold and gems short: the coins panel
    [InlineData(4, 2000, 9, false, "gems")]
    public void AShortOrRepeatedUnlockChargesNothing(int xpLevel, int gold, int gems, bool open, string outcome)
    {
        var (m, analytics) = Rig(gold, gems, xpLevel);
        using var _ = m;
        m.Host.Press(ArenaHubScene.CanvasName + "/Arenas/Slot4");
        if (open)
        {
            m.Prefs.SetInt("seafoodUnlocked", 1);
        }
        m.Overlay.lessOnGold = false;
        Popup(m).UnlockClicked();
        m.Host.RunSeconds(0.5f);
        var notEnough = m.Popup<NotEnoughXPPopup>(PopupType.NotEnoughXP);
        Assert.Equal(outcome == "xp", notEnough.isShowing);
        if (outcome == "xp")
        {
            Assert.Equal("Required XP level 5", notEnough.RequiredXpTxt!.Value);
        }
        Assert.Equal(outcome != "closed", Popup(m).isShowing);
        if (outcome is "gold" or "gems")
        {
            Assert.Equal(outcome == "gold", m.Overlay.lessOnGold);
        }
        Assert.Equal((gold, gems), (m.State.getCurrentGold(), m.State.getCurrentGem()));
        Assert.Empty(analytics.Unlocks);
        Assert.Equal(open ? 1 : 0, m.Prefs.GetInt("seafoodUnlocked"));
    }

    // Slot: the arena, its food and kitchen groups with their last index; the last food item starts at 1.
    [Theory]
    [InlineData(1, 4, "pizzeriaUnlocked", "4-PizzaFoodUpgrades-", 10, "4-PizzaKitchenUpgrades-", 4)]
    [InlineData(2, 3, "bakeryUnlocked", "3-BakeryFoodUpgrades-", 9, "3-BakeryKitchenUpgrades-", 3)]
    [InlineData(3, 5, "egyptUnlocked", "5-IceCreamFoodUpgrades-", 9, "5-IceCreamKitchenUpgrades-", 6)]
    [InlineData(4, 2, "seafoodUnlocked", "2-MalibuSeaFoodUpgrades-", 8, "2-MalibuSeaKitchenUpgrades-", 7)]
    public void EachSlotWritesItsArenasFirstLevelAndUpgradeRecords(int slot, int arena, string flag, string food, int foodLast, string kitchen, int kitchenLast)
    {
        var (m, _) = Rig(100000, 1000, 20);
        using var __ = m;
        GiveLevels(arena);
        // Stale values where the unlock writes, so every write is seen.
        for (int i = 0; i <= foodLast; i++)
        {
            m.State.setUpgradeStatus(food + i, 2, true);
        }
        for (int i = 0; i <= kitchenLast; i++)
        {
            m.State.setUpgradeStatus(kitchen + i, 2, true);
        }
        m.Host.Press(ArenaHubScene.CanvasName + "/Arenas/Slot" + slot);
        Assert.True(Popup(m).isShowing);
        Popup(m).UnlockClicked();
        Assert.Equal(1, m.Prefs.GetInt(flag));
        Assert.False(m.State.setMissionTypeLockStatus(arena + "-Levels-1", false));
        Assert.True(m.State.setMissionTypeLockStatus(arena + "-Levels-40", false));
        Assert.Equal(Enumerable.Range(0, foodLast + 1).Select(i => i == foodLast ? 1 : 0), Enumerable.Range(0, foodLast + 1).Select(i => m.State.setUpgradeStatus(food + i, 0, false)));
        Assert.All(Enumerable.Range(0, kitchenLast + 1), i => Assert.Equal(0, m.State.setUpgradeStatus(kitchen + i, 0, false)));
    }

    [Fact]
    public void TheFastFoodSlotOnlySetsItsFlagAndClosingWithoutBuyingChargesNothing()
    {
        var (m, _) = Rig(500, 10, 0);
        using var __ = m;
        m.Prefs.SetInt("fastFoodUnlocked", 0);
        m.State.setUpgradeStatus("1-FoodUpgrades-2", 3, true);
        m.Host.Press(ArenaHubScene.CanvasName + "/Arenas/Slot5");
        Assert.Equal("Required XP Level 1", Popup(m).xpLevel!.Value);
        Popup(m).UnlockClicked();
        Assert.Equal(1, m.Prefs.GetInt("fastFoodUnlocked"));
        Assert.Equal(3, m.State.setUpgradeStatus("1-FoodUpgrades-2", 0, false));
        m.Host.RunSeconds(0.5f);

        m.Host.Press(ArenaHubScene.CanvasName + "/Arenas/Slot2");
        Assert.True(Popup(m).isShowing);
        Popup(m).Hide(true);
        Assert.Equal((500, 10, 0), (m.State.getCurrentGold(), m.State.getCurrentGem(), m.Prefs.GetInt("bakeryUnlocked")));
    }

    // The pizzeria and the ice-cream parlour ship no levels: their slots say they are coming soon and sell nothing,
    // however rich the player; a player who bought one before keeps it.
    [Theory]
    [InlineData(1, "pizzeriaUnlocked")]
    [InlineData(3, "egyptUnlocked")]
    public void AnArenaWithNoLevelsIsComingSoonAndNotSold(int slot, string flag)
    {
        var (m, analytics) = Rig(100000, 1000, 20);
        using var _ = m;
        var card = ArenaHubScene.CanvasName + "/Arenas/Slot" + slot;
        Assert.Equal("COMING SOON", m.Host.Find(card + "/Soon").GetComponent<Plateful.Platform.Text>()!.Value);
        m.Host.Press(card);
        Assert.False(Popup(m).isShowing, "the arena was offered for sale");
        var soon = m.Popup<ComingSoonPopup>(PopupType.ComingSoon);
        Assert.True(soon.isShowing, "no coming-soon notice");

        // Nor does an unlock that still reaches the hub (a stale popup's button) charge anything.
        FoodCourtManager.instance!.UnLockLevels();
        m.Host.RunSeconds(0.5f);
        Assert.Equal((100000, 1000, 0), (m.State.getCurrentGold(), m.State.getCurrentGem(), m.Prefs.GetInt(flag)));
        Assert.Empty(analytics.Unlocks);

        soon.Hide(true);
        m.Host.RunSeconds(0.3f);
        m.Prefs.SetInt(flag, 1);
        m.OpenArena(slot);
        Assert.True(m.LevelSelect.isVisible, "a bought arena no longer opens");
    }

    // A stand-in level list for an arena the shipped data has none for, so its slot is for sale.
    private static void GiveLevels(int arena)
    {
        var data = DataHandler.Instance!;
        while (data.levelDataList.Count < arena)
        {
            data.levelDataList.Add(new LevelData());
        }
        if (data.GetLevelCount(arena) == 0)
        {
            data.AddLevel(arena, new LevelClass());
        }
    }
}
