namespace Plateful.Platform;

/// <summary>
/// A port: what one subsystem asks of a neighbour, as a small interface with a do-nothing default
/// (<see cref="None"/>) that stands in until the neighbour registers the real one.
/// </summary>
public interface IPort<TSelf> where TSelf : class, IPort<TSelf>
{
    /// <summary>What a caller gets while no implementation is registered: it does nothing and throws nothing.</summary>
    static abstract TSelf None { get; }
}

/// <summary>
/// The ports of one engine: the composition root and the behaviours that implement a port register here, callers
/// ask for the interface and get the registered one or its default. Every port answered by its default is
/// recorded (<see cref="Defaulted"/>, <see cref="DefaultAnswered"/>), so a missing registration shows instead of
/// doing nothing in silence. Dropped with the engine, so nothing a test registered outlives its host.
/// </summary>
public sealed class PortRegistry : IDisposable
{
    private readonly Dictionary<Type, object> _ports = new();
    private readonly HashSet<Type> _pinned = new();
    private readonly HashSet<Type> _defaulted = new();
    private readonly object _gate = new();

    /// <summary>
    /// Raised the first time a port is answered by its default (again after <see cref="ForgetDefaulted"/>), with
    /// the port's interface.
    /// </summary>
    public event Action<Type>? DefaultAnswered;

    /// <summary>The registered implementation of <typeparamref name="T"/>, else its default.</summary>
    public T Get<T>() where T : class, IPort<T> => _ports.TryGetValue(typeof(T), out var port) ? (T)port : Default<T>();

    /// <summary>Whether an implementation other than the default is registered.</summary>
    public bool Has<T>() where T : class, IPort<T> => _ports.ContainsKey(typeof(T));

    /// <summary>The ports answered by their default since the registry was made (or since <see cref="ForgetDefaulted"/>).</summary>
    public IReadOnlyCollection<Type> Defaulted
    {
        get
        {
            lock (_gate)
            {
                return _defaulted.ToArray();
            }
        }
    }

    /// <summary>Starts the record of <see cref="Defaulted"/> again (a test, before the scene it looks at).</summary>
    public void ForgetDefaulted()
    {
        lock (_gate)
        {
            _defaulted.Clear();
        }
    }

    /// <summary>
    /// Registers <paramref name="port"/>, replacing whatever was registered for <typeparamref name="T"/>; nothing
    /// while <typeparamref name="T"/> is pinned.
    /// </summary>
    public void Set<T>(T port) where T : class, IPort<T>
    {
        ArgumentNullException.ThrowIfNull(port);
        if (_pinned.Contains(typeof(T)))
        {
            return;
        }
        _ports[typeof(T)] = port;
    }

    /// <summary>
    /// Registers <paramref name="port"/> for good: a later <see cref="Set{T}"/> or <see cref="Remove{T}"/> (a
    /// behaviour registering itself as its scene loads) leaves it in place. For a test's fake.
    /// </summary>
    public void Pin<T>(T port) where T : class, IPort<T>
    {
        ArgumentNullException.ThrowIfNull(port);
        _ports[typeof(T)] = port;
        _pinned.Add(typeof(T));
    }

    /// <summary>
    /// Unregisters <paramref name="port"/> if it is the one registered (a behaviour leaving takes only its own
    /// registration with it, not one a newer object made since).
    /// </summary>
    public void Remove<T>(T port) where T : class, IPort<T>
    {
        if (_ports.TryGetValue(typeof(T), out var current) && ReferenceEquals(current, port) && !_pinned.Contains(typeof(T)))
        {
            _ports.Remove(typeof(T));
        }
    }

    /// <summary>Drops every registration, disposing those that are disposable.</summary>
    public void Dispose()
    {
        var ports = _ports.Values.Distinct().ToList();
        _ports.Clear();
        _pinned.Clear();
        foreach (var port in ports)
        {
            (port as IDisposable)?.Dispose();
        }
    }

    private T Default<T>() where T : class, IPort<T>
    {
        bool first;
        lock (_gate)
        {
            first = _defaulted.Add(typeof(T));
        }
        if (first)
        {
            DefaultAnswered?.Invoke(typeof(T));
        }
        return T.None;
    }
}
