/*
 * Plays the daily gift popup at the real hub, from its opening on its own to the claim, the
 * doubled claim and the close. Tests store the last claim's time and day in the preferences, which
 * decide the day on offer, then press buttons by their scene path and compare the balances, the
 * texts and the stored claim. AtHubWithGift does the common start; the launch from a reminder
 * builds its own host. For the double button a VideoAds takes the place of the ads port and pays
 * only when the test calls Finish.
 */
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.Tests.Meta;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Rewards;

public class DailyRewardsPopupTests
{
    /// <summary>
    /// Ends in a slash, so a test adds just the button's path below the popup's contents.
    /// </summary>
    private const string Panel = ShellPopupsBuilder.ObjectName + "/" + RewardsShell.DailyPopupName + "/Contents/";

    /// <summary>A returning player's second launch, at the hub with the daily gift open on its own.</summary>
    private static MetaHost AtHubWithGift(Action<Preferences>? prefs = null, VideoAds? ads = null)
    {
        var m = MetaHost.AtHub(p =>
        {
            // One launch is stored because the launch under test is counted on top of it; the gift
            // opens only from the second.
            p.SetInt("TotalPlayedZestorraPreference", 1);
            // Runs after the default above, so a test can overwrite the launch count as well as
            // add a stored claim.
            prefs?.Invoke(p);
        });
        if (ads is not null)
        {
            // The port can be set this late because the popup asks for a video only when the
            // double button is pressed.
            m.Engine.Ports.Set<IAds>(ads);
        }
        m.Until(() => m.Popup<DailyRewardsPopup>(PopupType.DailyRewards).isShowing, 3f, "the daily gift did not open at the hub");
        m.Host.RunSeconds(0.4f);
        return m;
    }

    private static DailyRewardObject.RewardState[] States(DailyRewardsPopup p) => p.rewards.Select(t => t!.state).ToArray();

