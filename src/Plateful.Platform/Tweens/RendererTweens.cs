/*
 * Each helper passes the engine's tween runner a drawable plus a getter and setter over its Color,
 * and returns the runner's handle.
 */
namespace Plateful.Platform;

/// <summary>Fades and colour tweens of world drawables; the renderer is the tween's target (no closure per call).</summary>
public static class RendererTweens
{
    public static Tweener<float> TweenFade(this SpriteRenderer r, float alpha, float duration) =>
        r.Engine.Tweens.To(r, static o => ((SpriteRenderer)o).Color.A, static (o, a) =>
        {
            // Rereads the colour at each write, so a tint set mid-fade survives.
            var sr = (SpriteRenderer)o;
            sr.Color = sr.Color.WithAlpha(a);
        }, alpha, duration);

    /// <summary>
    /// Writes the whole colour, alpha included, so it overwrites a fade running on the same
    /// renderer.
    /// </summary>
    public static Tweener<Color> TweenColor(this SpriteRenderer r, Color to, float duration) =>
        r.Engine.Tweens.To(r, static o => ((SpriteRenderer)o).Color, static (o, c) => ((SpriteRenderer)o).Color = c, to, duration);

    public static Tweener<float> TweenFade(this WorldText t, float alpha, float duration) =>
        t.Engine.Tweens.To(t, static o => ((WorldText)o).Color.A, static (o, a) =>
        {
            var wt = (WorldText)o;
            wt.Color = wt.Color.WithAlpha(a);
        }, alpha, duration);
}
