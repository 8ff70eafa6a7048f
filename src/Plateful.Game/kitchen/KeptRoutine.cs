using System.Collections;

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
