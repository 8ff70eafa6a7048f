namespace Plateful.Game.Tests.Data;

public class LevelDataTests
{
    private const int Coins = 0, Dishes = 1, Likes = 2;
    private const int CustomersLimit = 0, TimeLimit = 1;

    // Customers who sit down with less than this many seconds on the clock are not counted on
    // when asking whether a timed level's target can be met.
    private const float ServeMargin = 20f;

    public static TheoryData<int> ArenaNumbers => new(DataFiles.Arenas);

    [Theory]
    [MemberData(nameof(ArenaNumbers))]
    public void Each_arena_has_forty_levels_in_play_order_with_sane_numbers(int arena)
    {
        var levels = DataFiles.Levels(arena).LevelList;

        Assert.Equal(Enumerable.Range(1, 40), levels.Select(l => l.LevelId));
        Assert.All(levels, l =>
        {
            Assert.InRange(l.TargetType, Coins, Likes);
            Assert.InRange(l.LimitType, CustomersLimit, TimeLimit);
            Assert.InRange(l.ConstraintType, 0, 3);
            Assert.True(l.TargetValue > 0, $"level {l.LevelId}: target {l.TargetValue}");
            Assert.True(l.CustomerWaitTime > 0, $"level {l.LevelId}: arrival interval {l.CustomerWaitTime}");
            Assert.True(l.TotalCustomer > 0, $"level {l.LevelId}: no customers");
        });
    }

    [Theory]
    [MemberData(nameof(ArenaNumbers))]
    public void Every_customer_who_can_come_has_an_order_of_their_own(int arena)
    {
        foreach (var level in DataFiles.Levels(arena).LevelList)
        {
            Assert.Equal(level.TotalCustomer, level.Orders.Count);
            if (level.LimitType == CustomersLimit)
            {
                // The HUD shows the limit value until the first customer comes, then the customers left.
                Assert.Equal(level.TotalCustomer, level.LimitValue);
            }
            else
            {
                // Arrivals run while more than 5 s are left: one at the start, then one per interval.
                var arrivals = (int)Math.Ceiling((level.LimitValue - 5f) / level.CustomerWaitTime);
                Assert.True(level.LimitValue > 5f, $"level {level.LevelId}: time limit {level.LimitValue}");
                Assert.True(level.Orders.Count >= arrivals,
                    $"level {level.LevelId}: {arrivals} customers can arrive but only {level.Orders.Count} orders");
            }
        }
    }

    [Theory]
    [MemberData(nameof(ArenaNumbers))]
    public void Orders_name_only_dishes_the_kitchen_can_make_at_that_level(int arena)
    {
        var kitchen = KitchenFacts.For(arena);
        foreach (var level in DataFiles.Levels(arena).LevelList)
        {
            foreach (var order in level.Orders)
            {
                var dishes = ParseOrder(order);
                Assert.InRange(dishes.Length, 1, 3); // the bubble lays out one to three icons
                foreach (var dish in dishes)
                {
                    Assert.True(kitchen.DishGates.TryGetValue(dish, out var gate),
                        $"arena {arena} level {level.LevelId}: {dish} is no dish of this kitchen ({order})");
                    Assert.True(gate <= level.LevelId,
                        $"arena {arena} level {level.LevelId}: {dish} needs level {gate} ({order})");
                }
            }
        }
    }

    [Fact]
    public void The_seafood_kitchen_is_never_asked_for_fish()
    {
        const int firstFish = 17, lastFish = 24;
        var fish = DataFiles.Levels(2).LevelList
            .SelectMany(l => l.Orders.SelectMany(ParseOrder).Select(d => (l.LevelId, Dish: d)))
            .Where(x => x.Dish is >= firstFish and <= lastFish)
            .ToList();

        Assert.Empty(fish);
    }

    [Theory]
    [InlineData(1, 1, new[] { "2,0", "5,0" })] // bun tutorial, then the tutorial glass
    [InlineData(1, 4, new[] { "1,0" })]        // chicken tutorial
    [InlineData(1, 18, new[] { "8,0" })]       // corn machine tutorial
    [InlineData(2, 1, new[] { "1,0", "25,0" })] // crab, then coconut tutorial
    [InlineData(2, 4, new[] { "9,0" })]        // fish (shrimps) tutorial
    [InlineData(2, 12, new[] { "26,0" })]      // barbecue (ice cream) tutorial
    [InlineData(3, 1, new[] { "1,0", "7,0" })] // biryani, then lassi tutorial
    [InlineData(3, 13, new[] { "8,0" })]       // gulab jamun tutorial
    public void Tutorial_customers_order_what_their_tutorial_teaches(int arena, int levelId, string[] firstOrders)
    {
        var level = DataFiles.Levels(arena).LevelList[levelId - 1];

        Assert.Equal(firstOrders, level.Orders.Take(firstOrders.Length));
    }

