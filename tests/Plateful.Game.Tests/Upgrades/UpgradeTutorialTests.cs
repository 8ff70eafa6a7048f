/*
 * Plays the kitchen-upgrade tutorial through UpgradeHost, which supplies the state, the
 * preferences and the running scenes. KitchenTutorialKey carries the progress: 0 lets the tutorial
 * start, and opening the food tab in step 3 writes 1. Inside the scene the order is fixed: the
 * pointer's button opens a card's popup, the popup's upgrade button brings up step 3, and the food
 * tab finishes. Popups and scene changes take time, so the tests run the host for a while or wait
 * with Until before they look at the result. Each test builds its own host.
 */
using Plateful.Game.Kitchen.Boosters;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.Meta;
using Plateful.Game.Tests.State;
using Plateful.Game.Upgrades;

namespace Plateful.Game.Tests.Upgrades;

// The kitchen-upgrade tutorial: from the level end and from the hub into the upgrade scene, its three steps
// there, and the way out for a player short of gold.
public class UpgradeTutorialTests
{
    /// <summary>
    /// Writes the key as 0 before the host starts, so the tutorial counts as not yet done. The
    /// caller disposes the host.
    /// </summary>
    private static UpgradeHost NewPlayer() => new(p => p.SetInt(GUIHandlerScript.KitchenTutorialKey, 0));

    [Fact]
    public void The_scene_leads_through_the_pan_upgrade_to_the_food_tab_and_then_the_tutorial_is_done()
    {
        using var u = NewPlayer();
        u.Open(1);
        // While the tutorial is pending the first arena opens on the kitchen tab; arena 4, which
        // has no tutorial card, opens on the food tab.
        Assert.True(UpgradeHost.Shows(u.Gui.kitchenUpgrades) && !UpgradeHost.Shows(u.Gui.foodUpgrades));
        Assert.True(UpgradeHost.Shows(u.Gui.KitchenTut_01) && UpgradeHost.Shows(u.Gui.TutorialBlocker) && UpgradeHost.Shows(u.Gui.scrollBlocker));

        // Step 1: the pointer's button opens the egg pan's popup, which has no close button.
        u.Gui.upgradeTutBtn!.OnClick.Invoke();
        // Gives the popup time to open before its state is read.
        u.Host.RunSeconds(0.4f);
        var popup = KitchenUpgradePopup.instance!;
        Assert.True(popup.isVisible);
        Assert.Equal("Turkey Pan", popup.productName!.Value);
        Assert.False(UpgradeHost.Shows(popup.CloseButton));
        Assert.True(UpgradeHost.Shows(u.Gui.KitchenTut_02));

        // Step 2: the upgrade, then the pointer at the food tab with the kitchen tab blocked.
        popup.upgradeButton!.OnClick.Invoke();
        // Longer than the wait for a popup: the purchase has to finish and step 3 has to replace
        // step 2.
        u.Host.RunSeconds(2.5f);
        // With false as the last argument the call reads the stored level and the 0 is not
        // written; a 1 here proves that the upgrade was bought.
        Assert.Equal(1, u.State.setUpgradeStatus("1-KitchenUpgrades-1", 0, false));
        Assert.True(UpgradeHost.Shows(u.Gui.KitchenTut_03) && UpgradeHost.Shows(u.Gui.kitchenTabBlocker));
        Assert.False(UpgradeHost.Shows(u.Gui.KitchenTut_02));
        // Buying the upgrade is not enough to finish: the key stays 0 until the food tab is
        // opened.
        Assert.Equal(0, u.Prefs.GetInt(GUIHandlerScript.KitchenTutorialKey));

        // Step 3: the food tab ends it.
        u.Gui.upgrdaes("foodUpgrade");
        Assert.Equal(1, u.Prefs.GetInt(GUIHandlerScript.KitchenTutorialKey));
        Assert.False(UpgradeHost.Shows(u.Gui.TutorialBlocker) || UpgradeHost.Shows(u.Gui.KitchenTut_03) || UpgradeHost.Shows(u.Gui.kitchenTabBlocker));
        Assert.True(UpgradeHost.Shows(u.Gui.foodUpgrades));
    }

