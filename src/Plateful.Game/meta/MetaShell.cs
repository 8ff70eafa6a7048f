/*
 * Builds popups in code from UiFactory and PopupLayout elements and wires their buttons to the
 * popups' own methods. Ensure is the way in: it registers five popups once the registry has a
 * root, lets ProgressShell do its part, then returns the existing lives popup or builds it. Each
 * builder creates its popup, fills the popup's fields with the elements it made and returns it.
 * What is already there is recognised by the LevelCompleted entry in the registry and by
 * LiveManagementPopupUI.instance.
 */
using System.Numerics;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>
/// The meta-game's objects that live for the whole run: the lives popup with the lives manager, and the level
/// flow's popups (level completed, continue, level up, pause, not enough XP) in the shell's popup registry.
/// Built once, by the first scene that needs them (the hub, or a kitchen started directly).
/// </summary>
public static class MetaShell
{
    public const string LivesObjectName = "LiveManagementPopupUI";
    /// <summary>
    /// Sorting order of the lives popup's own canvas, which is separate from the registry's root.
    /// </summary>
    public const int LivesSortingOrder = 600;
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>Builds what is missing; returns the lives popup.</summary>
    public static LiveManagementPopupUI Ensure(Scene scene)
    {
        var popups = scene.Engine.Ports.Get<IPopups>();
        // LevelCompleted stands for all five popups, because RegisterPopups adds them together; a
        // popup registered elsewhere would not be covered by this test. Without a root nothing is
        // registered, and a later call tries again.
        if (popups.Root is { } root && !popups.Has(PopupType.LevelCompleted))
        {
            RegisterPopups(popups, root);
        }
        // Runs on every call, not just the first, so it has to cope with being repeated.
        ProgressShell.Ensure(scene);
        return LiveManagementPopupUI.instance ?? BuildLives(scene);
    }

    private static void RegisterPopups(IPopups popups, SceneObject root)
    {
        // All five are built before the first is registered. If a builder throws, the registry
        // still lacks LevelCompleted and the next Ensure starts the building again.
        var built = new (PopupType Type, Popup Popup)[]
        {
            (PopupType.LevelCompleted, BuildLevelCompleted(root)),
            (PopupType.LevelContinue, BuildContinue(root)),
            (PopupType.LevelUp, BuildLevelUp(root)),
            (PopupType.Paused, BuildPaused(root)),
            (PopupType.NotEnoughXP, BuildNotEnoughXp(root)),
        };
        foreach (var (type, popup) in built)
        {
            popups.Register(type, popup);
        }
        // A second loop, so that every popup in the array is already in the registry when the
        // first Initialize runs.
        foreach (var (_, popup) in built)
        {
            popup.Initialize();
        }
        // The level select's reopening starts over with every new run of the game.
        LevelSelectPopup.isContinued = false;
    }

    /// <summary>
    /// The given object only leads to its engine's sprites. The result may be null and is passed on
    /// as it is.
    /// </summary>
    private static Sprite? Art(SceneObject o, string name) => PopupLayout.Sprite(o.Engine.Sprites, name);

