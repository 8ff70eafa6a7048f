using System.Collections;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Ports;

/// <summary>The keyed popup registry.</summary>
public interface IPopups : IPort<IPopups>
{
    /// <summary>Opens the popup registered under <paramref name="type"/> with its data; false when none is registered.</summary>
    bool Show(PopupType type, object?[]? data);

    /// <summary>The same, and <paramref name="closed"/> runs when the popup closes.</summary>
    bool Show(PopupType type, object?[]? data, Action closed);

    /// <summary>Closes it, when it is registered.</summary>
    void Hide(PopupType type);

    /// <summary>Whether a popup is registered under <paramref name="type"/>.</summary>
    bool Has(PopupType type);

    /// <summary>The object the registry's popups are built under; null when there is no registry to build into.</summary>
    SceneObject? Root => null;

    /// <summary>Registers a popup built under <see cref="Root"/> under <paramref name="type"/>.</summary>
    void Register(PopupType type, Shell.Popup popup) { }

    static IPopups IPort<IPopups>.None => NoPopups.Instance;

    private sealed class NoPopups : IPopups
    {
        public static readonly NoPopups Instance = new();
        public bool Show(PopupType type, object?[]? data) => false;
        public bool Show(PopupType type, object?[]? data, Action closed) => false;
        public void Hide(PopupType type) { }
        public bool Has(PopupType type) => false;
    }
}

/// <summary>
/// A view laid over a scene without being a keyed popup (the hub's level select): the back key closes it before
/// the scene's own question is asked.
/// </summary>
public interface IBackKeyView : IPort<IBackKeyView>
{
    /// <summary>Closes the view when it is open; false when nothing was open.</summary>
    bool CloseByBackKey();

    static IBackKeyView IPort<IBackKeyView>.None => NoView.Instance;

    private sealed class NoView : IBackKeyView
    {
        public static readonly NoView Instance = new();
        public bool CloseByBackKey() => false;
    }
}

/// <summary>
/// The persistent overlay: the money menu and the HUD, pausing and resuming, the store, the XP level-up, the arena
/// and level the player chose, the scene changes behind the loading screen, the upgrade panel's state and the task
/// panel.
/// </summary>
public interface IOverlay : IPort<IOverlay>
{
    /// <summary>Refreshes the upper menu's gold, gems and XP bar.</summary>
    void UpdateUpperMenu();

    /// <summary>Resumes after a pause or a rewarded continue; false when there is no overlay (the caller resumes itself).</summary>
    bool ResumeGame();

    /// <summary>Opens the store for gold or gems; false when there is no store to open.</summary>
    bool LessOnMoney(bool gold);

    /// <summary>The HUD's pause button; false when there is no overlay to pause through.</summary>
    bool MenuClicked();

    /// <summary>The XP level-up flow.</summary>
    void NewXPLevelAvalable();

    /// <summary>Hides the overlay's HUD and task button while a level plays.</summary>
    void HideHud();

    /// <summary>Shows the overlay's task button (in a level, once the player can act).</summary>
    void ShowTaskButton() { }

    /// <summary>
    /// A walk-through step that dims the kitchen starts (true) or ends (false): while any does, the task button
    /// stays hidden, and it is back when the last one ends if it was showing or asked for meanwhile.
    /// </summary>
    void HoldTaskButton(bool held) { }

    /// <summary>Leaves a finished level for the hub; false when there is no overlay to take the player there.</summary>
    bool LeaveLevel();

    /// <summary>The arena the player chose on the hub, as its number's text ("1".."5"); empty before any choice.</summary>
    string ArenaNum { get => ""; set { } }

    /// <summary>The level number the level select or the level-completed popup picked; 0 before any.</summary>
    int LevelHitNumber { get => 0; set { } }

    /// <summary>The hub chose an arena: its number, its name and its upgrade and task list names.</summary>
    void SetArena(string arenaNum, string arenaName, string upgradeType, string upgradeListName) { }

