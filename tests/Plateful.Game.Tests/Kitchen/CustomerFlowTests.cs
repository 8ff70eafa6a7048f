/*
 * Drives the test kitchen on simulated time and checks the stages of a customer's visit: setting
 * off, sitting down, being picked for a dish, losing patience and leaving. Each test creates its
 * own KitchenHost, loads a level with Play and moves time on before reading the customer handler,
 * the level or the HUD; those properties throw while no instance exists, so Play comes first.
 * Tests of choice and mood stop a seated customer's waiting and write myWaitingTime by hand, which
 * puts it exactly on a threshold. ReturningCustomerTests sends one figure out and in again to
 * check that its old order is gone.
 */
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.State;
using static Plateful.Game.Kitchen.LevelHandler;

namespace Plateful.Game.Tests.Kitchen;

/// <summary>Arrivals, seating, the choice of customer for a dish, mood and leaving, on the test kitchen.</summary>
public class CustomerFlowTests
{
    /// <summary>
    /// The target of 99 dishes is out of reach for these short runs, so a level ends through its
    /// customers and not by a win. The customer count travels as the float limit value, and
    /// MakeLevel casts it back to an int.
    /// </summary>
    private static LevelClass CustomersLevel(int customers, float interval, params string[] orders) =>
        KitchenHost.MakeLevel(2, TargetType.Dishes, 99, LimitType.Customers, customers, ConstraintType.None, interval, orders);

    /// <summary>
    /// With an interval of 4 s the arrivals fall at about 6 s and 10 s. The checks bracket both:
    /// nobody at 5.9 s, one at 6.1 s, still one at 9.9 s, two at 10.2 s. CustomerCount runs the
    /// other way, from 3 down to the 1 still to come, which is also what the HUD shows.
    /// </summary>
    [Fact]
    public void The_first_customer_sets_off_6_s_after_the_start_and_the_next_after_the_interval_of_free_seats()
    {
        using var k = new KitchenHost();
        k.Play(1, CustomersLevel(3, 4f, "2,0", "2,0", "2,0"));
        k.Host.RunSeconds(5.9f);
        Assert.Equal(0, k.Customers.CustomerIn);
        Assert.Equal(3, k.Level.CustomerCount);
        k.Host.RunSeconds(0.2f);
        Assert.Equal(1, k.Customers.CustomerIn);
        Assert.Equal(2, k.Level.CustomerCount);
        k.Host.RunSeconds(3.8f);
        Assert.Equal(1, k.Customers.CustomerIn);
        k.Host.RunSeconds(0.3f);
        Assert.Equal(2, k.Customers.CustomerIn);
        Assert.Equal("1", k.Hud.LimitTxt!.Value);
    }

    // A walk-through that starts the arrivals again once the level's customers are all in (its own end, a
    // customer of it served by a booster) brings nobody past the count, and the level still ends when they leave.
    [Fact]
    public void Arrivals_started_again_after_the_last_customer_bring_nobody_more_and_the_level_still_ends()
    {
        using var k = new KitchenHost();
        k.Play(1, CustomersLevel(2, 0.5f, "2,0", "2,0"));
        Assert.True(k.Host.RunUntil(() => k.Customers.CustomerIn == 2, 20f), "the customers did not come");
        k.Customers.BringCustomers(0f);
        k.Host.RunSeconds(1f);
        k.Customers.BringCustomers(0f);
        // Nobody is served here, so the level can end only after both customers have waited out
        // their patience; 200 s leaves ample room for that.
        Assert.True(k.Host.RunUntil(() => k.Customers.IsGameOver, 200f), "the level did not end");
        Assert.Equal(2, k.Customers.CustomerIn);
        Assert.Equal(0, k.Level.CustomerCount);
    }

    /// <summary>
    /// Four seats against eight customers, with an interval of only 0.5 s: three more seconds would
    /// bring several arrivals if the timer ran on. Comparing it for exact equality shows that it
    /// stands still while the seats are full, not merely that nobody came.
    /// </summary>
    [Fact]
    public void With_every_seat_taken_the_arrival_timer_holds()
    {
        using var k = new KitchenHost();
        k.Play(1, CustomersLevel(8, 0.5f, "2,0"));
        k.RunUntilSeated(4, 20f);
        var held = k.Customers.ArrivalTimer;
        k.Host.RunSeconds(3f);
        Assert.Equal(4, k.Customers.CustomerIn);
        Assert.Equal(held, k.Customers.ArrivalTimer);
    }

