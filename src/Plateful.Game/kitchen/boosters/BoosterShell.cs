/*
 * Builds in code the scene objects behind the boosters: the manager with its records, the candy
 * walk-through and six popups. Ensure is the entry point; it checks for the popups, the
 * walk-through and the manager separately and builds what it does not find. The popup builders
 * only lay out widgets, store them in the popup's fields and wire the buttons, while the popup
 * classes fill in the live values and act on presses. Pictures are looked up by name through Art
 * as the objects are built, so the sprites have to be available before Ensure runs.
 */
using System.Numerics;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Kitchen.Boosters;

/// <summary>
/// The boosters' objects that live for the whole run: the booster manager with the booster list, the candy
/// walk-through with its overlays, and the purchase, info, lock and candy store popups in the shell's registry.
/// Built once, by the first scene that needs them (the hub, or a kitchen started directly).
/// </summary>
public static class BoosterShell
{
    /// <summary>
    /// Name of the scene object that carries the manager component; the manager itself is reached
    /// through BoosterManager.Ins.
    /// </summary>
    public const string ManagerName = "BoosterManager";
    public const string CandyTutorialName = "CandyTutorial";
    /// <summary>
    /// Sorting order of the walk-through's canvas; canvases with a lower order are drawn beneath
    /// it.
    /// </summary>
    public const int TutorialSortingOrder = 550;
    /// <summary>
    /// Middle of the parent, used as the anchor of most widgets here. Positions are offsets from it
    /// with y growing upward, so (0, -150) puts the buy button below the middle of its popup.
    /// </summary>
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>The booster list: kind, name, description, unlock level of the first arena, picture.</summary>
    public static readonly (BoosterType Type, string Name, string Description, int UnlockLevel, string Icon)[] Boosters =
    [
        (BoosterType.DoubleCoins, "DoubleCoins", "Every dish of the level earns twice the coins.", 10, "booster_doublecoins"),
        (BoosterType.BurnProof, "BurnProof", "Nothing burns on the stoves for the whole level.", 13, "booster_burnproof"),
        (BoosterType.InstaCook, "InstaCook", "Food goes on the stoves already cooked: no waiting!", 16, "booster_instacook"),
        (BoosterType.SuperChef, "SuperChef", "Every customer at a table is served at once.", 4, "booster_superchef"),
        (BoosterType.WonderDish, "WonderDish", "The most impatient customer is served at once.", 6, "booster_wonderdish"),
        (BoosterType.IceCream, "IceCream", "Every customer at a table gets all their patience back.", 8, "booster_icecream"),
        (BoosterType.Candy, "Candy", "The most impatient customer gets all their patience back. Free candies every 4 hours!", 5, "booster_candy"),
    ];

    /// <summary>What each step of the candy walk-through says, by step.</summary>
    public static readonly string[] CandySteps =
    [
        "The Candy Store is open!\nIt gives you 5 free candies every 4 hours.",
        "Tap to open the Candy Store.",
        "Collect your free candies!",
        "Great! Close the store.",
        "Now open your kitchen.",
        "Play the level and use a candy on a waiting customer.",
    ];

    /// <summary>Builds what is missing; returns the booster manager.</summary>
    public static BoosterManager Ensure(Scene scene)
    {
        // The buy popup stands for all six: if it is registered, the whole set is skipped. With no
        // popup manager yet, this step does nothing and a later call can still register them.
        if (PopupManager.Instance is { } popups && popups.GetPopup(PopupType.BuyBooster) is null)
        {
            RegisterPopups(popups);
        }
        // Checked apart from the popups, so the walk-through is built even when there is no popup
        // manager to register with.
        if (CandyTutorial.Ins is null)
        {
            BuildCandyTutorial(scene.Engine);
        }
        // An existing manager is returned untouched, so repeated calls do not add the records a
        // second time.
        return BoosterManager.Ins ?? BuildManager(scene.Engine);
    }

    /// <summary>
    /// Gives null for an unknown name instead of throwing. Callers pass that null on as the sprite,
    /// so a missing picture does not stop the build.
    /// </summary>
    public static Sprite? Art(Engine engine, string name) => engine.Sprites.TryGet(name, out var s) ? s : null;

    /// <summary>The booster's picture name.</summary>
    public static string IconName(BoosterType type) => Boosters.First(b => b.Type == type).Icon;

