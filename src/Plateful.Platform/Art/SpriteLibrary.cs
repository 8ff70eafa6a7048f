namespace Plateful.Platform;

/// <summary>Every sprite the running game can ask for, by name.</summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly List<string> _names = [];

    /// <summary>Names in the order they were registered.</summary>
    public IReadOnlyList<string> Names => _names;

    public int Count => _sprites.Count;

    public Sprite Register(SpriteRecipe recipe) => Register(new Sprite(recipe));

    /// <summary>Adds a sprite; a second sprite with a name already taken is refused.</summary>
    public Sprite Register(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (string.IsNullOrEmpty(sprite.Name))
            throw new ArgumentException("a sprite needs a name", nameof(sprite));
        if (!_sprites.TryAdd(sprite.Name, sprite))
            throw new InvalidOperationException($"a sprite named '{sprite.Name}' is already registered");
        _names.Add(sprite.Name);
        return sprite;
    }

    public Sprite Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _sprites.TryGetValue(name, out var sprite)
            ? sprite
            : throw new KeyNotFoundException($"no sprite named '{name}'");
    }

    public bool TryGet(string name, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _sprites.TryGetValue(name, out sprite);
    }

    public bool Contains(string name) => _sprites.ContainsKey(name);

    /// <summary>
    /// Reads one recipe or an array of recipes and registers them all. Nothing is registered when the
    /// data is bad or a name is already taken.
    /// </summary>
    public IReadOnlyList<Sprite> LoadJson(Stream json, string? sourceName = null) => Add(SpriteRecipeJson.Load(json, sourceName), sourceName);

    /// <summary>
    /// Registers recipes already read (for example on worker threads): all or nothing, refusing a name that is
    /// already registered or repeated.
    /// </summary>
    public IReadOnlyList<Sprite> Add(IReadOnlyList<SpriteRecipe> recipes, string? sourceName = null)
    {
        ArgumentNullException.ThrowIfNull(recipes);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var recipe in recipes)
        {
            if (_sprites.ContainsKey(recipe.Name) || !seen.Add(recipe.Name))
                throw new SpriteRecipeException(recipe.Name, "name", $"a sprite named '{recipe.Name}' is already registered", sourceName);
        }
        var added = new List<Sprite>(recipes.Count);
        foreach (var recipe in recipes)
            added.Add(Register(recipe));
        return added;
    }
}
