/*
 * Tests sequences: tweens, intervals and callbacks laid out on one timeline and driven by one
 * clock. Each test builds its sequence through the runner of a fresh TweenFixture, steps the
 * headless host by whole frames, then compares transforms, boxes or logged events with values
 * worked out from the timeline. They cover placement, loops, killing, lost parts, refused parts
 * and nesting.
 */
using System.Numerics;

namespace Plateful.Platform.Tests;

public class SequenceTests
{
    [Fact]
    public void Parts_and_callbacks_run_at_their_places_on_the_timeline()
    {
        using var f = new TweenFixture();
        var times = new List<(string Name, float At)>();
        void Mark(string name) => times.Add((name, f.Engine.Time.TimeSinceStart));
        // Logs the name with "+" at the start and "-" at completion, stamped with engine time, so
        // order and timing can be checked from one list.
        Tweener<float> Part(float duration, string name) =>
            f.Tweens.Value(0f, 1f, duration, _ => { }).OnStart(() => Mark(name + "+")).OnComplete(() => Mark(name + "-"));

        var seq = f.Tweens.Sequence()
            .Append(Part(1f, "A"))                  // 0 .. 1
            .Join(Part(0.5f, "B"))                  // 0 .. 0.5
            .InsertCallback(0.2f, () => Mark("c0"))
            .AppendInterval(0.5f)                   // 1 .. 1.5
            .AppendCallback(() => Mark("c1"))       // 1.5
            .Insert(0.3f, Part(0.4f, "C"))          // 0.3 .. 0.7
            .Append(Part(0.5f, "D"))                // 1.5 .. 2
            .OnStart(() => Mark("seq+")).OnComplete(() => Mark("seq-")).OnKill(() => Mark("seqx"));
        // Only A (1), the interval (0.5) and D (0.5) lengthen the timeline. B and C end before the
        // sequence does, so they add nothing.
        Assert.Equal(2f, seq.Duration, 5);
        f.Run(2.5f);

        var expected = new (string, float)[]
        {
            ("seq+", 0f), ("A+", 0f), ("B+", 0f), ("c0", 0.2f), ("C+", 0.3f), ("B-", 0.5f), ("C-", 0.7f),
            ("A-", 1f), ("c1", 1.5f), ("D+", 1.5f), ("D-", 2f), ("seq-", 2f), ("seqx", 2f),
        };
        // Order is compared before times, which also settles ties: at 1.5 the callback must
        // precede D's start, and at 2 the part completes before the sequence, which completes
        // before it is killed.
        Assert.Equal(expected.Select(e => e.Item1), times.Select(t => t.Name));
        for (var i = 0; i < expected.Length; i++)
        {
            // An event fires on the first frame that reaches its time.
            Assert.InRange(times[i].At, expected[i].Item2 - 1e-4f, expected[i].Item2 + TweenFixture.Frame);
        }
    }

