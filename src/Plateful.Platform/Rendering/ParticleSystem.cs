/*
 * Simulates short-lived particles in a fixed-capacity pool and draws them as sprites or circles.
 * Update first emits what is due while playing, then ages and moves the live particles;
 * AddDrawCommands only reads them, once per camera. The live ones fill the first ParticleCount
 * slots of _particles: Spawn appends there and an expired one is replaced by the last, so their
 * order is not stable. Play and Stop switch emission only, and particles already alive run on
 * unless Stop is told to clear.
 */
using System.Numerics;

namespace Plateful.Platform;

/// <summary>
/// A simple particle emitter: continuous emission while playing, or bursts; particles fly from the object with a
/// random direction within a cone, fall with gravity, fade and shrink over their life. Drawn as its sprite or as dots.
/// </summary>
public sealed class ParticleSystem : WorldDrawable
{
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Spin;
        public float Rotation;
    }

    private Particle[] _particles = new Particle[64];
    /// <summary>
    /// Fraction of a particle still owed, carried between frames. At rate 10 and 0.016 s a frame it
    /// grows by 0.16, so the seventh frame reaches 1.12, emits one and keeps 0.12.
    /// </summary>
    private float _emitAccumulator;
    private float _playTime;

    public int MaxParticles
    {
        get => _particles.Length;
        // The floor of 1 turns zero or a negative value into a one-slot pool.
        set => Array.Resize(ref _particles, Math.Max(1, value));
    }

    public Sprite? Sprite { get; set; }
    public float EmissionRate { get; set; } = 10f;
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; } = true;
    public bool PlayOnEnable { get; set; }
    public float StartLifetime { get; set; } = 1f;
    public float StartSpeedMin { get; set; } = 1f;
    public float StartSpeedMax { get; set; } = 3f;
    public float StartSize { get; set; } = 0.2f;
    public float EndSizeFactor { get; set; } = 0.3f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public Vector2 Gravity { get; set; } = new(0, -4f);

    /// <summary>Emission direction in degrees (90 = up) and the cone's full angle.</summary>
    public float Direction { get; set; } = 90f;
    public float ConeAngle { get; set; } = 360f;
    public float SpinSpeed { get; set; }
    public bool UnscaledTime { get; set; }
    public bool IsPlaying { get; private set; }
    public int ParticleCount { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        _playTime = 0f;
        _emitAccumulator = 0f;
    }

    /// <summary>Stops emitting; with clear, removes the particles alive too.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            ParticleCount = 0;
        }
    }

    /// <summary>Emits this many particles at once.</summary>
    public void Emit(int count)
    {
        // Works without Play; whatever exceeds the free slots is dropped.
        for (var i = 0; i < count && ParticleCount < _particles.Length; i++)
        {
            Spawn();
        }
    }

    public void Burst(int count) => Emit(count);

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void Update()
    {
        var dt = UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (IsPlaying)
        {
            _playTime += dt;
            _emitAccumulator += EmissionRate * dt;
            while (_emitAccumulator >= 1f)
            {
                // The debt is paid even when the pool is full and Emit adds nothing, so no backlog
                // bursts out once slots free up.
                _emitAccumulator -= 1f;
                Emit(1);
            }
            // Tested after emitting, so the frame that reaches Duration still emits its share.
            // Duration has no effect while Loop is set.
            if (!Loop && _playTime >= Duration)
            {
                IsPlaying = false;
            }
        }
        for (var i = 0; i < ParticleCount;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                // The last live particle fills the gap and i stays put, so the moved one is still
                // updated in this frame.
                _particles[i] = _particles[--ParticleCount];
                continue;
            }
            // Velocity changes before position, so the move already includes this frame's gravity;
            // swapping the two would alter the paths.
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
    }

    public override void AddDrawCommands(RenderList list, in CameraView view)
    {
        for (var i = 0; i < ParticleCount; i++)
        {
            ref var p = ref _particles[i];
            var t = p.Life <= 0 ? 1 : p.Age / p.Life;
            // Goes linearly from full size to EndSizeFactor: with 0.3, halfway through life the
            // factor is 0.65, so 0.2 becomes 0.13.
            var size = p.Size * (1f + (EndSizeFactor - 1f) * t);
            var color = Color.Lerp(StartColor, EndColor, t);
            if (Sprite is { } sprite)
            {
                ref var c = ref list.Add(DrawKind.Sprite);
                c.Sprite = sprite;
                c.Position = view.WorldToDraw(new Vector3(p.Position, 0));
                // Size is the height; the width follows the sprite's proportions.
                var aspect = sprite.Height == 0 ? 1 : sprite.Width / (float)sprite.Height;
                c.Size = new Vector2(size * aspect, size) * view.PixelsPerUnit;
                c.Pivot = new Vector2(0.5f, 0.5f);
                // Negated because draw commands turn clockwise, while the angle here is counted
                // the other way.
                c.Rotation = -p.Rotation;
                c.Color = color;
            }
            else
            {
                ref var c = ref list.Add(DrawKind.Circle);
                c.Position = view.WorldToDraw(new Vector3(p.Position, 0));
                // A circle takes its radius in X, hence half the size.
                c.Size = new Vector2(size * 0.5f * view.PixelsPerUnit, 0);
                c.Color = color;
            }
        }
    }

    private void Spawn()
    {
        var rnd = Engine.Random;
        // Spreads evenly about Direction: 90 with a cone of 30 gives 75 to 105 degrees, then
        // converted to radians.
        var angle = (Direction + rnd.Range(-ConeAngle / 2f, ConeAngle / 2f)) * MathF.PI / 180f;
        var speed = rnd.Range(StartSpeedMin, StartSpeedMax);
        var origin = Transform.Position;
        // Needs a free slot, which Emit checks. The position is a world-space copy, so particles
        // do not follow the object afterwards; Age and Rotation start at zero.
        _particles[ParticleCount++] = new Particle
        {
            Position = new Vector2(origin.X, origin.Y),
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Life = StartLifetime * rnd.Range(0.75f, 1.25f),
            Size = StartSize * rnd.Range(0.8f, 1.2f),
            Spin = SpinSpeed * rnd.Range(-1f, 1f),
        };
    }
}
