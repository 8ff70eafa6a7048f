/*
 * Advances a state machine over an `AnimatorController` once per update: the state's clock moves
 * on, events inside the elapsed window go out, the clip poses the object, and then transitions are
 * tested. Callers steer it through named parameters, which only take effect when the next
 * transition check reads them. `Controller`, `Play` and a passing transition all change state
 * through `Enter`, which resets the clock and the current clip together. A state may have no clip;
 * it then raises nothing and poses nothing but can still be left.
 */
namespace Plateful.Platform;

/// <summary>
/// Plays an <see cref="AnimatorController"/>: triggers, bools, ints and floats drive transitions between named
/// states whose clips pose the object and raise events. Switched off with <see cref="Behaviour.Enabled"/>.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>
    /// Integers live here too, stored as floats, so an int and a float parameter of the same name
    /// are one value.
    /// </summary>
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    /// <summary>
    /// A name stays in this set until a transition that tests it is taken or `ResetTrigger` removes
    /// it, so a trigger set early waits for a state that can use it.
    /// </summary>
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private AnimatorController? _controller;
    private AnimationClip? _clip;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            // Parameters and waiting triggers survive a change of controller; null leaves the last
            // state's name in place, and `Update` then does nothing.
            if (value is not null)
            {
                Enter(value.DefaultState, 0f);
            }
        }
    }

    public string CurrentStateName { get; private set; } = string.Empty;

    /// <summary>Seconds played in the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>Fraction of the current clip played; grows past 1 for looping clips.</summary>
    public float NormalizedTime => _clip is { Length: > 0 } c ? StateTime / c.Length : 1f;

    /// <summary>
    /// Multiplies whichever clock is in use; at 0 the pose stands still, but transitions are still
    /// checked.
    /// </summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Runs in real time, so the animation goes on while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    public event Action<string>? AnimationEvent;

    public bool IsInState(string name) => CurrentStateName == name;

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public void SetInteger(string name, int value) => _floats[name] = value;

    public int GetInteger(string name) => (int)GetFloat(name);

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Jumps to a state at a fraction of its clip.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (_controller is null || !_controller.States.ContainsKey(state))
        {
            Log.Warning($"{this}: no animator state '{state}'");
            return;
        }
        Enter(state, normalizedTime);
    }

    protected internal override void Update()
    {
        if (_controller is null)
        {
            return;
        }
        var dt = (UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        var before = StateTime;
        // Not clamped to the clip's length, because exit times and loop counting need the total
        // time played; `Pose` wraps or clamps its own copy.
        StateTime += dt;
        if (_clip is not null)
        {
            FireEvents(before, StateTime);
            Pose();
        }
        // Runs last, so the old state has raised its events for this frame before it can be left.
        CheckTransitions();
    }

    private void Pose()
    {
        var c = _clip!;
        // At 5 seconds, a 2-second clip is sampled at 1 when it loops and held at 2 when it
        // doesn't.
        var t = c.Length <= 0 ? 0 : c.Loop ? StateTime % c.Length : Math.Min(StateTime, c.Length);
        c.Sample?.Invoke(SceneObject, t);
    }

    private void FireEvents(float from, float to)
    {
        var c = _clip!;
        // No time has passed when the game is paused on scaled time, so nothing may be raised
        // again.
        if (c.Events.Count == 0 || to <= from)
        {
            return;
        }
        if (c.Loop && c.Length > 0)
        {
            // Walk whole loops so an event is raised once per pass.
            var start = from;
            while (start < to)
            {
                var loopStart = MathF.Floor(start / c.Length) * c.Length;
                var end = MathF.Min(to, loopStart + c.Length);
                // With a 2-second loop going from 1.5 to 4.5, the passes are 1.5 to 2, 0 to 2 and
                // 0 to 0.5. Only the first excludes its start, since the previous frame already
                // covered that moment; later passes include 0.
                Raise(c, start - loopStart, end - loopStart, start == from);
                start = end;
            }
        }
        else
        {
            // The small margin keeps an event placed exactly at the clip's end inside the window
            // despite float rounding.
            Raise(c, from, Math.Min(to, c.Length + 1e-4f), true);
        }
    }

    /// <summary>
    /// Takes the clip as an argument, so a receiver that changes state midway doesn't swap the
    /// event list being walked.
    /// </summary>
    private void Raise(AnimationClip c, float from, float to, bool exclusiveStart)
    {
        var events = c.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var (time, name) = events[i];
            var after = exclusiveStart ? time > from : time >= from;
            if (after && time <= to)
            {
                AnimationEvent?.Invoke(name);
                foreach (var comp in SceneObject.Components)
                {
                    if (comp is IAnimationEventReceiver r && comp is Behaviour { Running: true })
                    {
                        // A receiver that throws is logged, and the remaining receivers and events
                        // still get their turn.
                        try
                        {
                            r.OnAnimationEvent(name);
                        }
                        catch (Exception ex)
                        {
                            Log.Error($"{comp}: animation event '{name}' threw", ex);
                        }
                    }
                }
            }
        }
    }

    /// <summary>
    /// Takes at most one transition per call, the first that passes in the order they were added,
    /// so that order is their priority.
    /// </summary>
    private void CheckTransitions()
    {
        // Indexed loops: these lists are read every frame, and a foreach over an interface allocates.
        var transitions = _controller!.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From is not null && t.From != CurrentStateName)
            {
                continue;
            }
            // An unconditional any-state transition would otherwise re-enter its own target and
            // restart the clip each frame; with conditions, re-entry is allowed and restarts the
            // state.
            if (t.From is null && t.To == CurrentStateName && t.Conditions.Count == 0)
            {
                continue;
            }
            // A state without a clip, or with one of zero length, counts as fully played, so an
            // exit time up to 1 doesn't hold it back.
            if (t.ExitTime is { } exit && NormalizedTime < exit)
            {
                continue;
            }
            if (!ConditionsHold(t))
            {
                continue;
            }
            for (var j = 0; j < t.Conditions.Count; j++)
            {
                // Uses up the triggers so they can't fire a second transition; bools of the same
                // name keep their value.
                _triggers.Remove(t.Conditions[j].Parameter);
            }
            Enter(t.To, 0f);
            return;
        }
    }

    /// <summary>
    /// All conditions must hold, and an empty list passes. `If` and `IfNot` look at triggers and
    /// bools alike, and a number that was never set compares as 0.
    /// </summary>
    private bool ConditionsHold(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            var ok = c.Mode switch
            {
                ConditionMode.If => _triggers.Contains(c.Parameter) || GetBool(c.Parameter),
                ConditionMode.IfNot => !_triggers.Contains(c.Parameter) && !GetBool(c.Parameter),
                ConditionMode.Greater => GetFloat(c.Parameter) > c.Threshold,
                ConditionMode.Less => GetFloat(c.Parameter) < c.Threshold,
                ConditionMode.Equals => GetFloat(c.Parameter) == c.Threshold,
                _ => GetFloat(c.Parameter) != c.Threshold,
            };
            if (!ok)
            {
                return false;
            }
        }
        return true;
    }

    private void Enter(string state, float normalizedTime)
    {
        CurrentStateName = state;
        _clip = _controller!.States.TryGetValue(state, out var clip) ? clip : null;
        // Starting at 0.5 of a 2-second clip sets the clock to 1; events before that point are not
        // raised.
        StateTime = _clip is { Length: > 0 } c ? normalizedTime * c.Length : 0f;
        // Posing needs the scene object, so a controller assigned before attachment waits for the
        // first update to pose.
        if (_clip is not null && IsAttached)
        {
            Pose();
        }
    }
}
