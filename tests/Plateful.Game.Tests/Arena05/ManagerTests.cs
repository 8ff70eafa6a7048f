/*
 * Opens the Arena05 kitchen in a simulated host and checks what its manager sets up: plate places,
 * pans, machine looks, colliders and the first level's tutorial. Each test owns its host, writes
 * upgrades and progress into it, opens or reloads the scene, then runs simulated time and reads
 * the manager's objects. Saved flags outlive a reload within one host, and the unlock test depends
 * on that to tell a first visit from a later one. The tutorial tests follow the steps by number,
 * from taking a cup to serving the dessert.
 */
using Plateful.Game.Arenas.Arena05;
using Plateful.Game.Tests.Kitchen;
using Plateful.Game.Tests.State;
using Plateful.Platform;
using Orders05 = Plateful.Game.Kitchen.LevelHandler.Orders05;

namespace Plateful.Game.Tests.Arena05;

public class ManagerTests
{
    /// <summary>
    /// Reads each object's own active flag, not its parents', and keeps the array order, so
    /// position i in an expected list is place or lock i. A null entry throws and fails the test.
    /// </summary>
    private static bool[] Shown(SceneObject?[] objects) => objects.Select(o => o!.ActiveSelf).ToArray();

    [Fact]
    public void New_plate_places_play_their_unlock_once_and_afterwards_just_appear_after_3_s()
    {
        using var k = new Arena05Host();
        k.KitchenRow(2, 2);
        k.Open();
        var m = k.Manager;
        // The opening took longer than the unlock: count from the routine's start by replaying it on a fresh scene below.
        Assert.Equal([true, true, true, true, false, false], Shown(m.foodPlacesObject));
        Assert.Equal([false, false, false, false, true, true], Shown(m.foodPlacesObjectLock));
        // Plate places at level 2 have set the flags ending in 2 and 3, while the one ending in 4
        // stays 0. It turns 1 further down, once level 3's animation has been seen, so a flag
        // records a seen unlock and not a purchase.
        Assert.Equal(1, k.Engine.Prefs.GetInt("Lock5Upgrade2", 0));
        Assert.Equal(1, k.Engine.Prefs.GetInt("Lock5Upgrade3", 0));
        Assert.Equal(0, k.Engine.Prefs.GetInt("Lock5Upgrade4", 0));

        // Level 3 bought after level 2's animation was seen: locks 1 to 3 go at once at 3 s, only 4 and 5 animate.
        k.KitchenRow(2, 3);
        // The reload keeps the saved flags but gives a new manager, so it has to be fetched again
        // below; the old reference would still describe the earlier visit.
        k.Reload();
        k.Host.RunSeconds(0.1f);
        m = k.Manager;
        // At 0.1 s lock 0 is already gone and the other five still show, the seen ones included:
        // those wait for the 3 s mark.
        Assert.Equal([false, true, true, true, true, true], Shown(m.foodPlacesObjectLock));
        k.Host.RunSeconds(3.05f);
        Assert.Equal([false, false, false, false, true, true], Shown(m.foodPlacesObjectLock));
        Assert.True(m.foodPlacesObjectLockAnimation[4]!.Enabled && m.foodPlacesObjectLockAnimation[5]!.Enabled);
        Assert.False(m.foodPlacesObjectLockAnimation[1]!.Enabled);
        Assert.False(m.foodPlacesObject[4]!.ActiveSelf);
        // This brings the visit to 0.1 + 3.05 + 1.5 = 4.65 s, just past the 3 s wait plus the 1.5
        // s animation.
        k.Host.RunSeconds(1.5f);
        Assert.All(Shown(m.foodPlacesObject), Assert.True);
        Assert.Equal(1, k.Engine.Prefs.GetInt("Lock5Upgrade4", 0));

        // Seen: the next visit hides the locks at once and shows the places 3 s later, with no animation.
        k.Reload();
        k.Host.RunSeconds(0.1f);
        m = k.Manager;
        Assert.All(Shown(m.foodPlacesObjectLock), Assert.False);
        Assert.False(m.foodPlacesObject[5]!.ActiveSelf);
        k.Host.RunSeconds(3.05f);
        Assert.All(Shown(m.foodPlacesObject), Assert.True);
        Assert.All(m.foodPlacesObjectLockAnimation, a => Assert.False(a!.Enabled));
    }

