using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Ports;

/// <summary>
/// The arena and level being played. The run keeps them in one place, the <see cref="CurrentLevel"/> that the game's
/// setup registers before any scene loads; everything else reads and writes that one object through this port:
/// <list type="bullet">
/// <item>the hub's arena choice sets the arena (the overlay's <c>ArenaNum</c> is its text);</item>
/// <item>the level select's choice, and the level-end popup's next level, set the level (the overlay's
/// <c>LevelHitNumber</c> and the level select's <c>LevelNumber</c> text are its faces);</item>
/// <item>a kitchen plays its own arena: entered while another arena is current (opened on its own, from the command
/// line or a test, the hub having chosen none) it makes its own arena current, at the level chosen, else the
/// first (<see cref="CurrentLevel.Enter"/>); an upgrade scene opened on its own makes its arena current;</item>
/// <item>back at the hub both stay as they were until the next choice.</item>
/// </list>
/// Nothing else registers it. Its default answers "no arena, no level" (0 and 0) and takes no writes: a missing
/// registration shows in the registry's record of defaulted ports instead of passing for the fast-food kitchen.
/// </summary>
public interface ICurrentLevel : IPort<ICurrentLevel>
{
    /// <summary>The arena number, from 1; 0 while no arena is chosen.</summary>
    int Arena { get; set; }

    /// <summary>The level number within the arena, from 1; 0 while no level is chosen.</summary>
    int Level { get; set; }

    static ICurrentLevel IPort<ICurrentLevel>.None => NoLevel.Instance;

    private sealed class NoLevel : ICurrentLevel
    {
        public static readonly NoLevel Instance = new();
        public int Arena { get => 0; set { } }
        public int Level { get => 0; set { } }
    }
}

/// <summary>The run's arena and level (see <see cref="ICurrentLevel"/>); a test may register one of its own.</summary>
public sealed class CurrentLevel(int arena = 0, int level = 0) : ICurrentLevel
{
    public int Arena { get; set; } = arena;
    public int Level { get; set; } = level;

    /// <summary>
    /// A kitchen of arena <paramref name="arena"/> is entered: it plays its own arena, at the level chosen, else the
    /// first. On the player's road the hub and the level select have set both before any kitchen loads; only a
    /// kitchen opened on its own changes anything here.
    /// </summary>
    public static void Enter(ICurrentLevel current, int arena)
    {
        ArgumentNullException.ThrowIfNull(current);
        if (current.Arena != arena)
        {
            current.Arena = arena;
        }
        if (current.Level < 1)
        {
            current.Level = 1;
        }
    }
}

/// <summary>
/// What the shell and the meta-game ask of a running level (its level handler, customer handler and HUD); the
/// HUD registers it while a level plays.
/// </summary>
public interface IRunningLevel : IPort<IRunningLevel>
{
    /// <summary>Whether a level is playing at all.</summary>
    bool IsPlaying { get; }

    /// <summary>CustomerHandlerScript.IsGamePaused.</summary>
    bool IsGamePaused { get; set; }

    /// <summary>GameplayUI.ShowLevelResultBool: the level's result is showing.</summary>
    bool ShowLevelResultBool { get; }

    /// <summary>LevelHandler.CoinCount: the coins earned in the level.</summary>
    int CoinCount { get; }

    /// <summary>LevelHandler.XPCount: the XP earned in the level.</summary>
    int XPCount { get; }

    /// <summary>LevelHandler.currentLevel.</summary>
    LevelClass? CurrentLevel { get; }

    /// <summary>CustomerHandlerScript.IsCustomerMissed.</summary>
    bool IsCustomerMissed { get; }

    /// <summary>CustomerHandlerScript.HideLikeIcons.</summary>
    void HideLikeIcons();

    /// <summary>Shows or hides the gameplay HUD's menu button (GameplayUI.MenuButton).</summary>
    void SetMenuButtonActive(bool active);

    /// <summary>CustomerHandlerScript.PayGemsOrWatchAds: true pays 5 gems, false is the video's free continue.</summary>
    void PayGemsOrWatchAds(bool gems);

    /// <summary>GameplayUI.CloseContinuePopup: declines the continue and shows the level's result; false without a level.</summary>
    bool CloseContinuePopup();

    /// <summary>GameplayUI.ShowXP: pays the pending level-up reward and shows the level-up popup; false without a level.</summary>
    bool ShowXP();

    /// <summary>Shows or hides CustomerHandlerScript.GameplayBlocker.</summary>
    void SetGameplayBlocker(bool on);

    /// <summary>Writes the gameplay HUD's XP text (GameplayUI.XPTxt).</summary>
    void SetXpText(string text);

    static IRunningLevel IPort<IRunningLevel>.None => NoLevel.Instance;