    [Fact]
    public void Parts_play_on_the_sequence_clock_only_and_read_their_start_when_they_begin()
    {
        using var f = new TweenFixture();
        f.Tweens.Sequence()
            .Append(f.A.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear))
            .Append(f.A.TweenScale(2f, 1f).SetEase(Ease.Linear))
            .SetDelay(0.5f);
        // The runner counts the sequence as one tween. Its two parts are no longer separate
        // entries, otherwise they would also be advanced on their own.
        Assert.Equal(1, f.Tweens.Count);
        f.Run(1f);
        // One second less the 0.5 delay leaves the linear move halfway.
        Assert.Equal(0.5f, f.A.LocalPosition.X, 3);
        Assert.Equal(Vector3.One, f.A.LocalScale);
        f.A.LocalScale = new Vector3(1.5f); // the scale part has not begun: it starts from here
        f.Run(1f);
        Assert.Equal(1f, f.A.LocalPosition.X);
        // The sequence clock is at 1.5, so the scale part is halfway from its late start: 1.5 + (2
        // - 1.5) * 0.5 = 1.75.
        Assert.Equal(1.75f, f.A.LocalScale.X, 3);
        f.Run(0.5f);
        Assert.Equal(new Vector3(2f), f.A.LocalScale);
        Assert.Equal(0, f.Tweens.Count);
    }

    /// <summary>
    /// A round lasts 2 seconds, so 2.5 is half a second into the second round. Restart is then at x
    /// 0.5 on its way to 2 again; Yoyo is at timeline position 1.5, so x is 1.5 and falls to 0. The
    /// callback sits at the end of the timeline and is not repeated by the backward round, hence
    /// one call for Yoyo.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 2f, 2)]
    [InlineData(LoopType.Yoyo, 1.5f, 0f, 1)]
    public void Sequence_loops_rewind_or_play_back(LoopType type, float x25, float xEnd, int callbacks)
    {
        using var f = new TweenFixture();
        var calls = 0;
        var completes = 0;
        f.Tweens.Sequence()
            .Append(f.A.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear))
            .Append(f.A.TweenLocalMoveX(2f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(2, type)
            .OnComplete(() => completes++);
        f.Run(2.5f);
        Assert.Equal(x25, f.A.LocalPosition.X, 3);
        f.Run(2f);
        Assert.Equal(xEnd, f.A.LocalPosition.X);
        Assert.Equal(callbacks, calls);
        Assert.Equal(1, completes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_a_sequence_kills_its_parts_and_completing_it_plays_them_out(bool complete)
    {
        using var f = new TweenFixture();
        var seq = f.Tweens.Sequence()
            .Append(f.Linear(new Box(), 1f, "p1"))
            .AppendCallback(() => f.Log.Add("cb"))
            .Append(f.A.TweenLocalMoveX(3f, 1f).OnComplete(() => f.Log.Add("p2-")).OnKill(() => f.Log.Add("p2x")))
            .OnComplete(() => f.Log.Add("seq-")).OnKill(() => f.Log.Add("seqx"));
        f.Run(0.5f);
        seq.Kill(complete);
        // Time after the kill would expose a part that still plays on or logs a second event.
        f.Run(2f);
        // With completion, everything left on the timeline plays in order first, and only then
        // come the kills, parts before the sequence. Without it, p2 never started yet still gets
        // its kill callback.
        Assert.Equal(
            complete ? "p1+ p1- cb p2- seq- p1x p2x seqx" : "p1+ p1x p2x seqx",
            string.Join(' ', f.Log));
        Assert.Equal(complete ? 3f : 0f, f.A.LocalPosition.X);
    }

    [Fact]
    public void A_destroyed_or_killed_part_drops_out_and_the_rest_plays_on()
    {
        using var f = new TweenFixture();
        var b = new Box();
        var completed = false;
        // Each joined part loses its support differently: C sits under B, which is destroyed, the
        // scale on A is killed by target, and only the box part is left to finish.
        f.Tweens.Sequence()
            .Append(f.C.TweenLocalMoveX(5f, 1f))
            .Join(f.A.TweenScale(2f, 1f))
            .Join(f.Linear(b, 1f, "b"))
            .OnComplete(() => completed = true);
        f.Run(0.25f);
        f.Engine.Destroy(f.B.SceneObject);
        // Killing by target reaches a part inside a sequence and counts it, though the runner's
        // own count shows just the sequence.
        Assert.Equal(1, f.Tweens.Kill(f.A));
        var scale = f.A.LocalScale;
        f.Run(1f);
        Assert.True(completed);
        Assert.Equal(1f, b.V);
        Assert.Equal(scale, f.A.LocalScale);
        Assert.Empty(f.Errors());
    }

    [Theory]
    [InlineData("played")]
    [InlineData("twice")]
    [InlineData("endless")]
    [InlineData("speed-based")]
    [InlineData("itself")]
    [InlineData("started-sequence")]
    [InlineData("negative-time")]
    public void Bad_parts_are_refused_with_a_clear_error(string what)
    {
        using var f = new TweenFixture();
        var seq = f.Tweens.Sequence();
        var tween = f.Linear(new Box(), 1f);
        // Each case is wrapped in a delegate so that nothing runs before Record.Exception can
        // catch it. The "itself" case closes a ring: seq goes into outer, then outer into seq.
        Action act = what switch
        {
            "played" => () => { f.Host.Step(); seq.Append(tween); },
            "twice" => () => { seq.Append(tween); f.Tweens.Sequence().Append(tween); },
            "endless" => () => seq.Append(tween.SetLoops(-1)),
            "speed-based" => () => seq.Append(tween.SetSpeedBased()),
            "itself" => () => { var outer = f.Tweens.Sequence().Append(seq); seq.Append(outer); },
            "started-sequence" => () => { seq.AppendInterval(1f); f.Host.Step(); seq.Append(tween); },
            "negative-time" => () => seq.Insert(-1f, tween),
            _ => throw new ArgumentOutOfRangeException(nameof(what)),
        };
        var ex = Record.Exception(act);
        // A null exception fails the pattern too, so a silently accepted part is reported as "no
        // error".
        Assert.True(ex is ArgumentException or InvalidOperationException, ex?.ToString() ?? "no error");
    }

    [Fact]
    public void Nested_sequences_play_inside_their_parent()
    {
        using var f = new TweenFixture();
        var inner = f.Tweens.Sequence()
            .Append(f.A.TweenLocalMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Append(f.A.TweenLocalMoveY(1f, 0.5f).SetEase(Ease.Linear));
        f.Tweens.Sequence().AppendInterval(0.5f).Append(inner).SetTarget(f.B);
        // The search by target goes down through both levels: the outer sequence has B as its
        // target, and only the parts of the inner one have A.
        Assert.True(f.Tweens.IsTweening(f.A));
        f.Run(1.25f);
        // At 1.25 the inner sequence has played 0.75: its X move ended at 0.5 and its Y move is
        // halfway.
        Assert.Equal(new Vector3(1f, 0.5f, 0f), f.A.LocalPosition, new Vec3Near(1e-3f));
        f.Run(0.5f);
        Assert.Equal(new Vector3(1f, 1f, 0f), f.A.LocalPosition);
        Assert.False(f.Tweens.IsTweening(f.B));
    }

    private sealed class Vec3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal, so they must share a hash code; a constant
        /// is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
