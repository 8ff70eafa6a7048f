using System.Collections;
using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena03;

/// <summary>
/// A lassi glass: it fills at the lassi machine while the machine's character churns, becomes servable when full,
/// and after a serve vanishes for a moment and comes back empty to fill again. During the first two tutorials it
/// waits empty until the lassi tutorial fills it.
/// </summary>
public sealed class GlassScriptArena03 : DrinkGlass
{
    public LassiMachineArena03? drinkScript;
    public OnTriggerOtherObjectArena03? glassScript;
    public SpriteRenderer? lassiRenderer;
    public Vector3 cupPos;

    private bool _cupTaken;

    public GlassScriptArena03()
        : base(Arena03Definition.DrinkRules)
    {
    }

    protected override bool Servable
    {
        get => glassScript?.CanMove ?? false;
        set
        {
            if (glassScript is not null)
            {
                glassScript.CanMove = value;
            }
        }
    }

    protected override int MachineLevel => Arena03GameManager.instance?.LassiMachineUpgradeValue ?? 0;

    private static bool TutorialHoldsGlass => Arena03TutorialHandler.Ins is { } t && (t.IsBiryaniTutorial || t.IsLassiTutorial);

    protected override void Awake()
    {
        glassScript ??= GetComponent<OnTriggerOtherObjectArena03>();
        if (lassiRenderer is null && Transform.ChildCount > 0)
        {
            lassiRenderer = Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>();
        }
    }

    protected override void Start()
    {
        cupPos = Transform.LocalPosition;
        _cupTaken = true;
        drinkScript ??= LassiMachineArena03.Ins;
    }

    protected override void OnEnable()
    {
        ShowLassi(false);
        if (TutorialHoldsGlass)
        {
            glassFillTimer = Rules.TutorialFillTime ?? glassFillTimer;
        }
        else
        {
            StartRoutine(StartJuice());
        }
    }

    private bool _filling;

    protected override void OnDisable() => _filling = false;

    /// <summary>
    /// The walk-throughs that held the glasses are over: a glass they left empty starts its fill (the lassi
    /// walk-through only filled its own glass).
    /// </summary>
    public void ResumeAfterTutorial()
    {
        if (IsAttached && SceneObject.ActiveInHierarchy && !_filling && !Servable && !IsRefreshing)
        {
            StartRoutine(StartJuice());
        }
    }

    /// <summary>Starts a fill at once (a scene may bind it to a tutorial button).</summary>
    public void StartJuiceFillForTut() => StartRoutine(FillJuice());

    /// <summary>The lassi tutorial's fill: starts at once, whatever the tutorial state.</summary>
    public void FillGlassWithForce()
    {
        countBool = false;
        count += 1;
        StartRoutine(FillJuice());
    }

    // The machine the fill started with.
    private LassiMachineArena03? _fillMachine;

    protected override bool FillStep(ref int step, out object? wait)
    {
        wait = null;
        switch (step)
        {
            case 0:
                _filling = true;
                if (count != 0)
                {
                    Servable = false;
                }
                else
                {
                    count = 1;
                }
                if (_cupTaken)
                {
                    Transform.LocalPosition = cupPos;
                }
                _fillMachine = drinkScript ?? LassiMachineArena03.Ins;
                _fillMachine?.DinoAnim?.SetInteger("loop", 1);
                _fillMachine?.DinoSound?.Play();
                step = 1;
                if (FillWait(glassFillTimer + 0.5f) is { } fillWait)
                {
                    wait = fillWait;
                    return true;
                }
                goto case 1;
            case 1:
                step = 2;
                _fillMachine?.DinoAnim?.SetInteger("loop", 0);
                _fillMachine?.DinoSound?.Stop();
                _fillMachine = null;
                _filling = false;
                Servable = true;
                ShowLassi(true);
                GetComponent<PunchScaleAnimator>()?.DoPunch();
                if (SoundScript._instance is { } bank)
                {
                    bank.playMe(bank.cooking_Complete);
                }
                Arena03TutorialHandler.Ins?.NextLassiTutorial(TutorialAction.LassiFilled);
                return false;
            default:
                return false;
        }
    }

    protected override void OnRefreshStarting() => ShowLassi(false);

    private void ShowLassi(bool shown) => lassiRenderer?.SceneObject.SetActive(shown);
}

/// <summary>The lassi machine: the character that churns while a glass fills, and its sound.</summary>
public sealed class LassiMachineArena03 : Behaviour
{
    public static LassiMachineArena03? Ins { get => Singleton<LassiMachineArena03>.Instance; set => Singleton<LassiMachineArena03>.Instance = value; }

    public Animator? DinoAnim;
    public AudioSource? DinoSound;

    protected override void Awake() => Ins = this;

    protected override void OnDestroy()
    {
        Singleton<LassiMachineArena03>.Release(this);
    }
}
