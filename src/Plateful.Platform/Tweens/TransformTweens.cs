// Tween helpers for transforms. Helpers for other targets are one line each over the runner's subject path (the
// animated component, a static getter and setter over it, end value, duration). The component becomes the target,
// so kills and IsTweening find the tween and destroying its object stops it; the accessors are static lambdas, made
// once, so a call makes no closure:
//
//   public static Tweener<float> TweenFade(this CanvasGroup g, float alpha, float duration) =>
//       g.Engine.Tweens.To(g, static o => ((CanvasGroup)o).Alpha, static (o, a) => ((CanvasGroup)o).Alpha = a, alpha, duration);
//
// Fades of anything with a colour set the alpha over the colour read that frame (see RendererTweens and UiTweens).
// Punches of other values go through TweenRunner.Punch.
using System.Numerics;

namespace Plateful.Platform;

/// <summary>
/// Tweens of a transform's position, scale and rotation; the transform is their target. Each goes through the
/// runner's subject path with static accessors, so a call makes no closure and, once warm, nothing at all.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tweener<Vector3> TweenMove(this Transform t, Vector3 to, float duration) =>
        Runner(t).To(t, static o => ((Transform)o).Position, static (o, v) => ((Transform)o).Position = v, to, duration);

    public static Tweener<float> TweenMoveX(this Transform t, float x, float duration) =>
        Runner(t).To(t, static o => ((Transform)o).Position.X, static (o, v) =>
        {
            var tr = (Transform)o;
            tr.Position = tr.Position with { X = v };
        }, x, duration);

    public static Tweener<float> TweenMoveY(this Transform t, float y, float duration) =>
        Runner(t).To(t, static o => ((Transform)o).Position.Y, static (o, v) =>
        {
            var tr = (Transform)o;
            tr.Position = tr.Position with { Y = v };
        }, y, duration);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tweener<Vector3> TweenLocalMove(this Transform t, Vector3 to, float duration) =>
        Runner(t).To(t, static o => ((Transform)o).LocalPosition, static (o, v) => ((Transform)o).LocalPosition = v, to, duration);

    public static Tweener<float> TweenLocalMoveX(this Transform t, float x, float duration) =>
        Runner(t).To(t, static o => ((Transform)o).LocalPosition.X, static (o, v) =>
        {
            var tr = (Transform)o;
            tr.LocalPosition = tr.LocalPosition with { X = v };
        }, x, duration);

    public static Tweener<float> TweenLocalMoveY(this Transform t, float y, float duration) =>
        Runner(t).To(t, static o => ((Transform)o).LocalPosition.Y, static (o, v) =>
        {
            var tr = (Transform)o;
            tr.LocalPosition = tr.LocalPosition with { Y = v };
        }, y, duration);

    public static Tweener<Vector3> TweenScale(this Transform t, Vector3 to, float duration) =>
        Runner(t).To(t, static o => ((Transform)o).LocalScale, static (o, v) => ((Transform)o).LocalScale = v, to, duration);

    /// <summary>Scales every axis to the same value.</summary>
    public static Tweener<Vector3> TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to), duration);

    /// <summary>
    /// Swings the local scale out by <paramref name="punch"/> and back around where it was, ending exactly there
    /// (see <see cref="TweenRunner.Punch(Func{Vector3}, Action{Vector3}, Vector3, float, int, float)"/> for vibrato
    /// and elasticity).
    /// </summary>
    public static Tweener<Vector3> TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Runner(t).Punch(t, static o => ((Transform)o).LocalScale, static (o, v) => ((Transform)o).LocalScale = v, punch, duration, vibrato, elasticity);

    /// <summary>Turns to a world rotation about z, in degrees (through the plain difference, not the shortest way).</summary>
    public static Tweener<float> TweenRotate(this Transform t, float degrees, float duration) =>
        Runner(t).To(t, static o => ((Transform)o).Rotation, static (o, v) => ((Transform)o).Rotation = v, degrees, duration);

    public static Tweener<float> TweenLocalRotate(this Transform t, float degrees, float duration) =>
        Runner(t).To(t, static o => ((Transform)o).LocalRotation, static (o, v) => ((Transform)o).LocalRotation = v, degrees, duration);

    /// <summary>Kills the tweens whose target is this transform; returns how many.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Runner(t).Kill(t, complete);

    public static bool IsTweening(this Transform t) => Runner(t).IsTweening(t);

    private static TweenRunner Runner(Transform t)
    {
        ArgumentNullException.ThrowIfNull(t);
        return t.SceneObject.Engine.Tweens;
    }
}
