/*
 * Builds the achievements, task and arena-unlock screens in code and plays the reward fly-in of
 * the first. ProgressShell.Ensure is the way in: it builds the popups under the popup root, places
 * the achievement and task managers in the persistent scene, registers the popups and only then
 * initialises them. The builders pass the objects they create to popups, managers and row
 * components through public fields, so a field left unset here stays at its default. List rows are
 * not built with their screen; RowTemplate and TaskRow are recipes handed to the achievements
 * manager and the task list. BuildReward fills the AchievementsPopup fields that ShowReward,
 * ResetRewards and Animate later read through Pieces.
 */
using System.Numerics;
using Plateful.Game.Kitchen.Boosters;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>
/// The achievements screen, with a reward fly-in over its list: <see cref="ShowReward"/> shows <c>reward</c>, flies a
/// gem and a coin out of it, claims the item, then hides it and refreshes the indicator. Nothing in the game starts
/// it; the claim button pays at once.
/// </summary>
public class AchievementsPopup : Popup
{
    /// <summary>
    /// Forwards to the shared Singleton slot, so both names read and write the same reference.
    /// OnShowing fills it, which means building the popup is not enough to set it here.
    /// </summary>
    public static AchievementsPopup? Instance { get => Singleton<AchievementsPopup>.Instance; set => Singleton<AchievementsPopup>.Instance = value; }

    /// <summary>
    /// BuildReward sets this group of fields. They stay nullable, and the code here reaches the
    /// panel with ?. so that a popup without one can still run its routine.
    /// </summary>
    public SceneObject? reward;
    public Transform? baseReward, gemTargetReward, coinTargetReward, gemAnimate, coinAnimate;
    public Text? gemText, coinText;
    public Animator? animator;
    /// <summary>
    /// Goes to the pieces on its own, apart from the time argument that ShowReward passes on to
    /// Fly; changing one does not change the other.
    /// </summary>
    public float animationTime = 0.7f;

    /// <summary>
    /// Each read makes a new value from the current fields, so Reset and Fly do not work on the
    /// same one. What Reset prepares for Fly has to sit in the scene objects, not in the wrapper.
    /// </summary>
    private AchievementRewardPieces Pieces =>
        new(baseReward, gemTargetReward, coinTargetReward, gemAnimate, coinAnimate, gemText, coinText, animator, animationTime);

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        Instance = this;
    }

    /// <summary>
    /// The panel is switched on first, the pieces are reset next, and the routine starts last, so a
    /// second show does not begin from where the previous flight left the pieces. A null panel does
    /// not stop the method: the routine, which is given the item, still starts.
    /// </summary>
    public void ShowReward(float time, string coins, string gems, AchievementItem item)
    {
        reward?.SetActive(true);
        ResetRewards();
        StartRoutine(Animate(time, coins, gems, item));
    }

    public void ResetRewards() => Pieces.Reset();

    /// <summary>
    /// The fly-in runs as a nested routine, and the two steps after it wait for its end. Hiding the
    /// panel earlier would cut the flight short, and the indicator is refreshed last so that it
    /// reflects the item after the fly-in has handled it.
    /// </summary>
    public System.Collections.IEnumerator Animate(float time, string coins, string gems, AchievementItem item)
    {
        yield return Pieces.Fly(time, coins, gems, item);
        reward?.SetActive(false);
        AchievementsManager.instance?.UpdateIndicator();
    }
}

