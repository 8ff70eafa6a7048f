using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>A "punch" of the object's scale, played when an item lands on or leaves a station.</summary>
public class PunchScaleAnimator : Behaviour
{
    public Vector3 punch = Vector3.One;
    public float punchMultiplier = 0.1f;
    public float duration = 0.2f;
    public int vibrato;
    public float elasticity;

    public void DoPunch()
    {
        // A punch swings around the scale it starts from: finish the last one first so the scale never drifts.
        Tweens.Kill(this, complete: true);
        Transform.TweenPunchScale(punch * punchMultiplier, duration, vibrato, elasticity).SetEase(Ease.InOutBack).SetId(this);
    }
}
