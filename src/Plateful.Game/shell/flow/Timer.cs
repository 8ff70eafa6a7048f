using System.Collections;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>Runs a task once after a delay in scaled time, as a timed routine of the behaviour that owns the wait.</summary>
public class Timer
{
    public delegate void Task();

    /// <summary>The owner passed to the last <see cref="Schedule"/>.</summary>
    public static Behaviour? behaviour { get => behaviourSlot.Value; set => behaviourSlot.Value = value; }
    private static readonly EngineLocal<Behaviour?> behaviourSlot = new(default(Behaviour?));

    /// <summary>Starts the wait on <paramref name="_behaviour"/>; the task is dropped when the owner goes away first.</summary>
    public static void Schedule(Behaviour _behaviour, float delay, Task? task)
    {
        ArgumentNullException.ThrowIfNull(_behaviour);
        behaviour = _behaviour;
        _behaviour.StartRoutine(DoTask(task, delay));
    }

    public static IEnumerator DoTask(Task? task, float delay)
    {
        yield return WaitForSeconds.Of(delay);
        task?.Invoke();
    }
}
