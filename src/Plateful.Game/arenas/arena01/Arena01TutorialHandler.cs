using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>The fast-food kitchen's tutorial holder: the input blocker and the two bread dispensers' colliders.</summary>
public sealed class Arena01TutorialHandler : Behaviour
{
    private static Arena01TutorialHandler? ins;

    public SceneObject? TutorialBlocker;
    public BoxCollider? TurkeyCollider;
    public BoxCollider? BreadCollider;

    /// <summary>The handler of the loaded scene, found by a scene search when none is held.</summary>
    public static Arena01TutorialHandler? Ins
    {
        get
        {
            if (ins is not null && (!ins.IsAttached || !ins.SceneObject.IsLive))
            {
                ins = null;
            }
            return ins;
        }
    }

    protected override void Awake() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this)
        {
            ins = null;
        }
    }

    public void SetBreadColliders(bool on)
    {
        if (TurkeyCollider is not null)
        {
            TurkeyCollider.Enabled = on;
        }
        if (BreadCollider is not null)
        {
            BreadCollider.Enabled = on;
        }
    }
}
