namespace Plateful.Platform;

/// <summary>The two folders the game reads and writes: the player's data folder and the bundled streaming assets.</summary>
public sealed class AppFolders
{
    public const string DataDirVariable = "PLATEFUL_DATA_DIR";

    public AppFolders(string persistentDataPath, string streamingAssetsPath)
    {
        PersistentDataPath = Path.GetFullPath(persistentDataPath);
        StreamingAssetsPath = streamingAssetsPath.StartsWith("file://", StringComparison.OrdinalIgnoreCase)
            ? streamingAssetsPath
            : Path.GetFullPath(streamingAssetsPath);
        Directory.CreateDirectory(PersistentDataPath);
    }

    /// <summary>The local path of a file in the streaming assets (the folder may be given as a file:// URL).</summary>
    public string StreamingAssetPath(string relativePath)
    {
        var root = StreamingAssetsPath.StartsWith("file://", StringComparison.OrdinalIgnoreCase)
            ? new Uri(StreamingAssetsPath).LocalPath
            : StreamingAssetsPath;
        return Path.Combine(root, relativePath.Replace('\\', '/'));
    }

    public bool StreamingAssetExists(string relativePath) => File.Exists(StreamingAssetPath(relativePath));

    /// <summary>Reads a bundled text file whole.</summary>
    public string ReadStreamingAssetText(string relativePath) => File.ReadAllText(StreamingAssetPath(relativePath));

    /// <summary>
    /// A text that identifies this installation: made once and kept in the data folder ("device_id").
    /// </summary>
    public string DeviceUniqueIdentifier
    {
        get
        {
            var path = Path.Combine(PersistentDataPath, "device_id");
            try
            {
                if (File.Exists(path))
                {
                    var id = File.ReadAllText(path).Trim();
                    if (id.Length > 0)
                    {
                        return id;
                    }
                }
                var fresh = Guid.NewGuid().ToString("N");
                new RealFileSystem().WriteAllTextAtomic(path, fresh);
                return fresh;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return "unknown-device";
            }
        }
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

    /// <summary>
    /// Why <paramref name="path"/> cannot be the data folder (it is a file, lies under a file, cannot be created),
    /// or null when it can; <paramref name="readOnly"/> says it exists but nothing can be written in it (the game
    /// then runs without saving). Creates the folder when it is missing.
    /// </summary>
    public static string? DataFolderProblem(string path, out bool readOnly)
    {
        readOnly = false;
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return "it is not a usable path (" + ex.Message + ")";
        }
        if (File.Exists(full))
        {
            return "it is a file, not a folder";
        }
        for (var up = Path.GetDirectoryName(full); !string.IsNullOrEmpty(up); up = Path.GetDirectoryName(up))
        {
            if (File.Exists(up))
            {
                return $"it lies under '{up}', which is a file";
            }
        }
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (UnauthorizedAccessException)
        {
            return "it cannot be created (permission denied)";
        }
        catch (IOException ex)
        {
            return "it cannot be created (" + ex.Message + ")";
        }
        // Whether anything can be written there: a probe file made and removed again.
        var probe = Path.Combine(full, ".plateful-probe-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            readOnly = true;
        }
        return null;
    }

    /// <summary>The streaming-assets folder beside the executable.</summary>
    public static string DefaultStreamingAssetsPath() => Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
}
