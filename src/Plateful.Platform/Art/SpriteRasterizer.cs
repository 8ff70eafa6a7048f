/*
 * Draws a recipe's shapes into a float canvas of premultiplied colour and converts that to a
 * straight-alpha RgbaImage at the end. Rasterize checks the scale, sizes the canvas and runs
 * DrawRows once or once per band; DrawRows takes the shapes in order and calls DrawShadow, then
 * DrawBody, and both blend through Over. Shapes are measured in recipe units and the distance is
 * then multiplied by the scale, so edges are smoothed over one output pixel at any size. Bands
 * share the canvas without locks because each writes its own rows.
 */
using System.Numerics;

namespace Plateful.Platform;

/// <summary>
/// Turns a recipe into pixels. Each shape's coverage comes from its signed distance at the pixel
/// centre (one pixel of smoothing across the edge), and shapes are composited source-over in order,
/// each preceded by its own shadow.
/// </summary>
public static class SpriteRasterizer
{
    public static RgbaImage Rasterize(SpriteRecipe recipe) => Rasterize(recipe, 1f);

    /// <summary>Draws the recipe <paramref name="scale"/> times its stated size (for sharp art on large windows).</summary>
    public static RgbaImage Rasterize(SpriteRecipe recipe, float scale) => Rasterize(recipe, scale, inBands: null);

    /// <summary>As <see cref="Rasterize(SpriteRecipe, float)"/>; <paramref name="inBands"/> forces bands or one pass (null: by size).</summary>
    internal static RgbaImage Rasterize(SpriteRecipe recipe, float scale, bool? inBands)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        // Written as a negated comparison so that NaN, which compares false with everything, is
        // refused as well.
        if (!(scale > 0f) || !float.IsFinite(scale))
            throw new ArgumentOutOfRangeException(nameof(scale), $"scale must be above 0, got {scale}");
        // A small scale can round to nothing, so a side is held to at least one pixel: 1 * 0.2
        // rounds to 0 and becomes 1.
        var width = Math.Max(1, (int)MathF.Round(recipe.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(recipe.Height * scale));
        var canvas = new float[width * height * 4];
        // A large picture is drawn in bands of rows side by side; each band draws every shape in order over its
        // own rows, so every pixel sees the same steps as in one pass and comes out the same.
        var bands = inBands ?? width * height >= BandedFrom ? (height + BandRows - 1) / BandRows : 1;
        if (bands == 1)
        {
            DrawRows(recipe, canvas, width, scale, 0, height);
        }
        else
        {
            // The last band may be short: 130 rows make (130 + 7) / 8 = 17 bands, and the last one
            // stops at row 130 instead of 136.
            Parallel.For(0, bands, b => DrawRows(recipe, canvas, width, scale, b * BandRows, Math.Min(height, (b + 1) * BandRows)));
        }
        return ToImage(canvas, width, height);
    }

    /// <summary>Pictures of at least this many pixels are drawn in bands on several threads.</summary>
    internal const int BandedFrom = 128 * 128;

    internal const int BandRows = 8;

    /// <summary>
    /// Covers rows from rowFrom up to but not including rowTo. It must not write outside them,
    /// since other bands may be drawing there at the same time.
    /// </summary>
    private static void DrawRows(SpriteRecipe recipe, float[] canvas, int width, float scale, int rowFrom, int rowTo)
    {
        foreach (var shape in recipe.Shapes)
        {
            if (shape.Shadow is { } shadow)
                DrawShadow(canvas, width, scale, shape, shadow, rowFrom, rowTo);
            DrawBody(canvas, width, scale, shape, rowFrom, rowTo);
        }
    }

    private static bool HasFill(Shape s) => s.Fill is not null || s.Gradient is not null;

    /// <summary>
    /// The stroke is centred on the edge, so half its width lies outside the shape and half inside.
    /// </summary>
    private static float HalfStroke(Shape s) => s.Outline is { } o ? o.Width * 0.5f : 0f;

    /// <summary>Area of the pixel covered, for an edge at signed distance <paramref name="d"/> (pixels).</summary>
    private static float Coverage(float d) => Math.Clamp(0.5f - d, 0f, 1f);

