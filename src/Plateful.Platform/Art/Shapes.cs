using System.Numerics;

namespace Plateful.Platform;

/// <summary>
/// One vector shape of a sprite recipe. Coordinates are pixels on the sprite's grid: origin at the
/// top-left corner, x to the right, y down. Angles are degrees, clockwise on screen from +x.
/// </summary>
public abstract class Shape
{
    /// <summary>Solid fill; ignored when <see cref="Gradient"/> is set. Neither means outline only.</summary>
    public RecipeColor? Fill { get; init; }
    public LinearGradient? Gradient { get; init; }
    public Outline? Outline { get; init; }
    public Shadow? Shadow { get; init; }

    /// <summary>The name used for this kind of shape in recipe files.</summary>
    public abstract string Kind { get; }

    /// <summary>Signed distance in pixels from <paramref name="p"/> to the edge: negative inside.</summary>
    internal abstract float Distance(Vector2 p);

    /// <summary>Bounding box of the filled area (outline and shadow not included).</summary>
    internal abstract (Vector2 Min, Vector2 Max) Bounds();
}

public sealed class RoundedRectShape : Shape
{
    public override string Kind => "roundedRect";
    /// <summary>Top-left corner.</summary>
    public Vector2 Position { get; init; }
    public Vector2 Size { get; init; }
    /// <summary>Corner radius; clamped to half the shorter side.</summary>
    public float Radius { get; init; }

    internal override float Distance(Vector2 p)
    {
        var half = Size * 0.5f;
        var r = MathF.Min(Radius, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p - (Position + half)) - (half - new Vector2(r));
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    internal override (Vector2 Min, Vector2 Max) Bounds() => (Position, Position + Size);
}

public sealed class CircleShape : Shape
{
    public override string Kind => "circle";
    public Vector2 Center { get; init; }
    public float Radius { get; init; }

    internal override float Distance(Vector2 p) => Vector2.Distance(p, Center) - Radius;

    internal override (Vector2 Min, Vector2 Max) Bounds() =>
        (Center - new Vector2(Radius), Center + new Vector2(Radius));
}

public sealed class EllipseShape : Shape
{
    public override string Kind => "ellipse";
    public Vector2 Center { get; init; }
    public Vector2 Radii { get; init; }
    /// <summary>Rotation in degrees, clockwise on screen.</summary>
    public float Rotation { get; init; }

    internal override float Distance(Vector2 p)
    {
        var d = p - Center;
        if (Rotation != 0f)
        {
            var a = -Rotation * (MathF.PI / 180f);
            var (s, c) = MathF.SinCos(a);
            d = new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
        }
        var r = Vector2.Max(Radii, new Vector2(1e-4f));
        // First-order distance estimate: exact on the edge, which is all the coverage needs.
        var k0 = (d / r).Length();
        var k1 = (d / (r * r)).Length();
        if (k1 < 1e-6f)
            return -MathF.Min(r.X, r.Y);
        return k0 * (k0 - 1f) / k1;
    }

    internal override (Vector2 Min, Vector2 Max) Bounds()
    {
        if (Rotation == 0f)
            return (Center - Radii, Center + Radii);
        var a = Rotation * (MathF.PI / 180f);
        var (s, c) = MathF.SinCos(a);
        var ex = MathF.Sqrt(Radii.X * Radii.X * c * c + Radii.Y * Radii.Y * s * s);
        var ey = MathF.Sqrt(Radii.X * Radii.X * s * s + Radii.Y * Radii.Y * c * c);
        return (Center - new Vector2(ex, ey), Center + new Vector2(ex, ey));
    }
}

public sealed class PolygonShape : Shape
{
    public override string Kind => "polygon";
    /// <summary>At least three corners, in either winding; self-crossing outlines fill even-odd.</summary>
    public IReadOnlyList<Vector2> Points { get; init; } = [];
    /// <summary>Grows the polygon by this many pixels with rounded corners.</summary>
    public float Rounding { get; init; }

