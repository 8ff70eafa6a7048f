/*
 * Lays out what surrounds the upgrade scene's food and kitchen lists and connects it to the
 * GUIHandlerScript and the popup components. Build, in the same class, makes the interior panel
 * first so that the food panel covers it, then the bottom bar, which reads the food panel from the
 * handler, and then the popups, offers and tutorial. PopupRoot, Title, Costs and ValueRow are
 * shared pieces of the popups. Once the scene runs, UpgradePanelButtons keeps the bottom buttons
 * in step with the visible panel.
 */
using System.Numerics;
using Plateful.Game.Arenas;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Upgrades;

// The popups, the offer, the tutorial pointers, the interior panel and the bottom buttons.
public static partial class UpgradeScene
{
    /// <summary>
    /// Makes a full-screen holder with the tint and the centred frame as its children. The returned
    /// Root is the frame, not the holder, so a caller that needs the whole popup must go up to the
    /// frame's parent. The CanvasGroup sits on the holder and therefore governs tint and frame
    /// together.
    /// </summary>
    private static (SceneObject Root, Image Tint, CanvasGroup Group) PopupRoot(SceneObject canvas, string name, Vector2 size)
    {
        var holder = UiFactory.Stretch(canvas, name).SceneObject;
        var tint = ShellUi.Fill(holder, "Tint", null, PopupLayout.Tint);
        // The tint fills the screen and takes presses, so they do not fall through to the cards
        // and buttons beneath the popup.
        tint.RaycastTarget = true;
        var group = holder.AddComponent<CanvasGroup>();
        var frame = ShellUi.Picture(holder, "Frame", "popup_frame", Center, Vector2.Zero, size).SceneObject;
        // The frame takes presses too, so its empty areas also stop them.
        frame.GetComponent<Image>()!.RaycastTarget = true;
        return (frame, tint, group);
    }

    /// <summary>
    /// Hangs the ribbon on the frame's top edge and returns its text empty, for the caller or the
    /// popup component to fill.
    /// </summary>
    private static Text Title(SceneObject frame, Vector2 size)
    {
        var ribbon = ShellUi.Picture(frame, "Ribbon", "popup_ribbon", ShellUi.Top, new Vector2(0f, 10f), new Vector2(440f, 96f)).SceneObject;
        return ShellUi.Headline(ribbon, "Title", "", Center, new Vector2(0f, 8f), new Vector2(360f, 56f), 32f);
    }

    private static void Arrow(SceneObject parent, Vector2 position) =>
        ShellUi.Headline(parent, "Arrow", ">", Center, position, new Vector2(40f, 40f), 32f);

