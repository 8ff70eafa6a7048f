using System.Collections.Concurrent;
using Plateful.Platform;

namespace Plateful.Game.Tests.Art;

/// <summary>
/// The game's art catalog and its sprites drawn at their own size, made once for the art tests that run side by
/// side (the catalog's own checks, the review sheets, the arena sheets): whichever asks first draws a sprite, the
/// others use that picture. Only ever read from.
/// </summary>
internal static class CatalogArt
{
    private static readonly Lazy<SpriteLibrary> library = new(() =>
    {
        var catalog = new SpriteLibrary();
        ArtCatalog.LoadSprites(catalog);
        return catalog;
    });

    private static readonly ConcurrentDictionary<string, Lazy<RgbaImage>> drawn = new(StringComparer.Ordinal);

    public static SpriteLibrary Library => library.Value;

    /// <summary>The catalog's sprite of that name drawn at 1x.</summary>
    public static RgbaImage Drawn(string name) =>
        drawn.GetOrAdd(name, n => new Lazy<RgbaImage>(() => SpriteRasterizer.Rasterize(Library.Get(n).Recipe))).Value;

    /// <summary>Every sprite of the catalog drawn at 1x, in the catalog's order (drawn side by side).</summary>
    public static IReadOnlyList<RgbaImage> DrawnAll() =>
        Library.Names.AsParallel().AsOrdered().Select(Drawn).ToList();
}
