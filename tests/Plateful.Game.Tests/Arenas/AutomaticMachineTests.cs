/*
 * Plays a fast-food level with the automatic machine bought and follows one omelette through two
 * rounds: it cooks, is taken onto a bun, is replaced on the grill, and the burger is served.
 * Timings are checked by looking just before and just after the expected moment, so a change to
 * the machine's delays shows up here.
 */
using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.Kitchen;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.ArenaKitchens;

/// <summary>The fast-food automatic machine in the kitchen: bought, it cooks the omelettes and chickens by itself.</summary>
public class AutomaticMachineTests
{
    /// <summary>
    /// The food is the first child of its holder, so the order of the holder's children matters.
    /// </summary>
    private static OmeletteChickenArena01script Item(FastFoodKitchen f, string holder) =>
        f.Find("Kitchen/AutomaticMachine/" + holder).Transform.GetChild(0).SceneObject.GetComponent<OmeletteChickenArena01script>()!;

    [Fact]
    public void With_the_machine_bought_each_omelette_taken_is_back_on_its_grill_half_a_second_later_and_cooks_by_itself()
    {
        using var f = new FastFoodKitchen();
        // Set before Play, so the purchase is in the state when the kitchen loads.
        f.State.SetCurrentAutoMaticMachineBool(1, true);
        f.Play(2, KitchenHost.MakeLevel(2, TargetType.Dishes, 9, LimitType.Customers, 2, ConstraintType.None, 2f, "2,0", "2,0"));
        var machine = AutomaticMachineScript.instance!;
        Assert.True(machine.SceneObject.ActiveInHierarchy);
        Assert.False(f.Find("Kitchen/AllfoodBurners").ActiveSelf);

        var omelette = Item(f, "OmeletteOut");
        // The first omelette must appear between 5.4 and 5.6 seconds after Play returns.
        f.Host.RunSeconds(5.4f);
        Assert.False(omelette.SceneObject.ActiveInHierarchy);
        f.Host.RunSeconds(0.2f);
        Assert.True(omelette.SceneObject.ActiveInHierarchy);
        Assert.True(Item(f, "ChickenOut").SceneObject.ActiveInHierarchy);

        for (var round = 0; round < 2; round++)
        {
            Assert.True(f.Host.RunUntil(() => omelette.canMove, 4f), "the omelette cooked on the grill");
            // Taking it puts it on the bun plate; the machine slides a new one onto the grill.
            f.Host.Press("Level/Kitchen/BunDispenser");
            f.Host.PressAt(f.Host.ScreenPointOf(omelette.SceneObject));
            Assert.True(f.Host.RunUntil(() => !omelette.SceneObject.ActiveInHierarchy, 1f), "the omelette left the grill");
            f.Host.Step();
            Assert.True(machine.enableGlow01);
            // Hidden at 0.4 seconds and shown at 0.55 brackets the half-second refill; the new
            // omelette is there but cannot be taken yet.
            f.Host.RunSeconds(0.4f);
            Assert.False(omelette.SceneObject.ActiveInHierarchy);
            f.Host.RunSeconds(0.15f);
            Assert.True(omelette.SceneObject.ActiveInHierarchy);
            Assert.False(omelette.canMove);
            // About 3.15 seconds after the taking, the glow and the running animation must both be
            // over.
            f.Host.RunSeconds(2.6f);
            Assert.False(machine.enableGlow01);
            Assert.False(machine.CharacterAnim!.GetBool("run"));
            // Serve the burger, which frees its plate place for the next round.
            f.K.RunUntilSeated(1, 20f);
            var burger = f.Find("Kitchen").GetComponentsInChildren<OnTriggerOtherObjectArena01>()
                .First(p => p.OmeletteBool && p.myType == LevelHandler.Orders01.BUN_OMELETTE);
            f.Host.PressAt(f.Host.ScreenPointOf(burger.SceneObject));
            f.Host.RunSeconds(0.5f);
        }
        KitchenLeaving.LeaveQuietly(f.Host);
    }
}
