namespace Plateful.Platform;

/// <summary>
/// A handle on a timeline of tweens and callbacks, played as one tween. Parts are placed when they are added: set a
/// tween's delay and loops before adding it. The sequence owns its parts (they do not run on their own) and plays
/// them on its own clock; it has no ease of its own. Callbacks fire when the play head passes them going forward.
/// Like every tween handle it goes dead with its sequence and never reaches a later one (see <see cref="Tween"/>);
/// building on a dead sequence throws, as it did once it had started playing.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    private readonly SequenceNode? _node;
    private readonly int _version;

    internal Sequence(SequenceNode node)
    {
        _node = node;
        _version = node.Version;
    }

    internal SequenceNode? Node => _node is not null && _node.Version == _version ? _node : null;

    internal SequenceNode? Live => Node is { IsActive: true } n ? n : null;

    public object? Id => AsTween.Id;

    public object? Target => AsTween.Target;

    public bool IsActive => AsTween.IsActive;

    public bool IsPlaying => AsTween.IsPlaying;

    public bool IsComplete => AsTween.IsComplete;

    public float Duration => AsTween.Duration;

    public float Delay => AsTween.Delay;

    public int Loops => AsTween.Loops;

    private Tween AsTween => this;

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        Open().Append(tween);
        return this;
    }

    /// <summary>Adds a tween starting together with the last tween added.</summary>
    public Sequence Join(Tween tween)
    {
        Open().Join(tween);
        return this;
    }

    /// <summary>Adds a tween starting at a time of the timeline.</summary>
    public Sequence Insert(float atSeconds, Tween tween)
    {
        Open().Insert(atSeconds, tween);
        return this;
    }

    /// <summary>Adds an empty stretch at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Open().AppendInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        Open().AppendCallback(callback);
        return this;
    }

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        Open().InsertCallback(atSeconds, callback);
        return this;
    }

    /// <inheritdoc cref="Tween.Pause"/>
    public void Pause() => AsTween.Pause();

    public void Play() => AsTween.Play();

    /// <inheritdoc cref="Tween.Kill"/>
    public void Kill(bool complete = false) => AsTween.Kill(complete);

    /// <inheritdoc cref="Tween.Complete"/>
    public void Complete() => AsTween.Complete();

    public static implicit operator Tween(Sequence sequence) =>
        sequence._node is null ? default : new Tween(sequence._node, sequence._version);

    public bool Equals(Sequence other) => _node == other._node && _version == other._version;

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_node, _version);

    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);

    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);

    public override string ToString() => AsTween.ToString();

    private SequenceNode Open() =>
        Node is { } node ? node : throw new InvalidOperationException("A sequence cannot change once it has started playing");
}

/// <summary>The record of a sequence: its parts in time order, each a tween record or a callback.</summary>
internal sealed class SequenceNode : TweenNode
{
    private readonly List<Item> _items = new();
    private double _length;
    private double _lastStart;
    private long _renderedLoop = -1;

    internal SequenceNode(TweenRunner runner)
        : base(runner)
    {
    }

    internal override double LoopDuration => _length;

    internal int ItemCount => _items.Count;

    internal TweenNode? TweenAt(int index) => _items[index].Tween;

    /// <summary>Sets the record up for a new, empty sequence.</summary>
    internal void Init()
    {
        Activate();
        _items.Clear();
        _length = 0;
        _lastStart = 0;
        _renderedLoop = -1;
    }

    /// <summary>Lets go of its parts (the runner has put their records back first) and their callbacks.</summary>
    internal override void Release()
    {
        base.Release();
        _items.Clear();
    }

    internal void Append(Tween tween) => Place(tween, _length);

    internal void Join(Tween tween) => Place(tween, _lastStart);

    internal void Insert(float atSeconds, Tween tween) => Place(tween, CheckTime(atSeconds));

    internal void AppendInterval(float seconds)
    {
        CheckOpen();
        _length += CheckTime(seconds);
    }

    internal void AppendCallback(Action callback) => PlaceCallback(callback, _length);

    internal void InsertCallback(float atSeconds, Action callback) => PlaceCallback(callback, CheckTime(atSeconds));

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
                    _items[i] = item with { Fired = true };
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

    private void RenderChild(TweenNode child, double t)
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
            if (item.Fired)
            {
                _items[i] = item with { Fired = false };
            }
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

    private void Place(Tween tween, double at)
    {
        CheckOpen();
        if (tween.Node is not { } node)
        {
            throw new ArgumentException("Only a tween that has not played yet can join a sequence", nameof(tween));
        }
        if (node.Runner != Runner)
        {
            throw new ArgumentException("The tween belongs to another engine", nameof(tween));
        }
        if (node.Parent is not null)
        {
            throw new ArgumentException("The tween is already in a sequence", nameof(tween));
        }
        if (!node.IsActive || node.HasAdvanced)
        {
            throw new ArgumentException("Only a tween that has not played yet can join a sequence", nameof(tween));
        }
        for (TweenNode? s = this; s is not null; s = s.Parent)
        {
            if (s == node)
            {
                throw new ArgumentException("A sequence cannot contain itself", nameof(tween));
            }
        }
        if (node.LoopCount < 0)
        {
            throw new ArgumentException("A tween that loops for ever cannot join a sequence", nameof(tween));
        }
        if (node.IsSpeedBased)
        {
            throw new ArgumentException("A speed-based tween cannot join a sequence", nameof(tween));
        }
        node.Parent = this;
        Insert(new Item { Start = at, Tween = node });
        _lastStart = at;
        _length = Math.Max(_length, at + node.TotalDuration);
    }

    private void PlaceCallback(Action callback, double at)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckOpen();
        Insert(new Item { Start = at, Callback = callback });
        _length = Math.Max(_length, at);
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

    private record struct Item
    {
        public double Start;
        public TweenNode? Tween;
        public Action? Callback;
        public bool Fired;
    }
}
