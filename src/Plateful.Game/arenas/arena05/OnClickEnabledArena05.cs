/*
 * Turns presses on a dispenser into items on the table, with the object's name choosing between
 * two paths. A plain dispenser is served at once in pressedhandler, which also moves the
 * walk-through on. The machine goes through PressMachine, which starts cornOnTable unless a batch
 * is running or a repair is due; that routine switches the looks in CamelMilkMachineArena05, fills
 * the cups and counts the wear. Once it breaks, the repair button appears, and
 * MachineRepairArena05 passes its press to MachineReapir, which takes the gold and starts the
 * mechanic.
 */
using System.Collections;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena05;

/// <summary>
/// An ice-cream parlour dispenser. A plain one (the plate stack, the tubs, the cactus candy jar) shows one item in
/// the first free unlocked slot per press; the camel-milk machine runs a batch by its level's time and then fills
/// every free cup place. The machine wears out after 21 to 30 batches and takes a 200-gold repair.
/// </summary>
public class OnClickEnabledArena05 : Behaviour
{
    public const int RepairPrice = 200;
    public const string UsedKey = "MachineUsedNum03";
    public const string TargetKey = "TargetForMachineBust03";
    public const string SetUpKey = "MachineFirstUse03";

    /// <summary>Batch time by camel-milk machine level 0 to 3.</summary>
    public static readonly float[] BatchTimes = [14f, 8f, 7f, 5f];

    /// <summary>
    /// Slots in the order they are tried. For a plain dispenser the first free one wins; for the
    /// machine these are the cup places.
    /// </summary>
    public List<SceneObject?> items = new();
    /// <summary>
    /// True from the press until the cups are filled, so a second press cannot start an overlapping
    /// batch.
    /// </summary>
    public bool startCamelMilkDispencer;
    public float CamelMilkDispencerTime = 13f;
    public CamelMilkMachineArena05? camelMilk;
    public AudioSource? audSorce;
    public SceneObject? machineBlast;
    public SceneObject? CorrectButton;
    public SceneObject? CorrectButtonText;
    public SceneObject? Mec2dAnim;
    public Animator? Mec2dAnimAnim;
    public SceneObject? Mec3dAnimation;
    public int TargetForMachineBust;

    private PressHook? _pressHook;
    private MachineBreakdown? _wear;

    public bool IsCamelMilkMachine => SceneObject.Name.Contains("CamelMilkDispencer", StringComparison.Ordinal);

    /// <summary>
    /// Made on first use and then kept, so the press, the batch and the repair all work on the same
    /// wear count.
    /// </summary>
    public MachineBreakdown Wear => _wear ??= new MachineBreakdown(Prefs, UsedKey, TargetKey, SetUpKey, 20, 30);

    /// <summary>The batch time at a machine level; a level outside 0 to 3 keeps the current one.</summary>
    public static float BatchTimeAt(int level, float current) => level >= 0 && level < BatchTimes.Length ? BatchTimes[level] : current;

    /// <summary>
    /// The hook is created once and attached on each showing, paired with the detach in OnDisable.
    /// The machine also checks whether a repair is already due.
    /// </summary>
    protected override void OnEnable()
    {
        (_pressHook ??= new PressHook(pressedhandler)).Attach(SceneObject);
        if (IsCamelMilkMachine)
        {
            StartRoutine(CheckMachineReapir());
        }
    }

    protected override void OnDisable() => _pressHook?.Detach();

    public void pressedhandler(PressGesture sender)
    {
        if (IsCamelMilkMachine)
        {
            PressMachine();
            return;
        }
        var manager = Arena05GameManager.instance;
        var tutorial = manager is not null && manager.TutorialRunning;
        var name = SceneObject.Name;
        foreach (var slot in items)
        {
            if (slot is null || !slot.ActiveInHierarchy || slot.GetComponent<Availability>() is { isLock: true })
            {
                continue;
            }
            if (tutorial && manager is not null)
            {
                // With its collider off, the dispenser takes no further press until something
                // switches it on again, so one press cannot run through several walk-through
                // steps.
                DisableOwnCollider();
                if (manager.StepShown(0))
                {
                    manager.Step(0, false);
                    if (manager.MachineCooks)
                    {
                        // The tub and the pan are the machine's: on to taking its scoop.
                        manager.Step(3, true);
                    }
                    else
                    {
                        manager.Step(1, true);
                        Arena05GameManager.SetCollider(manager.IceBase, true);
                    }
                }
                else if (manager.StepShown(1))
                {
                    manager.Step(1, false);
                    manager.Step(2, true);
                }
            }
            // A slot without an item object, or whose item is already showing, is passed over for
            // the next one.
            if (KitchenSlots.ItemOf(slot) is not { ActiveSelf: false } item)
            {
                continue;
            }
            // Counted only once a free slot is found, so a press with all slots full uses no ice
            // cream. Caramel adds to its own counter as well.
            if (IsTub(name))
            {
                var counters = Ports.Get<IAchievementCounters>();
                counters.setTotalIceUsed();
                if (name.Contains("CaramelIceCreamOnTable", StringComparison.Ordinal))
                {
                    counters.setCaramelCreamUsed();
                }
            }
            item.SetActive(true);
            audSorce?.Play();
            return;
        }
    }

