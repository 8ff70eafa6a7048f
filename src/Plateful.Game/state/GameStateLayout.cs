using System.Globalization;

namespace Plateful.Game.State;

/// <summary>
/// Checks a loaded game state against the seed's table before anything reads it: the seed says which entries exist
/// and of which kind. A value missing, unreadable or of the wrong kind (a container too: a level, upgrade or task
/// tree or one of their arena lists that is not the container the seed has) takes the seed's value at that path,
/// a gold or gem count below 0 becomes 0, and a number written as text is read as the number; the player's other
/// values, and entries the seed does not have, are kept. An unreadable value where the seed has none is dropped.
/// </summary>
internal static class GameStateLayout
{
    private static readonly string[] countsNeverBelowZero = ["gold", "gems"];

    /// <summary>The outcome: the paths of the entries repaired.</summary>
    public sealed class Result
    {
        public List<string> Repaired { get; } = new();
    }

    /// <summary>Repairs <paramref name="table"/> in place from <paramref name="seed"/>, whose values it may take (the seed table is not used again).</summary>
    public static Result Repair(Dictionary<string, object> table, Dictionary<string, object> seed)
    {
        var result = new Result();
        RepairDict(table, seed, "", result);
        DropUnreadable(table, "", result);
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
        }
    }

    private static void RepairList(List<object> list, List<object> seed, string path, Result result)
    {
        for (int i = 0; i < seed.Count; i++)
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

    // What is still unreadable lies where the seed has nothing: it goes, with nothing in its place.
    private static void DropUnreadable(object container, string path, Result result)
    {
        if (container is Dictionary<string, object> dict)
        {
            List<string>? gone = null;
            foreach (var (key, value) in dict)
            {
                string at = path.Length == 0 ? key : path + "/" + key;
                if (value is UnreadableValue)
                    (gone ??= new()).Add(key);
                else
                    DropUnreadable(value, at, result);
            }
            if (gone is null)
                return;
            foreach (string key in gone)
            {
                dict.Remove(key);
                result.Repaired.Add(path.Length == 0 ? key : path + "/" + key);
            }
        }
        else if (container is List<object> list)
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (list[i] is UnreadableValue)
                {
                    list.RemoveAt(i);
                    result.Repaired.Add(path + "/" + i.ToString(CultureInfo.InvariantCulture));
                }
                else
                {
                    DropUnreadable(list[i], path + "/" + i.ToString(CultureInfo.InvariantCulture), result);
                }
            }
        }
    }
}
