using Plateful.Game.Arenas;
using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Kitchen;
using Plateful.Game.Ports;
using Plateful.Game.State;
using Plateful.Platform;
using Plateful.Testing;

namespace Plateful.Benchmarks;

/// <summary>
/// The real fast-food kitchen ("Arena01") in a steady cycle: the arena's last shipped level's orders repeated into
/// a level of thousands of customers with no end in sight, customers arriving on the level's interval, and one
/// seated customer served every third of a second (the game's instant serve), so seats fill, empty and fill again
/// for as long as the benchmark runs.
/// </summary>
public sealed class Arena01CycleScene : IDisposable
{
    private const int ServeEveryFrames = 20;
    private readonly HashSet<CustomerScript> _served = new();
    private int _frame;

    private Arena01CycleScene(GameTestHost game) => Game = game;

    public GameTestHost Game { get; }
    public Engine Engine => Game.Engine;

    public static Arena01CycleScene Create()
    {
        var game = new GameTestHost(new GameTestOptions { Art = true, Random = new SystemRandom(3), LoadGameState = true });
        foreach (var key in new[] { "Menu01tut", "Foodburn", "Arena01Tut_01", "Arena01Tut_03", "CornMachine", "ServeIceCream" })
            game.Engine.Prefs.SetInt(key, 1);
        var levels = game.Data.levelDataList[0]!.levelList;
        var shipped = levels[^1];
        var orders = new List<string>();
        while (orders.Count < 5000)
            orders.AddRange(shipped.orders);
        var level = new LevelClass(shipped.levelId, orders.Count, orders)
        {
            targetType = TargetType.Coins,
            targetValue = int.MaxValue,
            limitType = LimitType.Time,
            limitValue = 1e7f,
            constraintType = ConstraintType.None,
            customerWaitTime = Math.Min(shipped.customerWaitTime, 1.5f),
        };
        levels[^1] = level;
        game.Ports.Set<ICurrentLevel>(new CurrentLevel(1, level.levelId));
        LevelSelectScript.LevelNumber = level.levelId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        game.LoadScene(Arena01Scene.Name);
        var scene = new Arena01CycleScene(game);
        var handler = CustomerHandlerScript._instance ?? throw new InvalidOperationException("no customer handler");
        if (!game.RunUntil(() => handler.mainCustomerPool.Count(c => c.CustomerOnTable && c.orderPlaced) >= 3, 60f))
            throw new InvalidOperationException("the customers did not sit down: " + game.Engine.Log.Recent.LastOrDefault());
        // Into the cycle: seats coming and going, lists at their working size.
        for (int i = 0; i < 1800; i++)
            scene.Step(null);
        if (handler.IsGameOver)
            throw new InvalidOperationException("the level ended during the warm-up");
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
            if (c.CustomerOnTable && c.orderPlaced && c.myOrder01.Count > 0 && _served.Add(c))
            {
                c.InstantServe();
                return;
            }
        }
    }

    public void Dispose() => Game.Dispose();
}
