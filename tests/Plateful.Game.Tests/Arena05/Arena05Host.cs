using System.Numerics;
using Plateful.Game.Arenas.Arena05;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Tests.Arena05;

/// <summary>
/// The real ice-cream parlour on a headless host: the stores loaded from the bundled files (a new player in a fresh
/// data folder), the ice-cream tutorial marked done unless asked otherwise, and, where a test needs customers, a
/// level record made for it (the game ships none for this arena). Items are moved with simulated drags.
/// </summary>
public sealed class Arena05Host : IDisposable
{
    public const string Kitchen = "Level/Kitchen/";

    private readonly KitchenHost _stores;

    public Arena05Host(bool tutorialDone = true, int seed = 7)
    {
        _stores = new KitchenHost(seed);
        if (!tutorialDone)
        {
            Engine.Prefs.SetInt(Arena05GameManager.TutorialKey, 0);
        }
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
    /// <summary>The game time at which the kitchen's scene loaded.</summary>
    public float OpenedAt { get; private set; }

    /// <summary>Seconds since the kitchen's scene loaded.</summary>
    public float SinceOpened => Engine.Time.TimeSinceStart - OpenedAt;

    public Arena05GameManager Manager => Arena05GameManager.instance ?? throw new InvalidOperationException("no manager");

    /// <summary>Unlocks the arena's levels up to <paramref name="level"/> (their gates open).</summary>
    public void UnlockTo(int level)
    {
        for (var n = 2; n <= level; n++)
        {
            State.setMissionTypeLockStatus("5-Levels-" + n, true);
        }
    }

    public void Food(int row, int level) => State.setUpgradeStatus(Arena05GameManager.FoodKey + row, level, true);

    public void KitchenRow(int row, int level) => State.setUpgradeStatus(Arena05GameManager.KitchenKey + row, level, true);

    /// <summary>Opens the kitchen on a level; with orders, a level record made for the test brings one customer per order.</summary>
    public void Open(int levelId = 2, params string[] orders)
    {
        if (orders.Length > 0)
        {
            AddLevel(KitchenHost.MakeLevel(levelId, TargetType.Likes, 99, LimitType.Time, 600f, ConstraintType.None, 1f, orders));
        }
        Start(levelId);
    }

    /// <summary>Opens the kitchen on a level record made for the test.</summary>
    public void Open(LevelClass level)
    {
        AddLevel(level);
        Start(level.levelId);
    }

    /// <summary>A level of as many customers as orders that is won with a like from each.</summary>
    public static LevelClass LikesLevel(int id, params string[] orders) =>
        KitchenHost.MakeLevel(id, TargetType.Likes, orders.Length, LimitType.Customers, orders.Length, ConstraintType.None, 2f, orders);

    private void AddLevel(LevelClass level)
    {
        var data = _stores.Data;
        while (data.levelDataList.Count < 5)
        {
            data.levelDataList.Add(new LevelData());
        }
        var list = (data.levelDataList[4] ??= new LevelData()).levelList;
        // One more record after it, so a win has a next level to open.
        while (list.Count < level.levelId + 1)
        {
            list.Add(new LevelClass(list.Count + 1, 1, ["1,0"]));
        }
        list[level.levelId - 1] = level;
    }

    private void Start(int levelId)
    {
        _stores.Select(5, levelId);
        _stores.Game.LoadScene(Arena05Scene.Name);
        OpenedAt = Engine.Time.TimeSinceStart;
        Assert.True(Host.RunUntil(() => GameplayUI.Ins?.UIBlocker is not { ActiveInHierarchy: true }, 10f), "the goal banner stayed");
        // The upgrade pass runs one frame after the kitchen opens.
        Host.Step();
    }

    /// <summary>Loads the kitchen's scene again (a next visit), without waiting for its goal banner.</summary>
    public void Reload()
    {
        _stores.Game.LoadScene(Arena05Scene.Name);
        OpenedAt = Engine.Time.TimeSinceStart;
    }

    public SceneObject Find(string path) => Host.Find(Kitchen + path);

    public T Get<T>(string path) where T : class => Find(path).GetComponent<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name + " on " + path);

    public void Press(string path) => Host.PressAt(Host.ScreenPointOf(Find(path)));

    public OnTriggerOtherObjectArena05 Plate(int n) => Get<OnTriggerOtherObjectArena05>("plate_" + n + "/FoodGroup");

    public IceCreamScriptArena05 PanScoop(string flavour, int n) => Get<IceCreamScriptArena05>("ChillerBurners/" + flavour + "Pan-" + n + "/" + flavour + "IceCream");

    public DustBinArena05 Bin => Get<DustBinArena05>("dustbin_main");