    /// <summary>
    /// Assembles the food popup and binds its parts to the component's fields. It is returned with
    /// its objects still active, and Build stores it as the food menu of FoodUIData.
    /// </summary>
    private static FoodUpgradePopUP BuildFoodPopup(SceneObject canvas)
    {
        var size = new Vector2(640f, 440f);
        var (frame, tint, group) = PopupRoot(canvas, "FoodUpgradePopUP", size);
        // The component goes on the holder, the frame's parent, so that it sits beside the
        // CanvasGroup and covers the tint as well as the frame.
        var popup = frame.Transform.Parent!.SceneObject.AddComponent<FoodUpgradePopUP>();
        // The dim behind stays at its own strength (the base would fade it to opaque); the group hides it with the popup.
        _ = tint;
        popup.canvasGroup = group;
        popup.productname = Title(frame, size);
        popup.itemImage = ShellUi.Picture(frame, "Item", "upg_food_0", Center, new Vector2(-180f, 40f), new Vector2(160f, 146f));
        popup.itemImage.PreserveAspect = true;
        var values = UiFactory.Rect(frame, "UpgradeDataUI", Center, new Vector2(110f, 60f), new Vector2(340f, 120f)).SceneObject;
        popup.upgradeDataUI = values;
        ShellUi.Body(values, "Head", "Price per portion", ShellUi.Top, new Vector2(0f, -14f), new Vector2(320f, 30f), 24f).Bold = true;
        popup.currentCoin = ShellUi.Headline(values, "Current", "-", Center, new Vector2(-80f, -22f), new Vector2(120f, 50f), 38f);
        Arrow(values, new Vector2(0f, -22f));
        popup.targetCoin = ShellUi.Headline(values, "Next", "-", Center, new Vector2(80f, -22f), new Vector2(120f, 50f), 38f);
        popup.targetCoin.Color = Color.FromHex("#9BE07A");
        popup.priceAmount = UiFactory.Text(frame, "PriceText", "", Center, new Vector2(110f, -20f), new Vector2(320f, 30f), 20f, ShellUi.Ink, TextAlign.MiddleCenter);
        // This text is bound to the popup but kept inactive; the Current and Next figures above
        // are the visible ones.
        popup.priceAmount.SceneObject.SetActive(false);
        Costs(frame, popup);
        // The upgrade and GREAT! buttons share one place and size, so only one should be active at
        // a time; GREAT! begins inactive. Both get an empty press action here and are handed to
        // the popup through its fields.
        popup.upgradeButton = ShellUi.Button(frame, "UpgradeButton", "button_green", ShellUi.Bottom, new Vector2(0f, 60f), new Vector2(240f, 80f), "UPGRADE", 30f, () => { });
        popup.greatButton = ShellUi.Button(frame, "GreatButton", "button_normal", ShellUi.Bottom, new Vector2(0f, 60f), new Vector2(240f, 80f), "GREAT!", 30f, () => { });
        popup.greatButton.SceneObject.SetActive(false);
        // The sound port is looked up at the moment of the press, and the sound starts before the
        // popup is told to hide.
        UiFactory.Button(frame, "CloseButton", ShellUi.Art(canvas.Engine, "button_close"), ShellUi.TopRight, new Vector2(-30f, -30f), new Vector2(72f, 72f),
            onClick: () => { frame.Engine.Ports.Get<IUiSounds>().Play(UiClip.Close); popup.HideButtonClicked(); });
        return popup;
    }

    /// <summary>
    /// Takes the base class of the popups, so the food and kitchen popups get the same coin and gem
    /// row bound to the same two inherited fields.
    /// </summary>
    private static void Costs(SceneObject frame, UpgradePopupBase popup)
    {
        var costs = UiFactory.Rect(frame, "Costs", Center, new Vector2(0f, -80f), new Vector2(420f, 50f)).SceneObject;
        ShellUi.Picture(costs, "CoinIcon", "coin", Center, new Vector2(-150f, 0f), new Vector2(44f, 44f));
        popup.coinAmount = ShellUi.Headline(costs, "Gold", "0", Center, new Vector2(-80f, 0f), new Vector2(110f, 44f), 30f);
        ShellUi.Picture(costs, "GemIcon", "gem", Center, new Vector2(60f, 0f), new Vector2(44f, 44f));
        popup.gemAmount = ShellUi.Headline(costs, "Gems", "0", Center, new Vector2(130f, 0f), new Vector2(110f, 44f), 30f);
    }

