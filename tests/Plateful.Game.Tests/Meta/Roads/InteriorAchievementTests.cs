using Plateful.Game.Tests.State;
using Plateful.Game.Tests.Upgrades;

namespace Plateful.Game.Tests.Meta.Roads;

// A timed interior upgrade that finishes in the upgrade scene counts toward the interior achievement of its arena.
public class InteriorAchievementTests
{
    [Theory]
    [InlineData(1, "-InteriorUpgrades-", 1, 0, 0)]
    [InlineData(2, "-MalibuSeaInteriorUpgrades-", 0, 0, 0)] // the seafood diner keeps no count
    [InlineData(3, "-BakeryInteriorUpgrades-", 0, 1, 0)]
    [InlineData(5, "-IceCreamInteriorUpgrades-", 0, 0, 1)]
    public void AFinishedTimedInteriorUpgradeCountsForItsArena(int arena, string group, int diner, int bakery, int parlour)
    {
        using var u = new UpgradeHost();
        // The interior prices come with the remote configuration; the shipped data has none.
        var rows = new Plateful.Game.State.UpgradeData(arena, group.Trim('-'));
        for (int i = 0; i < 15; i++)
        {
            rows.upgradeList.Add(new Plateful.Game.State.UpgradeClass(group.Trim('-'), "Lamp " + i, "100,200,300,0", "0,2,4,0", "5,10,15,0", "0,0,0,0", "0,0,0,0", "0,0,0,0"));
        }
        u.Game.Data.upgradeDataList.Add(rows);
        string key = arena + group + "0";
        u.State.setInteriorUpgradeStatus(key, u.Engine.Clock.UtcNow.AddMinutes(-1), true);
        u.Open(arena, interior: true);
        u.Host.RunSeconds(1.5f);

        Assert.Equal(1, u.State.setUpgradeStatus(key, 0, false));
        Assert.Equal((diner, bakery, parlour), (u.State.getFullyUpgratedNum01(), u.State.getFullyUpgratedNum03(), u.State.getFullyUpgratedNum05()));

        // A second visit finds it finished and counts nothing more.
        u.Open(arena, interior: true);
        u.Host.RunSeconds(1.5f);
        Assert.Equal((diner, bakery, parlour), (u.State.getFullyUpgratedNum01(), u.State.getFullyUpgratedNum03(), u.State.getFullyUpgratedNum05()));
    }
}
