using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// The base of the cheat, test and demo behaviours: they act only when the game runs with --debug, so a stray
/// click or key on a player's machine cannot change or erase progress.
/// </summary>
public abstract class DebugOnlyBehaviour : Behaviour
{
    protected bool Allowed => Engine.IsDebug;
}
