namespace Plateful.Game.State;

// Level, upgrade and task records, addressed by game-state keys.
public partial class GlobalDataHandler
{
    /// <summary>Answers the level's "lock" (true = locked); with <paramref name="Set_Get_Bool"/> true it first unlocks it (in memory).</summary>
    public bool setMissionTypeLockStatus(string levelKey, bool Set_Get_Bool)
    {
        var record = GameStateKey.Level(gameStateTable, levelKey);
        if (Set_Get_Bool)
        {
            record["lock"] = false;
            SaveGameState();
        }
        return (bool)record["lock"];
    }

    /// <summary>Answers the level's "lock"; with <paramref name="Set_Get_Bool"/> true it first locks it again (in memory).</summary>
    public bool setMissionTypeRESETLockStatus(string levelKey, bool Set_Get_Bool)
    {
        var record = GameStateKey.Level(gameStateTable, levelKey);
        if (Set_Get_Bool)
        {
            record["lock"] = true;
            SaveGameState();
        }
        return (bool)record["lock"];
    }

    /// <summary>Locks levels 2 to 40 of the key's arena and group (in memory); the key's index is not used.</summary>
    public void setMissionStartTypeLockStatus(string levelKey)
    {
        var group = GameStateKey.Group(gameStateTable, GameStateKey.LevelTree, GameStateKey.LevelList, GameStateKey.Split(levelKey));
        var records = new Dictionary<string, object>[SeededLevelCount - 1];
        for (int i = 1; i < SeededLevelCount; i++)
            records[i - 1] = (Dictionary<string, object>)group[i];
        foreach (var record in records)
            record["lock"] = true;
        SaveGameState();
    }

    /// <summary>Answers the level's stars; with <paramref name="updateBool"/> true it first stores <paramref name="updateStarValue"/> and writes the file.</summary>
    public int setLevelStatus(string levelKey, int updateStarValue, bool updateBool)
    {
        var record = GameStateKey.Level(gameStateTable, levelKey);
        if (updateBool)
        {
            record["Stars"] = updateStarValue;
            SaveGameState();
            WriteGameState();
        }
        return GameStateKey.ReadInt(record["Stars"]);
    }

    /// <summary>Answers the item's upgrade level; with <paramref name="updateBool"/> true it first stores <paramref name="updateValue"/> and writes the file.</summary>
    public int setUpgradeStatus(string levelKey, int updateValue, bool updateBool)
    {
        var record = GameStateKey.Upgrade(gameStateTable, levelKey);
        if (updateBool)
        {
            record["upgradeValue"] = updateValue;
            SaveGameState();
            WriteGameState();
        }
        return GameStateKey.ReadInt(record["upgradeValue"]);
    }

    /// <summary>
    /// The item's upgrade level at a key already split (what <see cref="setUpgradeStatus"/> answers without writing),
    /// read with no text made for a number stored as one.
    /// </summary>
    internal int readUpgradeStatus(in GameStateKey.Parts key)
    {
        var record = (Dictionary<string, object>)GameStateKey.Group(gameStateTable, GameStateKey.UpgradeTree, GameStateKey.UpgradeList, key)[key.Index];
        var value = record["upgradeValue"];
        return value is int i ? i : GameStateKey.ReadInt(value);
    }

    /// <summary>
    /// Starts a timed interior upgrade ending at <paramref name="updateValue"/> (with <paramref name="updateBool"/> true)
    /// or marks it finished (false, the end time stays); then writes the file.
    /// </summary>
    public void setInteriorUpgradeStatus(string levelKey, DateTime updateValue, bool updateBool)
    {
        var record = GameStateKey.Upgrade(gameStateTable, levelKey);
        if (updateBool)
        {
            record["TimeToUpgrade"] = updateValue;
            record["TimeToUpgradeBool"] = true;
        }
        else
        {
            record["TimeToUpgradeBool"] = false;
        }
        SaveGameState();
        Log.Info(GameStateFilePath);
        WriteGameState();
    }

    public DateTime getInteriorUpgradeStatus(string levelKey) => (DateTime)GameStateKey.Upgrade(gameStateTable, levelKey)["TimeToUpgrade"];

    public bool getInteriorUpgradeBoolStatus(string levelKey) => (bool)GameStateKey.Upgrade(gameStateTable, levelKey)["TimeToUpgradeBool"];

    /// <summary>
    /// How many records the arena's upgrade group holds ("InteriorUpgrades", "BakeryKitchenUpgrades", ...); 0 when
    /// the game state has no such group (or is not loaded yet).
    /// </summary>
    public int UpgradeGroupCount(int arena, string group)
    {
        if (gameStateTable.TryGetValue(GameStateKey.UpgradeTree, out var tree) && tree is Dictionary<string, object> upgrades
            && upgrades.TryGetValue(GameStateKey.UpgradeList, out var list) && list is List<object> arenas
            && arena >= 1 && arena <= arenas.Count && arenas[arena - 1] is Dictionary<string, object> groups
            && groups.TryGetValue(group, out var records) && records is List<object> entries)
        {
            return entries.Count;
        }
        return 0;
    }

    public bool setTaskDoneStatus(string levelKey, bool updateValue, bool updateBool) => SetTaskFlag(levelKey, "taskDone", updateValue, updateBool);

    public bool setClaimedStatus(string levelKey, bool updateValue, bool updateBool) => SetTaskFlag(levelKey, "taskClaimed", updateValue, updateBool);

    /// <summary>Stores <paramref name="updateBool"/> as "taskDone" (in memory) and answers false.</summary>
    public bool resetTaskDoneStatus(string levelKey, bool updateBool)
    {
        GameStateKey.Task(gameStateTable, levelKey)["taskDone"] = updateBool;
        SaveGameState();
        return false;
    }

    /// <summary>Stores <paramref name="updateBool"/> as "taskClaimed" (in memory) and answers false.</summary>
    public bool resetClaimedStatus(string levelKey, bool updateBool)
    {
        GameStateKey.Task(gameStateTable, levelKey)["taskClaimed"] = updateBool;
        SaveGameState();
        return false;
    }

    private bool SetTaskFlag(string levelKey, string field, bool updateValue, bool updateBool)
    {
        var record = GameStateKey.Task(gameStateTable, levelKey);
        if (updateBool)
        {
            record[field] = updateValue;
            SaveGameState();
        }
        return (bool)record[field];
    }
}
