/*
 * Gathers what sets the seafood arena apart, such as its scenes, drink timings, upgrade keys and
 * tutorials, into one static ArenaDefinition. Much of it is plain values, but the parts that need
 * a running kitchen are delegates: the icon source, the scene builder, the sound bank and the two
 * customer events.
 */
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena02;

/// <summary>The seafood restaurant.</summary>
public static class Arena02Definition
{
    /// <summary>
    /// Built once, when the class is first used. OrderIconSource is therefore a delegate that looks
    /// up the manager when called; storing the instance would freeze whatever existed at that
    /// moment, possibly null.
    /// </summary>
    public static readonly ArenaDefinition Definition = new()
    {
        Number = 2,
        KitchenScene = "Arena02",
        UpgradesScene = "Arena02Upgrades",
        Title = "Seafood",
        Palette = new("#7FD0F0", "#C8EEFA"),
        RoomArt = "a02_room",
        CameraFit = new(5f, 0.62f, 0.75f),
        DrinkRules = new(16f, 4f, [9f, 7f, 5f, 3f], FirstFillWaits: true, ReadsInstantCook: true),
        Hub = new(4, "seafoodUnlocked", "2-Arena02-", "-SeaFoodTasks-", "-TaskArena02-", "Seafood", "seafood",
            new("2-MalibuSeaFoodUpgrades-", 8, "2-MalibuSeaKitchenUpgrades-", 7)),
        Tasks = new(23, "SEAFOOD"),
        ExtraFoodTrayUnlockLevel = 18,
        FoodGroup = "-MalibuSeaFoodUpgrades-",
        Orders = new Arena02Orders(),
        OrderIconSource = static () => Arena02GameManager.instance,
        BuildKitchen = Arena02Scene.Build,
        FirstArenaTutorialKey = Arena02TutorialHandler.PREF_CRAB_TUT,
        // The tutorials that bring their own first customer, and how long after it sits each one's prompt shows.
        LevelTutorials =
        [
            new(Arena02TutorialHandler.PREF_CRAB_TUT, 1, PromptDelay: 3f, PromptFromSeat: true),
            new(Arena02TutorialHandler.PREF_COCONUT_TUT, 1, PromptDelay: 2f, PromptFromSeat: true),
            new(Arena02TutorialHandler.PREF_FISH_TUT, 4, PromptDelay: 3f, PromptFromSeat: true),
            new(Arena02TutorialHandler.PREF_BARBECUE_TUT, 12),
        ],
        // The arena's tutorial handler brings its own tutorial customer; the candy walk-through may run here too.
        CandyHoldsPatience = true,
        DueTutorialHoldsPatience = true,
        SoundBank = new("shell_arena02_", static obj => obj.AddComponent<SoundManagerArena02>()),
        CustomerLeft = static counters =>
        {
            // A customer who leaves is counted only while this getter is false.
            if (!counters.getSurvedCustomerMoneyTime())
            {
                counters.CountLeavingArena02Customer();
            }
        },
        EveryoneServed = static counters =>
        {
            // The getter is checked first so that the setter isn't called again once it reports
            // true.
            if (!counters.getDontLoseSingleClientArena02())
            {
                counters.setDontLoseSingleClientArena02();
            }
        },
    };
}
