using System.Numerics;
using Plateful.Game.Arenas;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// Stand-in scenes for the kitchens not built yet, registered under the real names: each
/// has its title and its way back, so the whole flow runs until the real scenes take their names. The hub is the
/// meta-game's own.
/// </summary>
public static class PlaceholderScenes
{
    /// <summary>The hub, and a stand-in kitchen for each arena whose definition has no kitchen builder yet.</summary>
    public static void Register(Engine engine)
    {
        engine.Scenes.Register(SceneNames.ArenaHub, Plateful.Game.Meta.ArenaHubScene.Build);
        foreach (var arena in engine.Ports.Get<ArenaCatalog>().All)
        {
            var a = arena;
            if (a.BuildKitchen is null)
            {
                engine.Scenes.Register(a.KitchenScene, scene => BuildKitchen(scene, a));
            }
        }
    }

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

    private static void BuildKitchen(Scene scene, ArenaDefinition arena)
    {
        var canvas = Screen(scene, arena.Title + " Kitchen", "The kitchen is being set up. Come back soon!", arena.Palette.Top, arena.Palette.Bottom);
        ShellUi.Picture(canvas, "Dish", "shell_loading_pic_" + arena.NumberText, ShellUi.Center, new Vector2(0f, -40f), new Vector2(360f, 260f));
        BackButton(canvas, "BackButton", "HUB", () => DynamicUIScript.instance?.loadScreenWithTeska(SceneNames.ArenaHub));
        KitchenSoundBank.Build(scene, arena);
        var stand = canvas.AddComponent<PlaceholderScene>();
        stand.showHud = false;
        stand.arena = arena.Number;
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

/// <summary>What a stand-in kitchen does when it starts: the upper menu and the stored volumes.</summary>
public class PlaceholderScene : Behaviour
{
    public bool showHud;

    /// <summary>The kitchen's arena.</summary>
    public int arena;

    protected override void Start()
    {
        // Stands in for the kitchen's first tutorial, so that later hub arrivals show the hub.
        if (GameLoader.BypassOf(Ports.Get<ArenaCatalog>(), arena) is { } bypass)
        {
            Prefs.SetInt(bypass.TutorialKey, 1);
        }
        var overlay = DynamicUIScript.instance;
        overlay?.HUD?.SetActive(showHud);
        overlay?.updateUpperMenu();
        SoundControllerMenuScript.instance?.checkVolumeSetting();
    }
}
