using Plateful.Game.Arenas;
using Plateful.Game.Kitchen;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Kitchen;

/// <summary>Booster counts in the preferences: defaults, charging of the pre-level choice per kitchen load, purchases.</summary>
public class BoosterCountTests
{
    /// <summary>A kitchen host whose "Arena01" is the test kitchen and whose "ArenaHub" is an empty scene.</summary>
    private static KitchenHost Host()
    {
        var k = new KitchenHost();
        // The arena's name matters: loading the same kitchen as "TestKitchen" charges nothing,
        // while loading it as "Arena01" does.
        k.Engine.Scenes.Register("Arena01", TestKitchenScene.Build);
        k.Engine.Scenes.Register("ArenaHub", _ => { });
        k.Play(1, KitchenHost.MakeLevel(2, TargetType.Coins, 999, LimitType.Customers, 1f, ConstraintType.None, 30f, "2,0"));
        return k;
    }

    private static BoosterManager Boosters => BoosterManager.Ins!;

    private static void Load(KitchenHost k, string scene)
    {
        k.Host.LoadScene(scene);
        // One step lets the newly loaded scene run before a test reads counts or flags.
        k.Host.Step();
    }

    [Fact]
    public void A_new_player_holds_three_of_each_booster_and_no_candy_under_the_named_keys()
    {
        using var k = Host();
        foreach (var type in Enum.GetValues<BoosterType>().Where(t => t != BoosterType.None))
        {
            // Candy is the exception to the starting count of three.
            Assert.Equal(type == BoosterType.Candy ? 0 : 3, Boosters.GetBoosterCount(type));
        }
        Assert.Equal("booster_doublecoins_count", Boosters.GetBoosterPrefName(BoosterType.DoubleCoins));
        Assert.Equal("booster_candy_tutorial", Boosters.GetBoosterTutPrefName(BoosterType.Candy));
        Boosters.SetBoosterCount(BoosterType.SuperChef, -4);
        // Written straight to the preferences, past SetBoosterCount, so the read itself has to
        // turn a negative number into 0.
        k.Engine.Prefs.SetInt("booster_wonderdish_count", -2);
        Assert.Equal(0, Boosters.GetBoosterCount(BoosterType.SuperChef));
        Assert.Equal(0, Boosters.GetBoosterCount(BoosterType.WonderDish));
        Boosters.DeleteBoosterKey(BoosterType.WonderDish);
        // With the key gone, the count falls back to the default of 3 and not to 0.
        Assert.Equal(3, Boosters.GetBoosterCount(BoosterType.WonderDish));
    }

    [Fact]
    public void A_pre_level_choice_is_charged_once_for_each_level_played_with_it()
    {
        using var k = Host();
        Boosters.SetBoosterCount(BoosterType.BurnProof, 1);
        // Chosen with none in stock, to show that the flag is dropped on loading the arena.
        Boosters.SetBoosterCount(BoosterType.InstaCook, 0);
        Boosters.IsBurnProof = true;
        Boosters.IsDoubleCoins = true;
        Boosters.IsInstaCook = true;

        Load(k, "TestKitchen");
        // The double coins still stand at the default 3, as this scene is not an arena.
        Assert.Equal(3, Boosters.GetBoosterCount(BoosterType.DoubleCoins));
        Load(k, "Arena01");
        // Burn proof goes from 1 to 0 and double coins from 3 to 2. The last burn proof is spent,
        // yet it stays in force for the level it paid for.
        Assert.Equal((0, 2), (Boosters.GetBoosterCount(BoosterType.BurnProof), Boosters.GetBoosterCount(BoosterType.DoubleCoins)));
        Assert.True(Boosters.IsBurnProof && Boosters.IsDoubleCoins);
        // None left: not in force, and the count stays at 0.
        Assert.False(Boosters.IsInstaCook);
        Assert.Equal(0, Boosters.GetBoosterCount(BoosterType.InstaCook));

        // The kitchen loaded again before its level ended: still in force, not charged again.
        Load(k, "Arena01");
        Load(k, "Arena01");
        Assert.Equal((0, 2), (Boosters.GetBoosterCount(BoosterType.BurnProof), Boosters.GetBoosterCount(BoosterType.DoubleCoins)));
        Assert.True(Boosters.IsBurnProof && Boosters.IsDoubleCoins);

        // The level played to its end and the next one started without the hub: that level pays again, and a
        // booster with none left is no longer in force.
        k.Hud.ShowLevelResult();
        Load(k, "Arena01");
        Assert.Equal((0, 1), (Boosters.GetBoosterCount(BoosterType.BurnProof), Boosters.GetBoosterCount(BoosterType.DoubleCoins)));
        Assert.True(Boosters.IsDoubleCoins);
        Assert.False(Boosters.IsBurnProof);

        Load(k, "ArenaHub");
        // Loading the hub clears the choices, so the flag has to be set anew before the next arena
        // load can charge it.
        Assert.False(Boosters.IsDoubleCoins || Boosters.IsBurnProof || Boosters.IsInstaCook);
        Boosters.SetPreLevelFlag(BoosterType.DoubleCoins, true);
        Load(k, "Arena01");
        // The last double coins are spent here: 1 becomes 0.
        Assert.Equal(0, Boosters.GetBoosterCount(BoosterType.DoubleCoins));
    }