    [Theory]
    [MemberData(nameof(ArenaNumbers))]
    public void Every_target_limit_and_constraint_kind_is_played(int arena)
    {
        var levels = DataFiles.Levels(arena).LevelList;

        Assert.Equal([0, 1, 2], levels.Select(l => l.TargetType).Distinct().Order());
        Assert.Equal([0, 1], levels.Select(l => l.LimitType).Distinct().Order());
        Assert.Equal([0, 1, 2, 3], levels.Select(l => l.ConstraintType).Distinct().Order());
    }

    [Theory]
    [MemberData(nameof(ArenaNumbers))]
    public void The_first_five_levels_are_short_and_can_be_won_without_upgrades(int arena)
    {
        var food = DataFiles.FoodUpgrades(arena);
        foreach (var level in DataFiles.Levels(arena).LevelList.Take(5))
        {
            Assert.Equal(CustomersLimit, level.LimitType);
            Assert.Equal(0, level.ConstraintType);
            Assert.InRange(level.TotalCustomer, 1, 6);
            var best = BestResult(arena, level, food, upgradeLevel: 0);
            // Forgiving: a customer or so can go wrong and the level is still won.
            Assert.True(level.TargetValue <= best * 0.8,
                $"arena {arena} level {level.LevelId}: target {level.TargetValue} of {best} possible");
        }
    }

    [Theory]
    [MemberData(nameof(ArenaNumbers))]
    public void Every_target_can_be_met_within_its_limit_with_the_kitchen_fully_upgraded(int arena)
    {
        var food = DataFiles.FoodUpgrades(arena);
        foreach (var level in DataFiles.Levels(arena).LevelList)
        {
            var best = BestResult(arena, level, food, upgradeLevel: 3);
            Assert.True(level.TargetValue <= best,
                $"arena {arena} level {level.LevelId}: target {level.TargetValue} but at most {best}");
        }
    }

    [Theory]
    [MemberData(nameof(ArenaNumbers))]
    public void Later_coin_targets_ask_for_upgraded_prices(int arena)
    {
        var food = DataFiles.FoodUpgrades(arena);
        var needUpgrades = DataFiles.Levels(arena).LevelList
            .Where(l => l.LevelId > 20 && l.TargetType == Coins)
            .Count(l => l.TargetValue > BestResult(arena, l, food, upgradeLevel: 0));

        Assert.True(needUpgrades >= 5, $"only {needUpgrades} late coin levels need upgrades");
    }

    [Fact]
    public void An_order_string_ends_at_its_first_zero()
    {
        Assert.Equal([5, 2], ParseOrder("5,2,0"));
        Assert.Throws<InvalidDataException>(() => ParseOrder("5,0,2"));
        Assert.Throws<InvalidDataException>(() => ParseOrder("5,2"));
    }

    /// <summary>
    /// The dishes of one order string: decimal values separated by commas, ended by a single "0"
    /// that must be the last part (anything after a first "0" would be ignored by the game).
    /// </summary>
    private static int[] ParseOrder(string order)
    {
        var parts = order.Split(',');
        if (parts[^1] != "0" || parts[..^1].Contains("0"))
        {
            throw new InvalidDataException($"order \"{order}\" must end with its only 0");
        }

        return parts[..^1]
            .Select(p => int.TryParse(p, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var v)
                ? v
                : throw new InvalidDataException($"order \"{order}\": \"{p}\" is not a number"))
            .ToArray();
    }

    /// <summary>
    /// The most a player can collect for the level's target from its own orders, every customer who
    /// can be served served in full, with every dish component at the given upgrade level.
    /// </summary>
    private static float BestResult(int arena, LevelRecord level, UpgradeFile food, int upgradeLevel)
    {
        var served = level.LimitType == TimeLimit
            ? Math.Min(level.Orders.Count, (int)Math.Floor((level.LimitValue - ServeMargin) / level.CustomerWaitTime) + 1)
            : level.Orders.Count;
        var orders = level.Orders.Take(Math.Max(0, served)).Select(ParseOrder).ToList();
        var kitchen = KitchenFacts.For(arena);
        return level.TargetType switch
        {
            Coins => orders.Sum(o => o.Sum(d => kitchen.Price(d, upgradeLevel, food))),
            Dishes => orders.Sum(o => o.Length),
            _ => orders.Count,
        };
    }
}
