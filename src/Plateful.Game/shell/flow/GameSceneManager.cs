using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>Records the kind of the scene loaded last and answers whether a scene is a playable kitchen.</summary>
public class GameSceneManager : Behaviour
{
    public static LoadedSceneType loadedSceneType { get => loadedSceneTypeSlot.Value; set => loadedSceneTypeSlot.Value = value; }
    private static readonly EngineLocal<LoadedSceneType> loadedSceneTypeSlot = new(LoadedSceneType.Splash);

    public static GameSceneManager? Ins { get => Singleton<GameSceneManager>.Instance; set => Singleton<GameSceneManager>.Instance = value; }

    protected override void Awake()
    {
        if (Ins is null)
        {
            Ins = this;
            DontDestroyOnLoad(SceneObject);
        }
        else if (Ins != this)
        {
            Destroy(SceneObject);
        }
    }

    protected override void OnDestroy()
    {
        if (Singleton<GameSceneManager>.Release(this))
        {
            loadedSceneType = LoadedSceneType.Splash;
        }
    }

    protected override void OnSceneLoaded(Scene scene) => loadedSceneType = Classify(scene.Name);

    /// <summary>The kind of a scene by its name.</summary>
    public static LoadedSceneType Classify(string sceneName) => sceneName switch
    {
        SceneNames.Splash => LoadedSceneType.Splash,
        SceneNames.ArenaHub => LoadedSceneType.ArenaHub,
        _ when sceneName.Contains("Upgrades", StringComparison.Ordinal) => LoadedSceneType.Upgrade,
        _ => LoadedSceneType.Gameplay,
    };

    /// <summary>True only for the kitchens with playable levels: "Arena01", "Arena02" and "Arena03".</summary>
    public static bool IsGameplay(string _sceneName) => _sceneName is "Arena01" or "Arena02" or "Arena03";

    /// <summary>True while the scene loaded last is one of the five kitchens.</summary>
    public static bool IsGameplay() => loadedSceneType == LoadedSceneType.Gameplay;
}
