/*
 * Runs the hub's scenery in simulated time and checks two timed parts of it: the flocks that take
 * turns flying, and the boat whose button stays locked after a press. Flocks move between flying
 * and a waiting list kept by BirdParent.
 */
using Plateful.Game.Meta;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Meta.Progress;

public class HubSceneryTests
{
    [Fact]
    public void OneFlockIsAlwaysFlyingAtMostTwoAndTheWaitingListNeverRunsDry()
    {
        using var m = MetaHost.AtHub();
        var parent = m.Host.Find(ArenaHubScene.CanvasName + "/" + HubProgress.SceneryName).GetComponent<BirdParent>()!;
        int most = 0, fewest = int.MaxValue;
        var seen = new HashSet<int>();
        // 1500 steps of 0.1 s cover 150 s, long enough for each of the three group numbers to come
        // up.
        for (int i = 0; i < 1500; i++)
        {
            m.Host.RunSeconds(0.1f);
            int flying = parent.birds.Count(b => b!.ActiveSelf);
            most = Math.Max(most, flying);
            fewest = Math.Min(fewest, flying);
            seen.Add(parent.groupNumber);
            // Each of the three flocks is either flying or waiting, so a sum other than 3 means
            // one was lost or queued twice.
            Assert.Equal(3, flying + parent.birdsGroup.Count);
        }
        Assert.Equal((2, 1), (most, fewest));
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void AnEmptyWaitingListSendsNoFlock()
    {
        using var m = MetaHost.AtHub();
        var parent = m.Host.Find(ArenaHubScene.CanvasName + "/" + HubProgress.SceneryName).GetComponent<BirdParent>()!;
        foreach (var flock in parent.birds)
        {
            flock!.SetActive(false);
        }
        parent.birdsGroup.Clear();
        // A known number, so that a changed value would reveal a pick made from the empty list.
        parent.groupNumber = 1;
        parent.SendNext();
        Assert.All(parent.birds, b => Assert.False(b!.ActiveSelf));
        Assert.Equal(1, parent.groupNumber);
    }

    [Fact]
    public void TheBoatButtonWaitsForTheBoat()
    {
        using var m = MetaHost.AtHub();
        var boat = m.Host.Find(ArenaHubScene.CanvasName + "/" + HubProgress.SceneryName + "/Boat");
        var volcano = boat.GetComponent<GoToVolcanoScript>()!;
        m.Host.PressAt(m.Host.ScreenPointOf(boat));
        Assert.False(volcano.btn!.Interactable);
        Assert.True(volcano.anim!.GetBool("Rotate"));
        m.Host.RunSeconds(3.5f);
        Assert.True(volcano.ship_1!.ActiveSelf);
        Assert.False(volcano.ship_2!.ActiveSelf);
        Assert.False(volcano.btn.Interactable);
        // Starting again midway must not unlock the button early; it opens only within the next
        // 3.1 s.
        volcano.StartMe();
        Assert.False(volcano.btn.Interactable);
        m.Host.RunSeconds(3.1f);
        Assert.True(volcano.btn.Interactable);
    }
}
