using System.Numerics;

namespace Plateful.Raylib;

/// <summary>
/// The outline of a radial (360°) fill as a fan around the centre of the unit square (0..1, y down): the
/// points where the sweep meets the square's edge, corners included, so the fan covers the filled part exactly.
/// </summary>
public static class RadialFill
{
    /// <summary>
    /// Appends the fan's rim points, from the start of the sweep to its end. Origin 0 starts at the top, 1 the
    /// right, 2 the bottom, 3 the left. Fewer than two points means nothing to draw.
    /// </summary>
    public static void Rim(float amount, int origin, bool clockwise, List<Vector2> points)
    {
        points.Clear();
        amount = Math.Clamp(float.IsNaN(amount) ? 0f : amount, 0f, 1f);
        if (amount <= 0f)
        {
            return;
        }
        var sweep = amount * 360f;
        // Angles in degrees, clockwise on screen from the top.
        var start = (((origin % 4) + 4) % 4) * 90f;
        var dir = clockwise ? 1f : -1f;
        points.Add(Edge(start));
        // The square's corners sit at 45° + k·90°; add those the sweep passes, in sweep order.
        Span<float> corners = stackalloc float[4];
        var n = 0;
        for (var k = 0; k < 4; k++)
        {
            var c = 45f + k * 90f;
            var offset = clockwise ? c - start : start - c;
            offset = ((offset % 360f) + 360f) % 360f;
            if (offset > 0f && offset < sweep)
            {
                corners[n++] = offset;
            }
        }
        corners[..n].Sort();
        foreach (var offset in corners[..n])
        {
            points.Add(Edge(start + dir * offset));
        }
        points.Add(Edge(start + dir * sweep));
    }

    /// <summary>Where a ray from the centre at this angle (clockwise from up) leaves the unit square.</summary>
    public static Vector2 Edge(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var dx = MathF.Sin(r);
        var dy = -MathF.Cos(r);
        var t = 0.5f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return new Vector2(0.5f + dx * t, 0.5f + dy * t);
    }
}
