/*
 * Checks what Escape closes on the hub and in a kitchen, and in which order, and how the store
 * marks its open tab. The tests open popups by button or through PopupManager, send Escape as a
 * key press, let time run, and then read isShowing, or isVisible for the level select.
 * PopupManager.Instance holds the shared state: its activePopups list has the top popup last.
 * Waits between steps matter, because popups and scene loads need several frames to settle.
 */
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.Tests.Meta;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Shell.Ui;

/// <summary>Escape on the real hub: the top popup with a close button of its own closes; the level select before the quit question.</summary>
public class BackKeyTests
{
    private const string Hub = ArenaHubScene.CanvasName;

    /// <summary>
    /// Hides the last popup in the list until none is left, so that one already open cannot take
    /// the test's press or Escape. The limit of five rounds makes a popup that stays open fail the
    /// assert instead of looping forever.
    /// </summary>
    private static void CloseAll(MetaHost m)
    {
        var popups = PopupManager.Instance!;
        for (int i = 0; i < 5 && !popups.NoActivePopup(); i++)
        {
            popups.activePopups[^1].Hide(true);
            m.Host.RunSeconds(0.3f);
        }
        Assert.True(popups.NoActivePopup());
    }

    /// <summary>
    /// Gives null when the list is empty.
    /// </summary>
    private static Popup? Top(MetaHost m) => PopupManager.Instance!.activePopups.LastOrDefault();

    /// <summary>
    /// The 0.4 s let the close finish before the caller reads any state.
    /// </summary>
    private static void Back(MetaHost m)
    {
        m.Host.PressKey(Key.Escape);
        m.Host.RunSeconds(0.4f);
    }

    [Theory]
    [InlineData(PopupType.Store, Hub + "/LeftButtons/StoreButton")]
    [InlineData(PopupType.Settings, Hub + "/BottomButtons/SettingsButton")]
    [InlineData(PopupType.SpecialOffers, Hub + "/RightButtons/SpecialOffersButton")]
    [InlineData(PopupType.Achievements, Hub + "/RightButtons/AchievementsButton")]
    [InlineData(PopupType.VideoGems, Hub + "/LeftButtons/FreeGemsButton")]
    public void A_hub_popup_with_a_close_button_closes_on_escape_and_the_quit_question_waits(PopupType type, string button)
    {
        using var m = MetaHost.AtHub();
        CloseAll(m);
        m.Host.Press(button);
        m.Host.RunSeconds(0.5f);
        var popup = m.Popup<Popup>(type);
        // Makes sure the popup under test is the one on top, so that the Escape below is meant for
        // it.
        Assert.Same(popup, Top(m));
        Back(m);
        Assert.False(popup.isShowing);
        // An Escape that both closed the popup and went on to the hub would bring up the quit
        // question here.
        Assert.False(m.Popup<Popup>(PopupType.Quit).isShowing);
    }

    [Fact]
    public void The_level_select_closes_on_escape_before_the_quit_question_is_asked()
    {
        using var m = MetaHost.AtHub();
        m.OpenArena(5);
        Assert.True(m.LevelSelect.isVisible);
        Back(m);
        Assert.False(m.LevelSelect.isVisible);
        // The first Escape is used up by the level select; only the second, with nothing left
        // open, reaches the quit question.
        Assert.True(PopupManager.Instance!.NoActivePopup());
        Back(m);
        Assert.True(m.Popup<Popup>(PopupType.Quit).isShowing);
    }

