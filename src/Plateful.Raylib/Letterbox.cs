using System.Numerics;
using Plateful.Platform;

namespace Plateful.Raylib;

/// <summary>
/// Where the logical 1280x720 screen sits in a window of any size: scaled uniformly to fit and centred,
/// with black bars on the sides that are left over.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, float Width, float Height)
{
    public const int LogicalWidth = ScreenInfo.ReferenceWidth;
    public const int LogicalHeight = ScreenInfo.ReferenceHeight;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return new Letterbox(0f, 0f, 0f, 0f, 0f);
        }
        var scale = MathF.Min(windowWidth / (float)LogicalWidth, windowHeight / (float)LogicalHeight);
        var w = LogicalWidth * scale;
        var h = LogicalHeight * scale;
        // Whole-pixel offsets keep a 1:1 window sharp.
        return new Letterbox(scale, MathF.Floor((windowWidth - w) / 2f), MathF.Floor((windowHeight - h) / 2f), w, h);
    }

    /// <summary>A window point (top-left origin, y down) on the game's screen (bottom-left origin, y up).</summary>
    public Vector2 WindowToScreen(Vector2 window)
    {
        if (Scale <= 0f)
        {
            return Vector2.Zero;
        }
        var x = (window.X - OffsetX) / Scale;
        var yDown = (window.Y - OffsetY) / Scale;
        return new Vector2(x, LogicalHeight - yDown);
    }
}
