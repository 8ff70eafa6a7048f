/*
 * Checks the store of static game data: levels, upgrades and arena unlocks, looked up by arena,
 * type and row. WithStaticFiles writes small generated files into a host's streaming folder and
 * runs the loads, leaving out arena 2's level file so that gaps are tested too. Other tests clear
 * the store and refill it from text, from a worker's reading or from a remote replacement. The
 * generated values encode their arena, level or row, so a lookup that lands in the wrong place
 * gives a visibly wrong answer.
 */
using Plateful.Game.State;

namespace Plateful.Game.Tests.State;

public class DataHandlerTests
{
    /// <summary>
    /// Levels count from 1 and each target value names its origin: arena 3, level 2 gives 302.
    /// </summary>
    private static string LevelJson(int arena, int levels)
    {
        var data = new LevelData();
        for (int l = 1; l <= levels; l++)
            data.levelList.Add(new LevelClass(l, 4 + arena, new List<string> { arena + ",0" }) { targetValue = arena * 100 + l });
        return StaticDataJson.ToJson(data);
    }

    /// <summary>
    /// Row numbers in the item names count from 0, while lookups count from 1, so row "1" must
    /// return the name ending in "-0".
    /// </summary>
    private static string UpgradeJson(int arena, string type, int rows)
    {
        var data = new UpgradeData(arena, type);
        for (int r = 0; r < rows; r++)
            data.upgradeList.Add(new UpgradeClass(type, $"{type}-{r}", "0,10,20,30", "0,0,1,2", "1,2,3,4", "5,6,7,8", "1,1,2,2", "3,3,2,1"));
        return StaticDataJson.ToJson(data);
    }

    /// <summary>
    /// The order matters: two types per arena, food before kitchen. Arena a has its food type at
    /// index 2a - 2 and its kitchen type at 2a - 1, so arena 3 uses 4 and 5.
    /// </summary>
    private static readonly string[] upgradeTypes =
        { "FoodUpgrades", "KitchenUpgrades", "MalibuSeaFoodUpgrades", "MalibuSeaKitchenUpgrades", "BakeryFoodUpgrades", "BakeryKitchenUpgrades" };

    /// <summary>
    /// Unlock entries exist for arenas 2 and 4, the second at twice the coins, so the tests can
    /// tell them apart and can ask for an arena that has none.
    /// </summary>
    private static string ArenaUnlockJson(int coins)
    {
        var unlock = new ArenaUnlockData();
        unlock.arenaUnlockList.Add(new ArenaUnlockClass("Bakery", 2, coins, 5, 3));
        unlock.arenaUnlockList.Add(new ArenaUnlockClass("Seafood", 4, coins * 2, 10, 6));
        return StaticDataJson.ToJson(unlock);
    }

    /// <summary>A host whose streaming assets hold the static data, without arena 2's level file.</summary>
    private static StateHost WithStaticFiles()
    {
        var s = new StateHost();
        Directory.CreateDirectory(Path.Combine(s.StreamingDir, "level"));
        Directory.CreateDirectory(Path.Combine(s.StreamingDir, "upgrade"));
        File.WriteAllText(Path.Combine(s.StreamingDir, "level", "arena_1_static_level_data.json"), LevelJson(1, 3));
        File.WriteAllText(Path.Combine(s.StreamingDir, "level", "arena_3_static_level_data.json"), LevelJson(3, 2));
        for (int a = 1; a <= 3; a++)
        {
            File.WriteAllText(Path.Combine(s.StreamingDir, "upgrade", $"arena_{a}_static_food_upgrade_data.json"), UpgradeJson(a, upgradeTypes[2 * a - 2], 3));
            File.WriteAllText(Path.Combine(s.StreamingDir, "upgrade", $"arena_{a}_static_kitchen_upgrade_data.json"), UpgradeJson(a, upgradeTypes[2 * a - 1], 2));
        }
        File.WriteAllText(Path.Combine(s.StreamingDir, "arena_unlock_data.json"), ArenaUnlockJson(1000));
        s.Host.Step();
        s.Data.LoadLevelDataFromJson();
        s.Data.LoadUpgradeDataFromJson();
        s.Data.LoadArenaUnlockDataFromJson();
        return s;
    }

