using System.Collections;
using Plateful.Game.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena02;

/// <summary>What the player does that a step of a seafood tutorial waits for.</summary>
public enum SeafoodTutorialAction
{
    /// <summary>A plate from the curry or rice pot.</summary>
    PlateDispensed,
    /// <summary>A crab or fish from its box into a pan.</summary>
    MainDispensed,
    /// <summary>The crab or fish in the pan is cooked.</summary>
    Cooked,
    /// <summary>The cooked crab or fish is on a plate.</summary>
    OnPlate,
    /// <summary>A dish went to the customer who wanted it.</summary>
    Served,
    /// <summary>The served customer gets up to leave.</summary>
    CustomerLeft,
    /// <summary>The coconut glass is full.</summary>
    GlassFilled,
    /// <summary>The ice-cream machine started a batch.</summary>
    MachineStarted,
    /// <summary>The ice-cream machine filled its cups.</summary>
    MachineDone,
    /// <summary>The customer's last dish was served.</summary>
    LastDishServed,
}

/// <summary>
/// The seafood kitchen's tutorial holder: which tutorial is due on the level being played, the step objects of the
/// four stepped tutorials (crab, coconut, fish, ice cream) shown one at a time, the three hint panels (celery,
/// sauce, lemon), and the preference flag that marks each one done. A step moves on only when the player does what
/// that step asks for, once, so extra presses or a dish nobody wants never skip a step.
/// </summary>
public sealed class Arena02TutorialHandler : Behaviour
{
    public const string PREF_CRAB_TUT = "seafoods_crab_tut";
    public const string PREF_COCONUT_TUT = "seafoods_coconut_tut";
    public const string PREF_FISH_TUT = "seafoods_fish_tut";
    public const string PREF_ONION_TUT = "seafoods_onion_tut";
    public const string PREF_CARROT_TUT = "seafoods_carrot_tut";
    public const string PREF_TOMATO_TUT = "seafoods_tomato_tut";
    public const string PREF_BARBECUE_TUT = "seafoods_barbecue_tut";

    /// <summary>What each step of a stepped tutorial waits for, in step order.</summary>
    public static readonly SeafoodTutorialAction[] CrabSteps =
    [
        SeafoodTutorialAction.PlateDispensed, SeafoodTutorialAction.MainDispensed, SeafoodTutorialAction.Cooked,
        SeafoodTutorialAction.OnPlate, SeafoodTutorialAction.Served, SeafoodTutorialAction.CustomerLeft,
    ];

    public static readonly SeafoodTutorialAction[] CoconutSteps = [SeafoodTutorialAction.GlassFilled, SeafoodTutorialAction.Served];

    public static readonly SeafoodTutorialAction[] FishSteps =
    [
        SeafoodTutorialAction.PlateDispensed, SeafoodTutorialAction.MainDispensed, SeafoodTutorialAction.Cooked,
        SeafoodTutorialAction.OnPlate, SeafoodTutorialAction.Served,
    ];

    public static readonly SeafoodTutorialAction[] BarbecueSteps =
    [
        SeafoodTutorialAction.MachineStarted, SeafoodTutorialAction.MachineDone, SeafoodTutorialAction.LastDishServed,
    ];

    private static Arena02TutorialHandler? ins { get => Singleton<Arena02TutorialHandler>.Instance; set => Singleton<Arena02TutorialHandler>.Instance = value; }

    /// <summary>Index of the shown step of the running stepped tutorial; -1 when none runs.</summary>
    public int tutState = -1;

    public List<SceneObject?> CrabTutObjs = new();
    public List<SceneObject?> CoconutTutObjs = new();
    public List<SceneObject?> FishTutObjs = new();
    public List<SceneObject?> BarbecueTutObjs = new();
    public SceneObject? OnionObj;
    public SceneObject? CarrotObj;
    public SceneObject? TomatoObj;
    public SceneObject? TutorialBlocker;
    public SceneObject? CandyBoosterObj;
    public SceneObject? BurnFoodObj;
    public GlassScript? glassScript;
    public BoxCollider? crabCollider;
    public BoxCollider? curryCollider;
    public BoxCollider? fishCollider;
    public BoxCollider? riceCollider;

