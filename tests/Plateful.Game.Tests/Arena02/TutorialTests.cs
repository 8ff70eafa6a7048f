/*
 * Walks through the arena 02 tutorials as a player would, checking which step object is visible
 * after each press or wait. A tutorial is due while its preference is not 1, so the tests set the
 * preferences before starting the level that teaches it. Steps move on through presses, cooking,
 * serving or a customer leaving, and the end of a tutorial writes its preference, hides its steps
 * and lets the level continue. The later classes cover a tutorial customer who wants another dish,
 * and the hint for the candy walk-through.
 */
using Plateful.Game.Arenas.Arena02;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Arena02;

public class TutorialTests
{
    /// <summary>A host with every seafood tutorial done but the given ones.</summary>
    private static Arena02Host WithDue(params string[] due)
    {
        // The host starts with no tutorial marked done, and the loop then marks all but the due
        // ones. This must happen before `Start`.
        var k = new Arena02Host(tutorialsDone: false);
        foreach (var key in Arena02Host.TutorialKeys.Except(due))
        {
            k.Engine.Prefs.SetInt(key, 1);
        }
        return k;
    }

    /// <summary>
    /// Runs the game until the step shows or the time is up; the message names the step that
    /// failed.
    /// </summary>
    private static void WaitForStep(Arena02Host k, List<SceneObject?> steps, int index, float seconds = 20f) =>
        Assert.True(k.Host.RunUntil(() => steps[index]!.ActiveSelf, seconds), $"step {index} did not show");

    /// <summary>
    /// Compares the whole list, so a step left visible fails as well as a missing one. Index 2
    /// expects false, false, true and then false to the end.
    /// </summary>
    private static void AssertOnly(List<SceneObject?> steps, int index) =>
        Assert.Equal(Enumerable.Range(0, steps.Count).Select(i => i == index), steps.Select(s => s!.ActiveSelf));

    [Fact]
    public void The_crab_then_the_coconut_tutorial_run_to_their_ends_as_the_player_presses_what_they_point_at()
    {
        using var k = WithDue(Arena02TutorialHandler.PREF_CRAB_TUT, Arena02TutorialHandler.PREF_COCONUT_TUT);
        k.Start(1);
        var t = k.Tutorial;
        // The blocker covers the kitchen from the start and goes away when the first step shows.
        Assert.True(t.TutorialBlocker!.ActiveSelf);
        Assert.True(t.IsCrabTutorial);
        Assert.False(t.IsCoconutTutorial);
        var crab = t.CrabTutObjs;
        WaitForStep(k, crab, 0);
        Assert.False(t.TutorialBlocker.ActiveSelf);

        // Out of order: the crab box waits for its step, and the curry pot's second press changes nothing.
        k.Press("CrabBox");
        // The early press must not have put a crab in the pan, besides leaving the step where it
        // was.
        Assert.False(k.Pan(true, 1).SceneObject.ActiveSelf);
        AssertOnly(crab, 0);
        k.Press("CurryPot");
        AssertOnly(crab, 1);
        k.Press("CurryPot");
        AssertOnly(crab, 1);
        // A press on the empty plate serves nobody and skips nothing.
        k.Press(k.Plate(true, 1).SceneObject);
        AssertOnly(crab, 1);
        k.Press("CrabBox");
        AssertOnly(crab, 2);
        // What another step waits for (a customer leaving, a dish served) does not move this one on.
        Assert.False(t.NextCrabTutorial(SeafoodTutorialAction.CustomerLeft));
        Assert.False(t.NextCrabTutorial(SeafoodTutorialAction.Served));
        AssertOnly(crab, 2);
        var pan = k.Pan(true, 1);
        WaitForStep(k, crab, 3);
        Assert.False(pan.Timer!.ActiveSelf);
        k.Press(pan.SceneObject);
        AssertOnly(crab, 4);
        k.Press(k.Plate(true, 1).SceneObject);
        // Serving leads to one more step, which lasts until the customer leaves.
        AssertOnly(crab, 5);
        // The served customer gets up: the crab tutorial ends and the second tutorial customer comes.
        Assert.True(k.Host.RunUntil(() => k.Engine.Prefs.GetInt(Arena02TutorialHandler.PREF_CRAB_TUT, 0) == 1, 10f));
        Assert.All(crab, s => Assert.False(s!.ActiveSelf));
        Assert.Equal(-1, t.tutState);
        Assert.True(t.IsCoconutTutorial);

        var coconut = t.CoconutTutObjs;
        // Its prompt shows 2 s after the second tutorial customer sits (not after it sets off).
        Assert.True(k.Host.RunUntil(() => k.Customers.CustomerIn == 2, 5f));
        // The first customer has gone by now, so the one at the table is the second. The time is
        // taken right here because the prompt's 2 s count from sitting down.
        Assert.True(k.Host.RunUntil(() => k.Customers.GetAllCustomersOnTable().Count == 1, 10f), "the second tutorial customer did not sit");
        var sat = k.Engine.Time.TimeSinceStart;
        WaitForStep(k, coconut, 0);
        Assert.InRange(k.Engine.Time.TimeSinceStart - sat, 2f, 2.05f);
        var glass = k.Glass(1);
        Assert.False(glass.CanMove);
        // The glass is still empty, so this press must do nothing.
        k.Press(glass.SceneObject);
        AssertOnly(coconut, 0);
        // The forced fill takes the tutorial's 4 s and half a second.
        WaitForStep(k, coconut, 1, 6f);
        Assert.True(glass.CanMove);
        // Serving the juice ends this tutorial at the press, with no further step run, unlike the
        // crab one that waits for the customer to leave.
        k.Press(glass.SceneObject);
        Assert.Equal(1, k.Engine.Prefs.GetInt(Arena02TutorialHandler.PREF_COCONUT_TUT, 0));
        Assert.All(coconut, s => Assert.False(s!.ActiveSelf));
        // The crab and curry stations must answer again, or the rest of the level could not be
        // played.
        Assert.True(t.crabCollider!.Enabled);
        Assert.True(t.curryCollider!.Enabled);
        // Regular arrivals follow, and the glass the tutorial did not fill starts filling.
        var before = k.Customers.CustomerIn;
        Assert.True(k.Host.RunUntil(() => k.Customers.CustomerIn > before, 10f), "no regular customer came");
        Assert.True(k.Host.RunUntil(() => k.Glass(2).CanMove, 15f), "the second glass stayed empty");
    }

