/*
 * Checks the bakery's tutorials: the biryani, lassi and gulab jamun walk-throughs, the topping
 * hints and the candy hint. A walk-through is a list of steps, with tutState as the index of the
 * current one and -1 when none runs. The tests move it on by pressing what the current step points
 * at or by letting the clock run, and AssertStep compares the state with the panels on screen.
 * Finished tutorials are stored under preference keys, which some tests set beforehand to pick the
 * one that runs.
 */
using Plateful.Game.Arenas.Arena03;
using Plateful.Game.Kitchen;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Arena03;

public class TutorialTests
{
    /// <summary>
    /// Gives -1 when no panel is active, the same value tutState has when idle, so the two can be
    /// compared directly.
    /// </summary>
    private static int Shown(List<TutorialStep> steps) => steps.FindIndex(s => s.Shows is { ActiveSelf: true });

    /// <summary>
    /// Needs a running step that has a target, so it is not usable while a step just waits for
    /// cooking or filling.
    /// </summary>
    private static void PressWhatItPointsAt(Arena03Host k) => k.Press(k.Tutorial.CurrentStep!.PointsAt!);

    private static void AssertStep(Arena03Host k, List<TutorialStep> steps, int index)
    {
        Assert.Equal(index, k.Tutorial.tutState);
        Assert.Equal(index, Shown(steps));
        // Shown stops at the first active panel, so the count is needed to catch a second one left
        // on screen.
        Assert.Equal(1, steps.Count(s => s.Shows is { ActiveSelf: true }));
    }

    [Fact]
    public void The_first_level_teaches_biryani_then_lassi_and_only_the_asked_press_moves_a_step_on()
    {
        using var k = new Arena03Host(tutorialsDone: false);
        k.Start(1, waitForBanner: false);
        var t = k.Tutorial;
        k.Host.RunSeconds(0.2f);
        // The blocker covers the kitchen from the start until the first prompt appears, which
        // keeps early presses out.
        Assert.True(t.TutorialBlocker!.ActiveSelf);
        // The tutorial customer sets off 3 s into the level (1 s, then its own 2 s) and the biryani prompt shows 3 s
        // after it sits.
        Assert.True(k.Host.RunUntil(() => k.Customers.GetAllCustomersOnTable().Count == 1, 15f), "the tutorial customer did not sit");
        // The moment of sitting is the reference for the 3 s delay. The range allows 0.05 s for
        // the frames between the two observations.
        var sat = k.Engine.Time.TimeSinceStart;
        Assert.Equal(-1, t.tutState);
        Assert.True(k.Host.RunUntil(() => t.tutState == 0, 3.5f), "the biryani tutorial did not start");
        Assert.InRange(k.Engine.Time.TimeSinceStart - sat, 3f, 3.05f);
        var steps = t.BiryaniTutObjs;
        AssertStep(k, steps, 0);
        Assert.False(t.TutorialBlocker.ActiveSelf);

        // Presses the step does not ask for change nothing.
        k.Press(k.Plate(1).SceneObject);
        k.Press(k.Glass(1).SceneObject);
        AssertStep(k, steps, 0);

        PressWhatItPointsAt(k);
        AssertStep(k, steps, 1);
        Assert.True(k.Pot(1).SceneObject.ActiveSelf);
        // The rice's collider is switched off after the asked press, so a second batch cannot be
        // started during the walk-through.
        Assert.False(k.Find("RiceDispenser").GetComponent<BoxCollider>()!.Enabled);
        k.Press("RiceDispenser");
        k.Press(k.Pot(1).SceneObject);
        AssertStep(k, steps, 1);

        Assert.True(k.Host.RunUntil(() => t.tutState == 2, 12f), "cooking did not move the tutorial on");
        // The tutorial's batch gets a burn time that is never reached, so the player can take as
        // long as needed over this step.
        Assert.Equal(float.MaxValue, k.Pot(1).burningTimer);
        k.Press(k.Plate(1).SceneObject);
        AssertStep(k, steps, 2);
        // Step 2 moves the batch from pot to plate; the next press serves the plate to the
        // customer.
        PressWhatItPointsAt(k);
        AssertStep(k, steps, 3);
        Assert.Equal(LevelHandler.Orders03.BIRYANI, k.Plate(1).myType);
        PressWhatItPointsAt(k);
        AssertStep(k, steps, 4);

        // The last step ends when the served customer leaves: the flag is stored and the second customer comes.
        Assert.True(k.Host.RunUntil(() => t.tutState == -1, 5f), "the biryani tutorial did not end");
        // All biryani panels are gone once the state is idle.
        Assert.Equal(-1, Shown(steps));
        Assert.Equal(1, k.Engine.Prefs.GetInt(Arena03TutorialHandler.PREF_BIRYANI_TUT, 0));
        Assert.True(t.IsLassiTutorial);

        // The second customer sets off 2 s after that, and the lassi prompt comes 2 s after it sits.
        Assert.True(k.Host.RunUntil(() => k.Customers.CustomerIn == 2 && k.Customers.GetAllCustomersOnTable().Count == 1, 15f), "the second customer did not sit");
        sat = k.Engine.Time.TimeSinceStart;
        Assert.True(k.Host.RunUntil(() => t.tutState == 0, 15f), "the lassi tutorial did not start");
        Assert.InRange(k.Engine.Time.TimeSinceStart - sat, 2f, 2.05f);
        var lassi = t.LassiTutObjs;
        AssertStep(k, lassi, 0);
        // The glass is still filling in step 0, so pressing it must not move the walk-through on.
        k.Press(k.Glass(1).SceneObject);
        AssertStep(k, lassi, 0);
        // The tutorial's glass fills in 4 s and half a second, by when its customer sits.
        Assert.True(k.Host.RunUntil(() => t.tutState == 1, 5f), "the glass did not fill");
        // The glass may be full before the customer sits, and serving needs someone who wants the
        // lassi.
        k.RunUntilSeated(1);
        Assert.Contains(LevelHandler.Orders03.LASSI, Assert.Single(k.Seated()).myOrder03);
        PressWhatItPointsAt(k);
        // This walk-through ends with the serving press itself, whereas the biryani one waits for
        // its customer to leave.
        Assert.Equal(-1, t.tutState);
        Assert.Equal(-1, Shown(lassi));
        Assert.Equal(1, k.Engine.Prefs.GetInt(Arena03TutorialHandler.PREF_LASSI_TUT, 0));
        // The rice works again once both walk-throughs are over.
        Assert.True(k.Find("RiceDispenser").GetComponent<BoxCollider>()!.Enabled);
        // The regular arrivals bring the level's last customer.
        Assert.True(k.Host.RunUntil(() => k.Customers.CustomerIn == 3, 20f), "the arrivals did not start");
    }

