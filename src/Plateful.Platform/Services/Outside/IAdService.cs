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
    /// <summary>The banner's size in the device's points.</summary>
    int Width { get; }
    int Height { get; }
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

    /// <summary>
    /// The anchored adaptive banner size of the current orientation for a banner <paramref name="width"/> points
    /// wide on a screen <paramref name="screenHeight"/> points high: as wide as asked, and as high as the network
    /// picks for that width (the standard 320 x 50 shape, at least 50 and at most 90 points or 15 % of the screen).
    /// </summary>
    (int Width, int Height) AnchoredAdaptiveBannerSize(int width, int screenHeight) => AdSizes.AnchoredAdaptive(width, screenHeight);
}

/// <summary>Banner sizes as the ad network works them out.</summary>
public static class AdSizes
{
    public const int MinAdaptiveHeight = 50;
    public const int MaxAdaptiveHeight = 90;

    public static (int Width, int Height) AnchoredAdaptive(int width, int screenHeight)
    {
        width = Math.Max(0, width);
        int cap = Math.Max(MinAdaptiveHeight, Math.Min(MaxAdaptiveHeight, (int)(screenHeight * 0.15f)));
        int height = Math.Clamp((int)MathF.Round(width * 50f / 320f), MinAdaptiveHeight, cap);
        return (width, height);
    }
}
