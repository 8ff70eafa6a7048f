using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.State;

/// <summary>A file system that counts game-state writes and can crash a write between the temporary file and the rename.</summary>
public sealed class CountingFileSystem : RealFileSystem
{
    public int GameStateWrites { get; private set; }
    public bool CrashBeforeReplace { get; set; }

    public override void WriteAllBytesAtomic(string path, byte[] bytes)
    {
        if (Path.GetFileName(path) == GlobalDataHandler.gameStateFileName)
            GameStateWrites++;
        base.WriteAllBytesAtomic(path, bytes);
    }

    protected override void BeforeReplace(string tempPath, string finalPath)
    {
        if (CrashBeforeReplace)
            throw new IOException("simulated crash before the rename");
    }
}

/// <summary>
/// A headless host with a data folder, a streaming-assets folder holding a seed game state, an empty "ArenaHub"
/// scene and a "Splash" scene carrying the game-state and static-data stores.
/// </summary>
public sealed class StateHost : IDisposable
{
    private readonly bool _ownsFolders;

    public StateHost(string? dataDir = null, string? streamingDir = null, bool writeSeed = true)
    {
        _ownsFolders = dataDir is null;
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "plateful-test-" + Guid.NewGuid().ToString("N"));
        StreamingDir = streamingDir ?? Path.Combine(DataDir + "-assets");
        Directory.CreateDirectory(DataDir);
        Directory.CreateDirectory(StreamingDir);
        if (writeSeed && !File.Exists(SeedPath))
            File.WriteAllBytes(SeedPath, PListManager.ToPlistBytes(SeedGameState.Build())!);

        Host = new HeadlessHost(new HostOptions { DataDir = DataDir, StreamingAssetsDir = StreamingDir, Files = Files });
        Host.Engine.Scenes.Register("ArenaHub", _ => { });
        Host.Engine.Scenes.Register("Splash", scene =>
        {
            scene.CreateObject("State").AddComponent<GlobalDataHandler>();
            scene.CreateObject("Data").AddComponent<DataHandler>();
        });
        Host.LoadScene("Splash");
    }

    public string DataDir { get; }
    public string StreamingDir { get; }
    public CountingFileSystem Files { get; } = new();
    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public Preferences Prefs => Engine.Prefs;

    public string SeedPath => Path.Combine(StreamingDir, GlobalDataHandler.gameStateFileName);
    public string SavePath => Path.Combine(DataDir, GlobalDataHandler.gameStateFileName);

    public GlobalDataHandler State => GlobalDataHandler.instance ?? throw new InvalidOperationException("no game-state store");
    public DataHandler Data => DataHandler.Instance ?? throw new InvalidOperationException("no static-data store");

    /// <summary>Presses start and runs until the hub has loaded.</summary>
    public void StartAndReachHub()
    {
        State.StartGame();
        Assert.True(Host.RunUntil(() => Engine.Scenes.ActiveSceneName == "ArenaHub", 10f), "the hub did not load");
    }

    /// <summary>The player's saved file, read back.</summary>
    public Dictionary<string, object> ReadSave()
    {
        Dictionary<string, object>? table = null;
        Assert.True(PListManager.ParsePListFile(SavePath, ref table));
        return table!;
    }

    public void Dispose()
    {
        Host.Dispose();
        if (_ownsFolders)
        {
            foreach (var dir in new[] { DataDir, StreamingDir })
            {
                try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            }
        }
    }
}
