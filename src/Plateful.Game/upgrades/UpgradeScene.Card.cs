/*
 * Builds the object tree of one upgrade card under a given root and hands the pieces to the card
 * component's fields, through which UpgradeCard later fills, shows and hides them. BuildCard adds
 * the component first, then creates the children from left to right, and wires most presses last,
 * when the controls its listeners capture exist. The food flag decides whether the card gets the
 * extra-food offers or the machine switch, and the arena number decides what a press does. Label,
 * ValueBar and PriceTag build the repeated text pieces. Much of what is created starts hidden,
 * waiting for the card's own logic.
 */
using System.Numerics;
using Plateful.Game.Arenas;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Upgrades;

// One upgrade card: picture and level marks on the left, name and lock line, the two value bars, then the
// prices, the XP and the upgrade button (or the completed badge) on the right.
public static partial class UpgradeScene
{
    /// <summary>
    /// Anchor at the middle of the parent's left edge: x offsets count rightward from that edge and
    /// y offsets from the vertical middle.
    /// </summary>
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Color Muted = Color.FromHex("#7A4B2A");
    private static readonly Color Warning = Color.FromHex("#C0392B");

    /// <summary>
    /// The colour is nullable because a default argument must be a compile-time constant, which
    /// ShellUi.Ink cannot be here; null selects Ink.
    /// </summary>
    private static Text Label(SceneObject parent, string name, string value, Vector2 position, Vector2 size, float fontSize,
        TextAlign align = TextAlign.MiddleLeft, Color? color = null)
    {
        var text = UiFactory.Text(parent, name, value, Left, position, size, fontSize, color ?? ShellUi.Ink, align);
        text.Wrap = false;
        return text;
    }

