/*
 * Forwards the overlay's port to the class's own members, so callers holding only an IOverlay
 * share the same state as code using the instance directly. Awake registers the object under that
 * interface and OnDestroy removes it.
 */
using System.Collections;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Shell;

// What the meta-game and the upgrade screens ask of the overlay through its port: the chosen arena, the HUD, the
// scene changes, the upgrade panel's state and the task panel.
public partial class DynamicUIScript
{
    string IOverlay.ArenaNum { get => ArenaNum; set => ArenaNum = value; }

    int IOverlay.LevelHitNumber { get => LevelHitNumber; set => LevelHitNumber = value; }

    /// <summary>
    /// Only the number is checked: "2" is stored as arena 2 in the current level, while text that
    /// is no positive integer stores 0 and reads back as "". The other three strings are kept as
    /// given.
    /// </summary>
    void IOverlay.SetArena(string arenaNum, string arenaName, string upgradeType, string upgradeListName)
    {
        ArenaName = arenaName;
        ArenaNum = arenaNum;
        this.upgradeType = upgradeType;
        this.upgradeListName = upgradeListName;
    }

    bool IOverlay.UpgradePaneltype { get => UpgradePaneltype; set => UpgradePaneltype = value; }

    SceneObject? IOverlay.stopScrollOnKitchenUpgrade { get => stopScrollOnKitchenUpgrade; set => stopScrollOnKitchenUpgrade = value; }

    SceneObject? IOverlay.stopScrollOnKitchenUpgradeButton
    {
        get => stopScrollOnKitchenUpgradeButton;
        set => stopScrollOnKitchenUpgradeButton = value;
    }

    void IOverlay.SetHudActive(bool active) => HUD?.SetActive(active);

    SceneObject? IOverlay.CoinMove => CoinMove;

    SceneObject? IOverlay.GemMove => GemMove;

    /// <summary>
    /// Any name but the hub's or an upgrade scene's resolves to the current arena's kitchen, so the
    /// arena must be set first.
    /// </summary>
    void IOverlay.loadScreenWithTeska(string sceneName) => loadScreenWithTeska(sceneName);

    void IOverlay.LoadArenaHub() => LoadArenaHub();

    bool IOverlay.AskForRate() => AskForRate();

    bool IOverlay.RunRoutine(IEnumerator routine)
    {
        // The overlay survives scene changes, so a routine run here does too; true means started,
        // not finished.
        StartRoutine(routine);
        return true;
    }

    int IOverlay.taskCount { get => taskCount; set => taskCount = value; }

    string IOverlay.upgradeType => upgradeType;

    string IOverlay.upgradeListName => upgradeListName;

    TaskClass? IOverlay.currentModel => currentModel;

    /// <summary>
    /// Overwrites currentModel even on failure, leaving it null when this returns false.
    /// </summary>
    bool IOverlay.getCurrentLevelValuesFortaskUpgrades(string id, string arenaNum, string upgradeType) =>
        getCurrentLevelValuesFortaskUpgrades(id, arenaNum, upgradeType);

    void IOverlay.TaskClicked() => TaskClicked();

    void IOverlay.TaskHide() => TaskHide();

    /// <summary>
    /// Switches the button directly, without consulting the hold count that ShowTaskButton obeys.
    /// </summary>
    void IOverlay.SetTaskButtonActive(bool active) => TaskButton?.SetActive(active);
}
