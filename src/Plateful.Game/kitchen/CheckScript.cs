using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Kitchen;

/// <summary>A check mark that pops up (child 0) and removes itself.</summary>
public class CheckScript : Behaviour
{
    public int vibrato;
    public float elasticity;

    /// <summary>Takes the mark back for the next like (the kitchen's tick marks); when unset or false, it is destroyed.</summary>
    internal Func<SceneObject, bool>? Keep;

    private Action? _play, _gone;

    public void PunchScale(bool isDelayed) => Invoke(_play ??= PlayAnim, isDelayed ? 0.5f : 0f);

    private void PlayAnim()
    {
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).SceneObject.SetActive(true);
        }
        Transform.TweenPunchScale(new Vector3(0.15f), 0.35f, vibrato, elasticity).SetEase(Ease.InOutBack);
        if (Keep is null)
        {
            Destroy(SceneObject, 0.5f);
        }
        else
        {
            Invoke(_gone ??= Gone, 0.5f);
        }
    }

    private void Gone()
    {
        var obj = SceneObject;
        if (!obj.IsDestroyed && (Keep is null || !Keep(obj)))
        {
            Destroy(obj);
        }
    }
}
