using System.Numerics;

namespace Plateful.Platform;

public enum DrawKind { Clear, Sprite, Rect, Text, Circle, PushClip, PopClip }

public enum FillMethod { None, Horizontal, Vertical, Radial360 }

public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// One thing for a host to draw, already placed on the logical 1280x720 screen with y pointing DOWN (top-left
/// origin), so a host only scales it to its window. Built each frame by the engine; hosts never walk the scene.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>Sprite to draw (Sprite); null for plain shapes.</summary>
    public Sprite? Sprite;

    /// <summary>Sprite/Circle: where the pivot lands. Rect/Text/Clip/Clear: unused (see Bounds).</summary>
    public Vector2 Position;

    /// <summary>Size on screen in pixels (Sprite); radius in X (Circle).</summary>
    public Vector2 Size;

    /// <summary>Pivot as a fraction of the size from the top-left corner.</summary>
    public Vector2 Pivot;

    /// <summary>Clockwise degrees on screen.</summary>
    public float Rotation;

    public Color Color;
    public bool FlipX;
    public bool FlipY;
    public FillMethod Fill;
    public float FillAmount;

    /// <summary>Horizontal: 0 fills from the left, 1 from the right. Vertical: 0 from the bottom, 1 from the top. Radial: 0 starts at the top.</summary>
    public int FillOrigin;
    public bool FillClockwise;

    /// <summary>Rect, Text, PushClip, Clear: the screen rectangle (top-left origin).</summary>
    public Rect Bounds;

    public string? Text;
    public float FontSize;
    public TextAlign Align;
    public bool Bold;

    /// <summary>Text: wrap within Bounds' width.</summary>
    public bool Wrap;

    /// <summary>Outline width in pixels for Text (0: none) and shapes.</summary>
    public float Outline;
    public Color OutlineColor;
}

/// <summary>The frame's draw commands in drawing order; reused from frame to frame.</summary>
public sealed class RenderList
{
    private DrawCommand[] _items = new DrawCommand[256];

    public int Count { get; private set; }

    public ref DrawCommand this[int index] => ref _items[index];

    public ReadOnlySpan<DrawCommand> Commands => _items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public ref DrawCommand Add(DrawKind kind)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }
        ref var c = ref _items[Count++];
        c = default;
        c.Kind = kind;
        c.Color = Color.White;
        return ref c;
    }

    /// <summary>Converts a y-up logical screen point to the y-down one draw commands use.</summary>
    public static Vector2 ToDrawSpace(Vector2 screenYUp, int screenHeight = ScreenInfo.ReferenceHeight) =>
        new(screenYUp.X, screenHeight - screenYUp.Y);
}