    private sealed class NoLevel : IRunningLevel
    {
        public static readonly NoLevel Instance = new();
        public bool IsPlaying => false;
        public bool IsGamePaused { get => false; set { } }
        public bool ShowLevelResultBool => false;
        public int CoinCount => 0;
        public int XPCount => 0;
        public LevelClass? CurrentLevel => null;
        public bool IsCustomerMissed => false;
        public void HideLikeIcons() { }
        public void SetMenuButtonActive(bool active) { }
        public void PayGemsOrWatchAds(bool gems) { }
        public bool CloseContinuePopup() => false;
        public bool ShowXP() => false;
        public void SetGameplayBlocker(bool on) { }
        public void SetXpText(string text) { }
    }
}

/// <summary>The pre-level boosters in force for this level (the booster manager).</summary>
public interface IPreLevelBoosters : IPort<IPreLevelBoosters>
{
    bool IsDoubleCoins { get; }
    bool IsBurnProof { get; }
    bool IsInstaCook { get; }

    /// <summary>Clears all three when the level is over.</summary>
    void ClearPreLevelBoosters();

    /// <summary>A level was played to its end: the boosters still in force are paid again by the next level played.</summary>
    void OnLevelEnded();

    static IPreLevelBoosters IPort<IPreLevelBoosters>.None => NoBoosters.Instance;

    private sealed class NoBoosters : IPreLevelBoosters
    {
        public static readonly NoBoosters Instance = new();
        public bool IsDoubleCoins => false;
        public bool IsBurnProof => false;
        public bool IsInstaCook => false;
        public void ClearPreLevelBoosters() { }
        public void OnLevelEnded() { }
    }
}

/// <summary>
/// The arena kitchens' tutorials as the level machinery asks about them (the arena tutorial handlers and the
/// manager's panels).
/// </summary>
public interface IKitchenTutorials : IPort<IKitchenTutorials>
{
    /// <summary>A tutorial handler of this scene has a tutorial due that brings its own first customer.</summary>
    bool IsArenaTutorialDue();

    /// <summary>The prompt step shown after a tutorial customer sat down at free-seat position <paramref name="seatPosition"/>.</summary>
    void CallTutScreenStep(int seatPosition);

    /// <summary>A customer started to leave: the tutorials that advance on it.</summary>
    void OnCustomerLeaving();

    /// <summary>The last dish of a customer was taken off its order.</summary>
    void OnLastDishBeforeWait(int arena);

    /// <summary>After the last dish's wait.</summary>
    void OnLastDishAfterWait(int arena);

    /// <summary>The HUD's opening panel closed: the tutorial blockers of the first tutorials.</summary>
    void OnTargetPanelClosed();

    /// <summary>The candy walk-through ended in the level: the kitchen's candy hint and tutorial blocker go.</summary>
    void HideCandyHints();

    static IKitchenTutorials IPort<IKitchenTutorials>.None => NoTutorials.Instance;

    private sealed class NoTutorials : IKitchenTutorials
    {
        public static readonly NoTutorials Instance = new();
        public bool IsArenaTutorialDue() => false;
        public void CallTutScreenStep(int seatPosition) { }
        public void OnCustomerLeaving() { }
        public void OnLastDishBeforeWait(int arena) { }
        public void OnLastDishAfterWait(int arena) { }
        public void OnTargetPanelClosed() { }
        public void HideCandyHints() { }
    }
}

/// <summary>A kitchen that serves a customer's next wanted dish by itself (the customers' automatic serving).</summary>
public interface IDishServer : IPort<IDishServer>
{
    /// <summary>Serves the customer's next wanted dish from the kitchen's serving items; nothing when none is ready.</summary>
    void ServeNextDish(CustomerScript customer, LevelHandler.Orders01 order);

    static IDishServer IPort<IDishServer>.None => NoServer.Instance;

    private sealed class NoServer : IDishServer
    {
        public static readonly NoServer Instance = new();
        public void ServeNextDish(CustomerScript customer, LevelHandler.Orders01 order) { }
    }
}

/// <summary>Whether one of the hub's walk-throughs (boosters, candy) is running.</summary>
public interface IBoosterTutorialState : IPort<IBoosterTutorialState>
{
    bool IsTutorialRunning { get; }

    static IBoosterTutorialState IPort<IBoosterTutorialState>.None => NotRunning.Instance;
}

public interface ICandyTutorialState : IPort<ICandyTutorialState>
{
    bool IsTutorialRunning { get; }

    static ICandyTutorialState IPort<ICandyTutorialState>.None => NotRunning.Instance;
}

internal sealed class NotRunning : IBoosterTutorialState, ICandyTutorialState
{
    public static readonly NotRunning Instance = new();
    public bool IsTutorialRunning => false;
}
