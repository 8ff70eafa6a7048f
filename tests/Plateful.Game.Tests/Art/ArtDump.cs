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

    [Fact]
    public void Review_sheets_show_every_sprite_and_the_small_ones_at_twice_their_size()
    {
        var library = new SpriteLibrary();
        ArtCatalog.LoadSprites(library);
        var recipes = library.Names.Select(n => library.Get(n).Recipe).ToList();
        var images = recipes.AsParallel().AsOrdered().Select(r => SpriteRasterizer.Rasterize(r)).ToList();
        var small = Enumerable.Range(0, recipes.Count).Where(i => recipes[i].Width <= 200 && recipes[i].Height <= 260).ToList();
        var zoomed = small.AsParallel().AsOrdered().Select(i => SpriteRasterizer.Rasterize(recipes[i], 2f)).ToList();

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

        var names = recipes.Select(r => r.Name).ToList();
        var sheets = new (string Name, Func<RgbaImage> Build)[]
        {
            ("contact-sheet", () => CheckedSheet(images, Backdrop, names)),
            ("contact-sheet-light", () => CheckedSheet(images, BackdropAlt, names)),
            ("contact-sheet-2x", () => CheckedSheet(zoomed, Backdrop, small.Select(i => names[i]).ToList())),
        }.AsParallel().Select(s => (s.Name, Sheet: s.Build())).ToList();

        var setting = Environment.GetEnvironmentVariable("PLATEFUL_DUMP_ART");
        if (string.IsNullOrEmpty(setting))
            return;
        var folder = Path.IsPathRooted(setting) ? setting : Path.Combine(Path.GetTempPath(), "plateful-art");
        Directory.CreateDirectory(folder);
        for (var i = 0; i < recipes.Count; i++)
            PngWriter.WriteFile(images[i], Path.Combine(folder, recipes[i].Name + ".png"));
        foreach (var (name, sheet) in sheets)
            PngWriter.WriteFile(sheet, Path.Combine(folder, name + ".png"));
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
        for (var y = 0; y < src.Height; y++)
        {
            for (var x = 0; x < src.Width; x++)
            {
                var s = src.GetPixel(x, y);
                if (s.A > 0)
                    dst.SetPixel(ox + x, oy + y, Over(s, dst.GetPixel(ox + x, oy + y)));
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
