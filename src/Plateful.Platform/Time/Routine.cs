using System.Collections;

namespace Plateful.Platform;

public enum RoutineState { Running, Finished, Stopped }

/// <summary>
/// A handle on a timed routine owned by a behaviour. Disabling or destroying the owner stops it.
/// The engine keeps the record behind a routine and uses it again once the routine has ended, so a handle carries
/// the generation it was given: a handle kept after its routine ended never reaches the routine now using the same
/// record. It reads as not running and <see cref="Stop"/> does nothing. Its <see cref="State"/> is the way it ended
/// until the record goes to another routine (records wait their turn, oldest first); from then on it reads
/// <see cref="RoutineState.Finished"/>, the one thing an old handle can no longer tell.
/// </summary>
public readonly struct Routine : IEquatable<Routine>
{
    private readonly RoutineRun? _run;
    private readonly int _generation;

    internal Routine(Behaviour owner, RoutineRun? run)
    {
        Owner = owner;
        _run = run;
        _generation = run?.Generation ?? 0;
    }

    public Behaviour Owner { get; }

    public RoutineState State =>
        _run is null ? RoutineState.Stopped : _run.Generation == _generation ? _run.State : RoutineState.Finished;

    public bool IsRunning => _run is not null && _run.Generation == _generation && _run.State == RoutineState.Running;

    public void Stop()
    {
        if (IsRunning)
        {
            _run!.State = RoutineState.Stopped;
        }
    }

    public bool Equals(Routine other) => _run == other._run && _generation == other._generation && Owner == other.Owner;

    public override bool Equals(object? obj) => obj is Routine other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_run, _generation);

    public static bool operator ==(Routine a, Routine b) => a.Equals(b);

    public static bool operator !=(Routine a, Routine b) => !a.Equals(b);
}

/// <summary>
/// The state of one running routine: its stack of iterators and what it waits for. Records are kept by the runner
/// and used again once their routine ended and left the runner's list; each use has its own generation.
/// </summary>
internal sealed class RoutineRun
{
    internal enum WaitKind { None, NextFrame, Scaled, Unscaled, EndOfFrame, Custom, Other }

    internal readonly List<IEnumerator> Stack = new(2);
    internal WaitKind Wait;
    internal float Until;
    internal int YieldFrame;
    internal CustomWait? Custom;
    internal Routine Awaited;

    internal Behaviour Owner = null!;
    internal RoutineState State;

    /// <summary>Moves on each time the record is handed to a new routine, so older handles stop reaching it.</summary>
    internal int Generation;

    internal void Begin(Behaviour owner, IEnumerator body)
    {
        Generation++;
        Owner = owner;
        State = RoutineState.Running;
        Stack.Add(body);
    }

    /// <summary>Lets go of everything the ended routine held; its state stays readable until the next <see cref="Begin"/>.</summary>
    internal void Recycle()
    {
        Stack.Clear();
        Custom = null;
        Awaited = default;
        Wait = WaitKind.None;
        Owner = null!;
    }
}

/// <summary>Runs every routine: resumes those whose wait is over, at the frame's routine step or at its end.</summary>
internal sealed class RoutineRunner
{
    private readonly Engine _engine;
    private readonly List<RoutineRun?> _routines = new();
    private readonly Queue<RoutineRun> _free = new();
    private bool _needsCompact;

    public RoutineRunner(Engine engine) => _engine = engine;

