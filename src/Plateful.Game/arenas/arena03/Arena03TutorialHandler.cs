using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena03;

/// <summary>What the player did in the bakery kitchen, as the tutorial steps ask for it.</summary>
public enum TutorialAction
{
    /// <summary>A press on the rice dispenser that filled a pot.</summary>
    RiceDispensed,

    /// <summary>A pot's biryani is cooked.</summary>
    BiryaniCooked,

    /// <summary>Biryani went onto a plate.</summary>
    BiryaniOnPlate,

    /// <summary>A biryani plate was served to a customer.</summary>
    PlateServed,

    /// <summary>A customer started to leave.</summary>
    CustomerLeft,

    /// <summary>A lassi glass is full.</summary>
    LassiFilled,

    /// <summary>A lassi glass was served to a customer.</summary>
    LassiServed,

    /// <summary>The gulab jamun frier started a batch.</summary>
    FrierStarted,

    /// <summary>The gulab jamun frier's batch is in the bowls.</summary>
    FrierDone,

    /// <summary>A bowl of gulab jamun was served to a customer.</summary>
    JamunServed,
}

/// <summary>One step of a stepped tutorial: the object that shows it and the action that moves past it.</summary>
public sealed record TutorialStep(SceneObject? Shows, TutorialAction Awaits, SceneObject? PointsAt);

/// <summary>
/// The bakery kitchen's tutorial holder. It knows which tutorials are due on the level being played, shows the
/// steps of the stepped ones (biryani, lassi, gulab jamun) one at a time and the hint panels of the toppings
/// (raita, chicken, eggs), and stores each finished tutorial in its preference so it never shows again. A step
/// moves on only when the player does what that step asks: another press, or the same press again, changes
/// nothing. While it lives it answers the level machinery's tutorial questions for this kitchen.
/// </summary>
public sealed class Arena03TutorialHandler : Behaviour
{
    public const string PREF_BIRYANI_TUT = "biryani_biryani_tut";
    public const string PREF_LASSI_TUT = "biryani_lassi_tut";
    public const string PREF_RAITA_TUT = "biryani_raita_tut";
    public const string PREF_CHICKEN_TUT = "biryani_chicken_tut";
    public const string PREF_EGGS_TUT = "biryani_eggs_tut";
    public const string PREF_JAMUN_TUT = "biryani_jamun_tut";

    /// <summary>The levels each tutorial is due on, unless the scene says otherwise.</summary>
    public const int DefaultBiryaniLevel = 1;
    public const int DefaultLassiLevel = 1;
    public const int DefaultRaitaLevel = 3;
    public const int DefaultChickenLevel = 6;
    public const int DefaultEggsLevel = 10;
    public const int DefaultJamunLevel = 13;

    private static Arena03TutorialHandler? ins { get => Singleton<Arena03TutorialHandler>.Instance; set => Singleton<Arena03TutorialHandler>.Instance = value; }

    public int tutState = -1;
    public List<TutorialStep> BiryaniTutObjs = new();
    public List<TutorialStep> LassiTutObjs = new();
    public List<TutorialStep> JamunTutObjs = new();
    public SceneObject? RaitaObj;
    public SceneObject? ChickenObj;
    public SceneObject? EggsObj;
    public SceneObject? TutorialBlocker;
    public SceneObject? CandyBoosterObj;
    public SceneObject? BurnFoodObj;
    public GlassScriptArena03? glassScript;
    public BoxCollider? riceCollider;

    public int BiryaniTutLevelId = DefaultBiryaniLevel;
    public int LassiTutLevelId = DefaultLassiLevel;
    public int RaitaTutLevelId = DefaultRaitaLevel;
    public int ChickenTutLevelId = DefaultChickenLevel;
    public int EggsTutLevelId = DefaultEggsLevel;
    public int JamunTutLevelId = DefaultJamunLevel;

    // The stepped tutorial running now (null when none).
    private List<TutorialStep>? _running;
    private KitchenTutorialsSlot? _tutorials;

    /// <summary>The scene's tutorial holder, found by a scene search when not yet known; none in other arenas.</summary>
    public static Arena03TutorialHandler? Ins
    {
        get
        {
            // Not created yet (its object starts hidden): look for it in the running kitchen's scenes.
            return KitchenTutorialsSlot.LiveHolder<Arena03TutorialHandler>(Arena03GameManager.instance);
        }
    }

    private int Level => Ports.Get<ICurrentLevel>().Level;

    private bool Unset(string key) => Prefs.GetInt(key, 0) == 0;

