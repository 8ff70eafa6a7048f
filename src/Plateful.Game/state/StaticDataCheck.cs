/*
 * Walks a static data table row by row and returns a sentence about the first fault it meets, so
 * later faults stay unreported until that one is gone. The overloads share one pattern: refuse a
 * missing or empty list, then refuse a null row before reading its fields. Number lists go through
 * IsNumberList and float counts through IsCount. The data is only read, and no state is kept
 * between calls.
 */
using System.Globalization;

namespace Plateful.Game.State;

/// <summary>
/// Whether static data read from outside (remote configuration) holds only records the game can play: every level
/// with orders that parse, every upgrade row with the number lists the kitchens and upgrade screens read, every
/// arena-unlock row with its name and costs. Each method answers null when all is well, else what is wrong.
/// </summary>
public static class StaticDataCheck
{
    public static string? Problem(LevelData? data)
    {
        // One pattern covers null data, a null list and an empty list; past it, levels is known to
        // hold at least one entry.
        if (data?.levelList is not { Count: > 0 } levels)
            return "it holds no levels";
        for (var i = 0; i < levels.Count; i++)
        {
            // Positions are told from 1, so index 0 is reported as "level 1".
            var at = "level " + (i + 1).ToString(CultureInfo.InvariantCulture);
            if (levels[i] is not { } level)
                return at + " is null";
            // An enum field can hold a number that has no named member, for example after reading
            // JSON, so the value itself is tested.
            if (!Enum.IsDefined(level.targetType) || !Enum.IsDefined(level.limitType) || !Enum.IsDefined(level.constraintType))
                return at + " has a target, limit or constraint type the game does not know";
            // Zero passes in all four. The two limits checked by IsCount may be fractional, and
            // there NaN and infinity are refused too.
            if (level.totalCustomer < 0 || level.targetValue < 0 || !IsCount(level.limitValue) || !IsCount(level.customerWaitTime))
                return at + " has a negative or non-finite count";
            if (level.orders is not { Count: > 0 } orders)
                return at + " has no orders";
            foreach (var order in orders)
            {
                if (!IsNumberList(order))
                    return $"{at} has an order that does not parse ('{order}')";
            }
        }
        return null;
    }

    public static string? Problem(UpgradeData? data)
    {
        if (data?.upgradeList is not { Count: > 0 } rows)
            return "it holds no upgrade rows";
        for (var i = 0; i < rows.Count; i++)
        {
            var at = "upgrade row " + (i + 1).ToString(CultureInfo.InvariantCulture);
            if (rows[i] is not { } row)
                return at + " is null";
            if (string.IsNullOrEmpty(row.itemName) || string.IsNullOrEmpty(row.upgradeType))
                return at + " has no item name or type";
            // The field name travels with its text so that the message can name the column at
            // fault.
            foreach (var (field, text) in new[]
            {
                ("requiredGold", row.requiredGold), ("requiredGem", row.requiredGem), ("xpReward", row.xpReward),
                ("pricePerPortion", row.pricePerPortion), ("portionsAtOnce", row.portionsAtOnce), ("preparationTime", row.preparationTime),
            })
            {
                if (!IsNumberList(text))
                    return $"{at} has a '{field}' that is not a list of numbers ('{text}')";
            }
        }
        return null;
    }

    public static string? Problem(ArenaUnlockData? data)
    {
        if (data?.arenaUnlockList is not { Count: > 0 } rows)
            return "it holds no arenas";
        for (var i = 0; i < rows.Count; i++)
        {
            var at = "arena-unlock row " + (i + 1).ToString(CultureInfo.InvariantCulture);
            if (rows[i] is not { } row)
                return at + " is null";
            if (string.IsNullOrEmpty(row.ArenaName))
                return at + " has no arena name";
            if (row.Coins < 0 || row.Gems < 0 || row.XpLevel < 0)
                return at + " has a negative price or XP level";
        }
        return null;
    }

    /// <summary>
    /// The finite test is needed beside the comparison because positive infinity would pass value
    /// &gt;= 0.
    /// </summary>
    private static bool IsCount(float value) => float.IsFinite(value) && value >= 0;

    /// <summary>"2,5,0": comma-separated whole numbers, none negative.</summary>
    private static bool IsNumberList(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return false;
        // Split keeps empty parts, so "2,,5" and "2,5," fail at the parse. "2, 5" passes because
        // the integer style allows surrounding spaces; "2.5" does not parse, and "-1" parses but
        // is refused as negative.
        foreach (var part in text.Split(','))
        {
            if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 0)
                return false;
        }
        return true;
    }
}
