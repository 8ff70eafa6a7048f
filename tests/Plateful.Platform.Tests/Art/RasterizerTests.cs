/*
 * Draws small recipes with SpriteRasterizer and reads single pixels back, so that geometry, edge
 * softness, outlines, gradients, blending and shadows are tied to exact places. Coordinates ending
 * in .5 are pixel centres: 16.5 is the middle of pixel 16, and y grows downwards. Expected colours
 * have straight alpha, and where a pixel is partly covered or blended a range is accepted. A
 * second class compares drawing in bands of rows with drawing in one pass, byte for byte.
 */
using System.Numerics;
using Plateful.Platform;

namespace Plateful.Platform.Tests.Art;

public class RasterizerTests
{
    /// <summary>
    /// Opaque colours, so that a fully covered pixel must equal them exactly.
    /// </summary>
    private static readonly RecipeColor Red = new(255, 0, 0);
    private static readonly RecipeColor Blue = new(0, 0, 255);

    /// <summary>
    /// Rasterizes at the default scale, with shapes painted in the order given. Called without
    /// shapes it draws an empty recipe.
    /// </summary>
    private static RgbaImage Draw(int w, int h, params Shape[] shapes) =>
        SpriteRasterizer.Rasterize(new SpriteRecipe { Name = "t", Width = w, Height = h, Shapes = shapes });

    /// <summary>
    /// Each shape has its edge passing exactly through the centre of the "edge" pixel, so that pixel is
    /// half covered; the "inside" pixel is fully covered and the "outside" one untouched.
    /// </summary>
    public static TheoryData<string, Shape, int, int, int, int, int, int> Coverage() => new()
    {
        { "circle", new CircleShape { Center = new(16.5f, 16.5f), Radius = 10, Fill = Red }, 16, 16, 2, 2, 26, 16 },
        { "roundedRect", new RoundedRectShape { Position = new(6.5f, 6.5f), Size = new(20, 20), Radius = 4, Fill = Red }, 16, 16, 2, 16, 6, 16 },
        { "roundedRect corner", new RoundedRectShape { Position = new(6.5f, 6.5f), Size = new(20, 20), Radius = 8, Fill = Red }, 16, 16, 7, 7, 26, 16 },
        { "ellipse", new EllipseShape { Center = new(16.5f, 16.5f), Radii = new(12, 6), Fill = Red }, 16, 16, 16, 4, 16, 10 },
        { "ellipse rotated", new EllipseShape { Center = new(16.5f, 16.5f), Radii = new(12, 6), Rotation = 90, Fill = Red }, 16, 26, 26, 16, 22, 16 },
        { "polygon", new PolygonShape { Points = [new(4.5f, 4.5f), new(28.5f, 4.5f), new(28.5f, 28.5f), new(4.5f, 28.5f)], Fill = Red }, 16, 16, 1, 16, 4, 16 },
        { "polygon rounded", new PolygonShape { Points = [new(8.5f, 8.5f), new(24.5f, 8.5f), new(24.5f, 24.5f), new(8.5f, 24.5f)], Rounding = 4, Fill = Red }, 6, 16, 1, 16, 4, 16 },
        { "line", new LineShape { Points = [new(4.5f, 16.5f), new(28.5f, 16.5f)], Width = 6, Fill = Red }, 16, 16, 16, 4, 16, 13 },
        { "line round cap", new LineShape { Points = [new(8.5f, 16.5f), new(24.5f, 16.5f)], Width = 6, Fill = Red }, 6, 16, 8, 10, 5, 16 },
        { "arc", new ArcShape { Center = new(16.5f, 16.5f), Radius = 10, Thickness = 4, StartAngle = 0, EndAngle = 180, Fill = Red }, 16, 26, 16, 6, 16, 28 },
        { "arc flat end", new ArcShape { Center = new(16.5f, 16.5f), Radius = 10, Thickness = 4, StartAngle = 0, EndAngle = 90, Fill = Red }, 26, 20, 26, 12, 16, 24 },
        { "arc round cap", new ArcShape { Center = new(16.5f, 16.5f), Radius = 10, Thickness = 4, StartAngle = 0, EndAngle = 90, RoundCaps = true, Fill = Red }, 26, 17, 16, 6, 26, 14 },
    };