    /// <summary>
    /// Writes the round-trip form with a zero offset, such as 2026-03-01T10:00:40.5000000+00:00.
    /// Dropping the kind first lets the constructor take that offset for a DateTime of whatever
    /// kind; a local one would throw wherever the machine is not on UTC.
    /// </summary>
    private static string Day(int prevDay, DateTime utc) => new DateTimeOffset(
        DateTime.SpecifyKind(utc, DateTimeKind.Unspecified), TimeSpan.Zero).ToString("O", System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void The_third_day_shows_two_days_claimed_pays_once_and_looks_ahead_to_the_fourth()
    {
        using var m = AtHubWithGift(p =>
        {
            // Thirty hours lies between one day and two, so the streak goes on from day 2 to day
            // 3. Under 24 hours nothing would be due, and from 48 it would restart at day 1.
            p.SetString(DailyRewardsManager.PREV_REWARD_TIME, Day(2, MetaHost.Start.AddHours(-30)));
            p.SetInt(DailyRewardsManager.PREV_REWARD_DAY, 2);
        });
        var popup = m.Popup<DailyRewardsPopup>(PopupType.DailyRewards);
        var L = DailyRewardObject.RewardState.Locked;
        var C = DailyRewardObject.RewardState.Claimed;
        Assert.Equal([C, C, DailyRewardObject.RewardState.Unlocked, L, L, L, L], States(popup));
        // The list counts from zero, so day 3 sits at index 2.
        Assert.Same(popup.rewards[2], popup.currentRewardObject);
        Assert.Equal("+2", popup.amount!.Value);   // day 3 is two gems
        int gems = m.State.getCurrentGem();

        m.Host.Press(Panel + "ClaimButton");
        m.Host.RunSeconds(0.3f);

        Assert.Equal(gems + 2, m.State.getCurrentGem());
        Assert.Equal(3, m.Prefs.GetInt(DailyRewardsManager.PREV_REWARD_DAY));
        // Zero means that no day can be claimed now; the claim just made is less than a day old.
        Assert.Equal(0, DailyRewardsManager.Ins!.CurrRewardDay);
        Assert.Equal(C, popup.rewards[2]!.state);
        Assert.Equal(popup.textAfterGift, popup.infoText!.Value);
        Assert.Equal("300", popup.giftText!.Value);   // tomorrow: day 4's 300 gold
        Assert.True(popup.GreatButton!.ActiveSelf);

        // Whatever asks again in this showing pays nothing and records nothing.
        int gold = m.State.getCurrentGold();
        popup.Open();
        popup.ClaimButton();
        popup.DoubleCoinButton();
        popup.OnClaimClick();
        Assert.Equal(gems + 2, m.State.getCurrentGem());
        // Gold is compared as well as gems because the next gift is 300 gold: paying that one by
        // mistake would leave the gems right.
        Assert.Equal(gold, m.State.getCurrentGold());
        Assert.Equal(3, m.Prefs.GetInt(DailyRewardsManager.PREV_REWARD_DAY));

        m.Host.Press(Panel + "GreatButton");
        m.Host.RunSeconds(0.5f);
        Assert.False(popup.isShowing);
        // Closing puts the days back to Locked, the claimed ones too, so the next opening has to
        // set the states afresh.
        Assert.All(States(popup), s => Assert.Equal(L, s));
    }

    [Fact]
    public void The_doubled_gift_is_paid_and_recorded_only_when_the_video_pays_out()
    {
        var ads = new VideoAds();
        using var m = AtHubWithGift(ads: ads);
        var popup = m.Popup<DailyRewardsPopup>(PopupType.DailyRewards);
        int gold = m.State.getCurrentGold();

        m.Host.Press(Panel + "ClaimStatic/DoubleButton");
        m.Host.RunSeconds(0.2f);
        // The video has been asked for but has not ended. Payment and record both hang on the
        // callback that VideoAds keeps, so until Finish the gold and the stored claim time must
        // stay as they were.
        Assert.Equal([DailyRewardsPopup.DoubleRewardPlacement], ads.Requested);
        Assert.Equal(gold, m.State.getCurrentGold());
        Assert.Equal("", m.Prefs.GetString(DailyRewardsManager.PREV_REWARD_TIME));

        // Finish runs the kept callback at once, so the results can be read without stepping the
        // host. True says that a callback was waiting.
        Assert.True(ads.Finish());
        Assert.Equal(gold + 200, m.State.getCurrentGold());   // day 1: 100 gold, twice
        Assert.Equal("+200", popup.amount!.Value);
        Assert.Equal("200", popup.giftText!.Value);          // tomorrow's gift, not today's doubled
        Assert.Equal(1, m.Prefs.GetInt(DailyRewardsManager.PREV_REWARD_DAY));

        // A second video for the same gift pays nothing.
        popup.DoubleRewardClicked();
        // The result is ignored on purpose: the popup may or may not have asked for another video,
        // and only the unchanged gold matters.
        ads.Finish();
        Assert.Equal(gold + 200, m.State.getCurrentGold());
    }

    [Fact]
    public void With_no_video_to_show_the_gift_stays_to_be_claimed()
    {
        // ShowRewardedAd then notes the placement and returns false without keeping the callback,
        // so nothing could pay later.
        using var m = AtHubWithGift(ads: new VideoAds { Available = false });
        var popup = m.Popup<DailyRewardsPopup>(PopupType.DailyRewards);

        m.Host.Press(Panel + "ClaimStatic/DoubleButton");
        m.Host.RunSeconds(0.4f);

        Assert.True(m.Popup<Popup>(PopupType.Common).isShowing);
        Assert.False(popup.IsPaid);
        // The claim buttons are still up and no claim time is stored, so the player can take the
        // plain gift after the message.
        Assert.True(popup.claimStatic!.ActiveSelf);
        Assert.Equal("", m.Prefs.GetString(DailyRewardsManager.PREV_REWARD_TIME));
    }

    [Fact]
    public void A_launch_from_a_gift_reminder_is_reported_and_opens_the_gift_at_the_hub()
    {
        // Built by hand and not through AtHub, so that the launch can be marked as coming from a
        // reminder before the main screen's start button is pressed.
        using var m = new MetaHost(prefs: p =>
        {
            p.SetString("Token", "t");
            p.SetInt("Arena01Tut_01", 1);
            p.SetInt("fastFoodUnlocked", 1);
            p.SetInt("TotalPlayedZestorraPreference", 1);
        });
        ((LocalNotificationService)m.Engine.Services.Notifications).OpenFrom(Plateful.Game.Services.NotificationController.GIFT_CHANNEL_ID);
        m.Host.Step();
        MainScreen.Instance!.StartClicked();

        // The pattern also copes with a popup registry that does not exist yet: a null simply
        // means waiting on, up to 15 seconds.
        m.Until(() => PopupManager.Instance?.GetPopup(PopupType.DailyRewards) is { isShowing: true }, 15f, "the daily gift did not open");
        var events = File.ReadAllText(Path.Combine(m.DataDir, LocalAnalyticsService.FileName));
        // The log holds one event a line, so a report that is missing and one that is sent twice
        // both fail.
        Assert.Single(events.Split('\n'), l => l.Contains("\"coming_from_notification\""));
    }

    [Fact]
    public void After_the_seventh_day_tomorrows_gift_is_the_first_again()
    {
        using var m = AtHubWithGift(p =>
        {
            // Twenty-five hours after day 6 makes day 7 due, the last of the round.
            p.SetString(DailyRewardsManager.PREV_REWARD_TIME, Day(6, MetaHost.Start.AddHours(-25)));
            p.SetInt(DailyRewardsManager.PREV_REWARD_DAY, 6);
        });
        var popup = m.Popup<DailyRewardsPopup>(PopupType.DailyRewards);
        Assert.Equal(7, popup.dayNumber);
        // The day after 7 wraps to 1, not 8, and its 100 gold is what the popup announces after
        // the claim.
        Assert.Equal(1, popup.nextDayNumber);

        m.Host.Press(Panel + "ClaimButton");

        Assert.Equal("100", popup.giftText!.Value);
        Assert.Equal(7, m.Prefs.GetInt(DailyRewardsManager.PREV_REWARD_DAY));
    }

    // A gift closed without claiming it is offered again at the next visit of the hub, and not once it is claimed.
    [Fact]
    public void A_gift_left_unclaimed_is_offered_again_at_the_next_hub_visit()
    {
        using var m = AtHubWithGift();
        var popup = m.Popup<DailyRewardsPopup>(PopupType.DailyRewards);
        // Hidden without a claim, so the gift stays due. The same popup object is watched through
        // the scene changes below.
        popup.Hide(false);
        m.Host.RunSeconds(0.5f);
        Assert.False(popup.isShowing);

        void VisitAKitchenAndComeBack()
        {
            m.Overlay.ArenaNum = "1";
            m.Overlay.loadScreenWithTeska(SceneNames.Kitchen(1));
            // Both conditions are needed: the scene can already be the active one while the
            // loading popup still covers it.
            m.Until(() => m.Engine.Scenes.ActiveSceneName == SceneNames.Kitchen(1) && !LoadingPopup.instance!.isVisible, 10f, "the kitchen");
            m.Overlay.LoadArenaHub();
            m.Until(() => m.Engine.Scenes.ActiveSceneName == SceneNames.ArenaHub && !LoadingPopup.instance!.isVisible, 10f, "the hub");
        }

        VisitAKitchenAndComeBack();
        m.Until(() => popup.isShowing, 3f, "the unclaimed gift was not offered again");
        m.Host.RunSeconds(0.4f);
        // The popup is already showing; Open is what claims the gift here, and so the second trip
        // must end differently from the first.
        popup.Open();
        m.Host.RunSeconds(0.5f);
        popup.Hide(false);
        m.Host.RunSeconds(0.5f);

        VisitAKitchenAndComeBack();
        // RunUntil returns false when the time runs out, which is the wanted outcome. It waits the
        // same three seconds in which the unclaimed gift had to appear.
        Assert.False(m.Host.RunUntil(() => popup.isShowing, 3f), "a claimed gift was offered again");
    }
}