    /// <summary>
    /// Follows the food popup's pattern but shows two value rows, time and portions, instead of one
    /// price. The handler is passed in only to receive the tutorial pointer that lives inside this
    /// popup.
    /// </summary>
    private static KitchenUpgradePopup BuildKitchenPopup(SceneObject canvas, GUIHandlerScript gui)
    {
        var size = new Vector2(640f, 460f);
        var (frame, tint, group) = PopupRoot(canvas, "KitchenUpgradePopup", size);
        var popup = frame.Transform.Parent!.SceneObject.AddComponent<KitchenUpgradePopup>();
        // The dim behind stays at its own strength (the base would fade it to opaque); the group hides it with the popup.
        _ = tint;
        popup.canvasGroup = group;
        popup.productName = Title(frame, size);
        popup.itemImage = ShellUi.Picture(frame, "Item", "upg_kitchen_0", Center, new Vector2(-180f, 50f), new Vector2(160f, 146f));
        popup.itemImage.PreserveAspect = true;
        var values = UiFactory.Rect(frame, "UpgradeDataUI", Center, new Vector2(110f, 60f), new Vector2(340f, 150f)).SceneObject;
        popup.upgradeDataUI = values;
        // Each row is 72 high, so with centres at 36 and -38 they span 0 to 72 and -74 to -2,
        // which just fits the 150 high box. The returned row objects are kept so that either row
        // can be switched as a whole.
        popup.timeShow = ValueRow(values, "TimeRow", "Time (sec)", new Vector2(0f, 36f), out popup.currentTime, out popup.targetTime);
        popup.portionShow = ValueRow(values, "PortionRow", "Portions", new Vector2(0f, -38f), out popup.currentPortion, out popup.targetPortion);
        popup.timeAmount = UiFactory.Text(frame, "TimeText", "", Center, new Vector2(-180f, -40f), new Vector2(200f, 24f), 18f, ShellUi.Ink, TextAlign.MiddleCenter);
        popup.portionAmount = UiFactory.Text(frame, "PortionText", "", Center, new Vector2(-180f, -62f), new Vector2(200f, 24f), 18f, ShellUi.Ink, TextAlign.MiddleCenter);
        // The card's own texts are kept for the split above; the rows show them.
        popup.timeAmount.SceneObject.SetActive(false);
        popup.portionAmount.SceneObject.SetActive(false);
        Costs(frame, popup);
        popup.upgradeButton = ShellUi.Button(frame, "UpgradeButton", "button_green", ShellUi.Bottom, new Vector2(0f, 60f), new Vector2(240f, 80f), "UPGRADE", 30f, () => { });
        popup.greatButton = ShellUi.Button(frame, "GreatButton", "button_normal", ShellUi.Bottom, new Vector2(0f, 60f), new Vector2(240f, 80f), "GREAT!", 30f, () => { });
        popup.greatButton.SceneObject.SetActive(false);
        var close = UiFactory.Button(frame, "CloseButton", ShellUi.Art(canvas.Engine, "button_close"), ShellUi.TopRight, new Vector2(-30f, -30f), new Vector2(72f, 72f),
            onClick: () => { frame.Engine.Ports.Get<IUiSounds>().Play(UiClip.Close); popup.HideButtonClicked(); });
        // Unlike the food popup, this one also keeps its close button, so the button itself can be
        // switched on or off.
        popup.CloseButton = close.SceneObject;

        // The tutorial's pointer at the upgrade button.
        var pointer = ShellUi.Picture(frame, "KitchenTut_02", "upg_pointer", ShellUi.Bottom, new Vector2(170f, 70f), new Vector2(70f, 86f)).SceneObject;
        pointer.Transform.LocalRotation = 0.6f;
        pointer.SetActive(false);
        // The pointer is a child of the popup's frame, so it can only be seen while the popup is.
        // It stays inactive until the press on the first tutorial step turns it on.
        gui.KitchenTut_02 = pointer;
        return popup;
    }

    /// <summary>
    /// Returns the row and passes out its two figures, which show "-" until they are filled. The
    /// arrow between them and the green of the second mark the change from the present value to the
    /// next.
    /// </summary>
    private static SceneObject ValueRow(SceneObject parent, string name, string heading, Vector2 position, out Text? current, out Text? next)
    {
        var row = UiFactory.Rect(parent, name, Center, position, new Vector2(340f, 72f)).SceneObject;
        ShellUi.Body(row, "Head", heading, ShellUi.Top, new Vector2(0f, -4f), new Vector2(320f, 26f), 22f).Bold = true;
        current = ShellUi.Headline(row, "Current", "-", Center, new Vector2(-80f, -12f), new Vector2(120f, 44f), 32f);
        Arrow(row, new Vector2(0f, -12f));
        next = ShellUi.Headline(row, "Next", "-", Center, new Vector2(80f, -12f), new Vector2(120f, 44f), 32f);
        next.Color = Color.FromHex("#9BE07A");
        return row;
    }

