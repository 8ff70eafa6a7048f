using System.Globalization;
using System.Numerics;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// Stand-in scenes for the five kitchens and their upgrade scenes, registered under the real names: each
/// has its title and its way back, so the whole flow runs until the real scenes take their names. The hub is the
/// meta-game's own.
/// </summary>
public static class PlaceholderScenes
{
    /// <summary>Arena number, title and colours of each arena.</summary>
    public static readonly (int Arena, string Title, string Top, string Bottom)[] Arenas =
    [
        (1, "Fast Food", "#FFC46B", "#FFE7B8"),
        (2, "Seafood", "#7FD0F0", "#C8EEFA"),
        (3, "Bakery", "#F7A8C0", "#FFE0EA"),
        (4, "Pizzeria", "#F5A05A", "#FFE0C0"),
        (5, "Egypt", "#8FD9BE", "#E0F7EE"),
    ];

    /// <summary>The arena shown on each hub slot (slot 1 is arena 4, 2 arena 3, 3 arena 5, 4 arena 2, 5 arena 1).</summary>
    public static int ArenaOfSlot(int slot) => slot switch
    {
        1 => 4,
        2 => 3,
        3 => 5,
        4 => 2,
        5 => 1,
        _ => 0,
    };

    public static int SlotOfArena(int arena) => arena switch
    {
        4 => 1,
        3 => 2,
        5 => 3,
        2 => 4,
        1 => 5,
        _ => 0,
    };

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(SceneNames.ArenaHub, Plateful.Game.Meta.ArenaHubScene.Build);
        foreach (var (arena, _, _, _) in Arenas)
        {
            int a = arena;
            // The fast-food kitchen is the real one (registered by the game's set-up).
            if (a != 1)
            {
                engine.Scenes.Register(SceneNames.Kitchen(a), scene => BuildKitchen(scene, a));
            }
            engine.Scenes.Register(SceneNames.Upgrades(a), scene => BuildUpgrades(scene, a));
        }
    }

    private static (int Arena, string Title, string Top, string Bottom) Info(int arena) => Arenas[Math.Clamp(arena, 1, 5) - 1];

    private static SceneObject Screen(Scene scene, string title, string subtitle, string top, string bottom)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().BackgroundColor = Color.FromHex(bottom);

        var canvas = UiFactory.Canvas(scene, "Canvas").SceneObject;
        var bg = ShellUi.Backdrop(canvas, "Background", ShellUi.Art(scene.Engine, "shell_loading_bg"), Color.FromHex(top));
        bg.RaycastTarget = false;
        var banner = ShellUi.Picture(canvas, "Banner", "shell_banner", ShellUi.Top, new Vector2(0f, -150f), new Vector2(520f, 96f)).SceneObject;
        ShellUi.Headline(banner, "Title", title, ShellUi.Center, new Vector2(0f, 8f), new Vector2(440f, 70f), 44f);
        ShellUi.Headline(canvas, "Subtitle", subtitle, ShellUi.Top, new Vector2(0f, -230f), new Vector2(900f, 50f), 28f);
        return canvas;
    }

    private static void BuildKitchen(Scene scene, int arena)
    {
        var (_, title, top, bottom) = Info(arena);
        var canvas = Screen(scene, title + " Kitchen", "The kitchen is being set up. Come back soon!", top, bottom);
        ShellUi.Picture(canvas, "Dish", "shell_loading_pic_" + arena, ShellUi.Center, new Vector2(0f, -40f), new Vector2(360f, 260f));
        BackButton(canvas, "BackButton", "HUB", () => DynamicUIScript.instance?.loadScreenWithTeska(SceneNames.ArenaHub));
        ShellSounds.BuildKitchenBank(scene, arena);
        var stand = canvas.AddComponent<PlaceholderScene>();
        stand.showHud = false;
        stand.arena = arena;
    }

    private static void BuildUpgrades(Scene scene, int arena)
    {
        var (_, title, top, bottom) = Info(arena);
        var canvas = Screen(scene, title + " Upgrades", "New food, kitchen and interior upgrades are coming.", top, bottom);
        ShellUi.Picture(canvas, "Dish", "shell_loading_pic_" + arena, ShellUi.Center, new Vector2(0f, -40f), new Vector2(360f, 260f));
        BackButton(canvas, "BackButton", "HUB", () => DynamicUIScript.instance?.loadScreenWithTeska(SceneNames.ArenaHub));
        ShellUi.Button(canvas, "KitchenButton", "button_normal", ShellUi.BottomRight, new Vector2(-180f, 90f), new Vector2(256f, 96f),
            "KITCHEN", 34f, () => DynamicUIScript.instance?.loadScreenWithTeska(SceneNames.Kitchen(arena)));
        canvas.AddComponent<PlaceholderScene>().showHud = true;
    }

    private static void BackButton(SceneObject canvas, string name, string label, Action onClick)
    {
        var button = ShellUi.Button(canvas, name, "button_normal", ShellUi.BottomLeft, new Vector2(180f, 90f), new Vector2(256f, 96f),
            label, 34f, () =>
            {
                var sound = SoundControllerMenuScript.instance;
                sound?.buttonClick(sound.closeButtonClip);
                onClick();
            });
        ShellUi.Picture(button.SceneObject, "Arrow", "shell_back_arrow", new Vector2(0f, 0.5f), new Vector2(46f, 4f), new Vector2(44f, 44f));
    }
}

/// <summary>What a stand-in kitchen or upgrade scene does when it starts: the upper menu and the stored volumes.</summary>
public class PlaceholderScene : Behaviour
{
    public bool showHud;

    /// <summary>The kitchen's arena; 0 for an upgrade scene.</summary>
    public int arena;

    protected override void Start()
    {
        // Stands in for the kitchen's first tutorial, so that later hub arrivals show the hub.
        if (GameLoader.BypassOf(arena) is { } bypass)
        {
            Prefs.SetInt(bypass.TutorialKey, 1);
        }
        var overlay = DynamicUIScript.instance;
        overlay?.HUD?.SetActive(showHud);
        overlay?.updateUpperMenu();
        SoundControllerMenuScript.instance?.checkVolumeSetting();
    }
}
