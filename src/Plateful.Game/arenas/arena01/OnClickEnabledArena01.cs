/*
 * Turns presses into food, with two paths that split on the object's name. An ordinary dispenser
 * shows one item straight away, after the running tutorial has had its say. A corn press goes to
 * PressCorn, which runs two routines side by side: ShowCorns for the look and CornOnTable for the
 * batch, its wear count and a possible breakdown. The startCornDispencer flag keeps batches from
 * overlapping, while the wear kept through MachineBreakdown blocks new ones until MachineReapir is
 * paid and PlayMoleAnim has reset it. The small classes at the end serve the repair button, the
 * machine's look and a plate animation.
 */
using System.Collections;
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>
/// A fast-food dispenser: a press puts one item into the first free slot. The corn dispenser is a machine
/// instead: a press starts a batch that fills every free corn slot at its end, and the machine wears out and is
/// repaired for gold.
/// </summary>
public class OnClickEnabledArena01 : Behaviour
{
    public const int RepairPrice = 200;

    /// <summary>Corn batch time by the corn machine's kitchen level.</summary>
    public static readonly float[] CornBatchSeconds = [11f, 8f, 6f, 4f];

    public List<SceneObject?> items = new();
    public AudioSource? audSorce;
    public CornMachineArena01? cornMachine;
    public SceneObject? machineBlast;
    public SceneObject? MoleObj;
    public SceneObject? RepairButton;
    public Animator? MoleAnim;
    public Vector3 punch = Vector3.One;
    public float punchMultiplier = 0.1f;
    public float duration = 0.2f;
    public int vibrato = 6;
    public float elasticity = 1f;
    public SpriteRenderer?[] animateCornSprite = new SpriteRenderer?[3];
    public SpriteRenderer? targetCornSprite;
    public Animator?[] cornAnimator = new Animator?[3];
    public bool startCornDispencer;
    /// <summary>
    /// A copy of the target, refreshed after each batch and repair; the decisions here ask Wear
    /// instead.
    /// </summary>
    public int TargetForMachineBust;
    public float CornDispencerTime = 13f;

    private PressHook? _pressHook;

    /// <summary>
    /// Matches any name containing the word, whereas the sprite swap in Pressedhandler needs the
    /// exact name.
    /// </summary>
    public bool IsCornDispenser => Name.Contains("CornDispencer", StringComparison.Ordinal);

    /// <summary>
    /// Builds a new MachineBreakdown on each read, over the same three Prefs keys.
    /// </summary>
    public MachineBreakdown Wear => new(Prefs, "MachineUsedNum", "TargetForMachineBust", "Level01MachineRepair");

    protected override void OnEnable()
    {
        (_pressHook ??= new PressHook(Pressedhandler)).Attach(SceneObject);
        if (IsCornDispenser)
        {
            StartRoutine(CheckMachineReapir());
        }
    }

    protected override void OnDisable()
    {
        _pressHook?.Detach();
    }

    private void Pressedhandler(PressGesture sender) => Pressedhandler();

    /// <summary>A press on the dispenser.</summary>
    public void Pressedhandler()
    {
        var corn = IsCornDispenser;
        // A broken machine ignores the press entirely, without even the punch animation.
        if (corn && machineBlast is { ActiveSelf: true })
        {
            return;
        }
        if (Name == "CornDispencer" && targetCornSprite is not null)
        {
            foreach (var r in animateCornSprite)
            {
                if (r is not null)
                {
                    r.Sprite = targetCornSprite.Sprite;
                }
            }
        }
        // A second punch during a running one would start from a distorted scale, so quick presses
        // skip it. With the default fields the punch is 0.1 on each axis.
        if (!Transform.IsTweening())
        {
            Transform.TweenPunchScale(punch * punchMultiplier, duration, vibrato, elasticity).SetEase(Ease.InOutBack);
        }
        if (corn)
        {
            PressCorn();
            return;
        }
        // Looked up before the tutorial code, so a press with no free slot can't advance a
        // tutorial step.
        var slot = KitchenSlots.FirstFree(items);
        if (slot is null)
        {
            return;
        }
        var manager = Arena01GameManager.instance;
        if (manager is not null && manager.FirstTutorialRunning)
        {
            // The first walk-through takes only the press its step asks for.
            if (!manager.FirstTutorialAt(Arena01GameManager.FirstTutorialStepOf(SceneObject.Name)))
            {
                return;
            }
            if (GetComponent<BoxCollider>() is { } box)
            {
                // Off until the tutorial ends (the holder switches it back on then).
                if (Arena01TutorialHandler.Ins is { } tutorial)
                {
                    tutorial.HoldBack(box);
                }
                else
                {
                    box.Enabled = false;
                }
            }
            manager.TutStart01();
        }
        else if (manager is not null && manager.ChickenTutorialRunning)
        {
            manager.TutStart02();
        }
        // The null-forgiving mark relies on FirstFree returning only slots that hold an item.
        KitchenSlots.ItemOf(slot)!.SetActive(true);
        audSorce?.Play();
    }

