using System.Reflection;
using Plateful.Platform;

namespace Plateful.Game;

/// <summary>The game's own art, kept as sprite recipes embedded in this assembly under "art/sprites/".</summary>
public static class ArtCatalog
{
    public const string SpriteResourcePrefix = "art/sprites/";

    // The embedded files cannot change while the process runs and a recipe is never changed once read, so they are
    // read once and every library filled after that (one per engine: a test host, the window after a restart)
    // shares the same recipes. A file that fails to read fails every load the same way.
    private static readonly Lazy<(IReadOnlyList<string> Names, IReadOnlyList<SpriteRecipe>[] Recipes)> embedded = new(ReadEmbedded);

    /// <summary>Names of the embedded sprite recipe files, in a stable order.</summary>
    public static IReadOnlyList<string> SpriteResources() =>
        typeof(ArtCatalog).Assembly.GetManifestResourceNames()
            .Where(n => n.StartsWith(SpriteResourcePrefix, StringComparison.Ordinal) && n.EndsWith(".json", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToList();

    /// <summary>
    /// Registers every embedded sprite recipe; returns the sprites added. The files are read side by side on
    /// worker threads (start-up waits for this) the first time, and registered in their stable order, so names,
    /// order and the first error are the same as reading them one by one.
    /// </summary>
    public static IReadOnlyList<Sprite> LoadSprites(SpriteLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        var (names, read) = embedded.Value;
        var added = new List<Sprite>();
        for (var i = 0; i < names.Count; i++)
        {
            added.AddRange(library.Add(read[i], names[i]));
        }
        return added;
    }

    private static (IReadOnlyList<string> Names, IReadOnlyList<SpriteRecipe>[] Recipes) ReadEmbedded()
    {
        var assembly = typeof(ArtCatalog).Assembly;
        var names = SpriteResources();
        var read = InParallel.Map(names, name =>
        {
            using var stream = assembly.GetManifestResourceStream(name)
                ?? throw new InvalidOperationException($"embedded art '{name}' could not be opened");
            return SpriteRecipeJson.Load(stream, name);
        });
        return (names, read);
    }
}
