using System.Globalization;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Kitchen.Boosters;

/// <summary>
/// Sells 3 boosters of one kind for 25 gems. Opened from a level (datum 1 true) it pauses the level while it is
/// open, however it closes. Short of gems it opens the store's gems panel over itself.
/// </summary>
public class BuyBoosterPopup : Popup
{
    /// <summary>The last buy popup shown; kept after it closes, so a gems purchase can refresh its gems.</summary>
    public static BuyBoosterPopup? Ins { get => Singleton<BuyBoosterPopup>.Instance; set => Singleton<BuyBoosterPopup>.Instance = value; }

    public bool isPauseGame;
    public Text? title;
    public Text? currentGems;
    public Text? requiredGems;
    public Image? boosterIcon;
    public BoosterType boosterType;

    /// <summary>This opening paused a level (and so its closing resumes it).</summary>
    private bool _paused;

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        Ins = this;
        isPauseGame = _inData is { Length: > 1 } && _inData[1] is true;
        _paused = false;
        if (isPauseGame && GameSceneManager.IsGameplay() && CustomerHandlerScript._instance is { } handler)
        {
            Time.TimeScale = 0f;
            handler.IsGamePaused = true;
            handler.GameplayBlocker?.SetActive(true);
            Engine.Audio.Mixer.SetFloat(SoundControllerMenuScript.SfxParameter, DynamicUIScript.PausedSfxDb);
            _paused = true;
        }
        boosterType = _inData is { Length: > 0 } ? (BoosterType)Convert.ToInt32(_inData[0], CultureInfo.InvariantCulture) : BoosterType.None;
        var booster = BoosterManager.Ins?.GetBooster(boosterType)
            ?? throw new InvalidOperationException("No booster record for " + boosterType + ".");
        if (title is not null) title.Value = booster.Name;
        if (requiredGems is not null) requiredGems.Value = BoosterManager.GEMS_REQUIRED_FOR_BUY.ToString(CultureInfo.InvariantCulture);
        if (boosterIcon is not null) boosterIcon.Sprite = booster.Icon;
        UpdatePopup();
    }

    /// <summary>Shows the player's gems again (after a gems purchase).</summary>
    public void UpdatePopup()
    {
        if (currentGems is not null)
        {
            currentGems.Value = (GlobalDataHandler.instance?.getCurrentGem() ?? 0).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void YesClicked()
    {
        if (GlobalDataHandler.instance is not { } state || BoosterManager.Ins is not { } manager)
        {
            return;
        }
        var gems = state.getCurrentGem();
        if (gems < BoosterManager.GEMS_REQUIRED_FOR_BUY)
        {
            Ports.Get<IPopups>().Show(PopupType.Store, new object?[] { 1 });
            return;
        }
        state.setCurrentGems(gems - BoosterManager.GEMS_REQUIRED_FOR_BUY);
        Ports.Get<IOverlay>().UpdateUpperMenu();
        manager.SetBoosterCount(boosterType, manager.GetBoosterCount(boosterType) + BoosterManager.BOOSTERS_PER_BUY);
        manager.BoosterBaughtSuccessfully(boosterType);
        Hide(false);
    }

    public override void OnHiding()
    {
        base.OnHiding();
        // Resumes only what this opening paused: a level left meanwhile, or one paused by someone else, stays as it is.
        if (!_paused)
        {
            return;
        }
        _paused = false;
        if (isPauseGame && GameSceneManager.IsGameplay() && CustomerHandlerScript._instance is { } handler)
        {
            Time.TimeScale = 1f;
            handler.IsGamePaused = false;
            handler.GameplayBlocker?.SetActive(false);
            LevelCompletedPopup.RestoreSfx(Engine, Prefs);
        }
    }
}

/// <summary>A booster's name, description and picture.</summary>
public class BoosterInfoPopup : Popup
{
    public Text? TitleTxt;
    public Text? DescriptionTxt;
    public Image? Icon;

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        var type = _inData is { Length: > 0 } ? (BoosterType)Convert.ToInt32(_inData[0], CultureInfo.InvariantCulture) : BoosterType.None;
        var booster = BoosterManager.Ins?.GetBooster(type) ?? throw new InvalidOperationException("No booster record for " + type + ".");
        if (TitleTxt is not null) TitleTxt.Value = booster.Name;
        if (DescriptionTxt is not null) DescriptionTxt.Value = string.Format(CultureInfo.InvariantCulture, "{0}", booster.Description);
        if (Icon is not null) Icon.Sprite = booster.Icon;
    }
}

/// <summary>Tells at which level a locked booster opens.</summary>
public class BoosterLockedPopup : Popup
{
    public Text? unlockLevel;

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        var type = _inData is { Length: > 0 } ? (BoosterType)Convert.ToInt32(_inData[0], CultureInfo.InvariantCulture) : BoosterType.None;
        var booster = BoosterManager.Ins?.GetBooster(type) ?? throw new InvalidOperationException("No booster record for " + type + ".");
        if (unlockLevel is not null)
        {
            unlockLevel.Value = string.Format(CultureInfo.InvariantCulture, "Level {0}", booster.UnlockLevel);
        }
    }
}
