/*
 * Update copies the running triggers into a reusable array, sorts it by left edge and sweeps it
 * for overlapping pairs. Pairs absent from the previous update's set get an enter call during the
 * sweep, and pairs that are gone get an exit call after it. Two sets swap roles on each update,
 * which carries the contacts over without allocating new sets.
 */
using System.Numerics;

namespace Plateful.Platform;

/// <summary>
/// Finds trigger contacts by comparing this frame's overlapping pairs of active trigger colliders with last frame's,
/// and tells the behaviours on both objects. A collider that stops being active leaves its pairs without an exit.
/// Each trigger's shape is placed once per frame, and only pairs whose extents meet along x are tested.
/// </summary>
internal sealed class TriggerSystem
{
    /// <summary>
    /// A copy of a collider's world shape, so the sweep does not recompute transforms for each
    /// pair. Center and Radius are set only for circles and may hold old values otherwise.
    /// </summary>
    private struct Shape
    {
        public Collider Collider;
        public Rect Bounds;
        public bool IsCircle;
        public Vector2 Center;
        public float Radius;
    }

    private readonly Engine _engine;
    private Shape[] _shapes = new Shape[64];
    private HashSet<(Collider, Collider)> _current = new();
    private HashSet<(Collider, Collider)> _previous = new();

    public TriggerSystem(Engine engine) => _engine = engine;

    public void Update()
    {
        var n = 0;
        // Copying finishes before any handler runs, so a handler that enables, disables or moves a
        // collider does not disturb this loop or the shapes being tested.
        foreach (var c in _engine.Colliders)
        {
            if (!c.IsTrigger || !c.Running)
            {
                continue;
            }
            if (n == _shapes.Length)
            {
                Array.Resize(ref _shapes, n * 2);
            }
            ref var s = ref _shapes[n++];
            s.Collider = c;
            if (c is CircleCollider circle)
            {
                s.IsCircle = true;
                s.Center = circle.WorldCenter;
                s.Radius = circle.WorldRadius;
                s.Bounds = Rect.FromCenter(s.Center, new Vector2(s.Radius * 2f, s.Radius * 2f));
            }
            else
            {
                // Slots are reused between updates, so the flag must be cleared where a circle may
                // have been.
                s.IsCircle = false;
                s.Bounds = c.WorldBounds;
            }
        }
        SortByLeftEdge(n);

        (_previous, _current) = (_current, _previous);
        // After the swap _previous holds the last update's pairs, and the older set is emptied for
        // reuse.
        _current.Clear();
        for (var i = 0; i < n; i++)
        {
            ref var a = ref _shapes[i];
            for (var j = i + 1; j < n; j++)
            {
                ref var b = ref _shapes[j];
                // With the array sorted by left edge, later shapes start at least as far right, so
                // the rest can be skipped. If a spans 0 to 2 and b starts at 3, nothing after b
                // can reach a. Equal edges still go on to the full test.
                if (b.Bounds.X > a.Bounds.XMax)
                {
                    break;
                }
                if (a.Collider.SceneObject == b.Collider.SceneObject || !Overlap(ref a, ref b))
                {
                    continue;
                }
                // Ordering by registration gives a pair the same key whichever collider is further
                // left. Orders 4 and 9 are stored as (4, 9) even after the two swap sides;
                // otherwise that would look like a new contact.
                var pair = a.Collider.RegistrationOrder < b.Collider.RegistrationOrder ? (a.Collider, b.Collider) : (b.Collider, a.Collider);
                _current.Add(pair);
                if (!_previous.Contains(pair))
                {
                    Tell(pair.Item1.SceneObject, pair.Item2, enter: true);
                    Tell(pair.Item2.SceneObject, pair.Item1, enter: true);
                }
            }
        }
        for (var i = 0; i < n; i++)
        {
            // The array outlives the update, so references are dropped to avoid keeping removed
            // colliders alive.
            _shapes[i].Collider = null!;
        }
        foreach (var pair in _previous)
        {
            // Running is read now, so a collider that an enter handler has just stopped gets no
            // exit either.
            if (_current.Contains(pair) || !pair.Item1.Running || !pair.Item2.Running)
            {
                continue;
            }
            Tell(pair.Item1.SceneObject, pair.Item2, enter: false);
            Tell(pair.Item2.SceneObject, pair.Item1, enter: false);
        }
    }

    /// <summary>Insertion sort: the order barely changes from frame to frame, and it allocates nothing.</summary>
    private void SortByLeftEdge(int n)
    {
        for (var i = 1; i < n; i++)
        {
            var item = _shapes[i];
            var j = i - 1;
            while (j >= 0 && _shapes[j].Bounds.X > item.Bounds.X)
            {
                _shapes[j + 1] = _shapes[j];
                j--;
            }
            _shapes[j + 1] = item;
        }
    }

    /// <summary>
    /// Applies the same rules as Collider.Overlaps, but to the copied shapes; a change to one needs
    /// the same change in the other.
    /// </summary>
    private static bool Overlap(ref Shape a, ref Shape b)
    {
        if (a.IsCircle && b.IsCircle)
        {
            var r = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a.Center, b.Center) <= r * r;
        }
        if (a.IsCircle)
        {
            return CircleMeetsRect(a.Center, a.Radius, b.Bounds);
        }
        if (b.IsCircle)
        {
            return CircleMeetsRect(b.Center, b.Radius, a.Bounds);
        }
        return a.Bounds.Overlaps(b.Bounds);
    }

    private static bool CircleMeetsRect(Vector2 p, float radius, Rect r)
    {
        var q = new Vector2(Math.Clamp(p.X, r.X, r.XMax), Math.Clamp(p.Y, r.Y, r.YMax));
        return Vector2.DistanceSquared(p, q) <= radius * radius;
    }

    /// <summary>
    /// Tells the running behaviours on obj about the other collider. Running is checked just before
    /// each call, so a behaviour stopped by an earlier one is skipped, and an exception is logged
    /// without holding back the rest.
    /// </summary>
    private void Tell(SceneObject obj, Collider other, bool enter)
    {
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour { Running: true } b)
            {
                continue;
            }
            try
            {
                if (enter)
                {
                    b.OnTriggerEnter(other);
                }
                else
                {
                    b.OnTriggerExit(other);
                }
            }
            catch (Exception ex)
            {
                _engine.Log.Error($"{b}: {(enter ? "OnTriggerEnter" : "OnTriggerExit")} threw", ex);
            }
        }
    }
}
