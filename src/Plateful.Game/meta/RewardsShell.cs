/*
 * Builds the daily gift and spin wheel popups in code, with the objects behind them, when a hub
 * scene calls Ensure. The popups go into the shared registry and are skipped once it holds them,
 * whereas a DailyRewardsManager is added to the hub on each call. Gifts feeds both the manager's
 * list and the popup's tiles, and Prizes feeds both the wheel's draw and the pictures on it, so
 * one edit changes both sides. The builders create objects and fill in the popups' fields; the
 * popups' own methods then switch those objects on and off.
 */
using System.Globalization;
using System.Numerics;
using Plateful.Game.Services;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>
/// The daily reasons to come back, as the hub places them: the daily gift's manager in the hub scene, the daily
/// gift and spin wheel popups in the shell's registry, and the notification controller on an object that lives
/// for the whole run (so leaving the game from a kitchen schedules the reminders too).
/// </summary>
public static class RewardsShell
{
    public const string ManagerObjectName = "DailyRewardsManager";
    public const string NotificationObjectName = "NotificationController";
    public const string DailyPopupName = "DailyRewardsPopup";
    public const string SpinPopupName = "SpinWheelPopup";
    /// <summary>
    /// As an anchor this makes a position an offset from the middle of the parent, with y pointing
    /// up. Corner pieces pass other values, such as (1, 1) for the wheel's close button.
    /// </summary>
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>The seven gifts: the amount and whether it is gems.</summary>
    public static readonly (int Amount, bool Gems)[] Gifts =
    [
        (100, false), (200, false), (2, true), (300, false), (500, false), (5, true), (1000, false),
    ];

    /// <summary>The wheel's prizes, segment by segment.</summary>
    public static SpinWheelData Prizes() => new()
    {
        RewardList =
        [
            Prize(0, 100, 2, 25f, SpinRewardType.Coin),
            Prize(1, 2, 2, 12f, SpinRewardType.Gem),
            Prize(2, 250, 2, 18f, SpinRewardType.Coin),
            Prize(3, 50, 3, 20f, SpinRewardType.Coin),
            Prize(4, 5, 2, 6f, SpinRewardType.Gem),
            Prize(5, 500, 2, 8f, SpinRewardType.Coin),
            Prize(6, 150, 3, 9f, SpinRewardType.Coin),
            Prize(7, 10, 2, 2f, SpinRewardType.Gem),
        ],
    };

    /// <summary>Builds what the hub needs and is missing.</summary>
    public static void Ensure(Scene hub)
    {
        var engine = hub.Engine;
        var popups = engine.Ports.Get<IPopups>();
        // DailyRewards stands for both popups here, since the two are registered together. With no
        // root, or with the popups already built, only this block is skipped: the manager and the
        // notification step still follow.
        if (popups.Root is { } root && !popups.Has(PopupType.DailyRewards))
        {
            var daily = BuildDailyRewards(root);
            var spin = BuildSpinWheel(root);
            popups.Register(PopupType.DailyRewards, daily);
            popups.Register(PopupType.SpinWheel, spin);
            // Initialize waits until the builders have set the popups' fields and both popups are
            // in the registry.
            daily.Initialize();
            spin.Initialize();
        }
        // The manager belongs to the hub scene, so a new hub needs a new one with its list filled
        // again. Calling Ensure twice for one hub would create a second manager.
        var manager = hub.CreateObject(ManagerObjectName).AddComponent<DailyRewardsManager>();
        for (int i = 0; i < Gifts.Length; i++)
        {
            // Days count from 1 while the table counts from 0, and gems go under the type named
            // Hint. Gifts[2], which is (2, true), becomes day 3 with value 2, name "Gems" and type
            // Hint.
            manager.DailyRewardList.Add(new DailyRewardClass
            {
                Day = i + 1,
                Value = Gifts[i].Amount,
                Name = Gifts[i].Gems ? "Gems" : "Gold",
                type = Gifts[i].Gems ? DailyRewardClass.Type.Hint : DailyRewardClass.Type.Coin,
            });
        }
        // The static Instance is tested, not this hub's objects, because the controller lives in
        // the persistent scene.
        if (NotificationController.Instance is null)
        {
            engine.Scenes.Persistent.CreateObject(NotificationObjectName).AddComponent<NotificationController>();
        }
        else
        {
            // A new hub: the gift not yet claimed today is offered again.
            NotificationController.Instance.ScheduleDailyRewardsCheck();
        }
    }

