using System.Numerics;

namespace Plateful.Platform;

/// <summary>
/// Runs every tween of the engine, once a frame after LateUpdate. A tween made during a frame joins at the next
/// advance and counts that advance's time; one made inside a tween callback joins on the next frame. Tweens are
/// found and killed by their target or id; a tween whose target's object is destroyed dies quietly.
/// </summary>
public sealed class TweenRunner
{
    /// <summary>The ease of a tween that was given none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly Engine _engine;
    private readonly List<Tween> _active = new(64);
    private readonly List<Tween> _added = new(16);

    internal TweenRunner(Engine engine) => _engine = engine;

    internal Engine Engine => _engine;

    /// <summary>Top-level tweens alive (running, delayed, paused or about to join).</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in _active)
            {
                n += t.IsActive && t.Parent is null ? 1 : 0;
            }
            foreach (var t in _added)
            {
                n += t.IsActive && t.Parent is null ? 1 : 0;
            }
            return n;
        }
    }

    public Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new FloatTweener(this, getter, setter, end, duration));

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new Vector2Tweener(this, getter, setter, end, duration));

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(new Vector3Tweener(this, getter, setter, end, duration));

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Add(new ColorTweener(this, getter, setter, end, duration));

    /// <summary>A value going from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onUpdate"/> every frame.</summary>
    public Tweener<float> Value(float from, float to, float duration, Action<float> onUpdate) =>
        Add(new FloatTweener(this, () => from, onUpdate, to, duration));

    /// <summary>Fades the alpha of anything with a colour, leaving its red, green and blue as they are each frame.</summary>
    public Tweener<float> Fade(Func<Color> getter, Action<Color> setter, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return To(() => getter().A, a => setter(getter().WithAlpha(a)), alpha, duration);
    }

    /// <summary>
    /// Punches a value: it swings out by <paramref name="punch"/> and back around its start, ending where it began.
    /// <paramref name="vibrato"/> is swings per second (at least two in all); <paramref name="elasticity"/> (0..1) is
    /// how far each swing goes past the start (0: never, 1: as far as it went out).
    /// </summary>
    public Tweener<Vector3> Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Add(new PunchTweener(this, getter, setter, punch, duration, vibrato, elasticity));

    public Sequence Sequence() => Add(new Sequence(this));

    /// <summary>True when a live tween (also one inside a sequence) has this target or id.</summary>
    public bool IsTweening(object targetOrId)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        return AnyIn(_active, targetOrId) || AnyIn(_added, targetOrId);
    }

    /// <summary>
    /// Kills the tweens with this target or id (also those inside sequences, which play on without them); other
    /// tweens keep running. With <paramref name="complete"/> they jump to their end first. Returns how many died.
    /// </summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        var killed = 0;
        var activeCount = _active.Count;
        var addedCount = _added.Count;
        for (var i = 0; i < activeCount; i++)
        {
            killed += KillIn(_active[i], targetOrId, complete);
        }
        for (var i = 0; i < addedCount; i++)
        {
            killed += KillIn(_added[i], targetOrId, complete);
        }
        return killed;
    }

    /// <summary>Kills every tween; kill callbacks run, complete callbacks do not.</summary>
    public void KillAll()
    {
        var activeCount = _active.Count;
        var addedCount = _added.Count;
        for (var i = 0; i < activeCount; i++)
        {
            _active[i].KillNow();
        }
        for (var i = 0; i < addedCount; i++)
        {
            _added[i].KillNow();
        }
    }

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (_added.Count > 0)
        {
            foreach (var t in _added)
            {
                if (t.IsActive && t.Parent is null)
                {
                    _active.Add(t);
                }
            }
            _added.Clear();
        }
        var kept = 0;
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _active[i];
            if (t.IsActive && t.Parent is null)
            {
                Step(t, scaledDelta, unscaledDelta);
            }
            if (t.IsActive && t.Parent is null)
            {
                _active[kept++] = t;
            }
        }
        _active.RemoveRange(kept, count - kept);
    }

    /// <summary>Kills the tweens whose target belongs to a destroyed object or its subtree.</summary>
    internal void KillObject(SceneObject obj)
    {
        var activeCount = _active.Count;
        var addedCount = _added.Count;
        for (var i = 0; i < activeCount; i++)
        {
            KillOwnedBy(_active[i], obj);
        }
        for (var i = 0; i < addedCount; i++)
        {
            KillOwnedBy(_added[i], obj);
        }
    }

    private T Add<T>(T tween) where T : Tween
    {
        _added.Add(tween);
        return tween;
    }

    private void Step(Tween t, float scaledDelta, float unscaledDelta)
    {
        if (!t.IsPlaying)
        {
            return;
        }
        if (t.OwnerDestroyed)
        {
            t.KillNow();
            return;
        }
        t.Elapsed += t.Unscaled ? unscaledDelta : scaledDelta;
        try
        {
            t.Evaluate(t.Elapsed, forceFinal: false);
        }
        catch (Exception ex)
        {
            _engine.Log.Error($"The tween of {t.Describe()} failed and was stopped", ex);
            t.KillNow();
            return;
        }
        if (t.IsComplete)
        {
            t.KillNow();
        }
    }

    private static bool Matches(Tween t, object targetOrId) =>
        ReferenceEquals(t.Target, targetOrId) || (t.Id is not null && t.Id.Equals(targetOrId));

    private static bool AnyIn(List<Tween> list, object targetOrId)
    {
        foreach (var t in list)
        {
            if (IsTweening(t, targetOrId))
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsTweening(Tween t, object targetOrId)
    {
        if (!t.IsActive)
        {
            return false;
        }
        if (Matches(t, targetOrId))
        {
            return true;
        }
        if (t is Sequence s)
        {
            for (var i = 0; i < s.ItemCount; i++)
            {
                if (s.TweenAt(i) is { } child && IsTweening(child, targetOrId))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static int KillIn(Tween t, object targetOrId, bool complete)
    {
        if (!t.IsActive)
        {
            return 0;
        }
        if (Matches(t, targetOrId))
        {
            t.Kill(complete);
            return 1;
        }
        var killed = 0;
        if (t is Sequence s)
        {
            for (var i = 0; i < s.ItemCount; i++)
            {
                if (s.TweenAt(i) is { } child)
                {
                    killed += KillIn(child, targetOrId, complete);
                }
            }
        }
        return killed;
    }

    private static void KillOwnedBy(Tween t, SceneObject obj)
    {
        if (!t.IsActive)
        {
            return;
        }
        if (t.Owner is { } owner && (owner == obj || owner.IsDestroyed || owner.Transform.IsChildOf(obj.Transform)))
        {
            t.KillNow();
            return;
        }
        if (t is Sequence s)
        {
            for (var i = 0; i < s.ItemCount; i++)
            {
                if (s.TweenAt(i) is { } child)
                {
                    KillOwnedBy(child, obj);
                }
            }
        }
    }
}
