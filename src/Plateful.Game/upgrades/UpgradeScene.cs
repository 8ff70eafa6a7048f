using System.Globalization;
using System.Numerics;
using Plateful.Game.Arenas;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Upgrades;

/// <summary>
/// Builds an arena's upgrade scene ("Arena0NUpgrades"): the food-and-kitchen panel with its two tabs and card
/// lists, the interior panel behind it, the two upgrade popups, the unlock information, the automatic-machine
/// offer, the kitchen-upgrade tutorial's pointers and the ways back to the hub and into the kitchen.
/// </summary>
public static partial class UpgradeScene
{
    public const string CanvasName = "UpgradeCanvas";
    public const string PopupCanvasName = "UpgradePopups";
    public const string TutorialCanvasName = "UpgradeTutorial";
    public const int TutorialSortingOrder = 25;
    public const int PopupSortingOrder = 30;
    public const float CardHeight = 136f;
    public const float PanelWidth = 1080f;
    public const float CardWidth = 1000f;
    public const float CardSpacing = 10f;

    private static readonly Vector2 Center = ShellUi.Center;

    /// <summary>How many food, kitchen and interior items each arena's game state holds (the cards of its lists).</summary>
    public static (int Food, int Kitchen, int Interior) CardCounts(int arena) => arena switch
    {
        1 => (10, 7, 11),
        2 => (9, 8, 14),
        3 => (10, 4, 14),
        4 => (11, 5, 13),
        5 => (10, 7, 15),
        _ => (0, 0, 0),
    };

    /// <summary>
    /// The interior cards to build: one per interior entry of the loaded game state (the fast-food state holds
    /// fewer than the arena's table names), else the table's count; a card the state turns out to have no entry for
    /// hides itself when it starts.
    /// </summary>
    public static int InteriorCardCount(int arena)
    {
        var held = ExteriorItemUpgrades.GroupOf(arena) is { } group
            ? GlobalDataHandler.instance?.UpgradeGroupCount(arena, group.Trim('-')) ?? 0
            : 0;
        return held > 0 ? held : CardCounts(arena).Interior;
    }

    /// <summary>Registers every arena's upgrade scene under the name its definition gives.</summary>
    public static void Register(Engine engine)
    {
        foreach (var arena in engine.Ports.Get<ArenaCatalog>().All)
        {
            var a = arena;
            engine.Scenes.Register(a.UpgradesScene, scene => Build(scene, a));
        }
    }

    public static void Build(Scene scene, ArenaDefinition arena)
    {
        var engine = scene.Engine;
        // Started on its own (from the command line): the run's persistent objects first, the scene once they are loaded.
        bool standalone = !engine.Ports.Has<IOverlay>();
        if (standalone)
        {
            PersistentShell.Build(scene);
        }
        var root = scene.CreateObject("Upgrades");
        var camera = scene.CreateObject("Main Camera", root.Transform);
        camera.Tag = "MainCamera";
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().BackgroundColor = Color.FromHex(arena.Palette.Bottom);

        // The controller first: the lists ask for it while they make their cards.
        var controllerObj = scene.CreateObject("GUIHandlerScript", root.Transform);
        var aud = controllerObj.AddComponent<AudioSource>();
        aud.OutputGroup = engine.Audio.Mixer.FindGroup(SoundControllerMenuScript.SfxParameter);
        var gui = controllerObj.AddComponent<GUIHandlerScript>();
        gui.aud = aud;
        FillSprites(gui, engine, arena);
        gui.extUpgradeClip = ShellUi.Sound(engine, "shell_level_status_upgrade");
        gui.objectHitClip = ShellUi.Sound(engine, "shell_click_boat");

        var canvas = UiFactory.Canvas(scene, CanvasName, 0, root.Transform).SceneObject;
        var bg = ShellUi.Backdrop(canvas, "Background", ShellUi.Art(engine, "shell_loading_bg"), Color.FromHex(arena.Palette.Top));
        bg.RaycastTarget = false;

        BuildInterior(canvas, gui, arena);
        BuildFoodAndKitchen(canvas, gui, arena);
        BuildBottomBar(canvas, gui, arena);
        // On the panel's top edge beside the tabs, clear of the money bar and the achievement banner above.
        var banner = ShellUi.Picture(canvas, "Banner", "shell_banner", Center, new Vector2(-390f, 232f), new Vector2(250f, 66f)).SceneObject;
        ShellUi.Headline(banner, "Title", arena.Title, Center, new Vector2(0f, 6f), new Vector2(220f, 46f), 28f);

        var popups = UiFactory.Canvas(scene, PopupCanvasName, PopupSortingOrder, root.Transform).SceneObject;
        var data = popups.AddComponent<FoodUIData>();
        data.foodUpgrades_0 = gui.foodUpgrades_0;
        data.foodUpgrades_1 = gui.foodUpgrades_1;
        data.foodUpgrades_2 = gui.foodUpgrades_2;
        data.foodUpgrades_3 = gui.foodUpgrades_3;
        data.kitchenUpgrades_0 = gui.kitchenUpgrades_0;
        data.kitchenUpgrades_1 = gui.kitchenUpgrades_1;
        data.kitchenUpgrades_2 = gui.kitchenUpgrades_2;
        data.kitchenUpgrades_3 = gui.kitchenUpgrades_3;
        data.foodUpgradeMenu = BuildFoodPopup(popups);
        data.kitchenUpgradeMenu = BuildKitchenPopup(popups, gui);
        BuildUnlockPopup(popups, gui);
        BuildOffers(popups, gui, arena);
        BuildTutorial(scene, root, gui, arena);
        if (standalone)
        {
            root.SetActive(false);
            var boot = scene.CreateObject("UpgradeBoot").AddComponent<UpgradeBoot>();
            boot.root = root;
            boot.arenaNum = arena.NumberText;
        }
    }