    /// <summary>
    /// Weights are relative to their sum. The table's weights add up to 100, so each reads as a
    /// percentage until one is changed. A draw of 30 passes prize 0 (30 - 25 = 5) and stops at
    /// prize 1 (5 - 12 is below zero). Indexes must run from 0 without gaps or repeats, because
    /// both the picture's place and the stopping angle are worked out from them.
    /// </summary>
    private static SpinWheelReward Prize(int index, int count, int multiplier, float weight, SpinRewardType type) =>
        new() { index = index, count = count, multiplier = multiplier, probability = weight, spinRewardType = type };

    private static Sprite? Art(SceneObject o, string name) => PopupLayout.Sprite(o.Engine.Sprites, name);

    /// <summary>
    /// Bold text without an outline, in the popup ink colour when no colour is given.
    /// </summary>
    private static Text Label(SceneObject parent, string name, string value, Vector2 position, Vector2 size, float fontSize, Color? color = null)
    {
        var t = UiFactory.Text(parent, name, value, Center, position, size, fontSize, color ?? PopupLayout.Ink);
        t.Bold = true;
        return t;
    }

    /// <summary>
    /// Passes no colour, so the factory's default applies, and adds the outline that Label lacks.
    /// </summary>
    private static Text Headline(SceneObject parent, string name, string value, Vector2 position, Vector2 size, float fontSize)
    {
        var t = UiFactory.Text(parent, name, value, Center, position, size, fontSize);
        t.Bold = true;
        t.Outline = 3f;
        t.OutlineColor = PopupLayout.TitleOutline;
        return t;
    }

    /// <summary>
    /// Gives popup code an animator to drive; SpinWheelPopup, for one, sets the integer "anim" on
    /// it.
    /// </summary>
    private static Animator Tapped(SceneObject o)
    {
        var anim = o.AddComponent<Animator>();
        anim.Controller = new AnimatorController("Idle");
        return anim;
    }

