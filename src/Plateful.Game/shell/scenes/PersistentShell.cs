/*
 * Builds the long-lived part of the shell in code, with no state of its own beyond the constants
 * and the tips. SplashScene.Build calls Build, which creates the plain service objects first, then
 * the sound controller, the popups with the store, the overlay, the loading screen and the notice.
 * The private builders lay out a tree of objects and then assign the parts to fields of the
 * component that drives them, so a part that is not assigned stays unknown to its component. What
 * should not show at first is switched off once it has been built and handed over.
 */
using System.Numerics;
using Plateful.Game.Services;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// The objects that live for the whole run, placed in the first scene: the game-state and static-data stores, the
/// start-up services (analytics, remote configuration, push, review), the scene tracker, the sound controller, the
/// popup registry, the overlay with its upper menu, and the loading screen.
/// </summary>
public static class PersistentShell
{
    /// <summary>
    /// Sorting orders place these canvases among those of the splash scene: the overlay (20) lies
    /// over the title (0) but under the privacy prompt (40), the update panel (41) and the story
    /// (60). A value above 40 would put the gold and gem pills over the prompt.
    /// </summary>
    public const int OverlaySortingOrder = 20;
    /// <summary>
    /// Highest of the three, so flying coins (900) are covered as well while a load runs.
    /// </summary>
    public const int LoadingSortingOrder = 1000;
    public const int CurrencyFlySortingOrder = 900;

    /// <summary>The loading screen's tips.</summary>
    public static readonly string[] Tips =
    [
        "Serve the most impatient customer first: a happy customer leaves a like.",
        "Upgrade your food to earn more coins for every dish.",
        "Kitchen upgrades make your stations cook faster.",
        "Don't let food burn on the stove: take it off in time!",
        "Finish a level with the goal reached to unlock the next one.",
        "Boosters before a level can double your coins.",
        "Level up with XP to win gold and gems.",
        "Tap a plate to serve it to the customer who waited longest.",
    ];

    /// <summary>
    /// Meant for one call per run: nothing here looks for an earlier set, so a second call would
    /// create every object again.
    /// </summary>
    public static void Build(Scene scene)
    {
        scene.CreateObject("GlobalDataHandler").AddComponent<GlobalDataHandler>();
        scene.CreateObject("DataHandler").AddComponent<DataHandler>();
        scene.CreateObject("DBAccessBridge").AddComponent<Upgrades.DBAccessBridge>();
        scene.CreateObject("TutorialHandler").AddComponent<Upgrades.TutorialHandler>();
        scene.CreateObject("FirebaseManager").AddComponent<FirebaseManager>();
        scene.CreateObject("FireRemoteConfig").AddComponent<FireRemoteConfig>();
        scene.CreateObject("FCMHandler").AddComponent<FCMHandler>();
        scene.CreateObject("GoogleInAppReview").AddComponent<GoogleInAppReview>();
        scene.CreateObject("AdsManagerScript").AddComponent<AdsManagerScript>();
        scene.CreateObject("IAPManager").AddComponent<IAPManager>();
        scene.CreateObject("GameSceneManager").AddComponent<GameSceneManager>();
        BuildSoundController(scene);
        // The popups have to be built first, because the store shell takes their result as its
        // argument.
        Meta.StoreShell.Build(ShellPopupsBuilder.Build(scene));
        BuildOverlay(scene);
        BuildLoadingScreen(scene);
        ShellNotice.Build(scene);
    }

