using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.Data;
using Plateful.Platform;

namespace Plateful.Game.Tests.Shell.Flow;

/// <summary>A hub that records what the first-run bypass asks of it.</summary>
public sealed class RecordingHub : Behaviour, IHubFlow
{
    public static readonly List<string> Calls = new();

    protected override void OnEnable() => Ports.Set<IHubFlow>(this);

    public bool IsLoaded => true;

    public IReadOnlyList<SceneObject> BoosterButtonList => Array.Empty<SceneObject>();

    public void CallPutCompletedTasks(int slot) => Calls.Add($"slot {slot} at {Time.TimeSinceStart:0.00}");

    public void PlayLevel(int level) => Calls.Add($"level {level}");

    public void PlayButton() => Calls.Add($"play at {Time.TimeSinceStart:0.00}");
}

/// <summary>
/// The game's own scenes ("Splash" with the persistent shell, the stand-in hub, kitchens and upgrade scenes) on a
/// headless host, a data folder of its own and the shipped streaming assets. No art or sounds are loaded, unless asked.
/// </summary>
public sealed class FlowHost : IDisposable
{
    public FlowHost(string? dataDir = null, bool debug = false, bool sounds = false, bool recordingHub = false,
        Action<Preferences>? prefs = null, bool start = true)
    {
        if (recordingHub)
        {
            RecordingHub.Calls.Clear();
        }
        Game = new GameTestHost(new GameTestOptions
        {
            DataDir = dataDir,
            Debug = debug,
            Sounds = sounds,
            Prefs = prefs,
            Scenes = engine =>
            {
                if (recordingHub)
                {
                    engine.Scenes.Register(SceneNames.ArenaHub, scene => scene.CreateObject("Hub").AddComponent<RecordingHub>());
                }
            },
        });
        if (start)
        {
            Host.LoadScene(SplashScene.Name);
        }
    }

    public GameTestHost Game { get; }
    public string DataDir => Game.DataDir;
    public HeadlessHost Host => Game.Host;
    public Engine Engine => Host.Engine;
    public Preferences Prefs => Engine.Prefs;
    public List<string> Loads => Game.Loads;
    public string Scene => Engine.Scenes.ActiveSceneName;

    public GlobalDataHandler State => GlobalDataHandler.instance ?? throw new InvalidOperationException("no game state");
    public DynamicUIScript Overlay => DynamicUIScript.instance ?? throw new InvalidOperationException("no overlay");
    public LoadingPopup Loading => LoadingPopup.instance ?? throw new InvalidOperationException("no loading screen");
    public SceneObject Find(string path) => Host.Find(path);

    /// <summary>Runs until the condition holds; fails the test when it does not within the time.</summary>
    public void Until(Func<bool> condition, float seconds, string what) =>
        Assert.True(Host.RunUntil(condition, seconds), what);

    /// <summary>Loads the game state and brings the player to the hub the way the start button does, then waits there.</summary>
    public void StartToScene(string scene, float seconds = 15f)
    {
        MainScreen.Instance!.StartClicked();
        Until(() => Scene == scene, seconds, "did not reach " + scene);
    }

    public void Dispose() => Game.Dispose();
}
