/*
 * Checks what a served dish earns: gold from the upgrade rows at the stored level of each
 * component, and XP from the dish alone. Each price test builds its own KitchenHost, changes
 * stored levels or the loaded rows, and only then asks FoodManagerAssistance, which reads them
 * through shared state. Failed lookups are covered too, as is the helper that picks one entry from
 * a comma list.
 */
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.State;
using static Plateful.Game.Kitchen.LevelHandler;

namespace Plateful.Game.Tests.Kitchen;

/// <summary>Dish prices from the bundled food-upgrade rows and the stored levels; XP; the level entry of a comma list.</summary>
public class PricingTests
{
    /// <summary>
    /// Indexed by arena number, so slot 0 is only padding and arenas above 3 have no entry. The
    /// hyphens are part of the stored key, as in "2-MalibuSeaFoodUpgrades-4".
    /// </summary>
    private static readonly string[] Groups = ["", "-FoodUpgrades-", "-MalibuSeaFoodUpgrades-", "-BakeryFoodUpgrades-"];

    /// <summary>
    /// Stores one level for a run of food rows. Stored keys count from 0 while the bundled rows
    /// count from 1, so key 2 holds the level of row 3.
    /// </summary>
    private static void SetAllFoodLevels(KitchenHost k, int arena, int level, int rows)
    {
        for (var r = 0; r < rows; r++)
        {
            k.State.setUpgradeStatus(arena + Groups[arena] + r, level, true);
        }
    }

    /// <summary>
    /// Any arena other than 1 or 2 is priced as arena 3, so callers must pass 1 to 3.
    /// </summary>
    private static int Price(int arena, int order) => arena switch
    {
        1 => FoodManagerAssistance.currentGoldSpent01((Orders01)order, doubleCoins: false),
        2 => FoodManagerAssistance.currentGoldSpent02((Orders02)order, doubleCoins: false),
        _ => FoodManagerAssistance.currentGoldSpent03((Orders03)order, doubleCoins: false),
    };

    // The cases that start a kitchen each are dealt into classes of their own, which run side by side.
    public class ByUpgradeLevel
    {
        // Bundled prices at level 0 (level 2): fast food bun 5 (7), eggs 10 (12), chicken 10 (12), lettuce/tomato/scallion 2 (4),
        // bread 5 (7), coconut 5 (7), corn 6 (8); seafood juice 6 (9), lobster 14 (19), celery row 3 (5), lemon 3 (5),
        // shrimps 12 (17), sauce row 6 (5), fish 4 (6), ice cream 8 (12); bakery base 15 (20), cream 3 (5), candy 5 (8), bone candy 4 (7).
        [Theory]
        [InlineData(1, (int)Orders01.BUN_OMELETTE, 0, 15)]
        [InlineData(1, (int)Orders01.BUN_OMELETTE_LETTUCE_TOMATO, 0, 19)]
        [InlineData(1, (int)Orders01.BUN_OMELETTE_LETTUCE_TOMATO, 2, 27)]
        [InlineData(1, (int)Orders01.BREAD_CHICKEN_SCALLION, 0, 17)]
        [InlineData(1, (int)Orders01.COCONUT_WATER, 3, 8)]
        [InlineData(1, (int)Orders01.CORN, 0, 6)]
        [InlineData(1, (int)Orders01.NONE, 0, 0)]
        [InlineData(2, (int)Orders02.JUICE, 0, 6)]
        [InlineData(2, (int)Orders02.ICECREAM, 2, 12)]
        [InlineData(2, (int)Orders02.LOBSTER, 0, 14)]
        [InlineData(2, (int)Orders02.LOBSTER_CELERY_SAUCE, 0, 20)]
        [InlineData(2, (int)Orders02.SHRIMPS_LEMON, 2, 28)]
        [InlineData(2, (int)Orders02.FISH, 0, 0)]
        [InlineData(2, (int)Orders02.FISH_CELERY_SAUCE_LEMON, 3, 0)]
        [InlineData(3, (int)Orders03.BIRYANI_RAITA_EGGS, 0, 22)]
        [InlineData(3, (int)Orders03.LASSI, 2, 9)]
        [InlineData(3, (int)Orders03.GULAB_JAMUN, 0, 9)]
        public void Prices_follow_the_upgrade_level_of_every_component(int arena, int order, int level, int expected)
        {
            // The host must exist before levels are stored and prices read. For example, the
            // omelette with lettuce and tomato at level 2 is 7 + 12 + 4 + 4 = 27. Shrimps with
            // lemon at level 2 is 17 + 6 + 5 = 28, because shrimps also earn the fish row, while
            // the fish dishes themselves earn 0.
            using var k = new KitchenHost();
            SetAllFoodLevels(k, arena, level, 9);
            Assert.Equal(expected, Price(arena, order));
        }
    }

