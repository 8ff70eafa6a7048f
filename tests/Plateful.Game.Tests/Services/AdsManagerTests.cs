/*
 * Checks when ads may be shown, what a rewarded ad pays and how the second ad manager behaves
 * beside the first. AdPacingTests feeds plain numbers to two static rules. AdsManagerTests starts
 * the hub with a loaded rewarded ad and a ready store, calls the manager and counts events in the
 * local ad service's log. That service works on other threads, so the tests use Pump to wait for
 * what must happen and Settle to leave time for what must not.
 */
using Plateful.Game.Meta;
using Plateful.Game.Services;
using Plateful.Game.State;
using Plateful.Game.Tests.Meta;
using Plateful.Platform;
using static Plateful.Game.Tests.Services.AdsAndStore;

namespace Plateful.Game.Tests.Services;

public class AdPacingTests
{
    /// <summary>
    /// Passes when the count is a whole multiple of the frequency, whatever its sign: 10 of 5
    /// passes, 6 of 5 leaves 1 and does not. A frequency of 0 must give false rather than divide by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(5, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(7, 1, true)]
    [InlineData(3, -1, true)]
    [InlineData(1, 2, false)]
    [InlineData(2, 2, true)]
    [InlineData(3, -2, false)]
    [InlineData(4, 5, false)]
    [InlineData(5, 5, true)]
    [InlineData(6, 5, false)]
    [InlineData(10, 5, true)]
    public void The_every_nth_rule(int count, int frequency, bool passes) =>
        Assert.Equal(passes, AdsManagerScript.PassesEveryNth(count, frequency));

    /// <summary>
    /// Whole elapsed days are taken from 7, and a negative span counts by its size. 167 hours are 6
    /// full days, leaving 1; -200 hours are 8 full days, leaving -1, so the result is not held at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, 7)]
    [InlineData(24, 6)]
    [InlineData(167, 1)]
    [InlineData(168, 0)]
    [InlineData(-24, 6)]   // bought "later than now": the clock was set back
    [InlineData(-200, -1)]
    public void Ad_block_days_left_after_elapsed_hours(int hours, int left)
    {
        var bought = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Local);
        Assert.Equal(left, AdBlockHandler.DaysLeft(7, bought, bought.AddHours(hours)));
    }
}

public class AdsManagerTests
{
    /// <summary>
    /// Builds the lock key from arena and level, such as 1-Levels-5; true stands for unlocked.
    /// </summary>
    private static void UnlockLevel(string arena, int level) =>
        GlobalDataHandler.instance!.setMissionTypeLockStatus(arena + "-Levels-" + level, true);

    /// <summary>
    /// With first arena 1 both the tutorial and level 5 are needed. With 2 the open level is enough
    /// even though the tutorial flag is 0, and with 4 ads are not due although both are set.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(1, 1, false, false)]
    [InlineData(2, 0, true, true)]
    [InlineData(3, 0, false, false)]
    [InlineData(4, 1, true, false)]
    public void Ads_are_due_by_first_arena_tutorial_and_level_lock(int first, int tutorial, bool level5Unlocked, bool due)
    {
        using var m = AdsAndStore.AtHub();
        DataHandler.Instance!.FirstArenaId = first;
        m.Prefs.SetInt("Arena01Tut_01", tutorial);
        if (level5Unlocked)
        {
            UnlockLevel(first.ToString(System.Globalization.CultureInfo.InvariantCulture), 5);
        }
        Assert.Equal(due, Ads.DoShowAds());
    }

    /// <summary>
    /// ShowVideoAd is called twice because only every second request shows a video, so a single
    /// call would prove nothing. Waiting for the reward also gives a wrongly started interstitial
    /// time to reach the log.
    /// </summary>
    [Fact]
    public void Before_ads_are_due_no_interstitial_or_video_shows_but_a_rewarded_ad_pays()
    {
        using var m = AdsAndStore.AtHub();
        Assert.False(Ads.DoShowAds());
        Ads.ShowInterstitial();
        Ads.ShowVideoAd();
        Ads.ShowVideoAd();
        int paid = 0;
        Assert.True(Ads.ShowRewardedAd("ExtraOneLive", () => paid++));
        m.Pump(() => paid == 1, "the rewarded ad's reward");
        Assert.Equal(0, m.Lines(LocalAdService.FileName, "shown", "interstitial"));
    }

