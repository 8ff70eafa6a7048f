namespace Plateful.Platform;

/// <summary>
/// Named shader properties of a renderer. The engine understands "_Fillpercentage" (0..1, how much of the sprite
/// shows, the cook gauges) and "_Maintex" (the sprite drawn in place of the renderer's own).
/// </summary>
public sealed class Material
{
    public const string FillProperty = "_Fillpercentage";
    public const string MainTextureProperty = "_Maintex";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> _textures = new(StringComparer.Ordinal);

    /// <summary>How "_Fillpercentage" uncovers the sprite.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Vertical;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    public bool HasProperty(string name) => _floats.ContainsKey(name) || _textures.ContainsKey(name);

    public void SetTexture(string name, Sprite? sprite) => _textures[name] = sprite;

    public Sprite? GetTexture(string name) => _textures.TryGetValue(name, out var s) ? s : null;
}
