namespace Plateful.Game.State;

/// <summary>The arena-unlock table.</summary>
public sealed class ArenaUnlockData
{
    public List<ArenaUnlockClass> arenaUnlockList = new();
}

/// <summary>What opening one arena costs. <see cref="ArenaId"/> is the hub slot number, not the arena number.</summary>
public sealed class ArenaUnlockClass
{
    public string ArenaName = "";
    public int ArenaId;
    public int Coins;
    public int Gems;
    public int XpLevel;

    public ArenaUnlockClass()
    {
    }

    public ArenaUnlockClass(string arenaName, int arenaId, int coins, int gems, int xpLevel)
    {
        ArenaName = arenaName;
        ArenaId = arenaId;
        Coins = coins;
        Gems = gems;
        XpLevel = xpLevel;
    }
}
