/*
 * Follows crabs through the arena 2 grill, from raw to cooked to burnt, along with the places a
 * cooked one can go and the automatic grill that stands in for the pans. Each test builds its own
 * host and sets pan upgrades, saved flags and the machine switch before it calls Play, then
 * presses kitchen objects and runs simulated time until canMove (cooked) or isBurnt flips on a
 * crab. Pan level 3 is used where cooking time is not the point, because it cooks in 3 seconds
 * instead of 9.
 */
using Plateful.Game.Arenas.Arena02;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.State;
using Plateful.Game.Tests.ArenaKitchens;
using Orders02 = Plateful.Game.Kitchen.LevelHandler.Orders02;

namespace Plateful.Game.Tests.Arena02;

public class GrillTests
{
    /// <summary>Runs until the condition holds and returns the simulated seconds it took.</summary>
    private static float SecondsUntil(Arena02Host k, Func<bool> done, float max)
    {
        // Measured on the engine's simulated clock, so the speed of the computer running the test
        // has no effect on the result.
        var start = k.Engine.Time.TimeSinceStart;
        Assert.True(k.Host.RunUntil(done, max), "it did not happen in time");
        return k.Engine.Time.TimeSinceStart - start;
    }

    /// <summary>
    /// Heat keeps counting after a crab is cooked, so the burn falls at cooking time plus 9: 18
    /// seconds after the press at level 0, 12 at level 3.
    /// </summary>
    [Theory]
    [InlineData(0, 9f)]
    [InlineData(1, 7f)]
    [InlineData(2, 5f)]
    [InlineData(3, 3f)]
    public void A_crab_cooks_by_its_pans_level_and_burns_nine_seconds_of_heat_later(int panLevel, float cookSeconds)
    {
        using var k = new Arena02Host();
        k.Upgrade(LobsterCookingScript.PanKeyLobster, panLevel);
        k.Play(Arena02Host.Quiet(1));
        k.Press("CrabBox");
        var crab = k.Pan(true, 1);
        Assert.True(crab.SceneObject.ActiveSelf);
        Assert.False(crab.canMove);

        var cooked = SecondsUntil(k, () => crab.canMove, 30f);
        Assert.InRange(cooked, cookSeconds, cookSeconds + 0.3f);
        Assert.Equal(k.Manager.LobsterCoocked[0], crab.myRenderer!.Sprite);
        var burnt = SecondsUntil(k, () => crab.isBurnt, 30f);
        // The two waits are added so the burn is measured from the press on the box. At level 2
        // that means 14 to 14.3 seconds, and a slightly late first reading does not shift the
        // second check.
        Assert.InRange(cooked + burnt, cookSeconds + 9f, cookSeconds + 9.3f);
        Assert.Equal(k.Manager.LobsterOverCoocked[0], crab.myRenderer.Sprite);
    }

    [Fact]
    public void A_pause_holds_a_pan_exactly_as_it_is()
    {
        using var k = new Arena02Host();
        k.Play(Arena02Host.Quiet(1));
        k.Press("CrabBox");
        k.Host.RunSeconds(2f);
        var crab = k.Pan(true, 1);
        var heat = crab.heatingTimer;
        k.Customers.IsGamePaused = true;
        // Thirty seconds is longer than the 18 that even the slowest pan takes to cook and burn,
        // so heat leaking through the pause would show. The heat must match exactly, not roughly.
        k.Host.RunSeconds(30f);
        Assert.Equal(heat, crab.heatingTimer);
        Assert.False(crab.canMove);
        k.Customers.IsGamePaused = false;
        k.Host.RunSeconds(1f);
        Assert.True(crab.heatingTimer > heat);
    }

    [Fact]
    public void Cooked_crabs_go_to_a_free_plate_then_a_free_warmer_then_stay_in_the_pan()
    {
        using var k = new Arena02Host();
        k.Upgrade(LobsterCookingScript.PanKeyLobster, 3);
        k.Play(Arena02Host.Quiet(1));
        // The curry pot puts out the one free crab plate. Without this press the first cooked crab
        // would have no plate to land on.
        k.Press("CurryPot");
        for (var i = 0; i < 3; i++)
        {
            k.Press("CrabBox");
        }
        var pans = Enumerable.Range(1, 3).Select(n => k.Pan(true, n)).ToList();
        // At level 3 the crabs cook in 3 seconds and burn at 12, so this wait ends well before a
        // burn could spoil the presses below.
        Assert.True(k.Host.RunUntil(() => pans.All(p => p.canMove), 5f));

        k.Press(pans[0].SceneObject);
        Assert.False(pans[0].SceneObject.ActiveSelf);
        var plate = k.Plate(true, 1);
        Assert.Equal(Orders02.LOBSTER, plate.myType);
        Assert.Equal([0], plate.plateFoodItemsList);

        // The resting scale is read before the crab lands, since the landing itself changes it.
        var rest = k.Find("Warmer-1").Transform.LocalScale;
        k.Press(pans[1].SceneObject);
        Assert.False(pans[1].SceneObject.ActiveSelf);
        var warmer = k.Find("Warmer-1").GetComponent<Arena02FoodWarmers>()!;
        Assert.Equal(Arena02FoodWarmers.mainFoodOnWarmer.Lobster, warmer.myMainFood);
        Assert.True(warmer.WarmerInUse());
        // The warmer punches its scale as the crab lands and settles back.
        Assert.NotEqual(rest, warmer.Transform.LocalScale);
        k.Host.RunSeconds(0.3f);
        Assert.Equal(rest, warmer.Transform.LocalScale);

        // No plate and no warmer left: the third stays in its pan, and the warmer's crab waits too.
        k.Press(pans[2].SceneObject);
        Assert.True(pans[2].SceneObject.ActiveSelf);
        var onWarmer = k.Find("Warmer-1/Crab").GetComponent<LobsterCookingScript>()!;
        k.Press(onWarmer.SceneObject);
        Assert.True(onWarmer.SceneObject.ActiveSelf);
        Assert.Equal(Arena02FoodWarmers.mainFoodOnWarmer.Lobster, warmer.myMainFood);
    }

