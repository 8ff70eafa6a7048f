using System.Collections;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena04;

/// <summary>
/// A pizzeria dispenser. A pizza-base dispenser puts an empty plate on the first free table place. The potato
/// machine (its name contains "PatotoMachine") fries for a while and then fills every free bowl place; each run
/// wears it, and once worn past its target it breaks until a 200-gold repair.
/// </summary>
public class OnClickEnabledArena04 : Behaviour
{
    public const int RepairPrice = 200;

    /// <summary>Run time of the potato machine by its kitchen level; the fries appear 0.15 s after it.</summary>
    public static readonly float[] RunSeconds = [14f, 8f, 7f, 4f];

    public const float FriesDelay = 0.15f;
    public const float BreakdownCheckDelay = 2.5f;

    public List<SceneObject?> items = new();
    public PotatoMachineArena04? potatoMachine;
    public SceneObject? machineBlast;
    public SceneObject? CorrectButton;
    public SceneObject? CorrectButtonText;
    public SceneObject? Mec2dAnim;
    public SceneObject? Mec3dAnimation;
    public Animator? Mec2dAnimAnim;
    public AudioSource? audSorce;
    public bool startPotatoDispencer;
    public int targetForMachineBust;
    public float cornDispencerTime = 13f;

    private PressHook? _pressHook;
    private bool _repairing;

    public bool IsPotatoMachine => Name.Contains("PatotoMachine", StringComparison.Ordinal);

    /// <summary>The potato machine's wear, kept in the preferences: a breakdown after 20 to 29 runs.</summary>
    public MachineBreakdown Wear => new(Prefs, "MachineUsedNum04", "TargetForMachineBust04", "Level04MachineRepair", 20, 30);

    public bool IsBroken => Wear.IsDue;

    protected override void OnEnable()
    {
        (_pressHook ??= new PressHook(Pressedhandler)).Attach(SceneObject);
        if (IsPotatoMachine)
        {
            StartRoutine(CheckMachineReapir());
        }
    }

    protected override void OnDisable() => _pressHook?.Detach();

    private void Pressedhandler(PressGesture sender) => Pressedhandler();

    /// <summary>A press on the dispenser.</summary>
    public void Pressedhandler()
    {
        GetComponent<PunchScaleAnimator>()?.DoPunch();
        if (IsPotatoMachine)
        {
            if (IsBroken || startPotatoDispencer)
            {
                return;
            }
            startPotatoDispencer = true;
            cornDispencerTime = CookingStation.CookTime(RunSeconds, Arena04GameManager.instance?.potatoMachineUpgradeValue ?? -1, cornDispencerTime);
            potatoMachine?.OnStart();
            StartRoutine(CornOnTable(cornDispencerTime));
            return;
        }
        foreach (var slot in items)
        {
            if (slot is null || slot.GetComponent<Availability>() is { isLock: true } || KitchenSlots.ItemOf(slot) is not { ActiveSelf: false } item)
            {
                continue;
            }
            item.SetActive(true);
            audSorce?.Play();
            return;
        }
    }

    /// <summary>One run of the potato machine: it fries, then every free bowl place gets its fries.</summary>
    public IEnumerator CornOnTable(float time)
    {
        if (audSorce is not null)
        {
            audSorce.Clip = SoundManagerScriptArena04.instance?.cooking_PatotoMachine;
            audSorce.Play();
        }
        yield return WaitForSeconds.Of(time + FriesDelay);
        potatoMachine?.OnStop();
        audSorce?.Stop();
        KitchenSlots.FillAllUnlocked(items, slot =>
        {
            KitchenSlots.ItemOf(slot)?.GetComponent<PunchScaleAnimator>()?.DoPunch();
            SoundScript._instance?.playMe(SoundManagerScriptArena04.instance?.PatotoCompleteSound);
        });
        // Every run wears the machine (the first one also draws its first breakdown target).
        var wear = Wear;
        wear.CountBatch(Engine.Random);
        targetForMachineBust = wear.Target;
        if (wear.IsDue)
        {
            ShowBreakdown();
        }
        startPotatoDispencer = false;
    }

    private void ShowBreakdown()
    {
        if (_repairing)
        {
            return;
        }
        CorrectButton?.SetActive(true);
        machineBlast?.SetActive(true);
    }

    /// <summary>A broken machine shows its repair offer a little after it appears.</summary>
    public IEnumerator CheckMachineReapir()
    {
        yield return WaitForSeconds.Of(BreakdownCheckDelay);
        if (IsBroken)
        {
            ShowBreakdown();
        }
    }

    /// <summary>The repair button: 200 gold buys a repair; with less nothing happens.</summary>
    public void MachineReapir()
    {
        var state = GlobalDataHandler.instance;
        if (_repairing || state is null || state.getCurrentGold() < RepairPrice)
        {
            return;
        }
        MachineBreakdown.BeginRepair(Ports, CorrectButton, Mec2dAnim, Mec2dAnimAnim);
        _repairing = true;
        StartRoutine(PlayMecAnim());
        MachineBreakdown.TryPay(state, RepairPrice);
    }

    /// <summary>The repair: a mechanic arrives, works for 8 s, and the machine starts a fresh wear count.</summary>
    public IEnumerator PlayMecAnim()
    {
        yield return Wear.MechanicVisit(Engine, Mec2dAnim, Mec2dAnimAnim, Mec3dAnimation, machineBlast, target => targetForMachineBust = target);
        _repairing = false;
    }
}

/// <summary>The potato machine's two looks per machine level: frying and resting.</summary>
public class PotatoMachineArena04 : Behaviour
{
    public SceneObject?[] OnCookingMode = [];
    public SceneObject?[] OnRestMode = [];

    private static int Level => Arena04GameManager.instance?.potatoMachineUpgradeValue ?? 0;

    public void OnStart() => Switch(true);

    public void OnStop() => Switch(false);

    private void Switch(bool cooking)
    {
        var level = Level;
        if (level >= 0 && level < OnCookingMode.Length && level < OnRestMode.Length)
        {
            OnCookingMode[level]?.SetActive(cooking);
            OnRestMode[level]?.SetActive(!cooking);
        }
    }
}

/// <summary>The potato machine's repair button: a press asks its machine for a repair.</summary>
public class MachineRepairArena04 : Behaviour
{
    public OnClickEnabledArena04? machine;

    private PressHook? _pressHook;

    protected override void OnEnable() => (_pressHook ??= new PressHook(_ => machine?.MachineReapir())).Attach(SceneObject);

    protected override void OnDisable() => _pressHook?.Detach();
}
