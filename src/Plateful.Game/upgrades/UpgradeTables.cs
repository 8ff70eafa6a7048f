namespace Plateful.Game.Upgrades;

/// <summary>How a card lays out its values: the price on bar 1, time and portion, the portion only, or price and portion.</summary>
public enum UpgradeDisplay
{
    None,
    Price,
    TimeAndPortion,
    PortionOnly,
    PriceAndPortion,
}

/// <summary>An item locked until level <paramref name="Level"/> of its arena is unlocked, with the card's message.</summary>
public readonly record struct UpgradeLock(int Level, string Message);

/// <summary>The arena's extra-food card: its item, the level that opens it, its message and the food upgrade it raises to 1.</summary>
public sealed record ExtraFoodCard(string Item, int Level, string Message, string UpgradeKey);

/// <summary>The automatic-machine offer of an arena: the gems it needs and takes, the XP it gives and the preference it sets.</summary>
public sealed record MachineOffer(int GemsNeeded, int GemsTaken, int Xp, string Preference);

/// <summary>The item tables the upgrade cards fill themselves from, by arena number.</summary>
public static class UpgradeTables
{
    private static UpgradeLock L(int level, string? message = null) => new(level, message ?? $"Unlocks at {level} location level");

    private static readonly Dictionary<(int, string), UpgradeLock> FoodLocks = new()
    {
        [(1, "Chicken")] = L(4),
        [(1, "Bread")] = L(4),
        [(1, "Scallion")] = L(8),
        [(1, "Lettuce Leaves")] = L(11),
        [(1, "Tomato")] = L(12),
        [(1, "Corn")] = L(18),
        [(1, "Berry")] = L(21),
        [(2, "Shrimps")] = L(4),
        [(2, "Fish")] = L(4, "Unlocks at 4th level"),
        [(2, "Sauce")] = L(6, "Unlocks at 6th level"),
        [(2, "Ice Cream")] = L(6),
        [(3, "Straw Berries")] = L(3),
        [(3, "Candy")] = L(6),
        [(3, "Vanilla Cream")] = L(9),
        [(3, "Bone Candy")] = L(10),
        [(3, "Doughnut")] = L(13),
        [(3, "Chocolate Cream")] = L(20),
        [(4, "Pepperoni")] = L(4),
        [(4, "Onions")] = L(7),
        [(4, "Tomato Puree")] = L(12),
        [(4, "Round Pizza Crust")] = L(19),
        [(4, "Olives")] = L(24),
        [(4, "Capsicum")] = L(29),
        [(5, "Cherry Ice Cream")] = L(6),
        [(5, "Cactus candy")] = L(9),
        [(5, "Dates Ice Cream")] = L(16),
        [(5, "Camel Milk")] = L(23),
    };

    private static readonly Dictionary<(int, string), UpgradeLock> KitchenLocks = new()
    {
        [(1, "Chicken Frying Pan")] = L(4),
        [(1, "Chicken Tabletop")] = L(4),
        [(1, "Food Warmer")] = L(4),
        [(1, "Boiler")] = L(18),
        [(1, "Chicken Fry Pan")] = L(4),
        [(1, "Chicken Table top")] = L(4),
        [(2, "Shrimps Pot")] = L(4),
        [(2, "Tabletop")] = L(4),
        [(2, "IceCream Dispencer")] = L(6),
        [(3, "Doughnut Machine")] = L(13),
        [(4, "Round Pizza Table Top")] = L(19),
        [(5, "Cherry Ice fridge")] = L(6),
        [(5, "Dates Ice fridge")] = L(16),
        [(5, "Caramel Milk Pot")] = L(23),
    };

    private static readonly Dictionary<int, ExtraFoodCard> ExtraFood = new()
    {
        [1] = new("Berry", 21, "Unlocks at 21 location level", "1-FoodUpgrades-9"),
        [2] = new("Cookies", 30, "Unlocks at 30 location level", "2-MalibuSeaFoodUpgrades-8"),
        [3] = new("Pop Corn", 15, "Unlocks at 15 location level", "3-BakeryFoodUpgrades-9"),
        [4] = new("Cup Cake", 25, "Unlocks at 25 location level", "4-PizzaFoodUpgrades-10"),
        [5] = new("Moon Cake", 23, "Unlocks at 23 location level", "5-IceCreamFoodUpgrades-9"),
    };

    private static readonly Dictionary<(int, string), UpgradeDisplay> Displays = Build();