    public int CrabTutLevelId = 1;
    public int CoconutTutLevelId = 1;
    public int FishTutLevelId = 4;
    public int OnionTutLevelId = 6;
    public int CarrotTutLevelId = 8;
    public int TomatoTutLevelId = 10;
    public int BarbecueTutLevelId = 12;

    // The stepped tutorial now running and what its steps wait for (null while none runs).
    private List<SceneObject?>? _running;
    private SeafoodTutorialAction[] _runningSteps = [];

    private KitchenTutorialsSlot? _tutorials;

    /// <summary>The scene's tutorial holder, found by a scene search when not yet known; none in other arenas.</summary>
    public static Arena02TutorialHandler? Ins
    {
        get
        {
            // Not created yet (its object starts hidden): look for it in the running kitchen's scenes.
            return KitchenTutorialsSlot.LiveHolder<Arena02TutorialHandler>(Arena02GameManager.instance);
        }
    }

    private int Level => Ports.Get<ICurrentLevel>().Level;

    private bool Due(string key, int level) => Level == level && Prefs.GetInt(key, 0) == 0;

    public bool IsCrabTutorial => Due(PREF_CRAB_TUT, CrabTutLevelId);
    public bool IsCoconutTutorial => Due(PREF_COCONUT_TUT, CoconutTutLevelId) && Prefs.GetInt(PREF_CRAB_TUT, 0) == 1;
    public bool IsFishTutorial => Due(PREF_FISH_TUT, FishTutLevelId);
    public bool IsOnionTutorial => Due(PREF_ONION_TUT, OnionTutLevelId);
    public bool IsCarrotTutorial => Due(PREF_CARROT_TUT, CarrotTutLevelId);
    public bool IsTomatoTutorial => Due(PREF_TOMATO_TUT, TomatoTutLevelId);
    public bool IsBarbecueTutorial => Due(PREF_BARBECUE_TUT, BarbecueTutLevelId);

    /// <summary>A tutorial that brings its own first customer is due (the level waits for it).</summary>
    public bool IsSteppedTutorialDue => IsCrabTutorial || IsCoconutTutorial || IsFishTutorial || IsBarbecueTutorial;

    /// <summary>Any tutorial of the holder is due on this level.</summary>
    public bool IsAnyTutorialDue => IsSteppedTutorialDue || IsOnionTutorial || IsCarrotTutorial || IsTomatoTutorial;

    /// <summary>The stepped tutorial that runs now waits for this action at its current step.</summary>
    public bool Awaits(SeafoodTutorialAction action) =>
        _running is not null && tutState >= 0 && tutState < _runningSteps.Length && _runningSteps[tutState] == action;

    /// <summary>A stepped tutorial is running (shown, not yet ended).</summary>
    public bool IsRunning => _running is not null && tutState >= 0;

    protected override void Awake()
    {
        ins = this;
        _tutorials = new KitchenTutorialsSlot(Ports, previous => new Arena02KitchenTutorials(Ports, previous));
    }

    protected override void Start()
    {
        tutState = -1;
        TutorialBlocker?.SetActive(IsAnyTutorialDue);
    }

    protected override void OnDestroy()
    {
        Singleton<Arena02TutorialHandler>.Release(this);
        _tutorials?.Restore();
    }

    // ------------------------------------------------------------------ stepped tutorials

    public void StartCrabTutorial() => StartStepped(CrabTutObjs, CrabSteps);

    public void StartFishTutorial() => StartStepped(FishTutObjs, FishSteps);

    public void StartCoconutTutorial()
    {
        glassScript?.FillGlassWithForce();
        StartStepped(CoconutTutObjs, CoconutSteps);
    }

    public void StartBarbecueTutorial()
    {
        // The hint routine may start it more than once at the same moment: the same screen, not a restart.
        if (ReferenceEquals(_running, BarbecueTutObjs) && tutState >= 0)
        {
            return;
        }
        StartStepped(BarbecueTutObjs, BarbecueSteps);
    }

    private void StartStepped(List<SceneObject?> steps, SeafoodTutorialAction[] actions)
    {
        _running = steps;
        _runningSteps = actions;
        tutState = 0;
        TutorialBlocker?.SetActive(false);
        ShowStep(steps);
    }