    /// <summary>
    /// Turns each row of the Boosters table into a record that GetBooster can hand to the popups. A
    /// booster type without a record makes the buy, info and lock popups throw when they are shown.
    /// </summary>
    private static BoosterManager BuildManager(Engine engine)
    {
        // Created in the persistent scene rather than the one given to Ensure, so that unloading a
        // hub or kitchen scene does not take the manager with it.
        var obj = engine.Scenes.Persistent.CreateObject(ManagerName);
        // The component exists before its list is filled, so code that runs during AddComponent
        // cannot count on finding any records.
        var manager = obj.AddComponent<BoosterManager>();
        foreach (var (type, name, description, unlock, icon) in Boosters)
        {
            // Looked up once and stored in both Icon and HRIcon. The popups show Icon, and
            // BoosterTutorial.StartTutorial shows HRIcon.
            var sprite = Art(engine, icon);
            manager.BoosterList.Add(new BoosterClass
            {
                boosterType = type,
                Name = name,
                Description = description,
                UnlockLevel = unlock,
                Icon = sprite,
                HRIcon = sprite,
            });
        }
        return manager;
    }

    /// <summary>
    /// Creates one overlay per entry of CandySteps and leaves them all hidden until the
    /// walk-through is started.
    /// </summary>
    private static void BuildCandyTutorial(Engine engine)
    {
        var obj = engine.Scenes.Persistent.CreateObject(CandyTutorialName);
        var tutorial = obj.AddComponent<CandyTutorial>();
        // The canvas hangs under the tutorial's own object, so the overlays share its lifetime.
        var canvas = UiFactory.Canvas(engine.Scenes.Persistent, "CandyTutorialCanvas", TutorialSortingOrder, obj.Transform).SceneObject;
        // The loop index is the step number, and the first and last steps are picked out by it.
        // Every overlay gets the same ButtonClicked handler, so the tutorial has to track the
        // current step itself.
        for (var i = 0; i < CandySteps.Length; i++)
        {
            // The last step shows over the level select: it stands at the top, clear of Upgrade and Play.
            var step = TutorialOverlay.Step(canvas, "Step" + i, CandySteps[i], tutorial.ButtonClicked, i == 0,
                i == CandySteps.Length - 1 ? TutorialOverlay.AtTop : null);
            // Only the opening step carries the jar and the arena pictures; the three pictures are
            // kept in the tutorial's fields so that code can switch them separately.
            if (i == 0)
            {
                UiFactory.Image(step.Bubble, "Jar", Art(engine, "candy_store_jar"), new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(96f, 104f));
                (tutorial.fastFoodObj, tutorial.seaFoodObj, tutorial.biryaniObj) = TutorialOverlay.ArenaArt(step.Bubble);
            }
            // Added in step order, because ShowOnly picks the overlay by its position in this
            // list. Inserting a step shifts the index of every later one.
            tutorial.tutStateObjects.Add(step.Root);
        }
        // No list position equals -1, so ShowOnly deactivates every overlay.
        BoosterTutorial.ShowOnly(tutorial.tutStateObjects, -1);
    }

    // ------------------------------------------------------------------ popups

    private static void RegisterPopups(PopupManager manager)
    {
        // The popups are built beneath the popup manager's own object.
        var root = manager.SceneObject;
        ShellPopupsBuilder.Register(manager, PopupType.BuyBooster, BuildBuy(root));
        ShellPopupsBuilder.Register(manager, PopupType.BoosterInfo, BuildInfo(root));
        ShellPopupsBuilder.Register(manager, PopupType.BoosterLocked, BuildLocked(root));
        ShellPopupsBuilder.Register(manager, PopupType.CandyBooster, BuildCandyStore(root));
        ShellPopupsBuilder.Register(manager, PopupType.CollectLessCandy, BuildCollectLess(root));
        ShellPopupsBuilder.Register(manager, PopupType.CandyStorageFull, BuildStorageFull(root));
        // Initialises the popups only after all six are registered. A popup added above must be
        // added to this list too, or Initialize is not called on it here.
        foreach (var type in new[] { PopupType.BuyBooster, PopupType.BoosterInfo, PopupType.BoosterLocked, PopupType.CandyBooster,
            PopupType.CollectLessCandy, PopupType.CandyStorageFull })
        {
            manager.GetPopup(type)?.Initialize();
        }
    }

    /// <summary>
    /// Bold variant of the popup body text. It returns the text so that a builder can keep it in a
    /// popup field, or drop it when the wording is fixed.
    /// </summary>
    private static Text Label(Popup p, string name, string value, Vector2 position, Vector2 size, float fontSize)
    {
        var text = PopupLayout.Body(p, name, value, position, size, fontSize);
        text.Bold = true;
        return text;
    }