    private static Dictionary<(int, string), UpgradeDisplay> Build()
    {
        var d = new Dictionary<(int, string), UpgradeDisplay>();
        void Add(int arena, UpgradeDisplay display, params string[] items)
        {
            foreach (var item in items)
            {
                d[(arena, item)] = display;
            }
        }
        Add(1, UpgradeDisplay.Price, "Chicken", "Corn", "Scallion", "Grape Juice", "Tomato", "Bread", "Lettuce Leaves", "Bun", "Eggs", "Coconut water Cup");
        Add(1, UpgradeDisplay.TimeAndPortion, "Coconut Machine", "Boiler", "Chicken Frying Pan", "Egg Frying Pan");
        Add(1, UpgradeDisplay.PortionOnly, "Bun Tabletop", "Food Warmer", "Chicken Tabletop");
        Add(2, UpgradeDisplay.Price, "Fish", "Sauce", "Ice Cream", "Grape Juice", "Lemon", "Lobster", "Shrimps", "Celery");
        Add(2, UpgradeDisplay.TimeAndPortion, "IceCream Dispencer", "Juice Dispenser", "Lobster Pot", "Shrimps Pot");
        Add(2, UpgradeDisplay.PortionOnly, "Tabletop", "Warmers", "Fish Pot");
        Add(2, UpgradeDisplay.PriceAndPortion, "Plate");
        Add(3, UpgradeDisplay.Price, "Cappuccino", "Butter Scotch Cream", "Doughnut", "Candy", "Vanilla Cream", "Cake Base", "Chocolate Cream", "Bone Candy", "Straw Berries");
        Add(3, UpgradeDisplay.TimeAndPortion, "Cappuccino Dispenser", "Doughnut Machine", "Oven");
        Add(3, UpgradeDisplay.PortionOnly, "Table Top");
        Add(4, UpgradeDisplay.Price, "Round Pizza Crust", "Onions", "Potato Fries", "Capsicum", "Orange Juice", "Pepperoni", "Tomato Puree", "Cheese", "Square Pizza Crust", "Olives");
        Add(4, UpgradeDisplay.TimeAndPortion, "Juice Dispenser", "Potato Dispenser", "Pizza Oven");
        Add(4, UpgradeDisplay.PortionOnly, "Square Pizza Table Top", "Round Pizza Table Top");
        Add(5, UpgradeDisplay.Price, "Caramel Sauce", "Camel Milk", "Dates Ice Cream", "Cactus candy", "Ice Tea", "Chocolate Candy", "Cherry Ice Cream", "Caramel Ice Cream", "Plates");
        Add(5, UpgradeDisplay.TimeAndPortion, "Table top", "Ice Tea Dispenser", "Ice Cream Chiller", "Caramel Milk Pot", "Caramel Ice fridge", "Dates Ice fridge", "Cherry Ice fridge");
        return d;
    }

    private static readonly Dictionary<int, string[]> MachineStations = new()
    {
        [1] = ["Egg Frying Pan", "Chicken Frying Pan"],
        [2] = ["Lobster Pot", "Shrimps Pot", "Fish Pot"],
        [5] = ["Caramel Ice fridge", "Cherry Ice fridge", "Dates Ice fridge"],
    };

    private static readonly Dictionary<string, MachineOffer> Offers = new(StringComparer.Ordinal)
    {
        ["1"] = new(10, 10, 100, "AutoMachineEnable_01"),
        ["2"] = new(20, 10, 100, "AutoMachineEnable_02"),
        ["5"] = new(20, 20, 150, "AutoMachineEnable_03"),
    };

    /// <summary>The lock of a food or kitchen item, when its arena's table lists it.</summary>
    public static UpgradeLock? LockOf(int arena, string item, bool food) =>
        (food ? FoodLocks : KitchenLocks).TryGetValue((arena, item), out var l) ? l : null;

    public static ExtraFoodCard? ExtraFoodOf(int arena) => ExtraFood.TryGetValue(arena, out var e) ? e : null;

    public static UpgradeDisplay DisplayOf(int arena, string item) => Displays.TryGetValue((arena, item), out var d) ? d : UpgradeDisplay.None;

    /// <summary>Whether a card's item name names one of the arena's automatic-machine stations (a contains test, as the cards make it).</summary>
    public static bool IsMachineStation(int arena, string item) =>
        MachineStations.TryGetValue(arena, out var names) && names.Any(n => item.Contains(n, StringComparison.Ordinal));

    /// <summary>The automatic-machine offer of an arena number; null for an arena without one.</summary>
    public static MachineOffer? OfferOf(string arenaNum) => Offers.TryGetValue(arenaNum, out var o) ? o : null;

    /// <summary>The offer's preference of an arena that has an automatic machine ("AutoMachineEnable_01", "_02", "_03").</summary>
    public static string? OfferPreference(int arena) => arena switch
    {
        1 => "AutoMachineEnable_01",
        2 => "AutoMachineEnable_02",
        5 => "AutoMachineEnable_03",
        _ => null,
    };
}
