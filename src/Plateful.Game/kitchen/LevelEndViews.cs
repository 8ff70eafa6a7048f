/*
 * Two simple panels that close a level: one offers to play on, the other shows the outcome. Both
 * read LevelHandler.Ins at the moment Show is called, and count as shown while their scene object
 * is active. The offer's buttons pass the purchase to CustomerHandlerScript or the ad port, and
 * closing to GameplayUI. The result writes the game state once it is visible, then leaves through
 * the overlay or reloads the scene.
 */
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Kitchen;

/// <summary>
/// The kitchen's own continue offer, shown while no continue popup is registered: 5 gems or a video buy 30 more
/// seconds or 3 more customers; closing it leads to the result.
/// </summary>
public class LevelContinueView : Behaviour
{
    public Text? OfferText;
    public Image? LimitIcon;
    public Text? MessageText;
    public Sprite?[] LimitIcons = Array.Empty<Sprite?>();

    public bool IsShown => SceneObject.ActiveSelf;

    public void Show()
    {
        var level = LevelHandler.Ins;
        // A missing level counts as not timed, so the text becomes "+3 Customers?"; a timed level
        // gives "+30 Seconds?".
        var time = level is { LimitType: LimitType.Time };
        if (OfferText is not null)
        {
            OfferText.Value = time
                ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "+{0} Seconds?", (int)LevelHandler.ContinueTime)
                : string.Format(System.Globalization.CultureInfo.InvariantCulture, "+{0} Customers?", LevelHandler.ContinueCustomer);
        }
        // The limit type's number is the index into LimitIcons; when the array is too short the
        // icon keeps its last picture.
        if (LimitIcon is not null && level is not null && (int)level.LimitType < LimitIcons.Length)
        {
            LimitIcon.Sprite = LimitIcons[(int)level.LimitType];
        }
        if (MessageText is not null)
        {
            MessageText.Value = "";
        }
        SceneObject.SetActive(true);
        SceneObject.Transform.LocalScale = new System.Numerics.Vector3(0.85f);
        SceneObject.Transform.TweenScale(1f, 0.25f).SetEase(Ease.OutBack).SetUpdate(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    public void PayGemsClicked()
    {
        Ports.Get<IAds>().DoShowVideoAd = true;
        var gems = GlobalDataHandler.instance?.getCurrentGem() ?? 0;
        // Without a data handler the player counts as having 0 gems. The message is only a
        // fallback, written when LessOnMoney returns false, and no purchase is attempted on this
        // path.
        if (gems < CustomerHandlerScript.ContinueGemPrice)
        {
            if (!Ports.Get<IOverlay>().LessOnMoney(false) && MessageText is not null)
            {
                MessageText.Value = "Not enough gems";
            }
            return;
        }
        CustomerHandlerScript._instance?.PayGemsOrWatchAds(true);
    }

    public void WatchVideoClicked()
    {
        Ports.Get<IAds>().DoShowVideoAd = false;
        Ports.Get<IAnalytics>().FirebaseLogEvent_Rewarded_Video_Play("level_failed_continue");
        // Nothing is granted here: this method only asks for the ad and reports when
        // ShowRewardedAd returns false.
        if (!Ports.Get<IAds>().ShowRewardedAd("LevelFailedResult", null) && MessageText is not null)
        {
            MessageText.Value = "No video available";
        }
    }

    public void Close() => GameplayUI.Ins?.CloseContinuePopup();
}

/// <summary>The kitchen's own level result, shown while no result popup is registered: the outcome, stars, coins and XP.</summary>
public class LevelResultView : Behaviour
{
    public Text? TitleText;
    public Text? OutcomeText;
    public Text? CoinsText;
    public Text? XpText;
    public Image?[] Stars = Array.Empty<Image?>();
    public Sprite? StarFull;
    public Sprite? StarEmpty;

    public bool IsShown => SceneObject.ActiveSelf;
    /// <summary>
    /// Keeps the last outcome passed to Show; Hide does not reset it.
    /// </summary>
    public bool ShownCleared { get; private set; }

    public void Show(bool cleared)
    {
        ShownCleared = cleared;
        var level = LevelHandler.Ins;
        if (TitleText is not null)
        {
            TitleText.Value = "LEVEL " + GameplayUI.NumberText(Ports.Get<ICurrentLevel>().Level);
        }
        if (OutcomeText is not null)
        {
            OutcomeText.Value = cleared ? "Level cleared!" : "Level failed";
        }
        if (CoinsText is not null)
        {
            // A failed level shows +0 whatever CoinCount holds, while the XP below is shown for
            // either outcome.
            CoinsText.Value = "+" + GameplayUI.NumberText(cleared ? level?.CoinCount ?? 0 : 0);
        }
        if (XpText is not null)
        {
            XpText.Value = "+" + GameplayUI.NumberText(level?.XPCount ?? 0) + " XP";
        }
        for (var i = 0; i < Stars.Length; i++)
        {
            if (Stars[i] is not { } star)
            {
                continue;
            }
            star.Sprite = cleared ? StarFull : StarEmpty;
            // The stars share one outcome rather than rating the play. Cleared stars start at size
            // zero and pop up in turn, after 0.3, 0.55 and 0.8 seconds for the first three; failed
            // ones stand at full size at once.
            star.Transform.LocalScale = cleared ? System.Numerics.Vector3.Zero : System.Numerics.Vector3.One;
            if (cleared)
            {
                star.Transform.TweenScale(1f, 0.35f).SetEase(Ease.OutBack).SetDelay(0.3f + 0.25f * i).SetUpdate(true);
            }
        }
        SceneObject.SetActive(true);
        // What the result popup would write when it opens: the stars, the unlock and the gold, whole.
        GlobalDataHandler.instance?.WriteGameState();
    }

    public void Hide() => SceneObject.SetActive(false);

    public void ContinueClicked()
    {
        Hide();
        // When LeaveLevel returns true the overlay has taken over and nothing more is done.
        // Otherwise the same scene is loaded again, with the static time scale put back to 1 first
        // so the new run does not inherit a changed speed.
        if (Ports.Get<IOverlay>().LeaveLevel())
        {
            return;
        }
        Time.TimeScale = 1f;
        if (Engine.Scenes.ActiveScene is { } scene)
        {
            Engine.Scenes.LoadScene(scene.Name);
        }
    }
}
