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
/// The game test host with a streaming-assets folder holding a seed game state (its own, unless given), an empty
/// "ArenaHub" scene and a "Splash" scene carrying the game-state and static-data stores.
/// </summary>
public sealed class StateHost : IDisposable
{
    public StateHost(string? dataDir = null, string? streamingDir = null, bool writeSeed = true)
    {
        Game = new GameTestHost(new GameTestOptions
        {
            DataDir = dataDir,
            StreamingAssetsDir = streamingDir,
            OwnStreamingAssets = true,
            Files = Files,
            Scenes = engine =>
            {
                engine.Scenes.Register("ArenaHub", _ => { });
                engine.Scenes.Register("Splash", scene =>
                {
                    scene.CreateObject("State").AddComponent<GlobalDataHandler>();
                    scene.CreateObject("Data").AddComponent<DataHandler>();
                });
            },
        });
        if (writeSeed)
            GameTestHost.WriteSeed(StreamingDir);
        Game.LoadScene("Splash", step: false);
    }

    public GameTestHost Game { get; }
    public string DataDir => Game.DataDir;
    public string StreamingDir => Game.StreamingAssetsDir;
    public CountingFileSystem Files { get; } = new();
    public HeadlessHost Host => Game.Host;
    public Engine Engine => Host.Engine;
    public Preferences Prefs => Engine.Prefs;

    public string SeedPath => Path.Combine(StreamingDir, GlobalDataHandler.gameStateFileName);
    public string SavePath => Path.Combine(DataDir, GlobalDataHandler.gameStateFileName);

    public GlobalDataHandler State => Game.State;
    public DataHandler Data => Game.Data;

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

    public void Dispose() => Game.Dispose();
}
