using System.Globalization;
using System.Text.Json;
using Plateful.Game.Arenas;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Services;

/// <summary>
/// Connects the tunables and the static data to remote configuration, and is the one place the bundled level,
/// upgrade and arena-unlock data is loaded. When the cloud services are ready it loads the data, registers it and
/// the tunables as defaults, fetches, activates and applies the values. When they are not, it only loads the data.
/// Everything that touches the data, the tunables or the prompt runs on the main thread.
/// Survives scene loads; <see cref="Ins"/> is the newest one created.
/// </summary>
public class FireRemoteConfig : Behaviour, IRemoteConfigState
{
    public const string KeyDoShowCutscene = "do_show_cutscene";
    public const string KeyAdStartLevel = "ad_start_level";
    public const string KeyAdFrequency = "ad_frequency";
    public const string KeyShowLaunchAd = "show_launch_ad";
    public const string KeyAdRemovalType = "ad_removal_type";
    public const string KeyAdBlockCostType = "ad_block_cost_type";
    public const string KeyAdBlockCost = "ad_block_cost";
    public const string KeyAdBlockDuration = "ad_block_duration";
    public const string KeyFreeCoinsCount = "free_coins_count";
    public const string KeyFreeGemsCount = "free_gems_count";
    public const string KeyArenaWatchVideoType = "arena_watch_video_type";
    public const string KeyLevelCompletedMaxVideoCoins = "level_completed_max_video_coins";
    public const string KeyLevelVersionNumber = "level_version_number";
    public const string KeyFirstArenaId = "first_arena_id";
    public const string KeyArenaUnlockData = "arena_unlock_data";
    public const string KeyLevelDataFormat = "arena_{0}_static_level_data";
    public const string KeyFoodUpgradeDataFormat = "arena_{0}_static_food_upgrade_data";
    public const string KeyKitchenUpgradeDataFormat = "arena_{0}_static_kitchen_upgrade_data";
    public const string KeyIsForceUpdate = "is_force_update";
    public const string KeyLatestVersion = "latest_version";

    public static FireRemoteConfig? Ins { get => Singleton<FireRemoteConfig>.Instance; set => Singleton<FireRemoteConfig>.Instance = value; }

    /// <summary>The installed app's version, compared with "latest_version" for the forced update.</summary>
    public string AppVersion = GameInfo.Version;

    private volatile bool _dataLoaded;
    private volatile bool _destroyed;
    private IRemoteConfigService? _config;
    private MainThreadQueue? _mainThread;
    private Logger? _log;

    // The bundled files, read and parsed on a worker from the start (reading them is tens of milliseconds, too
    // long for a frame); taken in on the main thread when the data is loaded.
    private Task<DataHandler.BundledData>? _bundled;

    /// <summary>Set when a fetch has completed, and again when its activation has.</summary>
    public bool DataLoaded => _dataLoaded;

    /// <summary>The fetch with its continuation, once started.</summary>
    public Task? Fetch { get; private set; }

    /// <summary>The activation and the applying of the values, once requested.</summary>
    public Task? Activation { get; private set; }

    private Logger Logs => _log ?? Log;

    private static string Key(string format, int arena) => string.Format(CultureInfo.InvariantCulture, format, arena);

    protected override void Awake()
    {
        Ins = this;
        DontDestroyOnLoad(SceneObject);
        _config = Engine.Services.RemoteConfig;
        _mainThread = Engine.MainThread;
        _log = Log;
        var reader = new StreamingAssetsReader(Engine.Folders, Engine.Files);
        var log = Log;
        _bundled = Task.Run(() => DataHandler.ReadBundled(reader, log));
        FirebaseManager.OnFirebaseInitialized += SetDefaultData;
        FirebaseManager.OnFirebaseUnavailable += LoadBundledDataOffline;
        Ports.Set<IRemoteConfigState>(this);
    }

    protected override void OnDestroy()
    {
        _destroyed = true;
        FirebaseManager.OnFirebaseInitialized -= SetDefaultData;
        FirebaseManager.OnFirebaseUnavailable -= LoadBundledDataOffline;
        if (Ins == this)
            Ins = null;
        Ports.Remove<IRemoteConfigState>(this);
    }

