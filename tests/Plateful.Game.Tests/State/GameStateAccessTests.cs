/*
 * Exercises the key-addressed accessors of the game-state table on a running StateHost: how keys
 * such as "2-Levels-1" resolve, which operations write the save file, and when changes held in
 * memory reach it. Most tests get a host from Started, act through its State, then check the
 * accessors' answers, the raw gameStateTable or the saved file. Where a test must prove that
 * nothing changed, it compares the plist text of the whole table before and after. The test about
 * surviving a restart opens three hosts in turn on the same folders, so what one run wrote is what
 * the next one loads.
 */
using Plateful.Game.State;

namespace Plateful.Game.Tests.State;

public class GameStateAccessTests
{
    /// <summary>
    /// The launch has already run when the host is returned, so the table is loaded and seeded
    /// before a test touches it. The caller owns the host and disposes it.
    /// </summary>
    private static StateHost Started()
    {
        var s = new StateHost();
        s.StartAndReachHub();
        return s;
    }

    [Fact]
    public void KeysResolveWithOneBasedLevelsAndZeroBasedUpgrades()
    {
        using var s = Started();
        var state = s.State;

        // The last argument true unlocks the level and false only reads; the answer is the lock
        // flag. Arena 2's first level therefore reads as locked (true), then answers false once it
        // is opened.
        Assert.False(state.setMissionTypeLockStatus("1-Levels-1", true));
        Assert.True(state.setMissionTypeLockStatus("2-Levels-1", false));
        Assert.False(state.setMissionTypeLockStatus("2-Levels-1", true));

        // Arena 2 sits at list index 1, while upgrade 0 sits at index 0. The raw walk below checks
        // that the key reached exactly that entry and that the value is stored as a number.
        Assert.Equal(2, state.setUpgradeStatus("2-MalibuSeaFoodUpgrades-0", 2, true));
        var arena2 = (Dictionary<string, object>)((List<object>)((Dictionary<string, object>)state.gameStateTable["Upgrades"])["allUpgrades"])[1];
        Assert.Equal(2, ((Dictionary<string, object>)((List<object>)arena2["MalibuSeaFoodUpgrades"])[0])["upgradeValue"]);

        // A number stored as text (as older saves hold it) still reads.
        ((Dictionary<string, object>)((List<object>)arena2["MalibuSeaFoodUpgrades"])[1])["upgradeValue"] = "3";
        // With false as the last argument the call reads, so the 0 passed here is not stored.
        Assert.Equal(3, state.setUpgradeStatus("2-MalibuSeaFoodUpgrades-1", 0, false));

        state.setMissionTypeLockStatus("3-Levels-1", true);
        // Some later levels open first (the seed has them locked), so the lock below has something to do.
        foreach (var open in new[] { 2, 17, 40 })
        {
            state.setMissionTypeLockStatus("3-Levels-" + open, true);
        }
        // The 7 in the key does not narrow the call: levels 2 to 40 are all locked afterwards, on
        // both sides of 7.
        state.setMissionStartTypeLockStatus("3-Levels-7");
        Assert.False(state.setMissionTypeLockStatus("3-Levels-1", false)); // level 1 is left alone
        // The second argument of Range is a count, so this covers levels 2 to 40.
        Assert.All(Enumerable.Range(2, 39), l => Assert.True(state.setMissionTypeLockStatus("3-Levels-" + l, false)));
    }

