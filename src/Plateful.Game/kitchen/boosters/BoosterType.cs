using Plateful.Platform;

namespace Plateful.Game.Kitchen.Boosters;

/// <summary>The kinds of booster. The values are stored and passed as integers, so they never move.</summary>
public enum BoosterType
{
    None = 0,

    /// <summary>Before a level: served orders earn twice the coins.</summary>
    DoubleCoins = 1,

    /// <summary>Before a level: food at the cooking stations does not burn.</summary>
    BurnProof = 2,

    /// <summary>Before a level: items at the stations start cooked and fillings need no wait.</summary>
    InstaCook = 3,

    /// <summary>During a level: every customer at a table is served at once.</summary>
    SuperChef = 4,

    /// <summary>During a level: the most impatient customer is served at once.</summary>
    WonderDish = 5,

    /// <summary>During a level: every customer at a table gets its patience back.</summary>
    IceCream = 6,

    /// <summary>During a level: the most impatient customer gets its patience back; refilled from the candy store.</summary>
    Candy = 7,
}

/// <summary>One entry of the booster list: its name (lower-cased it forms the preference keys), text, unlock level and pictures.</summary>
public sealed class BoosterClass
{
    public string Name = "";
    public string Description = "";

    /// <summary>The level of the first arena whose unlock unlocks the booster.</summary>
    public int UnlockLevel;

    public Sprite? Icon;
    public Sprite? HRIcon;
    public BoosterType boosterType;
}