    // Built straight into the scene that outlives scene loads: it lives for the whole run.
    private static LiveManagementPopupUI BuildLives(Scene current)
    {
        var scene = current.Engine.Scenes.Persistent;
        var obj = scene.CreateObject(LivesObjectName);
        // The manager is made here but reaches the popup only through the LivesManager field, set
        // further down.
        var manager = obj.CreateChild("LivesManager").AddComponent<LivesManager>();
        // The canvas and content names come from UIView's constants; keep them so, since a literal
        // could drift away from what UIView expects.
        var view = UiFactory.Canvas(scene, UIView.CanvasChildName, LivesSortingOrder, obj.Transform).SceneObject;
        var content = UiFactory.Stretch(view, UIView.ContentChildName).SceneObject;
        // This image has a colour but no sprite and fills the stretched content object, which
        // gives the tint around the panel.
        content.AddComponent<Image>().Color = PopupLayout.Tint;
        var panel = UiFactory.Image(content, "Contents", Art(content, "popup_frame"), Center, new Vector2(0, -10), new Vector2(600, 440)).SceneObject;
        var ribbon = UiFactory.Image(panel, "Ribbon", Art(panel, "popup_ribbon"), new Vector2(0.5f, 1f), new Vector2(0, 4), new Vector2(440, 100)).SceneObject;
        var title = UiFactory.Text(ribbon, "Title", "Lives", Center, new Vector2(0, 8), new Vector2(320, 60), 36f);
        title.Bold = true;
        title.Outline = 3f;
        title.OutlineColor = PopupLayout.TitleOutline;
        UiFactory.Image(panel, "Heart", Art(panel, "meta_heart_big"), Center, new Vector2(0, 70), new Vector2(150, 136));
        // Placed almost at the heart's centre, 74 against 70, so the number sits on the heart.
        var count = UiFactory.Text(panel, "Count", "5", Center, new Vector2(0, 74), new Vector2(120, 70), 54f);
        count.Bold = true;
        count.Outline = 3f;
        count.OutlineColor = PopupLayout.TitleOutline;
        var next = UiFactory.Text(panel, "NextLife", "Next life in", Center, new Vector2(-60, -40), new Vector2(220, 40), 26f, PopupLayout.Ink);
        _ = next;
        var time = UiFactory.Text(panel, "Time", "Full", Center, new Vector2(110, -40), new Vector2(140, 44), 30f, PopupLayout.Ink);
        time.Bold = true;
        // The fields are set after AddComponent returns, so code that runs while the component is
        // being added can't see them yet. The buttons follow because their handlers capture popup.
        var popup = obj.AddComponent<LiveManagementPopupUI>();
        popup.LivesManager = manager;
        popup.livesText = count;
        popup.timeText = time;
        UiFactory.Button(panel, "VideoButton", Art(panel, "button_green"), Center, new Vector2(0, -130), new Vector2(300, 84), "+1 Life (Video)", 28f,
            () =>
            {
                // The sound port is looked up at each click, not while building, so it need not be
                // registered yet when the popup is made.
                panel.Engine.Ports.Get<IUiSounds>().Play(UiClip.Click);
                popup.RewardOneLifeButtonClick();
            });
        UiFactory.Button(panel, "CloseButton", Art(panel, "button_close"), new Vector2(1f, 1f), new Vector2(-30, -30), new Vector2(72, 72), onClick: () =>
        {
            panel.Engine.Ports.Get<IUiSounds>().Play(UiClip.Close);
            popup.CloseButton();
        });
        // A child of content, not of panel, so it does not depend on the panel. The panel is 440
        // high and centred at -10, so its top edge is at 210; this text is centred above that, at
        // 260.
        var got = UiFactory.Text(content, "YouGotOneLife", "You got one life!", Center, new Vector2(0, 260), new Vector2(600, 60), 40f);
        got.Bold = true;
        got.SceneObject.SetActive(false);
        // The popup gets the whole object, not the text, so that it can switch the message on; it
        // starts hidden.
        popup.youGotOneLife = got.SceneObject;
        return popup;
    }

    /// <summary>
    /// Body text with its weight set; the builders keep the returned text in a popup field when it
    /// has to change later.
    /// </summary>
    private static Text Label(Popup p, string name, string value, Vector2 position, Vector2 size, float fontSize, bool bold = true)
    {
        var t = PopupLayout.Body(p, name, value, position, size, fontSize);
        t.Bold = bold;
        return t;
    }

