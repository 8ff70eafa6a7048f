using System.Text.Json;

namespace Plateful.Platform;

/// <summary>
/// Reads the text of "preferences.json" entry by entry: an object of one-entry objects, {"int"|"float"|"string": value}.
/// An entry that does not read (a number out of its type's range, a float that is not finite, an unknown type, text
/// that is no text, anything but the one-entry form) is dropped and named; a key given twice keeps its last readable
/// value and is named too. Only text that is not one JSON object at all is refused, with <see cref="JsonException"/>.
/// </summary>
public static class PreferencesReader
{
    // The file is one object of one-entry objects; anything deeper is not ours.
    private static readonly JsonDocumentOptions readOptions = new() { MaxDepth = 3, AllowDuplicateProperties = true };

    /// <summary>The readable values of <paramref name="text"/>; what was dropped goes into <paramref name="dropped"/>.</summary>
    public static Dictionary<string, object> Read(string text, List<string>? dropped = null)
    {
        dropped ??= new List<string>();
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, readOptions);
        }
        catch (ArgumentException ex)
        {
            throw new JsonException("the file is not readable JSON", ex);
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the file does not hold a JSON object");
            }
            var loaded = new Dictionary<string, object>(StringComparer.Ordinal);
            var seen = new HashSet<string>(StringComparer.Ordinal);
            int index = 0;
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                index++;
                string key;
                try
                {
                    key = entry.Name;
                }
                catch (InvalidOperationException)
                {
                    dropped.Add($"entry {index}: its key is not valid text");
                    continue;
                }
                if (!seen.Add(key))
                {
                    dropped.Add($"'{Shown(key)}': given more than once, the last readable value kept");
                }
                if (ReadEntry(entry.Value, out var value, out var why))
                {
                    loaded[key] = value;
                }
                else
                {
                    dropped.Add($"'{Shown(key)}': {why}");
                }
            }
            return loaded;
        }
    }

    private static string Shown(string key) => key.Length > 60 ? key[..60] + "..." : key;

    private static bool ReadEntry(JsonElement entry, out object value, out string why)
    {
        value = null!;
        JsonProperty typed = default;
        var count = 0;
        if (entry.ValueKind == JsonValueKind.Object)
        {
            foreach (var p in entry.EnumerateObject())
            {
                typed = p;
                count++;
            }
        }
        if (count != 1)
        {
            why = "not of the form {\"int\"|\"float\"|\"string\": value}";
            return false;
        }
        string type;
        try
        {
            type = typed.Name;
        }
        catch (InvalidOperationException)
        {
            why = "its type is not valid text";
            return false;
        }
        var v = typed.Value;
        switch (type)
        {
            case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i):
                value = i;
                break;
            case "float" when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f):
                value = f;
                break;
            case "string" when v.ValueKind == JsonValueKind.String:
                try
                {
                    value = v.GetString()!;
                }
                catch (InvalidOperationException)
                {
                    why = "its string is not valid text (half a surrogate pair)";
                    return false;
                }
                break;
            case "int" or "float" or "string":
                why = $"does not hold a readable {type} (an int has 32 bits, a float must be finite)";
                return false;
            default:
                why = $"unknown type '{(type.Length > 20 ? type[..20] + "..." : type)}'";
                return false;
        }
        why = "";
        return true;
    }
}
