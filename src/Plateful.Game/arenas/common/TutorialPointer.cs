using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>
/// What a tutorial step's arrow points at, kept on the step's panel: the panel stands clear of it (and of the
/// arrow), and a layout check can tell what the panel must never cover.
/// </summary>
public sealed class TutorialPointer : Behaviour
{
    public Transform? Target;

    /// <summary>What else the step is about and the panel leaves in sight (the machine that makes the target).</summary>
    public List<Transform> AlsoClear { get; } = new();

    /// <summary>The arrow over the target, when the step has one.</summary>
    public SceneObject? Arrow;
}
