namespace Plateful.Platform;

/// <summary>
/// A value the game would keep in a static, kept once per engine instead: each engine (each game test) reads and
/// writes its own, which starts at the initial value and is dropped with the engine. Reached through
/// <see cref="Engine.Current"/>, the engine made or run last on this flow of control; with no engine there the
/// value is one for the process (code run before any engine, a test of a single store).
/// </summary>
public sealed class EngineLocal<T>
{
    private readonly Func<T> _initial;
    private readonly object _gate = new();
    private bool _outsideSet;
    private T _outside = default!;

    public EngineLocal(T initial = default!)
        : this(() => initial)
    {
    }

    public EngineLocal(Func<T> initial)
    {
        _initial = initial;
        EngineLocals.Track(ResetOutside);
    }

    /// <summary>The current engine's value (see <see cref="Engine.Current"/>).</summary>
    public T Value
    {
        get => Engine.Current is { } engine ? Get(engine) : Outside;
        set
        {
            if (Engine.Current is { } engine)
            {
                Set(engine, value);
            }
            else
            {
                lock (_gate)
                {
                    _outside = value;
                    _outsideSet = true;
                }
            }
        }
    }

    /// <summary>The value of one engine.</summary>
    public T Get(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return (T)(engine.Locals.TryGet(this, out var value) ? value : engine.Locals.GetOrAdd(this, _initial()))!;
    }

    public void Set(Engine engine, T value)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Locals.Set(this, value);
    }

    /// <summary>Puts the value kept outside any engine back to its initial value.</summary>
    public void ResetOutside()
    {
        lock (_gate)
        {
            _outside = default!;
            _outsideSet = false;
        }
    }

    private T Outside
    {
        get
        {
            lock (_gate)
            {
                if (!_outsideSet)
                {
                    _outside = _initial();
                    _outsideSet = true;
                }
                return _outside;
            }
        }
    }
}

/// <summary>The values of one engine's <see cref="EngineLocal{T}"/>s; dropped with the engine.</summary>
public sealed class EngineLocals
{
    private static readonly List<Action> outsideResets = new();
    private readonly Dictionary<object, object?> _values = new();
    private readonly object _gate = new();

    /// <summary>
    /// Puts every value kept outside an engine back to its initial value (what a run with no engine, such as a
    /// test of a single store, left behind); the engines' own values go with their engines.
    /// </summary>
    public static void ResetOutside()
    {
        Action[] resets;
        lock (outsideResets)
        {
            resets = outsideResets.ToArray();
        }
        foreach (var reset in resets)
        {
            reset();
        }
    }

    internal static void Track(Action resetOutside)
    {
        lock (outsideResets)
        {
            outsideResets.Add(resetOutside);
        }
    }

    internal bool TryGet(object key, out object? value)
    {
        lock (_gate)
        {
            return _values.TryGetValue(key, out value);
        }
    }

    internal object? GetOrAdd(object key, object? initial)
    {
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var value))
            {
                return value;
            }
            _values[key] = initial;
            return initial;
        }
    }

    internal void Set(object key, object? value)
    {
        lock (_gate)
        {
            _values[key] = value;
        }
    }

    internal void Clear()
    {
        lock (_gate)
        {
            _values.Clear();
        }
    }
}

/// <summary>
/// The one instance of a hand-written singleton behaviour, per engine. The game's own accessors (`instance`,
/// `Ins`, `Instance`, ...) read and write <see cref="Instance"/>; <see cref="Claim"/> and <see cref="Release"/>
/// are the guard every such behaviour runs in its Awake and OnDestroy.
/// </summary>
public static class Singleton<T> where T : class
{
    private static readonly EngineLocal<T?> slot = new(default(T));

    /// <summary>The current engine's instance (null when none).</summary>
    public static T? Instance
    {
        get => slot.Value;
        set => slot.Value = value;
    }

    /// <summary>The instance of one engine.</summary>
    public static T? Of(Engine engine) => slot.Get(engine);

    /// <summary>
    /// The Awake guard: makes <paramref name="self"/> its engine's instance unless another one, still alive, holds
    /// the place; false then, and the caller lets its copy go.
    /// </summary>
    public static bool Claim(T self)
    {
        ArgumentNullException.ThrowIfNull(self);
        var engine = EngineOf(self);
        var held = engine is null ? slot.Value : slot.Get(engine);
        if (held is not null && !ReferenceEquals(held, self))
        {
            return false;
        }
        Put(engine, self);
        return true;
    }

    /// <summary>The OnDestroy guard: the place is let go when <paramref name="self"/> holds it; answers whether it did.</summary>
    public static bool Release(T self)
    {
        var engine = EngineOf(self);
        var held = engine is null ? slot.Value : slot.Get(engine);
        if (!ReferenceEquals(held, self))
        {
            return false;
        }
        Put(engine, null);
        return true;
    }

    private static Engine? EngineOf(T self) => self is Component c ? c.Engine : null;

    private static void Put(Engine? engine, T? value)
    {
        if (engine is null)
        {
            slot.Value = value;
        }
        else
        {
            slot.Set(engine, value);
        }
    }
}
