using Plateful.Platform;

namespace Plateful.Game.Services;

/// <summary>
/// A second, plain wrapper of the ad network with its own units: an interstitial, a rewarded ad and a banner,
/// with no due rule, no pacing, no ad removal and no rewards. Nothing in the game calls it; it acts only where a
/// scene carries it, beside the ads manager, sharing nothing with it. <see cref="Ins"/> is the newest one.
/// </summary>
public class AdMobManager : Behaviour
{
    public static AdMobManager? Ins { get => Singleton<AdMobManager>.Instance; set => Singleton<AdMobManager>.Instance = value; }

    public IBannerAd? bannerView;
    public IFullScreenAd? interstitial;
    public IFullScreenAd? rewardedAd;

    /// <summary>Its own units and test devices.</summary>
    public AdUnitSettings Units = new()
    {
        Interstitial = "plateful-second-interstitial",
        Rewarded = "plateful-second-rewarded",
        Banner = "plateful-second-banner",
        TestDevices = ["plateful-test-device"],
    };

    private IAdService? _network;

    protected override void Awake()
    {
        Ins = this;
        DontDestroyOnLoad(SceneObject);
        _network = Engine.Services.Ads;
    }

    protected override void Start()
    {
        _ = _network!.InitializeAsync();
        LoadInterstitial();
        LoadRewardedVideo();
    }

    protected override void OnDestroy()
    {
        Singleton<AdMobManager>.Release(this);
        interstitial?.Destroy();
        rewardedAd?.Destroy();
        bannerView?.Destroy();
    }

    public void LoadInterstitial()
    {
        interstitial?.Destroy();
        interstitial = _network!.CreateInterstitial(Units.Interstitial);
        interstitial.Load(new AdRequest(Units.TestDevices));
    }

    public bool IsInterstitialLoaded() => interstitial is { IsLoaded: true };

    /// <summary>Shows the interstitial when it has loaded; nothing reloads it after it is shown.</summary>
    public void ShowInterstitial()
    {
        if (IsInterstitialLoaded())
        {
            interstitial!.Show();
        }
    }

    /// <summary>Loads a fresh rewarded ad; its failed-to-show, earned and opening handlers do nothing.</summary>
    public void LoadRewardedVideo()
    {
        rewardedAd = _network!.CreateRewarded(Units.Rewarded);
        rewardedAd.FailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.EarnedReward += HandleUserEarnedReward;
        rewardedAd.Opened += HandleRewardedAdOpening;
        rewardedAd.Load(new AdRequest(Units.TestDevices));
    }

    public bool IsRewardedVideo() => rewardedAd is { IsLoaded: true };

    /// <summary>Shows the rewarded ad when it has loaded, then in every case replaces it with a fresh one.</summary>
    public void ShowRewardedVideo()
    {
        if (IsRewardedVideo())
        {
            rewardedAd!.Show();
        }
        LoadRewardedVideo();
    }

    /// <summary>
    /// A bottom banner of the network's anchored adaptive size for the safe area's width (the screen's when it has
    /// none), measured in the device's points.
    /// </summary>
    public void LoadBanner()
    {
        var screen = Engine.Screen;
        float width = screen.SafeArea.Width;
        if (width == 0f)
        {
            width = screen.Width;
        }
        float scale = screen.DisplayScale > 0f ? screen.DisplayScale : 1f;
        var (w, h) = _network!.AnchoredAdaptiveBannerSize((int)(width / scale), (int)(screen.Height / scale));
        bannerView = _network.CreateBanner(Units.Banner, w, h);
        bannerView.Load(new AdRequest(Units.TestDevices));
    }

    public void ShowBanner()
    {
        if (bannerView is null)
        {
            LoadBanner();
        }
        else
        {
            bannerView.Show();
        }
    }

    public void HideBanner() => bannerView?.Hide();

    public void DestroyBanner() => bannerView?.Destroy();

    private void HandleRewardedAdFailedToShow(string message) { }

    private void HandleUserEarnedReward() { }

    private void HandleRewardedAdOpening() { }
}
