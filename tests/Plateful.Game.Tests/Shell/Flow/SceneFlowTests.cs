/*
 * Checks how the overlay moves the player between the hub, kitchens and upgrade scenes, and what
 * pausing does in each. Tests on a running game begin at AtHub, then set ArenaNum, because a
 * kitchen is chosen by that number, and ask for a change through loadScreenWithTeska. The change
 * shows the loading screen, waits, loads and hides the screen after the arrival, and a gate turns
 * away further requests meanwhile. Ads and the running level are replaced by stubs set in the
 * engine's ports, which record what they are asked.
 */
using Plateful.Game.Shell;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Shell.Flow;

public class SceneFlowTests
{
    /// <summary>A returning player on the stand-in hub, its loading screen gone.</summary>
    private static FlowHost AtHub()
    {
        // The finished tutorial makes the hub stay; a new player would be sent on into a kitchen
        // and the loading screen would remain.
        var f = new FlowHost(prefs: p =>
        {
            p.SetString("Token", "zestorra");
            p.SetInt("Arena01Tut_01", 1);
        });
        f.Host.Step();
        f.StartToScene(SceneNames.ArenaHub);
        f.Until(() => !f.Loading.isVisible, 3f, "the loading screen stayed up");
        return f;
    }

    /// <summary>
    /// The current arena wins over the name of a kitchen: "Arena02" asked for with arena "3" loads
    /// Arena03. The hub and upgrade names are loaded as given, even when the arena number differs.
    /// </summary>
    [Theory]
    [InlineData("Arena02", "3", "Arena03")]
    [InlineData("Arena03Upgrades", "1", "Arena03Upgrades")]
    [InlineData("ArenaHub", "2", "ArenaHub")]
    [InlineData("anything", "5", "Arena05")]
    public void SceneChangeLoadsTheHubAndUpgradeScenesByNameAndAnyOtherAsTheCurrentKitchen(string requested, string arena, string loaded)
    {
        using var f = AtHub();
        f.Overlay.ArenaNum = arena;
        // Drops the splash and hub loads made on the way here, so the list holds just what this
        // change loads.
        f.Loads.Clear();
        f.Overlay.loadScreenWithTeska(requested);
        f.Until(() => f.Loads.Count > 0, 5f, "nothing was loaded");
        Assert.Equal([loaded], f.Loads);
        Assert.Equal(GameSceneManager.Classify(loaded), GameSceneManager.loadedSceneType);
    }

    // The loading screen covers first, the load starts after 2 s, the bar follows it, and the arriving kitchen
    // completes the bar and hides the screen 1.2 s after it arrives.
    [Fact]
    public void SceneChangeShowsTheLoadingScreenWaitsLoadsAndHidesItAfterTheArrival()
    {
        using var f = AtHub();
        f.Overlay.ArenaNum = "4";
        f.Overlay.loadScreenWithTeska("Arena04");
        Assert.True(f.Loading.isVisible);
        Assert.Equal("Loading.. 0%", f.Loading.loadingText!.Value);
        // Just short of the 2 s wait, so the hub must still be the active scene.
        f.Host.RunSeconds(1.95f);
        Assert.Equal(SceneNames.ArenaHub, f.Scene);
        f.Until(() => f.Scene == "Arena04", 1.5f, "the kitchen did not load");
        float arrived = f.Engine.Time.TimeSinceStart;
        Assert.True(f.Loading.progress!.FillAmount > 0f);
        f.Until(() => !f.Loading.isVisible, 2f, "the loading screen stayed up");
        // The range around 1.2 s allows for whole frames and for the condition being checked once
        // a frame.
        Assert.InRange(f.Engine.Time.TimeSinceStart - arrived, 1.15f, 1.3f);
        Assert.StartsWith("Loading.. ", f.Loading.loadingText.Value);
    }

    [Fact]
    public void SceneChangeAskedForWhileOneIsUnderWayIsIgnored()
    {
        using var f = AtHub();
        f.Overlay.ArenaNum = "2";
        f.Loads.Clear();
        f.Overlay.loadScreenWithTeska("Arena02");
        f.Host.RunSeconds(1f);
        // Both requests fall in the first change's 2 s wait, before its load has begun. They are
        // dropped and not queued: 5 s later Arena02 is still the one load.
        f.Overlay.loadScreenWithTeska("ArenaHub");
        f.Overlay.GoToUpgradesScene();
        f.Host.RunSeconds(5f);
        Assert.Equal(["Arena02"], f.Loads);

        // Once arrived, the next change runs again.
        f.Overlay.loadScreenWithTeska("ArenaHub");
        // Long enough for the 2 s wait and the load that follows it.
        f.Host.RunSeconds(3f);
        Assert.Equal(["Arena02", "ArenaHub"], f.Loads);
    }

    [Fact]
    public void AKitchenAskedForWithNoArenaLeavesThePlayerWhereHeIs()
    {
        using var f = AtHub();
        // With no arena number there is no kitchen to load.
        f.Overlay.ArenaNum = "";
        f.Overlay.loadScreenWithTeska("Arena01");
        f.Host.RunSeconds(2.5f);
        Assert.Equal(SceneNames.ArenaHub, f.Scene);
        Assert.False(f.Loading.isVisible);
        // The abandoned change must also release the gate, or later scene changes would be
        // ignored.
        Assert.False(SceneChangeGate.IsUnderWay(f.Engine));
    }

