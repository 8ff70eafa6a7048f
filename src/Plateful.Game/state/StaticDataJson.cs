using System.Text.Encodings.Web;
using System.Text.Json;

namespace Plateful.Game.State;

/// <summary>The JSON form of the static data records: public fields by name, enumerations as numbers, compact output in declaration order.</summary>
public static class StaticDataJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonSerializerOptions indented = new(Options) { WriteIndented = true };

    /// <summary>Parses <paramref name="json"/>; empty text gives null. Text that is not valid JSON for the record throws <see cref="JsonException"/>.</summary>
    public static T? FromJson<T>(string? json) where T : class
    {
        if (string.IsNullOrEmpty(json))
            return null;
        return JsonSerializer.Deserialize<T>(json, Options);
    }

    /// <summary>The compact JSON text of <paramref name="value"/>; empty text for null.</summary>
    public static string ToJson<T>(T? value, bool prettyPrint = false) where T : class
        => value is null ? "" : JsonSerializer.Serialize(value, prettyPrint ? indented : Options);
}

/// <summary>Reads and writes a JSON object whose member "Items" holds an array.</summary>
public static class JsonHelper
{
    public static T[]? FromJson<T>(string json) => StaticDataJson.FromJson<Wrapper<T>>(json)?.Items;

    public static string ToJson<T>(T[] array) => ToJson(array, false);

    public static string ToJson<T>(T[] array, bool prettyPrint) => StaticDataJson.ToJson(new Wrapper<T> { Items = array }, prettyPrint);

    public sealed class Wrapper<T>
    {
        public T[] Items = Array.Empty<T>();
    }
}
