/*
 * Shows the player's lives in two places: the lives popup and the hub's row of hearts. The popup
 * holds the LivesManager, and both views subscribe to its events and also read its current values
 * when they bind, since changes may have been raised before that. The row finds the manager
 * through the popup's instance, so it keeps trying until the popup exists. Spending and giving
 * lives goes through the manager, whose events then update both views.
 */
using System.Globalization;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>
/// The lives popup: a full-screen view that holds the game's lives manager for the whole run, shows the lives and
/// the time to the next one, and offers a rewarded video for one life.
/// </summary>
public class LiveManagementPopupUI : UIView
{
    public static LiveManagementPopupUI? instance { get => Singleton<LiveManagementPopupUI>.Instance; set => Singleton<LiveManagementPopupUI>.Instance = value; }

    public LivesManager? LivesManager;
    public SceneObject? youGotOneLife;
    public Text? livesText;
    public Text? timeText;

    protected override void Awake()
    {
        instance = this;
        base.Awake();
        if (LivesManager is not null)
        {
            // Subscribing alone would leave the texts empty until the next change, so the current
            // values are pushed through the same handlers just below.
            LivesManager.OnLivesChanged += OnLivesChanged;
            LivesManager.OnRecoveryTimeChanged += OnTimeToNextLifeChanged;
            OnLivesChanged(LivesManager.Status);
            OnTimeToNextLifeChanged(LivesManager.RemainingTimeString);
        }
    }

    protected override void OnDestroy()
    {
        if (LivesManager is not null)
        {
            LivesManager.OnLivesChanged -= OnLivesChanged;
            LivesManager.OnRecoveryTimeChanged -= OnTimeToNextLifeChanged;
        }
        // A newer popup may have taken the slot, and this one must not clear it.
        if (instance == this)
        {
            instance = null;
        }
    }

    public override void Show()
    {
        youGotOneLife?.SetActive(false);
        base.Show();
    }

    /// <summary>
    /// The outcome is only logged, so a caller that must know whether a life is left has to check
    /// first, as LevelSelectPopup.PlayButton does. During an infinite period this succeeds without
    /// spending.
    /// </summary>
    public void OnButtonConsumePressed()
    {
        if (LivesManager?.ConsumeLife() == true)
        {
            Log.Info("A life was consumed and the player can continue!");
        }
        else
        {
            Log.Info("Not enough lives to play!");
        }
    }

    public void OnButtonGiveOnePressed() => LivesManager?.GiveOneLife();

    public void RewardOneLifeButtonClick()
    {
        Ports.Get<IAnalytics>().FirebaseLogEvent_Rewarded_Video_Play("extra_life");
        // The life is given in the callback, not at the press. A false result means no video could
        // be shown, and the player is told so.
        if (!Ports.Get<IAds>().ShowRewardedAd("ExtraOneLive", () =>
            {
                OnButtonGiveOnePressed();
                youGotOneLife?.SetActive(true);
                Hide();
            }))
        {
            Ports.Get<IPopups>().Show(PopupType.Common, new object?[] { "No Video", "No video is available right now. Try again later!" });
        }
    }

    /// <summary>Closes the lives popup, and the level select under it.</summary>
    public void CloseButton()
    {
        Hide();
        LevelSelectPopup.instance?.Hide(false);
    }

    public void OnButtonFillPressed() => LivesManager?.FillLives();

    /// <summary>
    /// One minute of infinite lives; repeated presses add up.
    /// </summary>
    public void OnButtonInfinitePressed() => LivesManager?.GiveInifinite(1);

    /// <summary>
    /// Raises the maximum by one and leaves the new slot empty, to be recovered over time.
    /// </summary>
    public void OnButtonIncreaseMaxPressed() => LivesManager?.AddLifeSlots(1, false);

    public void OnButtonResetPressed() => LivesManager?.ResetPrefs();

    private void OnLivesChanged(LivesStatus status)
    {
        if (livesText is not null)
        {
            livesText.Value = status.LivesText;
        }
    }

    public void OnTimeToNextLifeChanged(string text)
    {
        if (timeText is not null)
        {
            timeText.Value = text;
        }
    }
}

/// <summary>The hub's row of five hearts with the lives count and the time to the next life.</summary>
public class TotalLiveManagementUI : Behaviour
{
    public static TotalLiveManagementUI? instance { get => Singleton<TotalLiveManagementUI>.Instance; set => Singleton<TotalLiveManagementUI>.Instance = value; }

    public Text? TotalLive;
    public Text? timeText;
    public Image?[] heartList = Array.Empty<Image?>();
    public Sprite? heartOn, heartOff;

    /// <summary>
    /// Null means not bound. Bind subscribes without checking, so it may be called only while this
    /// is null, or the handlers would run twice.
    /// </summary>
    private LivesManager? _bound;

    protected override void OnEnable()
    {
        instance = this;
        Bind();
    }

    // The lives popup may be created in the same pass as this row: bind as soon as its manager is there.
    protected override void Update()
    {
        if (_bound is null)
        {
            Bind();
        }
    }

    private void Bind()
    {
        _bound = LiveManagementPopupUI.instance?.LivesManager;
        if (_bound is not null)
        {
            _bound.OnLivesChanged += OnLivesChanged;
            _bound.OnRecoveryTimeChanged += TickTimeChange;
            TickTimeChange(_bound.RemainingTimeString);
        }
        // Also runs when no manager was found, so the row then shows 0 and dark hearts.
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_bound is not null)
        {
            _bound.OnLivesChanged -= OnLivesChanged;
            _bound.OnRecoveryTimeChanged -= TickTimeChange;
            // Cleared so that the next OnEnable binds afresh to whichever manager the popup holds
            // by then.
            _bound = null;
        }
        if (instance == this)
        {
            instance = null;
        }
    }

    private int Lives => _bound?.Lives ?? 0;

    private void OnLivesChanged(LivesStatus status) => Refresh();

    private void Refresh()
    {
        if (TotalLive is not null)
        {
            // The manager's text carries the infinite sign where it applies; the plain number is
            // for a row that is not bound.
            TotalLive.Value = _bound?.LivesText ?? Lives.ToString(CultureInfo.InvariantCulture);
        }
        SetLive();
    }

    /// <summary>Lights the hearts from the end of the row, one per life, up to five.</summary>
    public void SetLive()
    {
        // Number of dark hearts at the start of the row: 3 lives give 2, so hearts 0 and 1 are
        // dark and 2 to 4 lit. Infinite lives or more than five give 0.
        int dark = 5 - Math.Min(_bound?.HasInfiniteLives == true ? 5 : Lives, 5);
        for (int i = 0; i < heartList.Length; i++)
        {
            if (heartList[i] is not { } heart)
            {
                // An empty entry still counts as a position, so the other hearts keep their
                // meaning.
                continue;
            }
            bool lit = i >= dark;
            heart.Sprite = lit ? heartOn : heartOff;
            heart.SceneObject.SetActive(true);
        }
    }

    public void TickTimeChange(string text)
    {
        if (timeText is not null)
        {
            timeText.Value = text;
        }
    }

    public void TestConsumeLife()
    {
        LiveManagementPopupUI.instance?.OnButtonConsumePressed();
        Refresh();
    }
}
