/*
 * Calls behaviours' actions once scaled game time reaches their due time. Add appends an entry,
 * Cancel only flags entries, and Run calls what is due, then moves flagged entries to the free
 * stack for Add to take again. Entries leave the list only after Run's loop, so an action may add
 * or cancel calls meanwhile.
 */
namespace Plateful.Platform;

/// <summary>
/// Delayed and repeating calls owned by behaviours, in scaled time. The entries of finished or cancelled calls are
/// kept and used for later ones (nobody outside holds an entry), so a call made once warm makes nothing.
/// </summary>
internal sealed class Invocations
{
    private sealed class Entry
    {
        public Behaviour Owner = null!;
        public Action Action = null!;
        public float Due;
        /// <summary>
        /// Scaled seconds between calls; zero or less means a single call.
        /// </summary>
        public float Repeat;
        public bool Cancelled;
    }

    private readonly Engine _engine;
    private readonly List<Entry> _entries = new();
    private readonly Stack<Entry> _free = new();

    public Invocations(Engine engine) => _engine = engine;

    public void Add(Behaviour owner, Action action, float delay, float repeat)
    {
        ArgumentNullException.ThrowIfNull(action);
        var e = _free.Count > 0 ? _free.Pop() : new Entry();
        e.Owner = owner;
        e.Action = action;
        e.Due = _engine.Time.TimeSinceStart + Math.Max(0f, delay);
        e.Repeat = repeat;
        e.Cancelled = false;
        _entries.Add(e);
    }

    public bool IsInvoking(Behaviour owner, Action? action)
    {
        foreach (var e in _entries)
        {
            // Delegates compare by target and method, so a fresh delegate for the same method
            // matches.
            if (!e.Cancelled && e.Owner == owner && (action is null || e.Action == action))
            {
                return true;
            }
        }
        return false;
    }

    public void Cancel(Behaviour owner, Action? action)
    {
        foreach (var e in _entries)
        {
            if (e.Owner == owner && (action is null || e.Action == action))
            {
                e.Cancelled = true;
            }
        }
    }

    public void Run()
    {
        if (_entries.Count == 0)
        {
            return;
        }
        var now = _engine.Time.TimeSinceStart;
        // Calls added by an action land past this count and wait for the next Run, so a zero-delay
        // action adding itself again cannot loop here.
        var count = _entries.Count;
        var removed = false;
        for (var i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Owner.IsRemoved || e.Owner.SceneObject.IsDestroyed)
            {
                e.Cancelled = true;
                removed = true;
                continue;
            }
            if (now < e.Due)
            {
                continue;
            }
            if (e.Repeat > 0)
            {
                // Steps from the due time, not from now: due 1.0, repeat 0.5, run at 1.7 gives
                // 1.5, so the next Run calls it again.
                e.Due += e.Repeat;
            }
            else
            {
                // Flagged before the call, so a throwing action is not retried.
                e.Cancelled = true;
                removed = true;
            }
            try
            {
                e.Action();
            }
            catch (Exception ex)
            {
                _engine.Log.Error($"An invocation of {e.Owner} threw", ex);
            }
        }
        if (removed)
        {
            // After the loop, with no call running: the cancelled leave the list and their entries are kept.
            var kept = 0;
            for (var i = 0; i < _entries.Count; i++)
            {
                var e = _entries[i];
                if (!e.Cancelled)
                {
                    _entries[kept++] = e;
                    continue;
                }
                // Cleared so a kept entry does not hold the behaviour or delegate alive.
                e.Owner = null!;
                e.Action = null!;
                _free.Push(e);
            }
            _entries.RemoveRange(kept, _entries.Count - kept);
        }
    }
}
