using System.Collections;
using Plateful.Platform;

namespace Plateful.Game.Kitchen;

/// <summary>
/// A routine body its owner keeps and starts again (a customer's walks and serves), instead of an iterator made for
/// every start. Taken from its owner's free list, it goes back there once it has run to its end; one stopped on
/// the way (its behaviour switched off) never comes back and is simply left to the collector, so a body is never
/// run by two routines at once.
/// </summary>
internal abstract class KeptRoutine<TSelf> : IEnumerator where TSelf : KeptRoutine<TSelf>
{
    private readonly Stack<TSelf> _free;
    private bool _running;

    protected KeptRoutine(Stack<TSelf> free) => _free = free;

    /// <summary>The step to resume at: 0 for a fresh start.</summary>
    protected int Step { get; set; }

    public object? Current { get; protected set; }

    /// <summary>This body (taken from its free list or new), ready for a new start from its first step.</summary>
    protected TSelf Restart()
    {
        _running = true;
        Step = 0;
        Current = null;
        return (TSelf)this;
    }

    public bool MoveNext()
    {
        if (!_running)
        {
            return false;
        }
        if (Advance())
        {
            return true;
        }
        _running = false;
        Current = null;
        Clear();
        _free.Push((TSelf)this);
        return false;
    }

    /// <summary>Runs the body from <see cref="Step"/> to its next wait (true, with <see cref="Current"/> set) or its end (false).</summary>
    protected abstract bool Advance();

    /// <summary>Lets go of what the finished run held.</summary>
    protected virtual void Clear()
    {
    }

    public void Reset() => throw new NotSupportedException();
}

/// <summary>
/// A kept routine that waits a number of seconds and then makes one call (a pan's sizzle quietening, a dish's place
/// freeing a moment after it left): what a two-line iterator did, without an iterator made for every start. Each
/// owner keeps its own free list, so a routine stopped with its behaviour stays with that behaviour's routines.
/// </summary>
internal sealed class WaitThenCall : KeptRoutine<WaitThenCall>
{
    private object? _wait;
    private Action? _call;

    private WaitThenCall(Stack<WaitThenCall> free)
        : base(free)
    {
    }

    /// <summary>A routine (kept in <paramref name="free"/> or new) that waits <paramref name="seconds"/>, then calls <paramref name="call"/>.</summary>
    public static IEnumerator Start(Stack<WaitThenCall> free, float seconds, Action call) => Start(free, WaitForSeconds.Of(seconds), call);

    /// <summary>A routine (kept in <paramref name="free"/> or new) that yields <paramref name="wait"/> once, then calls <paramref name="call"/>.</summary>
    public static IEnumerator Start(Stack<WaitThenCall> free, object wait, Action call)
    {
        var routine = free.Count > 0 ? free.Pop() : new WaitThenCall(free);
        routine._wait = wait;
        routine._call = call;
        return routine.Restart();
    }

    protected override bool Advance()
    {
        if (Step == 0)
        {
            Step = 1;
            Current = _wait;
            return true;
        }
        _call?.Invoke();
        return false;
    }

    protected override void Clear()
    {
        _wait = null;
        _call = null;
    }
}
