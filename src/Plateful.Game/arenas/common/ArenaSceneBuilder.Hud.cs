/*
 * Builds the gameplay HUD in code and hands its widgets to GameplayUI, which shows the level's
 * state through them. BuildHud lays out two canvases, using the small helpers Panel, Picture,
 * Label, Track and Bar for the repeated settings, and calls on the builder's booster methods for
 * the buttons and the food tray. Two behaviours added to the HUD canvas do the rest at run time:
 * TargetGoalLabel writes the goal once at the start, and ConstraintBadge keeps the constraint's
 * plate in step with its icon.
 */
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

// The gameplay HUD: target (icon, count of goal, bar), limit, constraint, XP, pause, booster badges, the flights'
// layer, the failed-constraint message and the two input blockers.
public partial class ArenaSceneBuilder
{
    public static readonly Color Ink = Color.FromHex("#4A2A1A");
    public static readonly Color Cream = Color.FromHex("#FFF8EC");
    /// <summary>
    /// Anchors are fractions of the parent with y upwards, so widgets hung from the top edge need
    /// negative y offsets, and those at the right edge negative x offsets as well.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The goal wordings, by target type; the failed-constraint messages and the constraint wordings, by constraint type - 1.</summary>
    public static readonly string[] TargetWordings = ["Coins to earn", "Dishes to serve", "Happy customers"];
    /// <summary>
    /// Runs parallel to ConstraintFailedMessages and to the ConstraintIcons set in BuildHud:
    /// burning, customer loss, bin. Constraint type 2 reads index 1, "Lose no customer!". Reorder
    /// the three together.
    /// </summary>
    public static readonly string[] ConstraintWordings = ["Burn nothing!", "Lose no customer!", "Throw nothing away!"];
    public static readonly string[] ConstraintFailedMessages = ["A dish burnt!", "A customer left unhappy!", "Food went in the bin!"];

