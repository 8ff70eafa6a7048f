namespace Plateful.Platform;

/// <summary>How a looping tween plays its next round.</summary>
public enum LoopType
{
    /// <summary>Every round goes from the start to the end again.</summary>
    Restart,

    /// <summary>Rounds go forward and backward in turn.</summary>
    Yoyo,

    /// <summary>Every round continues from where the last one ended (sequences treat this as Restart).</summary>
    Incremental,
}

/// <summary>
/// A running animation: a value tween (<see cref="Tweener{T}"/>) or a <see cref="Sequence"/>. Its value is a function
/// of the time since it started, never a sum of steps. It belongs to its target and its id: killing either kills it.
/// Once killed (or completed, which kills it too) it stays dead; make a new one to play again.
/// </summary>
public abstract class Tween
{
    /// <summary>Time under which a tween counts as having reached its end, to absorb rounding of frame times.</summary>
    internal const double EndTolerance = 1e-6;

    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;
    private object? _target;
    private SceneObject? _owner;
    private bool _ownerResolved;
    private bool _paused;
    private double _lastEvalTime = -1;

    private protected Tween(TweenRunner runner) => Runner = runner;

    internal TweenRunner Runner { get; }

    /// <summary>The sequence that owns and plays this tween, if any.</summary>
    internal Sequence? Parent { get; set; }

    /// <summary>Play head of a top-level tween, in seconds of its clock since it joined the runner.</summary>
    internal double Elapsed { get; set; }

    /// <summary>The last time a sequence gave this tween (-1: before its slot).</summary>
    internal double NestedTime { get; set; } = -1;

    internal bool HasAdvanced { get; private set; }
    internal bool Started { get; private set; }
    internal float DelaySeconds { get; set; }
    internal int LoopCount { get; set; } = 1;
    internal LoopType Loop { get; set; }
    internal bool Unscaled { get; set; }

    internal Action? StartCallback { set => _onStart = value; }
    internal Action? UpdateCallback { set => _onUpdate = value; }
    internal Action? CompleteCallback { set => _onComplete = value; }
    internal Action? KillCallback { set => _onKill = value; }

    public object? Id { get; internal set; }

    /// <summary>What the tween animates (a transform, a renderer, ...): kills and queries by target find it.</summary>
    public object? Target
    {
        get => _target;
        internal set
        {
            _target = value;
            _owner = null;
            _ownerResolved = false;
        }
    }

    /// <summary>True until the tween is killed or has completed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !_paused;

    public bool IsComplete { get; private set; }

    /// <summary>Seconds of one round (for a speed-based tween: known once it has started, 0 before).</summary>
    public float Duration => (float)LoopDuration;

    public float Delay => DelaySeconds;

    /// <summary>Rounds to play; -1 for ever.</summary>
    public int Loops => LoopCount;

    internal abstract double LoopDuration { get; }

    internal virtual bool IsSpeedBased => false;

    /// <summary>Delay plus all rounds; infinity for endless loops.</summary>
    internal double TotalDuration => LoopCount < 0 ? double.PositiveInfinity : DelaySeconds + LoopDuration * LoopCount;

    /// <summary>The scene object the target belongs to; its destruction kills the tween.</summary>
    internal SceneObject? Owner
    {
        get
        {
            if (!_ownerResolved)
            {
                _ownerResolved = true;
                _owner = OwnerOf(_target);
            }
            return _owner;
        }
    }

    internal bool OwnerDestroyed => Owner is { IsDestroyed: true };

    /// <summary>Holds a top-level tween where it is until <see cref="Play"/> (a sequence plays its parts regardless).</summary>
    public void Pause() => _paused = true;

    public void Play() => _paused = false;

