using System.Globalization;

namespace Plateful.Game.State;

// The arena-unlock flags live in the preferences only; a preferences file lost or repaired must not make the player
// buy again an arena the save shows as played (buying it again would reset its levels and upgrades).
public partial class GlobalDataHandler
{
    /// <summary>The preference that says an arena is open, by arena number 1 to 5.</summary>
    public static readonly string[] ArenaUnlockFlags = ["fastFoodUnlocked", "seafoodUnlocked", "bakeryUnlocked", "pizzeriaUnlocked", "egyptUnlocked"];

    /// <summary>
    /// Sets the unlock flag of every arena the save shows as played (a level with stars, or a level past the first
    /// open) whose flag is missing; answers the arenas restored.
    /// </summary>
    public List<int> RestoreArenaUnlocksFromSave()
    {
        var restored = new List<int>();
        for (int arena = 1; arena <= ArenaUnlockFlags.Length; arena++)
        {
            string flag = ArenaUnlockFlags[arena - 1];
            if (Prefs.GetInt(flag) == 1 || !SaveShowsPlayed(arena))
                continue;
            Prefs.SetInt(flag, 1);
            restored.Add(arena);
        }
        if (restored.Count > 0)
        {
            Log.Warning("The preferences had lost the unlock of arena(s) " + string.Join(", ", restored)
                + ", whose levels the saved game shows as played; they are open again.");
        }
        return restored;
    }

    private bool SaveShowsPlayed(int arena)
    {
        string a = arena.ToString(CultureInfo.InvariantCulture);
        for (int level = 1; level <= SeededLevelCount; level++)
        {
            string key = a + "-Levels-" + level.ToString(CultureInfo.InvariantCulture);
            try
            {
                if (setLevelStatus(key, 0, false) > 0 || (level > 1 && !setMissionTypeLockStatus(key, false)))
                    return true;
            }
            catch (Exception ex) when (ex is KeyNotFoundException or InvalidCastException or ArgumentOutOfRangeException or FormatException or OverflowException)
            {
                return false; // no level record to read (a layout the repair had no seed for)
            }
        }
        return false;
    }
}
