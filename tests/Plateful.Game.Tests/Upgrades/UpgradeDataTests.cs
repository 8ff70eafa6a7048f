/*
 * Checks the lookup of static upgrade rows through DBAccessBridge and the texts made from them:
 * display names, value ranges, prices and XP. The bridge holds one current row, which a successful
 * lookup replaces and the card's formatting methods read, so the tests load or assign that row
 * first. The popups are tested in an open upgrade scene instead, with the texts passed straight to
 * SetUI.
 */
using Plateful.Game.Tests.State;
using Plateful.Game.State;
using Plateful.Game.Upgrades;
using Plateful.Testing;

namespace Plateful.Game.Tests.Upgrades;

// The data bridge over the static upgrade rows, the display names and the cards' value texts.
public class UpgradeDataTests
{
    /// <summary>
    /// Rows count from 1 and arrive as text, so row 3 is the entry at index 2; the group name
    /// matches with or without its hyphens.
    /// </summary>
    [Theory]
    [InlineData("1", "1", "-FoodUpgrades-", "Coconut water Cup")]
    [InlineData("10", "1", "FoodUpgrades", "Berry")]
    [InlineData("1", "2", "-MalibuSeaKitchenUpgrades-", "Juice Dispenser")]
    [InlineData("8", "2", "-MalibuSeaKitchenUpgrades-", "Warmers")]
    [InlineData("3", "3", "-BakeryKitchenUpgrades-", "Oven")]
    public void The_bridge_loads_row_n_of_each_group(string row, string arena, string group, string item)
    {
        using var game = new GameTestHost(new GameTestOptions { LoadGameState = true });
        var bridge = DBAccessBridge.instanceDB!;
        Assert.True(bridge.getCurrentLevelValuesForUpgrades(row, arena, group));
        Assert.Equal(item, bridge.currentUpgradeModel!.itemName);
    }

    /// <summary>
    /// Refused in turn: a row below 1, one past the ten food rows, an arena without rows, text that
    /// is no number, and an empty arena.
    /// </summary>
    [Theory]
    [InlineData("0", "1", "-FoodUpgrades-")]
    [InlineData("11", "1", "-FoodUpgrades-")]
    [InlineData("1", "4", "-PizzaFoodUpgrades-")]
    [InlineData("one", "1", "-FoodUpgrades-")]
    [InlineData("1", "", "-FoodUpgrades-")]
    public void A_row_that_is_not_there_is_refused_and_the_previous_row_stays(string row, string arena, string group)
    {
        using var game = new GameTestHost(new GameTestOptions { LoadGameState = true });
        var bridge = DBAccessBridge.instanceDB!;
        // A good row is loaded first, so the refused call has something it could wrongly
        // overwrite.
        Assert.True(bridge.getCurrentLevelValuesForUpgrades("2", "1", "-KitchenUpgrades-"));
        Assert.False(bridge.getCurrentLevelValuesForUpgrades(row, arena, group));
        Assert.Equal("Egg Frying Pan", bridge.currentUpgradeModel!.itemName);
        Assert.NotNull(bridge.lastProblem);
    }

    [Fact]
    public void A_second_bridge_removes_itself_and_the_first_keeps_its_row()
    {
        using var game = new GameTestHost(new GameTestOptions { LoadGameState = true });
        var first = DBAccessBridge.instanceDB!;
        first.getCurrentLevelValuesForUpgrades("3", "3", "-BakeryKitchenUpgrades-");
        // The new scene brings its own bridge; the first outlives the scene change, and the copy's
        // object is gone after a step.
        game.Engine.Scenes.Register("Other", scene => scene.CreateObject("Copy").AddComponent<DBAccessBridge>());
        game.LoadScene("Other");
        game.Step();
        Assert.Same(first, DBAccessBridge.instanceDB);
        Assert.Null(game.Engine.Scenes.Find("Copy"));
        Assert.Equal("Oven", DBAccessBridge.instanceDB!.currentUpgradeModel!.itemName);
    }

