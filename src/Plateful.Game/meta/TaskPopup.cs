/*
 * Shows the current arena's tasks and pays out their rewards. TaskPopup sets the row count and
 * restarts the overlay's taskCount before activating the list; each TaskScript row then waits
 * briefly, takes that shared counter as its number and advances it for the next row. A row loads
 * its texts through the overlay and reads its done and claimed status from the game state, but
 * evaluates no condition, so TaskManagerScript must have marked a task before the row can offer
 * its claim. Claiming records the task as claimed, pays it and removes the row.
 */
using System.Collections;
using System.Globalization;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>The task screen of the current arena: one row per task, the done ones ticked and claimable.</summary>
public class TaskPopup : Popup
{
    public static TaskPopup? Instance { get => Singleton<TaskPopup>.Instance; set => Singleton<TaskPopup>.Instance = value; }

    public SceneObject? taskHelp;
    public DynamicScrollView? listLength;
    public Text? titleTxt, helpTxt;

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        Instance = this;
        if (titleTxt is not null)
        {
            // The opening data is positional: the row count first, the title second. A missing or
            // wrongly typed entry gives an empty title here and 0 rows below.
            titleTxt.Value = _inData is { Length: > 1 } ? _inData[1] as string ?? "" : "";
        }
        taskHelp?.SetActive(false);
        if (listLength is not null)
        {
            // The rows are built for this opening's count, and number themselves from 0 again.
            listLength.SceneObject.SetActive(false);
            listLength.noOfItems = _inData is { Length: > 0 } && _inData[0] is int count ? count : 0;
            Ports.Get<IOverlay>().taskCount = 0;
            listLength.SceneObject.SetActive(true);
        }
    }

    public override void OnHiding()
    {
        base.OnHiding();
        var overlay = Ports.Get<IOverlay>();
        overlay.TaskHide();
        // The hub has no place for the overlay's task button: its tasks open from the level select.
        if (FoodCourtManager.instance is not null)
        {
            overlay.SetTaskButtonActive(false);
        }
    }

    public void ShowTaskHelp(string text)
    {
        if (helpTxt is not null)
        {
            // The text is replaced before the box is activated, so it does not appear with the
            // previous task's description.
            helpTxt.Value = text;
        }
        taskHelp?.SetActive(true);
    }

    public void HideTaskHelp() => taskHelp?.SetActive(false);

    /// <summary>A task's description box open over the list closes first, as its OK button does.</summary>
    public override void CloseByBackKey()
    {
        if (taskHelp is { ActiveSelf: true })
        {
            Ports.Get<IUiSounds>().Play(UiClip.Click);
            HideTaskHelp();
            // Returning here keeps the task list open; the next press finds the box inactive and
            // goes on to the base class.
            return;
        }
        base.CloseByBackKey();
    }
}

/// <summary>One task row: its own task's title, gold and XP, the tick once done and the claim that pays it once.</summary>
public class TaskScript : Behaviour
{
    public Text? TaskText, XPText, GoldText, claimText;
    public Button? claimButton;
    public SceneObject? taskImage, taskTickImageObj, particleEnable;
    public ScrollItem? scrollItemscript;
    public string tasktemp = "";
    public int num;
    public Scene? scene;

    private TaskClass? _model;
    private bool _listening;

    /// <summary>
    /// Rebuilt from the overlay on each read, so it is valid only after num is set and while the
    /// overlay still has the row's arena. It must equal TaskManagerScript.TaskKey for marks to be
    /// found: "3", "-TaskArena03-" and 4 give "3-TaskArena03-4".
    /// </summary>
    private string Key => Ports.Get<IOverlay>().ArenaNum + Ports.Get<IOverlay>().upgradeListName + num.ToString(CultureInfo.InvariantCulture);

    protected override void Start() => StartRoutine(ClickIt());

    protected override void OnDisable()
    {
        // The event is static and would keep a reference to this row, so the row unsubscribes
        // before it goes. Rows are not reused: a disabled one is destroyed, unless destruction is
        // already what disabled it.
        Listen(false);
        if (!SceneObject.IsDestroyed)
        {
            Engine.Destroy(SceneObject);
        }
    }

    public IEnumerator ClickIt()
    {
        // Real time is used, so the wait also ends while game time is paused.
        yield return new WaitForSecondsRealtime(0.25f);
        Listen(true);
        getUpgradeValuesFromDB();
    }

