using Plateful.Platform;

namespace Plateful.Testing;

/// <summary>How a <see cref="GameTestHost"/> is put together; every part is optional.</summary>
public sealed class GameTestOptions
{
    /// <summary>
    /// A data folder the caller keeps (to start the game again on the same files); created when missing and left
    /// in place on dispose. Null: a fresh temporary folder of the host's own, deleted on dispose.
    /// </summary>
    public string? DataDir { get; init; }

    /// <summary>The streaming-assets folder; null: the shipped one in the source tree.</summary>
    public string? StreamingAssetsDir { get; init; }

    /// <summary>
    /// Instead of the shipped streaming assets, an empty folder of the host's own (put a seed in it with
    /// <see cref="GameTestHost.WriteSeed"/>); ignored when <see cref="StreamingAssetsDir"/> is given.
    /// </summary>
    public bool OwnStreamingAssets { get; init; }

    /// <summary>Load the game's sprites (scenes that draw need them).</summary>
    public bool Art { get; init; }

    /// <summary>Load the game's sounds (slow: only for tests that listen).</summary>
    public bool Sounds { get; init; }

    /// <summary>
    /// Arenas of the test's own beside the game's (a stand-in sixth arena): the catalog holds them, and it refuses
    /// them as the game would at start-up (a hub slot the hub cannot place, a number or scene taken).
    /// </summary>
    public IReadOnlyList<Plateful.Game.Arenas.ArenaDefinition>? MoreArenas { get; init; }

    /// <summary>Register every scene the game has (<see cref="Plateful.Game.GameSetup.RegisterScenes"/>).</summary>
    public bool GameScenes { get; init; } = true;

    /// <summary>More scenes, or stand-ins for the game's own under the same name; registered after the game's.</summary>
    public Action<Engine>? Scenes { get; init; }

    /// <summary>
    /// Fakes, registered after the game's own first answers and before any scene loads. A fake put in with
    /// <see cref="PortRegistry.Set{T}"/> gives way to a behaviour that registers itself as its scene loads; one
    /// put in with <see cref="PortRegistry.Pin{T}"/> stays for the whole test.
    /// </summary>
    public Action<PortRegistry>? Ports { get; init; }

    /// <summary>Preferences the player already has, set before any scene loads.</summary>
    public Action<Preferences>? Prefs { get; init; }

    /// <summary>
    /// Load the static data and the player's game state (from the seed in the streaming assets, or the save in
    /// the data folder) through the real stores before the constructor returns.
    /// </summary>
    public bool LoadGameState { get; init; }

    public IClock? Clock { get; init; }
    public IRandom? Random { get; init; }
    public IFileSystem? Files { get; init; }
    public bool Debug { get; init; }
}
