/*
 * Checks how finished dishes leave the bakery kitchen: lassi glasses, biryani plates and gulab
 * jamun bowls, plus food thrown away. Most tests get a running level from Kitchen, wait for
 * customers to sit, press an object and step the host's clock to just before and just after an
 * expected moment. A press empties the source while a copy flies to the customer, and dishes and
 * coins are credited when that copy lands. Several expectations therefore depend on the running
 * total of the RunSeconds calls.
 */
using Plateful.Game.Arenas.Arena03;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.State;
using Plateful.Platform;
using Orders03 = Plateful.Game.Kitchen.LevelHandler.Orders03;

namespace Plateful.Game.Tests.Arena03;

public class ServeTests
{
    /// <summary>
    /// Unlocks and setUp come before Play, so upgrades are in place when the kitchen starts. Each
    /// entry in orders describes one customer.
    /// </summary>
    private static Arena03Host Kitchen(Action<Arena03Host>? setUp = null, ConstraintType constraint = ConstraintType.None, params string[] orders)
    {
        var k = new Arena03Host();
        k.UnlockTo(13);
        setUp?.Invoke(k);
        k.Play(Arena03Host.Quiet(14, constraint, orders));
        return k;
    }

    /// <summary>A biryani plate made with the instant-cook booster on (the batch is cooked as it starts).</summary>
    private static void MakeBiryani(Arena03Host k)
    {
        // The previous boosters are put back at the end, so instant cooking covers this batch
        // alone and glasses keep their normal fill time. The caller needs a free plate; since
        // plating empties the pot, Pot-1 can be used again by the next call.
        var boosters = k.Engine.Ports.Get<IPreLevelBoosters>();
        k.Engine.Ports.Set<IPreLevelBoosters>(new FakeBoosters { IsInstaCook = true });
        k.Press("RiceDispenser");
        k.Press(k.Find("Pot-1/Biryani"));
        k.Engine.Ports.Set(boosters);
    }

    // The first glass of a scene waits 3 s, then fills for the machine's time plus half a second.
    [Theory]
    [InlineData(0, 9f)]
    [InlineData(1, 7f)]
    [InlineData(2, 5f)]
    [InlineData(3, 3f)]
    public void The_first_lassi_is_ready_after_the_machines_fill_time(int level, float fill)
    {
        using var k = new Arena03Host();
        k.Upgrade(Arena03GameManager.KitchenKey + "0", level);
        k.Start(14, waitForBanner: false);
        var glass = k.Glass(1);
        var serving = glass.glassScript!;
        // At level 0 this is 3 + 9 + 0.5 = 12.5 s. The glass must be unready at 12.3 s and ready
        // at 12.6 s.
        var ready = 3f + fill + 0.5f;
        k.Host.RunSeconds(ready - 0.2f);
        Assert.False(serving.CanMove);
        // The machine's animation parameter is 1 while it fills and back to 0 once the glass is
        // ready.
        Assert.Equal(1, glass.drinkScript!.DinoAnim!.GetInteger("loop"));
        k.Host.RunSeconds(0.3f);
        Assert.True(serving.CanMove);
        Assert.Equal(fill, glass.glassFillTimer);
        Assert.True(glass.lassiRenderer!.SceneObject.ActiveSelf);
        Assert.Equal(0, glass.drinkScript.DinoAnim.GetInteger("loop"));
    }

    [Fact]
    public void With_instant_cook_a_glass_fills_as_soon_as_its_first_wait_is_over()
    {
        using var k = new Arena03Host();
        k.Start(14, waitForBanner: false);
        // Set during the glass's first wait, the booster removes the fill time but not the 3 s
        // wait: still unready at 2.9 s, ready at 3.1 s.
        k.Engine.Ports.Set<IPreLevelBoosters>(new FakeBoosters { IsInstaCook = true });
        k.Host.RunSeconds(2.9f);
        Assert.False(k.Glass(1).glassScript!.CanMove);
        k.Host.RunSeconds(0.2f);
        Assert.True(k.Glass(1).glassScript!.CanMove);
    }