    /// <summary>Which panel the upgrade scene opens on: true the kitchen's, false the food's.</summary>
    bool UpgradePaneltype { get => false; set { } }

    /// <summary>The upgrade screen's scroll blocker of the kitchen-upgrade walk-through, kept for the scene change.</summary>
    SceneObject? stopScrollOnKitchenUpgrade { get => null; set { } }

    /// <summary>The upgrade screen's blocker of the kitchen tab during that walk-through.</summary>
    SceneObject? stopScrollOnKitchenUpgradeButton { get => null; set { } }

    /// <summary>Shows or hides the overlay's HUD (the upper money menu and its buttons).</summary>
    void SetHudActive(bool active) { }

    /// <summary>The coins that fly to the upper menu when gold is paid out.</summary>
    SceneObject? CoinMove => null;

    /// <summary>The gems that fly to the upper menu when gems are paid out.</summary>
    SceneObject? GemMove => null;

    /// <summary>Changes scene behind the loading screen (a kitchen name stands for the current arena's kitchen).</summary>
    void loadScreenWithTeska(string sceneName) { }

    /// <summary>Back to the hub from a level's result: time runs again, and the level-completed popup goes.</summary>
    void LoadArenaHub() { }

    /// <summary>Counts a finished level towards the rate prompt; true when the prompt is due.</summary>
    bool AskForRate() => false;

    /// <summary>Runs a routine on the overlay, so it outlives the scene that started it; false without an overlay.</summary>
    bool RunRoutine(IEnumerator routine) => false;

    // The task panel: the arena's task rows the task popup numbers and fills, and the button that opens it.

    /// <summary>The number of task rows filled so far in this opening of the task popup.</summary>
    int taskCount { get => 0; set { } }

    /// <summary>The chosen arena's upgrade group name the task rows are looked up under.</summary>
    string upgradeType => "";

    /// <summary>The chosen arena's task list name, part of each task's stored key.</summary>
    string upgradeListName => "";

    /// <summary>The task row found by the last <see cref="getCurrentLevelValuesFortaskUpgrades"/>.</summary>
    TaskClass? currentModel => null;

    /// <summary>Makes task <paramref name="id"/> of the arena the row model; false when there is no such task.</summary>
    bool getCurrentLevelValuesFortaskUpgrades(string id, string arenaNum, string upgradeType) => false;

    /// <summary>The task button: opens the task popup (in a level, pausing it).</summary>
    void TaskClicked() { }

    /// <summary>The task popup closed: a paused level runs again, and the task button comes back.</summary>
    void TaskHide() { }

    /// <summary>Shows or hides the task button outright (the hub has no place for it).</summary>
    void SetTaskButtonActive(bool active) { }

    static IOverlay IPort<IOverlay>.None => NoOverlay.Instance;

    private sealed class NoOverlay : IOverlay
    {
        public static readonly NoOverlay Instance = new();
        public void UpdateUpperMenu() { }
        public bool ResumeGame() => false;
        public bool LessOnMoney(bool gold) => false;
        public bool MenuClicked() => false;
        public void NewXPLevelAvalable() { }
        public void HideHud() { }
        public bool LeaveLevel() => false;
    }
}

/// <summary>The gameplay sound bank and the customers' voices.</summary>
public interface IGameSounds : IPort<IGameSounds>
{
    /// <summary>Plays a clip of the gameplay bank by its field name ("FoodPanelClip", "foodPickandDrop", "LevelStartGoal").</summary>
    void Play(string clip);

    /// <summary>A customer's voice on its own source: kind 0 happy, 1 unhappy, 2 angry; clip 0 to 2.</summary>
    void PlayVoice(AudioSource? source, int kind, int clip, bool male);

    static IGameSounds IPort<IGameSounds>.None => Silence.Instance;

    private sealed class Silence : IGameSounds
    {
        public static readonly Silence Instance = new();
        public void Play(string clip) { }
        public void PlayVoice(AudioSource? source, int kind, int clip, bool male) { }
    }
}

