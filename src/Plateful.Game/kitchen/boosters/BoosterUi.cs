/*
 * Builds the boosters' buttons and the walk-through overlays in code, with no prefab or layout
 * file. Each builder creates its objects through UiFactory, adds the behaviour that runs them and
 * fills that behaviour's public fields with the objects it later switches or writes to. A tap goes
 * from the button's listener to the behaviour, which holds the game logic; nothing here changes a
 * count or a level. HubBoosterTutorial stacks its steps from TutorialOverlay on one canvas and
 * hands them over hidden, so the tutorial decides which one shows.
 */
using System.Numerics;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Kitchen.Boosters;

/// <summary>One step's overlay of a walk-through: the whole screen takes the tap, a bubble says what comes next.</summary>
public static class TutorialOverlay
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>
    /// Root is what a walk-through switches on and off to show a step, Bubble is the parent for
    /// extra pictures, and Message is handed out so that a caller can move, resize or rewrite the
    /// text.
    /// </summary>
    public readonly record struct StepObjects(SceneObject Root, SceneObject Bubble, Text Message);

    /// <summary>A step bubble's place at the screen's top, for the steps that ask for a button at its bottom (the level select's Play).</summary>
    public static readonly Vector2 AtTop = new(0f, 262f);

    /// <summary>A step bubble's usual place, low on the screen.</summary>
    public static readonly Vector2 AtBottom = new(0f, -262f);

    /// <summary>
    /// The tap listener sits on the full-screen root, so a tap anywhere runs onTap once. An
    /// announcement gets a darker shade, a larger bubble and a fixed place in the middle; the other
    /// steps are low strips that leave the screen behind them readable.
    /// </summary>
    public static StepObjects Step(SceneObject canvas, string name, string message, Action onTap, bool announcement, Vector2? at = null)
    {
        var engine = canvas.Engine;
        var root = UiFactory.Stretch(canvas, name).SceneObject;
        var shade = root.AddComponent<Image>();
        // The shade does two jobs: it dims the screen and, as the button's graphic, it catches the
        // taps that would otherwise reach the controls below.
        shade.Color = new Color(0.12f, 0.06f, 0.02f, announcement ? 0.55f : 0.2f);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = shade;
        button.PressedColor = Color.White;
        button.OnClick.AddListener(() =>
        {
            UiSound.Click();
            onTap();
        });
        var size = announcement ? new Vector2(640f, 300f) : new Vector2(660f, 150f);
        // The at argument counts for ordinary steps alone: null gives y -262 and AtTop gives y
        // 262, while an announcement stays at y 10 whatever was passed.
        var position = announcement ? new Vector2(0f, 10f) : at ?? AtBottom;
        var bubble = UiFactory.Image(root, "Bubble", BoosterShell.Art(engine, "popup_frame"), Center, position, size).SceneObject;
        // The bubble lies over the shade, so it must let the pointer through for a tap on it to
        // count as a tap on the screen.
        bubble.GetComponent<Image>()!.RaycastTarget = false;
        // An announcement's text is narrower and moved 60 to the right, which frees the bubble's
        // left side for the booster icon that HubBoosterTutorial puts there.
        var textPosition = announcement ? new Vector2(60f, 20f) : new Vector2(0f, 20f);
        var textSize = announcement ? new Vector2(420f, 190f) : new Vector2(600f, 76f);
        var text = UiFactory.Text(bubble, "Message", message, Center, textPosition, textSize, announcement ? 28f : 28f, PopupLayout.Ink);
        text.Bold = true;
        text.Wrap = true;
        // Inside the frame's cream, clear of its border.
        var hint = UiFactory.Text(bubble, "TapHint", "Tap to continue", ShellUi.Bottom, new Vector2(0f, 42f), new Vector2(300f, 26f), 18f,
            Color.FromHex("#8A5A35"));
        hint.Bold = true;
        return new StepObjects(root, bubble, text);
    }

    /// <summary>The pictures of the three first arenas in an announcement bubble (only the first arena's shows).</summary>
    public static (SceneObject, SceneObject, SceneObject) ArenaArt(SceneObject bubble)
    {
        SceneObject Pic(string arena)
        {
            var image = UiFactory.Image(bubble, "Arena" + arena, BoosterShell.Art(bubble.Engine, "shell_loading_pic_" + arena),
                new Vector2(1f, 0f), new Vector2(-80f, 64f), new Vector2(90f, 66f));
            image.RaycastTarget = false;
            // The pictures share one place in the bubble's corner, so they start hidden and at
            // most one should be switched on.
            image.SceneObject.SetActive(false);
            return image.SceneObject;
        }
        // The order matters: HubBoosterTutorial unpacks the three by position into fastFoodObj,
        // seaFoodObj and biryaniObj.
        return (Pic("1"), Pic("2"), Pic("3"));
    }
}

