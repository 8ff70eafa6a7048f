/*
 * Finds the StreamingAssets folder by walking up from the test binaries to the solution, then
 * reads its JSON files into typed records. The public readers build a relative path and hand it to
 * Read, which parses the file anew on each call; only the folder is cached. Required members make
 * a missing name fail, as Strict does for an extra one. Upgrade numbers stay comma-separated text
 * until UpgradeRecord.Values splits them.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plateful.Game.Tests.Data;

/// <summary>
/// Reads the files the app package ships in StreamingAssets, straight from the source tree,
/// into plain test-side records. Unknown members are an error, so a misspelt member name fails.
/// </summary>
internal static class DataFiles
{
    private static readonly JsonSerializerOptions Strict = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>
    /// The search runs at first use and its outcome is kept, an exception included, so a failed
    /// search is not retried.
    /// </summary>
    private static readonly Lazy<string> Folder = new(FindStreamingAssets);

    public static string StreamingAssets => Folder.Value;

    /// <summary>
    /// The level tests run once per number here. A new arena needs its level and food upgrade
    /// files, and an entry at the matching place in KitchenFacts.All.
    /// </summary>
    public static readonly int[] Arenas = [1, 2, 3];

    public static string PathOf(string relative) => Path.Combine(StreamingAssets, relative);

    public static LevelFile Levels(int arena) =>
        Read<LevelFile>($"level/arena_{arena}_static_level_data.json");

    public static UpgradeFile FoodUpgrades(int arena) =>
        Read<UpgradeFile>($"upgrade/arena_{arena}_static_food_upgrade_data.json");

    public static UpgradeFile KitchenUpgrades(int arena) =>
        Read<UpgradeFile>($"upgrade/arena_{arena}_static_kitchen_upgrade_data.json");

    public static ArenaUnlockFile ArenaUnlocks() => Read<ArenaUnlockFile>("arena_unlock_data.json");

    private static T Read<T>(string relative)
    {
        var text = File.ReadAllText(PathOf(relative));
        // Deserialize gives null only when the file's JSON is a bare null; empty or malformed text
        // has already thrown a JsonException.
        return JsonSerializer.Deserialize<T>(text, Strict)
            ?? throw new InvalidDataException($"{relative} holds no object");
    }

    private static string FindStreamingAssets()
    {
        // Parent is null at the drive root, which ends the climb and leads to the exception below.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Plateful.sln")))
            {
                return Path.Combine(dir.FullName, "src", "Plateful", "StreamingAssets");
            }
        }

        throw new DirectoryNotFoundException("no Plateful.sln above " + AppContext.BaseDirectory);
    }
}

internal sealed class LevelFile
{
    [JsonPropertyName("levelList")] public required List<LevelRecord> LevelList { get; init; }
}

internal sealed class LevelRecord
{
    [JsonPropertyName("levelId")] public required int LevelId { get; init; }
    [JsonPropertyName("totalCustomer")] public required int TotalCustomer { get; init; }
    /// <summary>
    /// Seconds between arrivals, as the level tests use it: a limit of 60 with an interval of 5
    /// gives (60 - 5) / 5 = 11 customers.
    /// </summary>
    [JsonPropertyName("customerWaitTime")] public required float CustomerWaitTime { get; init; }
    [JsonPropertyName("targetType")] public required int TargetType { get; init; }
    [JsonPropertyName("targetValue")] public required int TargetValue { get; init; }
    [JsonPropertyName("limitType")] public required int LimitType { get; init; }
    /// <summary>
    /// A customer count when LimitType is 0, seconds when it is 1.
    /// </summary>
    [JsonPropertyName("limitValue")] public required float LimitValue { get; init; }
    [JsonPropertyName("constraintType")] public required int ConstraintType { get; init; }
    /// <summary>
    /// One string per customer in order of arrival, its dishes closed by a 0: "5,2,0" asks for
    /// dishes 5 and 2.
    /// </summary>
    [JsonPropertyName("orders")] public required List<string> Orders { get; init; }
}

internal sealed class UpgradeFile
{
    [JsonPropertyName("arenaId")] public required int ArenaId { get; init; }
    [JsonPropertyName("upgradeType")] public required string UpgradeType { get; init; }
    /// <summary>
    /// Order matters: KitchenFacts.Price finds a food by its 1-based row, so row 3 is the entry at
    /// index 2.
    /// </summary>
    [JsonPropertyName("upgradeList")] public required List<UpgradeRecord> UpgradeList { get; init; }
}

/// <summary>
/// The numeric members are text because each holds a list, indexed by upgrade level from 0. Values
/// turns "null,20,30" into 0, 20 and 30.
/// </summary>
internal sealed class UpgradeRecord
{
    [JsonPropertyName("upgradeType")] public required string UpgradeType { get; init; }
    [JsonPropertyName("itemName")] public required string ItemName { get; init; }
    [JsonPropertyName("requiredGold")] public required string RequiredGold { get; init; }
    [JsonPropertyName("requiredGem")] public required string RequiredGem { get; init; }
    [JsonPropertyName("xpReward")] public required string XpReward { get; init; }
    [JsonPropertyName("pricePerPortion")] public required string PricePerPortion { get; init; }
    [JsonPropertyName("portionsAtOnce")] public required string PortionsAtOnce { get; init; }
    [JsonPropertyName("preparationTime")] public required string PreparationTime { get; init; }

    /// <summary>
    /// Pairs each list with its JSON name, so a check can loop over them and say which field
    /// failed. UpgradeType and ItemName are left out, being plain text.
    /// </summary>
    public IEnumerable<(string Field, string Text)> PerLevelFields()
    {
        yield return ("requiredGold", RequiredGold);
        yield return ("requiredGem", RequiredGem);
        yield return ("xpReward", XpReward);
        yield return ("pricePerPortion", PricePerPortion);
        yield return ("portionsAtOnce", PortionsAtOnce);
        yield return ("preparationTime", PreparationTime);
    }

    /// <summary>The entries of a per-level list; a price of "null" counts as 0.</summary>
    public static int[] Values(string text) =>
        text.Split(',').Select(p => p == "null" ? 0 : int.Parse(p, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
}

internal sealed class ArenaUnlockFile
{
    [JsonPropertyName("arenaUnlockList")] public required List<ArenaUnlockRecord> ArenaUnlockList { get; init; }
}

/// <summary>
/// These names start with a capital in the JSON, unlike those of the other records. Matching is
/// case-sensitive by default, so "coins" would be rejected.
/// </summary>
internal sealed class ArenaUnlockRecord
{
    [JsonPropertyName("ArenaName")] public required string ArenaName { get; init; }
    /// <summary>
    /// The hub slot, not the arena's place in play order: slot 5 is arena 1.
    /// </summary>
    [JsonPropertyName("ArenaId")] public required int ArenaId { get; init; }
    [JsonPropertyName("Coins")] public required int Coins { get; init; }
    [JsonPropertyName("Gems")] public required int Gems { get; init; }
    [JsonPropertyName("XpLevel")] public required int XpLevel { get; init; }
}