    public bool IsBiryaniTutorial => Level == BiryaniTutLevelId && Unset(PREF_BIRYANI_TUT);
    public bool IsLassiTutorial => Level == LassiTutLevelId && Unset(PREF_LASSI_TUT) && !Unset(PREF_BIRYANI_TUT);
    public bool IsRaitaTutorial => Level == RaitaTutLevelId && Unset(PREF_RAITA_TUT);
    public bool IsChickenTutorial => Level == ChickenTutLevelId && Unset(PREF_CHICKEN_TUT);
    public bool IsEggsTutorial => Level == EggsTutLevelId && Unset(PREF_EGGS_TUT);
    public bool IsJamunTutorial => Level == JamunTutLevelId && Unset(PREF_JAMUN_TUT);

    /// <summary>A tutorial that brings its own customer is due (biryani, lassi or gulab jamun).</summary>
    public bool IsSteppedTutorialDue => IsBiryaniTutorial || IsLassiTutorial || IsJamunTutorial;

    /// <summary>Any of this kitchen's tutorials is due on this level.</summary>
    public bool IsAnyTutorialDue => IsSteppedTutorialDue || IsRaitaTutorial || IsChickenTutorial || IsEggsTutorial;

    /// <summary>The step shown now of the running stepped tutorial; null when none runs.</summary>
    public TutorialStep? CurrentStep => _running is { } steps && tutState >= 0 && tutState < steps.Count ? steps[tutState] : null;

    protected override void Awake()
    {
        ins = this;
        _tutorials = new KitchenTutorialsSlot(Ports, previous => new Arena03KitchenTutorials(this, previous));
    }

    protected override void Start()
    {
        tutState = -1;
        ShowBlocker(IsAnyTutorialDue);
    }

    protected override void OnDestroy()
    {
        Singleton<Arena03TutorialHandler>.Release(this);
        _tutorials?.Restore();
    }

    public void ShowBlocker(bool shown) => TutorialBlocker?.SetActive(shown);

    // ------------------------------------------------------------------ stepped tutorials

    public void StartBiryaniTutorial() => StartStepped(BiryaniTutObjs);

    /// <summary>The lassi tutorial: its first step shows, then its glass starts to fill by itself.</summary>
    public void StartLassiTutorial()
    {
        StartStepped(LassiTutObjs);
        glassScript?.FillGlassWithForce();
    }

    public void StartJamunTutorial()
    {
        // The hint routine may run in several copies: a second start shows the same first step.
        if (ReferenceEquals(_running, JamunTutObjs) && tutState == 0)
        {
            return;
        }
        StartStepped(JamunTutObjs);
    }

    private void StartStepped(List<TutorialStep> steps)
    {
        _running = steps;
        tutState = 0;
        ShowBlocker(false);
        SetTutStateObject(0, steps);
    }

    /// <summary>The player did <paramref name="action"/>: the biryani tutorial moves on when its step asks for it.</summary>
    public void NextBiryaniTutorial(TutorialAction action)
    {
        if (IsBiryaniTutorial)
        {
            Next(BiryaniTutObjs, action, FinishBiryaniTutorial);
        }
    }

    public void NextLassiTutorial(TutorialAction action)
    {
        if (IsLassiTutorial)
        {
            Next(LassiTutObjs, action, FinishLassiTutorial);
        }
    }

    public void NextJamunTutorial(TutorialAction action)
    {
        if (IsJamunTutorial)
        {
            Next(JamunTutObjs, action, FinishJamunTutorial);
        }
    }

    /// <summary>
    /// The biryani walk-through's customer left. Its last step waits for exactly that; before it (a booster served
    /// the customer, or the customer gave up) nobody is left to take the plate it asks for, so the walk-through ends
    /// there with its follow-up, as the lassi and gulab jamun ones do.
    /// </summary>
    public void OnBiryaniCustomerLeft()
    {
        if (!IsBiryaniTutorial)
        {
            return;
        }
        if (ReferenceEquals(_running, BiryaniTutObjs) && CurrentStep is { Awaits: TutorialAction.CustomerLeft })
        {
            NextBiryaniTutorial(TutorialAction.CustomerLeft);
            return;
        }
        FinishBiryaniTutorial();
        SetTutStateObject(-1, BiryaniTutObjs);
    }

