using System.Globalization;
using System.Text.Json;

namespace Plateful.Platform;

/// <summary>
/// The local stand-in for remote configuration. The "server" is "remote_config.json" in the data folder: one JSON
/// object whose members are the keys. Text members are taken as they stand; numbers, booleans, objects and arrays
/// as their JSON text (so a data set can be written out inline); null members are left out. No file means a
/// successful fetch with no values; a file that is not a JSON object makes the fetch fail and is logged.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    public const string FileName = "remote_config.json";

    private readonly object _gate = new();
    private readonly IFileSystem _files;
    private readonly IClock _clock;
    private readonly Logger _log;
    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);
    private Dictionary<string, string>? _fetched;
    private ConfigInfo _info = new(FetchStatus.NoFetchYet, FetchFailureReason.None, DateTime.MinValue, DateTime.MinValue);

    public LocalRemoteConfigService(string dataFolder, IFileSystem files, IClock clock, Logger log)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        _files = files;
        _clock = clock;
        _log = log;
    }

    public string FilePath { get; }

    public ConfigInfo Info
    {
        get
        {
            lock (_gate)
            {
                return _info;
            }
        }
    }

    public IReadOnlyCollection<string> Keys
    {
        get
        {
            lock (_gate)
            {
                return _active.Keys.Union(_defaults.Keys).ToArray();
            }
        }
    }

    public Task SetDefaultsAsync(IDictionary<string, object> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        // Taken at once, so a read that follows sees them; the task still completes on a worker like the real one.
        var texts = defaults.ToDictionary(kv => kv.Key, kv => ToText(kv.Value), StringComparer.Ordinal);
        lock (_gate)
        {
            foreach (var (key, text) in texts)
            {
                _defaults[key] = text;
            }
        }
        return Task.Run(() => { });
    }

    public Task FetchAsync()
    {
        lock (_gate)
        {
            _info = _info with { LastFetchStatus = FetchStatus.Pending };
        }
        return Task.Run(() =>
        {
            Dictionary<string, string> values;
            try
            {
                values = ReadServer();
            }
            // InvalidOperationException: a string value that is not valid UTF-16 (a lone surrogate escape).
            catch (Exception ex) when (ex is JsonException or InvalidDataException or IOException or UnauthorizedAccessException
                or InvalidOperationException or ArgumentException)
            {
                _log.Error($"The remote configuration in {FilePath} could not be read", ex);
                lock (_gate)
                {
                    _info = _info with { LastFetchStatus = FetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
                }
                throw new InvalidOperationException("The remote configuration fetch failed", ex);
            }
            lock (_gate)
            {
                _fetched = values;
                _info = new ConfigInfo(FetchStatus.Success, FetchFailureReason.None, _clock.UtcNow, DateTime.MinValue);
            }
        });
    }

    public Task<bool> ActivateAsync() => Task.Run(() =>
    {
        lock (_gate)
        {
            if (_fetched is null)
            {
                return false;
            }
            _active = _fetched;
            _fetched = null;
            return true;
        }
    });

    public ConfigValue GetValue(string key)
    {
        lock (_gate)
        {
            if (_active.TryGetValue(key, out var remote))
            {
                return new ConfigValue(remote, ConfigValueSource.Remote);
            }
            if (_defaults.TryGetValue(key, out var local))
            {
                return new ConfigValue(local, ConfigValueSource.Default);
            }
        }
        return new ConfigValue("", ConfigValueSource.Static);
    }

    private Dictionary<string, string> ReadServer()
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!_files.Exists(FilePath))
        {
            return values;
        }
        using var doc = JsonDocument.Parse(_files.ReadAllText(FilePath));
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the file does not hold a JSON object");
        }
        foreach (var member in doc.RootElement.EnumerateObject())
        {
            switch (member.Value.ValueKind)
            {
                case JsonValueKind.Null:
                    break;
                case JsonValueKind.String:
                    values[member.Name] = member.Value.GetString() ?? "";
                    break;
                default:
                    values[member.Name] = member.Value.GetRawText();
                    break;
            }
        }
        return values;
    }

    private static string ToText(object? value) => value switch
    {
        null => "",
        bool b => b ? "true" : "false",
        string s => s,
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
