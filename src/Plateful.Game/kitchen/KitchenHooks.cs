using Plateful.Platform;

namespace Plateful.Game.Kitchen;

/// <summary>The achievement and challenge counters a level feeds (kept by the game state's achievement code).</summary>
public interface IKitchenCounters
{
    void setSellDrinks();
    void setServe1Customer();
    void setCakeServed();
    void setUnHappyCustomer();
    bool getSurvedCustomerMoneyTime();

    /// <summary>Counts one more leaving arena-2 customer for the five-in-five-seconds challenge and records its time.</summary>
    void CountLeavingArena02Customer();

    bool getDontLoseSingleClientArena02();
    void setDontLoseSingleClientArena02();
    bool getDontLoseSingleClientArena03();
    void setDontLoseSingleClientArena03();
}

/// <summary>
/// The arena kitchens' tutorials as the level machinery asks about them (the arena-2 and arena-3 tutorial handlers,
/// the arena-1 manager's panels, the candy walk-through).
/// </summary>
public interface IKitchenTutorials
{
    /// <summary>The candy walk-through is running.</summary>
    bool IsCandyTutorialRunning { get; }

    /// <summary>An arena-2 or arena-3 tutorial handler of this scene has a tutorial due that brings its own first customer.</summary>
    bool IsArenaTutorialDue();

    /// <summary>The prompt step shown after a tutorial customer sat down at free-seat position <paramref name="seatPosition"/>.</summary>
    void CallTutScreenStep(int seatPosition);

    /// <summary>A customer started to leave: the tutorials that advance on it (arena-1 first tutorial, crab, biryani).</summary>
    void OnCustomerLeaving();

    /// <summary>The last dish of a customer was taken off its order: the barbecue and jamun tutorials' next steps.</summary>
    void OnLastDishBeforeWait(int arena);

    /// <summary>After the last dish's wait: the arena-1 corn and arena-5 serving tutorials' ends.</summary>
    void OnLastDishAfterWait(int arena);

    /// <summary>The HUD's opening panel closed: the tutorial blockers of the first tutorials.</summary>
    void OnTargetPanelClosed();
}

/// <summary>
/// What the level machinery reaches in its neighbours (the overlay, popups, sounds, boosters, ads, analytics,
/// achievements and the arena tutorials). Each neighbour sets its hook when it starts; until then the defaults
/// reach the shell (overlay, popup registry, sound banks) and the analytics when they are there, and otherwise keep
/// a level playable headless: the current arena and level come from the fallbacks here, the kitchen's own continue
/// and result panels stand in for unregistered popups, and the rest does nothing.
/// </summary>
public static partial class KitchenHooks
{
    private sealed class NoCounters : IKitchenCounters
    {
        public void setSellDrinks() { }
        public void setServe1Customer() { }
        public void setCakeServed() { }
        public void setUnHappyCustomer() { }
        public bool getSurvedCustomerMoneyTime() => true;
        public void CountLeavingArena02Customer() { }
        public bool getDontLoseSingleClientArena02() => true;
        public void setDontLoseSingleClientArena02() { }
        public bool getDontLoseSingleClientArena03() => true;
        public void setDontLoseSingleClientArena03() { }
    }

    private sealed class NoTutorials : IKitchenTutorials
    {
        public bool IsCandyTutorialRunning => CandyTutorial.Ins?.IsTutorialRunning ?? false;
        public bool IsArenaTutorialDue() => false;
        public void CallTutScreenStep(int seatPosition) { }
        public void OnCustomerLeaving() { }
        public void OnLastDishBeforeWait(int arena) { }
        public void OnLastDishAfterWait(int arena) { }
        public void OnTargetPanelClosed() { }
    }

    private static readonly NoCounters noCounters = new();
    private static readonly NoTutorials noTutorials = new();

    /// <summary>The arena number text ("1" to "5") used while no overlay holds one.</summary>
    public static string ArenaNumFallback { get; set; } = "1";

    /// <summary>The level number used while no overlay holds one.</summary>
    public static int LevelHitNumberFallback { get; set; } = 1;

    /// <summary>The overlay's current arena number text; the fallback when null.</summary>
    public static Func<string>? ArenaNumSource { get; set; }

    /// <summary>The overlay's current level number; the fallback when null.</summary>
    public static Func<int>? LevelHitNumberSource { get; set; }

    public static IKitchenCounters? Counters { get; set; }
    public static IKitchenTutorials? Tutorials { get; set; }

    /// <summary>Opens the popup registered under this popup type number with its data; false when none is registered.</summary>
    public static Func<int, object?[]?, bool>? ShowPopup { get; set; }

    /// <summary>Hides the popup registered under this popup type number.</summary>
    public static Action<int>? HidePopup { get; set; }

