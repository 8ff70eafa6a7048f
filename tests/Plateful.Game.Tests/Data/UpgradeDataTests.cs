/*
 * Checks the static food and kitchen upgrade lists for order, spelling, number format and sensible
 * progress from level 0 to level 3. Most tests run once per arena and list kind through Lists and
 * fetch their file with Load. The first test and the dish price test also compare the files with
 * KitchenFacts, which supplies the expected card order and the rows each dish is priced from.
 */
namespace Plateful.Game.Tests.Data;

public class UpgradeDataTests
{
    /// <summary>
    /// Gives two cases per arena: false selects the food list and true the kitchen list, as Load
    /// reads the flag.
    /// </summary>
    public static TheoryData<int, bool> Lists()
    {
        var data = new TheoryData<int, bool>();
        foreach (var arena in DataFiles.Arenas)
        {
            data.Add(arena, false);
            data.Add(arena, true);
        }

        return data;
    }

    // Item names of the data that the display-name maps know; the rest show no display name.
    private static readonly HashSet<string> FoodNamesWithDisplayName =
    [
        "Cappuccino", "Fish", "Doughnut", "Sauce", "Chicken", "Ice Cream", "Corn", "Cookies", "Scallion",
        "Grape Juice", "Tomato", "Lemon", "Lobster", "Candy", "Bread", "Lettuce Leaves", "Shrimps", "Cake Base",
        "Berrys", "Bun", "Carrot", "Bone Candy", "Eggs", "Coconut water Cup", "Straw Berries", "Celery",
    ];

    // Extra-food and hidden cream cards, which the game shows under their data name only.
    private static readonly HashSet<string> FoodNamesWithoutDisplayName =
        ["Berry", "Butter Scotch Cream", "Vanilla Cream", "Chocolate Cream", "Pop Corn"];

    /// <summary>
    /// Kitchen items have no second set of names without a display name, so a new kitchen item must
    /// be added here or the spelling test fails.
    /// </summary>
    private static readonly HashSet<string> KitchenNamesWithDisplayName =
    [
        "Doughnut Machine", "Cappuccino Dispenser", "Chicken Frying Pan", "Tabletop", "Egg Frying Pan",
        "Lobster Pot", "Plate", "IceCream Dispencer", "Oven", "Bun Tabletop", "Coconut Machine", "Shrimps Pot",
        "Warmers", "Juice Dispenser", "Table Top", "Boiler", "Fish Pot", "Food Warmer", "Chicken Tabletop",
    ];

    private static UpgradeFile Load(int arena, bool kitchen) =>
        kitchen ? DataFiles.KitchenUpgrades(arena) : DataFiles.FoodUpgrades(arena);

