using System.Globalization;
using System.Text.Json;
using Plateful.Platform;

namespace Plateful.Game.State;

/// <summary>
/// The static data: levels, food and kitchen upgrades of arenas 1 to 3 and the arena-unlock table, loaded from
/// the streaming assets' JSON or replaced from remote configuration, looked up by arena, level, row and hub slot.
/// Survives scene loads; the first instance is kept and later copies destroy themselves.
/// </summary>
public class DataHandler : Behaviour
{
    public const int ArenasWithData = 3;

    private static DataHandler? instance { get => Singleton<DataHandler>.Instance; set => Singleton<DataHandler>.Instance = value; }
    private static List<DataHandler> constructed => constructedSlot.Value;
    private static readonly EngineLocal<List<DataHandler>> constructedSlot = new(() => new List<DataHandler>());

    /// <summary>Version text of the static data, shown on the hub and replaced from remote configuration.</summary>
    public string LevelVersionNumber = "";

    /// <summary>The arena a new player starts in.</summary>
    public int FirstArenaId = 1;

    /// <summary>One element per arena: position arena - 1. A missing file leaves a null element.</summary>
    public List<LevelData?> levelDataList = new();

    /// <summary>Arena 1 food, arena 1 kitchen, arena 2 food, arena 2 kitchen, arena 3 food, arena 3 kitchen.</summary>
    public List<UpgradeData?> upgradeDataList = new();

    public List<TaskData?> taskDataList = new();

    public ArenaUnlockData? arenaUnlockData = new();

    private StreamingAssetsReader? _reader;

    public DataHandler()
    {
        lock (constructed)
            constructed.Add(this);
    }

    /// <summary>The static-data store; when none is held yet, the scene's one is found, held and kept across scene loads.</summary>
    public static DataHandler? Instance
    {
        get
        {
            if (instance is null)
            {
                DataHandler? found = null;
                lock (constructed)
                {
                    constructed.RemoveAll(h => h.AttachedObject is { IsDestroyed: true });
                    found = constructed.FirstOrDefault(h => h.AttachedObject is { IsLive: true });
                }
                if (found is not null)
                {
                    instance = found;
                    found.DontDestroyOnLoad(found.SceneObject);
                }
            }
            return instance;
        }
    }

    private SceneObject? AttachedObject
    {
        get
        {
            try
            {
                return SceneObject;
            }
            catch (InvalidOperationException)
            {
                return null;
            }
        }
    }

    private StreamingAssetsReader Reader => _reader ??= new StreamingAssetsReader(Engine.Folders, Engine.Files);

    protected override void Awake()
    {
        if (instance is null)
        {
            instance = this;
            DontDestroyOnLoad(SceneObject);
        }
        else if (instance != this)
        {
            Destroy(SceneObject);
        }
        SceneObject.Name = "DataHandler";
    }

    protected override void Start()
    {
        Log.Info("path: " + Engine.Folders.PersistentDataPath);
        _reader = new StreamingAssetsReader(Engine.Folders, Engine.Files);
    }

    protected override void OnDestroy()
    {
        lock (constructed)
            constructed.Remove(this);
        if (instance == this)
            instance = null;
    }

    // ---------------------------------------------------------------- lookups

    /// <summary>Level <paramref name="_levelId"/> of arena <paramref name="_arenaId"/>, both 1-based decimal text.</summary>
    public LevelClass GetLevel(string _arenaId, string _levelId) => GetLevel(ParseNumber(_arenaId), ParseNumber(_levelId));

    private LevelClass GetLevel(int arena, int level) => LevelsOf(arena).levelList[level - 1];

    /// <summary>The number of levels of the arena's static level list; 0 for an arena that ships none (arenas 4 and 5).</summary>
    public int GetLevelCount(int _arenaNumber) =>
        _arenaNumber >= 1 && _arenaNumber <= levelDataList.Count && levelDataList[_arenaNumber - 1] is { } levels ? levels.levelList.Count : 0;

    public int GetLevelCount(string _arenaNumber) => GetLevelCount(ParseNumber(_arenaNumber));

    /// <summary>Row <paramref name="_upgradeNumber"/> (1-based) of the arena's list of that type; dashes in the type are ignored.</summary>
    public UpgradeClass GetUpgrade(string _arenaId, string _upgradeType, string _upgradeNumber)
        => GetUpgrade(ParseNumber(_arenaId), _upgradeType.Replace("-", ""), ParseNumber(_upgradeNumber));

