/*
 * Wraps the Raylib and Rlgl drawing calls, so that a frame's calls can be captured in order. Each
 * wrapper first appends a PaintCall to the Recording list, if one is set, and then makes the real
 * call with the same arguments. PaintCall is one flat struct shared by all operations, and its Op
 * tells which fields count and what they mean. Code that replays a list must therefore read the
 * fields exactly as the wrapper for that Op filled them.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Plateful.Raylib;

/// <summary>What one Raylib call of the painter was, for <see cref="PaintCall"/>.</summary>
internal enum PaintOp : byte
{
    /// <summary>
    /// This is value 0, so a PaintCall whose Op was left unset reads as a scissor start.
    /// </summary>
    BeginScissor,
    EndScissor,
    Clear,
    TexturePro,
    TextureRec,
    RectangleRec,
    RectangleLines,
    CircleSector,
    Ring,
    TextEx,
    TextPro,
    SetTexture,
    Begin,
    Color4ub,
    TexCoord,
    Vertex,
    End,
}

/// <summary>
/// One Raylib call the painter made, with its arguments as they were passed: enough to make the same call again
/// without the painter (the benchmark's bare replay does).
/// </summary>
internal struct PaintCall
{
    public PaintOp Op;
    /// <summary>
    /// A copy of the handle and size, not of the pixels: a replay needs the texture to be still
    /// loaded.
    /// </summary>
    public Texture2D Texture;
    public Font Font;
    public Rectangle Source;
    /// <summary>
    /// The target rectangle of TexturePro, and also the rectangle itself for RectangleRec and
    /// RectangleLines.
    /// </summary>
    public Rectangle Dest;
    /// <summary>
    /// The top-left position for TextureRec, the text position for TextEx and TextPro, and the
    /// centre for CircleSector and Ring.
    /// </summary>
    public Vector2 Point;
    public Vector2 Origin;
    /// <summary>
    /// Depends on Op: rotation (TexturePro), line thickness, sector radius, inner ring radius, text
    /// size, u of a texture coordinate or x of a vertex.
    /// </summary>
    public float A;
    /// <summary>
    /// Outer ring radius, letter spacing, v of a texture coordinate or y of a vertex.
    /// </summary>
    public float B;
    /// <summary>
    /// Start angle of a sector or ring, but the rotation for TextPro.
    /// </summary>
    public float C;
    public float D;
    /// <summary>
    /// Left edge of a scissor area, segment count of a sector or ring, texture id for SetTexture,
    /// or the mode for Begin.
    /// </summary>
    public int X;
    public int Y;
    public int W;
    public int H;
    public RColor Color;
    /// <summary>
    /// Set only by the two text operations; a replay has to encode it again with PaintCalls.Utf8.
    /// </summary>
    public string? Text;
}

/// <summary>
/// The Raylib calls the painter and the outline textures draw a frame with. Each goes straight to Raylib; while
/// <see cref="Recording"/> is set, it is also written down there.
/// </summary>
internal static class PaintCalls
{
    /// <summary>Where the calls are written down while set; null (the normal case) writes nothing.</summary>
    public static List<PaintCall>? Recording { get; set; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void BeginScissorMode(int x, int y, int w, int h)
    {
        // With Recording null, the ?. skips the argument too, so no PaintCall is built. Nothing
        // here empties the list: whoever sets it decides how many frames it gathers.
        Recording?.Add(new PaintCall { Op = PaintOp.BeginScissor, X = x, Y = y, W = w, H = h });
        Raylib_cs.Raylib.BeginScissorMode(x, y, w, h);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void EndScissorMode()
    {
        Recording?.Add(new PaintCall { Op = PaintOp.EndScissor });
        Raylib_cs.Raylib.EndScissorMode();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void ClearBackground(RColor color)
    {
        Recording?.Add(new PaintCall { Op = PaintOp.Clear, Color = color });
        Raylib_cs.Raylib.ClearBackground(color);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void DrawTexturePro(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, RColor tint)
    {
        Recording?.Add(new PaintCall { Op = PaintOp.TexturePro, Texture = texture, Source = source, Dest = dest, Origin = origin, A = rotation, Color = tint });
        Raylib_cs.Raylib.DrawTexturePro(texture, source, dest, origin, rotation, tint);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void DrawTextureRec(Texture2D texture, Rectangle source, Vector2 position, RColor tint)
    {
        // The source is kept with its signs, so the negative height OutlineTextures passes to flip
        // its texture survives a replay.
        Recording?.Add(new PaintCall { Op = PaintOp.TextureRec, Texture = texture, Source = source, Point = position, Color = tint });
        Raylib_cs.Raylib.DrawTextureRec(texture, source, position, tint);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void DrawRectangleRec(Rectangle rec, RColor color)
    {
        Recording?.Add(new PaintCall { Op = PaintOp.RectangleRec, Dest = rec, Color = color });
        Raylib_cs.Raylib.DrawRectangleRec(rec, color);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void DrawRectangleLinesEx(Rectangle rec, float thick, RColor color)
    {
        Recording?.Add(new PaintCall { Op = PaintOp.RectangleLines, Dest = rec, A = thick, Color = color });
        Raylib_cs.Raylib.DrawRectangleLinesEx(rec, thick, color);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void DrawCircleSector(Vector2 centre, float radius, float start, float end, int segments, RColor color)
    {
        // The radius goes in A and B stays unused, so that the angles sit in C and D as they do
        // for a ring.
        Recording?.Add(new PaintCall { Op = PaintOp.CircleSector, Point = centre, A = radius, C = start, D = end, X = segments, Color = color });
        Raylib_cs.Raylib.DrawCircleSector(centre, radius, start, end, segments, color);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void DrawRing(Vector2 centre, float inner, float outer, float start, float end, int segments, RColor color)
    {
        Recording?.Add(new PaintCall { Op = PaintOp.Ring, Point = centre, A = inner, B = outer, C = start, D = end, X = segments, Color = color });
        Raylib_cs.Raylib.DrawRing(centre, inner, outer, start, end, segments, color);
    }

    /// <summary>A text given as its null-terminated UTF-8 bytes (<paramref name="text"/> is what they say, for the record).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void DrawTextEx(Font font, byte[] utf8, string text, Vector2 position, float size, float spacing, RColor tint)
    {
        // Only utf8 is drawn and only text is recorded, so the caller must pass two forms of the
        // same string or a replay will differ from the screen.
        Recording?.Add(new PaintCall { Op = PaintOp.TextEx, Font = font, Text = text, Point = position, A = size, B = spacing, Color = tint });
        // Pins the array so the garbage collector cannot move it while Raylib reads through the
        // pointer.
        fixed (byte* p = utf8)
        {
            Raylib_cs.Raylib.DrawTextEx(font, (sbyte*)p, position, size, spacing, tint);
        }
    }

    /// <summary>A turned text given as its null-terminated UTF-8 bytes (<paramref name="text"/> is what they say, for the record).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void DrawTextPro(Font font, byte[] utf8, string text, Vector2 position, Vector2 origin, float rotation, float size, float spacing, RColor tint)
    {
        // Size and spacing keep the places they have in TextEx, which pushes the rotation to C,
        // unlike TexturePro where it is in A.
        Recording?.Add(new PaintCall { Op = PaintOp.TextPro, Font = font, Text = text, Point = position, Origin = origin, C = rotation, A = size, B = spacing, Color = tint });
        fixed (byte* p = utf8)
        {
            Raylib_cs.Raylib.DrawTextPro(font, (sbyte*)p, position, origin, rotation, size, spacing, tint);
        }
    }

    /// <summary>The null-terminated UTF-8 bytes Raylib reads a text from.</summary>
    public static byte[] Utf8(string text)
    {
        // One byte more than the text needs; new arrays are zeroed, so that last byte is the
        // terminator. "é1" takes 2 + 1 bytes and gets an array of 4, and an empty text gives a
        // single zero.
        var bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(text) + 1];
        System.Text.Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void RlSetTexture(uint id)
    {
        // The id shares the int field X, so a replay casts it back to uint.
        Recording?.Add(new PaintCall { Op = PaintOp.SetTexture, X = (int)id });
        Rlgl.SetTexture(id);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void RlBegin(int mode)
    {
        Recording?.Add(new PaintCall { Op = PaintOp.Begin, X = mode });
        Rlgl.Begin(mode);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void RlColor4ub(byte r, byte g, byte b, byte a)
    {
        // The four channels are packed into one colour; like the texture coordinate, it applies to
        // the vertices that follow, so its place in the list matters.
        Recording?.Add(new PaintCall { Op = PaintOp.Color4ub, Color = new RColor(r, g, b, a) });
        Rlgl.Color4ub(r, g, b, a);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void RlTexCoord2f(float u, float v)
    {
        Recording?.Add(new PaintCall { Op = PaintOp.TexCoord, A = u, B = v });
        Rlgl.TexCoord2f(u, v);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void RlVertex2f(float x, float y)
    {
        Recording?.Add(new PaintCall { Op = PaintOp.Vertex, A = x, B = y });
        Rlgl.Vertex2f(x, y);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void RlEnd()
    {
        Recording?.Add(new PaintCall { Op = PaintOp.End });
        Rlgl.End();
    }
}
