/*
 * Loads the bundled level, upgrade and arena-unlock files through the game's own store, then looks
 * up sample entries by arena, level and slot to show that the data arrived.
 */
using Plateful.Game.State;
using Plateful.Game.Tests.State;

namespace Plateful.Game.Tests.Data;

/// <summary>The bundled static data, read through the game's own static-data store.</summary>
public class ShippedDataLoadTests
{
    [Fact]
    public void The_static_data_store_loads_every_bundled_file()
    {
        using var folder = new TempFolder();
        using var s = new StateHost(Path.Combine(folder.Path, "data"), DataFiles.StreamingAssets, writeSeed: false);
        var data = s.Data;
        data.LoadLevelDataFromJson();
        data.LoadUpgradeDataFromJson();
        data.LoadArenaUnlockDataFromJson();
        // Loading counts as failed if the recent log holds any entry that isn't Info. This runs
        // before the lookups, so it covers the loads alone.
        Assert.DoesNotContain(s.Engine.Log.Recent, m => m.Level != Plateful.Platform.LogLevel.Info);
        // Indexed by arena number: index 0 is unused and arena 1 has no prefix, so arena 2 asks
        // for MalibuSeaFoodUpgrades.
        string[] groups = ["", "", "MalibuSea", "Bakery"];
        for (var arena = 1; arena <= 3; arena++)
        {
            Assert.Equal(40, data.GetLevelCount(arena));
            var level = data.GetLevel(arena.ToString(), "40");
            Assert.Equal(40, level.levelId);
            Assert.NotEmpty(level.orders);
            Assert.False(string.IsNullOrEmpty(data.GetUpgrade(arena.ToString(), groups[arena] + "FoodUpgrades", "1").itemName));
            Assert.False(string.IsNullOrEmpty(data.GetUpgrade(arena.ToString(), groups[arena] + "KitchenUpgrades", "1").itemName));
        }
        for (var slot = 1; slot <= 5; slot++)
        {
            Assert.Equal(slot, data.GetArenaUnlockData(slot)!.ArenaId);
        }
    }
}