    [Fact]
    public void A_booster_chosen_and_paid_in_a_kitchen_popup_is_not_charged_again_by_the_next_level()
    {
        using var k = Host();
        for (var level = 1; level <= 20; level++)
        {
            k.State.setMissionTypeLockStatus("1-Levels-" + level, true);
        }
        Load(k, "Arena01");
        var popup = k.Host.Find("Level/GameplayHUD").CreateChild("BoosterPopup");
        var button = popup.AddComponent<BoosterButtonInPopup>();
        button.boosterType = BoosterType.InstaCook;
        button.ButtonClick();
        Assert.True(button.isClicked);
        // The click only marks the choice; the booster comes into force when the popup is hidden.
        Assert.False(Boosters.IsInstaCook);
        popup.SetActive(false);
        Assert.True(Boosters.IsInstaCook);
        // Paid at this point, from 3 to 2, so the loads below must leave it at 2.
        Assert.Equal(2, Boosters.GetBoosterCount(BoosterType.InstaCook));
        // Index 2 is the insta-cook badge.
        Assert.True(k.Hud.BoosterIconsList[2].ActiveSelf);

        Load(k, "Arena01");
        Load(k, "Arena01");
        Assert.Equal(2, Boosters.GetBoosterCount(BoosterType.InstaCook));
        Assert.True(Boosters.IsInstaCook);
    }

