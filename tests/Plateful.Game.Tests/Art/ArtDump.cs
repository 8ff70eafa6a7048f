using Plateful.Platform;

namespace Plateful.Game.Tests.Art;

/// <summary>
/// Art review: with PLATEFUL_DUMP_ART set, writes every sprite as a PNG plus a contact sheet of them
/// all to the temp folder's "plateful-art" (or to the folder the variable names, when it is a path).
/// </summary>
public class ArtDump
{
    private static readonly RecipeColor Backdrop = RecipeColor.FromHex("#6F8FA6");
    private static readonly RecipeColor BackdropAlt = RecipeColor.FromHex("#F3E6CF");

    [Fact]
    public void Dump_sprites_for_review()
    {
        var setting = Environment.GetEnvironmentVariable("PLATEFUL_DUMP_ART");
        if (string.IsNullOrEmpty(setting))
            return;
        var folder = Path.IsPathRooted(setting) ? setting : Path.Combine(Path.GetTempPath(), "plateful-art");
        Directory.CreateDirectory(folder);

        var library = new SpriteLibrary();
        ArtCatalog.LoadSprites(library);
        var images = new List<RgbaImage>();
        foreach (var name in library.Names)
        {
            var image = SpriteRasterizer.Rasterize(library.Get(name).Recipe);
            PngWriter.WriteFile(image, Path.Combine(folder, name + ".png"));
            images.Add(image);
        }
        PngWriter.WriteFile(ContactSheet(images, 1400, Backdrop), Path.Combine(folder, "contact-sheet.png"));
        PngWriter.WriteFile(ContactSheet(images, 1400, BackdropAlt), Path.Combine(folder, "contact-sheet-light.png"));

        // Small items at twice their size, to judge edges and faces up close.
        var zoomed = library.Names.Select(n => library.Get(n).Recipe)
            .Where(r => r.Width <= 200 && r.Height <= 260)
            .Select(r => SpriteRasterizer.Rasterize(r, 2f))
            .ToList();
        PngWriter.WriteFile(ContactSheet(zoomed, 1400, Backdrop), Path.Combine(folder, "contact-sheet-2x.png"));
    }

    /// <summary>Lays the images out in rows on a flat backdrop.</summary>
    private static RgbaImage ContactSheet(IReadOnlyList<RgbaImage> images, int maxWidth, RecipeColor backdrop)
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
        for (var py = 0; py < sheet.Height; py++)
        {
            for (var px = 0; px < sheet.Width; px++)
                sheet.SetPixel(px, py, backdrop);
        }
        for (var i = 0; i < images.Count; i++)
            Blit(sheet, images[i], places[i].X, places[i].Y);
        return sheet;
    }

    private static void Blit(RgbaImage dst, RgbaImage src, int ox, int oy)
    {
        for (var y = 0; y < src.Height; y++)
        {
            for (var x = 0; x < src.Width; x++)
            {
                var s = src.GetPixel(x, y);
                var d = dst.GetPixel(ox + x, oy + y);
                var a = s.A / 255f;
                dst.SetPixel(ox + x, oy + y, new RecipeColor(
                    (byte)MathF.Round(s.R * a + d.R * (1 - a)),
                    (byte)MathF.Round(s.G * a + d.G * (1 - a)),
                    (byte)MathF.Round(s.B * a + d.B * (1 - a))));
            }
        }
    }
}
