using System.Globalization;
using Plateful.Game.Meta;
using Plateful.Platform;

namespace Plateful.Game.Tests.Rewards;

public class DailyRewardsDayTests
{
    private static string At(DateTime utc) =>
        new DateTimeOffset(DateTime.SpecifyKind(utc, DateTimeKind.Unspecified), TimeSpan.Zero).ToString("O", CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(null, 0, 0.0, 1)]          // first run: nothing stored
    [InlineData("time", 3, 23.0, 0)]       // less than a day since the last claim
    [InlineData("time", 3, 24.0, 4)]       // a day on: the streak moves on
    [InlineData("time", 3, 47.9, 4)]
    [InlineData("time", 7, 24.0, 1)]       // after day 7 it starts again
    [InlineData("time", 3, 48.0, 1)]       // a missed day restarts it
    [InlineData("time", 3, -24.0, 0)]      // a clock set back a day is no day forward
    [InlineData("time", 3, -100.0, 0)]
    [InlineData("not a time", 3, 0.0, 1)]  // an unreadable time counts as no claim yet
    [InlineData("", 5, 0.0, 1)]
    public void The_day_that_can_be_claimed_follows_the_time_since_the_last_claim(string? stored, int prevDay, double hoursSince, int expected)
    {
        var claimed = RewardsRig.T0;
        using var rig = new RewardsRig(p =>
        {
            if (stored is not null)
            {
                p.SetString(DailyRewardsManager.PREV_REWARD_TIME, stored == "time" ? At(claimed) : stored);
                p.SetInt(DailyRewardsManager.PREV_REWARD_DAY, prevDay);
            }
        }, start: claimed.AddHours(hoursSince));

        Assert.Equal(expected, rig.Manager.CurrRewardDay);
    }

    [Fact]
    public void An_unreadable_claim_time_is_logged_and_offers_day_one()
    {
        using var rig = new RewardsRig(p =>
        {
            p.SetString(DailyRewardsManager.PREV_REWARD_TIME, "2026-13-45T99:00:00");
            p.SetInt(DailyRewardsManager.PREV_REWARD_DAY, 4);
        });

        Assert.Equal(1, rig.Manager.CurrRewardDay);
        Assert.Equal(0, rig.Manager.PrevRewardDay);
        Assert.Contains("does not read", File.ReadAllText(Path.Combine(rig.Game.DataDir, Logger.LogFileName)));
    }

    [Fact]
    public void A_claim_stores_its_own_moment_less_the_seconds_and_reads_back_after_a_restart()
    {
        // Started at 10:00:40.5; the claim comes two hours later.
        using var rig = new RewardsRig(p => p.SetString(DailyRewardsManager.PREV_REWARD_TIME, At(RewardsRig.T0.AddDays(-1))));
        Assert.Equal(1, rig.Manager.CurrRewardDay);
        rig.Clock.Advance(TimeSpan.FromHours(2));
        rig.Manager.ClaimReward();

        Assert.Equal("2026-03-01T12:00:00.5000000+00:00", rig.Prefs.GetString(DailyRewardsManager.PREV_REWARD_TIME));
        Assert.Equal(1, rig.Prefs.GetInt(DailyRewardsManager.PREV_REWARD_DAY));
        Assert.Equal(0, rig.Manager.CurrRewardDay);

        // The next morning at 11:00 is less than a day after the claim (not after the manager's start).
        rig.Restart(TimeSpan.FromHours(23) - TimeSpan.FromSeconds(40.5));
        Assert.Equal(0, rig.Manager.CurrRewardDay);
        rig.Restart(TimeSpan.FromHours(1));   // 12:00:00, half a second short of a day
        Assert.Equal(0, rig.Manager.CurrRewardDay);
        rig.Restart(TimeSpan.FromSeconds(0.5));
        Assert.Equal(2, rig.Manager.CurrRewardDay);
        Assert.Equal(new DateTime(2026, 3, 1, 12, 0, 0, 500), rig.Manager.PrevRewardTime);
    }

    [Theory]
    [InlineData(1, 0, 1)]   // first launch
    [InlineData(2, 0, 0)]   // first tutorial not done
    [InlineData(2, 1, 0)]   // today's gift already claimed
    [InlineData(2, 1, 1)]   // due: opens
    public void The_popup_opens_from_the_second_launch_after_the_first_tutorial_while_a_gift_is_due(int launches, int tutorial, int due)
    {
        using var rig = new RewardsRig(p =>
        {
            p.SetInt("TotalPlayedZestorraPreference", launches);
            p.SetInt("Arena01Tut_01", tutorial);
            if (due == 0)
            {
                p.SetString(DailyRewardsManager.PREV_REWARD_TIME, At(RewardsRig.T0.AddHours(-1)));
                p.SetInt(DailyRewardsManager.PREV_REWARD_DAY, 2);
            }
        });

        rig.Manager.ShowRewardPopup();

        bool opens = launches > 1 && tutorial == 1 && due == 1;
        Assert.Equal(opens ? [(PopupType.DailyRewards, 1)] : [], rig.Shown.Select(s => (s.Type, (int)s.Data![0]!)).ToArray());
    }
}
