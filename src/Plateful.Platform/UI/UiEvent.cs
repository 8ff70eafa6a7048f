namespace Plateful.Platform;

/// <summary>
/// Listeners a widget calls (a click, a new value). A listener that throws is logged with its widget and the others
/// still run; listeners added or removed while it runs take effect the next time.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();
    private readonly Component? _owner;

    public UiEvent()
    {
    }

    internal UiEvent(Component owner) => _owner = owner;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        if (_listeners.Count == 0)
        {
            return;
        }
        foreach (var l in _listeners.ToArray())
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

    public UiEvent()
    {
    }

    internal UiEvent(Component owner) => _owner = owner;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        if (_listeners.Count == 0)
        {
            return;
        }
        foreach (var l in _listeners.ToArray())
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