    /// <summary>
    /// Row <paramref name="number"/> (1-based) of the arena's group <paramref name="type"/> (without its dashes), or
    /// false where <see cref="GetUpgrade(string, string, string)"/> would throw: for callers that look rows up on
    /// every serve and take the throwing road only to report what is missing.
    /// </summary>
    internal bool TryGetUpgrade(int arena, string type, int number, out UpgradeClass? row)
    {
        row = null;
        foreach (var data in upgradeDataList)
        {
            if (data is not null && data.arenaId == arena && data.upgradeType == type)
            {
                if (number < 1 || number > data.upgradeList.Count)
                    return false;
                row = data.upgradeList[number - 1];
                return true;
            }
        }
        return false;
    }

    private UpgradeClass GetUpgrade(int arena, string type, int number)
    {
        foreach (var data in upgradeDataList)
        {
            if (data is not null && data.arenaId == arena && data.upgradeType == type)
                return data.upgradeList[number - 1];
        }
        throw new KeyNotFoundException($"No upgrade data \"{type}\" for arena {arena}.");
    }

    /// <summary>The unlock record of hub slot <paramref name="_arenaId"/>, or null.</summary>
    public ArenaUnlockClass? GetArenaUnlockData(int _arenaId)
    {
        if (arenaUnlockData is null)
            return null;
        foreach (var record in arenaUnlockData.arenaUnlockList)
        {
            if (record.ArenaId == _arenaId)
                return record;
        }
        return null;
    }

    public TaskClass GetTask(string _arenaId, string _taskId) => GetTask(ParseNumber(_arenaId), ParseNumber(_taskId));

    private TaskClass GetTask(int arena, int task)
        => (taskDataList[arena - 1] ?? throw new InvalidOperationException($"No task data for arena {arena}.")).taskList[task - 1];

    private LevelData LevelsOf(int arena)
        => levelDataList[arena - 1] ?? throw new InvalidOperationException($"No level data for arena {arena}.");