/// <summary>
/// The meta-game's progress screens, built once into the popup registry and the scene that outlives scene loads:
/// the achievements screen with its manager and unlock banner, the task screen with the task checker, and the
/// arena-unlock popup. Each achievement's title, description, reward and target is set here.
/// </summary>
public static class ProgressShell
{
    public const string ManagerName = "AchievementsManager";
    public const string TaskManagerName = "TaskManager";
    public const string BannerName = "AchievementBanner";
    public const int BannerSortingOrder = 650;
    /// <summary>
    /// Used both for the height of a row and for the manager's distance between rows, so the two
    /// stay in step when this changes.
    /// </summary>
    public const float AchievementRowHeight = 112f;
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    // The listed achievements: title on the screen, description, reward (gems, gold, XP) and boosters.
    private static readonly (string Title, string Description, Vector3 Reward, BoosterType Booster, int Boosters)[] achievements =
    [
        ("Champion", "Win 21 levels without losing a customer.", new(10, 1000, 100), BoosterType.None, 0),
        ("Delighted Customer", "Lose no customer in 7 levels in a row.", new(5, 500, 50), BoosterType.DoubleCoins, 1),
        ("SuperDiner", "Finish 33 interior upgrades in the fast-food diner.", new(15, 2000, 150), BoosterType.None, 0),
        ("Novice", "Serve your first customer.", new(1, 50, 10), BoosterType.None, 0),
        ("Extra Profit", "Earn 1000 gold in tips.", new(3, 300, 30), BoosterType.None, 0),
        ("Overachiever", "Win a coins level by 200 over its target.", new(3, 200, 30), BoosterType.InstaCook, 1),
        ("Big Spender", "Spend 20 gems.", new(2, 200, 20), BoosterType.None, 0),
        ("Capitalist", "Spend 10000 gold on upgrades.", new(10, 0, 100), BoosterType.None, 0),
        ("Bad Hand", "Burn 10 dishes.", new(0, 100, 20), BoosterType.BurnProof, 2),
        ("Heavy Maintenance", "Repair a machine 10 times.", new(2, 300, 30), BoosterType.None, 0),
        ("Seller", "Sell 200 drinks.", new(3, 400, 40), BoosterType.None, 0),
        ("Over Seller", "Sell 1000 drinks.", new(10, 1500, 100), BoosterType.DoubleCoins, 2),
        ("Rock Solid", "Win 60 fast-food levels with 3 stars in a row.", new(20, 3000, 200), BoosterType.None, 0),
        ("Dough Puncher", "Win 40 seafood levels with 3 stars in a row.", new(20, 3000, 200), BoosterType.None, 0),
        ("Best Sorbet", "Win 40 bakery levels with 3 stars in a row.", new(20, 3000, 200), BoosterType.None, 0),
        ("Intermediate", "Reach XP level 6.", new(5, 500, 50), BoosterType.None, 0),
        ("Player", "Win 1000 gold in one spin.", new(2, 0, 20), BoosterType.None, 0),
        ("Lucky One", "Win 10000 gold at the wheel.", new(10, 0, 100), BoosterType.None, 0),
    ];

    /// <summary>
    /// Can be called repeatedly. It does nothing while the popup registry has no root, so a later
    /// call can still build, and nothing once the achievements popup is registered. That one entry
    /// stands for all three popups: registering Achievements elsewhere first would also keep the
    /// task and arena-unlock screens from being built.
    /// </summary>
    public static void Ensure(Scene scene)
    {
        var popups = scene.Engine.Ports.Get<IPopups>();
        if (popups.Root is not { } root || popups.Has(PopupType.Achievements))
        {
            return;
        }
        var persistent = scene.Engine.Scenes.Persistent;
        // The array runs every builder before the first Register call, so an exception in a
        // builder leaves none of these popups registered and the guard above still open.
        var built = new (PopupType Type, Popup Popup)[]
        {
            (PopupType.Achievements, BuildAchievements(root, persistent)),
            (PopupType.Task, BuildTasks(root, persistent)),
            (PopupType.ArenaUnlock, BuildArenaUnlock(root)),
        };
        foreach (var (type, popup) in built)
        {
            popups.Register(type, popup);
        }
        // A separate loop, so that all three popups are already in the registry when the first
        // Initialize runs. Merging it with the loop above would let an early popup initialise
        // before the later ones can be looked up.
        foreach (var (_, popup) in built)
        {
            popup.Initialize();
        }
    }