    internal override float Distance(Vector2 p)
    {
        var pts = Points;
        var n = pts.Count;
        var best = float.MaxValue;
        var inside = false;
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            var a = pts[j];
            var b = pts[i];
            best = MathF.Min(best, SegmentDistanceSquared(p, a, b));
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X)
                inside = !inside;
        }
        var d = MathF.Sqrt(best);
        return (inside ? -d : d) - Rounding;
    }

    internal override (Vector2 Min, Vector2 Max) Bounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var pt in Points)
        {
            min = Vector2.Min(min, pt);
            max = Vector2.Max(max, pt);
        }
        return (min - new Vector2(Rounding), max + new Vector2(Rounding));
    }

    internal static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        var t = len2 > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }
}

/// <summary>A thick polyline with round caps and joins.</summary>
public sealed class LineShape : Shape
{
    public override string Kind => "line";
    /// <summary>Two or more points.</summary>
    public IReadOnlyList<Vector2> Points { get; init; } = [];
    public float Width { get; init; }

    internal override float Distance(Vector2 p)
    {
        var best = float.MaxValue;
        for (var i = 1; i < Points.Count; i++)
            best = MathF.Min(best, PolygonShape.SegmentDistanceSquared(p, Points[i - 1], Points[i]));
        return MathF.Sqrt(best) - Width * 0.5f;
    }

    internal override (Vector2 Min, Vector2 Max) Bounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var pt in Points)
        {
            min = Vector2.Min(min, pt);
            max = Vector2.Max(max, pt);
        }
        var h = new Vector2(Width * 0.5f);
        return (min - h, max + h);
    }
}

/// <summary>
/// A segment of a ring: centred on the circle of <see cref="Radius"/>, <see cref="Thickness"/> wide,
/// swept clockwise from <see cref="StartAngle"/> to <see cref="EndAngle"/>.
/// </summary>
public sealed class ArcShape : Shape
{
    public override string Kind => "arc";
    public Vector2 Center { get; init; }
    public float Radius { get; init; }
    public float Thickness { get; init; }
    public float StartAngle { get; init; }
    public float EndAngle { get; init; }
    public bool RoundCaps { get; init; }

    internal override float Distance(Vector2 p)
    {
        var d = p - Center;
        var len = d.Length();
        var half = Thickness * 0.5f;
        var ring = MathF.Abs(len - Radius) - half;
        var sweep = EndAngle - StartAngle;
        if (sweep >= 360f)
            return ring;

        var angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
        var rel = (angle - StartAngle) % 360f;
        if (rel < 0f)
            rel += 360f;
        var start = Direction(StartAngle);
        var end = Direction(EndAngle);

        if (RoundCaps)
        {
            if (rel <= sweep)
                return ring;
            var toStart = Vector2.Distance(p, Center + start * Radius);
            var toEnd = Vector2.Distance(p, Center + end * Radius);
            return MathF.Min(toStart, toEnd) - half;
        }

        var inner = MathF.Max(Radius - half, 0f);
        var outer = Radius + half;
        if (rel <= sweep)
        {
            // Inside the wedge: the flat ends cut the ring along the two radial lines.
            var cap = float.MaxValue;
            if (Vector2.Dot(d, start) > 0f)
                cap = MathF.Abs(Vector2.Dot(d, new Vector2(-start.Y, start.X)));
            if (Vector2.Dot(d, end) > 0f)
                cap = MathF.Min(cap, MathF.Abs(Vector2.Dot(d, new Vector2(end.Y, -end.X))));
            return cap == float.MaxValue ? ring : MathF.Max(ring, -cap);
        }
        var s = PolygonShape.SegmentDistanceSquared(p, Center + start * inner, Center + start * outer);
        var e = PolygonShape.SegmentDistanceSquared(p, Center + end * inner, Center + end * outer);
        return MathF.Sqrt(MathF.Min(s, e));
    }

    internal override (Vector2 Min, Vector2 Max) Bounds()
    {
        var r = new Vector2(Radius + Thickness * 0.5f);
        return (Center - r, Center + r);
    }

    private static Vector2 Direction(float degrees)
    {
        var (s, c) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return new Vector2(c, s);
    }
}
