/*
 * Checks when an in-level booster must refuse and leave its count alone. The first test seats two
 * customers in the fast-food kitchen, empties their orders with the wonder dish, and then tries
 * four boosters on them. The second runs the same press in two other kitchens, whose hosts and
 * order lists differ, behind a common set of delegates. Both unlock the boosters through the saved
 * level locks first and read the counts through the single BoosterManager instance.
 */
using Plateful.Game.Kitchen;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.Arena04;
using Plateful.Game.Tests.Arena05;
using Plateful.Game.Tests.State;
using static Plateful.Game.Kitchen.LevelHandler;

namespace Plateful.Game.Tests.Kitchen;

/// <summary>
/// The in-level boosters cost one only when they act on a customer who still waits for a dish: never for customers
/// with all their dishes; the serving ones neither where the kitchen has no instant serve.
/// </summary>
public class BoosterChargeTests
{
    private static BoosterManager Boosters => BoosterManager.Ins!;

    private static void UnlockBoosters(GlobalDataHandler state)
    {
        // Sets the lock status of the keys "1-Levels-2" to "1-Levels-20", one for each level.
        for (var level = 2; level <= 20; level++)
        {
            state.setMissionTypeLockStatus("1-Levels-" + level, true);
        }
    }

    [Fact]
    public void Customers_who_have_all_their_dishes_cost_nothing_and_the_wonder_dish_serves_one_still_waiting()
    {
        using var k = new KitchenHost();
        UnlockBoosters(k.State);
        k.Play(1, KitchenHost.MakeLevel(2, TargetType.Coins, 999, LimitType.Customers, 2f, ConstraintType.None, 1f, "2,5,0", "2,0"));
        k.RunUntilSeated(2, 20f);
        var seated = k.Seated();
        var (calm, impatient) = (seated[0], seated[1]);
        calm.myWaitingTime = 10f;
        // The longer wait makes this customer the wonder dish's first choice: 25 against 10.
        impatient.myWaitingTime = 25f;
        // Taken before any serving, because the orders shrink as dishes are handed out; the final
        // dish count is compared with it.
        var dishes = calm.myOrder01.Count + impatient.myOrder01.Count;

        Assert.True(Boosters.UseBooster(BoosterType.WonderDish));
        k.Host.RunSeconds(0.3f);
        Assert.Empty(impatient.myOrder01);
        Assert.True(impatient.CustomerOnTable); // served, about to leave, and still the one who waited longest

        // The customer who waited longest is still seated but has no dishes, so this use must pass
        // over him and serve the calm one.
        Assert.True(Boosters.UseBooster(BoosterType.WonderDish));
        k.Host.RunSeconds(0.3f);
        Assert.Empty(calm.myOrder01);
        // Two uses from the starting 3 leave 1.
        Assert.Equal(1, Boosters.GetBoosterCount(BoosterType.WonderDish));

        // Both sit with nothing left to serve: no booster acts on them or costs anything, the calming ones neither.
        Assert.True(calm.CustomerOnTable && impatient.CustomerOnTable);
        // A new player has no candy, so without this the candy would be refused for an empty count
        // and not for the lack of a waiting customer.
        Boosters.SetBoosterCount(BoosterType.Candy, 2);
        foreach (var type in new[] { BoosterType.SuperChef, BoosterType.WonderDish, BoosterType.IceCream, BoosterType.Candy })
        {
            Assert.False(Boosters.UseBooster(type));
        }
        Assert.Equal([3, 1, 3, 2], new[] { BoosterType.SuperChef, BoosterType.WonderDish, BoosterType.IceCream, BoosterType.Candy }.Select(Boosters.GetBoosterCount));
        // The refused boosters must not have credited further dishes.
        Assert.Equal(dishes, k.Level.DishCount);
    }

    [Theory]
    [InlineData(4, BoosterType.SuperChef)]
    [InlineData(4, BoosterType.WonderDish)]
    [InlineData(5, BoosterType.SuperChef)]
    [InlineData(5, BoosterType.WonderDish)]
    public void In_the_pizzeria_and_the_parlour_the_serving_boosters_refuse_with_a_notice_and_cost_nothing(int arena, BoosterType type)
    {
        // The two hosts are different types and keep orders in different lists, so the shared
        // checks below reach them through these delegates.
        Func<List<CustomerScript>> seated;
        Func<CustomerScript, int> orders;
        Plateful.Platform.HeadlessHost host;
        IDisposable kitchen;
        if (arena == 4)
        {
            var k = new Arena04Host();
            UnlockBoosters(k.State);
            k.Play("65,66,0");
            k.RunUntilSeated(1, 20f);
            (seated, orders, host, kitchen) = (k.Seated, c => c.myOrder04.Count, k.Host, k);
        }
        else
        {
            var k = new Arena05Host();
            UnlockBoosters(k.State);
            k.Open(2, "1,25,0");
            k.RunUntilSeated(1, 20f);
            (seated, orders, host, kitchen) = (() => k.Customers.mainCustomerPool.Where(c => c.CustomerOnTable).ToList(), c => c.myOrder05.Count, k.Host, k);
        }
        using (kitchen)
        {
            var notice = new RecordingNotice();
            // Must be in place before the press, or the notice would go to another receiver and
            // the list would stay empty.
            host.Engine.Ports.Set<INotice>(notice);
            // Single also fails if more than one customer is seated, which keeps the order count
            // below unambiguous.
            var customer = seated().Single();
            var before = orders(customer);

            host.Press("Level/GameplayHUD/InLevelBoosters/" + type);
            host.RunSeconds(1.5f);

            Assert.Equal(3, Boosters.GetBoosterCount(type));
            Assert.Equal(before, orders(customer));
            Assert.True(customer.CustomerOnTable);
            // Comparing the whole list proves that the notice came exactly once.
            Assert.Equal([(type == BoosterType.SuperChef ? "Super Chef" : "Wonder Dish") + " cannot serve in this kitchen: none was used."], notice.Shown);
        }
    }
}
