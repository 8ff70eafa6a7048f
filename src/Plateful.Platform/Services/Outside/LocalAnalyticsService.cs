using System.Globalization;

namespace Plateful.Platform;

/// <summary>
/// The local stand-in for analytics: events are appended to "analytics.jsonl" in the data folder, one JSON object
/// per line ({"time", "event", "params"}). The dependency check completes on a worker thread with
/// <see cref="DependencyCheckResult"/>, so an unavailable service can be switched on.
/// </summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly JsonLinesFile _file;
    private readonly IClock _clock;
    private volatile bool _collectionEnabled = true;

    public LocalAnalyticsService(string dataFolder, IClock clock, Logger log)
    {
        _file = new JsonLinesFile(System.IO.Path.Combine(dataFolder, FileName), log);
        _clock = clock;
    }

    public string FilePath => _file.Path;

    /// <summary>What the next dependency checks report; anything but Available makes them fail.</summary>
    public DependencyStatus DependencyCheckResult { get; set; } = DependencyStatus.Available;

    public bool CollectionEnabled
    {
        get => _collectionEnabled;
        set => _collectionEnabled = value;
    }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var result = DependencyCheckResult;
        return Task.Run(() => result);
    }

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!_collectionEnabled)
        {
            return;
        }
        var time = _clock.UtcNow;
        _file.Append(w =>
        {
            w.WriteString("time", time.ToString("o", CultureInfo.InvariantCulture));
            w.WriteString("event", name);
            w.WriteStartObject("params");
            foreach (var p in parameters)
            {
                switch (p.Kind)
                {
                    case AnalyticsValueKind.Text:
                        w.WriteString(p.Name, p.Text);
                        break;
                    case AnalyticsValueKind.Integer:
                        w.WriteNumber(p.Name, p.Integer);
                        break;
                    default:
                        if (double.IsFinite(p.Real))
                        {
                            w.WriteNumber(p.Name, p.Real);
                        }
                        else
                        {
                            w.WriteString(p.Name, p.Real.ToString(CultureInfo.InvariantCulture));
                        }
                        break;
                }
            }
            w.WriteEndObject();
        });
    }
}
