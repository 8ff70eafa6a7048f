using System.Numerics;
using Plateful.Platform;
using Raylib_cs;
using static Plateful.Raylib.PaintCalls;
using PColor = Plateful.Platform.Color;
using RColor = Raylib_cs.Color;
using PRect = Plateful.Platform.Rect;

namespace Plateful.Raylib;

/// <summary>Draws a frame's draw list onto the current render target (the logical 1280x720 screen, y down).</summary>
internal sealed class DrawListPainter
{
    private const int GlQuads = 0x0007;
    private static readonly PColor LabelColor = PColor.FromHex("#FFF8EC");
    private static readonly PColor LabelOutline = PColor.FromHex("#3A2414");

    private readonly SpriteTextures _textures;
    private readonly FontSet _fonts;
    private readonly List<PRect> _clips = new();
    private readonly List<Vector2> _rim = new();
    private readonly Dictionary<LayoutKey, List<TextLine>> _layouts = new();
    private readonly Dictionary<float, Vector2[]> _outlineOffsets = new();
    private readonly OutlineTextures? _outlines;

    public DrawListPainter(SpriteTextures textures, FontSet fonts, OutlineTextures? outlines = null)
    {
        _textures = textures;
        _fonts = fonts;
        _outlines = outlines;
    }

    public void Paint(RenderList list)
    {
        _clips.Clear();
        foreach (ref readonly var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Clear:
                    Clear(c);
                    break;
                case DrawKind.PushClip:
                    PushClip(c.Bounds);
                    break;
                case DrawKind.PopClip:
                    PopClip();
                    break;
                case DrawKind.Sprite:
                    DrawSprite(c);
                    break;
                case DrawKind.Rect:
                    DrawRect(c);
                    break;
                case DrawKind.Circle:
                    DrawCircle(c);
                    break;
                case DrawKind.Text:
                    if (!string.IsNullOrEmpty(c.Text))
                    {
                        DrawText(c.Text, c.Bounds, c.FontSize, c.Align, c.Wrap, c.Bold, c.Color, c.Outline, c.OutlineColor);
                    }
                    break;
            }
        }
        if (_clips.Count > 0)
        {
            _clips.Clear();
            EndScissorMode();
        }
    }

    // ---- clipping ----

    private void Clear(in DrawCommand c)
    {
        // A clear replaces what is there (alpha too) inside its bounds, and only there.
        var b = Intersect(c.Bounds, _clips.Count > 0 ? _clips[^1] : FullScreen);
        Scissor(b);
        ClearBackground(ToRaylib(c.Color));
        RestoreClip();
    }

    private void PushClip(PRect bounds)
    {
        var b = _clips.Count > 0 ? Intersect(bounds, _clips[^1]) : Intersect(bounds, FullScreen);
        _clips.Add(b);
        Scissor(b);
    }

    private void PopClip()
    {
        if (_clips.Count == 0)
        {
            return;
        }
        _clips.RemoveAt(_clips.Count - 1);
        RestoreClip();
    }

    private void RestoreClip()
    {
        if (_clips.Count > 0)
        {
            Scissor(_clips[^1]);
        }
        else
        {
            EndScissorMode();
        }
    }

    private static void Scissor(PRect b)
    {
        var x0 = (int)MathF.Round(b.X);
        var y0 = (int)MathF.Round(b.Y);
        var x1 = (int)MathF.Round(b.XMax);
        var y1 = (int)MathF.Round(b.YMax);
        BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static PRect FullScreen => new(0, 0, Letterbox.LogicalWidth, Letterbox.LogicalHeight);

    private static PRect Intersect(PRect a, PRect b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.XMax, b.XMax);
        var y1 = MathF.Min(a.YMax, b.YMax);
        return new PRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    // ---- sprites ----

    private void DrawSprite(in DrawCommand c)
    {
        if (c.Sprite is null || c.Color.A <= 0f || c.Size.X == 0f || c.Size.Y == 0f
            || !_textures.TryGet(c.Sprite, MathF.Abs(c.Size.X), MathF.Abs(c.Size.Y), out var tex))
        {
            return;
        }
        var tint = ToRaylib(c.Color);
        switch (c.Fill)
        {
            case FillMethod.Horizontal:
            {
                var f = Math.Clamp(c.FillAmount, 0f, 1f);
                var (x0, x1) = c.FillOrigin == 1 ? (1f - f, 1f) : (0f, f);
                DrawPart(tex, c, x0, 0f, x1, 1f, tint);
                break;
            }
            case FillMethod.Vertical:
            {
                var f = Math.Clamp(c.FillAmount, 0f, 1f);
                var (y0, y1) = c.FillOrigin == 1 ? (0f, f) : (1f - f, 1f);
                DrawPart(tex, c, 0f, y0, 1f, y1, tint);
                break;
            }
            case FillMethod.Radial360:
                DrawRadial(tex, c, tint);
                break;
            default:
                DrawPart(tex, c, 0f, 0f, 1f, 1f, tint);
                break;
        }
        if (!string.IsNullOrEmpty(c.Sprite.Label))
        {
            DrawLabel(c);
        }
    }

    /// <summary>Draws the part of the sprite between fractions (x0, y0) and (x1, y1) of its shown size (top-left origin).</summary>
    private static void DrawPart(Texture2D tex, in DrawCommand c, float x0, float y0, float x1, float y1, RColor tint)
    {
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }
        var tw = tex.Width;
        var th = tex.Height;
        // Flips mirror the texture; the shown part stays where it is on screen.
        var sx = c.FlipX ? (1f - x1) * tw : x0 * tw;
        var sy = c.FlipY ? (1f - y1) * th : y0 * th;
        var sw = (x1 - x0) * tw;
        var sh = (y1 - y0) * th;
        var source = new Rectangle(sx, sy, c.FlipX ? -sw : sw, c.FlipY ? -sh : sh);
        var w = MathF.Abs(c.Size.X);
        var h = MathF.Abs(c.Size.Y);
        var dest = new Rectangle(c.Position.X, c.Position.Y, (x1 - x0) * w, (y1 - y0) * h);
        var origin = new Vector2(c.Pivot.X * w - x0 * w, c.Pivot.Y * h - y0 * h);
        DrawTexturePro(tex, source, dest, origin, c.Rotation, tint);
    }

    private void DrawRadial(Texture2D tex, in DrawCommand c, RColor tint)
    {
        RadialFill.Rim(c.FillAmount, c.FillOrigin, c.FillClockwise, _rim);
        if (_rim.Count < 2)
        {
            return;
        }
        var centre = ToScreen(c, new Vector2(0.5f, 0.5f));
        // Raylib's batch textures quads only: each slice of the fan is a quad with its last corner doubled.
        RlSetTexture(tex.Id);
        RlBegin(GlQuads);
        RlColor4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i + 1 < _rim.Count; i++)
        {
            var a = _rim[i];
            var b = _rim[i + 1];
            var pa = ToScreen(c, a);
            var pb = ToScreen(c, b);
            // Raylib culls triangles that are clockwise on screen; send each one counter-clockwise.
            var cross = (pa.X - centre.X) * (pb.Y - centre.Y) - (pa.Y - centre.Y) * (pb.X - centre.X);
            if (cross > 0f)
            {
                (a, b) = (b, a);
                (pa, pb) = (pb, pa);
            }
            Vertex(c, new Vector2(0.5f, 0.5f), centre);
            Vertex(c, a, pa);
            Vertex(c, b, pb);
            Vertex(c, b, pb);
        }
        RlEnd();
        RlSetTexture(0);
    }

    private static void Vertex(in DrawCommand c, Vector2 local, Vector2 screen)
    {
        var u = c.FlipX ? 1f - local.X : local.X;
        var v = c.FlipY ? 1f - local.Y : local.Y;
        RlTexCoord2f(u, v);
        RlVertex2f(screen.X, screen.Y);
    }

    /// <summary>A point given as a fraction of the sprite's shown rectangle (top-left origin), on the screen.</summary>
    private static Vector2 ToScreen(in DrawCommand c, Vector2 local)
    {
        var w = MathF.Abs(c.Size.X);
        var h = MathF.Abs(c.Size.Y);
        var p = new Vector2((local.X - c.Pivot.X) * w, (local.Y - c.Pivot.Y) * h);
        if (c.Rotation != 0f)
        {
            var r = c.Rotation * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(r);
            p = new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
        }
        return c.Position + p;
    }

    private void DrawLabel(in DrawCommand c)
    {
        var label = c.Sprite!.Label!;
        var w = MathF.Abs(c.Size.X);
        var h = MathF.Abs(c.Size.Y);
        var size = MathF.Min(h * 0.32f, 48f);
        var measured = _fonts.Measure(label, size, true);
        if (measured > w * 0.9f && measured > 0f)
        {
            size *= w * 0.9f / measured;
        }
        if (size < 4f)
        {
            return;
        }
        var centre = ToScreen(c, new Vector2(0.5f, 0.5f));
        var alpha = c.Color.A;
        var outline = MathF.Max(1f, size / 10f);
        if (c.Rotation == 0f)
        {
            var bounds = PRect.FromCenter(centre, new Vector2(w, size * 2f));
            DrawText(label, bounds, size, TextAlign.MiddleCenter, false, true, LabelColor.WithAlpha(alpha), outline, LabelOutline.WithAlpha(alpha));
            return;
        }
        // A turned sprite turns its label with it.
        var (font, trueBold) = _fonts.Pick(size, true);
        var textSize = Raylib_cs.Raylib.MeasureTextEx(font, label, size, FontSet.Spacing(size));
        var origin = textSize / 2f;
        var outlineColor = ToRaylib(LabelOutline.WithAlpha(alpha));
        foreach (var o in OutlineOffsets(outline))
        {
            DrawTextPro(font, label, centre + o, origin, c.Rotation, size, FontSet.Spacing(size), outlineColor);
        }
        var main = ToRaylib(LabelColor.WithAlpha(alpha));
        DrawTextPro(font, label, centre, origin, c.Rotation, size, FontSet.Spacing(size), main);
        if (!trueBold)
        {
            DrawTextPro(font, label, centre + new Vector2(1f, 0f), origin, c.Rotation, size, FontSet.Spacing(size), main);
        }
    }

    // ---- shapes ----

    /// <summary>
    /// A rectangle filled with its colour; with an outline width it gets a border in the outline colour, or, when
    /// no outline colour is given, only a border in its own colour.
    /// </summary>
    private static void DrawRect(in DrawCommand c)
    {
        var r = new Rectangle(c.Bounds.X, c.Bounds.Y, c.Bounds.Width, c.Bounds.Height);
        if (c.Outline > 0f && c.OutlineColor.A <= 0f)
        {
            DrawRectangleLinesEx(r, c.Outline, ToRaylib(c.Color));
            return;
        }
        if (c.Color.A > 0f)
        {
            DrawRectangleRec(r, ToRaylib(c.Color));
        }
        if (c.Outline > 0f)
        {
            DrawRectangleLinesEx(r, c.Outline, ToRaylib(c.OutlineColor));
        }
    }

    private static void DrawCircle(in DrawCommand c)
    {
        var radius = c.Size.X;
        if (radius <= 0f)
        {
            return;
        }
        var segments = Math.Clamp((int)(radius * 1.5f), 12, 96);
        if (c.Outline > 0f && c.OutlineColor.A <= 0f)
        {
            DrawRing(c.Position, MathF.Max(0f, radius - c.Outline), radius, 0f, 360f, segments, ToRaylib(c.Color));
            return;
        }
        if (c.Color.A > 0f)
        {
            DrawCircleSector(c.Position, radius, 0f, 360f, segments, ToRaylib(c.Color));
        }
        if (c.Outline > 0f)
        {
            DrawRing(c.Position, MathF.Max(0f, radius - c.Outline), radius, 0f, 360f, segments, ToRaylib(c.OutlineColor));
        }
    }

    // ---- text ----

    private void DrawText(string text, PRect bounds, float fontSize, TextAlign align, bool wrap, bool bold, PColor color, float outline, PColor outlineColor)
    {
        if (fontSize <= 0f || color.A <= 0f)
        {
            return;
        }
        var (font, trueBold) = _fonts.Pick(fontSize, bold);
        var spacing = FontSet.Spacing(fontSize);
        var lines = LayoutOf(text, bounds, fontSize, align, wrap, bold);
        var main = ToRaylib(color);
        var edge = ToRaylib(outlineColor);
        foreach (var line in lines)
        {
            if (line.Text.Length == 0)
            {
                continue;
            }
            var at = new Vector2(MathF.Round(line.Position.X), MathF.Round(line.Position.Y));
            if (outline > 0f && outlineColor.A > 0f)
            {
                var offsets = OutlineOffsets(outline);
                var key = new OutlineTextures.Key(line.Text, font.Texture.Id, fontSize, spacing, OutlineKey(outline), bold && !trueBold, edge.A);
                if (_outlines is null || !_outlines.TryDraw(key, font, at, edge, offsets))
                {
                    foreach (var o in offsets)
                    {
                        DrawTextEx(font, line.Text, at + o, fontSize, spacing, edge);
                        if (bold && !trueBold)
                        {
                            DrawTextEx(font, line.Text, at + o + new Vector2(1f, 0f), fontSize, spacing, edge);
                        }
                    }
                }
            }
            DrawTextEx(font, line.Text, at, fontSize, spacing, main);
            if (bold && !trueBold)
            {
                DrawTextEx(font, line.Text, at + new Vector2(1f, 0f), fontSize, spacing, main);
            }
        }
    }

    private List<TextLine> LayoutOf(string text, PRect bounds, float fontSize, TextAlign align, bool wrap, bool bold)
    {
        var key = new LayoutKey(text, bounds, fontSize, align, wrap, bold);
        if (_layouts.TryGetValue(key, out var lines))
        {
            return lines;
        }
        if (_layouts.Count > 2048)
        {
            _layouts.Clear(); // texts that moved or changed; start over rather than grow without end
        }
        lines = TextLayout.Layout(text, bounds, fontSize, align, wrap, s => _fonts.Measure(s, fontSize, bold));
        _layouts[key] = lines;
        return lines;
    }

    /// <summary>Offsets around a point that, drawn under the text, make an outline of about this width.</summary>
    private static float OutlineKey(float width) => MathF.Round(width * 4f) / 4f;

    private Vector2[] OutlineOffsets(float width)
    {
        var key = OutlineKey(width);
        if (_outlineOffsets.TryGetValue(key, out var offsets))
        {
            return offsets;
        }
        var list = new List<Vector2>();
        var rings = Math.Max(1, (int)MathF.Ceiling(key));
        for (var ring = 1; ring <= rings; ring++)
        {
            var r = key * ring / rings;
            var steps = ring == rings ? 16 : 8;
            for (var i = 0; i < steps; i++)
            {
                var a = i * MathF.Tau / steps;
                list.Add(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r));
            }
        }
        offsets = list.ToArray();
        _outlineOffsets[key] = offsets;
        return offsets;
    }

    public static RColor ToRaylib(PColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f);

    private readonly record struct LayoutKey(string Text, PRect Bounds, float FontSize, TextAlign Align, bool Wrap, bool Bold);
}