    [Fact]
    public void A_served_lassi_credits_on_landing_and_its_glass_comes_back_empty_and_refills()
    {
        using var k = Kitchen(h => h.Upgrade(Arena03GameManager.KitchenKey + "0", 3), orders: ["7,0"]);
        k.RunUntilSeated(1);
        var glass = k.Glass(1);
        Assert.True(k.Host.RunUntil(() => glass.glassScript!.CanMove, 10f));
        // Taken just before the press, so the later difference is the price of this one lassi.
        var coins = k.Level.CoinCount;
        k.Press(glass.SceneObject);
        // Nothing is credited at the press itself. The glass is hidden by 0.2 s, and by 0.5 s the
        // copy has landed and the glass is back, empty.
        Assert.Equal(0, k.Level.DishCount);
        k.Host.RunSeconds(0.2f);
        Assert.False(glass.SceneObject.ActiveSelf);
        k.Host.RunSeconds(0.3f);
        Assert.Equal(1, k.Level.DishCount);
        Assert.Equal(coins + FoodManagerAssistance.currentGoldSpent03(Orders03.LASSI, false), k.Level.CoinCount);
        Assert.True(glass.SceneObject.ActiveSelf);
        Assert.False(glass.glassScript!.CanMove);
        Assert.False(glass.lassiRenderer!.SceneObject.ActiveSelf);
        // Back after a quarter second, then the fill time and half a second more (no 3 s wait this time).
        k.Host.RunSeconds(3.3f);
        Assert.True(glass.glassScript.CanMove);
    }

