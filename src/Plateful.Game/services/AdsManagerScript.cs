using System.Collections;
using System.Globalization;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Services;

/// <summary>
/// The game's one advertising component. It starts the ad network and keeps an interstitial, a second
/// interstitial unit (the video ad), a rewarded ad and a banner; decides when ads are due, paces the video ads,
/// offers the removal of ads after every few interstitials, grants a watched rewarded ad's reward by its
/// placement and pays the free coins and gems when their claim effect ends. It holds the tunables remote
/// configuration writes. The first one survives scene loads; a later copy removes itself.
/// </summary>
public class AdsManagerScript : Behaviour, IAds, IAdTunables
{
    public const string PREF_AD_REMOVAL_PURCHASE_TYPE = "ad_removal_purchase_type";
    public const string PrefAdsRemoved = "ads_removed";

    /// <summary>A developer's switch of the stand-in network: "always" or "never" (read with --debug only).</summary>
    public const string PrefStandInFill = "debug_ad_fill";

    public static AdsManagerScript? instance { get => Singleton<AdsManagerScript>.Instance; set => Singleton<AdsManagerScript>.Instance = value; }

    /// <summary>The free reward the last rewarded ad earned and that is not paid yet: 1 hub coins, 2 store-close coins, 4 store-close gems.</summary>
    public static int FreeRewardId { get => freeRewardIdSlot.Value; set => freeRewardIdSlot.Value = value; }
    private static readonly EngineLocal<int> freeRewardIdSlot = new(default(int));

    public int RemoveAdsFrequency = 5;
    public int RemoveAdsCount;
    // The tunables start at their built-in values, which only AdTunables writes down.
    public AdsManagerScript() => CopyTunables(new AdTunables(), this);

    public int AdStartLevel { get; set; }
    public int AdFrequency { get; set; }
    public int AdRemovalType { get; set; }
    public int AdBlockCostType { get; set; }
    public int AdBlockCost { get; set; }
    public int AdBlockDuration { get; set; }
    public int FreeCoinsCount { get; set; }
    public int FreeGemsCount { get; set; }
    public int ArenaWatchVideoType { get; set; }
    public int LevelCompletedMaxVideoCoins { get; set; }
    public bool ShowLaunchAd { get; set; }
    public bool DoShowVideoAd { get; set; } = true;

    public IFullScreenAd? interstitial;
    public IFullScreenAd? videoAd;
    public IFullScreenAd? rewardedAd;
    public IBannerAd? boxBannerView;
    public int videoAdCount = 1;
    public string adsPlaceName = "";

    /// <summary>The ad units and test devices of the build.</summary>
    public AdUnitSettings Units = new();

    private IAdService? _network;
    private Action? _pendingReward;
    private bool _duplicate;

