using System.Globalization;

namespace Plateful.Platform;

/// <summary>Whether the stand-in's loads succeed.</summary>
public enum AdFill { Always, Never }

/// <summary>How a rewarded video ends when no card is drawn.</summary>
public enum RewardedOutcome { Watched, ClosedEarly, FailsToShow }

/// <summary>
/// The local stand-in for the ad network. Nothing reaches a network: loads succeed or fail by <see cref="Fill"/>,
/// and with <see cref="ShowCards"/> a shown ad is drawn as a card (an "Ad" label, a countdown, a close button;
/// a rewarded card pays only when its countdown has run out). Without cards the ads are scripted: an
/// interstitial closes at once, a rewarded video ends as <see cref="Rewarded"/> says. Events are raised on worker
/// threads, as a network's would be. Every request and outcome is a line of "ads.jsonl" in the data folder.
/// </summary>
public sealed class LocalAdService : IAdService
{
    public const string FileName = "ads.jsonl";

    private readonly Engine _engine;
    private readonly JsonLinesFile _file;
    private readonly List<LocalBanner> _banners = new();

    public LocalAdService(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
        _file = new JsonLinesFile(System.IO.Path.Combine(engine.Folders.PersistentDataPath, FileName), engine.Log);
    }

    public string FilePath => _file.Path;

    private volatile AdFill _fill = AdFill.Always;

    /// <summary>Whether loads succeed ("always fill" or "never fill").</summary>
    public AdFill Fill
    {
        get => _fill;
        set => _fill = value;
    }

    public RewardedOutcome Rewarded { get; set; } = RewardedOutcome.Watched;

    /// <summary>Draw shown ads as cards the player closes (the window build); off, they end by script.</summary>
    public bool ShowCards { get; set; }

    /// <summary>Seconds an interstitial's card counts down before its close button shows.</summary>
    public float InterstitialSeconds { get; set; } = 3f;

    /// <summary>Seconds a rewarded card runs before it pays.</summary>
    public float RewardedSeconds { get; set; } = 5f;

    /// <summary>The banners shown now.</summary>
    public int ShowingBanners
    {
        get
        {
            lock (_banners)
            {
                return _banners.Count(b => b.IsShowing);
            }
        }
    }

    public Task InitializeAsync()
    {
        Record("initialize", null, null, null);
        return Task.Run(() => Record("initialized", null, null, null));
    }

    public IFullScreenAd CreateInterstitial(string unitId) => new LocalFullScreenAd(this, AdFormat.Interstitial, unitId ?? "");

    public IFullScreenAd CreateRewarded(string unitId) => new LocalFullScreenAd(this, AdFormat.Rewarded, unitId ?? "");

    public IBannerAd CreateBanner(string unitId, int width, int height)
    {
        var banner = new LocalBanner(this, unitId ?? "", width, height);
        lock (_banners)
        {
            _banners.Add(banner);
        }
        return banner;
    }

    internal Engine Engine => _engine;

    internal void Record(string what, AdFormat? format, string? unit, string? data)
    {
        var time = _engine.Clock.UtcNow;
        _file.Append(w =>
        {
            w.WriteString("time", time.ToString("o", CultureInfo.InvariantCulture));
            w.WriteString("event", what);
            if (format is { } f)
            {
                w.WriteString("format", f.ToString().ToLowerInvariant());
            }
            if (!string.IsNullOrEmpty(unit))
            {
                w.WriteString("unit", unit);
            }
            if (!string.IsNullOrEmpty(data))
            {
                w.WriteString("placement", data);
            }
        });
    }

    internal void Forget(LocalBanner banner)
    {
        lock (_banners)
        {
            _banners.Remove(banner);
        }
    }

    internal void BannerShownChanged() => _engine.MainThread.Post(() => AdCard.SetBanner(_engine, ShowCards && ShowingBanners > 0));
}

internal sealed class LocalFullScreenAd : IFullScreenAd
{
    private readonly LocalAdService _service;
    private volatile bool _loaded;
    private volatile bool _destroyed;
    private volatile bool _loading;
    private readonly object _gate = new();
    private Task _events = Task.CompletedTask;

    public LocalFullScreenAd(LocalAdService service, AdFormat format, string unitId)
    {
        _service = service;
        Format = format;
        UnitId = unitId;
    }

