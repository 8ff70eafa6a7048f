namespace Plateful.Game.Shell;

/// <summary>The kinds of scene the game moves between.</summary>
public enum LoadedSceneType
{
    Splash = 0,
    ArenaHub = 1,
    Gameplay = 2,
    Upgrade = 3,
}
