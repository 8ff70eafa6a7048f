using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Tests.ArenaKitchens;

/// <summary>
/// A real kitchen on a headless host, as the kitchens' own hosts make it: the stores loaded from the bundled files
/// (a new player in a fresh data folder), the burnt-food hint and the given tutorials marked done, and a level of
/// the arena (the shipped one or one made for the test). A handler that throws is logged and the frame goes on;
/// the host fails the test on it when it is disposed.
/// </summary>
public abstract class ArenaKitchenHost : IDisposable
{
    public const string Kitchen = "Level/Kitchen/";

    private readonly int _arena;
    private readonly string _scene;
    private readonly int _firstLockedLevel;

    /// <param name="arena">The arena's number.</param>
    /// <param name="scene">The kitchen scene's name.</param>
    /// <param name="firstLockedLevel">The first level <see cref="UnlockTo"/> opens.</param>
    /// <param name="done">The preference keys marked done before the kitchen loads (tutorials and hints).</param>
    protected ArenaKitchenHost(int arena, string scene, int seed, int firstLockedLevel, IEnumerable<string> done)
    {
        _arena = arena;
        _scene = scene;
        _firstLockedLevel = firstLockedLevel;
        Stores = new KitchenHost(seed);
        Engine.Prefs.SetInt("Foodburn", 1);
        foreach (var key in done)
        {
            Engine.Prefs.SetInt(key, 1);
        }
        Thrown = KitchenPlay.ThrownHandlers(Engine);
    }

    protected KitchenHost Stores { get; }

    /// <summary>Handlers that threw while the kitchen ran.</summary>
    public List<string> Thrown { get; }

    public HeadlessHost Host => Stores.Host;
    public Engine Engine => Host.Engine;
    public GlobalDataHandler State => Stores.State;
    public LevelHandler Level => Stores.Level;
    public CustomerHandlerScript Customers => Stores.Customers;

    /// <summary>Unlocks the arena's levels up to <paramref name="level"/> (their gates open) in the game state.</summary>
    public void UnlockTo(int level)
    {
        for (var n = _firstLockedLevel; n <= level; n++)
        {
            State.setMissionTypeLockStatus(_arena + "-Levels-" + n, true);
        }
    }

    public void Upgrade(string key, int level) => State.setUpgradeStatus(key, level, true);

    /// <summary>Plays a level made for the test in the arena's kitchen.</summary>
    public void Play(LevelClass level)
    {
        var list = Stores.Data.levelDataList[_arena - 1]!.levelList;
        list[level.levelId - 1] = level;
        Start(level.levelId);
    }

    /// <summary>Plays a shipped level; unless told not to, waits until the goal banner has let go of the kitchen.</summary>
    public void Start(int levelId, bool waitForBanner = true)
    {
        Stores.Select(_arena, levelId);
        Stores.Game.LoadScene(_scene);
        if (waitForBanner)
        {
            // The goal banner holds back the kitchen's input while it shows.
            Assert.True(Host.RunUntil(() => Customers.GameplayBlocker is not { ActiveInHierarchy: true }
                && GameplayUI.Ins?.UIBlocker is not { ActiveInHierarchy: true }, 10f), "the goal banner stayed");
        }
    }

    public SceneObject Find(string path) => Host.Find(Kitchen + path);

    public void Press(string path) => Press(Find(path));

    public void Press(SceneObject obj) => Host.PressAt(Host.ScreenPointOf(obj));

    public T Get<T>(string path) where T : class => Find(path).GetComponent<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name + " on " + path);

    public List<CustomerScript> Seated() => Stores.Seated();

    public void RunUntilSeated(int count, float seconds = 60f) => Stores.RunUntilSeated(count, seconds);

    public void Dispose()
    {
        Stores.Dispose();
        Assert.Empty(Thrown);
        GC.SuppressFinalize(this);
    }
}
