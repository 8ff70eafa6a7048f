// Tween helpers for transforms. Helpers for other targets are one line each over the runner's generic path
// (getter, setter, end value, duration), with the animated component as the target so that kills and
// IsTweening find the tween and destroying its object stops it:
//
//   public static Tweener<float> TweenFade(this SpriteRenderer r, float alpha, float duration) =>
//       r.Engine.Tweens.Fade(() => r.Color, c => r.Color = c, alpha, duration).SetTarget(r);
//
//   public static Tweener<float> TweenFade(this CanvasGroup g, float alpha, float duration) =>
//       g.Engine.Tweens.To(() => g.Alpha, a => g.Alpha = a, alpha, duration).SetTarget(g);
//
//   public static Tweener<Vector2> TweenAnchoredMove(this RectTransform rt, Vector2 to, float duration) =>
//       rt.Engine.Tweens.To(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, to, duration).SetTarget(rt);
//
// UI images and texts fade through Fade over their colour the same way (the UI member names above are placeholders
// for whatever the UI classes call them). Punches of other values go through TweenRunner.Punch.
using System.Numerics;

namespace Plateful.Platform;

/// <summary>Tweens of a transform's position, scale and rotation; the transform is their target.</summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tweener<Vector3> TweenMove(this Transform t, Vector3 to, float duration) =>
        Runner(t).To(() => t.Position, v => t.Position = v, to, duration).SetTarget(t);

    public static Tweener<float> TweenMoveX(this Transform t, float x, float duration) =>
        Runner(t).To(() => t.Position.X, v => t.Position = t.Position with { X = v }, x, duration).SetTarget(t);

    public static Tweener<float> TweenMoveY(this Transform t, float y, float duration) =>
        Runner(t).To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration).SetTarget(t);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tweener<Vector3> TweenLocalMove(this Transform t, Vector3 to, float duration) =>
        Runner(t).To(() => t.LocalPosition, v => t.LocalPosition = v, to, duration).SetTarget(t);

    public static Tweener<float> TweenLocalMoveX(this Transform t, float x, float duration) =>
        Runner(t).To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration).SetTarget(t);

    public static Tweener<float> TweenLocalMoveY(this Transform t, float y, float duration) =>
        Runner(t).To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration).SetTarget(t);

    public static Tweener<Vector3> TweenScale(this Transform t, Vector3 to, float duration) =>
        Runner(t).To(() => t.LocalScale, v => t.LocalScale = v, to, duration).SetTarget(t);

    /// <summary>Scales every axis to the same value.</summary>
    public static Tweener<Vector3> TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to), duration);

    /// <summary>
    /// Swings the local scale out by <paramref name="punch"/> and back around where it was, ending exactly there
    /// (see <see cref="TweenRunner.Punch"/> for vibrato and elasticity).
    /// </summary>
    public static Tweener<Vector3> TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Runner(t).Punch(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Turns to a world rotation about z, in degrees (through the plain difference, not the shortest way).</summary>
    public static Tweener<float> TweenRotate(this Transform t, float degrees, float duration) =>
        Runner(t).To(() => t.Rotation, v => t.Rotation = v, degrees, duration).SetTarget(t);

    public static Tweener<float> TweenLocalRotate(this Transform t, float degrees, float duration) =>
        Runner(t).To(() => t.LocalRotation, v => t.LocalRotation = v, degrees, duration).SetTarget(t);

    /// <summary>Kills the tweens whose target is this transform; returns how many.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Runner(t).Kill(t, complete);

    public static bool IsTweening(this Transform t) => Runner(t).IsTweening(t);

    private static TweenRunner Runner(Transform t)
    {
        ArgumentNullException.ThrowIfNull(t);
        return t.SceneObject.Engine.Tweens;
    }
}
