using Plateful.Game.Arenas.Arena02;
using Plateful.Game.Kitchen;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Arena02;

/// <summary>
/// The seafood walk-throughs move on only on the side they teach, give back what they held back however they end,
/// and with the automatic grill bought they still reach their end and the fish plates still have their source.
/// </summary>
public class WalkThroughSideTests
{
    private static Arena02Host FishDue(bool machine = false)
    {
        var k = new Arena02Host(tutorialsDone: false);
        foreach (var key in Arena02Host.TutorialKeys.Where(key => key != Arena02TutorialHandler.PREF_FISH_TUT))
        {
            k.Engine.Prefs.SetInt(key, 1);
        }
        // A player on level 4 has the fast food's levels behind: the in-level boosters are open.
        for (var n = 1; n <= 40; n++)
        {
            k.State.setMissionTypeLockStatus("1-Levels-" + n, true);
        }
        k.UnlockTo(4);
        if (machine)
        {
            k.State.SetCurrentAutoMaticMachineBool(2, true);
        }
        return k;
    }

    private static bool On(Arena02Host k, string path) => k.Find(path).GetComponent<BoxCollider>() is { Enabled: true } && k.Find(path).ActiveInHierarchy;

    [Fact]
    public void The_fish_walk_through_moves_on_only_on_the_fish_side_and_the_crab_side_stays_usable()
    {
        using var k = FishDue();
        k.Start(4, waitForBanner: false);
        var t = k.Tutorial;
        Assert.True(k.Host.RunUntil(() => t.tutState == 0, 15f), "the fish walk-through did not start");
        k.Press("CurryPot");
        k.Press("CrabBox");
        Assert.Equal(0, t.tutState);
        k.Press("RicePot");
        Assert.Equal(1, t.tutState);
        k.Press("CrabBox");
        Assert.Equal(1, t.tutState);
        k.Press("FishBox");
        Assert.Equal(2, t.tutState);
        // A crab cooked now is not the fish the step waits for.
        Assert.True(k.Host.RunUntil(() => t.tutState == 3, 15f), "the fish did not cook");
        k.Press(k.Pan(false, 1).SceneObject);
        Assert.Equal(4, t.tutState);
        k.RunUntilSeated(1);
        k.Press(k.Plate(false, 1).SceneObject);
        Assert.Equal(-1, t.tutState);
        Assert.All(new[] { "CrabBox", "CurryPot", "FishBox", "RicePot" }, p => Assert.True(On(k, p), p + " stayed off"));
    }

    // A booster serves the walk-through's customer halfway: the walk-through ends and every station it held back
    // answers again.
    [Fact]
    public void A_fish_walk_through_ended_by_a_booster_gives_back_every_station_it_held()
    {
        using var k = FishDue();
        k.Start(4, waitForBanner: false);
        var t = k.Tutorial;
        Assert.True(k.Host.RunUntil(() => t.tutState == 0, 15f), "the fish walk-through did not start");
        k.RunUntilSeated(1);
        k.Press("CurryPot");
        k.Press("CrabBox");
        k.Press("RicePot");
        k.Press("FishBox");
        k.Host.Press("Level/GameplayHUD/InLevelBoosters/SuperChef");
        Assert.True(k.Host.RunUntil(() => t.tutState == -1, 6f), "the walk-through outlived its customer");
        Assert.All(new[] { "CrabBox", "CurryPot", "FishBox", "RicePot" }, p => Assert.True(On(k, p), p + " stayed off"));
    }

