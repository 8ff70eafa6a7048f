/*
 * Lays out the food court hub in code, including the level select panel that opens over it. Build
 * brings up the shells, adds FoodCourtManager to the hub canvas and passes that component to the
 * private Build methods, which create the pictures and buttons and store in its fields the ones it
 * must reach later. The level select works the same way around LevelSelectPopup, on its own canvas
 * with a higher sorting order. Arena cards get their number, place and size from the arena
 * catalogue, and a HubSlotLock on each card keeps its look in step with the unlock flag in the
 * preferences. When the hub is the first scene of a run, StandaloneHubStart loads the game state
 * after the shell has been built.
 */
using Plateful.Game.Kitchen.Boosters;
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Game.Shell;
using Plateful.Game.Arenas;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>
/// Builds the "ArenaHub" scene: the food court with its five arena slots, the lives row, the hub's buttons and the
/// level select over it. The upper menu is the shell's overlay.
/// </summary>
public static class ArenaHubScene
{
    public const string CanvasName = "HubCanvas";
    public const string LevelSelectName = "LevelSelectPopup";
    /// <summary>
    /// Sorting order of the level select's canvas. Build gives the upgrade tutorial this value plus
    /// one, so the tutorial stays above the level select if the number is changed.
    /// </summary>
    public const int LevelSelectSortingOrder = 100;
    /// <summary>
    /// How many level nodes BuildMap creates, numbered from 1 up to this value.
    /// </summary>
    public const int MapNodes = 60;
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>The most arena cards the food court's row holds (each smaller past five).</summary>
    public const int MaxSlots = 7;

    /// <summary>The food court's arc for five cards, left to right; other counts are spread along the same arc.</summary>
    private static readonly Vector2[] arc =
    [
        new(-420f, 0f), new(-210f, 30f), new(0f, 45f), new(210f, 30f), new(420f, 0f),
    ];

    /// <summary>Where the card of <paramref name="slot"/> (1 to <paramref name="count"/>) stands on the arc, in the row's place.</summary>
    public static Vector2 SlotPosition(int slot, int count)
    {
        // Fraction of the way along the arc, 0 for the first card and 1 for the last. A single
        // card takes 0.5, the middle of the arc, which also avoids dividing by zero.
        float u = count <= 1 ? 0.5f : (slot - 1) / (float)(count - 1);
        // Measures that fraction in arc segments: five points make four segments, so the result
        // runs from 0 to 4.
        float along = u * (arc.Length - 1);
        // The last card lands exactly on 4, and arc[i + 1] would then be past the end, so the
        // index stops at the last segment and the blend reaches 1 there instead.
        int i = Math.Min((int)along, arc.Length - 2);
        // With seven cards, slot 2 has u = 1/6 and along = 0.667, so it stands two thirds of the
        // way from the first point to the second, at (-280, 20).
        return Vector2.Lerp(arc[i], arc[i + 1], along - i);
    }

    /// <summary>The size of each card against the five-card row: smaller when more share the arc.</summary>
    public static float SlotScale(int count) => count <= arc.Length ? 1f : (arc.Length - 1) / (float)(count - 1);

