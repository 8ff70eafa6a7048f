using System.Numerics;

namespace Plateful.Platform;

/// <summary>
/// Runs every tween of the engine, once a frame after LateUpdate. A tween made during a frame joins at the next
/// advance and counts that advance's time; one made inside a tween callback joins on the next frame. Tweens are
/// found and killed by their target or id; a tween whose target's object is destroyed dies quietly.
/// <para>
/// Making a tween makes nothing once the game has warmed up: the runner keeps the records of dead tweens and hands
/// them out again. A record goes back to the free list only at the end of <see cref="Advance"/>, once it is dead and
/// has left the lists the runner walks (a sequence's parts go back with their sequence, never alone), so no list, no
/// sequence and no callback still running can reach it; records wait their turn, oldest first. Callers hold handles
/// that remember the record's version, so a kept handle never reaches the next tween played by its record.
/// </para>
/// </summary>
public sealed class TweenRunner
{
    /// <summary>The ease of a tween that was given none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly Engine _engine;
    private readonly List<TweenNode> _active = new(64);
    private readonly List<TweenNode> _added = new(16);
    private readonly Queue<FloatTweener> _freeFloats = new();
    private readonly Queue<Vector2Tweener> _freeVector2s = new();
    private readonly Queue<Vector3Tweener> _freeVector3s = new();
    private readonly Queue<ColorTweener> _freeColors = new();
    private readonly Queue<PunchTweener> _freePunches = new();
    private readonly Queue<SequenceNode> _freeSequences = new();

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

    public Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration)
    {
        var node = Take(_freeFloats) ?? new FloatTweener(this);
        node.Init(getter, setter, end, duration);
        return new Tweener<float>(Add(node));
    }

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
    {
        var node = Take(_freeVector2s) ?? new Vector2Tweener(this);
        node.Init(getter, setter, end, duration);
        return new Tweener<Vector2>(Add(node));
    }

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
    {
        var node = Take(_freeVector3s) ?? new Vector3Tweener(this);
        node.Init(getter, setter, end, duration);
        return new Tweener<Vector3>(Add(node));
    }

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration)
    {
        var node = Take(_freeColors) ?? new ColorTweener(this);
        node.Init(getter, setter, end, duration);
        return new Tweener<Color>(Add(node));
    }

    /// <summary>A value going from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onUpdate"/> every frame.</summary>
    public Tweener<float> Value(float from, float to, float duration, Action<float> onUpdate)
    {
        var node = Take(_freeFloats) ?? new FloatTweener(this);
        node.Init(from, onUpdate, to, duration);
        return new Tweener<float>(Add(node));
    }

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
    public Tweener<Vector3> Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var node = Take(_freePunches) ?? new PunchTweener(this);
        node.Init(getter, setter, punch, duration);
        node.SetSwings(punch, duration, vibrato, elasticity);
        return new Tweener<Vector3>(Add(node));
    }

    public Sequence Sequence()
    {
        var node = Take(_freeSequences) ?? new SequenceNode(this);
        node.Init();
        return new Sequence(Add(node));
    }

    // The engine's own helpers (transforms, renderers, UI) tween a subject through two static accessors, so that a
    // call makes no closure; the subject is also the tween's target.

    internal Tweener<float> To(object subject, Func<object, float> getter, Action<object, float> setter, float end, float duration)
    {
        var node = Take(_freeFloats) ?? new FloatTweener(this);
        node.Init(subject, getter, setter, end, duration);
        node.Target = subject;
        return new Tweener<float>(Add(node));
    }

    internal Tweener<Vector2> To(object subject, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 end, float duration)
    {
        var node = Take(_freeVector2s) ?? new Vector2Tweener(this);
        node.Init(subject, getter, setter, end, duration);
        node.Target = subject;
        return new Tweener<Vector2>(Add(node));
    }

    internal Tweener<Vector3> To(object subject, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 end, float duration)
    {
        var node = Take(_freeVector3s) ?? new Vector3Tweener(this);
        node.Init(subject, getter, setter, end, duration);
        node.Target = subject;
        return new Tweener<Vector3>(Add(node));
    }

    internal Tweener<Color> To(object subject, Func<object, Color> getter, Action<object, Color> setter, Color end, float duration)
    {
        var node = Take(_freeColors) ?? new ColorTweener(this);
        node.Init(subject, getter, setter, end, duration);
        node.Target = subject;
        return new Tweener<Color>(Add(node));
    }

    internal Tweener<Vector3> Punch(object subject, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var node = Take(_freePunches) ?? new PunchTweener(this);
        node.Init(subject, getter, setter, punch, duration);
        node.SetSwings(punch, duration, vibrato, elasticity);
        node.Target = subject;
        return new Tweener<Vector3>(Add(node));
    }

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
                if (t.Parent is not null)
                {
                    // Its sequence plays it from now on and hands it back with itself.
                    continue;
                }
                if (t.IsActive)
                {
                    _active.Add(t);
                }
                else
                {
                    Recycle(t);
                }
            }
            _added.Clear();
        }
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _active[i];
            if (t.IsActive && t.Parent is null)
            {
                Step(t, scaledDelta, unscaledDelta);
            }
        }
        // Only now, with no callback running, do the dead leave the list and their records go back to be used again.
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var t = _active[i];
            if (t.Parent is not null)
            {
                continue;
            }
            if (t.IsActive)
            {
                _active[kept++] = t;
            }
            else
            {
                Recycle(t);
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

    private T Add<T>(T tween) where T : TweenNode
    {
        _added.Add(tween);
        return tween;
    }

    private static T? Take<T>(Queue<T> free) where T : TweenNode => free.Count > 0 ? free.Dequeue() : null;

    /// <summary>Puts a dead top-level record (a sequence with all its parts) back on its free list.</summary>
    private void Recycle(TweenNode t)
    {
        if (t is SequenceNode parts)
        {
            for (var i = 0; i < parts.ItemCount; i++)
            {
                if (parts.TweenAt(i) is { } child)
                {
                    Recycle(child);
                }
            }
        }
        t.Release();
        switch (t)
        {
            case SequenceNode s:
                _freeSequences.Enqueue(s);
                break;
            case PunchTweener p:
                _freePunches.Enqueue(p);
                break;
            case Vector3Tweener v3:
                _freeVector3s.Enqueue(v3);
                break;
            case FloatTweener f:
                _freeFloats.Enqueue(f);
                break;
            case Vector2Tweener v2:
                _freeVector2s.Enqueue(v2);
                break;
            case ColorTweener c:
                _freeColors.Enqueue(c);
                break;
        }
    }

    private void Step(TweenNode t, float scaledDelta, float unscaledDelta)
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

    private static bool Matches(TweenNode t, object targetOrId) =>
        ReferenceEquals(t.Target, targetOrId) || (t.Id is not null && t.Id.Equals(targetOrId));

    private static bool AnyIn(List<TweenNode> list, object targetOrId)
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

    private static bool IsTweening(TweenNode t, object targetOrId)
    {
        if (!t.IsActive)
        {
            return false;
        }
        if (Matches(t, targetOrId))
        {
            return true;
        }
        if (t is SequenceNode s)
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

    private static int KillIn(TweenNode t, object targetOrId, bool complete)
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
        if (t is SequenceNode s)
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

    private static void KillOwnedBy(TweenNode t, SceneObject obj)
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
        if (t is SequenceNode s)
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
