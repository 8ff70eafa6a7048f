namespace Plateful.Platform;

/// <summary>Bad sprite recipe data; the message names the sprite and the field at fault.</summary>
public sealed class SpriteRecipeException : FormatException
{
    public SpriteRecipeException(string? spriteName, string field, string problem, string? source = null, Exception? inner = null)
        : base(Compose(spriteName, field, problem, source), inner)
    {
        SpriteName = spriteName;
        Field = field;
    }

    /// <summary>The sprite's name, or "#index" (its place in the file) when the name itself could not be read.</summary>
    public string? SpriteName { get; }

    /// <summary>Path of the field inside the recipe, e.g. "shapes[2].radius".</summary>
    public string Field { get; }

    private static string Compose(string? sprite, string field, string problem, string? source)
    {
        var where = source is null ? "" : source + ": ";
        var who = sprite is null ? "sprite recipe"
            : sprite.StartsWith('#') ? $"sprite {sprite} (unnamed)"
            : $"sprite '{sprite}'";
        return field.Length == 0 ? $"{where}{who}: {problem}" : $"{where}{who}, field '{field}': {problem}";
    }
}
