/*
 * Checks the arena unlock records: one named record per hub slot, and prices that rise strictly
 * once the slots are put in arena order.
 */
namespace Plateful.Game.Tests.Data;

public class ArenaUnlockDataTests
{
    // Hub slot -> arena: the hub's buttons are not in arena order.
    private static readonly Dictionary<int, int> ArenaOfSlot = new() { [1] = 4, [2] = 3, [3] = 5, [4] = 2, [5] = 1 };

    [Fact]
    public void Each_hub_slot_has_one_record_named_by_its_slot_number()
    {
        var records = DataFiles.ArenaUnlocks().ArenaUnlockList;

        Assert.Equal([1, 2, 3, 4, 5], records.Select(r => r.ArenaId).Order());
        Assert.All(records, r => Assert.False(string.IsNullOrWhiteSpace(r.ArenaName)));
    }

    [Fact]
    public void The_first_arena_is_free_and_each_later_arena_asks_more()
    {
        // ArenaId holds a hub slot, so sorting by it directly would give the wrong order. Through
        // the map the slots come out as 5, 4, 2, 1, 3.
        var byArena = DataFiles.ArenaUnlocks().ArenaUnlockList.OrderBy(r => ArenaOfSlot[r.ArenaId]).ToList();

        var first = byArena[0];
        Assert.Equal((0, 0, 0), (first.Coins, first.Gems, first.XpLevel));
        // Pairs each record with its successor, four pairs for five records; equal prices fail
        // too.
        foreach (var (earlier, later) in byArena.Zip(byArena.Skip(1)))
        {
            Assert.True(later.Coins > earlier.Coins, $"{later.ArenaName} coins {later.Coins}");
            Assert.True(later.Gems > earlier.Gems, $"{later.ArenaName} gems {later.Gems}");
            Assert.True(later.XpLevel > earlier.XpLevel, $"{later.ArenaName} XP level {later.XpLevel}");
        }

        Assert.InRange(byArena[^1].XpLevel, 0, 59); // stored XP levels run 0 to 59
    }
}
