using System.Reflection;
using Plateful.Platform;

namespace Plateful.Game;

/// <summary>The game's own art, kept as sprite recipes embedded in this assembly under "art/sprites/".</summary>
public static class ArtCatalog
{
    public const string SpriteResourcePrefix = "art/sprites/";

    /// <summary>Names of the embedded sprite recipe files, in a stable order.</summary>
    public static IReadOnlyList<string> SpriteResources() =>
        typeof(ArtCatalog).Assembly.GetManifestResourceNames()
            .Where(n => n.StartsWith(SpriteResourcePrefix, StringComparison.Ordinal) && n.EndsWith(".json", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToList();

    /// <summary>Registers every embedded sprite recipe; returns the sprites added.</summary>
    public static IReadOnlyList<Sprite> LoadSprites(SpriteLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        var assembly = typeof(ArtCatalog).Assembly;
        var added = new List<Sprite>();
        foreach (var name in SpriteResources())
        {
            using var stream = assembly.GetManifestResourceStream(name)
                ?? throw new InvalidOperationException($"embedded art '{name}' could not be opened");
            added.AddRange(library.LoadJson(stream, name));
        }
        return added;
    }
}
