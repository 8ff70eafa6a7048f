using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Plateful.Raylib;

/// <summary>
/// The game's font, regular and bold, rasterised at a few sizes so text of any size is drawn from an atlas
/// close to it (sharp when small, smooth when large). Raylib's built-in font stands in when no TTF is found.
/// Only the middle atlas is made when the window opens; the others are made the first time a text needs them.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private static readonly int[] AtlasSizes = [18, 36, 72, 144];
    private const int FirstAtlas = 1;
    private Family? _regular;
    private Family? _bold;
    private Font _builtIn;
    private Action<string> _warn = static _ => { };

    /// <summary>One font file and its atlases by size (null until first needed).</summary>
    private sealed class Family(string path, int[] codepoints)
    {
        public readonly string Path = path;
        public readonly int[] Codepoints = codepoints;
        public readonly Font?[] Atlases = new Font?[AtlasSizes.Length];
    }

    private FontSet()
    {
    }

    /// <summary>The regular font file in use; null when it is Raylib's built-in font.</summary>
    public string? RegularPath { get; private set; }

    /// <summary>True when a bold font file was found (else bold is drawn twice, a pixel apart).</summary>
    public bool HasBold => _bold is not null;

    public static FontSet Load(Action<string> warn)
    {
        var set = new FontSet { _builtIn = GetFontDefault(), _warn = warn };
        var (regular, bold) = FontLocator.Find();
        var codepoints = Codepoints();
        if (regular is not null && Open(regular, codepoints) is { } family)
        {
            set._regular = family;
            set.RegularPath = regular;
            if (bold is not null)
            {
                set._bold = Open(bold, codepoints);
            }
        }
        else
        {
            warn("No TTF font found; using Raylib's built-in font");
        }
        return set;
    }

    /// <summary>The family with its first atlas made, or null when the file does not load as a font.</summary>
    private static Family? Open(string path, int[] codepoints)
    {
        var family = new Family(path, codepoints);
        if (LoadAtlas(family, FirstAtlas) is not { } first)
        {
            return null;
        }
        family.Atlases[FirstAtlas] = first;
        return family;
    }

    private static Font? LoadAtlas(Family family, int index)
    {
        var font = LoadFontEx(family.Path, AtlasSizes[index], family.Codepoints, family.Codepoints.Length);
        if (!IsFontValid(font) || font.Texture.Id == GetFontDefault().Texture.Id)
        {
            return null;
        }
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>The atlas to draw text of this size with, and whether it is a true bold.</summary>
    public (Font Font, bool TrueBold) Pick(float size, bool bold)
    {
        var family = bold && _bold is not null ? _bold : _regular;
        if (family is null)
        {
            return (_builtIn, false);
        }
        var index = AtlasSizes.Length - 1;
        for (var i = 0; i < AtlasSizes.Length; i++)
        {
            if (AtlasSizes[i] >= size * 0.85f)
            {
                index = i;
                break;
            }
        }
        return (Atlas(family, index), bold && family == _bold);
    }

    private Font Atlas(Family family, int index)
    {
        if (family.Atlases[index] is { } ready)
        {
            return ready;
        }
        if (LoadAtlas(family, index) is { } made)
        {
            family.Atlases[index] = made;
            return made;
        }
        // A size that does not load is drawn from the first atlas (which did), and not tried again.
        _warn($"The font atlas of {AtlasSizes[index]} px could not be made from '{family.Path}'; using {AtlasSizes[FirstAtlas]} px");
        var fallback = family.Atlases[FirstAtlas]!.Value;
        family.Atlases[index] = fallback;
        return fallback;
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
        foreach (var family in new[] { _regular, _bold })
        {
            if (family is null)
            {
                continue;
            }
            var unloaded = new HashSet<uint>();
            foreach (var atlas in family.Atlases)
            {
                if (atlas is { } f && unloaded.Add(f.Texture.Id))
                {
                    UnloadFont(f);
                }
            }
        }
        _regular = null;
        _bold = null;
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
