/*
 * Plays the fast-food kitchen's tutorials in a headless host and checks which numbered steps are
 * on screen after each press or wait. The manager's count tells how far a tutorial has come, and
 * the stored preferences record which tutorials and hints are finished. Each test prepares
 * preferences, unlocks or a candy tutorial before Play where it needs them, then alternates
 * presses with RunUntilShown or fixed waits. Timed steps are bracketed: absent just before their
 * moment and present just after it.
 */
using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.Kitchen;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.ArenaKitchens;

/// <summary>The fast-food kitchen's first-level tutorial, the chicken tutorial's waits and the ingredient hints.</summary>
public class TutorialTests
{
    /// <summary>Runs until exactly these steps are shown.</summary>
    private static void RunUntilShown(FastFoodKitchen f, float maxSeconds, params int[] steps) =>
        Assert.True(f.Host.RunUntil(() => f.ShownSteps().SequenceEqual(steps), maxSeconds),
            $"expected steps [{string.Join(",", steps)}], shown [{string.Join(",", f.ShownSteps())}] at count {f.Manager.count}");

    /// <summary>
    /// Finds a piece on the burners that is ready to move and not burnt, or null while there is
    /// none. It does not tell omelette from chicken, so it suits only a level where omelettes alone
    /// are cooking.
    /// </summary>
    private static OmeletteChickenArena01script? CookedOmelette(FastFoodKitchen f) =>
        f.Find("Kitchen/AllfoodBurners").GetComponentsInChildren<OmeletteChickenArena01script>()
            .FirstOrDefault(c => c.SceneObject.ActiveInHierarchy && c.canMove && !c.isBurnt);

    /// <summary>
    /// Null until an active item holds an omelette and has a real order type, which lets the
    /// first-level test poll it to learn that the omelette has landed in the bun.
    /// </summary>
    private static OnTriggerOtherObjectArena01? ReadyBurger(FastFoodKitchen f) =>
        f.Find("Kitchen").GetComponentsInChildren<OnTriggerOtherObjectArena01>()
            .FirstOrDefault(p => p.OmeletteBool && p.SceneObject.ActiveInHierarchy && p.myType != LevelHandler.Orders01.NONE);

    /// <summary>
    /// For objects found by their state, which have no fixed path to press: the press goes through
    /// the screen, so anything lying over the object can take it.
    /// </summary>
    private static void Press(FastFoodKitchen f, SceneObject obj) => f.Host.PressAt(f.Host.ScreenPointOf(obj));

