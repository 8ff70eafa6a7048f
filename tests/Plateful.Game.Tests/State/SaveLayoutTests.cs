/*
 * Starts the game on damaged saves and checks the state that comes out. Each case takes
 * PlayersSave, spoils one place in it, writes it to a data folder and starts a MetaHost there. The
 * tests then read the player's progress, walk the records through ReadEverything and count log
 * messages. A second start on the same folder shows that the repair reached the disk, because the
 * repair message does not come again.
 */
using Plateful.Game.State;
using Plateful.Game.Tests.Meta;
using Plateful.Platform;

namespace Plateful.Game.Tests.State;

/// <summary>A saved game that reads but does not fit the layout the game reads: repaired from the seed, or refused whole.</summary>
public class SaveLayoutTests
{
    private const string RepairedMessage = "did not fit the layout the game reads";
    private const string RefusedMessage = "does not fit the layout the game reads";

    /// <summary>
    /// Arenas count from 1 and list positions from 0, hence the minus one. Like the two helpers
    /// below, it returns the node inside t and not a copy, so PlayersSave and Break change the save
    /// through it.
    /// </summary>
    private static Dictionary<string, object> Levels(Dictionary<string, object> t, int arena)
        => (Dictionary<string, object>)((List<object>)((Dictionary<string, object>)t["levelStatus"])["alllevelStatus"])[arena - 1];

    /// <summary>
    /// For example, Upgrades, allUpgrades, arena 2 and FoodUpgrades lead to
    /// t["Upgrades"]["allUpgrades"][1]["FoodUpgrades"]. The casts throw if a container on the way
    /// has the wrong type.
    /// </summary>
    private static List<object> Group(Dictionary<string, object> t, string tree, string list, int arena, string group)
        => (List<object>)((Dictionary<string, object>)((List<object>)((Dictionary<string, object>)t[tree])[list])[arena - 1])[group];

    private static Dictionary<string, object> Record(List<object> group, int index) => (Dictionary<string, object>)group[index];

    /// <summary>A player's save: some gold, gems, a level played, an upgrade bought, a task done.</summary>
    private static Dictionary<string, object> PlayersSave()
    {
        var t = SeedGameState.Build();
        t["gold"] = 12345;
        t["gems"] = 77;
        var level1 = Record((List<object>)Levels(t, 1)["Levels"], 0);
        level1["lock"] = false;
        level1["Stars"] = 3;
        // Upgrade and task ids count from 0 but level ids from 1: position 2 here is read back as
        // "1-FoodUpgrades-2", while level record 0 above is read back as "1-Levels-1".
        // AssertPlayersProgress relies on the values set here.
        Record(Group(t, "Upgrades", "allUpgrades", 1, "FoodUpgrades"), 2)["upgradeValue"] = 4;
        Record(Group(t, "Tasks", "allTask", 1, "TaskArena01"), 0)["taskDone"] = true;
        return t;
    }

    /// <summary>
    /// Each name must be a case in Break. An amount that is negative, too big or not a number comes
    /// back as 0, digits in a string keep their value, and the other currency is untouched.
    /// </summary>
    public static TheoryData<string, int, int> RepairedSaves => new()
    {
        // case, gold and gems read after the repair
        { "a flag missing", 12345, 77 },
        { "gold as a word", 0, 77 },
        { "gold as digits in a string", 12345, 77 },
        { "gold too big for an int", 0, 77 },
        { "a level record missing its stars", 12345, 77 },
        { "a level group cut short", 12345, 77 },
        { "an upgrade record as a string", 12345, 77 },
        { "an interior upgrade time as a string", 12345, 77 },
        { "negative gems", 12345, 0 },
        { "negative gold", 0, 77 },
    };

