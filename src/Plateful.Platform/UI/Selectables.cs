/*
 * Pressable widgets built on a common base that tracks the press, decides whether interaction is
 * allowed and tints a graphic. Button, Toggle and Slider add click or drag handling and check that
 * permission again before they act. Toggle and Slider each send state changes through a private
 * Set, which stores the value and updates the visuals before it notifies, so listeners see the new
 * state. A Toggle registers itself with its ToggleGroup through the Group property, and the group
 * switches the other toggles off when one turns on.
 */
using System.Numerics;

namespace Plateful.Platform;

/// <summary>
/// A widget the player presses. Non-interactable (itself or through a canvas group) it still stops the pointer but
/// does nothing; its target graphic is tinted while pressed or disabled.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>
    /// Filled on first use by TargetGraphic. A failed lookup leaves it null, so the search is
    /// repeated on the next read and finds a graphic added later.
    /// </summary>
    private Graphic? _target;

    /// <summary>
    /// Only classes in this assembly can derive from it.
    /// </summary>
    private protected Selectable()
    {
    }

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => _target ??= IsAttached ? GetComponent<Graphic>() : null;
        set => _target = value;
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>
    /// Set only by an allowed pointer press; cleared by release and by disabling.
    /// </summary>
    public bool IsPressed { get; private set; }

    public RectTransform RectTransform => SceneObject.EnsureRectTransform();

    /// <summary>Its own flag and every canvas group above it allow interaction.</summary>
    public bool IsInteractable()
    {
        if (!Interactable)
        {
            return false;
        }
        // Climbs from the object itself to the root. Disabled groups are skipped. A group's own
        // flag is tested before IgnoreParentGroups, so a group that ignores its parents can still
        // block, but nothing above it can.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } g)
            {
                if (!g.Interactable)
                {
                    return false;
                }
                if (g.IgnoreParentGroups)
                {
                    break;
                }
            }
        }
        return true;
    }

    protected internal override void Awake()
    {
        SceneObject.EnsureRectTransform();
    }

    /// <summary>
    /// Drops the press, so a widget disabled while held does not come back pressed, and resets the
    /// tint to white.
    /// </summary>
    protected internal override void OnDisable()
    {
        IsPressed = false;
        if (TargetGraphic is { } g)
        {
            g.Tint = Color.White;
        }
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            IsPressed = true;
        }
    }

    /// <summary>
    /// Has no interactability check, so a press also ends on a widget that was locked while held.
    /// </summary>
    public virtual void OnPointerUp(PointerEventData e) => IsPressed = false;

    /// <summary>
    /// The caller supplies the verdict of the canvas groups, so they are not walked here. Disabled
    /// takes precedence over pressed, and pressed over normal.
    /// </summary>
    internal void RefreshTint(bool groupsAllow)
    {
        if (TargetGraphic is { } g)
        {
            g.Tint = !(Interactable && groupsAllow) ? DisabledColor : IsPressed ? PressedColor : NormalColor;
        }
    }
}

/// <summary>Calls its listeners when pressed and released over it.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public Button() => OnClick = new UiEvent(this);

    public UiEvent OnClick { get; }

    public void OnPointerClick(PointerEventData e)
    {
        // Tested again here because the state may have changed between press and click.
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}

