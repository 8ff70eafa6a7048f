using Plateful.Game.Tests.Kitchen;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Art;

/// <summary>
/// One review sheet per arena, so a whole arena's art is seen at once: the kitchen as it is drawn a few seconds into
/// a level (painted here from the frame's draw list, without its texts), then every item of the arena with its
/// upgrade levels 0 to 3 side by side, the arena's other sprites (its room, dishes, plates, machines), and its
/// upgrade cards, each card's four levels side by side. Every arena's layout is checked and the fast food's sheet is
/// built in every run; with PLATEFUL_CONTACT_SHEETS set to a folder all five are built and written there as
/// "arena01.png" to "arena05.png" (tools/art/contact_sheets.py runs this with the folder it is given).
/// </summary>
public class ArenaContactSheets
{
    private const int SheetWidth = 1420;
    private const int Gap = 14;
    private static readonly RecipeColor Backdrop = RecipeColor.FromHex("#6F8FA6");
    private static readonly RecipeColor Band = RecipeColor.FromHex("#2E3A44");
    private static readonly RecipeColor CardTint = RecipeColor.FromHex("#F3D7AA");

    /// <summary>"a01_pan_egg_2" -> "a01_pan_egg"; null for a name that does not end in a level (0 to 3).</summary>
    private static string? LevelBase(string name) =>
        name.Length > 2 && name[^2] == '_' && name[^1] is >= '0' and <= '3' ? name[..^2] : null;

    private static readonly (int Arena, string Kitchen, string[] Prefixes)[] Arenas =
    [
        (1, "Arena01", ["a01_", "a1_"]),
        (2, "Arena02", ["a02_"]),
        (3, "Arena03", ["a03_"]),
        (4, "Arena04", ["a04_"]),
        (5, "Arena05", ["a05_"]),
    ];

    /// <summary>An arena's sprites as the sheet lays them out: items with their levels, the others, and the cards with theirs.</summary>
    private static (List<List<string>> Levelled, List<string> Others, List<List<string>> Cards) Sections(IReadOnlyList<string> names, int arena, string[] prefixes)
    {
        var own = names.Where(n => prefixes.Any(p => n.StartsWith(p, StringComparison.Ordinal))).ToList();
        var levelled = own.Where(n => LevelBase(n) is not null).GroupBy(n => LevelBase(n)!)
            .Where(g => g.Count() > 1).Select(g => g.OrderBy(n => n, StringComparer.Ordinal).ToList()).ToList();
        var inGroups = levelled.SelectMany(g => g).ToHashSet(StringComparer.Ordinal);
        var others = own.Where(n => !inGroups.Contains(n)).ToList();
        var cardPrefix = $"upg_a{arena:00}_";
        var cards = names.Where(n => n.StartsWith(cardPrefix, StringComparison.Ordinal))
            .GroupBy(n => LevelBase(n) ?? n)
            .Select(g => g.OrderBy(n => n, StringComparer.Ordinal).ToList()).ToList();
        return (levelled, others, cards);
    }

    // The sheet shows an arena's items with their levels side by side, and every upgrade card with its four levels
    // (the machine has one picture).
    [Fact]
    public void Each_arena_sheet_lays_out_every_item_and_card_with_its_four_levels()
    {
        var library = new SpriteLibrary();
        ArtCatalog.LoadSprites(library);
        foreach (var (arena, _, prefixes) in Arenas)
        {
            var (levelled, others, cards) = Sections(library.Names, arena, prefixes);
            Assert.NotEmpty(others);
            Assert.True(levelled.Count(g => g.Count == 4) >= 10, $"arena {arena}: few items with four levels");
            var (food, kitchen, _) = Plateful.Game.Upgrades.UpgradeScene.CardCounts(arena);
            var levelledCards = cards.Where(g => g.Count > 1).ToList();
            Assert.Equal(food + kitchen, levelledCards.Count);
            Assert.All(levelledCards, g => Assert.Equal(4, g.Count));
        }
    }

