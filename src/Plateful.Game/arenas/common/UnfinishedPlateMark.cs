using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>
/// The "not finished yet" badge over a plate that cannot be served: it shows while the plate is out and holds no
/// main food, so a plate with only its base (a bun, a slice of bread, an empty cup) never reads as the finished dish.
/// The badge is an object of its own that follows the plate (which may be dragged), drawn on the plate's sorting
/// layer above it, so the plate's children stay as the kitchen counts them.
/// </summary>
public sealed class UnfinishedPlateMark : Behaviour
{
    public const string SpriteName = "kitchen_plate_unfinished";

    /// <summary>How far above the plate's own order the badge draws.</summary>
    public const int OrderAbovePlate = 28;

    public Transform? plate;
    public SpriteRenderer? plateRenderer;
    public Func<bool>? holdsNoMainFood;
    public SpriteRenderer? badge;

    /// <summary>Where the badge sits from the plate's middle, at the plate's scale.</summary>
    public Vector2 offset = new(0.36f, 0.28f);

    /// <summary>Whether the badge shows now.</summary>
    public bool Showing => badge is { Enabled: true };

    protected override void LateUpdate()
    {
        if (badge is null || plate is null)
        {
            return;
        }
        var show = plate.SceneObject.ActiveInHierarchy && holdsNoMainFood?.Invoke() == true;
        badge.Enabled = show;
        if (!show)
        {
            return;
        }
        var scale = plate.LossyScale;
        var at = plate.Position;
        Transform.Position = new Vector3(at.X + offset.X * scale.X, at.Y + offset.Y * scale.Y, at.Z);
        if (plateRenderer is not null)
        {
            badge.SortingLayerName = plateRenderer.SortingLayerName;
            badge.SortingOrder = plateRenderer.SortingOrder + OrderAbovePlate;
        }
    }
}
