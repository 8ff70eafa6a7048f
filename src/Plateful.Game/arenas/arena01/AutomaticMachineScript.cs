using System.Collections;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>
/// The fast-food automatic machine: an omelette half (left grill) and a chicken half (right grill) that share one
/// cook character and one machine body. Taking a cooked item off a grill runs that half's refill, which slides a
/// new raw item onto the grill; an opening sequence plays once when the kitchen opens.
/// </summary>
public sealed class AutomaticMachineScript : AutomaticMachineBase
{
    public static AutomaticMachineScript? instance { get => Singleton<AutomaticMachineScript>.Instance; set => Singleton<AutomaticMachineScript>.Instance = value; }

    public Animator? CharacterAnim;
    public Animator? MachineAnim;
    public Animator? OmeletteStockAnim;
    public Animator? ChickenStockAnim;
    public Animator? OmeletteMoveAnim;
    public Animator? ChickenMoveAnim;
    public Animator? LeftGrillAnim;
    public Animator? RightGrillAnim;

    private readonly MachineSide _omelette = new();
    private bool _settingUp;
    private readonly MachineSide _chicken = new();

    /// <summary>The omelette half is running a sequence.</summary>
    public bool enableGlow01 { get => _omelette.Running; set => _omelette.Running = value; }

    /// <summary>The chicken half is running a sequence.</summary>
    public bool enableGlow02 { get => _chicken.Running; set => _chicken.Running = value; }

    protected override void Awake()
    {
        if (instance is not null && instance != this && instance.IsAttached && instance.SceneObject.IsLive)
        {
            Destroy(SceneObject);
            return;
        }
        instance = this;
    }

    protected override void Start()
    {
        Bind();
        Switch(MachineAnim, false);
        Switch(LeftGrillAnim, false);
        Switch(RightGrillAnim, false);
        // Hiding the sliding objects hides the scene's first items with them; that is not a take.
        _settingUp = true;
        Show(OmeletteMoveAnim, false);
        Show(ChickenMoveAnim, false);
        _settingUp = false;
        StartRoutine(InitAutomaticMachine());
    }

    protected override void OnDestroy()
    {
        Singleton<AutomaticMachineScript>.Release(this);
    }

    /// <summary>The omelette was taken off its grill: starts the omelette half's refill.</summary>
    public void BakeOmelette()
    {
        if (_settingUp)
        {
            return;
        }
        Bind();
        StartRefill(BakeOmeletteDelayed());
    }

    /// <summary>The chicken was taken off its grill: starts the chicken half's refill.</summary>
    public void BakeChicken()
    {
        if (_settingUp)
        {
            return;
        }
        Bind();
        StartRefill(BakeChickenDelayed());
    }

    private void Bind()
    {
        _omelette.Stock = OmeletteStockAnim;
        _omelette.Move = OmeletteMoveAnim;
        _omelette.Grill = LeftGrillAnim;
        _chicken.Stock = ChickenStockAnim;
        _chicken.Move = ChickenMoveAnim;
        _chicken.Grill = RightGrillAnim;
    }

    private void SetRunning(bool run) => CharacterAnim?.SetBool("run", run);

    private void StopSharedParts()
    {
        SetRunning(false);
        Switch(MachineAnim, false);
    }

    /// <summary>The opening sequence: both halves slide their first items in 5.5 s after the start and stop at 8 s.</summary>
    public IEnumerator InitAutomaticMachine() => Sequence(
    [
        MachineStep.Wait(5f),
        new(() =>
        {
            PlaySound();
            enableGlow01 = true;
            enableGlow02 = true;
            SetRunning(true);
            Switch(MachineAnim, true);
            Switch(OmeletteStockAnim, true);
            Switch(ChickenStockAnim, true);
        }, 0.5f),
        new(() =>
        {
            Show(OmeletteMoveAnim, true);
            Show(ChickenMoveAnim, true);
            Switch(OmeletteMoveAnim, true);
            Switch(ChickenMoveAnim, true);
            Switch(LeftGrillAnim, true);
            Switch(RightGrillAnim, true);
        }, 0.5f),
        new(() =>
        {
            Switch(OmeletteStockAnim, false);
            Switch(ChickenStockAnim, false);
        }, 2f),
        new(() =>
        {
            SetRunning(false);
            Switch(MachineAnim, false);
            Switch(LeftGrillAnim, false);
            Switch(RightGrillAnim, false);
            enableGlow01 = false;
            enableGlow02 = false;
            StopSound();
        }),
    ]);

    public IEnumerator BakeOmeletteDelayed() => Refill(_omelette, _chicken);

    public IEnumerator BakeChickenDelayed() => Refill(_chicken, _omelette);

    // A half's refill: at the end of the frame the half starts; 0.5 s later its new raw item is on the grill;
    // 2.5 s after that the grill stops, and the character and body with it unless the other half still runs.
    private IEnumerator Refill(MachineSide side, MachineSide other) => Sequence(
    [
        MachineStep.WaitForEndOfFrame,
        new(() =>
        {
            PlaySound();
            side.Running = true;
            Switch(side.Stock, true);
            Switch(MachineAnim, true);
            SetRunning(true);
            Show(side.Move, false);
            Switch(side.Grill, false);
        }, 0.5f),
        new(() =>
        {
            Switch(side.Stock, false);
            side.Item?.SetActive(true);
            Show(side.Move, true);
            Switch(side.Move, true);
            Switch(side.Grill, true);
        }, 2.5f),
        new(() => EndRefill(side, StopSharedParts, other)),
    ]);
}
