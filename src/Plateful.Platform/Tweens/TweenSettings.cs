namespace Plateful.Platform;

/// <summary>The fluent options every tween and sequence shares; each returns the tween for chaining.</summary>
public static class TweenSettings
{
    /// <summary>Waits this many seconds (of the tween's clock) before starting; start values are read after it.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        CheckTiming(tween);
        if (float.IsNaN(seconds) || seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A tween's delay must be 0 or more seconds");
        }
        tween.DelaySeconds = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> rounds (-1: for ever; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        CheckTiming(tween);
        tween.LoopCount = loops < 0 ? -1 : Math.Max(loops, 1);
        tween.Loop = loopType;
        return tween;
    }

    /// <summary>With <paramref name="unscaled"/>, the tween runs in real time and keeps going while the time scale is 0.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.Unscaled = unscaled;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>The owner of the tween: kills and queries by this object find it, and destroying its scene object kills it.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Runs once, when the tween starts after its delay.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    /// <summary>Runs every frame the tween plays, after its value is set.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>Runs when the tween reaches its end (not when it is killed).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Runs when the tween dies: killed, or after its complete callback.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }

    private static void CheckTiming(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Parent is not null)
        {
            throw new InvalidOperationException("Set a tween's delay and loops before adding it to a sequence");
        }
    }
}
