using Plateful.Game.Arenas.Arena04;
using Plateful.Game.Kitchen;
using Plateful.Game.Tests.State;
using Orders04 = Plateful.Game.Kitchen.LevelHandler.Orders04;

namespace Plateful.Game.Tests.Arena04;

public class ServeTests
{
    [Fact]
    public void Without_a_level_record_the_kitchen_says_so_once_and_no_customer_comes()
    {
        using var k = new Arena04Host();
        k.OpenWithoutLevels();
        Assert.False(k.Level.HasLevelRules);
        Assert.Single(k.Logged, l => l.Contains("has no record for level", StringComparison.Ordinal));
        k.Host.RunSeconds(20f);
        Assert.Empty(k.Seated());
        Assert.DoesNotContain(k.Customers.mainCustomerPool, c => c.SceneObject.ActiveSelf && c.CustomerOnTable);
        Assert.False(k.Customers.IsGameOver);
    }

    // A customer of a level the test gives the pizzeria wants an onion pizza: built, baked and pressed, it flies to
    // that customer, who takes it off the order; the level counts neither a dish nor coins.
    [Theory]
    [InlineData(149, 150)]
    [InlineData(150, 151)]
    [InlineData(151, 151)]
    public void A_baked_pizza_is_served_to_the_customer_who_ordered_it(int onionPizzasBefore, int onionPizzasAfter)
    {
        using var k = new Arena04Host();
        k.UnlockTo(7);
        k.Counters.Serve150PizzasOnions = onionPizzasBefore;
        k.Play(((int)Orders04.PIZZACHEESE_ONIONS).ToString(System.Globalization.CultureInfo.InvariantCulture) + ",0");
        Assert.True(k.Level.HasLevelRules);
        k.RunUntilSeated(1);
        var customer = k.Seated().Single();
        Assert.Equal([Orders04.PIZZACHEESE_ONIONS], customer.myOrder04);
        var gold = k.State.getCurrentGold();
        k.PressSquareBase();
        k.PressTray("CheeseServing");
        k.PressTray("OnionsServing");
        k.Press(k.Plate(true, 1).SceneObject);
        var pizza = k.OvenPizza(1, true);
        Assert.Equal(Orders04.PIZZACHEESE_ONIONS, pizza.myType);
        k.Host.RunSeconds(15.5f);
        k.Press(pizza.SceneObject);
        Assert.Empty(customer.myOrder04);
        k.Host.RunSeconds(0.6f);
        Assert.False(pizza.SceneObject.ActiveSelf);
        Assert.Equal((0, 0), (k.Level.DishCount, k.Level.CoinCount));
        Assert.Equal(gold, k.State.getCurrentGold());
        Assert.Equal([1], k.Counters.PizzaServeTimes);
        Assert.Equal(1, k.Manager.ServePizzaTask);
        Assert.Equal(onionPizzasAfter, k.Counters.Serve150PizzasOnions);
    }

    [Fact]
    public void Fries_and_juice_fly_to_the_customer_who_ordered_them_and_the_glass_comes_back_empty()
    {
        using var k = new Arena04Host();
        k.KitchenRow(1, 3);
        k.KitchenRow(0, 3);
        k.Play("65,66,0");
        k.RunUntilSeated(1);
        var customer = k.Seated().Single();
        k.Press("PatotoMachine");
        k.Host.RunSeconds(6.5f);
        var glass = k.Find("CupBlank-1").GetComponent<OnTriggerOtherObjectArena04>()!;
        Assert.True(glass.CanMove);
        k.Press(glass.SceneObject);
        var bowl = k.Find("PotatoPlace-1/Patoto-1");
        Assert.True(bowl.ActiveSelf, "no fries");
        k.Press(bowl);
        k.Host.RunSeconds(0.6f);
        Assert.Empty(customer.myOrder04);
        Assert.False(bowl.ActiveSelf);
        // The glass vanished on landing and comes back empty a quarter second later, filling again.
        k.Host.RunSeconds(0.4f);
        Assert.True(glass.SceneObject.ActiveSelf);
        Assert.False(glass.CanMove);
        Assert.Equal(glass.StartPos, glass.Transform.Position);
        Assert.Equal([1], k.Counters.JuiceServeTimes);
        Assert.Equal(1, k.Counters.Serve100BowlPotatoFries);
    }

