/*
 * Replays a frame's draw commands in list order through raylib, so later commands cover earlier
 * ones. Paint picks a handler by command kind; a sprite's label joins the ordinary text path when
 * unturned and is drawn directly when turned. Clips form a stack whose top is the scissor in
 * force. Measured text, label sizes and outline offsets are kept between frames, and the first two
 * are found again by their position in the frame, so Paint restarts both counters before it draws.
 * Calls need raylib's window open, on the thread that owns it.
 */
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
    /// <summary>
    /// Each entry is already cut to the one beneath it, so the last one alone gives the scissor to
    /// apply.
    /// </summary>
    private readonly List<PRect> _clips = new();
    private readonly List<Vector2> _rim = new();
    /// <summary>
    /// The key leaves the font out; TextOf compares the entry's FontId and replaces an entry
    /// measured with another font.
    /// </summary>
    private readonly Dictionary<TextKey, TextEntry> _texts = new();
    /// <summary>
    /// These slots hold their own references, so an entry in use here survives when _texts is
    /// emptied.
    /// </summary>
    private readonly List<TextEntry?> _textSlots = new();
    private readonly List<LabelEntry?> _labelSlots = new();
    /// <summary>
    /// Counts the texts that reach TextOf, unturned sprite labels included. A text skipped before
    /// that point takes no slot.
    /// </summary>
    private int _textSlot;
    private int _labelSlot;
    /// <summary>
    /// Keyed by the width rounded to quarter pixels, which keeps the number of distinct arrays
    /// small.
    /// </summary>
    private readonly Dictionary<float, Vector2[]> _outlineOffsets = new();
    private readonly OutlineTextures? _outlines;

    /// <summary>
    /// The painter only borrows these objects and disposes none of them. Without outline textures,
    /// DrawOutline builds each outline from repeated text draws.
    /// </summary>
    public DrawListPainter(SpriteTextures textures, FontSet fonts, OutlineTextures? outlines = null)
    {
        _textures = textures;
        _fonts = fonts;
        _outlines = outlines;
    }

    public void Paint(RenderList list)
    {
        _clips.Clear();
        // Slots match by drawing order, so both counters must restart each frame; otherwise no
        // text or label would meet the entry it left last time.
        _textSlot = 0;
        _labelSlot = 0;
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
        // Clips still open at the end would crop whatever is drawn after this list. One call ends
        // them all, because raylib has a single scissor and no stack of its own.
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
        // Clearing the background would otherwise wipe the whole target; the graphics clear obeys
        // the scissor, so it is narrowed for this one call and then put back.
        Scissor(b);
        ClearBackground(ToRaylib(c.Color));
        RestoreClip();
    }

    /// <summary>
    /// Nested clips can only shrink: with 100 to 300 in force, pushing 250 to 500 leaves 250 to
    /// 300, and the matching pop brings back 100 to 300.
    /// </summary>
    private void PushClip(PRect bounds)
    {
        var b = _clips.Count > 0 ? Intersect(bounds, _clips[^1]) : Intersect(bounds, FullScreen);
        _clips.Add(b);
        Scissor(b);
    }

    private void PopClip()
    {
        // A pop without a matching push is ignored.
        if (_clips.Count == 0)
        {
            return;
        }
        _clips.RemoveAt(_clips.Count - 1);
        RestoreClip();
    }

    /// <summary>
    /// Beginning a scissor replaces the previous one, so going back to the enclosing clip means
    /// setting it again from the stack.
    /// </summary>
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

    /// <summary>
    /// Rounds the edges and not the width, so neighbouring clips meet on the same pixel. A span
    /// from 10.4 to 15.8 becomes 10 to 16, 6 wide, and a clip starting at 15.8 starts at 16;
    /// rounding the width of 5.4 would give 5 and leave a gap.
    /// </summary>
    private static void Scissor(PRect b)
    {
        var x0 = (int)MathF.Round(b.X);
        var y0 = (int)MathF.Round(b.Y);
        var x1 = (int)MathF.Round(b.XMax);
        var y1 = (int)MathF.Round(b.YMax);
        BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static PRect FullScreen => new(0, 0, Letterbox.LogicalWidth, Letterbox.LogicalHeight);

    /// <summary>
    /// Rectangles that do not overlap give a zero size, not a negative one: 0 to 10 with 20 to 30
    /// yields x 20 and width 0, which lets nothing through.
    /// </summary>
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
        // The sign of the size is dropped here and in the drawing below, so only the flip flags
        // mirror a sprite. A sprite without a texture also loses its label, and takes no label
        // slot.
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
                // Origin 1 fills from the right: an amount of 0.25 shows 0.75 to 1. Other origins
                // fill from the left and show 0 to 0.25.
                var (x0, x1) = c.FillOrigin == 1 ? (1f - f, 1f) : (0f, f);
                DrawPart(tex, c, x0, 0f, x1, 1f, tint);
                break;
            }
            case FillMethod.Vertical:
            {
                var f = Math.Clamp(c.FillAmount, 0f, 1f);
                // With y down, origin 1 fills from the top and shows 0 to 0.25 for an amount of
                // 0.25; other origins fill from the bottom and show 0.75 to 1.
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
        // The label is placed by the sprite's full size, so it stays whole and still while the
        // fill amount changes, even at zero.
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
        // A negative source size is how DrawTexturePro mirrors. With a texture 100 wide, flipped,
        // the part 0 to 0.25 reads from x 75 with width -25: the left quarter on screen shows the
        // texture's right quarter, mirrored.
        var source = new Rectangle(sx, sy, c.FlipX ? -sw : sw, c.FlipY ? -sh : sh);
        var w = MathF.Abs(c.Size.X);
        var h = MathF.Abs(c.Size.Y);
        var dest = new Rectangle(c.Position.X, c.Position.Y, (x1 - x0) * w, (y1 - y0) * h);
        // The origin is measured from the part's own corner, so a part turns about the whole
        // sprite's pivot. At width 200, pivot 0.5 and x0 0.75 it is 100 - 150 = -50, putting the
        // part's left edge 50 right of the position.
        var origin = new Vector2(c.Pivot.X * w - x0 * w, c.Pivot.Y * h - y0 * h);
        DrawTexturePro(tex, source, dest, origin, c.Rotation, tint);
    }

    private void DrawRadial(Texture2D tex, in DrawCommand c, RColor tint)
    {
        RadialFill.Rim(c.FillAmount, c.FillOrigin, c.FillClockwise, _rim);
        // Each slice needs two neighbouring rim points, so fewer than two leave nothing to draw.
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
            // With y down, a positive cross product means clockwise: from a centre at (0, 0), a
            // point above at (0, -1) and one to the right at (1, 0) give 1. The fractions swap
            // along with the screen points, so each corner keeps its own texture coordinates.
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
        // Deselects the sprite's texture so that later batched drawing does not inherit it.
        RlSetTexture(0);
    }

    /// <summary>
    /// Flips change only the texture coordinate, as in DrawPart: a corner at 0.25 reads from 0.75
    /// but stays where it is on screen.
    /// </summary>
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
        // Scaled to pixels before turning; turning the fractions themselves would skew a sprite
        // that is not square.
        var p = new Vector2((local.X - c.Pivot.X) * w, (local.Y - c.Pivot.Y) * h);
        if (c.Rotation != 0f)
        {
            var r = c.Rotation * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(r);
            // Positive angles turn clockwise on screen, as DrawTexturePro does: at 90 degrees the
            // offset (10, 0) becomes (0, 10), which is below the pivot.
            p = new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
        }
        return c.Position + p;
    }

    private void DrawLabel(in DrawCommand c)
    {
        var label = c.Sprite!.Label!;
        var w = MathF.Abs(c.Size.X);
        var h = MathF.Abs(c.Size.Y);
        var fit = LabelFit(label, w, h);
        var size = fit.Size;
        // Labels under 4 pixels are dropped, for instance on sprites less than 12.5 high. LabelFit
        // has already used their slot, so later labels keep theirs.
        if (size < 4f)
        {
            return;
        }
        var centre = ToScreen(c, new Vector2(0.5f, 0.5f));
        // Only the sprite's alpha reaches the label, so it fades with the sprite but does not take
        // its tint.
        var alpha = c.Color.A;
        var outline = MathF.Max(1f, size / 10f);
        if (c.Rotation == 0f)
        {
            // The box is centred on the sprite and wrapping is off, so its height of two font
            // sizes does not limit the text; it only gives DrawText a middle to align to.
            var bounds = PRect.FromCenter(centre, new Vector2(w, size * 2f));
            DrawText(label, bounds, size, TextAlign.MiddleCenter, false, true, LabelColor.WithAlpha(alpha), outline, LabelOutline.WithAlpha(alpha));
            return;
        }
        // A turned sprite turns its label with it.
        var (font, trueBold) = _fonts.Pick(size, true);
        // The measured size holds for one font texture only, and is taken again when Pick returns
        // another.
        if (fit.TurnedFont != font.Texture.Id)
        {
            fit.TurnedSize = Raylib_cs.Raylib.MeasureTextEx(font, label, size, FontSet.Spacing(size));
            fit.TurnedFont = font.Texture.Id;
        }
        // Half the measured size as origin makes the text turn about its own middle, which lands
        // on the sprite's centre.
        var origin = fit.TurnedSize / 2f;
        var outlineColor = ToRaylib(LabelOutline.WithAlpha(alpha));
        foreach (var o in OutlineOffsets(outline))
        {
            DrawTextPro(font, fit.Utf8, label, centre + o, origin, c.Rotation, size, FontSet.Spacing(size), outlineColor);
        }
        var main = ToRaylib(LabelColor.WithAlpha(alpha));
        DrawTextPro(font, fit.Utf8, label, centre, origin, c.Rotation, size, FontSet.Spacing(size), main);
        if (!trueBold)
        {
            DrawTextPro(font, fit.Utf8, label, centre + new Vector2(1f, 0f), origin, c.Rotation, size, FontSet.Spacing(size), main);
        }
    }

    /// <summary>
    /// The size a label is drawn at on a sprite shown this big: a third of its height, at most 48, smaller where it
    /// would not fit nine tenths of the width. Kept per label slot of the frame (labels rarely change size).
    /// </summary>
    private LabelEntry LabelFit(string label, float w, float h)
    {
        // The slot is taken before the cache is tried, so hits and misses alike advance the count.
        // A label added mid-frame shifts the later ones, which then miss once and refill their
        // slots.
        var slot = _labelSlot++;
        if (slot < _labelSlots.Count && _labelSlots[slot] is { } kept && kept.Width == w && kept.Height == h && string.Equals(kept.Label, label, StringComparison.Ordinal))
        {
            return kept;
        }
        // On a sprite 80 wide and 100 high the size starts at 32. If the label measures 90 there,
        // more than the 72 allowed, it becomes 32 * 72 / 90 = 25.6. The cap of 48 takes over from
        // a height of 150.
        var size = MathF.Min(h * 0.32f, 48f);
        var measured = _fonts.Measure(label, size, true);
        if (measured > w * 0.9f && measured > 0f)
        {
            size *= w * 0.9f / measured;
        }
        var entry = new LabelEntry(label, w, h, size, Utf8(label));
        if (slot < _labelSlots.Count)
        {
            _labelSlots[slot] = entry;
        }
        else
        {
            _labelSlots.Add(entry);
        }
        return entry;
    }

    /// <summary>
    /// Must stay a reference type: DrawLabel writes the turned size back into the entry held in the
    /// slot, and a copy would lose it.
    /// </summary>
    private sealed class LabelEntry(string label, float width, float height, float size, byte[] utf8)
    {
        public readonly string Label = label;
        public readonly float Width = width;
        public readonly float Height = height;
        public readonly float Size = size;
        public readonly byte[] Utf8 = utf8;
        /// <summary>
        /// Starts at a value that stands for no font measured yet, so the first turned draw
        /// measures.
        /// </summary>
        public uint TurnedFont = uint.MaxValue;
        public Vector2 TurnedSize;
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
        // Drawn after the fill, so the border stays visible. DrawRectangleLinesEx keeps it inside
        // the rectangle, whose outer size does not grow.
        if (c.Outline > 0f)
        {
            DrawRectangleLinesEx(r, c.Outline, ToRaylib(c.OutlineColor));
        }
    }

    private static void DrawCircle(in DrawCommand c)
    {
        // The radius comes from the width alone; the command's position is the centre.
        var radius = c.Size.X;
        if (radius <= 0f)
        {
            return;
        }
        // More segments for larger circles, within limits: radius 4 gives 6, raised to 12; radius
        // 20 gives 30; from radius 64 on it stays at 96.
        var segments = Math.Clamp((int)(radius * 1.5f), 12, 96);
        if (c.Outline > 0f && c.OutlineColor.A <= 0f)
        {
            // The ring grows inwards from the radius. An outline wider than the radius stops at an
            // inner radius of 0 and fills the disc.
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
        // Returns before TextOf, so invisible text takes no slot, and its outline is not drawn
        // either.
        if (fontSize <= 0f || color.A <= 0f)
        {
            return;
        }
        var (font, trueBold) = _fonts.Pick(fontSize, bold);
        var entry = TextOf(text, bounds.Width, fontSize, wrap, bold, font);
        var fakeBold = bold && !trueBold;
        var spacing = entry.Spacing;
        var main = ToRaylib(color);
        var outlined = outline > 0f && outlineColor.A > 0f;
        var edge = outlined ? ToRaylib(outlineColor) : default;
        var outlineKey = OutlineKey(outline);
        var lines = entry.Lines;
        var y = TextLayout.FirstLineY(bounds, align, lines.Length, fontSize);
        var lineHeight = fontSize * TextLayout.LineSpacing;
        foreach (var line in lines)
        {
            // The step to the next line comes before the empty-line check, so blank lines still
            // take up their height.
            var lineY = y;
            y += lineHeight;
            if (line.Text.Length == 0)
            {
                continue;
            }
            // Only the drawn position is rounded to whole pixels, while y keeps its fraction, so
            // errors do not add up: a line height of 18.4 from 0 gives 0, 18, 37, 55.
            var at = new Vector2(MathF.Round(TextLayout.LineX(bounds, align, line.Width)), MathF.Round(lineY));
            if (outlined)
            {
                DrawOutline(line, font, fontSize, spacing, fakeBold, outline, outlineKey, at, edge);
            }
            DrawTextEx(font, line.Utf8, line.Text, at, fontSize, spacing, main);
            if (fakeBold)
            {
                DrawTextEx(font, line.Utf8, line.Text, at + new Vector2(1f, 0f), fontSize, spacing, main);
            }
        }
    }

    private void DrawOutline(TextLineEntry line, Font font, float fontSize, float spacing, bool fakeBold, float outline, float outlineKey, Vector2 at, RColor edge)
    {
        // Only width and alpha need checking: the line belongs to one TextEntry, which fixes text,
        // font, size and boldness. The outline's red, green and blue may change freely, since they
        // are passed on each draw.
        if (line.Outline is { Live: true } kept && line.OutlineKey == outlineKey && line.OutlineAlpha == edge.A)
        {
            _outlines!.Draw(kept, at, edge);
            return;
        }
        var offsets = OutlineOffsets(outline);
        if (_outlines is not null)
        {
            var key = new OutlineTextures.Key(line.Text, font.Texture.Id, fontSize, spacing, outlineKey, fakeBold, edge.A);
            if (_outlines.Find(key, font, offsets) is { } found)
            {
                line.Outline = found;
                line.OutlineKey = outlineKey;
                line.OutlineAlpha = edge.A;
                _outlines.Draw(found, at, edge);
                return;
            }
        }
        // Reached when there are no outline textures or Find gave none. An outline of 2.5 costs 32
        // text draws per line here, and 64 with the doubled bold.
        foreach (var o in offsets)
        {
            DrawTextEx(font, line.Utf8, line.Text, at + o, fontSize, spacing, edge);
            if (fakeBold)
            {
                DrawTextEx(font, line.Utf8, line.Text, at + o + new Vector2(1f, 0f), fontSize, spacing, edge);
            }
        }
    }

    /// <summary>
    /// The text broken into lines and measured with this font, kept per text slot of the frame (the n-th text drawn)
    /// and, behind that, by what decides the breaks; where the lines go is worked out each frame from the bounds.
    /// </summary>
    private TextEntry TextOf(string text, float width, float fontSize, bool wrap, bool bold, Font font)
    {
        // Unwrapped text gets a break width of 0, so the same words in boxes 100 and 200 wide
        // share one entry, and resizing the box measures nothing again.
        var breakWidth = wrap && width > 0f ? width : 0f;
        var fontId = font.Texture.Id;
        var slot = _textSlot++;
        if (slot < _textSlots.Count && _textSlots[slot] is { } kept && kept.Matches(text, breakWidth, fontSize, bold, fontId))
        {
            return kept;
        }
        var key = new TextKey(text, breakWidth, fontSize, bold);
        if (!_texts.TryGetValue(key, out var entry) || entry.FontId != fontId)
        {
            // Checked only before an insert, so the dictionary never holds more than 2049 entries.
            if (_texts.Count > 2048)
            {
                _texts.Clear(); // texts that changed; start over rather than grow without end
            }
            entry = MakeText(text, breakWidth, fontSize, bold, fontId);
            _texts[key] = entry;
        }
        if (slot < _textSlots.Count)
        {
            _textSlots[slot] = entry;
        }
        else
        {
            _textSlots.Add(entry);
        }
        return entry;
    }

    private TextEntry MakeText(string text, float breakWidth, float fontSize, bool bold, uint fontId)
    {
        // Measures with the same size and boldness the text is drawn with, so the breaks and the
        // alignment widths agree with the glyphs shown.
        var measure = (string s) => _fonts.Measure(s, fontSize, bold);
        var broken = TextLayout.Lines(text, breakWidth, breakWidth > 0f, measure);
        var lines = new TextLineEntry[broken.Count];
        for (var i = 0; i < lines.Length; i++)
        {
            var line = broken[i];
            // An empty line is not measured, because Measure adds a pixel for doubled bold even
            // when there are no glyphs.
            lines[i] = new TextLineEntry(line, Utf8(line), line.Length == 0 ? 0f : measure(line));
        }
        return new TextEntry(text, breakWidth, fontSize, bold, fontId, FontSet.Spacing(fontSize), lines);
    }

    private readonly record struct TextKey(string Text, float BreakWidth, float FontSize, bool Bold);

    private sealed class TextEntry(string text, float breakWidth, float fontSize, bool bold, uint fontId, float spacing, TextLineEntry[] lines)
    {
        public readonly string Text = text;
        public readonly float BreakWidth = breakWidth;
        public readonly float FontSize = fontSize;
        public readonly bool Bold = bold;
        public readonly uint FontId = fontId;
        public readonly float Spacing = spacing;
        public readonly TextLineEntry[] Lines = lines;

        /// <summary>
        /// Compares the cheap fields first and the characters last. The floats must be exactly
        /// equal, so the slightest size change makes a new layout.
        /// </summary>
        public bool Matches(string text, float breakWidth, float fontSize, bool bold, uint fontId) =>
            FontSize == fontSize && BreakWidth == breakWidth && Bold == bold && FontId == fontId
            && string.Equals(Text, text, StringComparison.Ordinal);
    }

    /// <summary>One laid-out line: its text, its UTF-8 bytes for Raylib, its width, and its outline's texture once it has one.</summary>
    private sealed class TextLineEntry(string text, byte[] utf8, float width)
    {
        public readonly string Text = text;
        public readonly byte[] Utf8 = utf8;
        public readonly float Width = width;
        public OutlineTextures.Entry? Outline;
        /// <summary>
        /// Set together with Outline and OutlineAlpha, and meaningful only while Outline is not
        /// null.
        /// </summary>
        public float OutlineKey;
        public byte OutlineAlpha;
    }

    /// <summary>Offsets around a point that, drawn under the text, make an outline of about this width.</summary>
    private static float OutlineKey(float width) => MathF.Round(width * 4f) / 4f;

    /// <summary>
    /// Returns the cached array itself, so callers must only read it. Widths 2.4 and 2.6 both round
    /// to 2.5 and share one.
    /// </summary>
    private Vector2[] OutlineOffsets(float width)
    {
        var key = OutlineKey(width);
        if (_outlineOffsets.TryGetValue(key, out var offsets))
        {
            return offsets;
        }
        var list = new List<Vector2>();
        // Rings lie at most a pixel apart, so a thick outline has no gaps: a key of 2.5 gives
        // three, at about 0.83, 1.67 and 2.5. At least one ring is made, even when a tiny width
        // rounds to 0.
        var rings = Math.Max(1, (int)MathF.Ceiling(key));
        for (var ring = 1; ring <= rings; ring++)
        {
            var r = key * ring / rings;
            // The outer ring shapes the visible edge and gets 16 points; the inner ones only fill
            // in and get 8.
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

    /// <summary>
    /// NaN passes through Math.Clamp unchanged and has no defined byte value, so it becomes 0
    /// first. Values outside 0 to 1 are held to 0 and 255, and 0.5 gives 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f);

}