    private static SceneObject Row(Popup p, string name, string icon, string value, Vector2 position)
    {
        var row = UiFactory.Rect(p.contents!.SceneObject, name, Center, position, new Vector2(170, 60)).SceneObject;
        // The value must be created before the icon: callers fetch it with GetChild(0), and in the
        // other order they would find the icon's object and get no text.
        var text = UiFactory.Text(row, "Value", value, Center, new Vector2(26, 0), new Vector2(110, 50), 30f, PopupLayout.Ink);
        text.Bold = true;
        // In the 170 wide row the icon, centred 28 from the left edge, covers 2 to 54. The value
        // is centred at 85 + 26 = 111 and covers 56 to 166, so a wider icon would run into it.
        UiFactory.Image(row, "Icon", Art(row, icon), new Vector2(0f, 0.5f), new Vector2(28, 0), new Vector2(52, 52));
        return row;
    }

    /// <summary>
    /// One popup serves both a won and a lost level, so this builds both chefs and both button sets
    /// and hides neither; choosing between them is left to the popup, through the fields filled
    /// here.
    /// </summary>
    private static LevelCompletedPopup BuildLevelCompleted(SceneObject root)
    {
        var p = PopupLayout.Create<LevelCompletedPopup>(root, "LevelCompletedPopup", "LEVEL", new Vector2(700, 520), closeButton: false);
        // The ribbon's title doubles as the level number, so there is no separate text for it.
        p.levelNumberTxt = PopupLayout.TitleOf(p);
        var c = p.contents!.SceneObject;
        p.yellowRay = UiFactory.Image(c, "YellowRay", Art(c, "meta_rays"), Center, new Vector2(0, 125), new Vector2(460, 160)).SceneObject;
        // A bare rect without an image: the field holds an object that can be switched on and off,
        // but nothing is drawn.
        p.blueRay = UiFactory.Rect(c, "BlueRay", Center, Vector2.Zero, new Vector2(10, 10)).SceneObject;
        // Everything below the ribbon sits on the frame's cream panel, whose top edge is 160 above the middle.
        p.resultTitleTxt = Label(p, "Result", "Level Complete!", new Vector2(0, 128), new Vector2(560, 44), 34f);
        var starRow = UiFactory.Rect(c, "Stars", Center, new Vector2(0, 58), new Vector2(320, 90)).SceneObject;
        var stars = new SceneObject?[3];
        for (int i = 0; i < 3; i++)
        {
            // Slots stand at x -100, 0 and 100, each 80 wide, which leaves 20 between them; the
            // middle one is raised by 10. Only the full star goes into the array, so hiding it
            // uncovers the empty star of its slot.
            var slot = UiFactory.Image(starRow, "StarSlot" + (i + 1), Art(c, "star_empty"), Center, new Vector2(-100 + 100 * i, i == 1 ? 10 : 0), new Vector2(80, 80));
            stars[i] = UiFactory.Image(slot.SceneObject, "Star", Art(c, "star_full"), Center, Vector2.Zero, new Vector2(80, 80)).SceneObject;
        }
        p.stars = stars;
        p.completedStarsAnim = starRow.AddComponent<Animator>();
        p.completedCharacterAnim = UiFactory.Image(c, "Chef", Art(c, "meta_chef_happy"), Center, new Vector2(-265, -10), new Vector2(120, 140)).SceneObject.AddComponent<Animator>();
        // The sad chef reaches from -113 to 17 and the reward rows from -38 to 22, so the two
        // would overlap if shown together.
        p.failedCharacterAnim = UiFactory.Image(c, "ChefSad", Art(c, "meta_chef_sad"), Center, new Vector2(0, -48), new Vector2(110, 130)).SceneObject.AddComponent<Animator>();
        p.coins = Row(p, "Coins", "coin", "+0", new Vector2(-110, -8));
        // Child 0 is the value text, by the order in which Row creates its children.
        p.coinEarnedTxt = p.coins.Transform.GetChild(0).SceneObject.GetComponent<Text>();
        p.coinEarnedTxt!.SceneObject.AddComponent<TextHighlight>();
        p.gems = Row(p, "Gems", "gem", "+2", new Vector2(50, -8));
        p.xp = Row(p, "XP", "meta_xp_star", "+0", new Vector2(210, -8));
        // The gem reward of the player's next XP level, under the XP row (shown and hidden with it).
        var reward = UiFactory.Rect(p.xp, "XPLevelReward", Center, new Vector2(0, -46), new Vector2(170, 30)).SceneObject;
        UiFactory.Image(reward, "Icon", Art(reward, "gem"), new Vector2(0f, 0.5f), new Vector2(44, 0), new Vector2(26, 26));
        p.gemEarnedTxt = UiFactory.Text(reward, "Value", "0", Center, new Vector2(14, 0), new Vector2(80, 30), 22f, PopupLayout.Ink);
        p.gemEarnedTxt.Bold = true;
        p.goldGainParticle = UiBurst.Create(p.coins, "GoldGain", Art(c, "coin"), 8, new Vector2(30, 30));

        // Both button sets take this same place, so just one may be visible at a time. Within a
        // set the buttons are 180, 200 and 180 wide at -220, 0 and 220: that leaves gaps of 30 and
        // uses 620 of the 660 width.
        var done = UiFactory.Rect(c, "CompletedButtons", Center, new Vector2(0, -172), new Vector2(660, 84)).SceneObject;
        Button(p, done, "HomeButton", "button_normal", "Home", new Vector2(-220, 0), p.Close, new Vector2(180, 80));
        Button(p, done, "UpgradeButton", "button_normal", "Upgrade", new Vector2(0, 0), p.UpgradeClicked, new Vector2(200, 80));
        Button(p, done, "ContinueButton", "button_green", "Next", new Vector2(220, 0), p.ContinueClicked, new Vector2(180, 80));
        p.completedButtons = done;
        // Added to the completed set only, at the position of its Upgrade button; it is therefore
        // hidden along with that set, and the failed set has no counterpart.
        Upgrades.UpgradeTutorialGameplay.Build(done, Vector2.Zero);
        var failed = UiFactory.Rect(c, "FailedButtons", Center, new Vector2(0, -172), new Vector2(660, 84)).SceneObject;
        Button(p, failed, "HomeButton", "button_normal", "Home", new Vector2(-220, 0), p.Close, new Vector2(180, 80));
        Button(p, failed, "UpgradeButton", "button_normal", "Upgrade", new Vector2(0, 0), p.UpgradeClicked, new Vector2(200, 80));
        Button(p, failed, "RestartButton", "button_green", "Retry", new Vector2(220, 0), p.RestartClicked, new Vector2(180, 80));
        p.failedButtons = failed;
        var offers = UiFactory.Rect(c, "Offers", Center, new Vector2(0, -96), new Vector2(400, 60)).SceneObject;
        // The two offers lie exactly on top of each other. The popup receives both objects so that
        // it can show one and hide the other.
        p.x2Coins = Button(p, offers, "X2CoinsButton", "button_red", "x2 Coins", Vector2.Zero, p.X2CoinsClicked, new Vector2(220, 60)).SceneObject;
        p.more50PerCoins = Button(p, offers, "More50PerCoinsButton", "button_red", "+50% Coins", Vector2.Zero, p.More50PerCoinsClicked, new Vector2(220, 60)).SceneObject;
        return p;
    }

