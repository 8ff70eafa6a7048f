using System.Globalization;
using Plateful.Platform;
namespace Plateful.Game.State;

/// <summary>
/// The selected level number as decimal text: the text face of the run's current level (<see cref="ICurrentLevel"/>),
/// so the level select, the kitchen and the level-end popups read one number. Null while no level is chosen.
/// </summary>
public class LevelSelectScript
{
    public static string? LevelNumber
    {
        get => Current is { Level: >= 1 } current ? current.Level.ToString(CultureInfo.InvariantCulture) : null;
        set
        {
            if (Current is { } current)
            {
                current.Level = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 1 ? n : 0;
            }
        }
    }

    /// <summary>The selected level as a number; <paramref name="fallback"/> when none is selected.</summary>
    public static int SelectedOr(int fallback) => Current is { Level: >= 1 } current ? current.Level : fallback;

    // With no engine there is no run, and no level.
    private static ICurrentLevel? Current => Engine.Current?.Ports.Get<ICurrentLevel>();
}
