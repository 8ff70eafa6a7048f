using System.Reflection;
using Plateful.Platform;

namespace Plateful.Game;

/// <summary>The game's sound set: every recipe embedded under "art/sounds/", synthesised into a library.</summary>
public static class SoundCatalog
{
    public const string ResourcePrefix = "art/sounds/";

    public const string Click = "click";
    public const string Coin = "coin";
    public const string Fail = "fail";
    public const string Success = "success";
    public const string MusicHub = "music_hub";

    private static Assembly Assembly => typeof(SoundCatalog).Assembly;

    /// <summary>Names of the embedded recipe files, in a stable order.</summary>
    public static IReadOnlyList<string> ResourceNames { get; } = Assembly.GetManifestResourceNames()
        .Where(n => n.StartsWith(ResourcePrefix, StringComparison.Ordinal)
                    && n.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
        .Order(StringComparer.Ordinal)
        .ToArray();

    /// <summary>
    /// Starts reading every embedded recipe, one after another on a thread of their own, so they leave the worker
    /// threads to the sprites and the first scene, which start-up waits for; the library registers them the first
    /// time it is asked for a sound. The files are the embedded ones the tests check.
    /// </summary>
    public static void LoadSoundsLater(SoundLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        library.AddLater(Task.Factory.StartNew<IReadOnlyList<IReadOnlyList<AudioClip>>>(
            () => ResourceNames.Select(resource => ReadOne(library, resource)).ToArray(),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));
    }

    /// <summary>
    /// Reads and checks every embedded recipe into <paramref name="library"/> (the clips render on first use);
    /// returns the sound names. The files are read side by side and registered in their stable order.
    /// </summary>
    public static IReadOnlyList<string> LoadSounds(SoundLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        var names = new List<string>();
        foreach (var clips in Read(library))
        {
            names.AddRange(library.Add(clips));
        }

        return names;
    }

    private static IReadOnlyList<AudioClip>[] Read(SoundLibrary library) =>
        InParallel.Map(ResourceNames, resource => ReadOne(library, resource));

    private static IReadOnlyList<AudioClip> ReadOne(SoundLibrary library, string resource)
    {
        using Stream stream = Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"Embedded sound '{resource}' could not be opened.");
        return library.Prepare(stream, Path.GetFileNameWithoutExtension(resource));
    }
}