    /// <summary>
    /// The condition passed to RunUntil also acts as a probe: whenever CustomerIn changes, it notes
    /// the time left, so lastArrivalAt ends up holding the latest arrival. It starts as NaN, which
    /// fails the comparison with 5 if nobody came at all.
    /// </summary>
    [Fact]
    public void Under_a_time_limit_nobody_sets_off_in_the_last_5_s_and_the_level_ends_at_0()
    {
        using var k = new KitchenHost();
        k.Play(1, KitchenHost.MakeLevel(2, TargetType.Coins, 500, LimitType.Time, 9f, ConstraintType.None, 0.5f, "2,0"));
        var lastArrivalAt = float.NaN;
        var seen = 0;
        Assert.True(k.Host.RunUntil(() =>
        {
            if (k.Customers.CustomerIn != seen)
            {
                seen = k.Customers.CustomerIn;
                lastArrivalAt = k.Level.TimeCount;
            }
            return k.Customers.LevelEnded;
        }, 30f));
        Assert.True(seen >= 3, "customers came in while time was left");
        Assert.True(lastArrivalAt > 5f, $"a customer set off with {lastArrivalAt} s left");
        Assert.True(k.Level.TimeCount <= 0f);
        Assert.Equal("0", k.Hud.LimitTxt!.Value);
    }

    [Fact]
    public void Starting_the_arrivals_again_replaces_the_running_routine()
    {
        using var k = new KitchenHost();
        k.Play(1, KitchenHost.MakeLevel(2, TargetType.Coins, 500, LimitType.Time, 60f, ConstraintType.None, 30f, "2,0"));
        // 6.5 s is past the first arrival at 6 s, so the first routine is already running when the
        // two restarts come.
        k.Host.RunSeconds(6.5f);
        k.Customers.BringCustomers(0f);
        k.Customers.BringCustomers(0f);
        // One step lets the restarted routine run before the reading, so the measured second holds
        // only steady countdown.
        k.Host.Step();
        var before = k.Level.TimeCount;
        k.Host.RunSeconds(1f);
        // One countdown: a second second has not been taken off as well.
        Assert.InRange(before - k.Level.TimeCount, 0.95f, 1.05f);
    }

    /// <summary>
    /// The order text lists dish numbers up to a 0: in "5,2,0,1" the 5 gives coconut water, the 2
    /// gives the bun omelette, and the 1 after the 0 is dropped. The row has five children of its
    /// own, so the two icons are children 5 and 6 and the total is 7. Two dishes stand on places 3
    /// and 4, whereas a single dish takes place 1.
    /// </summary>
    [Fact]
    public void A_seated_customer_shows_one_icon_per_dish_and_ignores_the_order_after_0()
    {
        using var k = new KitchenHost();
        k.Play(1, CustomersLevel(1, 2f, "5,2,0,1"));
        k.RunUntilSeated(1, 10f);
        var c = k.Seated()[0];
        Assert.Equal([Orders01.COCONUT_WATER, Orders01.BUN_OMELETTE], c.myOrder01);
        var row = c.plateOfEatableOrder!.Transform;
        Assert.Equal(7, row.ChildCount);
        Assert.Equal("CoconutWater(Clone)", row.GetChild(5).Name);
        Assert.Equal("BunOmelette(Clone)", row.GetChild(6).Name);
        Assert.Equal(c.placeForOders[3]!.Transform.Position.X, row.GetChild(5).Position.X, 3);
        Assert.Equal(c.placeForOders[4]!.Transform.Position.X, row.GetChild(6).Position.X, 3);
    }

    /// <summary>
    /// Patience in arena 1 is 36 s, so 35.2 s waited leaves 0.8 s and the dish goes to the other
    /// customer. The same wait in arena 4 still wins. At 35.5 s against 0 s the first is chosen
    /// although only 0.5 s remains, because the other has used no patience yet. Equal waits, two
    /// zeros included, go to the first in pool order.
    /// </summary>
    public static TheoryData<int, float[], int> ChoiceCases => new()
    {
        // arena, waited seconds of the two seated customers (pool order), the one chosen
        { 1, [20f, 10f], 0 },
        { 1, [10f, 20f], 1 },
        { 1, [35.2f, 10f], 1 },
        { 4, [35.2f, 10f], 0 },
        { 1, [35.5f, 0f], 0 },
        { 1, [12f, 12f], 0 },
        { 2, [0f, 0f], 0 },
    };

