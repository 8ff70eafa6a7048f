using System.Globalization;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>
/// The one continue offer of a level that reached its limit short of its target: 30 more seconds or 3 more
/// customers for 5 gems or a video, or decline and see the result.
/// </summary>
public class LevelContinuePopup : Popup
{
    public const int GemPrice = 5;
    public const int ExtraSeconds = 30;
    public const int ExtraCustomers = 3;

    public Image? LimitIcon;
    public Text? DescriptionTxt;
    public Sprite?[] LimitIcons = Array.Empty<Sprite?>();

    // The scene the offer was last made in: a level gets one offer, whatever asks again.
    private Scene? _offeredIn;

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        var scene = Engine.Scenes.ActiveScene;
        if (_offeredIn is not null && _offeredIn == scene)
        {
            Log.Warning("The level's one continue was already offered; showing the result.");
            Hide(true);
            Decline();
            return;
        }
        _offeredIn = scene;
        SetPopup();
    }

    public void SetPopup()
    {
        Engine.Audio.Mixer.SetFloat(SoundControllerMenuScript.SfxParameter, DynamicUIScript.PausedSfxDb);
        if (MetaData.CurrentLevel(Ports) is not { } level)
        {
            return;
        }
        int type = (int)level.limitType;
        if (LimitIcon is not null && type >= 0 && type < LimitIcons.Length)
        {
            LimitIcon.Sprite = LimitIcons[type];
        }
        if (DescriptionTxt is null)
        {
            return;
        }
        if (level.limitType == LimitType.Time)
        {
            DescriptionTxt.Value = string.Format(CultureInfo.InvariantCulture, "+{0} Seconds?", ExtraSeconds);
        }
        else if (level.limitType == LimitType.Customers)
        {
            DescriptionTxt.Value = string.Format(CultureInfo.InvariantCulture, "+{0} Customers?", ExtraCustomers);
        }
    }

    public override void OnHiding()
    {
        base.OnHiding();
        LevelCompletedPopup.RestoreSfx(Engine, Prefs);
    }

    public void PayGemsClicked()
    {
        Ports.Get<IAds>().DoShowVideoAd = true;
        if ((GlobalDataHandler.instance?.getCurrentGem() ?? 0) < GemPrice)
        {
            Ports.Get<IOverlay>().LessOnMoney(false);
            return;
        }
        Hide(false);
        Ports.Get<IRunningLevel>().PayGemsOrWatchAds(true);
    }

    public void WatchVideoClicked()
    {
        Ports.Get<IAds>().DoShowVideoAd = false;
        Ports.Get<IAnalytics>().FirebaseLogEvent_Rewarded_Video_Play("level_failed_continue");
        if (!Ports.Get<IAds>().ShowRewardedAd("LevelFailedResult", () =>
            {
                Hide(false);
                Ports.Get<IRunningLevel>().PayGemsOrWatchAds(false);
            }))
        {
            Ports.Get<IPopups>().Show(PopupType.Common, new object?[] { "No Video", "No video is available right now. Try again later!" });
        }
    }

    public void Close()
    {
        Hide(true);
        Decline();
    }

    /// <summary>The back key does what the close button does: no continue, the level's result.</summary>
    public override void CloseByBackKey()
    {
        Ports.Get<IUiSounds>().Play(UiClip.Close);
        Close();
    }

    // The gameplay HUD's decline: time runs again and the level's result shows.
    private void Decline()
    {
        if (Ports.Get<IRunningLevel>().CloseContinuePopup())
        {
            return;
        }
        Time.TimeScale = 1f;
        Ports.Get<IAds>().DoShowVideoAd = true;
        Ports.Get<IPopups>().Show(PopupType.LevelCompleted, new object?[] { false });
    }
}

/// <summary>A new XP level and its gold and gem rewards: [level as shown, gold, gems].</summary>
public class LevelUpPopup : Popup
{
    public Text? ExpLevelValueTxt, CoinText, GemText;
    public SceneObject? Tut;

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        if (ExpLevelValueTxt is not null) ExpLevelValueTxt.Value = Item(_inData, 0);
        if (CoinText is not null) CoinText.Value = Item(_inData, 1);
        if (GemText is not null) GemText.Value = Item(_inData, 2);
    }

    public void TutHide() => Tut?.SetActive(false);

    internal static string Item(object?[]? data, int i) =>
        data is not null && i < data.Length && data[i] is { } v ? Convert.ToString(v, CultureInfo.InvariantCulture) ?? "" : "";
}

