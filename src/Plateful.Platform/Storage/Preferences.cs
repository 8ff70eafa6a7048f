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

    private void Load()
    {
        if (!_files.Exists(_path))
        {
            return;
        }
        try
        {
            foreach (var (k, v) in Read(_files.ReadAllText(_path)))
            {
                _values[k] = v;
            }
        }
        catch (JsonException ex)
        {
            var bad = _path + ".bad";
            try
            {
                _files.Move(_path, bad);
            }
            catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException)
            {
                _log.Error($"Could not move the unreadable preferences aside to {bad}", moveEx);
            }
            _log.Error($"The preferences file {_path} could not be read and was moved to {bad}; starting with empty preferences", ex);
            _values.Clear();
        }
    }

    // The file is one object of one-entry objects; anything deeper is not ours. A key given twice is refused
    // with the rest of the file: the store never writes one, so such a file was not written by us.
    private static readonly JsonDocumentOptions readOptions = new() { MaxDepth = 3, AllowDuplicateProperties = false };

    /// <summary>The values of a preferences file's text; <see cref="JsonException"/> when any of it does not read.</summary>
    internal static Dictionary<string, object> Read(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, readOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the file does not hold a JSON object");
            }
            return ReadEntries(doc.RootElement);
        }
        catch (InvalidOperationException ex)
        {
            // A key or text escaping half a surrogate pair ("\ud800") is valid JSON but no text.
            throw new JsonException("the file holds a key or text that is not valid text", ex);
        }
    }

    private static Dictionary<string, object> ReadEntries(JsonElement root)
    {
        var loaded = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var entry in root.EnumerateObject())
        {
            var key = entry.Name;
            JsonProperty typed = default;
            var count = 0;
            if (entry.Value.ValueKind == JsonValueKind.Object)
            {
                foreach (var p in entry.Value.EnumerateObject())
                {
                    typed = p;
                    count++;
                }
            }
            if (count != 1)
            {
                throw new JsonException($"entry '{key}' is not of the form {{\"int\"|\"float\"|\"string\": value}}");
            }
            var value = typed.Value;
            loaded[key] = typed.Name switch
            {
                "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) => i,
                "float" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) && float.IsFinite(f) => f,
                "string" when value.ValueKind == JsonValueKind.String => value.GetString()!,
                "int" or "float" or "string" => throw new JsonException($"entry '{key}' does not hold a readable {typed.Name} (a float must be finite)"),
                _ => throw new JsonException($"entry '{key}' has unknown type '{typed.Name}'"),
            };
        }
        return loaded;
    }
}