    /// <summary>
    /// At 25 gems the price is just met: 0 gems remain and 3 boosters become 6. At 24 nothing
    /// changes and the store opens. Candy starts at 0, so buying it with 40 gems leaves 15 gems and
    /// 3 candies.
    /// </summary>
    [Theory]
    [InlineData(25, BoosterType.SuperChef, true, 0, 6)]
    [InlineData(24, BoosterType.SuperChef, false, 24, 3)]
    [InlineData(40, BoosterType.Candy, true, 15, 3)]
    public void The_buy_popup_sells_three_for_25_gems_or_sends_the_player_to_the_store(int gems, BoosterType type, bool bought, int gemsAfter, int countAfter)
    {
        using var k = Host();
        var shown = new List<int>();
        k.Engine.Ports.Set<IPopups>(new RecordingPopups((popupType, data) => { shown.Add(popupType); return true; }));
        var bought_ = new List<BoosterType>();
        // The event is static and would keep this handler after the test, so the finally block
        // removes it. A method group taken again from the same list compares equal, which is why
        // the removal finds it.
        BoosterManager.BoosterBaught += bought_.Add;
        try
        {
            k.State.setCurrentGems(gems);
            var popup = k.Host.Find("Level").CreateChild("Buy").AddComponent<BuyBoosterPopup>();
            // The data are the booster type as an int and whether the popup was opened from the
            // level, in that order.
            popup.OnShowing([(int)type, false]);
            popup.YesClicked();
            Assert.Equal((gemsAfter, countAfter), (k.State.getCurrentGem(), Boosters.GetBoosterCount(type)));
            Assert.Equal(bought ? [type] : [], bought_);
            Assert.Equal(bought ? [] : [(int)PopupType.Store], shown);
            Assert.Same(popup, BuyBoosterPopup.Ins);
        }
        finally
        {
            BoosterManager.BoosterBaught -= bought_.Add;
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_buy_popup_pauses_a_level_only_when_opened_from_the_level(bool fromLevel, bool pauses)
    {
        using var k = Host();
        // Static, so it outlives the host and is set back in the finally block.
        GameSceneManager.loadedSceneType = LoadedSceneType.Gameplay;
        try
        {
            var popup = k.Host.Find("Level").CreateChild("Buy").AddComponent<BuyBoosterPopup>();
            var blocker = k.Customers.GameplayBlocker!;
            var blockerBefore = blocker.ActiveSelf;
            popup.OnShowing([(int)BoosterType.IceCream, fromLevel]);
            Assert.Equal(pauses ? 0f : 1f, k.Engine.Time.TimeScale);
            Assert.Equal(pauses, k.Customers.IsGamePaused);
            // The blocker may already be active, so without a pause it only has to keep its
            // earlier state.
            Assert.Equal(pauses || blockerBefore, blocker.ActiveSelf);
            popup.OnHiding();
            // Hiding restores the time scale in both cases, also where showing never changed it.
            Assert.Equal(1f, k.Engine.Time.TimeScale);
            Assert.False(k.Customers.IsGamePaused);
        }
        finally
        {
            GameSceneManager.loadedSceneType = LoadedSceneType.Splash;
        }
    }

    [Fact]
    public void A_store_row_shows_the_lock_the_free_gift_or_the_buy_button_and_sells_three_for_25_gems()
    {
        using var k = Host();
        var panels = new List<int>();
        k.Engine.Ports.Set<IStore>(new RecordingStore(panels.Add));
        var obj = k.Host.Find("Level").CreateChild("StoreRow");
        // Each part is a plain child object, as the row only switches them on and off here.
        SceneObject Part(string name) => obj.CreateChild(name);
        var row = obj.AddComponent<BoosterButtonInStore>();
        row.boosterType = BoosterType.IceCream;
        (row.buyCountObj, row.infoButtonObj, row.lockedButtonObj, row.freeButtonObj, row.buyButtonObj) =
            (Part("Count"), Part("Info"), Part("Locked"), Part("Free"), Part("Buy"));
        var msg = obj.CreateChild("Message").AddComponent<Text>();
        row.msgTxt = msg;
        // The order is count, info, locked, free, buy; the expected arrays below follow it.
        bool[] Shown() => [row.buyCountObj.ActiveSelf, row.infoButtonObj.ActiveSelf, row.lockedButtonObj.ActiveSelf, row.freeButtonObj.ActiveSelf, row.buyButtonObj.ActiveSelf];

        row.InitButton();
        Assert.Equal([false, false, true, false, false], Shown());
        Assert.Equal("Opens At 8", msg.Value);

        for (var level = 1; level <= 8; level++)
        {
            k.State.setMissionTypeLockStatus("1-Levels-" + level, true);
        }
        // The manager is told to take up the new level after the locks change and before the row
        // is drawn again.
        Boosters.SetCurrentLevel();
        row.InitButton();
        Assert.Equal([true, true, false, true, false], Shown());
        Assert.Equal("You have 3", msg.Value);
        // Taking the gift swaps the free button for the buy button; the count is still 3
        // afterwards, as the check after the failed purchase shows.
        row.FreeButtonClicked();
        Assert.Equal([true, true, false, false, true], Shown());

        k.State.setCurrentGems(24);
        row.BuyButtonClicked();
        // One gem short: the store is asked once for panel 1 and no booster is added.
        Assert.Equal([1], panels);
        Assert.Equal(3, Boosters.GetBoosterCount(BoosterType.IceCream));
        k.State.setCurrentGems(25);
        row.BuyButtonClicked();
        Assert.Equal((0, 6), (k.State.getCurrentGem(), Boosters.GetBoosterCount(BoosterType.IceCream)));
        Assert.Equal("You have 6", msg.Value);
    }
}
