/*
 * Checks where a plate or pan item goes when pressed, to a customer or to the bin, and what that
 * does to coins, dish count and the level's constraint. Each test starts a level on Arena01Host,
 * makes its dish by pressing dispensers and pans, and then runs the headless clock in short
 * stretches, since credit and failure arrive some time after the press. A fake booster makes eggs
 * cook at once, so no test waits for a pan to cook, though burning still takes its 9 s.
 */
using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.State;
using Orders01 = Plateful.Game.Kitchen.LevelHandler.Orders01;

namespace Plateful.Game.Tests.Arena01;

public class ServeTests
{
    /// <summary>A bun plate holding an omelette, made the way a player makes it.</summary>
    private static OnTriggerOtherObjectArena01 OmeletteOnPlate(Arena01Host k)
    {
        // The booster has the egg ready for the very next press. The bun is pressed first because
        // a cooked omelette needs a free plate to land on; without one it would go to a warmer or
        // stay in the pan.
        k.Engine.Ports.Set<IPreLevelBoosters>(new FakeBoosters { IsInstaCook = true });
        k.Press("BunDispenser");
        k.Press("EggDispenser");
        k.Press(k.Pan(true, 1).SceneObject);
        var plate = k.Plate(true, 1);
        Assert.Equal(Orders01.BUN_OMELETTE, plate.myType);
        return plate;
    }

    [Fact]
    public void APlateGoesToTheCustomerWhoWaitedLongestAndIsCreditedOnLanding()
    {
        using var k = new Arena01Host();
        // Each string is one customer's order, and "2,0" arrives as a single BUN_OMELETTE.
        k.Play(Arena01Host.Quiet(5, ConstraintType.None, "2,0", "2,0"));
        k.RunUntilSeated(2);
        var seated = k.Seated();
        var (first, second) = (seated[0], seated[1]);
        // Half a second left at 35.5 s means a patience of 36 s. The second customer has waited
        // longer but is passed over as nearly gone, so the first, with 20 s, is the longest wait
        // that counts.
        first.myWaitingTime = 20f;
        second.myWaitingTime = 35.5f; // half a second left: not counted
        var price = FoodManagerAssistance.currentGoldSpent01(Orders01.BUN_OMELETTE, doubleCoins: false);
        Assert.True(price > 0);
        var plate = OmeletteOnPlate(k);
        var coins = k.Level.CoinCount;

        k.Press(plate.SceneObject);
        Assert.Empty(first.myOrder01);
        Assert.Single(second.myOrder01);
        Assert.False(plate.SceneObject.ActiveSelf); // a copy flies in its place
        // The order is struck off at the press, but coins and dish are credited when the flying
        // copy lands: not yet after 0.3 s, done by 0.5 s.
        Assert.Equal((coins, 0), (k.Level.CoinCount, k.Level.DishCount));
        k.Host.RunSeconds(0.3f);
        Assert.Equal(0, k.Level.DishCount);
        k.Host.RunSeconds(0.2f);
        Assert.Equal((coins + price, 1), (k.Level.CoinCount, k.Level.DishCount));

        // The slot takes a new plate 0.1 s after the serve.
        k.Press("BunDispenser");
        Assert.True(plate.SceneObject.ActiveSelf);
        // The same plate object is used again, so the served dish must have been cleared from it,
        // or a bare bun would pass for a finished omelette.
        Assert.Equal(Orders01.NONE, plate.myType);
        Assert.Empty(plate.plateFoodItemsList);
    }

    [Fact]
    public void AutomaticServingServesFromTheFirstReadyItemThatMakesTheDish()
    {
        using var k = new Arena01Host();
        k.Play(Arena01Host.Quiet(5, ConstraintType.None, "2,0"));
        k.RunUntilSeated(1);
        var customer = k.Seated()[0];
        var plate = OmeletteOnPlate(k);
        // Nothing is pressed here: the customer's own call finds the plate, strikes off the order
        // and hides the plate, and the dish is counted by 0.7 s.
        customer.ServesDishesAutomatically();
        k.Host.RunSeconds(0.2f);
        Assert.Empty(customer.myOrder01);
        Assert.False(plate.SceneObject.ActiveSelf);
        k.Host.RunSeconds(0.5f);
        Assert.Equal(1, k.Level.DishCount);
    }

    [Fact]
    public void WithEveryCandidateNearlyOutOfPatienceTheFirstOneIsServed()
    {
        using var k = new Arena01Host();
        k.Play(Arena01Host.Quiet(5, ConstraintType.None, "2,0", "2,0"));
        k.RunUntilSeated(2);
        var pool = k.Customers.mainCustomerPool.Where(c => c.CustomerOnTable).ToList();
        // With half a second left for both, neither counts as a candidate by waiting time, which
        // leaves the order of the pool to decide.
        foreach (var c in pool)
        {
            c.myWaitingTime = 35.5f;
        }
        var plate = OmeletteOnPlate(k);
        // Looked up before the press, because the press empties the very order this searches for.
        var firstInPool = k.Customers.mainCustomerPool.First(c => c.CustomerOnTable && c.myOrder01.Contains(Orders01.BUN_OMELETTE));
        k.Press(plate.SceneObject);
        Assert.Empty(firstInPool.myOrder01);
    }