    /// <summary>
    /// The numbers are the x and y of the inside, outside and edge pixels. For the circle, centre
    /// 16.5 plus radius 10 puts the edge at 26.5, the middle of pixel 26. The ellipse turned by 90
    /// degrees has its long radius 12 upright: pixel 26 below the centre is inside, while sideways
    /// the edge lies at 16.5 + 6 = 22.5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Coverage))]
    public void Coverage_is_full_inside_none_outside_and_half_on_the_edge(string kind, Shape shape, int ix, int iy, int ox, int oy, int ex, int ey)
    {
        var img = Draw(33, 33, shape);

        Assert.Equal(Red, img.GetPixel(ix, iy));
        Assert.Equal(0, img.GetPixel(ox, oy).A);
        var edge = img.GetPixel(ex, ey);
        // Half of 255 is about 128; the range leaves room for the way coverage is estimated on
        // curves and corners.
        Assert.InRange(edge.A, 110, 145);
        Assert.Equal((255, 0, 0), (edge.R, edge.G, edge.B)); // straight alpha: the colour itself is not darkened
        // The name only labels the case in the test list; no pixel check depends on it.
        Assert.NotNull(kind);
    }

    [Fact]
    public void Outline_is_centred_on_the_edge_and_fill_stays_inside_it()
    {
        // The centre lies in the middle of pixel 20, so pixel 20 + n is exactly n away from it. A
        // stroke of 4 on radius 12 covers the distances 10 to 14: 8 is pure fill, 11 to 13 pure
        // outline, and 16 lies outside.
        var img = Draw(40, 40, new CircleShape
        {
            Center = new(20.5f, 20.5f), Radius = 12, Fill = Red, Outline = new Outline(Blue, 4),
        });

        Assert.Equal(Red, img.GetPixel(20, 20));
        Assert.Equal(Red, img.GetPixel(20 + 8, 20));
        Assert.Equal(Blue, img.GetPixel(20 + 12, 20));   // on the edge
        Assert.Equal(Blue, img.GetPixel(20 + 13, 20));   // outer half of the stroke
        Assert.Equal(Blue, img.GetPixel(20 + 11, 20));   // inner half of the stroke
        Assert.Equal(0, img.GetPixel(20 + 16, 20).A);
        var blend = img.GetPixel(20 + 10, 20);           // inner edge of the stroke: half fill, half outline
        Assert.InRange(blend.R, 110, 145);
        Assert.InRange(blend.B, 110, 145);
        // Fill and outline share this pixel without a gap, so although the colours mix it stays
        // fully opaque.
        Assert.Equal(255, blend.A);
    }

    [Fact]
    public void Outline_without_fill_leaves_the_middle_empty()
    {
        // The same circle without a fill: the centre must stay transparent, while pixel 32, at
        // distance 12, carries the stroke.
        var img = Draw(40, 40, new CircleShape { Center = new(20.5f, 20.5f), Radius = 12, Outline = new Outline(Blue, 4) });

        Assert.Equal(0, img.GetPixel(20, 20).A);
        Assert.Equal(Blue, img.GetPixel(32, 20));
    }

    [Theory]
    [InlineData(0f, 0, 16, 63, 16)]     // left to right
    [InlineData(90f, 16, 0, 16, 31)]    // top to bottom
    [InlineData(180f, 63, 16, 0, 16)]   // right to left
    [InlineData(270f, 16, 31, 16, 0)]   // bottom to top
    public void Gradient_runs_from_its_first_colour_to_its_second_along_the_angle(float angle, int fx, int fy, int tx, int ty)
    {
        // The box fills the whole picture, so the gradient runs from border to border: 64 pixels
        // across, 32 down.
        var img = Draw(64, 32, new RoundedRectShape
        {
            Size = new(64, 32), Gradient = new LinearGradient(Red, Blue, angle),
        });

        var from = img.GetPixel(fx, fy);
        var to = img.GetPixel(tx, ty);
        // Not quite 255, since the first pixel's centre is already half a pixel along: over 32
        // rows that is 1/64 of the way, a loss of about 4.
        Assert.True(from.R > 245 && from.B < 10, $"start was {from}");
        Assert.True(to.B > 245 && to.R < 10, $"end was {to}");
        // The centre of the picture is halfway along for all four angles, so both colours are near
        // 128 there.
        var mid = img.GetPixel(32, 16);
        Assert.InRange(mid.R, 100, 155);
        Assert.InRange(mid.B, 100, 155);
    }

