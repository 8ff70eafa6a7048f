/*
 * Two generic bases that keep one component of type T in Singleton<T>.Instance and hand it out
 * through a static Instance property. Awake records the engine and claims the slot, Instance
 * searches the scenes through that engine when the slot is empty, and OnDestroy frees the slot if
 * this component holds it. SingletonComponent leaves a second copy alive and answers null when the
 * search fails, whereas ExpiringSingleton destroys later copies and creates a missing one. A
 * subclass that overrides Awake or OnDestroy has to call the base method.
 */
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>A behaviour that makes itself the one instance of <typeparamref name="T"/>.</summary>
public abstract class SingletonComponent<T> : Behaviour where T : Behaviour
{
    public static T? instance { get => Singleton<T>.Instance; set => Singleton<T>.Instance = value; }
    public static bool isInitialized { get => isInitializedSlot.Value; set => isInitializedSlot.Value = value; }
    private static readonly EngineLocal<bool> isInitializedSlot = new(default(bool));
    private static Engine? searchEngine { get => searchEngineSlot.Value; set => searchEngineSlot.Value = value; }
    private static readonly EngineLocal<Engine?> searchEngineSlot = new(default(Engine?));

    /// <summary>The instance, found in the loaded scenes when none is stored yet.</summary>
    public static T? Instance
    {
        // Until an Awake has stored an engine there is nothing to search with, so the answer is
        // null without a warning.
        get
        {
            if (instance is null)
            {
                instance = searchEngine?.Scenes.FindObjectOfType<T>();
                if (instance is null)
                {
                    searchEngine?.Log.Warning(string.Format("[SingletonComponent] Returning null instance for component of type {0}.", typeof(T).Name));
                }
            }
            return instance;
        }
    }

    /// <summary>
    /// Looks at the stored instance without searching, so a component that has not been stored yet
    /// counts as absent.
    /// </summary>
    public static bool Exists() => instance is not null;

    protected override void Awake()
    {
        searchEngine = Engine;
        SetInstance();
    }

    protected override void OnDestroy()
    {
        // A rejected second copy must not clear the slot that the first one holds.
        if (instance is not null && instance == GetComponent<T>())
        {
            instance = null;
        }
    }

    public bool SetInstance()
    {
        var mine = GetComponent<T>();
        if (instance is not null && instance != mine)
        {
            Log.Warning("[SingletonComponent] Instance already set for type " + typeof(T).Name);
            return false;
        }
        instance = mine;
        return true;
    }
}

/// <summary>A singleton that makes itself on first use when the scenes hold none; later copies destroy themselves.</summary>
public abstract class ExpiringSingleton<T> : Behaviour where T : Behaviour, new()
{
    public static T? _instance { get => Singleton<T>.Instance; set => Singleton<T>.Instance = value; }
    private static Engine? searchEngine { get => searchEngineSlot.Value; set => searchEngineSlot.Value = value; }
    private static readonly EngineLocal<Engine?> searchEngineSlot = new(default(Engine?));

    /// <summary>Set by the first engine that uses these singletons, so a lookup can search and create.</summary>
    public static void UseEngine(Engine engine) => searchEngine = engine;

    public static T? Instance
    {
        get
        {
            // Without an engine, from UseEngine or an Awake, nothing is searched or created and
            // the result stays null.
            if (_instance is null && searchEngine is { } engine)
            {
                _instance = engine.Scenes.FindObjectOfType<T>();
                if (_instance is null)
                {
                    var holder = engine.Scenes.Persistent.CreateObject(typeof(T).Name);
                    _instance = holder.AddComponent<T>();
                }
            }
            return _instance;
        }
    }

    protected override void Awake()
    {
        searchEngine ??= Engine;
        // The cast to object makes this a reference comparison. A later copy takes its whole scene
        // object with it and returns before it can overwrite the holder.
        if (_instance is not null && _instance != (object)this)
        {
            Destroy(SceneObject);
            return;
        }
        _instance = this as T;
    }

    protected override void OnDestroy()
    {
        if (_instance == (object)this)
        {
            _instance = null;
        }
    }
}
