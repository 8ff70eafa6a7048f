using System.Globalization;

namespace Plateful.Platform;

/// <summary>Where a configuration value came from.</summary>
public enum ConfigValueSource
{
    /// <summary>Neither the server nor the defaults hold the key: false, 0 or empty text.</summary>
    Static,
    Default,
    Remote,
}

public enum FetchStatus { NoFetchYet, Success, Failure, Pending }

public enum FetchFailureReason { None, Throttled, Error }

/// <summary>What the service knows of its last fetch.</summary>
public readonly record struct ConfigInfo(FetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime FetchTime, DateTime ThrottledEndTime);

/// <summary>
/// One configuration value, kept as text. The typed readers throw <see cref="FormatException"/> when the text is
/// not of that kind.
/// </summary>
public readonly struct ConfigValue
{
    private static readonly string[] trueTexts = ["1", "true", "t", "yes", "y", "on"];
    private static readonly string[] falseTexts = ["0", "false", "f", "no", "n", "off", ""];

    public ConfigValue(string? text, ConfigValueSource source)
    {
        StringValue = text ?? "";
        Source = source;
    }

    public string StringValue { get; }
    public ConfigValueSource Source { get; }

    public bool BooleanValue
    {
        get
        {
            var t = StringValue.Trim();
            if (trueTexts.Contains(t, StringComparer.OrdinalIgnoreCase))
            {
                return true;
            }
            if (falseTexts.Contains(t, StringComparer.OrdinalIgnoreCase))
            {
                return false;
            }
            throw new FormatException($"\"{StringValue}\" is not a boolean");
        }
    }

    public long LongValue
    {
        get
        {
            if (StringValue.Length == 0)
            {
                return 0;
            }
            if (long.TryParse(StringValue.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            {
                return n;
            }
            throw new FormatException($"\"{StringValue}\" is not a 64-bit integer");
        }
    }

    public double DoubleValue
    {
        get
        {
            if (StringValue.Length == 0)
            {
                return 0;
            }
            if (double.TryParse(StringValue.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d))
            {
                return d;
            }
            throw new FormatException($"\"{StringValue}\" is not a number");
        }
    }

    public override string ToString() => $"{StringValue} ({Source})";
}

/// <summary>
/// Remote configuration: defaults registered by the game, values fetched from the server, and an activation that
/// makes the fetched values the ones read. Every task completes off the main thread.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Registers defaults; values may be bool, integer, double or text.</summary>
    Task SetDefaultsAsync(IDictionary<string, object> defaults);

    /// <summary>Fetches the server's values with the default cache expiration; a failed fetch faults the task.</summary>
    Task FetchAsync();

    /// <summary>Makes the last fetched values active; true when there was something new to activate.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active value, else the default, else a static empty value.</summary>
    ConfigValue GetValue(string key);

    /// <summary>Every key the service can answer for (active and default).</summary>
    IReadOnlyCollection<string> Keys { get; }

    ConfigInfo Info { get; }
}