    private static int ParseNumber(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    // ---------------------------------------------------------------- loading from the app's files

    public void LoadLevelDataFromJson() => levelDataList.AddRange(ReadLevels(Reader, Log));

    public void LoadUpgradeDataFromJson() => upgradeDataList.AddRange(ReadUpgrades(Reader, Log));

    public void LoadArenaUnlockDataFromJson() => arenaUnlockData = Read<ArenaUnlockData>(Reader, Log, ArenaUnlockFile);

    /// <summary>The arenas whose tasks are bundled: all five have tasks, whether or not they have levels.</summary>
    public const int ArenasWithTasks = 5;

    /// <summary>Reads the task texts and rewards of arenas 1 to 5 ("task/arena_{0}_static_task_data.json"), replacing what was loaded.</summary>
    public void LoadTaskDataFromJson()
    {
        taskDataList.Clear();
        taskDataList.AddRange(ReadTasks(Reader, Log));
    }

    /// <summary>Task <paramref name="_taskId"/> (1-based) of an arena, or null when there is none.</summary>
    public TaskClass? FindTask(string _arenaId, string _taskId)
    {
        if (!int.TryParse(_arenaId, NumberStyles.Integer, CultureInfo.InvariantCulture, out int arena)
            || !int.TryParse(_taskId, NumberStyles.Integer, CultureInfo.InvariantCulture, out int task)
            || arena < 1 || arena > taskDataList.Count || taskDataList[arena - 1]?.taskList is not { } tasks
            || task < 1 || task > tasks.Count)
            return null;
        return tasks[task - 1];
    }

    /// <summary>Every bundled static-data file, read and checked but not yet in a store.</summary>
    public sealed record BundledData(IReadOnlyList<LevelData?> Levels, IReadOnlyList<UpgradeData?> Upgrades, ArenaUnlockData? ArenaUnlock, IReadOnlyList<TaskData?> Tasks);

    /// <summary>
    /// Reads, parses and checks the bundled files as the four Load…FromJson methods do (a missing or damaged file
    /// is logged and left null), touching no store: it may run on a worker thread while the title screen shows.
    /// </summary>
    public static BundledData ReadBundled(StreamingAssetsReader reader, Logger log)
    {
        ArgumentNullException.ThrowIfNull(reader);
        ArgumentNullException.ThrowIfNull(log);
        var levels = ReadLevels(reader, log);
        var upgrades = ReadUpgrades(reader, log);
        var unlock = Read<ArenaUnlockData>(reader, log, ArenaUnlockFile);
        var tasks = ReadTasks(reader, log);
        return new BundledData(levels, upgrades, unlock, tasks);
    }

    private static List<LevelData?> ReadLevels(StreamingAssetsReader reader, Logger log)
    {
        var levels = new List<LevelData?>();
        for (int n = 1; n <= ArenasWithData; n++)
            levels.Add(Read<LevelData>(reader, log, LevelFile(n)));
        return levels;
    }

    private static List<UpgradeData?> ReadUpgrades(StreamingAssetsReader reader, Logger log)
    {
        var upgrades = new List<UpgradeData?>();
        for (int n = 1; n <= ArenasWithData; n++)
        {
            upgrades.Add(Read<UpgradeData>(reader, log, FoodUpgradeFile(n)));
            upgrades.Add(Read<UpgradeData>(reader, log, KitchenUpgradeFile(n)));
        }
        return upgrades;
    }

    private static List<TaskData?> ReadTasks(StreamingAssetsReader reader, Logger log)
    {
        var tasks = new List<TaskData?>();
        for (int n = 1; n <= ArenasWithTasks; n++)
            tasks.Add(Read<TaskData>(reader, log, TaskFile(n)));
        return tasks;
    }

    /// <summary>Takes in what <see cref="ReadBundled"/> read, as the four Load…FromJson methods called in turn would.</summary>
    public void AddBundled(BundledData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        levelDataList.AddRange(data.Levels);
        upgradeDataList.AddRange(data.Upgrades);
        arenaUnlockData = data.ArenaUnlock;
        taskDataList.Clear();
        taskDataList.AddRange(data.Tasks);
    }

    private static string LevelFile(int arena) => string.Format(CultureInfo.InvariantCulture, "level/arena_{0}_static_level_data.json", arena);
    private static string FoodUpgradeFile(int arena) => string.Format(CultureInfo.InvariantCulture, "upgrade/arena_{0}_static_food_upgrade_data.json", arena);
    private static string KitchenUpgradeFile(int arena) => string.Format(CultureInfo.InvariantCulture, "upgrade/arena_{0}_static_kitchen_upgrade_data.json", arena);
    private const string ArenaUnlockFile = "arena_unlock_data.json";
    private static string TaskFile(int arena) => string.Format(CultureInfo.InvariantCulture, "task/arena_{0}_static_task_data.json", arena);

    private static T? Read<T>(StreamingAssetsReader reader, Logger log, string _path) where T : class
    {
        if (!reader.Exists(_path))
        {
            log.Warning(string.Format(CultureInfo.InvariantCulture, "Streaming asset not found: {0}", _path));
            return null;
        }
        var data = ParseOrLog<T>(log, reader.ReadAllText(_path), _path, out _);
        // The bundled files pass the same check as remote data: a damaged install is named here, at start, and
        // the damaged file is not used (its arena plays without it) instead of failing inside a kitchen.
        string? problem = data switch
        {
            LevelData levels => StaticDataCheck.Problem(levels),
            UpgradeData upgrades => StaticDataCheck.Problem(upgrades),
            ArenaUnlockData unlocks => StaticDataCheck.Problem(unlocks),
            _ => null,
        };
        if (problem is not null)
        {
            log.Error("The bundled static data file " + reader.FullPath(_path) + " is damaged (" + problem + "); it is not used. Reinstalling the game mends it.");
            return null;
        }
        return data;
    }

    private T? ParseOrLog<T>(string text, string source, out bool ok) where T : class => ParseOrLog<T>(Log, text, source, out ok);

    private static T? ParseOrLog<T>(Logger log, string text, string source, out bool ok) where T : class
    {
        try
        {
            ok = true;
            return StaticDataJson.FromJson<T>(text);
        }
        catch (JsonException ex)
        {
            ok = false;
            log.Error("The static data " + source + " is not valid JSON for " + typeof(T).Name, ex);
            return null;
        }
    }

    // ---------------------------------------------------------------- JSON text for the remote-configuration defaults

    public string GetLevelJsonData(int _arenaId) => StaticDataJson.ToJson(levelDataList[_arenaId - 1]);

    /// <summary>Position 2n - 1 is arena n's food data, 2n its kitchen data.</summary>
    public string GetUpgradeJsonData(int _index) => StaticDataJson.ToJson(upgradeDataList[_index - 1]);

    public string GetArenaUnlockJsonData() => StaticDataJson.ToJson(arenaUnlockData);

    public string GetTaskJsonData(int _arenaId) => StaticDataJson.ToJson(taskDataList[_arenaId - 1]);

    // ---------------------------------------------------------------- replacing from remote configuration

    public void ClearData()
    {
        levelDataList.Clear();
        upgradeDataList.Clear();
        taskDataList.Clear();
        arenaUnlockData = new ArenaUnlockData();
    }

    /// <summary>Parses the text as one arena's levels and appends it; text that does not parse is logged and changes nothing.</summary>
    public void SetLevelDataFromRemoteConfig(string _text)
    {
        var data = ParseOrLog<LevelData>(_text, "remote level data", out bool ok);
        if (ok)
            levelDataList.Add(data);
    }

    public void SetUpgradeDataFromRemoteConfig(string _text)
    {
        var data = ParseOrLog<UpgradeData>(_text, "remote upgrade data", out bool ok);
        if (ok)
            upgradeDataList.Add(data);
    }

    public void SetArenaUnlockDataFromRemoteConfig(string _text)
    {
        var data = ParseOrLog<ArenaUnlockData>(_text, "remote arena-unlock data", out bool ok);
        if (ok)
            arenaUnlockData = data;
    }

    public void SetTaskDataFromRemoteConfig(string _text)
    {
        var data = ParseOrLog<TaskData>(_text, "remote task data", out bool ok);
        if (ok)
            taskDataList.Add(data);
    }

    /// <summary>
    /// Replaces all static data from remote texts: the arena-unlock text, the level texts of arenas 1 to 3 and the
    /// upgrade texts in list order (arena 1 food, arena 1 kitchen, ...). Everything is parsed first; when any text is
    /// malformed nothing changes and false is answered. Otherwise the new lists are swapped in at once on the main
    /// thread (at the start of the next frame), so no lookup sees them half filled. Safe to call from any thread.
    /// </summary>
    public bool ReplaceFromRemoteConfig(string arenaUnlockText, IReadOnlyList<string> levelTexts, IReadOnlyList<string> upgradeTexts)
    {
        var levels = new List<LevelData?>(levelTexts.Count);
        var upgrades = new List<UpgradeData?>(upgradeTexts.Count);
        ArenaUnlockData? unlock;
        try
        {
            unlock = StaticDataJson.FromJson<ArenaUnlockData>(arenaUnlockText);
            foreach (var text in levelTexts)
                levels.Add(StaticDataJson.FromJson<LevelData>(text));
            foreach (var text in upgradeTexts)
                upgrades.Add(StaticDataJson.FromJson<UpgradeData>(text));
        }
        catch (JsonException ex)
        {
            Log.Error("The remote static data is not valid JSON; the current data is kept", ex);
            return false;
        }

        Engine.MainThread.Post(() =>
        {
            levelDataList = levels;
            upgradeDataList = upgrades;
            arenaUnlockData = unlock;
        });
        return true;
    }

    // ---------------------------------------------------------------- authoring (nothing in the game calls these)

    public void AddLevel(int _arenaId, LevelClass _level)
    {
        if (levelDataList.Count < _arenaId)
            levelDataList.Add(new LevelData());
        levelDataList[_arenaId - 1]!.levelList.Add(_level);
    }

    public void AddUpgradeItem(int _arenaId, string _upgradeType) => upgradeDataList.Add(new UpgradeData(_arenaId, _upgradeType));

    public void AddUpgrade(int _itemId, UpgradeClass _upgrade) => upgradeDataList[_itemId - 1]!.upgradeList.Add(_upgrade);

    public void AddTask(int _arenaId, TaskClass _task)
    {
        if (taskDataList.Count < _arenaId)
            taskDataList.Add(new TaskData());
        taskDataList[_arenaId - 1]!.taskList.Add(_task);
    }

    public void SaveLevelDataToJson(int _arenaId)
        => SaveJson(string.Format(CultureInfo.InvariantCulture, "arena_{0}_static_level_data", _arenaId), GetLevelJsonData(_arenaId));

    public void SaveUpgradeDataToJson()
    {
        foreach (var data in upgradeDataList)
        {
            if (data is null)
                continue;
            string kind = data.upgradeType.Contains("Food", StringComparison.Ordinal) ? "food" : "kitchen";
            SaveJson(string.Format(CultureInfo.InvariantCulture, "arena_{0}_static_{1}_upgrade_data", data.arenaId, kind), StaticDataJson.ToJson(data));
        }
    }

    public void SaveArenaUnlockDataToJson() => SaveJson("arena_unlock_data", GetArenaUnlockJsonData());

    public void SaveTaskDataToJson(int _arenaId)
        => SaveJson(string.Format(CultureInfo.InvariantCulture, "arena_{0}_static_task_data", _arenaId), GetTaskJsonData(_arenaId));

    private void SaveJson(string name, string json)
        => Engine.Files.WriteAllTextAtomic(string.Format(CultureInfo.InvariantCulture, "{0}/{1}.json", Engine.Folders.PersistentDataPath, name), json);
}
