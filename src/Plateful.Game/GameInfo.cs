namespace Plateful.Game;

/// <summary>Names that identify the game to the engine layer and the hosts.</summary>
public static class GameInfo
{
    public const string Title = "Plateful";

    /// <summary>The version this build calls itself; remote configuration compares it with the latest.</summary>
    public const string Version = "1.0";
}
