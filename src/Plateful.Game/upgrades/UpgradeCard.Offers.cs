using System.Globalization;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Upgrades;

// The extra-food row's gem offers and the automatic-machine switch on the station cards.
public abstract partial class UpgradeCard
{
    public const int ExtraFoodGems = 3;
    public const int ExtraFoodRefill = 8;

    /// <summary>Whether the unlock control goes once the extra food is unlocked (FoodUpgrades02 to 05).</summary>
    protected virtual bool HidesUnlockControl => true;

    private bool ShortOfExtraFoodGems()
    {
        if ((State?.getCurrentGem() ?? 0) >= ExtraFoodGems)
        {
            return false;
        }
        Click();
        Ports.Get<IOverlay>().LessOnMoney(false);
        return true;
    }

    /// <summary>Unlocks the arena's extra food for 3 gems ahead of the level that opens it.</summary>
    public void UpgradeExtraFood()
    {
        var state = State;
        if (state is null || ShortOfExtraFoodGems() || UpgradeTables.ExtraFoodOf(Arena) is not { } extra)
        {
            return;
        }
        Show(UnlockText, false);
        using (state.HoldWrites())
        {
            state.setUpgradeStatus(extra.UpgradeKey, 1, true);
            state.setCustomerExtraFoodAvalibality(Arena, true);
            currentGem = state.getCurrentGem() - ExtraFoodGems;
            state.setCurrentGems(currentGem);
        }
        Ports.Get<IOverlay>().UpdateUpperMenu();
        if (HidesUnlockControl)
        {
            Show(BerryEnabledButton, false);
        }
        getUpgradeValuesFromDB();
    }

    /// <summary>Adds 8 to the arena's extra-food stock for 3 gems.</summary>
    public void GetMoreExtraFood()
    {
        var state = State;
        if (state is null || ShortOfExtraFoodGems())
        {
            return;
        }
        using (state.HoldWrites())
        {
            ExtraFoodNumber += ExtraFoodRefill;
            state.setCustomerExtraFoodAvalibality(Arena, ExtraFoodNumber, true);
            Write(FillExtraFoodNumberText, "You have " + ExtraFoodNumber.ToString(CultureInfo.InvariantCulture));
            Write(FillExtraFoodNeedGemText, ExtraFoodGems.ToString(CultureInfo.InvariantCulture));
            currentGem = state.getCurrentGem() - ExtraFoodGems;
            state.setCurrentGems(currentGem);
        }
        Ports.Get<IOverlay>().UpdateUpperMenu();
    }

    /// <summary>Shows the switch in the given position and fills the card again (a station card shows the machine while on).</summary>
    public void toggleButtonClicked(bool btnBool)
    {
        ShowSwitch(btnBool);
        toogleButtonBool = btnBool;
        getUpgradeValuesFromDB();
    }

    /// <summary>The switch's press: the scene's switch turns the arena's machine over.</summary>
    public void OnClickToogle() => AutoMaticFoodUpgrades.instance?.enableautoFoodmachine();

    /// <summary>The station card's switch shows once the arena's machine has been bought through the offer.</summary>
    protected void ShowSwitchWhenBought(string item)
    {
        if (toogleButton is null || UpgradeTables.OfferPreference(Arena) is not { } pref)
        {
            return;
        }
        Show(toogleButton, UpgradeTables.IsMachineStation(Arena, item) && Prefs.GetInt(pref) == 1);
    }
}
