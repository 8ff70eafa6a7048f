using System.Globalization;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.Meta;
using Plateful.Game.Upgrades;
using Plateful.Platform;
using Plateful.Testing;

namespace Plateful.Game.Tests.Upgrades;

/// <summary>The real file system, counting the writes of the game-state file.</summary>
public sealed class CountingFiles : RealFileSystem
{
    public int StateWrites;

    public override void WriteAllBytesAtomic(string path, byte[] bytes)
    {
        if (Path.GetFileName(path) == "GameStateData.plist")
        {
            StateWrites++;
        }
        base.WriteAllBytesAtomic(path, bytes);
    }
}

/// <summary>Events the upgrade purchase sends.</summary>
public sealed class RecordingUpgradeEvents : IUpgradeEvents
{
    public List<string> Sent { get; } = new();
    public void FirebaseLogEvent_Upgrade(int arena, int level, string itemName) => Sent.Add(arena + ":" + itemName);
}

/// <summary>
/// A returning player brought from the title to the hub, then into an arena's upgrade scene (kitchens are test
/// kitchens unless a test registers a real one); the upgrade scene's cards, popups and the stored state at hand.
/// </summary>
public sealed class UpgradeHost : IDisposable
{
    public UpgradeHost(Action<Preferences>? prefs = null, Action<Engine>? scenes = null)
    {
        TestKitchen.Reset();
        Game = new GameTestHost(new GameTestOptions
        {
            Clock = new ManualClock(MetaHost.Start),
            Files = Files,
            Art = true,
            Ports = ports => ports.Set<IUpgradeEvents>(Events),
            Prefs = p =>
            {
                p.SetString("Token", "t");
                p.SetInt("Arena01Tut_01", 1);
                p.SetInt("fastFoodUnlocked", 1);
                p.SetInt(GUIHandlerScript.KitchenTutorialKey, 1);
                prefs?.Invoke(p);
            },
            Scenes = engine =>
            {
                for (int a = 1; a <= 5; a++)
                {
                    engine.Scenes.Register(SceneNames.Kitchen(a), scene => scene.CreateObject("Kitchen").AddComponent<TestKitchen>());
                }
                scenes?.Invoke(engine);
            },
        });
        Host.LoadScene(SplashScene.Name);
        Host.Step();
        MainScreen.Instance!.StartClicked();
        Until(() => Scene == SceneNames.ArenaHub && !LoadingPopup.instance!.isVisible, 15f, "the hub");
        MetaHost.UntilRemoteConfigAnswered(Host);
        // Far from the next XP level, so no level-up reward mixes into the money a test counts.
        Prefs.SetInt("TargetXpLevel", 30);
    }

    public CountingFiles Files { get; } = new();
    public RecordingUpgradeEvents Events { get; } = new();
    public GameTestHost Game { get; }
    public HeadlessHost Host => Game.Host;
    public Engine Engine => Host.Engine;
    public Preferences Prefs => Engine.Prefs;
    public string Scene => Engine.Scenes.ActiveSceneName;
    public GlobalDataHandler State => GlobalDataHandler.instance!;
    public DynamicUIScript Overlay => DynamicUIScript.instance!;
    public GUIHandlerScript Gui => GUIHandlerScript.instance!;

    public void Until(Func<bool> condition, float seconds, string what) =>
        Assert.True(Host.RunUntil(condition, seconds), "waited in vain for " + what);

    /// <summary>Opens the arena's upgrade scene the way the level select does and lets its cards set up.</summary>
    public UpgradeHost Open(int arena, bool interior = false)
    {
        var name = SceneNames.Upgrades(arena);
        Overlay.ArenaNum = arena.ToString(CultureInfo.InvariantCulture);
        Overlay.UpgradePaneltype = interior;
        Overlay.loadScreenWithTeska(name);
        Until(() => Scene == name && !LoadingPopup.instance!.isVisible, 10f, name);
        Host.RunSeconds(0.5f);
        return this;
    }

    /// <summary>The live cards of a list in list order.</summary>
    public List<UpgradeCard> Cards(bool food) =>
        (food ? Gui.foodUpgrades : Gui.kitchenUpgrades)!.GetComponentsInChildren<UpgradeCard>(true)
            .Where(c => !c.SceneObject.IsDestroyed).ToList();

    public UpgradeCard Card(bool food, string item) =>
        Cards(food).Single(c => c.foodText?.Value == item);

    /// <summary>Whether the card shows the object (whichever list or panel is showing).</summary>
    public static bool Shows(SceneObject? obj) => obj is not null && obj.ActiveSelf;

    public static bool Shows(Component? c) => c is not null && c.SceneObject.ActiveSelf;

    public void Dispose() => Game.Dispose();
}
