/*
 * Plays levels to their end and checks which panel appears, how often each popup is asked for, and
 * what is stored. A test builds a KitchenHost, usually attaches a PopupLog before Play, brings
 * about the end through a constraint, a limit or a reached target, and runs time until the result
 * or the continue offer shows. The log tells how many times the level asked, which the panels
 * alone cannot show. Gems, gold, stars and locks are then read back from the game state.
 */
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.State;

namespace Plateful.Game.Tests.Kitchen;

/// <summary>How a level ends: target, limit and constraint outcomes, the continue offer and the stored result.</summary>
public class LevelEndTests
{
    /// <summary>Records the popups the level asks for (and lets the kitchen's own panels show them).</summary>
    private sealed class PopupLog
    {
        public readonly List<(int Type, object?[]? Data)> Shown = new();

        /// <summary>
        /// Replaces the popup port for this host. Returning false after recording leaves the popup
        /// to the kitchen's own panels, which the tests also look at.
        /// </summary>
        public PopupLog(KitchenHost k) => k.Engine.Ports.Set<IPopups>(new RecordingPopups((type, data) =>
        {
            Shown.Add((type, data));
            return false;
        }));

        public int Count(int type) => Shown.Count(s => s.Type == type);
        /// <summary>
        /// The first data item of the latest level-completed popup says whether the level was won.
        /// It is null if no such popup was shown, and then both Assert.True and Assert.False fail.
        /// </summary>
        public bool? Cleared => Shown.LastOrDefault(s => s.Type == CustomerHandlerScript.LevelCompletedPopup).Data?[0] as bool?;
    }

    /// <summary>
    /// True for either panel, so a test can stop at whichever comes first and then check that it
    /// was the right one.
    /// </summary>
    private static bool Ended(KitchenHost k) => k.Hud.ResultView!.IsShown || k.Hud.ContinueView!.IsShown;

    private static void ServeWhenSeated(KitchenHost k, int plate = 1)
    {
        k.RunUntilSeated(1, 20f);
        Assert.True(k.Plate(plate).Serve());
    }

    /// <summary>
    /// The text only labels the case in the test output. The last flag sets the target to 0, which
    /// counts as reached from the start.
    /// </summary>
    public static TheoryData<string, ConstraintType, bool> ConstraintCases => new()
    {
        { "burn", ConstraintType.Burn, false },
        { "customer loss", ConstraintType.CustomerLoss, false },
        { "trash", ConstraintType.Trash, false },
        { "trash after the target", ConstraintType.Trash, true },
    };

    [Theory]
    [MemberData(nameof(ConstraintCases))]
    public void A_failed_constraint_ends_the_level_with_no_continue_offer(string cause, ConstraintType constraint, bool targetReached)
    {
        _ = cause;
        using var k = new KitchenHost();
        var log = new PopupLog(k);
        k.Play(1, KitchenHost.MakeLevel(2, TargetType.Dishes, targetReached ? 0 : 5, LimitType.Time, 80f, constraint, 30f, "2,0"));
        k.RunUntilSeated(1, 20f);
        var seated = k.Seated()[0];
        // The test adds its own bin to the running scene and steps once so that it is set up
        // before use. The clock is read after that step, so the step is not part of the measured
        // time.
        var bin = k.Engine.Scenes.ActiveScene!.CreateObject("DustBin").AddComponent<DustBin>();
        k.Host.Step();
        var started = k.Engine.Time.TimeSinceStart;
        switch (constraint)
        {
            case ConstraintType.Burn:
                // What a station does when a dish burns while the target is open.
                k.Hud.ShowConstraintFailed(Vector3.Zero, k.Customers.GameOverFromConstraint);
                break;
            case ConstraintType.Trash:
                bin.OpenAndCloseDustBin(1f, false, k.Plate(1).Transform);
                break;
            case ConstraintType.CustomerLoss:
                // 0.1 s short of the 35 s at which an unserved customer's order is hidden, so the
                // loss follows soon without a long run.
                seated.myWaitingTime = 34.9f;
                break;
        }
        if (targetReached)
        {
            // 8 s is well beyond the 5.8 s within which a failing case must end, so a still
            // running level shows that trash no longer counts once the target is reached.
            k.Host.RunSeconds(8f);
            Assert.False(k.Customers.IsGameOver);
            Assert.Empty(log.Shown);
            return;
        }
        Assert.True(k.Host.RunUntil(() => Ended(k), 12f));
        Assert.True(k.Hud.ResultView!.IsShown, "the result shows, not the continue offer");
        Assert.Equal(0, log.Count(CustomerHandlerScript.LevelContinuePopup));
        Assert.False(log.Cleared);
        var took = k.Engine.Time.TimeSinceStart - started;
        // The trash case is expected to take about a second longer than the other two.
        Assert.InRange(took, constraint == ConstraintType.Trash ? 5.4f : 4.4f, constraint == ConstraintType.Trash ? 5.8f : 4.9f);
    }

