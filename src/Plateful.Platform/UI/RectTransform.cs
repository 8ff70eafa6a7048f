using System.Numerics;

namespace Plateful.Platform;

public enum RectAxis { Horizontal, Vertical }

/// <summary>
/// Where a UI element sits inside its parent's rectangle: anchors (fractions of the parent), a pivot (fraction of
/// its own size), an offset of the pivot from the anchors and a size beyond the anchors' span. Y points up. The
/// object's Transform scale and rotation apply around the pivot; its local position follows the pivot (and moving
/// it moves the element).
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _syncedLocal;
    private bool _synced;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the point the anchors give it.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the anchors' span (the size itself when both anchors coincide).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var d = value - OffsetMin;
            SizeDelta -= d;
            AnchoredPosition += d * (Vector2.One - Pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var d = value - OffsetMax;
            SizeDelta += d;
            AnchoredPosition += d * Pivot;
        }
    }

    /// <summary>Resolved placement of the last layout (local rect relative to the pivot, and local-to-screen).</summary>
    internal UiSpace Space;

    /// <summary>The rectangle in its own space, relative to the pivot, in canvas units.</summary>
    public Rect LocalRect
    {
        get
        {
            ResolveChain();
            return Space.Local;
        }
    }

    /// <summary>Width and height in canvas units (before the Transform's scale).</summary>
    public Vector2 Size => LocalRect.Size;

    /// <summary>The screen rectangle it covers (y up; the bounds of its corners when scaled or rotated).</summary>
    public Rect Rect
    {
        get
        {
            ResolveChain();
            return Space.ScreenBounds();
        }
    }

    /// <summary>The screen point at the rectangle's centre (y up).</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            ResolveChain();
            return Space.ToScreen(Space.Local.Center);
        }
    }

    public bool ContainsScreenPoint(Vector2 screen)
    {
        ResolveChain();
        return Space.Contains(screen);
    }

    /// <summary>A screen point in this rectangle's space (relative to its pivot).</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        ResolveChain();
        return Space.ToLocal(screen);
    }

    /// <summary>A point of this rectangle's space (relative to its pivot) on the screen.</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        ResolveChain();
        return Space.ToScreen(local);
    }

    /// <summary>Sets the width or height while keeping the anchors (the size delta absorbs the difference).</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parent = ParentSpace(out _);
        SetSizeWithCurrentAnchors(axis, size, parent.Local.Size);
    }

    internal void SetSizeWithCurrentAnchors(RectAxis axis, float size, Vector2 parentSize)
    {
        var sd = SizeDelta;
        if (axis == RectAxis.Horizontal)
        {
            sd.X = size - parentSize.X * (AnchorMax.X - AnchorMin.X);
        }
        else
        {
            sd.Y = size - parentSize.Y * (AnchorMax.Y - AnchorMin.Y);
        }
        SizeDelta = sd;
    }

    /// <summary>The size this rectangle has inside a parent of the given size.</summary>
    internal Vector2 SizeIn(Vector2 parentSize) => parentSize * (AnchorMax - AnchorMin) + SizeDelta;

    /// <summary>This rectangle inside its parent's, relative to the parent rectangle's lower-left corner.</summary>
    internal Rect RectIn(Vector2 parentSize)
    {
        var size = SizeIn(parentSize);
        var pivotPos = parentSize * (AnchorMin + (AnchorMax - AnchorMin) * Pivot) + AnchoredPosition;
        return new Rect(pivotPos.X - size.X * Pivot.X, pivotPos.Y - size.Y * Pivot.Y, size.X, size.Y);
    }

    /// <summary>Resolves this rectangle and its parents now (parent first), laying out parents' layout groups.</summary>
    internal void ResolveChain()
    {
        var parent = ParentSpace(out var root);
        if (root)
        {
            Space = parent;
            return;
        }
        UiSystem.ComputeNode(this, parent);
    }

    /// <summary>The space this rectangle is placed in; root is true when this object is itself a root canvas.</summary>
    private UiSpace ParentSpace(out bool root)
    {
        root = false;
        if (SceneObject.GetComponent<Canvas>() is { } own && UiSystem.IsRootCanvas(own))
        {
            root = true;
            return UiSystem.CanvasSpace(own, this);
        }
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (o.GetComponent<RectTransform>() is { } prt)
            {
                prt.ResolveChain();
                if (o.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
                {
                    group.Arrange(prt);
                }
                return prt.Space;
            }
            if (o.GetComponent<Canvas>() is { } c && UiSystem.IsRootCanvas(c))
            {
                return UiSystem.CanvasSpace(c, null);
            }
        }
        return UiSystem.ScreenSpace(Engine);
    }

    /// <summary>
    /// Keeps the Transform's local position on the pivot; a change the game made to it since the last layout moves
    /// the anchored position by as much.
    /// </summary>
    internal Vector2 SyncLocalPosition()
    {
        var lp = Transform.LocalPosition;
        if (_synced && (lp.X != _syncedLocal.X || lp.Y != _syncedLocal.Y))
        {
            AnchoredPosition += new Vector2(lp.X - _syncedLocal.X, lp.Y - _syncedLocal.Y);
        }
        return new Vector2(lp.X, lp.Y);
    }

    internal void StoreLocalPosition(Vector2 pivotPos)
    {
        var lp = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(pivotPos, lp.Z);
        _syncedLocal = pivotPos;
        _synced = true;
    }
}

/// <summary>A resolved UI rectangle: its local rect (relative to the pivot) and the map from local to screen.</summary>
internal readonly struct UiSpace
{
    public UiSpace(Matrix3x2 toScreen, Rect local, Vector2 pivot, float rotation, Vector2 scale)
    {
        ToScreenMatrix = toScreen;
        Local = local;
        Pivot = pivot;
        Rotation = rotation;
        Scale = scale;
    }

    public readonly Matrix3x2 ToScreenMatrix;
    public readonly Rect Local;
    public readonly Vector2 Pivot;

    /// <summary>Counter-clockwise degrees on the y-up screen.</summary>
    public readonly float Rotation;

    /// <summary>Product of the scales (the canvas scale factor included).</summary>
    public readonly Vector2 Scale;

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, ToScreenMatrix);

    public Vector2 ToLocal(Vector2 screen) =>
        Matrix3x2.Invert(ToScreenMatrix, out var inv) ? Vector2.Transform(screen, inv) : new Vector2(float.NaN);

    public bool Contains(Vector2 screen)
    {
        if (!Matrix3x2.Invert(ToScreenMatrix, out var inv))
        {
            return false;
        }
        return Local.Contains(Vector2.Transform(screen, inv));
    }

    public Rect ScreenBounds() => BoundsOf(Local);

    /// <summary>The screen bounds of a rectangle given in this space.</summary>
    public Rect BoundsOf(Rect r)
    {
        var a = ToScreen(new Vector2(r.X, r.Y));
        var b = ToScreen(new Vector2(r.XMax, r.Y));
        var c = ToScreen(new Vector2(r.X, r.YMax));
        var d = ToScreen(new Vector2(r.XMax, r.YMax));
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }
}

public static class UiObjectExtensions
{
    /// <summary>The object's RectTransform, added when it has none.</summary>
    public static RectTransform EnsureRectTransform(this SceneObject obj) =>
        obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();
}
