using Plateful.Game.Meta;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Meta;

/// <summary>A lives manager alone in a scene, on a manual clock, with a data folder that survives a "restart".</summary>
public sealed class LivesRig : IDisposable
{
    public static readonly DateTime T0 = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    public readonly ManualClock Clock;
    public readonly List<double> Notifications = new();
    private readonly TempFolder _folder = new();
    public string DataDir => _folder.Path;
    public GameTestHost Game { get; private set; } = null!;
    public HeadlessHost Host => Game.Host;
    public LivesManager Lives { get; private set; } = null!;
    private readonly double _minutes;

    public LivesRig(double minutes = 30, Action<Preferences>? seed = null)
    {
        _minutes = minutes;
        Clock = new ManualClock(T0);
        Start(seed);
    }

    public void Start(Action<Preferences>? seed = null)
    {
        Game = new GameTestHost(new GameTestOptions
        {
            DataDir = DataDir,
            Clock = Clock,
            GameScenes = false,
            Ports = ports => ports.Set<ILocalNotifications>(new RecordingNotifications(Notifications.Add)),
            Prefs = seed,
            Scenes = engine => engine.Scenes.Register("Lives", scene =>
            {
                var m = scene.CreateObject("Lives").AddComponent<LivesManager>();
                m.BaseSettings.MinutesToRecover = _minutes;
            }),
        });
        Game.LoadScene("Lives");
        Lives = LivesManager.Ins!;
    }

    /// <summary>Quits the game (saving on the way out) and starts it again after the clock moved on.</summary>
    public void Restart(TimeSpan away)
    {
        Host.Engine.Prefs.Flush();
        Game.Dispose();
        Clock.Advance(away);
        Start();
    }

    public Preferences Prefs => Host.Engine.Prefs;

    public void Dispose()
    {
        Game.Dispose();
        _folder.Dispose();
    }
}

public class LivesTests
{
    private static void Seed(Preferences p, int lives, DateTime recoveryStart)
    {
        p.SetInt(LivesManagerDataPrefsRepository.MaxLivesKey, 5);
        p.SetInt(LivesManagerDataPrefsRepository.LivesKey, lives);
        p.SetString(LivesManagerDataPrefsRepository.RecoveryTimeKey, recoveryStart.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void NewPlayerIsFullAndSpendingStartsTheRecoveryAndTheNotification()
    {
        using var r = new LivesRig();
        Assert.Equal((5, 5, "Full"), (r.Lives.Lives, r.Lives.MaxLives, r.Lives.RemainingTimeString));
        Assert.True(r.Lives.ConsumeLife());
        Assert.Equal(r.Clock.Now, r.Lives.RecoveryStartTime);
        Assert.True(r.Lives.ConsumeLife());
        Assert.Equal(new[] { 1800.0, 3600.0 }, r.Notifications);
        Assert.Equal(3, r.Prefs.GetInt(LivesManagerDataPrefsRepository.LivesKey));
        Assert.Equal("30:00", r.Lives.RemainingTimeString);
    }

    // A life spent is kept in memory and written by the background writer with the rest of the preferences, not on
    // the spot; a game killed once that write is done comes back without the life and with its recovery start, so
    // the refill is counted from the moment it was spent.
    [Fact]
    public void ALifeSpentIsWrittenOffTheFrameAndSurvivesAKillAfterTheInterval()
    {
        using var r = new LivesRig();
        var file = r.Prefs.FilePath;
        var before = File.Exists(file) ? File.ReadAllText(file) : "";
        var spentAt = r.Clock.Now;
        r.Host.Engine.MainThread.Post(() => r.Lives.ConsumeLife());
        r.Host.Step();
        Assert.True(r.Prefs.IsDirty, "the life's change waits for the background writer");
        Assert.Equal(before, File.Exists(file) ? File.ReadAllText(file) : "");

        r.Host.RunSeconds(r.Prefs.WriteInterval + 0.5f);
        r.Prefs.WaitForWrites();
        using var killed = new TempFolder();
        File.Copy(file, Path.Combine(killed.Path, Preferences.FileName));
        var kept = new Preferences(killed.Path, new RealFileSystem(), new Logger(killed.Path, null));
        Assert.Equal(4, kept.GetInt(LivesManagerDataPrefsRepository.LivesKey));
        Assert.Equal(spentAt.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture),
            kept.GetString(LivesManagerDataPrefsRepository.RecoveryTimeKey));
    }

    // Lives regained across a restart, one per period, capped, with the time left over kept for the next one.
    [Theory]
    [InlineData(3, 65, 5, 0)]
    [InlineData(3, 45, 4, 15)]
    [InlineData(1, 75, 3, 15)]
    [InlineData(0, 1000, 5, 0)]
    [InlineData(2, 10, 2, 20)]
    public void RestartCatchesUpFromTheWallClock(int lives, int minutesAway, int expected, int minutesLeft)
    {
        using var r = new LivesRig(seed: p => Seed(p, lives, LivesRig.T0.ToLocalTime()));
        r.Restart(TimeSpan.FromMinutes(minutesAway));
        Assert.Equal(expected, r.Lives.Lives);
        Assert.Equal(minutesLeft * 60.0, r.Lives.SecondsToNextLife, 0); // one frame of countdown has run
    }

    [Fact]
    public void ALifeCountedDownInGameIsNotGrantedAgainAtTheNextStart()
    {
        using var r = new LivesRig(minutes: 1);
        r.Lives.ConsumeLife();
        r.Lives.ConsumeLife();
        r.Host.RunSeconds(61f); // the in-game countdown grants one
        r.Clock.Advance(TimeSpan.FromSeconds(61));
        Assert.Equal(4, r.Lives.Lives);
        r.Restart(TimeSpan.FromSeconds(1));
        Assert.Equal(4, r.Lives.Lives);
        Assert.InRange(r.Lives.SecondsToNextLife, 55, 60);
    }

    [Fact]
    public void AClockSetBackDoesNotStretchTheWait()
    {
        using var r = new LivesRig();
        r.Lives.ConsumeLife();
        r.Restart(TimeSpan.FromHours(-3));
        Assert.Equal(4, r.Lives.Lives);
        Assert.InRange(r.Lives.SecondsToNextLife, 0, 1800);
    }

    [Fact]
    public void GiftsAreCappedStoredAtOnceAndInfinitePeriodsSpendNothing()
    {
        using var r = new LivesRig();
        r.Lives.ConsumeLife();
        r.Lives.ConsumeLife();
        r.Lives.GiveLives(10);
        Assert.Equal(5, r.Lives.Lives);
        r.Lives.ConsumeLife();
        r.Lives.GiveOneLife();
        Assert.Equal(5, r.Prefs.GetInt(LivesManagerDataPrefsRepository.LivesKey)); // a won life is stored at once
        r.Lives.GiveOneLife();
        Assert.Equal(5, r.Lives.Lives);

        for (int i = 0; i < 5; i++) r.Lives.ConsumeLife();
        Assert.False(r.Lives.ConsumeLife());
        Assert.Equal(0, r.Lives.Lives);
        r.Lives.GiveInifinite(1);
        Assert.True(r.Lives.ConsumeLife());
        Assert.Equal((5, "∞", "01:00"), (r.Lives.Lives, r.Lives.LivesText, r.Lives.RemainingTimeString));
    }
}
