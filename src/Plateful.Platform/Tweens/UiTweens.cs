using System.Numerics;

namespace Plateful.Platform;

/// <summary>Fades, colour tweens and anchored moves of UI elements; the element is the tween's target.</summary>
public static class UiTweens
{
    public static Tweener<float> TweenFade(this Graphic g, float alpha, float duration) =>
        g.Engine.Tweens.Fade(() => g.Color, c => g.Color = c, alpha, duration).SetTarget(g);

    public static Tweener<Color> TweenColor(this Graphic g, Color to, float duration) =>
        g.Engine.Tweens.To(() => g.Color, c => g.Color = c, to, duration).SetTarget(g);

    public static Tweener<float> TweenFade(this CanvasGroup g, float alpha, float duration) =>
        g.Engine.Tweens.To(() => g.Alpha, a => g.Alpha = a, alpha, duration).SetTarget(g);

    public static Tweener<Vector2> TweenAnchoredMove(this RectTransform rt, Vector2 to, float duration) =>
        rt.Engine.Tweens.To(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, to, duration).SetTarget(rt);

    public static Tweener<float> TweenFill(this Image image, float to, float duration) =>
        image.Engine.Tweens.To(() => image.FillAmount, f => image.FillAmount = f, to, duration).SetTarget(image);
}
