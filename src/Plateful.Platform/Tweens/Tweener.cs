using System.Numerics;

namespace Plateful.Platform;

/// <summary>
/// A tween of one value from its start (read when the tween starts, after its delay) to an end value, through a
/// getter and a setter. The value at a time is start + (end - start) × ease(time / duration); the end is set exactly.
/// </summary>
public abstract class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _endInput;
    private readonly float _durationOrSpeed;
    private double _loopDuration;

    private protected Tweener(TweenRunner runner, Func<T> getter, Action<T> setter, T end, float duration)
        : base(runner)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _endInput = end;
        if (float.IsNaN(duration) || duration < 0f)
        {
            runner.Engine.Log.Warning($"A tween was given the duration {duration}; it plays in no time");
            duration = 0f;
        }
        _durationOrSpeed = duration;
    }

    public Ease Ease { get; private set; } = TweenRunner.DefaultEase;

    public bool IsRelative { get; private set; }

    /// <summary>The value the tween started from (once started).</summary>
    public T StartValue { get; private set; }

    /// <summary>The value the tween goes to (once started; a relative end is added to the start).</summary>
    public T EndValue { get; private set; }

    internal override double LoopDuration => Started ? _loopDuration : IsSpeedBased ? 0 : _durationOrSpeed;

    internal override bool IsSpeedBased => SpeedBased;

    private bool SpeedBased { get; set; }

    public Tweener<T> SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Makes the end value an offset from the start value.</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        IsRelative = relative;
        return this;
    }

    /// <summary>
    /// Reads the duration as a speed in units per second: the duration becomes distance / speed when the tween
    /// starts. Not for tweens inside a sequence (its timeline must be known when it is built).
    /// </summary>
    public Tweener<T> SetSpeedBased(bool speedBased = true)
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException("A tween inside a sequence cannot be speed-based");
        }
        SpeedBased = speedBased;
        return this;
    }

    private protected override void Begin()
    {
        var from = _getter();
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
        _setter(ValueAt(loop, p));
    }

    private protected override void ShowStart() => _setter(ValueAt(0, 0f));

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

internal sealed class FloatTweener(TweenRunner runner, Func<float> getter, Action<float> setter, float end, float duration)
    : Tweener<float>(runner, getter, setter, end, duration)
{
    private protected override float Add(float a, float b) => a + b;
    private protected override float Subtract(float a, float b) => a - b;
    private protected override float Scale(float a, double k) => (float)(a * k);
    private protected override double Distance(float a, float b) => Math.Abs(b - a);
}

internal sealed class Vector2Tweener(TweenRunner runner, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
    : Tweener<Vector2>(runner, getter, setter, end, duration)
{
    private protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;
    private protected override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    private protected override Vector2 Scale(Vector2 a, double k) => a * (float)k;
    private protected override double Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
}

internal class Vector3Tweener(TweenRunner runner, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
    : Tweener<Vector3>(runner, getter, setter, end, duration)
{
    private protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    private protected override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    private protected override Vector3 Scale(Vector3 a, double k) => a * (float)k;
    private protected override double Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}

internal sealed class ColorTweener(TweenRunner runner, Func<Color> getter, Action<Color> setter, Color end, float duration)
    : Tweener<Color>(runner, getter, setter, end, duration)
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
internal sealed class PunchTweener : Vector3Tweener
{
    private readonly Vector3 _punch;
    private readonly float[] _swings;

    public PunchTweener(TweenRunner runner, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(runner, getter, setter, punch, duration)
    {
        _punch = punch;
        elasticity = float.IsNaN(elasticity) ? 1f : Math.Clamp(elasticity, 0f, 1f);
        var count = Math.Max(2, (int)(Math.Max(vibrato, 0) * Math.Max(duration, 0f)));
        // Offsets as multiples of the punch: 0, then each swing (shrinking linearly), then back to 0.
        _swings = new float[count + 2];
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
        var segments = _swings.Length - 1;
        var x = p * segments;
        var i = Math.Min((int)x, segments - 1);
        var e = Eases.Evaluate(Ease, x - i);
        var m = _swings[i] + (_swings[i + 1] - _swings[i]) * e;
        return StartValue + _punch * m;
    }
}