    public Vector2 Screen(Vector3 world)
    {
        var s = Engine.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    private Vector3 PointerWorld => Engine.MainCamera!.ScreenToWorldPoint(new Vector3(Engine.Input.PointerPosition, 0f));

    /// <summary>
    /// Presses the item and drags it until it sits on the world point <paramref name="to"/> (whatever its lift on the
    /// press), then lets go and runs a frame for the release to resolve.
    /// </summary>
    public void DragTo(SceneObject item, Vector3 to, bool release = true)
    {
        var from = Host.ScreenPointOf(item);
        Host.PointerDown(from);
        var start = item.Transform.Position;
        var goal = new Vector3(to.X, to.Y, 0f);
        for (var i = 1; i <= 8; i++)
        {
            var want = Vector3.Lerp(start, goal, i / 8f);
            var delta = want - item.Transform.Position;
            Host.PointerMove(Screen(PointerWorld + delta));
        }
        // The first move only starts the drag: one more makes up what it did not carry.
        var rest = goal - item.Transform.Position;
        Host.PointerMove(Screen(PointerWorld + rest));
        Host.Step();
        if (release)
        {
            Host.PointerUp();
            Host.Step();
        }
    }

    public void DragOnto(SceneObject item, SceneObject target, bool release = true) =>
        DragTo(item, target.GetComponent<Collider>() is { } c ? new Vector3(c.WorldCenter, 0f) : target.Transform.Position, release);

    /// <summary>A cup on the first free place, from the cup stack.</summary>
    public OnTriggerOtherObjectArena05 NewPlate()
    {
        var before = Manager.FoodOnTable.Where(p => p!.ActiveInHierarchy).ToList();
        Press("PlateStack");
        return Manager.FoodOnTable.Where(p => p!.ActiveInHierarchy).Except(before).Single()!.GetComponent<OnTriggerOtherObjectArena05>()!;
    }

    /// <summary>Fills a caramel pan from its tub and waits until the scoop is ready.</summary>
    public IceCreamScriptArena05 ReadyScoop(string flavour = "Caramel")
    {
        Press(flavour + "IceCreamOnTable");
        var scoop = PanScoop(flavour, 1);
        Assert.True(Host.RunUntil(() => scoop.canMove, 20f), "the scoop did not set");
        return scoop;
    }

    public CustomerScript SeatedWith(LevelHandler.Orders05 order) =>
        Customers.mainCustomerPool.First(c => c.CustomerOnTable && c.orderPlaced && c.myOrder05.Contains(order));

    public void RunUntilSeated(int count, float seconds = 40f) => _stores.RunUntilSeated(count, seconds);

    public void Dispose()
    {
        _stores.Dispose();
        Assert.Empty(Thrown);
    }
}

/// <summary>The achievement counters the parlour feeds, recorded; the timed challenges count as not yet done.</summary>
public sealed class RecordingCounters : IAchievementCounters
{
    public List<string> Calls { get; } = new();
    // The timed serving challenges, met or not (not yet met unless a test says so).
    public bool Serve2Tea7Seconds, Serve2Caramel4Seconds, Serve4Caramel10Seconds, Serve4Dates10Seconds;

    public void setSellDrinks() => Calls.Add(nameof(setSellDrinks));
    public void setServe1Customer() => Calls.Add(nameof(setServe1Customer));
    public void setCakeServed() { }
    public void setUnHappyCustomer() { }
    public bool getSurvedCustomerMoneyTime() => true;
    public void CountLeavingArena02Customer() { }
    public bool getDontLoseSingleClientArena02() => true;
    public void setDontLoseSingleClientArena02() { }
    public bool getDontLoseSingleClientArena03() => true;
    public void setDontLoseSingleClientArena03() { }
    public void setTotalIceUsed() => Calls.Add(nameof(setTotalIceUsed));
    public void setCaramelCreamUsed() => Calls.Add(nameof(setCaramelCreamUsed));
    public void setBurn100dishes() => Calls.Add(nameof(setBurn100dishes));
    public void setUseRepairMachine10Times() => Calls.Add(nameof(setUseRepairMachine10Times));
    public void setServe500Clients() => Calls.Add(nameof(setServe500Clients));
    public void setIceTeaServed() => Calls.Add(nameof(setIceTeaServed));
    public void setServe100CamelMilk() => Calls.Add(nameof(setServe100CamelMilk));
    public bool getServe2Tea7Seconds() => Serve2Tea7Seconds;
    public void setTesServeTime(int served) => Calls.Add(nameof(setTesServeTime) + " " + served);
    public bool getServe2Caramel4Seconds() => Serve2Caramel4Seconds;
    public bool getServe4Caramel10Seconds() => Serve4Caramel10Seconds;
    public void setCaramelIceCreamServeTime(int served) => Calls.Add(nameof(setCaramelIceCreamServeTime) + " " + served);
    public bool getServe4Dates10Seconds() => Serve4Dates10Seconds;
    public void setDatesIceCreamServeTime(int served) => Calls.Add(nameof(setDatesIceCreamServeTime) + " " + served);
}