    private static DailyRewardsPopup BuildDailyRewards(SceneObject root)
    {
        var p = PopupLayout.Create<DailyRewardsPopup>(root, DailyPopupName, "Daily Rewards", new Vector2(1080, 620));
        p.canAndroidBackClosePopup = true;
        var c = p.contents!.SceneObject;
        p.animator = Tapped(c);
        p.enabledSprites = [Art(c, "meta_daily_tile_on")];
        p.disabledSprites = [Art(c, "meta_daily_tile_off")];
        p.coinSprite = Art(c, "coin");
        p.gemSprite = Art(c, "gem");
        p.giftBox = Art(c, "meta_gift_box");
        p.textBeforeGift = "Today's gift:";
        p.textAfterGift = "Come back tomorrow for:";

        // The tile row and the arrow row have the same centre and width, so one x value means the
        // same column in both.
        var row = UiFactory.Rect(c, "Days", Center, new Vector2(0, 100), new Vector2(1060, 150)).SceneObject;
        var arrows = UiFactory.Rect(c, "ArrowRow", Center, new Vector2(0, 202), new Vector2(1060, 50)).SceneObject;
        var tiles = new DailyRewardObject?[Gifts.Length];
        var marks = new Transform?[Gifts.Length];
        for (int i = 0; i < Gifts.Length; i++)
        {
            // Seven columns, 145 apart, centred on 0: day 1 is at -435, day 4 at 0 and day 7 at
            // 435. Tiles 130 wide leave gaps of 15. The start and step suit seven gifts, so
            // another count needs new numbers.
            float x = -435f + 145f * i;
            var (amount, gems) = Gifts[i];
            var panel = UiFactory.Image(row, "Day" + (i + 1), p.disabledSprites[0], Center, new Vector2(x, 0), new Vector2(130, 150));
            var o = panel.SceneObject;
            Label(o, "DayLabel", "Day " + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2(0, 49), new Vector2(120, 30), 22f);
            var icon = UiFactory.Image(o, "Gift", gems ? p.gemSprite : p.coinSprite, Center, new Vector2(0, 0), new Vector2(60, 60));
            var points = Headline(o, "Amount", amount.ToString(CultureInfo.InvariantCulture), new Vector2(0, -46), new Vector2(120, 36), 28f);
            // The amount is filled in but starts hidden, as does the check mark below; the tile
            // keeps references to both.
            points.Enabled = false;
            var check = UiFactory.Rect(o, "Check", Center, Vector2.Zero, new Vector2(100, 100)).SceneObject;
            var sparkle = check.CreateChild("Sparkle").AddComponent<ParticleSystem>();
            sparkle.Loop = false;
            // Unscaled time lets the sparkle play even while the game's time scale is 0.
            sparkle.UnscaledTime = true;
            check.SetActive(false);
            var tile = o.AddComponent<DailyRewardObject>();
            tile.popup = p;
            tile.pointsToClaim = amount;
            tile.pointText = points;
            tile.thisRewardIs = gems ? DailyRewardObject.RewardType.Gem : DailyRewardObject.RewardType.Gold;
            tile.spriteSet = [p.giftBox];
            tile.panelObjects = [panel, icon];
            tile.checkStatic = check;
            tiles[i] = tile;
            // An empty marker above the tile, at the same x, gives the arrow a position for this
            // day. Marks and tiles share the index, so mark i belongs to tile i.
            marks[i] = UiFactory.Rect(arrows, "Mark" + (i + 1), Center, new Vector2(x, 0), new Vector2(10, 10)).Transform;
        }
        p.rewards = tiles;
        p.arrowTransformPositions = marks;
        p.arrow = UiFactory.Image(arrows, "Arrow", Art(c, "meta_daily_arrow"), Center, new Vector2(-435f, 0), new Vector2(52, 52)).Transform;

        p.character = Tapped(UiFactory.Image(c, "Chef", Art(c, "meta_chef_happy"), Center, new Vector2(-400, -110), new Vector2(140, 160)).SceneObject);
        p.giftBoxPanel = UiFactory.Image(c, "GiftBox", p.giftBox, Center, new Vector2(0, -42), new Vector2(150, 150));
        p.chestImagePartList = [p.giftBoxPanel];
        // The reveal takes the same spot as the gift box, (0, -42), so it starts inactive.
        var reveal = UiFactory.Image(c, "GiftReveal", Art(c, "meta_rays"), Center, new Vector2(0, -42), new Vector2(340, 130)).SceneObject;
        p.giftImage = UiFactory.Image(reveal, "GiftImage", p.coinSprite, Center, new Vector2(-50, 0), new Vector2(90, 90));
        p.amount = Headline(reveal, "Amount", "+0", new Vector2(60, 0), new Vector2(170, 70), 50f);
        reveal.SetActive(false);

        var info = UiFactory.Rect(c, "Info", Center, new Vector2(0, -135), new Vector2(620, 50)).SceneObject;
        // The sentence is aligned right and the amount left, so both sit close to the small
        // picture between them: the text box ends at 100, the picture spans 107 to 153 and the
        // amount starts at 160.
        p.infoText = Label(info, "InfoText", p.textBeforeGift, new Vector2(-90, 0), new Vector2(380, 46), 28f);
        p.infoText.Alignment = TextAlign.MiddleRight;
        p.infoGiftImage = UiFactory.Image(info, "InfoGift", p.giftBox, Center, new Vector2(130, 0), new Vector2(46, 46));
        p.giftText = Label(info, "GiftText", "", new Vector2(230, 0), new Vector2(140, 46), 30f);
        p.giftText.Alignment = TextAlign.MiddleLeft;

        p.openGiftBoxButton = PopupLayout.ActionButton(p, "ClaimButton", "button_green", "Claim", new Vector2(-130, -205), p.Open, new Vector2(220, 72)).SceneObject;
        var claim = UiFactory.Rect(c, "ClaimStatic", Center, new Vector2(130, -205), new Vector2(220, 72)).SceneObject;
        UiFactory.Button(claim, "DoubleButton", Art(c, "button_red"), Center, Vector2.Zero, new Vector2(220, 72), "x2 Video", 30f, () =>
        {
            claim.Engine.Ports.Get<IUiSounds>().Play(UiClip.Click);
            p.DoubleRewardClicked();
        });
        claim.SetActive(false);
        p.claimStatic = claim;
        // This button spans -120 to 120 on the same line as Claim (-240 to -20) and the video
        // button (20 to 240). It would overlap both, so it starts hidden.
        p.GreatButton = PopupLayout.ActionButton(p, "GreatButton", "button_green", "Great!", new Vector2(0, -205), () => p.Hide(false), new Vector2(240, 72)).SceneObject;
        p.GreatButton.SetActive(false);
        return p;
    }

