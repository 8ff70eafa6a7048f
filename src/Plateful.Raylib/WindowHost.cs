using System.Numerics;
using Plateful.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Plateful.Raylib;

/// <summary>The parts of a window frame, in their order, as <see cref="WindowHost"/> tells their ends.</summary>
internal enum FramePhase
{
    /// <summary>The window's own checks and the input read.</summary>
    Input,
    /// <summary>The engine's frame up to the draw: queue, pointer, updates, routines, tweens.</summary>
    Update,
    /// <summary>The draw list built.</summary>
    Build,
    /// <summary>The draw list painted into the logical screen (pictures waited for and uploaded, text drawn).</summary>
    Paint,
    /// <summary>The engine's frame after the draw: the frame-end writes, destroys and a scene change.</summary>
    AfterDraw,
    /// <summary>The logical screen shown in the window (with the frame rate cap's wait).</summary>
    Present,
}

public sealed class WindowHostOptions
{
    public required EngineOptions Engine { get; init; }
    public string Title { get; init; } = "Plateful";
    public int Width { get; init; } = Letterbox.LogicalWidth;
    public int Height { get; init; } = Letterbox.LogicalHeight;
}

/// <summary>
/// Runs the engine in a resizable window: the logical 1280x720 screen is drawn into a texture of that size,
/// which is scaled to the window and centred with black bars (letterboxed). The mouse is the touch; F11 toggles
/// fullscreen; Escape belongs to the game; closing the window quits.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private readonly WindowHostOptions _options;
    private readonly Task<string?> _display;
    private RenderTexture2D _screen;
    private SpriteTextures? _textures;
    private FontSet? _fonts;
    private DrawListPainter? _painter;
    private OutlineTextures? _outlines;
    private RaylibAudioBackend? _audio;
    private bool _open;
    private bool _focused = true;
    private bool _quitSent;
    private bool _disposed;
    private int _fps;

    private (int Width, int Height, Vector2 Position)? _windowed;

    public WindowHost(WindowHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        _options = options;
        // Whether there is a display to open a window on is asked at once, beside the engine's start.
        _display = Task.Run(DisplayProbe.WhyUnavailable);
        Engine = new Engine(options.Engine);
    }

    public Engine Engine { get; }

    /// <summary>True once a frame has been drawn (there is something to save as a screenshot).</summary>
    public bool HasFrame { get; private set; }

    /// <summary>The levels of detail of this sprite's texture (0 while it has none).</summary>
    internal int TextureLevels(string sprite) => _textures?.Levels(sprite) ?? 0;

    /// <summary>How many text outlines are held as textures.</summary>
    internal int OutlineTextureCount => _outlines?.Count ?? 0;

    /// <summary>How many sprite textures are held.</summary>
    internal int TextureCount => _textures?.Count ?? 0;

    /// <summary>
    /// When set, the pointer the game sees (a point on the logical screen, y up, and whether it is held) instead of
    /// the mouse's: the road benchmark presses buttons through it in a real window.
    /// </summary>
    internal (Vector2 Position, bool Pressed)? SimulatedPointer { get; set; }

    /// <summary>Told each phase of a frame as it ends (the road benchmark times them); null: nothing is told.</summary>
    internal Action<FramePhase>? PhaseEnded { get; set; }

    /// <summary>Textures uploaded so far (sprites, their mipmapped copies and font atlases).</summary>
    internal int Uploads => (_textures?.Uploads ?? 0) + (_fonts?.Uploads ?? 0);

    /// <summary>Pictures and mipmaps handed to workers so far.</summary>
    internal int PicturesStarted => _textures?.Started ?? 0;

    /// <summary>Text outlines made into textures so far.</summary>
    internal int OutlinesMade => _outlines?.Made ?? 0;

    /// <summary>Frames run since the window opened.</summary>
    public int FramesRun { get; private set; }

    /// <summary>True when the sound device opened; the game runs silent without one.</summary>
    public bool HasAudio { get; private set; }

    /// <summary>Why the window could not be opened, when <see cref="Open"/> said false.</summary>
    public string? OpenError { get; private set; }

    /// <summary>Opens the window, the render texture, the font and the sound device. False when no window could be made.</summary>
    public bool Open() => Open(null);

    /// <summary>
    /// Opens the window as <see cref="Open()"/> does, while <paramref name="setUpMeanwhile"/> (the game's set-up and
    /// its first scene, which need no window) runs on a worker thread; returns when both are done, so the engine is
    /// the caller's alone again. The set-up does not run when there is no display; when it throws, its exception
    /// comes out of here, after the window is open. The first frame's pictures and the font's glyphs are drawn on
    /// worker threads meanwhile.
    /// </summary>
    public bool Open(Action? setUpMeanwhile)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_open)
        {
            setUpMeanwhile?.Invoke();
            return true;
        }
        if (_display.GetAwaiter().GetResult() is { } why)
        {
            OpenError = why;
            return false;
        }
        _textures = new SpriteTextures(Engine.Log);
        SetTraceLogLevel(Engine.IsDebug ? TraceLogLevel.Info : TraceLogLevel.Warning);
        var fonts = FontSet.Begin();
        // The sound device has no part in the window's; it opens (or finds there is none) on a thread of its own.
        var audio = Task.Factory.StartNew(() =>
        {
            InitAudioDevice();
            return IsAudioDeviceReady();
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        Task setUp;
        if (setUpMeanwhile is null)
        {
            _textures.Prepare(SpritesOfTheFirstFrame());
            setUp = Task.CompletedTask;
        }
        else
        {
            // A thread of its own: start-up waits for nothing longer, so it does not queue behind other work.
            setUp = Task.Factory.StartNew(() =>
            {
                setUpMeanwhile();
                _textures.Prepare(SpritesOfTheFirstFrame());
            }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
        try
        {
            SetConfigFlags(ConfigFlags.ResizableWindow);
            InitWindow(_options.Width, _options.Height, _options.Title);
            if (!IsWindowReady())
            {
                OpenError = "the window system did not start";
                fonts.Dispose();
                if (audio.GetAwaiter().GetResult())
                {
                    CloseAudioDevice();
                }
                return false;
            }
            _open = true;
            SetWindowMinSize(320, 180);
            SetExitKey(KeyboardKey.Null);
            _fps = Math.Max(1, Engine.Time.TargetFrameRate);
            SetTargetFPS(_fps);
            _screen = LoadRenderTexture(Letterbox.LogicalWidth, Letterbox.LogicalHeight);
            SetTextureFilter(_screen.Texture, TextureFilter.Bilinear);
            _fonts = fonts.Finish(Engine.Log.Warning);
            _outlines = new OutlineTextures();
            _painter = new DrawListPainter(_textures, _fonts, _outlines);
            HasAudio = audio.GetAwaiter().GetResult();
        }
        finally
        {
            // Whatever became of the window, the set-up is over before the engine is handed back.
            ((Task)setUp).ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
            if (!_open && setUp.Exception is { } failed)
            {
                Engine.Log.Error("The game's set-up failed while the window was opening", failed.GetBaseException());
            }
        }
        setUp.GetAwaiter().GetResult();
        if (Engine.UiRaycaster is CanvasRaycaster canvases)
        {
            // Rich text places its runs side by side by the widths this font really has.
            canvases.MeasureText = _fonts.Measure;
        }
        if (HasAudio)
        {
            _audio = new RaylibAudioBackend();
            Engine.Audio.Backend = _audio;
        }
        else
        {
            Engine.Log.Warning("No sound device; the game runs silent");
        }
        return true;
    }

    /// <summary>
    /// Runs frames until the window is closed, the game asks to quit, or <paramref name="maxFrames"/> frames have
    /// run (when given). Then tells the game it is quitting.
    /// </summary>
    public void Run(int? maxFrames = null)
    {
        if (!_open && !Open())
        {
            throw new InvalidOperationException("the window could not be opened");
        }
        while (!WindowShouldClose() && !Engine.QuitRequested && (maxFrames is null || FramesRun < maxFrames))
        {
            RunOneFrame();
        }
        SendQuit();
    }

    /// <summary>One frame: input, the engine's frame (which draws into the logical screen), then the window.</summary>
    public void RunOneFrame()
    {
        if (IsKeyPressed(KeyboardKey.F11))
        {
            ToggleFullscreen();
        }
        var focused = IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            Engine.Pause(!focused);
        }
        if (Engine.Time.TargetFrameRate != _fps && Engine.Time.TargetFrameRate > 0)
        {
            _fps = Engine.Time.TargetFrameRate;
            SetTargetFPS(_fps);
        }

        var box = Letterbox.Fit(GetScreenWidth(), GetScreenHeight());
        FeedInput(box);
        PhaseEnded?.Invoke(FramePhase.Input);
        Engine.RunFrame(GetFrameTime(), DrawScreen);
        PhaseEnded?.Invoke(FramePhase.AfterDraw);
        FramesRun++;
        _audio?.Update();
        Present(box);
        PhaseEnded?.Invoke(FramePhase.Present);
    }

    /// <summary>The logical screen, scaled into the window with its bars, and the window shown.</summary>
    private void Present(Letterbox box)
    {
        BeginDrawing();
        ClearBackground(RColor.Black);
        if (HasFrame)
        {
            // Render textures are stored bottom-up; a negative source height turns them the right way.
            var source = new Rectangle(0, 0, Letterbox.LogicalWidth, -Letterbox.LogicalHeight);
            var dest = new Rectangle(box.OffsetX, box.OffsetY, box.Width, box.Height);
            BeginBlendMode(BlendMode.AlphaPremultiply);
            DrawTexturePro(_screen.Texture, source, dest, Vector2.Zero, 0f, RColor.White);
            EndBlendMode();
        }
        EndDrawing();
    }

    /// <summary>
    /// Into fullscreen (a borderless window over the monitor) and back to the window's own size and place, which
    /// are kept on the way in: the window does not come back at the monitor's size.
    /// </summary>
    public void ToggleFullscreen()
    {
        if (!IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            _windowed = (GetScreenWidth(), GetScreenHeight(), GetWindowPosition());
            ToggleBorderlessWindowed();
            return;
        }
        ToggleBorderlessWindowed();
        if (_windowed is { } w)
        {
            SetWindowSize(w.Width, w.Height);
            SetWindowPosition((int)w.Position.X, (int)w.Position.Y);
            _windowed = null;
        }
    }

    /// <summary>The sprites the scene loaded so far would draw, at the size they are drawn (none before a scene is loaded).</summary>
    private List<(Sprite, float, float)> SpritesOfTheFirstFrame()
    {
        var sprites = new List<(Sprite, float, float)>();
        foreach (ref readonly var c in Engine.Renderer.Build().Commands)
        {
            if (c.Kind == DrawKind.Sprite && c.Sprite is { } sprite)
            {
                sprites.Add((sprite, MathF.Abs(c.Size.X), MathF.Abs(c.Size.Y)));
            }
        }
        return sprites;
    }

    private void FeedInput(Letterbox box)
    {
        var input = Engine.Input;
        if (SimulatedPointer is { } pointer)
        {
            input.SetPointer(pointer.Position, pointer.Pressed);
        }
        else
        {
            input.SetPointer(box.WindowToScreen(GetMousePosition()), IsMouseButtonDown(MouseButton.Left));
        }
        foreach (var (key, raylibKey) in KeyMap.Keys)
        {
            input.SetKey(key, IsKeyDown(raylibKey));
        }
        var wheel = GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.AddWheel(wheel);
        }
    }

    private void DrawScreen()
    {
        PhaseEnded?.Invoke(FramePhase.Update);
        var list = Engine.Renderer.Build();
        PhaseEnded?.Invoke(FramePhase.Build);
        PaintScreen(list);
        PhaseEnded?.Invoke(FramePhase.Paint);
    }

    /// <summary>Paints a draw list into the logical screen, as a frame does (the frame benchmark paints a kept one).</summary>
    internal void PaintScreen(RenderList list)
    {
        BeginTextureMode(_screen);
        ClearBackground(RColor.Black);
        // Colour blends as usual; alpha adds up towards opaque, so the screen stays opaque where it is drawn.
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        BeginBlendMode(BlendMode.CustomSeparate);
        try
        {
            _textures!.BeginFrame(list);
            _painter!.Paint(list);
        }
        finally
        {
            EndBlendMode();
            EndScissorMode();
            EndTextureMode();
        }
        _outlines?.EndFrame();
        HasFrame = true;
        // From the first frame on, pictures are made on workers only; the loading screen follows them.
        _textures.Deferred = true;
        Engine.Renderer.PreparesPictures = true;
        Engine.Renderer.PicturesInPreparation = _textures.InPreparation;
    }

    /// <summary>Shows the logical screen in the window as a frame ends, without running one.</summary>
    internal void PresentScreen() => Present(Letterbox.Fit(GetScreenWidth(), GetScreenHeight()));

    /// <summary>The logical screen's render texture (the frame benchmark's bare replay draws into it).</summary>
    internal RenderTexture2D Screen => _screen;

    /// <summary>Writes the last frame drawn (the logical 1280x720 screen) as a PNG. False, and logged, when it could not.</summary>
    public unsafe bool SaveScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!_open || !HasFrame)
        {
            Engine.Log.Error($"No frame has been drawn; no screenshot written to {path}");
            return false;
        }
        var image = LoadImageFromTexture(_screen.Texture);
        try
        {
            ImageFlipVertical(ref image);
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            }
            var bytes = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            for (var i = 3; i < bytes.Length; i += 4)
            {
                bytes[i] = 255; // the screen as seen: opaque
            }
            var png = new MemoryStream();
            PngWriter.Write(new RgbaImage(image.Width, image.Height, bytes), png);
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir))
            {
                Engine.Files.CreateDirectory(dir);
            }
            Engine.Files.WriteAllBytesAtomic(full, png.ToArray());
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Engine.Log.Error($"The screenshot could not be written to {path}", ex);
            return false;
        }
        finally
        {
            UnloadImage(image);
        }
    }

    private void SendQuit()
    {
        if (_quitSent)
        {
            return;
        }
        _quitSent = true;
        Engine.Quit();
    }

    /// <summary>Tells the game it is quitting (if not yet told), destroys everything and closes the window.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        SendQuit();
        Engine.Dispose();
        if (_open)
        {
            _outlines?.Dispose();
            _textures?.Dispose();
            _fonts?.Dispose();
            UnloadRenderTexture(_screen);
            if (HasAudio)
            {
                Engine.Audio.Backend = new SilentAudioBackend();
                _audio?.Dispose();
                CloseAudioDevice();
            }
            CloseWindow();
            _open = false;
        }
        _disposed = true;
    }
}