    [Theory]
    [InlineData(2, "Crab Pan")]
    [InlineData(3, "Biryani Pot")]
    public void In_another_arena_than_the_first_the_pointer_opens_that_arenas_tutorial_card(int arena, string shown)
    {
        // Same path as in arena 1, but the card behind the pointer depends on the arena: arena 2
        // must give the Crab Pan and arena 3 the Biryani Pot.
        using var u = NewPlayer();
        u.Open(arena);
        u.Gui.upgradeTutBtn!.OnClick.Invoke();
        u.Host.RunSeconds(0.4f);
        Assert.True(KitchenUpgradePopup.instance!.isVisible);
        Assert.Equal(shown, KitchenUpgradePopup.instance.productName!.Value);
    }

    [Fact]
    public void An_arena_without_a_tutorial_card_runs_no_tutorial_that_would_hold_the_player()
    {
        using var u = NewPlayer();
        u.Open(4);
        // No blocker may appear here, because without a card to upgrade there would be no step
        // that takes it away again.
        Assert.False(UpgradeHost.Shows(u.Gui.TutorialBlocker) || UpgradeHost.Shows(u.Gui.KitchenTut_01));
        Assert.True(UpgradeHost.Shows(u.Gui.foodUpgrades));
        // The key stays 0, so skipping the tutorial in this arena does not use it up for the
        // others.
        Assert.Equal(0, u.Prefs.GetInt(GUIHandlerScript.KitchenTutorialKey));
    }

    [Fact]
    public void A_player_short_of_gold_during_the_tutorial_gets_the_store_and_a_way_out()
    {
        using var u = NewPlayer();
        // 50 gold is too little for the pan's first upgrade, so the purchase below is refused.
        u.State.setCurrentGold(50);
        u.Open(1);
        u.Gui.upgradeTutBtn!.OnClick.Invoke();
        u.Host.RunSeconds(0.4f);
        var popup = KitchenUpgradePopup.instance!;
        // Cleared first, so that a true afterwards can only come from the refused purchase.
        u.Overlay.lessOnGold = false;
        popup.upgradeButton!.OnClick.Invoke();
        u.Host.RunSeconds(0.5f);
        Assert.True(u.Overlay.lessOnGold);
        // Gold still 50 and level still 0: a refused purchase neither takes money nor raises the
        // level.
        Assert.Equal((50, 0), (u.State.getCurrentGold(), u.State.setUpgradeStatus("1-KitchenUpgrades-1", 0, false)));
        Assert.True(popup.isVisible);
        // The close button, hidden during the normal step 2, has to come back, and the blocker has
        // to go; otherwise the player could neither pay nor leave.
        Assert.True(UpgradeHost.Shows(popup.CloseButton));
        Assert.False(UpgradeHost.Shows(u.Gui.TutorialBlocker));
        // The tutorial was broken off, not completed, so it remains to be done.
        Assert.Equal(0, u.Prefs.GetInt(GUIHandlerScript.KitchenTutorialKey));
        popup.HideButtonClicked();
        u.Gui.BackButtonTapped();
        // The scene name alone is not enough: the loading popup must be gone too. Until gets 10
        // seconds and a name for what it waits for.
        u.Until(() => u.Scene == SceneNames.ArenaHub && !LoadingPopup.instance!.isVisible, 10f, "the hub");
    }

    /// <summary>
    /// GoesOn: step 3 appears and can be completed. Ends: the tutorial stops with its key still 0.
    /// </summary>
    public enum Exit { GoesOn, Ends }