    /// <summary>
    /// Expects a root without these components yet, since it adds its own Image, Button and card to
    /// it.
    /// </summary>
    private static void BuildCard(SceneObject root, ArenaDefinition arena, bool food)
    {
        var engine = root.Engine;
        var rt = root.EnsureRectTransform();
        rt.SizeDelta = new Vector2(CardWidth, CardHeight);
        var bgImage = root.AddComponent<Image>();
        bgImage.Sprite = ShellUi.Art(engine, "upg_card");
        var cardButton = root.AddComponent<Button>();
        cardButton.TargetGraphic = bgImage;
        var card = AddCard(root, arena.Number);
        // Must be set before the card's Start runs, which reads it to choose the upgrade group and
        // which scene counter gives the card its position.
        card.IAmFoodItem = food;
        card.ButtonClickSoundClip = ShellUi.Sound(engine, "shell_level_status_upgrade");

        // Picture with its glow, and the level marks under the name.
        card.UpgradeParticleBackGroundGlow = UiFactory.Image(root, "Glow", ShellUi.Art(engine, "meta_rays"), Left, new Vector2(80f, 0f), new Vector2(200f, 120f)).SceneObject;
        // The glow is larger than the picture and reaches over the card, so it takes no pointer
        // hits and leaves presses to what lies beneath.
        card.UpgradeParticleBackGroundGlow.GetComponent<Image>()!.RaycastTarget = false;
        card.UpgradeParticleBackGroundGlow.SetActive(false);
        card.foodItem = ShellUi.Picture(root, "Picture", "upg_food_0", Left, new Vector2(80f, 0f), new Vector2(116f, 106f));
        card.foodItem.PreserveAspect = true;
        var anim = card.foodItem.SceneObject.AddComponent<Animator>();
        anim.Controller = new AnimatorController("Pulse", new AnimationClip("Pulse", 0.5f, static (obj, t) =>
        {
            // Half a sine wave per clip: scale 1 at t = 0, 1.15 at 0.25 and 1 again at 0.5, so the
            // loop joins without a jump.
            float s = 1f + 0.15f * MathF.Sin(t / 0.5f * MathF.PI);
            obj.Transform.LocalScale = new Vector3(s, s, 1f);
        }, loop: true));
        // Adding the animator must not start the pulse. The card's OnEnable also disables it and
        // resets the scale to one, as a pulse stopped midway would leave the picture enlarged.
        anim.Enabled = false;
        card.foodImageAnim = anim;
        card.UpgradeParticleBackStarGlow = ShellUi.Picture(root, "Stars", "meta_stars_gold", Left, new Vector2(80f, 44f), new Vector2(110f, 38f)).SceneObject;
        card.UpgradeParticleBackStarGlow.SetActive(false);

        card.foodText = Label(root, "Name", "-", new Vector2(315f, 34f), new Vector2(300f, 40f), 28f);
        card.foodText.Bold = true;
        card.upgradeImageButton = new Image?[3];
        for (int i = 0; i < 3; i++)
        {
            // Centres fall at x = 186, 228 and 270; marks 36 wide at steps of 42 leave gaps of 6.
            card.upgradeImageButton[i] = ShellUi.Picture(root, "Mark" + i, "upg_mark_empty", Left, new Vector2(186f + 42f * i, -2f), new Vector2(36f, 36f));
        }
        card.UnlockText = Label(root, "UnlockText", "", new Vector2(315f, -40f), new Vector2(300f, 32f), 22f, color: Warning);
        card.UnlockText.Bold = true;
        // This object's active state is what IsLocked reads, so showing the line also changes how
        // presses on the card are answered. It has to start hidden.
        card.UnlockText.SceneObject.SetActive(false);

        var locked = UiFactory.Button(root, "LockedButton", ShellUi.Art(engine, "upg_lock"), Left, new Vector2(80f, -8f), new Vector2(52f, 60f));
        locked.SceneObject.SetActive(false);
        card.lockedButton = locked;

        // The value bars.
        card.ValueBar_1 = ValueBar(root, "ValueBar_1", new Vector2(612f, 26f), out card.HeadText_1, out card.ValText_1);
        card.ValueBar_2 = ValueBar(root, "ValueBar_2", new Vector2(612f, -26f), out card.HeadText_2, out card.ValText_2);

        // Prices, XP and the upgrade control.
        var box = UiFactory.Rect(root, "UpgradeBox", Left, new Vector2(870f, 0f), new Vector2(250f, 130f)).SceneObject;
        card.UpgradeBox = box;
        // Offsets here are from the box's centre: two tags 118 wide at -62 and 62 leave a gap of 6
        // between them and stay inside the box's 250.
        card.NeedGold = PriceTag(box, "NeedGold", "coin", new Vector2(-62f, 36f), out card.NeedGoldText);
        card.NeedGem = PriceTag(box, "NeedGem", "gem", new Vector2(62f, 36f), out card.NeedGemText);
        var xpObj = UiFactory.Rect(box, "Xp", Center, new Vector2(0f, 2f), new Vector2(200f, 28f)).SceneObject;
        card.Xp = xpObj;
        card.XpText = UiFactory.Text(xpObj, "Text", "0 +XP", Center, Vector2.Zero, new Vector2(200f, 28f), 22f, Muted, TextAlign.MiddleCenter);
        card.XpText.Bold = true;
        // The callback is empty because the real action depends on the arena number and is added
        // at the end of the method.
        card.UpgradeButton = ShellUi.Button(box, "UpgradeButton", "button_green", Center, new Vector2(0f, -38f), new Vector2(190f, 54f), "UPGRADE", 24f, () => { });

        card.AllUpgradeDoneImage = ShellUi.Picture(root, "AllUpgradeDone", "upg_done", Left, new Vector2(870f, 0f), new Vector2(150f, 60f)).SceneObject;
        card.AllUpgradeDoneImage.SetActive(false);
        var star = UiFactory.Button(root, "UpgradeStarBox", null, Left, new Vector2(870f, 0f), new Vector2(170f, 80f));
        // Fully transparent, so the box draws nothing itself and only serves as a press area over
        // the completed badge.
        star.SceneObject.GetComponent<Image>()!.Color = new Color(1f, 1f, 1f, 0f);
        var starGroup = star.SceneObject.AddComponent<CanvasGroup>();
        starGroup.Alpha = 0f;
        // The star box stays active and overlaps the upgrade button, so it must let presses
        // through until SetStarBox switches alpha, raycasts and interactability on together.
        starGroup.BlocksRaycasts = false;
        starGroup.Interactable = false;
        card.upgradeStarBox = starGroup;

        // The automatic-machine switch on kitchen cards: child 0 "on", child 1 "off".
        if (!food)
        {
            var toggle = UiFactory.Button(root, "Toggle", null, Left, new Vector2(952f, 46f), new Vector2(76f, 36f));
            toggle.SceneObject.GetComponent<Image>()!.Color = new Color(1f, 1f, 1f, 0f);
            // Order matters: ShowSwitch finds the two pictures by child index, so a child inserted
            // before them would make it toggle the wrong objects.
            ShellUi.Picture(toggle.SceneObject, "On", "switch_on", Center, Vector2.Zero, new Vector2(76f, 36f));
            ShellUi.Picture(toggle.SceneObject, "Off", "switch_off", Center, Vector2.Zero, new Vector2(76f, 36f)).SceneObject.SetActive(false);
            toggle.SceneObject.SetActive(false);
            toggle.OnClick.AddListener(card.OnClickToogle);
            card.toogleButton = toggle.SceneObject;
        }

        // The extra-food row's gem offers.
        if (food)
        {
            // Has the same place and size as the upgrade button, so only one of the two should be
            // visible at a time.
            var unlock = ShellUi.Button(box, "BerryEnabledButton", "button_normal", Center, new Vector2(0f, -38f), new Vector2(190f, 54f), "UNLOCK", 22f, () => { });
            ShellUi.Picture(unlock.SceneObject, "Gem", "gem", new Vector2(1f, 0.5f), new Vector2(-30f, 2f), new Vector2(30f, 30f));
            unlock.SceneObject.SetActive(false);
            unlock.OnClick.AddListener(() => { unlock.Ports.Get<IUiSounds>().Play(UiClip.Click); card.UpgradeExtraFood(); });
            card.BerryEnabledButton = unlock;
            // This button and the number text beside it lie over the second value bar's area, so
            // they are meant to stand in for that bar, not to appear with it.
            var refill = ShellUi.Button(root, "FillExtraFoodButton", "button_normal", Left, new Vector2(540f, -26f), new Vector2(150f, 44f), "+8", 22f, () => { });
            ShellUi.Picture(refill.SceneObject, "Gem", "gem", new Vector2(1f, 0.5f), new Vector2(-46f, 2f), new Vector2(26f, 26f));
            card.FillExtraFoodNeedGemText = UiFactory.Text(refill.SceneObject, "Price", "3", new Vector2(1f, 0.5f), new Vector2(-18f, 2f), new Vector2(30f, 30f), 20f, ShellUi.Cream, TextAlign.MiddleCenter);
            card.FillExtraFoodNumberText = Label(root, "ExtraFoodNumber", "", new Vector2(700f, -26f), new Vector2(150f, 30f), 20f);
            refill.SceneObject.SetActive(false);
            refill.OnClick.AddListener(() => { refill.Ports.Get<IUiSounds>().Play(UiClip.Click); card.GetMoreExtraFood(); });
            card.FillExtraFoodButton = refill;
        }

        // Which control does what: with a popup the card opens it, without one the card buys at once.
        if (arena.Number <= 3)
        {
            // A locked card answers a press on it, its lock line or its empty button place with what opens it.
            cardButton.OnClick.AddListener(() =>
            {
                // Checked at press time, not while building, because the card's lock line is only
                // settled after this method has run.
                if (card.IsLocked)
                {
                    card.LockedButtonClicked(food);
                    return;
                }
                cardButton.Ports.Get<IUiSounds>().Play(UiClip.Click);
                card.ShowUI(true);
            });
            card.UpgradeButton.OnClick.AddListener(() => { card.Ports.Get<IUiSounds>().Play(UiClip.Click); card.ShowUI(true); });
            star.OnClick.AddListener(card.ShowUpgradeComplete);
            locked.OnClick.AddListener(() => card.LockedButtonClicked(food));
        }
        else
        {
            // No popup stands between press and purchase here, and the star box and lock control
            // get no listener in this branch.
            card.UpgradeButton.OnClick.AddListener(card.clickUpgrade);
            cardButton.OnClick.AddListener(() =>
            {
                // An unlocked card ignores presses outside its upgrade button, as there is no
                // popup to open.
                if (card.IsLocked)
                {
                    card.LockedButtonClicked(food);
                }
            });
        }
    }

