using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Kitchen;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.ArenaKitchens;

/// <summary>
/// The fast-food walk-throughs with the automatic machine bought: the dispensers and pans they would point at are
/// the machine's, so their steps are passed over and the steps that take the cooked item point at the machine.
/// </summary>
[Collection(GameStateCollection.Name)]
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
}
