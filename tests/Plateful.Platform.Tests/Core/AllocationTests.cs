using Plateful.Benchmarks;

namespace Plateful.Platform.Tests;

public class AllocationTests
{
    [Fact]
    public void A_steady_state_frame_of_a_busy_scene_allocates_nothing()
    {
        using var host = FrameScene.Create();
        void Build() => host.Engine.Renderer.Build();
        Action draw = Build;
        // Warm up: lists grow to their working size, JIT settles.
        for (var i = 0; i < 120; i++)
        {
            host.Engine.RunFrame(host.FixedStep, draw);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            host.Engine.RunFrame(host.FixedStep, draw);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}

public class SwitchingAllocationTests
{
    // Objects kept and used again (a kitchen's order icons, its flying target icons) are switched off and on: their
    // behaviours are told, and nothing is made for it.
    [Fact]
    public void Switching_objects_with_behaviours_off_and_on_allocates_nothing()
    {
        using var host = FrameScene.Create();
        var sprites = host.Engine.Scenes.ActiveScene!.Roots.First(r => r.Name == "Sprites").Transform;
        var some = Enumerable.Range(0, sprites.ChildCount).Select(i => sprites.GetChild(i).SceneObject).Take(20).ToArray();
        void Flip()
        {
            foreach (var o in some)
            {
                o.SetActive(false);
            }
            sprites.SceneObject.SetActive(false);
            sprites.SceneObject.SetActive(true);
            foreach (var o in some)
            {
                o.SetActive(true);
            }
        }
        for (var i = 0; i < 60; i++)
        {
            Flip();
            host.Engine.RunFrame(host.FixedStep, null);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            Flip();
            host.Engine.RunFrame(host.FixedStep, null);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.All(some, o => Assert.True(o.ActiveInHierarchy));
    }
}
