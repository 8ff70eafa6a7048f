/*
 * Opens upgrade scenes through UpgradeHost and checks what their cards show for the stored level,
 * locks and prices, and what buying from the older card does. The player's state and the static
 * rows are changed before Open, because the cards read them while the scene sets up. Cards take
 * their list positions from the counters on Gui, and a position picks the data row and ends the
 * stored upgrade key. The second class adds a FoodItemUpgrades card to a running scene by setting
 * a counter itself.
 */
using Plateful.Game.Tests.State;
using Plateful.Game.Shell;
using Plateful.Game.Upgrades;

namespace Plateful.Game.Tests.Upgrades;

// What the cards of an upgrade scene show: their rows in order, their locks, the extra-food rule, and the arenas
// that have no upgrade rows.
public class UpgradeCardTests
{
    [Fact]
    public void Locked_items_name_the_level_that_opens_them_until_it_is_open()
    {
        using var u = new UpgradeHost();
        u.Open(2);
        var iceCream = u.Card(true, "Ice Cream");
        Assert.Equal("Unlocks at 6 location level", iceCream.UnlockText!.Value);
        Assert.True(UpgradeHost.Shows(iceCream.UnlockText) && UpgradeHost.Shows(iceCream.lockedButton));
        Assert.False(UpgradeHost.Shows(iceCream.UpgradeButton));
        Assert.Equal("Unlocks at 4th level", u.Card(true, "Fish").UnlockText!.Value);
        Assert.Equal("Unlocks at 6 location level", u.Card(false, "IceCream Dispencer").UnlockText!.Value);
        Assert.False(UpgradeHost.Shows(u.Card(true, "Grape Juice").UnlockText));

        // Storing the sixth level as open ends both ice cream locks, on the food card and on its
        // dispenser; the scene is opened again so that new cards read it.
        u.State.setMissionTypeLockStatus("2-Levels-6", true);
        u.Open(2);
        Assert.False(UpgradeHost.Shows(u.Card(true, "Ice Cream").UnlockText));
        Assert.True(UpgradeHost.Shows(u.Card(false, "IceCream Dispencer").UpgradeButton));
    }

    [Fact]
    public void Cards_take_their_rows_in_order_past_rows_that_remove_themselves_or_fail()
    {
        using var u = new UpgradeHost();
        // The bakery sells neither its creams nor its popcorn; a kitchen row missing from the data hides its card only.
        u.Game.Data.upgradeDataList.Single(d => d is { arenaId: 3, upgradeType: "BakeryKitchenUpgrades" })!.upgradeList.RemoveAt(1);
        // The list now has three rows for four cards: Oven moves from position 2 to 1, and the
        // card at position 3 finds no row and is gone from the list.
        u.Open(3);
        Assert.Equal(["Cappuccino", "Doughnut", "Cake Base", "Straw Berries", "Candy", "Bone Candy"],
            u.Cards(true).Select(c => c.foodText!.Value));
        Assert.Equal(["Cappuccino Dispenser", "Oven", "Table Top"], u.Cards(false).Select(c => c.foodText!.Value));
        Assert.Equal([0, 1, 2], u.Cards(false).Select(c => c.kitchencount));
        Assert.Equal("-BakeryKitchenUpgrades-", u.Cards(false)[1].upgradeType);
        // Removed cards use up their positions too: ten food positions for six listed cards, four
        // kitchen positions for three.
        Assert.Equal(10, u.Gui.foodUpgradesCount);
        Assert.Equal(4, u.Gui.kitchenUpgradesCount);
    }

    [Fact]
    public void The_extra_food_row_opens_with_its_level_and_raises_its_item_to_one()
    {
        using var u = new UpgradeHost();
        u.State.setMissionTypeLockStatus("1-Levels-21", true);
        u.State.setMissionTypeLockStatus("3-Levels-15", true);
        // Counted after the two levels are stored, so only a write made while the scene opens can
        // raise it.
        var writes = u.Files.StateWrites;
        u.Open(1);
        // With false as its last argument the call reads: it returns the stored level, not the 0
        // passed in. The extra-food calls below read in the same way.
        Assert.Equal(1, u.State.setUpgradeStatus("1-FoodUpgrades-9", 0, false));
        Assert.True(u.Files.StateWrites > writes);
        Assert.False(UpgradeHost.Shows(u.Card(true, "Berry").UnlockText));
        Assert.True(u.State.setCustomerExtraFoodAvalibality(1, false));

        // In the bakery the popcorn card is never seen, yet its extra food opens all the same.
        u.Open(3);
        Assert.DoesNotContain(u.Cards(true), c => c.foodText!.Value == "Pop Corn");
        Assert.True(u.State.setCustomerExtraFoodAvalibality(3, false));
        Assert.Equal(1, u.State.setUpgradeStatus("3-BakeryFoodUpgrades-9", 0, false));
    }

