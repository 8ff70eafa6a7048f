namespace Plateful.Platform;

/// <summary>How a looping tween plays its next round.</summary>
public enum LoopType
{
    /// <summary>Every round goes from the start to the end again.</summary>
    Restart,

    /// <summary>Rounds go forward and backward in turn.</summary>
    Yoyo,

    /// <summary>Every round continues from where the last one ended (sequences treat this as Restart).</summary>
    Incremental,
}

/// <summary>
/// A handle on a running animation: a value tween (<see cref="Tweener{T}"/>) or a <see cref="Sequence"/>. Its value
/// is a function of the time since it started, never a sum of steps. It belongs to its target and its id: killing
/// either kills it. Once killed (or completed, which kills it too) it stays dead; make a new one to play again.
/// <para>
/// The engine uses the record behind a dead tween again for a later one. A handle remembers which use of the record
/// it was given, so a handle kept after its tween died stays dead: it moves, kills and changes nothing, and reads as
/// not active. Whether it completed reads true until the record is handed to another tween, false after.
/// <c>default</c> is a handle on no tween at all and reads as dead.
/// </para>
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenNode? _node;
    private readonly int _version;

    internal Tween(TweenNode node)
        : this(node, node.Version)
    {
    }

    internal Tween(TweenNode node, int version)
    {
        _node = node;
        _version = version;
    }

    /// <summary>The record while it is still this tween's (alive, or dead and not yet handed out again).</summary>
    internal TweenNode? Node => _node is not null && _node.Version == _version ? _node : null;

    /// <summary>The record while this tween is alive.</summary>
    internal TweenNode? Live => Node is { IsActive: true } n ? n : null;

    public object? Id => Node?.Id;

    /// <summary>What the tween animates (a transform, a renderer, ...): kills and queries by target find it.</summary>
    public object? Target => Node?.Target;

    /// <summary>True until the tween is killed or has completed.</summary>
    public bool IsActive => Live is not null;

    public bool IsPlaying => Live is { IsPlaying: true };

    public bool IsComplete => Node is { IsComplete: true };

    /// <summary>Seconds of one round (for a speed-based tween: known once it has started, 0 before).</summary>
    public float Duration => Node is { } n ? (float)n.LoopDuration : 0f;

    public float Delay => Node?.DelaySeconds ?? 0f;

    /// <summary>Rounds to play; -1 for ever.</summary>
    public int Loops => Node?.LoopCount ?? 1;

    /// <summary>Holds a top-level tween where it is until <see cref="Play"/> (a sequence plays its parts regardless).</summary>
    public void Pause() => Live?.Pause();

    public void Play() => Live?.Play();

    /// <summary>
    /// Stops the tween for good. Its kill callback runs; its complete callback does not, unless
    /// <paramref name="complete"/> asks to jump to the end first (see <see cref="Complete"/>).
    /// </summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    /// <summary>
    /// Jumps to the end (for endless loops: the end of the current round), runs the complete callback, then kills.
    /// A sequence plays every remaining part to its end, with their callbacks.
    /// </summary>
    public void Complete() => Live?.Complete();

    public bool Equals(Tween other) => _node == other._node && _version == other._version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_node, _version);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);

    public override string ToString() => Node?.ToString() ?? "Tween (gone)";
}
