using System.Numerics;

namespace Plateful.Platform;

/// <summary>Raised when the pointer goes down on the object's collider.</summary>
public sealed class PressGesture : Behaviour
{
    public event Action<PressGesture>? Pressed;

    protected internal override void OnPointerPress(PointerEventData e) => Pressed?.Invoke(this);
}

/// <summary>Raised when a pointer that went down on the object is released.</summary>
public sealed class ReleaseGesture : Behaviour
{
    public event Action<ReleaseGesture>? Released;

    protected internal override void OnPointerRelease(PointerEventData e) => Released?.Invoke(this);
}

/// <summary>Raised on a press and release on the object that moved less than the drag threshold.</summary>
public sealed class TapGesture : Behaviour
{
    /// <summary>Longest press, in real seconds, that still counts as a tap.</summary>
    public float MaxSeconds { get; set; } = 0.75f;

    public event Action<TapGesture>? Tapped;

    protected internal override void OnPointerRelease(PointerEventData e)
    {
        if (e.IsDragging || Time.UnscaledTimeSinceStart - e.PressTime > MaxSeconds)
        {
            return;
        }
        if (e.CurrentObject != SceneObject)
        {
            return;
        }
        Tapped?.Invoke(this);
    }
}

/// <summary>
/// Drags the object with the pointer once it moves past the drag threshold. <see cref="MovesObject"/> switches the
/// moving off while keeping the events.
/// </summary>
public sealed class DragGesture : Behaviour
{
    private bool _dragging;

    public bool MovesObject { get; set; } = true;
    public bool IsDragging => _dragging;

    public event Action<DragGesture>? DragStarted;
    public event Action<DragGesture, Vector3>? Dragged;
    public event Action<DragGesture>? DragEnded;

    protected internal override void OnPointerPress(PointerEventData e) => _dragging = false;

    protected internal override void OnPointerDragged(PointerEventData e)
    {
        if (!e.IsDragging)
        {
            return;
        }
        if (!_dragging)
        {
            _dragging = true;
            DragStarted?.Invoke(this);
        }
        if (MovesObject)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X + e.WorldDelta.X, p.Y + e.WorldDelta.Y, p.Z);
        }
        Dragged?.Invoke(this, e.WorldDelta);
    }

    protected internal override void OnPointerRelease(PointerEventData e)
    {
        if (_dragging)
        {
            _dragging = false;
            DragEnded?.Invoke(this);
        }
    }

    protected internal override void OnDisable() => _dragging = false;
}
