/*
 * Plays the end of a level through the real hub, level select and popups, and checks what the
 * player is paid, offered and shown, and where each button leads. Most tests start from InLevel,
 * which leaves a test kitchen running level 1 with one of five lives spent. They then either call
 * TestKitchen.Win, which stores gold, stars and the next unlock before opening the result popup,
 * or show the popup directly to skip those steps. The kitchen's coins, XP and missed flag are
 * static properties that building a MetaHost resets, so a test changes them after the host exists
 * and before the popup opens.
 */
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.State;

namespace Plateful.Game.Tests.Meta;

public class LevelEndTests
{
    /// <summary>At the hub with arena 1 chosen and its level 1 started in the test kitchen.</summary>
    private static MetaHost InLevel(Action<MetaHost>? before = null)
    {
        // The order matters: the hook runs on the hub, before the level select reads any state for
        // the arena. Slot 5 on the hub is the one that leads to arena 1, as the awaited scene name
        // shows.
        var m = MetaHost.AtHub();
        before?.Invoke(m);
        m.OpenArena(5);
        m.LevelSelect.PlayButton();
        // The scene name changes while the loading screen can still be up, so both are awaited
        // before a test touches the kitchen.
        m.Until(() => m.Scene == "Arena01" && !LoadingPopup.instance!.isVisible, 6f, "no kitchen");
        m.Host.Step();
        return m;
    }

    /// <summary>
    /// Reads from disk rather than from the state object, so a check on this text proves that a
    /// value was saved and not just held in memory.
    /// </summary>
    private static string FileText(MetaHost m) => File.ReadAllText(Path.Combine(m.DataDir, GlobalDataHandler.gameStateFileName));

