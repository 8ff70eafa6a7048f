using Plateful.Game.Arenas.Arena04;
using Plateful.Game.Tests.State;
using Plateful.Platform;
using Orders04 = Plateful.Game.Kitchen.LevelHandler.Orders04;

namespace Plateful.Game.Tests.Arena04;

public class OvenTests
{
    /// <summary>A square cheese pizza built on the first square place and sent into the first oven.</summary>
    private static PIzzaScriptArena04 BakeSquareCheese(Arena04Host k, params string[] trays)
    {
        k.PressSquareBase();
        k.PressTray("CheeseServing");
        foreach (var tray in trays)
        {
            k.PressTray(tray);
        }
        var plate = k.Plate(true, 1);
        k.Press(plate.SceneObject);
        Assert.False(plate.SceneObject.ActiveSelf);
        var pizza = k.OvenPizza(1, true);
        Assert.True(pizza.SceneObject.ActiveSelf);
        return pizza;
    }

    // The check runs every 15th frame, so a state shows within a quarter second of its time.
    [Theory]
    [InlineData(0, 15f)]
    [InlineData(1, 14f)]
    [InlineData(2, 8f)]
    [InlineData(3, 5f)]
    public void A_pizza_bakes_by_the_oven_level_and_burns_25_seconds_after_it_went_in(int ovenLevel, float bake)
    {
        using var k = new Arena04Host();
        k.KitchenRow(2, ovenLevel);
        k.OpenWithoutLevels();
        var pizza = BakeSquareCheese(k, "SauceServingSpoon");
        Assert.Equal(bake, pizza.perfectTimer);
        k.Host.RunSeconds(bake - 0.3f);
        Assert.False(pizza.IsCoocked);
        k.Host.RunSeconds(0.6f);
        Assert.True(pizza.IsCoocked);
        Assert.Same(k.Manager.PizzaCoockedSquareOven[0], pizza.PizzaBaseRenderer!.Sprite);
        Assert.Equal(1, k.Counters.Count("setPizzaServed"));
        k.Host.RunSeconds(25f - bake - 0.6f);
        Assert.False(pizza.isBurnt);
        k.Host.RunSeconds(0.6f);
        Assert.True(pizza.isBurnt);
        // A burnt pizza shows only its base, burnt.
        Assert.Same(k.Manager.PizzaOverCoockedSquareOven[0], pizza.PizzaBaseRenderer!.Sprite);
        Assert.False(pizza.SauceRenderer!.SceneObject.ActiveSelf);
        Assert.False(pizza.ChessseRenderer!.SceneObject.ActiveSelf);
    }

    // A baked pizza counts towards the 200 pizzas until the count is one above its cap.
    [Theory]
    [InlineData(199, 200)]
    [InlineData(200, 201)]
    [InlineData(201, 201)]
    public void A_baked_pizza_counts_until_one_above_the_200_pizza_cap(int before, int after)
    {
        using var k = new Arena04Host();
        k.OpenWithoutLevels();
        k.Counters.Make200Pizzas = before;
        var pizza = BakeSquareCheese(k);
        Assert.True(k.Host.RunUntil(() => pizza.IsCoocked, 20f), "the pizza did not bake");
        Assert.Equal(after, k.Counters.Make200Pizzas);
        Assert.Equal(1, k.Counters.Count("setPizzaServed"));
    }

    // A saved oven level outside 0 to 3 counts as the nearest level, and the rest of the set-up still runs.
    [Theory]
    [InlineData(7, new[] { true, true, true, true })]
    [InlineData(-2, new[] { true, false, false, false })]
    public void An_oven_level_outside_the_rows_counts_as_the_nearest_and_the_set_up_goes_on(int stored, bool[] ovens)
    {
        using var k = new Arena04Host();
        k.KitchenRow(2, stored);
        k.OpenWithoutLevels();
        Assert.Equal(ovens, k.Manager.OvenForCoocking.Select(o => o!.ActiveSelf));
        Assert.Equal(1, k.State.setUpgradeStatus("4-PizzaKitchenUpgrades-3", 0, false));
        Assert.True(k.Manager.SquarePizzaTableTop[0]!.ActiveSelf);
        Assert.DoesNotContain(k.Logged, l => l.Contains("upgrade pass stopped", StringComparison.Ordinal));
    }

    // Baked is a stage of its own: a golden ring and a tick, no red; only in the last third of the time from baked to
    // burnt (15 s to 25 s at oven level 0) does the ring turn red and the tick go. A raw pizza shows neither.
    [Fact]
    public void A_baked_pizza_reads_ready_first_and_warns_only_near_its_burn()
    {
        using var k = new Arena04Host();
        k.OpenWithoutLevels();
        var pizza = BakeSquareCheese(k);
        var glow = pizza.GlowRenderer!;
        k.Host.RunSeconds(5f);
        Assert.Equal((false, false), (glow.Enabled, pizza.ReadyMark!.ActiveSelf));
        k.Host.RunSeconds(10.5f); // baked at 15 s
        Assert.True(pizza.IsCoocked);
        Assert.Equal((true, true, false, Color.White), (glow.Enabled, pizza.ReadyMark.ActiveSelf, pizza.InBurnWarning, glow.Color));
        k.Host.RunSeconds(6.5f); // 22 s: 3 s left of 10
        Assert.Equal((true, false, true), (glow.Enabled, pizza.ReadyMark.ActiveSelf, pizza.InBurnWarning));
        Assert.True(glow.Color.G < 0.5f, $"the warning ring is {glow.Color}, not red");
        Assert.False(pizza.isBurnt);
    }

