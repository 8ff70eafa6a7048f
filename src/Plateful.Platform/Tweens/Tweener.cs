using System.Numerics;

namespace Plateful.Platform;

/// <summary>
/// A handle on a tween of one value from its start (read when the tween starts, after its delay) to an end value.
/// The value at a time is start + (end - start) × ease(time / duration); the end is set exactly. Like every tween
/// handle it goes dead with its tween and never reaches a later tween (see <see cref="Tween"/>).
/// </summary>
public readonly struct Tweener<T> : IEquatable<Tweener<T>> where T : struct
{
    private readonly ValueTween<T>? _node;
    private readonly int _version;

    internal Tweener(ValueTween<T> node)
    {
        _node = node;
        _version = node.Version;
    }

    internal ValueTween<T>? Node => _node is not null && _node.Version == _version ? _node : null;

    internal ValueTween<T>? Live => Node is { IsActive: true } n ? n : null;

    public Ease Ease => Node?.Ease ?? TweenRunner.DefaultEase;

    public bool IsRelative => Node is { IsRelative: true };

    /// <summary>The value the tween started from (once started).</summary>
    public T StartValue => Node?.StartValue ?? default;

    /// <summary>The value the tween goes to (once started; a relative end is added to the start).</summary>
    public T EndValue => Node?.EndValue ?? default;

    public object? Id => AsTween.Id;

    public object? Target => AsTween.Target;

    public bool IsActive => AsTween.IsActive;

    public bool IsPlaying => AsTween.IsPlaying;

    public bool IsComplete => AsTween.IsComplete;

    public float Duration => AsTween.Duration;

    public float Delay => AsTween.Delay;

    public int Loops => AsTween.Loops;

    private Tween AsTween => this;

    public Tweener<T> SetEase(Ease ease)
    {
        Live?.SetEase(ease);
        return this;
    }

    /// <summary>Makes the end value an offset from the start value.</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        Live?.SetRelative(relative);
        return this;
    }

    /// <summary>
    /// Reads the duration as a speed in units per second: the duration becomes distance / speed when the tween
    /// starts. Not for tweens inside a sequence (its timeline must be known when it is built).
    /// </summary>
    public Tweener<T> SetSpeedBased(bool speedBased = true)
    {
        Live?.SetSpeedBased(speedBased);
        return this;
    }

    /// <inheritdoc cref="Tween.Pause"/>
    public void Pause() => AsTween.Pause();

    public void Play() => AsTween.Play();

    /// <inheritdoc cref="Tween.Kill"/>
    public void Kill(bool complete = false) => AsTween.Kill(complete);

    /// <inheritdoc cref="Tween.Complete"/>
    public void Complete() => AsTween.Complete();

    public static implicit operator Tween(Tweener<T> tweener) =>
        tweener._node is null ? default : new Tween(tweener._node, tweener._version);

    public bool Equals(Tweener<T> other) => _node == other._node && _version == other._version;

    public override bool Equals(object? obj) => obj is Tweener<T> other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_node, _version);

    public static bool operator ==(Tweener<T> a, Tweener<T> b) => a.Equals(b);

    public static bool operator !=(Tweener<T> a, Tweener<T> b) => !a.Equals(b);

    public override string ToString() => AsTween.ToString();
}

/// <summary>
/// The record of a tween of one value: read through a getter and set through a setter, either closures of the
/// caller's or a subject with two static accessors (what the engine's own helpers use, so they make no closure).
/// </summary>
internal abstract class ValueTween<T> : TweenNode where T : struct
{
    private Func<T>? _getter;
    private Action<T>? _setter;
    private object? _subject;
    private Func<object, T>? _subjectGetter;
    private Action<object, T>? _subjectSetter;
    private bool _fixedStart;
    private T _start;
    private T _endInput;
    private float _durationOrSpeed;
    private double _loopDuration;

    private protected ValueTween(TweenRunner runner)
        : base(runner)
    {
    }

    /// <summary>Sets the record up for a new tween through the caller's getter and setter.</summary>
    internal void Init(Func<T> getter, Action<T> setter, T end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        Init(end, duration);
        _getter = getter;
        _setter = setter;
    }

    /// <summary>Sets the record up for a new tween of a subject's value through static accessors.</summary>
    internal void Init(object subject, Func<object, T> getter, Action<object, T> setter, T end, float duration)
    {
        Init(end, duration);
        _subject = subject;
        _subjectGetter = getter;
        _subjectSetter = setter;
    }

    /// <summary>Sets the record up for a value going from a fixed start to an end, handed to <paramref name="setter"/>.</summary>
    internal void Init(T from, Action<T> setter, T end, float duration)
    {
        ArgumentNullException.ThrowIfNull(setter);
        Init(end, duration);
        _fixedStart = true;
        _start = from;
        _setter = setter;
    }

    private void Init(T end, float duration)
    {
        Activate();
        _endInput = end;
        if (float.IsNaN(duration) || duration < 0f)
        {
            Runner.Engine.Log.Warning($"A tween was given the duration {duration}; it plays in no time");
            duration = 0f;
        }
        _durationOrSpeed = duration;
        _loopDuration = 0;
        _fixedStart = false;
        Ease = TweenRunner.DefaultEase;
        IsRelative = false;
        SpeedBased = false;
        StartValue = default;
        EndValue = default;
    }

    internal override void Release()
    {
        base.Release();
        _getter = null;
        _setter = null;
        _subject = null;
        _subjectGetter = null;
        _subjectSetter = null;
    }

    internal Ease Ease { get; private set; } = TweenRunner.DefaultEase;

    internal bool IsRelative { get; private set; }

    internal T StartValue { get; private set; }

    internal T EndValue { get; private set; }

