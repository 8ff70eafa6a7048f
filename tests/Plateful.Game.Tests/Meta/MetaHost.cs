using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.Data;
using Plateful.Game.Tests.Shell.Flow;
using Plateful.Platform;

namespace Plateful.Game.Tests.Meta;

/// <summary>
/// A stand-in kitchen for the meta-game's tests: it does what the gameplay HUD does at a level's end (adds the
/// coins, unlocks the next level, stores the stars) and reports the result through the kitchen hooks and the
/// level-completed popup, or makes its one continue offer.
/// </summary>
public sealed class TestKitchen : Behaviour
{
    public static int Coins { get => coins.Value; set => coins.Value = value; }
    private static readonly EngineLocal<int> coins = new(120);
    public static int Xp { get => xp.Value; set => xp.Value = value; }
    private static readonly EngineLocal<int> xp = new(10);
    public static bool Missed { get => missed.Value; set => missed.Value = value; }
    private static readonly EngineLocal<bool> missed = new(false);

    /// <summary>What the level-end popup last wrote into the HUD's XP text.</summary>
    public static string? XpText { get => xpText.Value; set => xpText.Value = value; }
    private static readonly EngineLocal<string?> xpText = new(default(string));
    public static int Started { get => started.Value; set => started.Value = value; }
    private static readonly EngineLocal<int> started = new(0);

    protected override void Start()
    {
        Started++;
        Ports.Set<IRunningLevel>(new Running());
    }

    /// <summary>The stand-in level as the level-end popups read it: this kitchen's coins, XP and missed flag.</summary>
    private sealed class Running : IRunningLevel
    {
        public bool IsPlaying => true;
        public bool IsGamePaused { get; set; }
        public bool ShowLevelResultBool => false;
        public int CoinCount => Coins;
        public int XPCount => Xp;
        public LevelClass? CurrentLevel => null;
        public bool IsCustomerMissed => Missed;
        public void HideLikeIcons() { }
        public void SetMenuButtonActive(bool active) { }
        public void PayGemsOrWatchAds(bool gems) { }
        public bool CloseContinuePopup() => false;
        public bool ShowXP() => false;
        public void SetGameplayBlocker(bool on) { }
        public void SetXpText(string text) => XpText = text;
    }

    private static (GlobalDataHandler State, DynamicUIScript Overlay) Context() =>
        (GlobalDataHandler.instance!, DynamicUIScript.instance!);

    public static void Win(int stars = 3)
    {
        var (state, overlay) = Context();
        string arena = overlay.ArenaNum;
        int level = overlay.LevelHitNumber;
        state.setCurrentGold(state.getCurrentGold() + Coins);
        if (level < MetaData.LevelCount(arena))
        {
            state.setMissionTypeLockStatus(MetaData.LevelKey(arena, level + 1), true);
        }
        state.setLevelStatus(MetaData.LevelKey(arena, level), stars, true);
        PopupManager.Instance!.Show(PopupType.LevelCompleted, new object?[] { true });
    }

    public static void OfferContinue() => PopupManager.Instance!.Show(PopupType.LevelContinue);

    public static void Reset()
    {
        Coins = 120;
        Xp = 10;
        Missed = false;
        XpText = null;
        Started = 0;
    }
}

