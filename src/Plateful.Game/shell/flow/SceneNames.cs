using System.Globalization;

namespace Plateful.Game.Shell;

/// <summary>The game's scene names and the tests the game makes on them.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string ArenaHub = "ArenaHub";

    /// <summary>The kitchen of an arena: "Arena01" to "Arena05".</summary>
    public static string Kitchen(string arenaNum) => string.Format(CultureInfo.InvariantCulture, "Arena0{0}", arenaNum);

    public static string Kitchen(int arena) => Kitchen(arena.ToString(CultureInfo.InvariantCulture));

    /// <summary>The upgrade scene of an arena: "Arena01Upgrades" to "Arena05Upgrades".</summary>
    public static string Upgrades(string arenaNum) => "Arena0" + arenaNum + "Upgrades";

    public static string Upgrades(int arena) => Upgrades(arena.ToString(CultureInfo.InvariantCulture));

    /// <summary>A kitchen (gameplay) scene: the name holds "Arena0" and not "Upgrades".</summary>
    public static bool IsKitchen(string name) =>
        name.Contains("Arena0", StringComparison.Ordinal) && !name.Contains("Upgrades", StringComparison.Ordinal);

    public static bool IsUpgrades(string name) => name.Contains("Upgrades", StringComparison.Ordinal);
}
