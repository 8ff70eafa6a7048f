using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// What the popups and the small UI behaviours reach outside the shell: the tutorials, ads, purchases, the overlay's
/// top bar, the hub's volcano trip and the upgrade screen. Each owner sets its hook when it starts; until then
/// the defaults do nothing (or say what they would have done in the log).
/// </summary>
public static class PopupHooks
{
    /// <summary>The version shown on the settings popup.</summary>
    public const string DefaultAppVersion = "1.0";

    /// <summary>Whether the hub's booster walk-through is running; no tutorial counts as not running.</summary>
    public static Func<bool>? BoosterTutorialRunning { get; set; }

    /// <summary>Whether the candy walk-through is running.</summary>
    public static Func<bool>? CandyTutorialRunning { get; set; }

    /// <summary>Asks the ads manager for an interstitial ad.</summary>
    public static Action? ShowInterstitial { get; set; }

    /// <summary>Pays the free reward that a rewarded video earned.</summary>
    public static Action? UpdateFreeRewards { get; set; }

    /// <summary>Asks the purchase manager to restore purchases.</summary>
    public static Action? RestorePurchases { get; set; }

    /// <summary>Refreshes the overlay's gold, gems and XP bar.</summary>
    public static Action? UpdateUpperMenu { get; set; }

    /// <summary>Starts the hub's volcano trip from the globe's boat button.</summary>
    public static Action? GoToVolcano { get; set; }

    /// <summary>
    /// Binds the upgrade screen's tutorial button to open the given kitchen-upgrade row of arena 1, 2 or 3; without an
    /// upgrade screen controller the list build stops with an error.
    /// </summary>
    public static Action<SceneObject, int>? BindKitchenUpgradeTutorial { get; set; }

    /// <summary>The app's version text.</summary>
    public static string AppVersion { get; set; } = DefaultAppVersion;

    public static bool IsBoosterTutorialRunning => BoosterTutorialRunning?.Invoke() ?? false;

    public static bool IsCandyTutorialRunning => CandyTutorialRunning?.Invoke() ?? false;

    public static void Reset()
    {
        BoosterTutorialRunning = null;
        CandyTutorialRunning = null;
        ShowInterstitial = null;
        UpdateFreeRewards = null;
        RestorePurchases = null;
        UpdateUpperMenu = null;
        GoToVolcano = null;
        BindKitchenUpgradeTutorial = null;
        AppVersion = DefaultAppVersion;
    }
}
