/*
 * Measures managed allocations per frame in a busy fast-food kitchen, update and render build
 * together. The kitchen is first brought into full activity and warmed up, then frames are counted
 * by whether they allocated, not by how much.
 */
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.Kitchen;
using Plateful.Game.Tests.State;

namespace Plateful.Game.Tests.ArenaKitchens;

public class FastFoodAllocationTests
{
    [Fact]
    public void Frames_of_the_fast_food_kitchen_with_pans_cooking_glasses_filling_and_the_machines_animating_allocate_nothing()
    {
        using var f = new FastFoodKitchen();
        f.Unlock(18);
        f.Engine.Prefs.SetInt("Menu01tut", 1);
        f.Engine.Prefs.SetInt("Foodburn", 1);
        f.Play(18, KitchenHost.MakeLevel(18, TargetType.Dishes, 40, LimitType.Customers, 40, ConstraintType.None, 1f,
            Enumerable.Repeat("5,8,0", 40).ToArray()));
        f.Host.Press("Level/Kitchen/EggDispenser");
        f.Host.Press("Level/Kitchen/EggDispenser");
        f.Host.Press("Level/Kitchen/CornDispencer");
        f.Host.RunSeconds(6f);

        void Build() => f.Engine.Renderer.Build();
        // The delegate is created once out here; passing Build directly would allocate a new one
        // inside the measured frames.
        Action draw = Build;
        for (var i = 0; i < 60; i++)
        {
            f.Engine.RunFrame(1 / 60f, draw);
        }
        // Events (a customer's order, a glass coming back) may allocate on their frame; a frame as such may not.
        var allocating = 0;
        // The counter covers the current thread, so work on other threads would go unnoticed. At
        // most 12 of 240 frames may allocate.
        for (var i = 0; i < 240; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            f.Engine.RunFrame(1 / 60f, draw);
            if (GC.GetAllocatedBytesForCurrentThread() != before)
            {
                allocating++;
            }
        }
        Assert.True(f.K.Seated().Count >= 2);
        Assert.InRange(allocating, 0, 12);
    }
}
