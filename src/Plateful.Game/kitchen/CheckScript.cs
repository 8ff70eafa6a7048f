using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Kitchen;

/// <summary>A check mark that pops up (child 0) and removes itself.</summary>
public class CheckScript : Behaviour
{
    public int vibrato;
    public float elasticity;

    public void PunchScale(bool isDelayed) => Invoke(PlayAnim, isDelayed ? 0.5f : 0f);

    private void PlayAnim()
    {
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).SceneObject.SetActive(true);
        }
        Transform.TweenPunchScale(new Vector3(0.15f), 0.35f, vibrato, elasticity).SetEase(Ease.InOutBack);
        Destroy(SceneObject, 0.5f);
    }
}
