/*
 * Checks what the pizzeria's manager does with saved progress when the kitchen opens: which
 * stations and table places are active, which rows it writes back, and which pictures and machines
 * it picks. Each test stores reached levels and upgrade rows first, because the upgrade pass runs
 * during opening, and then reads the manager's objects. Rows 3 and 4 of the kitchen upgrades hold
 * the square and round tables, and a device preference records that a place's unlock animation has
 * played.
 */
using Plateful.Game.Arenas.Arena04;
using Plateful.Game.Tests.State;

namespace Plateful.Game.Tests.Arena04;

public class ManagerTests
{
    [Fact]
    public void Opening_stations_follow_the_levels_reached_and_the_table_rows_are_raised_to_one()
    {
        using var k = new Arena04Host();
        k.UnlockTo(12);
        k.OpenWithoutLevels();
        var m = k.Manager;
        Assert.Equal([true, true, true, false, false],
            new[] { m.PepperoniOnTableObj, m.OnionOnTableObj, m.TomatoPureeOnTableObj, m.OlivesOnTableObj, m.CapsicumOnTableObj }.Select(o => o!.ActiveSelf));
        Assert.False(m.RoundPizzaBaseCrustOnTableObj!.ActiveSelf);
        // With false as its last argument the call returns the stored level and the 0 is not
        // written. Opening raised the square table's row from 0 to 1, while the round table's
        // stays 0 because level 19 is not reached.
        Assert.Equal(1, k.State.setUpgradeStatus("4-PizzaKitchenUpgrades-3", 0, false));
        Assert.Equal(0, k.State.setUpgradeStatus("4-PizzaKitchenUpgrades-4", 0, false));
        Assert.Equal([true, false, false], m.SquarePizzaTableTop.Select(t => t!.ActiveSelf));
    }

    [Fact]
    public void Reaching_level_19_opens_the_round_table_and_stores_its_row()
    {
        using var k = new Arena04Host();
        k.UnlockTo(19);
        k.OpenWithoutLevels();
        Assert.True(k.Manager.RoundPizzaBaseCrustOnTableObj!.ActiveSelf);
        Assert.Equal(1, k.State.setUpgradeStatus("4-PizzaKitchenUpgrades-4", 0, false));
        Assert.Equal([true, false, false], k.Manager.RoundPizzaTableTop.Select(t => t!.ActiveSelf));
        Assert.False(k.Manager.RoundTableTopObjectLock[0]!.ActiveSelf);
    }

    // A new table place opens with its lock animation on the first visit only; later visits show it open at once.
    [Theory]
    [InlineData(2, "LockSquarePizzaUpgrade2", 2)]
    [InlineData(3, "LockSquarePizzaUpgrade3", 3)]
    public void A_table_level_plays_its_unlock_animation_once_per_device(int level, string key, int places)
    {
        using var k = new Arena04Host();
        k.KitchenRow(3, level);
        // Waiting for the banner would run time on, and the lock has to be seen from before its
        // delay has passed.
        k.OpenWithoutLevels(waitForBanner: false);
        var m = k.Manager;
        // Tops reads the variable m at each call, so after m is reassigned for the second visit it
        // reports the new manager's places.
        bool[] Tops() => m.SquarePizzaTableTop.Select(t => t!.ActiveSelf).ToArray();
        // The level equals the number of open places: level 2 gives open, open, closed.
        var open = Enumerable.Range(0, 3).Select(i => i < places).ToArray();
        Assert.Equal(0, k.Engine.Prefs.GetInt(key, 0));
        Assert.False(Tops()[1]);
        k.Host.RunSeconds(Arena04GameManager.LockDelay + 0.2f);
        Assert.True(m.SquareTableTopObjectLock[1]!.ActiveSelf);
        Assert.True(m.SquareTableTopLockAnimation[1]!.Enabled);
        k.Host.RunSeconds(Arena04GameManager.LockOpening);
        Assert.Equal(open, Tops());
        Assert.Equal(1, k.Engine.Prefs.GetInt(key, 0));
        Assert.Equal(open.Select(o => !o), m.SquareTableTopObjectLock.Select(l => l!.ActiveSelf));
        // The new places take plates.
        k.RunUntilReady();
        // One base is pressed per open place, and each press must land on a different place for
        // all the plates to show.
        for (var i = 0; i < places; i++)
        {
            k.PressSquareBase();
        }
        Assert.All(Enumerable.Range(1, places), n => Assert.True(k.Plate(true, n).SceneObject.ActiveSelf));

        // The same host keeps its preferences, so the key stored as 1 makes this a later visit.
        k.OpenWithoutLevels(waitForBanner: false);
        m = k.Manager;
        Assert.Equal(open, Tops());
        Assert.Equal(open.Select(o => !o), m.SquareTableTopObjectLock.Select(l => l!.ActiveSelf));
        k.Host.RunSeconds(Arena04GameManager.LockDelay + 0.2f);
        Assert.DoesNotContain(m.SquareTableTopLockAnimation, a => a!.Enabled);
    }

    [Fact]
    public void Upgrade_levels_dress_the_kitchen()
    {
        using var k = new Arena04Host();
        k.UnlockTo(29);
        for (var row = 0; row <= 9; row++)
        {
            // Level 3 is the top row of each picture table, so index 3 is expected below.
            k.Food(row, 3);
        }
        k.KitchenRow(0, 2);
        k.KitchenRow(1, 3);
        k.KitchenRow(2, 3);
        k.OpenWithoutLevels();
        var m = k.Manager;
        Assert.Same(m.CheeseSpriteOntable[3], m.CheeseSpriteRendererOntable!.Sprite);
        Assert.Same(m.ServingPepperoniSprite[3], m.ServingPepperoniSpriteRenderer!.Sprite);
        Assert.Same(m.SauceSpoonSprite[3], m.SauceSpoonSpriteRenderer!.Sprite);
        Assert.Same(m.SquarePizzaBaseOnTableSprite[3], m.SquarePizzaBaseOnTableSpriteRenderer!.Sprite);
        Assert.Same(m.Grill[3], m.OvenWindow[3]!.Sprite);
        Assert.All(m.OvenForCoocking, o => Assert.True(o!.ActiveSelf));
        Assert.DoesNotContain(m.OvenWindowCoocking.Skip(1), w => w!.ActiveSelf);
        // Only the machine at the index of its own level is shown: the juice row is stored as 2
        // and the potato row as 3.
        Assert.Equal([false, false, true, false], m.JuiceMachine.Select(o => o!.ActiveSelf));
        Assert.Equal([false, false, false, true], m.PotatoMachine.Select(o => o!.ActiveSelf));
        // The cup's 3 cannot come from the juice machine's row, which holds 2, so the two levels
        // are kept apart.
        Assert.Equal((2, 3, 3), (m.drinkMachineUpgradeValue, m.potatoMachineUpgradeValue, m.waterCupUpgradeValue));
        // Every picture the levels pick exists, and each level's differs from the one below.
        foreach (var table in new[] { m.PizzaCoockedSquare, m.CheeseCoockedRound, m.PepperoniUnCoockedSquareOven, m.OninsCoockedRound, m.Grill, m.PotatoCoockedSprite, m.JuiceCupSprite, m.ServingCheeseSprite })
        {
            Assert.All(table, s => Assert.NotNull(s));
            Assert.Equal(4, table.Distinct().Count());
        }
    }
}
