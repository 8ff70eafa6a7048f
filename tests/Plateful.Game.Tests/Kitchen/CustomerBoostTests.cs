/*
 * Calls the customer's own boost methods directly, without going through the BoosterManager.
 * SeatOne plays a level with a single customer and returns him once seated; each test then
 * triggers serving, refilling or automatic serving and runs the clock.
 */
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.State;
using static Plateful.Game.Kitchen.LevelHandler;

namespace Plateful.Game.Tests.Kitchen;

/// <summary>What the boosters and the automatic serving do to a seated customer.</summary>
public class CustomerBoostTests
{
    private static CustomerScript SeatOne(KitchenHost k, string order, TargetType target = TargetType.Coins)
    {
        k.Play(1, KitchenHost.MakeLevel(2, target, 999, LimitType.Customers, 1f, ConstraintType.None, 30f, order));
        k.RunUntilSeated(1, 10f);
        return k.Seated()[0];
    }

    [Fact]
    public void Instant_serve_credits_every_dish_from_the_last_and_sends_the_customer_away()
    {
        using var k = new KitchenHost();
        var c = SeatOne(k, "2,5,0");
        c.InstantServe();
        k.Host.RunSeconds(0.2f);
        Assert.Empty(c.myOrder01);
        Assert.Equal(2, k.Level.DishCount);
        // The coins are the sum over both dishes of the order.
        Assert.Equal(15 + 5, k.Level.CoinCount);
        Assert.True(k.Host.RunUntil(() => c.HasLeft, 2f));
    }

    [Fact]
    public void A_refill_from_a_bar_at_0_2_lasts_1_2_s_and_holds_the_clock()
    {
        using var k = new KitchenHost();
        var c = SeatOne(k, "2,0", TargetType.Likes);
        // The bar shows what is left: 1 - 28.8 / 36 = 0.2, so the refill takes (1 - 0.2) x 1.5 =
        // 1.2 seconds.
        c.myWaitingTime = 36f * 0.8f;
        c.Expressions();
        Assert.Equal(0.2f, c.sliderValue, 3);
        c.RefillTime(0f);
        k.Host.RunSeconds(0.6f);
        Assert.True(c.isRefillingTime);
        Assert.InRange(c.myWaitingTime, 5f, 25f);
        // This brings the total to 1.25 seconds, just past the end of the refill.
        k.Host.RunSeconds(0.65f);
        Assert.False(c.isRefillingTime);
        Assert.InRange(c.myWaitingTime, 0f, 0.1f);
        Assert.Equal(CustomerScript.WaitingBarColor.Green, c.waitingBarColor);
        Assert.True(c.LikeIcon!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Automatic_serving_asks_the_kitchen_for_the_next_wanted_dish_every_tenth_of_a_second()
    {
        using var k = new KitchenHost();
        var asked = new List<Orders01>();
        k.Engine.Ports.Set<IDishServer>(new RecordingDishServer((customer, dish) => asked.Add(dish)));
        var c = SeatOne(k, "5,2,0");
        c.ServesDishesAutomatically();
        // A second call must not start a second round of requests, or more than three would be
        // recorded.
        c.ServesDishesAutomatically();
        k.Host.RunSeconds(0.35f);
        // Requests fall at about 0.1, 0.2 and 0.3 seconds. The recorder serves nothing, so the
        // first dish stays wanted and is asked for each time.
        Assert.Equal([Orders01.COCONUT_WATER, Orders01.COCONUT_WATER, Orders01.COCONUT_WATER], asked);
    }
}
