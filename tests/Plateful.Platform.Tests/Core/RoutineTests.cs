/*
 * Checks when routines resume and when they stop, by running small enumerators on a RoutineHost
 * and advancing a headless host by frames or seconds. Run executes a body up to its first yield at
 * once; what it yields then decides the frame in which it goes on. Most bodies write to a shared
 * log or counter, so the order of the entries shows the order of resumption. The later tests cover
 * routines ended by their owner, by cancellation or by an exception.
 */
using System.Collections;

namespace Plateful.Platform.Tests;

public class RoutineTests
{
    /// <summary>
    /// The caller owns the returned host and disposes it, which is what the "using var _ = host"
    /// lines do.
    /// </summary>
    private static (HeadlessHost Host, RoutineHost Runner) Setup()
    {
        RoutineHost runner = null!;
        var host = Hosts.WithScene(s => runner = s.CreateObject("R").AddComponent<RoutineHost>());
        return (host, runner);
    }

    /// <summary>
    /// Logs on both sides of a single yield, so the ":end" entry marks the moment the given wait
    /// was over. A null wait lasts one frame.
    /// </summary>
    private static IEnumerator Mark(List<string> log, string name, object? wait)
    {
        log.Add(name + ":start");
        yield return wait;
        log.Add(name + ":end");
    }

    [Fact]
    public void Under_time_scale_zero_scaled_waits_hold_and_real_time_waits_run()
    {
        var (host, runner) = Setup();
        using var _ = host;
        var log = new List<string>();
        runner.Run(Mark(log, "scaled", new WaitForSeconds(0.5f)));
        runner.Run(Mark(log, "real", new WaitForSecondsRealtime(0.5f)));
        runner.Run(Mark(log, "frame", null));
        // Set after the three routines have started. The scaled wait then gains no time during the
        // next second, while the other two finish: the frame wait first, the real-time one at 0.5
        // s.
        host.Engine.Time.TimeScale = 0f;
        host.RunSeconds(1f);
        Assert.Equal(new[] { "scaled:start", "real:start", "frame:start", "frame:end", "real:end" }, log);
        host.Engine.Time.TimeScale = 1f;
        // The scaled wait still has its full 0.5 s to go, so 0.6 s at normal speed is enough to
        // end it.
        host.RunSeconds(0.6f);
        Assert.Equal("scaled:end", log[^1]);
    }

    [Fact]
    public void A_wait_ends_at_its_time_not_before()
    {
        var (host, runner) = Setup();
        using var _ = host;
        var log = new List<string>();
        runner.Run(Mark(log, "w", new WaitForSeconds(0.5f)));
        // 29 frames stay below 0.5 s and 31 go past it, which brackets the end of the wait without
        // depending on rounding in the frame between.
        host.Step(29);
        Assert.DoesNotContain("w:end", log);
        host.Step(2);
        Assert.Contains("w:end", log);
    }

    [Fact]
    public void Nested_routines_run_inside_their_parent_and_waits_on_handles_work()
    {
        var (host, runner) = Setup();
        using var _ = host;
        var log = new List<string>();
        IEnumerator Outer()
        {
            log.Add("outer");
            // Yielding an enumerator runs it as part of this routine, which goes on only when the
            // inner body has ended.
            yield return Mark(log, "inner", new WaitForSeconds(0.1f));
            log.Add("after-inner");
            // Starts a separate routine and then waits on its handle. The condition sees 5 entries
            // at first and 105 once the test has added its 100, so the test decides when it
            // passes.
            var other = runner.Run(Mark(log, "other", new WaitUntil(() => log.Count > 100)));
            yield return other;
            log.Add("after-other");
        }
        var r = runner.Run(Outer());
        host.RunSeconds(0.3f);
        Assert.Equal(new[] { "outer", "inner:start", "inner:end", "after-inner", "other:start" }, log);
        Assert.True(r.IsRunning);
        log.AddRange(Enumerable.Repeat("x", 100));
        host.Step(3);
        Assert.Equal("after-other", log[^1]);
        Assert.Equal(RoutineState.Finished, r.State);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate-parent")]
    [InlineData("destroy")]
    [InlineData("stop-all")]
    public void Routines_stop_with_their_owner(string how)
    {
        RoutineHost runner = null!;
        // The routine's owner is a child of P, so deactivating or destroying P has to reach it
        // through the hierarchy.
        using var host = Hosts.WithScene(s => runner = s.CreateObject("P").CreateChild("R").AddComponent<RoutineHost>());
        var ticks = 0;
        IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var r = runner.Run(Tick());
        host.Step(2);
        switch (how)
        {
            case "disable": runner.Enabled = false; break;
            case "deactivate-parent": host.Find("P").SetActive(false); break;
            case "destroy": host.Engine.Destroy(host.Find("P")); break;
            default: runner.StopAllRoutines(); break;
        }
        // Read straight after the stop with no frame between, so a single late tick would break
        // the equality below.
        var seen = ticks;
        host.Step(5);
        Assert.Equal(seen, ticks);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_late_update_in_the_same_frame()
    {
        var (host, runner) = Setup();
        using var _ = host;
        var log = new List<string>();
        IEnumerator Body()
        {
            yield return WaitForEndOfFrame.Instance;
            log.Add("eof@" + host.Engine.Time.FrameCount);
        }
        // This is frame 1. The body starts between frames and must resume within frame 2, hence
        // "eof@2"; a wait that slipped a frame would log 3.
        host.Step();
        runner.Run(Body());
        host.Step();
        Assert.Equal(new[] { "eof@2" }, log);
    }

    [Fact]
    public void Invoke_repeats_and_cancels_and_a_throwing_routine_stops_alone()
    {
        var (host, runner) = Setup();
        using var _ = host;
        var once = 0;
        var repeated = 0;
        void Once() => once++;
        void Rep() => repeated++;
        runner.Invoke(Once, 0.2f);
        runner.InvokeRepeating(Rep, 0.1f, 0.1f);
        // 0.55 s covers repeats at 0.1, 0.2, 0.3, 0.4 and 0.5, which makes 5, and the single call
        // at 0.2. Ending between two repeats keeps the count clear of rounding.
        host.RunSeconds(0.55f);
        Assert.Equal(1, once);
        Assert.Equal(5, repeated);
        Assert.True(runner.IsInvoking(Rep));
        runner.CancelInvoke(Rep);
        host.RunSeconds(0.5f);
        Assert.Equal(5, repeated);
        // Without an argument this asks about every pending call, so it also shows that the
        // one-time call left nothing behind.
        Assert.False(runner.IsInvoking());

        IEnumerator Bad()
        {
            // Yields first so that the exception is thrown inside a frame and not inside Run;
            // host.Step must survive it and log the owner.
            yield return null;
            throw new InvalidOperationException("bad routine");
        }
        var r = runner.Run(Bad());
        host.Step(2);
        Assert.Equal(RoutineState.Stopped, r.State);
        Assert.Contains(host.Engine.Log.Recent, m => m.Message.Contains("A routine of R (RoutineHost) threw"));
    }
}
