using System.Text.Json;
using System.Text.Json.Nodes;

namespace Plateful.Platform;

/// <summary>
/// The key-value preference store: ints, floats and strings in one JSON file in the data folder.
/// Changes are kept in memory and written whole at the end of a frame in which something changed, and at quit.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly IFileSystem _files;
    private readonly Logger _log;
    private readonly string _path;

    public Preferences(string dataFolder, IFileSystem files, Logger log)
    {
        _files = files;
        _log = log;
        _path = Path.Combine(dataFolder, FileName);
        Load();
    }

    public bool IsDirty { get; private set; }

    public string FilePath => _path;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores a float; infinities and NaN are refused, since the file could not hold them.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, $"The preference '{key}' must be a finite number.");
        }
        Set(key, value);
    }

    public void SetString(string key, string value) => Set(key, value ?? string.Empty);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            IsDirty = true;
        }
    }

    public void DeleteAll()
    {
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>Writes the store now.</summary>
    public void Save()
    {
        if (SavesBlocked)
        {
            return; // the file there could not be read: it is not written over
        }
        var root = new JsonObject();
        foreach (var (key, value) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            root[key] = value switch
            {
                int i => new JsonObject { ["int"] = i },
                float f => new JsonObject { ["float"] = f },
                string s => new JsonObject { ["string"] = s },
                _ => null,
            };
        }
        try
        {
            _files.WriteAllTextAtomic(_path, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            IsDirty = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not write the preferences to {_path}", ex);
        }
    }

    /// <summary>Saves when something changed since the last write.</summary>
    public void Flush()
    {
        if (IsDirty)
        {
            Save();
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }
        _values[key] = value;
        IsDirty = true;
    }

    /// <summary>
    /// True when the file is there but could not be opened (permissions): it is not bad, so it is neither moved
    /// aside nor written over, and the game goes on without saving its preferences.
    /// </summary>
    public bool SavesBlocked { get; private set; }

    // The read side: every readable entry is kept and a bad one dropped (the file as it was kept aside); only a file
    // that is no JSON object at all is set aside whole.
    private void Load()
    {
        if (!_files.Exists(_path))
        {
            return;
        }
        string text;
        try
        {
            text = _files.ReadAllText(_path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            SavesBlocked = true;
            _log.Error($"The preferences file {_path} cannot be opened ({(ex is UnauthorizedAccessException ? "permission denied" : ex.Message)}); "
                + "it is left as it is and the game goes on without saving its preferences");
            return;
        }
        var dropped = new List<string>();
        try
        {
            foreach (var (k, v) in PreferencesReader.Read(text, dropped))
            {
                _values[k] = v;
            }
        }
        catch (JsonException ex)
        {
            var moved = KeepAside();
            _log.Error($"The preferences file {_path} could not be read and was moved to {moved ?? "(nowhere)"}; starting with empty preferences", ex);
            _values.Clear();
            return;
        }
        if (dropped.Count > 0)
        {
            // Copied, not moved: until the repaired store is written, the file in place still holds the good entries.
            var moved = KeepAside(copy: true);
            _log.Error($"The preferences file {_path} held {dropped.Count} entr{(dropped.Count == 1 ? "y" : "ies")} that could not be read, dropped "
                + $"({string.Join("; ", dropped.Take(5))}{(dropped.Count > 5 ? "; ..." : "")}); every other entry is kept, the file as it was is {moved ?? "not kept"}");
            Save(); // the repaired store replaces the file at once, so the repair is made (and told) once
        }
    }

    // Moves (or copies) the file aside under the next free ".bad" name; the name of the copy, or null.
    private string? KeepAside(bool copy = false)
    {
        try
        {
            return copy ? BadFiles.CopyAside(_files, _path) : BadFiles.MoveAside(_files, _path);
        }
        catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not keep the preferences file {_path} aside", moveEx);
            return null;
        }
    }

    /// <summary>The readable values of a preferences file's text (see <see cref="PreferencesReader"/>).</summary>
    internal static Dictionary<string, object> Read(string text) => PreferencesReader.Read(text);
}
