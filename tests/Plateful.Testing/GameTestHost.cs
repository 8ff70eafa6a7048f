using System.Numerics;
using Plateful.Game;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Testing;

/// <summary>A game test's set-up or wait that did not come true; the test fails with it.</summary>
public sealed class GameTestException(string message) : Exception(message);

/// <summary>
/// The game on a headless host, the way every game test and benchmark runs it: a fresh data folder, the shipped
/// streaming assets (or a given folder), the game's ports as <see cref="GameSetup.RegisterPorts"/> registers them
/// and a place for fakes, the game's scenes, and optionally its art, sounds and a loaded game state. Disposing
/// disposes the host, then puts back every static of the game (<see cref="GameStatics.Reset"/>), then deletes the
/// folder it made, so the next host starts as a fresh process would.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    /// <summary>The scene that carries the two stores when the game state is loaded without the title screen.</summary>
    public const string StoresScene = "GameTestStores";

    private static readonly Lazy<string> shippedAssets = new(FindShippedAssets);

    // Game tests run side by side, each holding a thread while it steps its frames; the outside services answer
    // from the thread pool (a purchase, an ad, a remote fetch). Enough pool threads from the start, so an answer
    // is not held back behind the pool's slow growth while a test waits a few simulated seconds for it.
    static GameTestHost()
    {
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, 4 * Environment.ProcessorCount), ports);
    }

    private bool _disposed;

    public GameTestHost(GameTestOptions? options = null)
    {
        options ??= new GameTestOptions();
        Folder = Path.Combine(Path.GetTempPath(), "plateful-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        DataDir = options.DataDir ?? Path.Combine(Folder, "data");
        Directory.CreateDirectory(DataDir);
        if (options.StreamingAssetsDir is { } given)
        {
            StreamingAssetsDir = given;
            Directory.CreateDirectory(given);
        }
        else if (options.OwnStreamingAssets)
        {
            StreamingAssetsDir = Path.Combine(Folder, "assets");
            Directory.CreateDirectory(StreamingAssetsDir);
        }
        else
        {
            StreamingAssetsDir = ShippedStreamingAssets;
        }

        Host = new HeadlessHost(new HostOptions
        {
            DataDir = DataDir,
            StreamingAssetsDir = StreamingAssetsDir,
            Clock = options.Clock,
            Random = options.Random,
            Files = options.Files,
            Debug = options.Debug,
        });
        GameSetup.RegisterPorts(Engine);
        if (options.MoreArenas is { } more)
        {
            Engine.Ports.Set(ArenaList.Catalog(more));
        }
        options.Ports?.Invoke(Engine.Ports);
        if (options.Art)
        {
            ArtCatalog.LoadSprites(Engine.Sprites);
        }
        if (options.Sounds)
        {
            SoundCatalog.LoadSounds(Engine.Sounds);
        }
        if (options.GameScenes)
        {
            GameSetup.RegisterScenes(Engine);
        }
        Engine.Scenes.Register(StoresScene, scene =>
        {
            var stores = scene.CreateObject("Stores");
            stores.AddComponent<GlobalDataHandler>();
            stores.AddComponent<DataHandler>();
            scene.CreateObject("DBAccessBridge").AddComponent<Game.Upgrades.DBAccessBridge>();
        });
        options.Scenes?.Invoke(Engine);
        Engine.Scenes.SceneLoaded += scene => Loads.Add(scene.Name);
        options.Prefs?.Invoke(Engine.Prefs);
        if (options.LoadGameState)
        {
            LoadGameState();
        }
    }

    /// <summary>The shipped streaming assets in the source tree.</summary>
    public static string ShippedStreamingAssets => shippedAssets.Value;

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public Preferences Prefs => Engine.Prefs;
    public PortRegistry Ports => Engine.Ports;

    /// <summary>The temporary folder this host made (its data folder unless one was given); deleted on dispose.</summary>
    public string Folder { get; }

    public string DataDir { get; }
    public string StreamingAssetsDir { get; }

    /// <summary>The name of every scene loaded so far, in order.</summary>
    public List<string> Loads { get; } = new();

    public string Scene => Engine.Scenes.ActiveSceneName;

    public GlobalDataHandler State => GlobalDataHandler.instance ?? throw new GameTestException("no game-state store");
    public DataHandler Data => DataHandler.Instance ?? throw new GameTestException("no static-data store");

    /// <summary>Writes the seed game state into a streaming-assets folder, unless one is there.</summary>
    public static void WriteSeed(string streamingAssetsDir)
    {
        var path = Path.Combine(streamingAssetsDir, GlobalDataHandler.gameStateFileName);
        if (!File.Exists(path))
        {
            File.WriteAllBytes(path, PListManager.ToPlistBytes(SeedGameState.Build())
                ?? throw new GameTestException("the seed game state did not serialise"));
        }
    }

    /// <summary>
    /// Loads the stores scene and through it the static data and the player's game state (the save, else the
    /// seed), as the title screen would, then fills in the player's values.
    /// </summary>
    public void LoadGameState(float maxSeconds = 10f)
    {
        LoadScene(StoresScene);
        Data.LoadLevelDataFromJson();
        Data.LoadUpgradeDataFromJson();
        var state = State;
        state.StartRoutine(state.InitGlobalDataHandler());
        Until(() => state.IsGameStateLoadFinished, maxSeconds, "the game state to load");
        state.SetUserData();
    }

    /// <summary>Loads a scene, then runs one frame (<paramref name="step"/>) so its objects have started.</summary>
    public void LoadScene(string name, bool step = true)
    {
        Host.LoadScene(name);
        if (step)
        {
            Host.Step();
        }
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Runs frames until the condition holds; false when it did not within the time.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds) => Host.RunUntil(condition, maxSeconds);

    /// <summary>Runs frames until the condition holds; throws, naming <paramref name="what"/>, when it did not in time.</summary>
    public void Until(Func<bool> condition, float maxSeconds, string what)
    {
        if (!Host.RunUntil(condition, maxSeconds))
        {
            throw new GameTestException($"waited {maxSeconds:0.##} s for {what}");
        }
    }

    public SceneObject Find(string path) => Host.Find(path);

    public T Get<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new GameTestException("no " + typeof(T).Name + " on " + path);

    /// <summary>Taps an object found by path (two frames).</summary>
    public void Press(string path) => Host.Press(path);

    public void Press(SceneObject obj) => Host.PressAt(Host.ScreenPointOf(obj));

    public void PressAt(Vector2 screen) => Host.PressAt(screen);

    public void PressKey(Key key) => Host.PressKey(key);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        Host.Dispose();
        GameStatics.Reset();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private static string FindShippedAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Plateful.sln")))
            {
                return Path.Combine(dir.FullName, "src", "Plateful", "StreamingAssets");
            }
        }
        throw new DirectoryNotFoundException("no Plateful.sln above " + AppContext.BaseDirectory);
    }
}
