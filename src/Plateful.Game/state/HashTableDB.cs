namespace Plateful.Game.State;

/// <summary>Lookups over a loaded property-list dictionary.</summary>
public static class HashTableDB
{
    /// <summary>The value of the first entry whose key equals <paramref name="key"/>, walking the entries in order; null when none does.</summary>
    public static object? getValueForKey(Dictionary<string, object>? table, string key)
    {
        if (table is null)
            return null;
        foreach (var pair in table)
        {
            if (pair.Key == key)
                return pair.Value;
        }
        return null;
    }

    public static void printHashTable(Dictionary<string, object>? table)
    {
        if (table is null)
            return;
        foreach (var pair in table)
            StateLog.Info(pair.Key + "   " + pair.Value);
    }

    public static void printArrayList(List<object>? list)
    {
        if (list is null)
            return;
        foreach (var item in list)
            StateLog.Info(item?.ToString() ?? "");
    }
}
