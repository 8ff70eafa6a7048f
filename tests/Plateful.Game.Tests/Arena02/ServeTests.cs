/*
 * Plays the arena 02 kitchen through `Arena02Host` and checks what becomes of a dish from the
 * first press until it is credited, kept or thrown away. Each test builds its own host, does its
 * unlocks and upgrades before `Play`, then presses scene objects and reads the plates, customers
 * and counters. Presses act at once, while cooking, filling and flying need the host to run, so
 * the order of `Press`, `Step` and `RunUntil` is part of what is tested. `CrabPlate` is the shared
 * way to a plate with a crab on it; the last class checks the pictures in the customers' order
 * bubbles.
 */
using Plateful.Game.Arenas.Arena02;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.State;
using Orders02 = Plateful.Game.Kitchen.LevelHandler.Orders02;

namespace Plateful.Game.Tests.Arena02;

public class ServeTests
{
    private static float Now(Arena02Host k) => k.Engine.Time.TimeSinceStart;

    /// <summary>A crab plate with its crab, made by pressing the curry pot, the crab box and the cooked crab.</summary>
    private static OnTriggerOtherObject CrabPlate(Arena02Host k, int n = 1)
    {
        // The pot has to come first, as its press puts out the plate that the cooked crab goes
        // onto.
        k.Press("CurryPot");
        k.Press("CrabBox");
        var crab = k.Pan(true, 1);
        // The crab can be taken only once `canMove` is set; a press before that would leave the
        // plate without it.
        Assert.True(k.Host.RunUntil(() => crab.canMove, 12f));
        k.Press(crab.SceneObject);
        // `n` only picks the plate that is returned; the presses above are the same for every `n`.
        return k.Plate(true, n);
    }

    [Theory]
    // tray, crab plate's ids after one press, fish plate's ids after one press
    [InlineData(ExtraFoodScript.CeleryTray, new[] { 3 }, new int[0])]
    [InlineData(ExtraFoodScript.SauceTray, new[] { 4 }, new int[0])]
    [InlineData(ExtraFoodScript.LemonTray, new int[0], new[] { 5 })]
    public void A_topping_tray_tops_only_the_plates_of_its_kind_once_each(string tray, int[] onCrab, int[] onFish)
    {
        using var k = new Arena02Host();
        k.UnlockTo(10);
        k.Upgrade(Arena02GameManager.KitchenKey + 3, 1);
        k.Upgrade(Arena02GameManager.KitchenKey + 4, 1);
        k.Play(Arena02Host.Quiet(1));
        // One press puts out one plate, so two on each pot give the two crab plates and two fish
        // plates the test needs.
        k.Press("CurryPot");
        k.Press("CurryPot");
        k.Press("RicePot");
        k.Press("RicePot");
        // The trays sit under holders with other names, celery under `OnionObject` for instance.
        // Lemon takes the default arm, so a further tray added to the theory needs its own arm.
        var path = tray switch
        {
            ExtraFoodScript.CeleryTray => "OnionObject/",
            ExtraFoodScript.SauceTray => "CarrotObject/",
            _ => "TomatoObject/",
        } + tray;
        // Crab plates take indexes 0 and 1 and fish plates 2 and 3; the checks below rely on this
        // order.
        var plates = new[] { k.Plate(true, 1), k.Plate(true, 2), k.Plate(false, 1), k.Plate(false, 2) };
        Assert.All(plates, p => Assert.True(p.SceneObject.ActiveInHierarchy));

        k.Press(path);
        Assert.Equal(onCrab, plates[0].plateFoodItemsList);
        Assert.Empty(plates[1].plateFoodItemsList);
        Assert.Equal(onFish, plates[2].plateFoodItemsList);
        Assert.Empty(plates[3].plateFoodItemsList);

        // The second press tops the second plate of the kind, the third finds no plate left.
        k.Press(path);
        k.Press(path);
        // For celery both crab plates now hold [3], not [3, 3], and both fish plates are still
        // empty: the third press added nothing.
        Assert.Equal(onCrab, plates[0].plateFoodItemsList);
        Assert.Equal(onCrab, plates[1].plateFoodItemsList);
        Assert.Equal(onFish, plates[2].plateFoodItemsList);
        Assert.Equal(onFish, plates[3].plateFoodItemsList);
    }