    /// <summary>
    /// Steps 1 to 3 advance on the player's presses, step 4 arrives by itself once the egg is
    /// cooked, and steps 4 and 5 are closed with their own buttons. The count moves on even when no
    /// step is visible, so it is checked as well as the screen.
    /// </summary>
    [Fact]
    public void The_first_level_walks_through_an_omelette_and_a_drink_in_order_and_the_returning_glass_marks_it_done()
    {
        using var f = new FastFoodKitchen();
        f.NoTutorialsDone();
        f.Play(1);
        Assert.Empty(f.ShownSteps());

        // The first tutorial customer sits; the kitchen is held back until the welcome is read.
        RunUntilShown(f, 20f, 0);
        Assert.True(f.Find("Arena01TutorialHandler/TutorialBlocker").ActiveSelf);
        // The glass cannot be moved yet; it becomes servable only after the forced fill further
        // down.
        Assert.False(f.Serving(1).CanMove);
        f.Host.Press("Level/Tutorials/Step-0/Buttons/OkButton");
        RunUntilShown(f, 1f, 1);
        Assert.False(f.Find("Arena01TutorialHandler/TutorialBlocker").ActiveSelf);

        f.Host.Press("Level/Kitchen/BunDispenser");
        RunUntilShown(f, 1f, 2);
        f.Host.Press("Level/Kitchen/EggDispenser");
        RunUntilShown(f, 1f, 3);
        RunUntilShown(f, 15f, 4);
        // While a step explains, the kitchen beneath takes no presses.
        var omelette = CookedOmelette(f)!;
        Press(f, omelette.SceneObject);
        Assert.True(omelette.SceneObject.ActiveInHierarchy);
        f.Host.Press("Level/Tutorials/Step-4/Buttons/OkButton");
        RunUntilShown(f, 1f, 5);
        f.Host.Press("Level/Tutorials/Step-5/Buttons/OkButton");
        RunUntilShown(f, 1f);
        Assert.Equal(6, f.Manager.count);
        // The same press that did nothing under step 4 now works, because no step is open at count
        // 6.
        Press(f, omelette.SceneObject);
        Assert.True(f.Host.RunUntil(() => ReadyBurger(f) is not null, 2f), "the omelette went into the bun");

        // Serving the burger sends the customer off, which brings the second, thirsty customer.
        Press(f, ReadyBurger(f)!.SceneObject);
        Assert.True(f.Host.RunUntil(() => f.Manager.count == 7, 10f), "the first customer left");
        // Serving the omelette alone must not mark the tutorial as done; the drink is still to
        // come.
        Assert.Equal(0, f.Engine.Prefs.GetInt("Menu01tut", 0));

        // The tutorial fills the first glass by force, in 5 s and a half; the other glass stays empty.
        RunUntilShown(f, 10f, 7);
        // The clock is read when step 7 appears, and the wait ends when step 8 does. The range of
        // 5.4 to 5.6 s leaves a tenth of a second either way for the size of a frame.
        var forcedAt = f.Engine.Time.TimeSinceStart;
        Assert.True(f.Manager.cupBlank1!.ActiveSelf);
        RunUntilShown(f, 7f, 8);
        Assert.InRange(f.Engine.Time.TimeSinceStart - forcedAt, 5.4f, 5.6f);
        Assert.True(f.Serving(1).CanMove);
        Assert.False(f.Serving(2).CanMove);

        f.Host.Press("Level/Kitchen/CoconutGlass-1");
        RunUntilShown(f, 1f);
        Assert.Equal(9, f.Manager.count);
        // The two flags are stored at different moments: Menu01tut is already set here, while
        // Arena01Tut_01 follows within the next 0.3 s.
        Assert.Equal(1, f.Engine.Prefs.GetInt("Menu01tut", 0));
        Assert.Equal(0, f.Engine.Prefs.GetInt("Arena01Tut_01", 0));
        f.Host.RunSeconds(0.3f);
        Assert.Equal(1, f.Engine.Prefs.GetInt("Arena01Tut_01", 0));

        // From now on a glass that comes back fills by itself, and the regular customers come.
        Assert.True(f.Host.RunUntil(() => f.Serving(1).CanMove, 10f), "the served glass refilled by itself");
        // The tutorial brought two customers, so a count of 3 means that a regular one has come
        // in.
        Assert.True(f.Host.RunUntil(() => f.K.Customers.CustomerIn >= 3, 20f), "the regular arrivals started");
    }

    [Fact]
    public void The_first_tutorial_s_steps_do_nothing_on_other_levels_and_after_its_end()
    {
        using var f = new FastFoodKitchen();
        // A level other than the first, so the calls to TutStart01 must leave both the count and
        // the screen as they were.
        f.Play(2, KitchenHost.MakeLevel(2, TargetType.Dishes, 9, LimitType.Customers, 1, ConstraintType.None, 2f, "2,0"));
        f.Manager.TutStart01();
        f.Manager.TutStart01();
        Assert.Equal(0, f.Manager.count);
        Assert.Empty(f.ShownSteps());
        // A glass outside the first tutorial is not filled by force.
        f.Manager.glassForceFill!.FillGlassWithForce();
        // Time is given to pass so that a fill started by the call would show in the count.
        f.Host.RunSeconds(2f);
        Assert.Equal(0, f.Manager.glassForceFill.count);
    }

