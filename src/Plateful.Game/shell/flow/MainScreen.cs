using Plateful.Game.Services;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// The title screen: counts the launches, asks a new player to accept the privacy policy, brings in the start
/// button and starts the game. It also carries the forced-update panel the remote configuration opens.
/// </summary>
public class MainScreen : Behaviour, ITitleScreen
{
    public const string totalPlayedZestorraPreference = "TotalPlayedZestorraPreference";
    public const string TokenKey = "Token";
    public const string TokenValue = "zestorra";
    public const string ForceUpdateEvent = "force_update_clicked";

    public static MainScreen? Instance { get => Singleton<MainScreen>.Instance; set => Singleton<MainScreen>.Instance = value; }

    public Transform? startButton;
    public Transform? acceptButton;
    public SceneObject? PrivacyPolicyPopup;
    public SceneObject? ForceUpdatePopup;
    public int totalPlayedZestorra;

    /// <summary>The privacy-policy page and the app's store page (an address followed by the package identifier).</summary>
    public string privacyPolicyUrl = ShellSettings.PrivacyPolicyUrl;
    public string storePageUrl = ShellSettings.StorePageUrl;

    protected override void Awake()
    {
        Instance = this;
        Ports.Set<ITitleScreen>(this);
    }

    protected override void Start()
    {
        totalPlayedZestorra = Prefs.GetInt(totalPlayedZestorraPreference) + 1;
        Prefs.SetInt(totalPlayedZestorraPreference, totalPlayedZestorra);
        Invoke(InitScreen, 2f);
    }

    protected override void OnDestroy()
    {
        Singleton<MainScreen>.Release(this);
        Ports.Remove<ITitleScreen>(this);
    }

    /// <summary>Opens the forced-update panel (the remote configuration's call).</summary>
    public void ShowForceUpdate() => ForceUpdatePopup?.SetActive(true);

    public void OpenStorePage() => UiSound.OpenInBrowser(Ports, storePageUrl, "the store page");

    bool ITitleScreen.IsPresent => true;

    void ITitleScreen.ShowForceUpdatePrompt() => ShowForceUpdate();

    /// <summary>Shows the privacy panel to a player without "Token" and grows the start button.</summary>
    public void InitScreen()
    {
        bool accepted = Prefs.HasKey(TokenKey);
        if (!accepted)
        {
            PrivacyPolicyPopup?.SetActive(true);
            acceptButton?.TweenScale(1f, 0.5f).SetDelay(0.5f).SetEase(Ease.OutBack);
        }
        startButton?.TweenScale(1f, 0.5f).SetDelay(accepted ? 1f : 2f).SetEase(Ease.OutBack);
    }

    public void StartClicked()
    {
        // The start button is the first scene change: a second press while it runs must not load the hub twice.
        if (GlobalDataHandler.instance is { } state && SceneChangeGate.TryBegin(Engine, SceneNames.ArenaHub))
        {
            state.StartGame();
        }
        Click();
    }

    public void PrivacyPolicyClicked()
    {
        Click();
        UiSound.OpenInBrowser(Ports, privacyPolicyUrl, "the privacy policy");
    }

    public void AcceptClicked()
    {
        Click();
        PrivacyPolicyPopup?.SetActive(false);
        Prefs.SetString(TokenKey, TokenValue);
        CutsceneHandler.Instance?.CheckForCutscene();
    }

    public void UpdateClicked()
    {
        Click();
        FirebaseManager.Ins?.FirebaseLogEvent(ForceUpdateEvent);
        OpenStorePage();
    }

    private static void Click()
    {
        var sound = SoundControllerMenuScript.instance;
        sound?.buttonClick(sound.clickButtonClip);
    }
}