    public void getUpgradeValuesFromDB()
    {
        if (!Ports.Has<IOverlay>())
        {
            return;
        }
        var overlay = Ports.Get<IOverlay>();
        // The lookup counts tasks from 1 while the stored keys count from 0: with the counter at
        // 4, this row looks up "5" and later sets num to 4.
        tasktemp = (overlay.taskCount + 1).ToString(CultureInfo.InvariantCulture);
        if (!overlay.getCurrentLevelValuesFortaskUpgrades(tasktemp, overlay.ArenaNum, overlay.upgradeType))
        {
            // A failed lookup still uses up a number, so the next row does not repeat the same
            // one.
            overlay.taskCount++;
            return;
        }
        // Taken straight after the lookup, because the overlay's current model is shared and
        // another row's lookup can replace it.
        _model = overlay.currentModel;
        Set(TaskText, _model?.taskTitle ?? "");
        Set(GoldText, _model?.claimedGold ?? "");
        Set(XPText, _model?.claimedXP ?? "");
        num = overlay.taskCount;
        var state = GlobalDataHandler.instance;
        try
        {
            // False as the last argument makes this a query; onTaskClaimed passes true to record
            // the claim. A task claimed earlier has its row removed instead of filled in further.
            if (state is not null && state.setClaimedStatus(Key, true, false))
            {
                Listen(false);
                scene = Engine.Scenes.ActiveScene;
                scrollItemscript?.OnRemoveMe();
            }
            else
            {
                onTaskDone();
            }
        }
        catch (Exception ex) when (ex is KeyNotFoundException or ArgumentOutOfRangeException or InvalidCastException)
        {
            Log.Warning("Task " + Key + " has no record: " + ex.Message);
        }
        // Reached after the catch as well, so a task without a record does not hold up the
        // numbering of later rows.
        overlay.taskCount++;
    }

    public void onTaskDone()
    {
        try
        {
            // The button doubles as the row's state: it must exist and still be disabled, so
            // repeated calls do not tick the row again.
            if (GlobalDataHandler.instance is { } state && state.setTaskDoneStatus(Key, true, false) && claimButton is { Interactable: false })
            {
                taskImage?.SetActive(false);
                taskTickImageObj?.SetActive(true);
                claimButton.Interactable = true;
            }
        }
        catch (Exception ex) when (ex is KeyNotFoundException or ArgumentOutOfRangeException or InvalidCastException)
        {
            Log.Error("=======   " + ex.Message);
        }
    }

    public void onClick()
    {
        var overlay = Ports.Get<IOverlay>();
        // Uses the number this row kept, since the overlay's counter has moved on with the rows
        // after it.
        if (!Ports.Has<IOverlay>() || !overlay.getCurrentLevelValuesFortaskUpgrades(tasktemp, overlay.ArenaNum, overlay.upgradeType))
        {
            Log.Info("  taskCount is  " + tasktemp);
            return;
        }
        Ports.Get<IUiSounds>().Play(UiClip.Click);
        TaskPopup.Instance?.ShowTaskHelp(_model?.taskDescription ?? overlay.currentModel?.taskDescription ?? "");
    }

    /// <summary>Pays the gold and XP the row shows, once; a reward that does not read pays nothing and stays open.</summary>
    public void onTaskClaimed()
    {
        var state = GlobalDataHandler.instance;
        if (state is null || claimButton is not { Interactable: true })
        {
            return;
        }
        // Both amounts are parsed before anything changes, so a bad one cannot leave a half-paid
        // claim. The format takes a sign and surrounding spaces but no group separators: "250"
        // reads, "1,000" does not.
        if (!int.TryParse(GoldText?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int gold)
            || !int.TryParse(XPText?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int xp))
        {
            Log.Error("Task " + Key + " has a reward that is not a number; nothing was paid.");
            return;
        }
        // Disabled before the payment, so a second press stops at the check above.
        claimButton.Interactable = false;
        Listen(false);
        TaskManagerScript.instace?.ClaimTaken();
        state.setClaimedStatus(Key, true, true);
        // Gold is passed as the new total, for instance 500 + 20 = 520, whereas the XP call
        // receives just the row's amount.
        state.setCurrentGold(state.getCurrentGold() + gold);
        state.setCurrentXP(xp);
        Ports.Get<IOverlay>().UpdateUpperMenu();
        particleEnable?.SetActive(true);
        TaskManagerScript.instace?.aud?.Play();
        scrollItemscript?.RemoveWithSound();
    }

    private void Listen(bool on)
    {
        // The flag makes repeated calls harmless: turning on twice subscribes once, and turning
        // off an already silent row, as when OnDisable follows a claim, does nothing.
        if (on && !_listening)
        {
            TaskManagerScript.OnClicked += onTaskDone;
        }
        else if (!on && _listening)
        {
            TaskManagerScript.OnClicked -= onTaskDone;
        }
        _listening = on;
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
