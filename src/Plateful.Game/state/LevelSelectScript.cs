namespace Plateful.Game.State;

/// <summary>Keeps the selected level number as decimal text, shared by every instance.</summary>
public class LevelSelectScript
{
    private static string? levelNumber;

    public static string? LevelNumber
    {
        get => levelNumber;
        set => levelNumber = value;
    }
}
