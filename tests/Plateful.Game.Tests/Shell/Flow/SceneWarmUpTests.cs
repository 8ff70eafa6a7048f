using Plateful.Game.Shell;
using Plateful.Testing;

namespace Plateful.Game.Tests.Shell.Flow;

public class SceneWarmUpTests
{
    // The window build makes the hub's and the first kitchen's code ready in an engine of its own while the title
    // shows: it builds them there, and leaves neither its folder nor anything in the player's.
    [Fact]
    public async Task The_warm_up_builds_the_first_scenes_in_a_folder_of_its_own_and_leaves_nothing()
    {
        using var game = new GameTestHost(new GameTestOptions());
        game.LoadScene(SplashScene.Name);
        var before = Directory.GetFileSystemEntries(game.DataDir, "*", SearchOption.AllDirectories).Order().ToArray();
        var scenes = SceneWarmUp.FirstScenes(game.Host.Engine);
        Assert.Equal([SceneNames.ArenaHub, SceneNames.Kitchen(1)], scenes);
        var dir = Path.Combine(Path.GetTempPath(), "plateful-warm-up-test-" + Guid.NewGuid().ToString("N"));

        await SceneWarmUp.Start(GameTestHost.ShippedStreamingAssets, scenes, CancellationToken.None, dir);

        Assert.False(Directory.Exists(dir));
        Assert.Equal(before, Directory.GetFileSystemEntries(game.DataDir, "*", SearchOption.AllDirectories).Order().ToArray());
        Assert.Equal(SplashScene.Name, game.Scene);
    }

    [Fact]
    public async Task A_warm_up_stopped_before_it_starts_builds_nothing_and_leaves_nothing()
    {
        var dir = Path.Combine(Path.GetTempPath(), "plateful-warm-up-test-" + Guid.NewGuid().ToString("N"));
        using var stop = new CancellationTokenSource();
        stop.Cancel();

        await SceneWarmUp.Start(GameTestHost.ShippedStreamingAssets, [SceneNames.ArenaHub], stop.Token, dir);

        Assert.False(Directory.Exists(dir));
    }
}