    [Theory]
    [InlineData("1-Levels")]                   // too few parts
    [InlineData("x-Levels-1")]                 // arena not a number
    [InlineData("1-Levels-one")]               // index not a number
    [InlineData("6-Levels-1")]                 // no arena 6
    [InlineData("1-Levels-0")]                 // levels start at 1
    [InlineData("1-Levels-41")]                // past the last level
    [InlineData("2-FoodUpgrades-0")]           // arena 1's group under arena 2
    [InlineData("1-FoodUpgrades-10")]          // past the group's end
    public void MalformedKeysFailAndLeaveTheTableAsItWas(string key)
    {
        using var s = Started();
        string before = PListManager.ToPlistText(s.State.gameStateTable)!;
        // The exception type is left open. What matters is that the call fails before it changes
        // anything, which the text comparison below proves.
        Assert.ThrowsAny<Exception>(() =>
        {
            // Upgrade and level keys go through different accessors, so the group name in the key
            // picks the call.
            if (key.Contains("Upgrades", StringComparison.Ordinal))
                s.State.setUpgradeStatus(key, 3, true);
            else
                s.State.setLevelStatus(key, 3, true);
        });
        Assert.ThrowsAny<Exception>(() => s.State.setMissionStartTypeLockStatus("9-Levels-1"));
        Assert.Equal(before, PListManager.ToPlistText(s.State.gameStateTable));
    }

    /// <summary>
    /// Each row holds a name, the number of file writes expected and the operation. For stars and
    /// upgrades, a false last argument is a read and costs no write, but for the interior upgrade
    /// false is also a change and is written. Setting gold to the value it already has still counts
    /// as one write.
    /// </summary>
    public static TheoryData<string, int, Action<GlobalDataHandler>> Operations => new()
    {
        { "stars", 1, g => g.setLevelStatus("1-Levels-2", 3, true) },
        { "stars read", 0, g => g.setLevelStatus("1-Levels-2", 3, false) },
        { "upgrade", 1, g => g.setUpgradeStatus("1-FoodUpgrades-2", 1, true) },
        { "upgrade read", 0, g => g.setUpgradeStatus("1-FoodUpgrades-2", 1, false) },
        { "interior start", 1, g => g.setInteriorUpgradeStatus("1-InteriorUpgrades-0", new DateTime(2030, 1, 1), true) },
        { "interior end", 1, g => g.setInteriorUpgradeStatus("1-InteriorUpgrades-0", default, false) },
        { "gold", 1, g => g.setCurrentGold(600) },
        { "gold unchanged", 1, g => g.setCurrentGold(g.getCurrentGold()) },
        { "gems", 1, g => g.setCurrentGems(4) },
        { "level completed", 1, g => g.WriteGameState() },
        { "unlock", 0, g => g.setMissionTypeLockStatus("1-Levels-2", true) },
        { "lock again", 0, g => g.setMissionTypeRESETLockStatus("1-Levels-2", true) },
        { "lock arena", 0, g => g.setMissionStartTypeLockStatus("2-Levels-1") },
        { "task done", 0, g => g.setTaskDoneStatus("1-TaskArena01-0", true, true) },
        { "task claimed", 0, g => g.setClaimedStatus("1-TaskArena01-0", true, true) },
        { "task reset", 0, g => g.resetTaskDoneStatus("1-TaskArena01-0", false) },
        { "machine", 0, g => g.SetCurrentAutoMaticMachineBool(1, true) },
        { "extra food", 0, g => g.setCustomerExtraFoodAvalibality(3, true) },
        { "extra food count", 0, g => g.setCustomerExtraFoodAvalibality(3, 4, true) },
        { "xp", 0, g => g.setCurrentXP(40) },
        { "save call", 0, g => g.SaveGameState() },
    };

    /// <summary>
    /// The launch makes writes of its own, so only the difference in the counter around the
    /// operation counts. The name serves as the failure message and tells which row broke.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void OnlyTheSavingRuleWritesTheFile(string name, int writes, Action<GlobalDataHandler> operation)
    {
        using var s = Started();
        int before = s.Files.GameStateWrites;
        operation(s.State);
        Assert.True(writes == s.Files.GameStateWrites - before, name);
    }

