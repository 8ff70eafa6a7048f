/*
 * Starts tweens through the element's own engine, giving it a getter, a setter, an end value and a
 * duration; the static lambdas cast the target handed back to them.
 */
using System.Numerics;

namespace Plateful.Platform;

/// <summary>Fades, colour tweens and anchored moves of UI elements; the element is the tween's target (no closure per call).</summary>
public static class UiTweens
{
    public static Tweener<float> TweenFade(this Graphic g, float alpha, float duration) =>
        g.Engine.Tweens.To(g, static o => ((Graphic)o).Color.A, static (o, a) =>
        {
            var gr = (Graphic)o;
            // Reads the colour afresh on each write, so RGB changed meanwhile by other code
            // survives.
            gr.Color = gr.Color.WithAlpha(a);
        }, alpha, duration);

    /// <summary>
    /// Writes alpha too, so it competes with a TweenFade running on the same graphic.
    /// </summary>
    public static Tweener<Color> TweenColor(this Graphic g, Color to, float duration) =>
        g.Engine.Tweens.To(g, static o => ((Graphic)o).Color, static (o, c) => ((Graphic)o).Color = c, to, duration);

    public static Tweener<float> TweenFade(this CanvasGroup g, float alpha, float duration) =>
        g.Engine.Tweens.To(g, static o => ((CanvasGroup)o).Alpha, static (o, a) => ((CanvasGroup)o).Alpha = a, alpha, duration);

    /// <summary>
    /// On a layout group's child, each layout pass overwrites the anchored position.
    /// </summary>
    public static Tweener<Vector2> TweenAnchoredMove(this RectTransform rt, Vector2 to, float duration) =>
        rt.Engine.Tweens.To(rt, static o => ((RectTransform)o).AnchoredPosition, static (o, p) => ((RectTransform)o).AnchoredPosition = p, to, duration);

    /// <summary>
    /// Visible only while Type is Filled; the default, Simple, draws the whole image.
    /// </summary>
    public static Tweener<float> TweenFill(this Image image, float to, float duration) =>
        image.Engine.Tweens.To(image, static o => ((Image)o).FillAmount, static (o, f) => ((Image)o).FillAmount = f, to, duration);
}
