using System.Numerics;

namespace Plateful.Platform;

/// <summary>Insets from the four edges of a rectangle.</summary>
public sealed class RectOffset
{
    public RectOffset()
    {
    }

    public RectOffset(float left, float right, float top, float bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    public float Left { get; set; }
    public float Right { get; set; }
    public float Top { get; set; }
    public float Bottom { get; set; }
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>
/// Places the active children that have a RectTransform, in child order, each layout pass (before drawing and
/// raycasting). Children are anchored at the group's upper-left corner; their pivots are kept.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private protected LayoutGroup()
    {
    }

    public RectOffset Padding { get; set; } = new();

    /// <summary>Where the block of children sits inside the padded area.</summary>
    public TextAlign ChildAlignment { get; set; } = TextAlign.UpperLeft;

    public RectTransform RectTransform => SceneObject.EnsureRectTransform();

    protected internal override void Awake() => SceneObject.EnsureRectTransform();

    /// <summary>The size the group needs for its children (padding included).</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var rt = RectTransform;
            return GetPreferredSize(rt, rt.LocalRect.Size);
        }
    }

    /// <summary>Places the children inside the group's resolved rectangle.</summary>
    internal abstract void Arrange(RectTransform self);

    internal abstract Vector2 GetPreferredSize(RectTransform self, Vector2 currentSize);

    /// <summary>Horizontal (0 left, 1 centre, 2 right) and vertical (0 upper, 1 middle, 2 lower) parts of the alignment.</summary>
    private protected (int H, int V) AlignParts => ((int)ChildAlignment % 3, (int)ChildAlignment / 3);

    private protected static float AlignOffset(int part, float free) => part == 0 ? 0f : part == 1 ? free / 2f : free;

    private protected static bool Takes(Transform child, out RectTransform rt)
    {
        rt = null!;
        var o = child.SceneObject;
        if (!o.ActiveSelf || o.IsDestroyed || o.GetComponent<RectTransform>() is not { } r)
        {
            return false;
        }
        rt = r;
        return true;
    }

    /// <summary>Puts a child's rectangle at an offset from the group's upper-left corner (x right, y down).</summary>
    private protected static void Place(RectTransform child, float x, float yDown, float w, float h)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.SizeDelta = new Vector2(w, h);
        var p = child.Pivot;
        child.AnchoredPosition = new Vector2(x + w * p.X, -(yDown + h * (1f - p.Y)));
    }
}

/// <summary>Children in a row or a column with spacing between them.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private protected HorizontalOrVerticalLayoutGroup()
    {
    }

    public float Spacing { get; set; }

    /// <summary>Sets the children's widths: the padded width (column) or equal shares of it (row).</summary>
    public bool ChildControlWidth { get; set; }

    /// <summary>Sets the children's heights: equal shares of the padded height (column) or all of it (row).</summary>
    public bool ChildControlHeight { get; set; }

    private protected abstract bool IsVertical { get; }

    internal override void Arrange(RectTransform self)
    {
        var size = self.Space.Local.Size;
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        var vertical = IsVertical;
        var t = self.Transform;
        var n = 0;
        var total = 0f;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (Takes(t.GetChild(i), out var c))
            {
                n++;
                var s = ChildSize(c, size, inner, 0);
                total += vertical ? s.Y : s.X;
            }
        }
        if (n == 0)
        {
            return;
        }
        var share = ((vertical ? inner.Y : inner.X) - Spacing * (n - 1)) / n;
        if (vertical ? ChildControlHeight : ChildControlWidth)
        {
            total = share * n;
        }
        total += Spacing * (n - 1);
        var (h, v) = AlignParts;
        var pos = vertical ? AlignOffset(v, inner.Y - total) : AlignOffset(h, inner.X - total);
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (!Takes(t.GetChild(i), out var c))
            {
                continue;
            }
            var s = ChildSize(c, size, inner, share);
            if (vertical)
            {
                Place(c, Padding.Left + AlignOffset(h, inner.X - s.X), Padding.Top + pos, s.X, s.Y);
                pos += s.Y + Spacing;
            }
            else
            {
                Place(c, Padding.Left + pos, Padding.Top + AlignOffset(v, inner.Y - s.Y), s.X, s.Y);
                pos += s.X + Spacing;
            }
        }
    }

    internal override Vector2 GetPreferredSize(RectTransform self, Vector2 currentSize)
    {
        var vertical = IsVertical;
        var t = self.Transform;
        var n = 0;
        float along = 0f, across = 0f;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (!Takes(t.GetChild(i), out var c))
            {
                continue;
            }
            n++;
            var s = c.SizeIn(currentSize);
            along += vertical ? s.Y : s.X;
            across = MathF.Max(across, vertical ? s.X : s.Y);
        }
        along += Spacing * Math.Max(n - 1, 0);
        return vertical
            ? new Vector2(across + Padding.Horizontal, along + Padding.Vertical)
            : new Vector2(along + Padding.Horizontal, across + Padding.Vertical);
    }

    private Vector2 ChildSize(RectTransform c, Vector2 parentSize, Vector2 inner, float share)
    {
        var s = c.SizeIn(parentSize);
        if (IsVertical)
        {
            if (ChildControlWidth)
            {
                s.X = inner.X;
            }
            if (ChildControlHeight)
            {
                s.Y = share;
            }
        }
        else
        {
            if (ChildControlWidth)
            {
                s.X = share;
            }
            if (ChildControlHeight)
            {
                s.Y = inner.Y;
            }
        }
        return s;
    }
}

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override bool IsVertical => false;
}

