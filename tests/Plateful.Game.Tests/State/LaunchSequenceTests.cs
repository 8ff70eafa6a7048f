/*
 * Follows the launch from the first start to the hub: copying the seed file to the save, loading
 * it, seeding a new player and opening the ArenaHub scene. Tests of later starts run one
 * StateHost, change or damage its files between runs, then start another on the same data and
 * assets folders. AssertNewPlayer holds the expected state of a fresh player and is shared by the
 * tests that end in seeding. The last tests cover the lifetime of the GlobalDataHandler and
 * DataHandler singletons.
 */
using Plateful.Game.State;

namespace Plateful.Game.Tests.State;

public class LaunchSequenceTests
{
    /// <summary>
    /// Arena counts from 1 and the list from 0, so arena 5 is element 4. The table may be the live
    /// one or one parsed from the save.
    /// </summary>
    private static List<object> Levels(Dictionary<string, object> table, int arena)
        => (List<object>)((Dictionary<string, object>)((List<object>)((Dictionary<string, object>)table["levelStatus"])["alllevelStatus"])[arena - 1])["Levels"];

    /// <summary>
    /// State calls with a false last argument only read, so the check changes nothing. The
    /// preference reads pass -1 as default where 0 is expected, so a missing key fails instead of
    /// passing as 0.
    /// </summary>
    private static void AssertNewPlayer(GlobalDataHandler state, Plateful.Platform.Preferences prefs)
    {
        Assert.Equal(500, state.getCurrentGold());
        Assert.Equal(10, state.getCurrentGem());
        Assert.False(state.setMissionTypeLockStatus("1-Levels-1", false));
        Assert.Equal(0, state.setLevelStatus("1-Levels-1", 0, false));
        for (int level = 2; level <= 40; level++)
            Assert.True(state.setMissionTypeLockStatus("1-Levels-" + level, false));
        for (int i = 0; i <= 9; i++)
            Assert.Equal(0, state.setUpgradeStatus("1-FoodUpgrades-" + i, 0, false));
        // Kitchen upgrade 3 is the one that a new player already owns at value 1; the other six
        // start at 0.
        for (int i = 0; i <= 6; i++)
            Assert.Equal(i == 3 ? 1 : 0, state.setUpgradeStatus("1-KitchenUpgrades-" + i, 0, false));
        Assert.Equal(0, prefs.GetInt("TargetXpLevel", -1));
        Assert.Equal(0, prefs.GetInt("CurrentXp", -1));
        Assert.Equal(0, prefs.GetInt("XpRewardRecived", -1));
        Assert.Equal(1, prefs.GetInt("InItGame"));
    }

    [Fact]
    public void FirstStartCopiesTheSeedSeedsThePlayerAndLoadsTheHubAfterTheWaits()
    {
        using var s = new StateHost();
        Assert.False(File.Exists(s.SavePath));
        s.State.StartGame();

        // This stops between two steps of the launch: after 2.1 s the file is copied but the
        // player is not seeded, and 0.3 s later the seeding has happened.
        s.Host.RunSeconds(2.1f);
        Assert.True(File.Exists(s.SavePath));            // copied while the launch waits
        Assert.False(s.Prefs.HasKey("InItGame"));         // not seeded yet
        Assert.NotEqual("ArenaHub", s.Engine.Scenes.ActiveSceneName);

        s.Host.RunSeconds(0.3f);
        Assert.True(s.Prefs.HasKey("InItGame"));
        Assert.True(s.Host.RunUntil(() => s.Engine.Scenes.ActiveSceneName == "ArenaHub", 5f));
        AssertNewPlayer(s.State, s.Prefs);

        // The seeding's writes carried it to the file.
        var saved = s.ReadSave();
        Assert.Equal(500, saved["gold"]);
        Assert.Equal(false, ((Dictionary<string, object>)Levels(saved, 1)[0])["lock"]);
        Assert.Equal(true, ((Dictionary<string, object>)Levels(saved, 1)[1])["lock"]);
    }

