/*
 * Gathers the fast-food arena's data and hooks into one ArenaDefinition; for an arena in the
 * catalog, GameSetup.RegisterScenes registers BuildKitchen under the KitchenScene name.
 */
namespace Plateful.Game.Arenas.Arena01;

/// <summary>The fast-food restaurant: the one kitchen built so far.</summary>
public static class Arena01Definition
{
    /// <summary>
    /// Keep this above Definition: static fields initialise in textual order, so Definition would
    /// otherwise read it before it is set.
    /// </summary>
    public static readonly DrinkGlassRules DrinkRules = new(7f, 5f, [9f, 7f, 5f, 3f], FirstFillWaits: true, ReadsInstantCook: true);

    /// <summary>
    /// OrderIconSource is a lambda so that the manager is looked up at each call, not once when
    /// this object is built. The tutorial levels 1, 4 and 18 are also checked in
    /// Arena01GameManager's tutorial methods, so change both together.
    /// </summary>
    public static readonly ArenaDefinition Definition = new()
    {
        Number = 1,
        KitchenScene = Arena01Scene.Name,
        UpgradesScene = "Arena01Upgrades",
        Title = "Fast Food",
        Palette = new("#FFC46B", "#FFE7B8"),
        RoomArt = "a01_room",
        CameraFit = new(5.15f, 0.77f, 0.85f),
        DrinkRules = DrinkRules,
        Hub = new(5, "fastFoodUnlocked", "1-Arena01-", "-FoodTasks-", "-TaskArena01-", "Fast Food", "fastfood"),
        Tasks = new(25, "FASTFOOD"),
        ExtraFoodTrayUnlockLevel = 15,
        FoodGroup = "-FoodUpgrades-",
        Orders = new Arena01Orders(),
        OrderIconSource = static () => Arena01GameManager.instance,
        BuildKitchen = Arena01Scene.Build,
        FirstArenaTutorialKey = GlassScriptArena01.FirstTutorialKey,
        LevelTutorials =
        [
            new(GlassScriptArena01.FirstTutorialKey, 1, PromptDelay: 2f, LogsTutorialStart: true),
            new(Arena01GameManager.ChickenTutorialKey, 4, PromptDelay: 3f),
            new(Arena01GameManager.CornTutorialKey, 18),
        ],
        CandyHoldsPatience = true,
    };
}
