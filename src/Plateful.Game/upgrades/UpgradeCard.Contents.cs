using System.Globalization;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Upgrades;

// The contents refresh: the row, the level, the lock, the value bars and costs, the marks and the picture.
public abstract partial class UpgradeCard
{
    /// <summary>Whether the item's card removes itself at the end of the frame (rows the arena does not sell).</summary>
    protected virtual bool RemovesItself(string item, bool food) => false;

    /// <summary>Whether arena 1's extra-food rule applies to "Berry" on this card class.</summary>
    protected virtual bool HasExtraFood => true;

    /// <summary>The contents refresh; runs when the card starts and after each purchase, extra-food purchase or switch.</summary>
    public void getUpgradeValuesFromDB()
    {
        var gui = GUIHandlerScript.instance;
        try
        {
            Refresh();
        }
        finally
        {
            // Every run counts, also one whose row failed to load, so the cards after it keep their own rows.
            if (gui is not null)
            {
                if (IAmFoodItem)
                {
                    gui.foodUpgradesCount++;
                }
                else
                {
                    gui.kitchenUpgradesCount++;
                }
            }
        }
    }

    private void Refresh()
    {
        if (DashesFirst)
        {
            Write(ValText_1, "-");
            Write(ValText_2, "-");
        }
        var group = IAmFoodItem ? FoodGroup : KitchenGroup;
        var row = IAmFoodItem ? foodtemp : kitchentemp;
        upgradeType = group;
        var state = State;
        var bridge = DBAccessBridge.instanceDB;
        if (state is null || bridge is null)
        {
            Log.Error(GetType().Name + ": no game state or upgrade data bridge; the card stays empty.");
            return;
        }
        if (!bridge.getCurrentLevelValuesForUpgrades(row, arenaNum, group))
        {
            if (DBAccessBridge.HasList(arenaNum, group))
            {
                // One bad row: this card goes, the others keep theirs.
                SceneObject.SetActive(false);
                Destroy(SceneObject);
                return;
            }
            ShowWithoutData(state);
            return;
        }
        var model = bridge.currentUpgradeModel!;
        upgrade = state.setUpgradeStatus(Key, upgrade, false);
        upgrade = Math.Min(upgrade, 3);
        var item = model.itemName;
        Write(foodText, item);
        if (RemovesItself(item, IAmFoodItem) && !SceneObject.IsDestroyed)
        {
            Destroy(SceneObject);
        }
        var extra = IAmFoodItem && HasExtraFood && UpgradeTables.ExtraFoodOf(Arena) is { } e && e.Item == item ? e : null;
        bool extraOpen = extra is not null && ExtraFoodOpen(state, extra);
        BeforeValues(state, item);

        // The lock.
        if (extra is not null)
        {
            LockExtraFood(state, extra, extraOpen);
        }
        else if (UpgradeTables.LockOf(Arena, item, IAmFoodItem) is { } l && state.setMissionTypeLockStatus(arenaNum + "-Levels-" + l.Level.ToString(CultureInfo.InvariantCulture), false))
        {
            Show(UnlockText, true);
            Write(UnlockText, l.Message);
            Show(UpgradeButton, false);
            if (HasLockControl)
            {
                Show(lockedButton, true);
            }
        }

        // The value bars and the costs.
        Show(ValueBar_1, true);
        Show(ValueBar_2, !IAmFoodItem);
        Write(HeadText_1, IAmFoodItem ? "Price" : "Time");
        if (!IAmFoodItem)
        {
            Write(HeadText_2, "Portion");
        }
        Show(NeedGold, true);
        Show(NeedGem, true);
        if (extra is not null)
        {
            Show(NeedGold, false);
            if (extraOpen)
            {
                Show(UpgradeButton, true);
                Write(FillExtraFoodNumberText, "You have " + ExtraFoodNumber.ToString(CultureInfo.InvariantCulture));
                Write(FillExtraFoodNeedGemText, "3");
            }
            else
            {
                Show(NeedGem, false);
            }
        }
        var display = extra is not null ? UpgradeDisplay.Price : DisplayOf(item);
        FillValues(display, item);
        FillCosts(display);
        if (extra is not null && upgrade >= 3)
        {
            Show(UpgradeButton, false);
        }

        // The level marks.
        var mark = GUIHandlerScript.instance?.upGradeIndicator;
        for (int i = 0; i < upgradeImageButton.Length; i++)
        {
            if (upgradeImageButton[i] is { } m)
            {
                m.Sprite = i < upgrade ? mark : GUIHandlerScript.instance?.upGradeIndicatorBlank;
            }
        }

        bool machinePicture = !IAmFoodItem && KitchenTail(item);
        if (!machinePicture)
        {
            SetPicture();
        }
        AfterValues(item);
    }