/// <summary>Builds the boosters' buttons: the level select's pre-level toggles, the HUD's in-level buttons, the hub's candy store.</summary>
public static class BoosterUi
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>A pre-level toggle with its four states: the count, a plus (none left), a tick (chosen) and a lock.</summary>
    public static BoosterButtonInPopup PreLevelButton(SceneObject parent, BoosterType type, Vector2 position, float size = 88f)
    {
        var engine = parent.Engine;
        // The click handler captures this variable, not its value. The behaviour can be added only
        // once the button's object exists, so the variable is null while the button is built and
        // the handler sees the behaviour from the assignment on. GameplayButton and HubCandyButton
        // use the same pattern.
        BoosterButtonInPopup? toggle = null;
        var obj = UiFactory.Button(parent, type.ToString(), BoosterShell.Art(engine, "booster_slot"), Center, position, new Vector2(size, size),
            onClick: () =>
            {
                UiSound.Click();
                toggle?.ButtonClick();
            }).SceneObject;
        Icon(obj, type, size * 0.78f);
        toggle = obj.AddComponent<BoosterButtonInPopup>();
        toggle.boosterType = type;
        // Badge size and offset scale with the button: at 88 the badge is about 37 wide and its
        // offset about 13 left and down from the top right corner.
        var badge = size * 0.42f;
        var corner = new Vector2(-badge * 0.35f, -badge * 0.35f);
        var count = Badge(obj, "Count", "booster_count_badge", corner, badge);
        toggle.countTxt = BadgeText(count, "3", badge);
        var plus = Badge(obj, "Plus", "booster_plus_badge", corner, badge);
        var selected = Badge(obj, "Selected", "booster_selected", corner, badge);
        // An empty parent groups the veil and the padlock, so a single switch shows or hides both.
        var locked = UiFactory.Rect(obj, "Locked", Center, Vector2.Zero, new Vector2(size, size)).SceneObject;
        var veil = UiFactory.Image(locked, "Veil", BoosterShell.Art(engine, "booster_slot"), Center, Vector2.Zero, new Vector2(size, size),
            new Color(0.25f, 0.2f, 0.18f, 0.55f));
        veil.RaycastTarget = false;
        UiFactory.Image(locked, "Lock", BoosterShell.Art(engine, "booster_lock"), Center, new Vector2(0f, -2f), new Vector2(size * 0.5f, size * 0.54f)).RaycastTarget = false;
        // The toggle gets its state objects as a plain list, so position alone tells them apart:
        // count, plus, tick, lock. Keep this order when adding a state, and fill the list before
        // SetButtonState is called.
        toggle.stateObjList = [count, plus, selected, locked];
        toggle.SetButtonState(BoosterButtonInPopup.ButtonState.Count);
        return toggle;
    }

    /// <summary>An in-level button of the HUD: the booster's picture, its count, a plus when none is left.</summary>
    public static BoosterButtonInGameplay GameplayButton(SceneObject parent, BoosterType type, Vector2 anchor, Vector2 position, float size = 92f)
    {
        var engine = parent.Engine;
        BoosterButtonInGameplay? use = null;
        var button = UiFactory.Button(parent, type.ToString(), BoosterShell.Art(engine, "booster_slot"), anchor, position, new Vector2(size, size),
            onClick: () => use?.ButtonClick());
        Icon(button.SceneObject, type, size * 0.8f);
        use = button.SceneObject.AddComponent<BoosterButtonInGameplay>();
        use.boosterType = type;
        use.button = button;
        var badge = size * 0.4f;
        var corner = new Vector2(-badge * 0.3f, -badge * 0.3f);
        use.countObj = Badge(button.SceneObject, "Count", "booster_count_badge", corner, badge);
        use.countTxt = BadgeText(use.countObj, "0", badge);
        use.addObj = Badge(button.SceneObject, "Add", "booster_plus_badge", corner, badge);
        // The count stays on and the plus and lock start off, so the button begins in its usable
        // look until the behaviour changes it.
        use.addObj.SetActive(false);
        var locked = UiFactory.Image(button.SceneObject, "Lock", BoosterShell.Art(engine, "booster_lock"), Center, new Vector2(0f, -2f),
            new Vector2(size * 0.46f, size * 0.5f));
        locked.RaycastTarget = false;
        locked.SceneObject.SetActive(false);
        use.lockObj = locked.SceneObject;
        if (type == BoosterType.Candy)
        {
            // The pointer of the candy walk-through: it shows while the walk-through waits for a booster to be used.
            var hint = UiFactory.Image(button.SceneObject, "CandyHint", BoosterShell.Art(engine, "popup_frame"), new Vector2(1f, 0.5f), new Vector2(130f, 0f),
                new Vector2(230f, 70f));
            hint.RaycastTarget = false;
            var text = UiFactory.Text(hint.SceneObject, "Message", "Tap the candy to calm your customer!", Center, Vector2.Zero, new Vector2(210f, 60f), 18f,
                PopupLayout.Ink);
            text.Bold = true;
            text.Wrap = true;
            // The behaviour sits on the button and not on the hint, because it has to keep running
            // while the hint is inactive; on the hint itself it could not switch the hint back on.
            // The hint is built visible, and the first LateUpdate hides it unless the candy
            // walk-through is running.
            button.SceneObject.AddComponent<CandyTutorialHint>().hint = hint.SceneObject;
        }
        return use;
    }

    /// <summary>The hub's candy store: the jar, the candies against the storage, the wait, a lock; debug buttons below.</summary>
    public static BoosterButtonArenaHub HubCandyButton(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var engine = parent.Engine;
        BoosterButtonArenaHub? hub = null;
        var button = UiFactory.Button(parent, "CandyStoreButton", BoosterShell.Art(engine, "candy_store_jar"), anchor, position, new Vector2(100f, 108f),
            onClick: () =>
            {
                // The candy walk-through calls CollectButtonClicked directly for its first action,
                // so work placed in this listener would be skipped there.
                UiSound.Click();
                hub?.CollectButtonClicked();
            });
        var obj = button.SceneObject;
        hub = obj.AddComponent<BoosterButtonArenaHub>();
        hub.collectBtn = button;
        hub.countTxt = UiFactory.Text(obj, "Count", "0/5", Center, new Vector2(0f, 12f), new Vector2(64f, 22f), 18f, PopupLayout.Ink);
        hub.countTxt.Bold = true;
        var timer = UiFactory.Text(obj, "Timer", "", ShellUi.Bottom, new Vector2(0f, -14f), new Vector2(150f, 28f), 20f, ShellUi.Cream);
        timer.Bold = true;
        timer.Outline = 2f;
        timer.OutlineColor = ShellUi.Ink;
        hub.timerTxt = timer;
        // This group covers the jar at the jar's own size and holds the veil, the padlock and the
        // level label, so they appear and vanish together through hub.lockObj.
        var locked = UiFactory.Rect(obj, "Lock", Center, Vector2.Zero, new Vector2(100f, 108f)).SceneObject;
        var veil = UiFactory.Image(locked, "Veil", BoosterShell.Art(engine, "candy_store_jar"), Center, Vector2.Zero, new Vector2(100f, 108f),
            new Color(0.25f, 0.2f, 0.18f, 0.6f));
        // Unlike the veil of the pre-level toggle, this one takes the pointer, so while the lock
        // shows a tap meets the veil before the jar.
        veil.RaycastTarget = true;
        UiFactory.Image(locked, "Padlock", BoosterShell.Art(engine, "booster_lock"), Center, new Vector2(0f, -6f), new Vector2(48f, 52f)).RaycastTarget = false;
        // The level comes from the booster list, so the label follows a change made there. First
        // throws if the list has no Candy entry.
        var lockLabel = UiFactory.Text(locked, "Opens", "Level " + BoosterShell.Boosters.First(b => b.Type == BoosterType.Candy).UnlockLevel,
            ShellUi.Bottom, new Vector2(0f, -14f), new Vector2(150f, 28f), 20f, ShellUi.Cream);
        lockLabel.Bold = true;
        lockLabel.Outline = 2f;
        lockLabel.OutlineColor = ShellUi.Ink;
        hub.lockObj = locked;
        var debug = UiFactory.Rect(obj, "DebugButtons", ShellUi.Bottom, new Vector2(0f, -50f), new Vector2(150f, 34f)).SceneObject;
        UiFactory.Button(debug, "AddHour", BoosterShell.Art(engine, "button_normal"), new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(66f, 32f), "-1h", 17f,
            () => hub.AddHourForTesting());
        UiFactory.Button(debug, "Add15Mins", BoosterShell.Art(engine, "button_normal"), new Vector2(1f, 0.5f), new Vector2(-34f, 0f), new Vector2(66f, 32f), "-15m", 17f,
            () => hub.Add15MinsForTesting());
        // The debug row is built every time but starts hidden; hub.debugButtons is the handle for
        // showing it.
        debug.SetActive(false);
        hub.debugButtons = debug;
        return hub;
    }

    /// <summary>The hub's walk-through of a newly unlocked pre-level booster, on its own canvas above the popups.</summary>
    // The booster walk-through's steps from this one on show over the level select.
    private const int LevelSelectSteps = 5;

    /// <summary>
    /// Builds the tutorial's object, its canvas and eight step overlays, numbered 0 to 7. All steps
    /// share one tap handler, tutorial.ButtonClicked, so the tutorial's own state decides what a
    /// tap does, not the overlay that was tapped.
    /// </summary>
    public static BoosterTutorial HubBoosterTutorial(Scene scene)
    {
        var engine = scene.Engine;
        var obj = scene.CreateObject("BoosterTutorial");
        var tutorial = obj.AddComponent<BoosterTutorial>();
        // The canvas is a child of the tutorial's object, so the overlays live and go with it.
        var canvas = UiFactory.Canvas(scene, "BoosterTutorialCanvas", BoosterShell.TutorialSortingOrder, obj.Transform).SceneObject;
        // The index is the step number. Step 0 is blank because it is the announcement, whose
        // texts go through UnlockedTxt and TargetDescriptionTxt. Inserting a line shifts the later
        // steps, so LevelSelectSteps and the tests for steps 2 and 7 below must move with it.
        string[] steps =
        [
            "",
            "You find boosters in the store, 3 for 25 gems.",
            "Your first boosters are a gift!",
            "Let's try it out!",
            "Now open your kitchen.",
            "Boosters go with you into a level.",
            "Tap to take the booster into the next level.",
            "Ready! Play the level with your booster.",
        ];
        for (var i = 0; i < steps.Length; i++)
        {
            // The steps over the level select stand at the top, clear of its boosters, Upgrade and Play.
            var step = TutorialOverlay.Step(canvas, "Step" + i, steps[i], tutorial.ButtonClicked, i == 0,
                i >= LevelSelectSteps ? TutorialOverlay.AtTop : null);
            if (i == 0)
            {
                // Created without a picture, since the booster being taught is not known yet; the
                // tutorial holds the image to fill it in.
                tutorial.BoosterIcon = UiFactory.Image(step.Bubble, "BoosterIcon", null, new Vector2(0f, 0.5f), new Vector2(100f, 0f), new Vector2(130f, 130f));
                tutorial.BoosterIcon.RaycastTarget = false;
                tutorial.BoosterIcon.PreserveAspect = true;
                tutorial.UnlockedTxt = step.Message;
                // The announcement's message becomes a one-line title: higher, flatter and in
                // larger type, with the space below it left to the description.
                step.Message.RectTransform.AnchoredPosition = new Vector2(60f, 70f);
                step.Message.RectTransform.SizeDelta = new Vector2(420f, 60f);
                step.Message.FontSize = 36f;
                tutorial.TargetDescriptionTxt = UiFactory.Text(step.Bubble, "Description", "", Center, new Vector2(60f, -10f), new Vector2(420f, 100f), 26f,
                    PopupLayout.Ink);
                tutorial.TargetDescriptionTxt.Wrap = true;
                (tutorial.fastFoodObj, tutorial.seaFoodObj, tutorial.biryaniObj) = TutorialOverlay.ArenaArt(step.Bubble);
            }
            if (i is 2 or 7)
            {
                // One line per pre-level booster; only the taught one shows.
                var list = i == 2 ? tutorial.tut2Objs : tutorial.tut7Objs;
                // The message moves right and shrinks from 600 to 520 wide, to clear the booster
                // picture at the bubble's left edge.
                step.Message.RectTransform.AnchoredPosition = new Vector2(40f, 10f);
                step.Message.RectTransform.SizeDelta = new Vector2(520f, 80f);
                // The three pictures lie on the same spot, so two shown together would overlap.
                // They are added in the enum's order, as are the descriptions below: InstaCook,
                // value 3, is at index 2 in both.
                foreach (var type in new[] { BoosterType.DoubleCoins, BoosterType.BurnProof, BoosterType.InstaCook })
                {
                    var line = UiFactory.Image(step.Bubble, "Pointer" + type, BoosterShell.Art(engine, BoosterShell.IconName(type)),
                        new Vector2(0f, 0.5f), new Vector2(56f, 6f), new Vector2(76f, 76f));
                    line.RaycastTarget = false;
                    list.Add(line.SceneObject);
                }
            }
            // Added in loop order, so a step's index in this list equals its number.
            tutorial.tutStateObjects.Add(step.Root);
        }
        tutorial.TargetDescriptionStrList =
        [
            "Every dish earns twice the coins for a whole level.",
            "Nothing burns on the stoves for a whole level.",
            "Food goes on the stoves already cooked: no waiting!",
        ];
        // No step has the index -1, so every overlay starts hidden.
        BoosterTutorial.ShowOnly(tutorial.tutStateObjects, -1);
        return tutorial;
    }

    /// <summary>
    /// The picture ignores the pointer so that taps reach the button, and keeps its proportions
    /// inside the square box.
    /// </summary>
    private static void Icon(SceneObject button, BoosterType type, float size)
    {
        var icon = UiFactory.Image(button, "Icon", BoosterShell.Art(button.Engine, BoosterShell.IconName(type)), Center, Vector2.Zero, new Vector2(size, size));
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
    }

    /// <summary>
    /// Anchored to the button's top right corner, so a negative offset moves the badge inwards. It
    /// returns the object because callers switch whole badges on and off.
    /// </summary>
    private static SceneObject Badge(SceneObject button, string name, string sprite, Vector2 corner, float size)
    {
        var image = UiFactory.Image(button, name, BoosterShell.Art(button.Engine, sprite), TopRight, corner, new Vector2(size, size));
        image.RaycastTarget = false;
        return image.SceneObject;
    }

    /// <summary>
    /// The type size follows the badge: a HUD button of 92 has a badge of 36.8 and digits of about
    /// 20. The outline keeps them legible on the badge's picture.
    /// </summary>
    private static Text BadgeText(SceneObject badge, string value, float size)
    {
        var text = UiFactory.Text(badge, "Value", value, Center, new Vector2(0f, 1f), new Vector2(size, size), size * 0.55f);
        text.Bold = true;
        text.Outline = 2f;
        text.OutlineColor = PopupLayout.TitleOutline;
        return text;
    }
}
