using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Upgrades;

/// <summary>
/// Lets an upgrade scene start on its own: once the persistent objects built beside it have woken, it loads the
/// bundled data and the player's game state, makes the scene's arena the current one and switches the scene on.
/// </summary>
public sealed class UpgradeBoot : Behaviour
{
    public SceneObject? root;
    public string arenaNum = "1";

    protected override void Start() => StartRoutine(StandaloneStores.Load(Log, nameof(UpgradeBoot), withTasks: false, () =>
    {
        Ports.Get<IOverlay>().ArenaNum = arenaNum;
        root?.SetActive(true);
    }));
}
