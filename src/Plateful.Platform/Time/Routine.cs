using System.Collections;

namespace Plateful.Platform;

public enum RoutineState { Running, Finished, Stopped }

/// <summary>A timed routine owned by a behaviour. Disabling or destroying the owner stops it.</summary>
public sealed class Routine
{
    internal enum WaitKind { None, NextFrame, Scaled, Unscaled, EndOfFrame, Custom, Other }

    internal readonly List<IEnumerator> Stack = new(2);
    internal WaitKind Wait;
    internal float Until;
    internal int YieldFrame;
    internal CustomWait? Custom;
    internal Routine? Awaited;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Add(body);
    }

    public Behaviour Owner { get; }
    public RoutineState State { get; internal set; } = RoutineState.Running;
    public bool IsRunning => State == RoutineState.Running;

    public void Stop()
    {
        if (State == RoutineState.Running)
        {
            State = RoutineState.Stopped;
        }
    }
}

/// <summary>Runs every routine: resumes those whose wait is over, at the frame's routine step or at its end.</summary>
internal sealed class RoutineRunner
{
    private readonly Engine _engine;
    private readonly List<Routine?> _routines = new();
    private bool _needsCompact;

    public RoutineRunner(Engine engine) => _engine = engine;

    public int Count
    {
        get
        {
            var n = 0;
            foreach (var r in _routines)
            {
                if (r is { IsRunning: true })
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
        var routine = new Routine(owner, body);
        if (!owner.Running)
        {
            // Like a routine started on an inactive object: it never runs.
            _engine.Log.Warning($"Routine not started: {owner} is not active");
            routine.State = RoutineState.Stopped;
            return routine;
        }
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
        {
            if (r is not null && r.Owner == owner)
            {
                r.Stop();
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
                _routines[i] = null;
                _needsCompact = true;
                continue;
            }
            bool ready;
            if (endOfFrame)
            {
                ready = r.Wait == Routine.WaitKind.EndOfFrame;
            }
            else
            {
                ready = r.Wait switch
                {
                    Routine.WaitKind.NextFrame or Routine.WaitKind.Other => time.FrameCount > r.YieldFrame,
                    Routine.WaitKind.Scaled => time.TimeSinceStart >= r.Until && time.FrameCount > r.YieldFrame,
                    Routine.WaitKind.Unscaled => time.UnscaledTimeSinceStart >= r.Until && time.FrameCount > r.YieldFrame,
                    Routine.WaitKind.Custom => time.FrameCount > r.YieldFrame && !CustomKeepsWaiting(r),
                    Routine.WaitKind.None => r.Awaited is not { IsRunning: true } && time.FrameCount > r.YieldFrame,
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
            _routines.RemoveAll(static r => r is null || r.State != RoutineState.Running);
            _needsCompact = false;
        }
    }

    private bool CustomKeepsWaiting(Routine r)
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

    private void Advance(Routine r)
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
            r.Awaited = null;
            switch (yielded)
            {
                case null:
                    r.Wait = Routine.WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    r.Wait = w.Seconds > 0 ? Routine.WaitKind.Scaled : Routine.WaitKind.NextFrame;
                    r.Until = _engine.Time.TimeSinceStart + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.Wait = w.Seconds > 0 ? Routine.WaitKind.Unscaled : Routine.WaitKind.NextFrame;
                    r.Until = _engine.Time.UnscaledTimeSinceStart + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    r.Wait = Routine.WaitKind.EndOfFrame;
                    return;
                case CustomWait c:
                    r.Custom = c;
                    r.Wait = Routine.WaitKind.Custom;
                    return;
                case IEnumerator nested:
                    r.Stack.Add(nested);
                    continue;
                case Routine other:
                    r.Awaited = other;
                    r.Wait = Routine.WaitKind.None;
                    return;
                default:
                    r.Wait = Routine.WaitKind.Other;
                    return;
            }
        }
    }

    public void Clear() => _routines.Clear();
}