    [Fact]
    public void A_time_out_during_a_failed_constraint_does_not_end_the_level_a_second_time()
    {
        using var k = new KitchenHost();
        var log = new PopupLog(k);
        k.Play(1, KitchenHost.MakeLevel(2, TargetType.Dishes, 5, LimitType.Time, 8f, ConstraintType.Burn, 30f, "2,0"));
        // With less than 2 s on the clock, the time limit runs out while the failed constraint is
        // still being shown, which takes over 4 s before the result.
        Assert.True(k.Host.RunUntil(() => k.Level.TimeCount is > 0f and < 2f, 20f));
        k.Hud.ShowConstraintFailed(Vector3.Zero, k.Customers.GameOverFromConstraint);
        k.Host.RunSeconds(10f);
        Assert.Equal(0, log.Count(CustomerHandlerScript.LevelContinuePopup));
        Assert.Equal(1, log.Count(CustomerHandlerScript.LevelCompletedPopup));
        Assert.False(k.Hud.ContinueView!.IsShown);
        Assert.True(k.Hud.ResultView!.IsShown);
        // A late, direct call after the result must not bring a second level-completed popup.
        k.Customers.GameOver(0.5f, false);
        k.Host.RunSeconds(5f);
        Assert.Equal(1, log.Count(CustomerHandlerScript.LevelCompletedPopup));
    }

    public static TheoryData<LimitType> Limits => new() { LimitType.Customers, LimitType.Time };

    /// <summary>
    /// Both limits go through the same path: end short of the target, pay, play on, end again. The
    /// 30 s interval keeps further arrivals out of the short check after paying.
    /// </summary>
    [Theory]
    [MemberData(nameof(Limits))]
    public void A_limit_reached_short_of_the_target_offers_one_continue_that_buys_3_customers_or_30_s(LimitType limit)
    {
        using var k = new KitchenHost();
        var log = new PopupLog(k);
        var level = limit == LimitType.Customers
            ? KitchenHost.MakeLevel(2, TargetType.Dishes, 5, LimitType.Customers, 1f, ConstraintType.None, 30f, "2,0")
            : KitchenHost.MakeLevel(2, TargetType.Dishes, 5, LimitType.Time, 7f, ConstraintType.None, 30f, "2,0");
        k.Play(1, level);
        if (limit == LimitType.Customers)
        {
            k.RunUntilSeated(1, 20f);
            k.Seated()[0].MoveToEndPosition();
        }
        Assert.True(k.Host.RunUntil(() => Ended(k), 20f));
        Assert.True(k.Hud.ContinueView!.IsShown);
        Assert.False(k.Hud.ResultView!.IsShown);
        Assert.Equal(10, k.State.getCurrentGem());
        var inBefore = k.Customers.CustomerIn;

        k.Customers.PayGemsOrWatchAds(true);
        // The second payment must do nothing. A new player's 10 gems would otherwise drop to 0,
        // not 5.
        k.Customers.PayGemsOrWatchAds(true);

        Assert.Equal(5, k.State.getCurrentGem());
        Assert.False(k.Customers.IsGameOver);
        Assert.False(k.Hud.ContinueView.IsShown);
        if (limit == LimitType.Time)
        {
            Assert.InRange(k.Level.TimeCount, 29.9f, 30f);
        }
        else
        {
            // The three bought customers are made room for by lowering the arrived count: with 1
            // in before, it becomes -2, and 3 are left to come.
            Assert.Equal(inBefore - 3, k.Customers.CustomerIn);
            Assert.Equal(3, k.Level.CustomerCount);
        }
        k.Host.RunSeconds(0.3f);
        // Within 0.3 s one customer is already in, without the usual 6 s at the start. That gives
        // 1 - 2 = -1 under the customer limit and one more than before under the time limit.
        Assert.Equal(inBefore - (limit == LimitType.Customers ? 2 : 0) + (limit == LimitType.Time ? 1 : 0), k.Customers.CustomerIn);

        // The next end shows the result at once: no second offer.
        Assert.True(k.Host.RunUntil(() => k.Hud.ResultView.IsShown, 200f));
        Assert.Equal(1, log.Count(CustomerHandlerScript.LevelContinuePopup));
        Assert.False(log.Cleared);
    }

    [Fact]
    public void Paying_with_fewer_than_5_gems_keeps_the_offer_open()
    {
        using var k = new KitchenHost();
        k.Play(1, KitchenHost.MakeLevel(2, TargetType.Dishes, 5, LimitType.Time, 7f, ConstraintType.None, 30f, "2,0"));
        Assert.True(k.Host.RunUntil(() => Ended(k), 20f));
        // Set after the level has ended, just before the click, to one gem less than the price of
        // 5.
        k.State.setCurrentGems(4);
        k.Hud.ContinueView!.PayGemsClicked();
        Assert.True(k.Hud.ContinueView.IsShown);
        Assert.Equal(4, k.State.getCurrentGem());
        Assert.Equal("Not enough gems", k.Hud.ContinueView.MessageText!.Value);
        // Closing the offer is the refusal: the result follows, and as not cleared.
        k.Hud.ContinueView.Close();
        Assert.True(k.Host.RunUntil(() => k.Hud.ResultView!.IsShown, 2f));
        Assert.False(k.Hud.ResultView!.ShownCleared);
    }

