/*
 * Lays out the opening scene and wires it to two components on one root object: MainScreen for the
 * title and both prompts, CutsceneHandler for the story. Build creates the camera and the
 * persistent objects, then the root, and then runs four builders that each fill in fields of those
 * components. The prompts, the story pictures and the curtain are built complete but inactive, to
 * be switched on later. Buttons reach the components through their static Instance at the moment
 * of the press. While the story's curtain fades, DimWithCurtain adjusts the skip button from the
 * curtain's alpha.
 */
using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// The first scene: the title screen with its start button, the privacy prompt, the forced-update panel and the
/// first-run story, over the objects that live for the whole run.
/// </summary>
public static class SplashScene
{
    public const string Name = SceneNames.Splash;
    /// <summary>
    /// The splash canvases stack around the overlay (20): the title lies below it, the prompts and
    /// the story above it. All stay below the flying currency (900) and the loading screen (1000).
    /// </summary>
    public const int TitleSortingOrder = 0;
    public const int PromptSortingOrder = 40;
    public const int StorySortingOrder = 60;

    /// <summary>The story: each picture with its caption and how long it stays.</summary>
    public static readonly (string Sprite, string Caption, float Duration)[] Story =
    [
        ("shell_story_1", "A tiny kitchen, an empty counter and one big dream...", 3f),
        ("shell_story_2", "Grills sizzle, buns toast: the first dishes are on their way!", 3f),
        ("shell_story_3", "Hungry customers are lining up. Can you serve them all?", 4f),
    ];

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().BackgroundColor = Color.FromHex("#FFD9A0");

        PersistentShell.Build(scene);

