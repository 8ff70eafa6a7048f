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
