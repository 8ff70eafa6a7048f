namespace Plateful.Platform;

/// <summary>
/// The engine's record of a running animation: a value tween (<see cref="ValueTween{T}"/>) or a sequence
/// (<see cref="SequenceNode"/>). Its value is a function of the time since it started, never a sum of steps. It
/// belongs to its target and its id: killing either kills it. Once killed (or completed, which kills it too) it stays
/// dead. Callers never hold a record, only a handle (<see cref="Tween"/>, <see cref="Tweener{T}"/>,
/// <see cref="Sequence"/>) that remembers the record's <see cref="Version"/>.
/// <para>
/// Records are used again. The rule that keeps that safe: a record goes back to its runner's free list only once it is
/// dead and out of every list the runner walks (see <see cref="TweenRunner"/>), and it moves to a new version only
/// when it is handed out again. Every handle call checks the version first, so a handle kept after its tween died
/// reads as dead and moves nothing, whichever tween the record now plays.
/// </para>
/// </summary>
internal abstract class TweenNode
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

    private protected TweenNode(TweenRunner runner) => Runner = runner;

    internal TweenRunner Runner { get; }

    /// <summary>Moves on each time the record is handed out for a new tween; handles of older tweens stop matching.</summary>
    internal int Version { get; private set; }

    /// <summary>The sequence that owns and plays this tween, if any.</summary>
    internal SequenceNode? Parent { get; set; }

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

    internal object? Id { get; set; }

    /// <summary>What the tween animates (a transform, a renderer, ...): kills and queries by target find it.</summary>
    internal object? Target
    {
        get => _target;
        set
        {
            _target = value;
            _owner = null;
            _ownerResolved = false;
        }
    }

    /// <summary>True until the tween is killed or has completed.</summary>
    internal bool IsActive { get; private set; }

    internal bool IsPlaying => IsActive && !_paused;

    internal bool IsComplete { get; private set; }

    /// <summary>Seconds of one round (for a speed-based tween: known once it has started, 0 before).</summary>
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
    internal void Pause() => _paused = true;

    internal void Play() => _paused = false;

    /// <summary>
    /// Stops the tween for good. Its kill callback runs; its complete callback does not, unless
    /// <paramref name="complete"/> asks to jump to the end first (see <see cref="Complete"/>).
    /// </summary>
    internal void Kill(bool complete = false)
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
    internal void Complete()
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

    /// <summary>Makes the record a fresh tween under a new version (a new record, or one from the free list).</summary>
    internal void Activate()
    {
        Version++;
        IsActive = true;
        IsComplete = false;
        HasAdvanced = false;
        Started = false;
        _paused = false;
        _lastEvalTime = -1;
        Elapsed = 0;
        NestedTime = -1;
        DelaySeconds = 0f;
        LoopCount = 1;
        Loop = LoopType.Restart;
        Unscaled = false;
        Parent = null;
    }

    /// <summary>
    /// Lets go of everything a dead tween held (callbacks, target, id, the values it animated) so the free list keeps
    /// nothing alive. Whether it completed stays readable by its handles until the record is handed out again.
    /// </summary>
    internal virtual void Release()
    {
        _onStart = null;
        _onUpdate = null;
        _onComplete = null;
        _onKill = null;
        Target = null;
        Id = null;
        // Parent stays until the record is handed out again: the runner reads it to leave a sequence's parts to the
        // sequence.
    }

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
