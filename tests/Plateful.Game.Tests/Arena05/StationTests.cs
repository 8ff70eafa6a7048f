/*
 * Checks the parlour's stations against the clock: scoops in their pans, the camel milk machine,
 * tea cups, the bin and the automatic machine. A test sets upgrade rows or saved values, opens the
 * kitchen, presses or drags like a player, and then runs simulated time to just before and just
 * after the moment in question. Recorded counter calls show which actions were counted. The bin
 * tests read the worth it displays, while gold is really spent in the repair test.
 */
using Plateful.Game.Arenas.Arena05;
using Plateful.Game.Tests.State;
using Plateful.Game.Tests.ArenaKitchens;
using Orders05 = Plateful.Game.Kitchen.LevelHandler.Orders05;

namespace Plateful.Game.Tests.Arena05;

public class StationTests
{
    // Checks run every 15th frame (a quarter second at 60 frames a second), so a time is met within that.
    private const float Check = 0.26f;

    /// <summary>
    /// The kitchen level shortens the setting time, but the gap from ready to spoilt is 8 s in
    /// every case: 11 to 19, 10 to 18, 7 to 15 and 4 to 12.
    /// </summary>
    [Theory]
    [InlineData(0, 11f, 19f)]
    [InlineData(1, 10f, 18f)]
    [InlineData(2, 7f, 15f)]
    [InlineData(3, 4f, 12f)]
    public void A_cherry_scoop_sets_and_spoils_by_its_pans_kitchen_level(int level, float ready, float spoilt)
    {
        using var k = new Arena05Host();
        k.UnlockTo(6);
        k.KitchenRow(4, level);
        k.Open();
        k.Press("CherryIceCreamOnTable");
        var scoop = k.PanScoop("Cherry", 1);
        Assert.True(scoop.SceneObject.ActiveSelf);
        Assert.Equal(["setTotalIceUsed"], k.Counters.Calls);
        // The pan's sound plays at full volume for the first 2 s, then at half.
        Assert.Equal(1f, scoop.audioforPan!.Volume);

        // At level 0 the checks fall at 10.9 s (not ready) and 11.26 s (ready), then at 18.9 s
        // (still good) and 19.26 s (spoilt). The extra 0.26 s leaves room for the next periodic
        // check, so a tighter margin could fail without any change in the game.
        k.Host.RunSeconds(ready - 0.1f);
        Assert.False(scoop.canMove);
        Assert.Equal(0.5f, scoop.audioforPan.Volume);
        k.Host.RunSeconds(0.1f + Check);
        Assert.True(scoop.canMove);
        Assert.Same(k.Manager.capOpen, scoop.capRenderer!.Sprite);

        k.Host.RunSeconds(spoilt - ready - 0.1f - Check);
        Assert.False(scoop.isBurnt);
        k.Host.RunSeconds(0.1f + Check);
        Assert.True(scoop.isBurnt);
        Assert.Contains("setBurn100dishes", k.Counters.Calls);

        // A spoilt scoop is refused by plates but still goes into the bin.
        k.DragOnto(scoop.SceneObject, k.Find("dustbin_main"));
        // The bin's acceptance is read from check, which is 2 here, and the pan is free again once
        // the scoop is hidden.
        Assert.Equal(2, scoop.check);
        Assert.False(scoop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_caramel_scoop_never_spoils_before_the_ice_cream_tutorial_is_done()
    {
        using var k = new Arena05Host(tutorialDone: false);
        // Level 3 shows no tutorial steps, yet the unfinished tutorial still keeps the scoop good.
        // The 25 s run well past the 19 s at which the slowest cherry scoop spoils.
        k.Open(levelId: 3);
        k.Press("CaramelIceCreamOnTable");
        var scoop = k.PanScoop("Caramel", 1);
        k.Host.RunSeconds(25f);
        Assert.True(scoop.canMove);
        Assert.False(scoop.isBurnt);
        Assert.Equal(["setTotalIceUsed", "setCaramelCreamUsed"], k.Counters.Calls);
    }

    [Fact]
    public void A_tub_with_all_its_pans_full_does_nothing()
    {
        using var k = new Arena05Host();
        // Level 1 opens two pans, so the third press finds no room: pan 3 stays closed and the
        // counter stays at 2, because a press without effect is not counted.
        k.KitchenRow(1, 1);
        k.Open();
        k.Press("CaramelIceCreamOnTable");
        k.Press("CaramelIceCreamOnTable");
        k.Press("CaramelIceCreamOnTable");
        Assert.True(k.PanScoop("Caramel", 2).SceneObject.ActiveSelf);
        Assert.False(k.Find("ChillerBurners/CaramelPan-3").ActiveSelf);
        Assert.Equal(2, k.Counters.Calls.Count(c => c == "setTotalIceUsed"));
    }

    [Fact]
    public void The_camel_milk_machine_breaks_after_its_target_and_a_200_gold_repair_mends_it_10_s_later()
    {
        using var k = new Arena05Host();
        k.UnlockTo(23);
        k.KitchenRow(6, 2);
        k.Open();
        var machine = k.Get<OnClickEnabledArena05>("CamelMilkMachineObject/CamelMilkDispencer");
        var cup1 = k.Find("CamelMilkMachineObject/CamelCupPlace-1/CamelMilkCup");
        var cup2 = k.Find("CamelMilkMachineObject/CamelCupPlace-2/CamelMilkCup");
        var cup3 = k.Find("CamelMilkMachineObject/CamelCupPlace-3/CamelMilkCup");
        // The machine's top: its middle is under the repair button while that shows.
        var top = k.Screen(machine.Transform.Position + new System.Numerics.Vector3(0f, 0.5f, 0f));

        // The first batch ever at level 2 (7 s): two cup places, a fresh target from 20 to 29 and one batch counted.
        k.Host.PressAt(top);
        // The batch is pinned between 7.1 and 7.2 s after the press, a little past the nominal 7
        // s.
        k.Host.RunSeconds(7.1f);
        Assert.False(cup1.ActiveSelf);
        k.Host.RunSeconds(0.1f);
        Assert.True(cup1.ActiveSelf && cup2.ActiveSelf);
        Assert.False(cup3.ActiveSelf);
        Assert.Equal(1, k.Engine.Prefs.GetInt(OnClickEnabledArena05.UsedKey, 0));
        // The target can differ from run to run, so a range is checked here and a fixed value is
        // written before the breaking batch.
        Assert.InRange(k.Engine.Prefs.GetInt(OnClickEnabledArena05.TargetKey, 0), 20, 29);

        // With target 20 and 20 batches done, the next batch breaks it.
        k.Engine.Prefs.SetInt(OnClickEnabledArena05.TargetKey, 20);
        k.Engine.Prefs.SetInt(OnClickEnabledArena05.UsedKey, 20);
        // The cup is taken away first, so that seeing it again proves the batch was made; left in
        // place, it would pass the check without one.
        cup1.SetActive(false);
        k.Host.PressAt(top);
        k.Host.RunSeconds(7.3f);
        // The batch that breaks the machine still delivers its cup.
        Assert.True(cup1.ActiveSelf);
        Assert.True(machine.CorrectButton!.ActiveSelf);
        Assert.True(machine.machineBlast!.ActiveSelf);
        // An empty cup place rules out a full table as the reason why the next press starts
        // nothing.
        cup1.SetActive(false);
        k.Host.PressAt(top);
        Assert.False(machine.startCamelMilkDispencer);

        // 199 gold: the message shows for 3 s and nothing is paid.
        k.State.setCurrentGold(199);
        k.Press("CamelMilkMachineObject/CamelMilkDispencer/RepairButton");
        Assert.True(machine.CorrectButtonText!.ActiveSelf);
        k.Host.RunSeconds(3.1f);
        Assert.False(machine.CorrectButtonText.ActiveSelf);
        Assert.Equal(199, k.State.getCurrentGold());
        // The button stays after a refused payment, so the repair can be tried again once there is
        // enough gold.
        Assert.True(machine.CorrectButton.ActiveSelf);

        // 200 gold: paid at once, still broken for 10 s, then mended and counted.
        k.State.setCurrentGold(200);
        k.Press("CamelMilkMachineObject/CamelMilkDispencer/RepairButton");
        Assert.Equal(0, k.State.getCurrentGold());
        Assert.False(machine.CorrectButton.ActiveSelf);
        // The two checks fall 9.8 s and 10.1 s after the payment. The gold and the button go at
        // once, but the machine refuses presses until the 10 s are over.
        k.Host.RunSeconds(9.8f);
        k.Host.PressAt(top);
        Assert.False(machine.startCamelMilkDispencer);
        k.Host.RunSeconds(0.3f);
        Assert.False(machine.machineBlast.ActiveSelf);
        Assert.Contains("setUseRepairMachine10Times", k.Counters.Calls);
        // The default of -1 separates a count that was written back to 0 from a key that is
        // missing.
        Assert.Equal(0, k.Engine.Prefs.GetInt(OnClickEnabledArena05.UsedKey, -1));
        k.Host.PressAt(top);
        Assert.True(machine.startCamelMilkDispencer);
    }

    [Fact]
    public void A_machine_broken_when_the_kitchen_opens_shows_its_repair_button_after_2_5_s()
    {
        using var k = new Arena05Host();
        k.UnlockTo(23);
        // The saved state has to be in place before Open, since the test is about what the machine
        // makes of it at the start. With 21 batches against a target of 20, it is one past its
        // target and therefore broken.
        k.Engine.Prefs.SetInt(OnClickEnabledArena05.SetUpKey, 1);
        k.Engine.Prefs.SetInt(OnClickEnabledArena05.TargetKey, 20);
        k.Engine.Prefs.SetInt(OnClickEnabledArena05.UsedKey, 21);
        k.Open();
        var machine = k.Get<OnClickEnabledArena05>("CamelMilkMachineObject/CamelMilkDispencer");
        // The wait ends as soon as the button shows and allows at most 3 s after Open has
        // returned.
        Assert.True(k.Host.RunUntil(() => machine.CorrectButton!.ActiveSelf, 3f));
        k.Press("CamelMilkMachineObject/CamelMilkDispencer");
        Assert.False(machine.startCamelMilkDispencer);
    }

    /// <summary>
    /// The times do not fall steadily with the level: level 2 takes 9 s, longer than the 7 s of
    /// level 1. Each row stands for itself and should not be worked out from its neighbours.
    /// </summary>
    [Theory]
    [InlineData(0, 14f)]
    [InlineData(1, 7f)]
    [InlineData(2, 9f)]
    [InlineData(3, 5f)]
    public void An_ice_tea_cup_fills_in_its_machine_levels_time(int level, float seconds)
    {
        using var k = new Arena05Host();
        k.KitchenRow(0, level);
        k.Open();
        var cup = k.Get<OnTriggerOtherObjectArena05>("IceTeaCup-1/CupBlank");
        var glass = cup.drinkScript!;
        var machine = k.Get<JuiceMachineHandlerScriptArena05>("IceTeaMachine");
        Assert.True(k.Host.RunUntil(() => cup.canMove, seconds), "the first cup did not fill");
        Assert.Equal(seconds, machine.GlassFillTimer);

        // Used, the cup is away for 0.25 s, then fills again in the level's time with a fresh pour on the machine.
        glass.refreshGlass();
        // Of these 0.3 s the cup is away for 0.25 and fills for 0.05. The next checks then fall
        // 0.15 s before and 0.1 s after the full time: at level 0, 13.85 s and 14.1 s.
        k.Host.RunSeconds(0.3f);
        Assert.True(cup.SceneObject.ActiveSelf);
        Assert.True(machine.IsPouring);
        k.Host.RunSeconds(seconds - 0.2f);
        Assert.False(cup.canMove);
        k.Host.RunSeconds(0.25f);
        Assert.True(cup.canMove);
        // The kitchen level changes the speed but not the look: with no food row raised, the full
        // cup has the first sprite at every level tested.
        Assert.Same(machine.waterCupFill[0], cup.GetComponent<Plateful.Platform.SpriteRenderer>()!.Sprite);
    }

    /// <summary>
    /// An empty plate shows -1, and two toppings at level 2 bring it to -3, so the pair adds 2. The
    /// same cherry dessert goes from 8 to 11 when cherry reaches level 1 and the toppings level 3.
    /// </summary>
    [Theory]
    [InlineData(Orders05.CHERRY_CHOCOLATECANDY_SYRUB, new[] { 1, 3, 4 }, 0, 0, "-8")]
    [InlineData(Orders05.CHERRY_CHOCOLATECANDY_SYRUB, new[] { 1, 3, 4 }, 1, 3, "-11")]
    [InlineData(Orders05.NONE, new int[0], 0, 0, "-1")]
    [InlineData(Orders05.NONE, new[] { 4, 5 }, 0, 2, "-3")]
    [InlineData(Orders05.ICETEA, new int[0], 0, 0, "-3")]
    [InlineData(Orders05.CAMELMILK, new int[0], 0, 0, "-3")]
    public void The_bin_shows_what_a_thrown_plate_or_cup_was_worth_and_takes_no_gold(Orders05 order, int[] ids, int cherryLevel, int toppingLevel, string shown)
    {
        using var k = new Arena05Host();
        k.Food(5, cherryLevel);
        foreach (var row in new[] { 2, 3, 4, 6 })
        {
            k.Food(row, toppingLevel);
        }
        k.Open();
        k.Bin.PlayDustbinAnimation();
        k.Bin.CurrentGoldLossByOrder(order, ids.ToList());
        k.Host.RunSeconds(0.1f);
        Assert.True(k.Bin.dustBin!.ActiveSelf);
        Assert.Equal(shown, k.Bin.dustBinText!.Text);
        // The amount is display only: the player's gold still stands at 500 after the throw.
        Assert.Equal(500, k.State.getCurrentGold());
        k.Host.RunSeconds(2f);
        Assert.False(k.Bin.dustBin.ActiveSelf);
    }

    [Theory]
    [InlineData(2, "-3", "-4")]
    [InlineData(3, "-1", "-2")]
    public void Thrown_cups_and_toppings_are_worth_more_from_their_levels(int level, string cupBefore, string cupAfter)
    {
        using var k = new Arena05Host();
        k.Open();
        // Cups step up at level 2, toppings at level 3: the same throw before and after the level.
        var name = level == 2 ? "CupBlank" : "candySeving";
        var row = level == 2 ? 0 : 4;
        k.Bin.PlayDustbinAnimation();
        k.Bin.currentGoldLossByItemName(name);
        k.Host.RunSeconds(0.1f);
        Assert.Equal(cupBefore, k.Bin.dustBinText!.Text);
        k.Food(row, level);
        // A second throw half a second later replaces the first display with its own value.
        k.Host.RunSeconds(0.4f);
        // The second throw comes 0.5 s after the first. At 1.8 s after it the display is still up,
        // although the first throw is 2.3 s old and would have been cleared by then; at 2.1 s it
        // is gone. A new throw therefore has to restart the hiding time.
        k.Bin.PlayDustbinAnimation();
        k.Bin.currentGoldLossByItemName(name);
        k.Host.RunSeconds(1.8f);
        Assert.Equal(cupAfter, k.Bin.dustBinText.Text);
        Assert.True(k.Bin.dustBin!.ActiveSelf);
        k.Host.RunSeconds(0.3f);
        Assert.False(k.Bin.dustBin.ActiveSelf);
    }

    [Fact]
    public void Chocolate_candy_dropped_in_the_bin_shows_its_worth_and_flies_home()
    {
        using var k = new Arena05Host();
        k.Open();
        var candy = k.Get<ExtraFoodScriptArena05>("candySeving");
        // Read before the drag, because the last check wants the piece back at exactly this
        // position.
        var home = candy.Transform.Position;
        k.DragOnto(candy.SceneObject, k.Find("dustbin_main"));
        Assert.Equal(2, candy.check);
        k.Host.RunSeconds(0.5f);
        Assert.Equal("-1", k.Bin.dustBinText!.Text);
        Assert.Equal(home, candy.Transform.Position);
    }

    [Fact]
    public void The_automatic_machine_shows_its_scoops_at_6_5_s_and_makes_each_again_in_its_own_time()
    {
        using var k = new Arena05Host();
        // Must be set before Open: the hidden burners and tub show that the choice between manual
        // and automatic stations is made while the kitchen opens.
        k.State.SetCurrentAutoMaticMachineBool(5, true);
        k.Open();
        Assert.False(k.Find("ChillerBurners").ActiveSelf);
        Assert.False(k.Find("CaramelIceCreamOnTable").ActiveSelf);
        var machine = AutomaticMachineScriptArena05.instance!;
        var caramel = machine.CaramelIceCream!;
        var dates = machine.DatesIceCream!;
        Assert.True(k.Host.RunUntil(() => caramel.ActiveSelf, 7f));
        // Measured from the opening, since Open itself uses up part of the 6.5 s; the time spent
        // in the wait above would come out too short.
        Assert.InRange(k.SinceOpened, 6.4f, 6.7f);
        Assert.True(dates.ActiveSelf && machine.CherryIceCream!.ActiveSelf);

        // An automatic scoop is ready at once and never spoils.
        var scoop = caramel.GetComponent<IceCreamScriptArena05>()!;
        k.Host.RunSeconds(8f);
        Assert.True(scoop.canMove);
        Assert.False(scoop.isBurnt);

        var plate = k.NewPlate();
        // One scoop goes onto a plate and the other into the bin, and both ways of using it start
        // a new one. Caramel is back between 3.3 and 3.7 s of the time run below, dates only
        // between 3.7 and 4.7 s, so the two timers are separate.
        k.DragOnto(caramel, plate.SceneObject);
        k.DragOnto(dates, k.Find("dustbin_main"));
        Assert.False(caramel.ActiveSelf || dates.ActiveSelf);
        k.Host.RunSeconds(3.3f);
        Assert.False(caramel.ActiveSelf);
        k.Host.RunSeconds(0.4f);
        Assert.True(caramel.ActiveSelf);
        Assert.False(dates.ActiveSelf);
        k.Host.RunSeconds(1f);
        Assert.True(dates.ActiveSelf);
        KitchenLeaving.LeaveQuietly(k.Host);
    }
}