    /// <summary>
    /// Stops the tween for good. Its kill callback runs; its complete callback does not, unless
    /// <paramref name="complete"/> asks to jump to the end first (see <see cref="Complete"/>).
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }
        if (complete)
        {
            Complete();
            return;
        }
        KillNow();
    }

    /// <summary>
    /// Jumps to the end (for endless loops: the end of the current round), runs the complete callback, then kills.
    /// A sequence plays every remaining part to its end, with their callbacks.
    /// </summary>
    public void Complete()
    {
        if (!IsActive)
        {
            return;
        }
        try
        {
            Evaluate(Parent is null ? Elapsed : Math.Max(NestedTime, 0), forceFinal: true);
        }
        catch (Exception ex)
        {
            Runner.Engine.Log.Error($"Completing the tween of {Describe()} failed", ex);
        }
        KillNow();
    }

    public override string ToString() => $"{GetType().Name} ({Describe()})";

    /// <summary>Shows the tween at time <paramref name="t"/> of its own timeline (delay included).</summary>
    internal void Evaluate(double t, bool forceFinal)
    {
        if (!IsActive)
        {
            return;
        }
        HasAdvanced = true;
        var previous = _lastEvalTime;
        _lastEvalTime = t;
        if (t < DelaySeconds && !forceFinal)
        {
            // Played backwards into the delay (a yoyo sequence): show the start once.
            if (Started && previous >= DelaySeconds)
            {
                ShowStart();
            }
            return;
        }
        if (!Started)
        {
            Started = true;
            Begin();
            Invoke(_onStart, "start");
            if (!IsActive)
            {
                return;
            }
        }

        var d = LoopDuration;
        var local = t - DelaySeconds;
        long loop;
        double inLoop;
        bool final;
        if (d <= 0)
        {
            loop = LoopCount < 0 ? 0 : LoopCount - 1;
            inLoop = 0;
            final = true;
        }
        else if (forceFinal)
        {
            loop = LoopCount < 0 ? (long)Math.Floor(Math.Max(local, 0) / d) : LoopCount - 1;
            inLoop = d;
            final = true;
        }
        else if (LoopCount >= 0 && local >= d * LoopCount - EndTolerance)
        {
            loop = LoopCount - 1;
            inLoop = d;
            final = true;
        }
        else
        {
            loop = (long)Math.Floor(local / d);
            inLoop = local - loop * d;
            final = false;
        }

        Render(loop, inLoop, final);
        if (!IsActive)
        {
            return;
        }
        Invoke(_onUpdate, "update");
        if (final && !IsComplete && IsActive)
        {
            IsComplete = true;
            Invoke(_onComplete, "complete");
        }
    }

    /// <summary>Marks the tween dead and runs its kill callback (once).</summary>
    internal void KillNow()
    {
        if (!IsActive)
        {
            return;
        }
        IsActive = false;
        OnKilled();
        Invoke(_onKill, "kill");
    }

    /// <summary>Back to the state before it first played in its sequence's round; the start values are shown again.</summary>
    internal virtual void Rewind()
    {
        if (Started)
        {
            ShowStart();
        }
        IsComplete = false;
        NestedTime = -1;
        _lastEvalTime = -1;
    }

    /// <summary>Captures start values (called once, when the tween starts after its delay).</summary>
    private protected abstract void Begin();

    /// <summary>Shows round <paramref name="loop"/> at <paramref name="inLoop"/> seconds into it.</summary>
    private protected abstract void Render(long loop, double inLoop, bool final);

    private protected abstract void ShowStart();

    private protected virtual void OnKilled()
    {
    }

    private protected void Invoke(Action? callback, string what)
    {
        if (callback is null)
        {
            return;
        }
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Runner.Engine.Log.Error($"The {what} callback of the tween of {Describe()} failed", ex);
        }
    }

    internal string Describe() => _target?.ToString() ?? (Id is null ? "no target" : "id " + Id);

    private static SceneObject? OwnerOf(object? target)
    {
        switch (target)
        {
            case SceneObject o:
                return o;
            case Transform t:
                return t.SceneObject;
            case Component c:
                // Not attached to an object: nothing can destroy it under us.
                return c.SceneObjectOrNull;
            default:
                return null;
        }
    }
}
