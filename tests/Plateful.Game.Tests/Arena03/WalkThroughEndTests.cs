using Plateful.Game.Arenas.Arena03;
using Plateful.Game.Kitchen;
using Plateful.Game.Tests.State;

namespace Plateful.Game.Tests.Arena03;

/// <summary>The bakery's first walk-throughs end however their customer goes, and leave the kitchen whole.</summary>
public class WalkThroughEndTests
{
    // An instant-serve booster serves the biryani walk-through's customer, who leaves before any plate was served:
    // the walk-through ends there, the lassi one follows with its customer, and the level goes on to its end.
    [Theory]
    [InlineData("SuperChef")]
    [InlineData("WonderDish")]
    public void A_booster_serving_the_biryani_walk_throughs_customer_ends_it_and_the_level_goes_on(string booster)
    {
        using var k = new Arena03Host(tutorialsDone: false);
        // A player who reaches the bakery has played the fast food's levels: the in-level boosters are open.
        for (var n = 1; n <= 40; n++)
        {
            k.State.setMissionTypeLockStatus("1-Levels-" + n, true);
        }
        k.Start(1, waitForBanner: false);
        var t = k.Tutorial;
        Assert.True(k.Host.RunUntil(() => t.tutState == 0, 12f), "the biryani walk-through did not start");
        k.RunUntilSeated(1);
        k.Host.Press("Level/GameplayHUD/InLevelBoosters/" + booster);
        Assert.True(k.Host.RunUntil(() => t.tutState == -1 && t.BiryaniTutObjs.All(s => s.Shows is not { ActiveSelf: true }), 6f),
            "the biryani walk-through still waits for a plate its customer will never take");
        Assert.Equal(1, k.Engine.Prefs.GetInt(Arena03TutorialHandler.PREF_BIRYANI_TUT, 0));
        Assert.True(k.Host.RunUntil(() => t.LassiTutObjs[0].Shows is { ActiveSelf: true }, 15f), "the lassi walk-through never started");
        // The lassi customer is served the walk-through's glass; the arrivals bring the level's last customer.
        k.RunUntilSeated(1);
        Assert.True(k.Host.RunUntil(() => k.Glass(1).SceneObject.GetComponent<OnTriggerOtherObjectArena03>()!.CanMove, 8f), "the glass did not fill");
        k.Press(k.Glass(1).SceneObject);
        Assert.Equal(-1, t.tutState);
        Assert.True(k.Host.RunUntil(() => k.Customers.CustomerIn == 3, 20f), "the arrivals did not start");
    }

    // The lassi walk-through fills only its own glass; when it ends (here its customer, who wanted biryani, left
    // served) the other glass starts filling as every glass does outside the walk-throughs.
    [Fact]
    public void After_the_lassi_walk_through_the_glass_it_did_not_fill_fills_too()
    {
        using var k = new Arena03Host(tutorialsDone: false);
        k.Engine.Prefs.SetInt(Arena03TutorialHandler.PREF_BIRYANI_TUT, 1);
        k.Start(1);
        var t = k.Tutorial;
        Assert.True(k.Host.RunUntil(() => t.tutState == 1, 20f), "the lassi glass did not fill");
        k.RunUntilSeated(1);
        k.Press("RiceDispenser");
        Assert.True(k.Host.RunUntil(() => k.Pot(1).CanMove, 12f));
        k.Press(k.Pot(1).SceneObject);
        k.Press(k.Plate(1).SceneObject);
        Assert.True(k.Host.RunUntil(() => t.tutState == -1, 5f), "the lassi walk-through did not end");
        var second = k.Glass(2).SceneObject.GetComponent<OnTriggerOtherObjectArena03>()!;
        Assert.True(k.Host.RunUntil(() => second.CanMove, 15f), "the second lassi glass stayed empty");
    }
}
