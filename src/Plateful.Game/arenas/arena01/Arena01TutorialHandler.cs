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
    private static Arena01TutorialHandler? ins { get => Singleton<Arena01TutorialHandler>.Instance; set => Singleton<Arena01TutorialHandler>.Instance = value; }

    public SceneObject? TutorialBlocker;
    public BoxCollider? TurkeyCollider;
    public BoxCollider? BreadCollider;

    // The dispensers the first tutorial switched off as the player followed its steps.
    private readonly List<BoxCollider> _heldBack = new();

    private KitchenTutorialsSlot? _tutorials;

    /// <summary>The scene's tutorial holder, found by a scene search when not yet known; none in other scenes.</summary>
    public static Arena01TutorialHandler? Ins
    {
        get
        {
            // Not created yet (its object starts hidden): look for it in the running kitchen's scenes.
            return KitchenTutorialsSlot.LiveHolder<Arena01TutorialHandler>(Arena01GameManager.instance);
        }
    }

    protected override void Awake()
    {
        ins = this;
        _tutorials = new KitchenTutorialsSlot(Ports, previous => new Arena01KitchenTutorials(Ports, previous));
    }

    protected override void OnDestroy()
    {
        Singleton<Arena01TutorialHandler>.Release(this);
        _tutorials?.Restore();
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
