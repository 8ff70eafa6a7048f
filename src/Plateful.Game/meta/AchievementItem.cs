/*
 * Runs the rows of the achievements list, from their first texts to the paid claim. A row is
 * filled once by SetFirstValues; after that SetValues brings its state and count, and SetItem
 * draws the numbers. The claim button leads through ClaimButtonClicked to AchievementClaimed,
 * which records the claim in Prefs under the row's id, pays, and then has the indicator worked out
 * again. AchievementButton listens for that result through a static event, and
 * AchievementRearranger sorts the rows by the currentState that SetValues stored.
 */
using System.Globalization;
using Plateful.Game.Kitchen.Boosters;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>The values of one achievement row, filled from the manager's lists before the row is made.</summary>
public sealed class AchievementItemData
{
    /// <summary>
    /// AchivementID carries the "A" prefix, as in "A7", because the row uses it unchanged as its
    /// Prefs key.
    /// </summary>
    public string AchivementID = "", AchivementTitle = "", AchivementDescription = "";
    public int TargetValue, RewardGem, RewardBooster, RewardCoin, RewardXp;
    public BoosterType boosterType;
}

/// <summary>
/// One row of the achievements screen: title, description, progress ("value/target" and a slider), the reward and,
/// once reached, the claim button; a claim pays the reward once and marks the achievement claimed ("A" + id = 1).
/// </summary>
public class AchievementItem : Behaviour
{
    public SceneObject? ProgressBar, Claimed, Rewards, ClaimButton;
    public Animator? crown;
    public Slider? slider;

    /// <summary>A bar filled to the progress, where the row has no slider.</summary>
    public Image? progressFill;
    public Text? achievementStatusText, TitleTxt, DescriptionTxt, GemTxt, CoinTxt, XpTxt, BoosterTxt;
    public Image? BoosterIcon;
    public SceneObject? GemObj, CoinObj, XpObj, BoosterObj;
    public string AchivementID = "", AchivementTitle = "", AchivementDescription = "";
    public int TargetValue, CurrentValue, RewardGem, RewardBooster, RewardCoin, RewardXp;
    public BoosterType boosterType;
    /// <summary>
    /// One of the manager's row states, written by SetValues and read by AchievementRearranger. It
    /// starts at 0, which is InProgress.
    /// </summary>
    public int currentState;

    protected override void OnEnable()
    {
        crown?.ResetTrigger("Tap");
        // The row first draws the numbers it already holds, then asks the handler for new ones.
        SetItem();
        GlobalDataHandler.instance?.SetAchivievementNewValues();
    }

    /// <summary>
    /// Copies the fixed values and writes their texts. Count and state are left alone, so SetValues
    /// has to follow before the row shows progress.
    /// </summary>
    public void SetFirstValues(AchievementItemData data)
    {
        AchivementTitle = data.AchivementTitle;
        AchivementDescription = data.AchivementDescription;
        AchivementID = data.AchivementID;
        TargetValue = data.TargetValue;
        RewardGem = data.RewardGem;
        RewardCoin = data.RewardCoin;
        RewardXp = data.RewardXp;
        RewardBooster = data.RewardBooster;
        boosterType = data.boosterType;
        Set(TitleTxt, AchivementTitle);
        Set(DescriptionTxt, AchivementDescription);
        Set(GemTxt, Number(RewardGem));
        Set(CoinTxt, Number(RewardCoin));
        Set(XpTxt, Number(RewardXp));
        Set(BoosterTxt, Number(RewardBooster));
        if (RewardGem == 0)
        {
            GemObj?.SetActive(false);
        }
        if (RewardCoin == 0)
        {
            CoinObj?.SetActive(false);
        }
        if (RewardBooster == 0)
        {
            BoosterObj?.SetActive(false);
        }
        else
        {
            BoosterObj?.SetActive(true);
            if (BoosterIcon is not null)
            {
                // Without a booster manager, or without an entry for this type, the sprite is set
                // to null.
                BoosterIcon.Sprite = BoosterManager.Ins?.GetBooster(boosterType)?.Icon;
            }
        }
    }

    public void SetValues(int state, int currentVal)
    {
        currentState = state;
        CurrentValue = currentVal;
        SetItem();
        // The numbers are already drawn by now; the switch only chooses which parts are visible. A
        // state outside the three leaves the parts as they were.
        switch (state)
        {
            case AchievementsManager.InProgress:
                Show(progress: true, claim: false, claimed: false, rewards: true);
                break;
            case AchievementsManager.Reached:
                if (crown is not null)
                {
                    crown.SceneObject.SetActive(true);
                    crown.SetTrigger("Tap");
                }
                Show(progress: false, claim: true, claimed: false, rewards: true);
                break;
            case AchievementsManager.Claimed:
                crown?.SceneObject.SetActive(true);
                Show(progress: false, claim: false, claimed: true, rewards: false);
                break;
        }
    }

