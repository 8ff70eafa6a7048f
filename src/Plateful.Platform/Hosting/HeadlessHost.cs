using System.Numerics;

namespace Plateful.Platform;

public sealed class HostOptions
{
    /// <summary>The player's data folder; a fresh temporary folder when null.</summary>
    public string? DataDir { get; init; }

    /// <summary>The streaming-assets folder; the one beside the executable when null.</summary>
    public string? StreamingAssetsDir { get; init; }

    public float FixedStep { get; init; } = 1f / 60f;
    public IClock? Clock { get; init; }
    public IRandom? Random { get; init; }
    public IFileSystem? Files { get; init; }
    public TextWriter? LogConsole { get; init; }
    public bool Debug { get; init; }

    internal EngineOptions ToEngineOptions(string dataDir) => new()
    {
        DataDir = dataDir,
        StreamingAssetsDir = StreamingAssetsDir ?? AppFolders.DefaultStreamingAssetsPath(),
        Clock = Clock,
        Random = Random,
        Files = Files,
        LogConsole = LogConsole,
        Debug = Debug,
    };
}

/// <summary>
/// Runs the engine with no window: a fixed time step and simulated pointer and keys. Used by tests, benchmarks
/// and the --headless option. Disposing destroys every object and deletes a temporary data folder it made.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly string? _tempDir;

    public HeadlessHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        var dataDir = options.DataDir;
        if (dataDir is null)
        {
            _tempDir = Path.Combine(Path.GetTempPath(), "plateful-test-" + Guid.NewGuid().ToString("N"));
            dataDir = _tempDir;
        }
        FixedStep = options.FixedStep;
        Engine = new Engine(options.ToEngineOptions(dataDir));
        Engine.Audio.Backend = Sound;
    }

    /// <summary>Every sound played, as the headless backend recorded it.</summary>
    public RecordingAudioBackend Sound { get; } = new();

    public IReadOnlyList<PlayedSound> PlayedSounds => Sound.Played;

    public Engine Engine { get; }
    public float FixedStep { get; set; }

    /// <summary>Builds each frame's draw list, as the window host does; none by default.</summary>
    public Action? Draw { get; set; }

    /// <summary>Called just before each frame this host runs (a test that looks at every frame, such as what it allocates).</summary>
    public Action? BeforeFrame { get; set; }

    /// <summary>Called just after each frame this host runs.</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>Runs one frame of the fixed step.</summary>
    public void Step()
    {
        BeforeFrame?.Invoke();
        Engine.RunFrame(FixedStep, Draw);
        Sound.Advance(FixedStep);
        AfterFrame?.Invoke();
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Runs frames until this much unscaled time has passed.</summary>
    public void RunSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FixedStep - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the time.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FixedStep);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }
            Step();
        }
        return condition();
    }

    public void LoadScene(string name)
    {
        Engine.Scenes.LoadScene(name);
    }

    /// <summary>Presses and releases at a screen point (two frames).</summary>
    public void PressAt(Vector2 screen)
    {
        Engine.Input.SetPointer(screen, true);
        Step();
        Engine.Input.SetPointer(screen, false);
        Step();
    }

    /// <summary>Taps the object found by path or name: its UI rectangle's centre, else its collider's, else its position.</summary>
    public void Press(string objectPath) => PressAt(ScreenPointOf(objectPath));

    /// <summary>Puts the pointer down at a point and holds it (one frame).</summary>
    public void PointerDown(Vector2 screen)
    {
        Engine.Input.SetPointer(screen, true);
        Step();
    }

    public void PointerMove(Vector2 screen, bool held = true)
    {
        Engine.Input.SetPointer(screen, held);
        Step();
    }

    public void PointerUp()
    {
        Engine.Input.SetPointer(Engine.Input.PointerPosition, false);
        Step();
    }

    /// <summary>Drags from one point to another over a number of frames, then releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PointerDown(from);
        for (var i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)frames));
        }
        PointerUp();
    }

    public void PressKey(Key key)
    {
        Engine.Input.SetKey(key, true);
        Step();
        Engine.Input.SetKey(key, false);
        Step();
    }

    public void Wheel(Vector2 at, float delta)
    {
        Engine.Input.SetPointer(at, false);
        Engine.Input.AddWheel(delta);
        Step();
    }

    public SceneObject Find(string objectPath) =>
        Engine.Scenes.FindIncludingInactive(objectPath) ?? throw new InvalidOperationException($"No object '{objectPath}' in the loaded scenes");

    public Vector2 ScreenPointOf(string objectPath) => ScreenPointOf(Find(objectPath));

    public Vector2 ScreenPointOf(SceneObject obj)
    {
        if (Engine.UiRaycaster?.ScreenCenterOf(obj) is { } ui)
        {
            return ui;
        }
        var world = obj.GetComponent<Collider>() is { } c ? c.WorldCenter : new Vector2(obj.Transform.Position.X, obj.Transform.Position.Y);
        if (Engine.MainCamera is { } cam)
        {
            var s = cam.WorldToScreenPoint(new Vector3(world, 0f));
            return new Vector2(s.X, s.Y);
        }
        return world;
    }

    public void Dispose()
    {
        Engine.Dispose();
        if (_tempDir is not null)
        {
            try
            {
                Directory.Delete(_tempDir, recursive: true);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }
}