    /// <summary>
    /// Plays the click sound before running the action, so the sound has already been started if
    /// the action closes the popup.
    /// </summary>
    private static Button Button(Popup p, SceneObject parent, string name, string sprite, string label, Vector2 position, Action onClick, Vector2 size) =>
        UiFactory.Button(parent, name, Art(parent, sprite), Center, position, size, label, 28f, () =>
        {
            parent.Engine.Ports.Get<IUiSounds>().Play(UiClip.Click);
            onClick();
        });

    private static LevelContinuePopup BuildContinue(SceneObject root)
    {
        var p = PopupLayout.Create<LevelContinuePopup>(root, "LevelContinuePopup", "Continue?", new Vector2(600, 440), closeButton: false);
        p.canAndroidBackClosePopup = true;
        var c = p.contents!.SceneObject;
        // Order matters: index 0 is customers and index 1 is time. The starting icon below takes
        // index 1, which matches the "+30 Seconds?" text.
        p.LimitIcons = [Art(c, "meta_limit_customers"), Art(c, "meta_limit_time")];
        p.LimitIcon = UiFactory.Image(c, "LimitIcon", p.LimitIcons[1], Center, new Vector2(0, 80), new Vector2(110, 110));
        p.DescriptionTxt = Label(p, "Description", "+30 Seconds?", new Vector2(0, -10), new Vector2(480, 60), 40f);
        Button(p, c, "PayGemsButton", "button_green", "5 Gems", new Vector2(-140, -110), p.PayGemsClicked, new Vector2(220, 80));
        Button(p, c, "WatchVideoButton", "button_normal", "Video", new Vector2(140, -110), p.WatchVideoClicked, new Vector2(220, 80));
        // Built directly, not with the Button helper, because it plays the close sound where the
        // helper plays the click sound.
        UiFactory.Button(c, "CloseButton", Art(c, "button_close"), new Vector2(1f, 1f), new Vector2(-30, -30), new Vector2(72, 72), onClick: () =>
        {
            c.Engine.Ports.Get<IUiSounds>().Play(UiClip.Close);
            p.Close();
        });
        return p;
    }

