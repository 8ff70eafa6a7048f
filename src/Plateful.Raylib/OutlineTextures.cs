using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Plateful.Raylib;

/// <summary>
/// The outline of a line of text drawn once into its own texture (white, the copies' combined coverage in alpha)
/// and from then on drawn as one tinted quad, instead of a ring of shifted copies of the text every frame. The
/// edge's own alpha is part of the texture, as overlapping see-through copies build up towards opaque. A line is
/// drawn the old way until it has shown on two frames running (so a number counting up every frame never makes
/// textures); then its texture is made after the frame, outside the screen's render target (a few per frame at
/// most). Textures not drawn for a few seconds are let go.
/// </summary>
internal sealed class OutlineTextures : IDisposable
{
    private const int KeepFrames = 240;
    private const int MaxTextures = 1024;
    private const int MadePerFrame = 16;

    private readonly Dictionary<Key, Entry> _entries = new();
    private readonly Dictionary<Key, Request> _pending = new();
    private readonly List<Key> _stale = new();
    private readonly List<Key> _made = new();
    private int _frame;

    public readonly record struct Key(string Text, uint FontTexture, float FontSize, float Spacing, float OutlineKey, bool FakeBold, byte EdgeAlpha);

    private sealed class Request
    {
        public Vector2[] Offsets = [];
        public int FirstFrame;
        public int LastFrame;
    }

    /// <summary>One outline's texture; no longer <see cref="Live"/> once let go.</summary>
    public sealed class Entry
    {
        public bool Live = true;
        public RenderTexture2D Target;
        public int Pad;
        public int LastUsed;
    }

    /// <summary>How many outlines are held as textures.</summary>
    public int Count => _entries.Count;

    /// <summary>Outline textures made so far.</summary>
    public int Made { get; private set; }

    /// <summary>
    /// The outline's texture, to be drawn with <see cref="Draw"/> for as long as it is <see cref="Entry.Live"/>;
    /// null when there is none yet (then it is asked for: made after a second frame running that asks).
    /// </summary>
    public Entry? Find(in Key key, Font font, Vector2[] offsets)
    {
        if (_entries.TryGetValue(key, out var entry))
        {
            return entry;
        }
        _fonts.TryAdd(font.Texture.Id, font);
        if (_pending.TryGetValue(key, out var request))
        {
            request.LastFrame = _frame;
        }
        else if (_entries.Count + _pending.Count < MaxTextures)
        {
            _pending.Add(key, new Request { Offsets = offsets, FirstFrame = _frame, LastFrame = _frame });
        }
        return null;
    }

    /// <summary>Draws a live outline texture with its text's top-left at <paramref name="at"/> (whole pixels).</summary>
    public void Draw(Entry entry, Vector2 at, RColor color)
    {
        entry.LastUsed = _frame;
        var t = entry.Target.Texture;
        // Render textures are stored bottom-up; a negative source height turns them the right way.
        PaintCalls.DrawTextureRec(t, new Rectangle(0, 0, t.Width, -t.Height), at - new Vector2(entry.Pad), color with { A = 255 });
    }

    /// <summary>After the frame, outside any render target: makes the textures asked for and lets the unused ones go.</summary>
    public void EndFrame()
    {
        if (_frame % 60 == 0)
        {
            foreach (var (key, entry) in _entries)
            {
                if (_frame - entry.LastUsed > KeepFrames)
                {
                    _stale.Add(key);
                }
            }
            foreach (var key in _stale)
            {
                Release(_entries[key]);
                _entries.Remove(key);
            }
            _stale.Clear();
        }
        var made = 0;
        foreach (var (key, request) in _pending)
        {
            if (request.LastFrame != _frame)
            {
                _made.Add(key); // not shown this frame: forgotten
            }
            else if (request.FirstFrame < _frame && made < MadePerFrame)
            {
                if (_fonts.TryGetValue(key.FontTexture, out var font))
                {
                    Make(key, request.Offsets, font);
                }
                made++;
                _made.Add(key);
            }
        }
        foreach (var key in _made)
        {
            _pending.Remove(key);
        }
        _made.Clear();
        _frame++;
    }

    private void Make(in Key key, Vector2[] offsets, Font font)
    {
        var size = MeasureTextEx(font, key.Text, key.FontSize, key.Spacing);
        var reach = 0f;
        foreach (var o in offsets)
        {
            reach = MathF.Max(reach, MathF.Max(MathF.Abs(o.X), MathF.Abs(o.Y)));
        }
        var pad = (int)MathF.Ceiling(reach) + 1;
        var width = (int)MathF.Ceiling(size.X) + pad * 2 + (key.FakeBold ? 1 : 0);
        var height = (int)MathF.Ceiling(MathF.Max(size.Y, key.FontSize)) + pad * 2;
        if (width <= 0 || height <= 0 || width > 4096 || height > 4096)
        {
            return;
        }
        var target = LoadRenderTexture(width, height);
        if (target.Id == 0)
        {
            return;
        }
        BeginTextureMode(target);
        ClearBackground(new RColor(255, 255, 255, 0));
        // Colour stays white; coverage adds up as the copies overlap, as it would on the screen.
        Rlgl.SetBlendFactorsSeparate(1, 0, 1, 0x0303, 0x8006, 0x8006);
        BeginBlendMode(BlendMode.CustomSeparate);
        var origin = new Vector2(pad);
        var ink = new RColor((byte)255, (byte)255, (byte)255, key.EdgeAlpha);
        foreach (var o in offsets)
        {
            DrawTextEx(font, key.Text, origin + o, key.FontSize, key.Spacing, ink);
            if (key.FakeBold)
            {
                DrawTextEx(font, key.Text, origin + o + new Vector2(1f, 0f), key.FontSize, key.Spacing, ink);
            }
        }
        EndBlendMode();
        EndTextureMode();
        _entries[key] = new Entry { Target = target, Pad = pad, LastUsed = _frame };
        Made++;
    }

    private static void Release(Entry entry)
    {
        entry.Live = false;
        UnloadRenderTexture(entry.Target);
    }

    // The fonts the painter drew with, so a texture is made after the frame with the right one.
    private readonly Dictionary<uint, Font> _fonts = new();

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Release(entry);
        }
        _entries.Clear();
        _pending.Clear();
    }
}
