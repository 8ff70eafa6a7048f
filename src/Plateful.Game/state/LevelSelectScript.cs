using Plateful.Platform;
namespace Plateful.Game.State;

/// <summary>Keeps the selected level number as decimal text, shared by every instance.</summary>
public class LevelSelectScript
{
    private static string? levelNumber { get => levelNumberSlot.Value; set => levelNumberSlot.Value = value; }
    private static readonly EngineLocal<string?> levelNumberSlot = new(default(string?));

    public static string? LevelNumber
    {
        get => levelNumber;
        set => levelNumber = value;
    }

    /// <summary>The selected level as a number; <paramref name="fallback"/> when none is selected or its text is not a number.</summary>
    public static int SelectedOr(int fallback) =>
        int.TryParse(levelNumber, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : fallback;
}
