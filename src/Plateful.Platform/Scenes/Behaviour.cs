using System.Collections;

namespace Plateful.Platform;

/// <summary>
/// A component with a life cycle: created, enabled, first frame, every frame, late frame, disabled, destroyed;
/// pointer presses on its object's collider, trigger contacts, application pause and quit; timed routines and
/// delayed invocations owned by it.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Running;
    internal bool Started;
    internal bool DestroyCalled;
    internal readonly BehaviourHooks Hooks;

    protected Behaviour() => Hooks = BehaviourHooks.For(GetType());

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (!IsRemoved && SceneObject.IsLive)
            {
                Engine.Lifecycle.Refresh(this);
            }
        }
    }

    /// <summary>Enabled, on an object active in its hierarchy, in a running scene.</summary>
    public bool IsActiveAndEnabled => Running;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>The pointer went down over this object's collider.</summary>
    protected internal virtual void OnPointerPress(PointerEventData e) { }

    /// <summary>The pointer that went down over this object moved while held.</summary>
    protected internal virtual void OnPointerDragged(PointerEventData e) { }

    /// <summary>The pointer that went down over this object was released (wherever it is now).</summary>
    protected internal virtual void OnPointerRelease(PointerEventData e) { }

    /// <summary>A scene finished loading and its objects were created and enabled.</summary>
    protected internal virtual void OnSceneLoaded(Scene scene) { }

    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Engine components hook in here to join the engine's lists before the game's OnEnable runs.</summary>
    internal virtual void EngineEnable() { }

    /// <summary>Engine components leave the engine's lists here, after the game's OnDisable ran.</summary>
    internal virtual void EngineDisable() { }

    // ---- timed routines ----

    /// <summary>Starts a routine owned by this behaviour; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    // ---- invocation ----

    public void Invoke(Action action, float delaySeconds) => Engine.Invocations.Add(this, action, delaySeconds, -1f);

    public void InvokeRepeating(Action action, float delaySeconds, float repeatSeconds) =>
        Engine.Invocations.Add(this, action, delaySeconds, Math.Max(repeatSeconds, 0.0001f));

    public bool IsInvoking(Action action) => Engine.Invocations.IsInvoking(this, action);

    public bool IsInvoking() => Engine.Invocations.IsInvoking(this, null);

    public void CancelInvoke(Action action) => Engine.Invocations.Cancel(this, action);

    public void CancelInvoke() => Engine.Invocations.Cancel(this, null);

    // ---- objects ----

    public void Destroy(SceneObject? obj, float delaySeconds = 0f) => Engine.Destroy(obj, delaySeconds);

    public void Destroy(Component? component) => Engine.DestroyComponent(component);

    public SceneObject Instantiate(Template template, Transform? parent = null) => Engine.Instantiate(template, parent);

    public void DontDestroyOnLoad(SceneObject obj) => Engine.Scenes.DontDestroyOnLoad(obj);

    /// <summary>Finds an active object by name or path in the loaded scenes.</summary>
    public SceneObject? Find(string nameOrPath) => Engine.Scenes.Find(nameOrPath);

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Engine.Scenes.FindObjectOfType<T>(includeInactive);
}

/// <summary>Which callbacks a behaviour type overrides, found once per type so empty ones cost nothing per frame.</summary>
internal sealed class BehaviourHooks
{
    private static readonly Dictionary<Type, BehaviourHooks> Cache = new();

    public bool Update { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool Start { get; private init; }
    public bool SceneLoaded { get; private init; }

    public static BehaviourHooks For(Type type)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out var hooks))
            {
                hooks = new BehaviourHooks
                {
                    Update = Overrides(type, nameof(Behaviour.Update)),
                    LateUpdate = Overrides(type, nameof(Behaviour.LateUpdate)),
                    Start = Overrides(type, nameof(Behaviour.Start)),
                    SceneLoaded = Overrides(type, nameof(Behaviour.OnSceneLoaded), typeof(Scene)),
                };
                Cache[type] = hooks;
            }
            return hooks;
        }
    }

    private static bool Overrides(Type type, string name, params Type[] parameters)
    {
        var m = type.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
            | System.Reflection.BindingFlags.Public, parameters);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