    /// <summary>Runs when the cloud services are ready (on the thread that found them ready).</summary>
    public void SetDefaultData()
    {
        Logs.Info("--SetDefaultData--");
        _mainThread!.Post(() =>
        {
            if (_destroyed)
                return;
            var data = LoadBundledData();
            _config!.SetDefaultsAsync(BuildDefaults(data)).ContinueWithOnMainThread(_mainThread, t =>
            {
                if (t.IsCompletedSuccessfully)
                    Logs.Info("RemoteConfig configured and ready!");
                else
                    Logs.Error("Registering the remote-configuration defaults failed", t.Exception?.GetBaseException());
            });
            FetchDataAsync();
        });
    }

    private void LoadBundledDataOffline()
    {
        Logs.Warning("Cloud services unavailable: loading the bundled static data without remote configuration");
        _mainThread!.Post(() =>
        {
            if (!_destroyed)
                LoadBundledData();
        });
    }

    private DataHandler? LoadBundledData()
    {
        var data = DataHandler.Instance;
        if (data is null)
        {
            Logs.Error("No static-data store to load the bundled data into");
            return null;
        }
        // Read ahead on a worker; a second load (or none read ahead) reads here, as the first would have.
        var read = _bundled;
        _bundled = null;
        data.AddBundled(read is not null ? read.GetAwaiter().GetResult() : DataHandler.ReadBundled(new StreamingAssetsReader(Engine.Folders, Engine.Files), Logs));
        return data;
    }

    /// <summary>The defaults in registration order: the tunables as they stand, then the data just loaded.</summary>
    private Dictionary<string, object> BuildDefaults(DataHandler? data)
    {
        var ads = Ports.Get<IAdTunables>();
        var defaults = new Dictionary<string, object>
        {
            [KeyDoShowCutscene] = Ports.Get<ICutsceneSwitch>().DoShowCutscene,
            [KeyAdStartLevel] = (long)ads.AdStartLevel,
            [KeyAdFrequency] = (long)ads.AdFrequency,
            [KeyShowLaunchAd] = ads.ShowLaunchAd,
            [KeyAdRemovalType] = (long)ads.AdRemovalType,
            [KeyAdBlockCostType] = (long)ads.AdBlockCostType,
            [KeyAdBlockCost] = (long)ads.AdBlockCost,
            [KeyAdBlockDuration] = (long)ads.AdBlockDuration,
            [KeyFreeCoinsCount] = (long)ads.FreeCoinsCount,
            [KeyFreeGemsCount] = (long)ads.FreeGemsCount,
            [KeyArenaWatchVideoType] = (long)ads.ArenaWatchVideoType,
            [KeyLevelCompletedMaxVideoCoins] = (long)ads.LevelCompletedMaxVideoCoins,
        };
        if (data is null)
            return defaults;
        defaults[KeyLevelVersionNumber] = data.LevelVersionNumber;
        defaults[KeyFirstArenaId] = (long)data.FirstArenaId;
        defaults[KeyArenaUnlockData] = data.GetArenaUnlockJsonData();
        for (int n = 1; n <= DataHandler.ArenasWithData; n++)
            defaults[Key(KeyLevelDataFormat, n)] = data.GetLevelJsonData(n);
        for (int n = 1; n <= DataHandler.ArenasWithData; n++)
        {
            defaults[Key(KeyFoodUpgradeDataFormat, n)] = data.GetUpgradeJsonData(2 * n - 1);
            defaults[Key(KeyKitchenUpgradeDataFormat, n)] = data.GetUpgradeJsonData(2 * n);
        }
        return defaults;
    }

    public Task FetchDataAsync()
    {
        Logs.Info("--FetchDataAsync--");
        Task fetch;
        try
        {
            fetch = _config!.FetchAsync();
        }
        catch (Exception ex)
        {
            fetch = Task.FromException(ex);
        }
        return Fetch = fetch.ContinueWith(FetchDataComplete, TaskScheduler.Default);
    }

