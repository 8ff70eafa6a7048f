using System.Collections;
using System.Text;
using System.Xml;
using Plateful.Platform;

namespace Plateful.Game.State;

/// <summary>
/// The player's saved game state: the game-state table loaded from "GameStateData.plist" in the data folder,
/// its key scheme and accessors, the currencies and XP, and the launch sequence that loads it and seeds a new
/// player. Survives scene loads; the first instance is kept and later copies destroy themselves.
/// </summary>
public partial class GlobalDataHandler : Behaviour
{
    public const string gameStateFileName = "GameStateData.plist";

    /// <summary>Levels per arena in the game state.</summary>
    public const int SeededLevelCount = 40;

    internal const string InitGameKey = "InItGame";
    internal const string SessionIdKey = "pref_session_id";
    internal const string BadSuffix = BadFiles.Suffix;

    private static GlobalDataHandler? _instance { get => Singleton<GlobalDataHandler>.Instance; set => Singleton<GlobalDataHandler>.Instance = value; }
    private static List<GlobalDataHandler> constructed => constructedSlot.Value;
    private static readonly EngineLocal<List<GlobalDataHandler>> constructedSlot = new(() => new List<GlobalDataHandler>());

    /// <summary>The game-state table; replaced by an empty dictionary when the load starts.</summary>
    public Dictionary<string, object> gameStateTable = new();

    /// <summary>The highest XP level (shown as 60).</summary>
    public int maxLevel = 59;

    /// <summary>Achievement titles unlocked and not yet announced.</summary>
    public string textToadd = "";

    /// <summary>Scratch value of the timed achievement counters.</summary>
    public TimeSpan span;

    private bool _loadFinished;
    private bool _stateLoaded;

    // The table came from a save the player already had, not from a fresh copy of the seed.
    private bool _readPlayersSave;

    // A directory stands where the save belongs: the game runs from the seed in memory and writes no save.
    private bool _saveBlocked;

    // The last read of the save failed to open the file (permissions, an I/O fault): it is not known to be bad.
    private bool _readDenied;

    public GlobalDataHandler()
    {
        lock (constructed)
            constructed.Add(this);
    }

    /// <summary>The state store; when none is held yet, the scene's one is found, held and kept across scene loads.</summary>
    public static GlobalDataHandler? instance
    {
        get
        {
            if (_instance is null)
            {
                var found = FindLive();
                if (found is not null)
                {
                    _instance = found;
                    found.DontDestroyOnLoad(found.SceneObject);
                }
            }
            return _instance;
        }
    }

    /// <summary>The launch counter in the preference "pref_session_id".</summary>
    public int SessionId
    {
        get => Prefs.GetInt(SessionIdKey, 0);
        set => Prefs.SetInt(SessionIdKey, value);
    }

    /// <summary>The full path of the player's game-state file.</summary>
    public string GameStateFilePath
    {
        get
        {
            // Asked on every counter the kitchen feeds: made again only when the folder changes.
            var folder = Engine.Folders.PersistentDataPath;
            if (_statePath is null || !ReferenceEquals(folder, _statePathFolder))
            {
                _statePath = Path.Combine(folder, gameStateFileName);
                _statePathFolder = folder;
            }
            return _statePath;
        }
    }

    private string? _statePath, _statePathFolder;

    /// <summary>True once the game-state load has ended (whatever its outcome).</summary>
    public bool IsGameStateLoadFinished => _loadFinished;

    /// <summary>True while the table holds a game state read whole from a file.</summary>
    public bool IsGameStateLoaded => _stateLoaded;

    private IFileSystem Files => Engine.Files;

    protected override void Awake()
    {
        Log.Enabled = false;
        if (_instance is null || _instance == this)
        {
            _instance = this;
            DontDestroyOnLoad(SceneObject);
            StateLog.Sink = new EngineLogSink(Log);
            var folders = Engine.Folders;
            DeviceIdentifier.Provider = () => folders.DeviceUniqueIdentifier;
        }
        else
        {
            Destroy(SceneObject);
        }
        Time.TargetFrameRate = 60;
        SceneObject.Name = "GlobalDataHandler";
        SessionId += 1;
    }

