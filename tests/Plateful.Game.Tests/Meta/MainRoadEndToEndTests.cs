using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.State;

namespace Plateful.Game.Tests.Meta;

// The kitchens are stand-ins that report a win or a loss through the kitchen hooks and the level-end popups.
public class MainRoadEndToEndTests
{
    [Fact]
    public void FreshInstallPlaysLevelOneWinsLosesLevelTwoDeclinesTheContinueAndSeesItsProgress()
    {
        using var m = new MetaHost(prefs: p => p.SetString("Token", "t"));
        m.Host.Step();
        MainScreen.Instance!.StartClicked();
        // First run: the hub is bypassed into level 1 of the first arena.
        m.Until(() => m.Scene == "Arena01" && !LoadingPopup.instance!.isVisible, 15f, "level 1 did not start");
        m.Host.Step();
        Assert.Equal((1, 4), (m.Overlay.LevelHitNumber, m.Lives.Lives));
        Assert.Equal(["Splash", "ArenaHub", "Arena01"], m.Loads);

        TestKitchen.Win();
        var result = m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted);
        Assert.True(result.isShowing);
        Assert.Equal(12, m.State.getCurrentGem());
        result.ContinueClicked();
        m.Until(() => TestKitchen.Started == 2 && !LoadingPopup.instance!.isVisible, 6f, "level 2 did not start");
        Assert.Equal((2, 5), (m.Overlay.LevelHitNumber, m.Lives.Lives));

        TestKitchen.OfferContinue();
        var offer = m.Popup<LevelContinuePopup>(PopupType.LevelContinue);
        Assert.True(offer.isShowing);
        offer.Close(); // declined: the result
        Assert.True(result.isShowing);
        Assert.False(result.isLevelCleared);
        result.Close();
        m.Until(() => m.Scene == SceneNames.ArenaHub, 6f, "did not reach the hub");
        m.Host.RunSeconds(1.5f);

        // Back on the hub the first-run tutorials are done and the arena's level map reopens with the progress.
        Assert.Equal(1, m.Prefs.GetInt("Arena01Tut_01"));
        m.Host.Press(ArenaHubScene.CanvasName + "/Arenas/Slot5");
        m.Host.RunSeconds(0.5f);
        Assert.True(m.LevelSelect.isVisible);
        var nodes = m.LevelSelect.selectionLevelList;
        Assert.Equal(3, nodes[0].starNum);
        Assert.True(nodes[0].StarImage[1]!.SceneObject.ActiveSelf);
        Assert.False(nodes[1].isLocked);
        Assert.True(nodes[2].isLocked);
        Assert.Equal(2, m.Overlay.LevelHitNumber); // the map focuses the frontier
        Assert.Equal(3, new PListCheck(m).Stars("1-Levels-1"));
    }

    /// <summary>Reads a level's stars back from the game-state file, as a new run would.</summary>
    private sealed class PListCheck(MetaHost m)
    {
        public int Stars(string key)
        {
            Dictionary<string, object>? table = null;
            Assert.True(PListManager.ParsePListFile(Path.Combine(m.DataDir, GlobalDataHandler.gameStateFileName), ref table));
            return GameStateKey.ReadInt(GameStateKey.Level(table!, key)["Stars"]);
        }
    }
}
