using System.Collections;
using System.Globalization;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Upgrades;

// The popup of a card, its lock information, and the purchase of the next level.
public abstract partial class UpgradeCard
{
    /// <summary>Whether the purchase re-enables and refreshes the popups at its end (FoodUpgrades01 to 03).</summary>
    protected virtual bool FullEndStep => HasPopup;

    /// <summary>Whether the card's purchase press plays the click sound (FoodUpgrades01).</summary>
    protected virtual bool ClicksOnPurchase => false;

    /// <summary>Whether the purchase effect blocks the whole list (FoodUpgrades01 to 03).</summary>
    protected virtual bool EffectBlocksList => HasPopup;

    /// <summary>Whether the settled card at its last level also switches its popup to the confirm form and shows the star box.</summary>
    protected virtual bool SettlesPopupAtMax => HasStarBox;

    private void Click()
    {
        Ports.Get<IUiSounds>().Play(UiClip.Click);
    }

    private UpgradePopupBase? MyPopup => IAmFoodItem ? FoodUpgradePopUP.instance : KitchenUpgradePopup.instance;

    // ---------------------------------------------------------------- popup

    /// <summary>Opens (or with false only refreshes) the card's popup and makes this card's purchase its upgrade button's one handler.</summary>
    public void ShowUI(bool isOpen)
    {
        var popup = MyPopup;
        if (popup is null)
        {
            return;
        }
        if (isOpen)
        {
            popup.Show(true);
        }
        if (upgrade <= 2)
        {
            popup.upgradeButton?.SceneObject.SetActive(true);
            popup.greatButton?.SceneObject.SetActive(false);
        }
        FillPopup(Shows(ValueBar_1), Shows(ValueBar_2));
        popup.upgradeButton?.OnClick.RemoveAllListeners();
        popup.upgradeButton?.OnClick.AddListener(clickUpgrade);
    }

    /// <summary>Opens the popup in its completed form; its confirm button closes it.</summary>
    public void ShowUpgradeComplete()
    {
        var popup = MyPopup;
        if (popup is null)
        {
            return;
        }
        popup.Show(true);
        FillPopup(ValueBar_1?.ActiveSelf ?? false, ValueBar_2?.ActiveSelf ?? false);
        popup.greatButton?.OnClick.RemoveAllListeners();
        popup.greatButton?.OnClick.AddListener(HideUpgradePopup);
        popup.UpgradeStarBoxClicked();
    }

    private void FillPopup(bool bar1, bool bar2)
    {
        var title = foodText?.Value ?? "";
        var first = ValText_1?.Value ?? "";
        var gold = NeedGoldText?.Value ?? "";
        var gems = NeedGemText?.Value ?? "";
        if (IAmFoodItem)
        {
            FoodUpgradePopUP.instance?.SetUI(title, first, foodItem?.Sprite, gold, gems);
        }
        else
        {
            KitchenUpgradePopup.instance?.SetUI(title, first, foodItem?.Sprite, gold, gems, first, ValText_2?.Value ?? "", bar1, bar2);
        }
    }

    public void HideUpgradePopup() => MyPopup?.Hide(false);

    /// <summary>Shows the unlock-information popup with the card's lock message under the item's display name.</summary>
    public void LockedButtonClicked(bool isFood)
    {
        if (ClicksOnPurchase)
        {
            Click();
        }
        var gui = GUIHandlerScript.instance;
        if (gui is null)
        {
            return;
        }
        gui.unlockPopup?.SetActive(true);
        Write(gui.Description, UnlockText?.Value ?? "");
        var name = foodText?.Value ?? "";
        Write(gui.unlockTitle, isFood ? FoodKitchenUpgradeRename.RenameItemFoodTheme1(name) : FoodKitchenUpgradeRename.RenameItemKitchenTheme1(name));
    }

    // ---------------------------------------------------------------- purchase

