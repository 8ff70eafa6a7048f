/*
 * Walks a player through whole sessions of the fast-food game, using the real kitchen scene and a
 * scripted player. The first test wins level 1, loses level 2 by leaving it alone and checks gems,
 * lives, stars and locks along the way. The second starts from the main screen with no tutorial
 * marked as seen and reads the panels as they appear. Each step waits for its scene and for the
 * loading popup to go before it acts, since scene changes take time.
 */
using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.Arena01;
using Plateful.Game.Tests.State;

namespace Plateful.Game.Tests.Meta;

// The main road through the real fast-food kitchen: the hub, the level select, a level played by a scripted
// player, the level-end popups and back to the hub.
public class RealKitchenMainRoadTests
{
    [Fact]
    public void HubToAWonLevelAndALostOneAndBackToTheHubWithTheProgressShown()
    {
        using var m = MetaHost.AtHub(p =>
        {
            foreach (var key in new[] { "Arena01Tut_03", "CornMachine", "Menu01tut", "Foodburn" })
            {
                p.SetInt(key, 1);
            }
        });
        m.Engine.Scenes.Register(Arena01Scene.Name, Arena01Scene.Build);
        var gems = m.State.getCurrentGem();
        m.OpenArena(5);
        Assert.True(m.LevelSelect.isVisible);
        Assert.False(m.LevelSelect.selectionLevelList[0].isLocked);
        Assert.True(m.LevelSelect.selectionLevelList[1].isLocked);
        // Taken before the start, because starting a level costs a life at once and only a win
        // returns it.
        var lives = m.Lives.Lives;
        m.LevelSelect.PlayButton();
        m.Until(() => m.Scene == Arena01Scene.Name && !LoadingPopup.instance!.isVisible, 8f, "level 1 did not start");
        Assert.Equal(lives - 1, m.Lives.Lives);

        var player = new ScriptedPlayer(m.Host);
        var result = m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted);
        Assert.True(player.PlayUntil(() => result.isShowing, 150f), "level 1 did not end");
        Assert.True(result.isLevelCleared);
        Assert.Equal(gems + 2, m.State.getCurrentGem());
        Assert.Equal(lives, m.Lives.Lives); // a won level gives its life back

        // Level 2 left alone: the customers walk out, the continue offer comes once and is declined.
        result.ContinueClicked();
        // Both levels run in the same scene, so the scene name alone could already be true for
        // level 1; the level number tells them apart.
        m.Until(() => m.Scene == Arena01Scene.Name && m.Overlay.LevelHitNumber == 2 && !LoadingPopup.instance!.isVisible, 8f, "level 2 did not start");
        var offer = m.Popup<LevelContinuePopup>(PopupType.LevelContinue);
        m.Until(() => offer.isShowing, 240f, "no continue offer");
        // Closing the offer is what declines it, and the lost result follows.
        offer.Close();
        m.Until(() => result.isShowing, 5f, "no result after the declined continue");
        Assert.False(result.isLevelCleared);
        result.Close();
        m.Until(() => m.Scene == SceneNames.ArenaHub && !LoadingPopup.instance!.isVisible, 8f, "did not reach the hub");
        m.Host.RunSeconds(1.5f);

        // The hub can come back with the level select already open, in which case the arena must
        // not be opened again.
        if (!m.LevelSelect.isVisible)
        {
            m.OpenArena(5);
        }
        Assert.True(m.LevelSelect.isVisible);
        var nodes = m.LevelSelect.selectionLevelList;
        // Level 1 keeps the stars of its win. That win unlocked level 2, which has none because it
        // was lost, and for the same reason level 3 stays locked.
        Assert.InRange(nodes[0].starNum, 1, 3);
        Assert.False(nodes[1].isLocked);
        Assert.Equal(0, nodes[1].starNum);
        Assert.True(nodes[2].isLocked);
    }
    [Fact]
    public void AFreshInstallPlaysTheFirstLevelsTutorialInTheRealKitchenWinsAndReachesTheHub()
    {
        // Built without AtHub and without any tutorial flag, so the game begins at its main
        // screen.
        using var m = new MetaHost(prefs: p => p.SetString("Token", "t"));
        m.Engine.Scenes.Register(Arena01Scene.Name, Arena01Scene.Build);
        m.Host.Step();
        MainScreen.Instance!.StartClicked();
        m.Until(() => m.Scene == Arena01Scene.Name && !LoadingPopup.instance!.isVisible, 15f, "level 1 did not start");
        // Still 0 here and 1 at the end, which shows that the tutorial was completed during this
        // very run.
        Assert.Equal(0, m.Prefs.GetInt("Arena01Tut_01"));

        // The player reads each tutorial panel (its OK button) and otherwise cooks and serves what is asked.
        var player = new ScriptedPlayer(m.Host);
        var result = m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted);
        // A limit in engine time, so a tutorial that gets stuck ends the loop and fails the
        // assertion after it.
        var end = m.Engine.Time.TimeSinceStart + 200f;
        while (!result.isShowing && m.Engine.Time.TimeSinceStart < end)
        {
            // Gives null while there is no manager or tutorial. The filter passes over the buttons
            // of steps that are not on screen.
            var ok = Arena01GameManager.instance?.tutObjects?.GetComponentsInChildren<TutOkButtonArena01>()
                .FirstOrDefault(b => b.SceneObject.ActiveInHierarchy);
            if (ok is not null)
            {
                // Presses at the button's place on the screen instead of calling its handler, so a
                // button that cannot be reached would hold the tutorial up.
                m.Host.PressAt(m.Host.ScreenPointOf(ok.SceneObject));
                m.Host.RunSeconds(0.2f);
                continue;
            }
            // The condition is never true, so the player works for a tenth of a second and then
            // hands back, letting the loop look for a new panel.
            player.PlayUntil(() => false, 0.1f);
        }
        Assert.True(result.isShowing, "level 1 did not end");
        Assert.True(result.isLevelCleared);
        Assert.Equal(1, m.Prefs.GetInt("Arena01Tut_01"));
        Assert.Equal(1, m.Prefs.GetInt("Menu01tut"));
        Assert.Equal(3, Plateful.Game.Kitchen.LevelHandler.Ins!.DishCount);
        Assert.False(m.State.setMissionTypeLockStatus("1-Levels-2", false));

        result.Close();
        m.Until(() => m.Scene == SceneNames.ArenaHub && !LoadingPopup.instance!.isVisible, 8f, "did not reach the hub");
    }
}