    /// <summary>
    /// Level on which the hint appears, the step number it shows, and the preference key that
    /// remembers it.
    /// </summary>
    public static TheoryData<int, int, string> Hints => new()
    {
        { 8, 20, "Scallion" },
        { 11, 23, "Lettuce" },
        { 12, 24, "Tomato" },
    };

    [Theory]
    [MemberData(nameof(Hints))]
    public void An_ingredient_hint_shows_3_s_in_on_its_own_level_once_and_never_on_other_levels(int level, int step, string key)
    {
        using var f = new FastFoodKitchen();
        f.NoTutorialsDone();
        // The two larger tutorials are marked as done so that their steps cannot mix with the hint
        // under test.
        f.Engine.Prefs.SetInt("Arena01Tut_01", 1);
        f.Engine.Prefs.SetInt("Arena01Tut_03", 1);
        f.Unlock(level);

        // Another level with the ingredient unlocked: its dispenser but no hint.
        f.Play(level - 1);
        f.Host.RunSeconds(4f);
        Assert.DoesNotContain(step, f.ShownSteps());
        Assert.Equal(0, f.Engine.Prefs.GetInt(key, 0));

        f.Play(level);
        // 2.9 s and then 0.2 s more put the checks at 2.9 and 3.1 s, on either side of the 3 s
        // mark.
        f.Host.RunSeconds(2.9f);
        Assert.DoesNotContain(step, f.ShownSteps());
        f.Host.RunSeconds(0.2f);
        Assert.Equal([step], f.ShownSteps());
        // The key is stored as soon as the hint appears, before it is closed.
        Assert.Equal(1, f.Engine.Prefs.GetInt(key, 0));

        // The hint closes with a tap on it (once the opening goal panel is gone).
        f.Host.RunSeconds(2.5f);
        f.Host.Press($"Level/Tutorials/Step-{step}/Close");
        Assert.Empty(f.ShownSteps());

        // Replaying the level shows it no more.
        f.Play(level);
        f.Host.RunSeconds(4f);
        Assert.DoesNotContain(step, f.ShownSteps());
    }

    [Fact]
    public void The_corn_step_shows_5_s_in_on_level_18_until_the_corn_tutorial_is_over()
    {
        using var f = new FastFoodKitchen();
        f.Unlock(18);
        // Zero means that the corn tutorial is still open; the customer's last dish turns it to 1,
        // and that is what keeps step 25 away on the second play.
        f.Engine.Prefs.SetInt("CornMachine", 0);
        f.Play(18);
        f.Host.RunSeconds(4.9f);
        Assert.DoesNotContain(25, f.ShownSteps());
        f.Host.RunSeconds(0.2f);
        Assert.Contains(25, f.ShownSteps());

        // The corn tutorial: press the machine, wait for the batch, serve a cup; the customer's last dish ends it.
        f.K.RunUntilSeated(1, 20f);
        f.Host.RunSeconds(0.5f);
        f.Host.Press("Level/Kitchen/CornDispencer");
        // Pressing the machine replaces step 25 with 26 at once; step 27 then waits for the batch
        // to be ready.
        Assert.Equal([26], f.ShownSteps());
        RunUntilShown(f, 15f, 27);
        var cup = f.Find("Kitchen").GetComponentsInChildren<OnTriggerOtherObjectArena01>().First(i => i.CornBool && i.CanMove);
        f.Host.PressAt(f.Host.ScreenPointOf(cup.SceneObject));
        Assert.True(f.Host.RunUntil(() => f.Engine.Prefs.GetInt("CornMachine", 0) == 1, 10f), "the corn tutorial ended");
        Assert.Empty(f.ShownSteps());
        // Read after the tutorial has ended, so a rise within 10 s shows that new customers are
        // arriving again.
        var inBefore = f.K.Customers.CustomerIn;
        Assert.True(f.Host.RunUntil(() => f.K.Customers.CustomerIn > inBefore, 10f), "the regular arrivals started");

        f.Play(18);
        // 6 s is past the 5 s at which the step appeared on the first play.
        f.Host.RunSeconds(6f);
        Assert.DoesNotContain(25, f.ShownSteps());
    }

