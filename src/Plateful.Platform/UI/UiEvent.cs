namespace Plateful.Platform;

/// <summary>
/// Listeners a widget calls (a click, a new value). A listener that throws is logged with its widget and the others
/// still run; listeners added or removed while it runs take effect the next time. A call runs over a copy of the
/// listeners that is made once after they change and kept, so calling makes nothing.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();
    private readonly Component? _owner;
    private Action[]? _calling;

    public UiEvent()
    {
    }

    internal UiEvent(Component owner) => _owner = owner;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _calling = null;
    }

    public void RemoveListener(Action listener)
    {
        if (_listeners.Remove(listener))
        {
            _calling = null;
        }
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _calling = null;
    }

    public void Invoke()
    {
        if (_listeners.Count == 0)
        {
            return;
        }
        foreach (var l in _calling ??= _listeners.ToArray())
        {
            try
            {
                l();
            }
            catch (Exception ex) when (UiEvents.Report(_owner, ex))
            {
            }
        }
    }
}

/// <summary>Listeners given a value (the new state of a toggle, a slider, a scroll position).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private readonly Component? _owner;
    private Action<T>[]? _calling;

    public UiEvent()
    {
    }

    internal UiEvent(Component owner) => _owner = owner;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _calling = null;
    }

    public void RemoveListener(Action<T> listener)
    {
        if (_listeners.Remove(listener))
        {
            _calling = null;
        }
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _calling = null;
    }

    public void Invoke(T value)
    {
        if (_listeners.Count == 0)
        {
            return;
        }
        foreach (var l in _calling ??= _listeners.ToArray())
        {
            try
            {
                l(value);
            }
            catch (Exception ex) when (UiEvents.Report(_owner, ex))
            {
            }
        }
    }
}

internal static class UiEvents
{
    /// <summary>Logs a listener's exception when the event belongs to a live widget; otherwise it propagates.</summary>
    public static bool Report(Component? owner, Exception ex)
    {
        if (owner is not { IsAttached: true })
        {
            return false;
        }
        owner.Log.Error($"{owner}: a listener threw", ex);
        return true;
    }
}