    /// <summary>
    /// Root and Customers must be set before this runs, and Kitchen too when the arena places an
    /// extra-food tray. It sets HudCanvas and Hud.
    /// </summary>
    private void BuildHud()
    {
        // Below the HUD: the blocker that holds back kitchen input.
        var blockCanvas = UiFactory.Canvas(Scene, "GameplayBlockerCanvas", 5, Root.Transform);
        // The image is fully transparent, so the blocker covers the kitchen without being seen.
        // Unlike the HUD's own blocker further down, it is not switched off here; Customers
        // receives it as it is.
        var blocker = UiFactory.Stretch(blockCanvas.SceneObject, "GameplayBlocker").SceneObject;
        blocker.AddComponent(new Image { Color = Color.FromHex("#00000000") });
        Customers.GameplayBlocker = blocker;

        // The order 10 puts this canvas above the blocker's 5, so holding back the kitchen does
        // not cover the HUD's buttons.
        HudCanvas = UiFactory.Canvas(Scene, "GameplayHUD", 10, Root.Transform);
        var c = HudCanvas.SceneObject;
        Hud = c.AddComponent<GameplayUI>();
        var ui = Hud;
        // The order matches TargetWordings: coins, dishes, happy customers. The icon widgets below
        // are created without a sprite, as the picture depends on the level.
        ui.TargetIcons = [SpriteOf("kitchen_icon_coins"), SpriteOf("kitchen_icon_dishes"), SpriteOf("kitchen_icon_likes")];
        ui.LimitIcons = [SpriteOf("kitchen_icon_customers"), SpriteOf("kitchen_icon_time")];
        ui.ConstraintIcons = [SpriteOf("kitchen_icon_burn"), SpriteOf("kitchen_icon_customerloss"), SpriteOf("kitchen_icon_trash")];
        ui.BoosterIcons = [SpriteOf("booster_doublecoins"), SpriteOf("booster_burnproof"), SpriteOf("booster_instacook")];
        ui.ConstraintFailedTxtList = ConstraintFailedMessages;

        // Target: icon, "count / goal", bar.
        var target = Panel(c, "TargetPanel", TopLeft, new Vector2(172f, -48f), new Vector2(320f, 82f));
        ui.TargetIcon = Picture(target, "TargetIcon", null, new Vector2(0f, 0.5f), new Vector2(60f, 2f), new Vector2(80f, 80f));
        ui.TargetIconTrans = ui.TargetIcon.RectTransform;
        // The count is right-aligned and the goal left-aligned, so they meet at one point however
        // many digits each has. Taking positions as box centres, the count ends at 140 + 45 = 185
        // and the goal starts at 233 - 48 = 185.
        ui.TargetTxt = Label(target, "TargetTxt", "0", new Vector2(0f, 0.5f), new Vector2(140f, 14f), new Vector2(90f, 40f), 34f, TextAlign.MiddleRight);
        var goal = Label(target, "TargetGoalTxt", "/ 0", new Vector2(0f, 0.5f), new Vector2(233f, 12f), new Vector2(96f, 36f), 26f, TextAlign.MiddleLeft);
        goal.Color = Color.FromHex("#8A5A35");
        Track(target, "TargetBarFrame", new Vector2(208f, -20f), new Vector2(224f, 24f));
        // Same anchor and position as the track, but 8 narrower and 7 lower in height, so the
        // frame stays visible around the fill. The XP bar keeps the same differences. Move or
        // resize a track and its bar together.
        ui.TargetBar = Bar(target, "TargetBar", SpriteOf("kitchen_bar_fill"), new Vector2(0f, 0.5f), new Vector2(208f, -20f), new Vector2(216f, 17f));
        // Three empty entries, as many as there are target icons, so indices 0 to 2 exist in the
        // list although no effect is attached.
        ui.TargetParticles.Add(null);
        ui.TargetParticles.Add(null);
        ui.TargetParticles.Add(null);
        c.AddComponent<TargetGoalLabel>().Goal = goal;

        // Limit: customers left or seconds left.
        var limit = Panel(c, "LimitPanel", Top, new Vector2(-44f, -48f), new Vector2(190f, 82f));
        ui.LimitIcon = Picture(limit, "LimitIcon", null, new Vector2(0f, 0.5f), new Vector2(66f, 0f), new Vector2(78f, 78f));
        ui.LimitTxt = Label(limit, "LimitTxt", "0", new Vector2(0f, 0.5f), new Vector2(143f, 0f), new Vector2(100f, 56f), 40f, TextAlign.MiddleCenter);
        // Constraint: a badge beside the limit.
        var constraint = Panel(c, "ConstraintPanel", Top, new Vector2(112f, -48f), new Vector2(82f, 82f));
        ui.ConstraintIcon = Picture(constraint, "ConstraintIcon", null, Centre, Vector2.Zero, new Vector2(72f, 72f));
        // Sits on the canvas rather than on the plate, and only needs the plate's rectangle to
        // find the image it switches.
        c.AddComponent<ConstraintBadge>().Panel = constraint;

        // XP: star with the level, bar with current / needed.
        var xp = Panel(c, "XPPanel", TopRight, new Vector2(-218f, -48f), new Vector2(300f, 82f));
        Picture(xp, "XPStar", SpriteOf("kitchen_xp_star"), new Vector2(0f, 0.5f), new Vector2(76f, 0f), new Vector2(88f, 88f));
        ui.XPLevelTxt = Label(xp, "XPLevelTxt", "1", new Vector2(0f, 0.5f), new Vector2(76f, -1f), new Vector2(60f, 40f), 26f, TextAlign.MiddleCenter);
        ui.XPLevelTxt.Color = Color.White;
        ui.XPLevelTxt.OutlineColor = Color.FromHex("#1F5FA8");
        Label(xp, "XPCaption", "XP", new Vector2(0f, 0.5f), new Vector2(134f, 17f), new Vector2(50f, 30f), 22f, TextAlign.MiddleLeft);
        Track(xp, "XPBarFrame", new Vector2(201f, -14f), new Vector2(190f, 24f));
        ui.XPBar = Bar(xp, "XPBar", SpriteOf("kitchen_xpbar_fill"), new Vector2(0f, 0.5f), new Vector2(201f, -14f), new Vector2(182f, 17f));
        ui.XPTxt = Label(xp, "XPTxt", "0/0", new Vector2(0f, 0.5f), new Vector2(218f, 17f), new Vector2(150f, 30f), 20f, TextAlign.MiddleCenter);

        var menu = UiFactory.Button(c, "MenuButton", SpriteOf("kitchen_pause"), TopRight, new Vector2(-40f, -48f), new Vector2(96f, 96f), onClick: ui.MenuClicked);
        ui.MenuButton = menu.SceneObject;

        // Badges of the pre-level boosters, under the target.
        string[] badges = ["booster_doublecoins", "booster_burnproof", "booster_instacook"];
        for (var i = 0; i < badges.Length; i++)
        {
            var badge = Picture(c, "Booster" + i, SpriteOf(badges[i]), TopLeft, new Vector2(40f + 52f * i, -118f), new Vector2(46f, 46f));
            ui.BoosterIconsList.Add(badge.SceneObject);
            badge.SceneObject.SetActive(false);
        }

        var flights = UiFactory.Stretch(c, "Flights");
        ui.TargetAnimParent = flights;
        // The recipe for one flying target icon. It has no sprite yet, and ignores the pointer so
        // that an icon in flight cannot take a click meant for a button beneath it.
        ui.TargetAnimPref = new Template("TargetIcon", root =>
        {
            var rt = root.EnsureRectTransform();
            rt.SizeDelta = new Vector2(56f, 56f);
            root.AddComponent(new Image { RaycastTarget = false, PreserveAspect = true });
            root.AddComponent<TargetAnim>();
        });

        ui.ConstraintMsgText = Label(c, "ConstraintMsgText", "", Centre, new Vector2(0f, 120f), new Vector2(900f, 90f), 56f, TextAlign.MiddleCenter);
        ui.ConstraintMsgText.Color = Color.FromHex("#FF5A4A");
        ui.ConstraintMsgText.OutlineColor = Color.White;
        ui.ConstraintMsgText.Outline = 4f;
        ui.ConstraintMsgText.SceneObject.SetActive(false);
        // Made of sprite renderers, not UI images, so it is layered by sorting order: the icon at
        // 201 shows over the mask at 200. The icon's sprite is left empty here because it depends
        // on the constraint that failed.
        ui.ConstraintFailedMaskPref = new Template("ConstraintFailedMask", root =>
        {
            root.AddComponent(new SpriteRenderer { Sprite = SpriteOf("kitchen_fail_mask"), SortingOrder = 200 });
            var icon = root.CreateChild("ConstraintIcon");
            icon.AddComponent(new SpriteRenderer { SortingOrder = 201 });
        });

        BuildBoosterButtons(c);
        // The tray hangs under Kitchen, not under this canvas, so its place in this sequence does
        // not affect how the HUD is layered.
        BuildExtraFoodTray();

        // Added as the canvas's last child so that it covers the widgets and booster buttons built
        // before it. Create new HUD widgets above this point if the blocker is to hold them back.
        // It starts switched off, leaving the HUD usable.
        var uiBlocker = UiFactory.Stretch(c, "UIBlocker").SceneObject;
        uiBlocker.AddComponent(new Image { Color = Color.FromHex("#00000000") });
        ui.UIBlocker = uiBlocker;
        uiBlocker.SetActive(false);
    }

