using Plateful.Game.Arenas.Arena05;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.Kitchen;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Arena05;

/// <summary>
/// The parlour's first-dessert walk-through on a level record: with the automatic machine it passes over the tub
/// and the pan the machine hides, and a cup it built that goes elsewhere ends it with the kitchen given back.
/// </summary>
public class WalkThroughTests
{
    private static bool On(Arena05Host k, string path) => k.Find(path) is { ActiveInHierarchy: true } o && o.GetComponent<BoxCollider>() is not { Enabled: false };

    private static int Shown(Arena05Host k) => Enumerable.Range(0, Arena05GameManager.TutorialSteps).Single(k.Manager.StepShown);

    [Fact]
    public void With_the_automatic_machine_the_walk_through_points_only_at_what_is_shown_and_reaches_its_end()
    {
        using var k = new Arena05Host(tutorialDone: false);
        k.State.SetCurrentAutoMaticMachineBool(5, true);
        k.Open(Arena05Host.LikesLevel(1, "6,0"));
        k.RunUntilSeated(1);
        Assert.Equal(0, Shown(k));
        k.Press("PlateStack");
        // The tub and the pan are the machine's: the walk-through goes on to its scoop.
        Assert.Equal(3, Shown(k));
        var scoop = k.Find("AutoMachine/CaramelIceCream");
        Assert.True(k.Host.RunUntil(() => scoop.ActiveInHierarchy && scoop.GetComponent<IceCreamScriptArena05>()!.canMove, 10f), "the machine's scoop did not set");
        Assert.True(k.Manager.tutorial[3]!.Transform.Find(Arena05GameManager.MachineArrowName)!.SceneObject.ActiveSelf, "the step does not point at the machine's scoop");
        var cup = k.Plate(1);
        k.DragOnto(scoop, cup.SceneObject);
        Assert.Equal(4, Shown(k));
        k.DragOnto(k.Find("candySeving"), cup.SceneObject);
        k.DragOnto(k.Find("sauceIceServing"), cup.SceneObject);
        Assert.Equal(6, Shown(k));
        k.DragOnto(cup.SceneObject, k.SeatedWith(LevelHandler.Orders05.CARAMEL_CHOCOLATECANDY_SYRUB).SceneObject);
        Assert.True(k.Host.RunUntil(() => k.Engine.Prefs.GetInt(Arena05GameManager.TutorialKey, 0) == 1, 5f), "the walk-through did not end");
    }

    // The walk-through's cup, a plain caramel so far, goes to another customer who ordered just that: the step
    // that waits for a topping on it can never be done, so the walk-through ends there and the kitchen opens.
    [Fact]
    public void A_walk_through_cup_served_to_another_customer_ends_the_walk_through_and_frees_the_cup_stack()
    {
        using var k = new Arena05Host(tutorialDone: false);
        k.Open(Arena05Host.LikesLevel(1, "6,0", "1,1,0"));
        k.RunUntilSeated(2, 40f);
        k.Press("PlateStack");
        k.Press("CaramelIceCreamOnTable");
        var scoop = k.PanScoop("Caramel", 1);
        Assert.True(k.Host.RunUntil(() => scoop.canMove, 20f), "the scoop did not set");
        var cup = k.Plate(1);
        k.DragOnto(scoop.SceneObject, cup.SceneObject);
        Assert.Equal(4, Shown(k));
        k.DragOnto(cup.SceneObject, k.SeatedWith(LevelHandler.Orders05.CARAMEL).SceneObject);
        Assert.True(k.Host.RunUntil(() => k.Engine.Prefs.GetInt(Arena05GameManager.TutorialKey, 0) == 1, 3f), "the walk-through waits on a cup that is gone");
        Assert.All(Enumerable.Range(0, Arena05GameManager.TutorialSteps), i => Assert.False(k.Manager.StepShown(i)));
        Assert.All(new[] { "PlateStack", "CaramelIceCreamOnTable", "candySeving", "sauceIceServing", "dustbin_main" }, p => Assert.True(On(k, p), p + " stayed off"));
    }

    // Nobody seated wants the walk-through's dessert: its last step, a serve, can never be done, so the walk-through
    // ends once the dessert is made and the kitchen is the player's again: the customer's own order is served and
    // the level ends.
    [Fact]
    public void A_walk_through_dessert_nobody_ordered_ends_the_walk_through_when_it_is_made()
    {
        using var k = new Arena05Host(tutorialDone: false);
        k.Open(KitchenHost.MakeLevel(1, TargetType.Likes, 1, LimitType.Customers, 1, ConstraintType.None, 2f, "4,0"));
        k.RunUntilSeated(1, 40f);
        k.Press("PlateStack");
        k.Press("CaramelIceCreamOnTable");
        var scoop = k.PanScoop("Caramel", 1);
        Assert.True(k.Host.RunUntil(() => scoop.canMove, 20f), "the scoop did not set");
        var cup = k.Plate(1);
        k.DragOnto(scoop.SceneObject, cup.SceneObject);
        k.DragOnto(k.Find("candySeving"), cup.SceneObject);
        k.DragOnto(k.Find("sauceIceServing"), cup.SceneObject);
        Assert.Equal(1, k.Engine.Prefs.GetInt(Arena05GameManager.TutorialKey, 0));
        Assert.All(Enumerable.Range(0, Arena05GameManager.TutorialSteps), i => Assert.False(k.Manager.StepShown(i)));
        // The syrup spoon flies back to its pot before it takes presses again; the arrivals, running since the
        // level began, bring no customer past the level's one.
        k.Host.RunSeconds(4f);
        Assert.Equal(1, k.Customers.CustomerIn);
        Assert.All(new[] { "PlateStack", "CaramelIceCreamOnTable", "candySeving", "sauceIceServing", "dustbin_main" }, p => Assert.True(On(k, p), p + " stayed off"));
        // The dessert nobody wants goes in the bin; its place takes the next cup.
        k.DragOnto(cup.SceneObject, k.Find("dustbin_main"));
        k.Host.RunSeconds(0.5f);
        var second = k.NewPlate();
        k.DragOnto(k.ReadyScoop().SceneObject, second.SceneObject);
        k.DragOnto(k.Find("sauceIceServing"), second.SceneObject);
        k.DragOnto(second.SceneObject, k.SeatedWith(LevelHandler.Orders05.CARAMEL_SYRUB).SceneObject);
        Assert.True(k.Host.RunUntil(() => k.Customers.IsGameOver, 20f), "the level never ended");
    }
}