    // A booster serves the walk-through's customer as it sits, before the walk-through begins: it never begins,
    // counts as done, gives back what it held and the level brings its next customers.
    [Fact]
    public void A_fish_walk_through_whose_customer_is_served_before_it_begins_ends_and_the_level_goes_on()
    {
        using var k = FishDue();
        k.Start(4, waitForBanner: false);
        var t = k.Tutorial;
        k.RunUntilSeated(1);
        Assert.Equal(-1, t.tutState);
        k.Host.RunSeconds(1f);
        Assert.Equal(-1, t.tutState);
        k.Host.Press("Level/GameplayHUD/InLevelBoosters/SuperChef");
        Assert.True(k.Host.RunUntil(() => k.Customers.CustomerOut == 1, 6f), "the booster did not serve");
        Assert.True(k.Host.RunUntil(() => k.Engine.Prefs.GetInt(Arena02TutorialHandler.PREF_FISH_TUT, 0) == 1, 6f), "the walk-through outlived its customer");
        k.Host.RunSeconds(5f);
        Assert.Equal(-1, t.tutState);
        Assert.All(new[] { "CrabBox", "CurryPot", "FishBox", "RicePot" }, p => Assert.True(On(k, p), p + " stayed off"));
        Assert.True(k.Host.RunUntil(() => k.Customers.CustomerIn >= 2, 20f), "the arrivals did not start");
    }

    // With the automatic grill bought the fish come from the machine, the plates for them still from the rice pot;
    // the walk-through skips the steps the machine does and points at what is shown.
    [Fact]
    public void With_the_automatic_grill_the_rice_pot_stays_and_the_fish_walk_through_reaches_its_end()
    {
        using var k = FishDue(machine: true);
        k.Start(4, waitForBanner: false);
        var t = k.Tutorial;
        Assert.True(k.Host.RunUntil(() => t.tutState == 0, 15f), "the fish walk-through did not start");
        Assert.True(On(k, "RicePot"), "no source of fish plates");
        Assert.False(k.Find("FishBox").ActiveInHierarchy);
        k.Press("RicePot");
        Assert.Equal(3, t.tutState);
        var fish = k.Find("AutomaticMachine/FishConveyor/Fish");
        var step = t.FishTutObjs[3]!;
        Assert.False(step.Transform.Find("Arrow")!.SceneObject.ActiveSelf, "the step points at the hidden pan");
        Assert.True(step.Transform.Find("MachineArrow")!.SceneObject.ActiveSelf, "the step does not point at the machine's fish");
        Assert.True(k.Host.RunUntil(() => fish.ActiveInHierarchy && fish.GetComponent<LobsterCookingScript>()!.canMove, 15f), "the machine's fish did not cook");
        k.Press(fish);
        Assert.Equal(4, t.tutState);
        k.RunUntilSeated(1);
        k.Press(k.Plate(false, 1).SceneObject);
        Assert.Equal(-1, t.tutState);
        Assert.Equal(1, k.Engine.Prefs.GetInt(Arena02TutorialHandler.PREF_FISH_TUT, 0));
    }

    [Fact]
    public void With_the_automatic_grill_the_crab_walk_through_of_the_first_level_reaches_its_end()
    {
        using var k = new Arena02Host(tutorialsDone: false);
        k.State.SetCurrentAutoMaticMachineBool(2, true);
        k.Start(1, waitForBanner: false);
        var t = k.Tutorial;
        Assert.True(k.Host.RunUntil(() => t.tutState == 0, 15f), "the crab walk-through did not start");
        k.Press("CurryPot");
        // The box and the grill are the machine's: the walk-through goes on to taking the crab off the machine.
        Assert.Equal(3, t.tutState);
        var crab = k.Find("AutomaticMachine/CrabConveyor/Crab");
        Assert.True(k.Host.RunUntil(() => crab.ActiveInHierarchy && crab.GetComponent<LobsterCookingScript>()!.canMove, 15f), "the machine's crab did not cook");
        k.Press(crab);
        Assert.Equal(4, t.tutState);
        k.Press(k.Plate(true, 1).SceneObject);
        Assert.Equal(5, t.tutState);
        Assert.True(k.Host.RunUntil(() => t.IsCoconutTutorial, 6f), "the crab walk-through did not end");
    }
}