    /// <summary>
    /// This popup has no component or CanvasGroup of its own: the handler owns the holder, and
    /// showing or hiding it means switching that object's active state.
    /// </summary>
    private static void BuildUnlockPopup(SceneObject canvas, GUIHandlerScript gui)
    {
        var holder = UiFactory.Stretch(canvas, "UnlockPopup").SceneObject;
        ShellUi.Fill(holder, "Tint", null, PopupLayout.Tint).RaycastTarget = true;
        var frame = ShellUi.Picture(holder, "Frame", "popup_frame", Center, Vector2.Zero, new Vector2(560f, 340f)).SceneObject;
        // The title and the description below are left empty and stored in the handler, which has
        // to fill them before the popup is shown.
        gui.unlockTitle = Title(frame, new Vector2(560f, 340f));
        ShellUi.Picture(frame, "Lock", "upg_lock", Center, new Vector2(0f, 40f), new Vector2(72f, 84f));
        gui.Description = ShellUi.Body(frame, "Description", "", Center, new Vector2(0f, -40f), new Vector2(480f, 60f), 28f);
        gui.Description.Bold = true;
        ShellUi.Button(frame, "OkButton", "button_green", ShellUi.Bottom, new Vector2(0f, 56f), new Vector2(200f, 72f), "OK", 30f, gui.HideUnlockPopup);
        holder.SetActive(false);
        gui.unlockPopup = holder;
    }

    /// <summary>
    /// Makes all three offer panels whatever the arena is, each inactive and stored in its own
    /// handler field, so showing an offer is a matter of activating the right one.
    /// </summary>
    private static void BuildOffers(SceneObject canvas, GUIHandlerScript gui, ArenaDefinition arena)
    {
        SceneObject Offer(string num)
        {
            var holder = UiFactory.Stretch(canvas, "AutoOfferScreenPanel_0" + num).SceneObject;
            ShellUi.Fill(holder, "Tint", null, PopupLayout.Tint).RaycastTarget = true;
            var frame = ShellUi.Picture(holder, "Frame", "popup_frame", Center, Vector2.Zero, new Vector2(620f, 420f)).SceneObject;
            Title(frame, new Vector2(620f, 420f)).Value = "Automatic Machine";
            // The third panel serves arena 5: "1" and "2" stand for their own arenas, while "3"
            // becomes "5" for both the machine picture and the offer lookup. The panel's object
            // name still ends in 03.
            var arenaNum = num == "3" ? "5" : num;
            var machine = ShellUi.Picture(frame, "Machine", "upg_machine", Center, new Vector2(-170f, 30f), new Vector2(150f, 150f));
            machine.Sprite = MachinePicture(canvas.Engine, arenaNum);
            machine.PreserveAspect = true;
            var offer = UpgradeTables.OfferOf(arenaNum);
            // Where the table has no offer for the arena, the text and the price label stay empty
            // and the panel is still built. An offer with 50 XP would read "+50 XP" on the second
            // line.
            var line = offer is null ? "" : $"Your pans cook by themselves!\n+{offer.Xp} XP";
            ShellUi.Body(frame, "Text", line, Center, new Vector2(90f, 30f), new Vector2(330f, 120f), 26f);
            var buy = ShellUi.Button(frame, "BuyButton", "button_green", ShellUi.Bottom, new Vector2(0f, 60f), new Vector2(240f, 80f), offer?.GemsTaken.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "", 32f, gui.AutoMaticMachineOfferPurchased);
            ShellUi.Picture(buy.SceneObject, "Gem", "gem", Center, new Vector2(-62f, 3f), new Vector2(40f, 40f));
            UiFactory.Button(frame, "CloseButton", ShellUi.Art(canvas.Engine, "button_close"), ShellUi.TopRight, new Vector2(-30f, -30f), new Vector2(72f, 72f),
                onClick: gui.AutoMaticMachineOfferCloseButtonClicked);
            holder.SetActive(false);
            return holder;
        }
        gui.AutoOfferScreenPanel_01 = Offer("1");
        gui.AutoOfferScreenPanel_02 = Offer("2");
        gui.AutoOfferScreenPanel_03 = Offer("3");
        _ = arena;
    }

