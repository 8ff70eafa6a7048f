using System.Numerics;

namespace Plateful.Platform;

/// <summary>A line of text placed in the world, centred on its object, sorted with the sprites.</summary>
public sealed class WorldText : WorldDrawable
{

    public string Text { get; set; } = string.Empty;

    /// <summary>Height of the text in world units.</summary>
    public float Size { get; set; } = 0.4f;

    /// <summary>Width of the text box in world units (wrapping and alignment).</summary>
    public float Width { get; set; } = 4f;

    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.MiddleCenter;
    public bool Bold { get; set; }
    public float Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    public override void AddDrawCommands(RenderList list, in CameraView view)
    {
        if (string.IsNullOrEmpty(Text) || Color.A <= 0f)
        {
            return;
        }
        var scale = Transform.LossyScale;
        var centre = view.WorldToDraw(Transform.Position);
        var h = Size * MathF.Abs(scale.Y) * view.PixelsPerUnit;
        var w = Width * MathF.Abs(scale.X) * view.PixelsPerUnit;
        ref var c = ref list.Add(DrawKind.Text);
        c.Text = Text;
        c.FontSize = h;
        c.Bounds = new Rect(centre.X - w / 2f, centre.Y - h, w, h * 2f);
        c.Position = centre;
        c.Align = Align;
        c.Color = Color;
        c.Bold = Bold;
        c.Outline = Outline;
        c.OutlineColor = OutlineColor;
    }
}
