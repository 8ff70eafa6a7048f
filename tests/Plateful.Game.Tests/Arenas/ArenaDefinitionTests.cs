/*
 * Pins down the arena catalog: how an arena is looked up, which combinations are refused, and the
 * values that the hub, the task list, the camera and the tutorials read from each definition. The
 * lookup and value checks share one catalog of the game's five arenas, while the refusal tests
 * build throwaway catalogs from altered definitions made by Copy and StandIn. StandIn itself goes
 * through Copy, and it is public like NextStandIn, so an extra arena can be had outside this class
 * too. Expected values are written out by hand, so changing a definition means changing its row
 * here.
 */
using Plateful.Game.Arenas;
using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Kitchen;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.ArenaKitchens;

public class ArenaDefinitionTests
{
    /// <summary>
    /// One catalog serves the whole class, although xUnit makes a new class object for each test
    /// case; the Assert.Same checks depend on comparing arenas of this very instance.
    /// </summary>
    private static readonly ArenaCatalog Arenas = ArenaList.Catalog();

    [Fact]
    public void The_list_defines_arenas_one_to_five_with_their_own_numbers_and_scenes()
    {
        // Compared as a sequence, so the catalog must also keep its arenas in number order.
        Assert.Equal([1, 2, 3, 4, 5], Arenas.All.Select(a => a.Number));
        foreach (var arena in Arenas.All)
        {
            // Each key must lead to the same object, not to an equal copy: for arena 3 the number,
            // its text and its kitchen scene all give one definition.
            Assert.Same(arena, Arenas.Get(arena.Number));
            Assert.Same(arena, Arenas.Get(arena.NumberText));
            Assert.Same(arena, Arenas.OfKitchenScene(arena.KitchenScene));
            Assert.Equal(SceneNames.Kitchen(arena.Number), arena.KitchenScene);
            Assert.Equal(SceneNames.Upgrades(arena.Number), arena.UpgradesScene);
        }
        Assert.Equal(5, Arenas.All.Select(a => a.Hub.Slot).Distinct().Count());
        // A miss answers null instead of throwing: just below the range, just above it, text that
        // is no arena number, and a scene that is not a kitchen.
        Assert.Null(Arenas.Get(0));
        Assert.Null(Arenas.Get(6));
        Assert.Null(Arenas.Get("x"));
        Assert.Null(Arenas.OfKitchenScene(SceneNames.ArenaHub));
        // Every arena's kitchen is built.
        Assert.Equal([1, 2, 3, 4, 5], Arenas.All.Where(a => a.BuildKitchen is not null).Select(a => a.Number));
    }