    private static LevelUpPopup BuildLevelUp(SceneObject root)
    {
        var p = PopupLayout.Create<LevelUpPopup>(root, "LevelUpPopup", "Level Up!", new Vector2(580, 440));
        p.canAndroidBackClosePopup = true;
        var c = p.contents!.SceneObject;
        var badge = UiFactory.Image(c, "Badge", Art(c, "meta_xp_star"), Center, new Vector2(0, 70), new Vector2(150, 150)).SceneObject;
        p.ExpLevelValueTxt = UiFactory.Text(badge, "Level", "1", Center, new Vector2(0, -4), new Vector2(100, 70), 52f);
        p.ExpLevelValueTxt.Bold = true;
        p.ExpLevelValueTxt.Outline = 3f;
        p.ExpLevelValueTxt.OutlineColor = PopupLayout.TitleOutline;
        // The Coins and Gems rows start at "0"; their value texts are handed over as CoinText and
        // GemText for the popup to fill in.
        var coins = Row(p, "Coins", "coin", "0", new Vector2(-100, -50));
        p.CoinText = coins.Transform.GetChild(0).SceneObject.GetComponent<Text>();
        var gems = Row(p, "Gems", "gem", "0", new Vector2(110, -50));
        p.GemText = gems.Transform.GetChild(0).SceneObject.GetComponent<Text>();
        // The handler itself only hides the popup and credits nothing.
        PopupLayout.ActionButton(p, "ClaimButton", "button_green", "Claim", new Vector2(0, -140), () => p.Hide(false));
        return p;
    }

