using System.Numerics;

namespace Plateful.Platform;

/// <summary>
/// A screen-space overlay: its children are drawn over the world, canvases in increasing sorting order. A canvas
/// under another canvas is drawn as part of it.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int SortingOrder { get; set; }

    internal int Registration;

    public RectTransform RectTransform => SceneObject.EnsureRectTransform();

    /// <summary>Screen pixels per canvas unit: the scaler's when the canvas has one, else 1.</summary>
    public float ScaleFactor => GetComponent<CanvasScaler>() is { } s ? s.ScaleFactor : 1f;

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 Size => new Vector2(Engine.Screen.Width, Engine.Screen.Height) / ScaleFactor;

    protected internal override void Awake() => SceneObject.EnsureRectTransform();

    internal override void EngineEnable() => UiSystem.Of(Engine).Add(this);

    internal override void EngineDisable() => UiSystem.Of(Engine).Remove(this);
}

/// <summary>Scales a canvas from its reference resolution to the screen, matching width (0) or height (1) or between.</summary>
public sealed class CanvasScaler : Behaviour
{
    private float _match;

    public Vector2 ReferenceResolution { get; set; } = new(ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight);

    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = Math.Clamp(value, 0f, 1f);
    }

    public float ScaleFactor
    {
        get
        {
            var rr = ReferenceResolution;
            if (rr.X <= 0f || rr.Y <= 0f)
            {
                return 1f;
            }
            var s = Engine.Screen;
            var w = MathF.Log2(s.Width / rr.X);
            var h = MathF.Log2(s.Height / rr.Y);
            return MathF.Pow(2f, w + (h - w) * _match);
        }
    }
}

/// <summary>Fades, disables and hides from the pointer a whole subtree of UI.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    /// <summary>Multiplies the draw colour's alpha of everything below.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes every selectable below non-interactable.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer through the whole subtree to whatever is below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Ignore the groups above this one.</summary>
    public bool IgnoreParentGroups { get; set; }
}

/// <summary>Conversions between world, screen and canvas points (all y up).</summary>
public static class CanvasUtil
{
    /// <summary>A screen point in canvas units, from the canvas' lower-left corner.</summary>
    public static Vector2 ScreenToCanvas(Vector2 screen, Canvas canvas) => screen / canvas.ScaleFactor;

    public static Vector2 CanvasToScreen(Vector2 canvasPoint, Canvas canvas) => canvasPoint * canvas.ScaleFactor;

    /// <summary>
    /// Where a world point appears on a canvas (canvas units from its lower-left corner): the anchored position of
    /// an element anchored at the canvas' lower-left corner.
    /// </summary>
    public static Vector2 WorldToCanvas(Camera camera, Vector3 world, Canvas canvas)
    {
        var s = camera.WorldToScreenPoint(world);
        return ScreenToCanvas(new Vector2(s.X, s.Y), canvas);
    }

    /// <summary>A screen point in a rectangle's own space (relative to its pivot).</summary>
    public static Vector2 ScreenToLocal(RectTransform rect, Vector2 screen) => rect.ScreenToLocal(screen);
}
