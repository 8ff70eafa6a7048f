using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Kitchen;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.ArenaKitchens;

/// <summary>
/// The fast-food walk-throughs played out of order: with the automatic machine bought (the dispensers and pans
/// they would point at are the machine's, so their steps are passed over and the steps that take the cooked item
/// point at the machine), with presses on what a step does not ask for, and with a booster serving their customer.
/// </summary>
public class MachineWalkThroughTests
{
    private static FastFoodKitchen WithMachine(int level)
    {
        var f = new FastFoodKitchen();
        f.NoTutorialsDone();
        if (level == 4)
        {
            f.Engine.Prefs.SetInt("Arena01Tut_01", 1);
        }
        f.Unlock(level);
        f.State.SetCurrentAutoMaticMachineBool(1, true);
        f.Play(level);
        return f;
    }

    private static void RunUntilShown(FastFoodKitchen f, float seconds, params int[] steps) =>
        Assert.True(f.Host.RunUntil(() => f.ShownSteps().SequenceEqual(steps), seconds),
            $"expected steps [{string.Join(",", steps)}], shown [{string.Join(",", f.ShownSteps())}] at count {f.Manager.count}");

    private static SceneObject Ready(FastFoodKitchen f, string side)
    {
        var item = f.Find("Kitchen/AutomaticMachine/" + side);
        Assert.True(f.Host.RunUntil(() => item.ActiveInHierarchy && item.GetComponent<OmeletteChickenArena01script>()!.canMove, 15f), "the machine's item did not cook");
        return item;
    }

    private static void AssertPointsAtMachine(FastFoodKitchen f, int step)
    {
        var shown = f.Step(step).Transform;
        Assert.False(shown.Find("Arrow")!.SceneObject.ActiveSelf, "the step points at a pan the machine hides");
        Assert.True(shown.Find(Arena01GameManager.MachineArrowName)!.SceneObject.ActiveSelf, "the step does not point at the machine");
    }

    private static void Press(FastFoodKitchen f, SceneObject obj) => f.Host.PressAt(f.Host.ScreenPointOf(obj));

    [Fact]
    public void The_chicken_walk_through_passes_over_the_machines_steps_and_ends()
    {
        using var f = WithMachine(4);
        RunUntilShown(f, 20f, 11);
        f.Host.Press("Level/Kitchen/ChickenOnTableObj/BreadDispenser");
        RunUntilShown(f, 1f, 14);
        AssertPointsAtMachine(f, 14);
        Press(f, Ready(f, "ChickenOut/Chicken"));
        RunUntilShown(f, 1f, 15);
        var sandwich = f.Find("Kitchen").GetComponentsInChildren<OnTriggerOtherObjectArena01>()
            .First(p => p.ChickenBool && p.SceneObject.ActiveInHierarchy && p.myType == LevelHandler.Orders01.BREAD_CHICKEN);
        Press(f, sandwich.SceneObject);
        RunUntilShown(f, 3f, 18);
        AssertPointsAtMachine(f, 18);
        Press(f, Ready(f, "ChickenOut/Chicken"));
        RunUntilShown(f, 1f, 19);
        Assert.True(f.Host.RunUntil(() => f.Engine.Prefs.GetInt("Arena01Tut_03", 0) == 1, 4f), "the chicken walk-through did not end");
    }

    [Fact]
    public void The_first_walk_through_passes_over_the_eggs_and_points_at_the_machines_omelette()
    {
        using var f = WithMachine(1);
        RunUntilShown(f, 20f, 0);
        f.Host.Press("Level/Tutorials/Step-0/Buttons/OkButton");
        RunUntilShown(f, 1f, 1);
        f.Host.Press("Level/Kitchen/BunDispenser");
        RunUntilShown(f, 1f, 4);
        AssertPointsAtMachine(f, 4);
        f.Host.Press("Level/Tutorials/Step-4/Buttons/OkButton");
        f.Host.Press("Level/Tutorials/Step-5/Buttons/OkButton");
        RunUntilShown(f, 1f);
        Press(f, Ready(f, "OmeletteOut/Omelette"));
        var burger = f.Find("Kitchen").GetComponentsInChildren<OnTriggerOtherObjectArena01>()
            .First(p => p.OmeletteBool && p.SceneObject.ActiveInHierarchy && p.myType != LevelHandler.Orders01.NONE);
        Press(f, burger.SceneObject);
        Assert.True(f.Host.RunUntil(() => f.Manager.count == 7, 10f), "the first customer did not leave");
    }

