using System.Runtime.InteropServices;
using Plateful.Platform;

namespace Plateful.Game.Tests.Art;

/// <summary>
/// Art review sheets: every sprite at its size on a dark and a light backdrop, and the small ones at twice their
/// size to judge edges and faces up close. They are always built and checked; with PLATEFUL_DUMP_ART set they are
/// also written as PNGs, with every sprite on its own, to the temp folder's "plateful-art" (or to the folder the
/// variable names, when it is a path).
/// </summary>
public class ArtDump
{
    private const int SheetWidth = 1400;
    private static readonly RecipeColor Backdrop = RecipeColor.FromHex("#6F8FA6");
    private static readonly RecipeColor BackdropAlt = RecipeColor.FromHex("#F3E6CF");

    /// <summary>Every sprite at 1x (shared with the catalog's own checks) and the small ones at 2x, drawn once.</summary>
    private sealed class Drawn
    {
        public Drawn()
        {
            Recipes = CatalogArt.Library.Names.Select(n => CatalogArt.Library.Get(n).Recipe).ToList();
            Names = Recipes.Select(r => r.Name).ToList();
            Images = CatalogArt.DrawnAll();
            Small = Enumerable.Range(0, Recipes.Count).Where(i => Recipes[i].Width <= 200 && Recipes[i].Height <= 260).ToList();
            Zoomed = Small.AsParallel().AsOrdered().Select(i => SpriteRasterizer.Rasterize(Recipes[i], 2f)).ToList();
        }

        public List<SpriteRecipe> Recipes { get; }
        public List<string> Names { get; }
        public IReadOnlyList<RgbaImage> Images { get; }
        public List<int> Small { get; }
        public List<RgbaImage> Zoomed { get; }
    }

    private static readonly Lazy<Drawn> drawn = new(() => new Drawn());

    // The three sheets, each built and checked once, by its own test (side by side) or for the dump.
    private static readonly Lazy<RgbaImage> darkSheet = new(() => CheckedSheet(drawn.Value.Images, Backdrop, drawn.Value.Names));
    private static readonly Lazy<RgbaImage> lightSheet = new(() => CheckedSheet(drawn.Value.Images, BackdropAlt, drawn.Value.Names));
    private static readonly Lazy<RgbaImage> zoomedSheet = new(() =>
        CheckedSheet(drawn.Value.Zoomed, Backdrop, drawn.Value.Small.Select(i => drawn.Value.Names[i]).ToList()));

