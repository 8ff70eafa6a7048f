namespace Plateful.Platform;

/// <summary>Runs every tween. (Filled in by the tween module.)</summary>
public sealed class TweenRunner
{
    private readonly Engine _engine;

    internal TweenRunner(Engine engine) => _engine = engine;

    internal Engine Engine => _engine;

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
    }

    /// <summary>Kills the tweens whose target belongs to a destroyed object.</summary>
    internal void KillObject(SceneObject obj)
    {
    }

    public void KillAll()
    {
    }
}
