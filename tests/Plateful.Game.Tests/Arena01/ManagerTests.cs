using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Tests.State;

namespace Plateful.Game.Tests.Arena01;

[Collection(GameStateCollection.Name)]
public class ManagerTests
{
    [Fact]
    public void ANewPlayerHasOneBunPlaceOnePanAndNothingOfTheLaterLevels()
    {
        using var k = new Arena01Host();
        k.Start(1);
        var m = k.Manager;
        Assert.Equal([true, false, false], m.BunTabletop.Select(p => p!.ActiveSelf));
        Assert.Equal([false, true, true], m.OmelettePlacesObjectLock.Select(p => p!.ActiveSelf));
        Assert.Equal([true, false, false, false], m.omelettePotOnTableObj.Select(p => p!.ActiveSelf));
        Assert.All(m.BreadTableTop.Concat(m.chickenPotOnTableObj).Concat(m.foodWarmerPot).Concat(m.CornObject), o => Assert.False(o!.ActiveSelf));
        Assert.All(new[] { m.ScallionOntableObj, m.lettuceObj, m.tomatoOnTableObj, m.CornDispencer, m.CornDispencerTunnel, m.ChickenOnTableObj },
            o => Assert.False(o!.ActiveSelf));
        Assert.True(m.AllfoodBurners!.ActiveSelf);
        Assert.False(m.AutomaticMachine!.ActiveSelf);
        Assert.Equal(0, k.State.setUpgradeStatus("1-KitchenUpgrades-4", 0, false));
    }

    [Fact]
    public void LevelFourOpensTheChickenSideRaisingItsPlacesToOneAndLevelsPickThePictures()
    {
        using var k = new Arena01Host();
        k.UnlockTo(8);
        k.Upgrade("1-KitchenUpgrades-5", 2);
        k.Upgrade("1-FoodUpgrades-3", 2);
        k.Upgrade("1-KitchenUpgrades-6", 1);
        k.Start(3);
        var m = k.Manager;
        Assert.Equal(1, k.State.setUpgradeStatus("1-KitchenUpgrades-4", 0, false));
        Assert.Equal([true, false, false], m.BreadTableTop.Select(p => p!.ActiveSelf));
        Assert.True(m.ChickenOnTableObj!.ActiveSelf);
        Assert.Equal([true, true, true, false], m.foodWarmerPot.Select(p => p!.ActiveSelf));
        Assert.True(m.ScallionOntableObj!.ActiveSelf); // gates follow unlocked levels, not the level played
        Assert.False(m.lettuceObj!.ActiveSelf);
        Assert.Equal(2, m.customerOmeletteupgrade);
        Assert.Same(m.OmeletteServingSprite[2], m.OmeletteOnPlate[0]!.Sprite);
        Assert.Same(m.OmeletteOnTableSprite[2], m.EggOnTable!.Sprite);
        Assert.Equal(1, m.CornMachineUpgradeValue);
        k.Host.RunSeconds(3.5f);
        Assert.False(m.tutObjects!.Transform.GetChild(20).SceneObject.ActiveSelf); // the scallion hint is level 8's
    }
}