    private static void Break(Dictionary<string, object> t, string what)
    {
        var levels1 = (List<object>)Levels(t, 1)["Levels"];
        switch (what)
        {
            case "a flag missing": t.Remove("AutomaticMachineArena01"); break;
            case "gold as a word": t["gold"] = "lots"; break;
            case "gold as digits in a string": t["gold"] = "12345"; break;
            // Above int.MaxValue, 2,147,483,647, so the table has to hold it as a long.
            case "gold too big for an int": t["gold"] = 5_000_000_000L; break;
            case "a level record missing its stars": Record(levels1, 1).Remove("Stars"); break;
            // Removes positions 30 to 39, the records of levels 31 to 40.
            case "a level group cut short": levels1.RemoveRange(30, 10); break;
            case "an upgrade record as a string": Group(t, "Upgrades", "allUpgrades", 1, "FoodUpgrades")[5] = "broken"; break;
            case "an interior upgrade time as a string": Record(Group(t, "Upgrades", "allUpgrades", 2, "MalibuSeaInteriorUpgrades"), 1)["TimeToUpgrade"] = "soon"; break;
            case "negative gems": t["gems"] = -5; break;
            case "negative gold": t["gold"] = -1; break;
            // Makes a mistyped case name fail, where it would otherwise test an undamaged save.
            default: throw new ArgumentException(what);
        }
    }

    /// <summary>
    /// Must come before Start: the tests only name the data folder, and this call creates it.
    /// </summary>
    private static void WriteSave(string data, Dictionary<string, object> table)
    {
        Directory.CreateDirectory(data);
        File.WriteAllBytes(Path.Combine(data, GlobalDataHandler.gameStateFileName), PListManager.ToPlistBytes(table)!);
    }

    /// <summary>
    /// The folder is passed in so that a second call can start from the files the first run left.
    /// </summary>
    private static MetaHost Start(string data) => MetaHost.AtHub(p => p.SetInt("InItGame", 1), dataDir: data);