    [Fact]
    public void Shapes_are_composited_in_order_with_straight_alpha_output()
    {
        // Red covers x 0 to 20 and blue 10 to 30, so they overlap from 10 to 20; a
        // half-transparent white strip lies over the red at 0 to 5.
        var img = Draw(30, 10,
            new RoundedRectShape { Position = new(0, 0), Size = new(20, 10), Fill = Red },
            new RoundedRectShape { Position = new(10, 0), Size = new(20, 10), Fill = Blue },
            new RoundedRectShape { Position = new(0, 0), Size = new(5, 10), Fill = new RecipeColor(255, 255, 255, 128) },
            new RoundedRectShape { Position = new(25, 0), Size = new(5, 10), Fill = new RecipeColor(0, 255, 0, 128) });

        Assert.Equal(Red, img.GetPixel(7, 5));
        Assert.Equal(Blue, img.GetPixel(15, 5));   // the later shape covers the earlier one
        // White at alpha 128 over opaque red: red stays 255, green and blue rise from 0 to 128,
        // and the result is opaque.
        Assert.Equal(new RecipeColor(255, 128, 128), img.GetPixel(2, 5));

        // Two layers of about one half: blue adds .5, red shows through with .5 * .5 = .25,
        // together .75 or 192 of 255. Divided by that alpha, red is a third (85) and blue two
        // thirds (170).
        var translucent = Draw(10, 10,
            new RoundedRectShape { Size = new(10, 10), Fill = new RecipeColor(255, 0, 0, 128) },
            new RoundedRectShape { Size = new(10, 10), Fill = new RecipeColor(0, 0, 255, 128) });
        var p = translucent.GetPixel(5, 5);
        Assert.InRange(p.A, 191, 193);                 // 1 - (1 - .5)^2
        Assert.InRange(p.R, 83, 87);                  // red shows through a third of the result
        Assert.InRange(p.B, 168, 172);
        Assert.Equal(0, p.G);
    }

    [Fact]
    public void Shadow_is_offset_and_soft_and_lies_under_its_own_shape()
    {
        // The circle ends at y 26. Its shadow, moved down by 6, is centred at y 22 and would end
        // at 32 if it were sharp.
        var shadow = new Shadow(new Vector2(0, 6), 4, new RecipeColor(0, 0, 0, 200));
        var img = Draw(40, 40, new CircleShape { Center = new(20, 16), Radius = 10, Fill = Red, Shadow = shadow });

        Assert.Equal(Red, img.GetPixel(20, 16));
        var below = img.GetPixel(20, 30);          // under the shape's edge, inside the shadow
        Assert.Equal((0, 0, 0), (below.R, below.G, below.B));
        Assert.InRange(below.A, 100, 200);
        // Pixel 32 lies just beyond the sharp edge, so anything there comes from the softening; by
        // pixel 36 it must have run out.
        Assert.InRange(img.GetPixel(20, 32).A, 1, 180); // fading out
        Assert.Equal(0, img.GetPixel(20, 2).A);     // nothing above: the shadow is moved down
        Assert.Equal(0, img.GetPixel(20, 36).A);
    }