    // The sheet itself: the fast food's always (so the painting is checked), every arena's when they are asked for.
    [Fact]
    public void An_arena_sheet_shows_its_kitchen_items_by_level_other_sprites_and_cards()
    {
        var folder = Environment.GetEnvironmentVariable("PLATEFUL_CONTACT_SHEETS");
        foreach (var (arena, kitchen, prefixes) in string.IsNullOrEmpty(folder) ? Arenas[..1] : Arenas)
        {
            var sheet = BuildSheet(arena, kitchen, prefixes, out var view);
            Assert.True(sheet.Height > view.Height + 200, $"arena {arena}: the sheet shows nothing beside the kitchen");
            Assert.True(Enumerable.Range(0, 64).Any(i => view.GetPixel(20 * i, 360) != view.GetPixel(0, 0)), $"arena {arena}: the kitchen is blank");
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
                PngWriter.WriteFile(sheet, Path.Combine(folder, $"arena{arena:00}.png"));
            }
        }
    }

    private static RgbaImage BuildSheet(int arena, string kitchen, string[] prefixes, out RgbaImage view)
    {
        using var host = new KitchenHost();
        host.Game.LoadScene(kitchen);
        host.Host.RunSeconds(8f);
        view = PaintFrame(host.Engine.Renderer.Build());
        var library = host.Engine.Sprites;
        var (levelled, others, cards) = Sections(library.Names, arena, prefixes);
        // The kitchen's library holds the catalog's recipes: their 1x pictures are the ones the catalog tests drew.
        RgbaImage Picture(string name) => CatalogArt.Library.TryGet(name, out var same) && same.Recipe == library.Get(name).Recipe
            ? CatalogArt.Drawn(name)
            : SpriteRasterizer.Rasterize(library.Get(name).Recipe);
        var sections = new List<List<RgbaImage>>
        {
            new() { view },
            levelled.AsParallel().AsOrdered().Select(g => Strip(g.Select(Picture).ToList(), null)).ToList(),
            others.AsParallel().AsOrdered().Select(Picture).ToList(),
            cards.AsParallel().AsOrdered().Select(g => Strip(g.Select(Picture).ToList(), CardTint)).ToList(),
        };
        return Sheet(sections);
    }

    /// <summary>The frame's sprites and plain rectangles painted in order on the 1280x720 screen (texts are left out).</summary>
    internal static RgbaImage PaintFrame(RenderList list)
    {
        var screen = new RgbaImage(ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight);
        Fill(screen, RecipeColor.FromHex("#000000"));
        var cache = new Dictionary<(string, int, int), RgbaImage>();
        foreach (ref readonly var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Clear:
                    Fill(screen, Rgba(c.Color));
                    break;
                case DrawKind.Rect:
                    var tint = Rgba(c.Color);
                    for (var y = (int)c.Bounds.Y; y < (int)(c.Bounds.Y + c.Bounds.Height); y++)
                        for (var x = (int)c.Bounds.X; x < (int)(c.Bounds.X + c.Bounds.Width); x++)
                            Put(screen, x, y, tint);
                    break;
                case DrawKind.Sprite when c.Sprite is { } sprite && c.Size.X >= 1f && c.Size.Y >= 1f && c.Color.A > 0f:
                    var (w, h) = ((int)MathF.Round(c.Size.X), (int)MathF.Round(c.Size.Y));
                    if (!cache.TryGetValue((sprite.Name, w, h), out var image))
                        cache[(sprite.Name, w, h)] = image = SpriteRasterizer.Rasterize(sprite.Recipe, c.Size.X / sprite.Width);
                    var left = (int)MathF.Round(c.Position.X - c.Pivot.X * c.Size.X);
                    var top = (int)MathF.Round(c.Position.Y - c.Pivot.Y * c.Size.Y);
                    for (var y = 0; y < image.Height; y++)
                    {
                        for (var x = 0; x < image.Width; x++)
                        {
                            var p = image.GetPixel(c.FlipX ? image.Width - 1 - x : x, c.FlipY ? image.Height - 1 - y : y);
                            if (p.A == 0)
                                continue;
                            Put(screen, left + x, top + y, new RecipeColor(
                                (byte)(p.R * c.Color.R), (byte)(p.G * c.Color.G), (byte)(p.B * c.Color.B), (byte)(p.A * c.Color.A)));
                        }
                    }
                    break;
            }
        }
        return screen;
    }

    /// <summary>Pictures side by side on one strip (a card's levels on the card's own tint, or on none).</summary>
    private static RgbaImage Strip(IReadOnlyList<RgbaImage> images, RecipeColor? tint)
    {
        var strip = new RgbaImage(images.Sum(i => i.Width) + Gap / 2 * (images.Count + 1), images.Max(i => i.Height) + Gap);
        if (tint is { } t)
            Fill(strip, t);
        var x = Gap / 2;
        foreach (var image in images)
        {
            Blit(strip, image, x, Gap / 2);
            x += image.Width + Gap / 2;
        }
        return strip;
    }

    /// <summary>The sections one under another, each a flow of pictures, a dark band between two.</summary>
    private static RgbaImage Sheet(IReadOnlyList<List<RgbaImage>> sections)
    {
        var places = new List<(RgbaImage Image, int X, int Y)>();
        var bands = new List<int>();
        var y = Gap;
        foreach (var section in sections)
        {
            int x = Gap, rowHeight = 0;
            foreach (var image in section)
            {
                if (x + image.Width + Gap > SheetWidth && x > Gap)
                {
                    x = Gap;
                    y += rowHeight + Gap;
                    rowHeight = 0;
                }
                places.Add((image, x, y));
                x += image.Width + Gap;
                rowHeight = Math.Max(rowHeight, image.Height);
            }
            y += rowHeight + Gap;
            bands.Add(y);
            y += 6 + Gap;
        }
        var width = Math.Max(SheetWidth, places.Max(p => p.X + p.Image.Width + Gap));
        var sheet = new RgbaImage(width, y);
        Fill(sheet, Backdrop);
        foreach (var band in bands.SkipLast(1))
            for (var by = band; by < band + 6; by++)
                for (var bx = 0; bx < width; bx++)
                    sheet.SetPixel(bx, by, Band);
        foreach (var (image, x, py) in places)
            Blit(sheet, image, x, py);
        return sheet;
    }

    private static RecipeColor Rgba(Color c) =>
        new((byte)(255 * Math.Clamp(c.R, 0f, 1f)), (byte)(255 * Math.Clamp(c.G, 0f, 1f)), (byte)(255 * Math.Clamp(c.B, 0f, 1f)), (byte)(255 * Math.Clamp(c.A, 0f, 1f)));

    private static void Fill(RgbaImage image, RecipeColor c)
    {
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
                image.SetPixel(x, y, c);
    }

    private static void Blit(RgbaImage dst, RgbaImage src, int ox, int oy)
    {
        var (from, to) = (src.Pixels, dst.Pixels);
        for (var y = 0; y < src.Height; y++)
        {
            for (var x = 0; x < src.Width; x++)
            {
                var i = (y * src.Width + x) * 4;
                var a = from[i + 3];
                if (a == 255 && ox + x >= 0 && oy + y >= 0 && ox + x < dst.Width && oy + y < dst.Height)
                {
                    // An opaque pixel stands as it is.
                    var j = ((oy + y) * dst.Width + ox + x) * 4;
                    (to[j], to[j + 1], to[j + 2], to[j + 3]) = (from[i], from[i + 1], from[i + 2], 255);
                }
                else if (a != 0)
                {
                    Put(dst, ox + x, oy + y, new RecipeColor(from[i], from[i + 1], from[i + 2], a));
                }
            }
        }
    }

    /// <summary>Lays a straight-alpha colour over the pixel, when the pixel is on the image.</summary>
    private static void Put(RgbaImage dst, int x, int y, RecipeColor s)
    {
        if (s.A == 0 || x < 0 || y < 0 || x >= dst.Width || y >= dst.Height)
            return;
        var d = dst.GetPixel(x, y);
        var a = s.A / 255f;
        var outA = a + d.A / 255f * (1 - a);
        dst.SetPixel(x, y, new RecipeColor(
            (byte)MathF.Round(s.R * a + d.R * (1 - a)),
            (byte)MathF.Round(s.G * a + d.G * (1 - a)),
            (byte)MathF.Round(s.B * a + d.B * (1 - a)),
            (byte)MathF.Round(255 * outA)));
    }
}