    private static void DrawShadow(float[] canvas, int width, float scale, Shape shape, Shadow shadow, int rowFrom, int rowTo)
    {
        if (shadow.Color.A == 0)
            return;
        var half = HalfStroke(shape);
        var filled = HasFill(shape);
        var blur = shadow.Blur * scale;
        var (min, max) = shape.Bounds();
        // Still in recipe units: room for the stroke and the blur, plus one unit for the soft
        // edge. Clip gets the box after scaling.
        var grow = new Vector2(half + shadow.Blur + 1f);
        if (!Clip((min + shadow.Offset - grow) * scale, (max + shadow.Offset + grow) * scale, width, rowFrom, rowTo, out var x0, out var y0, out var x1, out var y1))
            return;
        var c = Premultiply(shadow.Color);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                // The sample point is moved back by the offset instead of moving the shape, so
                // Distance needs no knowledge of shadows.
                var p = new Vector2(x + 0.5f, y + 0.5f) / scale - shadow.Offset;
                var d = shape.Distance(p);
                // A filled shape casts its body widened by half the stroke; an unfilled one casts
                // just a band around its edge, which is what the absolute distance gives.
                var silhouette = (filled ? d : MathF.Abs(d)) - half;
                var ds = silhouette * scale;
                float a;
                if (blur <= 1f)
                {
                    a = Coverage(ds);
                }
                else
                {
                    // Fades smoothly across the blur width, centred on the silhouette's edge. With
                    // a blur of 6, ds = -3 gives 1, ds = 0 gives 0.5, ds = 1.5 gives t = 0.25 and
                    // about 0.16, and ds = 3 gives 0.
                    var t = Math.Clamp(0.5f - ds / blur, 0f, 1f);
                    a = t * t * (3f - 2f * t);
                }
                if (a > 0f)
                    Over(canvas, (y * width + x) * 4, c * a);
            }
        }
    }

    private static void DrawBody(float[] canvas, int width, float scale, Shape shape, int rowFrom, int rowTo)
    {
        var half = HalfStroke(shape);
        var filled = HasFill(shape);
        if (!filled && shape.Outline is null)
            return;
        var (min, max) = shape.Bounds();
        var grow = new Vector2(half + 1f);
        if (!Clip((min - grow) * scale, (max + grow) * scale, width, rowFrom, rowTo, out var x0, out var y0, out var x1, out var y1))
            return;

        var solid = shape.Fill is { } f ? Premultiply(f) : Vector4.Zero;
        var stroke = shape.Outline is { } o ? Premultiply(o.Color) : Vector4.Zero;
        var gradient = shape.Gradient;
        Vector4 gFrom = default, gTo = default;
        Vector2 gCenter = default, gDir = default;
        var gSpan = 1f;
        if (gradient is not null)
        {
            gFrom = Premultiply(gradient.From);
            gTo = Premultiply(gradient.To);
            gCenter = (min + max) * 0.5f;
            var (s, c) = MathF.SinCos(gradient.Angle * (MathF.PI / 180f));
            gDir = new Vector2(c, s);
            var ext = (max - min) * 0.5f;
            // Length of the bounding box measured along the gradient, so the ends fall on its
            // sides or corners. A 40x20 box spans 20 at 90 degrees and 40 at 0. The lower limit
            // keeps a box without extent from dividing by zero.
            gSpan = MathF.Max(2f * (MathF.Abs(ext.X * c) + MathF.Abs(ext.Y * s)), 1e-4f);
        }

        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) / scale;
                var d = shape.Distance(p) * scale;
                var hs = half * scale;
                // inner is the coverage up to the stroke's inner edge, outer up to its outer edge.
                // For a stroke 3 wide at scale 1, d = 0 gives inner 0 and outer 1, all stroke; d =
                // -1.5 gives 0.5 and 1, half fill and half stroke.
                var inner = Coverage(d + hs);
                var outer = shape.Outline is null ? inner : Coverage(d - hs);
                if (outer <= 0f)
                    continue;
                var src = Vector4.Zero;
                if (filled && inner > 0f)
                {
                    var fill = solid;
                    if (gradient is not null)
                    {
                        var t = Math.Clamp(Vector2.Dot(p - gCenter, gDir) / gSpan + 0.5f, 0f, 1f);
                        fill = Vector4.Lerp(gFrom, gTo, t);
                    }
                    src += fill * inner;
                }
                // Fill and stroke weights add up to outer and are blended in one step, so the
                // background does not show through where they meet.
                if (shape.Outline is not null)
                    src += stroke * (outer - inner);
                Over(canvas, (y * width + x) * 4, src);
            }
        }
    }

    /// <summary>
    /// Cuts a box in output pixels to the canvas width and the band's rows. x1 and y1 are
    /// exclusive, and false means that nothing is left to draw.
    /// </summary>
    private static bool Clip(Vector2 min, Vector2 max, int width, int rowFrom, int rowTo, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Math.Max(0, (int)MathF.Floor(min.X));
        y0 = Math.Max(rowFrom, (int)MathF.Floor(min.Y));
        x1 = Math.Min(width, (int)MathF.Ceiling(max.X));
        y1 = Math.Min(rowTo, (int)MathF.Ceiling(max.Y));
        return x0 < x1 && y0 < y1;
    }

    /// <summary>
    /// Scales the channels by alpha, the form in which coverage can multiply a whole colour and
    /// Over can add.
    /// </summary>
    private static Vector4 Premultiply(RecipeColor c)
    {
        var a = c.A / 255f;
        return new Vector4(c.R / 255f * a, c.G / 255f * a, c.B / 255f * a, a);
    }

    /// <summary>Source-over with premultiplied colours.</summary>
    private static void Over(float[] canvas, int i, Vector4 src)
    {
        var k = 1f - src.W;
        canvas[i] = src.X + canvas[i] * k;
        canvas[i + 1] = src.Y + canvas[i + 1] * k;
        canvas[i + 2] = src.Z + canvas[i + 2] * k;
        canvas[i + 3] = src.W + canvas[i + 3] * k;
    }

    private static RgbaImage ToImage(float[] canvas, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = Math.Clamp(canvas[i + 3], 0f, 1f);
            var alpha = (byte)MathF.Round(a * 255f);
            // Tested after rounding: such a pixel stays all zero, and the divisions below never
            // meet a zero alpha.
            if (alpha == 0)
                continue;
            pixels[i] = ToByte(canvas[i] / a);
            pixels[i + 1] = ToByte(canvas[i + 1] / a);
            pixels[i + 2] = ToByte(canvas[i + 2] / a);
            pixels[i + 3] = alpha;
        }
        return new RgbaImage(width, height, pixels);
    }

    /// <summary>
    /// Clamped because dividing by alpha can land slightly above 1 through float rounding.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
