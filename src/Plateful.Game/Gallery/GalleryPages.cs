/*
 * Builds the gallery's canvas in code: a title, one tab button per page, and pages that start
 * hidden until the GalleryController on the canvas root shows them. Build adds the controller
 * first, because the button callbacks capture it, and then stores in it each page that the page
 * builders return. The widgets page uses hand-set offsets, while the ease and sound pages compute
 * their grids from the number of entries. On the ease page each dot carries an EaseDemo, which
 * starts its looping tween when it is enabled.
 */
using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Gallery;

/// <summary>The Gallery's UI: the tab bar and the widget, ease and sound pages.</summary>
internal static class GalleryPages
{
    /// <summary>
    /// A name's position is its page number, which the tab buttons and digit keys pass to
    /// GalleryController.ShowPage. That method compares against the literal numbers 0 to 3, so
    /// reordering or inserting a name here means changing those tests too.
    /// </summary>
    public static readonly string[] Tabs = ["Sprites", "Widgets", "Eases", "Sounds"];

    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Cream = Color.FromHex("#FFF6E6");

    public static void Build(Scene scene, List<SceneObject> spritePages, Color ink)
    {
        var sprites = scene.Engine.Sprites;
        var canvas = UiFactory.Canvas(scene, "GalleryCanvas", sortingOrder: 10);
        var root = canvas.SceneObject;
        // Sits on the canvas root and not on a page, so hiding a page does not switch off the
        // object that reads the tab keys.
        var controller = root.AddComponent<GalleryController>();
        // The list itself is stored, not a copy, so a sprite page the caller adds to it later also
        // takes part in the paging.
        controller.SpritePages = spritePages;

        UiFactory.Text(root, "Title", "Plateful — Gallery", TopLeft, new Vector2(190, -34), new Vector2(360, 56), 30, ink).Bold = true;
        for (var i = 0; i < Tabs.Length; i++)
        {
            // A C# for loop shares one i between all its passes, so each callback needs its own
            // copy; capturing i would make every tab ask for page 4.
            var page = i;
            // A step of 150 leaves 10 units between tabs 140 wide. The fourth tab is at x = -250;
            // a fifth would land at -100 and run into the arrow button at -55.
            UiFactory.Button(root, "Tab" + Tabs[i], Sprite(sprites, "button_normal"), new Vector2(1, 1),
                new Vector2(-700 + i * 150, -34), new Vector2(140, 50), Tabs[i], 22, () => controller.ShowPage(page));
        }
        UiFactory.Button(root, "NextSprites", Sprite(sprites, "button_normal"), new Vector2(1, 1), new Vector2(-55, -34),
            new Vector2(70, 50), ">", 26, controller.NextSpritePage);

        controller.Widgets = BuildWidgets(root, sprites, ink);
        controller.Eases = BuildEases(root, sprites, ink);
        controller.Sounds = BuildSounds(scene, root, sprites, ink, controller);
    }

    /// <summary>
    /// An unknown name gives null instead of throwing, so the callers pass a null sprite on to
    /// UiFactory when art is missing.
    /// </summary>
    private static Sprite? Sprite(SpriteLibrary sprites, string name) => sprites.TryGet(name, out var s) ? s : null;

    private static SceneObject Page(SceneObject root, string name)
    {
        // The page is switched off before it is filled, so its children are added to an inactive
        // object and nothing shows until ShowPage picks it.
        var page = UiFactory.Stretch(root, name).SceneObject;
        page.SetActive(false);
        return page;
    }

    private static SceneObject BuildWidgets(SceneObject root, SpriteLibrary sprites, Color ink)
    {
        var page = Page(root, "WidgetsPage");
        var panel = UiFactory.Image(page, "Panel", Sprite(sprites, "popup_frame"), Centre, new Vector2(0, -30), new Vector2(1180, 600));
        var p = panel.SceneObject;
        UiFactory.Text(p, "Heading", "Buttons", TopLeft, new Vector2(150, -62), new Vector2(220, 40), 26, ink).Bold = true;
        var states = new[] { ("Normal", "button_normal", true), ("Pressed", "button_pressed", true), ("Disabled", "button_disabled", false) };
        for (var i = 0; i < states.Length; i++)
        {
            var (label, sprite, interactable) = states[i];
            var b = UiFactory.Button(p, "Button" + label, Sprite(sprites, sprite), TopLeft, new Vector2(150 + i * 230, -150), new Vector2(200, 70), label);
            b.Interactable = interactable;
        }

        UiFactory.Text(p, "ToggleHeading", "Toggle and slider", TopLeft, new Vector2(180, -235), new Vector2(300, 40), 26, ink).Bold = true;
        var toggleBox = UiFactory.Image(p, "Toggle", Sprite(sprites, "panel"), TopLeft, new Vector2(90, -295), new Vector2(56, 56));
        var check = UiFactory.Image(toggleBox.SceneObject, "Check", Sprite(sprites, "star_full"), Centre, Vector2.Zero, new Vector2(44, 44));
        var toggle = toggleBox.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = toggleBox;
        toggle.Graphic = check;
        toggle.IsOn = true;
        UiFactory.Text(p, "ToggleLabel", "Music on", TopLeft, new Vector2(200, -295), new Vector2(150, 40), 24, ink, TextAlign.MiddleLeft);

        var track = UiFactory.Image(p, "Slider", Sprite(sprites, "progress_bar_frame"), TopLeft, new Vector2(520, -295), new Vector2(300, 26));
        var fill = UiFactory.Image(track.SceneObject, "Fill", Sprite(sprites, "progress_bar_fill"), new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(200, 16));
        var handle = UiFactory.Image(track.SceneObject, "Handle", Sprite(sprites, "coin"), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40));
        var slider = track.SceneObject.AddComponent<Slider>();
        // These three lines replace the fixed placement from the creation call (x 100, size 200 by
        // 16), so the fill no longer has a set width of its own when the slider takes it over.
        fill.RectTransform.AnchorMin = Vector2.Zero;
        fill.RectTransform.AnchoredPosition = Vector2.Zero;
        fill.RectTransform.SizeDelta = new Vector2(0, -10);
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.Value = 0.6f;

