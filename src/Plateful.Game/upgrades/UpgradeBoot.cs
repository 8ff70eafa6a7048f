using System.Collections;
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

    protected override void Start() => StartRoutine(Load());

    private IEnumerator Load()
    {
        yield return null;
        var data = DataHandler.Instance;
        var state = GlobalDataHandler.instance;
        if (data is null || state is null)
        {
            Log.Error("UpgradeBoot: the stores could not be made.");
            yield break;
        }
        if (data.upgradeDataList.Count == 0)
        {
            data.LoadLevelDataFromJson();
            data.LoadUpgradeDataFromJson();
            data.LoadArenaUnlockDataFromJson();
        }
        if (!state.IsGameStateLoaded)
        {
            yield return state.InitGlobalDataHandler();
            state.SetUserData();
        }
        if (DynamicUIScript.instance is { } overlay)
        {
            overlay.ArenaNum = arenaNum;
        }
        root?.SetActive(true);
    }
}