    /// <summary>The automatic grill is on: it fills and cooks the pans itself.</summary>
    private static bool MachineCooks => Arena02GameManager.instance is { IsAutomatic: true };

    /// <summary>
    /// Shows the step at <see cref="tutState"/>. With the automatic grill the steps of the box and the pan are the
    /// machine's (it dispenses and cooks by itself), so they are passed over; a step that points at a pan points
    /// at the machine's item instead.
    /// </summary>
    private void ShowStep(List<SceneObject?> steps)
    {
        if (MachineCooks)
        {
            while (tutState < _runningSteps.Length - 1 && _runningSteps[tutState] is SeafoodTutorialAction.MainDispensed or SeafoodTutorialAction.Cooked)
            {
                tutState += 1;
            }
        }
        SetTutStateObject(tutState, steps);
        if (tutState < steps.Count && steps[tutState] is { } shown && shown.Transform.Find(MachineArrowName) is { } machineArrow)
        {
            machineArrow.SceneObject.SetActive(MachineCooks);
            shown.Transform.Find("Arrow")?.SceneObject.SetActive(!MachineCooks);
        }
    }

    /// <summary>The second arrow of a step that points at a pan: over the automatic grill's item.</summary>
    public const string MachineArrowName = "MachineArrow";

    /// <summary>The crab tutorial's next step, when its current step waits for <paramref name="action"/>; false otherwise.</summary>
    public bool NextCrabTutorial(SeafoodTutorialAction action) => IsCrabTutorial && Next(CrabTutObjs, action, FinishCrabTutorial);

    public bool NextFishTutorial(SeafoodTutorialAction action) => IsFishTutorial && Next(FishTutObjs, action, FinishFishTutorial);

    public bool NextCoconutTutorial(SeafoodTutorialAction action) => IsCoconutTutorial && Next(CoconutTutObjs, action, FinishCoconutTutorial);

    public bool NextBarbecueTutorial(SeafoodTutorialAction action) => IsBarbecueTutorial && Next(BarbecueTutObjs, action, FinishBarbecueTutorial);

    private bool Next(List<SceneObject?> steps, SeafoodTutorialAction action, Action finish)
    {
        if (!ReferenceEquals(_running, steps) || !Awaits(action))
        {
            return false;
        }
        tutState += 1;
        if (tutState != steps.Count && tutState < _runningSteps.Length)
        {
            ShowStep(steps);
            return true;
        }
        finish();
        SetTutStateObject(-1, steps);
        return true;
    }

    /// <summary>
    /// A customer gets up while a stepped tutorial runs: the crab tutorial's last step waits for just that. Any
    /// other step will not be reached any more (the level's only customer is leaving, and the level waits for the
    /// tutorial before it brings more), so the tutorial ends here and the level goes on.
    /// </summary>
    public void OnCustomerLeaving()
    {
        if (!IsRunning)
        {
            // The walk-through's customer was served and leaves before the walk-through began (it waits a moment
            // after the customer sits): it ends here, so the level brings its next customers.
            if (IsCrabTutorial)
            {
                FinishCrabTutorial();
            }
            else if (IsCoconutTutorial)
            {
                FinishCoconutTutorial();
            }
            else if (IsFishTutorial)
            {
                FinishFishTutorial();
            }
            return;
        }
        if (IsCrabTutorial && NextCrabTutorial(SeafoodTutorialAction.CustomerLeft))
        {
            return;
        }
        var steps = _running!;
        if (ReferenceEquals(steps, CrabTutObjs))
        {
            FinishCrabTutorial();
        }
        else if (ReferenceEquals(steps, CoconutTutObjs))
        {
            FinishCoconutTutorial();
        }
        else if (ReferenceEquals(steps, FishTutObjs))
        {
            FinishFishTutorial();
        }
        else
        {
            FinishBarbecueTutorial();
        }
        SetTutStateObject(-1, steps);
    }

    private void EndStepped(string key)
    {
        tutState = -1;
        _running = null;
        _runningSteps = [];
        Prefs.SetInt(key, 1);
    }

    // The dispensers the walk-throughs switched off as the player followed their steps.
    private readonly List<BoxCollider> _heldBack = new();

