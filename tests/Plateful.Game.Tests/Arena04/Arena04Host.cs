using Plateful.Game.Arenas.Arena04;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Tests.Arena04;

/// <summary>
/// The real pizzeria kitchen on a headless host: the stores loaded from the bundled files (a new player in a fresh
/// data folder) and either no level record (as shipped) or a level record the test gives arena 4.
/// </summary>
public sealed class Arena04Host : IDisposable
{
    public const string Kitchen = "Level/Kitchen/";

    private readonly KitchenHost _stores;

    public Arena04Host(int seed = 7)
    {
        _stores = new KitchenHost(seed);
        Counters = new RecordingCounters();
        Engine.Ports.Set<IAchievementCounters>(Counters);
        Engine.Log.Enabled = true;
        Engine.Log.Logged += (level, text) =>
        {
            Logged.Add(text);
            if (level == LogLevel.Error && text.Contains(" threw", StringComparison.Ordinal))
            {
                Thrown.Add(text);
            }
        };
    }

    public List<string> Thrown { get; } = new();
    public List<string> Logged { get; } = new();
    public RecordingCounters Counters { get; }
    public HeadlessHost Host => _stores.Host;
    public Engine Engine => Host.Engine;
    public GlobalDataHandler State => _stores.State;
    public LevelHandler Level => _stores.Level;
    public CustomerHandlerScript Customers => _stores.Customers;
    public Arena04GameManager Manager => Arena04GameManager.instance ?? throw new InvalidOperationException("no manager");

    public void UnlockTo(int level)
    {
        for (var n = 2; n <= level; n++)
        {
            State.setMissionTypeLockStatus("4-Levels-" + n, true);
        }
    }

    public void Upgrade(string key, int level) => State.setUpgradeStatus(key, level, true);

    public void Food(int row, int level) => Upgrade(Arena04GameManager.FoodKey + row, level);

    public void KitchenRow(int row, int level) => Upgrade(Arena04GameManager.KitchenKey + row, level);

    /// <summary>
    /// Opens the kitchen as shipped (arena 4 has no level record), by default once the goal banner that holds back
    /// the kitchen's input has gone; else as soon as the upgrade pass has run.
    /// </summary>
    public void OpenWithoutLevels(bool waitForBanner = true)
    {
        _stores.Select(4, 1);
        _stores.Game.LoadScene(Arena04Scene.Name);
        Assert.True(Host.RunUntil(() => Arena04GameManager.instance is { UpgradesApplied: true }, 5f), "no upgrade pass");
        if (waitForBanner)
        {
            RunUntilReady();
        }
    }

    /// <summary>
    /// Gives arena 4 a level record of the test's own (the shipped data has none) and opens the kitchen on it: one
    /// customer comes 6 s in, the next only after a long wait.
    /// </summary>
    public void Play(params string[] orders) => Play(true, orders);

    public void Play(bool waitForBanner, params string[] orders)
    {
        var level = KitchenHost.MakeLevel(1, TargetType.Coins, 9999, LimitType.Time, 600f, ConstraintType.None, 300f, orders);
        var data = _stores.Data;
        while (data.levelDataList.Count < 4)
        {
            data.levelDataList.Add(null);
        }
        data.levelDataList[3] = new LevelData { levelList = [level] };
        _stores.Select(4, 1);
        _stores.Game.LoadScene(Arena04Scene.Name);
        Assert.True(Host.RunUntil(() => Arena04GameManager.instance is { UpgradesApplied: true }, 5f), "no upgrade pass");
        if (waitForBanner)
        {
            RunUntilReady();
        }
    }

    /// <summary>Gives arena 4 a level record of the test's own, with one more after it, and opens the kitchen on it.</summary>
    public void Play(LevelClass level, bool waitForBanner = true)
    {
        var data = _stores.Data;
        while (data.levelDataList.Count < 4)
        {
            data.levelDataList.Add(null);
        }
        var list = (data.levelDataList[3] ??= new LevelData()).levelList;
        while (list.Count < level.levelId + 1)
        {
            list.Add(new LevelClass(list.Count + 1, 1, ["1,0"]));
        }
        list[level.levelId - 1] = level;
        _stores.Select(4, level.levelId);
        _stores.Game.LoadScene(Arena04Scene.Name);
        if (waitForBanner)
        {
            RunUntilReady();
        }
    }

