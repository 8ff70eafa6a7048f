/*
 * Checks how the task checker turns upgrade levels and gameplay counters into done marks and a
 * tally. A test writes levels or counters into the game state, runs the checker and reads the
 * marks back by task key. OnClickTaskButton works on the overlay's current arena, so ArenaNum has
 * to be set first, whereas the per-arena checks keep to their own arena. The tally is shared by
 * successive checks and is set to a known value before a test compares it.
 */
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Meta.Progress;

public class TaskTests
{
    /// <summary>
    /// The last argument false makes this a read; the task index is zero-based.
    /// </summary>
    private static bool Done(MetaHost m, int arena, int task) => m.State.setTaskDoneStatus(TaskManagerScript.TaskKey(arena, task), false, false);

    /// <summary>
    /// The record's key is the group prefix followed by the item index, such as
    /// "1-KitchenUpgrades-" and 2.
    /// </summary>
    private static void Level(MetaHost m, string group, int index, int level) => m.State.setUpgradeStatus(group + index, level, true);

    /// <summary>
    /// Looked up at each use, so a host must exist before a test touches it.
    /// </summary>
    private static TaskManagerScript Checker => TaskManagerScript.instace!;

    // Representative conditions: an either-of-two, a conjunction, sums that leave an item out, a task two checks may mark.
    [Theory]
    [InlineData(1, 0, "K3=1 K4=2", true)]
    [InlineData(1, 0, "K3=1 K4=1", false)]
    [InlineData(1, 7, "I8=1 I9=0", false)]
    [InlineData(1, 22, "I4=3 I6=2", true)]
    [InlineData(3, 14, "I9=3 K2=1 F2=2", true)]
    [InlineData(3, 14, "K2=2", true)]
    [InlineData(3, 11, "F1=3 F0=2", false)]
    [InlineData(3, 11, "F1=3 F0=2 F8=1", true)]
    [InlineData(2, 20, "I3=3 I0=3 I1=3 I2=3 I4=3 I5=2", false)] // I 3 is not in the sum: 14
    [InlineData(2, 20, "I3=3 I0=3 I1=3 I2=3 I4=3 I5=3", true)]
    [InlineData(4, 1, "K3=1", false)]
    [InlineData(4, 1, "K3=2", true)]
    [InlineData(5, 16, "F0=1 F1=1 F2=1 F3=1 F4=1 F5=1 F6=1 F7=1", false)]
    public void AnArenasChecksMarkTheTasksWhoseConditionHolds(int arena, int task, string levels, bool done)
    {
        using var m = MetaHost.AtHub();
        var (food, kitchen, interior) = TaskManagerScript.UpgradeGroups[arena - 1];
        // Each term is a group letter, an item index and a level: "K3=1" puts kitchen item 3 at
        // level 1. Any letter but F and K means interior. Neighbouring cases sit on either side of
        // a limit: for arena 3's task 11, levels 3 + 2 = 5 are too few and one more makes 6, which
        // is enough.
        foreach (var term in levels.Split(' '))
        {
            var group = term[0] switch { 'F' => food, 'K' => kitchen, _ => interior };
            var parts = term[1..].Split('=');
            Level(m, group, int.Parse(parts[0]), int.Parse(parts[1]));
        }
        m.Overlay.ArenaNum = arena.ToString();
        Checker.OnClickTaskButton();
        Assert.Equal(done, Done(m, arena, task));
    }

