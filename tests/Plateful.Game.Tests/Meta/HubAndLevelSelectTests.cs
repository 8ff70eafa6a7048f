/*
 * Walks the way from the hub's arena cards through the level select to a started kitchen, and
 * checks the lives that playing costs. Each test brings up its own hub, presses a card or calls
 * OpenArena with a slot number, and reads the overlay, the preferences and the popups that the
 * press has changed. Popups and loading take time, so the tests run the host for a while or step
 * it once before they look. Slots are not arena numbers: slot 5 holds arena 1.
 */
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.State;

namespace Plateful.Game.Tests.Meta;

public class HubAndLevelSelectTests
{
    [Fact]
    public void AnOpenSlotChoosesItsArenaAndALockedOneOffersItsUnlock()
    {
        using var m = MetaHost.AtHub();
        m.Host.Press(ArenaHubScene.CanvasName + "/Arenas/Slot2"); // the bakery, locked
        Assert.True(m.Popup<ArenaUnlockPopup>(PopupType.ArenaUnlock).isShowing);
        // The pressed slot is stored even for a locked arena, while the overlay keeps no arena
        // chosen.
        Assert.Equal(2, m.Prefs.GetInt("LevelNumberPreferenceLoading"));
        Assert.Equal("", m.Overlay.ArenaNum);
        m.Popup<ArenaUnlockPopup>(PopupType.ArenaUnlock).Hide(true);
        m.Host.RunSeconds(0.3f);

        m.OpenArena(5);
        Assert.Equal(("1", "1-Arena01-", "-FoodTasks-", "-TaskArena01-"), (m.Overlay.ArenaNum, m.Overlay.ArenaName, m.Overlay.upgradeType, m.Overlay.upgradeListName));
        Assert.Equal(5, m.Prefs.GetInt("LevelNumberPreferenceLoading"));
        Assert.True(m.LevelSelect.isVisible);
        Assert.Equal(1, m.Prefs.GetInt("MainMenutut"));
        Assert.Equal("Fast Food", m.LevelSelect.title!.Value);
    }

