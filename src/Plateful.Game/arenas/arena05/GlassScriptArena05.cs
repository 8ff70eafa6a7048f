using System.Collections;
using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena05;

/// <summary>
/// An ice-tea cup: it fills by itself while the machine pours (14, 7, 9 or 5 s by the machine's level: level 2 is
/// slower than level 1), can be dragged once full, and after a serve or a throw comes back empty to fill again.
/// </summary>
public class GlassScriptArena05 : DrinkGlass
{
    public OnTriggerOtherObjectArena05? _glassScript;
    public JuiceMachineHandlerScriptArena05? drinkScript;
    public SpriteRenderer? myRenderer;
    public Vector3 cupPos;

    private DragGesture? _drag;

    public GlassScriptArena05() : base(Arena05Definition.Definition.DrinkRules)
    {
    }

    /// <summary>The fill time in seconds (the shared glass's timer).</summary>
    public float GlassFillTimer
    {
        get => glassFillTimer;
        set => glassFillTimer = value;
    }

    protected override bool Servable
    {
        get => _glassScript?.canMove ?? false;
        set
        {
            if (_glassScript is not null)
            {
                _glassScript.canMove = value;
            }
        }
    }

    // The cup reads the stored levels itself: its first fill starts with the kitchen, before the manager's pass.
    protected override int MachineLevel => Stored(Arena05GameManager.KitchenKey, 0);

    private static int CupLevel => Stored(Arena05GameManager.FoodKey, 0);

    private static int Stored(string group, int row) =>
        State.GlobalDataHandler.instance is { } s ? ArenaGameManager.Read(s, group, row) : 0;

    protected override void Awake()
    {
        cupPos = Transform.LocalPosition;
        _glassScript ??= GetComponent<OnTriggerOtherObjectArena05>();
        myRenderer ??= GetComponent<SpriteRenderer>();
        _drag = GetComponent<DragGesture>();
    }

    protected override void OnEnable()
    {
        countBool = false;
        if (myRenderer is not null && drinkScript is not null && CupLevel >= 0 && CupLevel < drinkScript.WaterCupBlank.Length)
        {
            myRenderer.Sprite = drinkScript.WaterCupBlank[CupLevel];
        }
        SetDrag(false);
        ApplyMachineLevel(MachineLevel);
        Log.Info(myRenderer?.Sprite?.Name ?? "no cup sprite");
        StartRoutine(FillJuice());
    }

    private void SetDrag(bool on)
    {
        if (_drag is not null)
        {
            _drag.Enabled = on;
        }
    }

    /// <summary>One fill: a fresh pour on the machine (its first pour for the first fill), the stream, then the full cup.</summary>
    protected override bool FillStep(ref int step, out object? wait)
    {
        wait = null;
        switch (step)
        {
            case 0:
                if (count != 0)
                {
                    drinkScript?.refreshGlass();
                }
                else
                {
                    count = 1;
                }
                Transform.LocalPosition = cupPos;
                Transform.LocalScale = Vector3.One;
                Servable = false;
                ShowStream(true);
                step = 1;
                wait = WaitForSeconds.Of(glassFillTimer - 0.5f);
                return true;
            case 1:
                step = 2;
                wait = WaitForSeconds.Of(0.5f);
                return true;
            case 2:
                step = 3;
                if (myRenderer is not null && drinkScript is not null && CupLevel >= 0 && CupLevel < drinkScript.waterCupFill.Length)
                {
                    myRenderer.Sprite = drinkScript.waterCupFill[CupLevel];
                }
                ShowStream(false);
                Servable = true;
                SetDrag(true);
                SoundScript._instance?.playMe(SoundScript._instance.cooking_Complete);
                return false;
            default:
                return false;
        }
    }

    private void ShowStream(bool shown)
    {
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).SceneObject.SetActive(shown);
        }
    }

    /// <summary>After a serve or a throw: the cup hides at once and comes back empty 0.25 s later.</summary>
    public void refreshGlass() => RefreshGlass();

    public void refreshNow() => RefreshNow();
}

/// <summary>
/// The ice-tea machine: its pouring look runs for one fill time each time a cup asks for a pour; a new request
/// cuts a running pour short.
/// </summary>
public class JuiceMachineHandlerScriptArena05 : Behaviour
{
    public float GlassFillTimer = 2f;
    public Animator?[] CapAnimation = [];
    public Animator?[] ScrewAnimation = [];
    public Animator?[] GlowAnimation = [];
    public int Upgrade;
    public Sprite?[] WaterCupBlank = [];
    public Sprite?[] waterCupFill = [];
    public SpriteRenderer? GlowSprite;
    public SceneObject? MoravinHit;
    public SceneObject? MoravinIdel;

    /// <summary>True while a pour shows.</summary>
    public bool IsPouring => MoravinHit is { ActiveSelf: true };

    protected override void OnEnable()
    {
        MoravinHit?.SetActive(false);
        MoravinIdel?.SetActive(true);
        StartRoutine(_startMachine());
    }

    private IEnumerator _startMachine()
    {
        yield return WaitForSeconds.Of(0.5f);
        var level = Arena05GameManager.instance?.drinkMachineUpgradeValue ?? -1;
        if (Arena05Definition.Definition.DrinkRules.FillTimeAt(level) is { } t)
        {
            GlassFillTimer = t;
            Upgrade = level;
        }
        StartRoutine(startMachine());
    }

    private static void On(Animator?[] animators, int i, bool on)
    {
        if (i >= 0 && i < animators.Length && animators[i] is { } a)
        {
            a.Enabled = on;
        }
    }

    private IEnumerator startMachine()
    {
        On(CapAnimation, Upgrade, true);
        On(ScrewAnimation, Upgrade, true);
        On(GlowAnimation, Upgrade, true);
        MoravinHit?.SetActive(true);
        MoravinIdel?.SetActive(false);
        yield return WaitForSeconds.Of(GlassFillTimer);
        MoravinHit?.SetActive(false);
        MoravinIdel?.SetActive(true);
        On(CapAnimation, Upgrade, false);
        On(ScrewAnimation, Upgrade, false);
        On(GlowAnimation, Upgrade, false);
        if (GlowSprite is not null)
        {
            GlowSprite.Color = Color.White;
        }
    }

    /// <summary>A cup asks for a fresh pour: the running one stops and a new one starts.</summary>
    public void refreshGlass()
    {
        StopAllRoutines();
        StartRoutine(startMachine());
    }
}