/// <summary>The pause menu of a level: the level number, the music and sound switches, resume or leave.</summary>
public class PausedPopup : Popup
{
    public Sprite? onImage, offImage;
    public Image? soundImage, musicImage;
    public Text? soundOnText, soundOffText, musicOnText, musicOffText, levelNumber;

    /// <summary>The "Level" word before the number; both go in a kitchen that has no levels.</summary>
    public Text? levelLabel;
    public SceneObject? liveWarningPopup;

    /// <summary>The leave question, a popup of its own over this one (its object is <see cref="liveWarningPopup"/>).</summary>
    public LeaveLevelPopup? leaveQuestion;

    public PausedPopup()
    {
        animDuration = 0.25f;
        easeType = Ease.OutBack;
    }

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        CloseLeaveQuestion();
        SetPopup();
        Ports.Get<IRunningLevel>().SetGameplayBlocker(true);
    }

    public override void OnHiding()
    {
        base.OnHiding();
        Ports.Get<IRunningLevel>().SetGameplayBlocker(false);
    }

    public void SetPopup()
    {
        // The number is the level being played: a kitchen whose arena has no levels (the pizzeria, the parlour)
        // shows none rather than the last level played elsewhere.
        var current = Ports.Get<ICurrentLevel>();
        int level = current.Level;
        bool hasLevel = level >= 1 && level <= MetaData.LevelCount(current.Arena.ToString(CultureInfo.InvariantCulture));
        if (levelNumber is not null)
        {
            levelNumber.Value = hasLevel ? level.ToString(CultureInfo.InvariantCulture) : "";
            levelNumber.SceneObject.SetActive(hasLevel);
        }
        levelLabel?.SceneObject.SetActive(hasLevel);
        Switch(Prefs.GetFloat(SoundControllerMenuScript.SfxKey, 0f) == 0f, soundImage, soundOnText, soundOffText);
        Switch(Prefs.GetFloat(SoundControllerMenuScript.MusicKey, 0f) == 0f, musicImage, musicOnText, musicOffText);
    }

    private void Switch(bool on, Image? image, Text? onText, Text? offText)
    {
        if (image is not null) image.Sprite = on ? onImage : offImage;
        onText?.SceneObject.SetActive(on);
        offText?.SceneObject.SetActive(!on);
    }

    public void ToggleSound()
    {
        Ports.Get<IVolumeSettings>().ToggleSound();
        SetPopup();
    }

    public void ToggleMusic()
    {
        Ports.Get<IVolumeSettings>().ToggleMusic();
        SetPopup();
    }

    public void BackClicked() => ShowLiveLostWarningPopup();

    public void ShowLiveLostWarningPopup()
    {
        if (leaveQuestion is not null)
        {
            leaveQuestion.Show();
        }
        else
        {
            liveWarningPopup?.SetActive(true);
        }
    }

    private void CloseLeaveQuestion()
    {
        if (leaveQuestion is not null)
        {
            leaveQuestion.Dismiss();
        }
        else
        {
            liveWarningPopup?.SetActive(false);
        }
    }

    public void AreYouSureExitButtonClicked()
    {
        CloseLeaveQuestion();
        Time.TimeScale = 1f;
        Ports.Get<IAds>().DoShowVideoAd = true;
        Hide(false);
        Ports.Get<IOverlay>().loadScreenWithTeska(SceneNames.ArenaHub);
    }

    public void ContinueClicked()
    {
        Hide(false);
        Ports.Get<IOverlay>().ResumeGame();
    }
}

/// <summary>Asks before a level is left from the pause menu: the life spent on it is lost. Stay closes it.</summary>
public class LeaveLevelPopup : Popup
{
    public PausedPopup? pause;

    public void LeaveClicked() => pause?.AreYouSureExitButtonClicked();

    public void StayClicked() => Hide(true);
}

/// <summary>Tells the player the XP level an arena unlock needs: [level].</summary>
public class NotEnoughXPPopup : Popup
{
    public Text? RequiredXpTxt;

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        if (RequiredXpTxt is not null)
        {
            RequiredXpTxt.Value = "Required XP level " + LevelUpPopup.Item(_inData, 0);
        }
    }
}
