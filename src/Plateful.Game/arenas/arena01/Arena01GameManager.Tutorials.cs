using System.Collections;
using Plateful.Game.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

// The kitchen's tutorial entry points, kept to what a level needs to run: the step counting that starts the
// arrivals of the first level and of the chicken level. Tutorial steps: see Arena01GameManager.Tutorials.
public partial class Arena01GameManager
{
    /// <summary>One step of the first-level tutorial.</summary>
    public void TutStart01()
    {
        Arena01TutorialHandler.Ins?.TutorialBlocker?.SetActive(false);
        if (KitchenHooks.LevelHitNumber == 1)
        {
            NextTutBun();
        }
    }

    /// <summary>One step of the level-4 chicken tutorial.</summary>
    public void TutStart02()
    {
        Arena01TutorialHandler.Ins?.TutorialBlocker?.SetActive(false);
        if (KitchenHooks.LevelHitNumber == 4)
        {
            StartRoutine(NextTutChicken());
        }
    }

    private void NextTutBun()
    {
        var handler = CustomerHandlerScript._instance;
        if (count < 8)
        {
            Step(count, false);
            count += 1;
            if (count == 7 && handler is not null)
            {
                StartRoutine(handler.BringTutCustomers(2));
            }
            else if (count is >= 1 and <= 5 or 8)
            {
                Step(count, true);
            }
        }
        else if (count == 8)
        {
            Step(8, false);
            if (!PrefIs(Prefs, "Menu01tut") && KitchenHooks.LevelHitNumber == 1)
            {
                Prefs.SetInt("Menu01tut", 1);
                handler?.BringCustomers(3f);
            }
            count = 9;
        }
        else if (count == 9)
        {
            count = 10;
        }
    }

    private IEnumerator NextTutChicken()
    {
        if (count == 0)
        {
            count = 11;
            Step(11, false);
            count = 12;
        }
        else if (count is >= 11 and <= 18)
        {
            Step(count, false);
            count += 1;
        }
        else if (count == 19)
        {
            yield return new WaitForSecondsRealtime(3f);
            Step(19, false);
            count = 20;
            if (!PrefIs(Prefs, "Arena01Tut_03"))
            {
                CustomerHandlerScript._instance?.BringCustomers(3f);
                Prefs.SetInt("Arena01Tut_03", 1);
                Arena01TutorialHandler.Ins?.SetBreadColliders(true);
                Services.FirebaseManager.Ins?.FirebaseLogEvent_Tutorial_Complete();
            }
            yield break;
        }
        else
        {
            yield break;
        }
        if (count == 16)
        {
            yield return new WaitForSecondsRealtime(1.5f);
            Step(16, true);
        }
        else if (count == 19)
        {
            Step(19, true);
            StartRoutine(NextTutChicken());
        }
        else if (count is >= 12 and <= 18)
        {
            Step(count, true);
        }
    }

    /// <summary>The ingredient hints 3 s after the kitchen opens (shown once per player, on their own level).</summary>
    private IEnumerator EnableTut()
    {
        yield return new WaitForSeconds(3f);
        var state = State.GlobalDataHandler.instance;
        var level = KitchenHooks.LevelHitNumber;
        if (level == 4 && !PrefIs(Prefs, "Arena01Tut_03"))
        {
            Arena01TutorialHandler.Ins?.SetBreadColliders(false);
        }
        if (state is null)
        {
            yield break;
        }
        foreach (var (gate, key, step) in Hints)
        {
            if (GateOpen(state, gate) && level == gate && !PrefIs(Prefs, key))
            {
                Step(step, true);
                Prefs.SetInt(key, 1);
            }
        }
        if (GateOpen(state, 18) && level == 18 && !PrefIs(Prefs, "CornMachine"))
        {
            yield return new WaitForSeconds(2f);
            Step(25, true);
        }
    }

    private static readonly (int Gate, string Key, int Step)[] Hints = [(8, "Scallion", 20), (11, "Lettuce", 23), (12, "Tomato", 24)];

    /// <summary>Shows or hides a tutorial step (a child of <see cref="tutObjects"/>); a step the scene lacks is skipped.</summary>
    internal void Step(int index, bool shown)
    {
        if (tutObjects is { } holder && index >= 0 && index < holder.Transform.ChildCount)
        {
            holder.Transform.GetChild(index).SceneObject.SetActive(shown);
        }
    }
}