    [Theory]
    [MemberData(nameof(Lists))]
    public void Rows_follow_the_card_order_of_the_arena(int arena, bool kitchen)
    {
        var facts = KitchenFacts.For(arena);
        var file = Load(arena, kitchen);

        Assert.Equal(arena, file.ArenaId);
        Assert.Equal(kitchen ? facts.KitchenGroup : facts.FoodGroup, file.UpgradeType);
        // Compares the sequences in order, so two swapped rows fail even when all names are
        // present.
        Assert.Equal(kitchen ? facts.KitchenItems : facts.FoodItems, file.UpgradeList.Select(r => r.ItemName));
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void Item_names_are_spelt_as_the_display_name_maps_know_them(int arena, bool kitchen)
    {
        foreach (var row in Load(arena, kitchen).UpgradeList)
        {
            // The sets match exact text, including case and odd spellings: "IceCream Dispencer"
            // passes and a corrected spelling would not.
            var known = kitchen
                ? KitchenNamesWithDisplayName.Contains(row.ItemName)
                : FoodNamesWithDisplayName.Contains(row.ItemName) || FoodNamesWithoutDisplayName.Contains(row.ItemName);
            Assert.True(known, $"arena {arena}: unknown item name \"{row.ItemName}\"");
        }
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void Every_per_level_list_holds_one_number_for_each_level_0_to_3(int arena, bool kitchen)
    {
        foreach (var row in Load(arena, kitchen).UpgradeList)
        {
            Assert.False(string.IsNullOrWhiteSpace(row.UpgradeType));
            foreach (var (field, text) in row.PerLevelFields())
            {
                var parts = text.Split(',');
                Assert.True(parts.Length == 4, $"{row.ItemName}.{field} = \"{text}\"");
                // NumberStyles.None admits digits only, so a sign or a space fails: "10,20,30,0"
                // passes and "10, 20,30,0" does not. The word null is also accepted as an entry.
                Assert.All(parts, p => Assert.True(p == "null" || int.TryParse(p,
                        System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out _),
                    $"{row.ItemName}.{field} entry \"{p}\""));
            }
        }
    }

    /// <summary>
    /// Entry n is the price of the step from level n to n + 1, so entries 0 to 2 are real steps and
    /// entry 3 must be zero. Gold and XP must rise strictly from above zero, while gems may stay
    /// level, as in 0,0,5,0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lists))]
    public void Each_upgrade_step_costs_more_than_the_last_and_the_top_level_costs_nothing(int arena, bool kitchen)
    {
        foreach (var row in Load(arena, kitchen).UpgradeList)
        {
            var gold = UpgradeRecord.Values(row.RequiredGold);
            var gems = UpgradeRecord.Values(row.RequiredGem);
            var xp = UpgradeRecord.Values(row.XpReward);

            Assert.True(gold[0] > 0 && gold[0] < gold[1] && gold[1] < gold[2], $"{row.ItemName}: gold {row.RequiredGold}");
            Assert.True(gems[0] <= gems[1] && gems[1] <= gems[2], $"{row.ItemName}: gems {row.RequiredGem}");
            Assert.True(xp[0] > 0 && xp[0] < xp[1] && xp[1] < xp[2], $"{row.ItemName}: XP {row.XpReward}");
            Assert.Equal(0, gold[3] + gems[3] + xp[3]); // there is no step past level 3
        }
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void An_upgrade_never_makes_an_item_worse(int arena, bool kitchen)
    {
        foreach (var row in Load(arena, kitchen).UpgradeList)
        {
            var price = UpgradeRecord.Values(row.PricePerPortion);
            var portions = UpgradeRecord.Values(row.PortionsAtOnce);
            var time = UpgradeRecord.Values(row.PreparationTime);
            // Starts at 1 because each level is compared with the one before it: 1 with 0, 2 with
            // 1 and 3 with 2.
            for (var level = 1; level <= 3; level++)
            {
                // Only food rows must have a price, and it must rise at each level; kitchen rows
                // skip this check.
                if (!kitchen)
                {
                    Assert.True(price[level] > price[level - 1] && price[0] > 0, $"{row.ItemName}: price {row.PricePerPortion}");
                }

                // Portions may stay the same but not fall, and below, time may stay the same but
                // not grow, since an upgrade need not improve both.
                Assert.True(portions[level] >= portions[level - 1], $"{row.ItemName}: portions {row.PortionsAtOnce}");
                Assert.True(time[level] <= time[level - 1], $"{row.ItemName}: time {row.PreparationTime}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(LevelDataTests.ArenaNumbers), MemberType = typeof(LevelDataTests))]
    public void Every_dish_is_priced_from_existing_rows_at_every_level(int arena)
    {
        var facts = KitchenFacts.For(arena);
        var food = DataFiles.FoodUpgrades(arena);

        foreach (var (dish, rows) in facts.PriceRows)
        {
            // Row numbers start at 1, so 1 is the first row and Count the last. Checking them
            // before any price is worked out reports a bad row as out of range.
            Assert.All(rows, r => Assert.InRange(r, 1, food.UpgradeList.Count));
            var prices = Enumerable.Range(0, 4).Select(level => facts.Price(dish, level, food)).ToArray();
            Assert.True(prices[0] > 0, $"dish {dish} is free");
            // Zip pairs each price with the next, so 4,6,8,10 gives (4,6), (6,8) and (8,10). Two
            // equal neighbours fail, which means each level must raise the dish's total price.
            Assert.True(prices.Zip(prices.Skip(1)).All(p => p.First < p.Second), $"dish {dish}: {string.Join(",", prices)}");
        }
    }
}
