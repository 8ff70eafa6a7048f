/*
 * Measures that 600 frames of a busy kitchen, drawing included, allocate no managed memory on this
 * thread.
 */
using Plateful.Benchmarks;
using Plateful.Game.Kitchen;
using Plateful.Game.Tests.State;

namespace Plateful.Game.Tests.Kitchen;

public class KitchenAllocationTests
{
    [Fact]
    public void A_steady_frame_of_a_full_arena_scene_allocates_nothing()
    {
        using var game = KitchenFrameScene.Create();
        var host = game.Host;
        void Build() => host.Engine.Renderer.Build();
        // Created once, since a new delegate per frame would count as an allocation.
        Action draw = Build;
        for (var i = 0; i < 120; i++)
        {
            host.Engine.RunFrame(host.FixedStep, draw);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            host.Engine.RunFrame(host.FixedStep, draw);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Checked after the reading, because this query may itself allocate.
        Assert.Equal(4, CustomerHandlerScript._instance!.mainCustomerPool.Count(c => c.CustomerOnTable));
        Assert.Equal(0, allocated);
    }
}
