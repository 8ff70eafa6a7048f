/*
 * Holds an object's components, its own active flag and its scene, and turns changes to these into
 * life-cycle calls. AddComponent, SetActive and MoveToScene change the state first and then let
 * Engine.Lifecycle create, enable or disable behaviours, provided the object is live. The tree is
 * kept in Transform, so walks up and down go through Parent and Children. The constructor links
 * the object to nothing; its caller, such as Scene.CreateObject or CreateChild, puts it among the
 * roots or children.
 */
namespace Plateful.Platform;

/// <summary>
/// An object of a scene: a name, a tag, an active flag, a transform with ordered children, and components.
/// </summary>
public sealed class SceneObject
{
    private static int _nextId;
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal SceneObject(Engine engine, string name, Scene? scene)
    {
        Engine = engine;
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
        // The increment is atomic, so objects made on different threads get different ids; the
        // first id is 1.
        Id = Interlocked.Increment(ref _nextId);
    }

    public Engine Engine { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public int Id { get; }

    /// <summary>The scene holding the object; null while a template is being built.</summary>
    public Scene? Scene { get; private set; }

    public bool IsDestroyed { get; private set; }
    internal bool PendingDestroy { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Walks from this object to its root, so one inactive ancestor is enough for false. Only this
    /// object's destroyed flag is read, which suffices because Lifecycle marks a whole subtree.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.SceneObject._activeSelf)
                {
                    return false;
                }
            }
            return !IsDestroyed;
        }
    }

    /// <summary>True when the object's scene is running (built and activated) and the object is not destroyed.</summary>
    public bool IsLive => Scene is { IsLive: true } && !IsDestroyed;

    public ListView<Component> Components => new(_components);

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }
        // Must be read before the flag changes, since the later comparison needs the old state.
        // Under an inactive parent both states are false, so switching the child on runs no
        // callbacks until the parent becomes active.
        var was = ActiveInHierarchy;
        _activeSelf = value;
        OnHierarchyActiveMaybeChanged(was);
    }

    public SceneObject CreateChild(string name)
    {
        var child = new SceneObject(Engine, name, Scene);
        Transform.AttachChildUnchecked(child.Transform);
        return child;
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.Attach(this);
        _components.Add(component);
        // Awake and OnEnable run before this method returns, so they don't see what the caller
        // sets on the component afterwards. On an inactive object, or in a scene still being
        // built, the component is only stored, and a later tree activation creates it.
        if (IsLive && ActiveInHierarchy && component is Behaviour b)
        {
            Engine.Lifecycle.Awake(b);
            Engine.Lifecycle.Refresh(b);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsRemoved)
            {
                return t;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The result is null when this returns false; the "!" only quiets the compiler.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.IsRemoved)
            {
                list.Add(t);
            }
        }
        return list.ToArray();
    }

    /// <summary>The first component of this type on the object or a descendant (depth first, in child order).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tests the whole parent chain, so a search that starts below an inactive ancestor finds
        // nothing unless includeInactive is set.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        if (GetComponent<T>() is { } own)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.GetComponentInChildren<T>(includeInactive) is { } hit)
            {
                return hit;
            }
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at the object itself, so its own component wins over an ancestor's. Active flags
        // are not checked.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<T>() is { } hit)
            {
                return hit;
            }
        }
        return null;
    }

    public override string ToString() => Transform.Path;

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        foreach (var c in _components)
        {
            if (c is T t && !c.IsRemoved)
            {
                list.Add(t);
            }
        }
        foreach (var child in Transform.Children)
        {
            child.SceneObject.CollectInChildren(list, includeInactive);
        }
    }

    internal void RemoveComponentNow(Component c)
    {
        // Only edits the list. Lifecycle.DestroyComponentNow runs OnDisable and OnDestroy first,
        // so calling this alone would skip them.
        _components.Remove(c);
    }

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        // While a scene is being built nothing is started or stopped here; SceneManager activates
        // all the roots together once the builder has returned.
        if (!IsLive)
        {
            return;
        }
        var now = ActiveInHierarchy;
        if (now == wasActive)
        {
            return;
        }
        if (now)
        {
            Engine.Lifecycle.ActivateTree(this);
        }
        else
        {
            Engine.Lifecycle.DeactivateTree(this);
        }
    }

    internal void MoveToScene(Scene? scene)
    {
        var wasLive = IsLive;
        // The whole subtree gets its new scene before activation, because Lifecycle.Refresh checks
        // IsLive on each behaviour's own object.
        SetSceneRecursive(scene);
        if (!wasLive && IsLive && ActiveInHierarchy)
        {
            Engine.Lifecycle.ActivateTree(this);
        }
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.SceneObject.SetSceneRecursive(scene);
        }
    }

    /// <summary>
    /// Called for each object of a destroyed subtree after its OnDestroy callbacks, so those still
    /// see IsDestroyed as false. Nothing sets it back.
    /// </summary>
    internal void MarkDestroyed() => IsDestroyed = true;
}