    private static void FillSprites(GUIHandlerScript gui, Engine engine, ArenaDefinition arena)
    {
        var (food, kitchen, _) = CardCounts(arena.Number);
        Sprite?[] Row(string kind, int level, int n) =>
            Enumerable.Range(0, Math.Max(n, 16)).Select(position => CardPicture(engine, arena, kind, position, level)).ToArray();
        gui.foodUpgrades_0 = Row("food", 0, food);
        gui.foodUpgrades_1 = Row("food", 1, food);
        gui.foodUpgrades_2 = Row("food", 2, food);
        gui.foodUpgrades_3 = Row("food", 3, food);
        gui.kitchenUpgrades_0 = Row("kitchen", 0, kitchen);
        gui.kitchenUpgrades_1 = Row("kitchen", 1, kitchen);
        gui.kitchenUpgrades_2 = Row("kitchen", 2, kitchen);
        gui.kitchenUpgrades_3 = Row("kitchen", 3, kitchen);
        gui.upGradeIndicator = ShellUi.Art(engine, "upg_mark_full");
        gui.upGradeIndicatorBlank = ShellUi.Art(engine, "upg_mark_empty");
        gui.AutomaticFoodMachine = MachinePicture(engine, arena.NumberText);
        gui.upGradeFoodNormal = gui.upGradeKitchenNormal = ShellUi.Art(engine, "upg_tab_normal");
        gui.upGradeFoodPressed = gui.upGradeKitchenPressed = ShellUi.Art(engine, "upg_tab_pressed");
    }

    /// <summary>
    /// A card's picture: the arena's own picture of the item at that position and level ("upg_a01_food_3_2", drawn
    /// from the kitchen's sprite of it), or the shared one of its kind where the arena has none.
    /// </summary>
    public static Sprite? CardPicture(Engine engine, ArenaDefinition arena, string kind, int position, int level)
    {
        var own = string.Create(CultureInfo.InvariantCulture, $"upg_a{arena.Number:00}_{kind}_{position}_{level}");
        return engine.Sprites.TryGet(own, out var sprite) ? sprite : ShellUi.Art(engine, string.Create(CultureInfo.InvariantCulture, $"upg_{kind}_{level}"));
    }

    /// <summary>The automatic machine of an arena ("1") as its kitchen draws it, or the shared picture.</summary>
    public static Sprite? MachinePicture(Engine engine, string arena)
    {
        var own = "upg_a" + arena.PadLeft(2, '0') + "_machine";
        return engine.Sprites.TryGet(own, out var sprite) ? sprite : ShellUi.Art(engine, "upg_machine");
    }

