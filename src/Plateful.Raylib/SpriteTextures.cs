using Plateful.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Plateful.Raylib;

/// <summary>
/// Textures made from sprite recipes, each rasterised once on first use and kept by sprite name. A texture gets its
/// mipmaps the first time it is drawn smaller than its art (so it stays smooth there); one only ever drawn at its
/// size or larger, like a full-screen background, never pays for them.
/// Once <see cref="Deferred"/> (from the first frame on), the main thread draws no picture and makes no mipmaps
/// itself: what a frame lacks is drawn on worker threads, side by side, while the frame waits for them at most
/// <see cref="WaitBudget"/>; a picture not ready by then is left out of that frame and shows in a later one (a new
/// scene arrives behind the loading screen, which covers that). A texture drawn smaller than its art keeps being
/// drawn without mipmaps until its mipmapped picture, made on a worker, replaces it. Uploads are spread over
/// frames by <see cref="UploadBudget"/>.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<Picture>> _prepared = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<Picture>> _mipmapping = new(StringComparer.Ordinal);
    private readonly List<Task> _waitFor = new();
    private readonly System.Diagnostics.Stopwatch _frameClock = new();
    private TimeSpan _uploading;
    private readonly Logger _log;

    public SpriteTextures(Logger log) => _log = log;

    public int Count => _textures.Count;

    /// <summary>Textures uploaded so far (a mipmapped copy replacing one counts again).</summary>
    public int Uploads { get; private set; }

    /// <summary>Pictures and mipmaps handed to workers so far.</summary>
    public int Started { get; private set; }

    /// <summary>When true, pictures and mipmaps are made on workers only (see the class summary).</summary>
    public bool Deferred { get; set; }

    /// <summary>The longest a frame waits for the pictures it lacks.</summary>
    public TimeSpan WaitBudget { get; set; } = TimeSpan.FromMilliseconds(20);

    /// <summary>Once a frame's uploads have taken this long, the rest wait for the next frame.</summary>
    public TimeSpan UploadBudget { get; set; } = TimeSpan.FromMilliseconds(8);

    /// <summary>Pictures and mipmaps being made on workers (or made and not yet uploaded).</summary>
    public int InPreparation => _prepared.Count + _mipmapping.Count;

    /// <summary>
    /// Before a frame is painted: starts on workers every picture its sprites lack (with mipmaps where drawn smaller),
    /// then waits for them up to <see cref="WaitBudget"/>. Does nothing unless <see cref="Deferred"/>.
    /// </summary>
    public void BeginFrame(RenderList list)
    {
        _frameClock.Restart();
        _uploading = TimeSpan.Zero;
        if (!Deferred)
        {
            return;
        }
        _waitFor.Clear();
        foreach (ref readonly var c in list.Commands)
        {
            if (c.Kind != DrawKind.Sprite || c.Sprite is not { } sprite || _failed.Contains(sprite.Name))
            {
                continue;
            }
            float w = MathF.Abs(c.Size.X), h = MathF.Abs(c.Size.Y);
            if (_textures.TryGetValue(sprite.Name, out var texture))
            {
                if (texture.Mipmaps <= 1 && !_mipmapping.ContainsKey(sprite.Name) && IsMinified(w, h, texture.Width, texture.Height))
                {
                    var recipe = sprite.Recipe;
                    _mipmapping[sprite.Name] = Task.Run(() => Draw(recipe, mipmapped: true));
                    Started++;
                }
                continue;
            }
            if (!_prepared.TryGetValue(sprite.Name, out var task))
            {
                var recipe = sprite.Recipe;
                var mipmapped = IsMinified(w, h, recipe.Width, recipe.Height);
                _prepared[sprite.Name] = task = Task.Run(() => Draw(recipe, mipmapped));
                Started++;
            }
            if (!task.IsCompleted)
            {
                _waitFor.Add(task);
            }
        }
        if (_waitFor.Count > 0)
        {
            var left = WaitBudget - _frameClock.Elapsed;
            if (left > TimeSpan.Zero)
            {
                try
                {
                    Task.WaitAll(_waitFor.ToArray(), left);
                }
                catch (AggregateException)
                {
                    // A picture that failed is logged when it is asked for.
                }
            }
            _waitFor.Clear();
        }
    }

    private static Picture Draw(SpriteRecipe recipe, bool mipmapped)
    {
        var image = SpriteRasterizer.Rasterize(recipe);
        BleedEdges(image);
        return mipmapped ? MipChain.Build(image) : new Picture(image.Pixels, image.Width, image.Height, 1);
    }

    private bool UploadBudgetLeft => _uploading < UploadBudget;

    /// <summary>The levels of detail of this sprite's texture (0 while it has none).</summary>
    public int Levels(string sprite) => _textures.TryGetValue(sprite, out var t) ? t.Mipmaps : 0;

    /// <summary>
    /// The sprite's texture for drawing at this size on the logical screen; false when its recipe could not be drawn
    /// (logged once). Drawn smaller than the texture, it is mipmapped first.
    /// </summary>
    public bool TryGet(Sprite sprite, float drawnWidth, float drawnHeight, out Texture2D texture)
    {
        if (!TryGet(sprite, out texture))
        {
            return false;
        }
        if (_mipmapping.TryGetValue(sprite.Name, out var mipmapped))
        {
            if (mipmapped.IsCompleted && UploadBudgetLeft)
            {
                _mipmapping.Remove(sprite.Name);
                if (mipmapped.IsCompletedSuccessfully)
                {
                    UnloadTexture(texture);
                    texture = TimedUpload(mipmapped.Result);
                    _textures[sprite.Name] = texture;
                }
            }
            return true;
        }
        if (!Deferred && texture.Mipmaps <= 1 && IsMinified(drawnWidth, drawnHeight, texture.Width, texture.Height))
        {
            GenTextureMipmaps(ref texture);
            SetTextureFilter(texture, TextureFilter.Trilinear);
            _textures[sprite.Name] = texture;
        }
        return true;
    }

    /// <summary>Drawn below this share of its size a texture counts as minified.</summary>
    public const float MinifiedBelow = 0.95f;

    /// <summary>
    /// Starts drawing these sprites' pictures on worker threads (the CPU half of a texture), so the first frame,
    /// which needs them, only uploads them. A sprite drawn smaller than its picture gets its mipmaps made there too
    /// (making them on the GPU at the first draw is slow on a software renderer). Called while the window opens;
    /// a sprite listed twice is drawn once, with mipmaps if either size needs them.
    /// </summary>
    public void Prepare(IEnumerable<(Sprite Sprite, float Width, float Height)> sprites)
    {
        var wanted = new Dictionary<string, (Sprite Sprite, float Width, float Height)>(StringComparer.Ordinal);
        foreach (var (sprite, w, h) in sprites)
        {
            if (_textures.ContainsKey(sprite.Name) || _prepared.ContainsKey(sprite.Name))
            {
                continue;
            }
            wanted[sprite.Name] = wanted.TryGetValue(sprite.Name, out var seen)
                ? (sprite, MathF.Min(w, seen.Width), MathF.Min(h, seen.Height))
                : (sprite, w, h);
        }
        // The largest first: they take longest, and the first frame waits for the last to end.
        foreach (var (name, (sprite, w, h)) in wanted.OrderByDescending(p => p.Value.Sprite.Width * p.Value.Sprite.Height))
        {
            var recipe = sprite.Recipe;
            _prepared[name] = Task.Run(() =>
            {
                var image = SpriteRasterizer.Rasterize(recipe);
                BleedEdges(image);
                return IsMinified(w, h, image.Width, image.Height) ? MipChain.Build(image) : new Picture(image.Pixels, image.Width, image.Height, 1);
            });
        }
    }

    private static bool IsMinified(float drawnWidth, float drawnHeight, int width, int height) =>
        drawnWidth < width * MinifiedBelow || drawnHeight < height * MinifiedBelow;

    /// <summary>The sprite's texture (without mipmaps until it is drawn minified); false when its recipe could not be drawn (logged once).</summary>
    public bool TryGet(Sprite sprite, out Texture2D texture)
    {
        if (_textures.TryGetValue(sprite.Name, out texture))
        {
            return true;
        }
        if (_failed.Contains(sprite.Name))
        {
            return false;
        }
        try
        {
            Picture picture;
            if (Deferred && _prepared.TryGetValue(sprite.Name, out var coming) && (!coming.IsCompleted || !UploadBudgetLeft))
            {
                return false; // shown in a later frame
            }
            if (_prepared.Remove(sprite.Name, out var ready))
            {
                picture = ready.GetAwaiter().GetResult(); // a failure comes out as itself, as drawing it here would
            }
            else
            {
                picture = Draw(sprite.Recipe, mipmapped: false);
            }
            texture = TimedUpload(picture);
            _textures[sprite.Name] = texture;
            return true;
        }
        catch (Exception ex) when (ex is SpriteRecipeException or ArgumentException or InvalidOperationException)
        {
            _failed.Add(sprite.Name);
            _log.Error($"Sprite '{sprite.Name}' could not be drawn", ex);
            return false;
        }
    }

    private Texture2D TimedUpload(Picture picture)
    {
        var started = _frameClock.Elapsed;
        var texture = Upload(picture);
        Uploads++;
        _uploading += _frameClock.Elapsed - started;
        return texture;
    }

    private static unsafe Texture2D Upload(Picture picture)
    {
        Texture2D texture;
        fixed (byte* p = picture.Data)
        {
            var img = new Raylib_cs.Image
            {
                Data = p,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = picture.Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = LoadTextureFromImage(img);
        }
        SetTextureFilter(texture, picture.Levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>
    /// Gives fully transparent pixels the colour of their visible neighbours, so filtering at an edge blends
    /// towards the edge's own colour instead of towards black.
    /// </summary>
    public static void BleedEdges(RgbaImage image, int passes = 8)
    {
        var w = image.Width;
        var h = image.Height;
        var px = image.Pixels;
        var filled = new bool[w * h];
        for (var i = 0; i < filled.Length; i++)
        {
            filled[i] = px[i * 4 + 3] > 0;
        }
        var next = new List<(int Index, byte R, byte G, byte B)>();
        for (var pass = 0; pass < passes; pass++)
        {
            next.Clear();
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    var i = y * w + x;
                    if (filled[i])
                    {
                        continue;
                    }
                    int r = 0, g = 0, b = 0, n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        var yy = y + dy;
                        if (yy < 0 || yy >= h)
                        {
                            continue;
                        }
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            var xx = x + dx;
                            if (xx < 0 || xx >= w || !filled[yy * w + xx])
                            {
                                continue;
                            }
                            var j = (yy * w + xx) * 4;
                            r += px[j];
                            g += px[j + 1];
                            b += px[j + 2];
                            n++;
                        }
                    }
                    if (n > 0)
                    {
                        next.Add((i, (byte)(r / n), (byte)(g / n), (byte)(b / n)));
                    }
                }
            }
            if (next.Count == 0)
            {
                break;
            }
            foreach (var (i, r, g, b) in next)
            {
                px[i * 4] = r;
                px[i * 4 + 1] = g;
                px[i * 4 + 2] = b;
                filled[i] = true;
            }
        }
    }

    public void Dispose()
    {
        _prepared.Clear();
        _mipmapping.Clear();
        foreach (var t in _textures.Values)
        {
            UnloadTexture(t);
        }
        _textures.Clear();
    }
}