/// <summary>Children one under another, top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override bool IsVertical => true;
}

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Children in cells of one size, filling rows left to right from the top.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; }

    public int ConstraintCount
    {
        get => _constraintCount;
        set => _constraintCount = Math.Max(1, value);
    }

    internal override void Arrange(RectTransform self)
    {
        var size = self.Space.Local.Size;
        var t = self.Transform;
        var n = Count(t);
        if (n == 0)
        {
            return;
        }
        var (cols, rows) = Grid(n, size.X - Padding.Horizontal);
        var block = new Vector2(cols * CellSize.X + (cols - 1) * Spacing.X, rows * CellSize.Y + (rows - 1) * Spacing.Y);
        var (h, v) = AlignParts;
        var x0 = Padding.Left + AlignOffset(h, size.X - Padding.Horizontal - block.X);
        var y0 = Padding.Top + AlignOffset(v, size.Y - Padding.Vertical - block.Y);
        var k = 0;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (!Takes(t.GetChild(i), out var c))
            {
                continue;
            }
            var col = k % cols;
            var row = k / cols;
            Place(c, x0 + col * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
            k++;
        }
    }

    internal override Vector2 GetPreferredSize(RectTransform self, Vector2 currentSize)
    {
        var n = Count(self.Transform);
        var (cols, rows) = n == 0 ? (0, 0) : Grid(n, currentSize.X - Padding.Horizontal);
        return new Vector2(
            Padding.Horizontal + cols * CellSize.X + Math.Max(cols - 1, 0) * Spacing.X,
            Padding.Vertical + rows * CellSize.Y + Math.Max(rows - 1, 0) * Spacing.Y);
    }

    private static int Count(Transform t)
    {
        var n = 0;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (Takes(t.GetChild(i), out _))
            {
                n++;
            }
        }
        return n;
    }

    private (int Cols, int Rows) Grid(int n, float innerWidth)
    {
        int cols;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                cols = _constraintCount;
                break;
            case GridConstraint.FixedRowCount:
            {
                var rows = _constraintCount;
                cols = (n + rows - 1) / rows;
                break;
            }
            default:
            {
                var step = CellSize.X + Spacing.X;
                cols = step <= 0f ? n : (int)MathF.Floor((innerWidth + Spacing.X + 0.001f) / step);
                break;
            }
        }
        cols = Math.Clamp(cols, 1, Math.Max(n, 1));
        return (cols, (n + cols - 1) / cols);
    }
}

public enum FitMode { Unconstrained, PreferredSize }

/// <summary>Sizes its rectangle to what the layout group on the same object needs (the content of a scroll view).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    internal void Fit(RectTransform rt, LayoutGroup group, Vector2 parentSize)
    {
        if (HorizontalFit == FitMode.Unconstrained && VerticalFit == FitMode.Unconstrained)
        {
            return;
        }
        var pref = group.GetPreferredSize(rt, rt.SizeIn(parentSize));
        if (HorizontalFit == FitMode.PreferredSize)
        {
            rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, pref.X, parentSize);
        }
        if (VerticalFit == FitMode.PreferredSize)
        {
            rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, pref.Y, parentSize);
        }
    }
}

/// <summary>Clips its children to its rectangle; its own graphic shows unless told not to.</summary>
public sealed class Mask : Behaviour
{
    public bool ShowMaskGraphic { get; set; } = true;
}

/// <summary>Clips its children to its rectangle (no graphic needed).</summary>
public sealed class RectMask : Behaviour
{
}