    /// <summary>
    /// Looks the sprite up through the engine of the given object, which is why callers pass
    /// whatever object is at hand. The result may be null.
    /// </summary>
    private static Sprite? Art(SceneObject o, string name) => PopupLayout.Sprite(o.Engine.Sprites, name);

    /// <summary>
    /// Text in the popup ink colour, for use on light panels. Outlined headings and the banner's
    /// lines call UiFactory.Text directly because they need other colours.
    /// </summary>
    private static Text Label(SceneObject parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size, float fontSize,
        TextAlign align = TextAlign.MiddleCenter, bool bold = false)
    {
        var text = UiFactory.Text(parent, name, value, anchor, position, size, fontSize, PopupLayout.Ink, align);
        text.Bold = bold;
        return text;
    }

    /// <summary>
    /// Nests a masked viewport in the view and the content in the viewport, and allows vertical
    /// scrolling only. The view is returned as well because the task list needs its ScrollRect; the
    /// achievements screen ignores it.
    /// </summary>
    private static (RectTransform Content, SceneObject View) List(Popup p, Vector2 position, Vector2 size)
    {
        var view = UiFactory.Rect(p.contents!.SceneObject, "ScrollView", Center, position, size).SceneObject;
        // Fully transparent but still a raycast target, so a drag that starts in a gap between
        // rows lands on the list rather than on what is behind it.
        view.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0f), RaycastTarget = true });
        var viewport = UiFactory.Stretch(view, "Viewport");
        viewport.SceneObject.AddComponent<RectMask>();
        var content = UiFactory.Rect(viewport.SceneObject, "Content", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(size.X, size.Y));
        // Pivot and anchor are both at the top centre, so the content hangs from the viewport's
        // top edge and a change of height extends it downwards.
        content.Pivot = new Vector2(0.5f, 1f);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        return (content, view);
    }

    // ---------------------------------------------------------------- achievements

    private static AchievementsPopup BuildAchievements(SceneObject root, Scene persistent)
    {
        var p = PopupLayout.Create<AchievementsPopup>(root, "AchievementsPopup", "Achievements", new Vector2(1040, 580));
        p.canAndroidBackClosePopup = true;
        var (content, _) = List(p, new Vector2(0, -24), new Vector2(940, 440));
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8f;
        layout.Padding = new RectOffset { Top = 6 };
        layout.ChildAlignment = TextAlign.UpperCenter;
        content.SceneObject.AddComponent<AchievementRearranger>();

        var obj = persistent.CreateObject(ManagerName);
        // Kept inactive while the component is added and filled, so that the manager first becomes
        // active with its lists, row template and banner in place. Activating it earlier could let
        // it start with empty lists.
        obj.SetActive(false);
        var manager = obj.AddComponent<AchievementsManager>();
        manager.contentParent = content;
        // Distance from one row to the next: 112 for the row plus 8 for the spacing gives 120.
        manager.positionGap = AchievementRowHeight + layout.Spacing;
        manager.achievementItem = RowTemplate();
        // Fills parallel lists: index i in each one describes the same achievement, so every pass
        // must add exactly one entry to each. The id is the table position plus one, giving "1"
        // for Champion and "18" for Lucky One, and Target is asked with the same number. Inserting
        // or reordering table rows therefore moves titles and rewards onto other ids and targets;
        // new entries belong at the end.
        for (int i = 0; i < achievements.Length; i++)
        {
            var a = achievements[i];
            manager.IdList.Add((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            manager.titleTextList.Add(a.Title);
            manager.achievementsDescriptionList.Add(a.Description);
            manager.achievementRewards.Add(new AchievementClass { rewards = a.Reward, boosterType = a.Booster, boosterCount = a.Boosters });
            manager.achievementTarget.Add(AchievementsManager.Target(i + 1));
        }
        manager.AchivementTopBanner = BuildBanner(persistent, obj);
        obj.SetActive(true);
        BuildReward(p);
        return p;
    }

    // The fly-in over the list: a trophy that pops, and a gem and a coin flying from it to their slots below.
    private static void BuildReward(AchievementsPopup p)
    {
        var panel = p.contents!.SceneObject;
        var reward = UiFactory.Stretch(panel, "Reward").SceneObject;
        // Dims the list and, as a raycast target over the whole panel, keeps taps from reaching
        // the rows while the reward is shown.
        reward.AddComponent(new Image { Color = new Color(0.12f, 0.06f, 0.02f, 0.55f), RaycastTarget = true });
        var frame = UiFactory.Image(reward, "Frame", Art(panel, "popup_frame"), Center, new Vector2(0, -20), new Vector2(560, 380)).SceneObject;
        var heading = UiFactory.Text(frame, "Heading", "Reward!", new Vector2(0.5f, 1f), new Vector2(0, -46), new Vector2(420, 56), 40f);
        heading.Bold = true;
        heading.Outline = 3f;
        heading.OutlineColor = PopupLayout.TitleOutline;
        var rays = UiFactory.Image(frame, "Rays", Art(panel, "meta_rays"), Center, new Vector2(0, 40), new Vector2(260, 150)).SceneObject;
        rays.GetComponent<Image>()!.RaycastTarget = false;
        var trophy = UiFactory.Image(frame, "Trophy", Art(panel, "meta_icon_trophy"), Center, new Vector2(0, 40), new Vector2(110, 110)).SceneObject;
        // The trophy is the starting point of the flight; the gem and coin pieces below are
        // created at the same position, (0, 40).
        p.baseReward = trophy.Transform;
        p.animator = trophy.AddComponent<Animator>();
        var pop = new AnimationClip("Pop", 0.4f, static (obj, t) =>
        {
            // Half a sine wave over 0.4 seconds: scale 1 at t = 0, 1.3 at t = 0.2 and back to 1 at
            // t = 0.4. The Min holds later times at the end of the wave, so the trophy cannot
            // shrink below its normal size.
            float s = 1f + 0.3f * MathF.Sin(MathF.Min(t / 0.4f, 1f) * MathF.PI);
            obj.Transform.LocalScale = new Vector3(s, s, 1f);
        });
        // The trigger leads to Pop from Idle only, so it does not restart a pop in progress.
        // ExitTime 1 returns to Idle once the clip has played through, ready for the next trigger.
        p.animator.Controller = new AnimatorController("Idle")
            .State("Pop", pop)
            .OnTrigger(AchievementRewardPieces.Tap, "Pop", from: "Idle")
            .Transition(new AnimatorTransition { From = "Pop", To = "Idle", ExitTime = 1f });
        (p.gemTargetReward, p.gemText) = RewardSlot(frame, "GemTarget", new Vector2(-150, -90));
        (p.coinTargetReward, p.coinText) = RewardSlot(frame, "CoinTarget", new Vector2(60, -90));
        // The moving pieces come last so they fly over the slots.
        p.gemAnimate = UiFactory.Image(frame, "GemAnimate", Art(panel, "gem"), Center, new Vector2(0, 40), new Vector2(64, 64)).Transform;
        p.coinAnimate = UiFactory.Image(frame, "CoinAnimate", Art(panel, "coin"), Center, new Vector2(0, 40), new Vector2(64, 64)).Transform;
        // Switched off only after its children are built, and shown again by ShowReward.
        reward.SetActive(false);
        p.reward = reward;
    }

    /// <summary>
    /// The target is an empty rect that only marks where a piece lands. Its amount is centred 100
    /// to the right: the gem slot at x = -150 has its text centred at -50, which leaves the coin
    /// slot at 60 clear.
    /// </summary>
    private static (Transform Target, Text Amount) RewardSlot(SceneObject frame, string name, Vector2 at)
    {
        var slot = UiFactory.Rect(frame, name, Center, at, new Vector2(64, 64));
        var amount = Label(frame, name + "Amount", "", Center, at + new Vector2(100, 0), new Vector2(120, 44), 32f, TextAlign.MiddleLeft, bold: true);
        return (slot.Transform, amount);
    }

    /// <summary>
    /// The banner gets its own canvas under the manager's object, so it does not depend on a popup
    /// being open. What is returned is the ribbon, not the canvas, so switching it on and off
    /// leaves the canvas alone. It ignores raycasts, letting taps through to the screen below.
    /// </summary>
    private static SceneObject BuildBanner(Scene persistent, SceneObject owner)
    {
        var canvas = UiFactory.Canvas(persistent, BannerName, BannerSortingOrder, owner.Transform).SceneObject;
        var banner = UiFactory.Image(canvas, "Banner", Art(canvas, "popup_ribbon"), new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(720, 110)).SceneObject;
        banner.GetComponent<Image>()!.RaycastTarget = false;
        // Both lines sit on the ribbon's band (its top 12 px down, 75 high), clear of the money menu above it.
        var text = UiFactory.Text(banner, "Text", "", Center, new Vector2(0, -4), new Vector2(540, 36), 28f);
        text.Bold = true;
        text.Outline = 3f;
        text.OutlineColor = PopupLayout.TitleOutline;
        UiFactory.Text(banner, "Heading", "Achievement unlocked!", new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(500, 22), 18f, ShellUi.Gold).Bold = true;
        banner.SetActive(false);
        return banner;
    }

    /// <summary>
    /// The delegate sets up one row and wires its parts to that row's own AchievementItem.
    /// Positions count from the row's left edge except for the claim controls, which count from the
    /// right; in a 920 wide row the button's centre is at 830.
    /// </summary>
    private static Template RowTemplate() => new("AchievementItem", row =>
    {
        var rt = row.EnsureRectTransform();
        rt.SizeDelta = new Vector2(920, AchievementRowHeight);
        row.AddComponent(new Image { Sprite = Art(row, "meta_info_panel"), RaycastTarget = false });
        var item = row.AddComponent<AchievementItem>();
        var left = new Vector2(0f, 0.5f);
        var crown = UiFactory.Image(row, "Crown", Art(row, "meta_icon_trophy"), left, new Vector2(58, 0), new Vector2(70, 70)).SceneObject;
        crown.GetComponent<Image>()!.Color = new Color(1f, 1f, 1f, 0.9f);
        item.crown = crown.AddComponent<Animator>();
        row.AddComponent<AchievementPicture>().picture = crown.GetComponent<Image>();
        item.TitleTxt = Label(row, "Title", "", left, new Vector2(290, 22), new Vector2(330, 40), 28f, TextAlign.MiddleLeft, bold: true);
        item.DescriptionTxt = Label(row, "Description", "", left, new Vector2(290, -20), new Vector2(330, 50), 20f, TextAlign.MiddleLeft);
        item.DescriptionTxt.Wrap = true;

        var progress = UiFactory.Rect(row, "ProgressBar", left, new Vector2(590, 22), new Vector2(220, 34)).SceneObject;
        UiFactory.Image(progress, "Frame", Art(row, "xp_bar_frame"), Center, Vector2.Zero, new Vector2(220, 34));
        var fill = UiFactory.Image(progress, "Fill", Art(row, "xp_bar_fill"), Center, Vector2.Zero, new Vector2(210, 24));
        // A filled image shows progress by how much of it is drawn, so its size stays at 210 by 24
        // inside the 220 by 34 frame, leaving a 5 pixel border.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        item.progressFill = fill;
        item.achievementStatusText = UiFactory.Text(progress, "Status", "0/0", Center, Vector2.Zero, new Vector2(210, 30), 20f);
        item.achievementStatusText.Bold = true;
        item.achievementStatusText.Outline = 2f;
        item.achievementStatusText.OutlineColor = PopupLayout.Ink;
        item.ProgressBar = progress;

        var rewards = UiFactory.Rect(row, "Rewards", left, new Vector2(600, -24), new Vector2(310, 40)).SceneObject;
        // Places the reward blocks side by side around the centre, so they need no positions of
        // their own. Three blocks take 3 × 76 + 2 × 4 = 236 of the 310 available.
        var h = rewards.AddComponent<HorizontalLayoutGroup>();
        h.Spacing = 4f;
        h.ChildAlignment = TextAlign.MiddleCenter;
        item.Rewards = rewards;
        (item.GemObj, item.GemTxt) = Reward(rewards, "Gem", "gem");
        (item.CoinObj, item.CoinTxt) = Reward(rewards, "Coin", "coin");
        (item.XpObj, item.XpTxt) = Reward(rewards, "Xp", "meta_xp_star");
        (item.BoosterObj, item.BoosterTxt) = Reward(rewards, "Booster", "meta_xp_star");
        // Found by the child name that Reward gives it, so renaming "Icon" there makes this line
        // throw when a row is built. The booster block starts with the XP star, and the item gets
        // the Image itself.
        item.BoosterIcon = item.BoosterObj.Transform.Find("Icon")!.SceneObject.GetComponent<Image>();

        var claim = UiFactory.Button(row, "ClaimButton", Art(row, "button_green"), new Vector2(1f, 0.5f), new Vector2(-90, 0), new Vector2(150, 66), "Claim", 26f,
            () => item.ClaimButtonClicked()).SceneObject;
        item.ClaimButton = claim;
        // Takes the same spot as the claim button, so only one of the two should be visible at a
        // time. Both start hidden, leaving the choice to the item's state.
        var claimed = Label(row, "Claimed", "Claimed", new Vector2(1f, 0.5f), new Vector2(-90, 0), new Vector2(150, 50), 26f, bold: true);
        claimed.Color = Color.FromHex("#3C8A26");
        item.Claimed = claimed.SceneObject;
        claim.SetActive(false);
        claimed.SceneObject.SetActive(false);
    });

    /// <summary>
    /// Returns the block's root together with its text, so the item can hide icon and value in one
    /// step as well as set the amount.
    /// </summary>
    private static (SceneObject, Text) Reward(SceneObject parent, string name, string icon)
    {
        var obj = UiFactory.Rect(parent, name, Center, Vector2.Zero, new Vector2(76, 36)).SceneObject;
        UiFactory.Image(obj, "Icon", Art(obj, icon), new Vector2(0f, 0.5f), new Vector2(14, 0), new Vector2(28, 28)).RaycastTarget = false;
        var text = Label(obj, "Value", "0", new Vector2(0f, 0.5f), new Vector2(54, 0), new Vector2(46, 30), 18f, TextAlign.MiddleLeft, bold: true);
        return (obj, text);
    }

    // ---------------------------------------------------------------- tasks

    private static TaskPopup BuildTasks(SceneObject root, Scene persistent)
    {
        var p = PopupLayout.Create<TaskPopup>(root, "TaskPopup", "Tasks", new Vector2(960, 620));
        p.canAndroidBackClosePopup = true;
        p.titleTxt = PopupLayout.TitleOf(p);
        var (content, view) = List(p, new Vector2(0, -26), new Vector2(880, 440));
        // The list sizes its content to a fixed width; the rows sit in a centred grid of their own width.
        content.SizeDelta = new Vector2(DynamicScrollView.ContentWidth, content.SizeDelta.Y);
        // The scroll view keeps that content at the view's left edge, so the grid is placed from there.
        var cells = UiFactory.Rect(content.SceneObject, "Rows", new Vector2(0f, 1f), new Vector2(10, 0), new Vector2(860, 3000));
        // With anchor and pivot both at the top left, the x of 10 is a plain left margin and rows
        // are laid out downwards from the top.
        cells.Pivot = new Vector2(0f, 1f);
        var grid = cells.SceneObject.AddComponent<GridLayoutGroup>();
        // A cell is as wide as the grid, which forces a single column. Each row takes 92 + 8 =
        // 100, so the grid's height of 3000 has room for 30 rows.
        grid.CellSize = new Vector2(860, 92);
        grid.Spacing = new Vector2(0, 8);
        grid.ChildAlignment = TextAlign.UpperCenter;
        var list = cells.SceneObject.AddComponent<DynamicScrollView>();
        list.gridLayout = grid;
        list.scrollContent = content;
        list.scrollRect = view.GetComponent<ScrollRect>();
        // The template captures the list so that each row can point back to it; the list component
        // must therefore exist before this line.
        list.item = TaskRow(list);
        // An empty item of the same size as a task row, so it takes up one full grid cell without
        // drawing anything.
        list.LastTaskItem = new Template("LastTaskItem", o => o.EnsureRectTransform().SizeDelta = new Vector2(860, 92));
        p.listLength = list;

        // The description box dims the list and takes every tap until its OK closes it; the tint reaches past the
        // panel to the screen's edges (the panel sits 10 below the centre).
        var help = UiFactory.Image(p.contents!.SceneObject, "TaskHelp", null, Center, new Vector2(0, 10), new Vector2(1400, 860)).SceneObject;
        var helpTint = help.GetComponent<Image>()!;
        helpTint.Color = PopupLayout.Tint;
        helpTint.RaycastTarget = true;
        var box = UiFactory.Image(help, "Box", Art(root, "popup_frame"), Center, new Vector2(0, -30), new Vector2(620, 280)).SceneObject;
        p.helpTxt = Label(box, "Text", "", Center, new Vector2(0, 30), new Vector2(540, 140), 30f, bold: true);
        p.helpTxt.Wrap = true;
        UiFactory.Button(box, "OkButton", Art(root, "button_green"), Center, new Vector2(0, -80), new Vector2(180, 70), "OK", 28f, () =>
        {
            box.Engine.Ports.Get<IUiSounds>().Play(UiClip.Click);
            p.HideTaskHelp();
        });
        // Hides the tint and the box together, since the box is a child. HideTaskHelp is the way
        // back from the OK button.
        help.SetActive(false);
        p.taskHelp = help;

        // The task checker lives in the persistent scene instead of under the popup, so it is not
        // tied to the screen being open. No reference passes between the two here.
        var checker = persistent.CreateObject(TaskManagerName);
        var manager = checker.AddComponent<TaskManagerScript>();
        manager.aud = checker.AddComponent<AudioSource>();
        manager.aud.Clip = ShellUi.Sound(root.Engine, "shell_claim");
        return p;
    }

    /// <summary>
    /// The whole row is a button that calls onClick, while the claim button on top of it has its
    /// own handler. Row, task and scroll item are linked to each other here, and the list is shared
    /// by all rows made from this template.
    /// </summary>
    private static Template TaskRow(DynamicScrollView list) => new("TaskItem", row =>
    {
        row.EnsureRectTransform().SizeDelta = new Vector2(860, 92);
        var bg = row.AddComponent(new Image { Sprite = Art(row, "meta_info_panel") });
        var task = row.AddComponent<TaskScript>();
        var tap = row.AddComponent<Button>();
        tap.TargetGraphic = bg;
        tap.OnClick.AddListener(() => task.onClick());
        var item = row.AddComponent<ScrollItem>();
        item.dynamicScrollView = list;
        task.scrollItemscript = item;
        var left = new Vector2(0f, 0.5f);
        var number = UiFactory.Image(row, "Number", Art(row, "shell_level_badge"), left, new Vector2(48, 0), new Vector2(64, 64)).SceneObject;
        item.indexText = UiFactory.Text(number, "Value", "", Center, new Vector2(0, -2), new Vector2(56, 40), 24f);
        item.indexText.Bold = true;
        task.taskImage = UiFactory.Image(row, "Open", Art(row, "meta_task_open"), left, new Vector2(118, 0), new Vector2(52, 52)).SceneObject;
        task.taskTickImageObj = UiFactory.Image(row, "Tick", Art(row, "meta_task_tick"), left, new Vector2(118, 0), new Vector2(52, 52)).SceneObject;
        // Open mark and tick lie on the same spot; a new row starts as open, with the tick hidden.
        task.taskTickImageObj.SetActive(false);
        task.TaskText = Label(row, "Title", "", left, new Vector2(335, 0), new Vector2(350, 70), 24f, TextAlign.MiddleLeft, bold: true);
        task.TaskText.Wrap = true;
        UiFactory.Image(row, "GoldIcon", Art(row, "coin"), left, new Vector2(545, 0), new Vector2(40, 40));
        task.GoldText = Label(row, "Gold", "", left, new Vector2(610, 0), new Vector2(80, 40), 24f, TextAlign.MiddleLeft, bold: true);
        UiFactory.Image(row, "XpIcon", Art(row, "meta_xp_star"), left, new Vector2(672, 0), new Vector2(40, 40));
        task.XPText = Label(row, "Xp", "", left, new Vector2(728, 0), new Vector2(60, 40), 24f, TextAlign.MiddleLeft, bold: true);
        var claim = UiFactory.Button(row, "ClaimButton", Art(row, "button_green"), new Vector2(1f, 0.5f), new Vector2(-70, 0), new Vector2(120, 60), "Claim", 24f,
            () => task.onTaskClaimed());
        // Unlike the claim button of an achievement row, this one stays visible and is only
        // disabled until the task allows a claim.
        claim.Interactable = false;
        task.claimButton = claim;
        task.particleEnable = UiFactory.Image(row, "Particles", Art(row, "meta_rays"), new Vector2(1f, 0.5f), new Vector2(-70, 0), new Vector2(160, 90)).SceneObject;
        // The rays are created after the claim button and, at 160 by 90, cover its 120 by 60
        // completely. If they took raycasts, the button could not be tapped while they are shown.
        task.particleEnable.GetComponent<Image>()!.RaycastTarget = false;
        task.particleEnable.SetActive(false);
    });

    // ---------------------------------------------------------------- arena unlock

    private static ArenaUnlockPopup BuildArenaUnlock(SceneObject root)
    {
        // Only the layout is made here: food picture, description and XP level start empty and the
        // amounts at 0, and the popup receives references to fill them in.
        var p = PopupLayout.Create<ArenaUnlockPopup>(root, "ArenaUnlockPopup", "Unlock", new Vector2(700, 520));
        p.canAndroidBackClosePopup = true;
        p.TitleTxt = PopupLayout.TitleOf(p);
        var c = p.contents!.SceneObject;
        p.FoodItemImg = UiFactory.Image(c, "FoodItem", null, Center, new Vector2(-170, 60), new Vector2(220, 170));
        // Keeps the proportions of whichever food sprite is set later, instead of stretching it to
        // 220 by 170.
        p.FoodItemImg.PreserveAspect = true;
        p.DescriptionTxt = PopupLayout.Body(p, "Description", "", new Vector2(130, 90), new Vector2(360, 110), 26f);
        p.xpLevel = PopupLayout.Body(p, "XpLevel", "", new Vector2(130, 10), new Vector2(360, 44), 26f);
        p.xpLevel.Bold = true;
        var price = UiFactory.Rect(c, "Price", Center, new Vector2(0, -75), new Vector2(420, 60)).SceneObject;
        UiFactory.Image(price, "CoinIcon", Art(c, "coin"), Center, new Vector2(-170, 0), new Vector2(52, 52));
        p.coin = Label(price, "Coins", "0", Center, new Vector2(-80, 0), new Vector2(130, 50), 32f, bold: true);
        UiFactory.Image(price, "GemIcon", Art(c, "gem"), Center, new Vector2(50, 0), new Vector2(52, 52));
        p.gem = Label(price, "Gems", "0", Center, new Vector2(130, 0), new Vector2(110, 50), 32f, bold: true);
        // Holds both icons and both amounts, so the price can be shown or hidden as one unit.
        p.priceRow = price;
        p.unlockButton = PopupLayout.ActionButton(p, "UnlockButton", "button_green", "Unlock", new Vector2(0, -170), p.UnlockClicked).SceneObject;
        return p;
    }
}
