namespace Plateful.Game;

/// <summary>Names that identify the game to the engine layer and the hosts.</summary>
public static class GameInfo
{
    public const string Title = "Plateful";
}