        var root = scene.CreateObject("MainScreen");
        // Both components exist before the builders run, because the builders take them as
        // arguments and assign their fields. Until the builders have finished, those fields are
        // not set.
        var main = root.AddComponent<MainScreen>();
        var cutscene = root.AddComponent<CutsceneHandler>();
        BuildTitle(scene, root, main);
        BuildPrivacyPanel(scene, root, main);
        BuildForceUpdatePanel(scene, root, main);
        BuildStory(scene, root, cutscene);
    }

    private static void BuildTitle(Scene scene, SceneObject root, MainScreen main)
    {
        var canvas = UiFactory.Canvas(scene, "TitleCanvas", TitleSortingOrder, root.Transform).SceneObject;
        ShellUi.Backdrop(canvas, "Background", ShellUi.Art(scene.Engine, "shell_title_bg")).RaycastTarget = false;

        ShellUi.Picture(canvas, "Burger", "shell_food_burger", ShellUi.BottomLeft, new Vector2(170f, 150f), new Vector2(200f, 180f));
        ShellUi.Picture(canvas, "Fish", "shell_food_fish", ShellUi.BottomLeft, new Vector2(380f, 95f), new Vector2(180f, 98f));
        ShellUi.Picture(canvas, "Pizza", "shell_food_pizza", ShellUi.BottomRight, new Vector2(-170f, 150f), new Vector2(200f, 200f));
        ShellUi.Picture(canvas, "Cupcake", "shell_food_cupcake", ShellUi.BottomRight, new Vector2(-370f, 110f), new Vector2(128f, 160f));
        ShellUi.Picture(canvas, "IceCream", "shell_food_icecream", ShellUi.BottomLeft, new Vector2(70f, 330f), new Vector2(112f, 140f));

        ShellUi.Picture(canvas, "Cloche", "shell_logo_cloche", ShellUi.Top, new Vector2(0f, -150f), new Vector2(300f, 200f));
        var title = ShellUi.Headline(canvas, "Title", "Plateful", ShellUi.Top, new Vector2(0f, -300f), new Vector2(900f, 130f), 110f);
        title.Color = ShellUi.Gold;
        // Replaces the outline that Headline derives from the font size, here 110 / 14 or about
        // 7.9.
        title.Outline = 8f;
        ShellUi.Headline(canvas, "Subtitle", "Restaurant Rush", ShellUi.Top, new Vector2(0f, -385f), new Vector2(700f, 60f), 40f);

        var start = ShellUi.Button(canvas, "StartButton", "shell_start_button", ShellUi.Bottom, new Vector2(0f, 140f), new Vector2(340f, 120f),
            "PLAY", 52f, () => MainScreen.Instance?.StartClicked());
        // Scale zero keeps the button active but invisible. It appears only when something raises
        // the scale through the transform handed to main, so dropping that assignment would leave
        // the title without a visible start.
        start.Transform.LocalScale = Vector3.Zero;
        main.startButton = start.Transform;
    }

    /// <summary>
    /// Builds what the two prompts share: a canvas, a dimmer that catches presses meant for the
    /// title, and a titled frame. It returns the canvas, so that hiding it hides the whole prompt;
    /// callers get the frame by looking up the child named "Frame", and renaming that child would
    /// break them with a null.
    /// </summary>
    private static SceneObject Panel(Scene scene, SceneObject root, string name, string title, int order)
    {
        var canvas = UiFactory.Canvas(scene, name, order, root.Transform).SceneObject;
        ShellUi.Dimmer(canvas);
        var frame = ShellUi.Picture(canvas, "Frame", "popup_frame", ShellUi.Center, Vector2.Zero, new Vector2(640f, 480f)).SceneObject;
        // Picture turns raycasts off, so the frame has to switch them on again to take the presses
        // that land on it.
        frame.GetComponent<Image>()!.RaycastTarget = true;
        ShellUi.Headline(frame, "Title", title, ShellUi.Top, new Vector2(0f, -58f), new Vector2(560f, 70f), 44f);
        return canvas;
    }

    private static void BuildPrivacyPanel(Scene scene, SceneObject root, MainScreen main)
    {
        var panel = Panel(scene, root, "PrivacyPolicyPopup", "Your Privacy", PromptSortingOrder);
        var frame = panel.Transform.Find("Frame")!.SceneObject;
        ShellUi.Picture(frame, "Shield", "shell_shield", ShellUi.Top, new Vector2(-220f, -180f), new Vector2(96f, 112f));
        ShellUi.Body(frame, "Text",
            "Welcome to Plateful! We keep your progress on this device and use a little data to make the game better. "
            + "Please read and accept our privacy policy to start cooking.",
            ShellUi.Top, new Vector2(50f, -200f), new Vector2(420f, 170f), 24f, TextAlign.MiddleLeft);
        var link = UiFactory.Button(frame, "PrivacyPolicyLink", null, ShellUi.Center, new Vector2(0f, -60f), new Vector2(420f, 44f),
            null, 24f, () => MainScreen.Instance?.PrivacyPolicyClicked());
        // The image stays as the link's press area but is fully transparent, so only the text
        // placed over it is seen.
        link.GetComponent<Image>()!.Color = new Color(1f, 1f, 1f, 0f);
        var linkText = ShellUi.Body(link.SceneObject, "Text", "Read the privacy policy", ShellUi.Center, Vector2.Zero, new Vector2(420f, 44f), 26f);
        linkText.Color = ShellUi.Link;
        linkText.Bold = true;
        var accept = ShellUi.Button(frame, "AcceptButton", "button_normal", ShellUi.Bottom, new Vector2(0f, 80f), new Vector2(256f, 96f),
            "ACCEPT", 38f, () => MainScreen.Instance?.AcceptClicked());
        // Hidden by scale like the start button: activating the panel is not enough to show it,
        // the scale must be raised too.
        accept.Transform.LocalScale = Vector3.Zero;
        main.acceptButton = accept.Transform;
        main.PrivacyPolicyPopup = panel;
        panel.SetActive(false);
    }

    private static void BuildForceUpdatePanel(Scene scene, SceneObject root, MainScreen main)
    {
        // One step above the privacy prompt, so the update panel covers it if both are active.
        var panel = Panel(scene, root, "ForceUpdatePopup", "Update Available", PromptSortingOrder + 1);
        var frame = panel.Transform.Find("Frame")!.SceneObject;
        ShellUi.Body(frame, "Text", "A fresh version of Plateful is out, with new dishes and fixes. Update the game to keep playing.",
            ShellUi.Center, new Vector2(0f, 20f), new Vector2(520f, 160f), 28f);
        ShellUi.Button(frame, "UpdateButton", "button_normal", ShellUi.Bottom, new Vector2(0f, 80f), new Vector2(256f, 96f),
            "UPDATE", 38f, () => MainScreen.Instance?.UpdateClicked());
        main.ForceUpdatePopup = panel;
        panel.SetActive(false);
    }

    /// <summary>
    /// Turns each Story entry into a hidden full-screen picture with its caption, then adds the
    /// curtain over them. A new entry needs no other change here, as the loop runs over the array's
    /// length.
    /// </summary>
    private static void BuildStory(Scene scene, SceneObject root, CutsceneHandler cutscene)
    {
        var canvas = UiFactory.Canvas(scene, "StoryCanvas", StorySortingOrder, root.Transform).SceneObject;
        for (int i = 0; i < Story.Length; i++)
        {
            var (sprite, caption, duration) = Story[i];
            var picture = ShellUi.Backdrop(canvas, "Story" + (i + 1), ShellUi.Art(scene.Engine, sprite)).SceneObject;
            var band = ShellUi.Picture(picture, "Caption", "shell_tip_band", ShellUi.Bottom, new Vector2(0f, 70f), new Vector2(900f, 64f)).SceneObject;
            ShellUi.Body(band, "Text", caption, ShellUi.Center, Vector2.Zero, new Vector2(860f, 56f), 28f).Bold = true;
            picture.SetActive(false);
            // The list keeps the order of the Story array, and each entry pairs a picture with its
            // own duration.
            cutscene.ScreenList.Add(new StoryScreen { ScreenObj = picture, Duration = duration });
        }

        // Created after the pictures so that it lies over them. One black sheet with one alpha can
        // then serve for the fades of all the pictures.
        var curtain = ShellUi.Fill(canvas, "Curtain", null, Color.Black).SceneObject;
        cutscene.canvasGroup = curtain.AddComponent<CanvasGroup>();
        // The skip button rides on the curtain without fading out with it, but dims as the curtain darkens, so it
        // does not glare over the black between two pictures.
        var skip = ShellUi.Button(curtain, "SkipButton", "button_normal", ShellUi.TopRight, new Vector2(-120f, -60f), new Vector2(192f, 72f),
            "SKIP", 30f, () => CutsceneHandler.Instance?.SkipClicked());
        var skipGroup = skip.SceneObject.AddComponent<CanvasGroup>();
        // Without this the button's alpha would be multiplied by the curtain's, and it would
        // vanish whenever the curtain is clear.
        skipGroup.IgnoreParentGroups = true;
        var dim = skip.SceneObject.AddComponent<DimWithCurtain>();
        dim.curtain = cutscene.canvasGroup;
        dim.own = skipGroup;
        // Hides the skip button as well, since it is a child of the curtain.
        curtain.SetActive(false);
    }
}

/// <summary>Keeps a control readable but quiet over a fade: its alpha falls to 40 % as the curtain turns opaque.</summary>
public sealed class DimWithCurtain : Behaviour
{
    /// <summary>
    /// The share of alpha taken away under a full curtain, which leaves 1 - 0.6 = 0.4.
    /// </summary>
    public const float Strength = 0.6f;

    public CanvasGroup? curtain;
    public CanvasGroup? own;

    /// <summary>
    /// Recomputed from the curtain's current alpha each time, so the button follows a fade in
    /// either direction without being told of it. If either group is missing, nothing changes.
    /// </summary>
    protected override void LateUpdate()
    {
        if (curtain is not null && own is not null)
        {
            // Curtain alpha 0 gives 1, 0.5 gives 0.7 and 1 gives 0.4. The clamp keeps the result
            // between 0.4 and 1 even if a fade overshoots its range.
            own.Alpha = 1f - Strength * Math.Clamp(curtain.Alpha, 0f, 1f);
        }
    }
}
