/*
 * Plays through a start with one bad value in a bundled level file. The test copies the shipped
 * assets to a temporary folder, spoils the copy, goes from the splash scene to the hub, and then
 * opens the kitchen of the arena whose data was left out. The start must log the damaged file
 * once, and the kitchen must add no further error.
 */
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;
using Plateful.Testing;

namespace Plateful.Game.Tests.State;

/// <summary>A damaged bundled data file is named at start and left out, and the game still plays.</summary>
// Alone: beside other tests its count of logged errors has come out different (two more, or the damaged file not
// named at all), which is not yet explained.
[Collection(GameStateCollection.Name)]
public class DamagedInstallTests
{
    private static void CopyTree(string from, string to)
    {
        // Folders are made first because File.Copy does not create them.
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    [Fact]
    public void A_level_file_the_game_could_not_play_is_named_at_start_and_the_kitchen_opens_without_it()
    {
        using var folder = new TempFolder();
        string assets = Path.Combine(folder.Path, "assets");
        Directory.CreateDirectory(assets);
        CopyTree(GameTestHost.ShippedStreamingAssets, assets);
        string damaged = Path.Combine(assets, "level", "arena_2_static_level_data.json");
        // The file stays well-formed JSON; just the number inside the string is spoiled, so the
        // fault is found by checking values, not by parsing.
        File.WriteAllText(damaged, File.ReadAllText(damaged).Replace("\"25,0\"", "\"25,x\""));

        using var game = new GameTestHost(new GameTestOptions
        {
            DataDir = Path.Combine(folder.Path, "data"),
            StreamingAssetsDir = assets,
            Prefs = BadSaveValueTests.ReturningPlayer,
        });
        game.LoadScene(SplashScene.Name);
        MainScreen.Instance!.StartClicked();
        Assert.True(game.Host.RunUntil(() => game.Scene == SceneNames.ArenaHub, 15f), "the hub");
        var named = Assert.Single(game.Host.Engine.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("is damaged", StringComparison.Ordinal));
        Assert.Contains(Path.GetFullPath(damaged), named.Message);
        Assert.Contains("'25,x'", named.Message);
        // The list counts from 0, so arena 2 is at index 1. Its place stays as null, which keeps
        // the other arenas at their own index.
        Assert.Null(game.Data.levelDataList[1]);
        Assert.NotNull(game.Data.levelDataList[0]);

        // The arena and level are chosen before the scene loads, as a click in the hub would leave
        // them.
        DynamicUIScript.instance!.ArenaNum = "2";
        DynamicUIScript.instance.LevelHitNumber = 1;
        // The damaged file has already logged an error, so the kitchen is judged by the count not
        // growing.
        int errors = game.Host.Engine.Log.Recent.Count(e => e.Level == LogLevel.Error);
        game.Host.Engine.Scenes.LoadSceneAsync(SceneNames.Kitchen(2));
        Assert.True(game.Host.RunUntil(() => game.Scene == SceneNames.Kitchen(2), 10f), "the kitchen");
        game.Host.RunSeconds(3f);
        Assert.Equal(errors, game.Host.Engine.Log.Recent.Count(e => e.Level == LogLevel.Error));
    }
}
