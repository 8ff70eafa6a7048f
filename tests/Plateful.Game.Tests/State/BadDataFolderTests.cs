/*
 * Starts the game on data folders with damaged, missing or misplaced files and checks that it
 * reaches the hub with the progress that can still be read. Tests lay out a data and an assets
 * folder in a temporary directory, often play a first session to create real files, damage one,
 * and start a second host on the same folders. Gold tells the outcomes apart: 12345 is the saved
 * player, 500 a newly seeded one. The InItGame preference marks a player as seeded, and part of
 * the checking is when it may be missing without the save being replaced.
 */
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.State;

/// <summary>Bad files in the player's data folder: the game reaches the hub and readable progress is kept.</summary>
public class BadDataFolderTests
{
    /// <summary>
    /// Leaves a save and preferences on disk for the next host. The true in setLevelStatus stores
    /// the three stars; later calls with false read them back. Quit comes before disposal so that
    /// the session ends as a normal exit does.
    /// </summary>
    private static void PlayFirstSession(string data, string assets)
    {
        using var first = new StateHost(data, assets);
        first.StartAndReachHub();
        first.State.setCurrentGold(12345);
        first.State.setCurrentGems(77);
        first.State.setLevelStatus("1-Levels-1", 3, true);
        first.Engine.Quit();
    }

    /// <summary>
    /// The first five rows lose the whole file: deleted, empty, an unclosed object, an array at the
    /// root and text where a number belongs. The last two rows still parse as a whole, so the flag
    /// survives.
    /// </summary>
    [Theory]
    [InlineData("deleted", false)]
    [InlineData("", false)]
    [InlineData("{\"InItGame\": {\"int\": 1}", false)]
    [InlineData("[{\"InItGame\": {\"int\": 1}}]", false)]
    [InlineData("{\"InItGame\": {\"int\": \"one\"}}", false)]
    // One bad entry costs only itself: the flag beside it is kept.
    [InlineData("{\"InItGame\": {\"int\": 1}, \"InItGame\": {\"int\": 1}}", true)]
    [InlineData("{\"InItGame\": {\"int\": 1}, \"musicVolume\": {\"float\": 1e39}}", true)]
    public void Lost_preferences_never_reseed_a_saved_game_that_reads(string prefs, bool flagKept)
    {
        using var folder = new TempFolder();
        string data = Path.Combine(folder.Path, "data"), assets = Path.Combine(folder.Path, "assets");
        PlayFirstSession(data, assets);
        string prefsPath = Path.Combine(data, Preferences.FileName);
        if (prefs == "deleted")
            File.Delete(prefsPath);
        else
            File.WriteAllText(prefsPath, prefs);

        using (var s = new StateHost(data, assets))
        {
            // Has to be read before the start, because reaching the hub sets the flag to 1 again
            // in each case.
            Assert.Equal(flagKept, s.Prefs.HasKey("InItGame"));
            s.StartAndReachHub();
            Assert.Equal(12345, s.State.getCurrentGold());
            Assert.Equal(77, s.State.getCurrentGem());
            Assert.Equal(3, s.State.setLevelStatus("1-Levels-1", 0, false));
            Assert.Equal(1, s.Prefs.GetInt("InItGame"));
            // A file that was there is kept under ".bad" even when most of it could be read; a
            // deleted one leaves nothing to keep.
            Assert.Equal(prefs != "deleted", File.Exists(prefsPath + ".bad"));
            s.Engine.Quit();
            // Read from disk after quitting, so it shows that the kept gold was also saved and not
            // just held in memory.
            Assert.Equal(12345, s.ReadSave()["gold"]);
        }
        // A third host proves that the second left preferences that read properly.
        using var third = new StateHost(data, assets);
        Assert.Equal(1, third.Prefs.GetInt("InItGame"));
    }

    [Fact]
    public void A_save_that_is_still_the_untouched_seed_is_a_new_player_to_seed()
    {
        // The first start was stopped after the seed was copied and before the player was seeded.
        using var folder = new TempFolder();
        string data = Path.Combine(folder.Path, "data"), assets = Path.Combine(folder.Path, "assets");
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(assets);
        GameTestHost.WriteSeed(assets);
        // The save is an exact copy of the seed and there are no preferences. It reads well but
        // holds no progress, so the player gets the starting 500 gold and 10 gems.
        File.Copy(Path.Combine(assets, GlobalDataHandler.gameStateFileName), Path.Combine(data, GlobalDataHandler.gameStateFileName));

        using var s = new StateHost(data, assets);
        s.StartAndReachHub();
        Assert.Equal(500, s.State.getCurrentGold());
        Assert.Equal(10, s.State.getCurrentGem());
        Assert.Equal(1, s.Prefs.GetInt("InItGame"));
    }

    [Fact]
    public void A_save_nested_too_deep_is_kept_aside_and_the_game_starts_from_the_seed()
    {
        using var folder = new TempFolder();
        string data = Path.Combine(folder.Path, "data"), assets = Path.Combine(folder.Path, "assets");
        PlayFirstSession(data, assets);
        string save = Path.Combine(data, GlobalDataHandler.gameStateFileName);
        // The arrays are closed properly, so depth is the one thing wrong. A reader that recursed
        // through 50,000 levels could overflow the stack, which ends a .NET process and cannot be
        // caught; the log line checked below shows that a depth limit stopped it.
        const int depth = 50_000;
        string deep = "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<plist version=\"1.0\"><dict><key>gold</key>"
            + string.Concat(Enumerable.Repeat("<array>", depth)) + string.Concat(Enumerable.Repeat("</array>", depth))
            + "</dict></plist>";
        File.WriteAllText(save, deep);

        using var s = new StateHost(data, assets);
        s.StartAndReachHub();
        Assert.Equal(deep, File.ReadAllText(save + ".bad"));
        Assert.True(s.State.IsGameStateLoaded);
        Assert.Equal(500, s.State.getCurrentGold());
        Assert.Contains(s.Engine.Log.Recent, m => m.Message.Contains("deeper than", StringComparison.Ordinal));
    }

    [Fact]
    public void A_directory_where_the_save_belongs_is_left_alone_and_the_game_plays_from_the_seed_in_memory()
    {
        using var folder = new TempFolder();
        string data = Path.Combine(folder.Path, "data"), assets = Path.Combine(folder.Path, "assets");
        string save = Path.Combine(data, GlobalDataHandler.gameStateFileName);
        // A directory takes the name of the save file, and the file put inside it must come
        // through unchanged.
        Directory.CreateDirectory(save);
        File.WriteAllText(Path.Combine(save, "inside.txt"), "mine");

        using (var s = new StateHost(data, assets))
        {
            s.StartAndReachHub();
            Assert.True(s.State.IsGameStateLoaded);
            Assert.Equal(500, s.State.getCurrentGold());
            // Changing gold and asking for a write tries to provoke a save. The write count must
            // stay at zero through that and the quit.
            s.State.setCurrentGold(600);
            s.State.WriteGameState();
            s.Engine.Quit();
            // Exactly one error, although loading, writing and quitting all concern the same path.
            Assert.Single(s.Engine.Log.Recent, m => m.Level == LogLevel.Error && m.Message.Contains("directory", StringComparison.Ordinal));
            Assert.Equal(0, s.Files.GameStateWrites);
        }
        Assert.True(Directory.Exists(save));
        Assert.Equal(["inside.txt"], Directory.GetFileSystemEntries(save).Select(Path.GetFileName));
        Assert.Equal("mine", File.ReadAllText(Path.Combine(save, "inside.txt")));
        // No temporary file may be left beside the directory either.
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
    }
}