    protected override void Awake()
    {
        if (instance is not null && instance != this)
        {
            _duplicate = true;
            Destroy(SceneObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(SceneObject);
        // Whatever remote configuration wrote before this manager existed is kept, and from now on it writes here.
        // A test's own ads or tunables stay in place.
        if (Ports.Get<IAdTunables>() is AdTunables first)
        {
            CopyTunables(first, this);
            Ports.Set<IAdTunables>(this);
        }
        DoShowVideoAd = true;
        if (Ports.Get<IAds>() is NoAds)
        {
            Ports.Set<IAds>(this);
        }
        _network = Engine.Services.Ads;
        if (Engine.IsDebug && _network is LocalAdService local && Prefs.HasKey(PrefStandInFill))
        {
            local.Fill = Prefs.GetString(PrefStandInFill) == "never" ? AdFill.Never : AdFill.Always;
        }
    }

    protected override void Start()
    {
        if (_duplicate)
        {
            return;
        }
        Task started;
        try
        {
            started = _network!.InitializeAsync();
        }
        catch (Exception ex)
        {
            started = Task.FromException(ex);
        }
        started.ContinueWithOnMainThread(Engine.MainThread, t =>
        {
            if (instance != this)
            {
                return;
            }
            if (t.IsFaulted)
            {
                Log.Warning("The ad network did not start: " + t.Exception?.GetBaseException().Message);
            }
            Invoke(LoadInterstitial, 2f);
            Invoke(LoadVideoAd, 2f);
            Invoke(LoadRewardedVideo, 2f);
        });
    }

    protected override void OnDestroy()
    {
        if (instance != this)
        {
            return;
        }
        instance = null;
        Ports.Remove<IAds>(this);
        Ports.Remove<IAdTunables>(this);
        interstitial?.Destroy();
        videoAd?.Destroy();
        rewardedAd?.Destroy();
        boxBannerView?.Destroy();
    }

    public static void CopyTunables(IAdTunables from, IAdTunables to)
    {
        if (ReferenceEquals(from, to))
        {
            return;
        }
        to.AdStartLevel = from.AdStartLevel;
        to.AdFrequency = from.AdFrequency;
        to.ShowLaunchAd = from.ShowLaunchAd;
        to.AdRemovalType = from.AdRemovalType;
        to.AdBlockCostType = from.AdBlockCostType;
        to.AdBlockCost = from.AdBlockCost;
        to.AdBlockDuration = from.AdBlockDuration;
        to.FreeCoinsCount = from.FreeCoinsCount;
        to.FreeGemsCount = from.FreeGemsCount;
        to.ArenaWatchVideoType = from.ArenaWatchVideoType;
        to.LevelCompletedMaxVideoCoins = from.LevelCompletedMaxVideoCoins;
    }

    // ------------------------------------------------------------------ ad removal and the due rule

    public bool IsAdsRemoved
    {
        get => Prefs.GetInt(PrefAdsRemoved) == 1;
        set
        {
            Prefs.SetInt(PrefAdsRemoved, value ? 1 : 0);
            if (DynamicUIScript.instance?.AdsRemoved is { } text)
            {
                text.Value = value ? "True" : "False";
            }
            Log.Info("ads removed: " + value);
        }
    }

    /// <summary>
    /// Whether interstitials, video ads and banners may appear: the first arena is 2 or 3, or 1 with its first
    /// tutorial done, and its level <see cref="AdStartLevel"/> is unlocked.
    /// </summary>
    public bool DoShowAds()
    {
        int first = DataHandler.Instance?.FirstArenaId ?? 1;
        if (first == 1)
        {
            if (Prefs.GetInt("Arena01Tut_01") != 1)
            {
                return false;
            }
        }
        else if (first != 2 && first != 3)
        {
            return false;
        }
        if (GlobalDataHandler.instance is not { IsGameStateLoaded: true } state)
        {
            return false;
        }
        string key = first.ToString(CultureInfo.InvariantCulture) + "-Levels-" + AdStartLevel.ToString(CultureInfo.InvariantCulture);
        try
        {
            return !state.setMissionTypeLockStatus(key, false);
        }
        catch (Exception ex) when (ex is KeyNotFoundException or InvalidCastException or InvalidOperationException or ArgumentException
            or FormatException or OverflowException)
        {
            // A start level outside the stored levels is never reached.
            return false;
        }
    }

    /// <summary>
    /// The every-n-th test: <paramref name="count"/> passes against <paramref name="frequency"/> when it leaves no
    /// remainder; 0 never passes, 1 and -1 always do.
    /// </summary>
    public static bool PassesEveryNth(int count, int frequency) =>
        frequency != 0 && (frequency == -1 || count % frequency == 0);

    // ------------------------------------------------------------------ interstitial

    public void LoadInterstitial()
    {
        if (IsAdsRemoved || _network is null)
        {
            return;
        }
        interstitial?.Destroy();
        var ad = _network.CreateInterstitial(Units.Interstitial);
        interstitial = ad;
        ad.Closed += () => OnMain(ad, HandleOnAdClosed);
        ad.Load(new AdRequest(Units.InterstitialTestDevices));
    }

    public bool IsInterstitialLoaded() => interstitial is { IsLoaded: true };

    public void ShowInterstitial()
    {
        if (!DoShowAds() || IsAdsRemoved)
        {
            return;
        }
        if (IsInterstitialLoaded())
        {
            interstitial!.Show();
        }
        else
        {
            LoadInterstitial();
        }
    }

    private void HandleOnAdClosed()
    {
        LoadInterstitial();
        PromptForAdRemoval();
    }

    /// <summary>Counts a closed interstitial; on every n-th one, while ads show, offers their removal.</summary>
    public void PromptForAdRemoval()
    {
        RemoveAdsCount++;
        if (RemoveAdsCount >= 1 && PassesEveryNth(RemoveAdsCount, RemoveAdsFrequency) && !IsAdsRemoved)
        {
            Ports.Get<IPopups>().Show(AdRemovalType != 0 ? PopupType.RemoveAds : PopupType.AdBlock, null);
        }
    }

    // ------------------------------------------------------------------ video ad

    public void LoadVideoAd()
    {
        if (IsAdsRemoved || _network is null)
        {
            return;
        }
        videoAd?.Destroy();
        var ad = _network.CreateInterstitial(Units.Video);
        videoAd = ad;
        ad.Closed += () => OnMain(ad, LoadVideoAd);
        ad.Load(new AdRequest(Units.TestDevices));
    }

    public bool IsVideoAdLoaded() => videoAd is { IsLoaded: true };

    public void ShowVideoAd()
    {
        if (!DoShowAds() || IsAdsRemoved)
        {
            return;
        }
        if (!PassesEveryNth(videoAdCount, AdFrequency))
        {
            videoAdCount++;
            return;
        }
        videoAdCount = 1;
        if (IsVideoAdLoaded())
        {
            videoAd!.Show();
        }
        else
        {
            LoadVideoAd();
        }
    }

    // ------------------------------------------------------------------ rewarded ad

    public void LoadRewardedVideo()
    {
        if (_network is null)
        {
            return;
        }
        Log.Info("--LoadRewardedVideo--");
        rewardedAd?.Destroy();
        var ad = _network.CreateRewarded(Units.Rewarded);
        rewardedAd = ad;
        ad.Loaded += () => OnMain(ad, () => Log.Info("HandleRewardedAdLoaded event received"));
        ad.FailedToLoad += message => OnMain(ad, () => Log.Info("HandleRewardedAdFailedToLoad event received with message: " + message));
        ad.FailedToShow += message => OnMain(ad, () => Log.Info("HandleRewardedAdFailedToShow event received with message: " + message));
        ad.Closed += () => OnMain(ad, () =>
        {
            Log.Info("HandleRewardedAdClosed event received");
            LoadRewardedVideo();
        });
        // The reward is granted on the main thread a moment later, in real time so a paused level gets it too.
        ad.EarnedReward += () => Engine.MainThread.Post(() =>
        {
            if (instance != this)
            {
                return;
            }
            Log.Info("HandleRewardedAdRewarded event received for..");
            StartRoutine(AfterDelay(0.1f, AfterShowingAdsResult));
        });
        ad.Load(new AdRequest(Units.TestDevices));
    }

    public bool IsRewardedLoaded() => rewardedAd is { IsLoaded: true };

    /// <summary>
    /// Shows the rewarded ad of a placement; the placement's reward follows when it is watched to the end
    /// (<paramref name="onReward"/> is the caller's part of it). False when no ad was ready: a fresh one loads.
    /// </summary>
    public bool ShowRewardedAd(string placement, Action? onReward)
    {
        adsPlaceName = placement ?? "";
        _pendingReward = onReward;
        if (IsRewardedLoaded())
        {
            rewardedAd!.Show(adsPlaceName);
            return true;
        }
        LoadRewardedVideo();
        return false;
    }

    public void ShowRewardedAd(string adsName) => ShowRewardedAd(adsName, null);

    /// <summary>Grants the pending placement's reward once, then forgets it; an unknown name grants nothing.</summary>
    public void AfterShowingAdsResult()
    {
        string name = adsPlaceName;
        var reward = _pendingReward;
        adsPlaceName = "";
        _pendingReward = null;
        if (string.IsNullOrEmpty(name))
        {
            return;
        }
        var popups = Ports.Get<IPopups>();
        switch (name)
        {
            case "2XCoinsLevelCompleted":
            case "More50PerCoinsLevelCompleted":
                popups.Hide(PopupType.VideoCoins);
                reward?.Invoke();
                break;
            case "FreeCoinsArenaHub":
                FreeReward(1, PopupType.VideoCoins, PopupType.ClaimCoins, reward);
                break;
            case "StoreCloseFreeCoins":
                FreeReward(2, PopupType.VideoCoins, PopupType.ClaimCoins, reward);
                break;
            case "StoreCloseFreeGems":
                FreeReward(4, PopupType.VideoGems, PopupType.ClaimGems, reward);
                break;
            case "LevelFailedResult":
                if (reward is not null)
                {
                    reward();
                }
                else
                {
                    Ports.Get<IRunningLevel>().PayGemsOrWatchAds(false);
                }
                break;
            case "ExtraOneLive":
            case "SpinWheelMultiplier":
            case "DailyRewardX2": // the daily gift's double video: its popup pays
                reward?.Invoke();
                break;
            default:
                Log.Warning("A rewarded ad for the unknown placement '" + name + "' pays nothing");
                break;
        }
    }

    private void FreeReward(int id, PopupType offer, PopupType claim, Action? reward)
    {
        FreeRewardId = id;
        var popups = Ports.Get<IPopups>();
        popups.Hide(offer);
        popups.Show(claim, null);
        reward?.Invoke();
    }

    /// <summary>Pays the free reward a video earned, once: the claim effect's end calls it.</summary>
    public void UpdateFreeRewards()
    {
        int id = FreeRewardId;
        FreeRewardId = 0;
        switch (id)
        {
            case 1:
                CoinOnMainMenu();
                break;
            case 2:
                FreeCoinsOnStoreClose();
                break;
            case 4:
                FreeGemsOnStoreClose();
                break;
            default:
                return;
        }
        Ports.Get<IOverlay>().UpdateUpperMenu();
    }

    private void CoinOnMainMenu() => AddGold(FreeCoinsCount);

    private void FreeCoinsOnStoreClose() => AddGold(FreeCoinsCount);

    private void FreeGemsOnStoreClose()
    {
        if (GlobalDataHandler.instance is { IsGameStateLoaded: true } state)
        {
            state.AddGems(FreeGemsCount);
        }
    }

    private static void AddGold(int amount)
    {
        if (GlobalDataHandler.instance is { IsGameStateLoaded: true } state)
        {
            state.AddGold(amount);
        }
    }

    // ------------------------------------------------------------------ banner

    public float GetAspectRatio() => (float)Engine.Screen.Width / Engine.Screen.Height;

    public void LoadBanner()
    {
        if (!DoShowAds() || IsAdsRemoved || _network is null)
        {
            return;
        }
        // A screen wider than 1.4 : 1 shows no banner.
        if (GetAspectRatio() > 1.4f)
        {
            return;
        }
        boxBannerView?.Destroy();
        boxBannerView = _network.CreateBanner(Units.Banner, 320, 50);
        boxBannerView.Load(new AdRequest());
    }

    public void ShowBanner()
    {
        if (IsAdsRemoved)
        {
            return;
        }
        if (boxBannerView is null)
        {
            LoadBanner();
        }
        else
        {
            boxBannerView.Show();
        }
    }

    public void HideBanner() => boxBannerView?.Hide();

    public void HideBoxBanner() => boxBannerView?.Hide();

    public void ShowBoxBanner()
    {
        if (!IsAdsRemoved)
        {
            boxBannerView?.Show();
        }
    }

    private void LoadBoxBanner()
    {
        if (!DoShowAds() || IsAdsRemoved || _network is null)
        {
            return;
        }
        boxBannerView?.Destroy();
        boxBannerView = _network.CreateBanner("", 300, 250);
        boxBannerView.Load(new AdRequest());
    }

    // ------------------------------------------------------------------ threads and time

    // The network's events may come from any thread: what they do runs on the main thread, and only for the ad held now.
    private void OnMain(IFullScreenAd ad, Action action) => Engine.MainThread.Post(() =>
    {
        if (instance == this && (ad == interstitial || ad == videoAd || ad == rewardedAd))
        {
            action();
        }
    });

    private static IEnumerator AfterDelay(float seconds, Action action)
    {
        yield return new WaitForSecondsRealtime(seconds);
        action();
    }
}

/// <summary>The ad units and test devices of the build (the stand-in network accepts any).</summary>
public sealed class AdUnitSettings
{
    public string Interstitial = "plateful-interstitial";
    public string Video = "plateful-video";
    public string Rewarded = "plateful-rewarded";
    public string Banner = "plateful-banner";
    public string[] TestDevices = ["plateful-test-device"];
    public string[] InterstitialTestDevices = ["plateful-test-device", "plateful-test-device-2"];
}
