/*
 * Runs the fast-food scene on a headless host and checks its coconut-water glasses and drink
 * machine against simulated time. A test first stores an upgrade or pins a booster port where it
 * needs one, then calls Play, which loads the scene, and then advances the host. Serving gives the
 * component whose CanMove tells that a glass can be served; Glass gives the fill time and sprite
 * renderer found on the same object. The second class lets a scripted player work through a
 * complete level instead.
 */
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.Kitchen;
using Plateful.Game.Tests.State;
using static Plateful.Game.Kitchen.LevelHandler;

namespace Plateful.Game.Tests.ArenaKitchens;

/// <summary>The coconut-water glasses of the fast-food kitchen: fill time, serving and the refill cycle.</summary>
public class DrinkTests
{
    /// <summary>
    /// The target of 99 dishes is far more than the single customer these tests ask for can order,
    /// so serving a drink does not reach it. Each order string holds comma-separated order ids;
    /// "5,0" is one coconut water.
    /// </summary>
    private static LevelClass Drinks(int customers, params string[] orders) =>
        KitchenHost.MakeLevel(2, TargetType.Dishes, 99, LimitType.Customers, customers, ConstraintType.None, 2f, orders);

    /// <summary>
    /// The two checks straddle the due moment by 0.1 s on either side. At machine level 3 the glass
    /// is due at 3 + 3 + 0.5 = 6.5 s, so it must be unservable at 6.4 s and servable at 6.6 s; at
    /// level 0 the same checks fall at 12.4 s and 12.6 s.
    /// </summary>
    [Theory]
    [InlineData(0, 9f)]
    [InlineData(1, 7f)]
    [InlineData(2, 5f)]
    [InlineData(3, 3f)]
    public void A_glass_fills_3_s_after_the_kitchen_opens_in_its_machine_s_time_plus_half_a_second(int machineLevel, float fill)
    {
        using var f = new FastFoodKitchen();
        f.State.setUpgradeStatus("1-KitchenUpgrades-0", machineLevel, true);
        f.Play(2, Drinks(1, "2,0"));
        var glass = f.Serving(1);
        f.Host.RunSeconds(3f + fill + 0.5f - 0.1f);
        Assert.False(glass.CanMove);
        Assert.True(glass.SceneObject.Transform.GetChild(0).SceneObject.ActiveSelf, "the juice pours while the glass fills");
        f.Host.RunSeconds(0.2f);
        Assert.True(glass.CanMove);
        Assert.True(f.Serving(2).CanMove);
        Assert.Equal(fill, f.Glass(1).glassFillTimer);
        Assert.False(glass.SceneObject.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.Equal(f.Manager.drinkScript!.waterCupFill[0], f.Glass(1).myRenderer!.Sprite);
    }

    [Fact]
    public void A_served_glass_flies_to_the_customer_comes_back_empty_a_quarter_second_later_and_refills()
    {
        using var f = new FastFoodKitchen();
        f.State.setUpgradeStatus("1-KitchenUpgrades-0", 3, true);
        f.Play(2, Drinks(1, "5,0"));
        f.K.RunUntilSeated(1, 15f);
        var glass = f.Serving(1);
        Assert.True(f.Host.RunUntil(() => glass.CanMove, 10f));
        var customer = f.K.Seated()[0];

        f.Host.Press("Level/Kitchen/CoconutGlass-1");
        Assert.False(glass.CanMove);
        // The order leaves the customer's list on the press itself, before the glass has landed.
        Assert.DoesNotContain(Orders01.COCONUT_WATER, customer.myOrder01);
        // Both times stay at -1 until their event is seen, so a glass that never hides or never
        // returns fails the range checks below. Stepping one fixed step at a time keeps the
        // measured gap accurate to about a step.
        var hiddenAt = -1f;
        var shownAt = -1f;
        for (var t = 0f; t < 1f && shownAt < 0f; t += f.Host.FixedStep)
        {
            f.Host.Step();
            if (hiddenAt < 0f && !glass.SceneObject.ActiveSelf)
                hiddenAt = t;
            if (hiddenAt >= 0f && glass.SceneObject.ActiveSelf)
                shownAt = t;
        }
        Assert.InRange(hiddenAt, 0f, 0.02f);
        Assert.InRange(shownAt - hiddenAt, 0.2f, 0.27f);
        Assert.True(glass.SceneObject.ActiveSelf);
        Assert.Equal(f.Manager.drinkScript!.WaterCupBlank[0], f.Glass(1).myRenderer!.Sprite);

        // The refill takes the fill time and half a second, with no first-fill wait; the drink is paid on landing.
        var back = f.Engine.Time.TimeSinceStart;
        Assert.True(f.Host.RunUntil(() => glass.CanMove, 6f));
        Assert.InRange(f.Engine.Time.TimeSinceStart - back, 3.45f, 3.56f);
        Assert.True(f.K.Level.CoinCount > 0);
    }

    [Fact]
    public void With_instant_cook_a_glass_is_full_on_the_frame_its_fill_starts()
    {
        using var f = new FastFoodKitchen();
        // Pinned: the kitchen's booster manager, registering itself as the level loads, does not replace it.
        f.Engine.Ports.Pin<IPreLevelBoosters>(new FakeBoosters { IsInstaCook = true });
        f.Play(2, Drinks(1, "2,0"));
        // Instant cook removes both the fill time and the extra half second but not the opening
        // wait of 3 s: the glass is still empty at 2.9 s and full at 3.05 s.
        f.Host.RunSeconds(2.9f);
        Assert.False(f.Serving(1).CanMove);
        f.Host.RunSeconds(0.15f);
        Assert.True(f.Serving(1).CanMove);
    }

    [Fact]
    public void The_machine_shows_its_look_for_its_level_half_a_second_in()
    {
        using var f = new FastFoodKitchen();
        f.State.setUpgradeStatus("1-KitchenUpgrades-0", 2, true);
        f.Play(2, Drinks(1, "2,0"));
        var machine = f.Manager.drinkScript!.Transform;
        f.Host.RunSeconds(0.1f);
        // The set-up pass has shown the level's look already; hidden again, only the machine's own start shows it.
        Assert.True(machine.GetChild(2).SceneObject.ActiveSelf);
        // Hidden at 0.1 s, the look must still be hidden at 0.4 s and back at 0.6 s, which
        // brackets the machine's own start at 0.5 s. Child 2 is the look for level 2.
        machine.GetChild(2).SceneObject.SetActive(false);
        f.Host.RunSeconds(0.3f);
        Assert.False(machine.GetChild(2).SceneObject.ActiveSelf);
        f.Host.RunSeconds(0.2f);
        Assert.True(machine.GetChild(2).SceneObject.ActiveSelf);
        Assert.False(machine.GetChild(0).SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Levels 0 and 1 share one cup place, and a level outside the known range, such as 7, falls
    /// back to one as well.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(7, 1)]
    public void Cup_places_by_drink_machine_level(int level, int cups) =>
        Assert.Equal(cups, Plateful.Game.Arenas.Arena01.DrinkableItemsHandler.CupsAt(level));
}

/// <summary>A whole fast-food level of drinks, corn and burgers, played by the scripted player.</summary>
public class DrinksAndCornLevelTests
{
    [Fact]
    public void The_scripted_player_wins_a_level_that_orders_coconut_water_corn_and_burgers()
    {
        using var f = new FastFoodKitchen();
        f.Unlock(18);
        f.Engine.Prefs.SetInt("Menu01tut", 1);
        f.Engine.Prefs.SetInt("Foodburn", 1);
        // The four customers order 2 + 2 + 2 + 1 = 7 dishes and the target is 7, so a single lost
        // order loses the level.
        f.Play(18, KitchenHost.MakeLevel(18, TargetType.Dishes, 7, LimitType.Customers, 4, ConstraintType.None, 6f,
            "5,8,0", "2,5,0", "8,2,0", "5,0"));
        var player = new Plateful.Game.Tests.Arena01.ScriptedPlayer(f.Host);
        var corn = f.Find("Kitchen/CornDispencer");
        // A limit in game time: a player that gets stuck fails the assertion after the loop
        // instead of looping for ever.
        var end = f.Engine.Time.TimeSinceStart + 150f;
        while (!f.K.Customers.LevelEnded && f.Engine.Time.TimeSinceStart < end)
        {
            // The fast-food player knows the pans, plates and glasses; the corn machine is pressed here when a
            // seated customer wants corn and no cup is ready (a broken machine is repaired first).
            var wantsCorn = f.K.Seated().Any(c => c.orderPlaced && c.myOrder01.Contains(Orders01.CORN));
            var cornReady = f.Find("Kitchen").GetComponentsInChildren<Plateful.Game.Arenas.Arena01.OnTriggerOtherObjectArena01>()
                .Any(i => i.CornBool && i.CanMove);
            if (f.Find("Kitchen/CornDispencer/RepairButton") is { ActiveInHierarchy: true } repair)
            {
                f.Host.PressAt(f.Host.ScreenPointOf(repair));
            }
            else if (wantsCorn && !cornReady)
            {
                f.Host.PressAt(f.Host.ScreenPointOf(corn));
            }
            // The condition never holds, so the player acts until its 0.05 s are used up. With
            // nothing to press it waits 0.1 s, which overruns the slice but still moves the clock
            // on, and the corn machine is looked at again afterwards.
            player.PlayUntil(() => false, 0.05f);
        }
        Assert.True(f.K.Customers.LevelEnded, "the level did not end");
        Assert.True(f.K.Level.DishCount >= 7, $"{f.K.Level.DishCount} dishes served, coins {f.K.Level.CoinCount}, in {f.K.Customers.CustomerIn} out {f.K.Customers.CustomerOut} t {f.Engine.Time.TimeSinceStart}");
        Assert.True(f.K.Level.IsTargetAchieved());
        Assert.True(f.Host.RunUntil(() => f.K.Hud.ResultView!.ShownCleared, 10f), "the level was not shown as won");
    }
}
