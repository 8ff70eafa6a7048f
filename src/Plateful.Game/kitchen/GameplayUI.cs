using System.Collections;
using System.Globalization;
using System.Numerics;
using Plateful.Game.Arenas;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Kitchen;

/// <summary>
/// The heads-up display of a level: target, limit and constraint with their icons, the target and XP bars, the
/// pre-level booster badges, the opening goal panel, the failed-constraint presentation and the settling of the
/// level's result (gold, next level, stars).
/// </summary>
public partial class GameplayUI : Behaviour
{
    public static GameplayUI? Ins { get => Singleton<GameplayUI>.Instance; set => Singleton<GameplayUI>.Instance = value; }

    public Text? LimitTxt;
    public Text? TargetTxt;
    public Text? XPLevelTxt;
    public Text? XPTxt;
    public Text? ConstraintMsgText;
    public Image? TargetBar;
    public Image? XPBar;
    public Image? TargetIcon;
    public Image? LimitIcon;
    public Image? ConstraintIcon;
    public Template? TargetAnimPref;
    public Template? ConstraintFailedMaskPref;
    public RectTransform? TargetAnimParent;
    public ParticleSystem? XPParticle;
    public string[] ConstraintFailedTxtList = Array.Empty<string>();
    public List<SceneObject> BoosterIconsList = new();
    public List<ParticleSystem?> TargetParticles = new();
    public Sprite?[] TargetIcons = Array.Empty<Sprite?>();
    public Sprite?[] LimitIcons = Array.Empty<Sprite?>();
    public Sprite?[] BoosterIcons = Array.Empty<Sprite?>();
    public Sprite?[] ConstraintIcons = Array.Empty<Sprite?>();
    public SceneObject? UIBlocker;
    public RectTransform? TargetIconTrans;
    public SceneObject? MenuButton;
    public SceneObject? TargetPanel;
    public bool ShowLevelResultBool;

    /// <summary>The kitchen's own continue offer and result panels, shown while no popup of those types is registered.</summary>
    public LevelContinueView? ContinueView;
    public LevelResultView? ResultView;

    private static readonly WaitForSeconds OpeningDelay = new(1.5f);
    private static readonly WaitForSeconds PanelTime = new(3.5f);
    // The decimal texts of the numbers a level's HUD shows, made once for the process: the first few thousand
    // before the first level starts, the rest up to the end of the table as they are first shown.
    private const int KeptNumbers = 10000;
    private const int PreparedNumbers = 4096;
    private static readonly string?[] SmallNumbers = new string?[KeptNumbers];
    private int _shownTarget = int.MinValue;
    private int _shownLimit = int.MinValue;

    // The XP counter's "current/needed" texts, made as the level starts for the XP it can reach (the rest of this
    // XP level and the next ones, within a bound), so the leaving customers' XP shows without making any.
    private readonly Dictionary<(int Current, int Needed), string> _xpTexts = new();
    private int _shownXp = int.MinValue, _shownXpNeeded = int.MinValue, _shownXpLevel = int.MinValue;
    private const int PreparedXpTexts = 2048;

    private RunningLevel? _running;

    protected override void Awake()
    {
        Ins = this;
        _running = new RunningLevel(this);
        Ports.Set<IRunningLevel>(_running);
    }

    protected override void OnDestroy()
    {
        Singleton<GameplayUI>.Release(this);
        if (_running is not null)
        {
            Ports.Remove<IRunningLevel>(_running);
        }
    }

    protected override void Start()
    {
        Ports.Get<IVolumeSettings>().checkVolumeSetting();
        SetBarFill(TargetBar, 0f);
        ShowLevelResultBool = false;
        var level = LevelHandler.Ins;
        if (level is not null)
        {
            if (TargetIcon is not null) TargetIcon.Sprite = TargetIcons[(int)level.TargetType];
            if (LimitIcon is not null) LimitIcon.Sprite = LimitIcons[(int)level.LimitType];
            if (ConstraintIcon is not null)
            {
                if (level.ConstraintType == ConstraintType.None)
                {
                    ConstraintIcon.SceneObject.SetActive(false);
                }
                else
                {
                    ConstraintIcon.Sprite = ConstraintIcons[(int)level.ConstraintType - 1];
                    ConstraintIcon.SceneObject.SetActive(true);
                }
            }
        }
        PrepareNumbers();
        PrepareXpTexts();
        UIBlocker?.SetActive(true);
        ConstraintMsgText?.SceneObject.SetActive(false);
        Ports.Get<IOverlay>().HideHud();
        Ports.Get<IAds>().DoShowVideoAd = true;
        SetBoosterIcon();
        UpdateXPBar();
        StartRoutine(Opening());
    }