    private static int Count(MetaHost m, string text) => m.Engine.Log.Recent.Count(e => e.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Every record and entry the game's strict getters read, read once.</summary>
    private static void ReadEverything(GlobalDataHandler s)
    {
        // Asserts nothing itself; a getter that throws on a missing or wrongly typed record fails
        // the test. The set methods serve as getters here: with false as the last argument they
        // return the stored value, as AssertPlayersProgress shows by getting 3 stars after passing
        // 0.
        for (int a = 1; a <= SeedGameState.Arenas.Length; a++)
        {
            var (food, foodCount, kitchen, kitchenCount, interior, interiorCount, tasks) = SeedGameState.Arenas[a - 1];
            for (int l = 1; l <= GlobalDataHandler.SeededLevelCount; l++)
            {
                s.setLevelStatus(a + "-Levels-" + l, 0, false);
                s.setMissionTypeLockStatus(a + "-Levels-" + l, false);
            }
            for (int i = 0; i < foodCount; i++)
                s.setUpgradeStatus(a + "-" + food + "-" + i, 0, false);
            for (int i = 0; i < kitchenCount; i++)
                s.setUpgradeStatus(a + "-" + kitchen + "-" + i, 0, false);
            for (int i = 0; i < interiorCount; i++)
            {
                s.setUpgradeStatus(a + "-" + interior + "-" + i, 0, false);
                s.getInteriorUpgradeStatus(a + "-" + interior + "-" + i);
                s.getInteriorUpgradeBoolStatus(a + "-" + interior + "-" + i);
            }
            for (int i = 0; i < tasks; i++)
            {
                // The arena number appears twice in a task id: arena 2, task 0 gives
                // "2-TaskArena02-0".
                s.setTaskDoneStatus(a + "-TaskArena0" + a + "-" + i, false, false);
                s.setClaimedStatus(a + "-TaskArena0" + a + "-" + i, false, false);
            }
            s.getCurrentAutoMaticMachineBool(a);
            s.setCustomerExtraFoodAvalibality(a, false);
            s.setCustomerExtraFoodAvalibality(a, 0, false);
        }
    }

    private static void AssertPlayersProgress(GlobalDataHandler s, int gold, int gems)
    {
        Assert.Equal(gold, s.getCurrentGold());
        Assert.Equal(gems, s.getCurrentGem());
        Assert.Equal(3, s.setLevelStatus("1-Levels-1", 0, false));
        Assert.False(s.setMissionTypeLockStatus("1-Levels-1", false));
        Assert.Equal(4, s.setUpgradeStatus("1-FoodUpgrades-2", 0, false));
        Assert.True(s.setTaskDoneStatus("1-TaskArena01-0", false, false));
        ReadEverything(s);
    }

    [Theory]
    [MemberData(nameof(RepairedSaves))]
    public void A_save_that_reads_but_does_not_fit_is_repaired_from_the_seed_once_keeping_the_players_progress(string what, int gold, int gems)
    {
        using var folder = new TempFolder();
        string data = Path.Combine(folder.Path, "data");
        var save = PlayersSave();
        Break(save, what);
        WriteSave(data, save);
        // Read before the game starts, because the start replaces the save with its repaired form
        // and these bytes are what the .bad copy must match.
        byte[] original = File.ReadAllBytes(Path.Combine(data, GlobalDataHandler.gameStateFileName));

        using (var m = Start(data))
        {
            AssertPlayersProgress(m.State, gold, gems);
            Assert.Equal(1, Count(m, RepairedMessage));
            Assert.Equal(0, Count(m, "starts from the seed"));
            // The file as it was is kept aside, once.
            Assert.Equal(original, File.ReadAllBytes(Path.Combine(data, GlobalDataHandler.gameStateFileName + ".bad")));
        }
        // No message and no second .bad file mean that the save on disk now fits and was not
        // repaired again.
        using (var again = Start(data))
        {
            AssertPlayersProgress(again.State, gold, gems);
            Assert.Equal(0, Count(again, RepairedMessage));
            Assert.False(File.Exists(Path.Combine(data, GlobalDataHandler.gameStateFileName + ".bad.2")));
        }
    }

    /// <summary>
    /// A number in a path is an arena counted from 1, so "levelStatus/alllevelStatus/2" names the
    /// list item at position 1.
    /// </summary>
    public static TheoryData<string> WrongContainers => new()
    {
        "Upgrades", "levelStatus", "Tasks",
        "levelStatus/alllevelStatus", "Upgrades/allUpgrades", "Tasks/allTask",
        "levelStatus/alllevelStatus/2", "Upgrades/allUpgrades/2/FoodUpgrades",
    };

    [Theory]
    [MemberData(nameof(WrongContainers))]
    public void A_tree_or_arena_list_of_the_wrong_kind_takes_the_seeds_and_everything_else_is_kept(string tree)
    {
        using var folder = new TempFolder();
        string data = Path.Combine(folder.Path, "data");
        var save = PlayersSave();
        // The arena-2 tree or list (never the arena-1 progress the checks read) becomes a string.
        object parent = save;
        var parts = tree.Split('/');
        // Stops one part short of the end, leaving parent as the container whose entry gets
        // replaced.
        for (int i = 0; i < parts.Length - 1; i++)
            parent = parent is Dictionary<string, object> d ? d[parts[i]] : ((List<object>)parent)[int.Parse(parts[i], System.Globalization.CultureInfo.InvariantCulture) - 1];
        // A path of one or two parts replaces all arenas at once, and with them the level, upgrade
        // or task that PlayersSave set in arena 1, so just gold and gems can be expected then.
        // Longer paths touch arena 2 alone.
        bool keepsArena1 = parts.Length > 2;
        if (parent is Dictionary<string, object> pd)
            pd[parts[^1]] = "none";
        else
            ((List<object>)parent)[int.Parse(parts[^1], System.Globalization.CultureInfo.InvariantCulture) - 1] = "none";
        WriteSave(data, save);

        using (var m = Start(data))
        {
            Assert.Equal(12345, m.State.getCurrentGold());
            Assert.Equal(77, m.State.getCurrentGem());
            ReadEverything(m.State);
            if (keepsArena1)
                AssertPlayersProgress(m.State, 12345, 77);
            Assert.Equal(1, Count(m, RepairedMessage));
            Assert.Equal(0, Count(m, RefusedMessage));
            // Shows that a repaired game still saves: the second start must read 600, not the
            // 12345 of the damaged file.
            m.State.setCurrentGold(600);
        }
        using (var again = Start(data))
        {
            Assert.Equal(600, again.State.getCurrentGold());
            Assert.Equal(0, Count(again, RepairedMessage));
        }
    }
}
