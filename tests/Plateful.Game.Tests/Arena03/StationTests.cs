/*
 * Checks the bakery's stations one at a time: rice and pots, plates and toppings, and the gulab
 * jamun frier. Kitchen starts a level with chosen upgrades, and each test presses a station and
 * steps the clock around its cooking, burning or frying time. Upgrade keys ending in 1, 2 and 3
 * set the frier, the pots and the table places. Boosters are set on the engine's ports once the
 * level runs, before the press that starts the batch they should affect.
 */
using Plateful.Game.Arenas.Arena03;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Arena03;

public class StationTests
{
    /// <summary>
    /// setUp runs after the unlocks and before Play, so the upgrades it makes are there when the
    /// stations are set up. Without one the pots, the frier and the table stay at level 0.
    /// </summary>
    private static Arena03Host Kitchen(Action<Arena03Host>? setUp = null, ConstraintType constraint = ConstraintType.None, int level = 14, params string[] orders)
    {
        var k = new Arena03Host();
        k.UnlockTo(13);
        setUp?.Invoke(k);
        k.Play(Arena03Host.Quiet(level, constraint, orders));
        return k;
    }

    // Biryani cooks in 9/7/5/3 s by the pots' kitchen level and burns 9 s after it is cooked; the cook check runs
    // every 15th frame, so a state shows within a quarter second.
    [Theory]
    [InlineData(0, 9f)]
    [InlineData(1, 7f)]
    [InlineData(2, 5f)]
    [InlineData(3, 3f)]
    public void Biryani_cooks_and_burns_by_the_pots_level(int level, float cook)
    {
        using var k = Kitchen(h => h.Upgrade(Arena03GameManager.KitchenKey + "2", level));
        k.Press("RiceDispenser");
        var pot = k.Pot(1);
        Assert.True(pot.SceneObject.ActiveSelf);
        Assert.Equal(cook, pot.perfectTimer);
        // For level 0 the checks fall at 8.7 s (raw), 9.3 s (cooked), 17.7 s (not burnt) and 18.3
        // s (burnt). The 0.3 s margins leave room for the check that runs every 15th frame.
        k.Host.RunSeconds(cook - 0.3f);
        Assert.False(pot.CanMove);
        k.Host.RunSeconds(0.6f);
        Assert.True(pot.CanMove);
        Assert.False(pot.Cap!.ActiveSelf);
        k.Host.RunSeconds(9f - 0.6f);
        Assert.False(pot.isBurnt);
        k.Host.RunSeconds(0.6f);
        Assert.True(pot.isBurnt);
        Assert.True(pot.BurnSmoke!.ActiveSelf);
    }

    [Fact]
    public void The_rice_fills_the_working_pots_in_order_and_no_more()
    {
        // Pot level 1 opens two pots, so a third press finds no place.
        using var k = Kitchen(h => h.Upgrade(Arena03GameManager.KitchenKey + "2", 1));
        k.Press("RiceDispenser");
        k.Press("RiceDispenser");
        Assert.True(k.Pot(1).SceneObject.ActiveSelf && k.Pot(2).SceneObject.ActiveSelf);
        k.Press("RiceDispenser");
        Assert.False(k.Pot(3).SceneObject.ActiveSelf);
        // Pot-3 is the holder and k.Pot(3) the batch inside it. The holder being inactive is what
        // marks the place as not opened.
        Assert.False(k.Find("Pot-3").ActiveSelf);
    }

    [Fact]
    public void Cooked_biryani_goes_onto_the_first_free_plate_and_frees_its_pot_but_stays_when_every_plate_has_biryani()
    {
        using var k = Kitchen(h => h.Upgrade(Arena03GameManager.KitchenKey + "2", 1));
        k.Press("RiceDispenser");
        k.Press("RiceDispenser");
        // At pot level 1 a batch cooks in 7 s and burns at 16 s, so at 9.5 s both are cooked and
        // neither is burnt.
        k.Host.RunSeconds(9.5f);
        k.Press(k.Pot(1).SceneObject);
        Assert.False(k.Pot(1).SceneObject.ActiveSelf);
        Assert.Equal(LevelHandler.Orders03.BIRYANI, k.Plate(1).myType);
        // One place is open at table level 0: the second batch has nowhere to go.
        k.Press(k.Pot(2).SceneObject);
        Assert.True(k.Pot(2).SceneObject.ActiveSelf);
        // The refused batch keeps CanMove, so it can be pressed again once a plate is free.
        Assert.True(k.Pot(2).CanMove);
    }

    [Fact]
    public void With_instant_cook_biryani_is_cooked_at_once_and_with_burn_proof_it_never_burns()
    {
        using var k = Kitchen();
        // Both boosters must be in place before the rice is pressed, because the batch is already
        // cooked when that press returns.
        k.Engine.Ports.Set<IPreLevelBoosters>(new FakeBoosters { IsInstaCook = true, IsBurnProof = true });
        k.Press("RiceDispenser");
        var pot = k.Pot(1);
        Assert.True(pot.CanMove);
        Assert.False(pot.Timer!.ActiveSelf);
        // Far beyond the 9 s after which a cooked batch would otherwise burn.
        k.Host.RunSeconds(30f);
        Assert.False(pot.isBurnt);
        // White is the renderer's untinted colour, so the food shows no burnt look either.
        Assert.Equal(Color.White, pot.myRenderer!.Color);
    }