    public AdFormat Format { get; }
    public string UnitId { get; }
    public bool IsLoaded => _loaded && !_destroyed;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action<string>? FailedToShow;
    public event Action? Opened;
    public event Action? Closed;
    public event Action? EarnedReward;

    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (_destroyed || _loading || _loaded)
        {
            return;
        }
        _loading = true;
        _service.Record("load", Format, UnitId, null);
        var fill = _service.Fill;
        Later(() =>
        {
            _loading = false;
            if (_destroyed)
            {
                return;
            }
            if (fill == AdFill.Never)
            {
                _service.Record("load_failed", Format, UnitId, null);
                FailedToLoad?.Invoke("No fill");
                return;
            }
            _loaded = true;
            _service.Record("loaded", Format, UnitId, null);
            Loaded?.Invoke();
        });
    }

    public void Show(string? customData = null)
    {
        _service.Record("show", Format, UnitId, customData);
        if (!IsLoaded)
        {
            _service.Record("show_failed", Format, UnitId, customData);
            Later(() => FailedToShow?.Invoke("The ad is not loaded"));
            return;
        }
        _loaded = false;
        if (_service.ShowCards)
        {
            var seconds = Format == AdFormat.Rewarded ? _service.RewardedSeconds : _service.InterstitialSeconds;
            _service.Engine.MainThread.Post(() =>
            {
                Raise(() => Opened?.Invoke(), "shown", customData);
                AdCard.Show(_service.Engine, Format == AdFormat.Rewarded, seconds,
                    earned: () => Raise(() => EarnedReward?.Invoke(), "earned", customData),
                    closed: early => Raise(() => Closed?.Invoke(), early ? "closed_early" : "closed", customData));
            });
            return;
        }
        var outcome = _service.Rewarded;
        Later(() =>
        {
            if (Format == AdFormat.Rewarded && outcome == RewardedOutcome.FailsToShow)
            {
                _service.Record("show_failed", Format, UnitId, customData);
                FailedToShow?.Invoke("The video could not be played");
                return;
            }
            _service.Record("shown", Format, UnitId, customData);
            Opened?.Invoke();
            bool watched = Format != AdFormat.Rewarded || outcome == RewardedOutcome.Watched;
            if (Format == AdFormat.Rewarded && watched)
            {
                _service.Record("earned", Format, UnitId, customData);
                EarnedReward?.Invoke();
            }
            _service.Record(watched ? "closed" : "closed_early", Format, UnitId, customData);
            Closed?.Invoke();
        });
    }

    // A worker raises the ad's events one after the other, in the order they happened.
    private void Later(Action action)
    {
        lock (_gate)
        {
            _events = _events.ContinueWith(_ => action(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    public void Destroy()
    {
        _destroyed = true;
        _loaded = false;
    }

    // The card lives on the main thread; its events go out from a worker, as a network's do.
    private void Raise(Action raise, string what, string? data)
    {
        _service.Record(what, Format, UnitId, data);
        if (!_destroyed)
        {
            Later(raise);
        }
    }
}

internal sealed class LocalBanner : IBannerAd
{
    private readonly LocalAdService _service;
    private volatile bool _showing;
    private volatile bool _destroyed;

    public LocalBanner(LocalAdService service, string unitId, int width, int height)
    {
        _service = service;
        UnitId = unitId;
        Width = width;
        Height = height;
    }

    public string UnitId { get; }
    public int Width { get; }
    public int Height { get; }
    public bool IsShowing => _showing && !_destroyed;

    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (_destroyed)
        {
            return;
        }
        _service.Record("load", AdFormat.Banner, UnitId, null);
        if (_service.Fill == AdFill.Never)
        {
            _service.Record("load_failed", AdFormat.Banner, UnitId, null);
            return;
        }
        // A banner shows itself once it has loaded.
        _service.Record("loaded", AdFormat.Banner, UnitId, null);
        Show();
    }

    public void Show()
    {
        if (_destroyed || _showing)
        {
            return;
        }
        _showing = true;
        _service.Record("banner_shown", AdFormat.Banner, UnitId, null);
        _service.BannerShownChanged();
    }

    public void Hide()
    {
        if (!_showing)
        {
            return;
        }
        _showing = false;
        _service.Record("banner_hidden", AdFormat.Banner, UnitId, null);
        _service.BannerShownChanged();
    }

    public void Destroy()
    {
        Hide();
        _destroyed = true;
        _service.Forget(this);
    }
}
