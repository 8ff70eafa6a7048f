/*
 * Turns JSON text into validated recipes and turns failures of reading into a SoundRecipeException
 * worded for the person who wrote the recipe. Parse first reads the text as a document to see
 * whether it holds one object or an array, then hands each object to ReadOne. ReadOne looks up the
 * sound's name, deserializes the object, fills in a missing name and calls Validate. FieldOf and
 * Describe translate the serializer's path and message on the way out. One bad recipe fails the
 * whole call, so a caller never gets a partial list.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plateful.Platform;

/// <summary>
/// Reads sound recipes from JSON: one recipe object, or an array of them. Field names are camelCase
/// ("lowPass", "waveform": "square"); unknown fields are errors, so a typo never goes unnoticed.
/// </summary>
public static class SoundRecipeJson
{
    /// <summary>
    /// These rules apply when ReadOne deserializes a recipe. Enum values must be written as names,
    /// since integers are refused, while the case of property names does not matter.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    /// <summary>
    /// Parse reads the text with these before ReadOne applies Options, so comments and trailing
    /// commas must be allowed in both; dropping either setting here would reject such a source as a
    /// syntax error.
    /// </summary>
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
            // The exception counts lines and bytes from 0, so 1 is added to each; WithoutPosition
            // removes the parser's own zero-based position, which would otherwise contradict these
            // numbers.
            throw new SoundRecipeException(sourceName, null,
                $"is not valid JSON (line {ex.LineNumber + 1}, byte {ex.BytePositionInLine + 1}): {WithoutPosition(ex.Message)}", ex);
        }
        catch (ArgumentException ex)
        {
            // Text that is not valid UTF-16 (a lone surrogate) cannot even be read as JSON.
            throw new SoundRecipeException(sourceName, null, "is not valid text: " + ex.Message, ex);
        }

        // The elements are valid only while the document is open. ReadOne builds complete recipe
        // objects inside this block, so the returned list does not depend on it.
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
                        // The index counts from 0 and moves on for every element, so a nameless
                        // third recipe of "sounds" is called "sounds[2]" whether or not those
                        // before it had names.
                        string fallback = $"{sourceName}[{i++}]";
                        if (element.ValueKind != JsonValueKind.Object)
                            throw new SoundRecipeException(fallback, null, "expected a recipe object");
                        recipes.Add(ReadOne(element, fallback));
                    }

                    // An empty array is an error, so a successful call returns at least one
                    // recipe, and the count check in ParseOne can only fail on two or more.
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
        // The name is looked up ahead of deserializing, so that a failure there can still say
        // which sound it concerns.
        string name = fallbackName;
        try
        {
            foreach (JsonProperty property in element.EnumerateObject())
            {
                // Case is ignored to match Options. GetString throws on a number, hence the check
                // of the kind first: "name": 5 keeps the fallback here and is reported by the
                // deserializer below.
                if (property.Name.Equals("name", StringComparison.OrdinalIgnoreCase)
                    && property.Value.ValueKind == JsonValueKind.String
                    && !string.IsNullOrWhiteSpace(property.Value.GetString()))
                    name = property.Value.GetString()!;
            }
        }
        catch (InvalidOperationException ex)
        {
            // A name or text escaping half a surrogate pair ("\uD800") is valid JSON but no string.
            throw new SoundRecipeException(fallbackName, null, "holds text that is not valid UTF-16: " + ex.Message, ex);
        }

        SoundRecipe? recipe;
        try
        {
            recipe = element.Deserialize<SoundRecipe>(Options);
        }
        catch (JsonException ex)
        {
            // A JsonException carries the path of the failing value; the exceptions caught next
            // have none, so they are reported against the whole recipe.
            throw new SoundRecipeException(name, FieldOf(ex.Path), Describe(ex), ex);
        }
        catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException or FormatException)
        {
            throw new SoundRecipeException(name, null, ex.Message, ex);
        }

        if (recipe is null)
            throw new SoundRecipeException(name, null, "expected a recipe object");
        // This has to come before Validate, which rejects a blank name.
        if (string.IsNullOrWhiteSpace(recipe.Name))
            recipe.Name = fallbackName;
        recipe.Validate();
        return recipe;
    }

    private static string WithoutPosition(string message)
    {
        int cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }

    /// <summary>"$.layers[0].frequency" becomes "layers[0].frequency".</summary>
    private static string? FieldOf(string? jsonPath)
    {
        // A path of just "$" means the recipe itself, which the exception expresses as a null
        // field. Paths start at the recipe even inside an array, because each element is
        // deserialized on its own.
        if (string.IsNullOrEmpty(jsonPath) || jsonPath == "$")
            return null;
        return jsonPath.StartsWith("$.", StringComparison.Ordinal) ? jsonPath[2..] : jsonPath.TrimStart('$');
    }

    private static string Describe(JsonException ex)
    {
        // The serializer's messages name .NET types; say what the recipe author needs to write instead.
        string message = ex.Message;
        // The matching relies on the serializer's English wording; a message that fits none of the
        // tests falls through to the end and is shown as it is, up to its path.
        if (message.Contains("could not be mapped", StringComparison.Ordinal))
            return "is not a known field";

        const string converted = "could not be converted to ";
        int at = message.IndexOf(converted, StringComparison.Ordinal);
        if (at >= 0)
        {
            // The rest of the message holds the type name and whatever follows it, so the tests
            // look for a part of it. That also covers wrapped types: a nullable float still
            // contains "Single" and gives "must be a number".
            string type = message[(at + converted.Length)..];
            if (type.Contains(nameof(Waveform), StringComparison.Ordinal))
                return "must be one of " + EnumNames<Waveform>();
            if (type.Contains(nameof(SoundLayerType), StringComparison.Ordinal))
                return "must be one of " + EnumNames<SoundLayerType>();
            if (type.Contains("Single", StringComparison.Ordinal) || type.Contains("Int", StringComparison.Ordinal))
                return "must be a number";
            if (type.Contains("Boolean", StringComparison.Ordinal))
                return "must be true or false";
            if (type.Contains("String", StringComparison.Ordinal))
                return "must be text";
            if (type.Contains("List", StringComparison.Ordinal))
                return "must be a list";
            // Reached for the recipe's own classes, for example when a layer is written as a
            // number instead of an object.
            if (type.StartsWith("Plateful.", StringComparison.Ordinal))
                return "must be an object";
        }

        // The path is cut off because FieldOf already supplies it as the field.
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }

    /// <summary>
    /// Names go through the same camelCase policy as the enum converter, so the list shows
    /// spellings the reader accepts, such as "tone" for Tone.
    /// </summary>
    private static string EnumNames<T>()
        where T : struct, Enum =>
        string.Join(", ", Enum.GetNames<T>().Select(JsonNamingPolicy.CamelCase.ConvertName));
}
