/*
 * Plays rewarded videos from a MetaHost standing at the hub and compares balances before and
 * after. A test opens an offer, notes the balance, presses the watch button and calls Watched,
 * which steps the game until the video has been earned and the ads manager has finished with its
 * placement. Free coins and gems then need a claim as a second step, while the other rewards are
 * in place once Watched returns. Balances come from the global data handler, so they can be read
 * only while a host is alive.
 */
using Plateful.Game.Meta;
using Plateful.Game.Services;
using Plateful.Game.Shell;
using Plateful.Game.Tests.Meta;
using Plateful.Game.Tests.State;
using Plateful.Platform;
using static Plateful.Game.Tests.Services.AdsAndStore;

namespace Plateful.Game.Tests.Services;

// Every rewarded-video placement, from the offer the player presses through the real ads manager and the stand-in
// ad network's video to what the player holds afterwards.
public class RewardedVideoEndToEndTests
{
    private const string Popups = ShellPopupsBuilder.ObjectName + "/";

    private static int Gold() => Plateful.Game.State.GlobalDataHandler.instance!.getCurrentGold();

    private static int Gems() => Plateful.Game.State.GlobalDataHandler.instance!.getCurrentGem();

    /// <summary>Waits for the stand-in's video to be watched to its end and the reward to have been granted.</summary>
    private static void Watched(MetaHost m, int videos = 1)
    {
        // Both conditions are needed: the network's file shows the video was earned, and the
        // emptied place name shows the manager has dealt with it. The count must match exactly, so
        // a test that plays a second video has to pass 2.
        m.Pump(() => m.Lines(LocalAdService.FileName, "earned") == videos && Ads.adsPlaceName == "", "the video's reward");
        m.Settle();
    }

    // The level-completed offers: double the level's coins, or half of them more.
    [Theory]
    [InlineData(VideoRewardType.X2Coins, 120, 120)]
    [InlineData(VideoRewardType.More50PerCoins, 120, 60)]
    [InlineData(VideoRewardType.More50PerCoins, 301, 150)]
    public void The_level_completed_coin_video_pays_its_own_amount(VideoRewardType offer, int levelCoins, int paid)
    {
        using var m = AtHub();
        // The stub supplies the level's coin count, from which the reward is worked out: 120 pays
        // 120 when doubling and 60 for half more, and 301 pays 150 because the odd half coin is
        // dropped.
        m.Engine.Ports.Set<IRunningLevel>(new StubLevel { CoinCount = levelCoins });
        m.Overlay.ArenaNum = "1";
        m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted).Show(new object?[] { true }, null);
        m.Host.RunSeconds(0.5f);
        m.Engine.Ports.Get<IPopups>().Show(PopupType.VideoCoins, new object?[] { (int)offer });
        m.Host.RunSeconds(0.4f);
        // Read after the level-completed popup has been shown, so anything paid up to then stays
        // out of the difference.
        int gold = Gold();

        m.Popup<VideoCoinsPopup>(PopupType.VideoCoins).WatchClicked();
        Watched(m);

