namespace Plateful.Platform;

/// <summary>
/// The fluent options every tween and sequence shares; each returns the handle for chaining. On a dead tween's
/// handle they change nothing (the delay and loop checks still throw for a part of a sequence).
/// </summary>
public static class TweenSettings
{
    /// <summary>Waits this many seconds (of the tween's clock) before starting; start values are read after it.</summary>
    public static Tweener<T> SetDelay<T>(this Tweener<T> tween, float seconds) where T : struct
    {
        SetDelay(tween.Node, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> rounds (-1: for ever; 0 counts as 1).</summary>
    public static Tweener<T> SetLoops<T>(this Tweener<T> tween, int loops, LoopType loopType = LoopType.Restart) where T : struct
    {
        SetLoops(tween.Node, loops, loopType);
        return tween;
    }

    /// <summary>With <paramref name="unscaled"/>, the tween runs in real time and keeps going while the time scale is 0.</summary>
    public static Tweener<T> SetUpdate<T>(this Tweener<T> tween, bool unscaled) where T : struct
    {
        SetUpdate(tween.Live, unscaled);
        return tween;
    }

    public static Tweener<T> SetId<T>(this Tweener<T> tween, object? id) where T : struct
    {
        SetId(tween.Live, id);
        return tween;
    }

    /// <summary>The owner of the tween: kills and queries by this object find it, and destroying its scene object kills it.</summary>
    public static Tweener<T> SetTarget<T>(this Tweener<T> tween, object? target) where T : struct
    {
        SetTarget(tween.Live, target);
        return tween;
    }

    /// <summary>Runs once, when the tween starts after its delay.</summary>
    public static Tweener<T> OnStart<T>(this Tweener<T> tween, Action? callback) where T : struct
    {
        OnStart(tween.Live, callback);
        return tween;
    }

    /// <summary>Runs every frame the tween plays, after its value is set.</summary>
    public static Tweener<T> OnUpdate<T>(this Tweener<T> tween, Action? callback) where T : struct
    {
        OnUpdate(tween.Live, callback);
        return tween;
    }

    /// <summary>Runs when the tween reaches its end (not when it is killed).</summary>
    public static Tweener<T> OnComplete<T>(this Tweener<T> tween, Action? callback) where T : struct
    {
        OnComplete(tween.Live, callback);
        return tween;
    }

    /// <summary>Runs when the tween dies: killed, or after its complete callback.</summary>
    public static Tweener<T> OnKill<T>(this Tweener<T> tween, Action? callback) where T : struct
    {
        OnKill(tween.Live, callback);
        return tween;
    }

    /// <inheritdoc cref="SetDelay{T}(Tweener{T}, float)"/>
    public static Sequence SetDelay(this Sequence sequence, float seconds)
    {
        SetDelay(sequence.Node, seconds);
        return sequence;
    }

    /// <inheritdoc cref="SetLoops{T}(Tweener{T}, int, LoopType)"/>
    public static Sequence SetLoops(this Sequence sequence, int loops, LoopType loopType = LoopType.Restart)
    {
        SetLoops(sequence.Node, loops, loopType);
        return sequence;
    }

    /// <inheritdoc cref="SetUpdate{T}(Tweener{T}, bool)"/>
    public static Sequence SetUpdate(this Sequence sequence, bool unscaled)
    {
        SetUpdate(sequence.Live, unscaled);
        return sequence;
    }

    public static Sequence SetId(this Sequence sequence, object? id)
    {
        SetId(sequence.Live, id);
        return sequence;
    }

    /// <inheritdoc cref="SetTarget{T}(Tweener{T}, object?)"/>
    public static Sequence SetTarget(this Sequence sequence, object? target)
    {
        SetTarget(sequence.Live, target);
        return sequence;
    }

    public static Sequence OnStart(this Sequence sequence, Action? callback)
    {
        OnStart(sequence.Live, callback);
        return sequence;
    }

    public static Sequence OnUpdate(this Sequence sequence, Action? callback)
    {
        OnUpdate(sequence.Live, callback);
        return sequence;
    }

    public static Sequence OnComplete(this Sequence sequence, Action? callback)
    {
        OnComplete(sequence.Live, callback);
        return sequence;
    }

    public static Sequence OnKill(this Sequence sequence, Action? callback)
    {
        OnKill(sequence.Live, callback);
        return sequence;
    }

    /// <inheritdoc cref="SetDelay{T}(Tweener{T}, float)"/>
    public static Tween SetDelay(this Tween tween, float seconds)
    {
        SetDelay(tween.Node, seconds);
        return tween;
    }

    /// <inheritdoc cref="SetLoops{T}(Tweener{T}, int, LoopType)"/>
    public static Tween SetLoops(this Tween tween, int loops, LoopType loopType = LoopType.Restart)
    {
        SetLoops(tween.Node, loops, loopType);
        return tween;
    }

    /// <inheritdoc cref="SetUpdate{T}(Tweener{T}, bool)"/>
    public static Tween SetUpdate(this Tween tween, bool unscaled)
    {
        SetUpdate(tween.Live, unscaled);
        return tween;
    }

    public static Tween SetId(this Tween tween, object? id)
    {
        SetId(tween.Live, id);
        return tween;
    }

    /// <inheritdoc cref="SetTarget{T}(Tweener{T}, object?)"/>
    public static Tween SetTarget(this Tween tween, object? target)
    {
        SetTarget(tween.Live, target);
        return tween;
    }

    public static Tween OnStart(this Tween tween, Action? callback)
    {
        OnStart(tween.Live, callback);
        return tween;
    }

    public static Tween OnUpdate(this Tween tween, Action? callback)
    {
        OnUpdate(tween.Live, callback);
        return tween;
    }

    public static Tween OnComplete(this Tween tween, Action? callback)
    {
        OnComplete(tween.Live, callback);
        return tween;
    }

    public static Tween OnKill(this Tween tween, Action? callback)
    {
        OnKill(tween.Live, callback);
        return tween;
    }

    private static void SetDelay(TweenNode? tween, float seconds)
    {
        CheckTiming(tween);
        if (float.IsNaN(seconds) || seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A tween's delay must be 0 or more seconds");
        }
        if (tween is { IsActive: true })
        {
            tween.DelaySeconds = seconds;
        }
    }

    private static void SetLoops(TweenNode? tween, int loops, LoopType loopType)
    {
        CheckTiming(tween);
        if (tween is { IsActive: true })
        {
            tween.LoopCount = loops < 0 ? -1 : Math.Max(loops, 1);
            tween.Loop = loopType;
        }
    }

    private static void SetUpdate(TweenNode? tween, bool unscaled)
    {
        if (tween is not null)
        {
            tween.Unscaled = unscaled;
        }
    }

    private static void SetId(TweenNode? tween, object? id)
    {
        if (tween is not null)
        {
            tween.Id = id;
        }
    }

    private static void SetTarget(TweenNode? tween, object? target)
    {
        if (tween is not null)
        {
            tween.Target = target;
        }
    }

    private static void OnStart(TweenNode? tween, Action? callback)
    {
        if (tween is not null)
        {
            tween.StartCallback = callback;
        }
    }

    private static void OnUpdate(TweenNode? tween, Action? callback)
    {
        if (tween is not null)
        {
            tween.UpdateCallback = callback;
        }
    }

    private static void OnComplete(TweenNode? tween, Action? callback)
    {
        if (tween is not null)
        {
            tween.CompleteCallback = callback;
        }
    }

    private static void OnKill(TweenNode? tween, Action? callback)
    {
        if (tween is not null)
        {
            tween.KillCallback = callback;
        }
    }

    private static void CheckTiming(TweenNode? tween)
    {
        if (tween?.Parent is not null)
        {
            throw new InvalidOperationException("Set a tween's delay and loops before adding it to a sequence");
        }
    }
}