    /// <summary>
    /// Calls TutStart02 directly instead of pressing things, so each call can be matched to one
    /// step and the waits can be measured alone.
    /// </summary>
    [Fact]
    public void The_chicken_tutorial_advances_one_step_a_call_waits_in_real_time_and_ends_by_itself()
    {
        using var f = new FastFoodKitchen();
        f.NoTutorialsDone();
        f.Engine.Prefs.SetInt("Arena01Tut_01", 1);
        f.Unlock(4);
        f.Play(4);
        // 3 s in, the bread dispensers are switched off for the tutorial.
        f.Host.RunSeconds(3.1f);
        // The handler is a static instance, so it is taken only after Play has loaded the kitchen.
        var handler = Arena01TutorialHandler.Ins!;
        Assert.False(handler.BreadCollider!.Enabled);
        RunUntilShown(f, 20f, 11);

        var m = f.Manager;
        m.TutStart02();
        f.Host.Step();
        Assert.Equal([12], f.ShownSteps());
        for (var expected = 13; expected <= 15; expected++)
        {
            m.TutStart02();
            f.Host.Step();
            Assert.Equal([expected], f.ShownSteps());
        }
        // Step 16 comes 1.5 s of real time later, even while the game is paused.
        f.Engine.Time.TimeScale = 0f;
        // The call hides step 15 straight away and starts the wait. The checks at 1.4 and 1.6 s
        // enclose 1.5 s, and with TimeScale at 0 a wait in game time would never finish.
        m.TutStart02();
        f.Host.RunSeconds(1.4f);
        Assert.Empty(f.ShownSteps());
        f.Host.RunSeconds(0.2f);
        Assert.Equal([16], f.ShownSteps());
        f.Engine.Time.TimeScale = 1f;
        // Three calls without a frame between them lead from 16 through 17 and 18 to 19, so no
        // call is lost when they come together.
        m.TutStart02();
        m.TutStart02();
        m.TutStart02();
        f.Host.Step();
        Assert.Equal([19], f.ShownSteps());
        // Step 19 closes by itself about 3 s later. Before that the flag is still 0; afterwards
        // the count is 20, the flag is stored and the bread dispenser's collider is back on.
        f.Host.RunSeconds(2.9f);
        Assert.Equal(0, f.Engine.Prefs.GetInt("Arena01Tut_03", 0));
        f.Host.RunSeconds(0.2f);
        Assert.Empty(f.ShownSteps());
        Assert.Equal(20, m.count);
        Assert.Equal(1, f.Engine.Prefs.GetInt("Arena01Tut_03", 0));
        Assert.True(handler.BreadCollider.Enabled);

        // Calls after the end change nothing.
        m.TutStart02();
        // Longer than the 3 s closing wait, so a wait wrongly started by the extra call would have
        // run out by now.
        f.Host.RunSeconds(3.5f);
        Assert.Equal(20, m.count);
        Assert.Empty(f.ShownSteps());
    }

