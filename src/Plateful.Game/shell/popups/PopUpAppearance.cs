using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>Receives the end-of-animation notices of a <see cref="CustomPopupAnimator"/> on the same object.</summary>
public interface IPopUpNotices
{
    void PopUpAppeared();
    void PopUpDisappeared();
}

/// <summary>The one look of a menu panel at a step value t: tint alpha, size and visibility follow t.</summary>
internal static class PopUpAppearance
{
    public static bool Apply(Transform panel, Image? tint, CanvasGroup? group, float t)
    {
        if (tint is not null)
        {
            tint.Color = tint.Color.WithAlpha(t);
        }
        panel.LocalScale = panel.LocalScale with { X = t, Y = t };
        if (group is not null)
        {
            // Fully opaque for any t above 0: only the tint and the size animate.
            group.Alpha = Math.Clamp(MathF.Ceiling(t), 0f, 1f);
        }
        if (tint is not null)
        {
            tint.Enabled = t > 0f;
        }
        return t > 0f;
    }
}
