using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>
/// Lets a kitchen scene start on its own (from the command line, with no title screen before it): when the
/// game-state and static-data stores are missing it makes them, loads the bundled data and the player's game
/// state, then switches the level on.
/// </summary>
public sealed class KitchenBoot : Behaviour
{
    public SceneObject? Level;

    /// <summary>Whether the stores were there when the scene was built (then the level starts at once).</summary>
    public static bool StoresPresent => GlobalDataHandler.instance is { IsGameStateLoaded: true } && DataHandler.Instance is not null;

    /// <summary>Adds the stores and the boot to a scene whose level objects start inactive.</summary>
    public static KitchenBoot Add(Scene scene, SceneObject level)
    {
        var stores = scene.CreateObject("Stores");
        if (GlobalDataHandler.instance is null)
        {
            stores.AddComponent<GlobalDataHandler>();
        }
        if (DataHandler.Instance is null)
        {
            stores.AddComponent<DataHandler>();
        }
        if (Upgrades.DBAccessBridge.instanceDB is null)
        {
            scene.CreateObject("DBAccessBridge").AddComponent<Upgrades.DBAccessBridge>();
        }
        var boot = scene.CreateObject("KitchenBoot").AddComponent<KitchenBoot>();
        boot.Level = level;
        return boot;
    }

    protected override void Start() => StartRoutine(StandaloneStores.Load(Log, nameof(KitchenBoot), withTasks: true, () => Level?.SetActive(true)));
}
