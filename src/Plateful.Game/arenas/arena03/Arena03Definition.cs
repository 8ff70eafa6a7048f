using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena03;

/// <summary>The bakery and biryani house.</summary>
public static class Arena03Definition
{
    public static readonly DrinkGlassRules DrinkRules = new(16f, 4f, [9f, 7f, 5f, 3f], FirstFillWaits: true, ReadsInstantCook: true);

    public static readonly ArenaDefinition Definition = new()
    {
        Number = 3,
        KitchenScene = "Arena03",
        UpgradesScene = "Arena03Upgrades",
        Title = "Bakery",
        Palette = new("#F7A8C0", "#FFE0EA"),
        RoomArt = "a03_room",
        CameraFit = new(5.1f, 0.72f, 0.8f),
        DrinkRules = DrinkRules,
        Hub = new(2, "bakeryUnlocked", "3-Arena03-", "-BakeryFoodTasks-", "-TaskArena03-", "Bakery", "biryani",
            new("3-BakeryFoodUpgrades-", 9, "3-BakeryKitchenUpgrades-", 3)),
        Tasks = new(23, "BAKERY"),
        ExtraFoodTrayUnlockLevel = 15,
        FoodGroup = "-BakeryFoodUpgrades-",
        Orders = new Arena03Orders(),
        OrderIconSource = static () => Arena03GameManager.instance,
        BuildKitchen = Arena03Scene.Build,
        FirstArenaTutorialKey = Arena03TutorialHandler.PREF_BIRYANI_TUT,
        // The first two tutorials start when their customer sits (the biryani one 3 s after, the lassi one 2 s);
        // the gulab jamun one brings its customer and starts from the kitchen's hint routine.
        LevelTutorials =
        [
            new(Arena03TutorialHandler.PREF_BIRYANI_TUT, Arena03TutorialHandler.DefaultBiryaniLevel, PromptDelay: 3f, PromptFromSeat: true),
            new(Arena03TutorialHandler.PREF_LASSI_TUT, Arena03TutorialHandler.DefaultLassiLevel, PromptDelay: 2f, PromptFromSeat: true),
            new(Arena03TutorialHandler.PREF_JAMUN_TUT, Arena03TutorialHandler.DefaultJamunLevel),
        ],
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
