/*
 * Checks the kitchen's stations one by one: pans and their burn warning, plates and toppings,
 * warmers, and the corn machine with its breakdown and repair. Most tests open a quiet level 5
 * through the Kitchen helper, which applies upgrades and stored values before play starts, then
 * press objects and run the headless clock to just before and just after an expected moment.
 * Boosters are set through a port once the kitchen is open. RepairStoreTests adds a small popup
 * shell of its own, because a repair the player can't pay for behaves differently when a store
 * exists.
 */
using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.State;
using Plateful.Game.Shell;
using Plateful.Platform;
using Orders01 = Plateful.Game.Kitchen.LevelHandler.Orders01;

namespace Plateful.Game.Tests.Arena01;

public class StationTests
{
    /// <summary>
    /// Level 4 is unlocked because that opens the chicken side. The setUp action runs after this
    /// unlock and before Play, so it can unlock further, and its upgrades and stored values are in
    /// place when the kitchen opens.
    /// </summary>
    private static Arena01Host Kitchen(Action<Arena01Host>? setUp = null, ConstraintType constraint = ConstraintType.None, params string[] orders)
    {
        var k = new Arena01Host();
        k.UnlockTo(4);
        setUp?.Invoke(k);
        k.Play(Arena01Host.Quiet(5, constraint, orders));
        return k;
    }