    [Theory]
    [MemberData(nameof(ChoiceCases))]
    public void The_dish_goes_to_whoever_used_most_of_their_patience_with_more_than_1_s_left(int arena, float[] waited, int chosen)
    {
        using var k = new KitchenHost();
        var order = arena switch { 1 => "2,0", 2 => "1,0", _ => "33,0" };
        k.Play(arena, CustomersLevel(2, 0.1f, order, order));
        k.RunUntilSeated(2, 20f);
        var seated = k.Customers.mainCustomerPool.Where(c => c.CustomerOnTable).ToList();
        for (var i = 0; i < 2; i++)
        {
            // Waiting must stop before the value is written, or time would move it off the
            // threshold.
            seated[i].stopCustomerWatingTime = true;
            seated[i].myWaitingTime = waited[i];
        }
        var got = arena switch
        {
            1 => k.Customers.GetMostAngryCustomer(Orders01.BUN_OMELETTE),
            2 => k.Customers.GetMostAngryCustomer(Orders02.LOBSTER),
            _ => k.Customers.GetMostAngryCustomer(Orders04.ROUNDPIZZACHEESE),
        };
        Assert.Same(seated[chosen].SceneObject, got);
        // Nobody ordered corn, so the search has to come back with null and not fall back to a
        // seated customer.
        Assert.Null(k.Customers.GetMostAngryCustomer(Orders01.CORN));
    }

    /// <summary>
    /// The bar shows 1 - waited / 36, so 18 s is exactly 0.5 and still green, 18.1 s is 0.497 and
    /// yellow, 27 s is 0.25 and yellow, 27.5 s is 0.236 and red. Between a half and three quarters
    /// the old colour stays: 9.5 s (0.736) keeps green, while 14.4 s (0.6) after red keeps red. The
    /// like marker is expected off only in the yellow rows; the red ones get there without passing
    /// through yellow.
    /// </summary>
    public static TheoryData<float, float, CustomerScript.WaitingBarColor, CustomerScript.WaitingBarColor, bool> MoodCases => new()
    {
        // waited before, waited now, bar colour before, expected colour, like marker shown (Likes level)
        { 0f, 8f, CustomerScript.WaitingBarColor.Green, CustomerScript.WaitingBarColor.Green, true },
        { 0f, 9.5f, CustomerScript.WaitingBarColor.Green, CustomerScript.WaitingBarColor.Green, true },
        { 0f, 18f, CustomerScript.WaitingBarColor.Green, CustomerScript.WaitingBarColor.Green, true },
        { 0f, 18.1f, CustomerScript.WaitingBarColor.Green, CustomerScript.WaitingBarColor.Yellow, false },
        { 0f, 27f, CustomerScript.WaitingBarColor.Green, CustomerScript.WaitingBarColor.Yellow, false },
        { 0f, 27.5f, CustomerScript.WaitingBarColor.Green, CustomerScript.WaitingBarColor.Red, true },
        { 30f, 14.4f, CustomerScript.WaitingBarColor.Red, CustomerScript.WaitingBarColor.Red, true },
        { 30f, 19f, CustomerScript.WaitingBarColor.Red, CustomerScript.WaitingBarColor.Yellow, false },
    };

    [Theory]
    [MemberData(nameof(MoodCases))]
    public void The_mood_bar_turns_red_below_a_quarter_yellow_below_a_half_green_from_three_quarters(
        float before, float now, CustomerScript.WaitingBarColor colourBefore, CustomerScript.WaitingBarColor expected, bool like)
    {
        using var k = new KitchenHost();
        k.Play(1, KitchenHost.MakeLevel(2, TargetType.Likes, 5, LimitType.Customers, 1f, ConstraintType.None, 2f, "2,0"));
        k.RunUntilSeated(1, 10f);
        var c = k.Seated()[0];
        c.stopCustomerWatingTime = true;
        c.myWaitingTime = before;
        // The colour depends on the previous one, so this first call brings the bar into its
        // starting colour before the value under test is set.
        c.Expressions();
        Assert.Equal(colourBefore, c.waitingBarColor);
        c.myWaitingTime = now;
        c.Expressions();
        Assert.Equal(expected, c.waitingBarColor);
        Assert.Equal(like, c.LikeIcon!.SceneObject.ActiveSelf);
        Assert.Equal(1f - now / 36f, c.BarFill, 3);
    }

    [Fact]
    public void An_unserved_customer_hides_the_order_at_35_s_and_leaves_before_36_s()
    {
        using var k = new KitchenHost();
        k.Play(1, CustomersLevel(1, 2f, "2,0"));
        k.RunUntilSeated(1, 10f);
        var c = k.Seated()[0];
        Assert.True(k.Host.RunUntil(() => !c.orderPanel!.ActiveSelf, 40f));
        Assert.True(c.CustomerOnTable);
        // The order is hidden at a mood refresh, not at the very moment 35 s is reached, so the
        // wait may overshoot by up to one refresh of 0.25 s.
        Assert.InRange(c.myWaitingTime, 35f, 35.26f);
        var hiddenAt = k.Engine.Time.FrameCount;
        Assert.True(k.Host.RunUntil(() => c.HasLeft, 2f));
        // The next mood refresh, 15 frames later, sends the customer away: between 35.25 s and 35.5 s of waiting.
        Assert.Equal(15, k.Engine.Time.FrameCount - hiddenAt);
        // Leaving unserved has to do three things: count the customer out, mark a customer as
        // missed and give the seat back to the free positions.
        Assert.Equal(1, k.Customers.CustomerOut);
        Assert.True(k.Customers.IsCustomerMissed);
        Assert.Contains(c.positionTaken, k.Customers.availablePositions);
        Assert.Equal(CustomerScript.WaitingBarColor.Red, c.waitingBarColor);
    }