    /// <summary>
    /// Returns the bar so the caller can show or hide it whole, and gives out both texts so the
    /// card can rewrite them; "Price" and "-" are only starting values.
    /// </summary>
    private static SceneObject ValueBar(SceneObject root, string name, Vector2 position, out Text? head, out Text? value)
    {
        var bar = ShellUi.Picture(root, name, "upg_value_bar", Left, position, new Vector2(300f, 44f)).SceneObject;
        head = UiFactory.Text(bar, "Head", "Price", Left, new Vector2(58f, 0f), new Vector2(100f, 36f), 20f, Muted, TextAlign.MiddleLeft);
        head.Bold = true;
        // Head and value meet at x = 108 when positions are read as centres: 58 + 50 and 198 - 90,
        // with the value ending at 288 of the bar's 300.
        value = UiFactory.Text(bar, "Value", "-", Left, new Vector2(198f, 0f), new Vector2(180f, 36f), 22f, ShellUi.Ink, TextAlign.MiddleLeft);
        value.Bold = true;
        value.Wrap = false;
        return bar;
    }

    private static SceneObject PriceTag(SceneObject box, string name, string icon, Vector2 position, out Text? text)
    {
        var tag = UiFactory.Rect(box, name, Center, position, new Vector2(118f, 40f)).SceneObject;
        ShellUi.Picture(tag, "Icon", icon, Left, new Vector2(18f, 0f), new Vector2(34f, 34f));
        text = UiFactory.Text(tag, "Text", "0", Left, new Vector2(76f, 0f), new Vector2(80f, 36f), 24f, ShellUi.Ink, TextAlign.MiddleLeft);
        text.Bold = true;
        text.Wrap = false;
        return tag;
    }
}
