using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>
/// An item's press and release handlers on its own gestures, hooked on while the item is live and off while it is
/// not; hooking twice the same way changes nothing. Either gesture may be missing.
/// </summary>
public sealed class PressReleaseHook(PressGesture? press, ReleaseGesture? release, Action<PressGesture> pressed, Action<ReleaseGesture> released)
{
    private bool _hooked;

    public void Set(bool on)
    {
        if (on == _hooked)
        {
            return;
        }
        _hooked = on;
        if (on)
        {
            if (press is not null) press.Pressed += pressed;
            if (release is not null) release.Released += released;
        }
        else
        {
            if (press is not null) press.Pressed -= pressed;
            if (release is not null) release.Released -= released;
        }
    }
}