    [Fact]
    public void The_fish_tutorial_runs_to_its_end_and_a_replay_of_its_level_shows_neither_blocker_nor_steps()
    {
        // The block disposes the first host before the second one is built.
        using (var k = WithDue(Arena02TutorialHandler.PREF_FISH_TUT))
        {
            k.UnlockTo(4);
            k.Start(4);
            var t = k.Tutorial;
            var fish = t.FishTutObjs;
            WaitForStep(k, fish, 0);
            k.Press("RicePot");
            AssertOnly(fish, 1);
            k.Press("FishBox");
            AssertOnly(fish, 2);
            var pan = k.Pan(false, 1);
            WaitForStep(k, fish, 3);
            k.Press(pan.SceneObject);
            AssertOnly(fish, 4);
            // Somebody must want it: the serve step moves on only with the dish served.
            k.Press(k.Plate(false, 1).SceneObject);
            Assert.Equal(1, k.Engine.Prefs.GetInt(Arena02TutorialHandler.PREF_FISH_TUT, 0));
            Assert.All(fish, s => Assert.False(s!.ActiveSelf));
            Assert.True(t.fishCollider!.Enabled);
            Assert.True(t.riceCollider!.Enabled);
        }

        // The replay is a new host with the tutorials already marked done, not the state left by
        // the run above.
        using var again = new Arena02Host();
        again.UnlockTo(4);
        again.Start(4);
        // A check at the start would prove nothing, since even a due tutorial needs time before
        // its first step shows.
        again.Host.RunSeconds(8f);
        Assert.False(again.Tutorial.TutorialBlocker!.ActiveSelf);
        Assert.All(again.Tutorial.FishTutObjs, s => Assert.False(s!.ActiveSelf));
    }

    [Fact]
    public void The_ice_cream_tutorial_opens_five_seconds_in_once_and_ends_with_the_customers_last_dish()
    {
        using var k = WithDue(Arena02TutorialHandler.PREF_BARBECUE_TUT);
        k.UnlockTo(12);
        // Taken before `Start`, so the five seconds count from the start of the level.
        var loaded = k.Engine.Time.TimeSinceStart;
        k.Start(12);
        var t = k.Tutorial;
        var steps = t.BarbecueTutObjs;
        WaitForStep(k, steps, 0, 10f);
        Assert.InRange(k.Engine.Time.TimeSinceStart - loaded, 5f, 5.1f);
        k.Press("IceCreamMachine");
        AssertOnly(steps, 1);
        // The second press comes while the first portion is being made and must not skip ahead;
        // step 2 shows only when the ice cream is ready.
        k.Press("IceCreamMachine");
        AssertOnly(steps, 1);
        WaitForStep(k, steps, 2, 15f);
        // The tutorial customer's order is an ice cream: serving it is its last dish.
        k.RunUntilSeated(1);
        Assert.Equal([LevelHandler.Orders02.ICECREAM], k.Seated().Single().myOrder02);
        k.Press(k.IceCream(1).SceneObject);
        // The end is not expected at the press itself, so the game runs on for up to 2 s.
        Assert.True(k.Host.RunUntil(() => k.Engine.Prefs.GetInt(Arena02TutorialHandler.PREF_BARBECUE_TUT, 0) == 1, 2f));
        Assert.All(steps, s => Assert.False(s!.ActiveSelf));
        Assert.Equal(-1, t.tutState);
    }

