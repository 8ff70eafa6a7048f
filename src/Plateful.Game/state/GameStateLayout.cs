using System.Globalization;

namespace Plateful.Game.State;

/// <summary>
/// Checks a loaded game state against the seed's table before anything reads it: the seed says which entries exist
/// and of which kind. A value missing or of the wrong kind takes the seed's value, a gold or gem count below 0
/// becomes 0, and a number written as text is read as the number; the player's other values, and entries the seed
/// does not have, are kept. A container the game walks through to reach records (the level, upgrade and task trees,
/// their arena lists and groups) that is there but is not a container of the same kind cannot be repaired.
/// </summary>
internal static class GameStateLayout
{
    private static readonly string[] countsNeverBelowZero = ["gold", "gems"];

    /// <summary>The outcome: whether the table can be used, and the paths of the entries repaired.</summary>
    public sealed class Result
    {
        public bool Refused { get; internal set; }
        public string? RefusedAt { get; internal set; }
        public List<string> Repaired { get; } = new();
    }

    /// <summary>Repairs <paramref name="table"/> in place from <paramref name="seed"/>, whose values it may take (the seed table is not used again).</summary>
    public static Result Repair(Dictionary<string, object> table, Dictionary<string, object> seed)
    {
        var result = new Result();
        RepairDict(table, seed, "", result);
        if (result.Refused)
            return result;
        foreach (string key in countsNeverBelowZero)
        {
            if (table.TryGetValue(key, out var v) && v is int n && n < 0)
            {
                table[key] = 0;
                result.Repaired.Add(key);
            }
        }
        return result;
    }

    private static void RepairDict(Dictionary<string, object> dict, Dictionary<string, object> seed, string path, Result result)
    {
        foreach (var (key, seedValue) in seed)
        {
            string at = path.Length == 0 ? key : path + "/" + key;
            if (dict.TryGetValue(key, out var value))
                dict[key] = RepairValue(value, seedValue, at, result);
            else
            {
                dict[key] = seedValue;
                result.Repaired.Add(at);
            }
            if (result.Refused)
                return;
        }
    }

    private static void RepairList(List<object> list, List<object> seed, string path, Result result)
    {
        for (int i = 0; i < seed.Count && !result.Refused; i++)
        {
            string at = path + "/" + i.ToString(CultureInfo.InvariantCulture);
            if (i < list.Count)
                list[i] = RepairValue(list[i], seed[i], at, result);
            else
            {
                list.Add(seed[i]);
                result.Repaired.Add(at);
            }
        }
    }

    /// <summary>The value to keep at <paramref name="path"/>: the player's (repaired inside), or the seed's.</summary>
    private static object RepairValue(object value, object seedValue, string path, Result result)
    {
        switch (seedValue)
        {
            case Dictionary<string, object> seedDict when value is Dictionary<string, object> dict:
                RepairDict(dict, seedDict, path, result);
                return dict;
            case List<object> seedList when value is List<object> list:
                RepairList(list, seedList, path, result);
                return list;
            case Dictionary<string, object> or List<object> when HoldsContainers(seedValue):
                result.Refused = true;
                result.RefusedAt = path;
                return value;
            case int when value is string text
                && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number):
                result.Repaired.Add(path);
                return number;
        }
        if (value.GetType() == seedValue.GetType())
            return value;
        result.Repaired.Add(path);
        return seedValue;
    }

    // A container of containers is structure the game walks through; a record of plain values can be replaced whole.
    private static bool HoldsContainers(object container)
    {
        IEnumerable<object> children = container is Dictionary<string, object> d ? d.Values : (List<object>)container;
        return children.Any(c => c is Dictionary<string, object> or List<object>);
    }
}