/// <summary>The real title, hub and level select on a headless host with a manual clock; kitchens are test kitchens.</summary>
public sealed class MetaHost : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public MetaHost(string? dataDir = null, ManualClock? clock = null, Action<Preferences>? prefs = null, bool debug = false,
        IFileSystem? files = null, IReadOnlyList<Arenas.ArenaDefinition>? moreArenas = null)
    {
        TestKitchen.Reset();
        Clock = clock ?? new ManualClock(Start);
        Game = new GameTestHost(new GameTestOptions
        {
            DataDir = dataDir,
            Clock = Clock,
            Debug = debug,
            Files = files,
            Art = true,
            Prefs = prefs,
            MoreArenas = moreArenas,
            Scenes = engine =>
            {
                for (int a = 1; a <= 5; a++)
                {
                    engine.Scenes.Register(SceneNames.Kitchen(a), scene => scene.CreateObject("Kitchen").AddComponent<TestKitchen>());
                }
            },
        });
        Host.LoadScene(SplashScene.Name);
    }

    public GameTestHost Game { get; }
    public ManualClock Clock { get; }
    public string DataDir => Game.DataDir;
    public HeadlessHost Host => Game.Host;
    public Engine Engine => Host.Engine;
    public Preferences Prefs => Engine.Prefs;
    public List<string> Loads => Game.Loads;
    public string Scene => Engine.Scenes.ActiveSceneName;
    public GlobalDataHandler State => GlobalDataHandler.instance!;
    public DynamicUIScript Overlay => DynamicUIScript.instance!;
    public LivesManager Lives => LiveManagementPopupUI.instance!.LivesManager!;
    public LevelSelectPopup LevelSelect => LevelSelectPopup.instance!;

    public T Popup<T>(PopupType type) where T : Popup => (T)PopupManager.Instance!.GetPopup(type)!;

    public void Until(Func<bool> condition, float seconds, string what) => Assert.True(Host.RunUntil(condition, seconds), what);

    /// <summary>
    /// Runs until the remote configuration's fetch (on the thread pool) and its activation are done, so its data
    /// does not replace the static data under a test that changes it; with tests side by side the answer can come
    /// back many frames after the hub.
    /// </summary>
    public void UntilRemoteConfigAnswered() => UntilRemoteConfigAnswered(Host);

    /// <summary>The same for any game test's host.</summary>
    public static void UntilRemoteConfigAnswered(HeadlessHost host)
    {
        if (Plateful.Game.Services.FireRemoteConfig.Ins is not { } rc)
        {
            return;
        }
        // The analytics check (on the pool) starts the fetch through the main thread; a failed one keeps the
        // bundled data and nothing more comes back.
        if (Plateful.Game.Services.FirebaseManager.Ins?.Initialization is { } check)
        {
            Finish(check);
        }
        host.Step();
        if (rc.Fetch is { } fetch)
        {
            Finish(fetch);
        }
        // The activation finishes on the main thread, a frame after the pool is done with it.
        for (int i = 0; i < 3000 && rc.Activation is { IsCompleted: false }; i++)
        {
            Thread.Sleep(2);
            host.Step();
        }
        Assert.True(rc.Activation is null or { IsCompleted: true }, "the remote configuration's activation");
        host.Step(2);
    }

    private static void Finish(Task task)
    {
        try
        {
            task.Wait(TimeSpan.FromSeconds(30));
        }
        catch (AggregateException)
        {
        }
    }

    /// <summary>A returning player (first tutorial done) brought to the hub, its loading screen gone.</summary>
    public static MetaHost AtHub(Action<Preferences>? prefs = null, string? dataDir = null, ManualClock? clock = null, bool debug = false,
        IFileSystem? files = null, IReadOnlyList<Arenas.ArenaDefinition>? moreArenas = null)
    {
        var m = new MetaHost(dataDir, clock, p =>
        {
            p.SetString("Token", "t");
            p.SetInt("Arena01Tut_01", 1);
            p.SetInt("fastFoodUnlocked", 1);
            prefs?.Invoke(p);
        }, debug, files, moreArenas);
        m.Host.Step();
        MainScreen.Instance!.StartClicked();
        m.Until(() => m.Scene == SceneNames.ArenaHub && !LoadingPopup.instance!.isVisible, 15f, "did not reach the hub");
        m.UntilRemoteConfigAnswered();
        return m;
    }

    /// <summary>Presses the hub's slot and waits for the level select's map.</summary>
    public void OpenArena(int slot)
    {
        // What opened over the hub on its own (the special offer at start) is closed first, as a player would.
        for (int i = 0; i < 5 && PopupManager.Instance is { } popups && !popups.NoActivePopup(); i++)
        {
            popups.CloseActivePopup();
            Host.RunSeconds(0.3f);
        }
        Host.Press(ArenaHubScene.CanvasName + "/Arenas/Slot" + slot);
        Host.RunSeconds(0.4f);
    }

    public void Dispose() => Game.Dispose();
}
