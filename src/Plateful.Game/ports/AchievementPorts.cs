using Plateful.Platform;

namespace Plateful.Game.Ports;

/// <summary>The achievement and challenge counters a level feeds.</summary>
public interface IAchievementCounters : IPort<IAchievementCounters>
{
    void setSellDrinks();
    void setServe1Customer();
    void setCakeServed();
    void setUnHappyCustomer();
    bool getSurvedCustomerMoneyTime();

    /// <summary>Counts one more leaving arena-2 customer for the five-in-five-seconds challenge and records its time.</summary>
    void CountLeavingArena02Customer();

    bool getDontLoseSingleClientArena02();
    void setDontLoseSingleClientArena02();
    bool getDontLoseSingleClientArena03();
    void setDontLoseSingleClientArena03();

    // The counters the other kitchens feed. Each has a do-nothing default (a getter answers "already met" or a
    // count at its cap, so a caller that guards on it feeds nothing) so an implementation need not list them all.

    /// <summary>An item burnt on a cooking station (achievement 9).</summary>
    void setBurn100dishes() { }
    /// <summary>A machine repair finished (achievement 10).</summary>
    void setUseRepairMachine10Times() { }
    bool getBurnOneDish() => true;
    void setBurnOneDish() { }
    int getServed1000Ingredients() => int.MaxValue;
    void setServed1000Ingredients() { }
    void setPizzaServeTime(int num) { }
    bool getServe2Pizzas5Seconds() => true;
    bool getServe4Pizzas8Seconds() => true;
    void setJuiceServeTime(int num) { }
    bool getServe2Juices5Seconds() => true;
    int getServe100BowlPotatoFries() => int.MaxValue;
    void setServe100BowlPotatoFries() { }
    int getMake200Pizzas() => int.MaxValue;
    void setMake200Pizzas() { }
    int getServe150PizzasOnions() => int.MaxValue;
    void setServe150PizzasOnions() { }
    void setPizzaServed() { }
    void setOnDustBinFood() { }
    void setTesServeTime(int num) { }
    bool getServe2Tea7Seconds() => true;
    void setCaramelIceCreamServeTime(int num) { }
    bool getServe2Caramel4Seconds() => true;
    bool getServe4Caramel10Seconds() => true;
    void setDatesIceCreamServeTime(int num) { }
    bool getServe4Dates10Seconds() => true;
    void setServe500Clients() { }
    void setServe100CamelMilk() { }
    void setIceTeaServed() { }
    void setCaramelCreamUsed() { }
    void setTotalIceUsed() { }

    static IAchievementCounters IPort<IAchievementCounters>.None => NoCounters.Instance;

    private sealed class NoCounters : IAchievementCounters
    {
        public static readonly NoCounters Instance = new();
        public void setSellDrinks() { }
        public void setServe1Customer() { }
        public void setCakeServed() { }
        public void setUnHappyCustomer() { }
        public bool getSurvedCustomerMoneyTime() => true;
        public void CountLeavingArena02Customer() { }
        public bool getDontLoseSingleClientArena02() => true;
        public void setDontLoseSingleClientArena02() { }
        public bool getDontLoseSingleClientArena03() => true;
        public void setDontLoseSingleClientArena03() { }
    }
}

/// <summary>The achievement banner and the sound played with it.</summary>
public interface IAchievementBanner : IPort<IAchievementBanner>
{
    /// <summary>Shows the banner with <paramref name="text"/> in its first child's text.</summary>
    void Show(string text);
    void Hide();

    /// <summary>Plays the achievement-claimed button sound.</summary>
    void PlayClaimedSound();

    static IAchievementBanner IPort<IAchievementBanner>.None => NoBanner.Instance;

    private sealed class NoBanner : IAchievementBanner
    {
        public static readonly NoBanner Instance = new();
        public void Show(string text) { }
        public void Hide() { }
        public void PlayClaimedSound() { }
    }
}

/// <summary>The achievements themselves (the achievements manager): a counter changed, or all start again.</summary>
public interface IAchievementRows : IPort<IAchievementRows>
{
    /// <summary>Refreshes achievement "A" + number from its counter.</summary>
    void Refresh(int number);

    /// <summary>Every achievement counter and flag of the game state back to its start (GlobalDataHandler.resetAchievement).</summary>
    void ResetAchievements();

    static IAchievementRows IPort<IAchievementRows>.None => NoRows.Instance;

    private sealed class NoRows : IAchievementRows
    {
        public static readonly NoRows Instance = new();
        public void Refresh(int number) { }
        public void ResetAchievements() { }
    }
}

/// <summary>The achievements screen's rows.</summary>
public interface IAchievementItems : IPort<IAchievementItems>
{
    /// <summary>Sets the row of this name ("A1" to "A17") to a state and value (AchievementItem.SetValues).</summary>
    void SetValues(string name, int state, int value);

    /// <summary>Sets the target the row of this name shows its value against (the next <see cref="SetValues"/> shows it).</summary>
    void SetTarget(string name, int target) { }

    static IAchievementItems IPort<IAchievementItems>.None => NoItems.Instance;

    private sealed class NoItems : IAchievementItems
    {
        public static readonly NoItems Instance = new();
        public void SetValues(string name, int state, int value) { }
    }
}
