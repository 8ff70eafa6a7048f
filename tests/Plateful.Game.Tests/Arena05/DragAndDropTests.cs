/*
 * Drags plates, scoops, syrup and cups around the Arena05 parlour and checks where each ends up
 * when released. The host simulates the pointer, and the item records the outcome in its check
 * value, where 0 means the drop was refused and the item flies home. Flights and refills take game
 * time, so tests read the outcome first and run some time before checking the final position or
 * state. Customers appear only in tests that open the kitchen with orders. The last two tests skip
 * dragging and call the serve counter directly.
 */
using System.Numerics;
using Plateful.Game.Arenas.Arena05;
using Plateful.Game.Tests.State;
using Plateful.Platform;
using Orders05 = Plateful.Game.Kitchen.LevelHandler.Orders05;

namespace Plateful.Game.Tests.Arena05;

public class DragAndDropTests
{
    /// <summary>
    /// The places a plate can be released over. The theory below pairs them with the plate's
    /// resulting check value: 1 served, 2 binned, 4 moved to a free place, and 0 for a wrong
    /// customer or bare table.
    /// </summary>
    public enum Drop
    {
        CustomerWhoOrderedIt,
        CustomerWhoDidNot,
        Bin,
        FreePlace,
        Nothing,
    }

    /// <summary>A level with two customers: one wants a caramel ice cream, the other an ice tea.</summary>
    private static Arena05Host TwoCustomers()
    {
        // Built without a using because the caller takes ownership and disposes it. Waiting for
        // both customers here lets a test look them up by order straight away.
        var k = new Arena05Host();
        k.KitchenRow(2, 1);
        k.Open(2, "1,0", "25,0");
        k.RunUntilSeated(2);
        return k;
    }

    [Theory]
    [InlineData(Drop.CustomerWhoOrderedIt, 1)]
    [InlineData(Drop.CustomerWhoDidNot, 0)]
    [InlineData(Drop.Bin, 2)]
    [InlineData(Drop.FreePlace, 4)]
    [InlineData(Drop.Nothing, 0)]
    public void A_caramel_plate_released_over_each_kind_of_place(Drop where, int result)
    {
        using var k = TwoCustomers();
        k.Host.RunSeconds(4.6f);
        var plate = k.NewPlate();
        // Puts the caramel on directly, so this test does not depend on a scoop setting or on
        // dragging one.
        plate.putFoodItemsOnPlate(0);
        Assert.Equal(Orders05.CARAMEL, plate.myType);
        var home = plate.Transform.Position;
        // Both customers are looked up before the drop, because the lookup goes by open order and
        // a served customer no longer has one.
        var caramelCustomer = k.SeatedWith(Orders05.CARAMEL);
        var teaCustomer = k.SeatedWith(Orders05.ICETEA);

        switch (where)
        {
            case Drop.CustomerWhoOrderedIt: k.DragOnto(plate.SceneObject, caramelCustomer.SceneObject); break;
            case Drop.CustomerWhoDidNot: k.DragOnto(plate.SceneObject, teaCustomer.SceneObject); break;
            case Drop.Bin: k.DragOnto(plate.SceneObject, k.Find("dustbin_main")); break;
            case Drop.FreePlace: k.DragOnto(plate.SceneObject, k.Find("plate_2")); break;
            default: k.DragTo(plate.SceneObject, new Vector3(1.5f, -1.9f, 0f)); break;
        }
        // Gives a refused plate time to fly home before its position is compared.
        k.Host.RunSeconds(0.6f);

        Assert.Equal(result, plate.check);
        // Only a refused plate stays visible at its own place; serving, binning and moving all
        // hide it.
        Assert.Equal(result == 0, plate.SceneObject.ActiveSelf);
        if (result == 0)
        {
            Assert.Equal(home, plate.Transform.Position);
            Assert.True(plate.canMove);
            Assert.Equal(Orders05.CARAMEL, plate.myType);
        }
        // The customer's order goes only when it is served, and a serve credits neither coins nor dishes.
        Assert.Equal(result != 1, caramelCustomer.myOrder05.Contains(Orders05.CARAMEL));
        Assert.Contains(Orders05.ICETEA, teaCustomer.myOrder05);
        Assert.Equal(0, k.Level.CoinCount);
        Assert.Equal(0, k.Level.DishCount);
        if (result == 1)
        {
            Assert.Contains("setServe500Clients", k.Counters.Calls);
            Assert.Contains("setCaramelIceCreamServeTime 1", k.Counters.Calls);
        }
        if (result == 2)
        {
            // Binning shows a charge of 6 in the bin's text.
            Assert.Equal("-6", k.Bin.dustBinText!.Text);
            Assert.Equal(500, k.State.getCurrentGold());
        }
        if (result == 4)
        {
            // A move does not carry the plate object along: the contents pass to the second
            // place's own plate, and the first one is emptied and hidden.
            var moved = k.Plate(2);
            Assert.True(moved.SceneObject.ActiveInHierarchy);
            Assert.Equal(Orders05.CARAMEL, moved.myType);
            Assert.Equal([0], moved.plateFoodItemsList);
            // The old place is empty again and takes the next cup from the stack.
            var next = k.NewPlate();
            Assert.Same(plate, next);
            Assert.Equal(Orders05.NONE, next.myType);
        }
    }

