namespace Plateful.Game.State;

/// <summary>One arena's upgrade items of one kind: row n (position n - 1) describes the item with game-state upgrade index n - 1.</summary>
public sealed class UpgradeData
{
    public int arenaId;

    /// <summary>The game-state group name without dashes, such as "FoodUpgrades" or "MalibuSeaKitchenUpgrades".</summary>
    public string upgradeType = "";

    public List<UpgradeClass> upgradeList = new();

    public UpgradeData()
    {
    }

    public UpgradeData(int arenaId, string upgradeType)
    {
        this.arenaId = arenaId;
        this.upgradeType = upgradeType;
    }
}

/// <summary>
/// One upgrade item. Every field but <see cref="upgradeType"/> and <see cref="itemName"/> is a comma-separated
/// list with one value per upgrade level or step, entry 0 first.
/// </summary>
public sealed class UpgradeClass
{
    public string upgradeType = "";
    public string itemName = "";
    public string requiredGold = "";
    public string requiredGem = "";
    public string xpReward = "";
    public string pricePerPortion = "";
    public string portionsAtOnce = "";
    public string preparationTime = "";

    public UpgradeClass()
    {
    }

    public UpgradeClass(string upgradeType, string itemName, string requiredGold, string requiredGem, string xpReward,
        string pricePerPortion, string portionsAtOnce, string preparationTime)
    {
        this.upgradeType = upgradeType;
        this.itemName = itemName;
        this.requiredGold = requiredGold;
        this.requiredGem = requiredGem;
        this.xpReward = xpReward;
        this.pricePerPortion = pricePerPortion;
        this.portionsAtOnce = portionsAtOnce;
        this.preparationTime = preparationTime;
    }
}