    [Fact]
    public void An_item_at_level_three_shows_one_value_and_no_costs_and_a_free_gem_price_hides_the_gem_box()
    {
        using var u = new UpgradeHost();
        // Level 3 is the last, so no next value is left to show: the card has a plain 8 where Bun
        // below has the range 5 to 6.
        u.State.setUpgradeStatus("1-FoodUpgrades-0", 3, true);
        u.Open(1);
        var cup = u.Card(true, "Coconut water Cup");
        Assert.Equal("8", cup.ValText_1!.Value);
        Assert.False(UpgradeHost.Shows(cup.NeedGold) || UpgradeHost.Shows(cup.NeedGem) || UpgradeHost.Shows(cup.Xp));
        Assert.True(UpgradeHost.Shows(cup.AllUpgradeDoneImage));
        var bread = u.Card(true, "Bun");
        Assert.Equal(("5 to 6", "100", "15 +XP"), (bread.ValText_1!.Value, bread.NeedGoldText!.Value, bread.XpText!.Value));
        Assert.False(UpgradeHost.Shows(bread.NeedGem));
        Assert.True(UpgradeHost.Shows(bread.NeedGold));
    }

    // Each card shows its own item at its level, drawn from the kitchen's sprite of it, not one dish or pot for all.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_card_shows_its_own_item_at_its_level(int arena)
    {
        using var u = new UpgradeHost();
        var (food, kitchen, _) = UpgradeScene.CardCounts(arena);
        var group = arena switch { 1 => "-FoodUpgrades-", 2 => "-MalibuSeaFoodUpgrades-", 3 => "-BakeryFoodUpgrades-", 4 => "-PizzaFoodUpgrades-", _ => "-IceCreamFoodUpgrades-" };
        // Raising the second food card to level 2 proves that the sprite follows the level: in
        // arena 1 its name becomes upg_a01_food_1_2.
        u.State.setUpgradeStatus(arena + group + "1", 2, true);
        u.Open(arena);
        foreach (var (isFood, count) in new[] { (true, food), (false, kitchen) })
        {
            u.Gui.upgrdaes(isFood ? "foodUpgrade" : "kitchenUpgrade");
            u.Host.Step();
            var cards = u.Cards(isFood);
            // A range, not an exact count, since some cards remove themselves; the bakery keeps
            // six of its ten food cards.
            Assert.InRange(cards.Count, 1, count);
            foreach (var card in cards)
            {
                var position = isFood ? card.count : card.kitchencount;
                Assert.Equal($"upg_a{arena:00}_{(isFood ? "food" : "kitchen")}_{position}_{card.upgrade}", card.foodItem!.Sprite?.Name);
            }
            if (isFood)
            {
                Assert.Equal(2, cards.Single(c => c.count == 1).upgrade);
            }
            Assert.Equal(cards.Count, cards.Select(c => c.foodItem!.Sprite).Distinct().Count());
        }
        // Arenas 3 and 4 share one machine sprite; the others have their own.
        Assert.Equal(arena is 1 or 2 or 5 ? $"upg_a{arena:00}_machine" : "upg_machine", u.Gui.AutomaticFoodMachine?.Name);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void An_arena_without_upgrade_rows_shows_its_cards_locked_and_sells_nothing(int arena)
    {
        using var u = new UpgradeHost();
        u.Open(arena);
        var (food, kitchen, _) = UpgradeScene.CardCounts(arena);
        var cards = u.Cards(true).Concat(u.Cards(false)).ToList();
        // A missing group keeps all its cards, locked, whereas a single missing row, as in the
        // bakery test, takes its card away.
        Assert.Equal(food + kitchen, cards.Count);
        Assert.All(cards, c =>
        {
            Assert.Equal(UpgradeCard.NoUpgradesLine, c.UnlockText!.Value);
            Assert.True(UpgradeHost.Shows(c.UnlockText));
            Assert.False(UpgradeHost.Shows(c.UpgradeButton));
        });
        var gold = u.State.getCurrentGold();
        // Called directly because the button is hidden; the four seconds that follow leave time
        // for a delayed payment to show.
        cards[0].clickUpgrade();
        u.Host.RunSeconds(4f);
        Assert.Equal(gold, u.State.getCurrentGold());
        Assert.Equal(0, u.State.setUpgradeStatus(arena + (arena == 4 ? "-PizzaFoodUpgrades-0" : "-IceCreamFoodUpgrades-0"), 0, false));
    }

    [Fact]
    public void The_scene_opens_on_the_panel_the_flag_chooses_and_its_buttons_switch_and_leave()
    {
        using var u = new UpgradeHost();
        // interior sets Overlay.UpgradePaneltype, the flag that picks the first panel; with true
        // the food side starts hidden.
        u.Open(2, interior: true);
        Assert.False(UpgradeHost.Shows(u.Gui._foodUpgrades));
        u.Gui.TestClick("_foodUpgrades");
        Assert.True(UpgradeHost.Shows(u.Gui._foodUpgrades));
        Assert.True(UpgradeHost.Shows(u.Gui.foodUpgrades) && !UpgradeHost.Shows(u.Gui.kitchenUpgrades));
        u.Gui.upgrdaes("kitchenUpgrade");
        Assert.True(UpgradeHost.Shows(u.Gui.kitchenUpgrades));

        // The scroll reset stops once the list is back at its start.
        u.Gui.scrollBar!.VerticalNormalizedPosition = 0.2f;
        u.Host.RunSeconds(1f);
        Assert.Equal(1f, u.Gui.scrollBar.VerticalNormalizedPosition, 3);
        // The repeating reset has to cancel itself at the top, or it would keep pulling the list
        // back while the player scrolls.
        Assert.False(u.Gui.IsInvoking(u.Gui.setKitchenSliderToInitialStage));

        var loads = u.Game.Loads.Count;
        // A second tap before the hub has loaded must not start another load; the three seconds
        // after arrival would bring a late one to light.
        u.Gui.BackButtonTapped();
        u.Gui.BackButtonTapped();
        u.Until(() => u.Scene == SceneNames.ArenaHub && !LoadingPopup.instance!.isVisible, 10f, "the hub");
        u.Host.RunSeconds(3f);
        Assert.Equal([SceneNames.ArenaHub], u.Game.Loads.Skip(loads));
    }
}

// The older fast-food card: fixed value texts by item name, its own cost texts, bought from the card itself.
public class OlderFastFoodCardTests
{
    /// <summary>
    /// Puts an older card into the open scene at a chosen position. It borrows the text, box and
    /// button objects of the first food card, so what it writes also changes what that card shows.
    /// </summary>
    private static FoodItemUpgrades AddCard(UpgradeHost u, int position, bool food)
    {
        // The counter is set before the component exists, since the new card takes its position
        // from it: 3 makes it the Eggs card, stored under 1-FoodUpgrades-3.
        if (food)
        {
            u.Gui.foodUpgradesCount = position;
        }
        else
        {
            u.Gui.kitchenUpgradesCount = position;
        }
        var obj = u.Gui.foodUpgrades!.Transform.GetChild(0).SceneObject;
        var source = obj.GetComponent<UpgradeCard>()!;
        var card = obj.Transform.Parent!.SceneObject.Scene!.CreateObject("Older", u.Gui.foodUpgrades.Transform).AddComponent<FoodItemUpgrades>();
        card.IAmFoodItem = food;
        card.foodText = source.foodText;
        (card.ValueBar_1, card.ValueBar_2, card.HeadText_1, card.ValText_1, card.HeadText_2, card.ValText_2) =
            (source.ValueBar_1, source.ValueBar_2, source.HeadText_1, source.ValText_1, source.HeadText_2, source.ValText_2);
        (card.NeedGold, card.NeedGem, card.Xp, card.NeedGoldText, card.NeedGemText, card.XpText, card.UpgradeButton, card.UnlockText) =
            (source.NeedGold, source.NeedGem, source.Xp, source.NeedGoldText, source.NeedGemText, source.XpText, source.UpgradeButton, source.UnlockText);
        u.Host.Step();
        return card;
    }

