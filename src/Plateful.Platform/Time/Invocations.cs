namespace Plateful.Platform;

/// <summary>Delayed and repeating calls owned by behaviours, in scaled time.</summary>
internal sealed class Invocations
{
    private sealed class Entry
    {
        public required Behaviour Owner;
        public required Action Action;
        public float Due;
        public float Repeat;
        public bool Cancelled;
    }

    private readonly Engine _engine;
    private readonly List<Entry> _entries = new();

    public Invocations(Engine engine) => _engine = engine;

    public void Add(Behaviour owner, Action action, float delay, float repeat)
    {
        ArgumentNullException.ThrowIfNull(action);
        _entries.Add(new Entry { Owner = owner, Action = action, Due = _engine.Time.TimeSinceStart + Math.Max(0f, delay), Repeat = repeat });
    }

    public bool IsInvoking(Behaviour owner, Action? action)
    {
        foreach (var e in _entries)
        {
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
                e.Due += e.Repeat;
            }
            else
            {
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
            _entries.RemoveAll(static e => e.Cancelled);
        }
    }
}