    // Pan items cook in 9/7/5/3 s by their pan's kitchen level and burn 9 s after that; the cook check runs every
    // 15th frame, so a state shows within a quarter second.
    // A player who buys egg pans sees eggs cook faster, and chicken pans chicken: each pan follows its own row.
    [Theory]
    [InlineData("1-KitchenUpgrades-1", "Egg Frying Pan", 3f, 9f)]
    [InlineData("1-KitchenUpgrades-2", "Chicken Frying Pan", 9f, 3f)]
    public void Each_pan_upgrade_speeds_up_only_its_own_item(string key, string itemName, float omelette, float chicken)
    {
        using var k = Kitchen(h => h.Upgrade(key, 3));
        // Takes the digits after the last dash. The upgrade data numbers its rows one higher than
        // the status keys do: "1-KitchenUpgrades-2" gives row 2, and number "3" is the Chicken
        // Frying Pan.
        var row = int.Parse(key[(key.LastIndexOf('-') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        var number = (row + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(itemName, DataHandler.Instance!.GetUpgrade("1", "KitchenUpgrades", number).itemName);
        k.Press("EggDispenser");
        k.Press("ChickenOnTableObj/ChickenDispenser");
        // The pan at level 3 cooks in 3 s while the other keeps the 9 s of level 0, so a mixed-up
        // row would fail one of the two cases.
        Assert.Equal((omelette, chicken), (k.Pan(true, 1).perfectTimer, k.Pan(false, 1).perfectTimer));
    }

    [Theory]
    [InlineData(true, 0, 9f)]
    [InlineData(true, 1, 7f)]
    [InlineData(true, 2, 5f)]
    [InlineData(true, 3, 3f)]
    [InlineData(false, 0, 9f)]
    [InlineData(false, 3, 3f)]
    public void PanItemsCookAndBurnByTheirPansLevel(bool omelette, int level, float cook)
    {
        // The key comes from the item script itself, so this test covers times only; that each key
        // belongs to the right pan is checked by the test above.
        using var k = Kitchen(h => h.Upgrade(OmeletteChickenArena01script.KitchenUpgradeKey(omelette), level));
        k.Press(omelette ? "EggDispenser" : "ChickenOnTableObj/ChickenDispenser");
        var item = k.Pan(omelette, 1);
        Assert.True(item.SceneObject.ActiveSelf);
        Assert.Equal(cook, item.perfectTimer);
        // The clock stops 0.3 s on either side of each change, which leaves room for the cook
        // check that doesn't run on each frame. For a 9 s pan the stops are 8.7 and 9.3 s around
        // cooking, then 17.7 and 18.3 s around burning.
        k.Host.RunSeconds(cook - 0.3f);
        Assert.False(item.canMove);
        k.Host.RunSeconds(0.6f);
        Assert.True(item.canMove);
        // First throws when the sprite is none of the cooked pictures, so the lookup is the real
        // check here.
        Assert.Same(k.Manager.OmeletteCoocked.Concat(k.Manager.ChickenCoocked).First(s => s == item.myRenderer!.Sprite), item.myRenderer!.Sprite);
        k.Host.RunSeconds(9f - 0.6f);
        Assert.False(item.isBurnt);
        // About to burn it warns with a halo behind it and keeps its own colours.
        var glow = item.Transform.Find("BurnGlow")!.SceneObject;
        Assert.True(glow.ActiveSelf);
        Assert.True(glow.GetComponent<SpriteRenderer>()!.Color.A > 0f);
        Assert.Equal(Color.White, item.myRenderer.Color);
        k.Host.RunSeconds(0.6f);
        Assert.True(item.isBurnt);
        // Once the item is burnt there is nothing left to warn of, so both gauge and halo must be
        // gone.
        Assert.False(item.Timer!.ActiveSelf);
        Assert.False(glow.ActiveSelf);
    }

    // Ready is a stage of its own: a cooked item shows the green ready gauge with no halo, and only in the last third
    // of its burn window does the gauge turn red and the halo start.
    [Fact]
    public void A_cooked_item_reads_ready_first_and_warns_only_near_its_burn()
    {
        using var k = Kitchen();
        k.Press("EggDispenser");
        var item = k.Pan(true, 1);
        k.Host.RunSeconds(9.5f); // cooked at 9 s, burns at 18 s
        Assert.True(item.canMove);
        // Half a second into the burn window the gauge says ready, and neither the warning flag
        // nor the halo is on.
        Assert.Equal(("a01_gauge_ready_fg", false, false), (item.TimerFg!.Sprite!.Name, item.InBurnWarning, Glowing(item)));
        k.Host.RunSeconds(4f); // 4.5 s of 9 left
        Assert.Equal(("a01_gauge_ready_fg", false, false), (item.TimerFg!.Sprite!.Name, item.InBurnWarning, Glowing(item)));
        // The warning belongs to the last 3 s of the 9 s window. At 13.5 s there were 4.5 s left,
        // which is too early; at 16 s there are 2 s left, so it is on.
        k.Host.RunSeconds(2.5f); // 2 s left
        Assert.Equal(("a01_gauge_burn_fg", true), (item.TimerFg!.Sprite!.Name, item.InBurnWarning));
        // The halo counts only while its alpha is above zero, so it is given up to 1 s to show.
        // That ends at 17 s at the latest, before the item burns at 18 s.
        Assert.True(k.Host.RunUntil(() => Glowing(item), 1f), "no halo in the last part of the burn window");
        Assert.False(item.isBurnt);
    }

    /// <summary>
    /// False as well when the halo child is missing or inactive, so callers needn't look for it
    /// first.
    /// </summary>
    private static bool Glowing(OmeletteChickenArena01script item) =>
        item.Transform.Find("BurnGlow")?.SceneObject is { ActiveSelf: true } g && g.GetComponent<SpriteRenderer>()!.Color.A > 0f;

    // The omelette reads its own food row (3), the chicken its own (4), as their plates and order icons do.
    [Fact]
    public void PanItemsShowThePicturesOfTheirOwnFoodLevel()
    {
        // The two rows get different levels, 2 and 1, so reading the wrong row would show up. The
        // food level is the index into the picture arrays.
        using var k = Kitchen(h =>
        {
            h.Upgrade("1-FoodUpgrades-3", 2);
            h.Upgrade("1-FoodUpgrades-4", 1);
        });
        k.Press("EggDispenser");
        k.Press("ChickenOnTableObj/ChickenDispenser");
        var m = k.Manager;
        Assert.Same(m.OmeletteUncooked[2], k.Pan(true, 1).myRenderer!.Sprite);
        Assert.Same(m.ChickenUncooked[1], k.Pan(false, 1).myRenderer!.Sprite);
        // Neither pan is upgraded, so both items cook in 9 s and have changed to their cooked
        // pictures by now.
        k.Host.RunSeconds(9.5f);
        Assert.Same(m.OmeletteCoocked[2], k.Pan(true, 1).myRenderer!.Sprite);
        Assert.Same(m.ChickenCoocked[1], k.Pan(false, 1).myRenderer!.Sprite);
    }

    [Fact]
    public void InstaCookCooksOnThePanAtOnceAndBurnProofNeverBurns()
    {
        using var k = Kitchen();
        // Set before the egg is pressed, since the item must be ready with no time run at all.
        k.Engine.Ports.Set<IPreLevelBoosters>(new FakeBoosters { IsInstaCook = true, IsBurnProof = true });
        k.Press("EggDispenser");
        var item = k.Pan(true, 1);
        Assert.True(item.canMove);
        Assert.False(item.Timer!.ActiveSelf);
        // More than three times the 9 s burn window.
        k.Host.RunSeconds(30f);
        Assert.False(item.isBurnt);
        Assert.Equal(Color.White, item.myRenderer!.Color); // no glow
    }

    // A plate with only its bun is not the burger: it shows the "not finished" badge until the omelette is on it,
    // and the bread plate likewise until its chicken is.
    [Fact]
    public void A_plate_without_its_main_food_shows_it_is_not_finished()
    {
        using var k = Kitchen();
        k.Engine.Ports.Set<IPreLevelBoosters>(new FakeBoosters { IsInstaCook = true });
        // Marks that are not showing may be inactive, so the search includes inactive objects; the
        // next line expects one mark for each bun place and each bread place.
        var marks = k.Find("UnfinishedMarks").GetComponentsInChildren<Plateful.Game.Arenas.UnfinishedPlateMark>(true);
        Assert.Equal(2 * Arena01Scene.Places, marks.Length);
        // The marks are read after a frame has run, here and after each later press, so that they
        // have had a chance to follow the plates.
        k.Host.Step();
        Assert.DoesNotContain(marks, m => m.Showing);
        k.Press("BunDispenser");
        var plate = k.Plate(true, 1);
        k.Host.Step();
        // Single fails on two marks as well as on none, so the empty places must stay unmarked.
        var mark = Assert.Single(marks, m => m.Showing);
        Assert.Same(plate.Transform, mark.plate);
        k.Press("EggDispenser");
        k.Press(k.Pan(true, 1).SceneObject);
        Assert.Equal(Orders01.BUN_OMELETTE, plate.myType);
        k.Host.Step();
        Assert.False(mark.Showing);
    }

    [Fact]
    public void ACookedItemGoesToTheFirstFreePlateOfItsKindThenToAWarmerThenStays()
    {
        using var k = Kitchen(h => h.Upgrade("1-KitchenUpgrades-1", 1)); // two egg pans; one warmer
        k.Engine.Ports.Set<IPreLevelBoosters>(new FakeBoosters { IsInstaCook = true });
        k.Press("BunDispenser");
        var plate = k.Plate(true, 1);
        Assert.True(plate.SceneObject.ActiveSelf);
        k.Press("EggDispenser");
        // The first pan is in use, so the second egg lands in pan 2.
        k.Press("EggDispenser");
        var first = k.Pan(true, 1);
        var second = k.Pan(true, 2);
        Assert.True(second.SceneObject.ActiveSelf);

        k.Press(first.SceneObject);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Equal(Orders01.BUN_OMELETTE, plate.myType);

        k.Press(second.SceneObject); // the only bun plate is taken: to the warmer
        Assert.False(second.SceneObject.ActiveSelf);
        var warmer = k.Get<Arena01FoodWarmers>("Warmer-1");
        Assert.Equal(OnTriggerOtherObjectArena01.mainFoodInGroup.Omelette, warmer.myMainFood);
        Assert.True(warmer.WarmerInUse());

        // Pan 1 is free again and takes the third egg, while the bun plate and the one warmer are
        // both occupied.
        k.Press("EggDispenser");
        k.Press(first.SceneObject); // no plate, no warmer: it stays and keeps cooking
        Assert.True(first.SceneObject.ActiveSelf);

        // The warmer's omelette waits for a plate only.
        var onWarmer = k.Find("Warmer-1/Omelette");
        // The bun plate already holds an omelette, so the warmer has nowhere to send this one.
        k.Press(onWarmer);
        Assert.True(onWarmer.ActiveSelf);
    }

    [Fact]
    public void ToppingsGoOnlyOnPlatesOfTheirKindOnceTheMainFoodIsThere()
    {
        // Raises the unlock from 4 to 12 for the toppings, buys enough bun places for two buns,
        // and sets the scallion food to level 3.
        using var k = Kitchen(h =>
        {
            h.UnlockTo(12);
            h.Upgrade("1-KitchenUpgrades-3", 2);
            h.Upgrade("1-FoodUpgrades-7", 3);
        });
        k.Engine.Ports.Set<IPreLevelBoosters>(new FakeBoosters { IsInstaCook = true });
        k.Press("BunDispenser");
        k.Press("BunDispenser");
        k.Press("ChickenOnTableObj/BreadDispenser");
        var bun1 = k.Plate(true, 1);
        var bun2 = k.Plate(true, 2);
        var bread = k.Plate(false, 1);

        k.Press("LettuceDispenser/lettuceServing"); // no omelette yet
        k.Press("ScallionDispenser/scallionServing");
        Assert.Empty(bun1.plateFoodItemsList);
        Assert.Empty(bread.plateFoodItemsList);

        // Item 0 is the main food. It goes on the second bun plate and not on the first, so the
        // presses below must skip a plate that comes earlier but isn't ready.
        bun2.PutFoodItemsOnPlate(0);
        bread.PutFoodItemsOnPlate(0);
        k.Press("LettuceDispenser/lettuceServing");
        k.Press("TomatoDispenser/tomatoSeving");
        k.Press("TomatoDispenser/tomatoSeving"); // once per plate
        k.Press("ScallionDispenser/scallionServing");
        // On a bun plate 1 is lettuce and 2 is tomato. The tomato pressed twice is listed once,
        // and the scallion went to the bread plate alone.
        Assert.Equal([0, 1, 2], bun2.plateFoodItemsList);
        Assert.Equal(Orders01.BUN_OMELETTE_LETTUCE_TOMATO, bun2.myType);
        Assert.Empty(bun1.plateFoodItemsList);
        Assert.Equal(Orders01.BREAD_CHICKEN_SCALLION, bread.myType);
        // Scallion level 3: three pieces.
        Assert.All([1, 2, 3], i => Assert.True(bread.Transform.GetChild(i).SceneObject.ActiveSelf));
        // Adding an item directly is refused too when the plate already has it, so the list
        // doesn't change.
        bun2.PutFoodItemsOnPlate(1);
        Assert.Equal([0, 1, 2], bun2.plateFoodItemsList);
    }

    /// <summary>
    /// Level 0 and level 1 both show one piece; from there the count equals the level.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void ScallionShowsMorePiecesAtHigherLevels(int level, int pieces)
    {
        using var k = Kitchen(h => h.Upgrade("1-FoodUpgrades-7", level));
        k.Press("ChickenOnTableObj/BreadDispenser");
        var bread = k.Plate(false, 1);
        bread.PutFoodItemsOnPlate(0);
        bread.PutFoodItemsOnPlate(1);
        // The pieces are children 1 to 3 of the bread plate, so counting the active ones gives the
        // number shown.
        Assert.Equal(pieces, Enumerable.Range(1, 3).Count(i => bread.Transform.GetChild(i).SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The cups follow the machine's level but never fall below one: levels 0 to 3 give 1, 1, 2 and
    /// 3 cups, while the batch gets faster.
    /// </summary>
    [Theory]
    [InlineData(0, 11f, 1)]
    [InlineData(1, 8f, 1)]
    [InlineData(2, 6f, 2)]
    [InlineData(3, 4f, 3)]
    public void ACornBatchFillsEveryFreeCupAfterItsTime(int level, float seconds, int cups)
    {
        using var k = Kitchen(h =>
        {
            h.UnlockTo(18);
            h.Upgrade("1-KitchenUpgrades-6", level);
        });
        var corns = Enumerable.Range(1, 3).Select(i => k.Find("CornCup-" + i + "/Corn")).ToList();
        Assert.Equal(cups, Enumerable.Range(1, 3).Count(i => k.Find("CornCup-" + i).ActiveSelf));
        k.Press("CornDispencer");
        k.Host.RunSeconds(seconds);
        // Still nothing when the batch time has just run; the cups fill within the next 0.3 s, all
        // in one batch.
        Assert.All(corns, c => Assert.False(c.ActiveSelf));
        k.Host.RunSeconds(0.3f);
        // Counted by ActiveInHierarchy, so corn inside a cup that is itself hidden doesn't count.
        Assert.Equal(cups, corns.Count(c => c.ActiveInHierarchy));
        // One press counts as one use, however many cups it fills. The breaking target is set as
        // well, between 2000 and 2999 uses.
        Assert.Equal(1, k.Engine.Prefs.GetInt("MachineUsedNum"));
        Assert.InRange(k.Engine.Prefs.GetInt("TargetForMachineBust"), 2000, 2999);
    }

    [Fact]
    public void TheCornMachineBreaksPastItsTargetAndIsRepairedFor200Gold()
    {
        // Two uses against a target of 2 is still within bounds; the next press makes it three and
        // breaks the machine.
        using var k = Kitchen(h =>
        {
            h.UnlockTo(18);
            h.Engine.Prefs.SetInt("Level01MachineRepair", 1);
            h.Engine.Prefs.SetInt("TargetForMachineBust", 2);
            h.Engine.Prefs.SetInt("MachineUsedNum", 2);
        });
        // The booster speeds up the corn machine as well, so a batch that takes 11 s at level 0 is
        // out within 0.3 s.
        k.Engine.Ports.Set<IPreLevelBoosters>(new FakeBoosters { IsInstaCook = true });
        var machine = k.Get<OnClickEnabledArena01>("CornDispencer");
        k.Press("CornDispencer");
        k.Host.RunSeconds(0.3f);
        Assert.True(k.Find("CornCup-1/Corn").ActiveSelf); // the breaking batch still delivers
        Assert.True(machine.RepairButton!.ActiveSelf);
        Assert.True(machine.machineBlast!.ActiveSelf);

        // The cup is emptied by hand, so that corn in it later could only come from a new batch.
        k.Find("CornCup-1/Corn").SetActive(false);
        // The handler is called directly, so the refusal is tested in the handler itself and not
        // in whether the machine can be clicked.
        machine.Pressedhandler(); // refused while broken
        k.Host.RunSeconds(0.5f);
        Assert.False(k.Find("CornCup-1/Corn").ActiveSelf);
        Assert.Equal(500, k.State.getCurrentGold());

        // Exactly the price, which must be enough and leave zero.
        k.State.setCurrentGold(200);
        k.Press(machine.RepairButton);
        Assert.Equal(0, k.State.getCurrentGold());
        Assert.False(machine.RepairButton.ActiveSelf);
        // Paying hides the button at once, but the repair itself takes time: the blast still shows
        // 8.5 s later and is gone after 9.5 s.
        k.Host.RunSeconds(8.5f);
        Assert.True(machine.machineBlast.ActiveSelf);
        k.Host.RunSeconds(1f);
        Assert.False(machine.machineBlast.ActiveSelf);
        // The use count and the target both start over after the repair, and the last press shows
        // that the machine delivers again.
        Assert.Equal(0, k.Engine.Prefs.GetInt("MachineUsedNum"));
        Assert.InRange(machine.TargetForMachineBust, 2000, 2999);
        k.Press("CornDispencer");
        k.Host.RunSeconds(0.3f);
        Assert.True(k.Find("CornCup-1/Corn").ActiveSelf);
    }

    [Fact]
    public void ARepairWithoutEnoughGoldPaysNothingAndLeavesTheLevelRunningWhenThereIsNoStore()
    {
        // One use against a target of 0 means that the stored values alone describe a broken
        // machine.
        using var k = Kitchen(h =>
        {
            h.UnlockTo(18);
            h.Engine.Prefs.SetInt("Level01MachineRepair", 1);
            h.Engine.Prefs.SetInt("TargetForMachineBust", 0);
            h.Engine.Prefs.SetInt("MachineUsedNum", 1);
        });
        // No press is made: the button has to come from the stored counts, and the kitchen gets
        // 3.2 s to show it.
        k.Host.RunSeconds(3.2f);
        var machine = k.Get<OnClickEnabledArena01>("CornDispencer");
        Assert.True(machine.RepairButton!.ActiveSelf); // broken since an earlier level
        // One coin short of the price of 200.
        k.State.setCurrentGold(199);
        k.Press(machine.RepairButton);
        Assert.Equal(199, k.State.getCurrentGold());
        Assert.True(machine.RepairButton.ActiveSelf);
        // This kitchen has no store popup to close, so a level paused here would have nothing to
        // resume it.
        Assert.Equal(1f, k.Engine.Time.TimeScale);
    }
}

public class RepairStoreTests
{
    // Not enough gold: the store's gold panel opens over a paused level, and closing the store resumes it.
    [Fact]
    public void AFailedRepairOpensTheStoreOverAPausedLevelAndClosingItResumes()
    {
        using var k = new Arena01Host();
        k.UnlockTo(18);
        // The same stored state as in the test above, one use past a target of 0, so the machine
        // is broken from the start.
        k.Engine.Prefs.SetInt("Level01MachineRepair", 1);
        k.Engine.Prefs.SetInt("TargetForMachineBust", 0);
        k.Engine.Prefs.SetInt("MachineUsedNum", 1);
        k.Play(Arena01Host.Quiet(5));
        // Builds just enough of a shell for the repair to find a store: a popup object and a
        // manager that lists it under PopupType.Store.
        var shell = k.Engine.Scenes.ActiveScene!.CreateObject("Popups");
        var store = shell.CreateChild("Store").AddComponent<Popup>();
        // No animation, so showing and hiding the store needs no waiting.
        store.animDuration = 0f;
        var popups = shell.AddComponent<PopupManager>();
        popups.popupInfos.Add(new PopupManager.PopupInfo(PopupType.Store, store));
        // Gives the new components a frame to start before the repair asks for them.
        k.Host.Step();
        k.Host.RunSeconds(3.2f);
        var machine = k.Get<OnClickEnabledArena01>("CornDispencer");
        Assert.True(machine.RepairButton!.ActiveSelf);
        k.State.setCurrentGold(150);

        k.Press(machine.RepairButton);
        Assert.Equal(150, k.State.getCurrentGold());
        // The level is paused through the time scale. The gold is untouched and the button stays,
        // so the player can try again after buying gold.
        Assert.Equal(0f, k.Engine.Time.TimeScale);
        Assert.True(store.isShowing);
        Assert.True(machine.RepairButton.ActiveSelf);

        store.Hide(false);
        // Closing gets five frames to take effect. Time scale and the customers' pause flag are
        // both checked, since either one left behind would mean the level had not fully resumed.
        k.Host.Step(5);
        Assert.Equal(1f, k.Engine.Time.TimeScale);
        Assert.False(k.Customers.IsGamePaused);
    }
}