    [Fact]
    public void The_first_visit_with_plate_place_level_2_animates_locks_1_to_3_at_3_s_and_opens_them_1_5_s_later()
    {
        using var k = new Arena05Host();
        k.KitchenRow(2, 2);
        // A reload without Open starts the clock at the unlock routine itself. The checks then
        // fall at 2.9 s (nothing moves), 3.1 s (locks 1 to 3 animate) and 4.6 s (their places are
        // open).
        k.Reload();
        var m = k.Manager;
        k.Host.RunSeconds(2.9f);
        Assert.All(m.foodPlacesObjectLockAnimation, a => Assert.False(a!.Enabled));
        k.Host.RunSeconds(0.2f);
        Assert.False(m.foodPlacesObjectLock[0]!.ActiveSelf);
        Assert.Equal([false, true, true, true, false, false], m.foodPlacesObjectLockAnimation.Select(a => a!.Enabled).ToArray());
        // While a lock is animating its place is still hidden; place 0, which has no animation,
        // already shows.
        Assert.Equal([true, false, false, false, false, false], Shown(m.foodPlacesObject));
        k.Host.RunSeconds(1.5f);
        Assert.Equal([true, true, true, true, false, false], Shown(m.foodPlacesObject));
    }

    /// <summary>
    /// A kitchen level opens one pan more than its number: caramel levels 0, 1 and 3 give 1, 2 and
    /// 4 pans. A flavour whose level has not been reached gives none, whatever its upgrade.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, 0, 0)]
    [InlineData(6, 1, 3, 2, 4, 0)]
    [InlineData(16, 3, 3, 4, 4, 4)]
    public void Pans_open_by_their_upgrade_and_the_cherry_and_dates_pans_only_from_their_levels(int reached, int caramelLevel, int cherryLevel,
        int caramelPans, int cherryPans, int datesPans)
    {
        using var k = new Arena05Host();
        k.UnlockTo(reached);
        k.KitchenRow(1, caramelLevel);
        k.KitchenRow(4, cherryLevel);
        // The dates row stays at level 3 in all three cases, so the two zeros expected for its
        // pans come from the progress gate at 16 and not from a missing upgrade.
        k.KitchenRow(5, 3);
        k.Open();
        var m = k.Manager;
        Assert.Equal(caramelPans, m.CaramelIcePans.Count(p => p!.ActiveSelf));
        Assert.Equal(cherryPans, m.CherryIcePans.Count(p => p!.ActiveSelf));
        Assert.Equal(datesPans, m.DatesIcePans.Count(p => p!.ActiveSelf));
        Assert.Equal(reached >= 6, m.CherryIceCreamPotOnTable!.ActiveSelf);
        Assert.Equal(reached >= 16, m.DatesIceCreamPotOnTable!.ActiveSelf);
        Assert.Equal(reached >= 9, m.CactusCandyOnPlateObject!.ActiveSelf);
    }

    [Fact]
    public void The_camel_milk_machine_shows_its_levels_look_and_cup_places()
    {
        using var k = new Arena05Host();
        k.UnlockTo(23);
        // Kitchen row 6 at level 2 picks machine look 2 and opens two cup places. The plate's look
        // comes from the separate food table: food row 2 at level 3 picks plate sprite 3.
        k.KitchenRow(6, 2);
        k.Food(2, 3);
        k.Open();
        var m = k.Manager;
        Assert.Equal([false, false, true, false], Shown(m.CamelMilkMachine));
        Assert.Equal([true, true, false], Shown(m.camelMilkGlassesOnTable));
        Assert.Same(m.plateSprite[3], m.Plate[0]!.Sprite);
    }

    [Fact]
    public void Without_a_level_record_the_kitchen_logs_one_line_and_no_customer_comes()
    {
        using var k = new Arena05Host();
        k.Open();
        k.Host.RunSeconds(15f);
        // Exactly one line is allowed over the whole 15 s, so a message repeated on later frames
        // would fail here.
        Assert.Single(k.Logged, l => l.Contains("no record for level", StringComparison.Ordinal));
        // Testing the position as well as the seat catches a customer who is still walking in:
        // anyone right of x = -8 counts as having come.
        Assert.DoesNotContain(k.Customers.mainCustomerPool, c => c.CustomerOnTable || c.SceneObject.Transform.Position.X > -8f);
        Assert.Equal(0, k.Customers.CustomerIn);
    }

