using System.Globalization;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>
/// The daily gift: the seven day tiles with the days already claimed, today's gift and its claim (plain, or twice
/// after a watched video), then a look at tomorrow's gift. One claim per showing is paid and recorded.
/// </summary>
public class DailyRewardsPopup : Popup
{
    /// <summary>The rewarded video that doubles today's gift.</summary>
    public const string DoubleRewardPlacement = "DailyRewardX2";

    public static DailyRewardsPopup? Instance { get => Singleton<DailyRewardsPopup>.Instance; set => Singleton<DailyRewardsPopup>.Instance = value; }

    public DailyRewardObject?[] rewards = [];
    public Transform?[] arrowTransformPositions = [];
    public Transform? arrow;
    public Image?[] chestImagePartList = [];
    public Sprite?[] enabledSprites = [];
    public Sprite?[] disabledSprites = [];
    public Image? giftBoxPanel;
    public Image? giftImage;
    public Image? infoGiftImage;
    public Sprite? coinSprite;
    public Sprite? gemSprite;
    public Sprite? giftBox;
    public Text? amount;
    public Text? infoText;
    public Text? giftText;
    public SceneObject? claimStatic;
    public SceneObject? openGiftBoxButton;
    public SceneObject? GreatButton;
    public Animator? animator;
    public Animator? character;
    public string textBeforeGift = "";
    public string textAfterGift = "";
    public int multiplier = 1;
    public int dayNumber;
    public int nextDayNumber;
    public int getRewardtAPIValue;
    public DailyRewardObject? currentRewardObject;
    public DailyRewardObject? CollectedReward;

    // Whether this showing's gift has been paid: a gift is paid once, whichever control asks again.
    private bool _paid;

    protected override void OnEnable()
    {
        Instance ??= this;
    }