    [Fact]
    public void It_shows_its_fixed_texts_and_buys_from_the_card()
    {
        using var u = new UpgradeHost();
        u.Open(1);
        var eggs = AddCard(u, 3, food: true);
        Assert.Equal(("Eggs", "10  to  11", "+ 15 xp", "100"), (eggs.foodText!.Value, eggs.ValText_1!.Value, eggs.XpText!.Value, eggs.NeedGoldText!.Value));
        Assert.False(UpgradeHost.Shows(eggs.NeedGem));
        eggs.clickUpgrade();
        u.Host.RunSeconds(1f);
        // The player starts with 500 gold, and the fixed price of 100 leaves 400.
        Assert.Equal((1, 400), (u.State.setUpgradeStatus("1-FoodUpgrades-3", 0, false), u.State.getCurrentGold()));
        Assert.Equal("11  to  12", eggs.ValText_1!.Value);
        // Unlike a purchase through the newer card's popup, this one reports no event.
        Assert.Empty(u.Events.Sent);
    }

    // Half a second after a purchase the fast-food upgrade tasks are checked again, so a goal the purchase met is
    // marked done without the task screen being opened.
    [Fact]
    public void A_purchase_checks_the_fast_food_upgrade_tasks_half_a_second_later()
    {
        using var u = new UpgradeHost();
        u.State.setCurrentGold(5000);
        u.State.setCurrentGems(50);
        u.Open(1);
        var card = AddCard(u, 1, food: false);
        var task = Plateful.Game.Meta.TaskManagerScript.TaskKey(1, 2);
        card.clickUpgrade();
        u.Host.Step();
        Assert.Equal(1, u.State.setUpgradeStatus("1-KitchenUpgrades-1", 0, false));
        // The two waits fall on either side of the half second: still undone at about 0.3 seconds,
        // done at about 0.6.
        u.Host.RunSeconds(0.3f);
        Assert.False(u.State.setTaskDoneStatus(task, false, false));
        u.Host.RunSeconds(0.3f);
        Assert.True(u.State.setTaskDoneStatus(task, false, false));
    }
}