    [Fact]
    public void A_won_level_stores_its_gold_3_stars_and_unlocks_the_next_level()
    {
        using var k = new KitchenHost();
        var log = new PopupLog(k);
        k.Play(1, KitchenHost.MakeLevel(2, TargetType.Coins, 10, LimitType.Customers, 1f, ConstraintType.None, 30f, "2,0"));
        var gold = k.State.getCurrentGold();
        // This method answers true while a level is locked, so the same call must give false after
        // the win.
        Assert.True(k.State.setMissionTypeLockStatus("1-Levels-3", false));
        ServeWhenSeated(k);
        Assert.True(k.Host.RunUntil(() => k.Hud.ResultView!.IsShown, 20f));
        Assert.True(log.Cleared);
        Assert.Equal(0, log.Count(CustomerHandlerScript.LevelContinuePopup));
        // One served dish brings 15 coins against a target of 10, and the whole 15 are paid out,
        // not just the target.
        Assert.Equal(15, k.Level.CoinCount);
        Assert.Equal(gold + 15, k.State.getCurrentGold());
        Assert.Equal(3, k.State.setLevelStatus("1-Levels-2", 0, false));
        Assert.False(k.State.setMissionTypeLockStatus("1-Levels-3", false));
        Assert.Equal(0, k.State.setLevelStatus("1-Levels-3", 0, false));
        Assert.Equal("+15", k.Hud.ResultView!.CoinsText!.Value);
    }

    [Fact]
    public void Winning_the_last_level_unlocks_nothing_and_a_replay_keeps_the_next_levels_stars()
    {
        // The block disposes the first host before the second is made, because the level, customer
        // handler and HUD are reached through static instances.
        using (var k = new KitchenHost())
        {
            var count = k.Data.GetLevelCount(1);
            k.Play(1, KitchenHost.MakeLevel(count, TargetType.Dishes, 0, LimitType.Customers, 1f, ConstraintType.None, 30f, "2,0"));
            // Calling the result directly skips the play; the target of 0 makes it a win. No level
            // follows this one, so storing the stars has to work without a next level to unlock.
            k.Hud.ShowLevelResult();
            Assert.Equal(3, k.State.setLevelStatus("1-Levels-" + count, 0, false));
        }

        using var again = new KitchenHost();
        again.State.setLevelStatus("1-Levels-6", 3, true);
        again.Play(1, KitchenHost.MakeLevel(5, TargetType.Dishes, 0, LimitType.Customers, 1f, ConstraintType.None, 30f, "2,0"));
        again.Hud.ShowLevelResult();
        // Winning level 5 opens level 6, but must not reset the 3 stars already earned there.
        Assert.Equal(3, again.State.setLevelStatus("1-Levels-6", 0, false));
        Assert.Equal(3, again.State.setLevelStatus("1-Levels-5", 0, false));
    }

    [Fact]
    public void A_target_of_0_is_reached_from_the_start_and_a_time_out_then_shows_the_result_without_an_offer()
    {
        using var k = new KitchenHost();
        var log = new PopupLog(k);
        k.Play(1, KitchenHost.MakeLevel(2, TargetType.Likes, 0, LimitType.Time, 3f, ConstraintType.None, 30f, "2,0"));
        Assert.True(k.Level.IsTargetAchieved());
        Assert.True(k.Host.RunUntil(() => k.Customers.LevelEnded, 15f));
        var endedAt = k.Engine.Time.TimeSinceStart;
        Assert.True(k.Host.RunUntil(() => k.Hud.ResultView!.IsShown, 5f));
        // The clock starts when the level ends, not at the time-out, so this range is only the
        // delay before the result appears.
        Assert.InRange(k.Engine.Time.TimeSinceStart - endedAt, 3.45f, 3.6f);
        Assert.Equal(0, log.Count(CustomerHandlerScript.LevelContinuePopup));
        Assert.True(log.Cleared);
    }

    [Fact]
    public void Counters_other_than_the_target_change_without_touching_the_hud()
    {
        using var k = new KitchenHost();
        k.Play(1, KitchenHost.MakeLevel(2, TargetType.Coins, 50, LimitType.Customers, 4f, ConstraintType.None, 30f, "2,0"));
        // Lets the HUD show its starting values, so that the unchanged texts below are compared
        // with something real.
        k.Host.Step();
        Assert.Equal("4", k.Hud.LimitTxt!.Value);
        k.Level.UpdateTarget(TargetType.Dishes, 7, null);
        Assert.Equal(7, k.Level.DishCount);
        Assert.Equal("0", k.Hud.TargetTxt!.Value);
        k.Level.UpdateTarget(TargetType.Coins, 25, null);
        Assert.Equal("25", k.Hud.TargetTxt.Value);
        k.Level.UpdateLimit(LimitType.Time, 0.5f);
        Assert.Equal("4", k.Hud.LimitTxt.Value);
        k.Hud.UpdateTargetBar();
        // 25 of 50 coins fill half the bar; the 7 dishes have no part in it.
        Assert.Equal(0.5f, k.Hud.TargetBarFill, 3);
    }
}
