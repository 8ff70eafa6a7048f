using System.Globalization;

namespace Plateful.Platform;

/// <summary>What the analytics service's dependency check found.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdateRequired,
    UnavailableUpdating,
    UnavailableOther,
}

public enum AnalyticsValueKind { Text, Integer, Real }

/// <summary>One named value of an analytics event: text, a 64-bit integer or a double.</summary>
public readonly struct AnalyticsParameter : IEquatable<AnalyticsParameter>
{
    private readonly string? _text;
    private readonly long _integer;
    private readonly double _real;

    public AnalyticsParameter(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Kind = AnalyticsValueKind.Text;
        _text = value ?? "";
    }

    public AnalyticsParameter(string name, long value)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Kind = AnalyticsValueKind.Integer;
        _integer = value;
    }

    public AnalyticsParameter(string name, double value)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Kind = AnalyticsValueKind.Real;
        _real = value;
    }

    public string Name { get; }
    public AnalyticsValueKind Kind { get; }

    public string Text => Kind == AnalyticsValueKind.Text ? _text ?? "" : throw new InvalidOperationException($"{Name} is not text");
    public long Integer => Kind == AnalyticsValueKind.Integer ? _integer : throw new InvalidOperationException($"{Name} is not an integer");
    public double Real => Kind == AnalyticsValueKind.Real ? _real : throw new InvalidOperationException($"{Name} is not a real number");

    public bool Equals(AnalyticsParameter other) =>
        Name == other.Name && Kind == other.Kind && _text == other._text && _integer == other._integer && _real.Equals(other._real);

    public override bool Equals(object? obj) => obj is AnalyticsParameter p && Equals(p);

    public override int GetHashCode() => HashCode.Combine(Name, Kind, _text, _integer, _real);

    public override string ToString() => Kind switch
    {
        AnalyticsValueKind.Text => $"{Name}=\"{_text}\"",
        AnalyticsValueKind.Integer => $"{Name}={_integer.ToString(CultureInfo.InvariantCulture)}",
        _ => $"{Name}={_real.ToString("R", CultureInfo.InvariantCulture)}",
    };
}

/// <summary>The analytics service's own event and parameter names for the occasions it knows.</summary>
public static class AnalyticsStandard
{
    public const string EventTutorialBegin = "tutorial_begin";
    public const string EventTutorialComplete = "tutorial_complete";
    public const string EventEarnVirtualCurrency = "earn_virtual_currency";
    public const string EventSpendVirtualCurrency = "spend_virtual_currency";
    public const string ParameterVirtualCurrencyName = "virtual_currency_name";
    public const string ParameterValue = "value";
}

/// <summary>
/// Event reporting. The dependency check must report <see cref="DependencyStatus.Available"/> before events are
/// worth sending; its task completes off the main thread. <see cref="LogEvent"/> may be called from any thread.
/// </summary>
public interface IAnalyticsService
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>While false, events are dropped.</summary>
    bool CollectionEnabled { get; set; }

    void LogEvent(string name, params AnalyticsParameter[] parameters);
}