    [Fact]
    public void More_ovens_open_with_the_oven_level_and_with_all_busy_a_tapped_raw_pizza_is_thrown_away()
    {
        using var k = new Arena04Host();
        k.KitchenRow(2, 1);
        k.KitchenRow(3, 3);
        k.OpenWithoutLevels();
        Assert.Equal([true, true, false, false], k.Manager.OvenForCoocking.Select(o => o!.ActiveSelf));
        k.Host.RunSeconds(5f);
        for (var i = 1; i <= 3; i++)
        {
            k.PressSquareBase();
            k.PressTray("CheeseServing");
        }
        Assert.All(Enumerable.Range(1, 3), n => Assert.Equal(Orders04.PIZZACHEESE, k.Plate(true, n).myType));
        foreach (var n in new[] { 1, 2, 3 })
        {
            k.Press(k.Plate(true, n).SceneObject);
        }
        Assert.True(k.OvenPizza(1, true).SceneObject.ActiveSelf, "oven 1");
        Assert.True(k.OvenPizza(2, true).SceneObject.ActiveSelf, "oven 2");
        // Both ovens busy and nobody has ordered it: the tap that ends the press throws the third pizza away.
        Assert.False(k.Plate(true, 3).SceneObject.ActiveSelf);
        Assert.Equal(1, k.Counters.Count("setOnDustBinFood"));
    }

    // Pressed with nobody to take it and no empty plate of its shape, a baked pizza stays in the oven, stops heating
    // and never burns; a round pizza keeps its oven look, a square one takes its table look.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_baked_pizza_with_no_taker_stays_picked_and_never_burns(bool roundPlateFree)
    {
        using var k = new Arena04Host();
        k.UnlockTo(19);
        k.OpenWithoutLevels();
        var pizza = BakeSquareCheese(k);
        if (!roundPlateFree)
        {
            // The round table's only open plate is taken, so there is no empty plate at all.
            k.PressRoundBase();
        }
        // The square plate is back in its place's slot, taken by a new base: no empty square plate either.
        k.PressSquareBase();
        k.Host.RunSeconds(15.5f);
        k.Press(pizza.SceneObject);
        Assert.True(pizza.isPicked);
        Assert.True(pizza.SceneObject.ActiveSelf);
        Assert.Same(k.Manager.PizzaCoockedSquare[0], pizza.PizzaBaseRenderer!.Sprite);
        var heat = pizza.heatingTimer;
        k.Host.RunSeconds(15f);
        Assert.Equal(heat, pizza.heatingTimer);
        Assert.False(pizza.isBurnt);
    }

    [Fact]
    public void A_baked_pizza_nobody_wants_goes_back_onto_an_empty_plate_of_its_shape()
    {
        using var k = new Arena04Host();
        k.UnlockTo(12);
        k.OpenWithoutLevels();
        var pizza = BakeSquareCheese(k, "SauceServingSpoon");
        k.Host.RunSeconds(15.5f);
        k.Press(pizza.SceneObject);
        Assert.False(pizza.SceneObject.ActiveSelf);
        var plate = k.Plate(true, 1);
        Assert.True(plate.SceneObject.ActiveSelf);
        Assert.True(plate.IsCoocked);
        Assert.Equal(Orders04.PIZZACHEESE_SAUCE, plate.myType);
        Assert.True(plate.SteamLow!.ActiveSelf);
        Assert.Same(k.Manager.SauceCoockedSquare[0], plate.SauceRenderer!.Sprite);
        // Baked pizzas take no more toppings, and the oven is free again.
        k.PressTray("CheeseServing");
        Assert.Equal([0, 1], plate.plateFoodItemsList);
        Assert.NotNull(OnTriggerOtherObjectArena04.GetFreeOven());
    }

    [Fact]
    public void A_round_pizza_goes_back_onto_a_round_plate()
    {
        using var k = new Arena04Host();
        k.UnlockTo(19);
        k.OpenWithoutLevels();
        // The square plate is in use: the first empty plate is then the round one.
        k.PressSquareBase();
        k.PressRoundBase();
        k.PressTray("CheeseServing");
        k.PressTray("CheeseServing");
        k.Press(k.Plate(false, 1).SceneObject);
        var pizza = k.OvenPizza(1, false);
        k.Host.RunSeconds(15.5f);
        var look = pizza.PizzaBaseRenderer!.Sprite;
        Assert.Same(k.Manager.PizzaCoockedRound[0], look);
        k.Press(pizza.SceneObject);
        Assert.True(k.Plate(false, 1).IsCoocked);
        Assert.Equal(Orders04.ROUNDPIZZACHEESE, k.Plate(false, 1).myType);
    }
}
