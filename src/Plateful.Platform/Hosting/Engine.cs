namespace Plateful.Platform;

public sealed class EngineOptions
{
    public required string DataDir { get; init; }
    public required string StreamingAssetsDir { get; init; }
    public IClock? Clock { get; init; }
    public IRandom? Random { get; init; }
    public IFileSystem? Files { get; init; }

    /// <summary>Where the log's enabled messages go (null: nowhere).</summary>
    public TextWriter? LogConsole { get; init; }

    /// <summary>Developer keys and panels.</summary>
    public bool Debug { get; init; }
}

/// <summary>
/// The engine: scenes, behaviours, time, input, triggers, routines, tweens and the services behaviours reach.
/// One frame runs in the order written in <see cref="RunFrame"/>; both hosts call it the same way.
/// </summary>
public sealed class Engine : IDisposable
{
    private readonly List<(SceneObject Obj, float Due)> _delayedDestroys = new();
    private readonly List<SceneObject> _pendingDestroys = new();
    private readonly List<Component> _pendingComponentDestroys = new();
    private bool _disposed;
    private bool _prefsFlushFailing;
    private static readonly AsyncLocal<Engine?> current = new();

    // The engine current when this one was made: current again when this one is disposed first (a test that
    // makes a second host for a moment inside its own).
    private readonly Engine? _previous;

    public Engine(EngineOptions options)
    {
        _previous = current.Value;
        current.Value = this;
        Options = options;
        Folders = new AppFolders(options.DataDir, options.StreamingAssetsDir);
        Files = options.Files ?? new RealFileSystem();
        Log = new Logger(Folders.PersistentDataPath, options.LogConsole);
        Clock = options.Clock ?? new SystemClock();
        Random = options.Random ?? new SystemRandom();
        var stale = RealFileSystem.RemoveStaleTempFiles(Folders.PersistentDataPath);
        if (stale > 0)
        {
            Log.Info($"Removed {stale} temporary file(s) left by writes that were cut off");
        }
        Prefs = new Preferences(Folders.PersistentDataPath, Files, Log);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Invocations = new Invocations(this);
        Scenes = new SceneManager(this);
        Triggers = new TriggerSystem(this);
        Pointer = new PointerDispatcher(this);
        Tweens = new TweenRunner(this);
        UiRaycaster = new CanvasRaycaster(this);
        Renderer = new FrameRenderer(this);
        DebugGui = new DebugGui(this);
    }

    /// <summary>
    /// The engine made, run or loading a scene last on this flow of control (its thread and what it starts), null
    /// once it is disposed (or the engine current before it, when that one still runs): where the game's per-engine
    /// statics (<see cref="EngineLocal{T}"/>) are kept.
    /// </summary>
    public static Engine? Current => current.Value;

    /// <summary>Makes this engine <see cref="Current"/> on this flow of control.</summary>
    public void MakeCurrent()
    {
        if (current.Value != this)
        {
            current.Value = this;
        }
    }

    /// <summary>The values of this engine's <see cref="EngineLocal{T}"/>s.</summary>
    public EngineLocals Locals { get; } = new();

