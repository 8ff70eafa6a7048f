/*
 * Builds the level's three overlay panels in code and hands each to the Hud, which is how other
 * code reaches them. Build calls both methods after BuildHud, because they parent to Root, write
 * into Hud and read its LimitIcons. Each panel follows the same path: a stretched object, a view
 * component, pictures and texts stored in that component's fields, then the panel is switched off.
 * Nothing here shows a panel.
 */
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

// The goal banner that opens a level, and the continue offer and result panels that close it.
public partial class ArenaSceneBuilder
{
    private void BuildGoalBanner()
    {
        var canvas = UiFactory.Canvas(Scene, "GoalBannerCanvas", 20, Root.Transform);
        var panel = UiFactory.Stretch(canvas.SceneObject, "TargetPanel").SceneObject;
        var dim = UiFactory.Stretch(panel, "Dim").SceneObject;
        // This colour has no alpha digits, unlike the end panels' dims, so any see-through effect
        // has to come from the canvas group added below. RaycastTarget lets the dim receive the
        // presses its button answers.
        dim.AddComponent(new Image { Color = Color.FromHex("#2A140A"), RaycastTarget = true });
        // The dim takes the presses while the goal shows (the pause button among them): a press says why.
        var wait = dim.AddComponent<Button>();
        var ports = Scene.Engine.Ports;
        // INotice is looked up at each press, not while the scene is built, so it need only be
        // registered by then.
        wait.OnClick.AddListener(() => ports.Get<INotice>().Show("Get ready: the level starts in a moment!"));
        // The group sits on the dim alone. The banner and chef are its siblings under the panel,
        // so fading the group leaves them at full strength.
        var group = dim.AddComponent<CanvasGroup>();
        var banner = Picture(panel, "Banner", SpriteOf("kitchen_banner"), Centre, new Vector2(60f, 10f), new Vector2(680f, 200f));
        var title = Label(banner.SceneObject, "Title", "GOAL", Centre, new Vector2(0f, 58f), new Vector2(300f, 44f), 34f, TextAlign.MiddleCenter);
        title.Color = Color.FromHex("#C8352A");
        var target = panel.AddComponent<LevelTarget>();
        target.canvasGroup = group;
        target.TargetIcon = Picture(banner.SceneObject, "TargetIcon", null, Centre, new Vector2(-150f, 4f), new Vector2(80f, 80f));
        target.TargetTxt = Label(banner.SceneObject, "TargetTxt", "0", Centre, new Vector2(-60f, 4f), new Vector2(120f, 64f), 54f, TextAlign.MiddleCenter);
        target.TargetMsgText = Label(banner.SceneObject, "TargetMsgText", "", Centre, new Vector2(110f, 4f), new Vector2(230f, 44f), 28f, TextAlign.MiddleLeft);
        // The constraint row sits 60 units under the goal row (y -56 against 4). This icon reaches
        // down to -81, inside the banner's lower edge at -100.
        target.ConstraintIcon = Picture(banner.SceneObject, "ConstraintIcon", null, Centre, new Vector2(-150f, -56f), new Vector2(50f, 50f));
        target.ConstraintMsgText = Label(banner.SceneObject, "ConstraintMsgText", "", Centre, new Vector2(20f, -56f), new Vector2(300f, 40f), 26f, TextAlign.MiddleLeft);
        target.ConstraintMsgText.Color = Color.FromHex("#C8352A");
        target.TargetTxtList = TargetWordings;
        target.ConstraintTxtList = ConstraintWordings;
        var chef = Picture(panel, "Character", SpriteOf("kitchen_chef"), new Vector2(0.5f, 0.5f), new Vector2(-700f, -30f), new Vector2(200f, 260f));
        // The offset counts from the anchor set next. On a 1280-wide canvas that anchor is 300
        // from the left edge (0.234375 x 1280), so at -700 the 200-wide chef spans -500 to -300,
        // wholly out of view.
        chef.RectTransform.AnchoredPosition = new Vector2(-700f, -30f);
        // The chef slides in to stand left of the banner: its anchor sits there, so x = 0 is its place.
        chef.RectTransform.AnchorMin = chef.RectTransform.AnchorMax = new Vector2(0.5f - 340f / 1280f, 0.5f);
        target.Character = chef.RectTransform;
        // Only the panel is switched off. Its canvas stays active, so activating Hud.TargetPanel
        // is enough to bring the banner up.
        panel.SetActive(false);
        Hud.TargetPanel = panel;
    }

