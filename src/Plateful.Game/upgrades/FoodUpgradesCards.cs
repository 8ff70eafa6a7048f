using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Upgrades;

/// <summary>Arena 1's upgrade card: popup, star box, lock control, automatic-machine switch and arena 1's kitchen rule.</summary>
public class FoodUpgrades01 : UpgradeCard
{
    protected override string FoodGroup => "-FoodUpgrades-";
    protected override string KitchenGroup => "-KitchenUpgrades-";
    protected override string ExtraFoodRow => "10";
    protected override bool HasStarBox => true;
    protected override bool HasMachineSwitch => true;
    protected override string? TutorialItem => "Egg Frying Pan";
    protected override bool DashesFirst => true;
    protected override bool ClicksOnPurchase => true;
    protected override bool HidesUnlockControl => false;

    /// <summary>Once level 4 is open, the second food place group holds at least one place.</summary>
    protected override void OnStarting(GlobalDataHandler state)
    {
        const string key = "1-KitchenUpgrades-4";
        if (!state.setMissionTypeLockStatus("1-Levels-4", false) && state.setUpgradeStatus(key, 0, false) == 0)
        {
            state.setUpgradeStatus(key, 1, true);
        }
    }

    protected override bool KitchenTail(string item)
    {
        ShowSwitchWhenBought(item);
        return MachineTail(item, hidesBox: true, buttonAtEveryLevel: false);
    }

    protected override Sprite?[][]? PictureArrays()
    {
        var data = FoodUIData.instance;
        if (data is null)
        {
            return base.PictureArrays();
        }
        return IAmFoodItem
            ? [data.foodUpgrades_0, data.foodUpgrades_1, data.foodUpgrades_2, data.foodUpgrades_3]
            : [data.kitchenUpgrades_0, data.kitchenUpgrades_1, data.kitchenUpgrades_2, data.kitchenUpgrades_3];
    }
}

/// <summary>Arena 2's upgrade card: its fish pot and tabletop end at level 2, and its plate row is not sold.</summary>
public class FoodUpgrades02 : UpgradeCard
{
    protected override string FoodGroup => "-MalibuSeaFoodUpgrades-";
    protected override string KitchenGroup => "-MalibuSeaKitchenUpgrades-";
    protected override string ExtraFoodRow => "9";
    protected override bool HasStarBox => true;
    protected override bool HasMachineSwitch => true;
    protected override bool CountsGoldSpent => false;
    protected override string? TutorialItem => "Lobster Pot";
    protected override bool DashesFirst => true;

    private bool EndsAtTwo => foodText?.Value is "Fish Pot" or "Tabletop";

    protected override int MaxLevel => EndsAtTwo ? 2 : 3;

    protected override void SettleLook()
    {
        // The fish pot, the tabletop and the extra-food row keep their star box as the scene set it.
        if (EndsAtTwo || foodtemp.Contains(ExtraFoodRow, StringComparison.Ordinal))
        {
            if (IsComplete)
            {
                Show(UpgradeButton, false);
                Show(AllUpgradeDoneImage, true);
                Show(NeedGold, false);
                Show(NeedGem, false);
            }
            else
            {
                Show(AllUpgradeDoneImage, false);
            }
            return;
        }
        base.SettleLook();
    }

    protected override void FillValues(UpgradeDisplay display, string item)
    {
        if (UpgradeTables.IsMachineStation(2, item))
        {
            if (item == "Fish Pot")
            {
                Show(ValueBar_1, false);
            }
            if (upgrade >= 3)
            {
                Write(ValText_2, values(1, true, upgrade));
                return;
            }
        }
        base.FillValues(display, item);
        if (item == "Fish Pot")
        {
            Show(ValueBar_1, false);
        }
    }

    protected override bool KitchenTail(string item)
    {
        ShowSwitchWhenBought(item);
        return MachineTail(item, hidesBox: false, buttonAtEveryLevel: false);
    }

    protected override void AfterValues(string item)
    {
        if (!IAmFoodItem && item == "Plate" && !SceneObject.IsDestroyed)
        {
            Destroy(SceneObject);
        }
    }
}

/// <summary>Arena 3's upgrade card: its cream, popcorn and butterscotch rows are not sold.</summary>
public class FoodUpgrades03 : UpgradeCard
{
    protected override string FoodGroup => "-BakeryFoodUpgrades-";
    protected override string KitchenGroup => "-BakeryKitchenUpgrades-";
    protected override string ExtraFoodRow => "10";
    protected override string? TutorialItem => "Oven";
    protected override bool ReenablesButton => true;

    protected override bool RemovesItself(string item, bool food) =>
        food && item is "Vanilla Cream" or "Chocolate Cream" or "Pop Corn" or "Butter Scotch Cream";
}

/// <summary>Arena 4's upgrade card: no popup, bought from the card itself, a longer effect over an open list.</summary>
public class FoodUpgrades04 : UpgradeCard
{
    protected override string FoodGroup => "-PizzaFoodUpgrades-";
    protected override string KitchenGroup => "-PizzaKitchenUpgrades-";
    protected override string ExtraFoodRow => "11";
    protected override bool HasPopup => false;
    protected override bool HasLockControl => false;
    protected override bool CountsGoldSpent => false;
    protected override float EffectSeconds => 3f;
    protected override bool ReenablesButton => true;

    /// <summary>The square pizza table top holds at least one place, and its stored level stays within 1 to 3.</summary>
    protected override void BeforeValues(GlobalDataHandler state, string item)
    {
        if (item != "Square Pizza Table Top")
        {
            return;
        }
        var key = arenaNum + "-PizzaKitchenUpgrades-" + "3";
        if (upgrade < 0)
        {
            upgrade = 1;
            state.setUpgradeStatus(key, upgrade, true);
        }
        else if (upgrade > 3)
        {
            upgrade = 3;
            state.setUpgradeStatus(key, upgrade, true);
        }
        if (upgrade < 3 && state.setUpgradeStatus(key, 0, false) == 0)
        {
            state.setUpgradeStatus(key, 1, true);
            upgrade = 1;
        }
    }
}

/// <summary>Arena 5's upgrade card: no popup, the machine switch, and its kitchen button at every level.</summary>
public class FoodUpgrades05 : UpgradeCard
{
    protected override string FoodGroup => "-IceCreamFoodUpgrades-";
    protected override string KitchenGroup => "-IceCreamKitchenUpgrades-";
    protected override string ExtraFoodRow => "10";
    protected override bool HasPopup => false;
    protected override bool HasLockControl => false;
    protected override bool HasMachineSwitch => true;
    protected override float EffectSeconds => 3f;
    protected override bool ReenablesButton => true;

    protected override bool KitchenTail(string item)
    {
        ShowSwitchWhenBought(item);
        return MachineTail(item, hidesBox: true, buttonAtEveryLevel: true);
    }
}