/// <summary>The stored music and sound settings.</summary>
public interface IVolumeSettings : IPort<IVolumeSettings>
{
    /// <summary>Applies them to the mixer (SoundControllerMenuScript.checkVolumeSetting).</summary>
    void checkVolumeSetting();

    /// <summary>Turns the music off when it is on, else on, and keeps the setting.</summary>
    void ToggleMusic() { }

    /// <summary>Turns the interface sounds off when they are on, else on, and keeps the setting.</summary>
    void ToggleSound() { }

    static IVolumeSettings IPort<IVolumeSettings>.None => NoVolume.Instance;

    private sealed class NoVolume : IVolumeSettings
    {
        public static readonly NoVolume Instance = new();
        public void checkVolumeSetting() { }
    }
}

/// <summary>The overlay's currency effects that gold, gem and XP changes play.</summary>
public interface ICurrencyEffects : IPort<ICurrencyEffects>
{
    void ShowGoldLoss();
    void PlayGoldGain();
    /// <summary>Hides the gold loss object and stops the gold gain animation.</summary>
    void StopGold();
    void ShowGemLoss();
    void PlayGemGain();
    /// <summary>Hides the gem loss object and stops the gem gain animation.</summary>
    void StopGem();
    void PlayXpGain();

    static ICurrencyEffects IPort<ICurrencyEffects>.None => NoEffects.Instance;

    private sealed class NoEffects : ICurrencyEffects
    {
        public static readonly NoEffects Instance = new();
        public void ShowGoldLoss() { }
        public void PlayGoldGain() { }
        public void StopGold() { }
        public void ShowGemLoss() { }
        public void PlayGemGain() { }
        public void StopGem() { }
        public void PlayXpGain() { }
    }
}

/// <summary>The loading screen that the launch sequence shows and that follows the hub's scene load.</summary>
public interface ILoadingScreen : IPort<ILoadingScreen>
{
    void Show();

    /// <summary>Runs the screen's progress routine on a scene load: shows its progress and lets the new scene become active.</summary>
    void FollowLoad(SceneLoad load);

    /// <summary>Takes the screen away (a scene load that could not start).</summary>
    void Hide() { }

    static ILoadingScreen IPort<ILoadingScreen>.None => NoScreen.Instance;

    private sealed class NoScreen : ILoadingScreen
    {
        public static readonly NoScreen Instance = new();
        public void Show() { }
        public void FollowLoad(SceneLoad load) { }
    }
}

/// <summary>Opens an address in the browser (the window build registers one; headless it only logs).</summary>
public interface IUrlOpener : IPort<IUrlOpener>
{
    /// <summary>Hands the address to the browser; false when nothing could open it.</summary>
    bool Open(string url);

    static IUrlOpener IPort<IUrlOpener>.None => NoBrowser.Instance;

    private sealed class NoBrowser : IUrlOpener
    {
        public static readonly NoBrowser Instance = new();
        public bool Open(string url) => false;
    }
}

/// <summary>A short line of text shown over everything for a moment: why a tap did what it did, or nothing.</summary>
public interface INotice : IPort<INotice>
{
    void Show(string message);

    static INotice IPort<INotice>.None => NoNotice.Instance;

    private sealed class NoNotice : INotice
    {
        public static readonly NoNotice Instance = new();
        public void Show(string message) { }
    }
}

/// <summary>The hub's arena choice and the level select's play, as the first-run bypass drives them.</summary>
public interface IHubFlow : IPort<IHubFlow>
{
    /// <summary>Whether a hub is loaded.</summary>
    bool IsLoaded { get; }

    /// <summary>Chooses the arena of a hub slot (FoodCourtManager.CallPutCompletedTasks) and opens its level select.</summary>
    void CallPutCompletedTasks(int slot);

    /// <summary>Selects a level on the level select (LevelSelectPopup.PlayLevel).</summary>
    void PlayLevel(int level);