    // The eggs pressed while the step asks for the buns: nothing happens, and the walk-through still waits for the
    // buns, then the eggs, then their omelette.
    [Fact]
    public void A_press_the_first_walk_through_does_not_ask_for_changes_nothing()
    {
        using var f = new FastFoodKitchen();
        f.NoTutorialsDone();
        f.Play(1);
        RunUntilShown(f, 20f, 0);
        f.Host.Press("Level/Tutorials/Step-0/Buttons/OkButton");
        RunUntilShown(f, 1f, 1);
        f.Host.Press("Level/Kitchen/EggDispenser");
        RunUntilShown(f, 1f, 1);
        Assert.True(f.Find("Kitchen/EggDispenser").GetComponent<BoxCollider>()!.Enabled);
        f.Host.Press("Level/Kitchen/BunDispenser");
        RunUntilShown(f, 1f, 2);
        f.Host.Press("Level/Kitchen/BunDispenser");
        RunUntilShown(f, 1f, 2);
        f.Host.Press("Level/Kitchen/EggDispenser");
        RunUntilShown(f, 1f, 3);
        RunUntilShown(f, 15f, 4);
    }

    // A booster serves the walk-through's customer: the walk-through goes on to its next customer; when that one is
    // served by a booster too, the walk-through ends with every dispenser it held back answering again.
    [Fact]
    public void A_booster_serving_the_first_walk_throughs_customers_moves_it_on_and_ends_it()
    {
        using var f = new FastFoodKitchen();
        f.NoTutorialsDone();
        f.Unlock(40);
        f.Play(1);
        RunUntilShown(f, 20f, 0);
        f.Host.Press("Level/Tutorials/Step-0/Buttons/OkButton");
        f.Host.Press("Level/Kitchen/BunDispenser");
        RunUntilShown(f, 1f, 2);
        f.Host.Press("Level/GameplayHUD/InLevelBoosters/SuperChef");
        RunUntilShown(f, 10f, 7);
        Assert.True(f.Host.RunUntil(() => f.K.Seated().Count == 1, 10f), "the second customer did not sit");
        f.Host.Press("Level/GameplayHUD/InLevelBoosters/SuperChef");
        Assert.True(f.Host.RunUntil(() => f.Engine.Prefs.GetInt("Arena01Tut_01", 0) == 1, 6f), "the walk-through outlived its customers");
        Assert.Empty(f.ShownSteps());
        Assert.True(f.Find("Kitchen/BunDispenser").GetComponent<BoxCollider>()!.Enabled);
        Assert.True(f.Find("Kitchen/EggDispenser").GetComponent<BoxCollider>()!.Enabled);
        Assert.True(f.Host.RunUntil(() => f.K.Customers.CustomerIn == 3, 20f), "the arrivals did not start");
    }

    // A booster serves the chicken walk-through's customer before the sandwich was served: the walk-through ends
    // there, the omelette side answers again and the arrivals start.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_booster_serving_the_chicken_walk_throughs_customer_ends_it(bool machine)
    {
        using var f = new FastFoodKitchen();
        f.NoTutorialsDone();
        f.Engine.Prefs.SetInt("Arena01Tut_01", 1);
        f.Unlock(40);
        f.State.SetCurrentAutoMaticMachineBool(1, machine);
        f.Play(4);
        RunUntilShown(f, 20f, 11);
        f.Host.Press("Level/Kitchen/ChickenOnTableObj/BreadDispenser");
        f.Host.Press("Level/GameplayHUD/InLevelBoosters/WonderDish");
        Assert.True(f.Host.RunUntil(() => f.Engine.Prefs.GetInt("Arena01Tut_03", 0) == 1, 6f), "the walk-through outlived its customer");
        Assert.Empty(f.ShownSteps());
        Assert.True(f.Find("Kitchen/BunDispenser").GetComponent<BoxCollider>()!.Enabled);
        Assert.True(f.Host.RunUntil(() => f.K.Customers.CustomerIn >= 2, 20f), "the arrivals did not start");
    }

    // Once the steps of the buns and the eggs are behind, the player finishes the burger alone and may need another
    // (a topping too many, a burnt omelette): the dispensers the walk-through held answer again.
    [Fact]
    public void After_the_bun_and_egg_steps_the_first_walk_through_gives_their_dispensers_back()
    {
        using var f = new FastFoodKitchen();
        f.NoTutorialsDone();
        f.Play(1);
        RunUntilShown(f, 20f, 0);
        f.Host.Press("Level/Tutorials/Step-0/Buttons/OkButton");
        f.Host.Press("Level/Kitchen/BunDispenser");
        f.Host.Press("Level/Kitchen/EggDispenser");
        RunUntilShown(f, 15f, 4);
        var bun = f.Find("Kitchen/BunDispenser").GetComponent<BoxCollider>()!;
        var egg = f.Find("Kitchen/EggDispenser").GetComponent<BoxCollider>()!;
        Assert.False(bun.Enabled || egg.Enabled);
        f.Host.Press("Level/Tutorials/Step-4/Buttons/OkButton");
        f.Host.Press("Level/Tutorials/Step-5/Buttons/OkButton");
        RunUntilShown(f, 1f);
        Assert.True(bun.Enabled && egg.Enabled, "the walk-through still holds the dispensers back");
    }
}
