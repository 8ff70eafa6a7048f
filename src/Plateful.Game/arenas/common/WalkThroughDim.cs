using Plateful.Game.Ports;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>
/// The dim of a kitchen walk-through step: while it shows, the overlay keeps its task button back, so the task
/// screen does not open in the middle of the step. A dim taken down with its scene lets go with the scene.
/// </summary>
public sealed class WalkThroughDim : Behaviour
{
    private bool _holding;

    protected override void OnEnable()
    {
        _holding = true;
        Ports.Get<IOverlay>().HoldTaskButton(true);
    }

    protected override void OnDisable()
    {
        // Hidden with its step (not torn down with the kitchen, which leaves its objects as they were).
        if (_holding && (!SceneObject.ActiveInHierarchy || !Enabled))
        {
            Ports.Get<IOverlay>().HoldTaskButton(false);
        }
        _holding = false;
    }
}