/// <summary>An on/off switch; a checkmark graphic shows while on. In a group, at most one is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;

    public Toggle() => OnValueChanged = new UiEvent<bool>(this);

    public UiEvent<bool> OnValueChanged { get; }

    /// <summary>The checkmark, enabled while on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            // A newly assigned checkmark takes on the current state at once.
            ShowGraphic();
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }
            // The old group is left before the new one is joined, so the toggle is listed in one
            // group at a time. A toggle that arrives switched on wins over the one already on
            // there.
            _group?.Leave(this);
            _group = value;
            value?.Join(this);
            if (_isOn)
            {
                _group?.TurnOthersOff(this);
            }
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }
        // In a group that forbids switching off, clicking the lit toggle does nothing. This limits
        // clicks only; code can still set IsOn to false.
        if (_isOn && _group is { AllowSwitchOff: false })
        {
            return;
        }
        IsOn = !_isOn;
    }

    protected internal override void Awake()
    {
        base.Awake();
        ShowGraphic();
    }

    /// <summary>
    /// Goes through the setter so that the group's list does not keep a destroyed toggle.
    /// </summary>
    protected internal override void OnDestroy() => Group = null;

    /// <summary>
    /// Does nothing when the value is unchanged. When turning on, the group's other toggles go off
    /// first, so their listeners run before this toggle's own.
    /// </summary>
    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }
        _isOn = value;
        ShowGraphic();
        if (value)
        {
            _group?.TurnOthersOff(this);
        }
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowGraphic()
    {
        if (_graphic is not null)
        {
            _graphic.Enabled = _isOn;
        }
    }
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Behaviour
{
    /// <summary>
    /// In joining order, maintained by Toggle.Group through Join and Leave.
    /// </summary>
    private readonly List<Toggle> _toggles = new();

    /// <summary>Whether pressing the toggle that is on turns it off (leaving none on).</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>
    /// A live view: it changes as toggles join and leave.
    /// </summary>
    public IReadOnlyList<Toggle> Toggles => _toggles;

    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in _toggles)
            {
                if (t.IsOn)
                {
                    return t;
                }
            }
            return null;
        }
    }

    public bool AnyTogglesOn() => ActiveToggle is not null;

    public void SetAllTogglesOff()
    {
        // Iterates over a copy, because a listener may move a toggle to another group, and
        // changing the list during enumeration would throw.
        foreach (var t in _toggles.ToArray())
        {
            t.IsOn = false;
        }
    }

    internal void Join(Toggle t)
    {
        if (!_toggles.Contains(t))
        {
            _toggles.Add(t);
        }
    }

    internal void Leave(Toggle t) => _toggles.Remove(t);

    internal void TurnOthersOff(Toggle on)
    {
        foreach (var t in _toggles.ToArray())
        {
            if (t != on && t.IsOn)
            {
                // Cannot recurse, since Toggle.Set calls back into the group only when a toggle
                // turns on.
                t.IsOn = false;
            }
        }
    }
}

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between a minimum and a maximum, shown by a fill rectangle and a handle; pressing or dragging over it
/// sets the value from the pointer.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    private SliderDirection _direction;

    public Slider() => OnValueChanged = new UiEvent<float>(this);

    public UiEvent<float> OnValueChanged { get; }

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            // Setting the current value again brings it inside the new bounds, and notifies if
            // that changes it.
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            // Only the drawing changes; the value is kept.
            UpdateVisuals();
        }
    }

    /// <summary>Stretched from the start to the value.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Placed at the value; its parent's rectangle is the area the pointer moves over.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // Equal bounds give 0 instead of dividing by zero. Reversed bounds work too: from 10 to 0,
        // a value of 2.5 gives -7.5 / -10 = 0.75.
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        // The base sets IsPressed only if interaction is allowed, so this doubles as the
        // permission check.
        if (IsPressed)
        {
            SetFromPointer(e.ScreenPosition);
        }
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsPressed && IsActiveAndEnabled && IsInteractable())
        {
            SetFromPointer(e.ScreenPosition);
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    private void SetFromPointer(Vector2 screen)
    {
        // Uses the parent of the handle or fill, not the part itself, because the part moves with
        // the value and would shift the scale under the pointer.
        var area = AreaOf(_handleRect) ?? AreaOf(_fillRect) ?? RectTransform;
        var local = area.ScreenToLocal(screen);
        var r = area.LocalRect;
        var horizontal = _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var span = horizontal ? r.Width : r.Height;
        // ScreenToLocal yields NaN in both components when the rectangle's transform cannot be
        // inverted, so testing X is enough. The value then stays as it was.
        if (span <= 0f || !float.IsFinite(local.X))
        {
            return;
        }
        // Local points are relative to the pivot, so the rectangle's start is subtracted. With a
        // rectangle from -100 to 100, a point at 50 gives 150 / 200 = 0.75, which right-to-left
        // turns into 0.25.
        var t = Math.Clamp(horizontal ? (local.X - r.X) / span : (local.Y - r.Y) / span, 0f, 1f);
        if (_direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom)
        {
            t = 1f - t;
        }
        NormalizedValue = t;
    }

    private static RectTransform? AreaOf(RectTransform? r) =>
        r?.Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    private void Set(float value, bool notify)
    {
        // The bounds are ordered first because Math.Clamp throws when the minimum exceeds the
        // maximum, which happens, for example, when MinValue is set to 5 while MaxValue is still
        // 1.
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        var v = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
        if (_wholeNumbers)
        {
            // Halves round to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
            v = MathF.Round(v);
        }
        if (v == _value)
        {
            // An unchanged value may still need redrawing: a value of 1 moves from the end to the
            // middle when the maximum goes from 1 to 2.
            UpdateVisuals();
            return;
        }
        _value = v;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>
    /// Positions the parts through their anchors alone, leaving their offsets and size deltas as
    /// they are.
    /// </summary>
    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var reverse = _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        var vertical = _direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        if (_fillRect is { } fill)
        {
            // The fill grows from the starting end: at 0.25 it spans 0 to 0.25, or 0.75 to 1 when
            // reversed.
            float from = reverse ? 1f - n : 0f, to = reverse ? 1f : n;
            fill.AnchorMin = vertical ? new Vector2(0f, from) : new Vector2(from, 0f);
            fill.AnchorMax = vertical ? new Vector2(1f, to) : new Vector2(to, 1f);
        }
        if (_handleRect is { } handle)
        {
            // Both anchors coincide along the slider's axis, and across it they span the whole
            // parent.
            var at = reverse ? 1f - n : n;
            handle.AnchorMin = vertical ? new Vector2(0f, at) : new Vector2(at, 0f);
            handle.AnchorMax = vertical ? new Vector2(1f, at) : new Vector2(at, 1f);
        }
    }
}