    /// <summary>
    /// No level is stored here, so the level 0 prices apply. Lobster starts at 14 and shrimps at 12
    /// + 4 = 16, and celery, sauce and lemon add 3 each, which gives 14 + 9 = 23 and 16 + 9 = 25
    /// for the full plates.
    /// </summary>
    public class SeafoodPlates
    {
        /// <summary>Every lobster and shrimp dish a plate can make earns its components' prices, not only the seven the old table priced.</summary>
        [Theory]
        [InlineData(Orders02.LOBSTER_LEMON, 17)]
        [InlineData(Orders02.LOBSTER_SAUCE, 17)]
        [InlineData(Orders02.LOBSTER_LEMON_CELERY, 20)]
        [InlineData(Orders02.LOBSTER_LEMON_SAUCE, 20)]
        [InlineData(Orders02.LOBSTER_CELERY_SAUCE_LEMON, 23)]
        [InlineData(Orders02.SHRIMPS, 16)]
        [InlineData(Orders02.SHRIMPS_CELERY, 19)]
        [InlineData(Orders02.SHRIMPS_SAUCE, 19)]
        [InlineData(Orders02.SHRIMPS_LEMON_CELERY, 22)]
        [InlineData(Orders02.SHRIMPS_LEMON_SAUCE, 22)]
        [InlineData(Orders02.SHRIMPS_CELERY_SAUCE, 22)]
        [InlineData(Orders02.SHRIMPS_CELERY_SAUCE_LEMON, 25)]
        public void Every_seafood_plate_dish_has_a_price(Orders02 order, int expected)
        {
            using var k = new KitchenHost();
            Assert.Equal(expected, FoodManagerAssistance.currentGoldSpent02(order, doubleCoins: false));
        }
    }

    [Fact]
    public void Double_coins_doubles_arenas_1_to_3_only()
    {
        using var k = new KitchenHost();
        k.State.setUpgradeStatus("1-FoodUpgrades-2", 1, true);
        // Bread chicken: bun row 3 at level 1 (6) and chicken row 5 at level 0 (10).
        Assert.Equal(32, FoodManagerAssistance.currentGoldSpent01(Orders01.BREAD_CHICKEN, doubleCoins: true));
        // Lobster is 14 at level 0, doubled to 28. Fish earns 0, and doubling leaves it there.
        Assert.Equal(28, FoodManagerAssistance.currentGoldSpent02(Orders02.LOBSTER, doubleCoins: true));
        Assert.Equal(0, FoodManagerAssistance.currentGoldSpent02(Orders02.FISH, doubleCoins: true));
        Assert.Equal(16, FoodManagerAssistance.currentGoldSpent01(Orders01.BREAD_CHICKEN, doubleCoins: false));
    }

