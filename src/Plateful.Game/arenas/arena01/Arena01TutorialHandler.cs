using Plateful.Game.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>
/// The fast-food kitchen's tutorial holder: the blocker that holds back kitchen input while a step waits, and the
/// colliders of the first tutorial's two dispensers (buns and eggs) that the tutorials switch off and on. While it lives it answers the level
/// machinery's tutorial questions for this kitchen.
/// </summary>
public sealed class Arena01TutorialHandler : Behaviour
{
    private static Arena01TutorialHandler? ins;

    internal static void ResetInstance() => ins = null;

    public SceneObject? TutorialBlocker;
    public BoxCollider? TurkeyCollider;
    public BoxCollider? BreadCollider;

    // The dispensers the first tutorial switched off as the player followed its steps.
    private readonly List<BoxCollider> _heldBack = new();

    private IKitchenTutorials? _previous;
    private Arena01KitchenTutorials? _hook;

    /// <summary>The scene's tutorial holder, found by a scene search when not yet known; none in other scenes.</summary>
    public static Arena01TutorialHandler? Ins
    {
        get
        {
            if (ins is { IsAttached: true } live && live.SceneObject.IsLive)
            {
                return live;
            }
            // Not created yet (its object starts hidden): look for it in the running kitchen's scenes.
            ins = Arena01GameManager.instance is { IsAttached: true } manager
                ? manager.Engine.Scenes.FindObjectOfType<Arena01TutorialHandler>(includeInactive: true)
                : null;
            return ins;
        }
    }

    protected override void Awake()
    {
        ins = this;
        _previous = Ports.Has<IKitchenTutorials>() ? Ports.Get<IKitchenTutorials>() : null;
        _hook = new Arena01KitchenTutorials(Ports, _previous);
        Ports.Set<IKitchenTutorials>(_hook);
    }

    protected override void OnDestroy()
    {
        if (ins == this)
        {
            ins = null;
        }
        if (_hook is not null && ReferenceEquals(Ports.Get<IKitchenTutorials>(), _hook))
        {
            if (_previous is not null)
                Ports.Set(_previous);
            else
                Ports.Remove<IKitchenTutorials>(_hook);
        }
    }

    /// <summary>Switches the bun and egg dispensers' colliders on or off.</summary>
    public void SetBreadColliders(bool on)
    {
        if (BreadCollider is not null)
        {
            BreadCollider.Enabled = on;
        }
        if (TurkeyCollider is not null)
        {
            TurkeyCollider.Enabled = on;
        }
    }

    public void ShowBlocker(bool shown) => TutorialBlocker?.SetActive(shown);

    /// <summary>Switches a dispenser's collider off for the rest of the first tutorial.</summary>
    public void HoldBack(BoxCollider collider)
    {
        collider.Enabled = false;
        if (!_heldBack.Contains(collider))
        {
            _heldBack.Add(collider);
        }
    }

    /// <summary>The first tutorial is over: every dispenser it switched off answers again.</summary>
    public void ReleaseHeldBack()
    {
        foreach (var collider in _heldBack)
        {
            if (collider.IsAttached)
            {
                collider.Enabled = true;
            }
        }
        _heldBack.Clear();
    }
}
