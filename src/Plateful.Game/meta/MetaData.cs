/*
 * Answers questions about levels, with a fallback where data is absent: no level, a count of zero,
 * locked, or zero stars. CurrentLevel prefers the running level and otherwise goes through
 * LevelOf, which relies on LevelCount to reject bad arena and level numbers. IsLocked and Stars
 * read the player's state under the keys made by LevelKey, once that state is loaded.
 */
using System.Globalization;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>Lenient lookups of the static level data: an arena without level data has no levels.</summary>
public static class MetaData
{
    /// <summary>The level being played: the running kitchen's, else the current arena's selected level, else none.</summary>
    public static LevelClass? CurrentLevel(PortRegistry ports)
    {
        if (ports.Get<IRunningLevel>().CurrentLevel is { } running)
        {
            return running;
        }
        var current = ports.Get<ICurrentLevel>();
        return LevelOf(current.Arena.ToString(CultureInfo.InvariantCulture), current.Level);
    }

    public static int LevelCount(string arenaNum)
    {
        // Arenas count from 1 and the list from 0, so arena "1" reads entry 0; with three entries,
        // "0", "4" and "x" all give 0.
        if (DataHandler.Instance is not { } data || !int.TryParse(arenaNum, NumberStyles.Integer, CultureInfo.InvariantCulture, out int arena)
            || arena < 1 || arena > data.levelDataList.Count || data.levelDataList[arena - 1] is null)
        {
            return 0;
        }
        return data.GetLevelCount(arena);
    }

    public static LevelClass? LevelOf(string arenaNum, int level)
    {
        // A level that passes means a count of at least 1, which LevelCount returns only when
        // DataHandler.Instance is set; hence the null-forgiving access below.
        if (level < 1 || level > LevelCount(arenaNum))
        {
            return null;
        }
        return DataHandler.Instance!.GetLevel(arenaNum, level.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Arena "2" and level 5 give "2-Levels-5".
    /// </summary>
    public static string LevelKey(string arenaNum, int level) => arenaNum + "-Levels-" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether the level is still locked; an arena or state that is not there counts as locked.</summary>
    public static bool IsLocked(string arenaNum, int level)
    {
        var state = GlobalDataHandler.instance;
        if (state is null || !state.IsGameStateLoaded)
        {
            return true;
        }
        try
        {
            return state.setMissionTypeLockStatus(LevelKey(arenaNum, level), false);
        }
        catch (Exception ex) when (ex is KeyNotFoundException or ArgumentOutOfRangeException or InvalidCastException or FormatException)
        {
            // These exception types count as locked; others reach the caller.
            return true;
        }
    }

    public static int Stars(string arenaNum, int level)
    {
        var state = GlobalDataHandler.instance;
        if (state is null || !state.IsGameStateLoaded)
        {
            return 0;
        }
        try
        {
            return state.setLevelStatus(LevelKey(arenaNum, level), 0, false);
        }
        catch (Exception ex) when (ex is KeyNotFoundException or ArgumentOutOfRangeException or InvalidCastException or FormatException)
        {
            return 0;
        }
    }
}
