using System.Collections;
using Plateful.Game.Kitchen;
using Plateful.Game.Services;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

// The fast-food kitchen's tutorials: the first-level bun tutorial (steps 0 to 10), the level-4 chicken tutorial
// (steps 11 to 19) and the one-time ingredient hints, all children of the step holder addressed by index.
public partial class Arena01GameManager
{
    public const string ChickenTutorialKey = "Arena01Tut_03";
    public const string ArrivalsStartedKey = "Menu01tut";
    public const string CornTutorialKey = "CornMachine";

    // The ingredient hints: the level that introduces the ingredient, its preference and its step.
    private static readonly (int Level, string Key, int Step)[] IngredientHints =
    [
        (8, "Scallion", 20),
        (11, "Lettuce", 23),
        (12, "Tomato", 24),
    ];

    private bool PrefUnset(string key) => Prefs.GetInt(key, 0) == 0;

    /// <summary>The second arrow of a step that points at a pan: over the automatic machine's item.</summary>
    public const string MachineArrowName = "MachineArrow";

    // With the automatic machine the eggs and the chicken are the machine's: it puts them on and cooks them, so the
    // steps that ask for the dispenser and wait for the pan are passed over.
    private static readonly int[] MachineSteps = [2, 3, 12, 13, 16, 17];

    /// <summary>The automatic machine cooks in this kitchen.</summary>
    private bool MachineCooks => AutomaticMachine is { ActiveSelf: true };

    /// <summary>The step the walk-through goes to from <paramref name="next"/>: past the machine's steps when it cooks.</summary>
    private int PastMachineSteps(int next)
    {
        while (MachineCooks && MachineSteps.Contains(next))
        {
            next += 1;
        }
        return next;
    }

    /// <summary>
    /// Shows or hides a tutorial step (a child of the step holder); a missing step is left alone. A step that
    /// points at a pan points at the machine's item instead when the machine cooks.
    /// </summary>
    public void Step(int step, bool shown)
    {
        if (tutObjects is { } holder && step >= 0 && step < holder.Transform.ChildCount)
        {
            var obj = holder.Transform.GetChild(step);
            obj.SceneObject.SetActive(shown);
            if (shown && obj.Find(MachineArrowName) is { } machineArrow)
            {
                machineArrow.SceneObject.SetActive(MachineCooks);
                obj.Find("Arrow")?.SceneObject.SetActive(!MachineCooks);
            }
        }
    }

    /// <summary>One step of the first-level tutorial (the player did what the shown step asked).</summary>
    public void TutStart01()
    {
        Arena01TutorialHandler.Ins?.ShowBlocker(false);
        if (Ports.Get<ICurrentLevel>().Level == 1)
        {
            NextTutBun();
        }
    }

    /// <summary>The first-level walk-through runs and shows step <paramref name="step"/> (6: between its two customers).</summary>
    public bool FirstTutorialAt(int step) => FirstTutorialRunning && count == step;

    /// <summary>The first walk-through's step that a press on this dispenser answers (-1 for none).</summary>
    public static int FirstTutorialStepOf(string dispenser) => dispenser switch
    {
        "BunDispenser" => 1,
        "EggDispenser" => 2,
        _ => -1,
    };

    /// <summary>
    /// A customer left during the first walk-through. The first one leaving (served, however it was) moves it on
    /// to the second customer; the second one leaving before its glass was served (a booster served it) ends the
    /// walk-through as its returning glass would have.
    /// </summary>
    public void OnFirstTutorialCustomerLeft()
    {
        if (!FirstTutorialRunning)
        {
            return;
        }
        if (count <= 6)
        {
            Step(count, false);
            count = 6;
            TutStart01();
        }
        else if (count is 7 or 8)
        {
            Step(count, false);
            count = 8;
            TutStart01();
            Prefs.SetInt(GlassScriptArena01.FirstTutorialKey, 1);
            if (Arena01TutorialHandler.Ins is { } tutorial)
            {
                tutorial.SetBreadColliders(true);
                tutorial.ReleaseHeldBack();
            }
        }
        else
        {
            TutStart01();
        }
    }

