/*
 * Checks what the arena's manager switches on when a level starts: places, pans, toppings and
 * machines, the pictures for the bought upgrades, and the timed hints. Each test builds its own
 * headless kitchen and sets unlocks, upgrades and stored flags before Start, because the manager's
 * state is asserted from then on. The last test plays through the first level's tutorial and
 * follows the manager's step counter up to 6.
 */
using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Tests.State;

namespace Plateful.Game.Tests.Arena01;

public class ManagerTests
{
    [Fact]
    public void ANewPlayerHasOneBunPlaceOnePanAndNothingOfTheLaterLevels()
    {
        using var k = new Arena01Host();
        k.Start(1);
        var m = k.Manager;
        Assert.Equal([true, false, false], m.BunTabletop.Select(p => p!.ActiveSelf));
        // The locks mirror the pans: the first is open and shows no lock, the other two show
        // theirs.
        Assert.Equal([false, true, true], m.OmelettePlacesObjectLock.Select(p => p!.ActiveSelf));
        Assert.Equal([true, false, false, false], m.omelettePotOnTableObj.Select(p => p!.ActiveSelf));
        Assert.All(m.BreadTableTop.Concat(m.chickenPotOnTableObj).Concat(m.foodWarmerPot).Concat(m.CornObject), o => Assert.False(o!.ActiveSelf));
        Assert.All(new[] { m.ScallionOntableObj, m.lettuceObj, m.tomatoOnTableObj, m.CornDispencer, m.CornDispencerTunnel, m.ChickenOnTableObj },
            o => Assert.False(o!.ActiveSelf));
        Assert.True(m.AllfoodBurners!.ActiveSelf);
        Assert.False(m.AutomaticMachine!.ActiveSelf);
        // Used as a read: the same arguments return 1 in the next test, so the 0 passed here is
        // not simply handed back.
        Assert.Equal(0, k.State.setUpgradeStatus("1-KitchenUpgrades-4", 0, false));
    }

    [Fact]
    public void LevelFourOpensTheChickenSideRaisingItsPlacesToOneAndLevelsPickThePictures()
    {
        using var k = new Arena01Host();
        k.UnlockTo(8);
        // KitchenUpgrades-4 is left out on purpose of these purchases, so the 1 read after Start
        // is not the test's own doing.
        k.Upgrade("1-KitchenUpgrades-5", 2);
        k.Upgrade("1-FoodUpgrades-3", 2);
        k.Upgrade("1-KitchenUpgrades-6", 1);
        k.Start(3);
        var m = k.Manager;
        Assert.Equal(1, k.State.setUpgradeStatus("1-KitchenUpgrades-4", 0, false));
        Assert.Equal([true, false, false], m.BreadTableTop.Select(p => p!.ActiveSelf));
        Assert.True(m.ChickenOnTableObj!.ActiveSelf);
        // KitchenUpgrades-5 at level 2 shows three of the four warmers, one more than its level.
        Assert.Equal([true, true, true, false], m.foodWarmerPot.Select(p => p!.ActiveSelf));
        Assert.True(m.ScallionOntableObj!.ActiveSelf); // gates follow unlocked levels, not the level played
        Assert.False(m.lettuceObj!.ActiveSelf);
        Assert.Equal(2, m.customerOmeletteupgrade);
        Assert.Same(m.OmeletteServingSprite[2], m.OmeletteOnPlate[0]!.Sprite);
        Assert.Same(m.OmeletteOnTableSprite[2], m.EggOnTable!.Sprite);
        Assert.Equal(1, m.CornMachineUpgradeValue);
        // Runs past the three seconds after which a hint would show, so a hidden hint here means
        // it was not due.
        k.Host.RunSeconds(3.5f);
        Assert.False(m.tutObjects!.Transform.GetChild(20).SceneObject.ActiveSelf); // the scallion hint is level 8's
    }

    [Fact]
    public void TheScallionHintShowsOnLevelEightOnceThreeSecondsAfterTheKitchenOpens()
    {
        using var k = new Arena01Host();
        k.UnlockTo(8);
        // The host starts with tutorials marked done, so this flag is cleared before Start to let
        // the hint show; showing it stores 1 again.
        k.Engine.Prefs.SetInt("Scallion", 0);
        k.Start(8);
        var hint = k.Manager.tutObjects!.Transform.GetChild(20).SceneObject;
        // The 4 s limit leaves room for the three-second delay; a hint that came earlier would
        // pass too.
        Assert.True(k.Host.RunUntil(() => hint.ActiveSelf, 4f));
        Assert.Equal(1, k.Engine.Prefs.GetInt("Scallion"));
    }

    // The first level before its tutorial is done: a tutorial customer, and each tutorial step the kitchen reports
    // (a dispenser press, a cooked omelette, the omelette on its plate) moves the step counter on.
    [Fact]
    public void TheFirstLevelsTutorialStepsCountThePlayersActions()
    {
        using var k = new Arena01Host();
        // Both flags must be cleared before Start, or the level would open without its tutorial.
        k.Engine.Prefs.SetInt("Arena01Tut_01", 0);
        k.Engine.Prefs.SetInt("Menu01tut", 0);
        k.Start(1);
        k.RunUntilSeated(1);
        // The welcome step holds the kitchen back behind the tutorial blocker until its OK is pressed.
        var welcome = k.Manager.tutObjects!.Transform.GetChild(0).SceneObject;
        Assert.True(k.Host.RunUntil(() => welcome.ActiveSelf, 5f));
        k.Host.Press("Level/Tutorials/Step-0/Buttons/OkButton");
        Assert.Equal(1, k.Manager.count);
        k.Press("BunDispenser");
        Assert.Equal(2, k.Manager.count);
        // With its collider off, the dispenser can't be pressed a second time and move the counter
        // again.
        Assert.False(k.Find("BunDispenser").GetComponent<Plateful.Platform.BoxCollider>()!.Enabled);
        k.Press("EggDispenser");
        Assert.Equal(3, k.Manager.count);
        var omelette = k.Pan(true, 1);
        // A pan without upgrades cooks in 9 s, so 10 s is enough; the counter moves on when the
        // omelette is ready, without a press.
        Assert.True(k.Host.RunUntil(() => omelette.canMove, 10f));
        Assert.Equal(4, k.Manager.count);
        // An ordinary omelette burns 9 s after it is cooked, so 12 s would have burnt this one.
        k.Host.RunSeconds(12f);
        Assert.False(omelette.isBurnt); // no burning while the tutorial runs
        // The two explaining steps are read before the kitchen takes presses again.
        k.Host.Press("Level/Tutorials/Step-4/Buttons/OkButton");
        k.Host.Press("Level/Tutorials/Step-5/Buttons/OkButton");
        Assert.Equal(6, k.Manager.count);
        k.Press(omelette.SceneObject);
        Assert.Equal(Plateful.Game.Kitchen.LevelHandler.Orders01.BUN_OMELETTE, k.Plate(true, 1).myType);
    }
}