    /// <summary>Presses play on the level select (LevelSelectPopup.PlayButton).</summary>
    void PlayButton();

    /// <summary>The level select's pre-level booster buttons (LevelSelectPopup.BoosterButtonList); empty without one.</summary>
    IReadOnlyList<SceneObject> BoosterButtonList { get; }

    static IHubFlow IPort<IHubFlow>.None => NoHub.Instance;

    private sealed class NoHub : IHubFlow
    {
        public static readonly NoHub Instance = new();
        public bool IsLoaded => false;
        public void CallPutCompletedTasks(int slot) { }
        public void PlayLevel(int level) { }
        public void PlayButton() { }
        public IReadOnlyList<SceneObject> BoosterButtonList => Array.Empty<SceneObject>();
    }
}

/// <summary>The title screen's forced-update panel and the app's store page.</summary>
public interface ITitleScreen : IPort<ITitleScreen>
{
    /// <summary>Whether a title screen is there to show the panel (else remote configuration builds its own).</summary>
    bool IsPresent { get; }

    /// <summary>Shows the forced-update panel; called on the main thread.</summary>
    void ShowForceUpdatePrompt();

    /// <summary>Opens the app's store page in the browser.</summary>
    void OpenStorePage();

    static ITitleScreen IPort<ITitleScreen>.None => NoTitle.Instance;

    private sealed class NoTitle : ITitleScreen
    {
        public static readonly NoTitle Instance = new();
        public bool IsPresent => false;
        public void ShowForceUpdatePrompt() { }
        public void OpenStorePage() { }
    }
}

/// <summary>The cutscene handler's switch; false marks the story cutscene as played.</summary>
public interface ICutsceneSwitch : IPort<ICutsceneSwitch>
{
    bool DoShowCutscene { get; set; }

    /// <summary>Until a title screen registers one: the story shows, and a write is kept nowhere.</summary>
    static ICutsceneSwitch IPort<ICutsceneSwitch>.None => new CutsceneSwitch();
}

public sealed class CutsceneSwitch : ICutsceneSwitch
{
    public bool DoShowCutscene { get; set; } = true;
}

/// <summary>The store popup: its panels and its booster rows.</summary>
public interface IStore : IPort<IStore>
{
    /// <summary>Switches the open store to a panel (StorePopup.SetStorePanel); false when there is no store.</summary>
    bool SetStorePanel(int panel);

    /// <summary>Presses the free-gift button of a booster's row in the open store; false when there is no such row.</summary>
    bool FreeButtonClicked(Kitchen.Boosters.BoosterType type);

    static IStore IPort<IStore>.None => NoStore.Instance;

    private sealed class NoStore : IStore
    {
        public static readonly NoStore Instance = new();
        public bool SetStorePanel(int panel) => false;
        public bool FreeButtonClicked(Kitchen.Boosters.BoosterType type) => false;
    }
}

/// <summary>What the upgrade screens' lists ask of the upgrade screen controller.</summary>
public interface IUpgradeScreen : IPort<IUpgradeScreen>
{
    /// <summary>Binds the tutorial button of a list entry to open the kitchen-upgrade row of arena 1, 2 or 3.</summary>
    void BindKitchenUpgradeTutorial(SceneObject entry, int arena);

    /// <summary>Without an upgrade screen controller the entry keeps its own button.</summary>
    static IUpgradeScreen IPort<IUpgradeScreen>.None => NoScreen.Instance;

    private sealed class NoScreen : IUpgradeScreen
    {
        public static readonly NoScreen Instance = new();
        public void BindKitchenUpgradeTutorial(SceneObject entry, int arena) { }
    }
}

/// <summary>Logs the address instead of opening it (the headless and test default of the game).</summary>
public sealed class LoggedUrlOpener(Logger log) : IUrlOpener
{
    public bool Open(string url)
    {
        log.Info("No browser in this build; the address is " + url);
        return false;
    }
}
