using Plateful.Game;
using Plateful.Platform;
using Plateful.Raylib;

namespace Plateful;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>Runs the game as the command line asks; returns the process exit status.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        var (options, error) = GameOptions.Parse(args);
        if (options is null)
        {
            stderr.WriteLine(error);
            return ExitUsage;
        }
        if (options.Help)
        {
            stdout.WriteLine(GameOptions.Usage);
            return ExitOk;
        }
        var dataDir = AppFolders.DefaultDataPath(options.DataDir);
        if (AppFolders.DataFolderProblem(dataDir, out var readOnly) is { } problem)
        {
            stderr.WriteLine($"plateful: cannot use the data folder '{dataDir}': {problem}");
            return ExitUsage;
        }
        if (readOnly)
        {
            stderr.WriteLine($"plateful: the data folder '{dataDir}' is read-only; the game runs without saving");
        }
        options = options with { DataDir = dataDir };
        return options.Headless ? RunHeadless(options, stderr) : RunWindow(options, stderr);
    }

    private static int RunHeadless(GameOptions options, TextWriter stderr)
    {
        using var host = new HeadlessHost(new HostOptions
        {
            DataDir = AppFolders.DefaultDataPath(options.DataDir),
            Debug = options.Debug,
            LogConsole = options.Debug ? stderr : null,
        });
        var engine = host.Engine;
        GameSetup.Register(engine);
        if (!TryStartScene(engine, options, stderr))
        {
            return ExitUsage;
        }
        while (!engine.QuitRequested && (options.Frames is null || engine.Time.FrameCount < options.Frames))
        {
            host.Step();
        }
        engine.Quit();
        return ExitOk;
    }

    private static int RunWindow(GameOptions options, TextWriter stderr)
    {
        using var host = new WindowHost(new WindowHostOptions
        {
            Title = GameInfo.Title,
            Engine = new EngineOptions
            {
                DataDir = AppFolders.DefaultDataPath(options.DataDir),
                StreamingAssetsDir = AppFolders.DefaultStreamingAssetsPath(),
                Debug = options.Debug,
                LogConsole = options.Debug ? stderr : null,
            },
        });
        var engine = host.Engine;
        // Everything but the window is set up on a worker thread while the window opens: the ports and scenes,
        // the art, the first scene. A scene name the game does not have closes the window again at once.
        var setUpRan = false;
        var unknownScene = false;
        var opened = host.Open(() =>
        {
            setUpRan = true;
            RegisterForTheWindow(engine);
            if (KnownScene(engine, options, stderr) is not { } scene)
            {
                unknownScene = true;
                return;
            }
            GameSetup.LoadArt(engine);
            OpenFromNotification(engine, options.FromNotification);
            engine.LoadFirstScene(scene);
        });
        if (unknownScene)
        {
            return ExitUsage;
        }
        if (!opened)
        {
            if (!setUpRan)
            {
                RegisterForTheWindow(engine);
                if (KnownScene(engine, options, stderr) is null)
                {
                    return ExitUsage;
                }
            }
            stderr.WriteLine($"plateful: could not open a window: {host.OpenError} (try --headless)");
            return ExitFailed;
        }
        // The sounds render on a worker while the first screens draw; a sound played before its turn renders then.
        _ = engine.Sounds.RenderAll((name, ex) => engine.MainThread.Post(() => engine.Log.Error($"Sound '{name}' could not be rendered", ex)));
        // The hub's and the first kitchen's code made ready on a background thread while the title shows, so the
        // first arrival there is not a long frame.
        using (SceneWarmUp.AfterFirstFrame(engine))
        {
            host.Run(options.Frames);
        }
        if (options.ScreenshotPath is { } path && !host.SaveScreenshot(path))
        {
            stderr.WriteLine($"plateful: could not write the screenshot to '{path}' (see {Logger.LogFileName} in the data folder)");
            return ExitFailed;
        }
        return ExitOk;
    }

    /// <summary>The game's ports and scenes, with the stand-ins that show themselves in a window.</summary>
    private static void RegisterForTheWindow(Engine engine)
    {
        GameSetup.RegisterServices(engine);
        engine.Ports.Set<Plateful.Game.Ports.IUrlOpener>(new BrowserUrlOpener(engine.Log));
        // In the window the ad and store stand-ins draw their cards and confirm dialog; headless they are scripted.
        if (engine.Services.Ads is LocalAdService ads)
        {
            ads.ShowCards = true;
        }
        if (engine.Services.Purchases is LocalPurchaseService store)
        {
            store.UseConfirmDialog();
        }
    }

    private static bool TryStartScene(Engine engine, GameOptions options, TextWriter stderr)
    {
        if (KnownScene(engine, options, stderr) is not { } scene)
        {
            return false;
        }
        OpenFromNotification(engine, options.FromNotification);
        engine.LoadFirstScene(scene);
        return true;
    }

    /// <summary>The scene to start in, or null (said on stderr) when the game has no scene of that name.</summary>
    private static string? KnownScene(Engine engine, GameOptions options, TextWriter stderr)
    {
        var scene = options.Scene ?? GameSetup.FirstScene;
        if (engine.Scenes.HasScene(scene))
        {
            return scene;
        }
        var known = string.Join(", ", engine.Scenes.SceneNames.Order(StringComparer.Ordinal));
        stderr.WriteLine($"plateful: unknown scene '{scene}' (known: {known})");
        return null;
    }

    /// <summary>Makes the start look like a tap on a reminder of the given kind, for the notification stand-in.</summary>
    public static void OpenFromNotification(Engine engine, string? kind)
    {
        var channel = kind switch
        {
            "gift" => Plateful.Game.Services.NotificationController.GIFT_CHANNEL_ID,
            "life" => Plateful.Game.Services.NotificationController.LIFE_CHANNEL_ID,
            _ => null,
        };
        if (channel is not null && engine.Services.Notifications is LocalNotificationService local)
        {
            local.OpenFrom(channel);
        }
    }
}