    private static bool IsTub(string name) =>
        name.Contains("CaramelIceCreamOnTable", StringComparison.Ordinal)
        || name.Contains("CherryIceCreamOnTable", StringComparison.Ordinal)
        || name.Contains("DatesIceCreamOnTable", StringComparison.Ordinal);

    private void DisableOwnCollider()
    {
        if (SceneObject.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }
    }

    private void PressMachine()
    {
        if (startCamelMilkDispencer || Wear.IsDue)
        {
            return;
        }
        startCamelMilkDispencer = true;
        // With no manager the level is -1, which keeps the current time: 13 s at first. Level 2
        // gives 7 s.
        CamelMilkDispencerTime = BatchTimeAt(Arena05GameManager.instance?.CamelMilkMachineUpgradeValue ?? -1, CamelMilkDispencerTime);
        camelMilk?.OnStart();
        StartRoutine(cornOnTable(CamelMilkDispencerTime));
    }

    /// <summary>One camel-milk batch: the working loop, then a cup in every free unlocked place and one batch counted.</summary>
    public IEnumerator cornOnTable(float time)
    {
        if (audSorce is not null)
        {
            audSorce.Clip = SoundManagerScriptArena05.instance?.cooking_CamelMilkMachine;
            audSorce.Play();
        }
        // The batch lasts slightly longer than its table time: 5.15 s at level 3.
        yield return WaitForSeconds.Of(time + 0.15f);
        camelMilk?.OnStop();
        audSorce?.Stop();
        KitchenSlots.FillAllUnlocked(items, _ => SoundScript._instance?.playMe(SoundManagerScriptArena05.instance?.CamelMilkCompleteSound));
        // Wear is counted after the cups are filled, so the batch that breaks the machine still
        // delivers.
        var broke = Wear.CountBatch(Engine.Random);
        TargetForMachineBust = Wear.Target;
        if (broke)
        {
            CorrectButton?.SetActive(true);
            machineBlast?.SetActive(true);
        }
        startCamelMilkDispencer = false;
    }

    /// <summary>
    /// Shows the broken state again 2.5 s after the machine appears, since no batch can run to
    /// reveal it while a repair is due.
    /// </summary>
    private IEnumerator CheckMachineReapir()
    {
        yield return WaitForSeconds.Of(2.5f);
        if (Wear.IsDue)
        {
            CorrectButton?.SetActive(true);
            machineBlast?.SetActive(true);
        }
    }

    /// <summary>The repair button: 200 gold starts the mechanic; with less, a message shows for 3 s.</summary>
    public void MachineReapir()
    {
        var state = GlobalDataHandler.instance;
        // Exactly 200 gold is enough; 150 shows the message and takes nothing, and 250 leaves 50.
        if (state is null || state.getCurrentGold() < RepairPrice)
        {
            CorrectButtonText?.SetActive(true);
            // Ends an earlier message timer, which would otherwise hide the text before its new 3
            // s are over. It stops every other routine of this dispenser too.
            StopAllRoutines();
            StartRoutine(DisableCorrectButtonText());
            return;
        }
        MachineBreakdown.BeginRepair(Ports, CorrectButton, Mec2dAnim, Mec2dAnimAnim);
        state.setCurrentGold(state.getCurrentGold() - RepairPrice);
        StartRoutine(Wear.MechanicVisit(Engine, Mec2dAnim, Mec2dAnimAnim, Mec3dAnimation, machineBlast, target => TargetForMachineBust = target));
    }

    private IEnumerator DisableCorrectButtonText()
    {
        yield return WaitForSeconds.Of(3f);
        CorrectButtonText?.SetActive(false);
    }

}

/// <summary>The camel-milk machine's looks: working or resting, for its current level.</summary>
public class CamelMilkMachineArena05 : Behaviour
{
    public SceneObject?[] OnCookingMode = [];
    public SceneObject?[] OnRestMode = [];

    /// <summary>
    /// Read afresh on each call, so start and stop switch the same pair of objects only if the
    /// level stays the same during the batch. No manager means level 0.
    /// </summary>
    private static int Level => Arena05GameManager.instance?.CamelMilkMachineUpgradeValue ?? 0;

    public void OnStart() => Set(true);

    public void OnStop() => Set(false);

    private void Set(bool working)
    {
        var level = Level;
        // Each array is checked on its own, so they may differ in length, and a level without an
        // entry is skipped.
        if (level >= 0 && level < OnCookingMode.Length)
        {
            OnCookingMode[level]?.SetActive(working);
        }
        if (level >= 0 && level < OnRestMode.Length)
        {
            OnRestMode[level]?.SetActive(!working);
        }
    }
}

/// <summary>The camel-milk machine's repair button.</summary>
public class MachineRepairArena05 : Behaviour
{
    public OnClickEnabledArena05? machine;
    private PressHook? _pressHook;

    /// <summary>
    /// The machine field is read at the press and not when hooking, so it may be assigned later;
    /// with none set, a press does nothing.
    /// </summary>
    protected override void OnEnable() => (_pressHook ??= new PressHook(_ => machine?.MachineReapir())).Attach(SceneObject);

    protected override void OnDisable() => _pressHook?.Detach();
}