    /// <summary>
    /// Builds the whole hub in one pass. The order matters: FoodCourtManager must exist before the
    /// parts that bind their clicks to it, and things created later on a canvas lie over earlier
    /// ones, so the click blocker follows the cards and buttons it has to cover.
    /// </summary>
    public static void Build(Scene scene)
    {
        var engine = scene.Engine;
        // The shell is brought up here only if both the game state handler and the overlay are
        // missing; either one shows that a shell is already there. There is no return in this
        // branch, so the hub below is built in both cases.
        if (State.GlobalDataHandler.instance is null && !engine.Ports.Has<IOverlay>())
        {
            // Started on its own (without the title screen): bring up the persistent shell and load the game
            // state first; that load comes back to a hub with everything in place.
            PersistentShell.Build(scene);
            // Loading waits for this component's Start instead of happening here, so the scene is
            // not changed while it is still being built.
            scene.CreateObject("StandaloneStart").AddComponent<StandaloneHubStart>();
        }
        MetaShell.Ensure(scene);
        BoosterShell.Ensure(scene);
        RewardsShell.Ensure(scene);

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().BackgroundColor = Color.FromHex("#FFE7B8");

        var canvas = UiFactory.Canvas(scene, CanvasName).SceneObject;
        var bg = ShellUi.Backdrop(canvas, "Background", ShellUi.Art(engine, "meta_hub_bg"));
        // The backdrop fills the canvas, so it must not take pointer hits.
        bg.RaycastTarget = false;
        // Created before the cards and buttons because their click handlers are bound to this
        // instance and their objects are stored in its fields.
        var hub = canvas.AddComponent<FoodCourtManager>();

        var sign = ShellUi.Picture(canvas, "Sign", "meta_hub_sign", ShellUi.Top, new Vector2(0f, -140f), new Vector2(460f, 92f)).SceneObject;
        ShellUi.Headline(sign, "Title", "Food Court", ShellUi.Center, new Vector2(0f, 4f), new Vector2(400f, 64f), 42f);

        BuildSlots(canvas, hub);
        BuildLivesRow(canvas, new Vector2(190f, 78f));
        BuildButtons(canvas, hub);
        hub.LevelVerisionNumberTxt = ShellUi.Body(canvas, "Version", "", ShellUi.BottomRight, new Vector2(-70f, 18f), new Vector2(120f, 26f), 16f);
        // Covers the cards and buttons made above it when active; it starts inactive so that the
        // hub can be used.
        hub.clickBlocker = ShellUi.Dimmer(canvas, "ClickBlocker").SceneObject;
        hub.clickBlocker.SetActive(false);
        hub.tut_3 = scene.CreateObject("HubTutorialStep3", canvas.Transform);
        hub.tut_3.SetActive(false);

        // The scenery is created after the sign, cards and buttons, so it is given the sibling
        // index just past the backdrop's. Appended at the end, it would cover them.
        HubProgress.BuildScenery(canvas, bg.SceneObject.Transform.GetSiblingIndex() + 1);
        hub.MainParticleObject = HubProgress.BuildUnlockEffects(canvas);

        BuildLevelSelect(scene);
        BoosterUi.HubBoosterTutorial(scene);
        int count = engine.Ports.Get<ArenaCatalog>().All.Count;
        // Gives the tutorial a way to find a card on the canvas. SlotPosition is already the place
        // after scaling, and the (0, -10) repeats the offset of the "Arenas" row in BuildSlots, so
        // move both together. The places match the cards as long as the catalogue's count equals
        // the number of slots from SlotsOf.
        Upgrades.UpgradeTutorialHub.Build(scene, LevelSelectSortingOrder + 1, s => SlotPosition(s, count) + new Vector2(0f, -10f), new Vector2(160f, -250f));
    }

