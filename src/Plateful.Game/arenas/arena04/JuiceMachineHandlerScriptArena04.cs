using System.Collections;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena04;

/// <summary>
/// The juice machine: a figure jumps on the juice press while a glass fills. It works for one fill time half a
/// second after it appears, and again after each refill request (a request restarts the period).
/// </summary>
public sealed class JuiceMachineHandlerScriptArena04 : Behaviour
{
    public float GlassFillTimer = 2f;
    public Animator?[] JumpSpring = [];
    public Animator?[] JumpBase = [];
    public Animator?[] Juice = [];
    public int Upgrade;
    public Sprite?[] WaterCupBlank = [];
    public Sprite?[] waterCupFill = [];
    public SceneObject?[] JumpPeaBee = [];
    public SceneObject?[] IdlePeabee = [];

    /// <summary>True while the figure jumps.</summary>
    public bool Working { get; private set; }

    protected override void OnEnable() => StartRoutine(_startMachine());

    public IEnumerator _startMachine()
    {
        yield return WaitForSeconds.Of(0.5f);
        Upgrade = Arena04GameManager.instance?.drinkMachineUpgradeValue ?? 0;
        if (Arena04Definition.DrinkRules.FillTimeAt(Upgrade) is { } t)
        {
            GlassFillTimer = t;
        }
        yield return startMachine();
    }

    /// <summary>Stops the machine's routines and starts one working period.</summary>
    public void RefreshGlass()
    {
        StopAllRoutines();
        StartRoutine(startMachine());
    }

    public IEnumerator startMachine()
    {
        SetWorking(true);
        yield return WaitForSeconds.Of(GlassFillTimer);
        SetWorking(false);
    }

    private void SetWorking(bool on)
    {
        Working = on;
        if (Upgrade < 0)
        {
            return;
        }
        At(JumpPeaBee)?.SetActive(on);
        At(IdlePeabee)?.SetActive(!on);
        Animate(JumpSpring, Upgrade, on);
        Animate(JumpBase, Upgrade, on);
        Animate(Juice, Upgrade, on);

        static void Animate(Animator?[] anims, int upgrade, bool on)
        {
            if (upgrade < anims.Length && anims[upgrade] is { } a)
            {
                a.Enabled = on;
            }
        }
        // The figure bobs on the press while it works.
        if (At(JumpPeaBee) is { } figure)
        {
            figure.Transform.KillTweens();
            figure.Transform.LocalScale = System.Numerics.Vector3.One;
            if (on)
            {
                figure.Transform.TweenPunchScale(new System.Numerics.Vector3(0.06f, 0.12f, 0f), 0.6f, 4, 0.5f).SetLoops(-1);
            }
        }
    }

    private SceneObject? At(SceneObject?[] row) => Upgrade < row.Length ? row[Upgrade] : null;
}