    // The pan at level 2 costs 700 gold and 4 gems; at level 3 there is nothing left to buy.
    [Theory]
    [InlineData(2, 5000, 0, Exit.Ends)]
    [InlineData(3, 5000, 50, Exit.GoesOn)]
    [InlineData(3, 0, 0, Exit.GoesOn)]
    public void Every_way_out_of_the_upgrade_step_goes_on_with_the_tutorial_or_ends_it(int level, int gold, int gems, Exit exit)
    {
        // Three cases in which nothing can be bought. At level 2 with 5000 gold and 0 gems the
        // gold suffices but the 4 gems are missing, so the tutorial ends. At level 3 it goes on,
        // with 5000 gold and 50 gems as well as with nothing at all, because no price is left to
        // pay.
        using var u = NewPlayer();
        u.State.setUpgradeStatus("1-KitchenUpgrades-1", level, true);
        u.State.setCurrentGold(gold);
        u.State.setCurrentGems(gems);
        u.Open(1);
        // Pressed by its path in the scene, not by invoking the handler, so a blocker lying over
        // the target would show up as a failure.
        u.Host.Press("Upgrades/" + UpgradeScene.TutorialCanvasName + "/KitchenTut_01/Target");
        u.Host.RunSeconds(0.4f);
        var popup = KitchenUpgradePopup.instance!;
        Assert.True(popup.isVisible);
        u.Host.PressAt(u.Host.ScreenPointOf(popup.upgradeButton!.SceneObject));
        u.Host.RunSeconds(2.5f);
        // Level, gold and gems must be what they were at the start, in all three cases.
        Assert.Equal((level, gold, gems), (u.State.setUpgradeStatus("1-KitchenUpgrades-1", 0, false), u.State.getCurrentGold(), u.State.getCurrentGem()));
        // The store a short purchase opened is closed by its own button, and the popup, when it stayed, by its own.
        for (int i = 0; i < 3 && !PopupManager.Instance!.NoActivePopup(); i++)
        {
            PopupManager.Instance.CloseActivePopup();
            u.Host.RunSeconds(0.5f);
        }
        // The upgrade popup is treated separately, since it may have closed by itself; if it
        // stayed, the player must be able to see its close button.
        if (popup.isVisible)
        {
            Assert.True(UpgradeHost.Shows(popup.CloseButton));
            u.Host.PressAt(u.Host.ScreenPointOf(popup.CloseButton!));
            u.Host.RunSeconds(0.5f);
        }

        if (exit == Exit.GoesOn)
        {
            Assert.True(UpgradeHost.Shows(u.Gui.KitchenTut_03));
            u.Host.Press("Upgrades/" + UpgradeScene.TutorialCanvasName + "/KitchenTut_03/Target");
            Assert.Equal(1, u.Prefs.GetInt(GUIHandlerScript.KitchenTutorialKey));
        }
        else
        {
            Assert.Equal(0, u.Prefs.GetInt(GUIHandlerScript.KitchenTutorialKey));
        }
        // However the step was left, the blocker must be gone, or the back button below could not
        // be reached.
        Assert.False(UpgradeHost.Shows(u.Gui.TutorialBlocker));
        u.Host.Press("Upgrades/" + UpgradeScene.CanvasName + "/BackButton");
        u.Until(() => u.Scene == SceneNames.ArenaHub && !LoadingPopup.instance!.isVisible, 10f, "the hub");
    }

    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(3, 1, false)]
    public void The_level_end_points_to_the_upgrades_after_the_tutorials_level(int level, int done, bool shown)
    {
        // The hint needs both conditions: level 3 just won and the key still 0. Level 2 with key 0
        // fails the first, level 3 with key 1 the second.
        using var u = new UpgradeHost(p => p.SetInt(GUIHandlerScript.KitchenTutorialKey, done));
        u.Overlay.ArenaNum = "2";
        // The level is kept in two places, here as a number and in LevelSelectScript as text, so
        // both are set to the same value before the win.
        u.Overlay.LevelHitNumber = level;
        LevelSelectScript.LevelNumber = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        TestKitchen.Win();
        Assert.Equal(shown, UpgradeHost.Shows(UpgradeTutorialGameplay.Ins!.tutObj));
        if (shown)
        {
            UpgradeTutorialGameplay.Ins.UpgradeButton();
            u.Until(() => u.Scene == SceneNames.Upgrades(2) && !LoadingPopup.instance!.isVisible, 10f, "the seafood upgrades");
            // The level-end popup must not be left standing over the upgrade scene.
            Assert.False(LevelCompletedPopup.Instance!.isShowing);
        }
    }

    [Fact]
    public void The_hub_points_to_the_first_arena_then_to_its_upgrade_button_once_level_four_is_the_last_open()
    {
        using var u = NewPlayer();
        // Unlocks levels 2, 3 and 4 of arena 1 under the keys 1-Levels-2 to 1-Levels-4, which
        // makes 4 the last open level.
        for (int level = 2; level <= 4; level++)
        {
            u.State.setMissionTypeLockStatus("1-Levels-" + level, true);
        }
        // The hub is loaded anew so that it starts with the levels just unlocked.
        u.Overlay.loadScreenWithTeska(SceneNames.ArenaHub);
        // Both hub objects are read right after this, so the wait covers them as well as the
        // loading popup.
        u.Until(() => !LoadingPopup.instance!.isVisible && UpgradeTutorialHub.Ins is not null && BoosterManager.Ins is not null, 10f, "the hub again");
        u.Host.RunSeconds(0.5f);
        var hub = UpgradeTutorialHub.Ins!;
        Assert.Equal(4, BoosterManager.Ins!.currentLevel);
        Assert.True(UpgradeHost.Shows(hub.tutObjs[0]));
        Assert.False(UpgradeHost.Shows(hub.tutObjs[1]) || UpgradeHost.Shows(hub.fishTutObjs[0]));

        hub.ArenaButton();
        u.Host.RunSeconds(0.5f);
        Assert.True(LevelSelectPopup.instance!.isVisible);
        Assert.True(UpgradeHost.Shows(hub.tutObjs[1]) && !UpgradeHost.Shows(hub.tutObjs[0]));
        // Both arrows point at their buttons: the one under the slot up, the one over the upgrade button down.
        foreach (var step in new[] { hub.tutObjs[0]!, hub.tutObjs[1]! })
        {
            var arrow = step.Transform.Find("Pointer")!;
            var button = step.Transform.Find("Button")!.SceneObject.GetComponent<Plateful.Platform.RectTransform>()!.ScreenCenter;
            var at = arrow.SceneObject.GetComponent<Plateful.Platform.RectTransform>()!.ScreenCenter;
            // The arrow's picture points up; turned by its rotation (degrees) it must face the button.
            var turn = arrow.Rotation * MathF.PI / 180f;
            // Turns the upward direction (0, 1) by the angle: 0 degrees leaves (0, 1), 90 gives
            // (-1, 0) and 180 gives (0, -1).
            var facing = new System.Numerics.Vector2(-MathF.Sin(turn), MathF.Cos(turn));
            var toButton = System.Numerics.Vector2.Normalize(button - at);
            // Both vectors have length 1, so the dot product is the cosine of the angle between
            // them; above 0.9 means the arrow is off by less than about 26 degrees.
            Assert.True(System.Numerics.Vector2.Dot(facing, toButton) > 0.9f, $"{step.Name}'s arrow faces away from its button");
        }
        hub.UpgradeButton();
        u.Until(() => u.Scene == SceneNames.Upgrades(1) && !LoadingPopup.instance!.isVisible, 10f, "the fast-food upgrades");
        // Arriving from the hub must start step 1 just as opening the arena directly does.
        Assert.True(UpgradeHost.Shows(GUIHandlerScript.instance!.KitchenTut_01));
    }
}
