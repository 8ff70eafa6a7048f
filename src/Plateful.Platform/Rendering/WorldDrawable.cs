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

    public abstract void AddDrawCommands(RenderList list, in CameraView view);

    internal override void EngineEnable()
    {
        DrawRegistration = Engine.NextRendererOrder++;
        Engine.Renderers.Add(this);
    }

    internal override void EngineDisable() => Engine.Renderers.Remove(this);
}
