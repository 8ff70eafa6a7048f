using Plateful.Game.Arenas;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.Data;
using Plateful.Platform;

namespace Plateful.Game.Tests.Kitchen;

/// <summary>
/// A headless host with the game-state and static-data stores loaded from the bundled files (a fresh data folder,
/// a new player), the tutorials marked done, and the test kitchen scene ready to play any level.
/// </summary>
public sealed class KitchenHost : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "plateful-kitchen-" + Guid.NewGuid().ToString("N"));

    public KitchenHost(int seed = 7)
    {
        TestKitchenScene.RefillSeconds = -1f;
        Directory.CreateDirectory(_dataDir);
        Host = new HeadlessHost(new HostOptions { DataDir = _dataDir, StreamingAssetsDir = DataFiles.StreamingAssets, Random = new SystemRandom(seed) });
        GameSetup.RegisterPorts(Engine);
        // The kitchen's art and scene; no sounds are needed (and synthesising them takes seconds).
        ArtCatalog.LoadSprites(Engine.Sprites);
        Engine.Scenes.Register(TestKitchenScene.Name, TestKitchenScene.Build);
        Engine.Scenes.Register("KitchenStores", scene =>
        {
            var stores = scene.CreateObject("Stores");
            stores.AddComponent<GlobalDataHandler>();
            stores.AddComponent<DataHandler>();
        });
        Host.LoadScene("KitchenStores");
        Host.Step();
        Data.LoadLevelDataFromJson();
        Data.LoadUpgradeDataFromJson();
        State.StartRoutine(State.InitGlobalDataHandler());
        Assert.True(Host.RunUntil(() => State.IsGameStateLoadFinished, 5f), "the game state did not load");
        State.SetUserData();
        foreach (var key in new[] { "Arena01Tut_01", "Arena01Tut_03", "CornMachine", "ServeIceCream" })
        {
            Engine.Prefs.SetInt(key, 1);
        }
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public GlobalDataHandler State => GlobalDataHandler.instance ?? throw new InvalidOperationException("no game state");
    public DataHandler Data => DataHandler.Instance ?? throw new InvalidOperationException("no static data");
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
        Engine.Ports.Set<ICurrentLevel>(new FixedLevel(arena, level.levelId));
        LevelSelectScript.LevelNumber = level.levelId.ToString();
        Host.LoadScene(TestKitchenScene.Name);
        Host.Step();
    }

    /// <summary>Runs until this many customers sit with their orders shown.</summary>
    public void RunUntilSeated(int count, float maxSeconds = 60f) =>
        Assert.True(Host.RunUntil(() => Customers.mainCustomerPool.Count(c => c.CustomerOnTable && c.orderPlaced) >= count, maxSeconds),
            $"fewer than {count} customers sat down");

    public List<CustomerScript> Seated() => Customers.mainCustomerPool.Where(c => c.CustomerOnTable).ToList();

    public void Dispose()
    {
        Host.Dispose();
        LevelSelectScript.LevelNumber = null;
        TestKitchenScene.RefillSeconds = 1.5f;
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
