/*
 * Checks how the game state keeps gold, gems and XP: limits, effects, achievement counts and the
 * level tables. Started() brings a host to the hub and then puts recording ports in place of the
 * effects and achievement rows, so a test can compare what was played or refreshed with what it
 * did. Balances are changed through the state's own setters, while XP levels are mostly written
 * straight into the preferences to begin from a chosen level.
 */
using Plateful.Game.State;

namespace Plateful.Game.Tests.State;

public class CurrencyAndXpTests
{
    /// <summary>
    /// Notes the calls by name in the order they arrive, so tests can compare both the kind and the
    /// sequence of effects.
    /// </summary>
    private sealed class RecordingEffects : ICurrencyEffects
    {
        public List<string> Played { get; } = new();
        public void ShowGoldLoss() => Played.Add("gold-loss");
        public void PlayGoldGain() => Played.Add("gold-gain");
        public void StopGold() => Played.Add("gold-stop");
        public void ShowGemLoss() => Played.Add("gem-loss");
        public void PlayGemGain() => Played.Add("gem-gain");
        public void StopGem() => Played.Add("gem-stop");
        public void PlayXpGain() => Played.Add("xp-gain");
    }

    /// <summary>
    /// Writes into the list the test passed in, which lets the test read the row numbers without
    /// holding this object.
    /// </summary>
    private sealed class RecordingRows(List<int> refreshed) : IAchievementRows
    {
        public void Refresh(int number) => refreshed.Add(number);
        public void ResetAchievements() { }
    }

    /// <summary>
    /// The ports are set after the hub is reached, so effects and refreshes during the start are
    /// not in the lists. The caller owns the host and must dispose it, hence the "using var _s = s"
    /// in the tests.
    /// </summary>
    private static (StateHost Host, RecordingEffects Effects, List<int> Refreshed) Started()
    {
        var s = new StateHost();
        s.StartAndReachHub();
        var effects = new RecordingEffects();
        var refreshed = new List<int>();
        s.Engine.Ports.Set<ICurrencyEffects>(effects);
        s.Engine.Ports.Set<IAchievementRows>(new RecordingRows(refreshed));
        return (s, effects, refreshed);
    }

    [Fact]
    public void Gold_and_gems_stop_at_the_top_instead_of_wrapping_and_a_spend_from_there_still_counts()
    {
        var (s, _, _) = Started();
        using var _s = s;
        var state = s.State;
        state.setCurrentGold(int.MaxValue - 10);
        // 2147483637 + 2500 wraps to -2147481159; the setter has to recognise this as a gain past
        // the top and store int.MaxValue.
        state.setCurrentGold(unchecked(state.getCurrentGold() + 2500)); // a caller's own sum that wrapped
        Assert.Equal(int.MaxValue, state.getCurrentGold());
        state.AddGold(int.MaxValue);
        Assert.Equal(int.MaxValue, state.getCurrentGold());
        state.setCurrentGold(state.getCurrentGold() - 500);
        Assert.Equal(int.MaxValue - 500, state.getCurrentGold());
        state.setCurrentGold(0); // a plain set from the top is not taken for a wrap
        Assert.Equal(0, state.getCurrentGold());

        state.setCurrentGems(int.MaxValue - 5);
        state.AddGems(150);
        Assert.Equal(int.MaxValue, state.getCurrentGem());
        // The count is read after the balance has reached the top, so the next lines measure just
        // the spend of 5.
        int spent = state.getSpend20Gems();
        state.setCurrentGems(state.getCurrentGem() - 5);
        Assert.Equal(spent + 5, state.getSpend20Gems());
        Assert.Equal(int.MaxValue, GlobalDataHandler.SaturatingAdd(int.MaxValue, 1));
        Assert.Equal(int.MinValue, GlobalDataHandler.SaturatingAdd(int.MinValue, -1));

        // Quitting comes before the save is read, so the balance checked is the one on disk.
        s.Engine.Quit();
        Assert.Equal(int.MaxValue - 5, s.ReadSave()["gems"]);
    }

    [Fact]
    public void GoldChangesPlayTheirEffectAndEndItASecondLater()
    {
        var (s, effects, _) = Started();
        using var _s = s;
        s.State.setCurrentGold(500);
        Assert.Empty(effects.Played);
        // The setter picks the effect by comparing with the balance held: 450 is below 500 and
        // plays the loss, 900 is above 450 and plays the gain.
        s.State.setCurrentGold(450);
        s.State.setCurrentGold(900);
        Assert.Equal(new[] { "gold-loss", "gold-gain" }, effects.Played);
        // Just over one second lets both effects run out. Each brings its own stop, so two changes
        // give two stops.
        s.Host.RunSeconds(1.05f);
        Assert.Equal(new[] { "gold-loss", "gold-gain", "gold-stop", "gold-stop" }, effects.Played);
        Assert.Equal(900, s.ReadSave()["gold"]);
    }

    [Fact]
    public void SpendingGemsCountsTowardTheAchievement()
    {
        var (s, effects, refreshed) = Started();
        using var _s = s;
        s.State.setCurrentGems(5);
        // The count grows by the size of the drop, not by one per purchase. Raising the balance to
        // 20 further down leaves it at 5.
        Assert.Equal(5, s.State.getSpend20Gems());
        Assert.Contains(7, refreshed);
        Assert.Equal(new[] { "gem-loss" }, effects.Played);
        s.State.setCurrentGems(20);
        Assert.Equal(5, s.State.getSpend20Gems());
        Assert.Equal("gem-gain", effects.Played[^1]);
        Assert.Equal(20, s.ReadSave()["gems"]);
    }