    public int Count
    {
        get
        {
            var n = 0;
            foreach (var r in _routines)
            {
                if (r is { State: RoutineState.Running })
                {
                    n++;
                }
            }
            return n;
        }
    }

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!owner.Running)
        {
            // Like a routine started on an inactive object: it never runs.
            _engine.Log.Warning($"Routine not started: {owner} is not active");
            return new Routine(owner, null);
        }
        var run = _free.Count > 0 ? _free.Dequeue() : new RoutineRun();
        run.Begin(owner, body);
        _routines.Add(run);
        var handle = new Routine(owner, run);
        Advance(run);
        return handle;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
        {
            if (r is not null && r.Owner == owner && r.State == RoutineState.Running)
            {
                r.State = RoutineState.Stopped;
            }
        }
    }

    /// <summary>Resumes the routines waiting on frames, time or conditions.</summary>
    public void ResumeNormal() => Resume(endOfFrame: false);

    /// <summary>Resumes the routines that waited for the end of the frame.</summary>
    public void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        var count = _routines.Count;
        var time = _engine.Time;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r is null)
            {
                continue;
            }
            if (r.State != RoutineState.Running)
            {
                _needsCompact = true;
                continue;
            }
            bool ready;
            if (endOfFrame)
            {
                ready = r.Wait == RoutineRun.WaitKind.EndOfFrame;
            }
            else
            {
                ready = r.Wait switch
                {
                    RoutineRun.WaitKind.NextFrame or RoutineRun.WaitKind.Other => time.FrameCount > r.YieldFrame,
                    RoutineRun.WaitKind.Scaled => time.TimeSinceStart >= r.Until && time.FrameCount > r.YieldFrame,
                    RoutineRun.WaitKind.Unscaled => time.UnscaledTimeSinceStart >= r.Until && time.FrameCount > r.YieldFrame,
                    RoutineRun.WaitKind.Custom => time.FrameCount > r.YieldFrame && !CustomKeepsWaiting(r),
                    RoutineRun.WaitKind.None => !r.Awaited.IsRunning && time.FrameCount > r.YieldFrame,
                    _ => false,
                };
            }
            if (ready)
            {
                Advance(r);
            }
        }
        if (_needsCompact && !endOfFrame)
        {
            Compact();
        }
    }

    /// <summary>
    /// Drops the ended routines from the list and keeps their records for the next routines. Runs only at the end of
    /// the routine step, where no routine code is on the stack.
    /// </summary>
    private void Compact()
    {
        var kept = 0;
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r is null)
            {
                continue;
            }
            if (r.State == RoutineState.Running)
            {
                _routines[kept++] = r;
                continue;
            }
            r.Recycle();
            _free.Enqueue(r);
        }
        _routines.RemoveRange(kept, count - kept);
        _needsCompact = false;
    }

    private bool CustomKeepsWaiting(RoutineRun r)
    {
        try
        {
            return r.Custom!.KeepWaiting;
        }
        catch (Exception ex)
        {
            _engine.Log.Error($"The wait condition of a routine of {r.Owner} threw", ex);
            r.State = RoutineState.Stopped;
            return true;
        }
    }

    private void Advance(RoutineRun r)
    {
        while (r.State == RoutineState.Running)
        {
            var top = r.Stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                _engine.Log.Error($"A routine of {r.Owner} threw", ex);
                r.State = RoutineState.Stopped;
                return;
            }
            if (r.State != RoutineState.Running)
            {
                return;
            }
            if (!moved)
            {
                r.Stack.RemoveAt(r.Stack.Count - 1);
                if (r.Stack.Count == 0)
                {
                    r.State = RoutineState.Finished;
                    return;
                }
                continue;
            }
            var yielded = top.Current;
            r.YieldFrame = _engine.Time.FrameCount;
            r.Custom = null;
            r.Awaited = default;
            switch (yielded)
            {
                case null:
                    r.Wait = RoutineRun.WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    r.Wait = w.Seconds > 0 ? RoutineRun.WaitKind.Scaled : RoutineRun.WaitKind.NextFrame;
                    r.Until = _engine.Time.TimeSinceStart + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.Wait = w.Seconds > 0 ? RoutineRun.WaitKind.Unscaled : RoutineRun.WaitKind.NextFrame;
                    r.Until = _engine.Time.UnscaledTimeSinceStart + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    r.Wait = RoutineRun.WaitKind.EndOfFrame;
                    return;
                case CustomWait c:
                    r.Custom = c;
                    r.Wait = RoutineRun.WaitKind.Custom;
                    return;
                case IEnumerator nested:
                    r.Stack.Add(nested);
                    continue;
                case Routine other:
                    r.Awaited = other;
                    r.Wait = RoutineRun.WaitKind.None;
                    return;
                default:
                    r.Wait = RoutineRun.WaitKind.Other;
                    return;
            }
        }
    }

    /// <summary>Forgets every routine (the engine is going away); their handles keep reading as they were left.</summary>
    public void Clear() => _routines.Clear();
}

/// <summary>Calls on a kept handle that may hold no routine at all.</summary>
public static class RoutineHandles
{
    /// <summary>Stops the routine if there is one and it still runs.</summary>
    public static void Stop(this Routine? routine) => routine?.Stop();
}