    internal override double LoopDuration => Started ? _loopDuration : IsSpeedBased ? 0 : _durationOrSpeed;

    internal override bool IsSpeedBased => SpeedBased;

    private bool SpeedBased { get; set; }

    internal void SetEase(Ease ease) => Ease = ease;

    internal void SetRelative(bool relative) => IsRelative = relative;

    internal void SetSpeedBased(bool speedBased)
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException("A tween inside a sequence cannot be speed-based");
        }
        SpeedBased = speedBased;
    }

    private T Read() => _fixedStart ? _start : _subjectGetter is { } get ? get(_subject!) : _getter!();

    private void Write(T value)
    {
        if (_subjectSetter is { } set)
        {
            set(_subject!, value);
        }
        else
        {
            _setter!(value);
        }
    }

    private protected override void Begin()
    {
        var from = Read();
        StartValue = from;
        EndValue = IsRelative ? Add(from, _endInput) : _endInput;
        if (!SpeedBased)
        {
            _loopDuration = _durationOrSpeed;
            return;
        }
        var speed = _durationOrSpeed;
        if (!(speed > 0f))
        {
            Runner.Engine.Log.Warning($"The speed-based tween of {Describe()} has no speed; it jumps to its end");
            _loopDuration = 0;
            return;
        }
        _loopDuration = Distance(from, EndValue) / speed;
    }

    private protected override void Render(long loop, double inLoop, bool final)
    {
        var u = final || _loopDuration <= 0 ? 1f : (float)(inLoop / _loopDuration);
        var p = Loop == LoopType.Yoyo && (loop & 1) == 1 ? 1f - u : u;
        Write(ValueAt(loop, p));
    }

    private protected override void ShowStart() => Write(ValueAt(0, 0f));

    /// <summary>The value at linear progress <paramref name="p"/> (0..1) of round <paramref name="loop"/>.</summary>
    private protected virtual T ValueAt(long loop, float p)
    {
        var a = StartValue;
        var b = EndValue;
        if (Loop == LoopType.Incremental && loop > 0)
        {
            var delta = Subtract(EndValue, StartValue);
            a = Add(StartValue, Scale(delta, loop));
            b = Add(a, delta);
        }
        if (p <= 0f)
        {
            return a;
        }
        if (p >= 1f)
        {
            return b;
        }
        return Add(a, Scale(Subtract(b, a), Eases.Evaluate(Ease, p)));
    }

    private protected abstract T Add(T a, T b);

    private protected abstract T Subtract(T a, T b);

    private protected abstract T Scale(T a, double k);

    private protected abstract double Distance(T a, T b);
}

internal sealed class FloatTweener(TweenRunner runner) : ValueTween<float>(runner)
{
    private protected override float Add(float a, float b) => a + b;
    private protected override float Subtract(float a, float b) => a - b;
    private protected override float Scale(float a, double k) => (float)(a * k);
    private protected override double Distance(float a, float b) => Math.Abs(b - a);
}

internal sealed class Vector2Tweener(TweenRunner runner) : ValueTween<Vector2>(runner)
{
    private protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;
    private protected override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    private protected override Vector2 Scale(Vector2 a, double k) => a * (float)k;
    private protected override double Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
}

internal class Vector3Tweener(TweenRunner runner) : ValueTween<Vector3>(runner)
{
    private protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    private protected override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    private protected override Vector3 Scale(Vector3 a, double k) => a * (float)k;
    private protected override double Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}

internal sealed class ColorTweener(TweenRunner runner) : ValueTween<Color>(runner)
{
    private protected override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    private protected override Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    private protected override Color Scale(Color a, double k)
    {
        var f = (float)k;
        return new Color(a.R * f, a.G * f, a.B * f, a.A * f);
    }

    private protected override double Distance(Color a, Color b)
    {
        var d = Subtract(b, a);
        return Math.Sqrt(d.R * d.R + d.G * d.G + d.B * d.B + d.A * d.A);
    }
}

/// <summary>
/// A punch: the value swings out by the punch vector, back past its start (by <c>elasticity</c> of the swing), out
/// again a little less, and so on, ending exactly where it started. The ease shapes each swing.
/// </summary>
internal sealed class PunchTweener(TweenRunner runner) : Vector3Tweener(runner)
{
    private Vector3 _punch;
    private float[] _swings = new float[12];
    private int _swingCount;

    /// <summary>Lays out the swings of a new punch; the offsets array is kept from punch to punch and grows as needed.</summary>
    internal void SetSwings(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        _punch = punch;
        elasticity = float.IsNaN(elasticity) ? 1f : Math.Clamp(elasticity, 0f, 1f);
        var count = Math.Max(2, (int)(Math.Max(vibrato, 0) * Math.Max(duration, 0f)));
        // Offsets as multiples of the punch: 0, then each swing (shrinking linearly), then back to 0.
        _swingCount = count + 2;
        if (_swings.Length < _swingCount)
        {
            _swings = new float[_swingCount];
        }
        Array.Clear(_swings, 0, _swingCount);
        for (var k = 1; k <= count; k++)
        {
            var size = 1f - (k - 1) / (float)count;
            _swings[k] = k % 2 == 1 ? size : -size * elasticity;
        }
    }

    private protected override Vector3 ValueAt(long loop, float p)
    {
        if (p <= 0f || p >= 1f)
        {
            return StartValue;
        }
        var segments = _swingCount - 1;
        var x = p * segments;
        var i = Math.Min((int)x, segments - 1);
        var e = Eases.Evaluate(Ease, x - i);
        var m = _swings[i] + (_swings[i + 1] - _swings[i]) * e;
        return StartValue + _punch * m;
    }
}
