using Plateful.Benchmarks;
using Plateful.Game.Kitchen;
using Plateful.Game.Tests.State;
using Plateful.Testing;

namespace Plateful.Allocation.Tests;

public class KitchenAllocationTests
{
    [Fact]
    public void A_steady_frame_of_a_full_arena_scene_allocates_nothing()
    {
        using var game = KitchenFrameScene.Create();
        var host = game.Host;
        void Build() => host.Engine.Renderer.Build();
        Action draw = Build;
        for (var i = 0; i < 120; i++)
        {
            host.Engine.RunFrame(host.FixedStep, draw);
        }
        long allocated = 0;
        var counted = 0;
        for (var i = 0; i < 600; i++)
        {
            var frame = FrameAllocations.Start();
            host.Engine.RunFrame(host.FixedStep, draw);
            if (frame.TryStop(out var bytes))
            {
                allocated += bytes;
                counted++;
            }
        }
        Assert.Equal(4, CustomerHandlerScript._instance!.mainCustomerPool.Count(c => c.CustomerOnTable));
        Assert.True(counted > 500, $"only {counted} of 600 frames ran without a collection beside them");
        Assert.Equal(0, allocated);
    }
}

public class KitchenCycleAllocationTests
{
    // Each kitchen in its steady cycle (customers arriving on the level's interval, one served every third of a
    // second through the kitchen's own serve, seats emptying and filling), warm: its customers have walked, sat,
    // ordered, been served and left many times, so their icons, routines and texts are all made. From then on a
    // frame allocates only when a customer sets off for a seat or sits down and orders.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_warm_kitchen_allocates_nothing_in_a_frame_without_an_arrival(int arena)
    {
        using var scene = KitchenCycleScene.Create(arena);
        var handler = CustomerHandlerScript._instance!;
        void Build() => scene.Engine.Renderer.Build();
        Action draw = Build;
        for (var i = 0; i < 6000; i++)
        {
            scene.Step(draw);
        }
        var allocating = new List<string>();
        var served = handler.CustomerSurved;
        var steady = 0;
        for (var i = 0; i < 3000; i++)
        {
            var arrived = handler.CustomerIn;
            var ordering = KitchenCycleScene.Ordering(handler);
            var frame = FrameAllocations.Start();
            scene.Step(draw);
            if (!frame.TryStop(out var bytes) || handler.CustomerIn != arrived || KitchenCycleScene.Ordering(handler) > ordering)
            {
                continue;
            }
            steady++;
            if (bytes != 0)
            {
                allocating.Add($"frame {i}: {bytes} B");
            }
        }
        Assert.True(handler.CustomerSurved - served >= 20, $"only {handler.CustomerSurved - served} customers were served");
        Assert.True(steady > 2500);
        Assert.Empty(allocating);
    }
}