    // A baked pizza that went back onto its plate before anyone wanted it is served from the plate later, and the
    // press's lift does not throw it away as well.
    [Fact]
    public void A_baked_pizza_put_back_on_its_plate_is_served_from_there_and_not_thrown_away()
    {
        using var k = new Arena04Host();
        k.KitchenRow(2, 3);
        k.Play(false, "1,0");
        k.Find("SquarePizzaBaseOnTable").GetComponent<OnClickEnabledArena04>()!.Pressedhandler();
        k.Host.Find("Level").GetComponentsInChildren<ExtraFoodScriptArena04>(true).First(t => t.Name == "CheeseServing").Pressedhandler();
        var plate = k.Plate(true, 1);
        plate.Pressedhandler();
        var pizza = k.OvenPizza(1, true);
        k.Host.RunSeconds(5.3f);
        Assert.Empty(k.Seated());
        pizza.Pressedhandler();
        Assert.True(plate.IsCoocked);
        k.RunUntilSeated(1);
        k.RunUntilReady();
        var customer = k.Seated().Single();
        // A finger held a few frames: the order is gone by the time it lifts.
        var at = k.Host.ScreenPointOf(plate.SceneObject);
        k.Engine.Input.SetPointer(at, true);
        k.Host.Step(5);
        k.Engine.Input.SetPointer(at, false);
        k.Host.Step();
        Assert.Empty(customer.myOrder04);
        k.Host.RunSeconds(0.6f);
        Assert.False(plate.SceneObject.ActiveSelf);
        Assert.Equal(0, k.Counters.Count("setOnDustBinFood"));
    }

    // With the only oven busy, a tap on a raw pizza that a seated customer wants keeps it; once nobody wants what
    // it has become, a tap throws it away.
    [Fact]
    public void A_tapped_plate_goes_to_the_bin_only_while_nobody_wants_it_and_no_oven_takes_it()
    {
        using var k = new Arena04Host();
        k.UnlockTo(4);
        k.Play(((int)Orders04.PIZZACHEESE).ToString(System.Globalization.CultureInfo.InvariantCulture) + ",0");
        k.RunUntilSeated(1);
        k.PressSquareBase();
        k.PressTray("CheeseServing");
        k.Press(k.Plate(true, 1).SceneObject);
        Assert.True(k.OvenPizza(1, true).SceneObject.ActiveSelf);
        k.PressSquareBase();
        k.PressTray("CheeseServing");
        var plate = k.Plate(true, 1);
        k.Press(plate.SceneObject);
        Assert.True(plate.SceneObject.ActiveSelf, "a pizza a customer wants was thrown away");
        Assert.Equal(0, k.Counters.Count("setOnDustBinFood"));

        k.PressTray("PepperoniServing");
        Assert.Equal(Orders04.PIZZACHEESE_PEPPERONI, FoodManagerAssistance.foodType04(plate.plateFoodItemsList, plate.SquarePizzaBool));
        k.Press(plate.SceneObject);
        Assert.False(plate.SceneObject.ActiveSelf);
        Assert.Equal(1, k.Counters.Count("setOnDustBinFood"));
    }

    // What a served dish feeds: the timed challenges only while one of them is still open, the fries count only up
    // to one above its cap of 100.
    [Theory]
    [InlineData(Orders04.PIZZACHEESE, false, true, 0, 1, 0, 0)]
    [InlineData(Orders04.PIZZACHEESE, true, false, 0, 1, 0, 0)]
    [InlineData(Orders04.PIZZACHEESE, true, true, 0, 0, 0, 0)]
    [InlineData(Orders04.JUICE, true, false, 0, 0, 1, 0)]
    [InlineData(Orders04.JUICE, true, true, 0, 0, 0, 0)]
    [InlineData(Orders04.POTATO, false, false, 100, 0, 0, 101)]
    [InlineData(Orders04.POTATO, false, false, 101, 0, 0, 101)]
    public void A_served_dish_feeds_the_open_challenges_and_the_fries_count_up_to_its_cap(
        Orders04 dish, bool pizzaChallengesMet, bool juiceChallengeMet, int friesBefore, int pizzaTimes, int juiceTimes, int friesAfter)
    {
        using var k = new Arena04Host();
        k.OpenWithoutLevels(waitForBanner: false);
        k.Counters.Serve2Pizzas5Seconds = pizzaChallengesMet;
        k.Counters.Serve4Pizzas8Seconds = pizzaChallengesMet && juiceChallengeMet;
        k.Counters.Serve2Juices5Seconds = juiceChallengeMet;
        k.Counters.Serve100BowlPotatoFries = friesBefore;
        OnTriggerOtherObjectArena04.CountServed(k.Engine.Ports, dish);
        Assert.Equal((pizzaTimes, juiceTimes, friesAfter),
            (k.Counters.PizzaServeTimes.Count, k.Counters.JuiceServeTimes.Count, k.Counters.Serve100BowlPotatoFries));
        Assert.Equal(pizzaTimes, k.Manager.ServePizzaTask);
        Assert.Equal(juiceTimes, k.Manager.ServeJuicetask);
    }
}