    private IEnumerator Opening()
    {
        yield return OpeningDelay;
        TargetPanel?.SetActive(true);
        yield return PanelTime;
        TargetPanel?.SetActive(false);
        // The player can act now, and can open the task screen from the level too.
        Ports.Get<IOverlay>().ShowTaskButton();
        if (Ports.CurrentArena()?.DueTutorial(Ports.Get<ICurrentLevel>().Level, Prefs) is { LogsTutorialStart: true })
        {
            Ports.Get<IAnalytics>().FirebaseLogEvent_Tutorial_Start();
        }
        Ports.Get<IKitchenTutorials>().OnTargetPanelClosed();
    }

    // ------------------------------------------------------------------ numbers

    /// <summary>The HUD's target number; the text changes only when the number does.</summary>
    public void SetTargetText(int value)
    {
        if (TargetTxt is null || value == _shownTarget)
        {
            return;
        }
        _shownTarget = value;
        TargetTxt.Value = NumberText(value);
    }

    /// <summary>The HUD's limit number (whole seconds or customers).</summary>
    public void SetLimitText(int value)
    {
        if (LimitTxt is null || value == _shownLimit)
        {
            return;
        }
        _shownLimit = value;
        LimitTxt.Value = NumberText(value);
    }

    /// <summary>
    /// A number's decimal text; those below ten thousand are made once and reused, so a running countdown and the
    /// coins of a level make no garbage.
    /// </summary>
    public static string NumberText(int value)
    {
        if (value is >= 0 and < KeptNumbers)
        {
            return SmallNumbers[value] ??= value.ToString(CultureInfo.InvariantCulture);
        }
        return value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Makes the first few thousand number texts at once, before the first level's first frame.</summary>
    private static void PrepareNumbers()
    {
        if (SmallNumbers[PreparedNumbers - 1] is not null)
        {
            return;
        }
        for (var i = 0; i < PreparedNumbers; i++)
        {
            NumberText(i);
        }
    }

    /// <summary>The XP counter's text for <paramref name="current"/> of <paramref name="needed"/>.</summary>
    private string XpText(int current, int needed)
    {
        if (!_xpTexts.TryGetValue((current, needed), out var text))
        {
            text = NumberText(current) + "/" + NumberText(needed);
            if (_xpTexts.Count < 4 * PreparedXpTexts)
            {
                _xpTexts[(current, needed)] = text;
            }
        }
        return text;
    }

    /// <summary>Makes the XP counter's texts this level can show: from the player's XP to the end of its XP level, then the next levels'.</summary>
    private void PrepareXpTexts()
    {
        if (GlobalDataHandler.instance is not { } state)
        {
            return;
        }
        var from = Math.Max(0, state.getCurrentXP());
        var level = state.getXpLevel();
        var made = 0;
        for (var l = level; l <= state.maxLevel && made < PreparedXpTexts; l++)
        {
            var needed = state.XpTragetValues(l);
            for (var xp = from; xp <= needed && made < PreparedXpTexts; xp++, made++)
            {
                XpText(xp, needed);
            }
            from = 0;
        }
    }

    // ------------------------------------------------------------------ target bar and XP

    /// <summary>Refreshes the target bar in whole percent; with the target reached the constraint icon rises and goes.</summary>
    public void UpdateTargetBar()
    {
        var level = LevelHandler.Ins;
        if (level is null)
        {
            return;
        }
        var type = (int)level.TargetType;
        if (type < TargetParticles.Count && TargetParticles[type] is { } particles)
        {
            particles.Stop(true);
            particles.Play();
        }
        var target = level.TargetValue;
        var fill = target == 0 ? 0f : level.AchievedTarget * 100 / target / 100f;
        SetBarFill(TargetBar, fill);
        if (ConstraintIcon is { SceneObject.ActiveInHierarchy: true } && level.IsTargetAchieved())
        {
            RaiseConstraintIcon(ConstraintIcon);
        }
    }

    // Apart from the bar's refresh, which runs on every landing: the closure is made only when the icon rises.
    private void RaiseConstraintIcon(Image icon)
    {
        var rt = icon.RectTransform;
        rt.TweenAnchoredMove(rt.AnchoredPosition + new Vector2(0f, WorldUnitInCanvas()), 0.5f)
            .OnComplete(() => icon.SceneObject.SetActive(false));
    }

    /// <summary>The target bar's fill (0 to 1).</summary>
    public float TargetBarFill => TargetBar?.FillAmount ?? 0f;

    /// <summary>Adds a leaving customer's XP to the level and the player.</summary>
    public void UpdateXp(int _xp)
    {
        if (LevelHandler.Ins is { } level)
        {
            level.XPCount += _xp;
        }
        if (GlobalDataHandler.instance is { } state)
        {
            state.setCurrentXPForOnTablePlay(state.getCurrentXP() + _xp);
        }
        UpdateXPBar();
        if (_xp > 0 && XPParticle is not null)
        {
            XPParticle.Stop(true);
            XPParticle.Play();
        }
    }

    public void UpdateXPBar()
    {
        if (GlobalDataHandler.instance is not { } state)
        {
            return;
        }
        var current = state.getCurrentXP();
        var needed = state.getXpTragetValues();
        var level = state.getXpLevel() + 1;
        if (XPLevelTxt is not null && level != _shownXpLevel)
        {
            XPLevelTxt.Value = NumberText(level);
            _shownXpLevel = level;
        }
        if (XPTxt is not null && (current != _shownXp || needed != _shownXpNeeded))
        {
            XPTxt.Value = XpText(current, needed);
            _shownXp = current;
            _shownXpNeeded = needed;
        }
        SetBarFill(XPBar, needed <= 0 ? 0f : current / (float)needed);
    }

    /// <summary>Shows the badges of the pre-level boosters in force.</summary>
    public void SetBoosterIcon()
    {
        foreach (var badge in BoosterIconsList)
        {
            badge.SetActive(false);
        }
        var boosters = Ports.Get<IPreLevelBoosters>();
        SetBadge(0, boosters.IsDoubleCoins);
        SetBadge(1, boosters.IsBurnProof);
        SetBadge(2, boosters.IsInstaCook);
    }

    private void SetBadge(int i, bool on)
    {
        if (on && i < BoosterIconsList.Count)
        {
            BoosterIconsList[i].SetActive(true);
        }
    }

    private static void SetBarFill(Image? bar, float fill)
    {
        if (bar is not null)
        {
            bar.FillAmount = fill;
        }
    }

    // ------------------------------------------------------------------ buttons and flows

    public void MenuClicked()
    {
        if (Ports.Get<IOverlay>().MenuClicked())
        {
            return;
        }
        // No overlay: pause in place, unless the result is showing.
        if (CustomerHandlerScript._instance is { } handler)
        {
            handler.IsGamePaused = true;
        }
        if (!ShowLevelResultBool)
        {
            Time.TimeScale = 0f;
        }
    }

    /// <summary>The continue offer was declined.</summary>
    public void CloseContinuePopup()
    {
        Time.TimeScale = 1f;
        Ports.Get<IAds>().DoShowVideoAd = true;
        ClosePopup(Ports, CustomerHandlerScript.LevelContinuePopup);
        CustomerHandlerScript._instance?.ShowResultByClosingAdsPanel();
    }

    /// <summary>Opens the XP level-up flow when a reward waits.</summary>
    public void ShowXP()
    {
        if (GlobalDataHandler.instance?.getXPRewardRecived() == true)
        {
            Ports.Get<IOverlay>().NewXPLevelAvalable();
        }
    }

    /// <summary>Opens the popup of a type through the registry, or the kitchen's own panel when none is registered.</summary>
    public static void OpenPopup(PortRegistry ports, int popupType, object?[]? data)
    {
        if (ports.Get<IPopups>().Show((PopupType)popupType, data))
        {
            return;
        }
        var ui = Ins;
        if (popupType == CustomerHandlerScript.LevelContinuePopup)
        {
            ui?.ContinueView?.Show();
        }
        else if (popupType == CustomerHandlerScript.LevelCompletedPopup)
        {
            ui?.ResultView?.Show(data is { Length: > 0 } && data[0] is true);
        }
    }

    public static void ClosePopup(PortRegistry ports, int popupType)
    {
        ports.Get<IPopups>().Hide((PopupType)popupType);
        if (popupType == CustomerHandlerScript.LevelContinuePopup)
        {
            Ins?.ContinueView?.Hide();
        }
    }

    // ------------------------------------------------------------------ screen and world

    /// <summary>Where a world point shows on the HUD canvas (canvas units from its lower-left corner).</summary>
    public Vector2 WorldToCanvas(Vector3 world)
    {
        var camera = Engine.MainCamera;
        var screen = camera is null ? new Vector2(world.X, world.Y) : ToVector2(camera.WorldToScreenPoint(world));
        return screen / CanvasScale();
    }

    /// <summary>The world point under a HUD element's centre.</summary>
    public Vector3 CanvasToWorld(RectTransform rect)
    {
        var screen = rect.ScreenCenter;
        var camera = Engine.MainCamera;
        return camera is null ? new Vector3(screen, 0f) : camera.ScreenToWorldPoint(new Vector3(screen, 0f)) with { Z = 0f };
    }

    /// <summary>A canvas point's anchored position in a full-screen HUD rectangle anchored at its lower-left corner.</summary>
    public float CanvasScale() => TargetAnimParent?.SceneObject.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;

    private float WorldUnitInCanvas()
    {
        var camera = Engine.MainCamera;
        if (camera is null || camera.OrthographicSize <= 0f)
        {
            return 100f;
        }
        return Engine.Screen.Height / (camera.OrthographicSize * 2f) / CanvasScale();
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);
}
