using System.Numerics;

namespace Plateful.Platform;

/// <summary>
/// Scrolls a content rectangle inside a viewport (the content is a child of the viewport) by dragging and by the
/// wheel, kept inside: content larger than the viewport never shows a gap, smaller content sits at the top left.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _dragStartContent;
    private Vector2 _dragStartPointer;
    private bool _dragging;
    private Vector2 _last;
    private bool _hasLast;

    public ScrollRect() => OnValueChanged = new UiEvent<Vector2>(this);

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll rect's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units moved per unit of wheel.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Called with the normalized position when the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged { get; }

    public RectTransform RectTransform => SceneObject.EnsureRectTransform();

    /// <summary>0 at the left/bottom, 1 at the right/top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    protected internal override void Awake() => SceneObject.EnsureRectTransform();

    protected internal override void LateUpdate()
    {
        // Content can change size (items added, a fitter) at any time; keep it inside.
        if (!_dragging)
        {
            Clamp(notify: true);
        }
    }

    protected internal override void OnDisable() => _dragging = false;

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content is null || !IsActiveAndEnabled)
        {
            return;
        }
        _dragging = true;
        _dragStartContent = Content.AnchoredPosition;
        _dragStartPointer = ViewRect.ScreenToLocal(e.PressScreenPosition);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || Content is null)
        {
            return;
        }
        var delta = ViewRect.ScreenToLocal(e.ScreenPosition) - _dragStartPointer;
        if (!float.IsFinite(delta.X) || !float.IsFinite(delta.Y))
        {
            return;
        }
        var pos = _dragStartContent;
        if (Horizontal)
        {
            pos.X += delta.X;
        }
        if (Vertical)
        {
            pos.Y += delta.Y;
        }
        Content.AnchoredPosition = pos;
        Clamp(notify: true);
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    public void OnScroll(PointerEventData e, float delta)
    {
        if (Content is null || !IsActiveAndEnabled || !float.IsFinite(delta))
        {
            return;
        }
        var pos = Content.AnchoredPosition;
        if (Vertical)
        {
            // Wheel away from the player moves towards the top.
            pos.Y -= delta * ScrollSensitivity;
        }
        else if (Horizontal)
        {
            pos.X += delta * ScrollSensitivity;
        }
        Content.AnchoredPosition = pos;
        Clamp(notify: true);
    }

    private RectTransform ViewRect => Viewport ?? RectTransform;

    /// <summary>The content's rectangle relative to the viewport's lower-left corner, and the viewport's size.</summary>
    private (Rect Content, Vector2 View) Measure(RectTransform content)
    {
        var view = ViewRect.LocalRect.Size;
        var parent = content.Transform.Parent?.SceneObject.GetComponent<RectTransform>();
        var parentSize = parent is null || parent == ViewRect ? view : parent.LocalRect.Size;
        content.ResolveChain();
        return (content.RectIn(parentSize), view);
    }

    private void Clamp(bool notify)
    {
        if (Content is not { } content)
        {
            return;
        }
        var before = content.AnchoredPosition;
        var (c, view) = Measure(content);
        var shift = new Vector2(Wanted(c.X, c.Width, view.X, alignEnd: false) - c.X, Wanted(c.Y, c.Height, view.Y, alignEnd: true) - c.Y);
        if (shift != Vector2.Zero)
        {
            content.AnchoredPosition = before + shift;
        }
        var now = content.AnchoredPosition;
        if (!_hasLast)
        {
            _hasLast = true;
            _last = now;
        }
        else if (notify && now != _last)
        {
            _last = now;
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    /// <summary>Where the content's lower edge may be on one axis: inside the range, or at the start when it fits.</summary>
    private static float Wanted(float min, float size, float view, bool alignEnd)
    {
        if (size <= view)
        {
            // Vertical content that fits sits at the top; horizontal at the left.
            return alignEnd ? view - size : 0f;
        }
        return Math.Clamp(min, view - size, 0f);
    }

    private float GetNormalized(int axis)
    {
        if (Content is not { } content)
        {
            return 0f;
        }
        var (c, view) = Measure(content);
        var size = axis == 0 ? c.Width : c.Height;
        var v = axis == 0 ? view.X : view.Y;
        if (size <= v)
        {
            return axis == 0 ? 0f : 1f;
        }
        var min = axis == 0 ? c.X : c.Y;
        return Math.Clamp(-min / (size - v), 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is not { } content || !float.IsFinite(value))
        {
            return;
        }
        var (c, view) = Measure(content);
        var size = axis == 0 ? c.Width : c.Height;
        var v = axis == 0 ? view.X : view.Y;
        if (size <= v)
        {
            return;
        }
        var min = axis == 0 ? c.X : c.Y;
        var want = -Math.Clamp(value, 0f, 1f) * (size - v);
        var pos = content.AnchoredPosition;
        if (axis == 0)
        {
            pos.X += want - min;
        }
        else
        {
            pos.Y += want - min;
        }
        content.AnchoredPosition = pos;
        Clamp(notify: true);
    }
}
