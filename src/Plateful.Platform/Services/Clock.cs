namespace Plateful.Platform;

/// <summary>The wall clock. Game code reads dates only through this, so tests can move time by hand.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}

public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // the one place that reads the machine's clock
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}

/// <summary>A clock that only moves when told to.</summary>
public sealed class ManualClock : IClock
{
    private readonly TimeSpan _utcOffset;

    public ManualClock(DateTime utcNow, TimeSpan? utcOffset = null)
    {
        UtcNow = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        _utcOffset = utcOffset ?? TimeSpan.Zero;
    }

    public DateTime UtcNow { get; set; }
    public DateTime Now => DateTime.SpecifyKind(UtcNow + _utcOffset, DateTimeKind.Local);

    public void Advance(TimeSpan by) => UtcNow += by;
}