    [Fact]
    public void A_crab_plate_with_celery_and_sauce_makes_its_dish_and_flies_with_both_toppings()
    {
        using var k = new Arena02Host();
        k.UnlockTo(8);
        k.Play(Arena02Host.Quiet(1, orders: "7,0"));
        var plate = CrabPlate(k);
        k.Press("OnionObject/" + ExtraFoodScript.CeleryTray);
        k.Press("CarrotObject/" + ExtraFoodScript.SauceTray);
        // The list keeps the order of the presses: 0 for the crab, then 3 for celery and 4 for
        // sauce. `myType` follows from this combination.
        Assert.Equal([0, 3, 4], plate.plateFoodItemsList);
        Assert.Equal(Orders02.LOBSTER_CELERY_SAUCE, plate.myType);
        k.RunUntilSeated(1);
        k.Press(plate.SceneObject);
        k.Host.Step();
        var copy = k.Engine.Scenes.FindObjectOfType<CrabServingPlate>()!;
        // The flying copy shows celery as its `Onion` child and sauce as its `Carrot` child, and
        // the plate itself is hidden while the copy stands in for it.
        Assert.True(copy.Transform.Find("Onion")!.SceneObject.ActiveSelf);
        Assert.True(copy.Transform.Find("Carrot")!.SceneObject.ActiveSelf);
        Assert.False(plate.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Two_serves_in_flight_each_credit_their_dish_and_price_when_they_land_not_at_the_press()
    {
        using var k = new Arena02Host();
        k.Play(Arena02Host.Quiet(1, interval: 0.5f, orders: ["25,0", "25,0"]));
        k.RunUntilSeated(2);
        // At machine level 0 a first fill takes about 12.5 s, so the limit of 20 s leaves room for
        // both glasses.
        Assert.True(k.Host.RunUntil(() => k.Glass(1).CanMove && k.Glass(2).CanMove, 20f));
        var price = FoodManagerAssistance.currentGoldSpent02(Orders02.JUICE, false);
        // With a price of zero the coin check at the end would pass even if nothing had been paid.
        Assert.True(price > 0);
        int Juices() => k.Seated().Sum(c => c.myOrder02.Count(o => o == Orders02.JUICE));
        var wanted = Juices();
        k.Press(k.Glass(1).SceneObject);
        // One step between the presses starts the second flight while the first is still in the
        // air.
        k.Host.Step();
        k.Press(k.Glass(2).SceneObject);
        // Both dishes left their customers at the press; nothing is credited until the copies land.
        Assert.Equal(0, k.Level.CoinCount);
        Assert.Equal(0, k.Level.DishCount);
        Assert.Equal(wanted - 2, Juices());
        // Long enough for both copies to land; each must add its own dish and price, and its
        // object must be gone.
        k.Host.RunSeconds(0.6f);
        Assert.Equal(2, k.Level.DishCount);
        Assert.Equal(2 * price, k.Level.CoinCount);
        Assert.Null(k.Engine.Scenes.Find("Level/Kitchen/CoconutServing(Clone)"));
    }

    [Fact]
    public void A_dish_whose_order_has_no_icon_to_land_on_is_kept_on_its_plate_and_logged()
    {
        using var k = new Arena02Host();
        k.UnlockTo(8);
        var errors = new List<string>();
        // Subscribed before the level starts, so that no error logged during play is missed.
        k.Engine.Log.Logged += (level, text) =>
        {
            if (level == Plateful.Platform.LogLevel.Error)
            {
                errors.Add(text);
            }
        };
        // A crab with sauce alone makes no order icon.
        k.Play(Arena02Host.Quiet(1, interval: 100f, orders: "4,0"));
        var plate = CrabPlate(k);
        k.Press("CarrotObject/" + ExtraFoodScript.SauceTray);
        Assert.Equal(Orders02.LOBSTER_SAUCE, plate.myType);
        k.RunUntilSeated(1);
        k.Press(plate.SceneObject);
        // Dishes that do land are credited within 0.6 s, so after a full second a late serve would
        // have shown. The plate must be back and the order still open.
        k.Host.RunSeconds(1f);
        Assert.True(plate.SceneObject.ActiveSelf);
        Assert.True(plate.CanMove);
        Assert.Equal([Orders02.LOBSTER_SAUCE], k.Seated().Single().myOrder02);
        Assert.Contains(errors, e => e.Contains("no landing spot", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tap_on_a_plate_nobody_wants_throws_it_into_the_bin_and_the_curry_pot_gives_a_new_one()
    {
        using var k = new Arena02Host();
        k.Play(Arena02Host.Quiet(1, orders: "25,0"));
        var plate = CrabPlate(k);
        k.RunUntilSeated(1);
        // The only customer wants juice, so the crab has no taker and the press discards it.
        k.Press(plate.SceneObject);
        k.Host.RunSeconds(0.2f);
        Assert.False(plate.SceneObject.ActiveSelf);
        k.Press("CurryPot");
        // The same plate object comes back, so its food list and type must have been cleared; a
        // leftover crab would count towards the next dish.
        Assert.True(plate.SceneObject.ActiveSelf);
        Assert.Empty(plate.plateFoodItemsList);
        Assert.Equal(Orders02.NONE, plate.myType);
    }

    [Theory]
    [InlineData(0, 9f)]
    [InlineData(1, 7f)]
    [InlineData(2, 5f)]
    [InlineData(3, 3f)]
    public void The_coconut_glass_fills_by_its_machines_level_the_first_time_later_and_refills_after_a_serve(int machineLevel, float fill)
    {
        using var k = new Arena02Host();
        k.Upgrade(Arena02GameManager.KitchenKey + 0, machineLevel);
        // Taken before `Play`, because the first fill is timed from the start of the level. At
        // machine level 0 the glass is ready after 12.5 to 12.6 s, at level 3 after 6.5 to 6.6 s.
        var shown = Now(k);
        k.Play(Arena02Host.Quiet(1, interval: 100f, orders: "25,0"));
        var glass = k.Glass(1);
        Assert.True(k.Host.RunUntil(() => glass.CanMove, 20f));
        // The scene's first fill waits 3 s, a frame, the fill time and 0.5 s.
        Assert.InRange(Now(k) - shown, 3f + fill + 0.5f, 3f + fill + 0.6f);
        Assert.True(glass.GetComponent<GlassScript>()!.myRenderer!.Enabled);

        k.RunUntilSeated(1);
        k.Press(glass.SceneObject);
        var served = Now(k);
        // `CanMove` has to drop before the next wait, or that wait would end at once on the old
        // full glass. The refill has a shorter lead of 0.25 s, so level 3 gives 3.75 to 3.95 s.
        k.Host.Step();
        Assert.False(glass.CanMove);
        Assert.True(k.Host.RunUntil(() => glass.CanMove, 20f));
        Assert.InRange(Now(k) - served, 0.25f + fill + 0.5f, 0.25f + fill + 0.7f);
    }
}

public class OrderIconTests
{
    /// <summary>
    /// Each row raises one food row to a level and expects the bubble to use the sprite at that
    /// index, so order "1,0" with food row 1 at level 2 must show `CustomerLobster[2]`.
    /// </summary>
    [Theory]
    [InlineData("1,0", "Crab(Clone)", 1, 2)]
    [InlineData("9,0", "Fish(Clone)", 4, 3)]
    [InlineData("25,0", "Coconut(Clone)", 0, 1)]
    [InlineData("26,0", "Barbecue(Clone)", 7, 3)]
    public void An_order_icon_shows_the_dish_at_the_players_food_level(string order, string icon, int foodRow, int level)
    {
        using var k = new Arena02Host();
        k.UnlockTo(12);
        k.Upgrade(Arena02GameManager.FoodKey + foodRow, level);
        k.Play(Arena02Host.Quiet(1, interval: 100f, orders: order));
        k.RunUntilSeated(1);
        k.Host.Step();
        var bubble = k.Seated().Single().plateOfEatableOrder!;
        // `Single` also fails when the bubble holds the icon twice or not at all.
        var shown = bubble.Transform.Children.Single(c => c.Name == icon).SceneObject.GetComponent<Plateful.Platform.SpriteRenderer>()!.Sprite;
        var sprites = icon switch
        {
            "Crab(Clone)" => k.Manager.CustomerLobster,
            "Fish(Clone)" => k.Manager.CustomerShrimps,
            "Coconut(Clone)" => k.Manager.CustomerDrinkCups,
            _ => k.Manager.CustomerIceCream,
        };
        // Two missing sprites would count as the same object, so the expected one must exist
        // first.
        Assert.NotNull(sprites[level]);
        Assert.Same(sprites[level], shown);
    }
}
