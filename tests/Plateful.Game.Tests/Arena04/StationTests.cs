/*
 * Checks the Arena04 stations without customers: ingredient trays, base dispensers, the potato
 * machine with its wear and repair, and the juice glasses. Each test prepares upgrades, saved
 * values or gold through the helper's callback, which runs before the scene opens, then presses
 * scene objects and reads the resulting state. Timed behaviour is bracketed: game time is run to
 * just before the expected moment and then just past it. The wear of the potato machine lives in
 * three preference keys, which the tests either seed or read back.
 */
using Plateful.Game.Arenas.Arena04;
using Plateful.Game.Tests.State;
using Orders04 = Plateful.Game.Kitchen.LevelHandler.Orders04;

namespace Plateful.Game.Tests.Arena04;

public class StationTests
{
    /// <summary>
    /// Runs the callback before the scene loads, so the stations start up with the upgrades and
    /// saved values it sets. The caller owns the returned host and has to dispose it.
    /// </summary>
    private static Arena04Host Open(Action<Arena04Host>? setUp = null)
    {
        var k = new Arena04Host();
        setUp?.Invoke(k);
        k.OpenWithoutLevels();
        return k;
    }

    // Each tray puts its ingredient on the first plate that is shown, not baked and lacks it, whatever its shape or
    // whether it has its cheese base yet; the plate's dish follows its sorted ingredients.
    [Theory]
    [InlineData(true, new[] { "CheeseServing" }, new[] { 0 }, Orders04.PIZZACHEESE)]
    [InlineData(true, new[] { "SauceServingSpoon", "CheeseServing" }, new[] { 0, 1 }, Orders04.PIZZACHEESE_SAUCE)]
    [InlineData(true, new[] { "OnionsServing", "PepperoniServing", "CheeseServing", "OnionsServing" }, new[] { 0, 2, 5 }, Orders04.PIZZACHEESE_PEPPERONI_ONIONS)]
    [InlineData(true, new[] { "CapsicumServing", "OlivesServing", "CheeseServing", "SauceServingSpoon" }, new[] { 0, 1, 3, 4 }, Orders04.PIZZACHEESE_SAUCE_CAPSICUM_OLIVES)]
    [InlineData(false, new[] { "CheeseServing", "SauceServingSpoon", "PepperoniServing", "CapsicumServing", "OlivesServing", "OnionsServing" }, new[] { 0, 1, 2, 3, 4, 5 }, Orders04.ROUNDPIZZACHEESE_SAUCE_PEPPERONI_CAPSICUM_OLIVES_ONIONS)]
    [InlineData(true, new[] { "SauceServingSpoon", "OnionsServing" }, new[] { 1, 5 }, Orders04.NONE)]
    public void Trays_put_their_ingredient_on_the_plate_and_the_plate_names_its_dish(bool square, string[] trays, int[] ingredients, Orders04 dish)
    {
        using var k = Open(h => h.UnlockTo(29));
        if (square)
        {
            k.PressSquareBase();
        }
        else
        {
            k.PressRoundBase();
        }
        foreach (var t in trays)
        {
            k.PressTray(t);
        }
        var plate = k.Plate(square, 1);
        // The list is kept sorted and without repeats: onions, pepperoni, cheese and onions again
        // are pressed as 5, 2, 0, 5 and read back as 0, 2, 5.
        Assert.Equal(ingredients, plate.plateFoodItemsList);
        Assert.Equal(dish, plate.myType);
        // An ingredient's picture sits one child further than its id, so onions, id 5, are looked
        // up at child 6.
        Assert.All(ingredients, id => Assert.True(plate.Transform.GetChild(id + 1).SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_second_press_of_a_tray_goes_to_the_next_plate_and_with_none_free_does_nothing()
    {
        using var k = Open(h =>
        {
            h.UnlockTo(19);
            h.KitchenRow(3, 1);
        });
        // With no plate on the table yet this press must leave nothing behind; the two plates
        // shown next still need a cheese press each.
        k.PressTray("CheeseServing");
        k.PressSquareBase();
        k.PressRoundBase();
        // Three presses meet two plates: the first fills the square one, the second the round one,
        // and the third finds no plate lacking cheese, so both lists stay at a single 0.
        k.PressTray("CheeseServing");
        k.PressTray("CheeseServing");
        k.PressTray("CheeseServing");
        Assert.Equal([0], k.Plate(true, 1).plateFoodItemsList);
        Assert.Equal([0], k.Plate(false, 1).plateFoodItemsList);
        // A base dispenser with every open place filled only punches.
        k.PressSquareBase();
        Assert.False(k.Plate(true, 2).SceneObject.ActiveSelf);
    }

    // The potato machine fries for 14/8/7/4 s by its level; 0.15 s later every free open bowl place gets fries.
    [Theory]
    [InlineData(0, 14f, 1)]
    [InlineData(2, 7f, 2)]
    [InlineData(3, 4f, 3)]
    public void The_potato_machine_fills_every_open_bowl_after_its_run(int level, float run, int bowls)
    {
        using var k = Open(h => h.KitchenRow(1, level));
        var places = Enumerable.Range(1, 3).Select(n => k.Find("PotatoPlace-" + n)).ToArray();
        Assert.Equal(bowls, places.Count(p => p.ActiveSelf));
        k.Press("PatotoMachine");
        var machine = k.Find("PatotoMachine").GetComponent<OnClickEnabledArena04>()!;
        Assert.True(machine.startPotatoDispencer);
        k.Host.RunSeconds(run);
        // The run time alone is not enough, because the bowls fill 0.15 s after it. At level 2
        // they are still empty at 7 s and are checked again at 7.3 s.
        Assert.DoesNotContain(places, p => p.Transform.GetChild(0).SceneObject.ActiveSelf);
        k.Host.RunSeconds(0.3f);
        Assert.Equal(bowls, places.Count(p => p.Transform.GetChild(0).SceneObject.ActiveSelf));
        Assert.False(machine.startPotatoDispencer);
        // The first run sets the wear keys up, and every run counts.
        Assert.Equal(1, k.Engine.Prefs.GetInt("Level04MachineRepair", 0));
        // The target is drawn at random, so only its range can be checked.
        Assert.InRange(k.Engine.Prefs.GetInt("TargetForMachineBust04", 0), 20, 29);
        Assert.Equal(1, k.Engine.Prefs.GetInt("MachineUsedNum04", 0));
    }

    /// <summary>
    /// Wear is a count of runs compared with a target, both kept in preferences. A count equal to
    /// the target still works; the machine breaks once the count passes it, and only a paid repair
    /// sets the count back to zero.
    /// </summary>
    [Fact]
    public void A_worn_potato_machine_breaks_and_a_paid_repair_mends_it()
    {
        using var k = Open(h =>
        {
            h.KitchenRow(1, 3);
            h.Engine.Prefs.SetInt("Level04MachineRepair", 1);
            h.Engine.Prefs.SetInt("TargetForMachineBust04", 20);
            h.Engine.Prefs.SetInt("MachineUsedNum04", 20);
        });
        var machine = k.Find("PatotoMachine").GetComponent<OnClickEnabledArena04>()!;
        var button = k.Find("PatotoMachine/CorrectButton");
        // Long enough for a broken machine to show its repair button after opening, so a hidden
        // button here proves that 20 runs against a target of 20 is not yet broken.
        k.Host.RunSeconds(3f);
        Assert.False(button.ActiveSelf);
        // The 21st run wears it past its target.
        k.Press("PatotoMachine");
        // Covers the 4 s run of a level 3 machine and the 0.15 s before its bowls fill.
        k.Host.RunSeconds(4.5f);
        Assert.True(machine.IsBroken);
        Assert.True(button.ActiveSelf);
        Assert.True(machine.machineBlast!.ActiveSelf);
        // A broken machine ignores presses, so no new run starts.
        k.Press("PatotoMachine");
        Assert.False(machine.startPotatoDispencer);

        var gold = k.State.getCurrentGold();
        // The second press must not charge again: the gold below falls by one repair price, not
        // two.
        k.Press(button);
        k.Press(button);
        Assert.Equal(gold - OnClickEnabledArena04.RepairPrice, k.State.getCurrentGold());
        Assert.False(button.ActiveSelf);
        // The repair takes about 10 s: still broken at 9.5 s, mended by 10.2 s.
        k.Host.RunSeconds(9.5f);
        Assert.True(machine.IsBroken);
        k.Host.RunSeconds(0.7f);
        Assert.False(machine.IsBroken);
        Assert.False(machine.machineBlast.ActiveSelf);
        // The fallback of -1 tells a count that was reset to 0 from a key that is missing.
        Assert.Equal(0, k.Engine.Prefs.GetInt("MachineUsedNum04", -1));
        Assert.Equal(1, k.Counters.Count("setUseRepairMachine10Times"));
    }

    [Fact]
    public void A_broken_machine_shows_its_repair_offer_after_the_scene_opens_and_a_short_purse_buys_nothing()
    {
        using var k = Open(h =>
        {
            h.Engine.Prefs.SetInt("Level04MachineRepair", 1);
            h.Engine.Prefs.SetInt("TargetForMachineBust04", 20);
            // 25 runs against a target of 20 makes the machine broken from the moment the scene
            // opens, with no press needed.
            h.Engine.Prefs.SetInt("MachineUsedNum04", 25);
            h.State.setCurrentGold(150);
        });
        var button = k.Find("PatotoMachine/CorrectButton");
        k.Host.RunSeconds(2.6f);
        Assert.True(button.ActiveSelf);
        // The price is more than the 150 gold held, so the press takes nothing and leaves the
        // offer up for a later try.
        k.Press(button);
        Assert.Equal(150, k.State.getCurrentGold());
        Assert.True(button.ActiveSelf);
    }

    // A juice glass is full 16/8/8/6 s after it is shown, by the drink machine's level, in the drink cup's picture.
    [Theory]
    [InlineData(0, 16f)]
    [InlineData(1, 8f)]
    [InlineData(2, 8f)]
    [InlineData(3, 6f)]
    public void A_glass_fills_in_the_drink_machines_time(int level, float fill)
    {
        using var k = Open(h =>
        {
            h.KitchenRow(0, level);
            h.Food(0, 2);
        });
        var glass = k.Find("CupBlank-1").GetComponent<GlassScriptArena04>()!;
        var serving = glass.SceneObject.GetComponent<OnTriggerOtherObjectArena04>()!;
        // Shown again (as after a serve), the glass starts a new fill.
        glass.SceneObject.SetActive(false);
        glass.SceneObject.SetActive(true);
        Assert.Equal(fill, glass.GlassFillTimer);
        // The two waits bracket the fill: for 16 s the glass is checked at 15.7 s, still locked,
        // and at 16.1 s, ready to serve.
        k.Host.RunSeconds(fill - 0.3f);
        Assert.False(serving.CanMove);
        k.Host.RunSeconds(0.4f);
        Assert.True(serving.CanMove);
        // The picture follows the drink's food level, set to 2 above, and not the machine level
        // that decides the fill time.
        Assert.Same(k.Find("JuiceMachine").GetComponent<JuiceMachineHandlerScriptArena04>()!.waterCupFill[2], glass.myRenderer!.Sprite);
    }
}
