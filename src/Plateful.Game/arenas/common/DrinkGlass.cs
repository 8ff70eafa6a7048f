using System.Collections;
using Plateful.Game.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>
/// How one arena's drink glass fills: its fill time before anything sets it, while a tutorial holds the glass, and
/// by drink-machine level 0 to 3; whether the first fill of a scene waits 3 s; whether the instant-cook booster
/// skips the fill's waits.
/// </summary>
public sealed record DrinkGlassRules(
    float InitialFillTime,
    float? TutorialFillTime,
    float[] FillTimeByMachineLevel,
    bool FirstFillWaits,
    bool ReadsInstantCook)
{
    /// <summary>The first wait of a scene's first fill (where <see cref="FirstFillWaits"/>).</summary>
    public const float FirstFillDelay = 3f;

    /// <summary>How long a served glass stays away before it comes back empty.</summary>
    public const float RefreshSeconds = 0.25f;

    /// <summary>The fill time at a drink-machine level; null (leave the timer as it is) outside 0 to 3.</summary>
    public float? FillTimeAt(int machineLevel) =>
        machineLevel >= 0 && machineLevel < FillTimeByMachineLevel.Length ? FillTimeByMachineLevel[machineLevel] : null;
}

/// <summary>
/// A drink glass that fills itself while its machine plays, becomes servable when full, and after a serve vanishes
/// for a moment and comes back empty to fill again. Each arena's glass supplies its fill steps (the machine's
/// animation and the glass's look) and says how its serving item is locked; the timing rules and the refill cycle
/// are the same for all of them.
/// </summary>
public abstract class DrinkGlass : Behaviour
{
    /// <summary>The refill cycle's toggle: false, the next tick hides the glass; true, it shows the glass again.</summary>
    public bool countBool;

    /// <summary>0 until the glass's first fill of the scene starts.</summary>
    public int count;

    /// <summary>The fill time in seconds.</summary>
    public float glassFillTimer;

    private readonly Action _refreshNow;
    private bool _refreshing;

    protected DrinkGlass(DrinkGlassRules rules)
    {
        Rules = rules;
        glassFillTimer = rules.InitialFillTime;
        _refreshNow = RefreshNow;
    }

    public DrinkGlassRules Rules { get; }

    /// <summary>Whether the glass's serving item can be served now.</summary>
    protected abstract bool Servable { get; set; }

    /// <summary>The drink machine's upgrade level the fill time follows.</summary>
    protected abstract int MachineLevel { get; }

    /// <summary>True while a refill cycle (hide, then show again) is under way.</summary>
    public bool IsRefreshing => _refreshing;

    /// <summary>The instant-cook booster skips the waits of this glass's fill.</summary>
    protected bool IsInstantFill => Rules.ReadsInstantCook && Ports.Get<IPreLevelBoosters>().IsInstaCook;

    /// <summary>Sets the fill time from the machine level; a level outside the table leaves it.</summary>
    public void ApplyMachineLevel(int machineLevel)
    {
        if (Rules.FillTimeAt(machineLevel) is { } t)
        {
            glassFillTimer = t;
        }
    }

    /// <summary>The timed routine of an automatic fill: the first fill of a scene waits first, then the fill starts.</summary>
    public IEnumerator StartJuice() => (_starts.Count > 0 ? _starts.Pop() : new StartBody(_starts, this)).Start();

    /// <summary>The timed routine of one fill (the arena's own steps, <see cref="FillStep"/>).</summary>
    public IEnumerator FillJuice() => (_fills.Count > 0 ? _fills.Pop() : new FillBody(_fills, this)).Start();

    /// <summary>
    /// The arena's fill, a step at a time: from <paramref name="step"/> (0 for a fresh fill) up to its next wait,
    /// moving <paramref name="step"/> on; true with the wait to yield (null: the next frame), false once done.
    /// </summary>
    protected abstract bool FillStep(ref int step, out object? wait);

    // The glass's start and fill routines, kept from fill to fill (a fill starts on every serve).
    private readonly Stack<StartBody> _starts = new();
    private readonly Stack<FillBody> _fills = new();

    private sealed class StartBody(Stack<StartBody> free, DrinkGlass glass) : KeptRoutine<StartBody>(free)
    {
        public StartBody Start() => Restart();

        protected override bool Advance()
        {
            switch (Step)
            {
                case 0:
                    if (glass.count == 0 && glass.Rules.FirstFillWaits)
                    {
                        Step = 1;
                        Current = WaitForSeconds.Of(DrinkGlassRules.FirstFillDelay);
                        return true;
                    }
                    goto case 1;
                case 1:
                    Step = 2;
                    Current = WaitForEndOfFrame.Instance;
                    return true;
                case 2:
                    glass.countBool = false;
                    glass.ApplyMachineLevel(glass.MachineLevel);
                    Step = 3;
                    Current = glass.FillJuice();
                    return true;
                default:
                    return false;
            }
        }
    }

    private sealed class FillBody(Stack<FillBody> free, DrinkGlass glass) : KeptRoutine<FillBody>(free)
    {
        private int _fillStep;

        public FillBody Start()
        {
            _fillStep = 0;
            return Restart();
        }

        protected override bool Advance()
        {
            var more = glass.FillStep(ref _fillStep, out var wait);
            Current = wait;
            return more;
        }
    }

    /// <summary>A wait of the fill, skipped under the instant-cook booster where the arena reads it.</summary>
    protected object? FillWait(float seconds) => IsInstantFill ? null : WaitForSeconds.Of(seconds);

    /// <summary>After a serve: the glass is locked, hides at once and comes back 0.25 s later (which restarts its fill).</summary>
    public void RefreshGlass()
    {
        Servable = false;
        OnRefreshStarting();
        // A second serve while a cycle runs starts the cycle anew rather than stacking a second repetition.
        CancelInvoke(_refreshNow);
        _refreshing = true;
        InvokeRepeating(_refreshNow, 0f, DrinkGlassRules.RefreshSeconds);
    }

    /// <summary>One tick of the refill cycle: the first hides the glass, the second stops the repetition and shows it.</summary>
    public void RefreshNow()
    {
        if (!countBool)
        {
            SceneObject.SetActive(false);
            countBool = true;
            return;
        }
        CancelInvoke(_refreshNow);
        _refreshing = false;
        OnRefreshShowing();
        SceneObject.SetActive(true);
    }

    /// <summary>The start of a refill cycle, before the glass hides (arena looks hidden at once).</summary>
    protected virtual void OnRefreshStarting()
    {
    }

    /// <summary>The end of a refill cycle, just before the glass is shown again.</summary>
    protected virtual void OnRefreshShowing()
    {
    }
}