    /// <summary>How the card lays out the item's values.</summary>
    protected virtual UpgradeDisplay DisplayOf(string item) => UpgradeTables.DisplayOf(Arena, item);

    /// <summary>The gold price, the XP and the gem price of the current level; none at level 3.</summary>
    protected virtual void FillCosts(UpgradeDisplay display)
    {
        if (display == UpgradeDisplay.None)
        {
            return;
        }
        if (upgrade < 3)
        {
            Write(NeedGoldText, needGoldGem(0, upgrade));
            Write(XpText, getXP(upgrade));
            Write(NeedGemText, needGoldGem(1, upgrade));
            if (gem == "0")
            {
                Show(NeedGem, false);
            }
        }
        else
        {
            Show(NeedGold, false);
            Show(NeedGem, false);
            Show(Xp, false);
        }
    }

    /// <summary>A member's own step between the level read and the values (arena 4's square table top).</summary>
    protected virtual void BeforeValues(GlobalDataHandler state, string item)
    {
    }

    /// <summary>A member's own step at the end of the refresh (arena 2's plate goes).</summary>
    protected virtual void AfterValues(string item)
    {
    }

    private bool ExtraFoodOpen(GlobalDataHandler state, ExtraFoodCard extra) =>
        !state.setMissionTypeLockStatus(arenaNum + "-Levels-" + extra.Level.ToString(CultureInfo.InvariantCulture), false)
        || state.setCustomerExtraFoodAvalibality(Arena, false);

    private void LockExtraFood(GlobalDataHandler state, ExtraFoodCard extra, bool open)
    {
        if (open)
        {
            state.setCustomerExtraFoodAvalibality(Arena, true);
            Show(FillExtraFoodButton, true);
            if (!HidesUnlockControl)
            {
                // The fast-food card's unlock does not hide its own control: the open row does.
                Show(BerryEnabledButton, false);
            }
            // Bought ahead of its level, the row is open: its lock goes with it.
            if (HasLockControl)
            {
                Show(lockedButton, false);
            }
            if (state.setUpgradeStatus(extra.UpgradeKey, 0, false) == 0)
            {
                state.setUpgradeStatus(extra.UpgradeKey, 1, true);
            }
            return;
        }
        Show(UnlockText, true);
        Write(UnlockText, extra.Message);
        Show(UpgradeButton, false);
        Show(BerryEnabledButton, true);
        if (HasLockControl)
        {
            Show(lockedButton, true);
        }
    }

    /// <summary>Fills the value texts the item's display class shows, as ranges below level 3 and single values at it.</summary>
    protected virtual void FillValues(UpgradeDisplay display, string item)
    {
        bool last = upgrade >= 3;
        switch (display)
        {
            case UpgradeDisplay.Price:
                Write(ValText_1, values(0, last, upgrade));
                break;
            case UpgradeDisplay.TimeAndPortion:
                Write(ValText_1, values(2, last, upgrade));
                Write(ValText_2, values(1, last, upgrade));
                break;
            case UpgradeDisplay.PortionOnly:
                Show(ValueBar_1, false);
                Write(ValText_2, values(1, last, upgrade));
                break;
            case UpgradeDisplay.PriceAndPortion:
                Write(HeadText_1, "Price");
                Write(ValText_1, values(0, last, upgrade));
                Write(ValText_2, values(1, last, upgrade));
                break;
        }
    }