    [Fact]
    public void The_first_burnt_crab_shows_the_burn_hint_for_its_pan_and_throwing_it_away_stores_the_hint_seen()
    {
        using var k = new Arena02Host();
        // Zero marks the burn hint as not yet seen, which is what lets it appear for this crab.
        k.Engine.Prefs.SetInt("Foodburn", 0);
        k.Upgrade(LobsterCookingScript.PanKeyLobster, 3);
        k.Play(Arena02Host.Quiet(1));
        k.Press("CrabBox");
        var crab = k.Pan(true, 1);
        Assert.True(k.Host.RunUntil(() => crab.isBurnt, 15f));
        var hint = k.Tutorial.BurnFoodObj!;
        Assert.True(hint.ActiveSelf);
        // The mask number follows the pan number: the crab burnt in pan 1, so Mask_1 shows and
        // Mask_2 stays hidden.
        Assert.True(hint.Transform.Find("CrabMask")!.Find("Mask_1")!.SceneObject.ActiveSelf);
        Assert.False(hint.Transform.Find("CrabMask")!.Find("Mask_2")!.SceneObject.ActiveSelf);

        k.Press(crab.SceneObject);
        Assert.False(crab.SceneObject.ActiveSelf);
        Assert.False(hint.ActiveSelf);
        Assert.Equal(1, k.Engine.Prefs.GetInt("Foodburn", 0));
    }

    [Fact]
    public void A_burn_under_the_burn_constraint_ends_the_level_with_no_continue()
    {
        using var k = new Arena02Host();
        k.Upgrade(LobsterCookingScript.PanKeyLobster, 3);
        k.Play(Arena02Host.Quiet(1, ConstraintType.Burn));
        k.Press("CrabBox");
        // The level's own time limit is 600 seconds, so a game over within 20 cannot come from the
        // clock. The level 3 pan burns at about 12.
        Assert.True(k.Host.RunUntil(() => k.Customers.IsGameOver, 20f), "the burn did not end the level");
    }

    [Fact]
    public void The_automatic_grill_slides_in_its_first_items_then_refills_a_taken_crab_which_never_burns()
    {
        using var k = new Arena02Host();
        k.State.SetCurrentAutoMaticMachineBool(2, true);
        k.Play(Arena02Host.Quiet(1));
        Assert.False(k.Find("CookingArea").ActiveSelf);
        var crab = k.Find("AutomaticMachine/CrabConveyor/Crab").GetComponent<LobsterCookingScript>()!;
        var fish = k.Find("AutomaticMachine/FishConveyor/Fish").GetComponent<LobsterCookingScript>()!;
        Assert.True(k.Host.RunUntil(() => crab.SceneObject.ActiveInHierarchy && fish.SceneObject.ActiveInHierarchy, 10f));
        Assert.True(k.Host.RunUntil(() => crab.canMove, 4f));

        k.Press("CurryPot");
        // Both ranges below count from this moment, just before the crab is taken. The replacement
        // arrives after about 2 seconds and is cooked at about 5, which leaves 3 seconds of
        // cooking.
        var taken = k.Engine.Time.TimeSinceStart;
        k.Press(crab.SceneObject);
        Assert.False(crab.SceneObject.ActiveSelf);
        Assert.Equal(Orders02.LOBSTER, k.Plate(true, 1).myType);
        Assert.True(k.Host.RunUntil(() => crab.SceneObject.ActiveInHierarchy, 4f));
        Assert.InRange(k.Engine.Time.TimeSinceStart - taken, 1.95f, 2.2f);
        Assert.True(k.Host.RunUntil(() => crab.canMove, 4f));
        Assert.InRange(k.Engine.Time.TimeSinceStart - taken, 5f, 5.3f);

        // A crab in a pan burns 9 seconds after it is cooked, so 40 seconds untouched is ample to
        // show that the machine's crab and fish do not.
        k.Host.RunSeconds(40f);
        Assert.False(crab.isBurnt);
        Assert.False(fish.isBurnt);
        KitchenLeaving.LeaveQuietly(k.Host);
    }
}
