// The window benchmark's peer: the painter's Raylib calls made again from a flat array, so it talks to Raylib directly.
#pragma warning disable RS0030
using System.Runtime.InteropServices;
using System.Text;
using Plateful.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Plateful.Benchmarks;

/// <summary>
/// One frame's Raylib calls as the painter made them, replayed by a plain loop: texture structs, rectangles,
/// colours, fonts and scissor boxes as they were passed, and each text already in UTF-8. The frame around them is
/// the window host's: the logical screen's render texture, cleared, with the host's blending.
/// </summary>
public sealed unsafe class BareReplay : IDisposable
{
    private readonly PaintCall[] _calls;
    private readonly IntPtr[] _texts;

    internal BareReplay(List<PaintCall> calls)
    {
        _calls = calls.ToArray();
        _texts = new IntPtr[_calls.Length];
        for (int i = 0; i < _calls.Length; i++)
        {
            if (_calls[i].Text is { } text)
            {
                var bytes = Encoding.UTF8.GetBytes(text + "\0");
                _texts[i] = Marshal.AllocHGlobal(bytes.Length);
                Marshal.Copy(bytes, 0, _texts[i], bytes.Length);
            }
        }
    }

    public int Count => _calls.Length;

    /// <summary>How many calls of each kind the frame has, e.g. "TexturePro 212, TextEx 31".</summary>
    public string Summary() => string.Join(", ", _calls.GroupBy(c => c.Op).OrderByDescending(g => g.Count()).Select(g => $"{g.Key} {g.Count()}"));

    internal void Paint(RenderTexture2D screen)
    {
        RL.BeginTextureMode(screen);
        RL.ClearBackground(Color.Black);
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
        var calls = _calls;
        for (int i = 0; i < calls.Length; i++)
        {
            ref readonly var c = ref calls[i];
            switch (c.Op)
            {
                case PaintOp.BeginScissor:
                    RL.BeginScissorMode(c.X, c.Y, c.W, c.H);
                    break;
                case PaintOp.EndScissor:
                    RL.EndScissorMode();
                    break;
                case PaintOp.Clear:
                    RL.ClearBackground(c.Color);
                    break;
                case PaintOp.TexturePro:
                    RL.DrawTexturePro(c.Texture, c.Source, c.Dest, c.Origin, c.A, c.Color);
                    break;
                case PaintOp.TextureRec:
                    RL.DrawTextureRec(c.Texture, c.Source, c.Point, c.Color);
                    break;
                case PaintOp.RectangleRec:
                    RL.DrawRectangleRec(c.Dest, c.Color);
                    break;
                case PaintOp.RectangleLines:
                    RL.DrawRectangleLinesEx(c.Dest, c.A, c.Color);
                    break;
                case PaintOp.CircleSector:
                    RL.DrawCircleSector(c.Point, c.A, c.C, c.D, c.X, c.Color);
                    break;
                case PaintOp.Ring:
                    RL.DrawRing(c.Point, c.A, c.B, c.C, c.D, c.X, c.Color);
                    break;
                case PaintOp.TextEx:
                    RL.DrawTextEx(c.Font, (sbyte*)_texts[i], c.Point, c.A, c.B, c.Color);
                    break;
                case PaintOp.TextPro:
                    RL.DrawTextPro(c.Font, (sbyte*)_texts[i], c.Point, c.Origin, c.C, c.A, c.B, c.Color);
                    break;
                case PaintOp.SetTexture:
                    Rlgl.SetTexture((uint)c.X);
                    break;
                case PaintOp.Begin:
                    Rlgl.Begin(c.X);
                    break;
                case PaintOp.Color4ub:
                    Rlgl.Color4ub(c.Color.R, c.Color.G, c.Color.B, c.Color.A);
                    break;
                case PaintOp.TexCoord:
                    Rlgl.TexCoord2f(c.A, c.B);
                    break;
                case PaintOp.Vertex:
                    Rlgl.Vertex2f(c.A, c.B);
                    break;
                case PaintOp.End:
                    Rlgl.End();
                    break;
            }
        }
        RL.EndBlendMode();
        RL.EndScissorMode();
        RL.EndTextureMode();
    }

    public void Dispose()
    {
        foreach (var p in _texts)
        {
            if (p != IntPtr.Zero)
                Marshal.FreeHGlobal(p);
        }
        Array.Clear(_texts);
    }
}
