namespace Plateful.Platform;

/// <summary>
/// The base of world drawables: a sorting layer by name and an order in it, and membership of the engine's list of
/// drawables while running.
/// </summary>
public abstract class WorldDrawable : Behaviour, IWorldDrawable
{
    private string _sortingLayerName = "Default";
    private int _sortingLayerIndex = -1;

    public int SortingOrder { get; set; }

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value;
            _sortingLayerIndex = -1;
        }
    }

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

    public int DrawRegistration { get; private set; }

    private SortingGroup? _sortingGroup;
    private int _sortingGroupEpoch = -1;

    /// <summary>The nearest running sorting group on this object or above it, found again only after the hierarchy or a group changed.</summary>
    internal SortingGroup? SortingGroup
    {
        get
        {
            var epoch = Engine.SortingGroupEpoch;
            if (_sortingGroupEpoch != epoch)
            {
                _sortingGroup = FrameRenderer.FindGroup(SceneObject);
                _sortingGroupEpoch = epoch;
            }
            return _sortingGroup;
        }
    }

    public abstract void AddDrawCommands(RenderList list, in CameraView view);

    internal override void EngineEnable()
    {
        DrawRegistration = Engine.NextRendererOrder++;
        Engine.Renderers.Add(this);
    }

    internal override void EngineDisable() => Engine.Renderers.Remove(this);
}
