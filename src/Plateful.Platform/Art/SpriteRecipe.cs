using System.Numerics;

namespace Plateful.Platform;

/// <summary>
/// A sprite described as vector shapes, drawn in list order onto a transparent
/// <see cref="Width"/> x <see cref="Height"/> pixel grid.
/// </summary>
public sealed class SpriteRecipe
{
    public const float DefaultPixelsPerUnit = 100f;

    public required string Name { get; init; }
    public required int Width { get; init; }
    public required int Height { get; init; }

    /// <summary>Anchor point as a fraction of the size: (0, 0) is the bottom-left corner, (1, 1) the top-right.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    /// <summary>Short text the host draws centred over the sprite (it is not part of the image).</summary>
    public string? Label { get; init; }

    public IReadOnlyList<Shape> Shapes { get; init; } = [];
}
