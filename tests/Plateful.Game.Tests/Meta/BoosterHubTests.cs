/*
 * Follows the boosters from the hub into the kitchen: choosing them on the level select, the lock
 * and the purchase offer, and the two walk-throughs that introduce them. A test sets its
 * preferences before the hub loads, reaches a level with the helpers borrowed from
 * CandyStoreTests, and then presses buttons or steps a tutorial with ButtonClicked. The
 * preferences decide which walk-through starts, so a test that wants one, or none, marks the
 * others as done. The chosen flags and the counts live in the booster manager, which is why they
 * can still be read once the kitchen has loaded.
 */
using Plateful.Game.Kitchen;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.Tests.State;
using static Plateful.Game.Tests.Meta.CandyStoreTests;

namespace Plateful.Game.Tests.Meta;

/// <summary>The level select's pre-level boosters, the booster and candy walk-throughs on the hub.</summary>
public class BoosterHubTests
{
    /// <summary>
    /// Looks the button up by type, so the order of the list does not matter; First throws if the
    /// type has no button.
    /// </summary>
    private static BoosterButtonInPopup PreLevel(MetaHost m, BoosterType type) =>
        m.LevelSelect.BoosterButtonList.Select(o => o.GetComponent<BoosterButtonInPopup>()!).First(b => b.boosterType == type);

    /// <summary>
    /// The scene's name changes before the kitchen has run, so a further 0.2 seconds pass before a
    /// test looks at what the level start did to the boosters.
    /// </summary>
    private static void PlayToKitchen(MetaHost m)
    {
        m.LevelSelect.PlayButton();
        m.Until(() => m.Scene == SceneNames.Kitchen(1), 10f, "the level did not load");
        m.Host.RunSeconds(0.2f);
    }

    [Fact]
    public void A_hub_choice_toggles_the_flag_and_is_charged_only_when_the_kitchen_loads()
    {
        using var m = MetaHost.AtHub(p =>
        {
            // Level 20 is far enough for the walk-throughs to start, and a running one would take
            // over the hub. Marking both as done keeps them away.
            p.SetInt("booster_candy_tutorial", 1);
            p.SetInt("booster_doublecoins_tutorial", 1);
            p.SetInt("booster_doublecoins_count", 2);
            p.SetInt("booster_instacook_count", 0);
        });
        ReachLevel(m, 20);
        m.OpenArena(5);
        var doubleCoins = PreLevel(m, BoosterType.DoubleCoins);
        Assert.Equal(BoosterButtonInPopup.ButtonState.Count, doubleCoins.State);
        Assert.Equal("2", doubleCoins.countTxt!.Value);

        m.Host.Press(doubleCoins.SceneObject.Transform.Path);
        Assert.True(Boosters.IsDoubleCoins);
        Assert.Equal(BoosterButtonInPopup.ButtonState.Selected, doubleCoins.State);
        // Three clicks in all, on, off and on again, leave the booster chosen for the level, and
        // the count is still 2.
        doubleCoins.ButtonClick();
        Assert.False(Boosters.IsDoubleCoins);
        Assert.Equal(BoosterButtonInPopup.ButtonState.Count, doubleCoins.State);
        doubleCoins.ButtonClick();
        Assert.Equal(2, Boosters.GetBoosterCount(BoosterType.DoubleCoins));

        // None left: the plus, and a press offers to buy without pausing anything.
        var instaCook = PreLevel(m, BoosterType.InstaCook);
        Assert.Equal(BoosterButtonInPopup.ButtonState.Plus, instaCook.State);
        instaCook.ButtonClick();
        var buy = m.Popup<BuyBoosterPopup>(PopupType.BuyBooster);
        Assert.True(buy.isShowing);
        Assert.Equal((BoosterType.InstaCook, false, "InstaCook", "25"), (buy.boosterType, buy.isPauseGame, buy.title!.Value, buy.requiredGems!.Value));
        buy.Hide(true);

        PlayToKitchen(m);
        // The kitchen takes one of the two, and the flag stays set because the level still has to
        // use it.
        Assert.Equal(1, Boosters.GetBoosterCount(BoosterType.DoubleCoins));
        Assert.True(Boosters.IsDoubleCoins);
    }

