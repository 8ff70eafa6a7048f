/*
 * Drives the task screen through the overlay and checks its rows, its claims, its help text and
 * the places where its button shows. Most tests start on the fast-food level select, open the
 * screen, read the rows out of the scroll grid and compare them with the task data and the saved
 * state. Upgrades and claims that a test relies on are written before the screen opens. The last
 * two tests enter the real kitchen, where the button depends on the goal banner and the
 * walk-through, and the screen stops game time.
 */
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Meta.Progress;

public class TaskScreenTests
{
    /// <summary>
    /// Calls the overlay's handler directly, so it works on the hub, where the button itself is
    /// hidden. The half second lets the popup finish opening before its rows are read.
    /// </summary>
    private static TaskPopup Open(MetaHost m)
    {
        m.Overlay.TaskClicked();
        m.Host.RunSeconds(0.5f);
        var popup = m.Popup<TaskPopup>(PopupType.Task);
        Assert.True(popup.isShowing);
        return popup;
    }

    private static void Close(MetaHost m, TaskPopup popup)
    {
        popup.Hide(true);
        m.Host.RunSeconds(0.5f);
    }

    /// <summary>
    /// Indexes the live rows by object name, which is the one-based row number as text. Grid
    /// children without a TaskScript, such as the closing item, and destroyed rows are passed over.
    /// Two rows with one name would collapse into one entry, so a count of the result also exposes
    /// duplicates.
    /// </summary>
    private static Dictionary<string, TaskScript> Rows(TaskPopup popup)
    {
        var grid = popup.listLength!.Transform;
        var rows = new Dictionary<string, TaskScript>();
        for (int i = 0; i < grid.ChildCount; i++)
        {
            if (grid.GetChild(i).SceneObject.GetComponent<TaskScript>() is { SceneObject.IsDestroyed: false } row)
            {
                rows[row.Name] = row;
            }
        }
        return rows;
    }

    /// <summary>
    /// The arena is one-based and the index zero-based, so Task(1, 2) is what fast food's row "3"
    /// shows. The result is the loaded object itself, and changing it changes the data the screen
    /// reads.
    /// </summary>
    private static TaskClass Task(int arena, int index) => DataHandler.Instance!.taskDataList[arena - 1]!.taskList[index];

    private static MetaHost AtFastFood()
    {
        var m = MetaHost.AtHub();
        // 5 is fast food's slot on the hub, not its arena number; its task and state keys use
        // arena 1.
        m.OpenArena(5);
        return m;
    }

    [Fact]
    public void RowKShowsTaskKMinusOneWithItsOwnTextsOnEveryOpening()
    {
        using var m = AtFastFood();
        // The second opening would expose rows left over or doubled from the first.
        for (int opening = 0; opening < 2; opening++)
        {
            var popup = Open(m);
            var rows = Rows(popup);
            Assert.Equal(25, rows.Count);
            Assert.Equal("FASTFOOD", popup.titleTxt!.Value);
            Assert.Equal(DynamicScrollView.LastItemName, popup.listLength!.Transform.GetChild(popup.listLength.Transform.ChildCount - 1).SceneObject.Name);
            foreach (int k in new[] { 1, 2, 13, 25 })
            {
                var row = rows[k.ToString()];
                var task = Task(1, k - 1);
                // A row's name counts from one and its num from zero: row "13" has num 12 and
                // shows the texts of task 12.
                Assert.Equal((k - 1, task.taskTitle, task.claimedGold, task.claimedXP), (row.num, row.TaskText!.Value, row.GoldText!.Value, row.XPText!.Value));
            }
            Close(m, popup);
        }
        // Both screens are closed by now, so a listener that outlived its row would be counted
        // here.
        Assert.Equal(0, TaskManagerScript.ListenerCount);
    }

