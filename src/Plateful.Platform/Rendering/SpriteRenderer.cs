namespace Plateful.Platform;

/// <summary>Draws a sprite at its object's transform, in sorting-layer then order, with a tint and flips.</summary>
public sealed class SpriteRenderer : WorldDrawable
{
    private Material? _material;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>The renderer's own material, made on first use.</summary>
    public Material Material => _material ??= new Material();

    public bool HasMaterial => _material is not null;

    /// <summary>The sprite's size in world units, with the object's scale.</summary>
    public System.Numerics.Vector2 WorldSize
    {
        get
        {
            var s = CurrentSprite;
            if (s is null)
            {
                return System.Numerics.Vector2.Zero;
            }
            var scale = Transform.LossyScale;
            return new System.Numerics.Vector2(s.WorldSize.X * MathF.Abs(scale.X), s.WorldSize.Y * MathF.Abs(scale.Y));
        }
    }

    private Sprite? CurrentSprite => _material?.GetTexture(Material.MainTextureProperty) ?? Sprite;

    public override void AddDrawCommands(RenderList list, in CameraView view)
    {
        var sprite = CurrentSprite;
        if (sprite is null || Color.A <= 0f)
        {
            return;
        }
        var scale = Transform.LossyScale;
        ref var c = ref list.Add(DrawKind.Sprite);
        c.Sprite = sprite;
        c.Position = view.WorldToDraw(Transform.Position);
        c.Size = new System.Numerics.Vector2(sprite.WorldSize.X * MathF.Abs(scale.X), sprite.WorldSize.Y * MathF.Abs(scale.Y)) * view.PixelsPerUnit;
        c.Pivot = new System.Numerics.Vector2(sprite.Pivot.X, 1f - sprite.Pivot.Y);
        c.Rotation = -Transform.Rotation;
        c.Color = Color;
        c.FlipX = FlipX ^ (scale.X < 0);
        c.FlipY = FlipY ^ (scale.Y < 0);
        if (_material is not null && _material.HasProperty(Material.FillProperty))
        {
            c.Fill = _material.FillMethod;
            c.FillAmount = Math.Clamp(_material.GetFloat(Material.FillProperty), 0f, 1f);
            c.FillClockwise = true;
        }
    }

}

/// <summary>Sorts every renderer below it as one unit, by the group's layer and order.</summary>
public sealed class SortingGroup : Behaviour
{
    private string _sortingLayerName = "Default";
    private int _sortingLayerIndex = -1;

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value;
            _sortingLayerIndex = -1;
        }
    }

    public int SortingOrder { get; set; }

    // A layer keeps its index once it has one: layers are only ever added at the end.
    public int SortingLayerIndex
    {
        get
        {
            if (_sortingLayerIndex < 0)
            {
                _sortingLayerIndex = Engine.SortingLayers.IndexOf(_sortingLayerName);
            }
            return _sortingLayerIndex;
        }
    }

    internal override void EngineEnable() => Engine.SortingGroupEpoch++;

    internal override void EngineDisable() => Engine.SortingGroupEpoch++;
}
