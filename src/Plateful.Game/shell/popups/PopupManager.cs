using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// The registry of keyed popups: opens and closes them by <see cref="PopupType"/>, keeps the stack of open ones
/// and turns the back key into closing the top popup or, on the hub with nothing open, into the quit question.
/// The first copy survives scene loads; a later copy destroys itself.
/// </summary>
public class PopupManager : Behaviour, IPopups
{
    public const string HubSceneName = "ArenaHub";

    public sealed class PopupInfo
    {
        public PopupInfo()
        {
        }

        public PopupInfo(PopupType type, Popup? popup)
        {
            popupType = type;
            this.popup = popup;
        }

        public PopupType popupType;
        public Popup? popup;
    }

    public static PopupManager? Instance { get => Singleton<PopupManager>.Instance; set => Singleton<PopupManager>.Instance = value; }

    public List<PopupInfo> popupInfos = new();

    /// <summary>The open popups; the last one is the top.</summary>
    public List<Popup> activePopups = new();

    protected override void Awake()
    {
        if (!Singleton<PopupManager>.Claim(this))
        {
            Destroy(SceneObject);
            return;
        }
        DontDestroyOnLoad(SceneObject);
        Ports.Set<IPopups>(this);
        activePopups = new List<Popup>();
        foreach (var info in popupInfos)
        {
            info.popup?.Initialize();
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(Key.Escape))
        {
            EscapeClicked();
        }
    }

    /// <summary>
    /// A popup left open when its scene goes (a "no video" message over the level-completed popup, say) closes with
    /// it instead of turning up over the next screen. Popups the new scene opened while it started stay.
    /// </summary>
    protected override void OnSceneLoaded(Scene scene)
    {
        foreach (var popup in activePopups.ToArray())
        {
            if (popup.OpenedIn != scene)
            {
                popup.Dismiss();
            }
        }
    }

    protected override void OnDestroy()
    {
        if (Singleton<PopupManager>.Release(this))
        {
            Ports.Remove<IPopups>(this);
        }
    }

    public void Show(PopupType _popupType) => Show(_popupType, null, null);

    public void Show(PopupType _popupType, object?[]? _data) => Show(_popupType, _data, null);

    public void Show(PopupType _popupType, object?[]? _data, Popup.PopupClosed? _popupClosed)
    {
        var popup = GetPopup(_popupType);
        if (popup is null)
        {
            Missing(_popupType);
            return;
        }
        popup.Show(_data, _popupClosed);
    }

    public void Hide(PopupType _popupType)
    {
        var popup = GetPopup(_popupType);
        if (popup is null)
        {
            Missing(_popupType);
            return;
        }
        popup.Hide(false, null);
    }

    public Popup? GetPopup(PopupType _popupType)
    {
        foreach (var info in popupInfos)
        {
            if (info.popupType == _popupType)
            {
                return info.popup;
            }
        }
        return null;
    }

    public bool NoActivePopup() => activePopups.Count == 0;

    /// <summary>Offers the top popup to the back key; true whenever a popup is open, closed or not.</summary>
    public bool CloseActivePopup()
    {
        if (activePopups.Count == 0)
        {
            return false;
        }
        var top = activePopups[^1];
        if (top.CanAndroidBackClosePopup)
        {
            top.CloseByBackKey();
        }
        return true;
    }

    public void EscapeClicked()
    {
        if (NoActivePopup() && Engine.Scenes.ActiveSceneName == HubSceneName
            && !IsTutorialRunning(Ports))
        {
            // The level select is a view of the hub with a close button of its own: it goes before the quit question.
            if (!Ports.Get<IBackKeyView>().CloseByBackKey())
            {
                Show(PopupType.Quit, null, null);
            }
            return;
        }
        CloseActivePopup();
    }

    public void OnPopupShowing(Popup _popup) => activePopups.Add(_popup);

    /// <summary>The booster or the candy walk-through is running.</summary>
    public static bool IsTutorialRunning(PortRegistry ports) =>
        ports.Get<IBoosterTutorialState>().IsTutorialRunning || ports.Get<ICandyTutorialState>().IsTutorialRunning;

    bool IPopups.Show(PopupType type, object?[]? data)
    {
        if (GetPopup(type) is null)
        {
            return false;
        }
        Show(type, data);
        return true;
    }

    bool IPopups.Show(PopupType type, object?[]? data, Action closed)
    {
        if (GetPopup(type) is null)
        {
            return false;
        }
        Show(type, data, (_, _) => closed());
        return true;
    }

    void IPopups.Hide(PopupType type)
    {
        if (GetPopup(type) is not null)
        {
            Hide(type);
        }
    }

    bool IPopups.Has(PopupType type) => GetPopup(type) is not null;

    SceneObject? IPopups.Root => SceneObject;

    void IPopups.Register(PopupType type, Popup popup) => ShellPopupsBuilder.Register(this, type, popup);

    public void OnPopupHiding(Popup _popup)
    {
        for (var i = activePopups.Count - 1; i >= 0; i--)
        {
            if (activePopups[i] == _popup)
            {
                activePopups.RemoveAt(i);
                return;
            }
        }
    }

    private void Missing(PopupType type) => Log.Error(string.Format("Popup {0} does not exist", type));
}