    [Fact]
    public void AClaimPaysTheRowsGoldAndXpOnceAndTheRowLeavesForGood()
    {
        using var m = AtFastFood();
        m.State.setUpgradeStatus("1-KitchenUpgrades-1", 1, true); // task 2 holds
        // Task 0 is already claimed, so row "1" must be missing from the first opening on.
        m.State.setClaimedStatus(TaskManagerScript.TaskKey(1, 0), true, true);
        var popup = Open(m);
        var rows = Rows(popup);
        Assert.False(rows.ContainsKey("1"));
        var row = rows["3"];
        // A done but unclaimed row has a live button and its tick in place of the task image; row
        // "4", whose task is not done, has a dead button.
        Assert.True(row.claimButton!.Interactable && row.taskTickImageObj!.ActiveSelf && !row.taskImage!.ActiveSelf);
        Assert.False(rows["4"].claimButton!.Interactable);
        int gold = m.State.getCurrentGold(), xp = m.State.getCurrentXP();
        var task = Task(1, 2);
        row.onTaskClaimed();
        // The second claim comes before any time has run, while the row is still there, and must
        // add nothing to the sums below.
        row.onTaskClaimed();
        Assert.Equal((gold + int.Parse(task.claimedGold), xp + int.Parse(task.claimedXP)), (m.State.getCurrentGold(), m.State.getCurrentXP()));
        // With false as its last argument this call reads the stored claim instead of writing it.
        Assert.True(m.State.setClaimedStatus(TaskManagerScript.TaskKey(1, 2), false, false));
        // The row goes only after a delay, so the grid is read again once that time has run.
        m.Host.RunSeconds(1.7f);
        Assert.False(Rows(popup).ContainsKey("3"));
        Close(m, popup);
        popup = Open(m);
        Assert.False(Rows(popup).ContainsKey("3"));
        Assert.Equal(gold + int.Parse(task.claimedGold), m.State.getCurrentGold());
    }

    [Fact]
    public void AClaimWhoseRewardDoesNotReadPaysNothingAndStaysOpen()
    {
        using var m = AtFastFood();
        m.State.setUpgradeStatus("1-KitchenUpgrades-1", 1, true);
        // The reward is kept as text; this one cannot be read as a number, while the XP still can.
        // Neither may be paid, which rules out a half-paid claim.
        Task(1, 2).claimedGold = "lots";
        var popup = Open(m);
        var row = Rows(popup)["3"];
        int gold = m.State.getCurrentGold(), xp = m.State.getCurrentXP();
        row.onTaskClaimed();
        Assert.Equal((gold, xp), (m.State.getCurrentGold(), m.State.getCurrentXP()));
        Assert.False(m.State.setClaimedStatus(TaskManagerScript.TaskKey(1, 2), false, false));
        Assert.True(row.claimButton!.Interactable);
        // Longer than the 1.7 seconds after which a paid row is gone, so a row still here was
        // really kept.
        m.Host.RunSeconds(2f);
        Assert.True(Rows(popup).ContainsKey("3"));
    }

    [Fact]
    public void ATapShowsTheTasksDescriptionAndClosingGivesTheHubBack()
    {
        using var m = AtFastFood();
        var popup = Open(m);
        Rows(popup)["5"].onClick();
        Assert.True(popup.taskHelp!.ActiveSelf);
        Assert.Equal(Task(1, 4).taskDescription, popup.helpTxt!.Value);
        Close(m, popup);
        Assert.False(m.Overlay.TaskButton!.ActiveSelf);
        Assert.Equal(1f, m.Engine.Time.TimeScale);
    }

