/*
 * Tests that tween records are pooled and that handles to dead tweens cannot reach a record's next
 * user. The first test counts allocated bytes over repeated rounds, the second keeps an old handle
 * while its record plays another tween, and the third checks that records of killed sequences are
 * handed back once. Allocation is measured on the current thread, so what is measured must run
 * there and delegates must be made beforehand.
 */
using System.Numerics;

namespace Plateful.Platform.Tests;

public class TweenReuseTests
{
    [Fact]
    public void Making_tweens_and_sequences_again_and_again_allocates_nothing_once_warm()
    {
        using var f = new TweenFixture();
        var renderer = f.B.SceneObject.AddComponent<SpriteRenderer>();
        var box = new Box();
        // The delegates are made once out here, because a capturing lambda inside Round would
        // allocate on each call and spoil the count.
        Action<float> write = v => box.V = v;
        var done = 0;
        Action onDone = () => done++;
        void Round()
        {
            f.A.TweenMove(new Vector3(1f, 2f, 0f), 0.1f).SetEase(Ease.OutBack).OnComplete(onDone);
            f.A.TweenScale(1.2f, 0.05f).SetDelay(0.02f);
            f.B.TweenPunchScale(new Vector3(0.2f), 0.1f, 6, 0.5f);
            renderer.TweenFade(0.5f, 0.1f);
            renderer.TweenColor(Color.White, 0.1f);
            f.Tweens.Sequence()
                .Append(f.C.TweenLocalMoveX(2f, 0.05f))
                .Join(f.Tweens.Value(0f, 1f, 0.05f, write))
                .AppendInterval(0.02f)
                .AppendCallback(onDone)
                .SetTarget(f.C);
            // Twelve frames outlast the longest tween of 0.1 seconds, so all records are free
            // again before the next round asks for them.
            f.Run(0.2f);
        }
        // Warm-up rounds fill the pools and let lists grow, so that the measured rounds only
        // reuse.
        for (var i = 0; i < 5; i++)
        {
            Round();
        }
        done = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            Round();
        }
        // The difference is taken before any assertion, since assertions may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Each of the 20 rounds calls onDone twice, once from the finished move and once from the
        // sequence's callback.
        Assert.Equal(40, done);
        Assert.Equal(0, f.Tweens.Count);
        Assert.Equal(new Vector3(1f, 2f, 0f), f.A.Position);
        Assert.Equal(1f, box.V);
    }

    [Fact]
    public void A_handle_kept_after_its_tween_died_never_moves_the_tween_that_reuses_its_record()
    {
        using var f = new TweenFixture();
        var kills = 0;
        var old = f.A.TweenMoveX(5f, 0.1f).SetId("old").OnKill(() => kills++);
        f.Run(0.2f);
        Assert.False(old.IsActive);
        // A finished tween's handle still reports completion here, because nothing has reused its
        // record yet; the same check is false further down.
        Assert.True(old.IsComplete);
        Assert.Equal(1, kills);

        var freshDone = 0;
        Action onFresh = () => freshDone++;
        var startX = f.B.Position.X;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var fresh = f.B.TweenMoveX(startX + 3f, 1f);
        // Nothing made: the old tween's record plays the new one.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        fresh.SetEase(Ease.Linear).OnComplete(onFresh);

        // Calls go through both the typed handle and its Tween form, as both must notice that the
        // record has moved on.
        Tween oldAsTween = old;
        old.Kill();
        old.Complete();
        oldAsTween.Kill(complete: true);
        old.Pause();
        // Any of these settings would show if it got through: a 2 second delay would leave B at
        // its start halfway through the run, and the throwing callback would end up in the error
        // log.
        old.SetEase(Ease.InBack).SetLoops(3).SetDelay(2f).SetUpdate(true).SetTarget(f.A).SetId("old")
            .OnComplete(() => throw new InvalidOperationException("reached through an old handle"));
        Assert.Throws<ArgumentException>(() => f.Tweens.Sequence().Append(old));
        // Zero shows that neither the dead tween's id nor the one just set through the old handle
        // is attached to the new tween.
        Assert.Equal(0, f.Tweens.Kill("old"));
        Assert.False(f.Tweens.IsTweening(f.A));

        f.Run(0.5f);
        Assert.True(fresh.IsPlaying);
        Assert.Equal(startX + 1.5f, f.B.Position.X, 2);
        Assert.Equal(5f, f.A.Position.X);
        Assert.False(old.IsActive);
        Assert.False(old.IsComplete);
        Assert.NotEqual<Tween>(old, fresh);
        f.Run(0.6f);
        Assert.Equal(startX + 3f, f.B.Position.X);
        Assert.True(fresh.IsComplete);
        Assert.Equal(1, freshDone);
        Assert.Equal(1, kills);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void The_parts_of_a_dead_sequence_go_back_once_and_their_handles_stay_dead()
    {
        using var f = new TweenFixture();
        // One sequence is killed before it ever played, with its part still in the runner's list of new tweens and
        // after the sequence there; the other dies while playing.
        var unplayed = f.Tweens.Sequence();
        var unplayedPart = f.Tweens.Value(0f, 1f, 1f, static _ => { });
        unplayed.Append(unplayedPart);
        unplayed.Kill();
        var seq = f.Tweens.Sequence();
        var part = f.Tweens.Value(0f, 1f, 1f, static _ => { });
        seq.Append(part).SetLoops(2);
        f.Run(0.5f);
        // Killed half a second into the first of two rounds; the step after it gives the runner a
        // frame to clear the dead tweens away.
        seq.Kill();
        f.Host.Step();
        Assert.False(part.IsActive);
        Assert.False(unplayedPart.IsActive);

        var first = new Box();
        var second = new Box();
        // Had a record been returned twice, two of these tweens would share it and one would
        // overwrite the other. Different end values (1 and 2) make such a mix-up visible.
        var t1 = f.Tweens.Value(0f, 1f, 0.5f, v => first.V = v);
        var t2 = f.Tweens.Value(0f, 2f, 0.5f, v => second.V = v);
        // Adding 0 * v leaves first.V as it is, so this part runs without disturbing the check on
        // t1.
        var t3 = f.Tweens.Sequence().Append(f.Tweens.Value(0f, 3f, 0.5f, v => first.V += 0f * v));
        // These handles are dead, and their records may now belong to the new tweens, which must
        // survive the calls.
        part.Kill();
        seq.Kill();
        unplayedPart.Kill();
        f.Run(0.25f);
        Assert.True(t1.IsPlaying);
        Assert.True(t2.IsPlaying);
        Assert.True(t3.IsPlaying);
        f.Run(0.35f);
        Assert.Equal(1f, first.V);
        Assert.Equal(2f, second.V);
        Assert.True(t1.IsComplete && t2.IsComplete && t3.IsComplete);
    }
}