    public void RunUntilReady() =>
        Assert.True(Host.RunUntil(() => Arena04GameManager.instance is { UpgradesApplied: true }
            && GameplayUI.Ins?.UIBlocker is not { ActiveInHierarchy: true }, 10f), "the kitchen did not open");

    public SceneObject Find(string path) => Host.Find(Kitchen + path);

    public void Press(string path) => Press(Find(path));

    public void Press(SceneObject obj) => Host.PressAt(Host.ScreenPointOf(obj));

    public OnTriggerOtherObjectArena04 Plate(bool square, int n) =>
        Find((square ? "SquarePizzaTableTop-" : "RoundPizzaTableTop-") + n + "/FoodGroup" + (square ? "Square-" : "Round-") + n).GetComponent<OnTriggerOtherObjectArena04>()!;

    public PIzzaScriptArena04 OvenPizza(int oven, bool square) =>
        Find("Grill-" + oven + "/" + (square ? "SquarePizza" : "RoundPizza")).GetComponent<PIzzaScriptArena04>()!;

    public void PressSquareBase() => Press("SquarePizzaBaseOnTable");

    public void PressRoundBase() => Press("RoundPizzaBaseCrustOnTableObj/RoundPizzaBaseOnTable");

    /// <summary>Presses the topping tray of that name ("CheeseServing", "SauceServingSpoon", ...).</summary>
    public void PressTray(string trayName)
    {
        var tray = Host.Find("Level").GetComponentsInChildren<ExtraFoodScriptArena04>(true).First(t => t.Name == trayName);
        Press(tray.SceneObject);
    }

    public List<CustomerScript> Seated() => _stores.Seated();

    public void RunUntilSeated(int count, float seconds = 60f) => _stores.RunUntilSeated(count, seconds);

    public void Dispose()
    {
        _stores.Dispose();
        Assert.Empty(Thrown);
    }
}

/// <summary>The pizzeria's achievement counters, recorded: each call is counted by name.</summary>
public sealed class RecordingCounters : IAchievementCounters
{
    public Dictionary<string, int> Calls { get; } = new();
    public int Make200Pizzas;
    public int Serve150PizzasOnions;
    public int Serve100BowlPotatoFries;
    // The timed serving challenges, met or not (not yet met unless a test says so).
    public bool Serve2Pizzas5Seconds, Serve4Pizzas8Seconds, Serve2Juices5Seconds;
    public List<int> PizzaServeTimes { get; } = new();
    public List<int> JuiceServeTimes { get; } = new();

    public int Count(string name) => Calls.GetValueOrDefault(name);

    private void Hit(string name) => Calls[name] = Count(name) + 1;

    public void setSellDrinks() => Hit(nameof(setSellDrinks));
    public void setServe1Customer() => Hit(nameof(setServe1Customer));
    public void setCakeServed() => Hit(nameof(setCakeServed));
    public void setUnHappyCustomer() => Hit(nameof(setUnHappyCustomer));
    public bool getSurvedCustomerMoneyTime() => true;
    public void CountLeavingArena02Customer() { }
    public bool getDontLoseSingleClientArena02() => true;
    public void setDontLoseSingleClientArena02() { }
    public bool getDontLoseSingleClientArena03() => true;
    public void setDontLoseSingleClientArena03() { }
    public int getMake200Pizzas() => Make200Pizzas;
    public void setMake200Pizzas() { Make200Pizzas++; Hit(nameof(setMake200Pizzas)); }
    public void setPizzaServed() => Hit(nameof(setPizzaServed));
    public bool getServe2Pizzas5Seconds() => Serve2Pizzas5Seconds;
    public bool getServe4Pizzas8Seconds() => Serve4Pizzas8Seconds;
    public void setPizzaServeTime(int num) => PizzaServeTimes.Add(num);
    public int getServe150PizzasOnions() => Serve150PizzasOnions;
    public void setServe150PizzasOnions() { Serve150PizzasOnions++; Hit(nameof(setServe150PizzasOnions)); }
    public bool getServe2Juices5Seconds() => Serve2Juices5Seconds;
    public void setJuiceServeTime(int num) => JuiceServeTimes.Add(num);
    public int getServe100BowlPotatoFries() => Serve100BowlPotatoFries;
    public void setServe100BowlPotatoFries() { Serve100BowlPotatoFries++; Hit(nameof(setServe100BowlPotatoFries)); }
    public void setOnDustBinFood() => Hit(nameof(setOnDustBinFood));
    public void setUseRepairMachine10Times() => Hit(nameof(setUseRepairMachine10Times));
}
