using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>
/// A kitchen item's hold on its object's press gesture: attached while the item is shown, let go when it hides, so
/// a hidden item never hears a press.
/// </summary>
public sealed class PressHook(Action<PressGesture> handler)
{
    private PressGesture? _press;
    private bool _attached;

    public void Attach(SceneObject owner)
    {
        _press ??= owner.GetComponent<PressGesture>();
        if (_press is not null && !_attached)
        {
            _press.Pressed += handler;
            _attached = true;
        }
    }

    public void Detach()
    {
        if (_press is not null && _attached)
        {
            _press.Pressed -= handler;
            _attached = false;
        }
    }
}
