using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plateful.Platform;

/// <summary>
/// Reads sound recipes from JSON: one recipe object, or an array of them. Field names are camelCase
/// ("lowPass", "waveform": "square"); unknown fields are errors, so a typo never goes unnoticed.
/// </summary>
public static class SoundRecipeJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Parses and validates every recipe in <paramref name="json"/>. <paramref name="sourceName"/> (usually the
    /// file name) names a recipe that has no "name" of its own, and names the source in syntax errors.
    /// </summary>
    public static IReadOnlyList<SoundRecipe> Parse(string json, string sourceName)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentException.ThrowIfNullOrEmpty(sourceName);

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, DocumentOptions);
        }
        catch (JsonException ex)
        {
            throw new SoundRecipeException(sourceName, null,
                $"is not valid JSON (line {ex.LineNumber + 1}, byte {ex.BytePositionInLine + 1}): {ex.Message}", ex);
        }

        using (document)
        {
            JsonElement root = document.RootElement;
            switch (root.ValueKind)
            {
                case JsonValueKind.Object:
                    return [ReadOne(root, sourceName)];
                case JsonValueKind.Array:
                    var recipes = new List<SoundRecipe>();
                    int i = 0;
                    foreach (JsonElement element in root.EnumerateArray())
                    {
                        string fallback = $"{sourceName}[{i++}]";
                        if (element.ValueKind != JsonValueKind.Object)
                            throw new SoundRecipeException(fallback, null, "expected a recipe object");
                        recipes.Add(ReadOne(element, fallback));
                    }

                    if (recipes.Count == 0)
                        throw new SoundRecipeException(sourceName, null, "the array holds no recipes");
                    return recipes;
                default:
                    throw new SoundRecipeException(sourceName, null, "expected a recipe object or an array of them");
            }
        }
    }

    /// <summary>Parses a source that must hold exactly one recipe.</summary>
    public static SoundRecipe ParseOne(string json, string sourceName)
    {
        IReadOnlyList<SoundRecipe> recipes = Parse(json, sourceName);
        if (recipes.Count != 1)
            throw new SoundRecipeException(sourceName, null, $"expected one recipe, found {recipes.Count}");
        return recipes[0];
    }

    private static SoundRecipe ReadOne(JsonElement element, string fallbackName)
    {
        string name = fallbackName;
        foreach (JsonProperty property in element.EnumerateObject())
        {
            if (property.Name.Equals("name", StringComparison.OrdinalIgnoreCase)
                && property.Value.ValueKind == JsonValueKind.String
                && !string.IsNullOrWhiteSpace(property.Value.GetString()))
                name = property.Value.GetString()!;
        }

        SoundRecipe? recipe;
        try
        {
            recipe = element.Deserialize<SoundRecipe>(Options);
        }
        catch (JsonException ex)
        {
            throw new SoundRecipeException(name, FieldOf(ex.Path), Describe(ex), ex);
        }
        catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException or FormatException)
        {
            throw new SoundRecipeException(name, null, ex.Message, ex);
        }

        if (recipe is null)
            throw new SoundRecipeException(name, null, "expected a recipe object");
        if (string.IsNullOrWhiteSpace(recipe.Name))
            recipe.Name = fallbackName;
        recipe.Validate();
        return recipe;
    }

    /// <summary>"$.layers[0].frequency" becomes "layers[0].frequency".</summary>
    private static string? FieldOf(string? jsonPath)
    {
        if (string.IsNullOrEmpty(jsonPath) || jsonPath == "$")
            return null;
        return jsonPath.StartsWith("$.", StringComparison.Ordinal) ? jsonPath[2..] : jsonPath.TrimStart('$');
    }

    private static string Describe(JsonException ex)
    {
        // The serializer's own message ends with "Path: ... | LineNumber: ..."; the field is reported separately.
        string message = ex.Message;
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut > 0)
            message = message[..cut];
        if (ex.InnerException is { } inner && message.Length == 0)
            message = inner.Message;
        return message;
    }
}
