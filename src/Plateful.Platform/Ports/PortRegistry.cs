namespace Plateful.Platform;

/// <summary>
/// A port: what one subsystem asks of a neighbour, as a small interface with a do-nothing default
/// (<see cref="None"/>) that stands in until the neighbour registers the real one.
/// </summary>
public interface IPort<TSelf> where TSelf : class, IPort<TSelf>
{
    /// <summary>What a caller gets while no implementation is registered.</summary>
    static abstract TSelf None { get; }
}

/// <summary>
/// The ports of one engine: the composition root and the behaviours that implement a port register here, callers
/// ask for the interface and get the registered one or its default. Dropped with the engine, so nothing a test
/// registered outlives its host.
/// </summary>
public sealed class PortRegistry : IDisposable
{
    private readonly Dictionary<Type, object> _ports = new();

    /// <summary>The registered implementation of <typeparamref name="T"/>, else its default.</summary>
    public T Get<T>() where T : class, IPort<T> => _ports.TryGetValue(typeof(T), out var port) ? (T)port : T.None;

    /// <summary>Whether an implementation other than the default is registered.</summary>
    public bool Has<T>() where T : class, IPort<T> => _ports.ContainsKey(typeof(T));

    /// <summary>Registers <paramref name="port"/>, replacing whatever was registered for <typeparamref name="T"/>.</summary>
    public void Set<T>(T port) where T : class, IPort<T>
    {
        ArgumentNullException.ThrowIfNull(port);
        _ports[typeof(T)] = port;
    }

    /// <summary>
    /// Unregisters <paramref name="port"/> if it is the one registered (a behaviour leaving takes only its own
    /// registration with it, not one a newer object made since).
    /// </summary>
    public void Remove<T>(T port) where T : class, IPort<T>
    {
        if (_ports.TryGetValue(typeof(T), out var current) && ReferenceEquals(current, port))
        {
            _ports.Remove(typeof(T));
        }
    }

    /// <summary>Drops every registration, disposing those that are disposable.</summary>
    public void Dispose()
    {
        var ports = _ports.Values.Distinct().ToList();
        _ports.Clear();
        foreach (var port in ports)
        {
            (port as IDisposable)?.Dispose();
        }
    }
}