    // The title screen reads the bundled files on a worker and the store takes them in later, on the main thread:
    // what it holds then is what the four loads give, arena 2's missing level file a gap in its place.
    [Fact]
    public async Task TheBundledFilesReadOnAWorkerAndTakenInGiveWhatTheLoadsGive()
    {
        using var s = WithStaticFiles();
        var d = s.Data;
        d.LoadTaskDataFromJson();
        // Reads the store anew at each call, so the same function gives the state before and after
        // the refill. Tasks are compared by count alone.
        string Snapshot() => string.Join("\n",
            Enumerable.Range(1, 3).Select(d.GetLevelJsonData)
                .Concat(Enumerable.Range(1, 6).Select(d.GetUpgradeJsonData))
                .Append(d.GetArenaUnlockJsonData())
                .Append(d.taskDataList.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var loaded = Snapshot();
        var engine = s.Host.Engine;
        var read = await Task.Run(() => DataHandler.ReadBundled(new StreamingAssetsReader(engine.Folders, engine.Files), engine.Log));

        // Emptying the store first proves that the second snapshot comes from the worker's data
        // and not from the earlier loads.
        d.ClearData();
        d.AddBundled(read);

        Assert.Null(d.levelDataList[1]);
        Assert.Equal(loaded, Snapshot());
        Assert.Equal(101, d.GetLevel("1", "1").targetValue);
    }

    [Fact]
    public void LookupsByArenaLevelRowAndSlot()
    {
        using var s = WithStaticFiles();
        var d = s.Data;
        Assert.Equal(101, d.GetLevel("1", "1").targetValue);
        Assert.Equal(302, d.GetLevel("3", "2").targetValue); // arena 2's missing file keeps arena 3 in its place
        // A count may be asked for by number or by text; an arena without data gives 0, whereas
        // GetLevel throws for it.
        Assert.Equal(3, d.GetLevelCount(1));
        Assert.Equal(2, d.GetLevelCount("3"));
        Assert.Equal(0, d.GetLevelCount(2)); // its file is missing
        Assert.Equal(0, d.GetLevelCount(4)); // no level file is read for arenas 4 and 5
        Assert.Contains(s.Engine.Log.Recent, m => m.Message == "Streaming asset not found: level/arena_2_static_level_data.json");

        // Dashes around the type name are accepted and do not affect the match.
        Assert.Equal("MalibuSeaFoodUpgrades-0", d.GetUpgrade("2", "-MalibuSeaFoodUpgrades-", "1").itemName);
        Assert.Equal("BakeryKitchenUpgrades-1", d.GetUpgrade("3", "BakeryKitchenUpgrades", "2").itemName);
        Assert.Equal(2000, d.GetArenaUnlockData(4)!.Coins);
        Assert.Null(d.GetArenaUnlockData(5));
        Assert.Equal(1, d.FirstArenaId);
    }

    /// <summary>
    /// The test settles that such a lookup throws instead of returning null or a neighbour's level,
    /// but leaves the exception type open.
    /// </summary>
    [Theory]
    [InlineData("2", "1")]   // missing file
    [InlineData("4", "1")]   // no data for arena 4
    [InlineData("1", "4")]   // past the last level
    [InlineData("one", "1")]
    public void LevelLookupsOutsideTheDataFail(string arena, string level)
    {
        using var s = WithStaticFiles();
        Assert.ThrowsAny<Exception>(() => s.Data.GetLevel(arena, level));
    }

    /// <summary>
    /// The arena limits the search: a type name that exists in arena 2 is still refused when asked
    /// for under arena 1.
    /// </summary>
    [Theory]
    [InlineData("1", "MalibuSeaFoodUpgrades", "1")] // a type of another arena
    [InlineData("2", "MalibuSeaFoodUpgrades", "4")] // past the list
    [InlineData("2", "MalibuSeaFoodUpgrades", "x")]
    public void UpgradeLookupsOutsideTheDataFail(string arena, string type, string row)
    {
        using var s = WithStaticFiles();
        Assert.ThrowsAny<Exception>(() => s.Data.GetUpgrade(arena, type, row));
    }

    [Fact]
    public void DefaultsTextRoundTripsThroughTheRemoteSetters()
    {
        using var s = WithStaticFiles();
        var d = s.Data;
        // The texts are taken before ClearData, since the store is their source.
        string unlock = d.GetArenaUnlockJsonData();
        string level1 = d.GetLevelJsonData(1);
        string level2 = d.GetLevelJsonData(2);
        string food2 = d.GetUpgradeJsonData(3);
        Assert.Equal("", level2); // the missing arena gives empty text

        d.ClearData();
        Assert.Empty(d.levelDataList);
        // After clearing, the unlock data is an empty object, not null, so callers can still walk
        // its list.
        Assert.Empty(d.arenaUnlockData!.arenaUnlockList);
        d.SetArenaUnlockDataFromRemoteConfig(unlock);
        d.SetLevelDataFromRemoteConfig(level1);
        // The setters append in call order, so the position decides the arena. Empty text must
        // still add a null place; skipping it would move later arenas down by one.
        d.SetLevelDataFromRemoteConfig(level2);
        d.SetUpgradeDataFromRemoteConfig(food2);
        Assert.Equal(level1, d.GetLevelJsonData(1));
        Assert.Null(d.levelDataList[1]);
        // This text was number 3 before. As the first upgrade text added after the clear it is now
        // number 1.
        Assert.Equal(food2, d.GetUpgradeJsonData(1));
        Assert.Equal(unlock, d.GetArenaUnlockJsonData());
    }

    [Fact]
    public async Task ReplacementIsParsedWholeAndSwappedOnTheMainThread()
    {
        using var s = WithStaticFiles();
        var d = s.Data;
        // The new counts of 5, 4 and 3 differ from the loaded 3, none and 2, so old and new data
        // cannot be confused.
        var levels = new[] { LevelJson(1, 5), LevelJson(2, 4), LevelJson(3, 3) };
        // Integer division pairs the types with arenas: i = 0 and 1 give arena 1, i = 4 and 5 give
        // arena 3.
        var upgrades = Enumerable.Range(0, 6).Select(i => UpgradeJson(i / 2 + 1, upgradeTypes[i], 4)).ToArray();

        // One malformed text: nothing changes, and the fault is logged.
        var broken = (string[])upgrades.Clone();
        // The bad text is the last of the upgrades, so a replacement that applied texts one by one
        // would already have changed something.
        broken[5] = "{\"arenaId\":3,\"upgradeList\":[";
        Assert.False(d.ReplaceFromRemoteConfig(ArenaUnlockJson(7), levels, broken));
        // A frame is run so that a swap queued by mistake would take effect before the checks.
        s.Host.Step();
        Assert.Equal(3, d.GetLevelCount(1));
        Assert.Equal(1000, d.GetArenaUnlockData(2)!.Coins);
        Assert.Contains(s.Engine.Log.Recent, m => m.Level == Plateful.Platform.LogLevel.Error && m.Message.Contains("not valid JSON", StringComparison.Ordinal));

        // Malformed text through the single setters changes nothing either.
        d.SetLevelDataFromRemoteConfig("not json");
        // Malformed text adds no place at all, unlike empty text, which adds a null one.
        Assert.Equal(3, d.levelDataList.Count);

        // Valid texts, handed over from another thread: swapped in whole at the next frame.
        bool accepted = await Task.Run(() => d.ReplaceFromRemoteConfig(ArenaUnlockJson(7), levels, upgrades));
        Assert.True(accepted);
        // Acceptance means that the texts were parsed; until the next frame the old data still
        // answers, so code in the middle of a frame never sees a mix.
        Assert.Equal(3, d.GetLevelCount(1));
        s.Host.Step();
        Assert.Equal(5, d.GetLevelCount(1));
        Assert.Equal(4, d.GetLevelCount(2));
        // Row 4 exists only in the new data, as the loaded kitchen lists had two rows.
        Assert.Equal("KitchenUpgrades-3", d.GetUpgrade("1", "KitchenUpgrades", "4").itemName);
        Assert.Equal(7, d.GetArenaUnlockData(2)!.Coins);
    }

    [Fact]
    public void MalformedPackageFileIsLoggedAndLeavesItsPlaceEmpty()
    {
        using var s = new StateHost();
        Directory.CreateDirectory(Path.Combine(s.StreamingDir, "level"));
        File.WriteAllText(Path.Combine(s.StreamingDir, "level", "arena_1_static_level_data.json"), "{\"levelList\":[{]}");
        File.WriteAllText(Path.Combine(s.StreamingDir, "level", "arena_2_static_level_data.json"), LevelJson(2, 2));
        s.Data.LoadLevelDataFromJson();
        // Three places in spite of one readable file: arena 1 is malformed, arena 2 loads and
        // arena 3 has no file. The gaps keep arena 2 at its own index.
        Assert.Equal(3, s.Data.levelDataList.Count);
        Assert.Null(s.Data.levelDataList[0]);
        Assert.Equal(2, s.Data.GetLevelCount(2));
    }

    [Fact]
    public void SecondStoreDestroysItselfAndNamesAreSet()
    {
        using var s = new StateHost();
        var first = s.Data;
        Assert.Equal("DataHandler", first.SceneObject.Name);
        // The new scene brings its own store, as happens when a scene holding one is loaded again.
        // The first store must outlive the scene change and stay the instance.
        s.Engine.Scenes.Register("Other", scene => scene.CreateObject("Copy").AddComponent<DataHandler>());
        s.Host.LoadScene("Other");
        s.Host.Step();
        Assert.Same(first, DataHandler.Instance);
        // Inactive objects are included, so a copy that was merely switched off would fail the
        // test.
        Assert.Single(s.Engine.Scenes.FindObjectsOfType<DataHandler>(includeInactive: true));
    }
}