    /// <summary>
    /// The kitchen card's tail in arenas with automatic machines: with the machine on, a station card shows the
    /// machine and offers nothing; otherwise its costs and button. True when the machine picture was set.
    /// </summary>
    protected virtual bool KitchenTail(string item) => false;

    /// <summary>Arenas 1 and 2's kitchen tail; arena 5's differs in its box and button.</summary>
    protected bool MachineTail(string item, bool hidesBox, bool buttonAtEveryLevel)
    {
        if (UpgradeTables.IsMachineStation(Arena, item) && toogleButtonBool)
        {
            if (foodItem is not null)
            {
                foodItem.Sprite = GUIHandlerScript.instance?.AutomaticFoodMachine;
            }
            Show(NeedGold, false);
            Show(NeedGem, false);
            Show(Xp, false);
            Show(UpgradeButton, false);
            if (hidesBox)
            {
                Show(UpgradeBox, false);
            }
            return true;
        }
        Show(NeedGold, coin != "0");
        Show(NeedGem, gem != "0");
        Show(Xp, true);
        if (buttonAtEveryLevel || hidesBox)
        {
            // What the machine's look hid comes back when the switch goes off.
            Show(UpgradeBox, true);
        }
        bool locked = Shows(UnlockText?.SceneObject);
        if (!buttonAtEveryLevel && upgrade >= 3)
        {
            Show(UpgradeButton, false);
        }
        else
        {
            Show(UpgradeButton, !locked);
        }
        return false;
    }

    /// <summary>The card's picture at its level, from the scene's sprite arrays by the card's position.</summary>
    protected void SetPicture()
    {
        if (foodItem is null || upgrade is < 0 or > 3)
        {
            return;
        }
        var arrays = PictureArrays();
        if (arrays is null)
        {
            return;
        }
        var sprites = arrays[upgrade];
        if (Position >= 0 && Position < sprites.Length)
        {
            foodItem.Sprite = sprites[Position];
        }
    }

    /// <summary>The four sprite arrays (levels 0 to 3) of the card's kind.</summary>
    protected virtual Sprite?[][]? PictureArrays()
    {
        var gui = GUIHandlerScript.instance;
        if (gui is null)
        {
            return null;
        }
        return IAmFoodItem
            ? [gui.foodUpgrades_0, gui.foodUpgrades_1, gui.foodUpgrades_2, gui.foodUpgrades_3]
            : [gui.kitchenUpgrades_0, gui.kitchenUpgrades_1, gui.kitchenUpgrades_2, gui.kitchenUpgrades_3];
    }

    /// <summary>Arenas without upgrade data: the card names its slot, shows its level picture and a clear lock line, and sells nothing.</summary>
    private void ShowWithoutData(GlobalDataHandler state)
    {
        noUpgradeData = true;
        try
        {
            upgrade = Math.Min(state.setUpgradeStatus(Key, 0, false), 3);
        }
        catch (Exception ex) when (ex is KeyNotFoundException or ArgumentOutOfRangeException or InvalidCastException or FormatException)
        {
            upgrade = 0;
        }
        Write(foodText, (IAmFoodItem ? "Food " : "Kitchen ") + (Position + 1).ToString(CultureInfo.InvariantCulture));
        Show(UnlockText, true);
        Write(UnlockText, NoUpgradesLine);
        Show(UpgradeButton, false);
        Show(UpgradeBox, false);
        Show(NeedGold, false);
        Show(NeedGem, false);
        Show(Xp, false);
        Show(ValueBar_1, false);
        Show(ValueBar_2, false);
        Show(lockedButton, false);
        Show(toogleButton, false);
        SetPicture();
    }
}