    /// <summary>
    /// Creates one card for each slot from SlotsOf and records two things on the hub per card: its
    /// bounce animator, and the details that the unlock popup shows.
    /// </summary>
    private static void BuildSlots(SceneObject canvas, FoodCourtManager hub)
    {
        var engine = canvas.Engine;
        var row = UiFactory.Rect(canvas, "Arenas", Center, new Vector2(0f, -10f), new Vector2(1240f, 340f)).SceneObject;
        var slots = FoodCourtManager.SlotsOf(engine.Ports.Get<ArenaCatalog>());
        // The row shrinks as a whole when more than five cards share it; each card's place stays on the arc.
        float scale = SlotScale(slots.Length);
        // Seven cards give a scale of 4/6, or 0.667: a 196 wide card becomes about 131 wide, which
        // fits the 140 between neighbours on the arc.
        row.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // Indexed by slot number, which starts at 1, so there is one extra element and index 0
        // stays null.
        hub.currentPlayingLevelAnim = new Animator?[slots.Length + 1];
        foreach (var slot in slots)
        {
            // Declared inside the loop so that each card's click handler keeps its own slot
            // number.
            int s = slot.Slot;
            // The slot number decides where a card stands and what its click passes on; the arena
            // number chooses its art. The two need not be equal, so don't swap them.
            int arena = slot.Arena.Number;
            // The row's scale also multiplies the positions of its children, so the position is
            // divided by it first. With seven cards, slot 1 is placed at x = -630, and 0.667 times
            // that is the intended -420.
            var card = UiFactory.Button(row, "Slot" + s, ShellUi.Art(engine, "meta_arena_slot"), Center, SlotPosition(s, slots.Length) / scale, new Vector2(196f, 270f),
                onClick: () => hub.CallPutCompletedTasks(s)).SceneObject;
            ShellUi.Picture(card, "Awning", "meta_awning_" + arena, ShellUi.Top, new Vector2(0f, -28f), new Vector2(186f, 58f));
            ShellUi.Picture(card, "Picture", "shell_loading_pic_" + arena, ShellUi.Center, new Vector2(0f, 22f), new Vector2(150f, 110f));
            // The name sits in the band between the picture's panel and the button.
            ShellUi.Headline(card, "Title", slot.Title, ShellUi.Bottom, new Vector2(0f, 79f), new Vector2(176f, 30f), 24f);
            var locked = ShellUi.Picture(card, "Locked", "meta_slot_lock", ShellUi.Center, new Vector2(50f, -8f), new Vector2(70f, 70f)).SceneObject;
            // The badge and the "Soon" text below share the same place on the card. HubSlotLock
            // shows the badge on an open slot, and the text with the lock on a closed one.
            var play = ShellUi.Picture(card, "PlayBadge", "meta_play_badge", ShellUi.Bottom, new Vector2(0f, 44f), new Vector2(120f, 42f)).SceneObject;
            ShellUi.Headline(play, "Label", "PLAY", ShellUi.Center, new Vector2(0f, 2f), new Vector2(110f, 36f), 22f);
            var soon = ShellUi.Headline(card, "Soon", "UNLOCK", ShellUi.Bottom, new Vector2(0f, 44f), new Vector2(176f, 36f), 22f).SceneObject;
            var flag = card.AddComponent<HubSlotLock>();
            flag.unlockFlag = slot.UnlockFlag;
            flag.arenaNum = slot.ArenaNum;
            flag.locked = locked;
            flag.play = play;
            flag.soon = soon;
            var anim = card.AddComponent<Animator>();
            anim.Controller = new AnimatorController("Bounce", new AnimationClip("Bounce", 1.2f, static (obj, t) =>
            {
                // One full sine wave in the clip's 1.2 seconds: 1.04 at 0.3 s, 0.96 at 0.9 s and
                // back to 1 at the end, so the loop has no jump.
                float k = 1f + 0.04f * MathF.Sin(t / 1.2f * MathF.Tau);
                // Overwrites the card's own scale. The shrink for crowded rows is kept on the
                // parent row, so the bounce does not undo it.
                obj.Transform.LocalScale = new Vector3(k, k, 1f);
            }, loop: true));
            // The card stands still until its animator is enabled through the hub's array.
            anim.Enabled = false;
            // Relies on slot numbers running from 1 to the number of slots; a higher one would
            // fall outside the array.
            hub.currentPlayingLevelAnim[s] = anim;
            // What the unlock popup shows of a locked arena.
            hub.ComingSoonDetailsList.Add(new ComingSoonPopupDetails
            {
                Title = slot.Title,
                Description = slot.Arena.BuildKitchen is null
                    ? "This kitchen opens soon.\\nUnlock it now to be first in line!"
                    : "A new restaurant with its own dishes.\\nUnlock it to start serving!",
                ArenaId = s,
                FoodItem = ShellUi.Art(engine, "shell_loading_pic_" + arena),
            });
        }
    }

    /// <summary>The heart row with the lives count and the time to the next life.</summary>
    public static TotalLiveManagementUI BuildLivesRow(SceneObject parent, Vector2 position, Vector2? anchor = null)
    {
        // Used for the hub and again for the level select's info panel, each call making a
        // separate row with its own component. Without an anchor the row goes to the bottom left.
        var engine = parent.Engine;
        var panel = ShellUi.Picture(parent, "LivesRow", "meta_lives_panel", anchor ?? ShellUi.BottomLeft, position, new Vector2(340f, 104f)).SceneObject;
        var ui = panel.AddComponent<TotalLiveManagementUI>();
        ui.heartOn = ShellUi.Art(engine, "heart");
        ui.heartOff = ShellUi.Art(engine, "meta_heart_empty");
        var hearts = new Image?[5];
        for (int i = 0; i < 5; i++)
        {
            // Heart centres run from 44 to 236 in steps of 48 from the panel's left edge, which
            // leaves the right end of the 340 wide panel for the count.
            hearts[i] = ShellUi.Picture(panel, "Heart" + (i + 1), "heart", new Vector2(0f, 0.5f), new Vector2(44f + 48f * i, 14f), new Vector2(44f, 40f));
        }
        ui.heartList = hearts;
        ui.TotalLive = ShellUi.Headline(panel, "TotalLive", "5", new Vector2(1f, 0.5f), new Vector2(-48f, 14f), new Vector2(70f, 44f), 32f);
        // On the panel's cream strip (27 px up, 22 high).
        ui.timeText = ShellUi.Body(panel, "Time", "Full", ShellUi.Bottom, new Vector2(0f, 27f), new Vector2(300f, 22f), 17f);
        ui.timeText.Bold = true;
        return ui;
    }

