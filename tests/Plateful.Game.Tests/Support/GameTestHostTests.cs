/*
 * Tests the test host itself: what it clears, what it deletes and how a wait fails. Hosts are
 * closed by using blocks, so the checks after a block see the state that Dispose left behind.
 * Other tests rely on this, because the game keeps singletons and settings in statics that outlive
 * a single host.
 */
using Plateful.Game.Arenas;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.State;

namespace Plateful.Game.Tests.Support;

public class GameTestHostTests
{
    [Fact]
    public void A_second_host_sees_nothing_of_the_first()
    {
        GlobalDataHandler firstState;
        DataHandler firstData;
        var ads = new StubAds();
        // The references taken inside the block outlive the host, so the second host's objects can
        // be compared with them later.
        using (var first = new GameTestHost(new GameTestOptions { LoadGameState = true, Ports = p => p.Set<IAds>(ads) }))
        {
            firstState = first.State;
            firstData = first.Data;
            Assert.Same(ads, first.Ports.Get<IAds>());
            // Statics no OnDestroy clears: the selected level, the kitchen's tunables and its running totals.
            LevelSelectScript.LevelNumber = "12";
            // Both values differ from the 1.5 and 0 expected after the block, so a reset that
            // skipped either one would show.
            TestKitchenScene.RefillSeconds = -1f;
            FoodManagerAssistance.Bonus = 40;
        }

        Assert.Null(GlobalDataHandler.instance);
        Assert.Null(DataHandler.Instance);
        Assert.Null(LevelSelectScript.LevelNumber);
        Assert.Equal((1.5f, 0), (TestKitchenScene.RefillSeconds, FoodManagerAssistance.Bonus));

        using var second = new GameTestHost(new GameTestOptions { LoadGameState = true });
        Assert.NotSame(firstState, second.State);
        Assert.NotSame(firstData, second.Data);
        // The stub was set through the first host's options, so finding it here would mean that
        // ports leak between hosts.
        Assert.IsNotType<StubAds>(second.Ports.Get<IAds>());
        Assert.Same(second.Engine, second.State.Engine);
    }

    [Fact]
    public void Its_own_folders_are_deleted_and_a_given_data_folder_is_kept()
    {
        // The given data folder sits in a separate temporary folder that the test owns, outside
        // the host's folder, so deleting the latter cannot take the save with it.
        using var kept = new TempFolder();
        var data = kept.File("data");
        string own;
        string ownAssets;
        using (var game = new GameTestHost(new GameTestOptions { DataDir = data, OwnStreamingAssets = true }))
        {
            own = game.Folder;
            ownAssets = game.StreamingAssetsDir;
            // The seed must be in place before LoadGameState. The save then goes to the given data
            // folder, which is where the file is looked for after the block.
            GameTestHost.WriteSeed(ownAssets);
            game.LoadGameState();
            Assert.True(game.State.SaveGameState());
            // The host's own assets lie inside its folder, so the single check that this folder is
            // gone covers them too.
            Assert.StartsWith(own, ownAssets, StringComparison.Ordinal);
        }
        Assert.False(Directory.Exists(own));
        Assert.True(File.Exists(Path.Combine(data, GlobalDataHandler.gameStateFileName)));

        // With default options the data folder is the host's own and goes with it, while the
        // assets are the shared shipped ones, which must survive the dispose.
        using (var game = new GameTestHost())
        {
            own = game.Folder;
            Assert.Equal(Path.Combine(own, "data"), game.DataDir);
            Assert.Equal(GameTestHost.ShippedStreamingAssets, game.StreamingAssetsDir);
            // Leaves a file behind, so the dispose has to remove a folder that is not empty.
            File.WriteAllText(Path.Combine(game.DataDir, "note.txt"), "x");
        }
        Assert.False(Directory.Exists(own));
        Assert.True(Directory.Exists(GameTestHost.ShippedStreamingAssets));
    }

    [Fact]
    public void A_wait_that_does_not_come_true_fails_with_what_it_waited_for()
    {
        using var game = new GameTestHost();
        // Counts how often the condition is checked. The half second must run out before the count
        // passes 1000, which makes the first wait fail.
        var frames = 0;
        var e = Assert.Throws<GameTestException>(() => game.Until(() => ++frames > 1000, 0.5f, "the oven"));
        Assert.Contains("the oven", e.Message, StringComparison.Ordinal);
        // The count is already above zero from the failed wait, so this shows that the host still
        // works after a timeout.
        game.Until(() => frames > 0, 0.1f, "a frame");
    }
}
