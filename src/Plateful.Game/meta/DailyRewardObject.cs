/*
 * Shows one day of the daily gift and pays that day's amount to the player. DailyRewardsPopup
 * drives it: showing a day sets the earlier tiles to claimed and today's to unlocked, and the
 * unlocked tile registers itself as the popup's current reward. A claim then comes back through
 * OnClaimedSuccess, which marks the tile claimed, raises the gold or gem balance and refreshes the
 * upper menu. The tile does not check whether it was already paid; that rule is kept by the
 * popup's own flag.
 */
using System.Globalization;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>One day's tile of the daily gift: its amount, its kind and whether it is locked, today's or claimed.</summary>
public class DailyRewardObject : Behaviour
{
    public enum RewardType
    {
        Gold = 0,
        Gem = 1,
    }

    public enum RewardState
    {
        Locked = 0,
        Unlocked = 1,
        Claimed = 2,
    }

    /// <summary>
    /// The amount for one plain claim; the popup's multiplier is applied only when it is shown
    /// there or paid.
    /// </summary>
    public int pointsToClaim;
    public Text? pointText;

    /// <summary>The pictures of the tile's chest parts, copied into the popup's gift picture.</summary>
    public Sprite?[] spriteSet = [];

    public RewardType thisRewardIs;
    public RewardState state;

    /// <summary>The first is the tile's panel, the second its gift picture.</summary>
    public Image?[] panelObjects = [];

    /// <summary>Its first child carries the claimed tile's sparkle.</summary>
    public SceneObject? checkStatic;

    public SceneObject? claimStatic;
    public SceneObject? closeChestImage;
    public SceneObject? openChestImage;

    /// <summary>The popup the tile belongs to.</summary>
    public DailyRewardsPopup? popup;

    /// <summary>
    /// Falls back to the popup singleton when no popup is set on the tile, and can still be null
    /// when neither exists, so callers test it.
    /// </summary>
    private DailyRewardsPopup? Owner => popup ?? DailyRewardsPopup.Instance;

    /// <summary>
    /// The first sprite becomes the panel's picture; null or an empty array leaves the picture as
    /// it is.
    /// </summary>
    public void SetRewardState(int state, Sprite?[]? sprites)
    {
        Log.Info("setting reward state");
        this.state = (RewardState)state;
        if (sprites is { Length: > 0 } && panelObjects.Length > 0 && panelObjects[0] is { } panel)
        {
            panel.Sprite = sprites[0];
        }
        switch (this.state)
        {
            case RewardState.Locked:
                checkStatic?.SetActive(false);
                ShowPoints(false);
                break;
            case RewardState.Unlocked:
                checkStatic?.SetActive(false);
                if (Owner is { } owner)
                {
                    // The popup clears this field before it shows a day, and its gift info and
                    // claim buttons do nothing while it is null.
                    owner.currentRewardObject = this;
                    owner.claimStatic?.SetActive(true);
                }
                ShowPoints(true);
                break;
            case RewardState.Claimed:
                checkStatic?.SetActive(false);
                if (Owner is { } p && p.getRewardtAPIValue == Transform.GetSiblingIndex()
                    && checkStatic is { } check && check.Transform.ChildCount > 0)
                {
                    check.Transform.GetChild(0).SceneObject.GetComponent<ParticleSystem>()?.Play();
                }
                Ports.Get<IUiSounds>().Play(UiClip.DailyRewardsClaimed);
                ShowPoints(true);
                break;
        }
    }

    /// <summary>Marks the tile claimed and pays its amount times <paramref name="multiplier"/>.</summary>
    public void OnClaimedSuccess(int multiplier)
    {
        // Passing null sprites changes the state but keeps the panel picture the popup gave the
        // tile.
        SetRewardState((int)RewardState.Claimed, null);
        var state = GlobalDataHandler.instance;
        // An amount of 50 with the multiplier 2 from the doubled claim pays 100.
        int amount = pointsToClaim * multiplier;
        if (thisRewardIs == RewardType.Gem)
        {
            // The setter takes the new total, not the difference, so the current balance is read
            // and added first.
            state?.setCurrentGems((state?.getCurrentGem() ?? 0) + amount);
            Log.Info("OnRewardClaimed : " + pointsToClaim.ToString(CultureInfo.InvariantCulture) + " gems added.");
        }
        else
        {
            state?.setCurrentGold((state?.getCurrentGold() ?? 0) + amount);
            Log.Info("OnRewardClaimed : " + pointsToClaim.ToString(CultureInfo.InvariantCulture) + " gold added.");
        }
        Ports.Get<IOverlay>().UpdateUpperMenu();
    }

    public void OnRewardClaimed()
    {
    }

    private void ShowPoints(bool on)
    {
        if (pointText is null)
        {
            return;
        }
        // Hiding only disables the text; its value is written again from the current amount each
        // time it is shown.
        pointText.Enabled = on;
        if (on)
        {
            pointText.Value = pointsToClaim.ToString(CultureInfo.InvariantCulture);
        }
    }
}