    [Fact]
    public void A_price_that_cannot_be_looked_up_says_so()
    {
        using var k = new KitchenHost();
        // The rows are removed after the host has loaded them, so the lookup itself is what fails.
        k.Data.upgradeDataList.RemoveAll(u => u is { arenaId: 2, upgradeType: "MalibuSeaFoodUpgrades" });
        // The lookup reports failure by returning false with a null row and a text, whereas the
        // price method below turns the same failure into an exception that names the dish.
        Assert.False(FoodManagerAssistance.getCurrentLevelValuesForUpgrades("2", "2", "-MalibuSeaFoodUpgrades-", out var row, out var problem));
        Assert.Null(row);
        Assert.Contains("missing", problem);
        var ex = Assert.Throws<PriceLookupException>(() => FoodManagerAssistance.currentGoldSpent02(Orders02.LOBSTER, doubleCoins: false));
        Assert.Contains("LOBSTER", ex.Message);
        Assert.False(FoodManagerAssistance.getCurrentLevelValuesForUpgrades("99", "1", "-FoodUpgrades-", out _, out _));
    }

    [Fact]
    public void A_price_list_shorter_than_the_stored_level_says_so()
    {
        using var k = new KitchenHost();
        // Two entries cover levels 0 and 1 only. Coconut water uses row 1, whose level is stored
        // under key 0, so level 3 points past the list and the message must name that level.
        k.Data.GetUpgrade("1", "FoodUpgrades", "1").pricePerPortion = "5,6";
        k.State.setUpgradeStatus("1-FoodUpgrades-0", 3, true);
        var ex = Assert.Throws<PriceLookupException>(() => FoodManagerAssistance.currentGoldSpent01(Orders01.COCONUT_WATER, doubleCoins: false));
        Assert.Contains("level 3", ex.Message);
    }

    /// <summary>
    /// Levels count from 0, so level 2 of "10,12,15,20" is 15. Level 4 returns its own number as
    /// text and no entry, and spaces after a comma are kept.
    /// </summary>
    [Theory]
    [InlineData("10,12,15,20", 2, "15")]
    [InlineData("10,12,15,20", 0, "10")]
    [InlineData("10,12,15,20", 4, "4")]
    [InlineData("10, 12", 1, " 12")]
    public void The_level_entry_of_a_comma_list(string values, int level, string expected) =>
        Assert.Equal(expected, FoodManagerAssistance.gerStringValuesByParts(values, level));

    /// <summary>
    /// Level 3 needs a fourth entry; unlike level 4 it has no fallback, so a list of three throws.
    /// </summary>
    [Fact]
    public void A_level_past_a_short_comma_list_is_an_error() =>
        Assert.ThrowsAny<IndexOutOfRangeException>(() => FoodManagerAssistance.gerStringValuesByParts("10,12,15", 3));

    /// <summary>
    /// Side items such as corn, juice or potato give 1 XP and plates 2, while arena 3 gives one
    /// more for each. NONE is not treated apart: it gets the plate value, 2 in arena 1 and 3 in
    /// arena 3.
    /// </summary>
    [Theory]
    [InlineData(1, (int)Orders01.NONE, 2)]
    [InlineData(1, (int)Orders01.CORN, 1)]
    [InlineData(1, (int)Orders01.COCONUT_WATER, 1)]
    [InlineData(2, (int)Orders02.JUICE, 1)]
    [InlineData(2, (int)Orders02.FISH, 2)]
    [InlineData(3, (int)Orders03.NONE, 3)]
    [InlineData(3, (int)Orders03.LASSI, 2)]
    [InlineData(4, (int)Orders04.POTATO, 1)]
    [InlineData(4, 40, 2)]
    [InlineData(5, (int)Orders05.CAMELMILK, 1)]
    [InlineData(5, 3, 2)]
    public void Xp_per_served_item(int arena, int order, int xp)
    {
        var value = arena switch
        {
            1 => FoodManagerAssistance.getXpArena01((Orders01)order),
            2 => FoodManagerAssistance.getXpArena02((Orders02)order),
            3 => FoodManagerAssistance.getXpArena03((Orders03)order),
            4 => FoodManagerAssistance.getXpArena04((Orders04)order),
            _ => FoodManagerAssistance.getXpArena05((Orders05)order),
        };
        Assert.Equal(xp, value);
        // This wait time does not depend on the row's data, so it is simply checked again with
        // every case.
        Assert.Equal(-6f, FoodManagerAssistance.getWaitTimeArena03(12f));
    }
}
