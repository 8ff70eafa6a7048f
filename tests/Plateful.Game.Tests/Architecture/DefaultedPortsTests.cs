using Plateful.Game.Arenas;
using Plateful.Game.Arenas.Arena05;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.Arena01;
using Plateful.Game.Tests.Arena02;
using Plateful.Game.Tests.Arena03;
using Plateful.Game.Tests.ArenaKitchens;
using Plateful.Game.Tests.Meta;
using Plateful.Game.Tests.State;
using Plateful.Game.Upgrades;
using Plateful.Platform;

namespace Plateful.Game.Tests.Architecture;

// Every port a scene asks of and finds unregistered answers with its do-nothing default: the hub, each kitchen
// (paused and resumed, then its first level played to its end where a scripted player can, else run until its
// customers leave) and each
// upgrade scene, each reached from the hub as a player reaches it. The ports allowed to stay at their default in a
// scene are written here; a port that newly defaults is a registration gone missing (or one more to allow, with its
// reason).
public class DefaultedPortsTests
{
    /// <summary>The ports a scene may find unregistered, and why.</summary>
    private static readonly Dictionary<string, string[]> allowed = new()
    {
        [SceneNames.ArenaHub] = [],
        ["Arena01"] = [],
        ["Arena02"] = [],
        ["Arena03"] = [],
        // The pizzeria has no walk-throughs: the level machinery's questions about them answer "none due".
        ["Arena04"] = [nameof(IKitchenTutorials)],
        ["Arena05"] = [],
        ["Arena01Upgrades"] = [],
        ["Arena02Upgrades"] = [],
        ["Arena03Upgrades"] = [],
        ["Arena04Upgrades"] = [],
        ["Arena05Upgrades"] = [],
    };

    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string> { SceneNames.ArenaHub };
        foreach (var arena in ArenaList.Catalog().All)
        {
            data.Add(arena.KitchenScene);
            data.Add(arena.UpgradesScene);
        }
        return data;
    }

    /// <summary>Each arena's kitchen and upgrade scene.</summary>
    public static TheoryData<string> ArenaScenes()
    {
        var data = new TheoryData<string>();
        foreach (var arena in ArenaList.Catalog().All)
        {
            data.Add(arena.KitchenScene);
            data.Add(arena.UpgradesScene);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_leaves_at_their_default_only_the_ports_written_for_it(string scene)
    {
        Assert.True(allowed.ContainsKey(scene), scene + " has no list of the ports it may leave at their default");
        Assert.Equal(allowed[scene].Order(StringComparer.Ordinal), DefaultedIn(scene));
    }

    // The command line's "--scene NAME" road: no hub chose an arena, yet the scene finds the run's current level
    // registered (never its "no arena" default) and makes its own arena current; a kitchen plays its first level.
    [Theory]
    [MemberData(nameof(ArenaScenes))]
    public void A_scene_started_on_its_own_plays_its_own_arena_from_the_registered_current_level(string scene)
    {
        using var game = new GameTestHost(new GameTestOptions { Art = true });
        var arena = game.Ports.Get<ArenaCatalog>().All.Single(a => a.KitchenScene == scene || a.UpgradesScene == scene);
        game.LoadScene(scene);
        game.Until(() => GlobalDataHandler.instance is { IsGameStateLoaded: true } && game.Engine.Ports.Get<ICurrentLevel>().Arena != 0, 15f, "the scene's stores");
        game.RunSeconds(2f);
        var current = game.Ports.Get<ICurrentLevel>();
        Assert.Equal((arena.Number, scene == arena.KitchenScene ? 1 : 0), (current.Arena, current.Level));
        Assert.DoesNotContain(typeof(ICurrentLevel), game.Ports.Defaulted);
    }

    [Fact]
    public void Outside_the_tests_each_defaulted_port_is_logged_once_with_its_scene()
    {
        using var game = new GameTestHost(new GameTestOptions { GameScenes = false });
        GameSetup.LogDefaultedPorts(game.Engine);
        game.Engine.Scenes.Register("Probe", _ => { });
        game.LoadScene("Probe");
        game.Ports.Get<IDishServer>();
        game.Ports.Get<IDishServer>();
        game.Ports.Get<IOverlay>();
        var lines = game.Engine.Log.Recent.Select(r => r.Message).Where(t => t.StartsWith("No I", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            ["No IDishServer is registered (asked in \"Probe\"): its do-nothing default answers",
             "No IOverlay is registered (asked in \"Probe\"): its do-nothing default answers"], lines);
    }

    private static IReadOnlyList<string> DefaultedIn(string sceneName)
    {
        using var m = MetaHost.AtHub(p =>
        {
            foreach (var key in Arena02Host.TutorialKeys.Concat(Arena03Host.TutorialKeys)
                .Concat(["Arena01Tut_03", "CornMachine", "Menu01tut", "Foodburn", Arena05GameManager.TutorialKey, GUIHandlerScript.KitchenTutorialKey]))
            {
                p.SetInt(key, 1);
            }
        });
        var arena = m.Engine.Ports.Get<ArenaCatalog>().All.FirstOrDefault(a => a.KitchenScene == sceneName || a.UpgradesScene == sceneName);
        if (arena is null)
        {
            // The hub comes back, as after a level, with its level select opened.
            m.Engine.Scenes.Register(SceneNames.ArenaHub, Recording(m.Engine, ArenaHubScene.Build));
            m.Overlay.loadScreenWithTeska(SceneNames.ArenaHub);
            m.Until(() => m.Loads.Count(s => s == SceneNames.ArenaHub) == 2 && !LoadingPopup.instance!.isVisible, 15f, "the hub again");
            m.Host.RunSeconds(5f);
            m.OpenArena(5);
            Assert.True(m.LevelSelect.isVisible, "no level select");
            m.Host.RunSeconds(2f);
            return Defaulted(m.Engine);
        }

        // Arenas 4 and 5 ship no levels: a stand-in level of three customers.
        var data = DataHandler.Instance!;
        while (data.levelDataList.Count < arena.Number)
        {
            data.levelDataList.Add(new LevelData());
        }
        if (data.GetLevelCount(arena.Number) == 0)
        {
            data.AddLevel(arena.Number, new LevelClass(1, 3, ["1,0", "1,0", "1,0"]));
        }
        m.Prefs.SetInt(arena.Hub.UnlockFlag, 1);
        m.State.setMissionTypeLockStatus(arena.NumberText + "-Levels-1", true);
        m.Engine.Scenes.Register(arena.KitchenScene, Recording(m.Engine, arena.BuildKitchen!));
        m.Engine.Scenes.Register(arena.UpgradesScene, Recording(m.Engine, scene => UpgradeScene.Build(scene, arena)));
        m.OpenArena(arena.Hub.Slot);
        Assert.True(m.LevelSelect.isVisible, "no level select");
        if (sceneName == arena.UpgradesScene)
        {
            m.LevelSelect.UpgradeButton();
            m.Until(() => m.Scene == sceneName && !LoadingPopup.instance!.isVisible, 15f, "the upgrade scene");
            m.Host.RunSeconds(3f);
            return Defaulted(m.Engine);
        }

        m.LevelSelect.PlayButton();
        m.Until(() => m.Scene == sceneName && !LoadingPopup.instance!.isVisible, 15f, "the kitchen");
        // A pause through the HUD's button and back.
        m.Host.RunSeconds(4f);
        Plateful.Game.Kitchen.GameplayUI.Ins!.MenuClicked();
        m.Host.RunSeconds(1f);
        var paused = m.Popup<PausedPopup>(PopupType.Paused);
        Assert.True(paused.isShowing, "the pause menu did not open");
        paused.ContinueClicked();
        m.Host.RunSeconds(1f);
        var result = m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted);
        KitchenPlayer? player = arena.Number switch
        {
            1 => new ScriptedPlayer(m.Host),
            2 => new SeafoodPlayer(m.Host),
            3 => new BakeryPlayer(m.Host),
            _ => null,
        };
        if (player is not null)
        {
            Assert.True(player.PlayUntil(() => result.isShowing, 150f), "level 1 did not end");
        }
        else
        {
            m.Host.RunSeconds(70f);
        }
        m.Host.RunSeconds(3f);
        return Defaulted(m.Engine);
    }

    private static List<string> Defaulted(Engine engine) =>
        engine.Ports.Defaulted.Select(t => t.Name).Order(StringComparer.Ordinal).ToList();

    /// <summary>The scene's builder, the record of defaulted ports started again as it begins.</summary>
    private static Action<Scene> Recording(Engine engine, Action<Scene> build) => scene =>
    {
        engine.Ports.ForgetDefaulted();
        build(scene);
    };
}