    private void BuildEndViews()
    {
        var canvas = UiFactory.Canvas(Scene, "LevelEndCanvas", 30, Root.Transform);
        var c = canvas.SceneObject;

        // Continue offer.
        var offer = UiFactory.Stretch(c, "LevelContinue").SceneObject;
        // The trailing 99 is the alpha: 153 of 255, or 60%, so the kitchen stays visible behind
        // the offer.
        offer.AddComponent(new Image { Color = Color.FromHex("#2A140A99") });
        // The view must exist before the buttons, since their handlers are bound to this instance.
        var view = offer.AddComponent<LevelContinueView>();
        var frame = Picture(offer, "Frame", SpriteOf("kitchen_popup"), Centre, Vector2.Zero, new Vector2(600f, 420f));
        var f = frame.SceneObject;
        var offerTitle = Label(f, "Title", "Keep going?", Centre, new Vector2(0f, 168f), new Vector2(340f, 50f), 34f, TextAlign.MiddleCenter);
        offerTitle.Color = Color.White;
        offerTitle.OutlineColor = Color.FromHex("#8E3F1D");
        // Read once, here: icons assigned to the Hud later would not reach the view.
        view.LimitIcons = Hud.LimitIcons;
        view.LimitIcon = Picture(f, "LimitIcon", null, Centre, new Vector2(0f, 82f), new Vector2(90f, 90f));
        view.OfferText = Label(f, "OfferText", "", Centre, new Vector2(0f, 12f), new Vector2(500f, 56f), 40f, TextAlign.MiddleCenter);
        // The two buttons mirror each other about the centre: 230 wide at -128 and 128, they leave
        // a gap of 26.
        var gems = UiFactory.Button(f, "PayGems", SpriteOf("kitchen_button_green"), Centre, new Vector2(-128f, -84f), new Vector2(230f, 80f), "5", 34f, view.PayGemsClicked);
        Picture(gems.SceneObject, "Gem", SpriteOf("gem"), Centre, new Vector2(48f, 2f), new Vector2(44f, 44f));
        var video = UiFactory.Button(f, "WatchVideo", SpriteOf("kitchen_button_blue"), Centre, new Vector2(128f, -84f), new Vector2(230f, 80f), "Free", 30f, view.WatchVideoClicked);
        Picture(video.SceneObject, "Video", SpriteOf("kitchen_video"), Centre, new Vector2(-64f, 2f), new Vector2(50f, 40f));
        view.MessageText = Label(f, "Message", "", Centre, new Vector2(0f, -152f), new Vector2(480f, 36f), 24f, TextAlign.MiddleCenter);
        view.MessageText.Color = Color.FromHex("#C8352A");
        // Centred at (270, 175), the cross fills the frame's top right corner, which lies at (300,
        // 210).
        UiFactory.Button(f, "Close", SpriteOf("kitchen_button_close"), Centre, new Vector2(270f, 175f), new Vector2(64f, 64f), onClick: view.Close);
        offer.SetActive(false);
        // The Hud keeps the component here, not the panel object as with TargetPanel, so showing
        // it goes through the view's SceneObject.
        Hud.ContinueView = view;

        // Result.
        var result = UiFactory.Stretch(c, "LevelResult").SceneObject;
        result.AddComponent(new Image { Color = Color.FromHex("#2A140A99") });
        var rv = result.AddComponent<LevelResultView>();
        var rframe = Picture(result, "Frame", SpriteOf("kitchen_popup"), Centre, Vector2.Zero, new Vector2(600f, 420f)).SceneObject;
        rv.TitleText = Label(rframe, "Title", "LEVEL", Centre, new Vector2(0f, 168f), new Vector2(340f, 50f), 34f, TextAlign.MiddleCenter);
        rv.TitleText.Color = Color.White;
        rv.TitleText.OutlineColor = Color.FromHex("#8E3F1D");
        // Both star sprites are set before the array below, which reads StarEmpty for its starting
        // pictures. A sprite missing from the store gives null.
        rv.StarFull = SpriteOf("star_full");
        rv.StarEmpty = SpriteOf("star_empty");
        // Order matters: index 0 is the left star and index 2 the right. The middle one is larger
        // and higher (110 at y 84, against 90 at y 68).
        rv.Stars =
        [
            Picture(rframe, "Star1", rv.StarEmpty, Centre, new Vector2(-120f, 68f), new Vector2(90f, 90f)),
            Picture(rframe, "Star2", rv.StarEmpty, Centre, new Vector2(0f, 84f), new Vector2(110f, 110f)),
            Picture(rframe, "Star3", rv.StarEmpty, Centre, new Vector2(120f, 68f), new Vector2(90f, 90f)),
        ];
        rv.OutcomeText = Label(rframe, "Outcome", "", Centre, new Vector2(0f, 10f), new Vector2(480f, 50f), 36f, TextAlign.MiddleCenter);
        // Coins and XP share one row at y -58. The coin amount has from -113 to -3 before the XP
        // star begins at 17, so a wider text box would run into it.
        Picture(rframe, "Coin", SpriteOf("coin"), Centre, new Vector2(-150f, -58f), new Vector2(54f, 54f));
        rv.CoinsText = Label(rframe, "Coins", "+0", Centre, new Vector2(-58f, -58f), new Vector2(110f, 50f), 34f, TextAlign.MiddleLeft);
        Picture(rframe, "XPStar", SpriteOf("kitchen_xp_star"), Centre, new Vector2(44f, -58f), new Vector2(54f, 54f));
        rv.XpText = Label(rframe, "Xp", "+0 XP", Centre, new Vector2(150f, -58f), new Vector2(140f, 50f), 30f, TextAlign.MiddleLeft);
        // The result's only button: unlike the offer it has no close cross, so ContinueClicked is
        // the one handler wired to this panel.
        UiFactory.Button(rframe, "Continue", SpriteOf("kitchen_button_green"), Centre, new Vector2(0f, -146f), new Vector2(240f, 80f), "Continue", 32f, rv.ContinueClicked);
        result.SetActive(false);
        Hud.ResultView = rv;
    }
}
