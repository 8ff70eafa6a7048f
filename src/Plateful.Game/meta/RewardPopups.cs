using System.Globalization;
using Plateful.Game.Services;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>What a video-coins popup offers, and what a free-reward video is for.</summary>
public enum VideoRewardType
{
    None = 0,
    X2Coins = 1,
    More50PerCoins = 2,
    ArenaHubCoins = 3,
    StoreCloseCoins = 4,
    OfferCloseCoins = 5,
    ArenaHubGems = 6,
    StoreCloseGems = 7,
}

/// <summary>One button that plays a rewarded video: free coins, double level coins or 50 % more.</summary>
public class VideoCoinsPopup : Popup
{
    public VideoRewardType videoRewardType;
    public SceneObject? freeCoins;
    public SceneObject? x2Coins;
    public SceneObject? more50PerCoins;

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        SetPopup(_inData is { Length: > 0 } ? ToType(_inData[0]) : VideoRewardType.None);
    }

    public void SetPopup(VideoRewardType type)
    {
        videoRewardType = type;
        freeCoins?.SetActive(false);
        x2Coins?.SetActive(false);
        more50PerCoins?.SetActive(false);
        switch (type)
        {
            case VideoRewardType.ArenaHubCoins or VideoRewardType.StoreCloseCoins or VideoRewardType.OfferCloseCoins:
                freeCoins?.SetActive(true);
                break;
            case VideoRewardType.X2Coins:
                x2Coins?.SetActive(true);
                break;
            case VideoRewardType.More50PerCoins:
                more50PerCoins?.SetActive(true);
                break;
        }
    }

    public void WatchClicked()
    {
        var (placement, location, reward) = videoRewardType switch
        {
            VideoRewardType.X2Coins => ("2XCoinsLevelCompleted", "level_completed_2x_coins", (Action?)(() => LevelCompletedPopup.Instance?.X2CoinsAdWatched())),
            VideoRewardType.More50PerCoins => ("More50PerCoinsLevelCompleted", "level_completed_more_50_per_coins", () => LevelCompletedPopup.Instance?.More50PerCoinsAdWatched()),
            VideoRewardType.ArenaHubCoins => ("FreeCoinsArenaHub", "arena_hub_free_coins", null),
            VideoRewardType.StoreCloseCoins or VideoRewardType.OfferCloseCoins => ("StoreCloseFreeCoins", "store_close_free_coins", null),
            _ => ("", "", null),
        };
        if (placement.Length == 0)
        {
            return;
        }
        if (videoRewardType is VideoRewardType.X2Coins or VideoRewardType.More50PerCoins)
        {
            Ports.Get<IAds>().DoShowVideoAd = false;
        }
        Ports.Get<IAnalytics>().FirebaseLogEvent_Rewarded_Video_Play(location);
        RewardVideo.Play(Ports, placement, reward);
    }

    internal static VideoRewardType ToType(object? datum) => datum switch
    {
        VideoRewardType t => t,
        int i => (VideoRewardType)i,
        _ => VideoRewardType.None,
    };
}

/// <summary>The free-gems video offer: whatever opened it, it plays the store-close gems placement.</summary>
public class VideoGemsPopup : Popup
{
    public void WatchClicked()
    {
        // The store-close location is reported from the hub's button too.
        Ports.Get<IAnalytics>().FirebaseLogEvent_Rewarded_Video_Play("store_close_free_gems");
        RewardVideo.Play(Ports, "StoreCloseFreeGems", null);
    }
}

/// <summary>Shown after a free-coins video: its claim button flies the coins to the top menu, which pays them.</summary>
public class ClaimCoinsPopup : Popup
{
    public Text? coinCount;

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        if (coinCount is not null)
        {
            coinCount.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", Ports.Get<IAdTunables>().FreeCoinsCount);
        }
    }

    public void ClaimClicked()
    {
        Hide(false);
        RewardVideo.Fly(Ports, Ports.Get<IOverlay>().CoinMove, fly => (fly as CoinMove)?.CollectCoins(true));
    }
}

/// <summary>Shown after a free-gems video: the same with the gem fly.</summary>
public class ClaimGemsPopup : Popup
{
    public Text? gemCount;

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        if (gemCount is not null)
        {
            gemCount.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", Ports.Get<IAdTunables>().FreeGemsCount);
        }
    }

    public void ClaimClicked()
    {
        Hide(false);
        RewardVideo.Fly(Ports, Ports.Get<IOverlay>().GemMove, fly => (fly as GemMove)?.CollectGems(true));
    }
}

/// <summary>The hub's free-coins button label.</summary>
public class FreeCoinsButton : Behaviour
{
    public Text? coinCount;

    protected override void OnEnable()
    {
        if (coinCount is not null)
        {
            coinCount.Value = string.Format(CultureInfo.InvariantCulture, "{0} COINS", Ports.Get<IAdTunables>().FreeCoinsCount);
        }
    }
}

internal static class RewardVideo
{
    /// <summary>Asks for the rewarded video; with none ready the offer stays open and says so.</summary>
    public static void Play(PortRegistry ports, string placement, Action? reward)
    {
        if (!ports.Get<IAds>().ShowRewardedAd(placement, reward))
        {
            ports.Get<IPopups>().Show(PopupType.Common, new object?[] { "No Video", "No video is available right now. Try again later!" });
        }
    }

    /// <summary>Runs the overlay's fly effect, which pays the free reward when it ends; with no effect it pays at once.</summary>
    public static void Fly(PortRegistry ports, SceneObject? mover, Action<CurrencyFly> collect)
    {
        if (mover?.GetComponent<CurrencyFly>() is not { } fly || mover.IsDestroyed)
        {
            ports.Get<IAds>().UpdateFreeRewards();
            return;
        }
        mover.SetActive(true);
        collect(fly);
    }
}