    // The overlay's task button: not on the hub (its tasks open from the level select), in a level once the goal
    // banner has gone, where it pauses the level while the screen is open, and on the upgrade page.
    [Fact]
    public void The_task_button_shows_in_a_level_after_the_goal_banner_and_on_the_upgrade_page_but_not_on_the_hub()
    {
        using var m = MetaHost.AtHub(p =>
        {
            foreach (var key in new[] { "Arena01Tut_03", "CornMachine", "Menu01tut", "Foodburn" })
            {
                p.SetInt(key, 1);
            }
        });
        m.Engine.Scenes.Register(Arenas.Arena01.Arena01Scene.Name, Arenas.Arena01.Arena01Scene.Build);
        // The overlay outlives scene changes, so this one reference serves for the hub, the
        // kitchen and the upgrade page.
        var button = m.Overlay.TaskButton!;
        Assert.False(button.ActiveInHierarchy);
        m.OpenArena(5);
        m.LevelSelect.PlayButton();
        m.Until(() => m.Scene == Arenas.Arena01.Arena01Scene.Name && !LoadingPopup.instance!.isVisible, 8f, "the level did not start");
        // The loading popup has gone but the goal banner has not, so the button must still wait.
        Assert.False(button.ActiveInHierarchy);
        m.Until(() => button.ActiveInHierarchy, 8f, "no task button in the level");

        // Presses the button itself, unlike Open, so that the way from the press to the popup is
        // covered too.
        m.Game.Press(button);
        m.Host.RunSeconds(0.5f);
        var popup = m.Popup<TaskPopup>(PopupType.Task);
        Assert.True(popup.isShowing);
        Assert.Equal(0f, m.Engine.Time.TimeScale);
        Assert.False(button.ActiveInHierarchy);
        Close(m, popup);
        Assert.Equal(1f, m.Engine.Time.TimeScale);
        Assert.True(button.ActiveInHierarchy);

        m.Overlay.GoToUpgradesScene();
        m.Until(() => m.Scene == SceneNames.Upgrades("1") && !LoadingPopup.instance!.isVisible, 8f, "the upgrade page");
        m.Host.RunSeconds(0.5f);
        Assert.True(button.ActiveInHierarchy);
        m.Game.Press(button);
        m.Host.RunSeconds(0.5f);
        Assert.True(popup.isShowing);
        // No level is running on the upgrade page, so the open screen leaves the time scale at 1,
        // where in the kitchen it was 0.
        Assert.Equal(1f, m.Engine.Time.TimeScale);
    }

    // A new player's first walk-through: its explaining steps dim the kitchen, and the task screen must not open
    // over them; the button is back as soon as such a step is gone.
    [Fact]
    public void The_task_button_stays_hidden_while_a_kitchen_walk_through_step_dims_the_kitchen()
    {
        using var m = MetaHost.AtHub(p =>
        {
            foreach (var key in new[] { "Arena01Tut_03", "CornMachine", "Menu01tut", "Foodburn" })
            {
                p.SetInt(key, 1);
            }
        });
        m.Engine.Scenes.Register(Arenas.Arena01.Arena01Scene.Name, Arenas.Arena01.Arena01Scene.Build);
        var button = m.Overlay.TaskButton!;
        // The first walk-through still to come on level 1.
        m.Engine.Prefs.SetInt("Arena01Tut_01", 0);
        m.OpenArena(5);
        m.LevelSelect.PlayButton();
        m.Until(() => m.Scene == Arenas.Arena01.Arena01Scene.Name && !LoadingPopup.instance!.isVisible, 8f, "the level did not start");
        var steps = Arenas.Arena01.Arena01GameManager.instance!.tutObjects!.Transform;
        var welcome = steps.GetChild(0).SceneObject;
        m.Until(() => welcome.ActiveInHierarchy, 10f, "the first walk-through step");
        Assert.True(welcome.Transform.Find("Dim")!.SceneObject.ActiveInHierarchy);
        // Gives the button another second in which it could wrongly appear, instead of checking
        // only the moment the step came up.
        m.Host.RunSeconds(1f);
        Assert.False(button.ActiveInHierarchy);

        welcome.GetComponentInChildren<Arenas.Arena01.TutOkButtonArena01>()!.OkButton();
        m.Host.RunSeconds(0.5f);
        Assert.False(welcome.ActiveInHierarchy);
        Assert.True(steps.GetChild(1).SceneObject.ActiveInHierarchy, "the bun step follows");
        // The walk-through is still going on with the bun step active, so an active step alone
        // does not hide the button.
        Assert.True(button.ActiveInHierarchy);
    }
}