    [Fact]
    public void XpLevelQueriesRefreshTheLevelAchievement()
    {
        var (s, _, refreshed) = Started();
        using var _s = s;
        // Writing the preference directly bypasses the state, so the table entry checked below can
        // only have been brought up to date by the getXpLevel query.
        s.Prefs.SetInt("TargetXpLevel", 6);
        Assert.Equal(6, s.State.getXpLevel());
        Assert.Equal(6, s.State.gameStateTable["ReachExperiencelevel5"]);
        Assert.Equal(16, refreshed[^1]);
    }

    /// <summary>
    /// One call raises the level at most once, taking the old level's target off the sum. From
    /// level 0 (target 50), 60 leaves 10 and 150 leaves 100. That 100 already meets level 1's
    /// target, so a later call adding 0 reaches level 2 with 0 left. At level 58 the target is
    /// 22500: 22400 + 30000 leaves 29900, which is cut to 23000. Level 59 is the top: XP is capped
    /// there and no reward is flagged.
    /// </summary>
    [Theory]
    // level, xp held, added -> level, xp, reward flag
    [InlineData(0, 0, 60, 1, 10, 1)]
    [InlineData(0, 0, 150, 1, 100, 1)]
    [InlineData(1, 100, 0, 2, 0, 1)]      // the leftover raises the level on the next call
    [InlineData(0, 0, 49, 0, 49, 0)]
    [InlineData(58, 22000, 600, 59, 100, 1)]
    [InlineData(58, 22400, 30000, 59, 23000, 1)] // reaching the top level keeps at most its target
    [InlineData(59, 22990, 100, 59, 23000, 0)]
    public void AddingXp(int level, int xp, int added, int newLevel, int newXp, int reward)
    {
        var (s, effects, _) = Started();
        using var _s = s;
        s.Prefs.SetInt("TargetXpLevel", level);
        s.Prefs.SetInt("CurrentXp", xp);
        s.State.setCurrentXP(added);
        Assert.Equal(newLevel, s.Prefs.GetInt("TargetXpLevel"));
        Assert.Equal(newXp, s.State.getCurrentXP());
        Assert.Equal(reward == 1, s.State.getXPRewardRecived());
        // The gain effect is expected when the amount added is larger than the XP held before: 60
        // on top of 0 plays it, 600 on top of 22000 does not.
        Assert.Equal(xp < added, effects.Played.Contains("xp-gain"));
    }

    /// <summary>
    /// Here the value passed is the new total, not an amount to add. 75 at level 0 passes the
    /// target of 50 and leaves 25 at level 1; at the top level 99999 is cut to 23000. This route
    /// plays no effect.
    /// </summary>
    [Theory]
    [InlineData(0, 40, 0, 40, 0)]
    [InlineData(0, 75, 1, 25, 1)]
    [InlineData(59, 99999, 59, 23000, 0)]
    public void SettingTheXpTotalFromPlay(int level, int total, int newLevel, int newXp, int reward)
    {
        var (s, effects, _) = Started();
        using var _s = s;
        s.Prefs.SetInt("TargetXpLevel", level);
        s.State.setCurrentXPForOnTablePlay(total);
        Assert.Equal(newLevel, s.Prefs.GetInt("TargetXpLevel"));
        Assert.Equal(newXp, s.State.getCurrentXP());
        Assert.Equal(reward == 1, s.State.getXPRewardRecived());
        Assert.Empty(effects.Played);
    }

    /// <summary>
    /// Gold and gem rewards are looked up one entry behind the level, so levels 0 and 1 share the
    /// first entry. The tables differ in length: gold stays at 2700 from level 35 on, gems stay at
    /// 30 from level 51 on.
    /// </summary>
    [Theory]
    // XP level -> target, gold reward, gem reward of the level just reached
    [InlineData(0, 50, 50, 2)]      // level 0: the entries of the first level
    [InlineData(1, 100, 50, 2)]
    [InlineData(35, 11000, 2700, 18)]
    [InlineData(36, 11500, 2700, 19)] // past the gold table: its last entry
    [InlineData(51, 19000, 2700, 30)]
    [InlineData(52, 19500, 2700, 30)] // past the gem table: its last entry
    [InlineData(59, 23000, 2700, 30)]
    public void XpTablesAnswerEveryLevel(int level, int target, int gold, int gems)
    {
        var (s, _, _) = Started();
        using var _s = s;
        s.Prefs.SetInt("TargetXpLevel", level);
        Assert.Equal(target, s.State.getXpTragetValues());
        Assert.Equal(gold, s.State.getXpTragetGoldValues());
        Assert.Equal(gems, s.State.getXpTragetGemValues());
        // This overload-like query takes the level as an argument instead of reading the stored
        // one, and a level past the table gets the last target.
        Assert.Equal(23000, s.State.XpTragetValues(60));
    }

    [Fact]
    public void ClaimingTheRewardClearsTheFlagWhateverIsPassed()
    {
        var (s, _, _) = Started();
        using var _s = s;
        s.Prefs.SetInt("XpRewardRecived", 1);
        // True is passed on purpose: the call clears the flag even then, so it cannot be used to
        // set one.
        s.State.SetXpRewardRecived(true);
        Assert.False(s.State.getXPRewardRecived());
    }
}