    [Fact]
    public void A_lassi_tutorial_whose_customer_wants_no_lassi_ends_when_that_customer_leaves_and_the_level_goes_on()
    {
        using var k = new Arena03Host(tutorialsDone: false);
        // With biryani stored as done the level goes straight to the lassi walk-through, whose
        // first customer here wants biryani.
        k.Engine.Prefs.SetInt(Arena03TutorialHandler.PREF_BIRYANI_TUT, 1);
        k.Start(1);
        var t = k.Tutorial;
        Assert.True(k.Host.RunUntil(() => t.tutState == 0, 20f), "the lassi tutorial did not start");
        // Single fails if two lassi panels are active, so this checks both which panel shows and
        // that it is alone.
        Assert.Same(t.LassiTutObjs[0].Shows, t.LassiTutObjs.Single(s => s.Shows!.ActiveSelf).Shows);
        k.RunUntilSeated(1);
        Assert.DoesNotContain(LevelHandler.Orders03.LASSI, k.Seated()[0].myOrder03);
        Assert.True(k.Host.RunUntil(() => t.tutState == 1, 6f), "the glass did not fill");
        // The customer wants biryani: serving it sends the customer away, which ends the tutorial.
        k.Press("RiceDispenser");
        // The pot cooks in 9 s, within the 12 s allowed.
        Assert.True(k.Host.RunUntil(() => k.Pot(1).CanMove, 12f));
        k.Press(k.Pot(1).SceneObject);
        k.Press(k.Plate(1).SceneObject);
        // Nobody takes the lassi, so the customer leaving has to end the walk-through. Otherwise
        // the regular arrivals checked below would not start.
        Assert.True(k.Host.RunUntil(() => t.tutState == -1, 5f), "the lassi tutorial held the level");
        Assert.All(t.LassiTutObjs, s => Assert.False(s.Shows!.ActiveSelf));
        Assert.True(k.Host.RunUntil(() => k.Customers.CustomerIn == 2, 20f), "the arrivals did not start");
    }

    [Theory]
    [InlineData(3, 3, "RaitaObj", Arena03TutorialHandler.PREF_RAITA_TUT, 1)]
    [InlineData(6, 6, "ChickenObj", Arena03TutorialHandler.PREF_CHICKEN_TUT, 2)]
    [InlineData(10, 10, "EggsObj", Arena03TutorialHandler.PREF_EGGS_TUT, 3)]
    public void A_topping_hint_shows_five_seconds_into_its_level_and_its_button_stores_it(int level, int unlocked, string panel, string key, int routines)
    {
        using var k = new Arena03Host(tutorialsDone: false);
        // The topping's level has to be unlocked before the level starts for its hint to be due.
        k.UnlockTo(unlocked);
        k.Start(level, waitForBanner: false);
        var t = k.Tutorial;
        var hint = panel switch { "RaitaObj" => t.RaitaObj!, "ChickenObj" => t.ChickenObj!, _ => t.EggsObj! };
        k.Host.RunSeconds(4.8f);
        Assert.True(t.TutorialBlocker!.ActiveSelf);
        Assert.False(hint.ActiveSelf);
        // At level 6 two hint routines have started and at level 10 three, yet the check below
        // still expects a single panel on screen.
        Assert.Equal(routines, k.Manager.HintRoutinesStarted);
        // Brings the time from 4.8 s to 5.2 s, across the 5 s mark.
        k.Host.RunSeconds(0.4f);
        Assert.True(hint.ActiveSelf);
        Assert.False(t.TutorialBlocker.ActiveSelf);
        Assert.Equal(1, new[] { t.RaitaObj, t.ChickenObj, t.EggsObj }.Count(o => o!.ActiveSelf));
        // The button hides the panel and stores the key in one press, after which no tutorial is
        // due.
        k.Press(hint.Transform.Find("OkButton")!.SceneObject);
        Assert.False(hint.ActiveSelf);
        Assert.Equal(1, k.Engine.Prefs.GetInt(key, 0));
        Assert.False(t.IsAnyTutorialDue);
    }

