/*
 * Groups developer tools for a running game: cheat buttons, a preference wipe, a frame-rate label,
 * a reward reveal and a slider test, beside a log forwarder and a few plain data holders. The
 * tools derive from DebugOnlyBehaviour and test Allowed before they touch progress or draw. The
 * gold, gem and XP buttons go through Cheat, which applies the change to the GlobalDataHandler and
 * then refreshes the upper menu.
 */
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>The cheat panel's buttons: add or clear gold, gems and XP (developer builds only).</summary>
public class TesterScript : DebugOnlyBehaviour
{
    public SceneObject? TestingObjects;

    protected override void Awake()
    {
        if (Allowed)
        {
            // Only ever switches the panel on, so the panel has to start inactive to stay hidden
            // in a player's build.
            TestingObjects?.SetActive(true);
        }
    }

    public void SetGold() => Cheat(s => s.setCurrentGold(s.getCurrentGold() + 5000));

    public void SetGem() => Cheat(s => s.setCurrentGems(s.getCurrentGem() + 500));

    public void SetXP() => Cheat(s => s.setCurrentXP(100));

    public void SetXP1000() => Cheat(s => s.setCurrentXP(1000));

    public void SetGoldZero() => Cheat(s => s.setCurrentGold(0));

    public void SetGemZero() => Cheat(s => s.setCurrentGems(0));

    /// <summary>
    /// Hands over the current XP negated, where gold and gems hand over 0: at 340 XP the call gets
    /// -340. The level is set to 0 by its own call.
    /// </summary>
    public void SetXPZero() => Cheat(s =>
    {
        s.setCurrentXP(-s.getCurrentXP());
        s.setXpLevel(0);
    });

    public void UpdateDataToServer()
    {
    }

    private void Cheat(Action<GlobalDataHandler> change)
    {
        // Without a GlobalDataHandler the press is dropped and the menu is left alone.
        if (!Allowed || GlobalDataHandler.instance is not { } state)
        {
            return;
        }
        change(state);
        Ports.Get<IOverlay>().UpdateUpperMenu();
    }
}

/// <summary>Wipes the preference store when its scene starts (developer builds only).</summary>
public class RemovePlayerData : DebugOnlyBehaviour
{
    protected override void Start()
    {
        if (Allowed)
        {
            // Clears the whole store, the launch count and the story's played flag included.
            Prefs.DeleteAll();
        }
    }
}

/// <summary>An on-screen frame-rate counter, smoothed over about ten frames (developer builds only).</summary>
public class FPSDisplayScript : DebugOnlyBehaviour
{
    public float deltaTime;

    protected override void Update()
    {
        // Each frame moves the average a tenth of the way to the newest frame time. It starts at
        // 0, so the first readings are high: at a steady 60 fps the label shows 600 after one
        // frame and about 92 after ten.
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;
        if (!Allowed)
        {
            return;
        }
        var w = Engine.Screen.Width;
        var h = Engine.Screen.Height;
        var text = string.Format("{0:0.} fps", deltaTime > 0f ? 1f / deltaTime : 0f);
        Engine.DebugGui.Label(new Rect(200, 20, w, h * 2 / 100), text, TextAlign.UpperLeft, h * 5 / 100, new Color(0f, 0f, 0.5f, 1f));
    }
}

/// <summary>Forwards to the engine log.</summary>
public class LogToGUI
{
    private readonly Logger _log;

    public LogToGUI(Logger log) => _log = log;

    public void Log(string text) => _log.Info(text);

    /// <summary>
    /// Log("saved", 3) writes "saved (3)"; a null context leaves the text bare.
    /// </summary>
    public void Log(string text, object? context) => _log.Info(context is null ? text : text + " (" + context + ")");
}

/// <summary>A staged reveal of the level-result rewards (developer builds only).</summary>
public class Test : DebugOnlyBehaviour
{
    public Animator? characterAnimator;
    public SceneObject? gameOverCoin;
    public SceneObject? gameoverGems;
    public SceneObject? gameOverXP;

    protected override void Start() => TTest();

    public void TTest()
    {
        if (Allowed)
        {
            StartRoutine(Reveal());
        }
    }

    /// <summary>
    /// The waits add up: the coin appears 1.25 s after the trigger, the gems at 1.45 s and the XP
    /// at 1.65 s. An unset object is skipped, but its wait still runs.
    /// </summary>
    private System.Collections.IEnumerator Reveal()
    {
        characterAnimator?.SetTrigger("Start");
        yield return WaitForSeconds.Of(1.25f);
        gameOverCoin?.SetActive(true);
        yield return WaitForSeconds.Of(0.2f);
        gameoverGems?.SetActive(true);
        yield return WaitForSeconds.Of(0.2f);
        gameOverXP?.SetActive(true);
    }
}

/// <summary>Two sliders that move a UI element (developer builds only).</summary>
public class RectTransformExample : DebugOnlyBehaviour
{
    public RectTransform? m_RectTransform;
    public float m_XAxis;
    public float m_YAxis;

    protected override void Start()
    {
        m_RectTransform = SceneObject.EnsureRectTransform();
        m_XAxis = m_YAxis = 0.5f;
    }

    protected override void Update()
    {
        if (!Allowed)
        {
            return;
        }
        var gui = Engine.DebugGui;
        gui.Label(new Rect(0, 20, 150, 80), "Anchor Position X : ");
        gui.Label(new Rect(300, 20, 150, 80), "Anchor Position Y : ");
        var x = gui.HorizontalSlider(new Rect(150, 20, 100, 80), m_XAxis, -50f, 50f);
        var y = gui.HorizontalSlider(new Rect(450, 20, 100, 80), m_YAxis, -50f, 50f);
        // Writes the position only when a slider has moved, so the element keeps its own place
        // until then. The first move sets both axes: dragging X alone also puts Y at 0.5.
        if (x != m_XAxis || y != m_YAxis)
        {
            m_XAxis = x;
            m_YAxis = y;
            if (m_RectTransform is not null)
            {
                m_RectTransform.AnchoredPosition = new System.Numerics.Vector2(m_XAxis, m_YAxis);
            }
        }
    }
}

/// <summary>Does nothing.</summary>
public class PEDestoryTimed : Behaviour
{
}

/// <summary>Does nothing.</summary>
public class PeaBeaLoader : Behaviour
{
}

/// <summary>Holds a patrol stop's odds and times.</summary>
public class PatrolWaypoint : Behaviour
{
    public float StopProbability = 0.5f;
    public float StopDuration = 3f;
    public float StopDurationVariation = 2f;
}

/// <summary>Holds particle-effect templates.</summary>
public class FXBlock : Behaviour
{
    public Template[] effects = Array.Empty<Template>();
}

/// <summary>Holds whether placed objects turn.</summary>
public class ExampleDragDropSurface : Behaviour
{
    public bool rotatePlacedObject;
}