    [Fact]
    public void Pausing_holds_a_batch_where_it_is()
    {
        using var k = Kitchen();
        k.Press("RiceDispenser");
        var pot = k.Pot(1);
        k.Host.RunSeconds(8f);
        k.Customers.IsGamePaused = true;
        // The host's clock keeps running here; the paused flag alone holds the batch. It has
        // cooked 8 of its 9 s, and would be done if these 5 s counted.
        k.Host.RunSeconds(5f);
        Assert.False(pot.CanMove);
        k.Customers.IsGamePaused = false;
        // 8 + 1.3 = 9.3 s of unpaused cooking, just past the 9 s needed.
        k.Host.RunSeconds(1.3f);
        Assert.True(pot.CanMove);
    }

    [Fact]
    public void A_burnt_batch_pressed_goes_in_the_bin_and_the_first_burn_of_a_life_shows_and_clears_its_hint()
    {
        using var k = new Arena03Host();
        // The host is built by hand because the hint must be marked as not yet seen before the
        // level starts.
        k.Engine.Prefs.SetInt(BiryaniScriptArena03.BurnHintKey, 0);
        k.Play(Arena03Host.Quiet(14));
        k.Press("RiceDispenser");
        k.Host.RunSeconds(18.5f);
        var pot = k.Pot(1);
        Assert.True(pot.isBurnt);
        var hint = k.Tutorial.BurnFoodObj!;
        Assert.True(hint.ActiveSelf);
        Assert.True(hint.Transform.Find("Masks")!.Find("Mask_1")!.SceneObject.ActiveSelf);
        k.Press(pot.SceneObject);
        // One press does three things: it empties the pot, hides the hint and stores the hint as
        // seen.
        Assert.False(pot.SceneObject.ActiveSelf);
        Assert.False(hint.ActiveSelf);
        Assert.Equal(1, k.Engine.Prefs.GetInt(BiryaniScriptArena03.BurnHintKey, 0));
        var bin = k.Find("Dustbin").GetComponent<Animator>()!;
        // The bin's eat flag comes on once the thrown food has had time to arrive, and is off
        // again 1.6 s after the press.
        k.Host.RunSeconds(0.6f);
        Assert.True(bin.GetBool("eat"));
        k.Host.RunSeconds(1f);
        Assert.False(bin.GetBool("eat"));
        // A later burn shows no hint.
        k.Press("RiceDispenser");
        // The emptied pot takes a new batch, which needs the full 18 s to burn. The stored key now
        // keeps the hint hidden.
        k.Host.RunSeconds(18.5f);
        Assert.True(k.Pot(1).isBurnt);
        Assert.False(hint.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_burn_fails_a_burn_constraint_level_unless_its_target_is_reached(bool targetReached, bool fails)
    {
        // Under this constraint the burn itself fails the level; nothing is thrown away here.
        using var k = Kitchen(constraint: ConstraintType.Burn);
        if (targetReached)
        {
            k.Level.UpdateTarget(TargetType.Coins, 9999, null);
        }
        k.Press("RiceDispenser");
        k.Host.RunSeconds(19f);
        Assert.True(k.Pot(1).isBurnt);
        // The failure is not immediate, so the outcome is read 3 s later.
        k.Host.RunSeconds(3f);
        Assert.Equal(fails, k.Customers.IsGameOver);
    }

    // The gulab jamun machine fries for 11/8/6/4 s by its level, plus two short waits, then fills every free bowl
    // the level opens (1, 1, 2, 3); presses while it fries are ignored.
    [Theory]
    [InlineData(0, 11f, 1)]
    [InlineData(1, 8f, 1)]
    [InlineData(2, 6f, 2)]
    [InlineData(3, 4f, 3)]
    public void The_frier_fills_its_open_bowls_after_its_batch_time(int level, float batch, int bowls)
    {
        using var k = Kitchen(h => h.Upgrade(Arena03GameManager.KitchenKey + "1", level));
        Assert.True(k.Find("GulabJamunFrier").ActiveSelf);
        var frier = k.Frier;
        k.Press(frier.SceneObject);
        Assert.True(frier.startCornDispencer);
        Assert.True(k.Find("GulabJamunFrier/Frier/WithGulabJamun").ActiveSelf);
        // For level 0 this press comes at 11.2 s, while the batch still fries. If it restarted the
        // batch, the bowls would still be empty at 11.4 s.
        k.Host.RunSeconds(batch + 0.2f);
        k.Press(frier.SceneObject);
        Assert.False(k.Jamun(1).SceneObject.ActiveSelf);
        k.Host.RunSeconds(0.2f);
        // Counting with ActiveInHierarchy leaves out bowls whose parent is closed at this level,
        // so the count matches the open bowls.
        var filled = Enumerable.Range(1, 3).Count(n => k.Jamun(n).SceneObject.ActiveInHierarchy);
        Assert.Equal(bowls, filled);
        // The flag drops as the bowls fill, which lets the next press start a batch.
        Assert.False(frier.startCornDispencer);
        Assert.False(k.Find("GulabJamunFrier/Frier/WithGulabJamun").ActiveSelf);
        Assert.Equal(batch, frier.cornDispencerTime);
    }

    [Fact]
    public void With_instant_cook_the_frier_fills_its_bowls_within_a_third_of_a_second_and_never_shows_the_frying_pan()
    {
        using var k = Kitchen();
        k.Engine.Ports.Set<IPreLevelBoosters>(new FakeBoosters { IsInstaCook = true });
        k.Press(k.Frier.SceneObject);
        // Checked right after the press, because the pan must not appear even briefly.
        Assert.False(k.Find("GulabJamunFrier/Frier/WithGulabJamun").ActiveSelf);
        k.Host.RunSeconds(0.35f);
        Assert.True(k.Jamun(1).SceneObject.ActiveSelf);
    }

    // Toppings go onto the first plate that takes them, in any order; the plate is the dish that lists exactly
    // its ingredients, and chicken and eggs never share a plate.
    [Theory]
    [InlineData("B", LevelHandler.Orders03.BIRYANI)]
    [InlineData("R", LevelHandler.Orders03.NONE)]
    [InlineData("RB", LevelHandler.Orders03.BIRYANI_RAITA)]
    [InlineData("BR", LevelHandler.Orders03.BIRYANI_RAITA)]
    [InlineData("CB", LevelHandler.Orders03.BIRYANI)]
    [InlineData("BC", LevelHandler.Orders03.BIRYANI_CHICKEN)]
    [InlineData("BE", LevelHandler.Orders03.BIRYANI_EGGS)]
    [InlineData("BEC", LevelHandler.Orders03.BIRYANI_EGGS)]
    [InlineData("BCRR", LevelHandler.Orders03.BIRYANI_RAITA_CHICKEN)]
    [InlineData("RBE", LevelHandler.Orders03.BIRYANI_RAITA_EGGS)]
    [InlineData("ERB", LevelHandler.Orders03.BIRYANI_RAITA)]
    public void Toppings_in_any_order_make_the_dish_of_exactly_their_ingredients(string presses, LevelHandler.Orders03 dish)
    {
        // The table is at level 0, so one plate receives everything. In "CB" the chicken is
        // pressed before there is biryani and is lost, leaving plain biryani; in "BEC" the eggs
        // are there first and the chicken is refused.
        using var k = Kitchen();
        foreach (var p in presses)
        {
            switch (p)
            {
                case 'B':
                    // Cooked at once, the batch can go from pot to plate without running the
                    // clock.
                    k.Engine.Ports.Set<IPreLevelBoosters>(new FakeBoosters { IsInstaCook = true });
                    k.Press("RiceDispenser");
                    k.Press(k.Pot(1).SceneObject);
                    break;
                case 'R': k.Press("RaitaBelowTable/Raita"); break;
                case 'C': k.Press("ChickenBelowTable/Chicken"); break;
                case 'E': k.Press("EggsBelowTable/Eggs"); break;
            }
        }
        var plate = k.Plate(1);
        Assert.Equal(dish, plate.myType);
        // The list is kept sorted and free of duplicates: "BCRR" gives [0, 1, 2] although raita
        // was pressed last, and twice.
        Assert.Equal(plate.plateFoodItemsList.Distinct().Order(), plate.plateFoodItemsList);
        // Each ingredient on the plate shows, and nothing else does.
        for (var id = 0; id < 4; id++)
        {
            // The plate's first four children are in ingredient id order, so the id doubles as the
            // child index.
            Assert.Equal(plate.plateFoodItemsList.Contains(id), plate.Transform.GetChild(id).SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void Raita_goes_onto_the_first_plate_without_it_and_toppings_skip_plates_that_cannot_take_them()
    {
        // Table level 1 opens two plates, one for each of the first two raita presses.
        using var k = Kitchen(h => h.Upgrade(Arena03GameManager.KitchenKey + "3", 1));
        k.Press("RaitaBelowTable/Raita");
        k.Press("RaitaBelowTable/Raita");
        Assert.True(k.Plate(1).RaitaBool && k.Plate(2).RaitaBool);
        k.Press("RaitaBelowTable/Raita");
        // The third press found both plates with raita and added no second entry.
        Assert.Equal([1], k.Plate(1).plateFoodItemsList);
        // No biryani anywhere: chicken has nowhere to go.
        k.Press("ChickenBelowTable/Chicken");
        // Raita may wait on a plate without biryani, but chicken may not.
        Assert.False(k.Plate(1).ChickenBool || k.Plate(2).ChickenBool);
    }
}
