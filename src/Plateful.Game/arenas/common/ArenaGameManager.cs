using System.Collections;
using System.Globalization;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>
/// What a kitchen's manager writes its upgrade pass with: the stored level of an upgrade row, the arena's level
/// gates, the picture of a level on one renderer or many, showing and hiding, opening the first N of a row of
/// places with their locks, and routines asked for before the manager runs (they start with its first frame).
/// </summary>
public abstract class ArenaGameManager : Behaviour
{
    private List<Func<IEnumerator>>? _pendingRoutines;

    /// <summary>The arena's level keys in the game state ("1-Levels-"); level n is open while "{LevelGroup}n" is not locked.</summary>
    protected abstract string LevelGroup { get; }

    /// <summary>The game-state key of row <paramref name="index"/> of an upgrade group ("1-FoodUpgrades-" and 3: "1-FoodUpgrades-3").</summary>
    public static string Key(string group, int index) => GameStateKey.Row(group, index);

    /// <summary>The stored level of an upgrade row (0 when it has none).</summary>
    public static int Read(GlobalDataHandler state, string group, int index) => state.setUpgradeStatus(Key(group, index), 0, false);

    /// <summary>Level <paramref name="level"/> of this arena is unlocked (whatever level is being played).</summary>
    public bool GateOpen(GlobalDataHandler state, int level) => !state.setMissionTypeLockStatus(Key(LevelGroup, level), false);

    /// <summary><see cref="GateOpen"/> on the game state the game runs with; false while there is none.</summary>
    protected bool IsLevelUnlocked(int level) => GlobalDataHandler.instance is { } state && GateOpen(state, level);

    /// <summary>
    /// Gives every renderer the picture of <paramref name="level"/> (a null picture clears them). A level the table
    /// has no entry for throws before any renderer changes, which stops the pass (<see cref="RunUpgradePass"/>).
    /// </summary>
    public static void Apply(SpriteRenderer?[] renderers, Sprite?[] sprites, int level)
    {
        var sprite = sprites[level];
        foreach (var r in renderers)
        {
            if (r is not null)
            {
                r.Sprite = sprite;
            }
        }
    }

    /// <summary>The same for one renderer; the table is read even when the renderer is missing.</summary>
    public static void Apply(SpriteRenderer? renderer, Sprite?[] sprites, int level)
    {
        var sprite = sprites[level];
        if (renderer is not null)
        {
            renderer.Sprite = sprite;
        }
    }

    public static void Show(SceneObject? obj, bool shown) => obj?.SetActive(shown);

    /// <summary>Shows the first <paramref name="count"/> objects and leaves the rest as they are; a count past the row throws once the row is shown.</summary>
    public static void ShowFirst(SceneObject?[] objects, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Show(objects[i], true);
        }
    }

    /// <summary>Shows the object at <paramref name="index"/> and hides the others (an index off the row hides them all).</summary>
    public static void ShowOnly(SceneObject?[] objects, int index)
    {
        for (var i = 0; i < objects.Length; i++)
        {
            Show(objects[i], i == index);
        }
    }

    /// <summary>
    /// Opens the first <paramref name="open"/> places (each shown with its rim, its lock hidden) and locks the rest
    /// (hidden, lock shown, rim hidden). The three rows go together: a lock or rim row shorter than the places throws.
    /// </summary>
    public static void SetPlaces(SceneObject?[] places, SceneObject?[] locks, SceneObject?[] unlocked, int open)
    {
        for (var i = 0; i < places.Length; i++)
        {
            var isOpen = i < open;
            Show(places[i], isOpen);
            Show(locks[i], !isOpen);
            Show(unlocked[i], isOpen);
        }
    }

    /// <summary>
    /// Runs the upgrade pass on the loaded game state. With none the kitchen keeps its scene look; a level with no
    /// picture or place (an index past a table) stops the pass, and the rows it had not reached keep the scene's look.
    /// Both are logged.
    /// </summary>
    protected void RunUpgradePass(Action<GlobalDataHandler> pass)
    {
        var state = GlobalDataHandler.instance;
        if (state is null || !state.IsGameStateLoaded)
        {
            Log.Error(GetType().Name + ": no game state; the kitchen keeps its scene look.");
            return;
        }
        try
        {
            pass(state);
        }
        catch (IndexOutOfRangeException e)
        {
            Log.Error(GetType().Name + ": upgrade pass stopped: " + e.Message);
        }
    }

    /// <summary>
    /// Starts the routine now when the manager runs; before that (the upgrade pass runs at creation) it is kept for
    /// <see cref="StartPendingRoutines"/>. Each call is one copy of the routine.
    /// </summary>
    protected void StartOrKeep(Func<IEnumerator> routine)
    {
        if (IsActiveAndEnabled)
        {
            StartRoutine(routine());
        }
        else
        {
            (_pendingRoutines ??= new()).Add(routine);
        }
    }

    /// <summary>Starts the kept routines in the order they were asked for (call it from Start).</summary>
    protected void StartPendingRoutines()
    {
        if (_pendingRoutines is not { } pending)
        {
            return;
        }
        foreach (var routine in pending)
        {
            StartRoutine(routine());
        }
        pending.Clear();
    }

    /// <summary>
    /// Makes this the kitchen's manager in <paramref name="instance"/>; a second manager while the first still
    /// lives destroys its own object instead and answers false (the caller stops there).
    /// </summary>
    protected bool ClaimInstance<T>() where T : ArenaGameManager
    {
        var instance = Singleton<T>.Instance;
        if (instance is not null && instance != this && instance.IsAttached && instance.SceneObject.IsLive)
        {
            Destroy(SceneObject);
            return false;
        }
        Singleton<T>.Instance = (T)this;
        return true;
    }

    /// <summary>Clears <paramref name="instance"/> when it is this manager; answers whether it was.</summary>
    protected bool ReleaseInstance<T>() where T : ArenaGameManager
    {
        if (Singleton<T>.Instance != this)
        {
            return false;
        }
        Singleton<T>.Instance = null;
        return true;
    }

    /// <summary>The player has bought the automatic machine for the arena being played.</summary>
    protected bool AutomaticMachineBought() =>
        GlobalDataHandler.instance is { } state && state.getCurrentAutoMaticMachineBool(Ports.Get<ICurrentLevel>().Arena);

    private Action? _levelStartEvent;

    /// <summary>Logs the start of the selected level of arena <paramref name="arena"/> to analytics, 2 s on.</summary>
    protected void LogLevelStartSoon(int arena)
    {
        _levelStartEvent ??= () =>
        {
            if (Ports.Get<ICurrentLevel>().Level is >= 1 and var level)
            {
                Ports.Get<IAnalytics>().FirebaseLogEvent_Level_Start(arena, level);
            }
        };
        Invoke(_levelStartEvent, 2f);
    }
}