    public EngineOptions Options { get; }
    public bool IsDebug => Options.Debug;
    public FrameTime Time { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public InputState Input { get; } = new();
    public AppFolders Folders { get; }
    public IFileSystem Files { get; }
    public Logger Log { get; }
    public IClock Clock { get; }
    public IRandom Random { get; }
    public Preferences Prefs { get; }

    /// <summary>Whole-file writes asked for during a frame, done once each before it ends.</summary>
    public FrameEndWrites FrameEndWrites { get; } = new();
    public MainThreadQueue MainThread { get; } = new();
    public SceneManager Scenes { get; }
    public SortingLayers SortingLayers { get; } = new();
    public TweenRunner Tweens { get; }
    /// <summary>What the game's subsystems ask of each other (see <see cref="PortRegistry"/>).</summary>
    public PortRegistry Ports { get; } = new();

    public OutsideServices Services => LazyInitializer.EnsureInitialized(ref field, () => new OutsideServices(this));

    /// <summary>Finds UI under the pointer; the UI module's canvas raycaster by default.</summary>
    public IUiRaycaster? UiRaycaster { get; set; }

    /// <summary>True while a frame runs; scene loads and destroys requested inside it take effect at its end.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Set when the game asked to quit; hosts stop after the frame.</summary>
    public bool QuitRequested { get; private set; }

    internal Lifecycle Lifecycle { get; }
    internal RoutineRunner Routines { get; }
    internal Invocations Invocations { get; }
    internal TriggerSystem Triggers { get; }
    internal PointerDispatcher Pointer { get; }
    internal int NextColliderOrder;
    internal int NextRendererOrder;

    /// <summary>Moves on whenever an object changes parent or a sorting group starts or stops running.</summary>
    internal int SortingGroupEpoch;

    public List<Collider> Colliders { get; } = new();
    public List<Camera> Cameras { get; } = new();

    /// <summary>Running world drawables (sprite renderers, world texts, particle systems).</summary>
    public List<IWorldDrawable> Renderers { get; } = new();

    public SpriteLibrary Sprites { get; } = new();

    public AudioSystem Audio { get; } = new();

    /// <summary>Every synthesised clip, by name.</summary>
    public SoundLibrary Sounds { get; } = new();

    /// <summary>Builds the draw list of a frame; the window host draws it.</summary>
    public FrameRenderer Renderer { get; }

    /// <summary>The developer overlay's labels and sliders.</summary>
    public DebugGui DebugGui { get; }

    /// <summary>The camera tagged "MainCamera", else the first running camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in Cameras)
            {
                if (c.SceneObject.Tag == "MainCamera")
                {
                    return c;
                }
            }
            return Cameras.Count > 0 ? Cameras[0] : null;
        }
    }

    public int RunningRoutineCount => Routines.Count;

    /// <summary>
    /// One frame: main-thread queue, input and pointer events, trigger contacts, Start then Update, routines and
    /// invocations, LateUpdate, tweens and audio volumes, drawing, end-of-frame routines, destroys and scene changes, preferences.
    /// </summary>
    public void RunFrame(float frameSeconds, Action? draw = null)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        MakeCurrent();
        InFrame = true;
        try
        {
            Time.Advance(frameSeconds);
            MainThread.Drain(Log);
            Input.BeginFrame();
            Pointer.Dispatch();
            Triggers.Update();
            Lifecycle.RunStarts();
            Lifecycle.RunUpdates();
            Routines.ResumeNormal();
            Invocations.Run();
            Lifecycle.RunLateUpdates();
            Tweens.Advance(Time.DeltaTime, Time.UnscaledDeltaTime);
            Audio.Update();
            Scenes.AdvanceAsync(Time.UnscaledDeltaTime);
            if (draw is not null)
            {
                try
                {
                    draw();
                }
                catch (Exception ex)
                {
                    Log.Error("Drawing the frame failed", ex);
                }
            }
            Routines.ResumeEndOfFrame();
            DebugGui.EndFrame();
        }
        finally
        {
            InFrame = false;
        }
        var savedGame = FrameEndWrites.RunAll(Log);
        CommitDestroys();
        Scenes.Commit();
        // A frame that wrote the saved game (a level's end, an unlock, a purchase) writes the preferences with it,
        // so the two files agree; any other change goes to the background writer, a few seconds at a time.
        FlushPrefs(now: savedGame);
    }

    /// <summary>
    /// Writes the preferences if they changed: now, or by handing them to the background writer when its interval
    /// has passed. A failure is logged once, not every frame, and the frame goes on; the store stays changed, so
    /// the next hand-over tries again.
    /// </summary>
    private void FlushPrefs(bool now = true)
    {
        Exception? failure;
        try
        {
            failure = Prefs.TakeWriteFailure();
            if (now)
            {
                Prefs.Flush();
            }
            else
            {
                Prefs.WriteBehind(Time.UnscaledTimeSinceStart);
            }
        }
        catch (Exception ex)
        {
            failure = ex;
        }
        if (failure is not null)
        {
            if (!_prefsFlushFailing)
            {
                _prefsFlushFailing = true;
                Log.Error("Writing the preferences failed; it is tried again in a few seconds", failure);
            }
        }
        else if (_prefsFlushFailing && !Prefs.IsDirty)
        {
            _prefsFlushFailing = false;
            Log.Info("The preferences were written again.");
        }
    }

    public void LoadFirstScene(string name)
    {
        Scenes.LoadScene(name);
    }

    /// <summary>Destroys an object and its children at the end of the frame (or after a delay in scaled time).</summary>
    public void Destroy(SceneObject? obj, float delaySeconds = 0f)
    {
        if (obj is null || obj.IsDestroyed || obj.PendingDestroy)
        {
            return;
        }
        if (delaySeconds > 0f)
        {
            _delayedDestroys.Add((obj, Time.TimeSinceStart + delaySeconds));
            return;
        }
        if (InFrame)
        {
            obj.PendingDestroy = true;
            _pendingDestroys.Add(obj);
        }
        else
        {
            Lifecycle.DestroyNow(obj);
            Tweens.KillObject(obj);
        }
    }

    public void DestroyComponent(Component? component)
    {
        if (component is null || component.IsRemoved)
        {
            return;
        }
        if (InFrame)
        {
            _pendingComponentDestroys.Add(component);
        }
        else
        {
            Lifecycle.DestroyComponentNow(component);
        }
    }

    /// <summary>Builds a fresh copy of a template under a parent (or as a root of the active scene).</summary>
    public SceneObject Instantiate(Template template, Transform? parent = null)
    {
        var scene = parent?.SceneObject.Scene ?? Scenes.ActiveScene ?? Scenes.Persistent;
        var root = new SceneObject(this, template.Name + "(Clone)", null);
        template.Build(root);
        if (parent is null)
        {
            scene.AddRoot(root);
        }
        else
        {
            parent.AttachChildUnchecked(root.Transform);
        }
        root.SetSceneRecursive(scene);
        if (root.IsLive && root.ActiveInHierarchy)
        {
            Lifecycle.ActivateTree(root);
        }
        return root;
    }

    /// <summary>Tells every running behaviour the application was paused (true) or resumed (false).</summary>
    public void Pause(bool paused)
    {
        foreach (var b in Lifecycle.RunningBehaviours())
        {
            Lifecycle.Call(b, "OnApplicationPause", static (x, p) => x.OnApplicationPause(p), paused);
        }
        FrameEndWrites.RunAll(Log);
        FlushPrefs();
    }

    /// <summary>Asks the host to stop after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Tells every running behaviour the application is quitting, then writes the preferences.</summary>
    public void Quit()
    {
        foreach (var b in Lifecycle.RunningBehaviours())
        {
            Lifecycle.Call(b, "OnApplicationQuit", static x => x.OnApplicationQuit());
        }
        FrameEndWrites.RunAll(Log);
        FlushPrefs();
    }

    /// <summary>Destroys every object of every scene (so singletons let go of themselves) and writes the preferences.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        FrameEndWrites.RunAll(Log);
        CommitDestroys();
        Scenes.UnloadAll();
        Tweens.KillAll();
        Routines.Clear();
        FlushPrefs();
        Prefs.WaitForWrites();
        Ports.Dispose();
        Locals.Clear();
        _disposed = true;
        if (current.Value == this)
        {
            current.Value = _previous is { _disposed: false } ? _previous : null;
        }
    }

    private void CommitDestroys()
    {
        if (_delayedDestroys.Count > 0)
        {
            for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (_delayedDestroys[i].Due <= Time.TimeSinceStart)
                {
                    _pendingDestroys.Add(_delayedDestroys[i].Obj);
                    _delayedDestroys.RemoveAt(i);
                }
            }
        }
        if (_pendingComponentDestroys.Count > 0)
        {
            foreach (var c in _pendingComponentDestroys.ToArray())
            {
                Lifecycle.DestroyComponentNow(c);
            }
            _pendingComponentDestroys.Clear();
        }
        if (_pendingDestroys.Count == 0)
        {
            return;
        }
        // Insertion order; a destroy requested by an OnDestroy runs in the same pass.
        for (var i = 0; i < _pendingDestroys.Count; i++)
        {
            var obj = _pendingDestroys[i];
            Lifecycle.DestroyNow(obj);
            Tweens.KillObject(obj);
        }
        _pendingDestroys.Clear();
    }
}