    // Outside a frame (a tool, a test host) every change is written at once; the new player's entries still reach
    // the file together, in one write.
    [Fact]
    public void SeedingOutsideAFrameWritesTheSeededPlayerOnce()
    {
        using var s = new StateHost();
        s.Host.Step();
        // Runs only the load, not the whole launch, so the seeding can be called by hand below and
        // its writes counted alone.
        s.State.StartRoutine(s.State.InitGlobalDataHandler());
        Assert.True(s.Host.RunUntil(() => s.State.IsGameStateLoadFinished, 10f), "the game state did not load");
        int before = s.Files.GameStateWrites;

        s.State.SetUserData();

        Assert.Equal(1, s.Files.GameStateWrites - before);
        AssertNewPlayer(s.State, s.Prefs);
        Assert.Equal(500, s.ReadSave()["gold"]);
    }

    [Fact]
    public void LaterStartLoadsTheSaveWithoutCopyOrSeeding()
    {
        using var folder = new TempFolder();
        string data = Path.Combine(folder.Path, "data"), assets = Path.Combine(folder.Path, "assets");
        using (var first = new StateHost(data, assets))
        {
            first.StartAndReachHub();
            first.State.setCurrentGold(1234);
            first.State.setLevelStatus("1-Levels-1", 3, true);
            first.Engine.Quit();
        }

        // A different seed proves the save was not replaced by a fresh copy.
        var seed = SeedGameState.Build();
        // The first run left 1234 gold in the save, so a fresh copy of this seed would lose that
        // value and the stars.
        seed["gold"] = 77;
        File.WriteAllBytes(Path.Combine(assets, GlobalDataHandler.gameStateFileName), PListManager.ToPlistBytes(seed)!);

        using var later = new StateHost(data, assets);
        int writesBefore = later.Files.GameStateWrites;
        later.StartAndReachHub();
        Assert.Equal(1234, later.State.getCurrentGold());
        Assert.Equal(3, later.State.setLevelStatus("1-Levels-1", 0, false));
        // The counter is taken before the launch, so loading an existing save must not write the
        // game state even once.
        Assert.Equal(writesBefore, later.Files.GameStateWrites);
        // The session count carries on from the first run on the same data folder.
        Assert.Equal(2, later.State.SessionId);
    }

    /// <summary>
    /// The InItGame preference outlives the deleted save, so the missing file has to be enough to
    /// bring the seeding back. Without that, the player would start on the bare seed.
    /// </summary>
    [Fact]
    public void DeletedSaveIsCopiedAgainAndThePlayerSeededAgain()
    {
        using var folder = new TempFolder();
        string data = Path.Combine(folder.Path, "data"), assets = Path.Combine(folder.Path, "assets");
        using (var first = new StateHost(data, assets))
        {
            first.StartAndReachHub();
            first.State.setCurrentGold(9999);
            first.Prefs.SetInt("Arena01Tut_01", 1);
            first.Engine.Quit();
        }
        File.Delete(Path.Combine(data, GlobalDataHandler.gameStateFileName));

        using var again = new StateHost(data, assets);
        Assert.True(again.Prefs.HasKey("InItGame"));
        again.StartAndReachHub();
        AssertNewPlayer(again.State, again.Prefs);
        Assert.Equal(1, again.Prefs.GetInt("Arena01Tut_01")); // other preferences stay
    }

    [Fact]
    public void CorruptSaveIsKeptAsideAndTheGameStartsFromTheSeed()
    {
        using var folder = new TempFolder();
        string data = Path.Combine(folder.Path, "data"), assets = Path.Combine(folder.Path, "assets");
        using (var first = new StateHost(data, assets))
        {
            first.StartAndReachHub();
            first.Engine.Quit();
        }
        string save = Path.Combine(data, GlobalDataHandler.gameStateFileName);
        // The cut leaves the XML without its closing tags, so it can't parse. The save must be at
        // least 1500 characters long or the range itself throws.
        string torn = File.ReadAllText(save)[..1500]; // a half-written file
        File.WriteAllText(save, torn);

        using var s = new StateHost(data, assets);
        s.StartAndReachHub();
        Assert.Equal(torn, File.ReadAllText(save + ".bad"));
        Assert.True(s.State.IsGameStateLoaded);
        AssertNewPlayer(s.State, s.Prefs);
        Assert.Equal(40, Levels(s.State.gameStateTable, 5).Count); // the whole table, not the half that parsed
        Assert.Contains(s.Engine.Log.Recent, m => m.Message.Contains(".bad", StringComparison.Ordinal));
    }