    private void PressCorn()
    {
        // IsDue is checked besides the blast because a worn machine shows its blast only three
        // seconds after being enabled.
        if (startCornDispencer || Wear.IsDue)
        {
            return;
        }
        var manager = Arena01GameManager.instance;
        if (CornTutorialRunning)
        {
            manager?.Step(25, false);
            manager?.Step(26, true);
        }
        startCornDispencer = true;
        CornDispencerTime = CookingStation.CookTime(CornBatchSeconds, manager?.CornMachineUpgradeValue ?? -1, CornDispencerTime);
        if (Ports.Get<IPreLevelBoosters>().IsInstaCook)
        {
            // Skips ShowCorns as well: the batch ends after 0.15 seconds, and OnStart, coming 1.9
            // seconds in, would leave the machine drawn full after OnStop.
            CornDispencerTime = 0f;
        }
        else
        {
            StartRoutine(ShowCorns());
        }
        StartRoutine(CornOnTable(CornDispencerTime));
    }

    /// <summary>
    /// Holds only on level 18 until the CornMachine pref is 1. The press moves the hints from step
    /// 25 to 26, the finished batch from 26 to 27.
    /// </summary>
    private bool CornTutorialRunning => Prefs.GetInt("CornMachine", 0) != 1 && Ports.Get<ICurrentLevel>().Level == 18;

    /// <summary>
    /// Ends the batch 0.15 seconds after its cook time, so a 6 second batch fills the slots at
    /// 6.15. Wear is counted after the filling, so the batch that breaks the machine still delivers
    /// its corn.
    /// </summary>
    private IEnumerator CornOnTable(float time)
    {
        if (audSorce is not null)
        {
            audSorce.Clip = SoundScript._instance?.cooking_Corn;
            audSorce.Play();
        }
        yield return WaitForSeconds.Of(time + 0.15f);
        audSorce?.Stop();
        cornMachine?.OnStop();
        KitchenSlots.FillAllUnlocked(items, _ => SoundScript._instance?.playMe(SoundScript._instance.CornCompleteSound));
        if (CornTutorialRunning)
        {
            Arena01GameManager.instance?.Step(26, false);
            Arena01GameManager.instance?.Step(27, true);
        }
        // Kept in a local so that Target is read from the same object that counted the batch.
        var wear = Wear;
        var broke = wear.CountBatch(Engine.Random);
        TargetForMachineBust = wear.Target;
        if (broke)
        {
            RepairButton?.SetActive(true);
            machineBlast?.SetActive(true);
        }
        // Cleared last, so no new batch can start until the slots and the wear are settled.
        startCornDispencer = false;
    }

    /// <summary>
    /// Takes 0.2 + 0.2 + 1.5 = 1.9 seconds before the machine is drawn full. That must stay below
    /// the shortest batch in CornBatchSeconds, 4 seconds, or OnStart would follow the batch's
    /// OnStop.
    /// </summary>
    private IEnumerator ShowCorns()
    {
        ShowCornImage(0, true);
        yield return WaitForSeconds.Of(0.2f);
        ShowCornImage(1, true);
        yield return WaitForSeconds.Of(0.2f);
        ShowCornImage(2, true);
        yield return WaitForSeconds.Of(1.5f);
        for (var i = 0; i < cornAnimator.Length; i++)
        {
            ShowCornImage(i, false);
        }
        cornMachine?.OnStart();
    }