    [Fact]
    public void A_tasks_description_closes_first_then_the_task_list_and_the_level_select_stays()
    {
        using var m = MetaHost.AtHub();
        m.OpenArena(5);
        m.Overlay.TaskClicked();
        m.Host.RunSeconds(0.5f);
        var tasks = m.Popup<TaskPopup>(PopupType.Task);
        var row = tasks.listLength!.Transform.GetChild(0).SceneObject.GetComponent<TaskScript>()!;
        row.onClick();
        // Three layers are open now: the help box inside the task popup, the popup itself and the
        // level select under it. Each Escape may remove just one, so the popup must still show
        // after the first.
        Assert.True(tasks.taskHelp!.ActiveSelf);
        Back(m);
        Assert.False(tasks.taskHelp.ActiveSelf);
        Assert.True(tasks.isShowing);
        Back(m);
        Assert.False(tasks.isShowing);
        Assert.True(m.LevelSelect.isVisible);
        Assert.False(m.Popup<Popup>(PopupType.Quit).isShowing);
    }

    [Fact]
    public void The_wheel_ignores_escape_until_its_spin_shows_the_close_button()
    {
        using var m = MetaHost.AtHub();
        CloseAll(m);
        m.Host.Press(Hub + "/RightButtons/SpinWheelButton");
        m.Host.RunSeconds(0.4f);
        var wheel = m.Popup<SpinWheelPopup>(PopupType.SpinWheel);
        // Escape is tried three times: before the spin, during it, and once the close button
        // shows. Only the last may close the wheel.
        Back(m);
        Assert.True(wheel.isShowing);
        m.Host.Press(ShellPopupsBuilder.ObjectName + "/" + RewardsShell.SpinPopupName + "/Contents/SpinButton");
        m.Host.RunSeconds(0.5f);
        Back(m);
        Assert.True(wheel.isShowing, "closed while spinning");
        m.Until(() => wheel.hideButton!.SceneObject.ActiveSelf, 30f, "the spin did not end");
        // Gold and gems are added up so that the check holds whichever of them the prize is. The
        // purse is read after the spin and before the close, so a prize of 50 on a purse of 1000
        // must give 1050.
        int purse = m.State.getCurrentGold() + m.State.getCurrentGem();
        Back(m);
        Assert.False(wheel.isShowing);
        // Closing after the spin pays the plain prize, as the close button does.
        Assert.Equal(purse + wheel.reward!.count, m.State.getCurrentGold() + m.State.getCurrentGem());
    }

    [Fact]
    public void A_tasks_description_dims_the_list_and_a_claim_beside_it_claims_nothing()
    {
        using var m = MetaHost.AtHub();
        m.OpenArena(5);
        m.State.setUpgradeStatus("1-KitchenUpgrades-1", 1, true); // the third task holds
        m.Overlay.TaskClicked();
        m.Host.RunSeconds(0.5f);
        var tasks = m.Popup<TaskPopup>(PopupType.Task);
        // Finds a task's row by its Name. Children without a TaskScript are skipped, and First
        // throws when no row matches.
        TaskScript Row(string name) => Enumerable.Range(0, tasks.listLength!.Transform.ChildCount)
            .Select(i => tasks.listLength.Transform.GetChild(i).SceneObject.GetComponent<TaskScript>())
            .First(r => r?.Name == name)!;
        var claimable = Row("3");
        Assert.True(claimable.claimButton!.Interactable);
        Row("1").onClick();
        Assert.True(tasks.taskHelp!.ActiveSelf);
        int gold = m.State.getCurrentGold();
        // The press goes to a screen point and not to the button's handler, so whatever covers
        // that point can catch it. The same press is repeated once the box is closed, which proves
        // that the point was right.
        m.Host.PressAt(m.Host.ScreenPointOf(claimable.claimButton.SceneObject));
        m.Host.RunSeconds(0.3f);
        Assert.Equal(gold, m.State.getCurrentGold());
        Assert.True(tasks.taskHelp.ActiveSelf);
        m.Host.Press(ShellPopupsBuilder.ObjectName + "/TaskPopup/Contents/TaskHelp/Box/OkButton");
        m.Host.RunSeconds(0.3f);
        Assert.False(tasks.taskHelp.ActiveSelf);
        m.Host.PressAt(m.Host.ScreenPointOf(claimable.claimButton.SceneObject));
        m.Host.RunSeconds(0.3f);
        // Only a rise is required, so the test does not depend on the size of the task's reward.
        Assert.True(m.State.getCurrentGold() > gold, "the claim did not pay once the box was closed");
    }
}