    /// <summary>The upgrade press: starts the purchase routine (it runs up to its first wait at once), then closes the popup.</summary>
    public void clickUpgrade()
    {
        if (noUpgradeData)
        {
            // Nothing to sell without a row: no price was read, so nothing may be bought.
            if (IsRunningTutorialCard)
            {
                LeaveTutorial();
            }
            return;
        }
        if (ClicksOnPurchase)
        {
            Click();
        }
        if (IAmFoodItem)
        {
            if (foodtemp.Contains(ExtraFoodRow, StringComparison.Ordinal) && upgrade >= 3)
            {
                return;
            }
            StartRoutine(upgradeClick(count));
            if (HasPopup)
            {
                FoodUpgradePopUP.instance?.HideButtonClicked();
            }
            return;
        }
        if (HasPopup && Prefs.GetInt(GUIHandlerScript.KitchenTutorialKey) != 1 && State is { } state
            && TryPrice(coin, out var price) && TryPrice(gem, out var gemPrice)
            && (state.getCurrentGold() < price || state.getCurrentGem() < gemPrice))
        {
            // The tutorial's popup has no close button; short of gold or gems the player may leave it for the
            // store (its gold panel first) and back.
            LeaveTutorial();
            Ports.Get<IOverlay>().LessOnMoney(state.getCurrentGold() < price);
            return;
        }
        StartRoutine(upgradeClick(kitchencount));
        if (HasPopup)
        {
            KitchenUpgradePopup.instance?.HideButtonClicked();
        }
    }

    /// <summary>This card is the kitchen-upgrade tutorial's card and the tutorial is not done.</summary>
    private bool IsRunningTutorialCard =>
        TutorialItem is { } t && (foodText?.Value ?? "").Contains(t, StringComparison.Ordinal) && Prefs.GetInt(GUIHandlerScript.KitchenTutorialKey) != 1;

    /// <summary>The tutorial cannot go on from this purchase: its blocker goes and its popup can be closed (it runs again on the next visit).</summary>
    private static void LeaveTutorial()
    {
        KitchenUpgradePopup.instance?.ShowCloseButton(true);
        GUIHandlerScript.instance?.LetPlayerLeaveTutorial();
    }

    /// <summary>The display name the popup shows for the item, as the analytics event reports it.</summary>
    private string DisplayName()
    {
        var name = foodText?.Value ?? "";
        return IAmFoodItem ? FoodKitchenUpgradeRename.RenameItemFoodTheme1(name) : FoodKitchenUpgradeRename.RenameItemKitchenTheme1(name);
    }

    private void PopupButtons(bool interactable)
    {
        if (!FullEndStep)
        {
            return;
        }
        if (FoodUpgradePopUP.instance?.upgradeButton is { } f)
        {
            f.Interactable = interactable;
        }
        if (KitchenUpgradePopup.instance?.upgradeButton is { } k)
        {
            k.Interactable = interactable;
        }
    }