    /// <summary>
    /// Builds steps 1 and 3 of the kitchen tutorial; the pointer of step 2 belongs to the kitchen
    /// popup. Both steps start inactive and are stored in the handler. Their targets are
    /// see-through buttons laid over the real card and tab, so the positions here must follow any
    /// change to that layout.
    /// </summary>
    private static void BuildTutorial(Scene scene, SceneObject root, GUIHandlerScript gui, ArenaDefinition arena)
    {
        // The tutorial's sorting order of 25 lies between the main canvas at 0 and the popups at
        // 30, so an opened popup is drawn over the tutorial.
        var canvas = UiFactory.Canvas(scene, TutorialCanvasName, TutorialSortingOrder, root.Transform).SceneObject;
        // Made before the steps, so that their targets lie above it and can still be pressed while
        // it stops presses on the rest of the screen.
        var blocker = ShellUi.Fill(canvas, "TutorialBlocker", null, new Color(0f, 0f, 0f, 0.35f));
        blocker.RaycastTarget = true;
        blocker.SceneObject.SetActive(false);
        gui.TutorialBlocker = blocker.SceneObject;

        // Step 1: a press on the tutorial's kitchen card (the second row, the third in the bakery) opens its popup.
        int row = arena.Number == 3 ? 2 : 1;
        // Finds the card's centre with the list scrolled to its top. The visible area's top is
        // 192: the view's centre -30, plus half its height 226, less the margin 4. From there go
        // the list's padding of 10, half a card (68) and 146 for each row above. Row 1 gives 192 -
        // 10 - 68 - 146 = -32, and row 2 in arena 3 gives -178.
        float y = 192f - 10f - CardHeight / 2f - row * (CardHeight + CardSpacing);
        var step1 = UiFactory.Rect(canvas, "KitchenTut_01", Center, new Vector2(0f, y), new Vector2(CardWidth, CardHeight)).SceneObject;
        var target = UiFactory.Button(step1, "Target", null, Center, Vector2.Zero, new Vector2(CardWidth, CardHeight));
        target.SceneObject.GetComponent<Image>()!.Color = new Color(1f, 1f, 1f, 0.12f);
        target.OnClick.AddListener(() =>
        {
            // Step 1 gives way to the pointer inside the popup before the card is opened. The
            // pointer is read from the handler at the time of the press, and a missing one is
            // skipped.
            step1.SetActive(false);
            gui.KitchenTut_02?.SetActive(true);
            gui.OpenTutorialCard();
        });
        var pointer = ShellUi.Picture(step1, "Pointer", "upg_pointer", Center, new Vector2(CardWidth / 2f - 30f, -40f), new Vector2(70f, 86f)).SceneObject;
        pointer.Transform.LocalRotation = 0.6f;
        // The hint in the card's own empty middle: right of its marks, under its name, left of its figures, so it
        // hides no word of this card or the others and leaves the button the arrow points at in sight.
        Hint(step1, "Tap to upgrade!", new Vector2(-CardWidth / 2f + 380f, -25f), 160f, 70f, 24f);
        step1.SetActive(false);
        gui.KitchenTut_01 = step1;
        gui.upgradeTutBtn = target;
        // A second listener on the same target, so one press runs both this and the step change
        // above.
        target.OnClick.AddListener(gui.UpgradeTutBtn_OnClick);

        // Step 3: the food tab ends the tutorial.
        var step3 = UiFactory.Rect(canvas, "KitchenTut_03", Center, new Vector2(-140f, 232f), new Vector2(240f, 76f)).SceneObject;
        var tab = UiFactory.Button(step3, "Target", null, Center, Vector2.Zero, new Vector2(240f, 76f));
        tab.SceneObject.GetComponent<Image>()!.Color = new Color(1f, 1f, 1f, 0.12f);
        // Makes the same call as the food tab itself, so pressing the target switches the list
        // just as the tab would.
        tab.OnClick.AddListener(() => gui.upgrdaes("foodUpgrade"));
        // The arrow points down at the tab from the free strip between the gem and XP counters, and the hint reads
        // beside it there, over no card.
        var tabPointer = ShellUi.Picture(step3, "Pointer", "upg_pointer", Center, new Vector2(95f, 77f), new Vector2(70f, 86f)).SceneObject;
        tabPointer.Transform.LocalRotation = 180f;
        Hint(step3, "Now upgrade your food!", new Vector2(245f, 84f), 200f, 64f, 24f);
        step3.SetActive(false);
        gui.KitchenTut_03 = step3;
    }

