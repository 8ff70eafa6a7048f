using System.Numerics;
using Plateful.Platform;
using Plateful.Raylib;

namespace Plateful.Window.Tests;

/// <summary>The window host's arithmetic: letterboxing, the mouse on the game's screen, radial fills, text layout, edge bleeding.</summary>
public class HostGeometryTests
{
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    [InlineData(1000, 1000, 0.78125f, 0f, 218f)]   // tall: bars above and below
    [InlineData(2000, 720, 1f, 360f, 0f)]          // wide: bars at the sides
    [InlineData(640, 480, 0.5f, 0f, 60f)]
    public void The_screen_is_scaled_uniformly_and_centred(int w, int h, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offsetX, box.OffsetX);
        Assert.Equal(offsetY, box.OffsetY);
        Assert.Equal(1280f / 720f, box.Width / box.Height, 3);
        Assert.True(box.OffsetX * 2 + box.Width <= w + 0.01f && box.OffsetY * 2 + box.Height <= h + 0.01f);
    }

    [Theory]
    [InlineData(1280, 720, 0f, 0f, 0f, 720f)]          // window top-left is the screen's top-left (y up)
    [InlineData(1280, 720, 1280f, 720f, 1280f, 0f)]
    [InlineData(1000, 1000, 500f, 499.25f, 640f, 360f)] // the picture's centre (its bar is floored to 218 px)
    [InlineData(1000, 1000, 0f, 218f, 0f, 720f)]       // the top of the picture, below the bar
    [InlineData(2000, 720, 360f, 720f, 0f, 0f)]        // bottom-left of the picture, right of the bar
    public void The_mouse_lands_on_the_game_screen_with_y_up(int w, int h, float mx, float my, float sx, float sy)
    {
        var p = Letterbox.Fit(w, h).WindowToScreen(new Vector2(mx, my));
        Assert.Equal(sx, p.X, 2);
        Assert.Equal(sy, p.Y, 2);
    }

    [Fact]
    public void A_window_of_no_size_maps_nothing()
    {
        Assert.Equal(Vector2.Zero, Letterbox.Fit(0, 0).WindowToScreen(new Vector2(10, 10)));
    }

    public static TheoryData<float, int, bool, Vector2[]> RadialCases => new()
    {
        // A quarter clockwise from the top: top centre, top-right corner, right centre.
        { 0.25f, 0, true, [new(0.5f, 0f), new(1f, 0f), new(1f, 0.5f)] },
        // A quarter counter-clockwise from the top: top centre, top-left corner, left centre.
        { 0.25f, 0, false, [new(0.5f, 0f), new(0f, 0f), new(0f, 0.5f)] },
        // Half clockwise from the right: right centre, both bottom corners, left centre.
        { 0.5f, 1, true, [new(1f, 0.5f), new(1f, 1f), new(0f, 1f), new(0f, 0.5f)] },
        // An eighth clockwise from the top ends at the top-right corner itself.
        { 0.125f, 0, true, [new(0.5f, 0f), new(1f, 0f)] },
        // Full: all four corners, back to the start.
        { 1f, 0, true, [new(0.5f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f), new(0f, 0f), new(0.5f, 0f)] },
    };

    [Theory]
    [MemberData(nameof(RadialCases))]
    public void A_radial_fill_sweeps_the_square_edge_through_its_corners(float amount, int origin, bool clockwise, Vector2[] expected)
    {
        var rim = new List<Vector2>();
        RadialFill.Rim(amount, origin, clockwise, rim);
        Assert.Equal(expected.Length, rim.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector2.Distance(expected[i], rim[i]) < 1e-4f, $"point {i}: expected {expected[i]}, got {rim[i]}");
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void An_empty_radial_fill_draws_nothing(float amount)
    {
        var rim = new List<Vector2> { Vector2.One };
        RadialFill.Rim(amount, 0, true, rim);
        Assert.Empty(rim);
    }

    /// <summary>Every character is 10 px wide.</summary>
    private static float Mono(string s) => s.Length * 10f;

    [Fact]
    public void Wrapping_breaks_at_spaces_and_splits_a_word_too_long_for_the_line()
    {
        var lines = TextLayout.Layout("one two three abcdefghijkl", new Rect(0, 0, 80, 200), 10, TextAlign.UpperLeft, true, Mono);
        Assert.Equal(["one two", "three", "abcdefgh", "ijkl"], lines.Select(l => l.Text));
        Assert.All(lines, l => Assert.True(l.Width <= 80));
        Assert.Equal([0f, 12f, 24f, 36f], lines.Select(l => l.Position.Y));
    }

    [Fact]
    public void Without_wrapping_only_line_feeds_break()
    {
        var lines = TextLayout.Layout("a long line that overflows\r\nnext", new Rect(0, 0, 50, 100), 10, TextAlign.UpperLeft, false, Mono);
        Assert.Equal(["a long line that overflows", "next"], lines.Select(l => l.Text));
    }

    [Theory]
    [InlineData(TextAlign.UpperLeft, 100f, 50f)]
    [InlineData(TextAlign.MiddleCenter, 180f, 89f)]   // (200-40)/2 ; 50 + (100-22)/2
    [InlineData(TextAlign.LowerRight, 260f, 128f)]    // 300-40 ; 150-22
    public void Alignment_places_the_block_in_its_bounds(TextAlign align, float x, float y)
    {
        // Two lines of 10 px text: 10 + 12 = 22 px tall; "abcd" is 40 px wide.
        var lines = TextLayout.Layout("abcd\nabcd", new Rect(100, 50, 200, 100), 10, align, false, Mono);
        Assert.Equal(x, lines[0].Position.X, 3);
        Assert.Equal(y, lines[0].Position.Y, 3);
        Assert.Equal(y + 12f, lines[1].Position.Y, 3);
    }

    [Fact]
    public void Transparent_pixels_take_their_neighbours_colour_and_stay_transparent()
    {
        var image = new RgbaImage(3, 1);
        image.SetPixel(0, 0, new RecipeColor(200, 100, 50, 255));
        SpriteTextures.BleedEdges(image);
        Assert.Equal(new RecipeColor(200, 100, 50, 0), image.GetPixel(1, 0));
        Assert.Equal(new RecipeColor(200, 100, 50, 0), image.GetPixel(2, 0));
        Assert.Equal(new RecipeColor(200, 100, 50, 255), image.GetPixel(0, 0));
    }
}