    /// <summary>
    /// Places the buttons in groups tied to the screen's corners, so each group keeps its distance
    /// from its corner when the canvas changes size. Buttons whose objects the hub needs later are
    /// stored in its fields.
    /// </summary>
    private static void BuildButtons(SceneObject canvas, FoodCourtManager hub)
    {
        var left = UiFactory.Rect(canvas, "LeftButtons", ShellUi.TopLeft, new Vector2(70f, -260f), new Vector2(120f, 300f)).SceneObject;
        RoundButton(left, "StoreButton", "meta_icon_store", "Store", new Vector2(0f, 100f), hub.StoreClicked);
        var freeCoins = RoundButton(left, "FreeCoinsButton", "coin", "Free", new Vector2(0f, 0f), hub.FreeCoinsClicked);
        // Reuses the caption made by RoundButton, looked up by the name "Label"; if that child is
        // renamed, coinCount silently becomes null.
        freeCoins.AddComponent<FreeCoinsButton>().coinCount = freeCoins.Transform.Find("Label")?.SceneObject.GetComponent<Text>();
        RoundButton(left, "FreeGemsButton", "gem", "Free", new Vector2(0f, -100f), hub.FreeGemsClicked);
        BoosterUi.HubCandyButton(canvas, ShellUi.TopLeft, new Vector2(70f, -472f));

        var right = UiFactory.Rect(canvas, "RightButtons", ShellUi.TopRight, new Vector2(-70f, -260f), new Vector2(120f, 300f)).SceneObject;
        var awards = RoundButton(right, "AchievementsButton", "meta_icon_trophy", "Awards", new Vector2(0f, 100f), hub.AchievementsClicked);
        HubProgress.AddIndicator(awards);
        RoundButton(right, "SpinWheelButton", "meta_icon_wheel", "Spin", new Vector2(0f, 0f), hub.SpinWheelClicked);
        RoundButton(right, "SpecialOffersButton", "meta_icon_offer", "Offers", new Vector2(0f, -100f), hub.SpecialOffersClicked);

        var bottom = UiFactory.Rect(canvas, "BottomButtons", ShellUi.BottomRight, new Vector2(-250f, 70f), new Vector2(420f, 110f)).SceneObject;
        // Shares its position with the remove-ads button below, so the two should not be active
        // together. Both are kept on the hub so that they can be switched.
        hub.AdBlock = RoundButton(bottom, "AdBlockButton", "meta_icon_noads", "Ad Block", new Vector2(-150f, 0f), hub.AdBlockClicked);
        hub.RemoveAds = RoundButton(bottom, "RemoveAdsButton", "meta_icon_noads", "No Ads", new Vector2(-150f, 0f), hub.RemoveAdsClicked);
        // The ad block's days left take the place of its label, on two lines.
        if (hub.AdBlock.Transform.Find("Label")?.SceneObject.GetComponent<RectTransform>() is { } days)
        {
            // Its last line stays where the label was; a second line rises over the button's rim.
            days.AnchoredPosition = new Vector2(0f, 4f);
            days.SizeDelta = new Vector2(140f, 52f);
            // AdBlockHandler writes here through FoodCourtManager.instance: "Ad Block" when no
            // days are left, otherwise the days on two lines. If the label was not found, the
            // field stays unset and the handler skips the text.
            hub.AdBlockDayTxt = days.SceneObject.GetComponent<Text>();
            hub.AdBlockDayTxt!.FontSize = 17f;
            hub.AdBlockDayTxt.Alignment = TextAlign.LowerCenter;
        }
        // Added after AdBlockDayTxt is set, because the handler's Start checks the block and
        // writes the days left, and a missing text is passed over without a retry.
        canvas.AddComponent<AdBlockHandler>();
        hub.ResetLivesButton = RoundButton(bottom, "ResetLivesButton", "heart", "Refill", new Vector2(-40f, 0f), hub.ResetLivesClicked);
        RoundButton(bottom, "SettingsButton", "meta_icon_settings", "Settings", new Vector2(150f, 0f), hub.SettingsClicked);
    }