    /// <summary>
    /// A customer left while the lassi or gulab jamun tutorial was still waiting for its serve: a customer who never
    /// wanted that dish (a replayed level whose first customer orders something else) would otherwise hold the
    /// level's arrivals back for ever, so the tutorial ends there with its follow-up.
    /// </summary>
    public void OnCustomerLeft()
    {
        if (_running is null && IsLassiTutorial)
        {
            // The lassi customer was served (a booster) and leaves before the walk-through began, in the moment it
            // waits after the customer sits: it ends here, so the level brings its next customers.
            FinishLassiTutorial();
        }
        else if (ReferenceEquals(_running, LassiTutObjs) && IsLassiTutorial)
        {
            FinishLassiTutorial();
            SetTutStateObject(-1, LassiTutObjs);
        }
        else if (ReferenceEquals(_running, JamunTutObjs) && IsJamunTutorial)
        {
            FinishJamunTutorial();
            SetTutStateObject(-1, JamunTutObjs);
        }
    }

    private void Next(List<TutorialStep> steps, TutorialAction action, Action finish)
    {
        if (!ReferenceEquals(_running, steps) || CurrentStep is not { } step || step.Awaits != action)
        {
            return;
        }
        tutState += 1;
        if (tutState < steps.Count)
        {
            SetTutStateObject(tutState, steps);
            return;
        }
        finish();
        SetTutStateObject(-1, steps);
    }

    /// <summary>The end of the first tutorial: its key, then the second tutorial customer.</summary>
    public void FinishBiryaniTutorial()
    {
        EndStepped();
        Prefs.SetInt(PREF_BIRYANI_TUT, 1);
        if (CustomerHandlerScript._instance is { } handler)
        {
            StartRoutine(handler.BringTutCustomers(2));
        }
    }

    private void FinishLassiTutorial()
    {
        EndStepped();
        Prefs.SetInt(PREF_LASSI_TUT, 1);
        CustomerHandlerScript._instance?.BringCustomers(2f);
        if (riceCollider is not null)
        {
            riceCollider.Enabled = true;
        }
        foreach (var glass in Engine.Scenes.FindObjectsOfType<GlassScriptArena03>())
        {
            glass.ResumeAfterTutorial();
        }
    }

    private void FinishJamunTutorial()
    {
        EndStepped();
        Prefs.SetInt(PREF_JAMUN_TUT, 1);
        CustomerHandlerScript._instance?.BringCustomers(2f);
    }

    private void EndStepped()
    {
        tutState = -1;
        _running = null;
    }

    /// <summary>Shows exactly the step object at <paramref name="_index"/> (none for -1 or an index past the list).</summary>
    public static void SetTutStateObject(int _index, List<TutorialStep> _tutStateObjects)
    {
        var counter = 0;
        foreach (var step in _tutStateObjects)
        {
            step.Shows?.SetActive(counter == _index);
            counter++;
        }
    }

    // ------------------------------------------------------------------ hints

    public void StartRaitaTutorial() => ShowHint(RaitaObj);
    public void StartChickenTutorial() => ShowHint(ChickenObj);
    public void StartEggsTutorial() => ShowHint(EggsObj);

    private void ShowHint(SceneObject? panel)
    {
        panel?.SetActive(true);
        ShowBlocker(false);
    }

    public void FinishRaitaTutorial() => CloseHint(PREF_RAITA_TUT, RaitaObj);
    public void FinishChickenTutorial() => CloseHint(PREF_CHICKEN_TUT, ChickenObj);
    public void FinishEggsTutorial() => CloseHint(PREF_EGGS_TUT, EggsObj);

    private void CloseHint(string key, SceneObject? panel)
    {
        Prefs.SetInt(key, 1);
        panel?.SetActive(false);
    }

    /// <summary>The hint routine's pass: each delayed tutorial that is due starts, in this order.</summary>
    public void StartDueDelayedTutorials()
    {
        if (IsRaitaTutorial)
        {
            StartRaitaTutorial();
        }
        if (IsChickenTutorial)
        {
            StartChickenTutorial();
        }
        if (IsEggsTutorial)
        {
            StartEggsTutorial();
        }
        if (IsJamunTutorial)
        {
            StartJamunTutorial();
        }
    }

    /// <summary>A delayed tutorial (a topping hint or the gulab jamun one) is due on this level.</summary>
    public bool IsDelayedTutorialDue => IsRaitaTutorial || IsChickenTutorial || IsEggsTutorial || IsJamunTutorial;

    /// <summary>The candy walk-through shows its hints in the first arena's kitchen: this one when that is arena 3.</summary>
    internal static bool CandyHintsHere => (DataHandler.Instance?.FirstArenaId ?? 1) == 3;
}