    [Fact]
    public void APlateNobodyWantsIgnoresThePressAndGoesInTheBinOnATap_FailingATrashLevel()
    {
        using var k = new Arena01Host();
        // No orders are passed, so Quiet falls back to "8,0" and nobody asks for the omelette.
        k.Play(Arena01Host.Quiet(5, ConstraintType.Trash));
        var plate = OmeletteOnPlate(k);
        var bin = DustBinArena01.Ins!;

        // A press: nobody seated wants it, nothing changes (the tap of the same press throws it away).
        k.Host.PointerDown(k.Host.ScreenPointOf(plate.SceneObject));
        Assert.True(plate.SceneObject.ActiveSelf);
        Assert.True(plate.CanMove);
        k.Host.PointerUp();
        Assert.False(plate.SceneObject.ActiveSelf);
        // Throwing food away doesn't end the level at once. The failure is pending or complete 1.8
        // s after the throw, and the game is over after 4 s more.
        Assert.False(k.Customers.IsGameOver);
        k.Host.RunSeconds(0.6f);
        Assert.True(bin.anim!.GetBool("eat"));

        k.Press("BunDispenser"); // the slot is free again
        Assert.True(plate.SceneObject.ActiveSelf);
        k.Host.RunSeconds(1.2f);
        Assert.False(bin.anim.GetBool("eat"));
        Assert.True(k.Customers.ConstraintFailurePending || k.Customers.IsGameOver);
        k.Host.RunSeconds(4f);
        Assert.True(k.Customers.IsGameOver);
    }

    [Fact]
    public void AnEmptyPlateIgnoresTapsAndATrashLevelAlreadyWonDoesNotFail()
    {
        using var k = new Arena01Host();
        k.Play(KitchenHostLevels.WonTrash());
        k.Engine.Ports.Set<IPreLevelBoosters>(new FakeBoosters { IsInstaCook = true });
        k.Press("BunDispenser");
        var plate = k.Plate(true, 1);
        // The plate holds just its bun, so the press neither serves it nor throws it away.
        k.Press(plate.SceneObject);
        Assert.True(plate.SceneObject.ActiveSelf);

        // Reaches the level's target of 10 coins before the throw, which is what keeps the trash
        // rule from failing the level.
        k.Level.UpdateTarget(TargetType.Coins, 10);
        k.Press("EggDispenser");
        k.Press(k.Pan(true, 1).SceneObject);
        k.Press(plate.SceneObject);
        Assert.False(plate.SceneObject.ActiveSelf);
        k.Host.RunSeconds(3f);
        Assert.False(k.Customers.IsGameOver);
    }

    [Fact]
    public void ABurntItemGoesOnlyToTheBinAndFailsABurnLevel()
    {
        using var k = new Arena01Host();
        // Cleared before the level starts so that the burn hint can show.
        k.Engine.Prefs.SetInt("Foodburn", 0);
        k.Play(Arena01Host.Quiet(5, ConstraintType.Burn));
        k.Engine.Ports.Set<IPreLevelBoosters>(new FakeBoosters { IsInstaCook = true });
        k.Press("BunDispenser");
        k.Press("EggDispenser");
        var item = k.Pan(true, 1);
        // The egg is cooked at once and burns 9 s later, so 9.5 s is just past it.
        k.Host.RunSeconds(9.5f);
        Assert.True(item.isBurnt);
        Assert.True(k.Manager.tutObjects!.Transform.GetChild(21).SceneObject.ActiveSelf); // the burn hint
        k.Host.RunSeconds(3f);
        Assert.True(k.Customers.IsGameOver);
        // No assertion follows; the test passes as long as pressing the item after the game is
        // over doesn't throw.
        k.Press(item.SceneObject);
    }

    [Fact]
    public void ABurntItemPressedGoesToTheBinNotToTheFreePlate()
    {
        using var k = new Arena01Host();
        k.Engine.Prefs.SetInt("Foodburn", 0);
        k.Play(Arena01Host.Quiet(5));
        k.Engine.Ports.Set<IPreLevelBoosters>(new FakeBoosters { IsInstaCook = true });
        k.Press("BunDispenser");
        k.Press("EggDispenser");
        var item = k.Pan(true, 1);
        k.Host.RunSeconds(9.5f);
        k.Press(item.SceneObject);
        Assert.False(item.SceneObject.ActiveSelf);
        // A free bun plate was waiting, so NONE on it shows that the burnt omelette was not
        // plated.
        Assert.Equal(Orders01.NONE, k.Plate(true, 1).myType);
        // Binning the burnt item completes the hint: its flag is stored and it is hidden. With no
        // burn constraint the level goes on.
        Assert.Equal(1, k.Engine.Prefs.GetInt("Foodburn"));
        Assert.False(k.Manager.tutObjects!.Transform.GetChild(21).SceneObject.ActiveSelf);
        Assert.False(k.Customers.IsGameOver);
    }
}

/// <summary>
/// Kept apart from Arena01Host.Quiet, whose fixed target of 9999 coins would leave the level unwon
/// when the plate is thrown.
/// </summary>
internal static class KitchenHostLevels
{
    /// <summary>A Trash level whose coin target (10) the test reaches before throwing.</summary>
    public static LevelClass WonTrash() =>
        Kitchen.KitchenHost.MakeLevel(5, TargetType.Coins, 10, LimitType.Time, 600f, ConstraintType.Trash, 1f, "8,0");
}
