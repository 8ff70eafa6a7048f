using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena03;

/// <summary>The bakery and biryani house (its kitchen is a stand-in for now).</summary>
public static class Arena03Definition
{
    public static readonly ArenaDefinition Definition = new()
    {
        Number = 3,
        KitchenScene = "Arena03",
        UpgradesScene = "Arena03Upgrades",
        Title = "Bakery",
        Palette = new("#F7A8C0", "#FFE0EA"),
        CameraFit = new(5.1f, 0.72f, 0.8f),
        DrinkRules = new(16f, 4f, [9f, 7f, 5f, 3f], FirstFillWaits: true, ReadsInstantCook: true),
        Hub = new(2, "bakeryUnlocked", "3-Arena03-", "-BakeryFoodTasks-", "-TaskArena03-", "Bakery"),
        Tasks = new(23, "BAKERY"),
        ExtraFoodTrayUnlockLevel = 15,
        FoodGroup = "-BakeryFoodUpgrades-",
        Orders = new Arena03Orders(),
        FirstArenaTutorialKey = "biryani_biryani_tut",
        // The arena's tutorial handler brings its own tutorial customer; the candy walk-through may run here too.
        CandyHoldsPatience = true,
        DueTutorialHoldsPatience = true,
        SoundBank = new("shell_arena03_", static obj => obj.AddComponent<SoundManager03Script>()),
        CustomerLeaving = static counters => counters.setUnHappyCustomer(),
        EveryoneServed = static counters =>
        {
            if (!counters.getDontLoseSingleClientArena03())
            {
                counters.setDontLoseSingleClientArena03();
            }
        },
    };
}
