using Plateful.Game.Arenas.Arena02;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Tests.Arena02;

/// <summary>
/// The real seafood kitchen on a headless host: the stores loaded from the bundled files (a new player in a fresh
/// data folder), the arena's tutorials marked done unless a test keeps them, and a level of arena 2 (the shipped
/// one or one made for the test).
/// </summary>
public sealed class Arena02Host : IDisposable
{
    public const string Kitchen = "Level/Kitchen/";

    public static readonly string[] TutorialKeys =
    [
        Arena02TutorialHandler.PREF_CRAB_TUT, Arena02TutorialHandler.PREF_COCONUT_TUT, Arena02TutorialHandler.PREF_FISH_TUT,
        Arena02TutorialHandler.PREF_ONION_TUT, Arena02TutorialHandler.PREF_CARROT_TUT, Arena02TutorialHandler.PREF_TOMATO_TUT,
        Arena02TutorialHandler.PREF_BARBECUE_TUT,
    ];

    private readonly KitchenHost _stores;

    public Arena02Host(bool tutorialsDone = true, int seed = 7)
    {
        _stores = new KitchenHost(seed);
        Engine.Prefs.SetInt("Foodburn", 1);
        if (tutorialsDone)
        {
            foreach (var key in TutorialKeys)
            {
                Engine.Prefs.SetInt(key, 1);
            }
        }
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
    public Arena02GameManager Manager => Arena02GameManager.instance ?? throw new InvalidOperationException("no manager");
    public Arena02TutorialHandler Tutorial => Arena02TutorialHandler.Ins ?? throw new InvalidOperationException("no tutorial handler");

    /// <summary>Unlocks the arena's levels up to <paramref name="level"/> (their gates open).</summary>
    public void UnlockTo(int level)
    {
        for (var n = 1; n <= level; n++)
        {
            State.setMissionTypeLockStatus("2-Levels-" + n, true);
        }
    }

    public void Upgrade(string key, int level) => State.setUpgradeStatus(key, level, true);

    /// <summary>Every food and kitchen row of the arena at one level.</summary>
    public void UpgradeAll(int level)
    {
        for (var i = 0; i < 9; i++)
        {
            Upgrade(Arena02GameManager.FoodKey + i, level);
        }
        for (var i = 0; i < 8; i++)
        {
            Upgrade(Arena02GameManager.KitchenKey + i, level);
        }
    }

    /// <summary>Plays a level made for the test in the seafood kitchen.</summary>
    public void Play(LevelClass level)
    {
        var list = _stores.Data.levelDataList[1]!.levelList;
        list[level.levelId - 1] = level;
        Start(level.levelId);
    }

    /// <summary>Plays a shipped level.</summary>
    public void Start(int levelId)
    {
        _stores.Select(2, levelId);
        _stores.Game.LoadScene(Arena02Scene.Name);
        Assert.True(Host.RunUntil(() => Customers.GameplayBlocker is not { ActiveInHierarchy: true }
            && GameplayUI.Ins?.UIBlocker is not { ActiveInHierarchy: true }, 10f), "the goal banner stayed");
    }

    /// <summary>A level that runs long, with the given orders (one plain crab when none).</summary>
    public static LevelClass Quiet(int id, ConstraintType constraint = ConstraintType.None, float interval = 1f, params string[] orders) =>
        KitchenHost.MakeLevel(id, TargetType.Coins, 9999, LimitType.Time, 600f, constraint, interval, orders.Length == 0 ? ["1,0"] : orders);

    public SceneObject Find(string path) => Host.Find(Kitchen + path);

    public void Press(string path) => Press(Find(path));

    public void Press(SceneObject obj) => Host.PressAt(Host.ScreenPointOf(obj));

    public LobsterCookingScript Pan(bool crab, int n) =>
        Find("CookingArea/" + (crab ? "LobsterPot-" : "ShrimpsPot-") + n + "/" + (crab ? "Crab" : "Fish")).GetComponent<LobsterCookingScript>()!;

    public OnTriggerOtherObject Plate(bool crab, int n) =>
        Find((crab ? "CrabPlace-" : "FishPlace-") + n + "/FoodGroup" + (crab ? "Crab-" : "Fish-") + n).GetComponent<OnTriggerOtherObject>()!;

    public OnTriggerOtherObject Glass(int n) => Find("CoconutGlass-" + n).GetComponent<OnTriggerOtherObject>()!;

    public OnTriggerOtherObject IceCream(int n) => Find("IceCreamCup-" + n + "/IceCream").GetComponent<OnTriggerOtherObject>()!;

    public List<CustomerScript> Seated() => _stores.Seated();

    public void RunUntilSeated(int count, float seconds = 60f) => _stores.RunUntilSeated(count, seconds);

    public void Dispose()
    {
        _stores.Dispose();
        Assert.Empty(Thrown);
    }
}