    /// <summary>
    /// Three runs share one data folder. The first ends without a quit and loses its flag, the
    /// second writes at pause and again at quit, and the third reads back what the quit wrote.
    /// </summary>
    [Fact]
    public void PendingChangesReachTheFileAtPauseAndQuitButNotWithoutThem()
    {
        using var folder = new TempFolder();
        string data = Path.Combine(folder.Path, "data"), assets = Path.Combine(folder.Path, "assets");
        using (var s = new StateHost(data, assets))
        {
            s.StartAndReachHub();
            s.State.setTaskDoneStatus("1-TaskArena01-0", true, true);
            // The app ends without a quit (a crash): nothing after the last write reaches the file.
        }
        using (var s = new StateHost(data, assets))
        {
            s.StartAndReachHub();
            // The last argument false makes this a read, and it answers false because the first
            // run's change never reached the file.
            Assert.False(s.State.setTaskDoneStatus("1-TaskArena01-0", false, false));

            s.State.setTaskDoneStatus("1-TaskArena01-0", true, true);
            s.Engine.Pause(true);
            // The file is read while the host is still running, so the pause alone must have
            // written it, not the later quit.
            Assert.Equal(true, ReadTask(s.ReadSave(), 0));

            s.State.setTaskDoneStatus("1-TaskArena01-1", true, true);
            s.State.SetCurrentAutoMaticMachineBool(2, true);
            s.Engine.Quit();
        }
        using (var s = new StateHost(data, assets))
        {
            s.StartAndReachHub();
            Assert.True(s.State.setTaskDoneStatus("1-TaskArena01-1", false, false));
            Assert.True(s.State.getCurrentAutoMaticMachineBool(2));
        }
    }

    /// <summary>
    /// Reads the flag from a parsed save rather than through the accessors. Element 0 of allTask is
    /// arena 1, and index counts its tasks from zero.
    /// </summary>
    private static object ReadTask(Dictionary<string, object> table, int index)
        => ((Dictionary<string, object>)((List<object>)((Dictionary<string, object>)((List<object>)((Dictionary<string, object>)table["Tasks"])["allTask"])[0])["TaskArena01"])[index])["taskDone"];

    [Fact]
    public void AWriteThatCrashesBeforeTheRenameLeavesTheOldFileWhole()
    {
        using var s = Started();
        // Puts a finished file with 700 gold in place, to compare with after the failed write.
        s.State.setCurrentGold(700);
        byte[] before = File.ReadAllBytes(s.SavePath);

        s.Files.CrashBeforeReplace = true;
        s.State.setCurrentGold(800); // logged, not thrown
        Assert.Equal(before, File.ReadAllBytes(s.SavePath));
        s.Engine.Prefs.WaitForWrites(); // a preferences write in hand has its own temporary file
        Assert.Empty(Directory.GetFiles(s.DataDir, "*.tmp"));
        Assert.Equal(800, s.State.getCurrentGold()); // the table keeps the change for the next write

        s.Files.CrashBeforeReplace = false;
        // Writes the table as it stands, so the 800 kept in memory reaches the file without being
        // set again.
        s.State.WriteGameState();
        Assert.Equal(800, s.ReadSave()["gold"]);
    }

    [Fact]
    public void InteriorUpgradeTimesAndFlags()
    {
        using var s = Started();
        var end = new DateTime(2031, 6, 1, 12, 0, 0, DateTimeKind.Local);
        s.State.setInteriorUpgradeStatus("2-MalibuSeaInteriorUpgrades-13", end, true);
        Assert.True(s.State.getInteriorUpgradeBoolStatus("2-MalibuSeaInteriorUpgrades-13"));
        // With false the flag is cleared and the date argument is ignored: the end time stored
        // above is still there afterwards, not DateTime.MinValue.
        s.State.setInteriorUpgradeStatus("2-MalibuSeaInteriorUpgrades-13", DateTime.MinValue, false);
        Assert.False(s.State.getInteriorUpgradeBoolStatus("2-MalibuSeaInteriorUpgrades-13"));
        Assert.Equal(end, s.State.getInteriorUpgradeStatus("2-MalibuSeaInteriorUpgrades-13"));
    }