    /// <summary>
    /// Walks the same steps 11 to 19 as a player would. The first chicken goes into bread and is
    /// served, and a second one is cooked from step 16 on. Steps 14 and 18 arrive by themselves
    /// when a chicken is done, hence their 15 s limits.
    /// </summary>
    [Fact]
    public void The_level_4_chicken_tutorial_is_played_by_pressing_what_each_step_points_at_and_frees_the_omelette_side_at_its_end()
    {
        using var f = new FastFoodKitchen();
        f.NoTutorialsDone();
        f.Engine.Prefs.SetInt("Arena01Tut_01", 1);
        f.Unlock(4);
        f.Play(4);
        RunUntilShown(f, 20f, 11);
        var bun = f.Find("Kitchen/BunDispenser").GetComponent<BoxCollider>()!;
        var egg = f.Find("Kitchen/EggDispenser").GetComponent<BoxCollider>()!;
        Assert.False(bun.Enabled || egg.Enabled); // the omelette side waits while chicken is taught

        f.Host.Press("Level/Kitchen/ChickenOnTableObj/BreadDispenser");
        RunUntilShown(f, 1f, 12);
        f.Host.Press("Level/Kitchen/ChickenOnTableObj/ChickenDispenser");
        RunUntilShown(f, 1f, 13);
        RunUntilShown(f, 15f, 14);
        Press(f, CookedChicken(f)!.SceneObject);
        RunUntilShown(f, 1f, 15);
        // The order type must be BREAD_CHICKEN, so the press lands on the finished sandwich and
        // not on another item.
        var sandwich = f.Find("Kitchen").GetComponentsInChildren<OnTriggerOtherObjectArena01>()
            .First(p => p.ChickenBool && p.SceneObject.ActiveInHierarchy && p.myType == LevelHandler.Orders01.BREAD_CHICKEN);
        Press(f, sandwich.SceneObject);
        RunUntilShown(f, 3f, 16);
        f.Host.Press("Level/Kitchen/ChickenOnTableObj/ChickenDispenser");
        RunUntilShown(f, 1f, 17);
        RunUntilShown(f, 15f, 18);
        Press(f, CookedChicken(f)!.SceneObject);
        RunUntilShown(f, 1f, 19);
        // Step 19 closes by itself, so the limit of 4 s covers its 3 s wait.
        Assert.True(f.Host.RunUntil(() => f.Engine.Prefs.GetInt("Arena01Tut_03", 0) == 1, 4f), "the chicken tutorial did not end");
        Assert.Empty(f.ShownSteps());
        Assert.True(bun.Enabled && egg.Enabled);
    }

    /// <summary>
    /// Omelette_Bool is false for chicken, which keeps an omelette on the same burners from being
    /// picked.
    /// </summary>
    private static OmeletteChickenArena01script? CookedChicken(FastFoodKitchen f) =>
        f.Find("Kitchen/AllfoodBurners").GetComponentsInChildren<OmeletteChickenArena01script>()
            .FirstOrDefault(c => c.SceneObject.ActiveInHierarchy && c.canMove && !c.isBurnt && !c.Omelette_Bool);

    [Fact]
    public void During_the_candy_walk_through_the_fast_food_kitchen_shows_its_candy_hint_and_hides_it_at_the_end()
    {
        using var f = new FastFoodKitchen();
        // The object lives in the persistent scene so that loading the kitchen does not remove it,
        // and its running flag is set before Play so that the kitchen finds the walk-through under
        // way.
        var candy = f.Engine.Scenes.Persistent.CreateObject("CandyTutorial").AddComponent<CandyTutorial>();
        candy.IsTutorialRunning = true;
        // Two orders are given on purpose: that only one customer has come in later shows that the
        // level is holding the other back.
        f.Play(2, KitchenHost.MakeLevel(2, TargetType.Dishes, 9, LimitType.Customers, 2, ConstraintType.None, 2f, "2,0", "2,0"));
        var hint = f.Manager.CandyBoosterTut!;
        f.Host.RunSeconds(5.2f);
        Assert.True(f.Find("Arena01TutorialHandler/TutorialBlocker").ActiveSelf);
        Assert.True(f.Host.RunUntil(() => hint.ActiveSelf, 15f), "the candy hint was not shown");
        // A single tutorial customer: the level waits for the walk-through.
        Assert.Equal(1, f.K.Customers.CustomerIn);

        // Called through the port, as code outside the kitchen would do it; it must take down both
        // the hint and the blocker.
        f.Engine.Ports.Get<IKitchenTutorials>().HideCandyHints();
        Assert.False(hint.ActiveSelf);
        Assert.False(f.Find("Arena01TutorialHandler/TutorialBlocker").ActiveSelf);
    }
}