    private static bool TryPrice(string text, out int price) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out price) && price >= 0;

    /// <summary>
    /// The purchase: checks the money, pays, stores the new level and gives the XP (all reaching the file in one
    /// write), plays the effect and settles the card. Prices and XP are parsed before anything is charged; a
    /// malformed one charges nothing.
    /// </summary>
    public IEnumerator upgradeClick(int count)
    {
        PopupButtons(false);
        var state = State;
        if (state is null || noUpgradeData)
        {
            PopupButtons(true);
            yield break;
        }
        if (!TryPrice(coin, out var goldPrice) || !TryPrice(gem, out var gemPrice) || !TryPrice(xp, out var xpReward))
        {
            Log.Error($"{GetType().Name}: the upgrade of '{foodText?.Value}' has a price or XP that is not a whole number (gold '{coin}', gems '{gem}', XP '{xp}'); nothing is charged.");
            if (IsRunningTutorialCard)
            {
                LeaveTutorial();
            }
            yield return null;
            EndStep(state);
            yield break;
        }
        int gold = state.getCurrentGold(), gems = state.getCurrentGem();
        if (gold >= goldPrice && gems >= gemPrice)
        {
            if (upgrade >= MaxLevel)
            {
                // At the item's last level there is nothing left to buy; the tutorial's card already has what its
                // step teaches, so the tutorial goes on to its next step.
                if (IsRunningTutorialCard)
                {
                    GUIHandlerScript.instance?.KitchenTut_02?.SetActive(false);
                    GUIHandlerScript.instance?.tutKichenUpgrade();
                }
                yield return null;
                EndStep(state);
                yield break;
            }
            if (UpgradeButton is not null)
            {
                UpgradeButton.Interactable = false;
            }
            upgrade = Math.Min(upgrade + 1, 3);
            var key = arenaNum + upgradeType + count.ToString(CultureInfo.InvariantCulture);
            using (state.HoldWrites())
            {
                if (goldPrice >= 1)
                {
                    currentGold = gold - goldPrice;
                    state.setCurrentGold(currentGold);
                    if (CountsGoldSpent)
                    {
                        state.setSpend10000GoldOnUpgrades(goldPrice);
                    }
                }
                if (gemPrice >= 1)
                {
                    currentGem = gems - gemPrice;
                    state.setCurrentGems(currentGem);
                }
                state.setUpgradeStatus(key, upgrade, true);
                state.setCurrentXP(xpReward);
            }
            Ports.Get<IOverlay>().UpdateUpperMenu();
            var item = foodText?.Value ?? "";
            if (HasPopup)
            {
                Ports.Get<IUpgradeEvents>().FirebaseLogEvent_Upgrade(Arena, Ports.Get<IOverlay>().LevelHitNumber, DisplayName());
            }
            getUpgradeValuesFromDB();
            AfterPurchase();
            StartEffect();
            bool tutorial = TutorialItem is { } t && item.Contains(t, StringComparison.Ordinal) && Prefs.GetInt(GUIHandlerScript.KitchenTutorialKey) != 1;
            if (tutorial)
            {
                KitchenUpgradePopup.instance?.HideButtonClicked();
                GUIHandlerScript.instance?.KitchenTut_02?.SetActive(false);
            }
            yield return WaitForSeconds.Of(EffectSeconds);
            EndEffect();
            if (tutorial)
            {
                GUIHandlerScript.instance?.tutKichenUpgrade();
            }
            SettleAfterPurchase();
        }
        else
        {
            Click();
            Ports.Get<IOverlay>().LessOnMoney(gold < goldPrice);
            yield return null;
        }
        EndStep(state);
    }

    private void StartEffect()
    {
        Show(UpgradeParticleBackGroundGlow, true);
        Show(UpgradeParticleBackStarGlow, true);
        var gui = GUIHandlerScript.instance;
        if (EffectBlocksList && gui?.upgradeCanvasGroup is { } group)
        {
            group.Interactable = false;
            group.BlocksRaycasts = false;
        }
        if (foodImageAnim is not null)
        {
            foodImageAnim.Enabled = true;
        }
        if (gui?.aud is { } aud && ButtonClickSoundClip is not null)
        {
            aud.Stop();
            aud.Clip = ButtonClickSoundClip;
            aud.Play();
        }
    }

    private void EndEffect()
    {
        if (foodImageAnim is not null)
        {
            foodImageAnim.Enabled = false;
            foodImageAnim.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        Show(UpgradeParticleBackGroundGlow, false);
        Show(UpgradeParticleBackStarGlow, false);
        if (EffectBlocksList && GUIHandlerScript.instance?.upgradeCanvasGroup is { } group)
        {
            group.Interactable = true;
            group.BlocksRaycasts = true;
        }
    }

    /// <summary>A member's own step right after a level is bought and the card filled again.</summary>
    protected virtual void AfterPurchase()
    {
    }

    private void SettleAfterPurchase()
    {
        if (!IsComplete)
        {
            if (UpgradeButton is not null)
            {
                UpgradeButton.Interactable = true;
            }
            return;
        }
        if (UpgradeButton is not null)
        {
            UpgradeButton.Interactable = false;
        }
        Show(UpgradeButton, false);
        Show(AllUpgradeDoneImage, true);
        Show(NeedGold, false);
        Show(NeedGem, false);
        if (SettlesPopupAtMax && MyPopup is { } popup)
        {
            popup.upgradeDataUI?.SetActive(false);
            popup.upgradeButton?.SceneObject.SetActive(false);
            popup.greatButton?.SceneObject.SetActive(true);
            SetStarBox(true);
        }
    }

    private void EndStep(GlobalDataHandler state)
    {
        if (state.getXPRewardRecived())
        {
            Ports.Get<IOverlay>().NewXPLevelAvalable();
        }
        if (!FullEndStep)
        {
            return;
        }
        PopupButtons(true);
        ShowUI(false);
    }
}
