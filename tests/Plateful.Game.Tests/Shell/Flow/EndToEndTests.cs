using Plateful.Platform;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.State;

namespace Plateful.Game.Tests.Shell.Flow;

public class EndToEndTests
{
    // A new player in a fresh data folder: the title screen, the privacy prompt, the story skipped, the start
    // button, the loading screen, and the first-run bypass straight into the first arena's kitchen.
    [Fact]
    public void FreshInstallGoesFromTheTitleIntoTheFirstArenaWithTheGameStateSeeded()
    {
        using var f = new FlowHost();
        Assert.False(File.Exists(Path.Combine(f.DataDir, GlobalDataHandler.gameStateFileName)));

        f.Until(() => f.Find("MainScreen/PrivacyPolicyPopup/Frame/AcceptButton").Transform.LocalScale.X >= 1f, 4f, "no privacy prompt");
        f.Host.Press("MainScreen/PrivacyPolicyPopup/Frame/AcceptButton");
        f.Until(() => f.Find("MainScreen/StoryCanvas/Story1").ActiveSelf, 1f, "no story");
        f.Host.Press("MainScreen/StoryCanvas/Curtain/SkipButton");
        Assert.False(f.Find("MainScreen/StoryCanvas/Curtain").ActiveSelf);

        f.Until(() => f.Find("MainScreen/TitleCanvas/StartButton").Transform.LocalScale.X >= 1f, 3f, "no start button");
        f.Host.Press("MainScreen/TitleCanvas/StartButton");
        f.Host.Press("MainScreen/TitleCanvas/StartButton"); // a second press changes nothing
        Assert.True(f.Loading.isVisible);

        f.Until(() => f.Scene == "Arena01", 12f, "the first arena's kitchen did not load");
        Assert.Equal(["Splash", "ArenaHub", "Arena01"], f.Loads);
        Assert.True(f.Loading.isVisible);
        f.Until(() => !f.Loading.isVisible, 1.3f, "the loading screen stayed up");

        var state = f.State;
        Assert.Equal(1, f.Prefs.GetInt("InItGame"));
        Assert.Equal(500, state.getCurrentGold());
        Assert.Equal(10, state.getCurrentGem());
        Assert.False(state.setMissionTypeLockStatus("1-Levels-1", false));
        Assert.True(state.setMissionTypeLockStatus("1-Levels-2", false));
        Assert.Equal(1, state.setUpgradeStatus("1-KitchenUpgrades-3", 0, false));
        Assert.True(File.Exists(Path.Combine(f.DataDir, GlobalDataHandler.gameStateFileName)));
        Assert.Equal(1, f.Prefs.GetInt("fastFoodUnlocked"));
        Assert.Equal("1", f.Overlay.ArenaNum);
        Assert.Equal(1, f.Overlay.LevelHitNumber);
        Assert.Equal("LoadingScreen01", f.Prefs.GetString("LevelNamePreferenceLoading"));
        Assert.Equal(5, f.Prefs.GetInt("LevelNumberPreferenceLoading"));
        Assert.Equal(LoadedSceneType.Gameplay, GameSceneManager.loadedSceneType);
        Assert.Equal(1, f.Prefs.GetInt("cutscene_played"));
    }

    /// <summary>Cloud services whose readiness check answers only when the test says.</summary>
    private sealed class SlowCloudCheck : IAnalyticsService
    {
        public TaskCompletionSource<DependencyStatus> Answer { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Answer.Task;
        public bool CollectionEnabled { get; set; }
        public void LogEvent(string name, params AnalyticsParameter[] parameters) { }
    }

    // The level data is loaded once the cloud services' check answers (on a worker). A new player who is through the
    // title before it answers reaches the hub first; the loading screen stays up until the data is there, then the
    // first level starts as it would have.
    [Fact]
    public void A_new_player_through_the_title_before_the_level_data_is_loaded_still_starts_the_first_level()
    {
        var check = new SlowCloudCheck();
        using var f = new FlowHost(start: false);
        f.Engine.Services.Analytics = check;
        f.Host.LoadScene(SplashScene.Name);
        f.Until(() => f.Find("MainScreen/PrivacyPolicyPopup/Frame/AcceptButton").Transform.LocalScale.X >= 1f, 4f, "no privacy prompt");
        f.Host.Press("MainScreen/PrivacyPolicyPopup/Frame/AcceptButton");
        f.Until(() => f.Find("MainScreen/StoryCanvas/Story1").ActiveSelf, 1f, "no story");
        f.Host.Press("MainScreen/StoryCanvas/Curtain/SkipButton");
        f.Until(() => f.Find("MainScreen/TitleCanvas/StartButton").Transform.LocalScale.X >= 1f, 3f, "no start button");
        f.Host.Press("MainScreen/TitleCanvas/StartButton");
        f.Until(() => f.Scene == SceneNames.ArenaHub, 12f, "the hub did not load");
        f.Host.RunSeconds(3f);
        Assert.Equal(SceneNames.ArenaHub, f.Scene);
        Assert.True(f.Loading.isVisible);

        check.Answer.SetResult(DependencyStatus.Available);
        f.Until(() => f.Scene == "Arena01", 12f, "the first arena's kitchen did not load");
        Assert.Equal(["Splash", "ArenaHub", "Arena01"], f.Loads);
        Assert.Equal(1, f.Overlay.LevelHitNumber);
        Assert.DoesNotContain(f.Engine.Log.Recent, e => e.Message.Contains("There is no level", StringComparison.Ordinal));
    }
}
