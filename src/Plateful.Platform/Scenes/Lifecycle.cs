namespace Plateful.Platform;

/// <summary>
/// Drives the life cycle of behaviours: created (once, when first active in a running scene), enabled, first frame,
/// every frame, late frame, disabled, destroyed. Keeps the per-frame lists in the order behaviours were enabled.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Engine _engine;
    private readonly List<Behaviour?> _updaters = new();
    private readonly List<Behaviour?> _lateUpdaters = new();
    private readonly List<Behaviour> _starters = new();
    private readonly List<Behaviour?> _sceneListeners = new();
    private readonly List<Behaviour> _scratch = new();
    private readonly Stack<List<Behaviour>> _lists = new();
    private bool _compactUpdaters;
    private bool _compactLate;

    public Lifecycle(Engine engine) => _engine = engine;

    public int UpdaterCount => _updaters.Count;

    public void Awake(Behaviour b)
    {
        if (b.Awoken || b.IsRemoved)
        {
            return;
        }
        b.Awoken = true;
        Call(b, "Awake", static x => x.Awake());
    }

    /// <summary>Brings a behaviour's running state in line with its enabled flag, its object and its scene.</summary>
    public void Refresh(Behaviour b)
    {
        var obj = b.SceneObject;
        var want = !b.IsRemoved && b.Awoken && b.Enabled && obj.IsLive && obj.ActiveInHierarchy;
        if (want == b.Running)
        {
            return;
        }
        if (want)
        {
            b.Running = true;
            b.EngineEnable();
            if (b.Hooks.Update)
            {
                _updaters.Add(b);
            }
            if (b.Hooks.LateUpdate)
            {
                _lateUpdaters.Add(b);
            }
            if (b.Hooks.SceneLoaded)
            {
                _sceneListeners.Add(b);
            }
            if (!b.Started)
            {
                _starters.Add(b);
            }
            Call(b, "OnEnable", static x => x.OnEnable());
        }
        else
        {
            StopRunning(b);
        }
    }

    /// <summary>Disabled: OnDisable, its routines stopped, out of the engine's lists.</summary>
    private void StopRunning(Behaviour b)
    {
        b.Running = false;
        Call(b, "OnDisable", static x => x.OnDisable());
        _engine.Routines.StopAll(b);
        b.EngineDisable();
        _compactUpdaters |= Remove(_updaters, b);
        _compactLate |= Remove(_lateUpdaters, b);
        Remove(_sceneListeners, b);
    }

    /// <summary>Destroyed: OnDestroy once (if it was ever created) and its invocations cancelled.</summary>
    private void Finish(Behaviour b)
    {
        if (b.Awoken && !b.DestroyCalled)
        {
            b.DestroyCalled = true;
            Call(b, "OnDestroy", static x => x.OnDestroy());
        }
        _engine.Invocations.Cancel(b, null);
    }

    /// <summary>Every behaviour of a subtree that just became active: all are created first, then enabled.</summary>
    public void ActivateTree(SceneObject root)
    {
        var list = Collect(root, activeOnly: true);
        try
        {
            foreach (var b in list)
            {
                Awake(b);
            }
            foreach (var b in list)
            {
                if (!b.SceneObject.IsDestroyed)
                {
                    Refresh(b);
                }
            }
        }
        finally
        {
            Release(list);
        }
    }

    public void ActivateTrees(IReadOnlyList<SceneObject> roots)
    {
        var list = new List<Behaviour>();
        foreach (var r in roots)
        {
            CollectInto(r, list, activeOnly: true);
        }
        foreach (var b in list)
        {
            Awake(b);
        }
        foreach (var b in list)
        {
            if (!b.SceneObject.IsDestroyed)
            {
                Refresh(b);
            }
        }
    }

    public void DeactivateTree(SceneObject root)
    {
        var list = Collect(root, activeOnly: false);
        try
        {
            foreach (var b in list)
            {
                Refresh(b);
            }
        }
        finally
        {
            Release(list);
        }
    }

    /// <summary>Destroys an object and its subtree now: disabled, then destroyed, then detached.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        var list = new List<Behaviour>();
        CollectInto(obj, list, activeOnly: false);
        foreach (var b in list)
        {
            if (b.Running)
            {
                StopRunning(b);
            }
        }
        foreach (var b in list)
        {
            Finish(b);
        }
        MarkTree(obj);
        if (obj.Transform.Parent is null)
        {
            obj.Scene?.RemoveRoot(obj);
        }
        else
        {
            obj.Transform.DetachFromParentUnchecked();
        }
    }

    public void DestroyComponentNow(Component c)
    {
        if (c.IsRemoved)
        {
            return;
        }
        if (c is Behaviour b)
        {
            if (b.Running)
            {
                StopRunning(b);
            }
            Finish(b);
        }
        c.IsRemoved = true;
        c.SceneObject.RemoveComponentNow(c);
    }

    public void RunStarts()
    {
        // Behaviours enabled during a Start get theirs on the next frame.
        var n = _starters.Count;
        for (var i = 0; i < n; i++)
        {
            var b = _starters[i];
            if (b.Running && !b.Started)
            {
                b.Started = true;
                if (b.Hooks.Start)
                {
                    Call(b, "Start", static x => x.Start());
                }
            }
        }
        _starters.RemoveRange(0, n);
    }

    public void RunUpdates()
    {
        var n = _updaters.Count;
        for (var i = 0; i < n; i++)
        {
            var b = _updaters[i];
            if (b is { Running: true, Started: true })
            {
                try
                {
                    b.Update();
                }
                catch (Exception ex)
                {
                    _engine.Log.Error($"{b}: Update threw", ex);
                }
            }
        }
        if (_compactUpdaters)
        {
            _updaters.RemoveAll(static b => b is null);
            _compactUpdaters = false;
        }
    }

    /// <summary>Tells the running behaviours that listen for it, in the order they were enabled, that a scene loaded.</summary>
    public void RaiseSceneLoaded(Scene scene)
    {
        var n = _sceneListeners.Count;
        for (var i = 0; i < n; i++)
        {
            if (_sceneListeners[i] is { Running: true } b)
            {
                Call(b, "OnSceneLoaded", static (x, s) => x.OnSceneLoaded(s), scene);
            }
        }
        _sceneListeners.RemoveAll(static b => b is null);
    }

    public void RunLateUpdates()
    {
        var n = _lateUpdaters.Count;
        for (var i = 0; i < n; i++)
        {
            var b = _lateUpdaters[i];
            if (b is { Running: true, Started: true })
            {
                try
                {
                    b.LateUpdate();
                }
                catch (Exception ex)
                {
                    _engine.Log.Error($"{b}: LateUpdate threw", ex);
                }
            }
        }
        if (_compactLate)
        {
            _lateUpdaters.RemoveAll(static b => b is null);
            _compactLate = false;
        }
    }

    /// <summary>Calls a callback; an exception is logged with its object and behaviour and stops only that handler.</summary>
    public void Call(Behaviour b, string what, Action<Behaviour> callback)
    {
        try
        {
            callback(b);
        }
        catch (Exception ex)
        {
            _engine.Log.Error($"{b}: {what} threw", ex);
        }
    }

    public void Call<TArg>(Behaviour b, string what, Action<Behaviour, TArg> callback, TArg arg)
    {
        try
        {
            callback(b, arg);
        }
        catch (Exception ex)
        {
            _engine.Log.Error($"{b}: {what} threw", ex);
        }
    }

    /// <summary>Running behaviours of the loaded scenes, for application-wide callbacks.</summary>
    public List<Behaviour> RunningBehaviours()
    {
        var list = new List<Behaviour>();
        foreach (var scene in _engine.Scenes.LoadedScenes)
        {
            foreach (var root in scene.Roots.ToArray())
            {
                CollectInto(root, list, activeOnly: true);
            }
        }
        list.RemoveAll(static b => !b.Running);
        return list;
    }

    private static bool Remove(List<Behaviour?> list, Behaviour b)
    {
        var i = list.IndexOf(b);
        if (i < 0)
        {
            return false;
        }
        list[i] = null;
        return true;
    }

    private List<Behaviour> Collect(SceneObject root, bool activeOnly)
    {
        _scratch.Clear();
        CollectInto(root, _scratch, activeOnly);
        // Callbacks may activate or deactivate other trees, which reuse the scratch list.
        // The copies are kept and lent again, so switching an object on or off makes nothing.
        var copy = _lists.Count > 0 ? _lists.Pop() : new List<Behaviour>(_scratch.Count);
        copy.AddRange(_scratch);
        _scratch.Clear();
        return copy;
    }

    /// <summary>Gives back a list from <see cref="Collect"/>, emptied.</summary>
    private void Release(List<Behaviour> list)
    {
        list.Clear();
        _lists.Push(list);
    }

    private static void CollectInto(SceneObject obj, List<Behaviour> list, bool activeOnly)
    {
        if (obj.IsDestroyed || (activeOnly && !obj.ActiveSelf))
        {
            return;
        }
        foreach (var c in obj.Components)
        {
            if (c is Behaviour b && !b.IsRemoved)
            {
                list.Add(b);
            }
        }
        foreach (var child in obj.Transform.Children)
        {
            CollectInto(child.SceneObject, list, activeOnly);
        }
    }

    private static void MarkTree(SceneObject obj)
    {
        obj.MarkDestroyed();
        foreach (var child in obj.Transform.Children)
        {
            MarkTree(child.SceneObject);
        }
    }
}