    /// <summary>A cream HUD plate that the pointer passes through.</summary>
    public RectTransform Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // The plate's picture carries its shadow in an 18-pixel margin: the rectangle grows by it, so the plate shows at the size asked.
        var image = UiFactory.Image(parent, name, SpriteOf("kitchen_hud_panel"), anchor, position, size + new Vector2(36f, 36f));
        image.RaycastTarget = false;
        image.Type = ImageType.Simple;
        return image.RectTransform;
    }

    /// <summary>
    /// Ignores the pointer and keeps the sprite's proportions, so the size is a box to fit into,
    /// not the exact size drawn. A null sprite is allowed for pictures chosen later.
    /// </summary>
    public Image Picture(SceneObject parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = UiFactory.Image(parent, name, sprite, anchor, position, size);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }

    public Image Picture(RectTransform parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size) =>
        Picture(parent.SceneObject, name, sprite, anchor, position, size);

    /// <summary>
    /// Wrapping is off, so a long value stays on one line instead of breaking inside its box.
    /// Callers that need other colours or a thicker outline set them on the returned text.
    /// </summary>
    public Text Label(SceneObject parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, TextAlign align)
    {
        var text = UiFactory.Text(parent, name, value, anchor, position, size, fontSize, Ink, align);
        text.Bold = true;
        text.Outline = 2f;
        text.OutlineColor = Cream;
        text.Wrap = false;
        return text;
    }

    public Text Label(RectTransform parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, TextAlign align) =>
        Label(parent.SceneObject, name, value, anchor, position, size, fontSize, align);

    /// <summary>A bar's track: stretched to its rectangle like the fill laid inside it, so the fill never leaves it.</summary>
    private Image Track(RectTransform parent, string name, Vector2 position, Vector2 size)
    {
        var image = Picture(parent, name, SpriteOf("kitchen_bar_frame"), new Vector2(0f, 0.5f), position, size);
        image.PreserveAspect = false;
        return image;
    }

    /// <summary>
    /// Goes straight to UiFactory.Image instead of Picture, because keeping the sprite's
    /// proportions would stop the fill from matching its track. The bar starts empty; FillAmount
    /// runs from 0 to 1, so half of the goal is 0.5.
    /// </summary>
    private Image Bar(RectTransform parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = UiFactory.Image(parent.SceneObject, name, sprite, anchor, position, size);
        image.RaycastTarget = false;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = 0;
        image.FillAmount = 0f;
        return image;
    }
}

