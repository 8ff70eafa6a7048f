namespace Plateful.Platform;

/// <summary>The kinds of ad an ad network serves.</summary>
public enum AdFormat { Interstitial, Rewarded, Banner }

/// <summary>What a load request carries: the devices that get test ads.</summary>
public sealed class AdRequest
{
    public AdRequest(IEnumerable<string>? testDevices = null) => TestDevices = testDevices?.ToArray() ?? Array.Empty<string>();

    public IReadOnlyList<string> TestDevices { get; }
}

/// <summary>
/// One full-screen ad (an interstitial or a rewarded video). Load it, wait for <see cref="Loaded"/>, then show it
/// once; a shown ad is used up. The events may be raised on any thread.
/// </summary>
public interface IFullScreenAd
{
    AdFormat Format { get; }
    string UnitId { get; }

    /// <summary>Loaded and not yet shown.</summary>
    bool IsLoaded { get; }

    void Load(AdRequest request);

    /// <summary>Shows it; <paramref name="customData"/> is passed on to the network's report (a placement name).</summary>
    void Show(string? customData = null);

    /// <summary>Drops it: no event follows.</summary>
    void Destroy();

    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action<string>? FailedToShow;
    event Action? Opened;
    event Action? Closed;

    /// <summary>A rewarded video was watched to its end.</summary>
    event Action? EarnedReward;
}

/// <summary>A banner strip at the bottom of the screen.</summary>
public interface IBannerAd
{
    string UnitId { get; }
    bool IsShowing { get; }
    void Load(AdRequest request);
    void Show();
    void Hide();
    void Destroy();
}

/// <summary>An ad network: started once, then asked for ad objects by unit.</summary>
public interface IAdService
{
    /// <summary>Starts the network; the task completes off the main thread.</summary>
    Task InitializeAsync();

    IFullScreenAd CreateInterstitial(string unitId);
    IFullScreenAd CreateRewarded(string unitId);

    /// <summary>A banner of <paramref name="width"/> x <paramref name="height"/> at the bottom of the screen.</summary>
    IBannerAd CreateBanner(string unitId, int width, int height);
}
