using System.Numerics;

namespace Plateful.Platform;

/// <summary>One pointer event: where it is on the screen and in the world, and where it went down.</summary>
public sealed class PointerEventData
{
    public Vector2 ScreenPosition { get; internal set; }
    public Vector2 ScreenDelta { get; internal set; }
    public Vector2 PressScreenPosition { get; internal set; }
    public Vector3 WorldPosition { get; internal set; }
    public Vector3 WorldDelta { get; internal set; }
    public float PressTime { get; internal set; }

    /// <summary>The object the pointer went down on.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The object under the pointer now (for a release: where it was released).</summary>
    public SceneObject? CurrentObject { get; internal set; }

    /// <summary>True once the pointer moved further than a tap allows.</summary>
    public bool IsDragging { get; internal set; }
}

// UI widgets implement these; the dispatcher finds the nearest handler from the hit object up its parents.
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e, float delta); }

/// <summary>Finds the topmost UI element under a screen point (the UI module provides it).</summary>
public interface IUiRaycaster
{
    /// <summary>The topmost raycast target under the point, honouring canvas groups that block raycasts.</summary>
    SceneObject? Raycast(Vector2 screenPoint);

    /// <summary>The screen point at the centre of a UI object, or null when the object is not UI.</summary>
    Vector2? ScreenCenterOf(SceneObject obj);
}