/// <summary>Writes the level's goal beside the HUD's target count ("/ 20").</summary>
public sealed class TargetGoalLabel : Behaviour
{
    public Text? Goal;

    /// <summary>
    /// Runs once, so a TargetValue changed later would not show. Without a label or a level, the
    /// text keeps the "/ 0" it was built with.
    /// </summary>
    protected override void Start()
    {
        if (Goal is not null && LevelHandler.Ins is { } level)
        {
            Goal.Value = "/ " + GameplayUI.NumberText(level.TargetValue);
        }
    }
}

/// <summary>Shows the constraint's plate only while its icon shows.</summary>
public sealed class ConstraintBadge : Behaviour
{
    public RectTransform? Panel;
    private Image? _image;

    /// <summary>
    /// Runs after the frame's Update calls, so an icon switched there is matched by its plate in
    /// the same frame. Nothing happens until the plate, the GameplayUI and its icon all exist.
    /// </summary>
    protected override void LateUpdate()
    {
        if (Panel is null || GameplayUI.Ins?.ConstraintIcon is not { } icon)
        {
            return;
        }
        // ActiveSelf is the icon's own switch, whatever the state of its parents. Only the plate's
        // Image is turned off, so the icon, a child of the plate, stays under GameplayUI's
        // control.
        var show = icon.SceneObject.ActiveSelf;
        // Looked up once and kept; while no image is found, the search is repeated on the next
        // frame.
        var image = _image ??= Panel.SceneObject.GetComponent<Image>();
        if (image is not null && image.Enabled != show)
        {
            image.Enabled = show;
        }
    }
}
