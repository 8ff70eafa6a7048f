namespace Plateful.Platform;

/// <summary>
/// Finds trigger contacts by comparing this frame's overlapping pairs of active trigger colliders with last frame's,
/// and tells the behaviours on both objects. A collider that stops being active leaves its pairs without an exit.
/// </summary>
internal sealed class TriggerSystem
{
    private readonly Engine _engine;
    private readonly List<Collider> _triggers = new();
    private HashSet<(Collider, Collider)> _current = new();
    private HashSet<(Collider, Collider)> _previous = new();

    public TriggerSystem(Engine engine) => _engine = engine;

    public void Update()
    {
        _triggers.Clear();
        foreach (var c in _engine.Colliders)
        {
            if (c.IsTrigger && c.Running)
            {
                _triggers.Add(c);
            }
        }
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        var n = _triggers.Count;
        for (var i = 0; i < n; i++)
        {
            var a = _triggers[i];
            for (var j = i + 1; j < n; j++)
            {
                var b = _triggers[j];
                if (a.SceneObject == b.SceneObject || !a.Overlaps(b))
                {
                    continue;
                }
                var pair = a.RegistrationOrder < b.RegistrationOrder ? (a, b) : (b, a);
                _current.Add(pair);
                if (!_previous.Contains(pair))
                {
                    Tell(pair.Item1.SceneObject, pair.Item2, enter: true);
                    Tell(pair.Item2.SceneObject, pair.Item1, enter: true);
                }
            }
        }
        foreach (var pair in _previous)
        {
            if (_current.Contains(pair) || !pair.Item1.Running || !pair.Item2.Running)
            {
                continue;
            }
            Tell(pair.Item1.SceneObject, pair.Item2, enter: false);
            Tell(pair.Item2.SceneObject, pair.Item1, enter: false);
        }
    }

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