    private void ShowCornImage(int i, bool shown)
    {
        if (i < cornAnimator.Length && cornAnimator[i] is { } a)
        {
            a.SceneObject.SetActive(shown);
        }
    }

    /// <summary>
    /// Brings back the broken look when the object is enabled with wear already due, since the
    /// blast and button are otherwise shown only at the end of a batch.
    /// </summary>
    private IEnumerator CheckMachineReapir()
    {
        yield return WaitForSeconds.Of(3f);
        if (Wear.IsDue)
        {
            RepairButton?.SetActive(true);
            machineBlast?.SetActive(true);
        }
    }

    /// <summary>The repair request of the repair button: 200 gold, or the store when the player has less.</summary>
    public void MachineReapir()
    {
        Log.Error("repair button clicked!");
        var sound = Ports.Get<IUiSounds>();
        sound.Play(UiClip.LevelStatusUpgrade);
        if (MachineBreakdown.TryPay(GlobalDataHandler.instance, RepairPrice))
        {
            sound.Play(UiClip.Click);
            // Hidden at once so that the repair can't be paid for twice while the mole works.
            RepairButton?.SetActive(false);
            StartRoutine(PlayMoleAnim());
            return;
        }
        StopAllRoutines();
        MachineBreakdown.OpenStoreWhilePaused(Engine);
    }

    /// <summary>
    /// The machine becomes usable 9 seconds after payment (1 + 8), and the mole leaves 2 seconds
    /// later. The blast stays up until then and keeps presses out.
    /// </summary>
    private IEnumerator PlayMoleAnim()
    {
        yield return WaitForSeconds.Of(1f);
        var sound = Ports.Get<IUiSounds>();
        sound.Play(UiClip.MachineRepair);
        MoleObj?.SetActive(true);
        yield return WaitForSeconds.Of(8f);
        // Must come before the machine is used again: while wear is due, PressCorn refuses every
        // batch even with the blast hidden.
        TargetForMachineBust = Wear.Reset(Engine.Random);
        machineBlast?.SetActive(false);
        GlobalDataHandler.instance?.setUseRepairMachine10Times();
        MoleAnim?.SetTrigger("out");
        sound.Play(UiClip.Claim);
        yield return WaitForSeconds.Of(2f);
        MoleObj?.SetActive(false);
    }
}

/// <summary>The corn machine's repair button; it sits directly under the corn dispenser.</summary>
public class MachineRepairArena01 : Behaviour
{
    private PressHook? _pressHook;

    protected override void OnEnable()
    {
        (_pressHook ??= new PressHook(Pressedhandler)).Attach(SceneObject);
    }

    protected override void OnDisable()
    {
        _pressHook?.Detach();
    }

    /// <summary>
    /// Looks only at the direct parent; if that has no dispenser component, the press does nothing.
    /// </summary>
    private void Pressedhandler(PressGesture sender) =>
        Transform.Parent?.SceneObject.GetComponent<OnClickEnabledArena01>()?.MachineReapir();
}

/// <summary>The corn machine's look: drawn full while a batch shows its corn, empty otherwise.</summary>
public class CornMachineArena01 : Behaviour
{
    public SceneObject? WithCorn;
    public SceneObject? WithoutCorn;

    public void OnStart()
    {
        WithCorn?.SetActive(true);
        WithoutCorn?.SetActive(false);
    }

    /// <summary>
    /// Runs at the end of every batch, also after an instant one that never called OnStart.
    /// </summary>
    public void OnStop()
    {
        WithCorn?.SetActive(false);
        WithoutCorn?.SetActive(true);
    }
}

/// <summary>The end of a plate animation: shows the item on the plate and hides the animation's holder.</summary>
public class OnAnimationCompleted : Behaviour
{
    public Animator? animator;
    public SceneObject? eggOnPlate;

    /// <summary>
    /// Hiding the parent hides this object too, so eggOnPlate has to sit outside that parent to
    /// remain visible.
    /// </summary>
    public void animationIsDone()
    {
        eggOnPlate?.SetActive(true);
        Transform.Parent?.SceneObject.SetActive(false);
    }
}
