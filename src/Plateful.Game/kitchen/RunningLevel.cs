/*
 * Lets code outside the kitchen read and steer the level without holding the kitchen's objects.
 * HUD requests go to the instance given at construction, while the level and customer handlers are
 * looked up afresh on each call. While a handler is missing, reads give 0, false or null and
 * commands do nothing.
 */
using Plateful.Game.State;

namespace Plateful.Game.Kitchen;

/// <summary>
/// The running level as the shell and the meta-game see it: the HUD registers it while it lives, and it answers
/// from the level's handler, customer handler and HUD.
/// </summary>
public sealed class RunningLevel : IRunningLevel
{
    private readonly GameplayUI _hud;

    public RunningLevel(GameplayUI hud) => _hud = hud;

    /// <summary>
    /// Constant, because the object itself stands for a level in play.
    /// </summary>
    public bool IsPlaying => true;

    public bool IsGamePaused
    {
        get => CustomerHandlerScript._instance?.IsGamePaused ?? false;
        set
        {
            if (CustomerHandlerScript._instance is { } handler)
            {
                handler.IsGamePaused = value;
            }
        }
    }

    public bool ShowLevelResultBool => _hud.ShowLevelResultBool;

    public int CoinCount => LevelHandler.Ins?.CoinCount ?? 0;

    public int XPCount => LevelHandler.Ins?.XPCount ?? 0;

    public LevelClass? CurrentLevel => LevelHandler.Ins?.currentLevel;

    public bool IsCustomerMissed => CustomerHandlerScript._instance?.IsCustomerMissed ?? false;

    public void HideLikeIcons() => CustomerHandlerScript._instance?.HideLikeIcons();

    public void SetMenuButtonActive(bool active) => _hud.MenuButton?.SetActive(active);

    public void PayGemsOrWatchAds(bool gems) => CustomerHandlerScript._instance?.PayGemsOrWatchAds(gems);

    /// <summary>
    /// The result is true whatever the HUD does with the request; it does not tell whether a popup
    /// was open.
    /// </summary>
    public bool CloseContinuePopup()
    {
        _hud.CloseContinuePopup();
        return true;
    }

    public bool ShowXP()
    {
        _hud.ShowXP();
        return true;
    }

    public void SetGameplayBlocker(bool on) => CustomerHandlerScript._instance?.GameplayBlocker?.SetActive(on);

    /// <summary>
    /// Without an XP label the text is dropped, not kept for later.
    /// </summary>
    public void SetXpText(string text)
    {
        if (_hud.XPTxt is not null)
        {
            _hud.XPTxt.Value = text;
        }
    }
}
