using System.Numerics;

namespace Plateful.Platform;

/// <summary>
/// Finds the topmost UI raycast target under a screen point: canvases from the highest sorting order down, and in
/// a canvas the last drawn active graphic whose rectangle holds the point, inside its masks, not under a canvas
/// group that lets rays through. Also makes the frame renderer draw the canvases after the world.
/// </summary>
public sealed class CanvasRaycaster : IUiRaycaster
{
    private readonly Engine _engine;
    private readonly UiSystem _ui;

    public CanvasRaycaster(Engine engine)
    {
        _engine = engine;
        _ui = UiSystem.Of(engine);
        _ui.HookDrawing();
    }

    internal Engine Engine => _engine;

    /// <summary>The window host's text measure, used to place the coloured runs of rich text side by side.</summary>
    public TextMeasure? MeasureText
    {
        get => _ui.MeasureText;
        set => _ui.MeasureText = value;
    }

    public SceneObject? Raycast(Vector2 screenPoint) => _ui.Raycast(screenPoint);

    public Vector2? ScreenCenterOf(SceneObject obj) => _ui.ScreenCenterOf(obj);
}
