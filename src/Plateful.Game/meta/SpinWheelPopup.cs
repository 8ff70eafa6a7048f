using System.Globalization;
using Plateful.Game.State;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>
/// The spin wheel's popup: one spin per showing, then the plain prize or, after a watched video, the prize times
/// its multiplier. Closing after the spin without either claim pays the plain prize.
/// </summary>
public class SpinWheelPopup : Popup
{
    public const string MultiplierPlacement = "SpinWheelMultiplier";

    public static SpinWheelPopup? Ins { get => Singleton<SpinWheelPopup>.Instance; set => Singleton<SpinWheelPopup>.Instance = value; }

    /// <summary>The prize of this showing's completed spin; null before the spin ends.</summary>
    public SpinWheelReward? reward;
    public bool isRewardClaimed;
    public Button? hideButton;
    public Button? spinButton;
    public Button? claimButton;
    public Button? multiplierButton;
    public Text? multiplierText;
    public Animator? centerAnim;
    public SpinWheel? spinWheel;

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        Ins = this;
        SetPopup();
        if (spinWheel is not null)
        {
            spinWheel.OnSpinCompleted -= SpinCompletedHandler;
            spinWheel.OnSpinCompleted += SpinCompletedHandler;
        }
    }

    public override void OnHiding()
    {
        base.OnHiding();
        if (spinWheel is not null)
        {
            spinWheel.OnSpinCompleted -= SpinCompletedHandler;
        }
        if (!isRewardClaimed)
        {
            ClaimReward(false);
        }
    }

    public void SetPopup()
    {
        isRewardClaimed = false;
        // A prize belongs to its showing: one won before pays nothing now.
        reward = null;
        centerAnim?.SetInteger("anim", 0);
        Show(hideButton, false);
        Show(claimButton, false);
        Show(multiplierButton, false);
        // A wheel with no prizes has nothing to spin for.
        bool hasPrizes = spinWheel is { spinWheelData.RewardList.Count: > 0 };
        Show(spinButton, hasPrizes);
        if (!hasPrizes)
        {
            Show(hideButton, true);
        }
        // The back key closes the wheel only while its close button shows: not before the spin, nor during it.
        canAndroidBackClosePopup = !hasPrizes;
        Interactable(spinButton, true);
        Interactable(claimButton, true);
        Interactable(multiplierButton, true);
    }

    public void SpinButtonClicked()
    {
        Interactable(spinButton, false);
        Show(spinButton, false);
        centerAnim?.SetInteger("anim", 1);
        spinWheel?.StartSpinning();
    }

    public void SpinCompletedHandler(SpinWheelReward reward)
    {
        this.reward = reward;
        centerAnim?.SetInteger("anim", 0);
        if (multiplierText is not null)
        {
            multiplierText.Value = string.Format(CultureInfo.InvariantCulture, "{0}x", reward.multiplier);
        }
        Show(hideButton, true);
        Show(claimButton, true);
        Show(multiplierButton, true);
        canAndroidBackClosePopup = true;
    }

    public void ClaimButtonClicked()
    {
        isRewardClaimed = true;
        Interactable(claimButton, false);
        Interactable(multiplierButton, false);
        Show(claimButton, false);
        Show(multiplierButton, false);
        ClaimReward(false);
    }

    public void MultiplierButtonClicked()
    {
        isRewardClaimed = true;
        Interactable(claimButton, false);
        Interactable(multiplierButton, false);
        Show(claimButton, false);
        Show(multiplierButton, false);
        var prize = reward;
        // Paid only when the video pays out, and only the prize it was asked for.
        if (!Ports.Get<IAds>().ShowRewardedAd(MultiplierPlacement, () => Pay(prize, true)))
        {
            // No video could be shown at all: the prize is still there to take.
            isRewardClaimed = false;
            Interactable(claimButton, true);
            Interactable(multiplierButton, true);
            Show(claimButton, true);
            Show(multiplierButton, true);
            NoVideo(Ports);
        }
    }

    /// <summary>Tells the player no video is available.</summary>
    internal static void NoVideo(PortRegistry ports) =>
        ports.Get<IPopups>().Show(PopupType.Common, ["No Video", "No video is available right now. Try again later!"]);

    /// <summary>Pays this showing's prize, times its multiplier when asked.</summary>
    public void ClaimReward(bool isMultiplier) => Pay(reward, isMultiplier);

    private void Pay(SpinWheelReward? prize, bool isMultiplier)
    {
        if (prize is null)
        {
            return;
        }
        int amount = isMultiplier ? prize.count * prize.multiplier : prize.count;
        if (GlobalDataHandler.instance is { } state)
        {
            if (prize.spinRewardType == SpinRewardType.Gem)
            {
                state.setCurrentGems(state.getCurrentGem() + amount);
            }
            else
            {
                state.setCurrentGold(state.getCurrentGold() + amount);
            }
        }
        Ports.Get<IOverlay>().UpdateUpperMenu();
    }

    private static void Show(Button? b, bool on) => b?.SceneObject.SetActive(on);

    private static void Interactable(Button? b, bool on)
    {
        if (b is not null)
        {
            b.Interactable = on;
        }
    }
}
