/*
 * Takes one square cheese pizza through the Arena04 kitchen, from base to tray to oven, until it
 * is cooked and then burnt, with no level record and so no customers to serve.
 */
using Plateful.Game.Tests.State;

namespace Plateful.Game.Tests.Arena04;

[Collection(GameStateCollection.Name)]
public class SmokeTests
{
    [Fact]
    public void Opens()
    {
        using var k = new Arena04Host();
        k.OpenWithoutLevels();
        var top = k.Find("SquarePizzaTableTop-1");
        Assert.True(top.ActiveSelf, "top hidden");
        Assert.False(top.GetComponent<Plateful.Game.Kitchen.Availability>()!.isLock, "locked");
        k.Find("SquarePizzaBaseOnTable").GetComponent<Plateful.Game.Arenas.Arena04.OnClickEnabledArena04>()!.Pressedhandler();
        Assert.True(k.Plate(true, 1).SceneObject.ActiveSelf, "direct");
        // Hidden again so that the simulated press below has to bring the plate back itself; left
        // visible, it would satisfy the next check without the press doing anything.
        k.Plate(true, 1).SceneObject.SetActive(false);
        k.PressSquareBase();
        var plate = k.Plate(true, 1);
        Assert.True(plate.SceneObject.ActiveSelf);
        k.PressTray("CheeseServing");
        Assert.Equal(Plateful.Game.Kitchen.LevelHandler.Orders04.PIZZACHEESE, plate.myType);
        k.Press(plate.SceneObject);
        Assert.False(plate.SceneObject.ActiveSelf);
        var pizza = k.OvenPizza(1, true);
        Assert.True(pizza.SceneObject.ActiveSelf);
        k.Host.RunSeconds(15.5f);
        Assert.True(pizza.IsCoocked);
        k.Host.RunSeconds(10f);
        Assert.True(pizza.isBurnt);
    }
}
