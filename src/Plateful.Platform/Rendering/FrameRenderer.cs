using System.Numerics;

namespace Plateful.Platform;

/// <summary>What a world drawable needs to place itself on the screen for one camera.</summary>
public readonly struct CameraView
{
    public CameraView(Camera camera)
    {
        Camera = camera;
        var r = camera.PixelRect;
        PixelsPerUnit = camera.OrthographicSize <= 0 ? 0 : r.Height / (camera.OrthographicSize * 2f);
    }

    public Camera Camera { get; }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>A world point on the draw-space screen (top-left origin, y down).</summary>
    public Vector2 WorldToDraw(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return RenderList.ToDrawSpace(new Vector2(s.X, s.Y));
    }
}

/// <summary>Anything drawn in the world by a camera.</summary>
public interface IWorldDrawable : ISortedRenderer
{
    SceneObject SceneObject { get; }

    /// <summary>Ties in layer and order go to the later registered.</summary>
    int DrawRegistration { get; }

    void AddDrawCommands(RenderList list, in CameraView view);
}

/// <summary>
/// Builds the frame's draw list: each camera by depth (its clear, then world drawables by sorting group, layer,
/// order, farther z first, then registration), then the screen-space UI on top.
/// </summary>
public sealed class FrameRenderer
{
    private readonly Engine _engine;
    private readonly List<Camera> _cameras = new();
    private readonly List<(IWorldDrawable D, long Primary, long Secondary, float Z)> _sorted = new();
    private static readonly Comparison<Camera> ByDepth = static (a, b) => a.Depth.CompareTo(b.Depth);
    private static readonly Comparison<(IWorldDrawable D, long Primary, long Secondary, float Z)> ByKey = static (a, b) =>
    {
        var c = a.Primary.CompareTo(b.Primary);
        if (c != 0)
        {
            return c;
        }
        c = a.Secondary.CompareTo(b.Secondary);
        if (c != 0)
        {
            return c;
        }
        c = b.Z.CompareTo(a.Z);
        return c != 0 ? c : a.D.DrawRegistration.CompareTo(b.D.DrawRegistration);
    };

    public FrameRenderer(Engine engine) => _engine = engine;

    public RenderList List { get; } = new();

    /// <summary>
    /// Pictures the window host is still making for what the frames draw (on its workers); 0 on the headless host.
    /// A loading screen waits for them before it goes.
    /// </summary>
    public int PicturesInPreparation { get; set; }

    /// <summary>True where the host makes pictures off its frame (the window); the loading screen then follows them.</summary>
    public bool PreparesPictures { get; set; }

    /// <summary>UI drawing, called after the world; the UI module provides it.</summary>
    public Action<RenderList>? DrawUi { get; set; }

    public RenderList Build()
    {
        var list = List;
        list.Clear();
        _cameras.Clear();
        foreach (var c in _engine.Cameras)
        {
            if (c.Running)
            {
                _cameras.Add(c);
            }
        }
        _cameras.Sort(ByDepth);
        foreach (var cam in _cameras)
        {
            var view = new CameraView(cam);
            var pr = cam.PixelRect;
            var h = _engine.Screen.Height;
            var bounds = new Rect(pr.X, h - pr.Y - pr.Height, pr.Width, pr.Height);
            if (cam.ClearsBackground)
            {
                ref var clear = ref list.Add(DrawKind.Clear);
                clear.Bounds = bounds;
                clear.Color = cam.BackgroundColor;
            }
            ref var clip = ref list.Add(DrawKind.PushClip);
            clip.Bounds = bounds;
            _sorted.Clear();
            foreach (var d in _engine.Renderers)
            {
                var group = d is WorldDrawable w ? w.SortingGroup : FindGroup(d.SceneObject);
                long primary, secondary;
                if (group is not null)
                {
                    primary = Key(group.SortingLayerIndex, group.SortingOrder);
                    secondary = Key(d.SortingLayerIndex, d.SortingOrder);
                }
                else
                {
                    primary = Key(d.SortingLayerIndex, d.SortingOrder);
                    secondary = 0;
                }
                _sorted.Add((d, primary, secondary, d.SceneObject.Transform.Position.Z));
            }
            _sorted.Sort(ByKey);
            foreach (var item in _sorted)
            {
                try
                {
                    item.D.AddDrawCommands(list, view);
                }
                catch (Exception ex)
                {
                    _engine.Log.Error($"Drawing {item.D.SceneObject} failed", ex);
                }
            }
            list.Add(DrawKind.PopClip);
        }
        DrawUi?.Invoke(list);
        _engine.DebugGui.AppendTo(list);
        return list;
    }

    private static long Key(int layer, int order) => ((long)layer << 32) + order + int.MaxValue / 2;

    internal static SortingGroup? FindGroup(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is SortingGroup { Running: true } g)
                {
                    return g;
                }
            }
        }
        return null;
    }
}