    public void SetItem()
    {
        // The counters feed the rows on every serve; the text is made again only when its numbers change.
        if (achievementStatusText is null || CurrentValue != _shownValue || TargetValue != _shownTarget || _shownOn != achievementStatusText)
        {
            Set(achievementStatusText, Number(CurrentValue) + "/" + Number(TargetValue));
            _shownValue = CurrentValue;
            _shownTarget = TargetValue;
            _shownOn = achievementStatusText;
        }
        if (slider is not null)
        {
            // The maximum goes in before the value, so a new value is not set against the old
            // maximum.
            slider.MaxValue = TargetValue;
            slider.Value = CurrentValue;
        }
        if (progressFill is not null)
        {
            // The cast avoids integer division: 7 of 21 fills a third, not 0. A count past the
            // target fills the bar to 1 while the text still shows the real count, such as
            // "250/200". A target of zero gives an empty bar instead of a division by zero.
            progressFill.FillAmount = TargetValue > 0 ? Math.Clamp(CurrentValue / (float)TargetValue, 0f, 1f) : 0f;
        }
    }

    /// <summary>
    /// Reads the slider, not CurrentValue, so a row without a slider answers 0.
    /// </summary>
    public int GetValues() => (int)(slider?.Value ?? 0f);

    public void ClaimButtonClicked()
    {
        Ports.Get<IUiSounds>().Play(UiClip.Click);
        AchievementClaimed();
        // Comes after the claim, so that the indicator is worked out with the new mark already
        // stored.
        AchievementsManager.instance?.UpdateIndicator();
    }

    /// <summary>Pays the reward and marks the achievement claimed; a row already claimed pays nothing.</summary>
    public void AchievementClaimed()
    {
        var state = GlobalDataHandler.instance;
        // The stored mark decides here, not currentState; 1 stands for claimed.
        if (state is null || Prefs.GetInt(AchivementID) == 1)
        {
            return;
        }
        Show(progress: false, claim: false, claimed: true, rewards: false);
        // The mark is stored before anything is paid, so a second call stops at the check above.
        Prefs.SetInt(AchivementID, 1);
        // Gold and gems are stored as the total just read plus the reward: 500 gold and a reward
        // of 200 store 700. XP is passed as the bare reward.
        state.setCurrentGold(state.getCurrentGold() + RewardCoin);
        state.setCurrentGems(state.getCurrentGem() + RewardGem);
        state.setCurrentXP(RewardXp);
        if (RewardBooster > 0 && BoosterManager.Ins is { } boosters)
        {
            boosters.SetBoosterCount(boosterType, boosters.GetBoosterCount(boosterType) + RewardBooster);
        }
        Ports.Get<IOverlay>().UpdateUpperMenu();
        Ports.Get<IUiSounds>().Play(UiClip.AchievementUnlock);
    }

    private void Show(bool progress, bool claim, bool claimed, bool rewards)
    {
        ProgressBar?.SetActive(progress);
        ClaimButton?.SetActive(claim);
        Claimed?.SetActive(claimed);
        Rewards?.SetActive(rewards);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The numbers and label last written by SetItem. _shownOn starts as null, so the first draw on
    /// a real label happens even for "0/0".
    /// </summary>
    private int _shownValue, _shownTarget;
    private Text? _shownOn;

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}

/// <summary>Lights its indicator while something on the achievements screen can be claimed.</summary>
public class AchievementButton : Behaviour
{
    public SceneObject? indicator;

    protected override void OnEnable()
    {
        // The event is static and outlives this button, so each subscription here needs the
        // removal in OnDisable; otherwise a disabled button would still be called, and twice after
        // it is enabled again.
        AchievementsManager.IndicatorEvent += IndicatorEventHandler;
        // The hub's button appears after the manager has started: it asks once for the answer it missed.
        AchievementsManager.instance?.UpdateIndicator();
    }

    protected override void OnDisable() => AchievementsManager.IndicatorEvent -= IndicatorEventHandler;

    public void IndicatorEventHandler(bool isUnlocked) => indicator?.SetActive(isUnlocked);
}

/// <summary>Puts the claimable rows first and the claimed rows last each time the list is shown.</summary>
public class AchievementRearranger : Behaviour
{
    protected override void OnEnable() => StartRoutine(Rearrange());

    private System.Collections.IEnumerator Rearrange()
    {
        // Sorting uses the states the rows hold once this wait is over, not those at the moment of
        // enabling.
        yield return WaitForSeconds.Of(0.05f);
        RearrangeNow();
    }

    public void RearrangeNow()
    {
        // The children are copied first because moving siblings changes their indexes, and a loop
        // over the live list would skip or repeat rows.
        var rows = new List<Transform>();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            rows.Add(Transform.GetChild(i));
        }
        // With A1 in progress, A2 reached, A3 claimed and A4 reached, the result is A4, A2, A1,
        // A3. Reached rows end up in reverse order because each goes to the very front, while
        // claimed rows keep theirs. Children in progress or without an AchievementItem are not
        // moved themselves.
        foreach (var row in rows)
        {
            switch (row.SceneObject.GetComponent<AchievementItem>()?.currentState)
            {
                case AchievementsManager.Reached:
                    row.SetAsFirstSibling();
                    break;
                case AchievementsManager.Claimed:
                    row.SetAsLastSibling();
                    break;
            }
        }
    }
}