    // The serving copy reaches its serving size with its landing: it scales over the flight's 0.4 s.
    [Fact]
    public void A_served_lassis_copy_scales_to_its_serving_size_over_the_flight()
    {
        using var k = Kitchen(h => h.Upgrade(Arena03GameManager.KitchenKey + "0", 3), orders: ["7,0"]);
        k.RunUntilSeated(1);
        var glass = k.Glass(1);
        Assert.True(k.Host.RunUntil(() => glass.glassScript!.CanMove, 10f));
        var parent = glass.Transform.Parent!;
        k.Press(glass.SceneObject);
        // The flying copy is a sibling of the glass. Single also fails the test if the press made
        // no copy or more than one.
        var copy = Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i))
            .Single(t => t.SceneObject.Name.EndsWith("(Clone)", StringComparison.Ordinal));
        // The start scale must be read before the clock moves, while the copy has not begun to
        // shrink or grow.
        float start = copy.LocalScale.X, end = OnTriggerOtherObjectArena03.LassiServingScale;
        k.Host.RunSeconds(0.33f);
        Assert.False(copy.SceneObject.IsDestroyed);
        // At 0.33 s of 0.4 s a linear scale would still have 17.5% of the change left. Allowing
        // 2.5% requires the copy to run ahead of linear and be nearly done before it lands.
        Assert.True(MathF.Abs(copy.LocalScale.X - end) < 0.025f * MathF.Abs(start - end),
            $"at {copy.LocalScale.X} of {start} to {end} just before landing");
    }

    [Fact]
    public void Two_plates_served_in_quick_succession_credit_two_dishes_and_both_prices_each_as_it_lands()
    {
        // Table level 1 opens the second plate, which both batches need.
        using var k = Kitchen(h => h.Upgrade(Arena03GameManager.KitchenKey + "3", 1), orders: ["1,0", "2,0"]);
        k.RunUntilSeated(2);
        MakeBiryani(k);
        MakeBiryani(k);
        // Raita goes to the first plate that takes it, so the two plates become different dishes
        // and each credit can be told apart.
        k.Press("RaitaBelowTable/Raita");
        Assert.Equal((Orders03.BIRYANI_RAITA, Orders03.BIRYANI), (k.Plate(1).myType, k.Plate(2).myType));
        var coins = k.Level.CoinCount;
        k.Press(k.Plate(1).SceneObject);
        k.Host.RunSeconds(0.2f);
        k.Press(k.Plate(2).SceneObject);
        // Each plate is empty where it stands (and pressable again) while its copy still flies.
        Assert.Equal((Orders03.NONE, Orders03.NONE), (k.Plate(1).myType, k.Plate(2).myType));
        Assert.True(k.Plate(1).SceneObject.ActiveSelf && k.Plate(1).CanMove);
        // This is 0.5 s after the first press but 0.3 s after the second. With a 0.4 s flight one
        // copy has landed and the other has not; 0.25 s later both have.
        k.Host.RunSeconds(0.3f);
        Assert.Equal(1, k.Level.DishCount);
        Assert.Equal(coins + FoodManagerAssistance.currentGoldSpent03(Orders03.BIRYANI_RAITA, false), k.Level.CoinCount);
        k.Host.RunSeconds(0.25f);
        Assert.Equal(2, k.Level.DishCount);
        Assert.Equal(coins + FoodManagerAssistance.currentGoldSpent03(Orders03.BIRYANI_RAITA, false)
            + FoodManagerAssistance.currentGoldSpent03(Orders03.BIRYANI, false), k.Level.CoinCount);
    }

    [Fact]
    public void A_bowl_of_gulab_jamun_served_leaves_its_bowl_free_for_the_next_batch()
    {
        // One customer with two servings ordered.
        using var k = Kitchen(orders: ["8,8,0"]);
        k.Engine.Ports.Set<IPreLevelBoosters>(new FakeBoosters { IsInstaCook = true });
        k.RunUntilSeated(1);
        k.Press(k.Frier.SceneObject);
        k.Host.RunSeconds(0.4f);
        var jamun = k.Jamun(1);
        k.Press(jamun.SceneObject);
        k.Host.RunSeconds(0.6f);
        Assert.False(jamun.SceneObject.ActiveSelf);
        Assert.Equal(1, k.Level.DishCount);
        // Pressing the frier again shows that serving freed the same bowl, which fills a second
        // time.
        k.Press(k.Frier.SceneObject);
        k.Host.RunSeconds(0.4f);
        Assert.True(jamun.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_press_on_a_dish_nobody_wants_does_nothing_and_a_tap_on_such_a_plate_throws_it_away()
    {
        using var k = Kitchen(orders: ["7,0"]);
        k.RunUntilSeated(1);
        MakeBiryani(k);
        var plate = k.Plate(1);
        // Calling the handler directly tries to serve, and an unwanted dish stays put. The tap
        // through k.Press below is what throws it away.
        plate.Pressedhandler();
        Assert.Equal(Orders03.BIRYANI, plate.myType);
        Assert.Equal(0, k.Level.DishCount);
        k.Press(plate.SceneObject);
        Assert.Equal(Orders03.NONE, plate.myType);
        Assert.True(plate.SceneObject.ActiveSelf);
        // Child 0 is the biryani on the plate: the food is hidden while the plate stays in place.
        Assert.False(plate.Transform.GetChild(0).SceneObject.ActiveSelf);
        k.Host.RunSeconds(0.6f);
        Assert.True(k.Find("Dustbin").GetComponent<Animator>()!.GetBool("eat"));
        Assert.Equal(0, k.Level.CoinCount);
    }

    // Throwing food away in a Trash-constraint level fails it 1.5 s later, unless the target was reached first; a
    // second throw during the failure fails nothing more.
    [Theory]
    [InlineData(ConstraintType.Trash, false, true)]
    [InlineData(ConstraintType.Trash, true, false)]
    [InlineData(ConstraintType.None, false, false)]
    public void Throwing_burnt_biryani_away_fails_a_trash_level(ConstraintType constraint, bool targetReached, bool fails)
    {
        using var k = Kitchen(constraint: constraint);
        if (targetReached)
        {
            // Puts the coin count past the target before anything is thrown away.
            k.Level.UpdateTarget(TargetType.Coins, 9999, null);
        }
        k.Press("RiceDispenser");
        // A level 0 pot cooks for 9 s and burns 9 s later, so at 18.5 s the batch is burnt.
        k.Host.RunSeconds(18.5f);
        k.Press(k.Pot(1).SceneObject);
        // Just short of the 1.5 s delay, so no case has failed yet.
        k.Host.RunSeconds(1.4f);
        Assert.False(k.Customers.IsGameOver);
        // The burnt batch left its pot, so rice can be started again while a failure is pending.
        // The level must still end as expected, with no handler throwing.
        k.Press("RiceDispenser");
        k.Host.RunSeconds(2.5f);
        Assert.Equal(fails, k.Customers.IsGameOver);
        Assert.Empty(k.Thrown);
    }
}
