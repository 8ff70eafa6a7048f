namespace Plateful.Game.State;

// Older save records, kept for their JSON form; the game does not read or write them.

public sealed class JsonExteriorData
{
    public int itemNumber;
    public string name = "";
    public int upgradeValue;
    public int upgrade_duration;
}

public sealed class JsonGetSet
{
    public int itemNumber;
    public string foodName = "";
    public int upgradeValue;
}

public sealed class JsonGetSetAchievement
{
    public string code = "";
}

public sealed class JsonLevelData
{
    public int itemNumber;
    public bool isLocked;
    public int stars;
}

public sealed class JsonTaskData
{
    public int taskNo;
    public bool isClaimed;
}