    [Fact]
    public void A_returning_plate_cannot_be_picked_up_before_it_is_home_at_40_units_a_second()
    {
        using var k = new Arena05Host();
        k.Open();
        var plate = k.NewPlate();
        var home = plate.Transform.Position;
        // About 4.3 units from home, since 4 across and 1.6 up give the square root of 18.56. At
        // 40 units a second that is roughly 0.11 s of flight, enough to catch the plate on its
        // way.
        var away = home + new Vector3(4f, 1.6f, 0f);
        k.DragTo(plate.SceneObject, away);
        // Measured after the release has already run a frame, so it is what remains of the flight
        // and not the whole drag.
        var distance = Vector3.Distance(plate.Transform.Position, home);
        Assert.True(distance > 3f, "the plate went home at once");

        // A press on its way home neither picks it up nor lets the drag carry it.
        k.Host.PointerDown(k.Host.ScreenPointOf(plate.SceneObject));
        Assert.False(plate.canMove);
        Assert.False(plate.isPicked);
        k.Host.PointerUp();

        // The remaining distance over the speed, plus 0.1 s of slack: 4 units would need 0.1 s and
        // get 0.2 s.
        k.Host.RunSeconds(distance / 40f + 0.1f);
        Assert.Equal(home, plate.Transform.Position);
        Assert.True(plate.canMove);
    }

    [Fact]
    public void A_plate_whose_toppings_make_no_dish_does_not_move_to_another_place()
    {
        using var k = new Arena05Host();
        k.KitchenRow(2, 1);
        k.Open();
        k.Host.RunSeconds(4.6f);
        var plate = k.NewPlate();
        // Topping 5 without a scoop matches no dish, so the plate has contents but its type stays
        // NONE.
        plate.putFoodItemsOnPlate(5);
        Assert.Equal(Orders05.NONE, plate.myType);
        // The same drop moves a caramel plate and gives 4; here the missing dish makes it a
        // refusal, and the second place stays empty.
        k.DragOnto(plate.SceneObject, k.Find("plate_2"));
        k.Host.RunSeconds(0.5f);
        Assert.Equal(0, plate.check);
        Assert.True(plate.SceneObject.ActiveSelf);
        Assert.False(k.Plate(2).SceneObject.ActiveSelf);
    }

    // Ready is a stage of its own: a set scoop keeps its own colours (its lid open), and only in the last third of its
    // time before it spoils does it pulse red.
    [Fact]
    public void A_set_scoop_reads_ready_first_and_warns_only_near_its_spoiling()
    {
        using var k = new Arena05Host();
        k.Open();
        var scoop = k.ReadyScoop();
        var renderer = scoop.myRenderer!;
        Assert.False(scoop.InSpoilWarning);
        // Passes only if the tint never shows while the warning is off. The watch covers 60% of
        // the time between ready and spoiled, which ends before the last third starts: of 9 s it
        // watches 5.4 s, and the warning would begin at 6 s.
        Assert.False(k.Host.RunUntil(() => renderer.Color != Color.White && !scoop.InSpoilWarning, (scoop.burningTimer - scoop.perfectTimer) * 0.6f),
            "the ready scoop was tinted before its warning");
        // White has a green value of 1, so falling below 0.8 shows that the red pulse is visible
        // and not merely that the warning flag is set.
        Assert.True(k.Host.RunUntil(() => scoop.InSpoilWarning && renderer.Color.G < 0.8f, scoop.burningTimer - scoop.heatingTimer),
            "no red pulse before the scoop spoiled");
    }

