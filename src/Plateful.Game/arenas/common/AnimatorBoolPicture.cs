using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>Shows one picture while an animator's boolean is on and another while it is off.</summary>
public sealed class AnimatorBoolPicture : Behaviour
{
    public Animator? animator;
    public string parameter = "";
    public SceneObject? whenTrue;
    public SceneObject? whenFalse;

    protected override void LateUpdate()
    {
        var on = animator?.GetBool(parameter) ?? false;
        if (whenTrue is not null && whenTrue.ActiveSelf != on)
        {
            whenTrue.SetActive(on);
        }
        if (whenFalse is not null && whenFalse.ActiveSelf == on)
        {
            whenFalse.SetActive(!on);
        }
    }
}
