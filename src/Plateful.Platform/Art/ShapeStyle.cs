using System.Numerics;

namespace Plateful.Platform;

/// <summary>
/// A two-colour linear gradient laid across the shape's bounding box. The angle is in degrees on the
/// sprite's pixel grid (y down): 0 runs <see cref="From"/> at the left to <see cref="To"/> at the right,
/// 90 runs from the top to the bottom.
/// </summary>
public sealed record LinearGradient(RecipeColor From, RecipeColor To, float Angle = 90f);

/// <summary>A stroke centred on the shape's edge.</summary>
public sealed record Outline(RecipeColor Color, float Width);

/// <summary>A soft copy of the shape's silhouette drawn beneath it.</summary>
public sealed record Shadow(Vector2 Offset, float Blur, RecipeColor Color);