    /// <summary>A gem icon with a number beside it, in a parent.</summary>
    private static Text GemAmount(SceneObject parent, string name, Vector2 position, float fontSize, Color color)
    {
        // The row groups icon and number, so one position moves both. Inside it they are anchored
        // to the left edge, at x 24 and 95.
        var row = UiFactory.Rect(parent, name, Center, position, new Vector2(150f, 50f)).SceneObject;
        // The icon ignores raycasts so that it does not catch a press meant for the button it may
        // sit on. The "0" beside it is only a starting value for the owning popup to replace.
        UiFactory.Image(row, "Gem", Art(parent.Engine, "gem"), new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(44f, 44f)).RaycastTarget = false;
        var text = UiFactory.Text(row, "Value", "0", new Vector2(0f, 0.5f), new Vector2(95f, 0f), new Vector2(100f, 46f), fontSize, color, TextAlign.MiddleLeft);
        text.Bold = true;
        return text;
    }

    /// <summary>
    /// Wires the title, picture and two gem amounts that BuyBoosterPopup.OnShowing fills for the
    /// chosen booster, so one popup serves every kind.
    /// </summary>
    private static BuyBoosterPopup BuildBuy(SceneObject root)
    {
        var p = PopupLayout.Create<BuyBoosterPopup>(root, "BuyBoosterPopup", "Booster", new Vector2(600, 460));
        p.canAndroidBackClosePopup = true;
        var c = p.contents!.SceneObject;
        p.title = PopupLayout.TitleOf(p);
        UiFactory.Image(c, "Glow", Art(root.Engine, "booster_slot"), Center, new Vector2(0, 70), new Vector2(170, 170)).RaycastTarget = false;
        // Starts without a sprite, since the booster is known only on showing. Keeping the aspect
        // fits pictures of any shape into the 136 square without stretching.
        p.boosterIcon = UiFactory.Image(c, "BoosterIcon", null, Center, new Vector2(0, 72), new Vector2(136, 136));
        p.boosterIcon.PreserveAspect = true;
        p.boosterIcon.RaycastTarget = false;
        // Fixed wording: the amount really granted is BoosterManager.BOOSTERS_PER_BUY, so a change
        // there needs a change here.
        Label(p, "Offer", "Get 3 more!", new Vector2(0, -32), new Vector2(420, 44), 32f);
        var have = UiFactory.Rect(c, "Have", Center, new Vector2(0, -74), new Vector2(320, 40)).SceneObject;
        UiFactory.Text(have, "Caption", "You have", new Vector2(0f, 0.5f), new Vector2(80, 0), new Vector2(150, 40), 24f, PopupLayout.Ink, TextAlign.MiddleRight);
        p.currentGems = GemAmount(have, "CurrentGems", new Vector2(75, 0), 26f, PopupLayout.Ink);
        // The caption is empty because the price row is placed on the button instead. YesClicked
        // decides between selling and opening the store, so the button stays usable when gems are
        // short.
        var buy = PopupLayout.ActionButton(p, "BuyButton", "button_green", "", new Vector2(0, -150), p.YesClicked, new Vector2(240, 84)).SceneObject;
        p.requiredGems = GemAmount(buy, "Price", new Vector2(10, 2), 34f, Color.White);
        p.requiredGems.Outline = 3f;
        p.requiredGems.OutlineColor = PopupLayout.TitleOutline;
        return p;
    }

    /// <summary>
    /// Title, picture and description are placeholders that BoosterInfoPopup.OnShowing overwrites
    /// from the booster's record.
    /// </summary>
    private static BoosterInfoPopup BuildInfo(SceneObject root)
    {
        var p = PopupLayout.Create<BoosterInfoPopup>(root, "BoosterInfoPopup", "Booster", new Vector2(600, 440));
        p.canAndroidBackClosePopup = true;
        var c = p.contents!.SceneObject;
        p.TitleTxt = PopupLayout.TitleOf(p);
        p.Icon = UiFactory.Image(c, "Icon", null, Center, new Vector2(0, 70), new Vector2(130, 130));
        p.Icon.PreserveAspect = true;
        p.Icon.RaycastTarget = false;
        p.DescriptionTxt = PopupLayout.Body(p, "Description", "", new Vector2(0, -45), new Vector2(520, 96), 24f);
        PopupLayout.ActionButton(p, "OkButton", "button_green", "OK", new Vector2(0, -140), () => p.Hide(false), new Vector2(200, 76));
        return p;
    }