    /// <summary>
    /// Makes an icon button with its caption hanging below. The button's own text is empty; the
    /// caption is a separate child named "Label", a name BuildButtons relies on to find it again.
    /// </summary>
    private static SceneObject RoundButton(SceneObject parent, string name, string icon, string label, Vector2 position, Action onClick)
    {
        // 80 px buttons a hundred apart: the label fits between a button's rim and the next one.
        var button = ShellUi.Button(parent, name, "shell_round_button", Center, position, new Vector2(80f, 80f), "", 20f, () =>
        {
            // The sound port is looked up at the click, not while building, and the sound starts
            // before the action, which may open something or leave the scene.
            parent.Engine.Ports.Get<IUiSounds>().Play(UiClip.Click);
            onClick();
        }).SceneObject;
        ShellUi.Picture(button, "Icon", icon, Center, new Vector2(0f, 3f), new Vector2(50f, 50f));
        ShellUi.Headline(button, "Label", label, ShellUi.Bottom, new Vector2(0f, -10f), new Vector2(120f, 20f), 18f);
        return button;
    }

    /// <summary>
    /// Builds the level select and hands LevelSelectPopup the parts it works with. The component is
    /// added early because BuildMap, BuildInfo and the close button all need it.
    /// </summary>
    private static void BuildLevelSelect(Scene scene)
    {
        var engine = scene.Engine;
        var canvas = UiFactory.Canvas(scene, LevelSelectName, LevelSelectSortingOrder).SceneObject;
        var tint = ShellUi.Fill(canvas, "Tint", null, PopupLayout.Tint);
        // Catches clicks beside the panel so that they don't reach the hub's cards and buttons
        // underneath.
        tint.RaycastTarget = true;
        // The panel scales in and out; the tint over the hub only fades.
        var root = UiFactory.Rect(canvas, "Contents", Center, new Vector2(0f, -20f), new Vector2(1060f, 640f)).SceneObject;
        ShellUi.Picture(root, "Frame", "meta_levelselect_frame", Center, Vector2.Zero, new Vector2(1060f, 640f));
        var group = root.AddComponent<CanvasGroup>();
        var popup = root.AddComponent<LevelSelectPopup>();
        popup.dim = tint;
        popup.canvasGroup = group;

        var ribbon = ShellUi.Picture(root, "Ribbon", "popup_ribbon", ShellUi.Top, new Vector2(0f, 6f), new Vector2(480f, 104f)).SceneObject;
        popup.title = ShellUi.Headline(ribbon, "Title", "Fast Food", ShellUi.Center, new Vector2(0f, 8f), new Vector2(380f, 60f), 38f);
        var slots = FoodCourtManager.SlotsOf(engine.Ports.Get<ArenaCatalog>());
        // Titles and pictures are two parallel lists in the order of SlotsOf, counted from 0,
        // unlike the hub's animator array, which is indexed by slot number.
        popup.slotTitles = slots.Select(s => s.Title).ToArray();
        popup.imageList = slots.Select(s => ShellUi.Art(engine, "shell_loading_pic_" + s.ArenaNum)).ToList();
        UiFactory.Button(root, "CloseButton", ShellUi.Art(engine, "button_close"), ShellUi.TopRight, new Vector2(-34f, -34f), new Vector2(76f, 76f), onClick: () =>
        {
            root.Engine.Ports.Get<IUiSounds>().Play(UiClip.Close);
            popup.Hide(true);
        });

        BuildMap(root, popup);
        BuildInfo(root, popup);
        HubProgress.AddTasksButton(root);
    }

