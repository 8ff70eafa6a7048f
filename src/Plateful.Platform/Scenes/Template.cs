namespace Plateful.Platform;

/// <summary>
/// A named factory for an object tree (a prefab). Instantiating builds a fresh copy named with "(Clone)";
/// every object of the copy is in place before any of its behaviours is created.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> _build;

    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal void Build(SceneObject root) => _build(root);
}