    private static void BuildFoodAndKitchen(SceneObject canvas, GUIHandlerScript gui, ArenaDefinition arena)
    {
        var engine = canvas.Engine;
        var panel = UiFactory.Stretch(canvas, "_foodUpgrades").SceneObject;
        gui._foodUpgrades = panel;
        // It covers the interior panel behind it.
        ShellUi.Backdrop(panel, "Cover", ShellUi.Art(engine, "shell_loading_bg"), Color.FromHex(arena.Palette.Top)).RaycastTarget = false;
        ShellUi.Picture(panel, "Frame", "upg_panel", Center, new Vector2(0f, -20f), new Vector2(PanelWidth, 500f));

        gui.foodUpgradesHeadImage = Tab(panel, "FoodTab", "FOOD", new Vector2(-140f, 232f), () => gui.upgrdaes("foodUpgrade"));
        gui.kitchenUpgradesHeadImage = Tab(panel, "KitchenTab", "KITCHEN", new Vector2(140f, 232f), () => gui.upgrdaes("kitchenUpgrade"));
        var tabBlocker = UiFactory.Image(panel, "KitchenTabBlocker", null, Center, new Vector2(140f, 232f), new Vector2(240f, 76f), new Color(0f, 0f, 0f, 0f));
        tabBlocker.RaycastTarget = true;
        tabBlocker.SceneObject.SetActive(false);
        gui.kitchenTabBlocker = tabBlocker.SceneObject;

        var view = UiFactory.Rect(panel, "ScrollView", Center, new Vector2(0f, -30f), new Vector2(PanelWidth - 60f, 452f)).SceneObject;
        var viewImage = view.AddComponent<Image>();
        viewImage.Color = new Color(0f, 0f, 0f, 0f);
        var viewport = UiFactory.Stretch(view, "Viewport", margin: 4f);
        viewport.SceneObject.AddComponent<RectMask>();
        var area = viewport.SceneObject.AddComponent<CanvasGroup>();
        gui.upgradeCanvasGroup = area;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        gui.scrollBar = scroll;

        var (food, kitchen, _) = CardCounts(arena.Number);
        gui.foodUpgrades = CardList(viewport.SceneObject, "FoodUpgradesList", ScrollList_Script.FoodUpgradesItem, food, arena, true);
        gui.kitchenUpgrades = CardList(viewport.SceneObject, "KitchenUpgradesList", "KitchenUpgrades0" + arena.NumberText, kitchen, arena, false);
        gui.kitchenUpgrades.AddComponent<AutoMaticFoodUpgrades>();
        scroll.Content = gui.foodUpgrades.EnsureRectTransform();

        var blocker = UiFactory.Image(view, "ScrollBlocker", null, Center, Vector2.Zero, new Vector2(PanelWidth - 60f, 452f), new Color(0f, 0f, 0f, 0f));
        blocker.RaycastTarget = true;
        blocker.SceneObject.SetActive(false);
        gui.scrollBlocker = blocker.SceneObject;
        _ = engine;
    }

    private static Image Tab(SceneObject parent, string name, string label, Vector2 position, Action onClick)
    {
        var button = ShellUi.Button(parent, name, "upg_tab_normal", Center, position, new Vector2(240f, 76f), label, 30f, onClick);
        return button.SceneObject.GetComponent<Image>()!;
    }

    private static SceneObject CardList(SceneObject viewport, string name, string templateName, int cards, ArenaDefinition arena, bool food)
    {
        var content = UiFactory.Rect(viewport, name, ShellUi.Top, Vector2.Zero, new Vector2(CardWidth + 20f, 10f));
        content.Pivot = new Vector2(0.5f, 1f);
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = CardSpacing;
        layout.Padding = new RectOffset(10f, 10f, 10f, 10f);
        layout.ChildAlignment = TextAlign.UpperCenter;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        content.SizeDelta = new Vector2(CardWidth + 20f, cards * (CardHeight + CardSpacing) + 20f);
        var list = content.SceneObject.AddComponent<ScrollList_Script>();
        list.itemCount = cards;
        list.itemPrefab = new Template(templateName, root => BuildCard(root, arena, food));
        return content.SceneObject;
    }

    private static UpgradeCard AddCard(SceneObject obj, int arena) => arena switch
    {
        1 => obj.AddComponent<FoodUpgrades01>(),
        2 => obj.AddComponent<FoodUpgrades02>(),
        3 => obj.AddComponent<FoodUpgrades03>(),
        4 => obj.AddComponent<FoodUpgrades04>(),
        _ => obj.AddComponent<FoodUpgrades05>(),
    };
}
