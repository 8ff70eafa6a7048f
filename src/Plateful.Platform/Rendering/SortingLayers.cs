namespace Plateful.Platform;

/// <summary>Sorting layers in drawing order; "Default" is first. Unknown names are added at the end.</summary>
public sealed class SortingLayers
{
    private readonly List<string> _names = new() { "Default" };

    public IReadOnlyList<string> Names => _names;

    public void Define(params string[] namesInOrder)
    {
        foreach (var n in namesInOrder)
        {
            if (!_names.Contains(n))
            {
                _names.Add(n);
            }
        }
    }

    public int IndexOf(string name)
    {
        var i = _names.IndexOf(name);
        if (i >= 0)
        {
            return i;
        }
        _names.Add(name);
        return _names.Count - 1;
    }
}

/// <summary>Anything drawn in the world in sorting order; hit testing uses the same order.</summary>
public interface ISortedRenderer
{
    int SortingLayerIndex { get; }
    int SortingOrder { get; }
}

/// <summary>The game's screen: a fixed 1280x720 logical screen that hosts scale (letterboxed) to the window.</summary>
public sealed class ScreenInfo
{
    public const int ReferenceWidth = 1280;
    public const int ReferenceHeight = 720;

    public int Width => ReferenceWidth;
    public int Height => ReferenceHeight;
    public Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>The device's display scale: screen pixels per point (1 unless the host says otherwise).</summary>
    public float DisplayScale { get; set; } = 1f;

    /// <summary>Asks the host to keep the display awake (no effect headless).</summary>
    public bool KeepAwake { get; set; }
}
