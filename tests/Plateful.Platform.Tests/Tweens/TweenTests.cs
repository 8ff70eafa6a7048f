/*
 * Tests single tweens run by the engine's TweenRunner: values over time, delays, loops, time
 * scale, callbacks, killing, destroyed targets, errors, punches and allocation. Most tests create
 * a TweenFixture, start tweens on its transforms or on a Box, let frames pass with Run or
 * Host.Step, and compare the result with a value worked out by hand. The fixture's Linear helper
 * logs "+", "-" and "x" after a name for start, completion and kill, and the expected event
 * strings are read in that form.
 */
using System.Numerics;

namespace Plateful.Platform.Tests;

public class TweenTests
{
    [Fact]
    public void The_value_is_a_function_of_elapsed_time_and_the_end_is_hit_exactly()
    {
        using var f = new TweenFixture();
        var box = new Box { V = 0.1f };
        var completes = 0;
        f.Tweens.To(() => box.V, v => box.V = v, 0.7f, 1f).SetEase(Ease.InOutSine).OnComplete(() => completes++);
        double elapsed = 0;
        // Uneven frame lengths show that the value comes from total elapsed time: errors gathered
        // by adding up per-frame changes to the value would show.
        var steps = new[] { 1f / 60f, 1f / 30f, 0.05f, 1f / 60f };
        for (var i = 0; elapsed < 0.9; i++)
        {
            f.Host.FixedStep = steps[i % steps.Length];
            f.Host.Step();
            elapsed += f.Host.FixedStep;
            Assert.Equal(0.1f + 0.6f * Eases.Evaluate(Ease.InOutSine, (float)elapsed), box.V, 4);
        }
        f.Host.FixedStep = 0.05f;
        // The loop stops just past 0.9, at about 0.917, so three steps of 0.05 carry the tween
        // beyond 1 second.
        f.Host.Step(3);
        // Compared without tolerance: the last frame must write the end value itself, not a
        // rounded 0.1 + 0.6.
        Assert.Equal(0.7f, box.V);
        Assert.Equal(1, completes);
        Assert.Equal(0, f.Tweens.Count);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_when_the_delay_is_over()
    {
        using var f = new TweenFixture();
        var box = new Box();
        var tween = f.Tweens.To(() => box.V, v => box.V = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f)
            .OnStart(() => f.Log.Add("start"));
        f.Run(0.25f);
        Assert.Empty(f.Log);
        Assert.Equal(0f, box.V);
        // Changed during the delay, so a start value read at creation would still be 0.
        box.V = 4f;
        f.Run(0.25f);
        Assert.Equal(new[] { "start" }, f.Log);
        // On the frame that ends the delay the tween starts from 4. Half a second later it is at 4
        // + (10 - 4) * 0.5 = 7.
        Assert.Equal(4f, tween.StartValue);
        f.Run(0.5f);
        Assert.Equal(7f, box.V, 2);
    }

    [Fact]
    public void A_tween_made_inside_a_tween_callback_starts_counting_on_the_next_frame()
    {
        using var f = new TweenFixture();
        var box = new Box { V = -1f };
        Tweener<float>? second = null;
        f.Linear(new Box(), 0.5f).OnComplete(() => second = f.Tweens.Value(0f, 1f, 1f, v => box.V = v).SetEase(Ease.Linear));
        Assert.True(f.Host.RunUntil(() => second is not null, 1f));
        // Still at -1 on the frame that created the tween, so its setter has not run. The next
        // step counts as its first and brings it to 1/60.
        Assert.Equal(-1f, box.V);
        f.Host.Step();
        Assert.Equal(1f / 60f, box.V, 4);
    }

    [Fact]
    public void A_speed_based_move_takes_distance_over_speed_measured_when_it_starts()
    {
        using var f = new TweenFixture();
        // With SetSpeedBased the 2.5 is a speed, not a duration. Measured at creation the distance
        // would be 5 units and the move would take 2 seconds.
        var move = f.A.TweenMove(new Vector3(3, 4, 0), 2.5f).SetSpeedBased().SetEase(Ease.Linear).SetDelay(0.5f);
        f.Run(0.25f);
        f.A.Position = new Vector3(3, 0, 0); // 4 units away when the delay ends: 1.6 s at 2.5 units a second
        // This covers the remaining 0.25 of delay and then half of the 1.6 second move, which
        // leaves Y at 2 of 4.
        f.Run(0.25f + 0.8f);
        Assert.Equal(1.6f, move.Duration, 4);
        Assert.Equal(2f, f.A.Position.Y, 2);
        f.Run(0.8f);
        Assert.Equal(new Vector3(3, 4, 0), f.A.Position);
        Assert.False(move.IsActive);
    }

    [Fact]
    public void A_relative_tween_ends_at_start_plus_the_offset()
    {
        using var f = new TweenFixture();
        f.A.LocalPosition = new Vector3(1, 2, 0);
        // The 2 is an offset: X goes from 1 to 3 and Y stays at 2. The vector form below adds in
        // the same way, (1, 1) + (-1, 1) = (0, 2).
        f.A.TweenLocalMoveX(2f, 0.5f).SetRelative();
        f.B.LocalPosition = new Vector3(1, 1, 0);
        f.B.TweenLocalMove(new Vector3(-1, 1, 0), 0.5f).SetRelative();
        f.Run(1f);
        Assert.Equal(new Vector3(3, 2, 0), f.A.LocalPosition);
        Assert.Equal(new Vector3(0, 2, 0), f.B.LocalPosition);
    }

    /// <summary>
    /// A round lasts 1 second. At 1.25 Restart is at 0.25 again, while Yoyo is on its way back at
    /// 0.75; a third Yoyo round runs forward and so ends at 1. Incremental starts its second round
    /// where the first ended, giving 1.5 at 1.5 seconds and 2 at the end.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 1.25f, 0.25f, 1f)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 0.75f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 2.25f, 0.25f, 1f)]
    [InlineData(LoopType.Incremental, 2, 1.5f, 1.5f, 2f)]
    public void Loops_replay_the_rounds_and_complete_once_at_the_end(LoopType type, int loops, float at, float expectedAt, float expectedEnd)
    {
        using var f = new TweenFixture();
        var box = new Box();
        f.Linear(box, 1f).SetLoops(loops, type);
        f.Run(at);
        Assert.Equal(expectedAt, box.V, 3);
        // More than one round has passed here, yet there is one start and no completion: rounds
        // raise neither event.
        Assert.Equal(new[] { "t+" }, f.Log);
        // Brings the total to half a second past the last round.
        f.Run(loops + 0.5f - at);
        Assert.Equal(expectedEnd, box.V);
        Assert.Equal(new[] { "t+", "t-", "tx" }, f.Log);
    }

    [Fact]
    public void Endless_loops_keep_going()
    {
        using var f = new TweenFixture();
        var box = new Box();
        var tween = f.Linear(box, 1f).SetLoops(-1, LoopType.Yoyo);
        f.Run(11.25f);
        // Eleven rounds are over, so the twelfth runs backward, and 0.25 into it the value is 1 -
        // 0.25.
        Assert.Equal(0.75f, box.V, 3);
        Assert.True(tween.IsActive);
        // An endless tween has no last round to jump to, so Complete finishes the round being
        // played.
        tween.Complete();
        Assert.Equal(0f, box.V); // the end of the current (backward) round
        Assert.Equal(new[] { "t+", "t-", "tx" }, f.Log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Under_time_scale_zero_unscaled_tweens_run_and_scaled_ones_hold(bool asSequence)
    {
        using var f = new TweenFixture();
        var scaled = new Box();
        var real = new Box();
        if (asSequence)
        {
            f.Tweens.Sequence().Append(f.Linear(scaled, 1f, "s"));
            // SetUpdate is called on the sequence and not on its part, so the part must follow the
            // clock of its sequence.
            f.Tweens.Sequence().Append(f.Linear(real, 1f, "r")).SetUpdate(unscaled: true);
        }
        else
        {
            f.Linear(scaled, 1f, "s");
            f.Linear(real, 1f, "r").SetUpdate(unscaled: true);
        }
        f.Engine.Time.TimeScale = 0f;
        f.Run(0.5f);
        Assert.Equal(0f, scaled.V);
        Assert.Equal(0.5f, real.V, 3);
        // Brings real time to 1.25 seconds, past the end of the unscaled tween, while the scaled
        // one has not moved.
        f.Run(0.75f);
        Assert.Equal(1f, real.V);
        Assert.Equal(0f, scaled.V);
        f.Engine.Time.TimeScale = 1f;
        // The held tween needs its full second now, which shows that none of the frozen time was
        // counted.
        f.Run(1f);
        Assert.Equal(1f, scaled.V);
    }

    [Theory]
    [InlineData("run", "t+ t- tx", 1f)]
    [InlineData("kill", "t+ tx", 0.25f)]
    [InlineData("kill-twice", "t+ tx", 0.25f)]
    [InlineData("kill-complete", "t+ t- tx", 1f)]
    [InlineData("complete", "t+ t- tx", 1f)]
    public void Complete_runs_before_kill_and_a_kill_never_completes(string action, string expected, float value)
    {
        using var f = new TweenFixture();
        var box = new Box();
        var updates = 0;
        var tween = f.Linear(box, 1f).OnUpdate(() => updates++);
        f.Run(0.25f);
        // The "run" case matches no branch on purpose: the tween just plays to its end. In
        // "kill-twice" the second call asks for completion, but the tween is dead by then and
        // stays at 0.25.
        switch (action)
        {
            case "kill":
                tween.Kill();
                break;
            case "kill-twice":
                tween.Kill();
                tween.Kill(complete: true);
                break;
            case "kill-complete":
                tween.Kill(complete: true);
                break;
            case "complete":
                tween.Complete();
                break;
        }
        // Read after the action, so an update raised by completing is not counted against the
        // tween; only later frames are.
        var updatesAfterAction = updates;
        f.Run(1f);
        Assert.Equal(expected, string.Join(' ', f.Log));
        Assert.Equal(value, box.V, 3);
        Assert.False(tween.IsActive);
        if (action != "run")
        {
            Assert.Equal(updatesAfterAction, updates);
        }
    }

    [Fact]
    public void A_paused_tween_holds_and_resumes_where_it_was()
    {
        using var f = new TweenFixture();
        var box = new Box();
        // The getter and setter do not tell the runner who owns the tween, so the target is set by
        // hand for the IsTweening check below.
        var tween = f.Linear(box, 1f).SetTarget(box);
        f.Run(0.25f);
        tween.Pause();
        f.Run(0.5f);
        Assert.Equal(0.25f, box.V, 3);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);
        Assert.True(f.Tweens.IsTweening(box));
        tween.Play();
        f.Run(0.5f);
        // Only playing time counts, 0.25 + 0.5; the half second spent paused is left out.
        Assert.Equal(0.75f, box.V, 3);
    }

    [Fact]
    public void Killing_by_target_or_id_stops_only_that_owners_tweens()
    {
        using var f = new TweenFixture();
        var a = f.A.TweenMoveX(1f, 1f).SetEase(Ease.Linear);
        var aScale = f.A.TweenScale(2f, 1f);
        var b = f.B.TweenMoveX(1f, 1f).SetEase(Ease.Linear);
        var fx = new Box();
        var byId = f.Tweens.Value(0f, 1f, 1f, v => fx.V = v).SetId("fx");
        f.Run(0.5f);

        Assert.True(f.Tweens.IsTweening(f.A));
        // The return value is the number of tweens killed, here the move and the scale on A.
        Assert.Equal(2, f.Tweens.Kill(f.A));
        Assert.False(f.Tweens.IsTweening(f.A));
        Assert.Equal(1, f.Tweens.Kill("fx"));
        Assert.False(a.IsActive || aScale.IsActive || byId.IsActive);
        var aAt = f.A.Position.X;

        // The total is 1.25 seconds, so the 1 second move on B ends untouched while A stays where
        // it was stopped.
        f.Run(0.75f);
        Assert.Equal(aAt, f.A.Position.X);
        Assert.Equal(1f, f.B.Position.X);
        Assert.False(b.IsActive);
        Assert.Equal(0, f.Tweens.Kill(f.A));

        // These tweens have not played a frame yet, so the search must also find tweens that were
        // only just made.
        f.B.TweenScale(3f, 1f);
        f.A.TweenScale(3f, 1f);
        Assert.Equal(1, f.B.KillTweens());
        Assert.False(f.B.IsTweening());
        Assert.True(f.A.IsTweening());
    }

    [Theory]
    [InlineData("destroy-now")]
    [InlineData("destroy-in-frame")]
    [InlineData("unload-scene")]
    public void A_tween_whose_object_is_destroyed_dies_quietly(string how)
    {
        using var f = new TweenFixture();
        // The tween sits on C but B is what gets destroyed, so the tween must notice that its
        // target went down with the parent.
        var child = f.C.TweenLocalMove(new Vector3(5, 0, 0), 1f).OnKill(() => f.Log.Add("kill")).OnComplete(() => f.Log.Add("complete"));
        var other = new Box();
        f.Linear(other, 1f, "other");
        f.Run(0.25f);
        switch (how)
        {
            case "destroy-now":
                f.Engine.Destroy(f.B.SceneObject);
                break;
            case "destroy-in-frame":
                // A tween of zero length completes in the next step, so the destroy happens while
                // the runner is working through its tweens.
                f.Tweens.Value(0f, 1f, 0f, _ => { }).OnComplete(() => f.Engine.Destroy(f.B.SceneObject));
                f.Host.Step();
                break;
            case "unload-scene":
                f.Host.LoadScene("Other");
                f.Host.Step();
                break;
        }
        Assert.False(child.IsActive);
        // Exactly one kill and no completion; the filter drops the events of the other tween.
        Assert.Equal(new[] { "kill" }, f.Log.Where(e => e is "kill" or "complete"));
        // The tween on a plain box has no scene object behind it, so it must outlive even the
        // scene change.
        f.Run(1f);
        Assert.Equal(1f, other.V);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void A_throwing_callback_or_setter_is_logged_and_other_tweens_go_on()
    {
        using var f = new TweenFixture();
        f.Linear(new Box(), 0.25f, "bad-callback").OnComplete(() => throw new InvalidOperationException("callback"));
        var badSetter = f.Tweens.To(() => 0f, _ => throw new InvalidOperationException("setter"), 1f, 1f);
        var good = new Box();
        f.Linear(good, 0.5f, "good");
        f.Run(1f);
        Assert.Equal(1f, good.V);
        // The kill event still arrives after the completion callback threw, so the tween is
        // cleared away as usual.
        Assert.Contains("bad-callbackx", f.Log);
        Assert.False(badSetter.IsActive);
        var errors = f.Errors().ToList();
        // One error for each bad tween over 60 frames: the throwing setter ends its tween instead
        // of failing again on each frame.
        Assert.Equal(2, errors.Count);
        Assert.Contains(errors, e => e.Contains("callback"));
        Assert.Contains(errors, e => e.Contains("setter"));
    }

    [Theory]
    [InlineData(1f, Ease.OutQuad)]
    [InlineData(0f, Ease.OutQuad)]
    [InlineData(1f, Ease.InOutBack)]
    [InlineData(5f, Ease.InOutBack)]
    public void A_punch_swings_around_its_start_and_returns_to_it(float elasticity, Ease ease)
    {
        using var f = new TweenFixture();
        var start = new Vector3(2f, 2f, 1f);
        f.A.LocalScale = start;
        var punch = f.A.TweenPunchScale(new Vector3(0.5f, 0.5f, 0f), 0.5f, vibrato: 10, elasticity).SetEase(ease);
        float max = float.MinValue, min = float.MaxValue;
        // Forty frames are about 0.67 seconds, enough to pass the 0.5 second punch and see it
        // settle. The extremes are gathered on the way because the end equals the start.
        for (var i = 0; i < 40; i++)
        {
            f.Host.Step();
            max = Math.Max(max, f.A.LocalScale.X);
            min = Math.Min(min, f.A.LocalScale.X);
            // The punch has no Z part, so Z must hold on each frame and not only at the end.
            Assert.Equal(1f, f.A.LocalScale.Z);
        }
        Assert.Equal(start, f.A.LocalScale);
        Assert.False(punch.IsActive);
        // The start of 2 plus the punch of 0.5 gives about 2.5. The range is wider because the
        // swing is sampled frame by frame and InOutBack leaves the 0 to 1 range near its ends.
        Assert.InRange(max, 2.4f, 2.7f);
        // Elasticity 5 must meet the same bounds as 1, so a value above 1 does not make the swing
        // back larger.
        if (elasticity >= 1f)
        {
            Assert.InRange(min, 1.5f, 1.8f); // swings back past the start, by less than it went out
        }
        else if (ease == Ease.OutQuad)
        {
            Assert.True(min >= 2f - 1e-5f, $"went below its start to {min}");
        }
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        using var f = new TweenFixture();
        var box = new Box();
        // The tweens are far longer than the roughly 10 seconds advanced here, so creating and
        // ending them stays out of the measurement.
        f.A.TweenMove(new Vector3(5, 5, 0), 100f).SetLoops(-1, LoopType.Yoyo);
        f.B.TweenPunchScale(new Vector3(0.2f), 100f).OnUpdate(() => box.V++);
        f.C.TweenRotate(90f, 100f).SetUpdate(unscaled: true);
        f.Tweens.Sequence().Append(f.Tweens.Value(0f, 1f, 50f, v => box.V = v)).AppendCallback(() => { })
            .Append(f.Tweens.To(() => Color.White, _ => { }, Color.Clear, 50f)).SetLoops(-1);
        for (var i = 0; i < 10; i++)
        {
            // Advances the runner directly, which keeps the rest of the host's frame out of the
            // count. The first ten calls cover one-time costs such as starting the tweens.
            f.Tweens.Advance(TweenFixture.Frame, TweenFixture.Frame);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            f.Tweens.Advance(TweenFixture.Frame, TweenFixture.Frame);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Three transform tweens and one sequence; the parts inside the sequence are not counted.
        Assert.Equal(4, f.Tweens.Count);
    }
}
