using Plateful.Game.Arenas;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Kitchen;

/// <summary>
/// The game test host with the game state loaded (a new player), the kitchen's art, the tutorials marked done,
/// and the test kitchen ready to play any level.
/// </summary>
public sealed class KitchenHost : IDisposable
{
    public KitchenHost(int seed = 7)
    {
        // No sounds: the kitchen does not need them (and synthesising them takes seconds).
        Game = new GameTestHost(new GameTestOptions { Art = true, Random = new SystemRandom(seed), LoadGameState = true });
        TestKitchenScene.RefillSeconds = -1f;
        foreach (var key in new[] { "Arena01Tut_01", "Arena01Tut_03", "CornMachine", "ServeIceCream" })
        {
            Engine.Prefs.SetInt(key, 1);
        }
    }

    public GameTestHost Game { get; }
    public HeadlessHost Host => Game.Host;
    public Engine Engine => Game.Engine;
    public GlobalDataHandler State => Game.State;
    public DataHandler Data => Game.Data;
    public LevelHandler Level => LevelHandler.Ins ?? throw new InvalidOperationException("no level");
    public CustomerHandlerScript Customers => CustomerHandlerScript._instance ?? throw new InvalidOperationException("no customer handler");
    public GameplayUI Hud => GameplayUI.Ins ?? throw new InvalidOperationException("no HUD");

    public TestPlate Plate(int n) => Host.Find("Level/Kitchen/FoodGroup" + n).GetComponent<TestPlate>()!;

    public static LevelClass MakeLevel(int id, TargetType target, int targetValue, LimitType limit, float limitValue,
        ConstraintType constraint = ConstraintType.None, float interval = 2f, params string[] orders) =>
        new(id, limit == LimitType.Customers ? (int)limitValue : orders.Length, orders.ToList())
        {
            targetType = target,
            targetValue = targetValue,
            limitType = limit,
            limitValue = limitValue,
            constraintType = constraint,
            customerWaitTime = interval,
        };

    /// <summary>Makes the level the selected one of the arena and loads the test kitchen.</summary>
    public void Play(int arena, LevelClass level)
    {
        while (Data.levelDataList.Count < arena)
        {
            Data.levelDataList.Add(new LevelData());
        }
        var list = (Data.levelDataList[arena - 1] ??= new LevelData()).levelList;
        while (list.Count < level.levelId)
        {
            list.Add(new LevelClass(list.Count + 1, 1, ["1,0"]));
        }
        list[level.levelId - 1] = level;
        Select(arena, level.levelId);
        Game.LoadScene(TestKitchenScene.Name);
    }

    /// <summary>Makes a level the one the kitchen plays when its scene loads.</summary>
    public void Select(int arena, int levelId)
    {
        Engine.Ports.Set<ICurrentLevel>(new CurrentLevel(arena, levelId));
        LevelSelectScript.LevelNumber = levelId.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Runs until this many customers sit with their orders shown.</summary>
    public void RunUntilSeated(int count, float maxSeconds = 60f) =>
        Assert.True(Host.RunUntil(() => Customers.mainCustomerPool.Count(c => c.CustomerOnTable && c.orderPlaced) >= count, maxSeconds),
            $"fewer than {count} customers sat down");

    public List<CustomerScript> Seated() => Customers.mainCustomerPool.Where(c => c.CustomerOnTable).ToList();

    public void Dispose() => Game.Dispose();
}