    /// <summary>
    /// Builds the scrolling map as three nested objects: the view with the background, a masked
    /// viewport inset by 14, and the content that moves within it and holds the nodes.
    /// </summary>
    private static void BuildMap(SceneObject root, LevelSelectPopup popup)
    {
        var engine = root.Engine;
        var view = ShellUi.Picture(root, "ScrollView", "meta_map_bg", new Vector2(0f, 0.5f), new Vector2(300f, -20f), new Vector2(520f, 540f)).SceneObject;
        // Lets the background take pointer hits, so a drag that starts between two nodes can still
        // scroll the map.
        view.GetComponent<Image>()!.RaycastTarget = true;
        var viewport = UiFactory.Stretch(view, "Viewport", margin: 14f);
        viewport.SceneObject.AddComponent<RectMask>();
        int rows = (MapNodes + LevelSelectPopup.LevelsPerRow - 1) / LevelSelectPopup.LevelsPerRow;
        var content = UiFactory.Rect(viewport.SceneObject, "Content", ShellUi.Top, Vector2.Zero, new Vector2(480f, 14 * LevelSelectPopup.RowHeight + 40f));
        // With the pivot on its top edge, the content hangs from the top of the viewport, so
        // position zero shows the first levels and rows further down have more negative y values.
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        popup.scrollRect = scroll;
        popup.content = content;
        popup.scrollView = view;
        popup.scrollCanvasGroup = view.AddComponent<CanvasGroup>();
        for (int i = 0; i < MapNodes; i++)
        {
            // Row and column count from 0. Level 4 is i = 3, so row 1, column 0; mirrored to place
            // 2, it stands right below level 3 and the path turns without a jump. The mirroring by
            // 2 - col assumes three levels in a row.
            int row = i / LevelSelectPopup.LevelsPerRow, col = i % LevelSelectPopup.LevelsPerRow;
            // A winding path: rows run left to right and right to left in turn.
            int place = row % 2 == 0 ? col : 2 - col;
            // Places 0, 1 and 2 give x = -150, 0 and 150, and the middle one hangs 24 lower to
            // bend the path: level 2 is at (0, -134), between levels 1 and 3 at y = -110.
            var pos = new Vector2(-150f + 150f * place, -110f - row * LevelSelectPopup.RowHeight - (place == 1 ? 24f : 0f));
            // Nodes are added in level order, so level n is at index n - 1.
            popup.AllSelectionLevelList.Add(BuildNode(content.SceneObject, i + 1, pos));
        }
        _ = rows;
        // Child of the content so that it scrolls with the nodes, and created after them so that
        // it is drawn on top. It stays hidden until a current level is to be marked.
        var marker = ShellUi.Picture(content.SceneObject, "CurrentLevel", "meta_node_marker", ShellUi.Top, Vector2.Zero, new Vector2(46f, 46f));
        marker.SceneObject.SetActive(false);
        popup.currentlevel = marker;
        _ = engine;
    }

    /// <summary>
    /// Stacks the pictures for a node's different states on one button and gives them to the node's
    /// component, which is the one to choose among them.
    /// </summary>
    private static LevelSelectionStarSystemNew BuildNode(SceneObject content, int num, Vector2 position)
    {
        var engine = content.Engine;
        // The click handler needs the component, but the component is added to the object that the
        // button creates. The handler therefore captures this variable, which is filled further
        // down; a click before that does nothing.
        LevelSelectionStarSystemNew? node = null;
        var obj = UiFactory.Button(content, "Level" + num, ShellUi.Art(engine, "meta_node"), ShellUi.Top, position, new Vector2(104f, 104f),
            onClick: () => node?.Clicked()).SceneObject;
        var unlocked = ShellUi.Picture(obj, "Reached", "meta_node_reached", ShellUi.Center, Vector2.Zero, new Vector2(104f, 104f));
        var activated = ShellUi.Picture(obj, "ThreeStars", "meta_node_gold", ShellUi.Center, Vector2.Zero, new Vector2(104f, 104f));
        // A locked level still shows its number, under its lock (they show, hide and shake together).
        var lockedImage = ShellUi.Picture(obj, "Lock", "meta_node_lock", ShellUi.Center, new Vector2(0f, 13f), new Vector2(44f, 50f));
        var lockedNumber = ShellUi.Headline(lockedImage.SceneObject, "Number", num.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ShellUi.Center, new Vector2(0f, -42f), new Vector2(64f, 30f), 24f);
        // The number must not take the click meant for the button behind it.
        lockedNumber.RaycastTarget = false;
        var text = ShellUi.Headline(obj, "Number", num.ToString(System.Globalization.CultureInfo.InvariantCulture), ShellUi.Center, new Vector2(0f, 4f), new Vector2(90f, 50f), 36f);
        var lockedStars = ShellUi.Picture(obj, "LockedStars", "meta_stars_grey", ShellUi.Bottom, new Vector2(0f, -10f), new Vector2(100f, 36f));
        // Lies exactly over the grey stars, so showing it is enough to cover them.
        var stars = ShellUi.Picture(obj, "Stars", "meta_stars_gold", ShellUi.Bottom, new Vector2(0f, -10f), new Vector2(100f, 36f));
        node = obj.AddComponent<LevelSelectionStarSystemNew>();
        node.num = num;
        node.yellowText = text;
        node.unlockedImage = unlocked;
        node.activatedImage = activated;
        node.lockedImage = lockedImage;
        node.lockedStarImages = [lockedStars];
        // A single picture serves for the stars, held in the middle entry. Code that walks this
        // array has to accept null in the other two.
        node.StarImage = [null, stars, null];
        return node;
    }

