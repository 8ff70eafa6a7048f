namespace Plateful.Platform;

/// <summary>
/// A timeline of tweens and callbacks, played as one tween. Parts are placed when they are added: set a tween's
/// delay and loops before adding it. The sequence owns its parts (they do not run on their own) and plays them on
/// its own clock; it has no ease of its own. Callbacks fire when the play head passes them going forward.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = new();
    private double _length;
    private double _lastStart;
    private long _renderedLoop = -1;

    internal Sequence(TweenRunner runner)
        : base(runner)
    {
    }

    internal override double LoopDuration => _length;

    internal int ItemCount => _items.Count;

    internal Tween? TweenAt(int index) => _items[index].Tween;

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(tween, _length);

    /// <summary>Adds a tween starting together with the last tween added.</summary>
    public Sequence Join(Tween tween) => Place(tween, _lastStart);

    /// <summary>Adds a tween starting at a time of the timeline.</summary>
    public Sequence Insert(float atSeconds, Tween tween) => Place(tween, CheckTime(atSeconds));

    /// <summary>Adds an empty stretch at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        _length += CheckTime(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => PlaceCallback(callback, _length);

    public Sequence InsertCallback(float atSeconds, Action callback) => PlaceCallback(callback, CheckTime(atSeconds));

    private protected override void Begin()
    {
    }

    private protected override void Render(long loop, double inLoop, bool final)
    {
        var backward = IsBackward(loop);
        if (loop != _renderedLoop)
        {
            if (_renderedLoop >= 0)
            {
                // Finish the round that ended, then start the next one from the beginning when it plays forward.
                var wasBackward = IsBackward(_renderedLoop);
                RenderItems(wasBackward ? 0 : _length, !wasBackward);
                if (!IsActive)
                {
                    return;
                }
                if (!backward)
                {
                    RewindItems();
                }
            }
            _renderedLoop = loop;
        }
        RenderItems(backward ? _length - inLoop : inLoop, !backward);
    }

    private protected override void ShowStart() => RewindItems();

    internal override void Rewind()
    {
        base.Rewind();
        _renderedLoop = -1;
    }

    private protected override void OnKilled()
    {
        foreach (var item in _items)
        {
            item.Tween?.KillNow();
        }
    }

    private bool IsBackward(long loop) => Loop == LoopType.Yoyo && (loop & 1) == 1;

    private void RenderItems(double s, bool forward)
    {
        if (forward)
        {
            for (var i = 0; i < _items.Count && IsActive; i++)
            {
                var item = _items[i];
                if (item.Tween is { } tween)
                {
                    RenderChild(tween, s - item.Start);
                }
                else if (!item.Fired && s >= item.Start - EndTolerance)
                {
                    item.Fired = true;
                    Invoke(item.Callback, "sequence");
                }
            }
            return;
        }
        for (var i = _items.Count - 1; i >= 0 && IsActive; i--)
        {
            if (_items[i].Tween is { } tween)
            {
                RenderChild(tween, s - _items[i].Start);
            }
        }
    }

    private void RenderChild(Tween child, double t)
    {
        if (!child.IsActive)
        {
            return;
        }
        if (child.OwnerDestroyed)
        {
            child.KillNow();
            return;
        }
        try
        {
            if (t < 0)
            {
                if (child.NestedTime >= 0)
                {
                    child.Rewind();
                }
                return;
            }
            t = Math.Min(t, child.TotalDuration);
            if (t == child.NestedTime)
            {
                return;
            }
            child.NestedTime = t;
            child.Evaluate(t, forceFinal: false);
        }
        catch (Exception ex)
        {
            Runner.Engine.Log.Error($"The tween of {child.Describe()} in a sequence failed and was stopped", ex);
            child.KillNow();
        }
    }

    private void RewindItems()
    {
        // Latest first, so a property animated by several parts ends at the earliest part's start.
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            item.Fired = false;
            if (item.Tween is { IsActive: true } tween)
            {
                try
                {
                    tween.Rewind();
                }
                catch (Exception ex)
                {
                    Runner.Engine.Log.Error($"Rewinding the tween of {tween.Describe()} in a sequence failed", ex);
                    tween.KillNow();
                }
            }
        }
    }

    private Sequence Place(Tween tween, double at)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckOpen();
        if (tween.Runner != Runner)
        {
            throw new ArgumentException("The tween belongs to another engine", nameof(tween));
        }
        if (tween.Parent is not null)
        {
            throw new ArgumentException("The tween is already in a sequence", nameof(tween));
        }
        if (!tween.IsActive || tween.HasAdvanced)
        {
            throw new ArgumentException("Only a tween that has not played yet can join a sequence", nameof(tween));
        }
        for (Tween? s = this; s is not null; s = s.Parent)
        {
            if (s == tween)
            {
                throw new ArgumentException("A sequence cannot contain itself", nameof(tween));
            }
        }
        if (tween.LoopCount < 0)
        {
            throw new ArgumentException("A tween that loops for ever cannot join a sequence", nameof(tween));
        }
        if (tween.IsSpeedBased)
        {
            throw new ArgumentException("A speed-based tween cannot join a sequence", nameof(tween));
        }
        tween.Parent = this;
        Insert(new Item { Start = at, Tween = tween });
        _lastStart = at;
        _length = Math.Max(_length, at + tween.TotalDuration);
        return this;
    }

    private Sequence PlaceCallback(Action callback, double at)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckOpen();
        Insert(new Item { Start = at, Callback = callback });
        _length = Math.Max(_length, at);
        return this;
    }

    /// <summary>Keeps the items in time order; items at the same time stay in the order they were added.</summary>
    private void Insert(Item item)
    {
        var i = _items.Count;
        while (i > 0 && _items[i - 1].Start > item.Start)
        {
            i--;
        }
        _items.Insert(i, item);
    }

    private void CheckOpen()
    {
        if (HasAdvanced || !IsActive)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started playing");
        }
    }

    private static double CheckTime(float seconds)
    {
        if (float.IsNaN(seconds) || float.IsInfinity(seconds) || seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A time in a sequence must be 0 or more seconds");
        }
        return seconds;
    }

    private sealed class Item
    {
        public double Start;
        public Tween? Tween;
        public Action? Callback;
        public bool Fired;
    }
}
