/*
 * Assembles, from nested dictionaries and lists in memory, the state of a player who has earned,
 * bought and finished nothing. Build walks the Arenas table once and adds one entry per arena to
 * three parallel lists, for levels, upgrades and tasks, so an arena is known by its position in
 * them. Records fills the inner lists, while the flat keys at the top come from literals, a short
 * loop and the two name arrays. Each call makes a new tree, so a test can change its result
 * without affecting another's.
 */
namespace Plateful.Testing;

/// <summary>Builds a seed game state of the full layout: five arenas, 40 levels each, every upgrade and task group, the per-arena values and counters.</summary>
public static class SeedGameState
{
    /// <summary>
    /// A row's position becomes the arena's index in the built lists and its names become keys
    /// there, so reordering rows or respelling a name changes the layout. The first row yields 10
    /// food, 7 kitchen and 10 interior upgrades, and 27 tasks.
    /// </summary>
    public static readonly (string Food, int FoodCount, string Kitchen, int KitchenCount, string Interior, int InteriorCount, int Tasks)[] Arenas =
    {
        ("FoodUpgrades", 10, "KitchenUpgrades", 7, "InteriorUpgrades", 10, 27),
        ("MalibuSeaFoodUpgrades", 9, "MalibuSeaKitchenUpgrades", 8, "MalibuSeaInteriorUpgrades", 14, 24),
        ("BakeryFoodUpgrades", 10, "BakeryKitchenUpgrades", 4, "BakeryInteriorUpgrades", 14, 27),
        ("PizzaFoodUpgrades", 11, "PizzaKitchenUpgrades", 5, "PizzaInteriorUpgrades", 13, 27),
        ("IceCreamFoodUpgrades", 10, "IceCreamKitchenUpgrades", 7, "IceCreamInteriorUpgrades", 15, 27),
    };

    /// <summary>
    /// Top-level keys that start as the integer 0; moving a name to the flags would change its
    /// value's type to bool.
    /// </summary>
    private static readonly string[] counters =
    {
        "10000GoldInCasino", "1000Ingredients", "100IcecreamsCups", "1KGOfCoffeGrounds", "40CupsofCoconutWater",
        "Arena01AllLevelswith3Stars", "Arena02AllLevelswith3Stars", "Arena03AllLevelswith3Stars", "Bake10Cakes", "Burn100dishes",
        "CakeBurned", "CaramelCreamUsed", "Complete50levelsIn24Hours", "DontLoseAnyCustomer7levelRow", "Earn1000GoldInTips",
        "FoodOnDustBin", "FullyUpgratedNum01", "FullyUpgratedNum02", "FullyUpgratedNum03", "GuysWithMoustached", "IceInKg",
        "Level21WithoutLosingASingle", "LobsterServed", "Make200Pizzas", "PlayGame10daysInARow", "SellDrinks",
        "Serve100BowlPotatoFries", "Serve100CamelMilk", "Serve10PyramidCakes", "Serve150PizzasOnions", "Serve400Doughnuts",
        "Serve500Clients", "Server12BunOmelette", "Server30Chicken", "Spend10000GoldOnUpgrades", "TipEarned",
        "TotalExtraFoodServed", "TotalIceTeaServed", "TotalPizzaBaked", "UnHappyCustomer", "UseRepairMachine10Times",
    };

    private static readonly string[] flags =
    {
        "1000GoldCasinoOneSpin", "BurnOneDish(Arena01)", "Collect5CustomersMoney5Seconds", "DontLoseSingleClient",
        "DontLoseSingleClientArena02", "Earn200GoldMoreThanTargetScore", "FillWholeTabletop", "FillWholeTabletop03",
        "FishOnWarmer5Seconds", "FullTableWithMeal", "FullyUpgradeARestaurant", "Money4Customers", "NoCustomerAngry",
        "RepeatLevel", "Serve1Customer", "Serve2Cakes10Seconds", "Serve2Caramel4Seconds", "Serve2Clients1Seconds",
        "Serve2CoconutWater7seconds", "Serve2IceCream7Sconds", "Serve2Juice6Sconds", "Serve2Juices5Seconds",
        "Serve2Lobsters6Sconds", "Serve2Pizzas5Seconds", "Serve2Tea7Seconds", "Serve3CoconutWater7seconds",
        "Serve4Cakes5Seconds", "Serve4Caramel10Seconds", "Serve4CustomerIn3Seconds", "Serve4Dates10Seconds",
        "Serve4Fish6Seconds", "Serve4Pizzas8Seconds", "Serve5Doughnut8Seconds", "Served4BunOmelette6seconds",
        "WholeTabletopwithmeals",
    };

    public static Dictionary<string, object> Build()
    {
        // A fixed instant rather than the current time, so two builds hold equal values whenever
        // they run.
        var epoch = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var levels = new List<object>();
        var upgrades = new List<object>();
        var tasks = new List<object>();
        for (int a = 0; a < Arenas.Length; a++)
        {
            var arena = Arenas[a];
            // The lock is true on all forty records, the first level's included; a test that needs
            // an open level changes the result.
            levels.Add(new Dictionary<string, object> { ["Levels"] = Records(40, () => new() { ["lock"] = true, ["Stars"] = 0 }) });
            upgrades.Add(new Dictionary<string, object>
            {
                [arena.Food] = Records(arena.FoodCount, () => new() { ["upgradeValue"] = 0 }),
                [arena.Kitchen] = Records(arena.KitchenCount, () => new() { ["upgradeValue"] = 0 }),
                [arena.Interior] = Records(arena.InteriorCount, () => new() { ["upgradeValue"] = 0, ["TimeToUpgrade"] = epoch, ["TimeToUpgradeBool"] = false }),
            });
            // The key counts from one while the index counts from zero: a = 0 gives TaskArena01
            // and a = 4 gives TaskArena05.
            tasks.Add(new Dictionary<string, object>
            {
                ["TaskArena0" + (a + 1)] = Records(arena.Tasks, () => new() { ["taskDone"] = false, ["taskClaimed"] = false }),
            });
        }

        var table = new Dictionary<string, object>
        {
            ["gold"] = 0,
            ["gems"] = 0,
            ["levelStatus"] = new Dictionary<string, object> { ["alllevelStatus"] = levels },
            ["Upgrades"] = new Dictionary<string, object> { ["allUpgrades"] = upgrades },
            ["Tasks"] = new Dictionary<string, object> { ["allTask"] = tasks },
            ["AutomaticMachineArena01"] = false,
            ["AutomaticMachineArena02"] = false,
            ["AutomaticMachineArena05"] = false,
            ["Spend20Gems"] = 0,
            ["ReachExperiencelevel5"] = 0,
            ["xp"] = 0,
            ["XpLevel"] = 0,
        };
        for (int n = 1; n <= 5; n++)
        {
            table["ExtraFoodLevel" + n] = false;
            table["ExtraFood" + n + "Number"] = 0;
        }
        // The indexer overwrites where Add would throw, so a name that repeats an earlier key
        // silently replaces its value.
        foreach (var c in counters)
            table[c] = 0;
        foreach (var f in flags)
            table[f] = false;
        return table;
    }

    /// <summary>
    /// Calls make once per record because each needs its own dictionary: with one shared instance,
    /// a change to one level would show in all forty.
    /// </summary>
    private static List<object> Records(int count, Func<Dictionary<string, object>> make)
    {
        var list = new List<object>(count);
        for (int i = 0; i < count; i++)
            list.Add(make());
        return list;
    }
}
