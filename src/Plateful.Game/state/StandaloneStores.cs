using System.Collections;
using Plateful.Platform;

namespace Plateful.Game.State;

/// <summary>
/// What a scene started on its own (from the command line, with no title screen before it) runs before it switches
/// itself on: once the stores built beside it have woken, the bundled static data when none is loaded yet and the
/// player's game state, as the title screen would have loaded them.
/// </summary>
public static class StandaloneStores
{
    /// <summary>
    /// Loads what is missing one frame in, then runs <paramref name="ready"/>; with no stores it logs why (as
    /// <paramref name="who"/>) and runs nothing. <paramref name="withTasks"/> also loads the task data.
    /// </summary>
    public static IEnumerator Load(Logger log, string who, bool withTasks, Action ready)
    {
        yield return null;
        var data = DataHandler.Instance;
        var state = GlobalDataHandler.instance;
        if (data is null || state is null)
        {
            log.Error(who + ": the stores could not be made.");
            yield break;
        }
        if (data.levelDataList.Count == 0 && data.upgradeDataList.Count == 0)
        {
            data.LoadLevelDataFromJson();
            data.LoadUpgradeDataFromJson();
            data.LoadArenaUnlockDataFromJson();
            if (withTasks)
            {
                data.LoadTaskDataFromJson();
            }
        }
        if (!state.IsGameStateLoaded)
        {
            yield return state.InitGlobalDataHandler();
            state.SetUserData();
        }
        ready();
    }
}
