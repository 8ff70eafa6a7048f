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

    private static Popup? Top(MetaHost m) => PopupManager.Instance!.activePopups.LastOrDefault();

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
        Assert.Same(popup, Top(m));
        Back(m);
        Assert.False(popup.isShowing);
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
        Back(m);
        Assert.True(wheel.isShowing);
        m.Host.Press(ShellPopupsBuilder.ObjectName + "/" + RewardsShell.SpinPopupName + "/Contents/SpinButton");
        m.Host.RunSeconds(0.5f);
        Back(m);
        Assert.True(wheel.isShowing, "closed while spinning");
        m.Until(() => wheel.hideButton!.SceneObject.ActiveSelf, 30f, "the spin did not end");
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
        TaskScript Row(string name) => Enumerable.Range(0, tasks.listLength!.Transform.ChildCount)
            .Select(i => tasks.listLength.Transform.GetChild(i).SceneObject.GetComponent<TaskScript>())
            .First(r => r?.Name == name)!;
        var claimable = Row("3");
        Assert.True(claimable.claimButton!.Interactable);
        Row("1").onClick();
        Assert.True(tasks.taskHelp!.ActiveSelf);
        int gold = m.State.getCurrentGold();
        m.Host.PressAt(m.Host.ScreenPointOf(claimable.claimButton.SceneObject));
        m.Host.RunSeconds(0.3f);
        Assert.Equal(gold, m.State.getCurrentGold());
        Assert.True(tasks.taskHelp.ActiveSelf);
        m.Host.Press(ShellPopupsBuilder.ObjectName + "/TaskPopup/Contents/TaskHelp/Box/OkButton");
        m.Host.RunSeconds(0.3f);
        Assert.False(tasks.taskHelp.ActiveSelf);
        m.Host.PressAt(m.Host.ScreenPointOf(claimable.claimButton.SceneObject));
        m.Host.RunSeconds(0.3f);
        Assert.True(m.State.getCurrentGold() > gold, "the claim did not pay once the box was closed");
    }
}
