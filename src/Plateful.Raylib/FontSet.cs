using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Plateful.Raylib;

/// <summary>
/// The game's font, regular and bold, rasterised at a few sizes so text of any size is drawn from an atlas
/// close to it (sharp when small, smooth when large). Raylib's built-in font stands in when no TTF is found.
/// The font files are found and every atlas's glyphs are rasterised on worker threads from <see cref="Begin"/> on,
/// while the window opens; the window's thread only uploads an atlas, the first time a text needs it.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private static readonly int[] AtlasSizes = [18, 36, 72, 144];
    private const int FirstAtlas = 1;
    /// <summary>The space Raylib leaves around each glyph of a TTF atlas.</summary>
    private const int GlyphPadding = 4;
    /// <summary>The order the atlases are rasterised in: the first one, then the larger ones a title needs.</summary>
    private static readonly int[] RasteriseOrder = [FirstAtlas, 2, 3, 0];

    private readonly Task<(Family? Regular, Family? Bold)> _opening;
    private Family? _regular;
    private Family? _bold;
    private Font _builtIn;
    private Action<string> _warn = static _ => { };
    private bool _finished;

    /// <summary>One font file and its atlases by size: rasterised on a worker, uploaded on first use.</summary>
    private sealed class Family(string path, byte[] file)
    {
        public readonly string Path = path;
        public readonly byte[] File = file;
        public readonly Font?[] Atlases = new Font?[AtlasSizes.Length];
        public readonly Task<Glyphs?>?[] Rasterised = new Task<Glyphs?>?[AtlasSizes.Length];
        public readonly TaskCompletionSource<Glyphs?>[] Done = NewSources();

        private static TaskCompletionSource<Glyphs?>[] NewSources()
        {
            var sources = new TaskCompletionSource<Glyphs?>[AtlasSizes.Length];
            for (var i = 0; i < sources.Length; i++)
            {
                sources[i] = new TaskCompletionSource<Glyphs?>(TaskCreationOptions.RunContinuationsAsynchronously);
            }
            return sources;
        }
    }

    /// <summary>An atlas's glyphs and picture in Raylib's memory, not yet a texture.</summary>
    private sealed unsafe class Glyphs(GlyphInfo* info, Rectangle* recs, Image picture, int count, int size)
    {
        public readonly GlyphInfo* Info = info;
        public readonly Rectangle* Recs = recs;
        public readonly Image Picture = picture;
        public readonly int Count = count;
        public readonly int Size = size;
        /// <summary>True once a font owns the glyphs (its unloading frees them).</summary>
        public bool Taken;

        public void Free()
        {
            if (Taken)
            {
                return;
            }
            Taken = true;
            UnloadImage(Picture);
            UnloadFontData(Info, Count);
            MemFree(Recs);
        }
    }

    private FontSet(Task<(Family? Regular, Family? Bold)> opening) => _opening = opening;

    /// <summary>The regular font file in use; null when it is Raylib's built-in font.</summary>
    public string? RegularPath { get; private set; }

    /// <summary>Atlases uploaded so far.</summary>
    public int Uploads { get; private set; }

    /// <summary>True when a bold font file was found (else bold is drawn twice, a pixel apart).</summary>
    public bool HasBold => _bold is not null;

    /// <summary>
    /// Starts finding the font files and rasterising their atlases, one after another on a thread of their own (so
    /// they do not crowd the workers start-up waits for); needs no window. <see cref="Finish"/> completes it once
    /// the window is open.
    /// </summary>
    public static FontSet Begin()
    {
        var found = new TaskCompletionSource<(Family? Regular, Family? Bold)>(TaskCreationOptions.RunContinuationsAsynchronously);
        Task.Factory.StartNew(() =>
        {
            Family? regular, bold;
            int[] codepoints;
            try
            {
                var (regularPath, boldPath) = FontLocator.Find();
                codepoints = Codepoints();
                regular = Read(regularPath);
                bold = Read(boldPath);
            }
            catch (Exception ex)
            {
                found.SetException(ex);
                return;
            }
            found.SetResult((regular, bold));
            foreach (var index in RasteriseOrder)
            {
                foreach (var family in new[] { regular, bold })
                {
                    family?.Done[index].SetResult(Rasterise(family.File, AtlasSizes[index], codepoints));
                }
            }
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        return new FontSet(found.Task);
    }

    /// <summary>The family of this file, its atlases to come, or null when there is no file or it cannot be read.</summary>
    private static Family? Read(string? path)
    {
        if (path is null)
        {
            return null;
        }
        try
        {
            var family = new Family(path, File.ReadAllBytes(path));
            for (var i = 0; i < AtlasSizes.Length; i++)
            {
                family.Rasterised[i] = family.Done[i].Task;
            }
            return family;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Takes the font files found and uploads their first atlas (on the window's thread, after the window opened);
    /// a file that does not load as a font is not used.
    /// </summary>
    public FontSet Finish(Action<string> warn)
    {
        _warn = warn;
        _finished = true;
        _builtIn = GetFontDefault();
        var (regular, bold) = _opening.GetAwaiter().GetResult();
        if (regular is not null && OpenFirst(regular))
        {
            _regular = regular;
            RegularPath = regular.Path;
            if (bold is not null && OpenFirst(bold))
            {
                _bold = bold;
            }
        }
        else
        {
            warn("No TTF font found; using Raylib's built-in font");
        }
        foreach (var unused in new[] { regular, bold })
        {
            if (unused is not null && unused != _regular && unused != _bold)
            {
                Release(unused);
            }
        }
        return this;
    }

    private bool OpenFirst(Family family)
    {
        if (Upload(family, FirstAtlas) is not { } first)
        {
            return false;
        }
        family.Atlases[FirstAtlas] = first;
        return true;
    }

    private static unsafe Glyphs? Rasterise(byte[] file, int size, int[] codepoints)
    {
        GlyphInfo* info;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
        {
            info = LoadFontData(data, file.Length, size, cps, codepoints.Length, FontType.Default);
        }
        if (info is null)
        {
            return null;
        }
        Rectangle* recs = null;
        var picture = GenImageFontAtlas(info, &recs, codepoints.Length, size, GlyphPadding, 0);
        if (picture.Data is null || recs is null)
        {
            UnloadFontData(info, codepoints.Length);
            MemFree(recs);
            return null;
        }
        return new Glyphs(info, recs, picture, codepoints.Length, size);
    }

    /// <summary>The atlas of this size as a font, its texture uploaded; null when the file's glyphs could not be made.</summary>
    private static unsafe Font? Upload(Family family, int index)
    {
        if (family.Rasterised[index] is not { } task)
        {
            return null;
        }
        family.Rasterised[index] = null;
        if (task.GetAwaiter().GetResult() is not { } glyphs)
        {
            return null;
        }
        glyphs.Taken = true;
        var font = new Font
        {
            BaseSize = glyphs.Size,
            GlyphCount = glyphs.Count,
            GlyphPadding = GlyphPadding,
            Glyphs = glyphs.Info,
            Recs = glyphs.Recs,
            Texture = LoadTextureFromImage(glyphs.Picture),
        };
        UnloadImage(glyphs.Picture);
        if (!IsFontValid(font))
        {
            UnloadFont(font);
            return null;
        }
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>
    /// Frees the atlases rasterised but never uploaded: now where they are done, else when they are (the window
    /// does not wait for the font's thread to close).
    /// </summary>
    private static void Release(Family family)
    {
        for (var i = 0; i < family.Rasterised.Length; i++)
        {
            if (family.Rasterised[i] is { } task)
            {
                family.Rasterised[i] = null;
                task.ContinueWith(static done => done.Result?.Free(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            }
        }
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
        if (Upload(family, index) is { } made)
        {
            Uploads++;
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
        if (!_finished)
        {
            // Begun but never finished: the files' atlases are only rasterised (or still rasterising).
            _finished = true;
            ((Task)_opening).ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
            if (_opening.IsCompletedSuccessfully)
            {
                var (regular, bold) = _opening.Result;
                foreach (var family in new[] { regular, bold })
                {
                    if (family is not null)
                    {
                        Release(family);
                    }
                }
            }
        }
        foreach (var family in new[] { _regular, _bold })
        {
            if (family is null)
            {
                continue;
            }
            Release(family);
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

    /// <summary>Printable ASCII and Latin-1, plus the few symbols the game's texts use (the unlimited lives' ∞ among them).</summary>
    internal static int[] Codepoints()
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
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2606, 0x2713, 0x00D7, 0x221E]);
        return list.Distinct().ToArray();
    }
}
