namespace Plateful.Game.Shell;

/// <summary>The hub's arena choice and the level select's play, as the first-run bypass drives them.</summary>
public interface IHubFlow
{
    /// <summary>Chooses the arena of a hub slot (FoodCourtManager.CallPutCompletedTasks) and opens its level select.</summary>
    void CallPutCompletedTasks(int slot);

    /// <summary>Selects a level on the level select (LevelSelectPopup.PlayLevel).</summary>
    void PlayLevel(int level);

    /// <summary>Presses play on the level select (LevelSelectPopup.PlayButton).</summary>
    void PlayButton();
}

/// <summary>What the shell asks of the ads manager.</summary>
public interface IShellAds
{
    /// <summary>Whether the next video or hub interstitial may be shown (AdsManagerScript.DoShowVideoAd).</summary>
    bool DoShowVideoAd { get; set; }

    void ShowInterstitial();

    void LoadBanner();
}

/// <summary>What the shell asks of a running level (customer handler and gameplay HUD).</summary>
public interface ILevelHooks
{
    /// <summary>CustomerHandlerScript.IsGamePaused.</summary>
    bool IsGamePaused { get; set; }

    /// <summary>GameplayUI.ShowLevelResultBool: the level's result is showing.</summary>
    bool ShowLevelResultBool { get; }

    /// <summary>CustomerHandlerScript.HideLikeIcons.</summary>
    void HideLikeIcons();

    /// <summary>Shows or hides the gameplay HUD's menu button (GameplayUI.MenuButton).</summary>
    void SetMenuButtonActive(bool active);
}

/// <summary>
/// The neighbours the shell calls: the hub, the level select, the level, tasks, achievements, upgrades, ads and
/// analytics. Each sets its hook when it starts and clears it when it goes; until then the shell's calls do nothing.
/// </summary>
public static class ShellHooks
{
    private sealed class NoAds : IShellAds
    {
        public bool DoShowVideoAd { get; set; }
        public void ShowInterstitial() { }
        public void LoadBanner() { }
    }

    private static readonly NoAds noAds = new();

    /// <summary>The hub and its level select; null while no hub is loaded.</summary>
    public static IHubFlow? Hub { get; set; }

    /// <summary>The ads manager; a stand-in that remembers the video flag and shows nothing until one is set.</summary>
    public static IShellAds? Ads { get; set; }

    internal static IShellAds AdsOrNone => Ads ?? noAds;

    /// <summary>The running level; null outside a kitchen.</summary>
    public static ILevelHooks? Level { get; set; }

    /// <summary>Fills the upper menu (AchievementsManager.UpperPanel); the overlay's own menu refresh when null.</summary>
    public static Action? UpperPanel { get; set; }

    /// <summary>TaskManagerScript.OnClickTaskButton: evaluates the current arena's tasks.</summary>
    public static Action? OnClickTaskButton { get; set; }

    /// <summary>GUIHandlerScript.TestClick: opens a tab of the upgrade scene.</summary>
    public static Action<string>? UpgradeTabClick { get; set; }

    /// <summary>GlobalDataHandler.resetAchievement: every achievement counter and flag of the game state back to its start.</summary>
    public static Action? ResetAchievement { get; set; }

    /// <summary>Sets the achievement item of this name ("A1" to "A17") to a state and value (AchievementItem.SetValues).</summary>
    public static Action<string, int, int>? SetAchievementItemValues { get; set; }

    /// <summary>Opens an address in the browser (the window build sets it; headless it only logs).</summary>
    public static Action<string>? OpenUrl { get; set; }

    /// <summary>The booster or the candy walk-through is running (their hooks are the popups').</summary>
    public static bool IsTutorialRunning => PopupHooks.IsBoosterTutorialRunning || PopupHooks.IsCandyTutorialRunning;

    public static void Reset()
    {
        Hub = null;
        Ads = null;
        noAds.DoShowVideoAd = false;
        Level = null;
        UpperPanel = null;
        OnClickTaskButton = null;
        UpgradeTabClick = null;
        ResetAchievement = null;
        SetAchievementItemValues = null;
        OpenUrl = null;
    }
}
