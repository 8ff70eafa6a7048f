/*
 * Checks that the engine recycles its records of running routines without allocating, and that
 * recycling does not confuse old handles with new ones. Steps and Forever are hand-written
 * enumerators, because they can be reset or created ahead of a measurement, which keeps their own
 * cost out of it. The tests start them through a RoutineHost, advance frames with host.Step and
 * compare the thread's allocated bytes before and after.
 */
using System.Collections;

namespace Plateful.Platform.Tests;

public class RoutineReuseTests
{
    /// <summary>A routine body that can be played again: a frame, then a timed wait, then done.</summary>
    private sealed class Steps(WaitForSeconds wait) : IEnumerator
    {
        /// <summary>
        /// Position in the body; Reset returns it to 0 so the same object can be run again, while
        /// Finished keeps counting over the runs.
        /// </summary>
        private int _step;

        public int Finished { get; private set; }

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            // The increment happens after the value is read, so calls see 0, 1, 2: one frame, then
            // the wait, then the end on the third call.
            switch (_step++)
            {
                case 0:
                    Current = null;
                    return true;
                case 1:
                    Current = wait;
                    return true;
                default:
                    Current = null;
                    Finished++;
                    return false;
            }
        }

        public void Reset() => _step = 0;
    }

    private sealed class Forever : IEnumerator
    {
        public int Steps { get; private set; }

        /// <summary>
        /// A null Current asks for the next frame, so this body advances once per frame until it is
        /// stopped.
        /// </summary>
        public object? Current => null;

        public bool MoveNext()
        {
            Steps++;
            return true;
        }

        public void Reset() => Steps = 0;
    }

    [Fact]
    public void Starting_routines_again_and_again_allocates_nothing_once_warm()
    {
        RoutineHost runner = null!;
        using var host = Hosts.WithScene(s => runner = s.CreateObject("R").AddComponent<RoutineHost>());
        var wait = new WaitForSeconds(0.05f);
        var bodies = new[] { new Steps(wait), new Steps(wait), new Steps(wait) };
        void Round()
        {
            foreach (var b in bodies)
            {
                b.Reset();
                runner.Run(b);
            }
            // Six frames must cover the plain frame and the 0.05 s wait, since the next round
            // resets bodies that have to be finished by then.
            host.Step(6);
        }
        // Warm-up: pools and lists reach their size and the code is compiled before counting
        // begins.
        for (var i = 0; i < 5; i++)
        {
            Round();
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            Round();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // 5 warm-up rounds and 20 measured ones give 25 finished runs per body.
        Assert.All(bodies, b => Assert.Equal(25, b.Finished));
        Assert.Equal(0, host.Engine.RunningRoutineCount);
    }

    [Fact]
    public void A_handle_kept_after_its_routine_ended_never_stops_the_routine_that_reuses_its_record()
    {
        RoutineHost runner = null!;
        RoutineHost other = null!;
        using var host = Hosts.WithScene(s =>
        {
            runner = s.CreateObject("R").AddComponent<RoutineHost>();
            other = s.CreateObject("O").AddComponent<RoutineHost>();
        });
        var first = runner.Run(new Forever());
        host.Step();
        first.Stop();
        host.Step(2);
        Assert.False(first.IsRunning);
        Assert.Equal(RoutineState.Stopped, first.State);

        // Created before the first reading, so only what Run itself allocates is counted.
        var body = new Forever();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var second = other.Run(body);
        // Nothing made: the stopped routine's record runs the new one.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // From here the ended handle is used in each way that could hit the reused record by
        // mistake: its own Stop, and the stop calls of its former owner.
        first.Stop();
        runner.StopRoutine(first);
        runner.StopAllRoutines();
        var waitedOnOld = false;
        IEnumerator WaitOnOld()
        {
            // Waiting on the ended handle has to finish. If it followed the record to the new
            // routine it would hang, as Forever does not end.
            yield return first;
            waitedOnOld = true;
        }
        runner.Run(WaitOnOld());
        host.Step(3);
        Assert.True(second.IsRunning);
        Assert.Equal(RoutineState.Running, second.State);
        // One step made by Run itself and one in each of the three frames.
        Assert.Equal(4, body.Steps);
        Assert.False(first.IsRunning);
        Assert.NotEqual(RoutineState.Running, first.State);
        Assert.NotEqual(first, second);
        Assert.True(waitedOnOld);
        second.Stop();
        Assert.False(second.IsRunning);
    }
}
