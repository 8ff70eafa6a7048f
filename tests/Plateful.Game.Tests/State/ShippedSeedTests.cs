/*
 * Checks the seed file kept in the source tree by playing a new player's first start on it.
 * FindSeed looks for the file, and the test copies it into a temporary assets folder, starts a
 * StateHost on that folder and reads known values once the hub has loaded. It ends by comparing
 * the table in memory with the save read back from disk.
 */
using Plateful.Game.State;

namespace Plateful.Game.Tests.State;

/// <summary>The seed game state the game ships in its streaming assets, when it is in this checkout.</summary>
public class ShippedSeedTests
{
    private static string? FindSeed()
    {
        // Climbs from the folder of the test binaries to the drive root, so the build output may
        // lie at any depth below the checkout.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "src", "Plateful", "StreamingAssets", GlobalDataHandler.gameStateFileName);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    [Fact]
    public void ShippedSeedLoadsAndSeedsANewPlayer()
    {
        string? seed = FindSeed();
        if (seed is null)
            return; // not in this checkout

        using var folder = new TempFolder();
        string data = Path.Combine(folder.Path, "data"), assets = Path.Combine(folder.Path, "assets");
        Directory.CreateDirectory(assets);
        File.Copy(seed, Path.Combine(assets, GlobalDataHandler.gameStateFileName));
        // With writeSeed off, the host's own seed does not replace the copy. The host is declared
        // after the folder, so it is disposed first and the folder is deleted last.
        using var s = new StateHost(data, assets, writeSeed: false);
        s.StartAndReachHub();
        Assert.True(s.State.IsGameStateLoaded);
        Assert.Equal(500, s.State.getCurrentGold());
        // False as the last argument makes this a read: the 0 passed in is not stored, and the
        // seed's 1 comes back.
        Assert.Equal(1, s.State.setUpgradeStatus("1-KitchenUpgrades-3", 0, false));
        Assert.True(s.State.setMissionTypeLockStatus("5-Levels-40", false));
        Assert.False(s.State.setTaskDoneStatus("5-TaskArena05-26", false, false));
        Assert.False(s.State.getInteriorUpgradeBoolStatus("5-IceCreamInteriorUpgrades-14"));
        Assert.Equal(0, s.State.setCustomerExtraFoodAvalibality(5, 0, false));
        Assert.False(s.State.getCurrentAutoMaticMachineBool(5));

        // Written back by us, it reads the same.
        var table = s.ReadSave();
        Assert.Equal(PListManager.ToPlistText(s.State.gameStateTable), PListManager.ToPlistText(table));
    }
}