    [Fact]
    public void GameplayGoalsTasksWithoutAConditionAndTheTally()
    {
        using var m = MetaHost.AtHub();
        m.State.gameStateTable["Serve500Clients"] = 500;
        m.State.gameStateTable["Serve2Tea7Seconds"] = true;
        m.Overlay.ArenaNum = "5";
        // Cleared so that the 2 expected below comes from this one click.
        Checker.taskCount = 0;
        Checker.OnClickTaskButton();
        Assert.True(Done(m, 5, 15) && Done(m, 5, 7));
        Assert.Equal(2, Checker.taskCount);

        // Every task without a condition stays open, whatever the state holds.
        foreach (var key in m.State.gameStateTable.Keys.Where(k => m.State.gameStateTable[k] is bool).ToList())
        {
            m.State.gameStateTable[key] = true;
        }
        foreach (var key in m.State.gameStateTable.Keys.Where(k => m.State.gameStateTable[k] is int).ToList())
        {
            m.State.gameStateTable[key] = 100000;
        }
        for (int arena = 1; arena <= 5; arena++)
        {
            var (food, kitchen, interior) = TaskManagerScript.UpgradeGroups[arena - 1];
            // One range serves all the groups, though they differ in length; an index a group
            // lacks ends in one of the two caught exceptions.
            for (int i = 0; i <= 14; i++)
            {
                foreach (var group in new[] { food, kitchen, interior })
                {
                    try
                    {
                        Level(m, group, i, 3);
                    }
                    catch (Exception ex) when (ex is ArgumentOutOfRangeException or KeyNotFoundException)
                    {
                        // past the group's last item
                    }
                }
            }
            m.Overlay.ArenaNum = arena.ToString();
            Checker.taskCount = 0;
            // Counted before the click, because afterwards the tasks are done and the filter would
            // drop them. Arena 5's tasks 7 and 15, marked earlier in this test, are left out in
            // this way. Except also removes duplicates, so a task that two checks may mark counts
            // once.
            int tallied = TaskManagerScript.CheckedTasks(arena).Where(t => !Done(m, arena, t)).Except(NotTallied[arena]).Count();
            Checker.OnClickTaskButton();
            var never = Enumerable.Range(0, m.Engine.Ports.Get<Arenas.ArenaCatalog>().Get(arena)!.Tasks.Count).Except(TaskManagerScript.CheckedTasks(arena)).ToList();
            // Only arena 1 has a check for each of its tasks; the other arenas must have at least
            // one without.
            Assert.Equal(arena == 1, never.Count == 0);
            Assert.All(never, t => Assert.False(Done(m, arena, t)));
            Assert.All(TaskManagerScript.CheckedTasks(arena), t => Assert.True(Done(m, arena, t)));
            // Every mark adds to the tally except those of the tasks that never do.
            Assert.Equal(tallied, Checker.taskCount);
            // Keeps the equality above from passing on an empty or nearly empty list.
            Assert.True(tallied > 10);
        }
    }

    // The tasks whose marks do not add to the tally.
    private static readonly Dictionary<int, int[]> NotTallied = new()
    {
        [1] = [6, 8, 10],
        [2] = [16, 20],
        [3] = [22],
        [4] = [],
        [5] = [],
    };

    [Fact]
    public void The_tally_stops_one_above_its_cap_of_25()
    {
        using var m = MetaHost.AtHub();
        // From 24 the first call gives 25, the second still counts on to 26, and the third changes
        // nothing.
        Checker.taskCount = 24;
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            Checker.taskTextUpdate();
            seen.Add(Checker.taskCount);
        }
        Assert.Equal([25, 26, 26], seen);
    }

    [Fact]
    public void ClaimedAndDoneTasksAreSkippedAndAMissingRecordSkipsOnlyItsTask()
    {
        using var m = MetaHost.AtHub();
        m.Engine.Log.Enabled = true;
        var warnings = new List<string>();
        m.Engine.Log.Logged += (level, text) =>
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(text);
            }
        };
        Level(m, "1-KitchenUpgrades-", 1, 1);
        Level(m, "1-KitchenUpgrades-", 2, 1);
        Level(m, "1-FoodUpgrades-", 0, 1);
        // Kitchen item 1 at level 1 would mark task 2, so only the earlier claim can keep it
        // unmarked.
        m.State.setClaimedStatus(TaskManagerScript.TaskKey(1, 2), true, true);
        // Task 3's record is gone from the game state.
        var list = (List<object>)((Dictionary<string, object>)((List<object>)((Dictionary<string, object>)m.State.gameStateTable["Tasks"])["allTask"])[0])["TaskArena01"];
        // Keeps records 0 to 2, so tasks 3 and up have nowhere to store a mark.
        list.RemoveRange(3, list.Count - 3);
        Checker.taskCount = 0;
        m.Overlay.ArenaNum = "1";
        Checker.taskArena01FoodsUpgrades();
        Assert.False(Done(m, 1, 2));
        Assert.Equal(0, Checker.taskCount);
        Assert.Contains(warnings, w => w.Contains("1-TaskArena01-3", StringComparison.Ordinal));
        // A warning for task 5 as well shows that the check went on after failing to find task 3.
        Assert.Contains(warnings, w => w.Contains("1-TaskArena01-5", StringComparison.Ordinal));
    }

    [Fact]
    public void ACheckReadsItsOwnArenasLevelsWhateverArenaIsCurrent()
    {
        using var m2 = MetaHost.AtHub();
        m2.Overlay.ArenaNum = "3";
        // The same item and level in arena 1's kitchen would mark its task 2. A check that
        // followed the current arena would therefore mark it here by mistake.
        Level(m2, "3-BakeryKitchenUpgrades-", 1, 1);
        Checker.taskArena01FoodsUpgrades();
        Assert.False(Done(m2, 1, 2));
        Checker.taskArena03FoodsUpgrades();
        Assert.True(Done(m2, 3, 3));
    }
}
