/*
 * Checks how the stored counters turn into achievement rows, preferences and banner texts. Each
 * test starts from Rig, which brings up the hub and puts a recording banner and a recording item
 * list into the engine's ports. A test then drives the state's setters, or shows a level-completed
 * popup over a stub level, and reads back the last row, the preferences or the counters. Rig must
 * come first, as the recorders only hold what is reported after they are set.
 */
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.State;

namespace Plateful.Game.Tests.Meta;

public class AchievementTests
{
    private sealed class Banner : IAchievementBanner
    {
        public readonly List<string> Shown = new();
        public void Show(string text) => Shown.Add(text);
        public void Hide() { }
        public void PlayClaimedSound() { }
    }

    private sealed class Items(List<(string, int, int)> rows) : IAchievementItems
    {
        public void SetValues(string name, int state, int value) => rows.Add((name, state, value));
    }

    /// <summary>
    /// The returned list is the one Items adds to, so it grows while the test runs and rows[^1] is
    /// the latest report.
    /// </summary>
    private static (MetaHost Host, Banner Banner, List<(string, int, int)> Rows) Rig()
    {
        var m = MetaHost.AtHub();
        var banner = new Banner();
        m.Engine.Ports.Set<IAchievementBanner>(banner);
        var rows = new List<(string, int, int)>();
        m.Engine.Ports.Set<IAchievementItems>(new Items(rows));
        return (m, banner, rows);
    }

    [Fact]
    public void ReachingABoundMarksAnnouncesOnceAndAClaimStaysClaimed()
    {
        var (m, banner, rows) = Rig();
        using var _ = m;
        // The setter adds to the count and does not replace it: 19 stays one short of the bound,
        // and 1 more makes the 20 that reaches it.
        m.State.setSpend20Gems(19);
        Assert.Equal(("A7", 0, 19), rows[^1]);
        m.State.setSpend20Gems(1);
        Assert.Equal(("A7", 1, 20), rows[^1]);
        // The preference and the row number the states differently: reached is 2 here and 1 in the
        // row, claimed is 1 here and 2 in the row.
        Assert.Equal(2, m.Prefs.GetInt("A7"));
        // The count goes on past the bound, to 23, and must not announce again. Distinct folds
        // repeated Show calls with the same text.
        m.State.setSpend20Gems(3);
        m.Host.RunSeconds(5f);
        Assert.Equal(new[] { " Big Spender " }, banner.Shown.Distinct());
        Assert.True(m.State.IsAchievementUnlocked(7));
        m.Prefs.SetInt("A7", 1);
        m.State.setValuesOnceSetAchivievement(7);
        Assert.Equal(("A7", 2, 23), rows[^1]);
        Assert.False(m.State.IsAchievementUnlocked(7));
        // The reset has to leave a claimed achievement claimed.
        m.State.resetAchievement();
        Assert.Equal(1, m.Prefs.GetInt("A7"));
    }

    [Fact]
    public void TwoAchievementsReachedTogetherShareOneBanner()
    {
        var (m, banner, _) = Rig();
        using var __ = m;
        // One call passes both sellers' bounds, so their texts are joined with a comma.
        m.State.setSellDrinksAPI(1000);
        Assert.Equal(" Seller  , Over Seller ", m.State.textToadd);
        m.Host.RunSeconds(5f);
        Assert.Contains(" Seller  , Over Seller ", banner.Shown);
    }

    // The customer row counter at a level end: +1 with no missed customer, back to 0 only while it is 6 or less.
    [Theory]
    [InlineData(3, false, true, 4, 1)]
    [InlineData(6, true, true, 0, 0)]
    [InlineData(7, true, true, 7, 0)]
    [InlineData(2, false, false, 3, 0)]
    public void LevelEndFeedsTheCustomerCounters(int row, bool missed, bool won, int rowAfter, int level21After)
    {
        var (m, _, _) = Rig();
        using var __ = m;
        m.State.gameStateTable["DontLoseAnyCustomer7levelRow"] = row;
        m.Engine.Ports.Set<IRunningLevel>(new StubLevel { IsCustomerMissed = missed });
        m.Overlay.ArenaNum = "1";
        m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted).Show(new object?[] { won }, null);
        // The second counter needs a win as well as no missed customer: the lost level raises the
        // row from 2 to 3 but leaves this one at 0.
        Assert.Equal((rowAfter, level21After), (m.State.getDontLoseAnyCustomer7levelRow(), m.State.getLevel21WithoutLosingASingle()));
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(199, false)]
    public void ACoinsLevelWonBy200OverItsTargetSetsTheOverachieverFlag(int over, bool set)
    {
        var (m, _, _) = Rig();
        using var __ = m;
        // With a target of 100, 300 coins set the flag and 299 do not.
        m.Engine.Ports.Set<IRunningLevel>(new StubLevel { CurrentLevel = new LevelClass { targetType = TargetType.Coins, targetValue = 100 }, CoinCount = 100 + over });
        m.Overlay.ArenaNum = "1";
        m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted).Show(new object?[] { true }, null);
        Assert.Equal(set, m.State.getEarn200GoldMoreThanTargetScore());
    }

    [Fact]
    public void TheStarRecountStopsAtTheFirstLevelShortOfThreeStars()
    {
        var (m, _, rows) = Rig();
        using var __ = m;
        // Level 6 gets two stars, so the count ends at 5 although level 7 has three.
        for (int level = 1; level <= 6; level++)
        {
            m.State.setLevelStatus("2-Levels-" + level, level == 6 ? 2 : 3, true);
        }
        m.State.setLevelStatus("2-Levels-7", 3, true);
        m.State.setWinAllLevelWith3Stars("2");
        Assert.Equal(5, m.State.getArena02AllLevelswith3Stars());
        Assert.Equal(("A14", 0, 5), rows[^1]);
        m.State.setWinAllLevelWith3Stars("4"); // no such count
        Assert.Equal(("A14", 0, 5), rows[^1]);
    }
}
