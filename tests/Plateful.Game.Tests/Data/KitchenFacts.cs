namespace Plateful.Game.Tests.Data;

/// <summary>
/// What each playable kitchen can serve, written out by hand from the game's kitchen rules,
/// so the data files are checked against the kitchens rather than against their generator.
/// </summary>
internal sealed record KitchenFacts(
    int Arena,
    string FoodGroup,
    string KitchenGroup,
    IReadOnlyDictionary<int, int> DishGates,
    IReadOnlyDictionary<int, int[]> PriceRows,
    string[] FoodItems,
    string[] KitchenItems)
{
    public static KitchenFacts For(int arena) => All[arena - 1];

    public static readonly KitchenFacts[] All =
    [
        new(
            1, "FoodUpgrades", "KitchenUpgrades",
            // Bun plate and drink from the start; chicken (bread plate) at 4, scallion 8,
            // lettuce 11, tomato 12, corn machine 18.
            new Dictionary<int, int> { [2] = 1, [5] = 1, [1] = 4, [6] = 8, [3] = 11, [4] = 12, [7] = 12, [8] = 18 },
            new Dictionary<int, int[]>
            {
                [5] = [1], [2] = [2, 4], [3] = [2, 4, 6], [4] = [2, 4, 7], [7] = [2, 4, 6, 7],
                [1] = [3, 5], [6] = [3, 5, 8], [8] = [9],
            },
            ["Coconut water Cup", "Bread", "Bun", "Eggs", "Chicken", "Lettuce Leaves", "Tomato", "Scallion", "Corn", "Berry"],
            ["Coconut Machine", "Egg Frying Pan", "Chicken Frying Pan", "Bun Tabletop", "Chicken Tabletop", "Food Warmer", "Boiler"]),
        new(
            2, "MalibuSeaFoodUpgrades", "MalibuSeaKitchenUpgrades",
            // Only these seven seafood orders have an order icon and a price. Lobster and juice from
            // the start; shrimps at 4, onion (celery) 6, carrot (sauce) 8, tomato (lemon) 10,
            // ice-cream machine 12. No plate takes fish, so no FISH value is ever makeable.
            new Dictionary<int, int> { [1] = 1, [25] = 1, [9] = 4, [3] = 6, [7] = 8, [10] = 10, [26] = 12 },
            new Dictionary<int, int[]>
            {
                [25] = [1], [1] = [2], [3] = [2, 6], [7] = [2, 6, 3], [9] = [5, 7], [10] = [5, 4, 7], [26] = [8],
            },
            ["Grape Juice", "Lobster", "Celery", "Lemon", "Shrimps", "Sauce", "Fish", "Ice Cream", "Cookies"],
            ["Juice Dispenser", "Lobster Pot", "Shrimps Pot", "Fish Pot", "Tabletop", "IceCream Dispencer", "Plate", "Warmers"]),
        new(
            3, "BakeryFoodUpgrades", "BakeryKitchenUpgrades",
            // Biryani and lassi from the start; raita at 3, chicken 6, eggs 10, gulab jamun frier 13.
            new Dictionary<int, int> { [1] = 1, [7] = 1, [2] = 3, [3] = 6, [5] = 6, [4] = 10, [6] = 10, [8] = 13 },
            new Dictionary<int, int[]>
            {
                [7] = [1], [8] = [2], [1] = [3], [2] = [3, 5], [3] = [3, 7], [4] = [3, 9], [5] = [3, 5, 7], [6] = [3, 5, 9],
            },
            ["Cappuccino", "Doughnut", "Cake Base", "Butter Scotch Cream", "Straw Berries", "Vanilla Cream", "Candy", "Chocolate Cream", "Bone Candy", "Pop Corn"],
            ["Cappuccino Dispenser", "Doughnut Machine", "Oven", "Table Top"]),
    ];

    /// <summary>Coins a dish pays with every component at the given upgrade level (no booster).</summary>
    public int Price(int order, int upgradeLevel, UpgradeFile food) =>
        PriceRows[order].Sum(row => UpgradeRecord.Values(food.UpgradeList[row - 1].PricePerPortion)[upgradeLevel]);
}
