/*
 * Describes arena 5 to the shared arena code as one static object, mixing plain values with
 * delegates that run only when called. The upgrade key prefixes repeat FoodKey and KitchenKey of
 * Arena05GameManager, and the tutorial name repeats its TutorialKey, so each pair must change
 * together.
 */
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena05;

/// <summary>The ice-cream parlour: drag-and-drop desserts, the ice-tea and camel-milk machines.</summary>
public static class Arena05Definition
{
    /// <summary>
    /// OrderIconSource is a lambda so the manager is looked up on each call; reading instance
    /// directly here would keep whatever it held when this initialiser ran.
    /// </summary>
    public static readonly ArenaDefinition Definition = new()
    {
        Number = 5,
        KitchenScene = "Arena05",
        UpgradesScene = "Arena05Upgrades",
        Title = "Egypt",
        Palette = new("#8FD9BE", "#E0F7EE"),
        RoomArt = "a05_room",
        CameraFit = new(null, null, null),
        DrinkRules = new(16f, null, [14f, 7f, 9f, 5f], FirstFillWaits: false, ReadsInstantCook: false),
        Hub = new(3, "egyptUnlocked", "5-Arena05-", "-IceCreamTasks-", "-TaskArena05-", "Ice Cream", "",
            new("5-IceCreamFoodUpgrades-", 9, "5-IceCreamKitchenUpgrades-", 6)),
        Tasks = new(23, "EGYPT"),
        ExtraFoodTrayUnlockLevel = 23,
        FoodGroup = "-IceCreamFoodUpgrades-",
        Orders = new Arena05Orders(),
        OrderIconSource = static () => Arena05GameManager.instance,
        // The first level's serving tutorial holds the customers' patience, without holding back the arrivals.
        LevelTutorials = [new("ServeIceCream", 1, OpensLevel: false)],
        SoundBank = new("shell_arena05_", static obj => obj.AddComponent<SoundManagerScriptArena05>()),
        BuildKitchen = Arena05Scene.Build,
    };
}
