using System.Collections;
using System.Globalization;
using System.Numerics;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// Stand-in scenes for the hub, the five kitchens and their upgrade scenes, registered under the real names: each
/// has its title and its way on or back, so the whole flow runs until the real scenes take their names.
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
        engine.Scenes.Register(SceneNames.ArenaHub, BuildHub);
        foreach (var (arena, _, _, _) in Arenas)
        {
            int a = arena;
            engine.Scenes.Register(SceneNames.Kitchen(a), scene => BuildKitchen(scene, a));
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

    private static void BuildHub(Scene scene)
    {
        var canvas = Screen(scene, "Arena Hub", "Choose a restaurant", "#FFC46B", "#FFE7B8");
        var hub = canvas.AddComponent<PlaceholderHub>();
        var row = UiFactory.Rect(canvas, "Arenas", ShellUi.Center, new Vector2(0f, -70f), new Vector2(1200f, 300f)).SceneObject;
        for (int i = 0; i < Arenas.Length; i++)
        {
            var (arena, title, _, _) = Arenas[i];
            var card = ShellUi.Picture(row, "Arena0" + arena, "shell_card", new Vector2(0.1f + 0.2f * i, 0.5f), Vector2.Zero, new Vector2(224f, 260f)).SceneObject;
            ShellUi.Picture(card, "Picture", "shell_loading_pic_" + arena, ShellUi.Top, new Vector2(0f, -80f), new Vector2(180f, 130f));
            ShellUi.Body(card, "Title", title, ShellUi.Center, new Vector2(0f, -24f), new Vector2(200f, 36f), 26f).Bold = true;
            int a = arena;
            ShellUi.Button(card, "PlayButton", "button_normal", ShellUi.Bottom, new Vector2(0f, 52f), new Vector2(150f, 56f),
                "PLAY", 26f, () => hub.PlayArena(a));
            ShellUi.Button(card, "UpgradesButton", "shell_round_button", ShellUi.TopRight, new Vector2(-22f, -22f), new Vector2(56f, 56f),
                "+", 30f, () => hub.OpenUpgrades(a));
        }
        ShellUi.Button(canvas, "SettingsButton", "button_normal", ShellUi.BottomLeft, new Vector2(130f, 60f), new Vector2(220f, 64f),
            "SETTINGS", 24f, () => PopupManager.Instance?.Show(PopupType.Settings));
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

/// <summary>
/// The stand-in hub: the arena choice and the level select's play (level 1 of the chosen arena, behind the loading
/// screen), as the first-run bypass and the hub's buttons use them.
/// </summary>
public class PlaceholderHub : Behaviour, IHubFlow
{
    private int _level = 1;

    protected override void OnEnable() => ShellHooks.Hub = this;

    protected override void OnDisable()
    {
        if (ShellHooks.Hub == this)
        {
            ShellHooks.Hub = null;
        }
    }

    protected override void Start()
    {
        var overlay = DynamicUIScript.instance;
        overlay?.HUD?.SetActive(true);
        overlay?.updateUpperMenu();
    }

    /// <summary>Makes the slot's arena the current one.</summary>
    public void CallPutCompletedTasks(int slot)
    {
        int arena = PlaceholderScenes.ArenaOfSlot(slot);
        Prefs.SetInt(LoadingPopup.levelNumberPreferenceLoading, slot);
        if (DynamicUIScript.instance is not { } overlay || arena == 0)
        {
            return;
        }
        string num = arena.ToString(CultureInfo.InvariantCulture);
        overlay.ArenaNum = num;
        overlay.ArenaName = num + "-Arena0" + num + "-";
        overlay.upgradeListName = "-TaskArena0" + num + "-";
        overlay.upgradeType = arena switch
        {
            1 => "-FoodTasks-",
            2 => "-SeaFoodTasks-",
            3 => "-BakeryFoodTasks-",
            4 => "-PizzaFoodTasks-",
            _ => "-IceCreamTasks-",
        };
    }

    public void PlayLevel(int level)
    {
        _level = level;
        LevelSelectScript.LevelNumber = level.ToString(CultureInfo.InvariantCulture);
        if (DynamicUIScript.instance is { } overlay)
        {
            overlay.LevelHitNumber = level;
        }
    }

    /// <summary>Loads the current arena's kitchen behind the loading screen after 2 s.</summary>
    public void PlayButton()
    {
        var overlay = DynamicUIScript.instance;
        if (overlay is null || !SceneChangeGate.TryBegin(Engine, SceneNames.Kitchen(overlay.ArenaNum)))
        {
            return;
        }
        Prefs.SetString(LoadingPopup.levelNamePreferenceLoading, "LoadingScreen0" + overlay.ArenaNum);
        var sound = SoundControllerMenuScript.instance;
        sound?.buttonClick(sound.playButtonClip);
        // On the overlay, so the wait outlives the hub.
        overlay.StartRoutine(LoadKitchen(overlay));
    }

    // Runs on the overlay: it reaches the engine through it, since the hub is gone when the load starts.
    private static IEnumerator LoadKitchen(DynamicUIScript overlay)
    {
        var engine = overlay.Engine;
        var loading = LoadingPopup.instance;
        loading?.Show();
        yield return new WaitForSeconds(2f);
        var load = engine.Scenes.LoadSceneAsync(SceneNames.Kitchen(overlay.ArenaNum));
        if (load is null)
        {
            SceneChangeGate.End(engine);
            loading?.Hide();
            yield break;
        }
        if (loading is not null)
        {
            yield return loading.LoadingCoroutine(load);
        }
    }

    public void PlayArena(int arena)
    {
        CallPutCompletedTasks(PlaceholderScenes.SlotOfArena(arena));
        PlayLevel(_level);
        PlayButton();
    }

    public void OpenUpgrades(int arena)
    {
        CallPutCompletedTasks(PlaceholderScenes.SlotOfArena(arena));
        var sound = SoundControllerMenuScript.instance;
        sound?.buttonClick(sound.clickButtonClip);
        DynamicUIScript.instance?.GoToUpgradesScene();
    }
}
