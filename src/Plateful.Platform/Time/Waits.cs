namespace Plateful.Platform;

/// <summary>Yielded from a routine: resume once this many seconds of scaled time have passed.</summary>
public sealed class WaitForSeconds
{
    private const int KeptDurations = 512;
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<float, WaitForSeconds> kept = new();

    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }

    /// <summary>
    /// A wait of this many seconds, kept from call to call: a wait is never changed once made, so every routine
    /// waiting that long can yield the same one and a wait in a loop makes nothing. Past a few hundred different
    /// durations (waits worked out from changing numbers) a new one is made each time.
    /// </summary>
    public static WaitForSeconds Of(float seconds)
    {
        if (kept.TryGetValue(seconds, out var wait))
        {
            return wait;
        }
        wait = new WaitForSeconds(seconds);
        return kept.Count < KeptDurations ? kept.GetOrAdd(seconds, wait) : wait;
    }
}

/// <summary>Yielded from a routine: resume once this many seconds of real (unscaled) time have passed.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Yielded from a routine: resume after the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>A wait the routine checks once a frame.</summary>
public abstract class CustomWait
{
    public abstract bool KeepWaiting { get; }
}

public sealed class WaitUntil : CustomWait
{
    private readonly Func<bool> _predicate;
    public WaitUntil(Func<bool> predicate) => _predicate = predicate;
    public override bool KeepWaiting => !_predicate();
}

public sealed class WaitWhile : CustomWait
{
    private readonly Func<bool> _predicate;
    public WaitWhile(Func<bool> predicate) => _predicate = predicate;
    public override bool KeepWaiting => _predicate();
}
