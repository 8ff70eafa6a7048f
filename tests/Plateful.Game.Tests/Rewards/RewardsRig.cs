using Plateful.Game.Meta;
using Plateful.Game.Services;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Rewards;

/// <summary>Analytics that keep the names of the events sent.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public List<string> Events { get; } = new();
    public void FirebaseLogEvent(string eventName) => Events.Add(eventName);
    public void FirebaseLogEvent_Level_End(int arena, int level, bool completed) { }
    public void FirebaseLogEvent_Level_End_Continued(int arena, int level) { }
    public void FirebaseLogEvent_Rewarded_Video_Play(string location) => Events.Add("rewarded_video_play " + location);
    public void FirebaseLogEvent_Tutorial_Start() { }
    public void FirebaseLogEvent_Tutorial_Complete() { }
    public void FirebaseLogEvent_Level_Start(int arena, int level) { }
}

/// <summary>Rewarded videos the test watches to the end (<see cref="Finish"/>) or walks away from.</summary>
public sealed class VideoAds : IAds
{
    public List<string> Requested { get; } = new();
    private Action? _pending;

    /// <summary>False: there is no video to show, and nothing is asked.</summary>
    public bool Available { get; set; } = true;
    public bool DoShowVideoAd { get; set; }
    public bool IsAdsRemoved => false;
    public void ShowInterstitial() { }
    public void LoadBanner() { }
    public void ShowVideoAd() { }
    public void UpdateFreeRewards() { }

    public bool ShowRewardedAd(string placement, Action? onReward)
    {
        Requested.Add(placement);
        if (!Available)
        {
            return false;
        }
        _pending = onReward;
        return true;
    }

    /// <summary>The video paid out; false when none was asked for.</summary>
    public bool Finish()
    {
        var pay = _pending;
        _pending = null;
        pay?.Invoke();
        return pay is not null;
    }
}

/// <summary>Random floats the test chooses, as fractions of the asked range (1.0 gives its top; more goes past it).</summary>
public sealed class ScriptedRandom(params float[] fractions) : IRandom
{
    private readonly Queue<float> _next = new(fractions);
    public void Then(params float[] fractions)
    {
        foreach (var f in fractions)
        {
            _next.Enqueue(f);
        }
    }
    public int Range(int minInclusive, int maxExclusive) => minInclusive;
    public float Range(float min, float max) => min + (_next.Count > 0 ? _next.Dequeue() : 0.5f) * (max - min);
    public float Value => Range(0f, 1f);
}

/// <summary>
/// The daily gift's manager (and, when asked, the notification controller and a lives manager) alone in a scene on
/// a manual clock, with a popup registry, analytics and ads that record, and a data folder kept over a restart.
/// </summary>
public sealed class RewardsRig : IDisposable
{
    public static readonly DateTime T0 = new(2026, 3, 1, 10, 0, 40, 500, DateTimeKind.Utc);
    private readonly TempFolder _folder = new();
    private readonly bool _controller;

    public RewardsRig(Action<Preferences>? prefs = null, bool controller = false, DateTime? start = null, Action<LocalNotificationService>? device = null)
    {
        _controller = controller;
        Clock = new ManualClock(start ?? T0);
        Start(prefs, device);
    }

    public ManualClock Clock { get; }
    public GameTestHost Game { get; private set; } = null!;
    public HeadlessHost Host => Game.Host;
    public Engine Engine => Host.Engine;
    public Preferences Prefs => Engine.Prefs;
    public List<(PopupType Type, object?[]? Data)> Shown { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public DailyRewardsManager Manager => DailyRewardsManager.Ins!;
    public NotificationController Controller => NotificationController.Instance!;
    public LocalNotificationService Device => (LocalNotificationService)Engine.Services.Notifications;

    /// <summary>Prefs a returning player has: a second launch, the first tutorial done.</summary>
    public static void Returning(Preferences p)
    {
        p.SetInt("TotalPlayedZestorraPreference", 2);
        p.SetInt("Arena01Tut_01", 1);
    }

    public void Start(Action<Preferences>? prefs = null, Action<LocalNotificationService>? device = null)
    {
        Game = new GameTestHost(new GameTestOptions
        {
            DataDir = _folder.Path,
            Clock = Clock,
            GameScenes = false,
            Prefs = prefs,
            Ports = ports =>
            {
                ports.Set<IPopups>(new RecordingPopups((type, data) =>
                {
                    Shown.Add(((PopupType)type, data));
                    return true;
                }));
                ports.Set<IAnalytics>(Analytics);
            },
            Scenes = engine => engine.Scenes.Register("Rewards", scene =>
            {
                scene.CreateObject("Daily").AddComponent<DailyRewardsManager>();
                if (_controller)
                {
                    scene.CreateObject("Lives").AddComponent<LivesManager>();
                    scene.CreateObject("Notifications").AddComponent<NotificationController>();
                }
            }),
        });
        device?.Invoke(Device);
        Game.LoadScene("Rewards");
    }

    /// <summary>Quits (saving on the way out) and starts again once the clock has moved on.</summary>
    public void Restart(TimeSpan away, Action<LocalNotificationService>? device = null)
    {
        Engine.Quit();
        Game.Dispose();
        Clock.Advance(away);
        Start(null, device);
    }

    public void Dispose()
    {
        Game.Dispose();
        _folder.Dispose();
    }
}