    private static BoosterLockedPopup BuildLocked(SceneObject root)
    {
        var p = PopupLayout.Create<BoosterLockedPopup>(root, "BoosterLockedPopup", "Locked", new Vector2(560, 400));
        p.canAndroidBackClosePopup = true;
        var c = p.contents!.SceneObject;
        UiFactory.Image(c, "Lock", Art(root.Engine, "booster_lock"), Center, new Vector2(0, 75), new Vector2(96, 104)).RaycastTarget = false;
        PopupLayout.Body(p, "Message", "This booster opens at", new Vector2(0, -10), new Vector2(440, 40), 28f);
        // "Level 1" is replaced on showing by the record's UnlockLevel; a value of 10 reads "Level
        // 10".
        p.unlockLevel = Label(p, "UnlockLevel", "Level 1", new Vector2(0, -55), new Vector2(440, 50), 40f);
        PopupLayout.ActionButton(p, "OkButton", "button_green", "OK", new Vector2(0, -130), () => p.Hide(false), new Vector2(200, 76));
        return p;
    }

    /// <summary>
    /// The numbers written here, such as "0/5", "10" and "04:00:00", are starting texts. The popup
    /// holds references to these labels so that it can write the real state.
    /// </summary>
    private static CandyBoosterPopup BuildCandyStore(SceneObject root)
    {
        var engine = root.Engine;
        var p = PopupLayout.Create<CandyBoosterPopup>(root, "CandyBoosterPopup", "Candy Store", new Vector2(720, 500));
        p.canAndroidBackClosePopup = true;
        var c = p.contents!.SceneObject;
        UiFactory.Image(c, "Jar", Art(engine, "candy_store_jar"), Center, new Vector2(-200, 40), new Vector2(170, 184)).RaycastTarget = false;
        p.ownCountTxt = Label(p, "OwnCount", "0/5", new Vector2(-200, -90), new Vector2(200, 50), 40f);
        Label(p, "CandiesCaption", "Candies", new Vector2(-200, -130), new Vector2(200, 34), 24f);

        // The storage and its enlargement.
        var storage = UiFactory.Image(c, "Storage", Art(engine, "meta_info_panel"), Center, new Vector2(110, 80), new Vector2(380, 160)).SceneObject;
        var heading = UiFactory.Text(storage, "Heading", "Storage", ShellUi.Top, new Vector2(0, -24), new Vector2(300, 34), 26f, PopupLayout.Ink);
        heading.Bold = true;
        p.currentLimitTxt = UiFactory.Text(storage, "CurrentLimit", "5", Center, new Vector2(-110, 8), new Vector2(90, 46), 36f, PopupLayout.Ink);
        p.currentLimitTxt.Bold = true;
        UiFactory.Text(storage, "Arrow", ">", Center, new Vector2(-55, 8), new Vector2(40, 46), 36f, PopupLayout.Ink).Bold = true;
        p.upgradedLimitTxt = UiFactory.Text(storage, "UpgradedLimit", "10", Center, new Vector2(0, 8), new Vector2(90, 46), 36f, Color.FromHex("#3C8A26"));
        p.upgradedLimitTxt.Bold = true;
        // The handler plays the click sound itself and then passes the press to the popup, which
        // decides whether the storage grows.
        var upgrade = UiFactory.Button(storage, "UpgradeButton", Art(engine, "button_normal"), Center, new Vector2(110, -10), new Vector2(130, 70), onClick: () =>
        {
            UiSound.Click();
            p.UpgradeButtonClicked();
        }).SceneObject;
        p.upgradeCostTxt = GemAmount(upgrade, "Cost", new Vector2(8, 2), 28f, Color.White);
        p.upgradeCostTxt.Outline = 3f;
        p.upgradeCostTxt.OutlineColor = PopupLayout.TitleOutline;

        // Collect, or the wait.
        p.collectBtn = UiFactory.Button(c, "CollectButton", Art(engine, "button_green"), Center, new Vector2(110, -110), new Vector2(300, 90), onClick: () =>
        {
            UiSound.Click();
            p.CollectButtonClicked();
        });
        // The field keeps the scene object, not the text, so the whole label can be switched on or
        // off. The text component is therefore fetched back below for styling, and it exists
        // because UiFactory.Text has just made it.
        p.collectObj = UiFactory.Text(p.collectBtn.SceneObject, "CollectLabel", "Collect 5", Center, new Vector2(0, 2), new Vector2(280, 60), 34f).SceneObject;
        var collectText = p.collectObj.GetComponent<Text>()!;
        collectText.Bold = true;
        collectText.Outline = 3f;
        collectText.OutlineColor = PopupLayout.TitleOutline;
        // Lies on the same button and over the same area as the collect label. Nothing here hides
        // either of them, so choosing which one shows is left to the popup.
        p.timerObj = UiFactory.Rect(p.collectBtn.SceneObject, "Timer", Center, Vector2.Zero, new Vector2(280, 80)).SceneObject;
        UiFactory.Text(p.timerObj, "Caption", "Next candies in", ShellUi.Top, new Vector2(0, -14), new Vector2(280, 28), 20f).Bold = true;
        p.timerTxt = UiFactory.Text(p.timerObj, "Time", "04:00:00", ShellUi.Bottom, new Vector2(0, 22), new Vector2(280, 40), 32f);
        p.timerTxt.Bold = true;
        p.timerTxt.Outline = 3f;
        p.timerTxt.OutlineColor = PopupLayout.TitleOutline;
        return p;
    }