        UiFactory.Text(p, "BarsHeading", "Bars and text", TopLeft, new Vector2(170, -370), new Vector2(300, 40), 26, ink).Bold = true;
        var xp = UiFactory.Image(p, "XpBar", Sprite(sprites, "xp_bar_frame"), TopLeft, new Vector2(240, -425), new Vector2(360, 30));
        var xpFill = UiFactory.Image(xp.SceneObject, "Fill", Sprite(sprites, "xp_bar_fill"), Centre, Vector2.Zero, new Vector2(348, 20));
        xpFill.Type = ImageType.Filled;
        xpFill.FillMethod = FillMethod.Horizontal;
        // With the horizontal fill set above, 0.65 shows about 226 of the image's 348 units. The
        // fill is 12 units narrower and 10 lower than its frame, which leaves a border of 6 and 5.
        xpFill.FillAmount = 0.65f;
        var rich = UiFactory.Text(p, "RichText", "Serve <color=#D9480F><b>3 omelettes</b></color> in <size=34>60 s</size>!",
            TopLeft, new Vector2(300, -490), new Vector2(460, 50), 26, ink, TextAlign.MiddleLeft);
        rich.RichText = true;
        var faded = UiFactory.Image(p, "Faded", Sprite(sprites, "panel"), TopLeft, new Vector2(580, -425), new Vector2(120, 60));
        faded.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.4f;
        UiFactory.Text(faded.SceneObject, "Label", "alpha 0.4", Centre, Vector2.Zero, new Vector2(120, 60), 18, ink);