    [Fact]
    public void Syrup_tops_a_caramel_scoop_once_and_always_flies_back_to_its_bottle()
    {
        using var k = new Arena05Host();
        k.Open();
        var plate = k.NewPlate();
        var scoop = k.ReadyScoop();
        k.DragOnto(scoop.SceneObject, plate.SceneObject);
        // An accepted scoop is used up: it hides at its pan, and the plate takes on its dish.
        Assert.Equal(1, scoop.check);
        Assert.False(scoop.SceneObject.ActiveSelf);
        Assert.Equal(Orders05.CARAMEL, plate.myType);

        var syrup = k.Get<ExtraFoodScriptArena05>("sauceIceServing");
        var home = syrup.Transform.Position;
        k.DragOnto(syrup.SceneObject, plate.SceneObject);
        // Syrup reports 1 like an accepted scoop but is not used up; the bottle flies home and
        // stays usable.
        Assert.Equal(1, syrup.check);
        k.Host.RunSeconds(0.5f);
        Assert.Equal(Orders05.CARAMEL_SYRUB, plate.myType);
        Assert.Equal(home, syrup.Transform.Position);

        // The plate already holds topping 4, so the second pour is refused and the list stays at
        // 0, 4 without a duplicate.
        k.DragOnto(syrup.SceneObject, plate.SceneObject);
        Assert.Equal(0, syrup.check);
        k.Host.RunSeconds(0.5f);
        Assert.Equal([0, 4], plate.plateFoodItemsList);
        Assert.Equal(home, syrup.Transform.Position);
        Assert.True(syrup.canMove);
    }

    [Fact]
    public void A_scoop_over_bare_table_or_a_plate_with_a_scoop_flies_back_and_is_not_lost()
    {
        using var k = new Arena05Host();
        k.KitchenRow(1, 1);
        k.KitchenRow(2, 1);
        k.Open();
        k.Host.RunSeconds(4.6f);
        var full = k.NewPlate();
        full.putFoodItemsOnPlate(0);
        var scoop = k.ReadyScoop();
        var home = scoop.Transform.Position;

        k.DragTo(scoop.SceneObject, new Vector3(1.5f, -2.3f, 0f));
        Assert.Equal(0, scoop.check);
        // Locked while it flies home, so it cannot be grabbed halfway; the next drag has to wait
        // for it to arrive.
        Assert.False(scoop.canMove);
        k.Host.RunSeconds(0.5f);
        Assert.Equal(home, scoop.Transform.Position);

        // The plate already has caramel, so it refuses a second scoop, and the scoop must survive
        // for another try.
        k.DragOnto(scoop.SceneObject, full.SceneObject);
        Assert.Equal(0, scoop.check);
        k.Host.RunSeconds(0.5f);
        Assert.True(scoop.SceneObject.ActiveSelf);
        Assert.Equal([0], full.plateFoodItemsList);

        // A plate under the scoop that lost its highlight before the release does not swallow the scoop.
        var empty = k.NewPlate();
        // The pointer stays down so that the highlight can be changed between hovering and
        // releasing.
        k.DragOnto(scoop.SceneObject, empty.SceneObject, release: false);
        // A scale above 1 is the highlight of a plate that would take the scoop. Resetting it
        // below imitates losing that highlight while the scoop is still over the plate.
        Assert.True(empty.Transform.LocalScale.X > 1f);
        empty.Transform.LocalScale = Vector3.One;
        k.Host.PointerUp();
        k.Host.RunSeconds(0.5f);
        Assert.Equal(0, scoop.check);
        Assert.True(scoop.SceneObject.ActiveSelf);
        Assert.Equal(home, scoop.Transform.Position);
        // The release goes by the highlight and not by overlap alone, so neither the plate nor the
        // scoop changes.
        Assert.Empty(empty.plateFoodItemsList);
    }