    /// <summary>
    /// The two answers differ on purpose of the test: Arena04 is classified as Gameplay, yet
    /// IsGameplay with its name gives false.
    /// </summary>
    [Theory]
    [InlineData("Splash", LoadedSceneType.Splash, false)]
    [InlineData("ArenaHub", LoadedSceneType.ArenaHub, false)]
    [InlineData("Arena01", LoadedSceneType.Gameplay, true)]
    [InlineData("Arena04", LoadedSceneType.Gameplay, false)]
    [InlineData("Arena02Upgrades", LoadedSceneType.Upgrade, false)]
    public void ScenesAreClassifiedByName(string name, LoadedSceneType type, bool playable)
    {
        Assert.Equal(type, GameSceneManager.Classify(name));
        Assert.Equal(playable, GameSceneManager.IsGameplay(name));
    }

    [Fact]
    public void EveryKitchenCountsAsGameplayWhileLoaded()
    {
        using var f = AtHub();
        f.Overlay.ArenaNum = "4";
        f.Overlay.loadScreenWithTeska("Arena04");
        f.Until(() => f.Scene == "Arena04", 4f, "no kitchen");
        // Without a name the question is about the loaded scene, and there Arena04 counts; asked
        // by name it does not.
        Assert.True(GameSceneManager.IsGameplay());
        Assert.False(GameSceneManager.IsGameplay("Arena04"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheHubAsksForAnInterstitialOneSecondAfterItLoadsWhenAVideoAdMayShow(bool mayShow, int expected)
    {
        using var f = AtHub();
        var ads = new StubAds { DoShowVideoAd = mayShow };
        // Set after the first arrival at the hub, so the stub sees the calls of the second arrival
        // alone.
        f.Engine.Ports.Set<IAds>(ads);
        f.Overlay.loadScreenWithTeska(SceneNames.ArenaHub);
        // The first of the two hub loads was made by AtHub.
        f.Until(() => f.Loads.Count(n => n == SceneNames.ArenaHub) == 2, 4f, "the hub did not load again");
        Assert.Contains("banner", ads.Calls);
        // Not yet at 0.9 s, but by 1.1 s, which places the request at about one second. The banner
        // is asked for in both cases.
        f.Host.RunSeconds(0.9f);
        Assert.DoesNotContain("interstitial", ads.Calls);
        f.Host.RunSeconds(0.2f);
        Assert.Equal(expected, ads.Calls.Count(c => c == "interstitial"));
    }

    /// <summary>
    /// Pausing stops time and lowers the effects to -50 dB. With the result showing, time and sound
    /// stay as they were.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, -50f)]
    [InlineData(true, 1f, 0f)] // the result shows: only the paused mark is set
    public void MenuPausesALevelUnlessItsResultShows(bool resultShowing, float timeScale, float sfx)
    {
        using var f = AtHub();
        var level = new StubLevel { ShowLevelResultBool = resultShowing };
        f.Engine.Ports.Set<IRunningLevel>(level);
        f.Overlay.MenuClicked();
        Assert.True(level.IsGamePaused);
        Assert.Equal(timeScale, f.Engine.Time.TimeScale);
        f.Engine.Audio.Mixer.GetFloat("SFX", out float db);
        Assert.Equal(sfx, db);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-100f)]
    public void ResumeRestoresTimeAndTheStoredEffectsVolume(float stored)
    {
        using var f = AtHub();
        var level = new StubLevel();
        f.Engine.Ports.Set<IRunningLevel>(level);
        // Stored before the pause, which puts the mixer at -50. A stored -100 shows that resuming
        // reads the preference and does not simply return to 0.
        f.Prefs.SetFloat("SFX", stored);
        f.Overlay.MenuClicked();
        f.Overlay.ResumeGame();
        Assert.False(level.IsGamePaused);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        f.Engine.Audio.Mixer.GetFloat("SFX", out float db);
        Assert.Equal(stored, db);
    }

    [Theory]
    [InlineData("Arena01", "1", true)]
    [InlineData("Arena03Upgrades", "3", false)]
    public void TaskPanelPausesOnlyInAKitchen(string scene, string arena, bool pauses)
    {
        using var f = AtHub();
        var level = new StubLevel();
        f.Overlay.ArenaNum = arena;
        f.Overlay.loadScreenWithTeska(scene);
        // Also waits for the loading screen to go, so that the arrival's own steps are over before
        // the panel is opened.
        f.Until(() => f.Scene == scene && !f.Loading.isVisible, 5f, "did not arrive");
        // After the arrival: a real kitchen's HUD puts its own level hooks in place when it starts.
        f.Engine.Ports.Set<IRunningLevel>(level);
        f.Overlay.TaskClicked();
        // An upgrade scene has no level to stop, so time and effects keep their normal values
        // there, while the task button is hidden in both.
        Assert.Equal(pauses ? 0f : 1f, f.Engine.Time.TimeScale);
        Assert.False(f.Overlay.TaskButton!.ActiveSelf);
        f.Engine.Audio.Mixer.GetFloat("SFX", out float db);
        Assert.Equal(pauses ? -50f : 0f, db);
        f.Overlay.TaskHide();
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.True(f.Overlay.TaskButton.ActiveSelf);
        // Null means the level was never told about its menu button. Closing the panel turns the
        // button on in a kitchen and leaves the level alone in an upgrade scene.
        Assert.Equal(pauses ? true : null, level.MenuButton);
    }
}