    /// <summary>
    /// Uses two sources on two objects: interface sounds play from the controller's own object and
    /// music from a child. Switching the child off therefore silences the music alone.
    /// </summary>
    private static void BuildSoundController(Scene scene)
    {
        var engine = scene.Engine;
        var mixer = engine.Audio.Mixer;
        var obj = scene.CreateObject("SoundControllerMenuScript");
        var ui = obj.AddComponent<AudioSource>();
        ui.OutputGroup = mixer.FindGroup(SoundControllerMenuScript.UiSfxParameter);
        var music = scene.CreateObject("MenuMusic", obj.Transform);
        var musicSource = music.AddComponent<AudioSource>();
        musicSource.Loop = true;
        // With this flag, activating the child object is what starts the track; no separate play
        // call is made here.
        musicSource.PlayOnEnable = true;
        musicSource.OutputGroup = mixer.FindGroup(SoundControllerMenuScript.MusicParameter);
        var controller = obj.AddComponent<SoundControllerMenuScript>();
        controller.masterMixer = mixer;
        controller.mainMenuSoundSource = musicSource;
        ShellSounds.Fill(controller, engine);
        // Must follow ShellSounds.Fill, which sets the field read here; earlier, the source would
        // get no clip. The clip is also null when the sound is not loaded.
        musicSource.Clip = controller.ArenaHUbMusicClip;
        // Off until the controller's start has read whether the story has played.
        music.SetActive(false);
    }

    /// <summary>
    /// Both canvases hang under the DynamicUIScript object, and the pieces it and UpperMenu need
    /// are assigned field by field. The task button is a sibling of the HUD, not a child, so hiding
    /// the HUD leaves it alone.
    /// </summary>
    private static void BuildOverlay(Scene scene)
    {
        var engine = scene.Engine;
        var obj = scene.CreateObject("DynamicUIScript");
        var overlay = obj.AddComponent<DynamicUIScript>();
        obj.AddComponent<GameLoader>();

        var canvas = UiFactory.Canvas(scene, "OverlayCanvas", OverlaySortingOrder, obj.Transform).SceneObject;
        var hud = UiFactory.Stretch(canvas, "HUD").SceneObject;
        overlay.HUD = hud;
        var menu = hud.AddComponent<UpperMenu>();
        overlay.upperMenu = menu;

        // Gold and gems: a dark pill each, the icon on its left end, a plus on its right end.
        var gold = Pill(hud, "Gold", new Vector2(170f, -46f), "coin", out var goldText, out var goldIcon);
        // The pills' positions lie 275 units apart and each pill is 250 wide, which leaves a gap
        // of 25. A wider pill needs this x moved too.
        var gems = Pill(hud, "Gems", new Vector2(445f, -46f), "gem", out var gemText, out var gemIcon);
        menu.goldText = goldText;
        menu.gemText = gemText;
        // The pulse goes on the icon rather than the pill, so the amount beside it keeps its size.
        overlay.goldTopAnim = Pulse(goldIcon);
        overlay.gemTopAnim = Pulse(gemIcon);
        overlay.GoldLossAnim = LossMark(gold);
        overlay.GemLossAnim = LossMark(gems);

        // XP: the bar with its count, the level star on its left.
        var xp = UiFactory.Rect(hud, "XP", ShellUi.TopRight, new Vector2(-230f, -46f), new Vector2(320f, 40f)).SceneObject;
        ShellUi.Picture(xp, "Frame", "xp_bar_frame", ShellUi.Center, Vector2.Zero, new Vector2(320f, 40f));
        // The fill is 308 by 28 inside a frame of 320 by 40, leaving a 6-unit rim on every side.
        var fill = ShellUi.Picture(xp, "Fill", "xp_bar_fill", ShellUi.Center, Vector2.Zero, new Vector2(308f, 28f));
        // A filled image shows the share given by FillAmount, from 0 to 1, so progress changes
        // that number and never the size of the bar.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        menu.xpFill = fill;
        menu.xpText = ShellUi.Headline(xp, "Value", "0/0", ShellUi.Center, new Vector2(16f, 0f), new Vector2(260f, 36f), 22f);
        var badge = ShellUi.Picture(xp, "Level", "shell_level_badge", new Vector2(0f, 0.5f), new Vector2(-6f, 0f), new Vector2(72f, 72f)).SceneObject;
        menu.levelText = ShellUi.Headline(badge, "Value", "1", ShellUi.Center, new Vector2(0f, -3f), new Vector2(60f, 40f), 24f);

        // The task button stands on its own beside the HUD (a level shows it while its HUD is hidden), its label
        // under its picture.
        var task = UiFactory.Rect(canvas, "TaskButton", ShellUi.TopRight, new Vector2(-64f, -132f), new Vector2(96f, 96f)).SceneObject;
        // The overlay is looked up at the press, not captured, and a press does nothing when there
        // is no instance.
        ShellUi.Button(task, "Button", "shell_task_button", ShellUi.Center, Vector2.Zero, new Vector2(96f, 96f),
            "", 20f, () => DynamicUIScript.instance?.TaskClicked());
        ShellUi.Headline(task, "Label", "Tasks", ShellUi.Bottom, new Vector2(0f, -13f), new Vector2(110f, 30f), 20f);
        overlay.TaskButton = task;
        task.SetActive(false);

        // The coins and gems fly above the popups (a store, a claim) on their own canvas.
        var flyCanvas = UiFactory.Canvas(scene, "CurrencyFlyCanvas", CurrencyFlySortingOrder, obj.Transform).SceneObject;
        // The flight ends at the same icon transform that Pill returned, so moving a pill moves
        // the target with it.
        overlay.CoinMove = Fly<CoinMove>(flyCanvas, "CoinMove", "coin", goldIcon);
        overlay.GemMove = Fly<GemMove>(flyCanvas, "GemMove", "gem", gemIcon);
        // The HUD starts hidden. A scene's start sets it through overlay.HUD, as
        // PlaceholderScene.Start does with its showHud.
        hud.SetActive(false);
        _ = engine;
    }