    [Fact]
    public void A_customer_leaves_once_so_a_customers_level_ends()
    {
        using var k = new KitchenHost();
        k.Play(1, CustomersLevel(1, 2f, "2,0"));
        k.RunUntilSeated(1, 10f);
        var c = k.Seated()[0];
        c.MoveToEndPosition();
        // Three steps put the customer on the way out, yet not gone, when the second leave
        // arrives.
        k.Host.Step(3);
        // A second leave during the walk out: a refill ending sees the hidden bubble, or a served dish's delayed leave.
        c.Expressions();
        c.MoveToEndPosition();
        Assert.Equal(1, k.Customers.CustomerOut);
        Assert.True(k.Host.RunUntil(() => k.Customers.LevelEnded, 10f), "the level did not end when its only customer left");
    }

    /// <summary>
    /// Starting at 10 s, the first dish gives 10 - 6 = 4 s. The second would give -2 s and stops at
    /// 0. The last of the three leaves the 3 s untouched, and only then does the customer count as
    /// served.
    /// </summary>
    [Fact]
    public void Serving_gives_6_s_back_while_dishes_remain_and_none_with_the_last()
    {
        using var k = new KitchenHost();
        k.Play(1, CustomersLevel(1, 2f, "2,5,2,0"));
        k.RunUntilSeated(1, 10f);
        var c = k.Seated()[0];
        c.stopCustomerWatingTime = true;
        c.myWaitingTime = 10f;
        c.RemoveOrder01FromBoard(Orders01.BUN_OMELETTE, -1);
        Assert.Equal(4f, c.myWaitingTime);
        c.RemoveOrder01FromBoard(Orders01.COCONUT_WATER, -1);
        Assert.Equal(0f, c.myWaitingTime);
        c.myWaitingTime = 3f;
        c.RemoveOrder01FromBoard(Orders01.BUN_OMELETTE, -1);
        Assert.Equal(3f, c.myWaitingTime);
        Assert.Empty(c.myOrder01);
        Assert.Equal(1, k.Customers.CustomerSurved);
        Assert.Equal(5, c.Xp);
        // The emptied bubble goes with its last icon, a second before the customer gets up.
        var bubble = c.orderPanel!.Transform.GetChild(0).SceneObject;
        Assert.True(bubble.ActiveInHierarchy);
        k.Host.RunSeconds(0.35f);
        Assert.False(bubble.ActiveInHierarchy);
        // 1.2 s after the last dish the customer is still there, and at 1.3 s has left.
        k.Host.RunSeconds(0.85f);
        Assert.False(c.HasLeft);
        k.Host.RunSeconds(0.1f);
        Assert.True(c.HasLeft);
    }
}

/// <summary>
/// Follows one figure through two visits, since figures go back to the pool and are used again with
/// a new order.
/// </summary>
public class ReturningCustomerTests
{
    [Fact]
    public void A_figure_that_comes_back_shows_and_serves_its_new_order()
    {
        using var k = new KitchenHost();
        k.Play(1, KitchenHost.MakeLevel(2, TargetType.Dishes, 99, LimitType.Customers, 5f, ConstraintType.None, 60f, "2,0", "5,0"));
        k.RunUntilSeated(1, 10f);
        var c = k.Seated()[0];
        c.MoveToEndPosition();
        Assert.True(k.Host.RunUntil(() => k.Customers.customerPool.Contains(c), 10f));
        // With the other figures taken out of the pool, the next movement can only pick this one.
        // The 60 s interval keeps the arrival routine from sending somebody in between.
        k.Customers.customerPool.RemoveAll(x => x != c);
        k.Customers.StartCustomerMovement();
        Assert.True(k.Host.RunUntil(() => c.CustomerOnTable && c.orderPlaced, 10f));
        var row = c.plateOfEatableOrder!.Transform;
        // Five fixed children plus one icon: a seventh child would mean the icon of the first
        // order was still in the row.
        Assert.Equal(6, row.ChildCount);
        Assert.Equal("CoconutWater(Clone)", row.GetChild(5).Name);
        Assert.True(row.GetChild(5).SceneObject.ActiveInHierarchy);
        Assert.Equal(c.placeForOders[1]!.Transform.Position.X, row.GetChild(5).Position.X, 3);
        Assert.Same(row.GetChild(5), c.GetFoodTrans(LevelHandler.Orders01.COCONUT_WATER));
    }
}