    /// <summary>The fetch's continuation, on a worker thread: judges the fetch and asks for the activation.</summary>
    public void FetchDataComplete(Task task)
    {
        if (_destroyed)
            return;
        Logs.Info("--FetchDataComplete--");
        if (task.IsCanceled)
        {
            Logs.Warning("Fetch canceled!");
        }
        else if (task.IsFaulted)
        {
            Logs.Warning("Fetch encountered an error!");
        }
        else
        {
            Logs.Info("Fetch completed successfully!");
            _dataLoaded = true;
        }

        var info = _config!.Info;
        switch (info.LastFetchStatus)
        {
            case FetchStatus.Success:
                // The values are applied once they are active, on the main thread; before the activation the
                // service would still answer with the previous values.
                Activation = _config.ActivateAsync().ContinueWithOnMainThread(_mainThread!, Activated);
                break;
            case FetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                Logs.Warning("Fetch throttled until " + info.ThrottledEndTime.ToString("o", CultureInfo.InvariantCulture));
                break;
            case FetchStatus.Failure:
                Logs.Warning("Fetch failed for unknown reason");
                break;
            case FetchStatus.Pending:
                Logs.Info("Latest Fetch call still pending.");
                break;
        }
    }

    private void Activated(Task<bool> activation)
    {
        if (_destroyed)
            return;
        if (!activation.IsCompletedSuccessfully)
        {
            Logs.Error("Activating the fetched remote configuration failed; the local values stay", activation.Exception?.GetBaseException());
            return;
        }
        _dataLoaded = true;
        Logs.Info(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", _config!.Info.FetchTime));
        SetConfigData();
    }

    /// <summary>Applies the current values: the forced-update check, the tunables and the static data. Main thread.</summary>
    public void SetConfigData()
    {
        Logs.Info("--SetConfigData--");
        CheckForcedUpdate();

        var ads = Ports.Get<IAdTunables>();
        var cutscene = Ports.Get<ICutsceneSwitch>();
        ApplyBool(KeyDoShowCutscene, v => cutscene.DoShowCutscene = v);
        ApplyInt(KeyAdStartLevel, v => ads.AdStartLevel = v, 1, GlobalDataHandler.SeededLevelCount);
        ApplyInt(KeyAdFrequency, v => ads.AdFrequency = v);
        ApplyBool(KeyShowLaunchAd, v => ads.ShowLaunchAd = v);
        ApplyInt(KeyAdRemovalType, v => ads.AdRemovalType = v);
        ApplyInt(KeyAdBlockCostType, v => ads.AdBlockCostType = v);
        ApplyInt(KeyAdBlockCost, v => ads.AdBlockCost = v);
        ApplyInt(KeyAdBlockDuration, v => ads.AdBlockDuration = v);
        ApplyInt(KeyFreeCoinsCount, v => ads.FreeCoinsCount = v);
        ApplyInt(KeyFreeGemsCount, v => ads.FreeGemsCount = v);
        ApplyInt(KeyArenaWatchVideoType, v => ads.ArenaWatchVideoType = v);
        ApplyInt(KeyLevelCompletedMaxVideoCoins, v => ads.LevelCompletedMaxVideoCoins = v);

        var data = DataHandler.Instance;
        if (data is null)
        {
            Logs.Error("No static-data store to apply the remote data to");
            return;
        }
        data.LevelVersionNumber = _config!.GetValue(KeyLevelVersionNumber).StringValue;
        ApplyInt(KeyFirstArenaId, v => ApplyFirstArena(data, v));
        ReplaceStaticData(data);
        Logs.Info("****** All Remote Data Set ******");
    }

    private void CheckForcedUpdate()
    {
        bool forced = false;
        ApplyBool(KeyIsForceUpdate, v => forced = v);
        if (!forced)
            return;
        string latest = _config!.GetValue(KeyLatestVersion).StringValue;
        switch (VersionNumber.IsOlder(AppVersion, latest))
        {
            case null:
                Logs.Warning($"Forced update not checked: \"{AppVersion}\" or \"{latest}\" is not a version number");
                break;
            case true:
                Logs.Info($"Forced update: version {AppVersion} is older than {latest}");
                if (Ports.Get<ITitleScreen>() is { IsPresent: true } title)
                    title.ShowForceUpdatePrompt();
                else
                    ForceUpdatePopup.Show(Engine);
                break;
        }
    }

    /// <summary>Swaps in the remote data in one step; an empty or malformed text anywhere keeps all the current data.</summary>
    private void ReplaceStaticData(DataHandler data)
    {
        string unlock = _config!.GetValue(KeyArenaUnlockData).StringValue;
        var levels = new List<string>();
        var upgrades = new List<string>();
        bool usable = IsUsable<ArenaUnlockData>(KeyArenaUnlockData, unlock, StaticDataCheck.Problem);
        for (int n = 1; n <= DataHandler.ArenasWithData; n++)
        {
            string key = Key(KeyLevelDataFormat, n);
            levels.Add(_config.GetValue(key).StringValue);
            usable &= IsUsable<LevelData>(key, levels[^1], StaticDataCheck.Problem);
        }
        for (int n = 1; n <= DataHandler.ArenasWithData; n++)
        {
            foreach (var format in new[] { KeyFoodUpgradeDataFormat, KeyKitchenUpgradeDataFormat })
            {
                string key = Key(format, n);
                upgrades.Add(_config.GetValue(key).StringValue);
                usable &= IsUsable<UpgradeData>(key, upgrades[^1], StaticDataCheck.Problem);
            }
        }
        if (!usable)
        {
            Logs.Error("The remote static data is incomplete; the current data is kept");
            return;
        }
        data.ReplaceFromRemoteConfig(unlock, levels, upgrades);
    }

    /// <summary>Whether the remote text reads as a record the game can play all of; says why not when it cannot.</summary>
    private bool IsUsable<T>(string key, string text, Func<T?, string?> problemOf) where T : class
    {
        try
        {
            if (problemOf(StaticDataJson.FromJson<T>(text)) is not { } problem)
                return true;
            Logs.Error($"The remote value of \"{key}\" cannot be used: {problem}");
        }
        catch (JsonException ex)
        {
            Logs.Error($"The remote value of \"{key}\" is not valid {typeof(T).Name} JSON", ex);
        }
        return false;
    }

    private void ApplyInt(string key, Action<int> set, int min = int.MinValue, int max = int.MaxValue)
    {
        var value = _config!.GetValue(key);
        int number;
        try
        {
            number = checked((int)value.LongValue);
        }
        catch (Exception ex) when (ex is FormatException or OverflowException)
        {
            Logs.Warning($"The remote value of \"{key}\" (\"{value.StringValue}\") is not a whole number; the current one stays");
            return;
        }
        if (number < min || number > max)
        {
            Logs.Warning($"The remote value of \"{key}\" ({number}) is outside {min} to {max}; the current one stays");
            return;
        }
        set(number);
    }

    /// <summary>The preference that keeps the arena the player started in, once chosen.</summary>
    public const string PrefFirstArena = "first_arena_id";

    // The remote first arena only chooses where a new player starts; a player who has started keeps their arena,
    // which is kept in the preferences (or, from before it was kept, the arena whose starting tutorial is done).
    private void ApplyFirstArena(DataHandler data, int remote)
    {
        var arenas = Ports.Get<ArenaCatalog>();
        int kept = Prefs.GetInt(PrefFirstArena, 0);
        if (kept == 0 && Prefs.HasKey(GlobalDataHandler.InitGameKey))
        {
            kept = arenas.All.FirstOrDefault(a => a.FirstArenaTutorialKey is { } tut && Prefs.GetInt(tut) == 1)?.Number ?? data.FirstArenaId;
            Prefs.SetInt(PrefFirstArena, kept);
        }
        if (kept != 0 && arenas.Get(kept) is { FirstArenaTutorialKey: not null })
        {
            if (remote != kept)
                Logs.Info($"The remote first arena {remote} only chooses where a new player starts; this player keeps arena {kept}");
            data.FirstArenaId = kept;
            return;
        }
        // Only an arena a new player can start in: its definition names the tutorial that starts the game.
        if (arenas.Get(remote) is { FirstArenaTutorialKey: not null })
        {
            data.FirstArenaId = remote;
            Prefs.SetInt(PrefFirstArena, remote);
        }
        else
        {
            Logs.Error($"The remote first arena {remote} is not one a new player can start in; arena {data.FirstArenaId} is kept");
        }
    }

    private void ApplyBool(string key, Action<bool> set)
    {
        var value = _config!.GetValue(key);
        try
        {
            set(value.BooleanValue);
        }
        catch (FormatException)
        {
            Logs.Warning($"The remote value of \"{key}\" (\"{value.StringValue}\") is not true or false; the current one stays");
        }
    }

    /// <summary>The service's value for a key.</summary>
    public ConfigValue GetValue(string key) => _config!.GetValue(key);

    public void DisplayAllKeys()
    {
        Logs.Info("--DisplayAllKeys--");
        foreach (var key in _config!.Keys)
            Logs.Info("key: " + key);
    }
}