    [Fact]
    public void A_locked_pre_level_booster_shows_its_lock_and_tells_its_level()
    {
        using var m = MetaHost.AtHub();
        // Level 3 is below the 13 that this booster asks for.
        ReachLevel(m, 3);
        m.OpenArena(5);
        var burnProof = PreLevel(m, BoosterType.BurnProof);
        Assert.Equal(BoosterButtonInPopup.ButtonState.Locked, burnProof.State);
        // Index 3 holds the object that is shown in the Locked state.
        Assert.True(burnProof.stateObjList[3]!.ActiveSelf);
        burnProof.ButtonClick();
        var locked = m.Popup<BoosterLockedPopup>(PopupType.BoosterLocked);
        Assert.True(locked.isShowing);
        Assert.Equal("Level 13", locked.unlockLevel!.Value);
        Assert.False(Boosters.IsBurnProof);
    }

    [Fact]
    public void The_booster_walk_through_runs_once_selects_the_booster_and_starts_the_level_with_it()
    {
        // With the candy walk-through done, reaching level 10 leaves the one for DoubleCoins to
        // start.
        using var m = MetaHost.AtHub(p => p.SetInt("booster_candy_tutorial", 1));
        ReachLevel(m, 10);
        var tutorial = BoosterTutorial.Ins!;
        Assert.True(tutorial.IsTutorialRunning);
        Assert.Equal(BoosterType.DoubleCoins, tutorial.boosterType);
        Assert.Equal("DoubleCoins Unlocked", tutorial.UnlockedTxt!.Value);
        Assert.True(tutorial.tutStateObjects[0]!.ActiveSelf);
        Assert.True(tutorial.fastFoodObj!.ActiveSelf);
        Assert.True(tutorial.tut2Objs[0]!.ActiveSelf && !tutorial.tut2Objs[1]!.ActiveSelf);
        // Asked through the ports, the popup manager must also see the tutorial as running.
        Assert.True(PopupManager.IsTutorialRunning(m.Engine.Ports));

        m.Host.Press("BoosterTutorial/BoosterTutorialCanvas/Step0");
        Assert.Equal(1, tutorial.tutorialState);
        tutorial.ButtonClicked(); // step 1: the store row's free button; the step after comes by itself 3.5 s later
        tutorial.ButtonClicked(); // a quick press lands on step 2 first
        Assert.Equal(3, tutorial.tutorialState);
        // No press here: a timed move takes step 3 to step 4 after 3.5 seconds, so the wait is
        // just longer than that.
        m.Host.RunSeconds(3.6f);
        Assert.Equal(4, tutorial.tutorialState);
        tutorial.ButtonClicked(); // step 4: the first arena's level select
        m.Host.RunSeconds(0.5f);
        Assert.True(m.LevelSelect.isVisible);
        tutorial.ButtonClicked();
        tutorial.ButtonClicked(); // step 6: the booster is chosen on the level select
        Assert.True(Boosters.IsDoubleCoins);
        Assert.Equal(BoosterButtonInPopup.ButtonState.Selected, PreLevel(m, BoosterType.DoubleCoins).State);
        tutorial.ButtonClicked(); // step 7: done, and play
        Assert.False(tutorial.IsTutorialRunning);
        Assert.Equal(1, m.Prefs.GetInt("booster_doublecoins_tutorial"));
        m.Until(() => m.Scene == SceneNames.Kitchen(1), 10f, "the level did not load");
        m.Host.RunSeconds(0.2f);
        // The kitchen has already taken the chosen booster by now, so 2 is what is left after the
        // charge.
        Assert.Equal(2, Boosters.GetBoosterCount(BoosterType.DoubleCoins));
        Assert.True(Boosters.IsDoubleCoins);

        // The stored preference keeps the walk-through from starting again, and the choice made
        // for the last level does not outlive a hub load.
        ReloadHub(m);
        Assert.False(BoosterTutorial.Ins!.IsTutorialRunning);
        Assert.False(Boosters.IsDoubleCoins);
        var steps = BoosterTutorial.Ins.tutorialState;
        // Sets the step past the last one the walk-through uses: a click then only counts on, from
        // 8 to 9. The step found after the reload is kept in steps first, because this line
        // overwrites it.
        BoosterTutorial.Ins.tutorialState = 8;
        BoosterTutorial.Ins.ButtonClicked();
        Assert.Equal(9, BoosterTutorial.Ins.tutorialState);
        Assert.Equal(0, steps);
    }

