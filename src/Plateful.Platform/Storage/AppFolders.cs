namespace Plateful.Platform;

/// <summary>The two folders the game reads and writes: the player's data folder and the bundled streaming assets.</summary>
public sealed class AppFolders
{
    public const string DataDirVariable = "PLATEFUL_DATA_DIR";

    public AppFolders(string persistentDataPath, string streamingAssetsPath)
    {
        PersistentDataPath = Path.GetFullPath(persistentDataPath);
        StreamingAssetsPath = Path.GetFullPath(streamingAssetsPath);
        Directory.CreateDirectory(PersistentDataPath);
    }

    public string PersistentDataPath { get; }
    public string StreamingAssetsPath { get; }

    /// <summary>
    /// The data folder a player's game uses: the given override, else $PLATEFUL_DATA_DIR, else
    /// $XDG_DATA_HOME/plateful, else ~/.local/share/plateful.
    /// </summary>
    public static string DefaultDataPath(string? overridePath = null)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            return overridePath;
        }
        var env = Environment.GetEnvironmentVariable(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(env))
        {
            return env;
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg))
        {
            return Path.Combine(xdg, "plateful");
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "plateful");
    }

    /// <summary>The streaming-assets folder beside the executable.</summary>
    public static string DefaultStreamingAssetsPath() => Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
}