    /// <summary>A walk-through hint: dark words on a cream band, so they read over whatever card lies under them.</summary>
    private static void Hint(SceneObject step, string text, Vector2 position, float width, float height = 56f, float size = 26f)
    {
        var band = ShellUi.Picture(step, "HintBand", "shell_tip_band", Center, position, new Vector2(width, height)).SceneObject;
        // A band taller than one line takes the words on two.
        var twoLines = height >= size * 2.4f;
        // Two lines need a height of at least 2.4 times the text size. At size 24 the limit is
        // 57.6, so bands of 70 and 64 both wrap; the defaults of 56 and 26 fall short of 62.4 and
        // keep one line. Wrapped text gets a narrower side margin and nearly the whole height: a
        // 160 by 70 band leaves 136 by 60.
        var words = ShellUi.Body(band, "Hint", text, Center, Vector2.Zero, new Vector2(width - (twoLines ? 24f : 40f), twoLines ? height - 10f : 36f), size);
        words.Bold = true;
        words.Wrap = twoLines;
    }

    /// <summary>
    /// Builds the scrolling grid with one card for each interior item. The panel stays active,
    /// because the food panel is made later and covers it; the player sees this one when the food
    /// panel is hidden.
    /// </summary>
    private static void BuildInterior(SceneObject canvas, GUIHandlerScript gui, ArenaDefinition arena)
    {
        var panel = UiFactory.Stretch(canvas, "_ExtUpgrades").SceneObject;
        ShellUi.Picture(panel, "Frame", "upg_panel", Center, new Vector2(0f, -20f), new Vector2(PanelWidth, 500f));
        var heading = ShellUi.Picture(panel, "Heading", "upg_tab_pressed", Center, new Vector2(0f, 232f), new Vector2(240f, 76f)).SceneObject;
        ShellUi.Headline(heading, "Title", "INTERIOR", Center, new Vector2(0f, 3f), new Vector2(210f, 50f), 30f);
        var view = UiFactory.Rect(panel, "ScrollView", Center, new Vector2(0f, -30f), new Vector2(PanelWidth - 60f, 452f)).SceneObject;
        // Fully transparent, so it draws nothing, but it gives the scroll view a surface that can
        // catch drags between the cards.
        view.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
        var viewport = UiFactory.Stretch(view, "Viewport", margin: 4f);
        viewport.SceneObject.AddComponent<RectMask>();
        var items = InteriorCardCount(arena.Number);
        // Adding 4 before the whole-number division rounds up to full rows of five: 11 items give
        // 15 / 5 = 3 rows, while 10 give 14 / 5 = 2.
        int rows = (items + 4) / 5;
        // Each row takes 220, a cell of 210 plus the spacing of 10, and 20 covers the padding.
        // Three rows make 680, taller than the view, so the grid scrolls. Cell size, spacing and
        // column count below must change together with these sums.
        var content = UiFactory.Rect(viewport.SceneObject, "Content", ShellUi.Top, Vector2.Zero, new Vector2(PanelWidth - 80f, rows * 220f + 20f));
        // With the pivot on the top edge the content hangs down from the top of the viewport, so
        // the first row is what shows at the start.
        content.Pivot = new Vector2(0.5f, 1f);
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(180f, 210f);
        grid.Spacing = new Vector2(14f, 10f);
        grid.Padding = new RectOffset(10f, 10f, 10f, 10f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 5;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = false;
        for (int i = 0; i < items; i++)
        {
            BuildInteriorCard(content.SceneObject, i);
        }
        _ = gui;
    }

    /// <summary>
    /// Must run after BuildFoodAndKitchen, since the switcher below takes the food panel from the
    /// handler and a null there would leave it always treating food as showing.
    /// </summary>
    private static void BuildBottomBar(SceneObject canvas, GUIHandlerScript gui, ArenaDefinition arena)
    {
        var back = ShellUi.Button(canvas, "BackButton", "button_normal", ShellUi.BottomLeft, new Vector2(140f, 46f), new Vector2(220f, 76f), "  HUB", 30f, gui.BackButtonTapped);
        ShellUi.Picture(back.SceneObject, "Arrow", "shell_back_arrow", Left, new Vector2(40f, 4f), new Vector2(40f, 40f));
        ShellUi.Button(canvas, "KitchenButton", "button_green", ShellUi.BottomRight, new Vector2(-140f, 46f), new Vector2(220f, 76f), "KITCHEN", 30f, () => gui.TestClick("_panelMenu"));
        // The INTERIOR and FOOD buttons share one place; the switcher shows one and hides the
        // other according to the visible panel.
        var interior = ShellUi.Button(canvas, "InteriorButton", "button_normal", ShellUi.Bottom, new Vector2(-130f, 46f), new Vector2(230f, 76f), "INTERIOR", 28f, () => gui.TestClick("_ExtUpgrades"));
        var food = ShellUi.Button(canvas, "FoodKitchenButton", "button_normal", ShellUi.Bottom, new Vector2(-130f, 46f), new Vector2(230f, 76f), "FOOD", 28f, () => gui.TestClick("_foodUpgrades"));
        var switcher = canvas.AddComponent<UpgradePanelButtons>();
        switcher.panel = gui._foodUpgrades;
        switcher.interiorButton = interior.SceneObject;
        switcher.foodButton = food.SceneObject;
        // An arena without an offer preference gets no machine button, and the switcher's machine
        // fields keep their defaults.
        if (UpgradeTables.OfferPreference(arena.Number) is { } pref)
        {
            var machine = ShellUi.Button(canvas, "AutoMachineButton", "button_normal", ShellUi.Bottom, new Vector2(130f, 46f), new Vector2(230f, 76f), "  MACHINE", 26f, gui.ShowAutoMachineOffer);
            ShellUi.Picture(machine.SceneObject, "Icon", "upg_machine", Left, new Vector2(34f, 4f), new Vector2(46f, 46f));
            switcher.machineButton = machine.SceneObject;
            switcher.machinePreference = pref;
        }
    }
}

/// <summary>Shows the bottom bar's panel button for the panel that is not showing, and the machine offer until it is bought.</summary>
public class UpgradePanelButtons : Behaviour
{
    /// <summary>
    /// The panel is the food panel, whose active state decides which buttons show. Any of these may
    /// be null, and Update then skips that button.
    /// </summary>
    public SceneObject? panel, interiorButton, foodButton, machineButton;
    /// <summary>
    /// Preference key that marks the machine as bought; it is read only when there is a machine
    /// button.
    /// </summary>
    public string machinePreference = "";

    /// <summary>
    /// Checks the state every frame instead of waiting for an event, so the buttons follow a panel
    /// change or a purchase without being told.
    /// </summary>
    protected override void Update()
    {
        // With no panel set, food counts as showing, so the interior button is the one on offer.
        bool food = panel?.ActiveSelf ?? true;
        interiorButton?.SetActive(food);
        foodButton?.SetActive(!food);
        // The machine button belongs to the food panel's view and goes away once the preference is
        // 1; any other value keeps it. With no button the whole argument is skipped, so the empty
        // default key is never looked up.
        machineButton?.SetActive(food && Prefs.GetInt(machinePreference) != 1);
    }
}
