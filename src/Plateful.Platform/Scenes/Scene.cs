namespace Plateful.Platform;

/// <summary>A scene: an ordered list of root objects, built by the scene's builder and then run.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
    }

    public Engine Engine { get; }
    public string Name { get; }

    /// <summary>True once the scene has been activated and until it is unloaded.</summary>
    public bool IsLive { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Creates an object at the end of the parent's children (or of the scene's roots).</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new SceneObject(Engine, name, this);
        if (parent is null)
        {
            _roots.Add(obj);
        }
        else
        {
            if (parent.SceneObject.Scene != this)
            {
                throw new InvalidOperationException($"'{parent.Path}' is not in scene '{Name}'");
            }
            parent.AttachChildUnchecked(obj.Transform);
        }
        return obj;
    }

    /// <summary>Finds an object by name or path ("Root/Child/Grandchild"), inactive ones included.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        var slash = nameOrPath.IndexOf('/');
        var first = slash < 0 ? nameOrPath : nameOrPath[..slash];
        foreach (var root in _roots)
        {
            if (root.Name != first || root.IsDestroyed)
            {
                continue;
            }
            if (slash < 0)
            {
                return root;
            }
            if (root.Transform.Find(nameOrPath[(slash + 1)..]) is { } hit)
            {
                return hit.SceneObject;
            }
        }
        return null;
    }

    /// <summary>Finds an object with this name at any depth (depth first).</summary>
    public SceneObject? FindDeep(string name)
    {
        foreach (var root in _roots)
        {
            if (root.Name == name && !root.IsDestroyed)
            {
                return root;
            }
            if (root.Transform.FindDeep(name) is { } hit)
            {
                return hit.SceneObject;
            }
        }
        return null;
    }

    internal int IndexOfRoot(SceneObject obj) => _roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        if (_roots.Remove(obj))
        {
            _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
        }
    }

    internal void AddRoot(SceneObject obj)
    {
        if (!_roots.Contains(obj))
        {
            _roots.Add(obj);
        }
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    public override string ToString() => Name;
}