    /// <summary>
    /// A customer left during the chicken walk-through. Before its sandwich was served (a booster served the
    /// customer) the serve step can never be done: the walk-through ends there as at its last step. From the
    /// second chicken on it needs no customer and goes on.
    /// </summary>
    public void OnChickenTutorialCustomerLeft()
    {
        if (!ChickenTutorialRunning || count is not (0 or (>= 11 and <= 15)))
        {
            return;
        }
        for (var step = 11; step <= 19; step++)
        {
            Step(step, false);
        }
        count = 20;
        FinishChickenTutorial();
    }

    private void FinishChickenTutorial()
    {
        if (PrefUnset(ChickenTutorialKey))
        {
            CustomerHandlerScript._instance?.BringCustomers(3f);
            Prefs.SetInt(ChickenTutorialKey, 1);
            Arena01TutorialHandler.Ins?.SetBreadColliders(true);
            Ports.Get<IAnalytics>().FirebaseLogEvent_Tutorial_Complete();
        }
    }

    /// <summary>One step of the level-4 chicken tutorial.</summary>
    public void TutStart02()
    {
        Arena01TutorialHandler.Ins?.ShowBlocker(false);
        if (Ports.Get<ICurrentLevel>().Level == 4)
        {
            StartRoutine(NextTutChicken());
        }
    }

    // The bun tutorial: 0 (shown by the customer pool) -> 1 ... 5 -> 6 (nothing shown) -> 7 (the second tutorial
    // customer) -> 8 -> 9 (regular arrivals) -> 10 (finished).
    private void NextTutBun()
    {
        if (count < 8)
        {
            Step(count, false);
            count = PastMachineSteps(count + 1);
            switch (count)
            {
                case >= 1 and <= 5:
                case 8:
                    Step(count, true);
                    break;
                case 6:
                    // The steps that teach the buns and the eggs are behind: from here the player finishes and
                    // serves the burger alone, and may need another (a topping too many, a burnt omelette).
                    Arena01TutorialHandler.Ins?.ReleaseHeldBack();
                    break;
                case 7:
                    if (CustomerHandlerScript._instance is { } customers)
                    {
                        StartRoutine(customers.BringTutCustomers(2));
                    }
                    break;
            }
        }
        else if (count == 8)
        {
            Step(8, false);
            if (PrefUnset(ArrivalsStartedKey) && Ports.Get<ICurrentLevel>().Level == 1)
            {
                Prefs.SetInt(ArrivalsStartedKey, 1);
                CustomerHandlerScript._instance?.BringCustomers(3f);
            }
            count = 9;
        }
        else if (count == 9)
        {
            count = 10;
        }
    }

    /// <summary>One advance of the chicken tutorial; its waits run in real time, so they go on while the game is paused.</summary>
    public IEnumerator NextTutChicken()
    {
        switch (count)
        {
            case 0:
                count = 11;
                Step(11, false);
                count = PastMachineSteps(12);
                break;
            case >= 11 and <= 18:
                Step(count, false);
                count = PastMachineSteps(count + 1);
                break;
            case 19:
                yield return new WaitForSecondsRealtime(3f);
                Step(19, false);
                count = 20;
                FinishChickenTutorial();
                yield break;
            default:
                break;
        }
        switch (count)
        {
            case 12 or 13 or 14 or 15 or 17 or 18:
                Step(count, true);
                break;
            case 16:
                yield return new WaitForSecondsRealtime(1.5f);
                Step(16, true);
                break;
            case 19:
                Step(19, true);
                StartRoutine(NextTutChicken());
                break;
        }
    }

    /// <summary>
    /// The ingredient introductions, 3 s after the kitchen opens: each shown once per player, only on the level that
    /// introduces it. Several copies may run together; the preferences keep each hint to one showing.
    /// </summary>
    public IEnumerator EnableTut()
    {
        yield return WaitForSeconds.Of(3f);
        var level = Ports.Get<ICurrentLevel>().Level;
        if (level == 4 && PrefUnset(ChickenTutorialKey))
        {
            Arena01TutorialHandler.Ins?.SetBreadColliders(false);
        }
        foreach (var (hintLevel, key, step) in IngredientHints)
        {
            if (IsLevelUnlocked(hintLevel) && level == hintLevel && Prefs.GetInt(key, 0) != 1)
            {
                Step(step, true);
                Prefs.SetInt(key, 1);
            }
        }
        if (IsLevelUnlocked(18) && level == 18 && Prefs.GetInt(CornTutorialKey, 0) != 1)
        {
            yield return WaitForSeconds.Of(2f);
            Step(25, true);
        }
    }
}
