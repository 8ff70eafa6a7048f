using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game;

/// <summary>
/// The first time the hub or a kitchen is built in a run, its code is loaded and made ready (types, precompiled code
/// bound, what was not precompiled compiled): 20-50 ms of the frame that builds it with the published build, and
/// 60-100 ms from <c>dotnet run</c>, against 2-10 ms for every later build. The window build has that done
/// beforehand, while the title screen shows: these scenes are built and run for a few frames once in a throwaway
/// headless engine on a background thread of low priority. Nothing of it reaches the player's engine, screen or
/// data: it has its own temporary data folder, deleted when it is done; a warm-up that fails costs only its time.
/// </summary>
public sealed class SceneWarmUp : IDisposable
{
    private readonly CancellationTokenSource _stop = new();
    private bool _disposed;

    private SceneWarmUp()
    {
    }

    /// <summary>The warm-up's work once it has started (null before).</summary>
    public Task? Running { get; private set; }

    /// <summary>The scenes a player reaches first from the title: the hub and the first arena's kitchen.</summary>
    public static IReadOnlyList<string> FirstScenes(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var first = engine.Ports.Get<Arenas.ArenaCatalog>().All.FirstOrDefault();
        return first is null ? [SceneNames.ArenaHub] : [SceneNames.ArenaHub, first.KitchenScene];
    }

    /// <summary>
    /// Warms the first scenes up from this engine's streaming assets once the window has drawn its first frame (so
    /// the title's first frame shares no time with it). Dispose it when the game ends.
    /// </summary>
    public static SceneWarmUp AfterFirstFrame(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var warmUp = new SceneWarmUp();
        var scenes = FirstScenes(engine);
        var assets = engine.Folders.StreamingAssetsPath;
        // Posted from the first frame's queue, it starts in the second frame's.
        engine.MainThread.Post(() => engine.MainThread.Post(() =>
        {
            if (!warmUp._disposed)
            {
                warmUp.Running = Start(assets, scenes, warmUp._stop.Token);
            }
        }));
        return warmUp;
    }

    /// <summary>
    /// Builds these scenes in turn, each run for a few frames, in a headless engine of its own on a background
    /// thread, with a data folder of its own (a fresh temporary one unless given) that is deleted at the end.
    /// </summary>
    public static Task Start(string streamingAssetsDir, IReadOnlyList<string> scenes, CancellationToken stop, string? dataDir = null, int framesEach = 3)
    {
        ArgumentException.ThrowIfNullOrEmpty(streamingAssetsDir);
        ArgumentNullException.ThrowIfNull(scenes);
        return Task.Factory.StartNew(() =>
        {
            Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
            var dir = dataDir ?? Path.Combine(Path.GetTempPath(), "plateful-warm-up-" + Guid.NewGuid().ToString("N"));
            try
            {
                using var host = new HeadlessHost(new HostOptions { DataDir = dir, StreamingAssetsDir = streamingAssetsDir });
                GameSetup.Register(host.Engine);
                foreach (var scene in scenes)
                {
                    for (var frame = -1; frame < framesEach && !stop.IsCancellationRequested; frame++)
                    {
                        if (frame < 0)
                        {
                            host.Engine.Scenes.LoadScene(scene);
                        }
                        else
                        {
                            host.Step();
                        }
                    }
                }
            }
            catch (Exception)
            {
                // Only the warm-up is lost: the player's first build of the scene does the same work itself.
            }
            finally
            {
                try
                {
                    Directory.Delete(dir, recursive: true);
                }
                catch (IOException)
                {
                }
                catch (UnauthorizedAccessException)
                {
                }
            }
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>Stops the warm-up between two of its steps and waits (a few seconds at most) for its folder to go.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _stop.Cancel();
        Running?.Wait(TimeSpan.FromSeconds(5));
        _stop.Dispose();
    }
}