    [Fact]
    public void Removed_ads_stop_interstitials_but_not_rewarded_ads()
    {
        using var m = AdsAndStore.AtHub();
        // Unlocked so that the removal flag, and not the level rule, is what holds the
        // interstitial back.
        UnlockLevel("1", 5);
        Ads.IsAdsRemoved = true;
        Ads.ShowInterstitial();
        int paid = 0;
        Ads.ShowRewardedAd("SpinWheelMultiplier", () => paid++);
        m.Pump(() => paid == 1, "the reward");
        Assert.Equal(0, m.Lines(LocalAdService.FileName, "shown", "interstitial"));
        Assert.Equal("1", m.Prefs.GetInt(AdsManagerScript.PrefAdsRemoved).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Placements with a claim popup leave their number in FreeRewardId, here 1, 2 or 4; the others
    /// leave 0. The callback runs in both cases.
    /// </summary>
    [Theory]
    [InlineData("2XCoinsLevelCompleted", PopupType.None, 0)]
    [InlineData("More50PerCoinsLevelCompleted", PopupType.None, 0)]
    [InlineData("FreeCoinsArenaHub", PopupType.ClaimCoins, 1)]
    [InlineData("StoreCloseFreeCoins", PopupType.ClaimCoins, 2)]
    [InlineData("StoreCloseFreeGems", PopupType.ClaimGems, 4)]
    [InlineData("LevelFailedResult", PopupType.None, 0)]
    [InlineData("ExtraOneLive", PopupType.None, 0)]
    [InlineData("SpinWheelMultiplier", PopupType.None, 0)]
    [InlineData("DailyRewardX2", PopupType.None, 0)]
    public void Each_placement_pays_once(string placement, PopupType claim, int freeReward)
    {
        using var m = AdsAndStore.AtHub();
        int paid = 0;
        Assert.True(Ads.ShowRewardedAd(placement, () => paid++));
        m.Pump(() => paid == 1, "the reward of " + placement);
        // The grant empties the placement name, which is why the repeated call further down finds
        // nothing to pay.
        Assert.Equal("", Ads.adsPlaceName);
        Assert.Equal(freeReward, AdsManagerScript.FreeRewardId);
        if (claim != PopupType.None)
        {
            Assert.True(Showing(claim));
        }
        // Later runs of the grant pay nothing more.
        Ads.AfterShowingAdsResult();
        m.Settle();
        Assert.Equal(1, paid);
    }

    [Fact]
    public void An_unknown_placement_pays_nothing_and_is_forgotten()
    {
        using var m = AdsAndStore.AtHub();
        int paid = 0;
        Ads.ShowRewardedAd("NoSuchPlacement", () => paid++);
        // The video was watched to its end, so the name must be cleared even though no reward
        // matches it; otherwise it would stay pending.
        m.Pump(() => m.Lines(LocalAdService.FileName, "earned") == 1 && Ads.adsPlaceName == "", "the earned event");
        m.Settle();
        Assert.Equal(0, paid);
    }

    [Fact]
    public void A_video_closed_early_leaves_the_reward_pending_and_pays_nothing()
    {
        using var m = AdsAndStore.AtHub();
        m.AdService().Rewarded = RewardedOutcome.ClosedEarly;
        int paid = 0;
        Ads.ShowRewardedAd("ExtraOneLive", () => paid++);
        // Waiting for the next load as well shows that loading a new ad neither pays nor clears
        // the pending name.
        m.Pump(() => m.Lines(LocalAdService.FileName, "closed_early") == 1 && Ads.IsRewardedLoaded(), "the early close and the next load");
        Assert.Equal(0, paid);
        Assert.Equal("ExtraOneLive", Ads.adsPlaceName);
    }

    [Fact]
    public void A_reward_earned_while_the_clock_is_stopped_still_arrives()
    {
        using var m = AdsAndStore.AtHub();
        // Scaled game time stands still from here on, so a grant that waited on it would never
        // come and Pump would time out.
        m.Engine.Time.TimeScale = 0f;
        int paid = 0;
        Ads.ShowRewardedAd("LevelFailedResult", () => paid++);
        m.Pump(() => paid == 1, "the reward at time scale 0");
    }

    [Fact]
    public void With_no_fill_a_rewarded_ad_shows_nothing_and_pays_nothing()
    {
        using var m = AdsAndStore.AtHub();
        m.AdService().Fill = AdFill.Never;
        // The hub starts with an ad already loaded; it has to go first, or it could still be shown
        // despite the missing fill.
        Ads.rewardedAd!.Destroy();
        Assert.False(Ads.ShowRewardedAd("ExtraOneLive", () => Assert.Fail("paid")));
        m.Pump(() => m.Lines(LocalAdService.FileName, "load_failed", "rewarded") >= 1, "the failed load");
        m.Settle();
    }

    [Theory]
    [InlineData(0, PopupType.AdBlock)]
    [InlineData(1, PopupType.RemoveAds)]
    public void The_removal_offer_opens_on_the_fifth_closed_interstitial(int removalType, PopupType offer)
    {
        using var m = AdsAndStore.AtHub();
        UnlockLevel("1", 5);
        Ads.AdRemovalType = removalType;
        // Runs one past the fifth close to show that the offer opens at five exactly and does not
        // return at six.
        for (int close = 1; close <= 6; close++)
        {
            m.Pump(() => Ads.IsInterstitialLoaded(), "an interstitial");
            Ads.ShowInterstitial();
            m.Pump(() => Ads.RemoveAdsCount == close, "close " + close);
            Assert.Equal(close == 5, Showing(offer));
            // Closes the offer, so that one left open from close five is not taken for a new one
            // at close six.
            m.CloseAll();
        }
    }

    // The second and the fourth request show a video, the first and the third do not.
    [Fact]
    public void Every_second_video_request_shows_a_video()
    {
        using var m = AdsAndStore.AtHub();
        UnlockLevel("1", 5);
        // Video ads are logged under the interstitial format too, so the count starts from what
        // the log already holds.
        int before = m.Lines(LocalAdService.FileName, "shown", "interstitial");
        var shownAfter = new List<int>();
        for (int request = 1; request <= 4; request++)
        {
            m.Pump(() => Ads.IsVideoAdLoaded(), "the video ad");
            Ads.ShowVideoAd();
            int expected = request / 2;
            // Only even requests have an event to wait for. After odd ones Settle alone gives an
            // unwanted video time to appear in the log.
            if (request % 2 == 0)
            {
                m.Pump(() => m.Lines(LocalAdService.FileName, "shown", "interstitial") - before == expected, "video " + expected);
            }
            m.Settle();
            shownAfter.Add(m.Lines(LocalAdService.FileName, "shown", "interstitial") - before);
            m.CloseAll();
        }
        Assert.Equal([0, 1, 1, 2], shownAfter);
    }

    [Fact]
    public void The_tunables_remote_configuration_writes_are_the_ones_the_game_reads()
    {
        using var m = AdsAndStore.AtHub();
        var tunables = m.Engine.Ports.Get<IAdTunables>();
        Assert.Same(Ads, tunables);
        // Written through the port and read back from the popup's text, which proves that both
        // ends share one value.
        tunables.FreeCoinsCount = 420;
        m.Engine.Ports.Get<IPopups>().Show(PopupType.ClaimCoins, null);
        Assert.Equal("+420", m.Popup<ClaimCoinsPopup>(PopupType.ClaimCoins).coinCount!.Value);
    }

    [Fact]
    public void The_second_ad_manager_placed_in_a_scene_shows_its_ads_and_grants_nothing()
    {
        using var m = AdsAndStore.AtHub();
        int gold = m.State.getCurrentGold();
        var second = m.Engine.Scenes.Persistent.CreateObject("AdMobManager").AddComponent<AdMobManager>();
        m.Pump(() => second.IsInterstitialLoaded() && second.IsRewardedVideo(), "its ads");
        var shown = second.rewardedAd;
        second.ShowRewardedVideo();
        // Showing the ad replaces the object at once, before the shown one has been earned or
        // closed.
        Assert.NotSame(shown, second.rewardedAd);
        second.ShowInterstitial();
        m.Pump(() => m.Lines(LocalAdService.FileName, "earned") == 1 && m.Lines(LocalAdService.FileName, "closed", "interstitial") == 1, "both shown");
        m.Settle();
        Assert.Equal(gold, m.State.getCurrentGold());
        Assert.False(second.IsInterstitialLoaded());
        // Adding the second manager must not take over the port through which the game asks for
        // ads.
        Assert.Same(AdsManagerScript.instance, m.Engine.Ports.Get<IAds>());
    }

    // Its banner is as wide as the screen in the device's points, as high as the network's anchored adaptive size
    // for that width: 50 to 90 points and at most 15 % of the screen's height.
    [Theory]
    [InlineData(1f, 1280, 90)]
    [InlineData(2f, 640, 54)]
    [InlineData(4f, 320, 50)]
    public void The_second_ad_managers_banner_takes_the_display_scale_and_the_anchored_adaptive_size(float displayScale, int width, int height)
    {
        using var m = AdsAndStore.AtHub();
        // The width is 1280 divided by the scale. At scale 2 the height of 54 is 15 % of 360
        // points; at scale 4 that share falls below 50 and the lower limit applies, at scale 1 the
        // upper limit of 90.
        m.Engine.Screen.DisplayScale = displayScale;
        var second = m.Engine.Scenes.Persistent.CreateObject("AdMobManager").AddComponent<AdMobManager>();
        second.ShowBanner();
        Assert.Equal((width, height), (second.bannerView!.Width, second.bannerView.Height));
    }
}