    /// <summary>
    /// Follows one scoop from pan to chiller to plate. The chiller holds one food at a time: its
    /// collider goes off while it is occupied and comes back once the scoop is taken.
    /// </summary>
    [Fact]
    public void A_chiller_keeps_a_ready_scoop_until_it_is_dragged_onto_a_plate()
    {
        using var k = new Arena05Host();
        k.Open();
        var scoop = k.ReadyScoop();
        var chiller = k.Get<Arena05FoodWarmers>("ChillerPlace-1/Chiller");
        k.DragOnto(scoop.SceneObject, chiller.SceneObject);
        Assert.Equal(1, scoop.check);
        Assert.False(scoop.SceneObject.ActiveSelf);
        Assert.Equal(Arena05FoodWarmers.mainFoodOnWarmer.CaramelIceCream, chiller.myMainFood);
        Assert.False(chiller.GetComponent<Plateful.Platform.BoxCollider>()!.Enabled);

        // The chilled scoop can be taken at once and does not spoil there.
        var chilled = k.Get<IceCreamScriptArena05>("ChillerPlace-1/Chiller/Caramel/CaramelIceCream");
        Assert.True(chilled.canMove);
        k.Host.RunSeconds(30f);
        Assert.False(chilled.isBurnt);
        var plate = k.NewPlate();
        k.DragOnto(chilled.SceneObject, plate.SceneObject);
        Assert.Equal(Orders05.CARAMEL, plate.myType);
        Assert.False(k.Find("ChillerPlace-1/Chiller/Caramel").ActiveSelf);
        // Taking the scoop must clear the food type as well as hide the picture and enable the
        // collider, or the chiller would still count as full.
        Assert.Equal(Arena05FoodWarmers.mainFoodOnWarmer.none, chiller.myMainFood);
        Assert.True(chiller.GetComponent<Plateful.Platform.BoxCollider>()!.Enabled);
    }

    [Fact]
    public void A_served_ice_tea_cup_returns_empty_and_fills_again()
    {
        using var k = new Arena05Host();
        // Level 3 of this row gives the 5 s fill that the last check relies on.
        k.KitchenRow(0, 3);
        k.Open(2, "25,0");
        k.RunUntilSeated(1);
        var cup = k.Get<OnTriggerOtherObjectArena05>("IceTeaCup-1/CupBlank");
        Assert.True(k.Host.RunUntil(() => cup.canMove, 10f), "the cup did not fill");
        var customer = k.SeatedWith(Orders05.ICETEA);
        k.DragOnto(cup.SceneObject, customer.SceneObject);
        Assert.Equal(1, cup.check);
        Assert.Contains("setIceTeaServed", k.Counters.Calls);
        // The cup vanishes when served and is back within 0.3 s, visible but locked because it is
        // empty.
        k.Host.RunSeconds(0.3f);
        Assert.True(cup.SceneObject.ActiveSelf);
        Assert.False(cup.canMove);
        Assert.True(k.Host.RunUntil(() => cup.canMove, 5.5f), "the cup did not fill again within its 5 s");
    }

    // A served dish feeds its timed serving challenge only while that challenge is still open.
    [Theory]
    [InlineData("ICETEA", false, "setTesServeTime 1")]
    [InlineData("ICETEA", true, null)]
    [InlineData("CARAMEL", false, "setCaramelIceCreamServeTime 1")]
    [InlineData("CARAMEL", true, null)]
    [InlineData("DATES", false, "setDatesIceCreamServeTime 1")]
    [InlineData("DATES", true, null)]
    public void A_served_dish_feeds_its_timed_challenge_only_while_it_is_open(string dish, bool met, string? fed)
    {
        using var k = new Arena05Host();
        k.Open();
        k.Counters.Serve2Tea7Seconds = met;
        // Both caramel challenges are set together, since a single open one is enough to keep
        // caramel serves counted.
        k.Counters.Serve2Caramel4Seconds = k.Counters.Serve4Caramel10Seconds = met;
        k.Counters.Serve4Dates10Seconds = met;
        // Drops anything recorded while the scene opened, so only the call below is judged.
        k.Counters.Calls.Clear();
        OnTriggerOtherObjectArena05.CountServe(k.Engine.Ports, dish);
        // Keeps only the timed counters. A serve also calls others, such as setIceTeaServed for an
        // ice tea, which do not depend on the challenge being open.
        var timed = k.Counters.Calls.Where(c => c.Contains("ServeTime", StringComparison.Ordinal)).ToList();
        // A null expectation means no timed call at all, so the filtered list has to be empty.
        Assert.Equal(fed is null ? [] : new List<string> { fed }, timed);
    }

    // The caramel challenges are two: one still open keeps the count going.
    [Fact]
    public void One_open_caramel_challenge_keeps_the_caramel_serves_counted()
    {
        using var k = new Arena05Host();
        k.Open();
        // Only the two-in-4-seconds challenge is met; the four-in-10-seconds one keeps its default
        // of false and is still open.
        k.Counters.Serve2Caramel4Seconds = true;
        OnTriggerOtherObjectArena05.CountServe(k.Engine.Ports, "CARAMEL");
        Assert.Contains("setCaramelIceCreamServeTime 1", k.Counters.Calls);
    }
}