    [Fact]
    public void The_candy_walk_through_resets_the_store_collects_the_first_candies_and_lasts_into_the_level()
    {
        using var m = MetaHost.AtHub(p =>
        {
            // Three candies and an old collect time are stored beforehand, so that the test can
            // see the walk-through clear both.
            p.SetInt("booster_candy_count", 3);
            p.SetString("candy_collect_time", "2026-03-01T11:00:00.0000000+00:00");
        });
        ReachLevel(m, 5);
        var tutorial = CandyTutorial.Ins!;
        Assert.True(tutorial.IsTutorialRunning);
        // The wait is skipped as the walk-through starts, otherwise its collecting step would have
        // nothing to give. From a count of 0, that step makes exactly 5.
        Assert.True(Boosters.IsCandyCollectable);
        Assert.Equal(0, Boosters.GetBoosterCount(BoosterType.Candy));
        Assert.False(m.Prefs.HasKey("candy_collect_time"));
        Assert.True(tutorial.tutStateObjects[0]!.ActiveSelf);
        Assert.True(m.Engine.Ports.Get<ICandyTutorialState>().IsTutorialRunning);

        m.Host.Press("CandyTutorial/CandyTutorialCanvas/Step0");
        tutorial.ButtonClicked(); // step 1: the candy store opens
        m.Host.RunSeconds(0.3f);
        Assert.True(m.Popup<CandyBoosterPopup>(PopupType.CandyBooster).isShowing);
        tutorial.ButtonClicked(); // step 2: collect
        Assert.Equal(5, Boosters.GetBoosterCount(BoosterType.Candy));
        Assert.False(Boosters.IsCandyCollectable);
        tutorial.ButtonClicked(); // step 3: close the store
        Assert.False(m.Popup<CandyBoosterPopup>(PopupType.CandyBooster).isShowing);
        tutorial.ButtonClicked(); // step 4: the first arena's level select
        m.Host.RunSeconds(0.5f);
        Assert.True(m.LevelSelect.isVisible);
        tutorial.ButtonClicked(); // step 5: play
        m.Until(() => m.Scene == SceneNames.Kitchen(1), 10f, "the level did not load");
        // The tutorial object outlives the scene change: it is the same instance and still
        // running, but with its step objects hidden so that they do not cover the kitchen. This is
        // also why the variable can be used after the next reload.
        Assert.True(tutorial.IsTutorialRunning);
        Assert.Same(tutorial, CandyTutorial.Ins);
        Assert.All(tutorial.tutStateObjects, o => Assert.False(o!.ActiveSelf));

        // Back at the hub without having used a booster: it starts again from the first step.
        ReloadHub(m);
        Assert.True(tutorial.IsTutorialRunning);
        Assert.Equal(0, tutorial.tutorialState);
        Assert.True(tutorial.tutStateObjects[0]!.ActiveSelf);

        // Only this call stores the walk-through as done; the reload before it, without the call,
        // started from step 0 again.
        tutorial.FinishInLevel();
        Assert.Equal(1, m.Prefs.GetInt("booster_candy_tutorial"));
        ReloadHub(m);
        Assert.False(tutorial.IsTutorialRunning);
        Assert.False(Boosters.IsCandyCollectable);
    }

    /// <summary>
    /// Arena numbers and hub slots differ: arena 1 is in slot 5, which is why the other tests reach
    /// it with OpenArena(5).
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 4)]
    [InlineData(3, 2)]
    [InlineData(4, 0)]
    public void The_walk_throughs_open_the_hub_slot_of_the_first_arena(int firstArena, int slot) =>
        Assert.Equal(slot, BoosterTutorial.FirstArenaSlot(ArenaList.Catalog(), firstArena));
}