    // A sixth arena is its definition and a line in the list: the hub lays out six cards along its arc, the sixth
    // card's press chooses the arena and opens its level select, and nothing throws on the way.
    [Fact]
    public void AStandInSixthArenaGetsItsCardOnTheHubAndReachesItsLevelSelect()
    {
        var sixth = ArenaKitchens.ArenaDefinitionTests.NextStandIn();
        int slot = sixth.Hub.Slot;
        // The unlock flag is set before the hub loads, so that the card opens the level select and
        // not the unlock popup.
        using var m = MetaHost.AtHub(p => p.SetInt(sixth.Hub.UnlockFlag, 1), moreArenas: [sixth]);
        static bool Threw(Plateful.Platform.LogLevel level, string text) =>
            level == Plateful.Platform.LogLevel.Error && text.Contains(" threw", StringComparison.Ordinal);
        // The hub has already loaded by now, so its errors are taken from the log's recent
        // entries; the handler below catches those that follow.
        var thrown = m.Engine.Log.Recent.Where(r => Threw(r.Level, r.Message)).Select(r => r.Message).ToList();
        m.Engine.Log.Logged += (level, text) =>
        {
            if (Threw(level, text))
            {
                thrown.Add(text);
            }
        };
        var cards = Enumerable.Range(1, slot).Select(s => m.Host.Find(ArenaHubScene.CanvasName + "/Arenas/Slot" + s)).ToList();
        // One longer than the number of slots, which leaves room to index it by a slot number that
        // starts at 1.
        Assert.Equal(slot + 1, FoodCourtManager.instance!.currentPlayingLevelAnim.Length);
        // Left to right in slot order, on screen, the shipped cards between the first and the last.
        var xs = cards.Select(c => m.Host.ScreenPointOf(c).X).ToList();
        // A list equal to its own sorted copy is already in order from left to right.
        Assert.Equal(xs.Order(), xs);
        Assert.InRange(xs[0], 100f, 640f);
        Assert.InRange(xs[^1], 640f, 1180f);

        m.OpenArena(slot);
        Assert.True(m.LevelSelect.isVisible, "the new card opened nothing");
        Assert.Equal((sixth.NumberText, sixth.Hub.ArenaName, sixth.Hub.UpgradeListName), (m.Overlay.ArenaNum, m.Overlay.ArenaName, m.Overlay.upgradeListName));
        Assert.Equal("Noodle Bar", m.LevelSelect.title!.Value);
        Assert.Empty(thrown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFreeLivesRefillIsOnlyInADebugRun(bool debug)
    {
        using var m = MetaHost.AtHub(debug: debug);
        // The pattern is also false for null, so in a normal run the button may be absent or just
        // hidden.
        Assert.Equal(debug, m.Host.Find(ArenaHubScene.CanvasName + "/BottomButtons/ResetLivesButton") is { ActiveInHierarchy: true });
        // A life is spent first, as a refill could not be seen on a full five. In a normal run the
        // call must leave the count at 4.
        m.Lives.ConsumeLife();
        FoodCourtManager.instance!.ResetLivesClicked();
        Assert.Equal(debug ? 5 : 4, m.Lives.Lives);
    }

    // Levels 1 to 7 reached, 1 to 3 with stars (level 2 with three): the map focuses level 7 and shows what is stored.
    [Fact]
    public void TheMapShowsLocksAndStarsFromTheGameStateAndFocusesTheFrontier()
    {
        using var m = MetaHost.AtHub();
        for (int level = 1; level <= 7; level++)
        {
            m.State.setMissionTypeLockStatus("1-Levels-" + level, true);
        }
        m.State.setLevelStatus("1-Levels-1", 1, true);
        m.State.setLevelStatus("1-Levels-2", 3, true);
        m.OpenArena(5);
        var nodes = m.LevelSelect.selectionLevelList;
        Assert.Equal(MetaData.LevelCount("1"), nodes.Count);
        // The list counts from 0 and num from 1: nodes[6] is level 7, the last one open, and
        // nodes[7] is level 8, the first one locked.
        Assert.Equal(Enumerable.Range(1, 7), nodes.Where(n => !n.isLocked).Select(n => n.num));
        Assert.True(nodes[7].lockedImage!.SceneObject.ActiveSelf);
        // This image goes with three stars: level 2 shows it, while level 1 with its single star
        // shows StarImage[1] instead.
        Assert.True(nodes[1].activatedImage!.SceneObject.ActiveSelf);
        Assert.True(nodes[0].StarImage[1]!.SceneObject.ActiveSelf);
        Assert.False(nodes[0].activatedImage!.SceneObject.ActiveSelf);
        Assert.False(nodes[6].unlockedImage!.SceneObject.ActiveSelf); // the frontier
        Assert.Equal(7, m.Overlay.LevelHitNumber);
        Assert.Equal("7", LevelSelectScript.LevelNumber);
        Assert.Equal(1f, m.LevelSelect.targetInfoUI!.Alpha);

        // Choosing a level that already has stars swaps the target panel, shown for level 7, for
        // the completed one.
        m.LevelSelect.PlayLevel(2);
        Assert.Equal(1f, m.LevelSelect.levelCompleteUI!.Alpha);
        Assert.Equal(0f, m.LevelSelect.targetInfoUI!.Alpha);
        Assert.Equal("LoadingScreen01", m.Prefs.GetString("LevelNamePreferenceLoading"));
    }

    [Fact]
    public void PlaySpendsALifeAndLoadsTheKitchenAfterTwoSeconds()
    {
        using var m = MetaHost.AtHub();
        m.OpenArena(5);
        m.Host.Press(ArenaHubScene.LevelSelectName + "/Contents/Info/PlayButton");
        Assert.True(LoadingPopup.instance!.isVisible);
        m.Host.RunSeconds(1.9f);
        // Just before the two seconds are over, the life is not yet spent.
        Assert.Equal(5, m.Lives.Lives);
        m.Until(() => m.Scene == "Arena01", 3f, "the kitchen did not load");
        // The life is checked one step after the scene has changed, once the kitchen has had a
        // frame to run.
        m.Host.Step();
        Assert.Equal(4, m.Lives.Lives);
        Assert.Equal(1, TestKitchen.Started);
    }

    [Fact]
    public void WithoutALifeTheLivesPopupOpensAndNoLevelStarts()
    {
        using var m = MetaHost.AtHub();
        for (int i = 0; i < 5; i++) m.Lives.ConsumeLife();
        m.OpenArena(5);
        var lives = LiveManagementPopupUI.instance!;
        Assert.True(lives.isVisible); // the focus step selected a level
        // Hidden again so that the next check can only be met by the play button.
        lives.Hide();
        m.LevelSelect.PlayButton();
        Assert.True(lives.isVisible);
        // Longer than the two seconds a level takes to load, so a start that was let through would
        // show as a changed scene.
        m.Host.RunSeconds(3f);
        Assert.Equal(SceneNames.ArenaHub, m.Scene);
        Assert.Equal(0, m.Lives.Lives);
        Assert.NotEqual("Full", m.Lives.RemainingTimeString); // the countdown runs
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(5, 0)]
    [InlineData(0, 5)]
    public void TheHubsHeartRowLightsOneHeartPerLifeFromTheEnd(int lives, int dark)
    {
        using var m = MetaHost.AtHub();
        // Spends 5 - lives, so that 3 lives leave two hearts dark.
        for (int i = lives; i < 5; i++) m.Lives.ConsumeLife();
        m.Host.Step();
        var row = m.Host.Find(ArenaHubScene.CanvasName + "/LivesRow").GetComponent<TotalLiveManagementUI>()!;
        Assert.Equal(dark, row.heartList.Count(h => h!.Sprite != row.heartOn));
        // The dark hearts must be the first ones in the list, so with 3 lives the lit ones are the
        // last three.
        Assert.True(row.heartList.Take(dark).All(h => h!.Sprite != row.heartOn));
        Assert.Equal(lives.ToString(), row.TotalLive!.Value);
    }
}