    [Fact]
    public void AWinPaysOneLifeAndTwoGemsFeedsTheCountersAndWritesTheFile()
    {
        using var m = InLevel();
        int gems = m.State.getCurrentGem();
        // With the old file gone, whatever is read back below must have been written after this
        // point.
        File.Delete(Path.Combine(m.DataDir, GlobalDataHandler.gameStateFileName));
        TestKitchen.Win();
        var popup = m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted);
        Assert.True(popup.isShowing);
        Assert.Equal("LEVEL 1", popup.levelNumberTxt!.Value);
        Assert.Equal(gems + 2, m.State.getCurrentGem());
        // Starting the level took the lives from 5 to 4, and the win gives that one back.
        Assert.Equal(5, m.Lives.Lives);
        // Both counters go up because the kitchen's missed flag is still false from the reset.
        Assert.Equal((1, 1), (m.State.getDontLoseAnyCustomer7levelRow(), m.State.getLevel21WithoutLosingASingle()));
        Assert.Contains("DontLoseAnyCustomer7levelRow", FileText(m));
        Assert.True(popup.completedButtons!.ActiveSelf);
        Assert.True(popup.x2Coins!.ActiveSelf); // 120 coins, below the cap of 500
        // The next XP level's gem reward on the popup, the XP it needs on the HUD.
        Assert.Equal(m.State.getXpTragetGemValues().ToString(), popup.gemEarnedTxt!.Value);
        Assert.Equal(m.State.getXpTragetValues().ToString(), TestKitchen.XpText);
        // The popup turns the effects channel down to -50 while it shows. Hiding it must bring the
        // level back to 0, or the game would stay silent after the first result.
        m.Engine.Audio.Mixer.GetFloat("SFX", out float muted);
        Assert.Equal(-50f, muted);
        popup.Hide(true);
        m.Engine.Audio.Mixer.GetFloat("SFX", out float restored);
        Assert.Equal(0f, restored);
    }

    [Fact]
    public void ALossPaysNothingOffersNothingAndStillWritesTheFile()
    {
        using var m = InLevel();
        int gems = m.State.getCurrentGem();
        // Set before the popup opens, because the popup reads the flag from the running level.
        TestKitchen.Missed = true;
        File.Delete(Path.Combine(m.DataDir, GlobalDataHandler.gameStateFileName));
        // Opening the popup with false, without TestKitchen.Win, stores no gold, stars or unlock,
        // so the saved file found below does not come from the kitchen's own writes.
        m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted).Show(new object?[] { false }, null);
        var popup = m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted);
        // Lives stay at 4: the one spent on starting the level is not returned after a loss.
        Assert.Equal((gems, 4), (m.State.getCurrentGem(), m.Lives.Lives));
        Assert.True(popup.failedButtons!.ActiveSelf);
        Assert.False(popup.x2Coins!.ActiveSelf || popup.more50PerCoins!.ActiveSelf);
        Assert.True(File.Exists(Path.Combine(m.DataDir, GlobalDataHandler.gameStateFileName)));
    }

    /// <summary>
    /// The three rows fall in three bands: 120 is under the doubling cap of 500, 600 is over it but
    /// still gets the half-more offer, and 1000 gets neither.
    /// </summary>
    [Theory]
    [InlineData(120, true, false)]
    [InlineData(600, false, true)]
    [InlineData(1000, false, false)]
    public void TheVideoOfferFollowsTheCoins(int coins, bool doubled, bool half)
    {
        using var m = InLevel();
        // Must come after InLevel, since creating the host sets the coins back to 120, and before
        // Win, which pays them and opens the popup.
        TestKitchen.Coins = coins;
        TestKitchen.Win();
        var popup = m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted);
        Assert.Equal((doubled, half), (popup.x2Coins!.ActiveSelf, popup.more50PerCoins!.ActiveSelf));
    }

    // The video's coins are paid at once; the text counts up to the new total over a second while coins burst out.
    [Theory]
    [InlineData(true, 120, 240)]
    [InlineData(false, 601, 901)]
    public void AWatchedVideoPaysAndCountsTheCoinsUp(bool doubled, int coins, int shownAfter)
    {
        using var m = InLevel();
        TestKitchen.Coins = coins;
        TestKitchen.Win();
        var popup = m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted);
        m.Host.RunSeconds(3f);
        // Read after the win, so the level's own coins are already in this figure and only the
        // video's bonus can change it.
        int gold = m.State.getCurrentGold();

        if (doubled) popup.X2CoinsAdWatched(); else popup.More50PerCoinsAdWatched();

        // Only the bonus is added: 240 - 120 = 120 for doubling, and 901 - 601 = 300 for half
        // more, where half of 601 is 300.5 and the fraction is dropped.
        Assert.Equal(gold + shownAfter - coins, m.State.getCurrentGold());
        Assert.Equal(1, popup.goldGainParticle!.Plays);
        m.Host.RunSeconds(0.5f);
        int halfway = int.Parse(popup.coinEarnedTxt!.Value.TrimStart('+'));
        // Both ends are excluded, so for 120 coins the text must read 121 to 239. A text that
        // jumped straight to the total, or had not started, would fail.
        Assert.InRange(halfway, coins + 1, shownAfter - 1);
        m.Host.RunSeconds(0.7f);
        Assert.Equal("+" + shownAfter, popup.coinEarnedTxt.Value);
        // The offer disappears once used, so the same video cannot be claimed twice from this
        // popup.
        Assert.False(doubled ? popup.x2Coins!.ActiveSelf : popup.more50PerCoins!.ActiveSelf);
    }

    // When a rating is due, Next asks for the store's review sheet and stays; the next press goes on.
    [Fact]
    public void NextAsksForTheReviewWhenARatingIsDue()
    {
        using var m = InLevel();
        var review = new InstantReview();
        // Swapped in before Next is pressed, so the request reaches this fake and its launches can
        // be counted.
        m.Engine.Services.Review = review;
        m.State.setMissionTypeLockStatus("1-Levels-3", true); // level 3 open: Next leaves the chain
        m.Overlay.RateUsFrequency = 1;
        TestKitchen.Win();
        var popup = m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted);

        popup.ContinueClicked();
        // Gives the two awaited review calls frames in which to continue, even though their tasks
        // are already complete.
        m.Host.RunSeconds(0.5f);

        Assert.Equal(1, review.LaunchCount);
        Assert.True(popup.isShowing);
        // The game's own rating popup must stay closed when the store's sheet was launched.
        Assert.False(m.Popup<Popup>(PopupType.RateUs).isShowing);
        m.Overlay.RateUsFrequency = 0;
        popup.ContinueClicked();
        m.Until(() => m.Scene == SceneNames.ArenaHub, 6f, "did not go to the hub");
    }

    /// <summary>
    /// Answers both steps at once with no error, so the flow always reaches the launch, and the
    /// count is the evidence that it did.
    /// </summary>
    private sealed class InstantReview : Plateful.Platform.IReviewService
    {
        public int LaunchCount;
        public Task<Plateful.Platform.ReviewRequestResult> RequestReviewFlowAsync() =>
            Task.FromResult(new Plateful.Platform.ReviewRequestResult(new Plateful.Platform.ReviewInfo(), Plateful.Platform.ReviewError.None));
        public Task<Plateful.Platform.ReviewError> LaunchReviewFlowAsync(Plateful.Platform.ReviewInfo info)
        {
            LaunchCount++;
            return Task.FromResult(Plateful.Platform.ReviewError.None);
        }
    }

    [Fact]
    public void NextChainsTheFirstLevelsWithoutALifeThenGoesToTheHub()
    {
        using var m = InLevel();
        TestKitchen.Win();
        m.Host.RunSeconds(0.5f);
        // Pressed by its scene path instead of calling the handler, so the button's wiring is
        // covered too.
        m.Host.Press("PopupManager/LevelCompletedPopup/Contents/CompletedButtons/ContinueButton");
        m.Until(() => TestKitchen.Started == 2 && !LoadingPopup.instance!.isVisible, 6f, "level 2 did not start");
        Assert.Equal((2, "2", 4), (m.Overlay.LevelHitNumber, LevelSelectScript.LevelNumber, m.Lives.Lives - 1)); // the won life came back; none spent on level 2
        TestKitchen.Win(); // level 3 is unlocked now
        m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted).ContinueClicked();
        m.Until(() => m.Scene == SceneNames.ArenaHub, 6f, "did not go to the hub");
    }

    [Fact]
    public void NextPastTheLastLevelGoesToTheHub()
    {
        using var m = InLevel();
        int last = MetaData.LevelCount("1");
        // The current level is kept twice, as a number on the overlay and as text on the level
        // select, and both are set so that they agree.
        m.Overlay.LevelHitNumber = last;
        LevelSelectScript.LevelNumber = last.ToString();
        // Level 3 locked again, so the chain would run on.
        m.State.setMissionTypeRESETLockStatus("1-Levels-3", true);
        m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted).Show(new object?[] { true }, null);
        m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted).ContinueClicked();
        m.Until(() => m.Scene == SceneNames.ArenaHub, 6f, "did not go to the hub");
        // The number must not move past the last level, since no level exists there.
        Assert.Equal(last, m.Overlay.LevelHitNumber);
    }

    [Fact]
    public void ReplaySpendsALifeAndWithoutOneOpensTheLivesPopup()
    {
        using var m = InLevel();
        m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted).Show(new object?[] { false }, null);
        // The replay costs a life like any start: 5 at the hub, 4 in the level, 3 after this
        // press.
        m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted).RestartClicked();
        m.Until(() => TestKitchen.Started == 2, 6f, "no replay");
        Assert.Equal(3, m.Lives.Lives);
        while (m.Lives.Lives > 0) m.Lives.ConsumeLife();
        m.Until(() => !LoadingPopup.instance!.isVisible, 3f, "loading stayed");
        var popup = m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted);
        popup.Show(new object?[] { false }, null);
        popup.RestartClicked();
        Assert.True(LiveManagementPopupUI.instance!.isVisible);
        Assert.True(popup.isShowing);
        // Time passes so that a restart begun late would show up; the start count must still be 2.
        m.Host.RunSeconds(3f);
        Assert.Equal(2, TestKitchen.Started);
    }

    [Fact]
    public void HomeGoesToTheHubAndTheLevelSelectReopensWithTheResult()
    {
        using var m = InLevel();
        TestKitchen.Win();
        m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted).Close();
        m.Until(() => m.Scene == SceneNames.ArenaHub, 6f, "no hub");
        // The level select opens by itself after the hub has loaded, so it needs some frames
        // before it is checked.
        m.Host.RunSeconds(1f);
        Assert.True(m.LevelSelect.isVisible);
        var nodes = m.LevelSelect.selectionLevelList;
        // The list counts from zero: node 0 is level 1 with the default three stars of Win, node 1
        // is level 2, which that win unlocked, and node 2 is level 3, still locked.
        Assert.Equal(3, nodes[0].starNum);
        Assert.False(nodes[1].isLocked);
        Assert.True(nodes[2].isLocked);
    }

    [Fact]
    public void TheContinueIsOfferedOnceAndPaysWithFiveGems()
    {
        using var m = InLevel();
        // The test kitchen reports no current level, so a stub with a customer limit takes its
        // place, and the offer's text is then given in customers.
        var level = new StubLevel { CurrentLevel = new LevelClass { limitType = LimitType.Customers } };
        m.Engine.Ports.Set<IRunningLevel>(level);
        var paid = level.Payments;
        // One gem short of the price of five: the press must pay nothing, and the same offer is
        // pressed again once there are enough.
        m.State.setCurrentGems(4);
        TestKitchen.OfferContinue();
        var offer = m.Popup<LevelContinuePopup>(PopupType.LevelContinue);
        Assert.Equal("+3 Customers?", offer.DescriptionTxt!.Value);
        offer.PayGemsClicked();
        Assert.Empty(paid);
        m.State.setCurrentGems(5);
        offer.PayGemsClicked();
        Assert.Equal([true], paid);
        Assert.False(offer.isShowing);

        TestKitchen.OfferContinue(); // a second offer in the same level goes straight to the result
        Assert.False(offer.isShowing);
        var result = m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted);
        Assert.True(result.isShowing);
        Assert.False(result.isLevelCleared);
    }

    /// <summary>
    /// The popup shows the level after the stored one, so 1 is shown as 2 and 80 as 81, while the
    /// reward is checked at low, middle and high levels.
    /// </summary>
    [Theory]
    [InlineData(1, "2", 50, 2)]
    [InlineData(4, "5", 200, 4)]
    [InlineData(80, "81", 2700, 30)]
    public void LevelUpPaysTheTablesRewardAtItsEdges(int level, string shown, int gold, int gems)
    {
        using var m = MetaHost.AtHub();
        m.State.setXpLevel(level);
        int g0 = m.State.getCurrentGold(), e0 = m.State.getCurrentGem();
        m.Overlay.NewXPLevelAvalable();
        var popup = m.Popup<LevelUpPopup>(PopupType.LevelUp);
        Assert.Equal((shown, gold.ToString(), gems.ToString()), (popup.ExpLevelValueTxt!.Value, popup.CoinText!.Value, popup.GemText!.Value));
        // The reward is already paid when the popup opens; no button is pressed before this check.
        Assert.Equal((g0 + gold, e0 + gems), (m.State.getCurrentGold(), m.State.getCurrentGem()));
    }

    [Fact]
    public void PauseInAKitchenWithNoLevelsShowsNoLevelNumberLeftFromTheLastOne()
    {
        using var m = InLevel();
        m.Overlay.LevelHitNumber = 2; // the bakery's level played before
        m.Overlay.ArenaNum = "5";     // the parlour ships no levels
        m.Overlay.MenuClicked();
        m.Host.RunSeconds(0.4f);
        var pause = m.Popup<PausedPopup>(PopupType.Paused);
        Assert.True(pause.isShowing);
        // Both the number and its label are hidden, and the text is emptied too, so the 2 set
        // above cannot reappear.
        Assert.False(pause.levelNumber!.SceneObject.ActiveSelf);
        Assert.False(pause.levelLabel!.SceneObject.ActiveSelf);
        Assert.Equal("", pause.levelNumber.Value);
    }

    [Fact]
    public void PauseShowsTheLevelAndLeavingKeepsTheSpentLife()
    {
        using var m = InLevel();
        // Stored before the pause menu opens, which then shows its sound-off text.
        m.Prefs.SetFloat("SFX", -100f);
        m.Overlay.LevelHitNumber = 7;
        m.Overlay.MenuClicked();
        var pause = m.Popup<PausedPopup>(PopupType.Paused);
        Assert.Equal(("7", 0f), (pause.levelNumber!.Value, m.Engine.Time.TimeScale));
        Assert.True(pause.soundOffText!.SceneObject.ActiveSelf);
        Assert.True(pause.levelNumber.SceneObject.ActiveSelf && pause.levelLabel!.SceneObject.ActiveSelf);
        // The leave question is a popup of its own over the pause menu: the back key closes it, not the menu.
        pause.BackClicked();
        m.Host.RunSeconds(0.4f);
        // The last entry of the active popups is the one on top, and the back key must act on that
        // one.
        Assert.Same(pause.leaveQuestion, PopupManager.Instance!.activePopups[^1]);
        m.Host.PressKey(Plateful.Platform.Key.Escape);
        m.Host.RunSeconds(0.4f);
        Assert.False(pause.leaveQuestion!.isShowing);
        Assert.True(pause.isShowing);
        pause.BackClicked();
        m.Host.RunSeconds(0.4f);
        m.Host.Press("PopupManager/LeaveLevelPopup/Contents/YesButton");
        m.Until(() => m.Scene == SceneNames.ArenaHub, 6f, "no hub");
        Assert.False(pause.leaveQuestion.isShowing);
        // Leaving must set time running again, as the pause had stopped it at 0, and the life
        // spent on the start is not refunded.
        Assert.Equal((1f, 4), (m.Engine.Time.TimeScale, m.Lives.Lives));
    }
}