    [Fact]
    public void Scaled_rasterising_doubles_the_size_and_keeps_the_picture()
    {
        // At scale 2 the centre 5.25 becomes 10.5, the middle of pixel 10, the radius becomes 8
        // and the stroke 2. The outline then covers the distances 7 to 9, and pixel 18 sits in its
        // middle.
        var recipe = new SpriteRecipe
        {
            Name = "t", Width = 20, Height = 10,
            Shapes = [new CircleShape { Center = new(5.25f, 5.25f), Radius = 4, Fill = Red, Outline = new Outline(Blue, 1) }],
        };

        var big = SpriteRasterizer.Rasterize(recipe, 2f);

        Assert.Equal((40, 20), (big.Width, big.Height));
        Assert.Equal(Red, big.GetPixel(10, 10));
        Assert.Equal(Blue, big.GetPixel(10 + 8, 10));
        Assert.Equal(0, big.GetPixel(30, 10).A);
        // A scale of 0 would leave no picture, so it has to be refused with an exception.
        Assert.Throws<ArgumentOutOfRangeException>(() => SpriteRasterizer.Rasterize(recipe, 0f));
    }

    [Fact]
    public void Shapes_reaching_past_the_border_are_clipped_and_an_empty_recipe_is_transparent()
    {
        // The circle's centre is the picture's corner and its radius 50 reaches far past all 10
        // pixels. The shadow is pushed to (-100, -100), wholly outside, and must be cut off
        // without an error.
        var img = Draw(10, 10, new CircleShape { Center = new(0, 0), Radius = 50, Fill = Red, Shadow = new Shadow(new(-100, -100), 5, RecipeColor.Black) });
        Assert.Equal(Red, img.GetPixel(9, 9));

        var empty = Draw(3, 2);
        // Checks all 24 bytes, colour as well as alpha: untouched pixels are zero throughout.
        Assert.All(empty.Pixels, b => Assert.Equal(0, b));
    }
}

/// <summary>
/// Holds the rasterizer to one rule: splitting the rows into bands must not change the result,
/// whatever a shape or its shadow needs from rows outside its band.
/// </summary>
public class RasterizerBandTests
{
    [Fact]
    public void A_picture_drawn_in_bands_of_rows_is_the_picture_drawn_in_one_pass()
    {
        // Shapes that cross many band edges: a blurred shadow, a gradient, an outline, see-through overlaps, a scale.
        var recipe = new SpriteRecipe
        {
            Name = "bands",
            Width = 190,
            Height = 157,
            Shapes =
            [
                new RoundedRectShape { Position = new(3, 5), Size = new(180, 140), Radius = 18, Gradient = new LinearGradient(new(255, 200, 80), new(120, 40, 20), 70) },
                new CircleShape { Center = new(70, 60), Radius = 45, Fill = new(40, 120, 255, 180), Shadow = new Shadow(new(4, 7), 9, new(0, 0, 0, 120)) },
                new PolygonShape { Points = [new(100, 10), new(185, 80), new(120, 150), new(60, 120)], Fill = new(255, 255, 255, 90), Outline = new Outline(new(30, 20, 10), 5) },
                new EllipseShape { Center = new(130, 100), Radii = new(50, 22), Rotation = 30, Fill = new(200, 30, 60, 200) },
            ],
        };
        // 1.37 brings the edges to fractional positions and gives another height, so the band
        // borders cut the shapes at other places.
        foreach (var scale in new[] { 1f, 1.37f })
        {
            var onePass = SpriteRasterizer.Rasterize(recipe, scale, inBands: false);
            var banded = SpriteRasterizer.Rasterize(recipe, scale, inBands: true);
            // Guards the test itself: a picture that fitted into one band would make both ways the
            // same and prove nothing.
            Assert.True(onePass.Height > SpriteRasterizer.BandRows * 4, "the picture spans several bands");
            // Every fourth byte, from index 3 on, is an alpha. At least one opaque pixel shows
            // that two blank pictures are not being compared.
            Assert.Contains(onePass.Pixels.Where((_, i) => i % 4 == 3), a => a == 255);
            // Equal byte for byte, with no tolerance, so even a rounding difference at a band
            // border fails.
            Assert.Equal(onePass.Pixels, banded.Pixels);
        }
    }
}