        Assert.Equal(gold + paid, Gold());
    }

    // The free coins of the hub, the store's close and the offer's close: the claim's fly pays them.
    [Theory]
    [InlineData(VideoRewardType.ArenaHubCoins)]
    [InlineData(VideoRewardType.StoreCloseCoins)]
    [InlineData(VideoRewardType.OfferCloseCoins)]
    public void A_free_coins_video_pays_the_free_coins_when_they_are_claimed(VideoRewardType offer)
    {
        using var m = AtHub();
        int gold = Gold();
        int free = m.Engine.Ports.Get<IAdTunables>().FreeCoinsCount;
        m.Engine.Ports.Get<IPopups>().Show(PopupType.VideoCoins, new object?[] { (int)offer });
        m.Host.RunSeconds(0.4f);

        m.Popup<VideoCoinsPopup>(PopupType.VideoCoins).WatchClicked();
        Watched(m);
        Assert.True(Showing(PopupType.ClaimCoins));
        // Watching alone must not pay: the balance moves only after the claim.
        Assert.Equal(gold, Gold());
        m.Popup<ClaimCoinsPopup>(PopupType.ClaimCoins).ClaimClicked();
        m.Until(() => Gold() == gold + free, 5f, "the free coins were not paid");
        // Runs on for two seconds after the expected sum is reached, so a payment made twice would
        // be caught by the final check.
        m.Host.RunSeconds(2f);
        Assert.Equal(gold + free, Gold());
    }

    [Fact]
    public void The_free_gems_video_pays_the_free_gems_when_they_are_claimed()
    {
        using var m = AtHub();
        int gems = Gems();
        // Taken from the tunables and not written as a number, so the test follows the configured
        // amount.
        int free = m.Engine.Ports.Get<IAdTunables>().FreeGemsCount;
        FoodCourtManager.instance!.FreeGemsClicked();
        m.Host.RunSeconds(0.4f);

        m.Popup<VideoGemsPopup>(PopupType.VideoGems).WatchClicked();
        Watched(m);
        Assert.True(Showing(PopupType.ClaimGems));
        m.Popup<ClaimGemsPopup>(PopupType.ClaimGems).ClaimClicked();
        m.Until(() => Gems() == gems + free, 5f, "the free gems were not paid");
        m.Host.RunSeconds(2f);
        Assert.Equal(gems + free, Gems());
    }

    [Fact]
    public void The_lives_video_gives_one_life()
    {
        using var m = AtHub();
        // Uses up two lives first so that there is room for the reward; the count then ends one
        // above this lowered value.
        m.Lives.ConsumeLife();
        m.Lives.ConsumeLife();
        int lives = m.Lives.Lives;

        LiveManagementPopupUI.instance!.RewardOneLifeButtonClick();
        Watched(m);

        Assert.Equal(lives + 1, m.Lives.Lives);
    }

    // The continue offer's video, from the continue popup or from the kitchen's own continue view.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_continue_video_continues_the_level_by_video_not_by_gems(bool popup)
    {
        using var m = AtHub();
        var level = new StubLevel();
        m.Engine.Ports.Set<IRunningLevel>(level);
        int gems = Gems();
        if (popup)
        {
            m.Engine.Ports.Get<IPopups>().Show(PopupType.LevelContinue, null);
            m.Host.RunSeconds(0.4f);
            m.Popup<LevelContinuePopup>(PopupType.LevelContinue).WatchVideoClicked();
        }
        else
        {
            // The kitchen's view is added bare to a fresh object, with no popup open, and must
            // reach the same running level through the port.
            m.Engine.Scenes.ActiveScene!.CreateObject("ContinueView").AddComponent<Plateful.Game.Kitchen.LevelContinueView>().WatchVideoClicked();
        }
        Watched(m);

        // Requires exactly one continuation, recorded as false, meaning it was not paid with gems;
        // the unchanged gem balance confirms it.
        Assert.Equal([false], level.Payments);
        Assert.Equal(gems, Gems());
        Assert.False(Showing(PopupType.LevelContinue));
    }

    [Fact]
    public void The_spin_wheel_video_pays_the_prize_times_its_multiplier()
    {
        using var m = AtHub();
        const string panel = Popups + RewardsShell.SpinPopupName + "/Contents/";
        var popup = m.Popup<SpinWheelPopup>(PopupType.SpinWheel);
        FoodCourtManager.instance!.SpinWheelClicked();
        m.Host.RunSeconds(0.4f);
        m.Host.Press(panel + "SpinButton");
        // The claim button appears when the spin is over, and the prize is read only after that.
        m.Until(() => popup.claimButton!.SceneObject.ActiveSelf, 30f, "the spin did not end");
        var prize = popup.reward!;
        // The prize may be gems or coins, so this picks the matching balance and the same one is
        // read before and after the video.
        int Purse() => prize.spinRewardType == SpinRewardType.Gem ? Gems() : Gold();
        int purse = Purse();

        m.Host.Press(panel + "MultiplierButton");
        Watched(m);

        // The video pays the multiplied prize in place of the plain one: a count of 10 with a
        // multiplier of 3 adds 30, not 40.
        Assert.Equal(purse + prize.count * prize.multiplier, Purse());
    }

    [Fact]
    public void The_daily_gift_video_pays_the_gift_twice()
    {
        using var m = AtHub(p => p.SetInt("TotalPlayedZestorraPreference", 1));
        const string panel = Popups + RewardsShell.DailyPopupName + "/Contents/";
        m.Engine.Ports.Get<IPopups>().Show(PopupType.DailyRewards, new object?[] { DailyRewardsManager.Ins!.CurrRewardDay });
        m.Host.RunSeconds(0.5f);
        int gold = Gold();

        m.Host.Press(panel + "ClaimStatic/DoubleButton");
        Watched(m);

        // The first gift is paid twice in total, not once plus a double.
        Assert.Equal(gold + 2 * RewardsShell.Gifts[0].Amount, Gold());
        // The day must also be recorded as claimed, so taking the gift through the video counts as
        // that day's claim.
        Assert.Equal(1, m.Prefs.GetInt(DailyRewardsManager.PREV_REWARD_DAY));
    }
}