/// <summary>The store's tabs show which panel is open.</summary>
public class StoreTabTests
{
    [Fact]
    public void The_open_panels_tab_stands_out_and_the_others_are_dimmed()
    {
        using var m = MetaHost.AtHub();
        PopupManager.Instance!.Show(PopupType.Store, new object?[] { 0 });
        m.Host.RunSeconds(0.5f);
        var store = m.Popup<StorePopup>(PopupType.Store);
        Assert.Equal(3, store.storeTabs.Count);
        // CoinsTab comes last, so panel 0 has to be reached by a switch from panel 2 and cannot
        // pass just because it was open already.
        foreach (var (tab, panel) in new[] { ("GemsTab", 1), ("BoostersTab", 2), ("CoinsTab", 0) })
        {
            m.Host.Press(ShellPopupsBuilder.ObjectName + "/StorePopup/Contents/" + tab);
            m.Host.RunSeconds(0.2f);
            Assert.True(store.storePanels[panel].ActiveSelf, tab + " did not open its panel");
            for (int i = 0; i < 3; i++)
            {
                // Exactly one tab may be white; the other two must have the ClosedTab colour.
                Assert.Equal(i == panel ? Platform.Color.White : StorePopup.ClosedTab, store.storeTabs[i].Color);
            }
        }
    }
}

/// <summary>Every registered popup lets the back key close it exactly when it has a close button of its own.</summary>
public class BackKeyFlagTests
{
    [Fact]
    public void The_back_key_flag_follows_the_close_button()
    {
        using var m = MetaHost.AtHub();
        var wrong = new List<string>();
        foreach (var info in PopupManager.Instance!.popupInfos)
        {
            // Entries without a popup object are skipped too.
            if (info.popup is not { } popup || info.popupType == PopupType.SpinWheel)
            {
                continue; // the wheel's close button comes with its spin (its own test)
            }
            // A popup without contents counts as having no close button, so its flag must be
            // false.
            bool hasClose = popup.contents?.Find("CloseButton") is not null;
            if (hasClose != popup.CanAndroidBackClosePopup)
            {
                // Mismatches are collected first, so one failing run names every popup that breaks
                // the rule.
                wrong.Add($"{info.popupType}: close button {hasClose}, back key {popup.CanAndroidBackClosePopup}");
            }
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        // The leave question over the pause menu is a popup of its own, whose No is its close.
        var pause = m.Popup<PausedPopup>(PopupType.Paused);
        Assert.False(pause.CanAndroidBackClosePopup);
        Assert.True(pause.leaveQuestion!.CanAndroidBackClosePopup);
    }

    [Fact]
    public void Escape_on_the_continue_offer_declines_it_as_its_close_button_does()
    {
        using var m = MetaHost.AtHub();
        m.OpenArena(5);
        m.LevelSelect.PlayButton();
        // The scene's name alone is not enough: the loading popup must be gone too before the
        // offer is made.
        m.Until(() => m.Scene == "Arena01" && !LoadingPopup.instance!.isVisible, 6f, "no kitchen");
        m.Host.Step();
        TestKitchen.OfferContinue();
        m.Host.RunSeconds(0.4f);
        var offer = m.Popup<LevelContinuePopup>(PopupType.LevelContinue);
        Assert.True(offer.isShowing);
        m.Host.PressKey(Key.Escape);
        // Leaves time for the offer to close and for the result popup to open after it.
        m.Host.RunSeconds(0.6f);
        Assert.False(offer.isShowing);
        Assert.True(m.Popup<LevelCompletedPopup>(PopupType.LevelCompleted).isShowing, "the lost level's result did not show");
    }
}
