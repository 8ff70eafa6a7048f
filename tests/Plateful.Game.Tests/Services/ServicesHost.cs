using System.Text.Json;
using Plateful.Game.Services;
using Plateful.Game.State;
using Plateful.Game.Tests.Data;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Services;

/// <summary>
/// A headless host whose streaming assets are the shipped ones and whose "Splash" scene carries the game-state and
/// static-data stores and the start-up services, with an optional "remote_config.json" as the server.
/// </summary>
internal sealed class ServicesHost : IDisposable
{
    public ServicesHost(string? remoteConfig = null, DependencyStatus dependencies = DependencyStatus.Available, string appVersion = "1.0",
        Action<Preferences>? prefs = null)
    {
        Game = new GameTestHost(new GameTestOptions
        {
            Prefs = prefs,
            Scenes = engine =>
            {
                engine.Scenes.Register("ArenaHub", _ => { });
                engine.Scenes.Register("Splash", scene =>
                {
                    scene.CreateObject("State").AddComponent<GlobalDataHandler>();
                    scene.CreateObject("Data").AddComponent<DataHandler>();
                    scene.CreateObject("Firebase").AddComponent<FirebaseManager>();
                    scene.CreateObject("RemoteConfig").AddComponent<FireRemoteConfig>().AppVersion = appVersion;
                    scene.CreateObject("FCM").AddComponent<FCMHandler>();
                });
            },
        });
        if (remoteConfig is not null)
            File.WriteAllText(Path.Combine(DataDir, LocalRemoteConfigService.FileName), remoteConfig);
        Analytics.DependencyCheckResult = dependencies;
        Game.LoadScene("Splash");
    }

    public GameTestHost Game { get; }
    public string DataDir => Game.DataDir;
    public HeadlessHost Host => Game.Host;
    public Engine Engine => Host.Engine;
    public LocalAnalyticsService Analytics => (LocalAnalyticsService)Engine.Services.Analytics;
    public LocalPushService Push => (LocalPushService)Engine.Services.Push;
    public FirebaseManager Firebase => FirebaseManager.Ins ?? throw new InvalidOperationException("no analytics manager");
    public FireRemoteConfig Remote => FireRemoteConfig.Ins ?? throw new InvalidOperationException("no remote-configuration handler");
    public DataHandler Data => DataHandler.Instance ?? throw new InvalidOperationException("no static-data store");

    /// <summary>Runs frames (with the worker threads given real time) until the condition holds.</summary>
    public void Pump(Func<bool> until, string what)
    {
        for (int i = 0; i < 5000; i++)
        {
            if (until())
                return;
            Host.Step();
            Thread.Sleep(1);
        }
        Assert.Fail("timed out waiting for " + what);
    }

    /// <summary>Runs the start-up through the dependency check, and when it passed, the fetch, activation and apply.</summary>
    public void RunStartUp()
    {
        Pump(() => FirebaseManager.Ins?.Initialization?.IsCompleted == true, "the dependency check");
        if (Firebase.IsInitialized)
        {
            Pump(() => Remote.Fetch?.IsCompleted == true, "the fetch");
            if (Remote.Activation is { } activation)
                Pump(() => activation.IsCompleted, "the activation");
        }
        Host.Step(2); // the main thread's share: the bundled load, or the swap of the remote data
    }

    public Preferences Prefs => Engine.Prefs;

    public bool Logged(string text) => Engine.Log.Recent.Any(m => m.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Every analytics line: its event name and the raw JSON of its parameters.</summary>
    public List<(string Event, string Params)> Events()
    {
        var path = Analytics.FilePath;
        if (!File.Exists(path))
            return new();
        return File.ReadAllLines(path).Select(line =>
        {
            using var doc = JsonDocument.Parse(line);
            return (doc.RootElement.GetProperty("event").GetString()!, doc.RootElement.GetProperty("params").GetRawText());
        }).ToList();
    }

    public void Dispose() => Game.Dispose();

    /// <summary>The shipped level file of an arena, with level 1's target set to <paramref name="target"/>.</summary>
    public static string ShippedLevelsWithFirstTarget(int arena, int target)
    {
        var data = StaticDataJson.FromJson<LevelData>(File.ReadAllText(DataFiles.PathOf($"level/arena_{arena}_static_level_data.json")))!;
        data.levelList[0].targetValue = target;
        return StaticDataJson.ToJson(data);
    }

    public static int ShippedFirstTarget(int arena) => DataFiles.Levels(arena).LevelList[0].TargetValue;
}