    private static SpinWheelPopup BuildSpinWheel(SceneObject root)
    {
        // The standard close button is left out because the popup must show and hide its own,
        // hideButton, around a spin.
        var p = PopupLayout.Create<SpinWheelPopup>(root, SpinPopupName, "Spin Wheel", new Vector2(940, 640), closeButton: false);
        // Just a starting value: SetPopup sets the flag again at each showing.
        p.canAndroidBackClosePopup = true;
        var c = p.contents!.SceneObject;
        var data = Prizes();
        var wheelBase = new Vector2(-170, -30);

        var wheelObj = UiFactory.Image(c, "Wheel", Art(c, "meta_wheel"), Center, wheelBase, new Vector2(440, 440)).SceneObject;
        // The component sits on the contents and turns only WheelTrans, so the pointer and the
        // spin button, also children of the contents, stay still while the prizes turn with the
        // wheel picture.
        var wheel = c.AddComponent<SpinWheel>();
        wheel.WheelTrans = wheelObj.Transform;
        wheel.spinWheelData = data;
        int n = data.RewardList.Count;
        foreach (var prize in data.RewardList)
        {
            // Segment i sits under the pointer (straight up) when the wheel has turned to 360 / n * i - AngleOffset.
            float degrees = 90f + wheel.AngleOffset - 360f / n * prize.index;
            // With eight prizes and an offset of -37, prize 1 is placed at 90 - 37 - 45 = 8
            // degrees. The wheel stops for it at 45 + 37 = 82, and 8 + 82 = 90 is straight up.
            float rad = degrees * MathF.PI / 180f;
            // A radius of 145 keeps the 90-wide items inside the wheel's radius of 220, with
            // neighbouring centres about 111 apart.
            var at = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * 145f;
            var item = UiFactory.Rect(wheelObj, "Item" + prize.index, Center, at, new Vector2(90, 90)).SceneObject;
            var segment = item.AddComponent<SpinWheelItem>();
            segment.index = prize.index;
            segment.icon = UiFactory.Image(item, "Icon", Art(c, prize.spinRewardType == SpinRewardType.Gem ? "gem" : "coin"), Center, new Vector2(0, 14), new Vector2(50, 50));
            // Icon and count are written here once. SetWheelItem ignores its argument, so
            // replacing the wheel's data later would not redraw them.
            segment.count = Headline(item, "Count", prize.count.ToString(CultureInfo.InvariantCulture), new Vector2(0, -26), new Vector2(90, 32), 26f);
        }
        UiFactory.Image(c, "Pointer", Art(c, "meta_wheel_pointer"), Center, wheelBase + new Vector2(0, 218), new Vector2(72, 96));
        p.centerAnim = Tapped(c);
        p.spinButton = UiFactory.Button(c, "SpinButton", Art(c, "shell_round_button"), Center, wheelBase, new Vector2(104, 104), "SPIN", 28f, () =>
        {
            c.Engine.Ports.Get<IUiSounds>().Play(UiClip.Click);
            p.SpinButtonClicked();
        });
        p.spinWheel = wheel;

        Label(c, "Hint", "Spin the wheel to win coins and gems!", new Vector2(250, 130), new Vector2(340, 100), 28f).Wrap = true;
        p.claimButton = PopupLayout.ActionButton(p, "ClaimButton", "button_green", "Claim", new Vector2(250, -10), p.ClaimButtonClicked, new Vector2(240, 80));
        // The caption is empty because two separate texts fill the button. The popup rewrites the
        // factor after each spin, for example to "3x", while "Video" stays.
        p.multiplierButton = PopupLayout.ActionButton(p, "MultiplierButton", "button_red", "", new Vector2(250, -110), p.MultiplierButtonClicked, new Vector2(240, 80));
        p.multiplierText = Headline(p.multiplierButton.SceneObject, "Multiplier", "2x", new Vector2(-30, 0), new Vector2(110, 60), 34f);
        Label(p.multiplierButton.SceneObject, "Video", "Video", new Vector2(50, 0), new Vector2(100, 40), 24f, Color.White);
        p.hideButton = UiFactory.Button(c, "CloseButton", Art(c, "button_close"), new Vector2(1f, 1f), new Vector2(-30, -30), new Vector2(72, 72), onClick: () =>
        {
            c.Engine.Ports.Get<IUiSounds>().Play(UiClip.Close);
            p.Hide(true);
        });
        return p;
    }
}