    // The coins or gems that fly from the middle of the screen to their icon on the upper menu.
    private static SceneObject Fly<T>(SceneObject canvas, string name, string sprite, Transform target) where T : CurrencyFly, new()
    {
        // One parent at the screen's centre holds eight copies of the sprite, all stacked on the
        // same spot and named by index, from "coin0" to "coin7" for coins. The parent is returned
        // inactive, so nothing shows until it is switched on.
        var obj = UiFactory.Rect(canvas, name, ShellUi.Center, Vector2.Zero, new Vector2(64f, 64f)).SceneObject;
        for (int i = 0; i < 8; i++)
        {
            ShellUi.Picture(obj, sprite + i, sprite, ShellUi.Center, Vector2.Zero, new Vector2(56f, 56f)).RaycastTarget = false;
        }
        var fly = obj.AddComponent<T>();
        fly.DestTrans = target;
        fly.MoveDuration = 1400f;
        fly.MoveDelay = 0.06f;
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Returns the pill itself so that a loss mark can be hung on it, and gives out the two parts
    /// that change later: the amount text and the icon's transform, used for the pulse and as the
    /// flight target.
    /// </summary>
    private static SceneObject Pill(SceneObject hud, string name, Vector2 position, string icon, out Text value, out Transform iconTransform)
    {
        var pill = ShellUi.Picture(hud, name, "shell_hud_pill", ShellUi.TopLeft, position, new Vector2(250f, 80f)).SceneObject;
        // Anchored to the middle of the left edge, while the plus uses the right edge, so both
        // keep to their ends if the pill's width changes.
        var image = ShellUi.Picture(pill, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(22f, 2f), new Vector2(64f, 64f));
        iconTransform = image.Transform;
        value = ShellUi.Headline(pill, "Value", "0", ShellUi.Center, new Vector2(0f, 2f), new Vector2(120f, 44f), 30f);
        ShellUi.Picture(pill, "Plus", "shell_hud_plus", new Vector2(1f, 0.5f), new Vector2(-34f, 2f), new Vector2(44f, 44f));
        return pill;
    }

    /// <summary>
    /// Hangs a red minus sign from the bottom edge of the pill, 18 units down, and returns it
    /// hidden. It is made with UiFactory.Text because ShellUi.Headline would colour it cream.
    /// </summary>
    private static SceneObject LossMark(SceneObject pill)
    {
        var text = UiFactory.Text(pill, "Loss", "-", ShellUi.Bottom, new Vector2(0f, -18f), new Vector2(80f, 40f), 40f, Color.FromHex("#E8413A"));
        text.Bold = true;
        text.Outline = 3f;
        text.OutlineColor = ShellUi.Ink;
        text.SceneObject.SetActive(false);
        return text.SceneObject;
    }

    /// <summary>A looping pulse on an icon, played while its animator is enabled.</summary>
    private static Animator Pulse(Transform icon)
    {
        // The clip receives the object to scale as an argument and captures nothing, hence the
        // static lambda.
        var clip = new AnimationClip("Pulse", 0.4f, static (obj, t) =>
        {
            // Half a sine wave per cycle: scale 1 at t = 0, 1.25 at t = 0.2 and 1 again at t =
            // 0.4, so the loop joins without a jump. The divisor must stay equal to the clip
            // length above.
            float s = 1f + 0.25f * MathF.Sin(t / 0.4f * MathF.PI);
            obj.Transform.LocalScale = new Vector3(s, s, 1f);
        }, loop: true);
        var animator = icon.SceneObject.AddComponent<Animator>();
        animator.Controller = new AnimatorController("Pulse", clip);
        // Left off so the icon rests at its normal size until the animator is enabled.
        animator.Enabled = false;
        return animator;
    }

    /// <summary>
    /// The canvas and content objects take their names from UIView's constants, because UIView
    /// finds the sliding part by the path "UICanvas/ViewContent". Everything visible sits under the
    /// content, so the background, bar and texts slide as one.
    /// </summary>
    private static void BuildLoadingScreen(Scene scene)
    {
        var obj = scene.CreateObject("LoadingPopup");
        var view = UiFactory.Canvas(scene, UIView.CanvasChildName, LoadingSortingOrder, obj.Transform).SceneObject;
        var content = UiFactory.Stretch(view, UIView.ContentChildName).SceneObject;
        var bg = ShellUi.Backdrop(content, "Background", ShellUi.Art(scene.Engine, "shell_loading_bg"));
        bg.RaycastTarget = true; // the screen under it takes no presses while loading

        // An empty frame: the picture is not made here, and the loading popup gets this transform
        // as the parent for it.
        var pictureParent = UiFactory.Rect(content, "Picture", ShellUi.Center, new Vector2(0f, 70f), new Vector2(360f, 260f));
        ShellUi.Headline(content, "Title", "Plateful", ShellUi.Top, new Vector2(0f, -70f), new Vector2(700f, 90f), 64f);

        var tipBand = ShellUi.Picture(content, "TipBand", "shell_tip_band", ShellUi.Bottom, new Vector2(0f, 190f), new Vector2(900f, 64f)).SceneObject;
        var tip = ShellUi.Body(tipBand, "Tip", "", ShellUi.Center, Vector2.Zero, new Vector2(860f, 56f), 22f);

        var bar = ShellUi.Picture(content, "Bar", "shell_bar_frame", ShellUi.Bottom, new Vector2(0f, 110f), new Vector2(640f, 48f)).SceneObject;
        // The fill is 616 by 28 in a 640 by 48 frame, which leaves 12 units at each end and 10
        // above and below.
        var fill = ShellUi.Picture(bar, "Fill", "shell_bar_fill", ShellUi.Center, Vector2.Zero, new Vector2(616f, 28f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var percent = ShellUi.Headline(content, "Percentage", "Loading.. 0%", ShellUi.Bottom, new Vector2(0f, 60f), new Vector2(500f, 44f), 30f);

        // Added once the tree is complete, since UIView.Awake collects the canvases among its
        // children and hides them.
        var loading = obj.AddComponent<LoadingPopup>();
        loading.progress = fill;
        loading.loadingText = percent;
        loading.tip = tip;
        loading.tips = Tips;
        loading.animatorParent = pictureParent.Transform;
    }
}
