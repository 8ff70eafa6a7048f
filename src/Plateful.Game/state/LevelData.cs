namespace Plateful.Game.State;

/// <summary>What the player must collect in a level.</summary>
public enum TargetType
{
    Coins = 0,
    Dishes = 1,
    Likes = 2,
}

/// <summary>What bounds a level.</summary>
public enum LimitType
{
    Customers = 0,
    Time = 1,
}

/// <summary>A level's extra fail rule.</summary>
public enum ConstraintType
{
    None = 0,
    Burn = 1,
    CustomerLoss = 2,
    Trash = 3,
}

/// <summary>One arena's levels in play order: position n - 1 holds level n.</summary>
public sealed class LevelData
{
    public List<LevelClass> levelList = new();
}

/// <summary>One level of an arena.</summary>
public sealed class LevelClass
{
    public int levelId;
    public int totalCustomer;

    /// <summary>Seconds between customer arrivals.</summary>
    public float customerWaitTime;

    public TargetType targetType;
    public int targetValue;
    public LimitType limitType;

    /// <summary>The time limit in seconds when <see cref="limitType"/> is Time.</summary>
    public float limitValue;

    public ConstraintType constraintType;

    /// <summary>One order string per customer in arrival order: order values separated by ",", ended by "0".</summary>
    public List<string> orders = new();

    public LevelClass()
    {
    }

    public LevelClass(int levelId, int totalCustomer)
    {
        this.levelId = levelId;
        this.totalCustomer = totalCustomer;
    }

    public LevelClass(int levelId, int totalCustomer, List<string> orders)
    {
        this.levelId = levelId;
        this.totalCustomer = totalCustomer;
        this.orders = orders;
    }
}
