using System.Text.Json;
using System.Text.Json.Nodes;

namespace Plateful.Platform;

/// <summary>
/// The key-value preference store: ints, floats and strings in one JSON file in the data folder.
/// Changes apply in memory at once. The file is written whole off the main thread by a background writer, at
/// most once every <see cref="WriteInterval"/> seconds of play while something changed; at once, on the calling
/// thread, by <see cref="Save"/> (the engine does so at pause, quit and at the end of a frame that wrote the saved
/// game, such as a level's end).
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly IFileSystem _files;
    private readonly Logger _log;
    private readonly string _path;
    private readonly PreferencesWriter _writer;
    private long _version;       // moves on with every change
    private long _handedVersion; // the newest change given to the background writer or written
    private float _lastHandOff;

    public Preferences(string dataFolder, IFileSystem files, Logger log)
    {
        _files = files;
        _log = log;
        _path = Path.Combine(dataFolder, FileName);
        _writer = new PreferencesWriter(_path, files);
        Load();
    }

    /// <summary>True while a change is not on disk yet.</summary>
    public bool IsDirty => _version != _writer.WrittenVersion;

    /// <summary>The shortest time, in seconds of play, between two background writes.</summary>
    public float WriteInterval { get; set; } = 2f;

    public string FilePath => _path;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) ? v switch
        {
            int i => i,
            Slot { Kind: PreferencesWriter.Kind.Int } s => s.Int,
            _ => defaultValue,
        } : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) ? v switch
        {
            float f => f,
            Slot { Kind: PreferencesWriter.Kind.Float } s => s.Float,
            _ => defaultValue,
        } : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => SetNumber(key, PreferencesWriter.Kind.Int, value, 0f);

    /// <summary>Stores a float; infinities and NaN are refused, since the file could not hold them.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, $"The preference '{key}' must be a finite number.");
        }
        SetNumber(key, PreferencesWriter.Kind.Float, 0, value);
    }

    // A number kept in its own box, which later changes of the key reuse; an unchanged value changes nothing.
    private void SetNumber(string key, PreferencesWriter.Kind kind, int i, float f)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old))
        {
            bool same = kind == PreferencesWriter.Kind.Int
                ? old is int oi ? oi == i : old is Slot { Kind: PreferencesWriter.Kind.Int } si && si.Int == i
                : old is float of ? of.Equals(f) : old is Slot { Kind: PreferencesWriter.Kind.Float } sf && sf.Float.Equals(f);
            if (same)
            {
                return;
            }
            if (old is Slot slot)
            {
                slot.Kind = kind;
                slot.Int = i;
                slot.Float = f;
                Changed();
                return;
            }
        }
        _values[key] = new Slot { Kind = kind, Int = i, Float = f };
        Changed();
    }

    public void SetString(string key, string value) => SetStringValue(key, value ?? string.Empty);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            Changed();
        }
    }

    public void DeleteAll()
    {
        _values.Clear();
        Changed();
    }

    /// <summary>
    /// Writes the store now, on this thread, and returns once the file is on disk (flushed, then renamed over the
    /// old one). A write that cannot be made is logged.
    /// </summary>
    public void Save()
    {
        if (SavesBlocked)
        {
            return; // the file there could not be read: it is not written over
        }
        var snapshot = TakeSnapshot();
        var version = snapshot.Version;
        try
        {
            _writer.WriteNow(snapshot);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not write the preferences to {_path}", ex);
        }
        finally
        {
            if (_writer.WrittenVersion < version)
            {
                // Not on disk: the background writer tries again after its interval.
                _handedVersion = _writer.WrittenVersion;
            }
        }
    }

    /// <summary>Saves now when something changed since the last write.</summary>
    public void Flush()
    {
        if (IsDirty)
        {
            Save();
        }
    }

    /// <summary>
    /// The end of a frame: a change not yet handed to the background writer goes to it once
    /// <see cref="WriteInterval"/> seconds have passed since the last hand-over (<paramref name="now"/> is the
    /// unscaled time of play). Copying the values makes nothing; the writing happens on a worker.
    /// </summary>
    internal void WriteBehind(float now)
    {
        if (SavesBlocked || _version == _handedVersion || now - _lastHandOff < WriteInterval)
        {
            return;
        }
        _lastHandOff = now;
        _writer.Post(TakeSnapshot());
    }

    /// <summary>
    /// What went wrong in the last background write, taken; the changes it held are handed over again at the next
    /// chance. Null when nothing did.
    /// </summary>
    internal Exception? TakeWriteFailure()
    {
        var failure = _writer.TakeFailure();
        if (failure is not null)
        {
            _handedVersion = _writer.WrittenVersion;
        }
        return failure;
    }

    /// <summary>Waits for a background write in hand to finish.</summary>
    public void WaitForWrites() => _writer.WaitIdle();

    private void Changed() => _version++;

    private PreferencesWriter.Snapshot TakeSnapshot()
    {
        var snapshot = _writer.Rent(_values.Count);
        snapshot.Version = _version;
        foreach (var (key, value) in _values)
        {
            var e = new PreferencesWriter.Entry { Key = key };
            switch (value)
            {
                case Slot slot:
                    e.Kind = slot.Kind;
                    e.Int = slot.Int;
                    e.Float = slot.Float;
                    break;
                case int i:
                    e.Kind = PreferencesWriter.Kind.Int;
                    e.Int = i;
                    break;
                case float f:
                    e.Kind = PreferencesWriter.Kind.Float;
                    e.Float = f;
                    break;
                case string s:
                    e.Kind = PreferencesWriter.Kind.String;
                    e.String = s;
                    break;
                default:
                    continue;
            }
            snapshot.Entries.Add(e);
        }
        _handedVersion = _version;
        return snapshot;
    }

    private void SetStringValue(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old is string s && s == value)
        {
            return;
        }
        _values[key] = value;
        Changed();
    }

    /// <summary>A number changed at run time, kept in a box of its own that later changes reuse.</summary>
    private sealed class Slot
    {
        public PreferencesWriter.Kind Kind;
        public int Int;
        public float Float;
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
            Changed(); // the repaired store differs from the file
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
