using System.Numerics;

namespace Plateful.Platform;

/// <summary>Finds the topmost UI raycast target under a screen point. (Filled in by the UI module.)</summary>
public sealed class CanvasRaycaster : IUiRaycaster
{
    private readonly Engine _engine;

    public CanvasRaycaster(Engine engine) => _engine = engine;

    internal Engine Engine => _engine;

    public SceneObject? Raycast(Vector2 screenPoint) => null;

    public Vector2? ScreenCenterOf(SceneObject obj) => null;
}