    /// <summary>A walk-through is over, however it ended: every dispenser it switched off answers again.</summary>
    private void ReleaseHeldBack()
    {
        foreach (var collider in _heldBack)
        {
            Enable(collider);
        }
        _heldBack.Clear();
    }

    public void FinishCrabTutorial()
    {
        EndStepped(PREF_CRAB_TUT);
        // The crab box and curry pot stay off through the coconut walk-through that follows on this level.
        if (!IsCoconutTutorial)
        {
            ReleaseHeldBack();
        }
        if (CustomerHandlerScript._instance is { } handler)
        {
            StartRoutine(handler.BringTutCustomers(2));
        }
    }

    private void FinishCoconutTutorial()
    {
        EndStepped(PREF_COCONUT_TUT);
        CustomerHandlerScript._instance?.BringCustomers(2f);
        Enable(crabCollider);
        Enable(curryCollider);
        ReleaseHeldBack();
        if (Arena02GameManager.instance is { } manager)
        {
            foreach (var glass in manager.Engine.Scenes.FindObjectsOfType<GlassScript>())
            {
                glass.ResumeAfterTutorial();
            }
        }
    }

    private void FinishFishTutorial()
    {
        EndStepped(PREF_FISH_TUT);
        CustomerHandlerScript._instance?.BringCustomers(2f);
        Enable(fishCollider);
        Enable(riceCollider);
        ReleaseHeldBack();
    }

    private void FinishBarbecueTutorial()
    {
        EndStepped(PREF_BARBECUE_TUT);
        CustomerHandlerScript._instance?.BringCustomers(2f);
        ReleaseHeldBack();
    }

    private static void Enable(BoxCollider? collider)
    {
        if (collider is { IsAttached: true })
        {
            collider.Enabled = true;
        }
    }

    /// <summary>A dispenser the running tutorial asked for takes no more presses until the tutorial ends.</summary>
    public void HoldBack(BoxCollider? collider)
    {
        if (collider is not null)
        {
            collider.Enabled = false;
            if (!_heldBack.Contains(collider))
            {
                _heldBack.Add(collider);
            }
        }
    }

    // ------------------------------------------------------------------ hints

    public void StartOnionTutorial() => StartHint(OnionObj);
    public void StartCarrotTutorial() => StartHint(CarrotObj);
    public void StartTomatoTutorial() => StartHint(TomatoObj);

    private void StartHint(SceneObject? panel)
    {
        panel?.SetActive(true);
        TutorialBlocker?.SetActive(false);
    }

    public void FinishOnionTutorial() => FinishHint(PREF_ONION_TUT, OnionObj);
    public void FinishCarrotTutorial() => FinishHint(PREF_CARROT_TUT, CarrotObj);
    public void FinishTomatoTutorial() => FinishHint(PREF_TOMATO_TUT, TomatoObj);

    private void FinishHint(string key, SceneObject? panel)
    {
        Prefs.SetInt(key, 1);
        panel?.SetActive(false);
    }

    public void ShowBlocker(bool shown) => TutorialBlocker?.SetActive(shown);

    /// <summary>Shows the step at <paramref name="_index"/> of the list and hides every other one (-1 hides them all).</summary>
    public static void SetTutStateObject(int _index, IReadOnlyList<SceneObject?> _tutStateObjects)
    {
        var count = 0;
        foreach (var obj in _tutStateObjects)
        {
            obj?.SetActive(count == _index);
            count++;
        }
    }
}

/// <summary>The OK button of a hint panel: it ends its hint.</summary>
public sealed class SeafoodHintButton : Behaviour
{
    public enum Hint
    {
        Onion,
        Carrot,
        Tomato,
    }

    public Hint hint;
    private PressHook? _press;

    protected override void OnEnable() => (_press ??= new PressHook(_ => Pressed())).Attach(SceneObject);

    protected override void OnDisable() => _press?.Detach();

    public void Pressed()
    {
        var handler = Arena02TutorialHandler.Ins;
        switch (hint)
        {
            case Hint.Onion: handler?.FinishOnionTutorial(); break;
            case Hint.Carrot: handler?.FinishCarrotTutorial(); break;
            default: handler?.FinishTomatoTutorial(); break;
        }
    }
}