    // The candy walk-through points at the in-level candy button from the first arena's kitchen: this one when the
    // first arena is the bakery, and not otherwise.
    [Theory]
    [InlineData(3, true)]
    [InlineData(1, false)]
    public void The_candy_walk_through_shows_its_hint_and_blocker_here_only_when_this_is_the_first_arena(int firstArena, bool here)
    {
        using var k = new Arena03Host();
        k.Start(14);
        // Puts a candy tutorial state and the first arena's id in place before the hooks are
        // called, since those decide whether this kitchen reacts.
        k.Engine.Ports.Set<ICandyTutorialState>(new TutorialState(true));
        Plateful.Game.State.DataHandler.Instance!.FirstArenaId = firstArena;
        var hooks = k.Engine.Ports.Get<IKitchenTutorials>();
        var t = k.Tutorial;
        hooks.OnTargetPanelClosed();
        hooks.CallTutScreenStep(1);
        // Blocker and hint must agree: both shown when the first arena is 3, the bakery, and both
        // hidden when it is 1.
        Assert.Equal((here, here), (t.TutorialBlocker!.ActiveSelf, t.CandyBoosterObj!.ActiveSelf));
        // Called in both cases, so hiding must also work when nothing was shown.
        hooks.HideCandyHints();
        Assert.False(t.TutorialBlocker.ActiveSelf || t.CandyBoosterObj.ActiveSelf);
    }

    [Fact]
    public void A_replayed_level_shows_no_blocker_and_no_steps()
    {
        using var k = new Arena03Host();
        k.UnlockTo(3);
        k.Start(3, waitForBanner: false);
        // Runs past the 5 s at which a topping hint would appear, so its absence means something.
        k.Host.RunSeconds(6f);
        Assert.False(k.Tutorial.TutorialBlocker!.ActiveSelf);
        Assert.False(k.Tutorial.RaitaObj!.ActiveSelf);
        Assert.Equal(-1, k.Tutorial.tutState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gulab_jamun_tutorial_walks_from_the_frier_to_the_bowl_even_with_the_topping_gates_shut(bool toppingGatesOpen)
    {
        using var k = new Arena03Host(tutorialsDone: false);
        // Marks the other tutorials as done, leaving gulab jamun as the one still due.
        foreach (var key in Arena03Host.TutorialKeys.Where(key => key != Arena03TutorialHandler.PREF_JAMUN_TUT))
        {
            k.Engine.Prefs.SetInt(key, 1);
        }
        if (toppingGatesOpen)
        {
            k.UnlockTo(13);
        }
        else
        {
            // Changes the status of level 13 alone, without the UnlockTo call that opens the
            // topping gates.
            k.State.setMissionTypeLockStatus("3-Levels-13", true);
        }
        k.Start(13);
        var t = k.Tutorial;
        Assert.True(k.Host.RunUntil(() => t.tutState == 0, 8f), "the gulab jamun tutorial did not start");
        var steps = t.JamunTutObjs;
        AssertStep(k, steps, 0);
        // The frier step may show before the customer has sat, and the bowl filled later needs
        // someone to be served to.
        k.RunUntilSeated(1);
        PressWhatItPointsAt(k);
        AssertStep(k, steps, 1);
        // The frier is busy with its batch, so a second press neither restarts it nor moves the
        // step on.
        k.Press(k.Frier.SceneObject);
        AssertStep(k, steps, 1);
        // A level 0 batch takes 11 s plus two short waits, which just fits in 12 s.
        Assert.True(k.Host.RunUntil(() => t.tutState == 2, 12f), "the batch did not move the tutorial on");
        Assert.Same(k.Find("GulabJamunFrier/Bowl-1"), t.CurrentStep!.PointsAt);
        // Pressing the filled bowl serves it and ends the walk-through at once; the next arrival
        // then shows that the level goes on.
        PressWhatItPointsAt(k);
        Assert.Equal(-1, t.tutState);
        Assert.Equal(-1, Shown(steps));
        Assert.Equal(1, k.Engine.Prefs.GetInt(Arena03TutorialHandler.PREF_JAMUN_TUT, 0));
        Assert.True(k.Host.RunUntil(() => k.Customers.CustomerIn == 2, 20f), "the arrivals did not start");
    }
}
