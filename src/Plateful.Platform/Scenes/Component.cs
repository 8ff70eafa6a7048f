/*
 * Gives an attached component a short way to its scene object and, through it, to the transform
 * and the engine's services. SceneObject.AddComponent calls Attach before it lists the component;
 * until then the forwarding members throw, because they go through the SceneObject property.
 * IsAttached, SceneObjectOrNull and ToString read the field directly, so they work earlier.
 */
namespace Plateful.Platform;

/// <summary>The base of everything attached to a scene object.</summary>
public abstract class Component
{
    private SceneObject? _sceneObject;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform Transform => SceneObject.Transform;
    public Engine Engine => SceneObject.Engine;

    /// <summary>The engine's ports: what this object asks of the neighbours of its subsystem.</summary>
    public PortRegistry Ports => Engine.Ports;
    public FrameTime Time => Engine.Time;
    public Preferences Prefs => Engine.Prefs;
    public Logger Log => Engine.Log;
    public InputState Input => Engine.Input;
    public TweenRunner Tweens => Engine.Tweens;
    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;

    /// <summary>
    /// Set by Lifecycle.DestroyComponentNow just before the component leaves its object's list;
    /// SceneObject's component lookups skip it from then on.
    /// </summary>
    internal bool IsRemoved { get; set; }

    public bool IsAttached => _sceneObject is not null;

    internal SceneObject? SceneObjectOrNull => _sceneObject;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    internal void Attach(SceneObject owner)
    {
        // The link is set once and not cleared on removal, so a removed component cannot be added
        // again, even to the same object.
        if (_sceneObject is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{_sceneObject.Name}'");
        }
        _sceneObject = owner;
    }

    public override string ToString() => _sceneObject is null ? GetType().Name : $"{_sceneObject.Transform.Path} ({GetType().Name})";
}