    /// <summary>Plays a clip of the gameplay sound bank by its field name ("FoodPanelClip", "foodPickandDrop", "LevelStartGoal").</summary>
    public static Action<string>? PlayGameplaySound { get; set; }

    /// <summary>Plays a customer voice on the figure's own source: kind 0 happy, 1 unhappy, 2 angry; clip 0 to 2; male or female.</summary>
    public static Action<AudioSource?, int, int, bool>? PlayCustomerVoice { get; set; }

    /// <summary>Applies the stored music and sound settings (SoundControllerMenuScript.checkVolumeSetting).</summary>
    public static Action? CheckVolumeSetting { get; set; }

    /// <summary>The double-coins, burn-proof and instant-cook boosters in force (BoosterManager).</summary>
    public static Func<bool>? IsDoubleCoins { get; set; }
    public static Func<bool>? IsBurnProof { get; set; }
    public static Func<bool>? IsInstaCook { get; set; }

    /// <summary>Allows the level-end video ads again (AdsManagerScript.DoShowVideoAd = true).</summary>
    public static Action? AllowVideoAd { get; set; }

    /// <summary>Shows the rewarded ad of a placement (AdsManagerScript.ShowRewardedAd).</summary>
    public static Action<string>? ShowRewardedAd { get; set; }

    /// <summary>Sets the ads manager's video flag (the continue offer's gem and video buttons).</summary>
    public static Action<bool>? SetDoShowVideoAd { get; set; }

    /// <summary>Analytics: "level_end" (arena, level, completed), its continued form, a rewarded-video play, the tutorial start.</summary>
    public static Action<int, int, bool>? LogLevelEnd { get; set; }
    public static Action<int, int>? LogLevelEndContinued { get; set; }
    public static Action<string>? LogRewardedVideoPlay { get; set; }
    public static Action? LogTutorialStart { get; set; }

    /// <summary>The overlay: money menu refresh, resume after a pause, the store for gems, the pause button, the XP level-up flow.</summary>
    public static Action? UpdateUpperMenu { get; set; }
    public static Action? ResumeGame { get; set; }
    public static Action<bool>? LessOnMoney { get; set; }
    public static Action? MenuClicked { get; set; }
    public static Action? NewXPLevelAvalable { get; set; }

    /// <summary>Hides the overlay's HUD and task button while a level plays.</summary>
    public static Action? HideOverlayHud { get; set; }

    /// <summary>The fast-food kitchen serves a customer's next wanted dish from its serving items (automatic serving).</summary>
    public static Action<CustomerScript, LevelHandler.Orders01>? ServeNextDish { get; set; }

    /// <summary>Leaves a finished level from the kitchen's own result panel; reloads the arena scene when null.</summary>
    public static Action? LeaveLevel { get; set; }

    /// <summary>The current arena number text: the overlay's, or the fallback while there is no overlay.</summary>
    public static string ArenaNum =>
        ArenaNumSource?.Invoke() ?? (Shell.DynamicUIScript.instance is { ArenaNum.Length: > 0 } overlay ? overlay.ArenaNum : ArenaNumFallback);

    /// <summary>The current level number: the overlay's; without an overlay the selected level's, else the fallback.</summary>
    public static int LevelHitNumber
    {
        get
        {
            if (LevelHitNumberSource is { } source)
            {
                return source();
            }
            if (Shell.DynamicUIScript.instance is { LevelHitNumber: > 0 } overlay)
            {
                return overlay.LevelHitNumber;
            }
            return int.TryParse(State.LevelSelectScript.LevelNumber, System.Globalization.NumberStyles.Integer,
                System.Globalization.CultureInfo.InvariantCulture, out var selected) ? selected : LevelHitNumberFallback;
        }
    }

    internal static IKitchenCounters CountersOrNone => Counters ?? noCounters;
    internal static IKitchenTutorials TutorialsOrNone => Tutorials ?? noTutorials;

    public static void Reset()
    {
        ArenaNumFallback = "1";
        LevelHitNumberFallback = 1;
        ArenaNumSource = null;
        LevelHitNumberSource = null;
        Counters = null;
        Tutorials = null;
        ShowPopup = null;
        HidePopup = null;
        PlayGameplaySound = null;
        PlayCustomerVoice = null;
        CheckVolumeSetting = null;
        IsDoubleCoins = null;
        IsBurnProof = null;
        IsInstaCook = null;
        AllowVideoAd = null;
        ShowRewardedAd = null;
        SetDoShowVideoAd = null;
        LogLevelEnd = null;
        LogLevelEndContinued = null;
        LogRewardedVideoPlay = null;
        LogTutorialStart = null;
        UpdateUpperMenu = null;
        ResumeGame = null;
        LessOnMoney = null;
        MenuClicked = null;
        NewXPLevelAvalable = null;
        HideOverlayHud = null;
        LeaveLevel = null;
        ServeNextDish = null;
    }
}
