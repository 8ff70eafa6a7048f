/*
 * Turns the pointer edges that InputState.BeginFrame computes into calls on UI handlers or world
 * behaviours, so Dispatch has to run after it. A press picks one target, UI before world, and the
 * later drag and release go to that remembered target rather than to whatever lies under the
 * pointer by then. UI handlers are searched for from the hit object up through its parents, while
 * world calls stay on the object that was hit. A single PointerEventData instance is updated in
 * place and passed to the handlers, so a handler that needs a value later must copy it. An
 * exception from a handler is logged and dispatching goes on.
 */
using System.Numerics;

namespace Plateful.Platform;

/// <summary>
/// Sends the pointer's press, drag and release to the UI first (topmost raycast target), else to the topmost world
/// collider under it (highest sorting layer, then order, then nearest z, then the newest).
/// </summary>
internal sealed class PointerDispatcher
{
    /// <summary>Screen pixels the pointer may move before a press becomes a drag.</summary>
    public const float DragThreshold = 12f;

    private readonly Engine _engine;
    private readonly PointerEventData _event = new();
    /// <summary>
    /// After a press at most one of _uiPressed and _worldPressed is set, which is how the release
    /// knows which side to tell.
    /// </summary>
    private SceneObject? _uiPressed;
    private SceneObject? _uiDragTarget;
    private bool _uiDragging;
    private SceneObject? _worldPressed;

    public PointerDispatcher(Engine engine) => _engine = engine;

    public PointerEventData Current => _event;

    /// <summary>
    /// Takes one step through press or drag, then release, then wheel.
    /// </summary>
    public void Dispatch()
    {
        var input = _engine.Input;
        var pos = input.PointerPosition;
        var e = _event;
        var world = ScreenToWorld(pos);
        // Subtract before WorldPosition is overwritten below, while it still holds the point from
        // the previous call: from (1, 0) to (3, 0) the delta is (2, 0).
        e.WorldDelta = world - e.WorldPosition;
        e.ScreenDelta = input.PointerDelta;
        e.ScreenPosition = pos;
        e.WorldPosition = world;

        if (input.PointerDown)
        {
            e.PressScreenPosition = pos;
            e.PressTime = _engine.Time.UnscaledTimeSinceStart;
            e.IsDragging = false;
            // A press may land far from the last known position, so both deltas are zeroed to keep
            // that jump from looking like movement.
            e.WorldDelta = Vector3.Zero;
            e.ScreenDelta = Vector2.Zero;
            _uiDragging = false;
            // With no UI raycaster registered this is null, and the press goes on to the world.
            var ui = _engine.UiRaycaster?.Raycast(pos);
            e.CurrentObject = ui;
            if (ui is not null)
            {
                _uiPressed = ui;
                _worldPressed = null;
                e.PressedObject = ui;
                // The drag target is fixed here, at press time. Begin and end handlers are later
                // looked up on this same object only, not further up its parents.
                _uiDragTarget = FindHandlerObject<IDragHandler>(ui);
                if (Find<IPointerDownHandler>(ui) is { } down)
                {
                    Safe(down, "OnPointerDown", static (h, ev) => h.OnPointerDown(ev));
                }
            }
            else
            {
                _uiPressed = null;
                _uiDragTarget = null;
                _worldPressed = WorldRaycast(new Vector2(world.X, world.Y));
                e.PressedObject = _worldPressed;
                e.CurrentObject = _worldPressed;
                if (_worldPressed is not null)
                {
                    TellWorld(_worldPressed, WorldCall.Press);
                }
            }
        }
        else if (input.PointerHeld && input.PointerDelta != Vector2.Zero)
        {
            // Distance is measured from the press point, not summed per frame, and must exceed 12:
            // an offset of (9, 7) is about 11.4 and stays a press, (10, 7) is about 12.2 and
            // becomes a drag. The flag then holds until the next press, even if the pointer comes
            // back.
            if (!e.IsDragging && Vector2.Distance(pos, e.PressScreenPosition) > DragThreshold)
            {
                e.IsDragging = true;
            }
            if (_uiDragTarget is { IsDestroyed: false } dragObj && e.IsDragging)
            {
                if (!_uiDragging)
                {
                    _uiDragging = true;
                    if (dragObj.GetComponent<IBeginDragHandler>() is { } begin)
                    {
                        Safe(begin, "OnBeginDrag", static (h, ev) => h.OnBeginDrag(ev));
                    }
                }
                if (dragObj.GetComponent<IDragHandler>() is { } drag)
                {
                    Safe(drag, "OnDrag", static (h, ev) => h.OnDrag(ev));
                }
            }
            // World behaviours hear of movement below the threshold too, so they check IsDragging
            // themselves, as DragGesture does.
            if (_worldPressed is { IsDestroyed: false } w)
            {
                TellWorld(w, WorldCall.Drag);
            }
        }

        // PointerHeld is already false in the release frame, so the drag branch above is skipped
        // and IsDragging keeps its earlier value.
        if (input.PointerUp)
        {
            if (_uiPressed is { } pressed)
            {
                _uiPressed = null;
                var hitNow = _engine.UiRaycaster?.Raycast(pos);
                e.CurrentObject = hitNow;
                if (!pressed.IsDestroyed && Find<IPointerUpHandler>(pressed) is { } up)
                {
                    Safe(up, "OnPointerUp", static (h, ev) => h.OnPointerUp(ev));
                }
                if (_uiDragging && _uiDragTarget is { IsDestroyed: false } dragObj && dragObj.GetComponent<IEndDragHandler>() is { } end)
                {
                    Safe(end, "OnEndDrag", static (h, ev) => h.OnEndDrag(ev));
                }
                // A click needs the release to land within the object that handles clicks, so
                // pressing one child of a button and releasing on another still counts. Only a UI
                // drag that began cancels it; without a drag handler, moving past the threshold
                // does not.
                var clickObj = FindHandlerObject<IPointerClickHandler>(pressed);
                if (!_uiDragging && clickObj is { IsDestroyed: false } && hitNow is not null && hitNow.Transform.IsChildOf(clickObj.Transform)
                    && clickObj.GetComponent<IPointerClickHandler>() is { } click)
                {
                    Safe(click, "OnPointerClick", static (h, ev) => h.OnPointerClick(ev));
                }
                _uiDragTarget = null;
                _uiDragging = false;
            }
            if (_worldPressed is { } w)
            {
                _worldPressed = null;
                // Looked up before the release is told, because TapGesture compares CurrentObject
                // with its own object.
                e.CurrentObject = WorldRaycast(new Vector2(world.X, world.Y));
                if (!w.IsDestroyed)
                {
                    TellWorld(w, WorldCall.Release);
                }
            }
        }

        // The wheel goes to the UI under the pointer now, whatever was pressed. OnScroll takes a
        // second argument, so it has its own try block instead of going through Safe.
        if (input.WheelDelta != 0f && _engine.UiRaycaster?.Raycast(pos) is { } wheelHit
            && Find<IScrollHandler>(wheelHit) is { } scroll)
        {
            try
            {
                scroll.OnScroll(e, input.WheelDelta);
            }
            catch (Exception ex)
            {
                _engine.Log.Error($"{scroll}: OnScroll threw", ex);
            }
        }
    }

