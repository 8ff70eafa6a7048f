using Plateful.Game.Arenas.Arena03;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Tests.Arena03;

/// <summary>
/// The real bakery kitchen on a headless host: the stores loaded from the bundled files (a new player in a fresh
/// data folder), the bakery's tutorials marked done unless a test wants them, and a level of arena 3 (the shipped
/// one or one made for the test).
/// </summary>
public sealed class Arena03Host : IDisposable
{
    public const string Kitchen = "Level/Kitchen/";

    public static readonly string[] TutorialKeys =
    [
        Arena03TutorialHandler.PREF_BIRYANI_TUT, Arena03TutorialHandler.PREF_LASSI_TUT, Arena03TutorialHandler.PREF_RAITA_TUT,
        Arena03TutorialHandler.PREF_CHICKEN_TUT, Arena03TutorialHandler.PREF_EGGS_TUT, Arena03TutorialHandler.PREF_JAMUN_TUT,
    ];

    private readonly KitchenHost _stores;

    public Arena03Host(bool tutorialsDone = true, int seed = 7)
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

    public List<string> Thrown { get; } = new();

    public HeadlessHost Host => _stores.Host;
    public Engine Engine => Host.Engine;
    public GlobalDataHandler State => _stores.State;
    public LevelHandler Level => _stores.Level;
    public CustomerHandlerScript Customers => _stores.Customers;
    public Arena03GameManager Manager => Arena03GameManager.instance ?? throw new InvalidOperationException("no manager");
    public Arena03TutorialHandler Tutorial => Arena03TutorialHandler.Ins ?? throw new InvalidOperationException("no tutorial handler");

    /// <summary>Unlocks the arena's levels up to <paramref name="level"/> (their gates open) in the game state.</summary>
    public void UnlockTo(int level)
    {
        for (var n = 2; n <= level; n++)
        {
            State.setMissionTypeLockStatus("3-Levels-" + n, true);
        }
    }

    public void Upgrade(string key, int level) => State.setUpgradeStatus(key, level, true);

    /// <summary>Plays a level made for the test in the bakery kitchen.</summary>
    public void Play(LevelClass level)
    {
        var list = _stores.Data.levelDataList[2]!.levelList;
        list[level.levelId - 1] = level;
        Start(level.levelId);
    }

    /// <summary>Plays a shipped level.</summary>
    public void Start(int levelId, bool waitForBanner = true)
    {
        _stores.Select(3, levelId);
        _stores.Game.LoadScene(Arena03Scene.Name);
        if (waitForBanner)
        {
            // The goal banner holds back the kitchen's input while it shows.
            Assert.True(Host.RunUntil(() => Customers.GameplayBlocker is not { ActiveInHierarchy: true }
                && GameplayUI.Ins?.UIBlocker is not { ActiveInHierarchy: true }, 10f), "the goal banner stayed");
        }
    }

    /// <summary>A level of the given number that runs long, with one quiet customer unless orders are given.</summary>
    public static LevelClass Quiet(int id, ConstraintType constraint = ConstraintType.None, params string[] orders) =>
        KitchenHost.MakeLevel(id, TargetType.Coins, 9999, LimitType.Time, 600f, constraint, 1f, orders.Length == 0 ? ["8,0"] : orders);

    public SceneObject Find(string path) => Host.Find(Kitchen + path);

    public void Press(string path) => Press(Find(path));

    public void Press(SceneObject obj) => Host.PressAt(Host.ScreenPointOf(obj));

    public BiryaniScriptArena03 Pot(int n) => Find("Pot-" + n + "/Biryani").GetComponent<BiryaniScriptArena03>()!;

    public OnTriggerOtherObjectArena03 Plate(int n) => Find("Place-" + n + "/Plate-" + n).GetComponent<OnTriggerOtherObjectArena03>()!;

    public GlassScriptArena03 Glass(int n) => Find("LassiGlass-" + n).GetComponent<GlassScriptArena03>()!;

    public OnTriggerOtherObjectArena03 Jamun(int n) => Find("GulabJamunFrier/Bowl-" + n + "/GulabJamun").GetComponent<OnTriggerOtherObjectArena03>()!;

    public OnClickEnabledArena03 Frier => Find("GulabJamunFrier/Frier").GetComponent<OnClickEnabledArena03>()!;

    public List<CustomerScript> Seated() => _stores.Seated();

    public void RunUntilSeated(int count, float seconds = 60f) => _stores.RunUntilSeated(count, seconds);

    public void Dispose()
    {
        _stores.Dispose();
        Assert.Empty(Thrown);
    }
}
