using Plateful.Game.Arenas;
using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.Data;
using Plateful.Game.Tests.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Tests.Arena01;

/// <summary>
/// The real fast-food kitchen on a headless host: the stores loaded from the bundled files (a new player in a fresh
/// data folder), the tutorials marked done, and a level of arena 1 (the shipped one or one made for the test).
/// </summary>
public sealed class Arena01Host : IDisposable
{
    public const string Kitchen = "Level/Kitchen/";

    private readonly KitchenHost _stores;

    public Arena01Host(int seed = 7)
    {
        _stores = new KitchenHost(seed);
        Engine.Prefs.SetInt("Menu01tut", 1);
        Engine.Prefs.SetInt("Foodburn", 1);
        // A kitchen handler that throws is logged and the frame goes on: the tests fail on it instead.
        Engine.Log.Enabled = true;
        Engine.Log.Logged += (level, text) =>
        {
            if (level == LogLevel.Error && text.Contains(" threw", StringComparison.Ordinal))
            {
                Thrown.Add(text);
            }
        };
    }

    /// <summary>Handlers that threw while the kitchen ran.</summary>
    public List<string> Thrown { get; } = new();

    public HeadlessHost Host => _stores.Host;
    public Engine Engine => Host.Engine;
    public GlobalDataHandler State => _stores.State;
    public LevelHandler Level => _stores.Level;
    public CustomerHandlerScript Customers => _stores.Customers;
    public Arena01GameManager Manager => Arena01GameManager.instance ?? throw new InvalidOperationException("no manager");

    /// <summary>Unlocks the arena's levels up to <paramref name="level"/> (their gates open) in the game state.</summary>
    public void UnlockTo(int level)
    {
        for (var n = 2; n <= level; n++)
        {
            State.setMissionTypeLockStatus("1-Levels-" + n, true);
        }
    }

    public void Upgrade(string key, int level) => State.setUpgradeStatus(key, level, true);

    /// <summary>Plays a level made for the test (a long time limit unless given) in the fast-food kitchen.</summary>
    public void Play(LevelClass level)
    {
        var list = Data.levelDataList[0]!.levelList;
        list[level.levelId - 1] = level;
        Start(level.levelId);
    }

    /// <summary>Plays a shipped level.</summary>
    public void Start(int levelId)
    {
        _stores.Select(1, levelId);
        _stores.Game.LoadScene(Arena01Scene.Name);
        // The goal banner holds back the kitchen's input while it shows.
        Assert.True(Host.RunUntil(() => Customers.GameplayBlocker is not { ActiveInHierarchy: true }
            && GameplayUI.Ins?.UIBlocker is not { ActiveInHierarchy: true }, 10f), "the goal banner stayed");
    }

    private DataHandler Data => _stores.Data;

    /// <summary>A level of the given number that runs long, with no customers unless orders are given.</summary>
    public static LevelClass Quiet(int id, ConstraintType constraint = ConstraintType.None, params string[] orders) =>
        KitchenHost.MakeLevel(id, TargetType.Coins, 9999, LimitType.Time, 600f, constraint, 1f, orders.Length == 0 ? ["8,0"] : orders);

    public SceneObject Find(string path) => Host.Find(Kitchen + path);

    public void Press(string path) => Host.PressAt(Host.ScreenPointOf(Find(path)));

    public void Press(SceneObject obj) => Host.PressAt(Host.ScreenPointOf(obj));

    public T Get<T>(string path) where T : class => Find(path).GetComponent<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name + " on " + path);

    public OmeletteChickenArena01script Pan(bool omelette, int n) =>
        Host.Find(Kitchen + "AllfoodBurners/" + (omelette ? "OmelettePot-" : "ChickenPot-") + n + "/Slot/" + (omelette ? "Omelette" : "Chicken"))
            .GetComponent<OmeletteChickenArena01script>()!;

    public OnTriggerOtherObjectArena01 Plate(bool bun, int n) =>
        Host.Find(Kitchen + (bun ? "BunPlace-" : "BreadPlace-") + n + "/FoodGroup" + (bun ? "Bun-" : "Bread-") + n).GetComponent<OnTriggerOtherObjectArena01>()!;

    public List<CustomerScript> Seated() => _stores.Seated();

    public void RunUntilSeated(int count, float seconds = 60f) => _stores.RunUntilSeated(count, seconds);

    public void Dispose()
    {
        _stores.Dispose();
        Assert.Empty(Thrown);
    }
}