    [Fact]
    public void Review_sheets_show_every_sprite_and_the_small_ones_at_twice_their_size()
    {
        var (recipes, images, small, zoomed) = (drawn.Value.Recipes, drawn.Value.Images, drawn.Value.Small, drawn.Value.Zoomed);

        var faults = new List<string>();
        for (var i = 0; i < recipes.Count; i++)
        {
            var (recipe, image) = (recipes[i], images[i]);
            if (image.Width != recipe.Width || image.Height != recipe.Height)
                faults.Add($"'{recipe.Name}' is {image.Width}x{image.Height}, its recipe says {recipe.Width}x{recipe.Height}");
            else if (Solid(image) == 0)
                faults.Add($"'{recipe.Name}' is blank");
        }
        for (var k = 0; k < small.Count; k++)
        {
            var (recipe, big) = (recipes[small[k]], zoomed[k]);
            if (big.Width != 2 * recipe.Width || big.Height != 2 * recipe.Height)
            {
                faults.Add($"'{recipe.Name}' at 2x is {big.Width}x{big.Height}, not {2 * recipe.Width}x{2 * recipe.Height}");
                continue;
            }
            // Twice the size covers four times the area; outlines and soft edges keep it from being exact.
            var ratio = (double)Solid(big) / Math.Max(1, Solid(images[small[k]]));
            if (ratio is < 3.3 or > 4.7)
                faults.Add($"'{recipe.Name}' at 2x covers {ratio:F2} times its area at 1x");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        _ = darkSheet.Value;

        var setting = Environment.GetEnvironmentVariable("PLATEFUL_DUMP_ART");
        if (string.IsNullOrEmpty(setting))
            return;
        var folder = Path.IsPathRooted(setting) ? setting : Path.Combine(Path.GetTempPath(), "plateful-art");
        Directory.CreateDirectory(folder);
        for (var i = 0; i < recipes.Count; i++)
            PngWriter.WriteFile(images[i], Path.Combine(folder, recipes[i].Name + ".png"));
        foreach (var (name, sheet) in new[] { ("contact-sheet", darkSheet), ("contact-sheet-light", lightSheet), ("contact-sheet-2x", zoomedSheet) })
            PngWriter.WriteFile(sheet.Value, Path.Combine(folder, name + ".png"));
    }

    // The other two sheets are built and checked beside the first, each in a class of its own.
    public class LightSheet
    {
        [Fact]
        public void The_light_review_sheet_shows_every_sprite() => Assert.NotNull(lightSheet.Value);
    }

    public class ZoomedSheet
    {
        [Fact]
        public void The_twice_size_review_sheet_shows_every_small_sprite() => Assert.NotNull(zoomedSheet.Value);
    }

    /// <summary>
    /// Builds a sheet and checks that each sprite shows on it where it was placed: its most opaque pixel is on the
    /// sheet as drawn over the backdrop, so no neighbour was drawn over it and none fell off the sheet.
    /// </summary>
    private static RgbaImage CheckedSheet(IReadOnlyList<RgbaImage> images, RecipeColor backdrop, IReadOnlyList<string> names)
    {
        var (sheet, places) = ContactSheet(images, SheetWidth, backdrop);
        Assert.True(sheet.Width <= Math.Max(SheetWidth, images.Max(i => i.Width) + 32), $"sheet is {sheet.Width} wide");
        for (var i = 0; i < images.Count; i++)
        {
            var image = images[i];
            var opaque = MostOpaque(image);
            var expected = Over(image.GetPixel(opaque.X, opaque.Y), backdrop);
            Assert.True(expected == sheet.GetPixel(places[i].X + opaque.X, places[i].Y + opaque.Y),
                $"'{names[i]}' does not show on the sheet at {places[i]}");
        }
        return sheet;
    }

    private static (int X, int Y) MostOpaque(RgbaImage image)
    {
        var best = 3;
        for (var i = 3; i < image.Pixels.Length; i += 4)
        {
            if (image.Pixels[i] > image.Pixels[best])
                best = i;
        }
        return (best / 4 % image.Width, best / 4 / image.Width);
    }

    private static int Solid(RgbaImage image)
    {
        var solid = 0;
        for (var i = 3; i < image.Pixels.Length; i += 4)
        {
            if (image.Pixels[i] > 127)
                solid++;
        }
        return solid;
    }

    /// <summary>Lays the images out in rows on a flat backdrop.</summary>
    private static (RgbaImage Sheet, List<(int X, int Y)> Places) ContactSheet(IReadOnlyList<RgbaImage> images, int maxWidth, RecipeColor backdrop)
    {
        const int gap = 16;
        var places = new List<(int X, int Y)>();
        int x = gap, y = gap, rowHeight = 0, width = 0;
        foreach (var img in images)
        {
            if (x + img.Width + gap > maxWidth && x > gap)
            {
                x = gap;
                y += rowHeight + gap;
                rowHeight = 0;
            }
            places.Add((x, y));
            x += img.Width + gap;
            rowHeight = Math.Max(rowHeight, img.Height);
            width = Math.Max(width, x);
        }
        var sheet = new RgbaImage(width, y + rowHeight + gap);
        MemoryMarshal.Cast<byte, uint>(sheet.Pixels.AsSpan()).Fill(BitConverter.ToUInt32([backdrop.R, backdrop.G, backdrop.B, backdrop.A]));
        for (var i = 0; i < images.Count; i++)
            Blit(sheet, images[i], places[i].X, places[i].Y);
        return (sheet, places);
    }

    private static void Blit(RgbaImage dst, RgbaImage src, int ox, int oy)
    {
        if (ox < 0 || oy < 0 || ox + src.Width > dst.Width || oy + src.Height > dst.Height)
            throw new ArgumentOutOfRangeException(nameof(src), $"a {src.Width}x{src.Height} picture at ({ox}, {oy}) is off the {dst.Width}x{dst.Height} sheet");
        var (from, to) = (src.Pixels, dst.Pixels);
        for (var y = 0; y < src.Height; y++)
        {
            var s = y * src.Width * 4;
            var d = ((oy + y) * dst.Width + ox) * 4;
            for (var x = 0; x < src.Width; x++, s += 4, d += 4)
            {
                var a = from[s + 3];
                if (a == 0)
                    continue;
                if (a == 255)
                {
                    // Over an opaque pixel the source stands as it is.
                    (to[d], to[d + 1], to[d + 2], to[d + 3]) = (from[s], from[s + 1], from[s + 2], 255);
                    continue;
                }
                var c = Over(new RecipeColor(from[s], from[s + 1], from[s + 2], a), new RecipeColor(to[d], to[d + 1], to[d + 2], to[d + 3]));
                (to[d], to[d + 1], to[d + 2], to[d + 3]) = (c.R, c.G, c.B, c.A);
            }
        }
    }

    private static RecipeColor Over(RecipeColor s, RecipeColor d)
    {
        var a = s.A / 255f;
        return new RecipeColor(
            (byte)MathF.Round(s.R * a + d.R * (1 - a)),
            (byte)MathF.Round(s.G * a + d.G * (1 - a)),
            (byte)MathF.Round(s.B * a + d.B * (1 - a)));
    }
}
