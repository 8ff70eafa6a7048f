using Plateful.Game.Arenas;
using Plateful.Game.Kitchen;
using Plateful.Game.Ports;
using Plateful.Game.State;
using Plateful.Platform;
using Plateful.Testing;

namespace Plateful.Benchmarks;

/// <summary>
/// A real kitchen in a steady cycle: customers arriving on the level's interval, and one seated customer served
/// every third of a second, so seats fill, empty and fill again for as long as the benchmark runs. Arenas 1 to 3
/// repeat their last shipped level's orders into a level of thousands of customers with no end in sight and serve
/// through the game's instant serve; arenas 4 and 5 ship no levels, so they get a level record of the benchmark's
/// own, and a customer is served one dish at a time through the kitchen's serve of that dish.
/// </summary>
public sealed class KitchenCycleScene : IDisposable
{
    private const int ServeEveryFrames = 20;
    private readonly HashSet<CustomerScript> _served = new();
    private readonly int _arena;
    private int _frame;

    private KitchenCycleScene(GameTestHost game, int arena)
    {
        Game = game;
        _arena = arena;
    }

    public GameTestHost Game { get; }
    public Engine Engine => Game.Engine;

    /// <summary>Simulated seconds per frame.</summary>
    public float FrameSeconds => Game.Host.FixedStep;

    // Orders of the benchmark's own levels: every pizza base with toppings and both sides, every scoop and the tea.
    private static readonly Dictionary<int, string[]> OwnOrders = new()
    {
        [4] = ["1,65,0", "33,0", "12,66,0", "45,65,0", "7,0", "60,66,0"],
        [5] = ["1,25,0", "14,0", "9,26,0", "22,25,0", "5,0", "17,26,0"],
    };

    public static KitchenCycleScene Create(int arena)
    {
        var game = new GameTestHost(new GameTestOptions { Art = true, Random = new SystemRandom(3), LoadGameState = true });
        var definition = game.Ports.Get<ArenaCatalog>().Get(arena) ?? throw new ArgumentOutOfRangeException(nameof(arena));
        var done = new List<string> { "Menu01tut", "Foodburn", "Arena01Tut_01", "Arena01Tut_03", "CornMachine", "ServeIceCream" };
        done.AddRange(definition.LevelTutorials.Select(t => t.DoneKey));
        if (definition.FirstArenaTutorialKey is { } first)
            done.Add(first);
        foreach (var key in done)
            game.Engine.Prefs.SetInt(key, 1);

        var data = game.Data;
        while (data.levelDataList.Count < arena)
            data.levelDataList.Add(new LevelData());
        var levels = (data.levelDataList[arena - 1] ??= new LevelData()).levelList;
        var template = OwnOrders.TryGetValue(arena, out var own) ? own.ToList() : levels[^1].orders;
        var orders = new List<string>();
        while (orders.Count < 5000)
            orders.AddRange(template);
        var id = levels.Count > 0 ? levels[^1].levelId : 1;
        var level = new LevelClass(id, orders.Count, orders)
        {
            targetType = TargetType.Coins,
            targetValue = int.MaxValue,
            limitType = LimitType.Time,
            limitValue = 1e7f,
            constraintType = ConstraintType.None,
            customerWaitTime = levels.Count > 0 ? Math.Min(levels[^1].customerWaitTime, 1.5f) : 1.5f,
        };
        if (levels.Count > 0)
            levels[^1] = level;
        else
            levels.Add(level);
        game.Ports.Set<ICurrentLevel>(new CurrentLevel(arena, level.levelId));
        LevelSelectScript.LevelNumber = level.levelId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        game.LoadScene(definition.KitchenScene);
        var scene = new KitchenCycleScene(game, arena);
        var handler = CustomerHandlerScript._instance ?? throw new InvalidOperationException("no customer handler");
        if (!game.RunUntil(() => handler.mainCustomerPool.Count(c => c.CustomerOnTable && c.orderPlaced) >= 3, 60f))
            throw new InvalidOperationException($"arena {arena}: the customers did not sit down: " + game.Engine.Log.Recent.LastOrDefault());
        // Into the cycle: seats coming and going, lists and pools at their working size.
        for (int i = 0; i < 1800; i++)
            scene.Step(null);
        if (handler.IsGameOver)
            throw new InvalidOperationException($"arena {arena}: the level ended during the warm-up");
        return scene;
    }

    /// <summary>One frame: every so often a seated customer is served first, then the frame runs.</summary>
    public void Step(Action? draw)
    {
        if (++_frame % ServeEveryFrames == 0)
            ServeOne();
        Engine.RunFrame(Game.Host.FixedStep, draw);
    }

    private void ServeOne()
    {
        var handler = CustomerHandlerScript._instance;
        if (handler is null)
            return;
        _served.RemoveWhere(static c => !c.CustomerOnTable);
        foreach (var c in handler.mainCustomerPool)
        {
            if (!c.CustomerOnTable || !c.orderPlaced)
                continue;
            switch (_arena)
            {
                case 4 when c.myOrder04.Count > 0:
                    c.RemoveOrder04FromBoard(c.myOrder04[^1]);
                    return;
                case 5 when c.myOrder05.Count > 0:
                    c.RemoveOrder05FromBoard(c.myOrder05[^1]);
                    return;
                case <= 3 when OrderCount(c) > 0 && _served.Add(c):
                    c.InstantServe();
                    return;
            }
        }
    }

    /// <summary>How many customers sit with their order shown (counted without making anything).</summary>
    public static int Ordering(CustomerHandlerScript handler)
    {
        var n = 0;
        foreach (var c in handler.mainCustomerPool)
        {
            if (c.CustomerOnTable && c.orderPlaced)
                n++;
        }
        return n;
    }

    private int OrderCount(CustomerScript c) => _arena switch
    {
        1 => c.myOrder01.Count,
        2 => c.myOrder02.Count,
        _ => c.myOrder03.Count,
    };

    public void Dispose() => Game.Dispose();
}