    private static CollectLessCandyPopup BuildCollectLess(SceneObject root)
    {
        var engine = root.Engine;
        var p = PopupLayout.Create<CollectLessCandyPopup>(root, "CollectLessCandyPopup", "Almost Full", new Vector2(600, 460));
        p.canAndroidBackClosePopup = true;
        var c = p.contents!.SceneObject;
        p.youCanStoreTxt = PopupLayout.Body(p, "YouCanStore", "", new Vector2(0, 110), new Vector2(500, 40), 26f);
        var frame = UiFactory.Image(c, "ProgressFrame", Art(engine, "progress_bar_frame"), Center, new Vector2(0, 50), new Vector2(400, 44)).SceneObject;
        // Centred in its frame and 12 smaller each way, 388 by 32 in 400 by 44, which leaves a
        // border of 6 on every side.
        p.progressBar = UiFactory.Image(frame, "ProgressBar", Art(engine, "progress_bar_fill"), Center, Vector2.Zero, new Vector2(388, 32));
        // A filled image shows a fraction of itself, here growing horizontally, so progress can be
        // displayed without resizing the bar.
        p.progressBar.Type = ImageType.Filled;
        p.progressBar.FillMethod = FillMethod.Horizontal;
        p.progressTxt = UiFactory.Text(frame, "Progress", "0/5", Center, Vector2.Zero, new Vector2(200, 40), 26f);
        p.progressTxt.Bold = true;
        p.progressTxt.Outline = 2f;
        p.progressTxt.OutlineColor = PopupLayout.TitleOutline;
        p.collectNowTxt = Label(p, "CollectNow", "", new Vector2(0, -15), new Vector2(500, 44), 30f);
        // Collects first and closes afterwards, so the popup is still open while
        // CollectButtonClicked runs.
        var button = PopupLayout.ActionButton(p, "CollectButton", "button_green", "", new Vector2(0, -120), () =>
        {
            p.CollectButtonClicked();
            p.Hide(false);
        }, new Vector2(240, 84)).SceneObject;
        UiFactory.Image(button, "Candy", Art(engine, "booster_candy"), new Vector2(0f, 0.5f), new Vector2(50, 2), new Vector2(60, 60)).RaycastTarget = false;
        p.collectCountTxt = UiFactory.Text(button, "Count", "0", Center, new Vector2(30, 2), new Vector2(120, 60), 38f);
        p.collectCountTxt.Bold = true;
        p.collectCountTxt.Outline = 3f;
        p.collectCountTxt.OutlineColor = PopupLayout.TitleOutline;
        return p;
    }

    /// <summary>
    /// Keeps no widget references, because all its wording is fixed; its one action button just
    /// closes it.
    /// </summary>
    private static CandyStorageFullPopup BuildStorageFull(SceneObject root)
    {
        var p = PopupLayout.Create<CandyStorageFullPopup>(root, "CandyStorageFullPopup", "Storage Full", new Vector2(560, 400));
        p.canAndroidBackClosePopup = true;
        var c = p.contents!.SceneObject;
        UiFactory.Image(c, "Jar", Art(root.Engine, "candy_store_jar"), Center, new Vector2(0, 70), new Vector2(100, 108)).RaycastTarget = false;
        PopupLayout.Body(p, "Message", "Your candy jar is full!\nUse some candies or make it bigger.", new Vector2(0, -40), new Vector2(460, 90), 26f);
        PopupLayout.ActionButton(p, "OkButton", "button_green", "OK", new Vector2(0, -135), () => p.Hide(false), new Vector2(200, 76));
        return p;
    }
}