    /// <summary>
    /// The map is applied once: Lemon becomes Tomato and stops, though Tomato itself maps to
    /// Lettuce Leave, and Bread and Bun swap. A name not in the map, or null, gives an empty text.
    /// Case counts, as chicken shows.
    /// </summary>
    [Theory]
    [InlineData(true, "Bread", "Bun")]
    [InlineData(true, "Bun", "Bread")]
    [InlineData(true, "Lemon", "Tomato")]
    [InlineData(true, "Tomato", "Lettuce Leave")]
    [InlineData(true, "Berrys", "Fruit")]
    [InlineData(true, "Berry", "")]
    [InlineData(true, "chicken", "")]
    [InlineData(true, "Vanilla Cream", "")]
    [InlineData(true, null, "")]
    [InlineData(false, "Juice Dispenser", "Coconut Machine")]
    [InlineData(false, "Egg Frying Pan", "Turkey Pan")]
    [InlineData(false, "Plate", "Plate")]
    [InlineData(false, "Chicken Fry Pan", "")]
    [InlineData(false, "Pizza Oven", "")]
    public void Display_names_come_from_one_pass_of_the_map(bool food, string? name, string shown)
    {
        Assert.Equal(shown, food ? FoodKitchenUpgradeRename.RenameItemFoodTheme1(name) : FoodKitchenUpgradeRename.RenameItemKitchenTheme1(name));
        Assert.Equal((26, 19), (FoodKitchenUpgradeRename.FoodCount, FoodKitchenUpgradeRename.KitchenCount));
    }

    [Fact]
    public void A_card_formats_its_values_prices_and_xp_from_the_current_row()
    {
        using var game = new GameTestHost(new GameTestOptions { LoadGameState = true });
        var card = game.Engine.Scenes.ActiveScene!.CreateObject("Card").AddComponent<FoodUpgrades01>();
        // Each text holds one entry per level from 0 to 3. Level 2 of 5,6,7,8 gives 7 to 8, the
        // entry and its successor; the true flag asks for a single entry, so level 3 gives 8.
        DBAccessBridge.instanceDB!.currentUpgradeModel = new UpgradeClass("Food", "Eggs", "100,250,600,0", "null,5,10,0", "15,30,50,0", "5,6,7,8", "1,2,3,4", "13,8,6,5");
        var cases = new (Func<string> Call, string Expected)[]
        {
            (() => card.values(0, false, 2), "7 to 8"),
            (() => card.values(0, true, 3), "8"),
            (() => card.values(1, false, 0), "1 to 2"),
            (() => card.values(2, true, 3), "5 sec"),
            (() => card.values(2, false, 0), "13 to 8 sec"),
            (() => card.values(7, false, 0), "0"),
            (() => card.getXP(1), "30 +XP"),
        };
        foreach (var (call, expected) in cases)
        {
            Assert.Equal(expected, call());
        }
        // The first argument picks the currency, 0 for gold and 1 for gems, and the result is also
        // kept in coin or gem. The entry null counts as 0, and an unknown currency returns 0 and
        // leaves both fields alone.
        Assert.Equal("0", card.needGoldGem(1, 0));
        Assert.Equal("0", card.gem);
        Assert.Equal("250", card.needGoldGem(0, 1));
        Assert.Equal("250", card.coin);
        Assert.Equal("0", card.needGoldGem(2, 2));
        Assert.Equal(("250", "0"), (card.coin, card.gem));
    }

    [Fact]
    public void The_popups_split_a_range_into_its_current_and_next_value_and_keep_them_for_a_single_value()
    {
        using var u = new UpgradeHost();
        u.Open(1);
        var food = FoodUpgradePopUP.instance!;
        food.SetUI("Bread", "10 to 11", null, "100", "0");
        Assert.Equal(("Bun", "10", "11"), (food.productname!.Value, food.currentCoin!.Value, food.targetCoin!.Value));
        // Without a range there is nothing to split, so only the name changes and 10 and 11 stay.
        food.SetUI("Chicken", "13", null, "0", "0");
        Assert.Equal(("Sausage", "10", "11"), (food.productname!.Value, food.currentCoin!.Value, food.targetCoin!.Value));

        var kitchen = KitchenUpgradePopup.instance!;
        kitchen.SetUI("Boiler", "8 to 5 sec", null, "300", "0", "8 to 5 sec", "1 to 2", true, true);
        Assert.Equal(("Egg Pot", "8", "5", "1", "2"),
            (kitchen.productName!.Value, kitchen.currentTime!.Value, kitchen.targetTime!.Value, kitchen.currentPortion!.Value, kitchen.targetPortion!.Value));
        // 3 sec is a single value too, so the times 8 and 5 stay; with false as the last argument
        // the portion part is hidden.
        kitchen.SetUI("Pizza Oven", "3 sec", null, "0", "0", "3 sec", "4", true, false);
        Assert.Equal(("", "8", "5"), (kitchen.productName!.Value, kitchen.currentTime!.Value, kitchen.targetTime!.Value));
        Assert.False(UpgradeHost.Shows(kitchen.portionShow));
    }
}