    protected override void OnDisable()
    {
        multiplier = 1;
        if (infoText is not null)
        {
            infoText.Value = textBeforeGift;
        }
        if (infoGiftImage is not null)
        {
            infoGiftImage.Sprite = giftBox;
        }
        if (giftText is not null)
        {
            giftText.Value = "";
        }
        GreatButton?.SetActive(false);
        // The gift box comes back closed for the next showing.
        giftBoxPanel?.SceneObject.SetActive(true);
        giftImage?.Transform.Parent?.SceneObject.SetActive(false);
        // Every tile goes back to locked, so a streak that started again shows no later day as reached.
        foreach (var tile in rewards)
        {
            tile?.SetRewardState((int)DailyRewardObject.RewardState.Locked, disabledSprites);
        }
        openGiftBoxButton?.SetActive(true);
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public override void OnShowing(object?[]? _inData)
    {
        base.OnShowing(_inData);
        Instance ??= this;
        _paid = false;
        currentRewardObject = null;
        int day = _inData is { Length: > 0 } && _inData[0] is int d ? d : 0;
        ShowReward(day);
        ShowRewardInfo();
    }

    public override void OnHiding() => base.OnHiding();

    /// <summary>Whether today's gift was paid in this showing.</summary>
    public bool IsPaid => _paid;

    public void ShowRewardGlobal(int index)
    {
        ShowReward(index);
        ShowRewardInfo();
    }

    public void ShowReward(int RewardInt, long TimeToNextReward = 0)
    {
        _ = TimeToNextReward;
        Log.Info("show reward for day: " + RewardInt.ToString(CultureInfo.InvariantCulture));
        int day = RewardInt;
        dayNumber = day;
        nextDayNumber = rewards.Length == 0 ? 1 : day % rewards.Length + 1;
        if (infoText is not null)
        {
            infoText.Value = textBeforeGift;
        }
        getRewardtAPIValue = day;
        if (day < 1 || day > rewards.Length || day > DailyRewardsManager.Days)
        {
            return;
        }
        CollectedReward = rewards[day - 1];
        for (int i = 0; i < day - 1; i++)
        {
            rewards[i]?.SetRewardState((int)DailyRewardObject.RewardState.Claimed, enabledSprites);
        }
        rewards[day - 1]?.SetRewardState((int)DailyRewardObject.RewardState.Unlocked, enabledSprites);
        if (arrow is not null && day - 1 < arrowTransformPositions.Length && arrowTransformPositions[day - 1] is { } at)
        {
            // Both marks and arrow sit in one row; a UI element moves by its anchored position.
            if (arrow.SceneObject.GetComponent<RectTransform>() is { } to && at.SceneObject.GetComponent<RectTransform>() is { } from)
            {
                to.AnchoredPosition = from.AnchoredPosition;
            }
            else
            {
                arrow.Position = at.Position;
            }
        }
    }

    public void ShowRewardInfo()
    {
        var tile = currentRewardObject;
        if (tile is null)
        {
            return;
        }
        for (int i = 0; i < chestImagePartList.Length && i < tile.spriteSet.Length; i++)
        {
            if (chestImagePartList[i] is { } part)
            {
                part.Sprite = tile.spriteSet[i];
            }
        }
        var icon = tile.thisRewardIs == DailyRewardObject.RewardType.Gem ? gemSprite : coinSprite;
        if (giftImage is not null)
        {
            giftImage.Sprite = icon;
        }
        if (infoGiftImage is not null)
        {
            infoGiftImage.Sprite = icon;
        }
        SetAmountTexts(tile.pointsToClaim * multiplier);
    }

    /// <summary>The gift box's button: records today's claim and pays the gift once.</summary>
    public void Open()
    {
        if (_paid || currentRewardObject is null)
        {
            return;
        }
        DailyRewardsManager.Ins?.ClaimReward();
        ClaimButton();
    }

    /// <summary>The x2 button: the gift is recorded and paid twice only once the rewarded video pays out.</summary>
    public void DoubleRewardClicked()
    {
        if (_paid || currentRewardObject is null)
        {
            return;
        }
        Ports.Get<IAnalytics>().FirebaseLogEvent_Rewarded_Video_Play(DoubleRewardPlacement);
        bool shown = Ports.Get<IAds>().ShowRewardedAd(DoubleRewardPlacement, () =>
        {
            if (_paid)
            {
                return;
            }
            DailyRewardsManager.Ins?.ClaimReward();
            DoubleCoinButton();
        });
        if (!shown)
        {
            SpinWheelPopup.NoVideo(Ports);
        }
    }

    public void ClaimButton()
    {
        multiplier = 1;
        if (currentRewardObject is not null)
        {
            ClaimStep();
        }
    }

    public void DoubleCoinButton()
    {
        multiplier = 2;
        if (currentRewardObject is not null && !_paid)
        {
            ClaimStep();
            // The gift shows its doubled amount; the line under it keeps tomorrow's gift.
            if (amount is not null)
            {
                amount.Value = "+" + (currentRewardObject.pointsToClaim * 2).ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    public void OnClaimClick()
    {
        claimStatic?.SetActive(false);
        if (CollectedReward is null || _paid)
        {
            return;
        }
        SetAmountTexts(CollectedReward.pointsToClaim * multiplier);
        _paid = true;
        CollectedReward.OnClaimedSuccess(multiplier);
    }

    public void OnRewardSuccess()
    {
    }

    // Pays the current tile once and turns the popup to tomorrow's gift. It runs at once; only the animations play on.
    private void ClaimStep()
    {
        if (_paid)
        {
            Log.Warning("Today's gift was already paid in this showing; nothing more is paid");
            return;
        }
        Tap(animator);
        if (currentRewardObject is { } tile)
        {
            claimStatic?.SetActive(false);
            _paid = true;
            tile.OnClaimedSuccess(multiplier);
        }
        Log.Info("resume from here");
        if (infoText is not null)
        {
            infoText.Value = textAfterGift;
        }
        giftImage?.Transform.Parent?.SceneObject.SetActive(true);
        openGiftBoxButton?.SetActive(false);
        Tap(character);
        giftBoxPanel?.SceneObject.SetActive(false);
        GreatButton?.SetActive(true);
        if (nextDayNumber >= 1 && nextDayNumber <= rewards.Length && rewards[nextDayNumber - 1] is { } next)
        {
            if (infoGiftImage is not null && next.panelObjects.Length > 1)
            {
                infoGiftImage.Sprite = next.panelObjects[1]?.Sprite;
            }
            if (giftText is not null)
            {
                giftText.Value = next.pointsToClaim.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    private void SetAmountTexts(int value)
    {
        var text = "+" + value.ToString(CultureInfo.InvariantCulture);
        if (amount is not null)
        {
            amount.Value = text;
        }
        if (giftText is not null)
        {
            giftText.Value = text;
        }
    }

    private static void Tap(Animator? a)
    {
        if (a is null)
        {
            return;
        }
        a.ResetTrigger("Tap");
        a.SetTrigger("Tap");
    }
}