    /// <summary>
    /// The first three rows each clash with arena 1 in exactly one respect: the number, the kitchen
    /// scene or the upgrades scene. The last row clashes in nothing and is refused because its
    /// number is below 1.
    /// </summary>
    [Theory]
    [InlineData(1, "Arena02", "Arena02Upgrades", "the number 1")]
    [InlineData(3, "Arena01", "Arena03Upgrades", "the scene \"Arena01\"")]
    [InlineData(3, "Arena03", "Arena01Upgrades", "the scene \"Arena01Upgrades\"")]
    [InlineData(0, "Arena00", "Arena00Upgrades", "not 1 or more")]
    public void A_catalog_refuses_two_arenas_that_share_a_number_or_a_scene(int number, string kitchen, string upgrades, string reason)
    {
        var first = Arena01Definition.Definition;
        // The copy keeps arena 2's hub slot 4 while arena 1 has slot 5, so a shared slot cannot be
        // what causes the refusal.
        var second = Copy(Arenas.Get(2)!, number, kitchen, upgrades);
        var error = Assert.Throws<ArgumentException>(() => new ArenaCatalog([first, second]));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    /// <summary>The values each arena had in the shared code before they moved into its definition.</summary>
    [Theory]
    //         arena slot unlock flag          title        tasks  task title   tray  food group                  wide size  match<=2  match>2
    [InlineData(1, 5, "fastFoodUnlocked", "Fast Food", 25, "FASTFOOD", 15, "-FoodUpgrades-", 5.15f, 0.77f, 0.85f)]
    [InlineData(2, 4, "seafoodUnlocked", "Seafood", 23, "SEAFOOD", 18, "-MalibuSeaFoodUpgrades-", 5f, 0.62f, 0.75f)]
    [InlineData(3, 2, "bakeryUnlocked", "Bakery", 23, "BAKERY", 15, "-BakeryFoodUpgrades-", 5.1f, 0.72f, 0.8f)]
    [InlineData(4, 1, "pizzeriaUnlocked", "Pizzeria", 20, "PIZZERIA", 25, "-PizzaFoodUpgrades-", null, null, null)]
    [InlineData(5, 3, "egyptUnlocked", "Ice Cream", 23, "EGYPT", 23, "-IceCreamFoodUpgrades-", null, null, null)]
    public void Hub_tasks_tray_and_camera_read_through_the_definitions_keep_their_values(
        int number, int slot, string unlockFlag, string hubTitle, int tasks, string taskTitle, int trayLevel, string foodGroup,
        float? wideSize, float? matchUpTo2, float? matchWider)
    {
        var arena = Arenas.Get(number)!;
        var row = FoodCourtManager.SlotsOf(Arenas).Single(r => r.Slot == slot);
        Assert.Equal((arena.NumberText, unlockFlag, hubTitle), (row.ArenaNum, row.UnlockFlag, row.Title));
        Assert.Equal($"{number}-Arena0{number}-", row.ArenaName);
        Assert.Equal($"-TaskArena0{number}-", row.UpgradeListName);
        Assert.Equal((tasks, taskTitle), DynamicUIScript.TasksOf(Arenas, arena.NumberText));
        Assert.Equal(trayLevel, arena.ExtraFoodTrayUnlockLevel);
        Assert.Equal(foodGroup, arena.FoodGroup);
        // The camera table as the scene's camera reads it: 4.2 and 0.5 stand for the scene's own values.
        var fit = CameraFit.Of(Arenas, arena.KitchenScene);
        // A null in the row means the arena has no camera value of its own, so the fallback passed
        // last must come back: arena 4 gives 4.2, arena 1 gives 5.15.
        Assert.Equal(wideSize ?? 4.2f, CameraFit.OrthographicSize(1.9f, fit, 4.2f));
        // 1.9 lies in the range up to 2 and 2.2 beyond it, so arena 1 must answer 0.77 here and
        // 0.85 on the next line.
        Assert.Equal(matchUpTo2 ?? 0.5f, CameraFit.TutorialMatch(1.9f, fit, 0.5f));
        Assert.Equal(matchWider ?? 0.5f, CameraFit.TutorialMatch(2.2f, fit, 0.5f));
    }

    [Fact]
    public void Hub_slots_run_one_to_five_in_the_hub_order()
    {
        // Nothing is sorted here, so SlotsOf must itself order by slot and not by arena: arena 4
        // asks for slot 1 and comes first, arena 1 asks for slot 5 and comes last.
        Assert.Equal([(1, "4"), (2, "3"), (3, "5"), (4, "2"), (5, "1")], FoodCourtManager.SlotsOf(Arenas).Select(r => (r.Slot, r.ArenaNum)));
    }

    [Fact]
    public void Without_the_arena_list_an_engine_knows_no_arena()
    {
        using var ports = new PortRegistry();
        ports.Set<ICurrentLevel>(new CurrentLevel(1, 1));
        // A registry that was given no catalog answers with an empty one, and the current arena is
        // null even though a level is selected.
        Assert.Empty(ports.Get<ArenaCatalog>().All);
        Assert.Null(ports.CurrentArena());
        // The same registry is used on purpose: the null answered before must not stick once the
        // catalog is set.
        ports.Set(Arenas);
        Assert.Same(Arenas.Get(1), ports.CurrentArena());
    }

    // A new arena needs a hub slot the hub can place: slots run 1 to the number of arenas, one card each, at most
    // the hub's seven places; the catalog says which arena asks for what. (n: the new arena's number and slot.)
    [Theory]
    [InlineData("past the last", "arena {n} (Noodle Bar) asks for hub slot {n+1}, which the hub cannot place: with {n} arenas it lays out slots 1 to {n}")]
    [InlineData("zero", "arena {n} (Noodle Bar) asks for hub slot 0, which the hub cannot place")]
    [InlineData("fast food's", "arenas 1 and {n} both ask for hub slot {ff}")]
    [InlineData("too many", "{max+1} arenas are more than the hub's {max} places for arena cards")]
    public void The_catalog_refuses_at_start_up_a_hub_slot_the_hub_cannot_place(string slot, string message)
    {
        // With five arenas n is 6 and ff is 5; reading them from the lists keeps the rows valid
        // when the game gains an arena.
        int n = ArenaList.Arenas.Count + 1, ff = Arenas.Get(1)!.Hub.Slot, max = ArenaHubScene.MaxSlots;
        // The last case passes the limit by exactly one: the range runs from n to max + 1, so with
        // n at 6 and seven places it gives 6, 7 and 8, eight arenas in all. Each takes the slot
        // equal to its number, so no two share one.
        var more = slot switch
        {
            "past the last" => [StandIn(n, n + 1)],
            "zero" => [StandIn(n, 0)],
            "fast food's" => [StandIn(n, ff)],
            _ => Enumerable.Range(n, max + 2 - n).Select(k => StandIn(k, k)).ToList(),
        };
        var error = Assert.Throws<ArgumentException>(() => ArenaList.Catalog(more));
        // Attribute arguments must be constants, so the rows hold placeholders that are filled in
        // at run time; "past the last" becomes "arena 6 (Noodle Bar) asks for hub slot 7".
        string Fill(string text) => text.Replace("{n+1}", (n + 1).ToString()).Replace("{n}", n.ToString()).Replace("{ff}", ff.ToString())
            .Replace("{max+1}", (max + 1).ToString()).Replace("{max}", max.ToString());
        Assert.Contains(Fill(message), error.Message, StringComparison.Ordinal);
        Assert.Equal(Enumerable.Range(1, n), ArenaList.Catalog([StandIn(n, n)]).All.Select(a => a.Number));
    }

    /// <summary>A stand-in arena beside the game's own, on the next free number and slot.</summary>
    public static ArenaDefinition NextStandIn() => StandIn(ArenaList.Arenas.Count + 1, ArenaList.Arenas.Count + 1);

    /// <summary>A stand-in arena beside the game's five: no kitchen of its own (the stand-in scene plays it).</summary>
    public static ArenaDefinition StandIn(int number, int slot) =>
        Copy(ArenaList.Catalog().Get(4)!, number, "Arena0" + number, "Arena0" + number + "Upgrades",
            new ArenaHubSlot(slot, "noodleBarUnlocked" + number, number + "-Arena0" + number + "-", "-NoodleFoodTasks-", "-TaskArena0" + number + "-", "Noodle Bar"),
            "Noodle Bar");

    /// <summary>
    /// Only the values listed are carried over, and they are assigned as they are, not cloned.
    /// BuildKitchen and LevelTutorials are not among them, and a value added to ArenaDefinition
    /// reaches the copies only when it is added here.
    /// </summary>
    private static ArenaDefinition Copy(ArenaDefinition d, int number, string kitchen, string upgrades, ArenaHubSlot? hub = null, string? title = null) => new()
    {
        Number = number,
        KitchenScene = kitchen,
        UpgradesScene = upgrades,
        Title = title ?? d.Title,
        Palette = d.Palette,
        CameraFit = d.CameraFit,
        DrinkRules = d.DrinkRules,
        Hub = hub ?? d.Hub,
        Tasks = d.Tasks,
        ExtraFoodTrayUnlockLevel = d.ExtraFoodTrayUnlockLevel,
        FoodGroup = d.FoodGroup,
        Orders = d.Orders,
    };

    // (arena, level, preference keys already set, the tutorial the level opens with: its key, or null).
    [Theory]
    [InlineData(1, 1, "", "Arena01Tut_01")]
    [InlineData(1, 1, "Arena01Tut_01", null)]
    [InlineData(1, 4, "Arena01Tut_01", "Arena01Tut_03")]
    [InlineData(1, 18, "", "CornMachine")]
    [InlineData(1, 2, "", null)]
    [InlineData(2, 1, "", "seafoods_crab_tut")]
    [InlineData(2, 1, "seafoods_crab_tut", "seafoods_coconut_tut")]
    [InlineData(2, 4, "seafoods_crab_tut,seafoods_coconut_tut", "seafoods_fish_tut")]
    [InlineData(2, 12, "", "seafoods_barbecue_tut")]
    [InlineData(2, 6, "", null)]
    [InlineData(5, 1, "", "ServeIceCream")]
    [InlineData(5, 1, "ServeIceCream", null)]
    public void A_level_opens_with_its_tutorial_until_the_tutorial_is_done(int number, int level, string done, string? due)
    {
        // A fresh folder means no key is set before the row's own, so rows cannot influence each
        // other.
        using var prefs = new TempFolder();
        var store = new Preferences(prefs.Path, new RealFileSystem(), new Logger(prefs.Path, null));
        foreach (var key in done.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            store.SetInt(key, 1);
        }
        // At arena 2, level 1, the crab tutorial is due first and the coconut one only once the
        // crab key is set; a level with nothing left to teach gives null.
        Assert.Equal(due, Arenas.Get(number)!.DueTutorial(level, store)?.DoneKey);
    }

    [Fact]
    public void Only_the_first_tutorial_logs_the_tutorial_start_and_only_the_ice_cream_one_lets_the_arrivals_run()
    {
        // Flattening all arenas into one list makes a stray flag in any of them fail the
        // comparisons below.
        var tutorials = Arenas.All.SelectMany(a => a.LevelTutorials.Select(t => (a.Number, t))).ToList();
        Assert.Equal([(1, "Arena01Tut_01")], tutorials.Where(x => x.t.LogsTutorialStart).Select(x => (x.Number, x.t.DoneKey)));
        Assert.Equal([(5, "ServeIceCream")], tutorials.Where(x => !x.t.OpensLevel).Select(x => (x.Number, x.t.DoneKey)));
        Assert.Equal([true, true, true, false, false], Arenas.All.Select(a => a.CandyHoldsPatience));
        Assert.Equal([false, true, true, false, false], Arenas.All.Select(a => a.DueTutorialHoldsPatience));
    }
}
