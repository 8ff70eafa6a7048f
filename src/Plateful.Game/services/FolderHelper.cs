using Plateful.Platform;

namespace Plateful.Game.Services;

/// <summary>
/// The app's private folder "pFiles" beside the player's data: made the first time the helper is used, its
/// absolute path kept in <see cref="ap"/>. A folder that cannot be made is logged as a warning. Nothing reads it.
/// </summary>
public static class FolderHelper
{
    public const string FolderName = "pFiles";

    /// <summary>The private folder's absolute path, once the helper has been used (null before, or after a failure).</summary>
    public static string? ap { get => apSlot.Value; set => apSlot.Value = value; }
    private static readonly EngineLocal<string?> apSlot = new(default(string?));

    private static bool _used { get => usedSlot.Value; set => usedSlot.Value = value; }

    private static readonly EngineLocal<bool> usedSlot = new(default(bool));

    /// <summary>The first use makes the folder in the engine's data folder and keeps its path; later uses do nothing.</summary>
    public static void Use(Engine engine)
    {
        if (_used)
        {
            return;
        }
        _used = true;
        try
        {
            var path = Path.GetFullPath(Path.Combine(engine.Folders.PersistentDataPath, FolderName));
            Directory.CreateDirectory(path);
            ap = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            engine.Log.Warning("The app's private folder could not be made: " + e.Message);
        }
    }
}
