using System.Numerics;

namespace Plateful.Platform;

/// <summary>
/// An immediate-mode overlay for developer tools: labels and horizontal sliders asked for during the frame
/// (in Update or LateUpdate), drawn above everything, forgotten after the frame. Rectangles are in screen pixels
/// from the top-left corner.
/// </summary>
public sealed class DebugGui
{
    private readonly Engine _engine;
    private readonly List<DrawCommand> _commands = new();
    private int _activeSlider = -1;
    private int _sliderIndex;

    internal DebugGui(Engine engine) => _engine = engine;

    public int CommandCount => _commands.Count;

    public void Label(Rect rect, string text, TextAlign align = TextAlign.UpperLeft, float fontSize = 16f, Color? color = null)
    {
        _commands.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Bounds = rect,
            Text = text,
            Align = align,
            FontSize = fontSize,
            Color = color ?? Color.White,
            Outline = 1f,
            OutlineColor = Color.Black,
        });
    }

    /// <summary>A slider the pointer drags; returns the value after this frame's input.</summary>
    public float HorizontalSlider(Rect rect, float value, float min, float max)
    {
        var index = _sliderIndex++;
        var input = _engine.Input;
        var p = RenderList.ToDrawSpace(input.PointerPosition, _engine.Screen.Height);
        if (input.PointerDown && rect.Contains(p))
        {
            _activeSlider = index;
        }
        if (!input.PointerHeld && !input.PointerUp)
        {
            _activeSlider = _activeSlider == index ? -1 : _activeSlider;
        }
        if (_activeSlider == index && rect.Width > 0)
        {
            var t = Math.Clamp((p.X - rect.X) / rect.Width, 0f, 1f);
            value = min + (max - min) * t;
        }
        var frac = max == min ? 0f : Math.Clamp((value - min) / (max - min), 0f, 1f);
        _commands.Add(new DrawCommand { Kind = DrawKind.Rect, Bounds = new Rect(rect.X, rect.Y + rect.Height / 2f - 2f, rect.Width, 4f), Color = new Color(0.8f, 0.8f, 0.8f, 0.9f) });
        _commands.Add(new DrawCommand
        {
            Kind = DrawKind.Circle,
            Position = new Vector2(rect.X + frac * rect.Width, rect.Y + rect.Height / 2f),
            Size = new Vector2(rect.Height / 2f, 0),
            Color = Color.White,
        });
        return value;
    }

    internal void AppendTo(RenderList list)
    {
        foreach (var c in _commands)
        {
            list.Add(c.Kind) = c;
        }
    }

    internal void EndFrame()
    {
        _commands.Clear();
        _sliderIndex = 0;
    }
}
