/*
 * Serves three drinks on a likes level and follows the tick shown for each. The order is taken off
 * the customer's board directly, without pressing a glass, so glass timing plays no part. Every
 * round must leave no active tick behind, because the next one expects to find exactly one.
 */
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.Kitchen;
using Plateful.Platform;
using static Plateful.Game.Kitchen.LevelHandler;

namespace Plateful.Game.Tests.ArenaKitchens;

/// <summary>The tick that pops where a served dish's icon was, on a likes level: shown, gone after its pop, and kept for the next like.</summary>
public class LikeTickTests
{
    [Fact]
    public void Each_like_pops_a_tick_at_the_served_icon_that_goes_after_its_pop_and_the_next_like_pops_the_same_tick_as_new()
    {
        using var f = new FastFoodKitchen();
        f.Unlock(18);
        f.Engine.Prefs.SetInt("Menu01tut", 1);
        f.Engine.Prefs.SetInt("Foodburn", 1);
        // Forty likes are asked for, so the three given here cannot end the level.
        f.Play(18, KitchenHost.MakeLevel(18, TargetType.Likes, 40, LimitType.Customers, 40, ConstraintType.None, 1f,
            Enumerable.Repeat("5,0", 40).ToArray()));
        var seen = new List<(SceneObject Tick, Vector3 Position, Vector3 Scale, Transform? Parent)>();
        for (var like = 1; like <= 3; like++)
        {
            // With exactly one order left, index 0 is the coconut water and its icon is the first
            // icon child.
            Assert.True(f.Host.RunUntil(() => f.K.Seated().Any(c => c.orderPlaced && c.myOrder01.Count == 1), 30f), "nobody sat down");
            var customer = f.K.Seated().First(c => c.orderPlaced && c.myOrder01.Count == 1);
            var icon = customer.plateOfEatableOrder!.Transform.GetChild(CustomerScript.FirstIconChild);
            // Read before the order is removed, since the tick is compared with where the icon
            // stood while the order was open.
            var at = icon.Position;
            var parent = customer.plateOfEatableOrder.Transform.Parent;
            customer.RemoveOrder01FromBoard(Orders01.COCONUT_WATER, 0);
            f.Host.Step();

            var shown = Assert.Single(f.Engine.Scenes.FindObjectsOfType<CheckScript>()).SceneObject;
            Assert.True(shown.ActiveInHierarchy);
            Assert.Same(parent, shown.Transform.Parent);
            Assert.Equal(at.X, shown.Transform.Position.X, 3);
            Assert.Equal(at.Y, shown.Transform.Position.Y, 3);
            Assert.Equal(like, f.K.Level.LikeCount);
            seen.Add((shown, shown.Transform.LocalPosition, shown.Transform.LocalScale, shown.Transform.Parent));

            f.Host.RunSeconds(0.7f);
            Assert.Empty(f.Engine.Scenes.FindObjectsOfType<CheckScript>());
        }
        // One tick for every like, popping each time as the first did: same scale at the same moment of its pop.
        Assert.All(seen, s => Assert.Same(seen[0].Tick, s.Tick));
        Assert.All(seen, s => Assert.Equal(seen[0].Scale, s.Scale));
        // Counting inactive objects too shows that the hidden tick is reused, not joined by new
        // ones.
        Assert.Single(f.Engine.Scenes.FindObjectsOfType<CheckScript>(includeInactive: true));
    }
}