        UiFactory.Text(p, "ListHeading", "Scroll list", TopLeft, new Vector2(930, -62), new Vector2(220, 40), 26, ink).Bold = true;
        var view = UiFactory.Image(p, "ScrollView", Sprite(sprites, "panel"), TopLeft, new Vector2(930, -345), new Vector2(300, 430));
        var viewport = UiFactory.Stretch(view.SceneObject, "Viewport", margin: 22f);
        viewport.SceneObject.AddComponent<RectMask>();
        // The height is fixed, so it must hold the rows made below: ten of 64, nine gaps of 10 and
        // padding of 14 twice come to 758 of the 800. Adding a row needs another 74 and a taller
        // content.
        var content = UiFactory.Rect(viewport.SceneObject, "Content", new Vector2(0.5f, 1), new Vector2(0, -400), new Vector2(260, 800));
        content.Pivot = new Vector2(0.5f, 1f);
        // The -400 given at creation is half the height, which suits a rectangle placed by its
        // middle. With the pivot now on the top edge, that offset would start the list far down
        // the view, so it is set again.
        content.AnchoredPosition = new Vector2(0, -10);
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 10;
        layout.Padding = new RectOffset(0, 0, 14, 14);
        layout.ChildAlignment = TextAlign.UpperCenter;
        for (var i = 1; i <= 10; i++)
        {
            var row = UiFactory.Image(content.SceneObject, "Row" + i, Sprite(sprites, "button_normal"), Centre, Vector2.Zero, new Vector2(240, 64));
            UiFactory.Text(row.SceneObject, "Text", "Level " + i, Centre, Vector2.Zero, new Vector2(240, 64), 24, Cream).Bold = true;
        }
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        return page;
    }

    private static SceneObject BuildEases(SceneObject root, SpriteLibrary sprites, Color ink)
    {
        var page = Page(root, "EasesPage");
        var eases = Enum.GetValues<Ease>();
        // Rounds up so that an odd count still fits in two columns: five eases give 3 per column,
        // with indexes 0 to 2 on the left and 3 and 4 on the right. Rounding down would spill into
        // a third column.
        var perColumn = (eases.Length + 1) / 2;
        for (var i = 0; i < eases.Length; i++)
        {
            var column = i / perColumn;
            var row = i % perColumn;
            var x = 40 + column * 620;
            var y = -100 - row * 58;
            UiFactory.Text(page, eases[i] + "Label", eases[i].ToString(), TopLeft, new Vector2(x + 80, y), new Vector2(160, 40), 20, ink, TextAlign.MiddleLeft);
            UiFactory.Image(page, eases[i] + "Track", Sprite(sprites, "progress_bar_frame"), TopLeft, new Vector2(x + 380, y), new Vector2(400, 12));
            var dot = UiFactory.Image(page, eases[i] + "Dot", Sprite(sprites, "coin"), TopLeft, new Vector2(x + 190, y), new Vector2(40, 40));
            // The dot travels 380 units, and the middle of its path is x + 380, the same x as the
            // track. Changing the track's position or width means changing both ends here.
            dot.SceneObject.AddComponent(new EaseDemo { Ease = eases[i], From = x + 190, To = x + 570 });
        }
        return page;
    }

    /// <summary>
    /// Division rounded up, so 17 entries in 4 columns need 5 rows. The minimum of 1 keeps the cell
    /// height below from dividing by zero when there are no sounds.
    /// </summary>
    private static int Rows(int count, int columns) => Math.Max(1, (count + columns - 1) / columns);

    private static SceneObject BuildSounds(Scene scene, SceneObject root, SpriteLibrary sprites, Color ink, GalleryController controller)
    {
        var page = Page(root, "SoundsPage");
        var names = scene.Engine.Sounds.Names;
        UiFactory.Text(page, "Heading", "Press a sound to play it", TopLeft, new Vector2(240, -110), new Vector2(420, 40), 26, ink).Bold = true;
        // The grid shrinks to keep every sound on the page, above the burst button: four wide columns while they fit.
        const float gridWidth = 1200f, gridHeight = 420f;
        var columns = 4;
        // Tries one more column until the rows fit, with a row height of 35% of the cell width, at
        // most 90. With 17 sounds, 4 columns need 5 rows of 90, or 450, which is too tall; 5
        // columns need 4 rows of 84, or 336, which fits. The limit of 20 ends the search for very
        // long lists.
        while (Rows(names.Count, columns) * Math.Min(90f, gridWidth / columns * 0.35f) > gridHeight && columns < 20)
        {
            columns++;
        }
        var cellWidth = gridWidth / columns;
        // Dividing by the final row count keeps the grid within its height even when the search
        // stopped at 20 columns without a fit.
        var cellHeight = Math.Min(90f, gridHeight / Rows(names.Count, columns));
        for (var i = 0; i < names.Count; i++)
        {
            var clip = names[i];
            // Adding 0.5 aims at the middle of a cell, and i / columns is a whole-number division
            // that gives the row. With 5 columns of 240 by 90, sound 6 is in column 1, row 1, at x
            // = 400, y = -295.
            UiFactory.Button(page, "Play_" + clip, Sprite(sprites, "button_normal"), TopLeft,
                new Vector2(40 + cellWidth * (i % columns + 0.5f), -160 - cellHeight * (i / columns + 0.5f)),
                new Vector2(cellWidth - 6, cellHeight - 4), clip, Math.Min(22f, cellHeight * 0.4f), () => controller.Play(clip));
        }
        UiFactory.Button(page, "Burst", Sprite(sprites, "button_normal"), new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(260, 70),
            "Particle burst", 22, controller.Burst);

        // Created in the scene and not under the page, so ShowPage does not hide it and a burst
        // can play on after a tab change.
        var particles = scene.CreateObject("Particles");
        particles.Transform.LocalPosition = new Vector3(0, -0.6f, 0);
        var ps = particles.AddComponent(new ParticleSystem
        {
            Sprite = Sprite(sprites, "star_full"),
            MaxParticles = 80,
            StartLifetime = 1.2f,
            StartSpeedMin = 2f,
            StartSpeedMax = 5f,
            StartSize = 0.35f,
            ConeAngle = 120f,
            SpinSpeed = 360f,
            EndColor = Color.White.WithAlpha(0f),
        });
        // The button callbacks above read Particles and Audio when pressed, not when created, so
        // both can be set this late.
        controller.Particles = ps;
        controller.Audio = page.AddComponent<AudioSource>();
        return page;
    }
}

/// <summary>Slides its image back and forth with one ease, for ever.</summary>
internal sealed class EaseDemo : Behaviour
{
    public Ease Ease { get; init; }
    public float From { get; init; }
    public float To { get; init; }

    protected override void OnEnable()
    {
        var rt = SceneObject.EnsureRectTransform();
        // Ends the endless tween from an earlier enable; otherwise two tweens would move the same
        // rectangle.
        Tweens.Kill(rt);
        // Goes back to the start first, since the earlier tween may have stopped anywhere and the
        // new one sets out from the current position.
        rt.AnchoredPosition = rt.AnchoredPosition with { X = From };
        rt.TweenAnchoredMove(rt.AnchoredPosition with { X = To }, 1.5f).SetEase(Ease).SetLoops(-1, LoopType.Yoyo);
    }
}
