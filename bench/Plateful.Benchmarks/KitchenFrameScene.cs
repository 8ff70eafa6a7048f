using Plateful.Game.Ports;
using Plateful.Game.Arenas;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;
using Plateful.Testing;

namespace Plateful.Benchmarks;

/// <summary>
/// A full arena scene in its steady state: the test kitchen playing a fast-food level with every seat taken by a
/// customer waiting for three dishes (patience held, as a tutorial holds it, so nobody leaves), the HUD and the
/// arrival routine running.
/// </summary>
public static class KitchenFrameScene
{
    public static GameTestHost Create()
    {
        var game = new GameTestHost(new GameTestOptions { Art = true, Random = new SystemRandom(3), LoadGameState = true });
        TestKitchenScene.RefillSeconds = -1f;
        game.Data.levelDataList[0]!.levelList[1] = new LevelClass(2, 40, ["2,5,4,0", "1,6,0", "7,3,5,0", "2,2,1,0"])
        {
            targetType = TargetType.Coins,
            targetValue = 500,
            limitType = LimitType.Customers,
            limitValue = 40,
            customerWaitTime = 0.2f,
        };
        game.Ports.Set<ICurrentLevel>(new CurrentLevel(1, 2));
        LevelSelectScript.LevelNumber = "2";
        game.LoadScene(TestKitchenScene.Name);
        var handler = CustomerHandlerScript._instance!;
        var seats = handler.customerPositions.Length;
        if (!game.RunUntil(() => handler.mainCustomerPool.Count(c => c.CustomerOnTable && c.orderPlaced) == seats, 30f))
        {
            throw new InvalidOperationException($"the seats did not fill: {handler.CustomerIn} in, {handler.mainCustomerPool.Count(c => c.CustomerOnTable)} seated, level {LevelHandler.Ins?.LevelId}, {game.Engine.Log.Recent.LastOrDefault()}");
        }
        foreach (var c in handler.mainCustomerPool)
        {
            c.stopCustomerWatingTime = true;
        }
        // Past the icons' pops and the first mood refreshes: lists at their working size.
        game.Step(240);
        return game;
    }
}