    /// <summary>
    /// Fills the right side of the level select: arena picture, goal, boosters, the two action
    /// buttons and a second lives row.
    /// </summary>
    private static void BuildInfo(SceneObject root, LevelSelectPopup popup)
    {
        var engine = root.Engine;
        var info = UiFactory.Rect(root, "Info", new Vector2(1f, 0.5f), new Vector2(-260f, -10f), new Vector2(460f, 540f)).SceneObject;
        popup.leftImage = ShellUi.Picture(info, "ArenaPicture", "shell_loading_pic_1", ShellUi.TopLeft, new Vector2(90f, -80f), new Vector2(140f, 110f));
        // This layout has one arena picture, so code using rightImage must allow for null.
        popup.rightImage = null;

        // The selected level's target and limit.
        var targetPanel = ShellUi.Picture(info, "TargetInfo", "meta_info_panel", ShellUi.Center, new Vector2(0f, 40f), new Vector2(420f, 150f)).SceneObject;
        popup.targetInfoUI = targetPanel.AddComponent<CanvasGroup>();
        ShellUi.Body(targetPanel, "Heading", "Goal", ShellUi.Top, new Vector2(0f, -24f), new Vector2(300f, 34f), 26f).Bold = true;
        popup.targetIcon = ShellUi.Picture(targetPanel, "TargetIcon", "coin", ShellUi.Center, new Vector2(-150f, -14f), new Vector2(54f, 54f));
        popup.target = ShellUi.Headline(targetPanel, "Target", "0", ShellUi.Center, new Vector2(-70f, -14f), new Vector2(110f, 44f), 32f);
        ShellUi.Picture(targetPanel, "LimitIcon", "meta_limit_customers", ShellUi.Center, new Vector2(50f, -14f), new Vector2(54f, 54f));
        popup.totalCustomer = ShellUi.Headline(targetPanel, "Limit", "0", ShellUi.Center, new Vector2(130f, -14f), new Vector2(110f, 44f), 32f);
        popup.ConstraintIcon = ShellUi.Picture(targetPanel, "ConstraintIcon", "meta_constraint_burn", ShellUi.TopRight, new Vector2(-30f, -28f), new Vector2(44f, 44f));
        // The icons are known by their position in these two arrays alone, so reordering them
        // changes which icon a given index shows.
        popup.TargetIcons = [ShellUi.Art(engine, "coin"), ShellUi.Art(engine, "meta_target_dishes"), ShellUi.Art(engine, "meta_target_likes")];
        popup.ConstraintIcons = [ShellUi.Art(engine, "meta_constraint_burn"), ShellUi.Art(engine, "meta_limit_customers"), ShellUi.Art(engine, "meta_constraint_trash")];
        popup.TargetInfoUITopi = ShellUi.Picture(targetPanel, "Topi", "star_full", ShellUi.TopLeft, new Vector2(30f, -26f), new Vector2(40f, 40f)).SceneObject;

        // Same place and size as the target panel. Each has its own CanvasGroup, so the popup can
        // show one and hide the other.
        var donePanel = ShellUi.Picture(info, "LevelComplete", "meta_info_panel", ShellUi.Center, new Vector2(0f, 40f), new Vector2(420f, 150f)).SceneObject;
        popup.levelCompleteUI = donePanel.AddComponent<CanvasGroup>();
        ShellUi.Body(donePanel, "Heading", "Completed!", ShellUi.Top, new Vector2(0f, -26f), new Vector2(300f, 36f), 28f).Bold = true;
        ShellUi.Picture(donePanel, "Stars", "meta_stars_gold", ShellUi.Center, new Vector2(0f, -18f), new Vector2(210f, 72f));

        // The pre-level boosters to take into the chosen level.
        var boosters = UiFactory.Rect(info, "Boosters", ShellUi.Center, new Vector2(0f, -95f), new Vector2(420f, 90f)).SceneObject;
        BoosterType[] kinds = [BoosterType.DoubleCoins, BoosterType.BurnProof, BoosterType.InstaCook];
        for (int i = 0; i < kinds.Length; i++)
        {
            // The list follows the order of kinds, so index 0 is DoubleCoins; the buttons stand at
            // x = -120, 0 and 120.
            popup.BoosterButtonList.Add(BoosterUi.PreLevelButton(boosters, kinds[i], new Vector2(-120f + 120f * i, 0f)).SceneObject);
        }

        ShellUi.Button(info, "UpgradeButton", "button_normal", ShellUi.Bottom, new Vector2(-110f, 50f), new Vector2(200f, 80f), "Upgrade", 28f, () =>
        {
            info.Engine.Ports.Get<IUiSounds>().Play(UiClip.Click);
            popup.UpgradeButton();
        });
        ShellUi.Button(info, "PlayButton", "button_green", ShellUi.Bottom, new Vector2(110f, 50f), new Vector2(200f, 80f), "Play", 34f, () =>
        {
            popup.Ports.Get<IUiSounds>().Play(UiClip.Play);
            popup.PlayButton();
        });
        // The same row as on the hub, at 0.8 of its size: 340 by 104 becomes 272 by about 83.
        BuildLivesRow(info, new Vector2(-150f, -80f), ShellUi.TopRight).SceneObject.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
    }
}