    private static PausedPopup BuildPaused(SceneObject root)
    {
        var p = PopupLayout.Create<PausedPopup>(root, "PausedPopup", "Paused", new Vector2(560, 500), closeButton: false);
        var c = p.contents!.SceneObject;
        // Both switch pictures are kept on the popup, so a toggle can swap the image without
        // another sprite lookup.
        p.onImage = Art(c, "switch_on");
        p.offImage = Art(c, "switch_off");
        p.levelNumber = Label(p, "LevelNumber", "1", new Vector2(60, 150), new Vector2(120, 50), 36f);
        p.levelLabel = Label(p, "LevelLabel", "Level", new Vector2(-50, 150), new Vector2(140, 50), 32f);
        (p.musicImage, p.musicOnText, p.musicOffText) = Switch(p, "Music", 70, p.ToggleMusic);
        (p.soundImage, p.soundOnText, p.soundOffText) = Switch(p, "Sound", -10, p.ToggleSound);
        PopupLayout.ActionButton(p, "BackButton", "button_red", "Leave", new Vector2(-130, -140), p.BackClicked, new Vector2(200, 80));
        PopupLayout.ActionButton(p, "ContinueButton", "button_green", "Resume", new Vector2(130, -140), p.ContinueClicked, new Vector2(200, 80));
        // The leave question is a popup of its own, drawn over the pause menu with its own dim.
        var leave = PopupLayout.Create<LeaveLevelPopup>(root, "LeaveLevelPopup", "Leave?", new Vector2(540, 380), closeButton: false);
        leave.canAndroidBackClosePopup = true;
        leave.pause = p;
        // This popup is not in the RegisterPopups array, so the loop there never reaches it and it
        // has to be initialised here.
        leave.Initialize();
        PopupLayout.Body(leave, "Message", "Leave the level?\nThe life you spent on it is lost.", new Vector2(0, 30), new Vector2(440, 110), 28f);
        PopupLayout.ActionButton(leave, "YesButton", "button_red", "Leave", new Vector2(-115, -105), leave.LeaveClicked, new Vector2(190, 76));
        PopupLayout.ActionButton(leave, "NoButton", "button_green", "Stay", new Vector2(115, -105), leave.StayClicked, new Vector2(190, 76));
        // The same popup is stored twice, once as the component and once as its scene object;
        // replace both together.
        p.leaveQuestion = leave;
        p.liveWarningPopup = leave.SceneObject;
        return p;
    }

    /// <summary>
    /// Builds one settings row and returns what the popup needs to show its state: the switch
    /// image, the ON text and the OFF text. The toggle action only runs on a click, so the row
    /// starts with the "on" picture and both texts active until the popup updates them.
    /// </summary>
    private static (Image, Text, Text) Switch(PausedPopup p, string label, float y, Action toggle)
    {
        var c = p.contents!.SceneObject;
        var row = UiFactory.Rect(c, label + "Row", Center, new Vector2(0, y), new Vector2(420, 70)).SceneObject;
        var name = UiFactory.Text(row, "Label", label, new Vector2(0f, 0.5f), new Vector2(90, 0), new Vector2(170, 60), 32f, PopupLayout.Ink, TextAlign.MiddleLeft);
        name.Bold = true;
        var button = UiFactory.Button(row, "Switch", Art(c, "switch_on"), new Vector2(1f, 0.5f), new Vector2(-150, 0), new Vector2(110, 52), onClick: () =>
        {
            row.Engine.Ports.Get<IUiSounds>().Play(UiClip.Click);
            toggle();
        });
        // ON and OFF share one position, so only one should be active at a time. Measured from the
        // row's right edge the texts cover -80 to 0 and the switch -205 to -95, which leaves 15
        // between them.
        var on = UiFactory.Text(row, "OnText", "ON", new Vector2(1f, 0.5f), new Vector2(-40, 0), new Vector2(80, 50), 26f, Color.FromHex("#3C8A26"));
        on.Bold = true;
        var off = UiFactory.Text(row, "OffText", "OFF", new Vector2(1f, 0.5f), new Vector2(-40, 0), new Vector2(80, 50), 26f, Color.FromHex("#8E8276"));
        off.Bold = true;
        // Relies on UiFactory.Button putting an Image on the button's own object; otherwise a null
        // would end up in the popup's image field.
        return (button.GetComponent<Image>()!, on, off);
    }

    private static NotEnoughXPPopup BuildNotEnoughXp(SceneObject root)
    {
        var p = PopupLayout.Create<NotEnoughXPPopup>(root, "NotEnoughXPPopup", "Not Enough XP", new Vector2(560, 360));
        p.canAndroidBackClosePopup = true;
        // The text ends in a space, ready for a level number to follow; the popup can write it
        // through RequiredXpTxt.
        p.RequiredXpTxt = Label(p, "RequiredXp", "Required XP level ", new Vector2(0, 20), new Vector2(460, 60), 32f);
        PopupLayout.ActionButton(p, "OkButton", "button_green", "OK", new Vector2(0, -100), () => p.Hide(false));
        return p;
    }
}
