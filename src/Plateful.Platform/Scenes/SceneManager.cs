namespace Plateful.Platform;

/// <summary>An asynchronous scene load: progress to 0.9 while loading, then held until activation is allowed.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>0 to 0.9 while loading, 0.9 while waiting for activation, 1 when done.</summary>
    public float Progress { get; internal set; }

    /// <summary>When false the load stops at 0.9 and the scene is not shown.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    internal float Elapsed;

    public event Action<SceneLoad>? Completed;

    internal void RaiseCompleted(Logger log)
    {
        try
        {
            Completed?.Invoke(this);
        }
        catch (Exception ex)
        {
            log.Error($"A completion handler of the load of '{SceneName}' threw", ex);
        }
    }
}

/// <summary>Scene builders by name, the active scene, the scene of objects that survive loads, and loading.</summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly Engine _engine;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private string? _pendingLoad;
    private SceneLoad? _asyncLoad;

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        Persistent = new Scene(engine, PersistentSceneName) { IsLive = true };
    }

    /// <summary>Seconds of real time an asynchronous load takes to reach 0.9.</summary>
    public float AsyncLoadSeconds { get; set; } = 0.5f;

    public Scene? ActiveScene { get; private set; }
    public Scene Persistent { get; }
    public string ActiveSceneName => ActiveScene?.Name ?? string.Empty;
    public IReadOnlyCollection<string> SceneNames => _builders.Keys;

    /// <summary>The loaded scenes: the active one first, then the objects that survive loads.</summary>
    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            if (ActiveScene is not null)
            {
                yield return ActiveScene;
            }
            yield return Persistent;
        }
    }

    /// <summary>Raised after a scene loads, after the behaviours' own OnSceneLoaded.</summary>
    public event Action<Scene>? SceneLoaded;

    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _builders[name] = build;
    }

    public bool HasScene(string name) => _builders.ContainsKey(name);

    /// <summary>Loads a scene: at the end of the current frame, or at once outside a frame.</summary>
    public void LoadScene(string name)
    {
        if (!CheckKnown(name))
        {
            return;
        }
        if (_engine.InFrame)
        {
            _pendingLoad = name;
        }
        else
        {
            _engine.MakeCurrent();
            Switch(name);
        }
    }

    public SceneLoad? LoadSceneAsync(string name)
    {
        if (!CheckKnown(name))
        {
            return null;
        }
        _asyncLoad = new SceneLoad(name);
        return _asyncLoad;
    }

    public void DontDestroyOnLoad(SceneObject obj)
    {
        var root = obj.Transform;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }
        var o = root.SceneObject;
        if (o.Scene == Persistent)
        {
            return;
        }
        o.Scene?.RemoveRoot(o);
        Persistent.AddRoot(o);
        o.SetSceneRecursive(Persistent);
    }

    /// <summary>Finds an active object by name or path, in the active scene first.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        foreach (var s in LoadedScenes)
        {
            if (s.Find(nameOrPath) is { ActiveInHierarchy: true } hit)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>Finds an object by path, inactive ones included; a bare name is also looked for at any depth.</summary>
    public SceneObject? FindIncludingInactive(string nameOrPath)
    {
        foreach (var s in LoadedScenes)
        {
            if (s.Find(nameOrPath) is { } hit)
            {
                return hit;
            }
        }
        if (!nameOrPath.Contains('/'))
        {
            foreach (var s in LoadedScenes)
            {
                if (s.FindDeep(nameOrPath) is { } hit)
                {
                    return hit;
                }
            }
        }
        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var s in LoadedScenes)
        {
            foreach (var root in s.Roots)
            {
                if (root.GetComponentInChildren<T>(includeInactive) is { } hit)
                {
                    return hit;
                }
            }
        }
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var s in LoadedScenes)
        {
            foreach (var root in s.Roots)
            {
                list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
            }
        }
        return list.ToArray();
    }

    internal void AdvanceAsync(float unscaledDelta)
    {
        if (_asyncLoad is not { IsDone: false } load)
        {
            return;
        }
        load.Elapsed += unscaledDelta;
        load.Progress = AsyncLoadSeconds <= 0 ? 0.9f : Math.Min(0.9f, 0.9f * load.Elapsed / AsyncLoadSeconds);
    }

    /// <summary>The point in the frame where scene changes take effect.</summary>
    internal void Commit()
    {
        if (_pendingLoad is { } name)
        {
            _pendingLoad = null;
            Switch(name);
        }
        if (_asyncLoad is { IsDone: false } load && load.Progress >= 0.9f && load.AllowActivation)
        {
            _asyncLoad = null;
            Switch(load.SceneName);
            load.Progress = 1f;
            load.IsDone = true;
            load.RaiseCompleted(_engine.Log);
        }
    }

    internal void UnloadAll()
    {
        if (ActiveScene is { } active)
        {
            Unload(active);
            ActiveScene = null;
        }
        Unload(Persistent);
    }

    private bool CheckKnown(string name)
    {
        if (_builders.ContainsKey(name))
        {
            return true;
        }
        _engine.Log.Error($"Scene '{name}' cannot be loaded: no scene of that name is registered");
        return false;
    }

    private void Switch(string name)
    {
        if (ActiveScene is { } old)
        {
            Unload(old);
        }
        var scene = new Scene(_engine, name);
        ActiveScene = scene;
        try
        {
            _builders[name](scene);
        }
        catch (Exception ex)
        {
            _engine.Log.Error($"The builder of scene '{name}' threw; the scene is left as far as it was built", ex);
        }
        scene.IsLive = true;
        _engine.Lifecycle.ActivateTrees(scene.Roots.ToArray());
        _engine.Lifecycle.RaiseSceneLoaded(scene);
        try
        {
            SceneLoaded?.Invoke(scene);
        }
        catch (Exception ex)
        {
            _engine.Log.Error($"A scene-loaded handler threw for '{name}'", ex);
        }
    }

    private void Unload(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
        {
            _engine.Lifecycle.DestroyNow(root);
            _engine.Tweens.KillObject(root);
        }
        scene.IsLive = false;
    }
}