    /// <summary>
    /// These hints are a single panel with a button instead of a chain of steps. They do not use
    /// the blocker, and the button hides the panel and writes the preference at once.
    /// </summary>
    [Theory]
    [InlineData(Arena02TutorialHandler.PREF_ONION_TUT, 6, "OnionHint")]
    [InlineData(Arena02TutorialHandler.PREF_CARROT_TUT, 8, "CarrotHint")]
    [InlineData(Arena02TutorialHandler.PREF_TOMATO_TUT, 10, "TomatoHint")]
    public void A_topping_hint_opens_three_seconds_in_on_its_level_and_its_button_ends_it(string key, int level, string panel)
    {
        using var k = WithDue(key);
        k.UnlockTo(level);
        k.Start(level);
        var hint = k.Host.Find("Level/Tutorials/" + panel);
        Assert.True(k.Host.RunUntil(() => hint.ActiveSelf, 5f));
        Assert.False(k.Tutorial.TutorialBlocker!.ActiveSelf);
        k.Press(hint.Transform.Find("OkButton")!.SceneObject);
        Assert.False(hint.ActiveSelf);
        Assert.Equal(1, k.Engine.Prefs.GetInt(key, 0));
    }

    [Fact]
    public void The_step_display_shows_one_step_and_minus_one_hides_them_all()
    {
        using var k = new Arena02Host();
        // With all tutorials done and one customer, nothing else changes the steps while the test
        // sets them directly.
        k.Play(Arena02Host.Quiet(1, interval: 100f));
        var steps = k.Tutorial.CrabTutObjs;
        Arena02TutorialHandler.SetTutStateObject(2, steps);
        AssertOnly(steps, 2);
        Arena02TutorialHandler.SetTutStateObject(-1, steps);
        Assert.All(steps, s => Assert.False(s!.ActiveSelf));
        Assert.False(k.Tutorial.TutorialBlocker!.ActiveSelf);
    }
}

public class TutorialStallTests
{
    /// <summary>
    /// The tutorial waits for a juice that its customer will not order. It therefore has to end
    /// when that customer leaves, or regular arrivals would be held back for good.
    /// </summary>
    [Fact]
    public void A_coconut_tutorial_whose_customer_wants_crab_ends_when_that_customer_leaves_and_the_level_goes_on()
    {
        // Level 1 again with the crab tutorial done: the coconut tutorial's customer takes the level's first order, a crab.
        using var k = new Arena02Host(tutorialsDone: false);
        foreach (var key in Arena02Host.TutorialKeys.Where(key => key != Arena02TutorialHandler.PREF_COCONUT_TUT))
        {
            k.Engine.Prefs.SetInt(key, 1);
        }
        k.Start(1);
        var t = k.Tutorial;
        Assert.True(k.Host.RunUntil(() => t.CoconutTutObjs[0]!.ActiveSelf, 10f));
        k.RunUntilSeated(1);
        Assert.Equal([LevelHandler.Orders02.LOBSTER], k.Seated().Single().myOrder02);
        // The juice nobody wants does not move the tutorial on.
        Assert.True(k.Host.RunUntil(() => t.CoconutTutObjs[1]!.ActiveSelf, 6f));
        // The glass is full but has no taker, so step 1 must stay.
        k.Press(k.Glass(1).SceneObject);
        Assert.True(t.CoconutTutObjs[1]!.ActiveSelf);

        // Serving the crab the customer did order is what makes it leave.
        k.Press("CurryPot");
        k.Press("CrabBox");
        var crab = k.Pan(true, 1);
        Assert.True(k.Host.RunUntil(() => crab.canMove, 12f));
        k.Press(crab.SceneObject);
        k.Press(k.Plate(true, 1).SceneObject);
        Assert.True(k.Host.RunUntil(() => k.Engine.Prefs.GetInt(Arena02TutorialHandler.PREF_COCONUT_TUT, 0) == 1, 5f), "the tutorial held the level");
        Assert.All(t.CoconutTutObjs, s => Assert.False(s!.ActiveSelf));
        var before = k.Customers.CustomerIn;
        Assert.True(k.Host.RunUntil(() => k.Customers.CustomerIn > before, 10f), "no regular customer came");
    }
}

public class CandyHintTests
{
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void While_the_candy_walk_through_runs_the_first_arenas_kitchen_points_at_the_candy_button_when_its_customer_sits(int firstArena, bool shown)
    {
        using var k = new Arena02Host();
        DataHandler.Instance!.FirstArenaId = firstArena;
        // Created in the persistent scene and set running before `Play`, so the kitchen finds the
        // walk-through when the level starts.
        var candy = k.Engine.Scenes.Persistent.CreateObject("CandyTutorial").AddComponent<CandyTutorial>();
        candy.IsTutorialRunning = true;
        k.Play(Arena02Host.Quiet(2, interval: 100f));
        var hint = k.Tutorial.CandyBoosterObj!;
        // One tutorial customer comes 3 s in; its prompt 3 s after it sets off.
        Assert.Equal(shown, k.Host.RunUntil(() => hint.ActiveSelf, 10f));
        // A single tutorial customer: the level waits for the walk-through.
        Assert.Equal(1, k.Customers.CustomerIn);
        // Hidden through the port, the way other code reaches the kitchen's hints. In the second
        // case the hint is already hidden and must stay so.
        k.Engine.Ports.Get<IKitchenTutorials>().HideCandyHints();
        Assert.False(hint.ActiveSelf);
    }
}