    /// <summary>
    /// Forgets the targets without sending a release or an end of drag; a later PointerUp then
    /// finds nothing to tell.
    /// </summary>
    public void Reset()
    {
        _uiPressed = null;
        _uiDragTarget = null;
        _worldPressed = null;
        _uiDragging = false;
    }

    /// <summary>The topmost running collider under a world point.</summary>
    public SceneObject? WorldRaycast(Vector2 worldPoint)
    {
        Collider? best = null;
        (int Layer, int Order, float Z, int Reg) bestKey = default;
        foreach (var c in _engine.Colliders)
        {
            if (!c.Running || !c.OverlapPoint(worldPoint))
            {
                continue;
            }
            var key = SortKey(c);
            if (best is null || Compare(key, bestKey) > 0)
            {
                best = c;
                bestKey = key;
            }
        }
        return best?.SceneObject;
    }

    public Vector3 ScreenToWorld(Vector2 screen) =>
        _engine.MainCamera is { } cam ? cam.ScreenToWorldPoint(new Vector3(screen, 0f)) : new Vector3(screen, 0f);

    /// <summary>
    /// An object without a sorted renderer ranks as layer 0, order 0.
    /// </summary>
    private static (int, int, float, int) SortKey(Collider c)
    {
        var r = c.SceneObject.GetComponent<ISortedRenderer>();
        return (r?.SortingLayerIndex ?? 0, r?.SortingOrder ?? 0, c.Transform.Position.Z, c.RegistrationOrder);
    }

    /// <summary>
    /// Positive means a lies above b. With equal layer and order, z 1 against z 3 gives
    /// 3.CompareTo(1), which is positive, so the nearer one wins.
    /// </summary>
    private static int Compare((int Layer, int Order, float Z, int Reg) a, (int Layer, int Order, float Z, int Reg) b)
    {
        if (a.Layer != b.Layer)
        {
            return a.Layer.CompareTo(b.Layer);
        }
        if (a.Order != b.Order)
        {
            return a.Order.CompareTo(b.Order);
        }
        if (a.Z != b.Z)
        {
            // Nearer the camera (smaller z) is on top.
            return b.Z.CompareTo(a.Z);
        }
        return a.Reg.CompareTo(b.Reg);
    }

    private enum WorldCall { Press, Drag, Release }

    private void TellWorld(SceneObject obj, WorldCall call)
    {
        var comps = obj.Components;
        // Indexing and rereading Count lets a handler add or remove components without breaking an
        // enumerator.
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour { Running: true } b)
            {
                continue;
            }
            try
            {
                switch (call)
                {
                    case WorldCall.Press: b.OnPointerPress(_event); break;
                    case WorldCall.Drag: b.OnPointerDragged(_event); break;
                    default: b.OnPointerRelease(_event); break;
                }
            }
            catch (Exception ex)
            {
                _engine.Log.Error($"{b}: pointer {call} threw", ex);
            }
        }
    }

    private static T? Find<T>(SceneObject obj) where T : class => FindHandlerObject<T>(obj)?.GetComponent<T>();

    /// <summary>
    /// Returns the nearest object, starting with obj itself, that has a T. Behaviours that are not
    /// running are passed over, and null means no ancestor qualifies.
    /// </summary>
    private static SceneObject? FindHandlerObject<T>(SceneObject obj) where T : class
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.SceneObject.Components)
            {
                if (c is T && c is not Behaviour { Running: false })
                {
                    return t.SceneObject;
                }
            }
        }
        return null;
    }

    /// <summary>
    /// The event is passed as an argument so that callers can use static lambdas, which capture
    /// nothing.
    /// </summary>
    private void Safe<T>(T handler, string what, Action<T, PointerEventData> call)
    {
        try
        {
            call(handler, _event);
        }
        catch (Exception ex)
        {
            _engine.Log.Error($"{handler}: {what} threw", ex);
        }
    }
}
