using Plateful.Game.Ports;
using Plateful.Game;
using Plateful.Game.Arenas;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Benchmarks;

/// <summary>
/// A full arena scene in its steady state: the test kitchen playing a fast-food level with every seat taken by a
/// customer waiting for three dishes (patience held, as a tutorial holds it, so nobody leaves), the HUD and the
/// arrival routine running.
/// </summary>
public static class KitchenFrameScene
{
    public static HeadlessHost Create()
    {
        TestKitchenScene.RefillSeconds = -1f;
        var host = new HeadlessHost(new HostOptions { StreamingAssetsDir = FindStreamingAssets(), Random = new SystemRandom(3) });
        var engine = host.Engine;
        GameSetup.RegisterPorts(engine);
        ArtCatalog.LoadSprites(engine.Sprites);
        engine.Scenes.Register(TestKitchenScene.Name, TestKitchenScene.Build);
        engine.Scenes.Register("KitchenStores", scene =>
        {
            var stores = scene.CreateObject("Stores");
            stores.AddComponent<GlobalDataHandler>();
            stores.AddComponent<DataHandler>();
        });
        host.LoadScene("KitchenStores");
        host.Step();
        var data = DataHandler.Instance!;
        var state = GlobalDataHandler.instance!;
        data.LoadLevelDataFromJson();
        data.LoadUpgradeDataFromJson();
        state.StartRoutine(state.InitGlobalDataHandler());
        if (!host.RunUntil(() => state.IsGameStateLoadFinished, 10f))
        {
            throw new InvalidOperationException("the game state did not load");
        }
        state.SetUserData();
        data.levelDataList[0]!.levelList[1] = new LevelClass(2, 40, ["2,5,4,0", "1,6,0", "7,3,5,0", "2,2,1,0"])
        {
            targetType = TargetType.Coins,
            targetValue = 500,
            limitType = LimitType.Customers,
            limitValue = 40,
            customerWaitTime = 0.2f,
        };
        engine.Ports.Set<ICurrentLevel>(new FixedLevel(1, 2));
        LevelSelectScript.LevelNumber = "2";
        host.LoadScene(TestKitchenScene.Name);
        host.Step();
        var handler = CustomerHandlerScript._instance!;
        var seats = handler.customerPositions.Length;
        if (!host.RunUntil(() => handler.mainCustomerPool.Count(c => c.CustomerOnTable && c.orderPlaced) == seats, 30f))
        {
            throw new InvalidOperationException($"the seats did not fill: {handler.CustomerIn} in, {handler.mainCustomerPool.Count(c => c.CustomerOnTable)} seated, level {LevelHandler.Ins?.LevelId}, {engine.Log.Recent.LastOrDefault()}");
        }
        foreach (var c in handler.mainCustomerPool)
        {
            c.stopCustomerWatingTime = true;
        }
        // Past the icons' pops and the first mood refreshes: lists at their working size.
        host.Step(240);
        return host;
    }

    private static string FindStreamingAssets()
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