    /// <summary>
    /// The reset calls answer false even when they store true, so their result says nothing about
    /// the flag. The set calls with a false last argument read back what was stored.
    /// </summary>
    [Fact]
    public void TaskResetsStoreTheFlagAndAnswerFalse()
    {
        using var s = Started();
        Assert.False(s.State.resetClaimedStatus("5-TaskArena05-26", true));
        Assert.True(s.State.setClaimedStatus("5-TaskArena05-26", false, false));
        Assert.False(s.State.resetTaskDoneStatus("5-TaskArena05-26", true));
        Assert.True(s.State.setTaskDoneStatus("5-TaskArena05-26", false, false));
    }

    [Fact]
    public void PerArenaMachinesAndExtraFood()
    {
        using var s = Started();
        var g = s.State;
        // Arenas 3 and 4 for the machine, and 6 and 0 for the extra food, are not kept in the
        // table. Those calls answer false or 0, do not throw and leave the text unchanged.
        string before = PListManager.ToPlistText(g.gameStateTable)!;
        Assert.False(g.getCurrentAutoMaticMachineBool(3));
        g.SetCurrentAutoMaticMachineBool(4, true);
        Assert.False(g.setCustomerExtraFoodAvalibality(6, true));
        Assert.Equal(0, g.setCustomerExtraFoodAvalibality(0, 5, true));
        Assert.Equal(before, PListManager.ToPlistText(g.gameStateTable));

        g.SetCurrentAutoMaticMachineBool(5, true);
        Assert.True(g.getCurrentAutoMaticMachineBool(5));
        // A false flag reads and true stores. Arena 1 answers false to the store, yet the read
        // after it gives true.
        Assert.False(g.setCustomerExtraFoodAvalibality(2, false));
        Assert.True(g.setCustomerExtraFoodAvalibality(2, true));   // arena 2 answers the stored flag
        Assert.False(g.setCustomerExtraFoodAvalibality(1, true));  // the others answer false
        Assert.True(g.setCustomerExtraFoodAvalibality(1, false));
        Assert.Equal(8, g.setCustomerExtraFoodAvalibality(5, 8, true));
        Assert.Equal(8, g.setCustomerExtraFoodAvalibality(5, 0, false));
    }

    [Fact]
    public void AchievementBannerShowsForFourSecondsWithOneSound()
    {
        using var s = Started();
        var banner = new RecordingBanner(s);
        s.Engine.Ports.Set<IAchievementBanner>(banner);
        s.State.AddTextOnAchivement(" Lucky One ");
        s.State.AddTextOnAchivement(" Big Spender ");
        // The second text is appended after " ,", and the texts keep their own outer spaces, which
        // is why two spaces stand before the comma.
        Assert.Equal(" Lucky One  , Big Spender ", s.State.textToadd);

        float start = s.Engine.Time.TimeSinceStart;
        s.State.StartRoutine(s.State.ShowAchivementUnlocked());
        // No frame has run since the routine started, so the banner must be shown in the routine's
        // first step.
        Assert.Equal(" Lucky One  , Big Spender ", banner.Shown);
        s.Host.RunSeconds(4.2f);
        Assert.Equal(1, banner.Sounds);
        // The sound is due one second after the start and the hiding after four. The margins leave
        // room for the length of a frame.
        Assert.InRange(banner.SoundAt - start, 0.99f, 1.05f);
        Assert.InRange(banner.HiddenAt - start, 3.99f, 4.05f);
        Assert.Equal("", s.State.textToadd);
    }

    /// <summary>
    /// Stamps the sound and the hiding with the engine's own clock, the one the test's start time
    /// is taken from, so the differences are in game seconds.
    /// </summary>
    private sealed class RecordingBanner : IAchievementBanner
    {
        private readonly StateHost _s;
        public RecordingBanner(StateHost s) => _s = s;
        public string? Shown;
        public int Sounds;
        public float SoundAt, HiddenAt;
        public void Show(string text) => Shown = text;
        public void Hide() => HiddenAt = _s.Engine.Time.TimeSinceStart;
        public void PlayClaimedSound() { Sounds++; SoundAt = _s.Engine.Time.TimeSinceStart; }
    }
}
