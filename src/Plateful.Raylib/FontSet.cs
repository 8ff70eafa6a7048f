using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Plateful.Raylib;

/// <summary>
/// The game's font, regular and bold, rasterised at a few sizes so text of any size is drawn from an atlas
/// close to it (sharp when small, smooth when large). Raylib's built-in font stands in when no TTF is found.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private static readonly int[] AtlasSizes = [18, 36, 72, 144];
    private readonly List<(int Size, Font Font)> _regular = new();
    private readonly List<(int Size, Font Font)> _bold = new();
    private Font _builtIn;

    private FontSet()
    {
    }

    /// <summary>The regular font file in use; null when it is Raylib's built-in font.</summary>
    public string? RegularPath { get; private set; }

    /// <summary>True when a bold font file was found (else bold is drawn twice, a pixel apart).</summary>
    public bool HasBold => _bold.Count > 0;

    public static FontSet Load(Action<string> warn)
    {
        var set = new FontSet { _builtIn = GetFontDefault() };
        var (regular, bold) = FontLocator.Find();
        var codepoints = Codepoints();
        if (regular is not null && set.LoadAll(regular, codepoints, set._regular))
        {
            set.RegularPath = regular;
            if (bold is not null)
            {
                set.LoadAll(bold, codepoints, set._bold);
            }
        }
        else
        {
            warn("No TTF font found; using Raylib's built-in font");
        }
        return set;
    }

    /// <summary>The atlas to draw text of this size with, and whether it is a true bold.</summary>
    public (Font Font, bool TrueBold) Pick(float size, bool bold)
    {
        var list = bold && _bold.Count > 0 ? _bold : _regular;
        if (list.Count == 0)
        {
            return (_builtIn, false);
        }
        foreach (var (s, f) in list)
        {
            if (s >= size * 0.85f)
            {
                return (f, bold && list == _bold);
            }
        }
        return (list[^1].Font, bold && list == _bold);
    }

    /// <summary>Extra pixels between glyphs; the font's own advances are right as they are.</summary>
    public static float Spacing(float size) => 0f;

    public float Measure(string text, float size, bool bold)
    {
        var (font, _) = Pick(size, bold);
        var w = MeasureTextEx(font, text, size, Spacing(size)).X;
        return bold && !HasBold ? w + 1f : w;
    }

    public void Dispose()
    {
        foreach (var (_, f) in _regular)
        {
            UnloadFont(f);
        }
        foreach (var (_, f) in _bold)
        {
            UnloadFont(f);
        }
        _regular.Clear();
        _bold.Clear();
    }

    private bool LoadAll(string path, int[] codepoints, List<(int, Font)> into)
    {
        foreach (var size in AtlasSizes)
        {
            var font = LoadFontEx(path, size, codepoints, codepoints.Length);
            if (!IsFontValid(font) || font.Texture.Id == GetFontDefault().Texture.Id)
            {
                foreach (var (_, f) in into)
                {
                    UnloadFont(f);
                }
                into.Clear();
                return false;
            }
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            into.Add((size, font));
        }
        return true;
    }

    /// <summary>Printable ASCII and Latin-1, plus the few symbols the game's texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }
        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2606, 0x2713, 0x00D7]);
        return list.Distinct().ToArray();
    }
}
