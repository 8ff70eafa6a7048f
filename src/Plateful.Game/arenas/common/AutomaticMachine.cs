using System.Collections;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>
/// One half of an automatic machine: the stock it takes an item from, the object that slides the item onto the
/// grill (its first child is the half's cooking item), the grill, and whether the half is running a sequence.
/// </summary>
public sealed class MachineSide
{
    public Animator? Stock;
    public Animator? Move;
    public Animator? Grill;
    public bool Running;

    /// <summary>The half's cooking item: the first child of the sliding object.</summary>
    public SceneObject? Item => Move is { } m && m.Transform.ChildCount > 0 ? m.Transform.GetChild(0).SceneObject : null;
}

/// <summary>
/// One step of a machine sequence: an action, then a wait in scaled time before the next step. A step whose action
/// is null only waits; <see cref="EndOfFrame"/> waits for the end of the frame instead of a time.
/// </summary>
public readonly record struct MachineStep(Action? Act, float WaitAfter = 0f, bool EndOfFrame = false)
{
    public static MachineStep WaitForEndOfFrame => new(null, 0f, true);

    public static MachineStep Wait(float seconds) => new(null, seconds);
}

/// <summary>
/// The shared part of the arenas' automatic machines: switching animators and objects, the machine's sound, the
/// timed sequences built from steps, and the end of a half's refill, which stops the parts the halves share
/// (character, machine body) only when no other half is still running.
/// </summary>
public abstract class AutomaticMachineBase : Behaviour
{
    /// <summary>The machine's sound.</summary>
    public AudioSource? aud;

    /// <summary>
    /// Switches an animator on or off (as a component; its object stays as it is). Switched on, it plays its
    /// default state from the start, so a slide or a pour is seen again each time.
    /// </summary>
    protected static void Switch(Animator? animator, bool on)
    {
        if (animator is null)
        {
            return;
        }
        if (on && !animator.Enabled && animator.Controller is { } controller)
        {
            animator.Play(controller.DefaultState);
        }
        animator.Enabled = on;
    }

    /// <summary>Shows or hides the object an animator sits on.</summary>
    protected static void Show(Animator? animator, bool shown) => animator?.SceneObject.SetActive(shown);

    protected void PlaySound() => aud?.Play();

    /// <summary>
    /// Starts a refill for an item that left its grill or pan. A kitchen that is being taken down switches the
    /// machine off before the items on it, and hides those items with it: that is no take, so nothing refills.
    /// </summary>
    protected void StartRefill(IEnumerator refill)
    {
        if (IsActiveAndEnabled)
        {
            StartRoutine(refill);
        }
    }

    /// <summary>Stops the machine's sound if it still plays.</summary>
    protected void StopSound()
    {
        if (aud is { IsPlaying: true })
        {
            aud.Stop();
        }
    }

    /// <summary>Runs steps one after the other, each followed by its wait (a timed routine of the machine).</summary>
    public static IEnumerator Sequence(IEnumerable<MachineStep> steps)
    {
        foreach (var step in steps)
        {
            step.Act?.Invoke();
            if (step.EndOfFrame)
            {
                yield return WaitForEndOfFrame.Instance;
            }
            else if (step.WaitAfter > 0f)
            {
                yield return WaitForSeconds.Of(step.WaitAfter);
            }
        }
    }

    /// <summary>
    /// The last step of a half's refill: its grill stops and it stops running; the shared parts stop only when
    /// none of the other halves runs; the sound stops if it still plays.
    /// </summary>
    protected void EndRefill(MachineSide side, Action stopSharedParts, params MachineSide[] others)
    {
        Switch(side.Grill, false);
        side.Running = false;
        var anyRunning = false;
        foreach (var other in others)
        {
            anyRunning |= other.Running;
        }
        if (!anyRunning)
        {
            stopSharedParts();
        }
        StopSound();
    }
}