    /// <summary>
    /// The three cases are no seed file, one of zero bytes and one that breaks off inside its dict.
    /// In each the load must end, report itself as not loaded and leave no save behind.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("not a plist")]
    public void FailedSeedCopyLeavesNoFileAndWritesNothing(string seed)
    {
        using var folder = new TempFolder();
        string data = Path.Combine(folder.Path, "data"), assets = Path.Combine(folder.Path, "assets");
        Directory.CreateDirectory(assets);
        string seedPath = Path.Combine(assets, GlobalDataHandler.gameStateFileName);
        if (seed == "empty")
            File.WriteAllBytes(seedPath, Array.Empty<byte>());
        else if (seed != "missing")
            File.WriteAllText(seedPath, "<plist version=\"1.0\"><dict><key>gold</key>");

        // Without writeSeed: false the host would supply a seed of its own and the prepared case
        // would be lost.
        using var s = new StateHost(data, assets, writeSeed: false);
        s.State.StartGame();
        s.Host.RunSeconds(4f);
        // Finished and loaded are separate flags: the load is over even when it failed, so code
        // that needs the table must look at IsGameStateLoaded.
        Assert.True(s.State.IsGameStateLoadFinished);
        Assert.False(s.State.IsGameStateLoaded);
        Assert.False(File.Exists(s.SavePath));
        s.Engine.Prefs.WaitForWrites(); // a preferences write in hand has its own temporary file
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));

        s.State.setCurrentGold(5); // nothing loaded: nothing may be written over
        s.Engine.Quit();
        Assert.False(File.Exists(s.SavePath));
    }

    /// <summary>
    /// The hub may open only after the player is seeded, and seeding needs the loaded table. If the
    /// scaled wait alone released it, the new player's values would be missing here.
    /// </summary>
    [Fact]
    public void SeedingWaitsForASlowLoad()
    {
        using var s = new StateHost();
        // Fast scaled time: the launch's 2 s wait is over in one frame, before the load's frame-by-frame steps are.
        s.Engine.Time.TimeScale = 300f;
        s.State.StartGame();
        Assert.True(s.Host.RunUntil(() => s.Engine.Scenes.ActiveSceneName == "ArenaHub", 5f));
        AssertNewPlayer(s.State, s.Prefs);
    }

    [Fact]
    public void SecondStoreDestroysItselfButCountsTheSession()
    {
        using var s = new StateHost();
        var first = s.State;
        // The session is counted when the component comes up, before StartGame is called.
        Assert.Equal(1, s.State.SessionId);
        Assert.Equal("GlobalDataHandler", first.SceneObject.Name);

        // The scene brings a second GlobalDataHandler. It must remove itself and leave the first
        // as the instance, but its start still raises the count that the first one reports, from 1
        // to 2.
        s.Engine.Scenes.Register("Other", scene => scene.CreateObject("Copy").AddComponent<GlobalDataHandler>());
        s.Host.LoadScene("Other");
        s.Host.Step();
        Assert.Same(first, GlobalDataHandler.instance);
        Assert.Equal(2, first.SessionId);
        Assert.Single(s.Engine.Scenes.FindObjectsOfType<GlobalDataHandler>(includeInactive: true));
    }

    /// <summary>
    /// Both singletons are static and would otherwise carry over into the next test. The inner
    /// block makes the disposal happen before the null checks.
    /// </summary>
    [Fact]
    public void DisposingTheHostClearsTheSingletons()
    {
        using (var s = new StateHost())
        {
            Assert.NotNull(GlobalDataHandler.instance);
            Assert.NotNull(DataHandler.Instance);
        }
        Assert.Null(GlobalDataHandler.instance);
        Assert.Null(DataHandler.Instance);
    }
}
