using Plateful.Game.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>
/// A tap target of the first-level tutorial: during that tutorial a press advances it (once, its collider goes
/// off); anywhere else the press just hides the target's parent.
/// </summary>
public sealed class OnClick : Behaviour
{
    private PressGesture? _gesture;
    private Action<PressGesture>? _handler;

    protected override void Start()
    {
        _gesture = GetComponent<PressGesture>() ?? SceneObject.AddComponent<PressGesture>();
        _handler = Pressedhandler;
        _gesture.Pressed += _handler;
    }

    protected override void OnDisable()
    {
        if (_gesture is not null && _handler is not null)
        {
            _gesture.Pressed -= _handler;
        }
    }

    private void Pressedhandler(PressGesture gesture)
    {
        if (Prefs.GetInt(GlassScriptArena01.FirstTutorialKey, 0) == 1 || Ports.Get<ICurrentLevel>().Level != 1)
        {
            Transform.Parent?.SceneObject.SetActive(false);
            return;
        }
        if (GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }
        Arena01GameManager.instance?.TutStart01();
        Ports.Get<IUiSounds>().Play(UiClip.Click);
    }
}