    /// <summary>
    /// The two cases switch off one condition each: level 2 with the tutorial still open, and level
    /// 1 with it done. Either is enough to keep the tutorial away.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void Away_from_the_first_levels_tutorial_every_held_back_collider_is_on_and_no_step_shows(int level, bool tutorialDone)
    {
        using var k = new Arena05Host(tutorialDone);
        k.Open(level);
        var m = k.Manager;
        Assert.All(new[] { m.DustBin_, m.Cream, m.IceBall, m.PlateBase, m.IceBase }, c => Assert.True(c!.Enabled));
        Assert.All(Shown(m.tutorial), Assert.False);
    }

    [Fact]
    public void A_topping_dropped_before_the_tutorial_asks_for_one_does_not_move_it_on()
    {
        using var k = new Arena05Host(tutorialDone: false);
        k.Open(1);
        var m = k.Manager;
        var plate = k.NewPlate();
        Assert.True(m.StepShown(1));
        // The candy's collider is held back at this step; a player who gets a piece onto a plate anyway changes no step.
        Arena05GameManager.SetCollider(m.IceBall, true);
        k.DragOnto(k.Find("candySeving"), plate.SceneObject);
        // Id 3 is the chocolate candy, lying on the plate without a scoop. The drop itself
        // succeeded, which gives the unchanged step below its meaning.
        Assert.Equal([3], plate.plateFoodItemsList);
        Assert.True(m.StepShown(1));
        Assert.False(m.StepShown(5) || m.StepShown(6));
    }

    [Fact]
    public void The_first_levels_ice_cream_tutorial_runs_from_the_cup_to_the_served_dessert()
    {
        using var k = new Arena05Host(tutorialDone: false);
        k.Open(1, "6,0");
        var m = k.Manager;
        Assert.True(m.StepShown(0));
        Assert.False(m.IceBase!.Enabled || m.IceBall!.Enabled || m.Cream!.Enabled || m.DustBin_!.Enabled);

        // From here the order of actions matters: each one shows the next step and switches on the
        // collider that the following action needs. Pressing or dragging out of turn would meet a
        // disabled collider.
        k.Press("PlateStack");
        Assert.True(m.StepShown(1));
        Assert.True(m.IceBase.Enabled);
        Assert.False(m.PlateBase!.Enabled);

        k.Press("CaramelIceCreamOnTable");
        Assert.True(m.StepShown(2));
        Assert.False(m.IceBase.Enabled);

        var scoop = k.PanScoop("Caramel", 1);
        // Step 3 follows from the scoop becoming ready and not from a press, so time has to run.
        // The 12 s are an upper limit, not the expected moment.
        Assert.True(k.Host.RunUntil(() => m.StepShown(3), 12f), "the scoop's readiness did not move the tutorial on");
        Assert.False(m.StepShown(2));

        var plate = k.Plate(1);
        k.DragOnto(scoop.SceneObject, plate.SceneObject);
        Assert.True(m.StepShown(4));
        Assert.True(m.IceBall.Enabled);

        k.DragOnto(k.Find("candySeving"), plate.SceneObject);
        Assert.True(m.StepShown(5));
        Assert.False(m.StepShown(4));
        Assert.True(m.Cream.Enabled);

        k.DragOnto(k.Find("sauceIceServing"), plate.SceneObject);
        Assert.True(m.StepShown(6));
        // The plate works out its type from what lies on it: caramel scoop, candy and sauce now
        // match the order that the seated customer is looked up by.
        Assert.Equal(Orders05.CARAMEL_CHOCOLATECANDY_SYRUB, plate.myType);

        k.RunUntilSeated(1);
        var customer = k.SeatedWith(Orders05.CARAMEL_CHOCOLATECANDY_SYRUB);
        // The tutorial's customer waits: its patience does not run while the tutorial is on.
        var waited = customer.myWaitingTime;
        k.Host.RunSeconds(2f);
        Assert.Equal(waited, customer.myWaitingTime);
        k.DragOnto(plate.SceneObject, customer.SceneObject);
        // A plate taken by a customer ends with check at 1; items dropped in the bin end with 2 in
        // the station tests.
        Assert.Equal(1, plate.check);
        // The saved flag marks the end of the tutorial and arrives some time after the drop, so
        // the wait must come before the last step and the colliders are checked.
        Assert.True(k.Host.RunUntil(() => k.Engine.Prefs.GetInt(Arena05GameManager.TutorialKey, 0) == 1, 5f), "the serve did not end the tutorial");
        Assert.False(m.StepShown(6));
        Assert.All(new[] { m.DustBin_, m.Cream, m.IceBall, m.PlateBase, m.IceBase }, c => Assert.True(c!.Enabled));
    }
}
