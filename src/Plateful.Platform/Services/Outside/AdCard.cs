/*
 * Builds two overlays, a full-screen ad card and a banner strip, in the engine's persistent scene.
 * Show lays out the card and hands its countdown text, close button and callbacks to an AdCardView
 * on the card's root object, which then runs the card frame by frame. A rewarded card that runs to
 * its end calls earned first, and closed follows only when the player presses the button. The
 * banner has no view or stored reference: SetBanner finds it again by its name.
 */
using System.Globalization;
using System.Numerics;

namespace Plateful.Platform;

/// <summary>
/// The ad stand-in's pictures: a full-screen card for an interstitial or a rewarded video (an "Ad" label, a
/// countdown, a close button) and a banner strip along the bottom. They live in the persistent scene above every
/// other canvas, so a scene load does not take them away.
/// </summary>
internal static class AdCard
{
    public const string CardName = "AdCard";
    public const string BannerName = "AdBanner";

    private static readonly Vector2 centre = new(0.5f, 0.5f);
    private static readonly Color paper = new(0.98f, 0.96f, 0.92f);
    private static readonly Color ink = new(0.2f, 0.16f, 0.12f);

    public static void Show(Engine engine, bool rewarded, float seconds, Action earned, Action<bool> closed)
    {
        // One above the banner's 8999, so the card and its dim layer cover a banner that is
        // showing.
        var canvas = UiFactory.Canvas(engine.Scenes.Persistent, CardName, sortingOrder: 9000);
        var root = canvas.SceneObject;
        var dim = UiFactory.Stretch(root, "Dim").SceneObject.AddComponent<Image>();
        dim.Color = new Color(0.05f, 0.04f, 0.03f, 0.92f);
        var panel = UiFactory.Image(root, "Panel", null, centre, Vector2.Zero, new Vector2(760, 440), paper).SceneObject;
        var label = UiFactory.Image(panel, "AdLabel", null, new Vector2(0f, 1f), new Vector2(60, -36), new Vector2(80, 40), new Color(0.98f, 0.76f, 0.2f)).SceneObject;
        UiFactory.Text(label, "Text", "Ad", centre, Vector2.Zero, new Vector2(80, 40), 26, ink).Bold = true;
        UiFactory.Text(panel, "Title", rewarded ? "Rewarded video" : "Advertisement", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(600, 56), 40, ink).Bold = true;
        UiFactory.Text(panel, "Body", rewarded ? "Watch to the end to get your reward." : "A word from our sponsors.",
            centre, new Vector2(0, 10), new Vector2(640, 44), 26, new Color(0.35f, 0.3f, 0.25f));
        var countdown = UiFactory.Text(panel, "Countdown", "", centre, new Vector2(0, -60), new Vector2(640, 44), 28, ink);
        var close = UiFactory.Button(panel, "CloseButton", null, new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(220, 64), rewarded ? "Skip" : "Close", 26);
        close.TargetGraphic!.Color = new Color(0.55f, 0.5f, 0.45f);
        var view = root.AddComponent<AdCardView>();
        view.Setup(rewarded, seconds, countdown, close, earned, closed);
    }

    /// <summary>Shows or hides the banner strip.</summary>
    public static void SetBanner(Engine engine, bool visible)
    {
        // The name is the only link to an earlier banner, so creation below must use the same
        // constant. Roots already destroyed are passed over, so a hide followed by a show builds a
        // new strip.
        var existing = engine.Scenes.Persistent.Roots.FirstOrDefault(o => o.Name == BannerName && !o.IsDestroyed);
        if (!visible)
        {
            if (existing is not null)
            {
                engine.Destroy(existing);
            }
            return;
        }
        if (existing is not null)
        {
            return;
        }
        var canvas = UiFactory.Canvas(engine.Scenes.Persistent, BannerName, sortingOrder: 8999);
        var strip = UiFactory.Image(canvas.SceneObject, "Strip", null, new Vector2(0.5f, 0f), new Vector2(0, 28), new Vector2(640, 56), paper).SceneObject;
        UiFactory.Text(strip, "Text", "Ad  ·  Your banner here", centre, Vector2.Zero, new Vector2(620, 50), 24, ink);
    }
}

/// <summary>Counts a card down in real time and closes it.</summary>
internal sealed class AdCardView : Behaviour
{
    private bool _rewarded;
    private float _left;
    private bool _done;
    private Text? _countdown;
    private Button? _close;
    private Action? _earned;
    private Action<bool>? _closed;

    public void Setup(bool rewarded, float seconds, Text countdown, Button close, Action earned, Action<bool> closed)
    {
        _rewarded = rewarded;
        // A negative length counts as zero; the card then still opens unfinished and completes on
        // its first Update.
        _left = Math.Max(0f, seconds);
        _countdown = countdown;
        _close = close;
        _earned = earned;
        _closed = closed;
        close.OnClick.AddListener(Close);
        // An interstitial can be closed once its countdown has run; a video can be skipped at any time.
        close.SceneObject.SetActive(rewarded);
        Refresh();
    }

    protected internal override void Update()
    {
        if (_done)
        {
            return;
        }
        // Unscaled time keeps the countdown running while the game's time scale is zero.
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f)
        {
            // Set once and never cleared, so the early return above keeps the reward from being
            // given again on later frames.
            _done = true;
            _left = 0f;
            if (_rewarded)
            {
                _earned?.Invoke();
            }
            _close?.SceneObject.SetActive(true);
        }
        Refresh();
    }

    private void Refresh()
    {
        if (_countdown is null)
        {
            return;
        }
        // Rounded up so that a started second still counts: 4.2 seconds left shows 5, and 0.3
        // shows 1.
        int whole = (int)MathF.Ceiling(_left);
        _countdown.Value = _done
            ? (_rewarded ? "Reward earned!" : "")
            : string.Format(CultureInfo.InvariantCulture, _rewarded ? "Reward in {0}" : "Close in {0}", whole);
        // A rewarded card's button reads "Skip" until the end; its label is looked up as the
        // button's child named "Text".
        if (_done && _close?.SceneObject.Transform.Find("Text")?.SceneObject.GetComponent<Text>() is { } label)
        {
            label.Value = "Close";
        }
    }

    private void Close()
    {
        // The callback is taken and cleared before anything else, so a second click reports
        // nothing.
        var closed = _closed;
        _closed = null;
        // True only for a video left before its end: skipping with 3 seconds left passes true,
        // while a finished video or an interstitial passes false.
        bool early = !_done && _rewarded;
        Engine.Destroy(SceneObject);
        closed?.Invoke(early);
    }
}
