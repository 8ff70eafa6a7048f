using Plateful.Platform;

namespace Plateful.Game.Ports;

/// <summary>What the game asks of the ads manager.</summary>
public interface IAds : IPort<IAds>
{
    /// <summary>Whether the next video or hub interstitial may be shown (AdsManagerScript.DoShowVideoAd).</summary>
    bool DoShowVideoAd { get; set; }

    /// <summary>Whether the player bought the removal of ads (AdsManagerScript.IsAdsRemoved).</summary>
    bool IsAdsRemoved { get; }

    void ShowInterstitial();

    void LoadBanner();

    /// <summary>AdsManagerScript.ShowVideoAd.</summary>
    void ShowVideoAd();

    /// <summary>
    /// Shows the rewarded ad of a placement; <paramref name="onReward"/> runs when it pays out. False when there
    /// is no ad to show (nothing is paid).
    /// </summary>
    bool ShowRewardedAd(string placement, Action? onReward);

    /// <summary>Pays the free reward that a rewarded video earned.</summary>
    void UpdateFreeRewards();

    /// <summary>Hides the banner (the level select does, as it shows and hides).</summary>
    void HideBoxBanner() { }

    /// <summary>Until the ads manager registers: a stand-in that keeps the video flag and shows nothing.</summary>
    static IAds IPort<IAds>.None => new NoAds();
}

/// <summary>Shows no ad; keeps the video flag.</summary>
public sealed class NoAds : IAds
{
    public bool DoShowVideoAd { get; set; }
    public bool IsAdsRemoved => false;
    public void ShowInterstitial() { }
    public void LoadBanner() { }
    public void ShowVideoAd() { }
    public bool ShowRewardedAd(string placement, Action? onReward) => false;
    public void UpdateFreeRewards() { }
}

/// <summary>The ads' tunables that remote configuration registers as defaults and overwrites.</summary>
public interface IAdTunables : IPort<IAdTunables>
{
    int AdStartLevel { get; set; }
    int AdFrequency { get; set; }
    bool ShowLaunchAd { get; set; }
    int AdRemovalType { get; set; }
    int AdBlockCostType { get; set; }
    int AdBlockCost { get; set; }
    int AdBlockDuration { get; set; }
    int FreeCoinsCount { get; set; }
    int FreeGemsCount { get; set; }
    int ArenaWatchVideoType { get; set; }
    int LevelCompletedMaxVideoCoins { get; set; }

    /// <summary>Unregistered: the built-in values, and a write is kept nowhere.</summary>
    static IAdTunables IPort<IAdTunables>.None => new AdTunables();
}

/// <summary>The tunables with their built-in values.</summary>
public sealed class AdTunables : IAdTunables
{
    public int AdStartLevel { get; set; } = 5;
    public int AdFrequency { get; set; } = 2;
    public bool ShowLaunchAd { get; set; }
    public int AdRemovalType { get; set; }
    public int AdBlockCostType { get; set; }
    public int AdBlockCost { get; set; } = 5000;
    public int AdBlockDuration { get; set; } = 7;
    public int FreeCoinsCount { get; set; } = 350;
    public int FreeGemsCount { get; set; } = 2;
    public int ArenaWatchVideoType { get; set; }
    public int LevelCompletedMaxVideoCoins { get; set; } = 500;
}

/// <summary>The analytics events the game logs.</summary>
public interface IAnalytics : IPort<IAnalytics>
{
    void FirebaseLogEvent_Level_End(int arena, int level, bool completed);
    void FirebaseLogEvent_Level_End_Continued(int arena, int level);
    void FirebaseLogEvent_Rewarded_Video_Play(string location);
    void FirebaseLogEvent_Tutorial_Start();
    void FirebaseLogEvent_Tutorial_Complete();
    void FirebaseLogEvent_Level_Start(int arena, int level);

    /// <summary>An arena bought on the hub, with the gold, gems and XP level held before paying.</summary>
    void FirebaseLogEvent_Arena_Unlocked(string arena, int coins, int gems, int xpLevel) { }

    /// <summary>An event without parameters.</summary>
    void FirebaseLogEvent(string eventName)
    {
    }

    static IAnalytics IPort<IAnalytics>.None => NoAnalytics.Instance;

    private sealed class NoAnalytics : IAnalytics
    {
        public static readonly NoAnalytics Instance = new();
        public void FirebaseLogEvent_Level_End(int arena, int level, bool completed) { }
        public void FirebaseLogEvent_Level_End_Continued(int arena, int level) { }
        public void FirebaseLogEvent_Rewarded_Video_Play(string location) { }
        public void FirebaseLogEvent_Tutorial_Start() { }
        public void FirebaseLogEvent_Tutorial_Complete() { }
        public void FirebaseLogEvent_Level_Start(int arena, int level) { }
    }
}

/// <summary>Whether remote configuration has been fetched and applied.</summary>
public interface IRemoteConfigState : IPort<IRemoteConfigState>
{
    bool DataLoaded { get; }

    static IRemoteConfigState IPort<IRemoteConfigState>.None => NotLoaded.Instance;

    private sealed class NotLoaded : IRemoteConfigState
    {
        public static readonly NotLoaded Instance = new();
        public bool DataLoaded => false;
    }
}

/// <summary>The device's local notifications, as the lives manager schedules its full-lives message.</summary>
public interface ILocalNotifications : IPort<ILocalNotifications>
{
    void CancelLiveNotification();
    void FullLiveNotification(string title, string body, double secondsDelay);

    static ILocalNotifications IPort<ILocalNotifications>.None => NoNotifications.Instance;

    private sealed class NoNotifications : ILocalNotifications
    {
        public static readonly NoNotifications Instance = new();
        public void CancelLiveNotification() { }
        public void FullLiveNotification(string title, string body, double secondsDelay) { }
    }
}

/// <summary>What the game asks of the purchase manager.</summary>
public interface IPurchases : IPort<IPurchases>
{
    void RestorePurchases();

    static IPurchases IPort<IPurchases>.None => NoPurchases.Instance;

    private sealed class NoPurchases : IPurchases
    {
        public static readonly NoPurchases Instance = new();
        public void RestorePurchases() { }
    }
}
