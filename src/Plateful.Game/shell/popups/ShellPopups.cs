using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>The settings: music and sound switches, the version line, the rate link and the (hidden) restore button.</summary>
public class SettingsPopup : Popup
{
    public Sprite? onImage;
    public Sprite? offImage;
    public Image? soundImage;
    public Image? musicImage;
    public Text? soundOnText;
    public Text? soundOffText;
    public Text? musicOnText;
    public Text? musicOffText;
    public Text? versionTxt;
    public SceneObject? restoreBtn;

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        SetPopup();
    }

    public void SetPopup()
    {
        if (versionTxt is not null)
        {
            versionTxt.Value = string.Format("Version {0}", GameInfo.Version);
        }
        ShowSwitch(Prefs.GetFloat("SFX") == 0f, soundImage, soundOnText, soundOffText);
        ShowSwitch(Prefs.GetFloat("Music") == 0f, musicImage, musicOnText, musicOffText);
        restoreBtn?.SetActive(false);
    }

    public void ToggleMusic()
    {
        SoundControllerMenuScript.instance?.ToggleMusic();
        SetPopup();
    }

    public void ToggleSound()
    {
        SoundControllerMenuScript.instance?.ToggleSound();
        SetPopup();
    }

    public void RateUsClicked() => UiSound.OpenStorePage(Ports);

    public void RestoreButtonClicked() => Ports.Get<IPurchases>().RestorePurchases();

    private void ShowSwitch(bool on, Image? image, Text? onText, Text? offText)
    {
        if (image is not null)
        {
            image.Sprite = on ? onImage : offImage;
        }
        onText?.SceneObject.SetActive(on);
        offText?.SceneObject.SetActive(!on);
    }
}

/// <summary>The question whether to leave the game, asked by the back key on the hub.</summary>
public class QuitPopup : Popup
{
    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        Ports.Get<IAds>().ShowInterstitial();
    }

    public void YesClicked() => Engine.RequestQuit();
}

/// <summary>The request for a store rating; either answer is remembered so it is not asked again.</summary>
public class RateUsPopup : Popup
{
    public const string RateUsPreference = "RateUsPreference";

    public void FiveStar()
    {
        Prefs.SetString(RateUsPreference, "True");
        UiSound.OpenStorePage(Ports);
    }

    public void NotFiveStar() => Prefs.SetString(RateUsPreference, "True");
}

/// <summary>The notice of an arena that cannot be entered yet: [title, picture].</summary>
public class ComingSoonPopup : Popup
{
    public Text? TitleTxt;
    public Image? FoodItemImg;

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        if (TitleTxt is not null)
        {
            TitleTxt.Value = _inData![0] as string ?? string.Empty;
        }
        if (FoodItemImg is not null)
        {
            FoodItemImg.Sprite = _inData![1] as Sprite;
        }
    }
}

/// <summary>The game's general message box: [title, text].</summary>
public class CommonPopup : Popup
{
    public Text? titleTxt;
    public Text? descTxt;

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        if (titleTxt is not null)
        {
            titleTxt.Value = _inData![0] as string ?? string.Empty;
        }
        if (descTxt is not null)
        {
            descTxt.Value = _inData![1] as string ?? string.Empty;
        }
    }
}

/// <summary>One arena the hub cannot open yet: what its notice and its unlock popup show.</summary>
public sealed class ComingSoonPopupDetails
{
    public string Title = string.Empty;
    public string Description = string.Empty;

    /// <summary>The hub slot number of the arena.</summary>
    public int ArenaId;

    public Sprite? FoodItem;
}