/// <summary>
/// Shows an arena slot locked or open from its unlock flag each time the hub shows; a locked arena with no levels
/// to play says it is coming soon instead of offering its unlock.
/// </summary>
public class HubSlotLock : Behaviour
{
    public const string UnlockLabel = "UNLOCK";
    public const string ComingSoonLabel = "COMING SOON";

    /// <summary>
    /// Preference key that says whether the arena is open; BuildSlots fills it in from the slot.
    /// </summary>
    public string unlockFlag = "";
    /// <summary>
    /// Passed to FoodCourtManager.ShipsLevels to choose between the two labels.
    /// </summary>
    public string arenaNum = "";
    public SceneObject? locked;
    public SceneObject? play;
    public SceneObject? soon;

    /// <summary>
    /// Applies the current state as soon as the card is enabled, without waiting for the next
    /// Update.
    /// </summary>
    protected override void OnEnable() => Refresh();

    /// <summary>
    /// Reads the flag again each frame, so an unlock made while the hub is open shows without
    /// anyone having to notify the card.
    /// </summary>
    protected override void Update() => Refresh();

    private void Refresh()
    {
        // Open means exactly 1; any other stored value leaves the slot locked.
        bool open = Prefs.GetInt(unlockFlag) == 1;
        locked?.SetActive(!open);
        play?.SetActive(open);
        soon?.SetActive(!open);
        // The label is visible on a locked slot alone, so an open one skips the work. References
        // that are not set are passed over.
        if (!open && soon?.GetComponent<Text>() is { } label)
        {
            bool sold = FoodCourtManager.ShipsLevels(arenaNum);
            label.Value = sold ? UnlockLabel : ComingSoonLabel;
            // The longer "COMING SOON" gets a smaller size to fit the card's 176 wide label; 22 is
            // the size BuildSlots gave it.
            label.FontSize = sold ? 22f : 19f;
        }
    }
}

/// <summary>Loads the game state and the hub again when the hub was the first scene of the run.</summary>
public class StandaloneHubStart : Behaviour
{
    /// <summary>
    /// Runs once after the hub was built on its own. When the load returns to the hub, Build finds
    /// the shell in place and adds no second starter, so this does not repeat.
    /// </summary>
    protected override void Start()
    {
        // The state is tested first, so no scene change is begun when there is nothing to load. If
        // the gate refuses, the load is not started.
        if (State.GlobalDataHandler.instance is { } state && SceneChangeGate.TryBegin(Engine, SceneNames.ArenaHub))
        {
            state.StartGame();
        }
    }
}
