using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Upgrades;

/// <summary>
/// The one-row cursor over the static upgrade data that the upgrade cards and the kitchen's dish pricing share:
/// whoever loads a row replaces the row the others see, so every user loads and reads it in one handler. The
/// first copy survives scene loads; later copies remove themselves.
/// </summary>
public class DBAccessBridge : Behaviour
{
    public static DBAccessBridge? instanceDB { get => Singleton<DBAccessBridge>.Instance; set => Singleton<DBAccessBridge>.Instance = value; }

    /// <summary>A fresh level-select record; the bridge itself does not use it.</summary>
    public LevelSelectScript? levelSelect;

    /// <summary>The row of the last successful load; null until the first.</summary>
    public UpgradeClass? currentUpgradeModel;

    /// <summary>Why the last load failed; null after a successful one.</summary>
    public string? lastProblem;

    protected override void Awake()
    {
        if (instanceDB is null || instanceDB.SceneObject.IsDestroyed)
        {
            instanceDB = this;
            DontDestroyOnLoad(SceneObject);
        }
        else if (instanceDB != this)
        {
            Destroy(SceneObject);
        }
        levelSelect = new LevelSelectScript();
    }

    protected override void OnDestroy()
    {
        Singleton<DBAccessBridge>.Release(this);
    }

    /// <summary>
    /// Loads row <paramref name="upgradeNumber"/> (1-based) of the arena's group (written with or without its dashes).
    /// A bad number, a group with no data or a row outside the list is refused: false, logged, and the previous
    /// row stays current.
    /// </summary>
    public bool getCurrentLevelValuesForUpgrades(string upgradeNumber, string arenaNum, string upgradeType)
    {
        if (TryLoad(upgradeNumber, arenaNum, upgradeType, out var row, out var problem))
        {
            currentUpgradeModel = row;
            lastProblem = null;
            return true;
        }
        lastProblem = problem;
        Log.Warning("DBAccessBridge: " + problem);
        return false;
    }

    /// <summary>Whether the static data holds any list for the arena's group (arenas 4 and 5 ship none).</summary>
    public static bool HasList(string arenaNum, string upgradeType)
    {
        var data = DataHandler.Instance;
        if (data is null || !int.TryParse(arenaNum, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var arena))
        {
            return false;
        }
        var type = upgradeType.Replace("-", "", StringComparison.Ordinal);
        foreach (var list in data.upgradeDataList)
        {
            if (list is not null && list.arenaId == arena && list.upgradeType == type)
            {
                return true;
            }
        }
        return false;
    }

    private static bool TryLoad(string upgradeNumber, string arenaNum, string upgradeType, out UpgradeClass? row, out string? problem)
    {
        row = null;
        var data = DataHandler.Instance;
        if (data is null)
        {
            problem = "the static data store is missing";
            return false;
        }
        try
        {
            row = data.GetUpgrade(arenaNum ?? "", upgradeType ?? "", upgradeNumber ?? "");
            problem = null;
            return true;
        }
        catch (Exception ex) when (ex is KeyNotFoundException or ArgumentOutOfRangeException or FormatException or InvalidOperationException or OverflowException or ArgumentNullException)
        {
            problem = $"upgrade row {upgradeNumber} of \"{(upgradeType ?? "").Replace("-", "", StringComparison.Ordinal)}\" in arena {arenaNum} is missing ({ex.Message})";
            return false;
        }
    }
}