    protected override void OnDestroy()
    {
        lock (constructed)
            constructed.Remove(this);
        if (_instance == this)
        {
            _instance = null;
            StateLog.Reset();
        }
    }

    // Changes that wait for the next full write (locks, task flags, machines, extra food, counters) are written
    // when the player leaves the app, so a normal quit loses nothing.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && _instance == this && _stateLoaded)
            WriteWholeFile();
    }

    protected override void OnApplicationQuit()
    {
        if (_instance == this && _stateLoaded)
            WriteWholeFileNow();
        if (_failedWrites > 0)
            Log.Error("The game state could not be written " + _failedWrites + " time(s) in a row before the game closed.");
    }

    // ---------------------------------------------------------------- saving

    /// <summary>Hands the table to the property-list save call, which writes nothing and answers true.</summary>
    public bool SaveGameState() => PListManager.SavePlistToFile(GameStateFilePath, gameStateTable);

    /// <summary>Writes the whole table to the game-state file.</summary>
    public void WriteGameState() => WriteWholeFile();

    // Inside a frame the write waits for its end, so a level end's several changes reach the file as one write;
    // outside a frame (pause, quit, tools) it happens at once.
    private void WriteWholeFile()
    {
        if (Engine.InFrame)
            Engine.FrameEndWrites.Request(_writeNow ??= WriteWholeFileNow);
        else
            WriteWholeFileNow();
    }

    private Action? _writeNow;

    private void WriteWholeFileNow() => TryWriteWholeFileNow();

    /// <summary>
    /// Writes the whole table to the game-state file at once (not at the frame's end) and answers whether it is now
    /// on disk: what must not be confirmed before it is kept (a purchase's grant) waits for a true answer.
    /// </summary>
    public bool WriteGameStateNow()
    {
        if (_writesHeld > 0)
            return false; // a batch of changes is half made; its own write follows
        return TryWriteWholeFileNow();
    }

    private bool TryWriteWholeFileNow()
    {
        if (!_stateLoaded)
        {
            // Writing now would replace the player's save with a partial table.
            Log.Warning("The game state is not written: it has not been loaded.");
            return false;
        }
        if (_saveBlocked)
            return false; // said once, when the load found why
        if (_writesHeld > 0)
        {
            _writeHeldBack = true;
            return false;
        }
        var bytes = PListManager.ToPlistBytes(gameStateTable);
        return bytes is not null && WriteFileBytes(GameStateFilePath, bytes);
    }

    // Writes that failed in a row since the last one that succeeded.
    private int _failedWrites;

    /// <summary>How many game-state writes have failed in a row (0 once one succeeds).</summary>
    public int FailedWritesInARow => _failedWrites;

    private bool WriteFileBytes(string path, byte[] bytes)
    {
        try
        {
            Files.WriteAllBytesAtomic(path, bytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Told once: while the disk stays full or the folder read-only every write fails the same way.
            if (++_failedWrites == 1)
            {
                Log.Error("Could not write the game state to " + path + "; progress is not saved until a write succeeds", ex);
                SaveProblemNotice.Show(Engine);
            }
            return false;
        }
        if (_failedWrites > 0)
        {
            Log.Warning("The game state is written again, after " + _failedWrites + " failed write(s) in a row.");
            _failedWrites = 0;
            SaveProblemNotice.Hide(Engine);
        }
        return true;
    }

    // ---------------------------------------------------------------- launch sequence

    /// <summary>Shows the loading screen, loads the game state, seeds a new player and loads the hub.</summary>
    public void StartGame() => StartRoutine(LoadArenaHub());

    public IEnumerator LoadArenaHub()
    {
        Ports.Get<ILoadingScreen>().Show();
        yield return WaitForSeconds.Of(0.2f);
        StartRoutine(InitGlobalDataHandler());
        yield return WaitForSeconds.Of(2f);
        // On a slow first copy the load may still be running: the seeding needs the loaded table.
        yield return new WaitUntil(() => _loadFinished);
        SetUserData();
        yield return WaitForSeconds.Of(0.02f);
        var load = Engine.Scenes.LoadSceneAsync("ArenaHub");
        if (load is not null)
            Ports.Get<ILoadingScreen>().FollowLoad(load);
    }

    /// <summary>Creates the table and loads the player's file, copying the seed file first when there is none.</summary>
    public IEnumerator InitGlobalDataHandler()
    {
        _loadFinished = false;
        _stateLoaded = false;
        _readPlayersSave = false;
        _saveBlocked = false;
        _readDenied = false;
        gameStateTable = new Dictionary<string, object>();
        if (Files.DirectoryExists(GameStateFilePath))
        {
            _saveBlocked = true;
            Log.Error("A directory stands where the game state belongs (" + GameStateFilePath
                + "); the game starts from the seed and saves nothing until it is gone.");
            SaveProblemNotice.Show(Engine);
            Prefs.DeleteKey(InitGameKey);
            LoadSeedIntoTable();
            yield return ParseStaticJsonData();
            yield return null;
            _loadFinished = true;
            yield break;
        }
        bool hadSave = Files.Exists(GameStateFilePath);
        if (!hadSave)
        {
            Prefs.DeleteKey(InitGameKey);
            yield return CopyGameStateFileToPersistentData();
            yield return null;
        }
        yield return ParseGameStateData();
        _readPlayersSave = hadSave && _stateLoaded;
        if (_readDenied)
        {
            // The save is there but cannot be opened: it is not bad, so it is neither set aside nor written over.
            _saveBlocked = true;
            Log.Error("The game state " + GameStateFilePath + " cannot be opened (" + _readDeniedWhy
                + "); it is left as it is, the game starts from the seed and saves no progress until it can be read.");
            SaveProblemNotice.Show(Engine);
            LoadSeedIntoTable();
            if (Prefs.HasKey(InitGameKey))
                SeedTable(); // a returning player: the preferences (XP, unlocks) stay as they are
            yield return ParseStaticJsonData();
            yield return null;
            _loadFinished = true;
            yield break;
        }
        if (!_stateLoaded && Files.Exists(GameStateFilePath))
        {
            // The player's file does not parse: keep it aside and start again from the seed.
            KeepAside(GameStateFilePath);
            Prefs.DeleteKey(InitGameKey);
            yield return CopyGameStateFileToPersistentData();
            yield return null;
            yield return ParseGameStateData();
        }
        if (_readPlayersSave)
            RestoreArenaUnlocksFromSave();
        yield return ParseStaticJsonData();
        yield return null;
        _loadFinished = true;
    }

    /// <summary>Copies the seed game state from the streaming assets into the data folder, when it reads as a game state.</summary>
    public IEnumerator CopyGameStateFileToPersistentData()
    {
        var bytes = ReadSeed(out _);
        if (bytes is not null)
            WriteFileBytes(GameStateFilePath, bytes);
        yield return null;
    }

    /// <summary>Makes the seed the game-state table without writing any file.</summary>
    private void LoadSeedIntoTable()
    {
        if (ReadSeed(out var table) is null)
            return;
        foreach (var pair in table!)
            gameStateTable[pair.Key] = pair.Value;
        _stateLoaded = true;
    }

    /// <summary>The seed file's bytes and table, when it reads as a game state (else null, logged).</summary>
    /// <param name="quiet">Logs nothing: the seed's faults were told when it was first read.</param>
    private byte[]? ReadSeed(out Dictionary<string, object>? table, bool quiet = false)
    {
        table = null;
        string source = Engine.Folders.StreamingAssetPath(gameStateFileName);
        byte[]? bytes = null;
        try
        {
            if (Files.Exists(source))
                bytes = Files.ReadAllBytes(source);
            else if (!quiet)
                Log.Error("The seed game state is missing: " + source);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!quiet)
                Log.Error("Could not read the seed game state " + source, ex);
        }

        if (bytes is { Length: > 0 })
        {
            if (TryParse(bytes, out table, out string? problem))
                return bytes;
            if (!quiet)
                Log.Error("The seed game state " + source + " is not a readable game state (" + problem + "); it is not used.");
        }
        else if (bytes is not null && !quiet)
        {
            Log.Error("The seed game state " + source + " is empty; it is not used.");
        }
        return null;
    }

    /// <summary>True when the player's file is still the seed byte for byte (copied, never played).</summary>
    private bool SaveIsUntouchedSeed()
    {
        try
        {
            string seed = Engine.Folders.StreamingAssetPath(gameStateFileName);
            return Files.Exists(seed) && Files.ReadAllBytes(seed).AsSpan().SequenceEqual(Files.ReadAllBytes(GameStateFilePath));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public IEnumerator ParseGameStateData()
    {
        yield return ReadStateData(GameStateFilePath);
    }

    /// <summary>
    /// Reads the file and, when it parses whole and fits the seed's layout (repaired from the seed where it can be),
    /// makes it the game-state table; a repaired table is written back at once.
    /// </summary>
    public IEnumerator ReadStateData(string filePath)
    {
        byte[]? text = null;
        try
        {
            if (Files.Exists(filePath))
                text = Files.ReadAllBytes(filePath);
            else
                Log.Error("There is no game state at " + filePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _readDenied = true;
            _readDeniedWhy = ex is UnauthorizedAccessException ? "permission denied" : ex.Message;
        }

        if (text is not null)
        {
            var repairs = new List<string>();
            var table = PlistRepairingReader.Read(text, repairs, out string? refusal);
            if (table is null)
            {
                _refusal = refusal;
                Log.Error("The game state " + filePath + " could not be read: " + refusal);
            }
            else
            {
                int repaired = RepairFromSeed(table, filePath, repairs);
                foreach (var pair in table)
                    gameStateTable[pair.Key] = pair.Value;
                _stateLoaded = true;
                if (repaired > 0 && filePath == GameStateFilePath)
                {
                    // The file as it was stays beside the repaired one, for whoever wants what the repair replaced.
                    KeepCopy(filePath);
                    WriteWholeFile();
                }
            }
        }
        yield break;
    }

    private string? _readDeniedWhy;
    private string? _refusal;

    /// <summary>
    /// Repairs a read table from the seed's (see <see cref="GameStateLayout"/>): every value that did not read or
    /// does not fit takes the seed's, the rest is kept. Logged once, with the first few paths; answers how many.
    /// Without a readable seed there is nothing to repair from and only the unreadable values go.
    /// </summary>
    private int RepairFromSeed(Dictionary<string, object> table, string filePath, List<string> repairs)
    {
        ReadSeed(out var seed, quiet: true);
        var result = GameStateLayout.Repair(table, seed ?? new Dictionary<string, object>());
        // A value the reader found unreadable is told once, with the reader's reason.
        var toldPaths = new HashSet<string>(repairs.Select(r => r.IndexOf(": ", StringComparison.Ordinal) is var at and >= 0 ? r[..at] : r), StringComparer.Ordinal);
        var told = repairs.Concat(result.Repaired.Where(p => !toldPaths.Contains(p))).ToList();
        if (told.Count > 0)
        {
            Log.Warning("The game state " + filePath + " did not fit the layout the game reads: " + told.Count
                + " value(s) were repaired from the seed or passed over, everything readable kept (" + string.Join("; ", told.Take(5))
                + (told.Count > 5 ? "; ..." : "") + ").");
        }
        return told.Count;
    }

    /// <summary>Logs whether the remote data has arrived; the static data is loaded by the remote configuration's start-up.</summary>
    public IEnumerator ParseStaticJsonData()
    {
        Log.Info("--ParseStaticJsonData--");
        if (!Ports.Get<IRemoteConfigState>().DataLoaded)
            Log.Info("RemoteDataLoaded..is false!");
        yield return null;
    }

    private void KeepAside(string path)
    {
        string why = _refusal is null ? "could not be read" : "is not a property list (" + _refusal + ")";
        _refusal = null;
        try
        {
            string bad = BadFiles.MoveAside(Files, path);
            Log.Error("The game state " + path + " " + why + "; it was kept as " + bad + " and the game starts from the seed.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not keep the unreadable game state " + path + " aside", ex);
        }
    }

    private void KeepCopy(string path)
    {
        try
        {
            string bad = BadFiles.CopyAside(Files, path);
            Log.Info("The game state as it was before its repair is kept as " + bad);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not keep a copy of the game state before its repair: " + ex.Message);
        }
    }

    /// <summary>Parses a whole document into a fresh table; false (with the reason) when any part of it fails.</summary>
    internal static bool TryParse(byte[] bytes, out Dictionary<string, object>? table, out string? problem)
    {
        table = null;
        problem = null;
        try
        {
            if (PListManager.ParsePListBytes(bytes, ref table) && table is not null)
                return true;
            problem = "it is not a property list with a root dictionary";
        }
        catch (Exception ex) when (ex is XmlException or FormatException or OverflowException)
        {
            problem = ex.Message;
        }
        table = null;
        return false;
    }

    // ---------------------------------------------------------------- new player

    /// <summary>Seeds a new player when the preference "InItGame" is absent.</summary>
    public void SetUserData()
    {
        if (Prefs.HasKey(InitGameKey))
            return;
        if (!_stateLoaded)
        {
            Log.Error("No game state could be loaded; the new player is not seeded.");
            return;
        }
        if (_readPlayersSave && !SaveIsUntouchedSeed())
        {
            // The preferences were lost but the save reads: a returning player, whose progress stays as it is.
            Prefs.SetInt(InitGameKey, 1);
            Log.Warning("The new-player flag was missing from the preferences; the saved game reads, so the player is kept as a returning one.");
            return;
        }
        SetDataForNewUser();
    }

    /// <summary>The starting state: 500 gold, 10 gems, arena 1 level 1 open, arena 1's upgrades at 0 but kitchen upgrade 3 at 1, XP level 0.</summary>
    public void SetDataForNewUser()
    {
        if (Prefs.HasKey(InitGameKey))
            return;
        Prefs.SetInt(InitGameKey, 1);
        SeedTable();
        Prefs.SetInt(TargetXpLevelKey, 0);
        Prefs.SetInt(CurrentXpKey, 0);
        Prefs.SetInt(XpRewardKey, 0);
    }

    // The new player's entries of the game-state table, written to the file together (once, not once per entry).
    private void SeedTable()
    {
        using var together = HoldWrites();
        setCurrentGoldFirstTime(500);
        setCurrentGemsFirstTime(10);

        string firstLevel = "1-Levels-" + 1;
        setMissionTypeLockStatus(firstLevel, true);
        setLevelStatus(firstLevel, 0, true);
        setMissionStartTypeLockStatus(firstLevel);

        for (int i = 0; i <= 9; i++)
            setUpgradeStatus("1-FoodUpgrades-" + i, 0, true);
        for (int i = 0; i <= 6; i++)
            setUpgradeStatus("1-KitchenUpgrades-" + i, i == 3 ? 1 : 0, true);
    }

    public void setCurrentGoldFirstTime(int input)
    {
        gameStateTable["gold"] = input;
        SaveGameState();
    }

    public void setCurrentGemsFirstTime(int input)
    {
        gameStateTable["gems"] = input;
        SaveGameState();
    }

    private static GlobalDataHandler? FindLive()
    {
        lock (constructed)
        {
            constructed.RemoveAll(h => h.Attached is { IsDestroyed: true });
            foreach (var h in constructed)
            {
                if (h.Attached is { IsLive: true })
                    return h;
            }
            return null;
        }
    }

    private SceneObject? Attached
    {
        get
        {
            try
            {
                return SceneObject;
            }
            catch (InvalidOperationException)
            {
                return null; // constructed, not yet attached
            }
        }
    }

    private sealed class EngineLogSink : IStateLogSink
    {
        private readonly Logger _log;

        public EngineLogSink(Logger log) => _log = log;

        public void Info(string message) => _log.Info(message);
        public void Warning(string message) => _log.Warning(message);
        public void Error(string message, Exception? exception = null) => _log.Error(message, exception);
    }
}
