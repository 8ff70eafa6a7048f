using System.Globalization;

namespace Plateful.Game.State;

/// <summary>
/// The game-state key scheme: "arena-group-index", such as "2-MalibuSeaFoodUpgrades-4" or "1-Levels-1".
/// The arena is 1-based, a level index 1-based, an upgrade or task index 0-based.
/// </summary>
internal static class GameStateKey
{
    public const string LevelTree = "levelStatus";
    public const string LevelList = "alllevelStatus";
    public const string UpgradeTree = "Upgrades";
    public const string UpgradeList = "allUpgrades";
    public const string TaskTree = "Tasks";
    public const string TaskList = "allTask";

    public readonly record struct Parts(int Arena, string Group, int Index);

    // Keys already split: the kitchens read their upgrade rows by key on every cook and serve. A key's parts never
    // change, so the cache is kept for the process; past a few thousand keys a key is split each time.
    private const int KeptKeys = 4096;
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Parts> splitKeys = new(StringComparer.Ordinal);

    // The keys of a group's first rows, made once per group: the kitchens read rows by number on every cook.
    private const int KeptRows = 32;
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string[]> rowKeys = new(StringComparer.Ordinal);

    /// <summary>The key of row <paramref name="index"/> of a group ("1-FoodUpgrades-" and 3: "1-FoodUpgrades-3").</summary>
    public static string Row(string group, int index)
    {
        if ((uint)index >= KeptRows)
            return group + index.ToString(CultureInfo.InvariantCulture);
        if (!rowKeys.TryGetValue(group, out var rows))
        {
            rows = new string[KeptRows];
            for (var i = 0; i < KeptRows; i++)
                rows[i] = group + i.ToString(CultureInfo.InvariantCulture);
            if (rowKeys.Count < KeptKeys)
                rows = rowKeys.GetOrAdd(group, rows);
        }
        return rows[index];
    }

    /// <summary>Splits a key at "-" and parses its first three parts. A malformed key throws <see cref="FormatException"/>.</summary>
    public static Parts Split(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (splitKeys.TryGetValue(key, out var kept))
            return kept;
        var made = SplitNew(key);
        if (splitKeys.Count < KeptKeys)
            splitKeys.TryAdd(key, made);
        return made;
    }

    private static Parts SplitNew(string key)
    {
        string[] parts = key.Split('-');
        if (parts.Length < 3)
            throw new FormatException($"Game-state key \"{key}\" does not have the form arena-group-index.");
        int arena = int.Parse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
        int index = int.Parse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture);
        return new Parts(arena, parts[1], index);
    }

    /// <summary>The group list of the key's arena in one of the three subtrees.</summary>
    public static List<object> Group(Dictionary<string, object> table, string tree, string list, Parts key)
    {
        var arenas = Subtree(table, tree, list, key);
        var arena = (Dictionary<string, object>)arenas[key.Arena - 1];
        if (!arena.TryGetValue(key.Group, out var group))
            throw new KeyNotFoundException($"Arena {key.Arena} has no group \"{key.Group}\" in \"{tree}\".");
        return (List<object>)group;
    }

    /// <summary>The record a key names. Levels are 1-based; upgrades and tasks 0-based.</summary>
    public static Dictionary<string, object> Record(Dictionary<string, object> table, string tree, string list, string key, bool oneBased)
    {
        var parts = Split(key);
        var group = Group(table, tree, list, parts);
        return (Dictionary<string, object>)group[oneBased ? parts.Index - 1 : parts.Index];
    }

    public static Dictionary<string, object> Level(Dictionary<string, object> table, string key) => Record(table, LevelTree, LevelList, key, true);
    public static Dictionary<string, object> Upgrade(Dictionary<string, object> table, string key) => Record(table, UpgradeTree, UpgradeList, key, false);
    public static Dictionary<string, object> Task(Dictionary<string, object> table, string key) => Record(table, TaskTree, TaskList, key, false);

    private static List<object> Subtree(Dictionary<string, object> table, string tree, string list, Parts key)
    {
        if (!table.TryGetValue(tree, out var outer))
            throw new KeyNotFoundException($"The game state has no \"{tree}\" entry.");
        if (!((Dictionary<string, object>)outer).TryGetValue(list, out var arenas))
            throw new KeyNotFoundException($"The game state has no \"{tree}/{list}\" entry.");
        return (List<object>)arenas;
    }

    // The boxes of the counters' usual numbers, shared by every field that holds one (a box is never changed once
    // made): the kitchen feeds counters on its serves and leaves, and a new box each time would be garbage.
    private const int SharedNumbers = 4096;
    private static readonly object[] SharedBoxes = MakeSharedBoxes();
    public static readonly object True = true;
    public static readonly object False = false;

    /// <summary>A number as the tree stores it: a shared box for 0 to 4095, a new one for any other.</summary>
    public static object Number(int value)
    {
        return value is >= 0 and < SharedNumbers ? SharedBoxes[value] : value;
    }

    private static object[] MakeSharedBoxes()
    {
        var boxes = new object[SharedNumbers];
        for (int i = 0; i < boxes.Length; i++)
            boxes[i] = i;
        return boxes;
    }

    /// <summary>A number field stored in any of the tree's number forms (or as text), read as an integer.</summary>
    public static int ReadInt(object? value)
        => int.Parse(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "", NumberStyles.Integer, CultureInfo.InvariantCulture);
}
