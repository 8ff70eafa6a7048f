namespace Plateful.Platform;

/// <summary>Fades and colour tweens of world drawables; the renderer is the tween's target.</summary>
public static class RendererTweens
{
    public static Tweener<float> TweenFade(this SpriteRenderer r, float alpha, float duration) =>
        r.Engine.Tweens.Fade(() => r.Color, c => r.Color = c, alpha, duration).SetTarget(r);

    public static Tweener<Color> TweenColor(this SpriteRenderer r, Color to, float duration) =>
        r.Engine.Tweens.To(() => r.Color, c => r.Color = c, to, duration).SetTarget(r);

    public static Tweener<float> TweenFade(this WorldText t, float alpha, float duration) =>
        t.Engine.Tweens.Fade(() => t.Color, c => t.Color = c, alpha, duration).SetTarget(t);
}
