/*
 * Holds the fixed settings of arena 4 in one record, which ties its number, scenes and unlock
 * names to the order rules, the kitchen builder and the manager that supplies the bubble icons.
 */
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena04;

/// <summary>The pizzeria: its kitchen is built, but it ships no levels (the kitchen then runs without level rules).</summary>
public static class Arena04Definition
{
    /// <summary>
    /// Must stay above Definition: static fields are initialized in textual order, so Definition
    /// would otherwise take this value before it is set.
    /// </summary>
    public static readonly DrinkGlassRules DrinkRules = new(16f, null, [16f, 8f, 8f, 6f], FirstFillWaits: false, ReadsInstantCook: false);

    /// <summary>
    /// OrderIconSource is a lambda so that the manager is looked up at each call, since none exists
    /// when this field is initialized.
    /// </summary>
    public static readonly ArenaDefinition Definition = new()
    {
        Number = 4,
        KitchenScene = "Arena04",
        UpgradesScene = "Arena04Upgrades",
        Title = "Pizzeria",
        Palette = new("#F5A05A", "#FFE0C0"),
        RoomArt = "a04_room",
        CameraFit = new(null, null, null),
        DrinkRules = DrinkRules,
        Hub = new(1, "pizzeriaUnlocked", "4-Arena04-", "-PizzaFoodTasks-", "-TaskArena04-", "Pizzeria", "",
            new("4-PizzaFoodUpgrades-", 10, "4-PizzaKitchenUpgrades-", 4)),
        Tasks = new(20, "PIZZERIA"),
        ExtraFoodTrayUnlockLevel = 25,
        FoodGroup = "-PizzaFoodUpgrades-",
        Orders = new Arena04Orders(),
        OrderIconSource = static () => Arena04GameManager.instance,
        BuildKitchen = Arena04Scene.Build,
        SoundBank = new("shell_arena04_", static obj => obj.AddComponent<SoundManagerScriptArena04>()),
    };
}
