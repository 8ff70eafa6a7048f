using System.Numerics;

namespace Plateful.Platform;

/// <summary>A named sprite the game refers to; hosts turn its recipe into a texture.</summary>
public sealed class Sprite
{
    public Sprite(SpriteRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        Recipe = recipe;
    }

    public SpriteRecipe Recipe { get; }
    public string Name => Recipe.Name;
    public int Width => Recipe.Width;
    public int Height => Recipe.Height;
    /// <summary>Anchor as a fraction of the size, (0, 0) bottom-left.</summary>
    public Vector2 Pivot => Recipe.Pivot;
    public float PixelsPerUnit => Recipe.PixelsPerUnit;
    public string? Label => Recipe.Label;

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new Vector2(Width, Height) / PixelsPerUnit;

    public override string ToString() => $"Sprite '{Name}' {Width}x{Height}";
}
