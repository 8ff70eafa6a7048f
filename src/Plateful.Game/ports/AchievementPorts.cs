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

    // The pizzeria's counters: pizzas baked, served (timed and with onions), juices, bowls of fries, thrown food.
    int getMake200Pizzas();
    void setMake200Pizzas();
    void setPizzaServed();
    bool getServe2Pizzas5Seconds();
    bool getServe4Pizzas8Seconds();
    void setPizzaServeTime(int num);
    int getServe150PizzasOnions();
    void setServe150PizzasOnions();
    bool getServe2Juices5Seconds();
    void setJuiceServeTime(int num);
    int getServe100BowlPotatoFries();
    void setServe100BowlPotatoFries();
    void setOnDustBinFood();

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
        public int getMake200Pizzas() => 0;
        public void setMake200Pizzas() { }
        public void setPizzaServed() { }
        public bool getServe2Pizzas5Seconds() => true;
        public bool getServe4Pizzas8Seconds() => true;
        public void setPizzaServeTime(int num) { }
        public int getServe150PizzasOnions() => 0;
        public void setServe150PizzasOnions() { }
        public bool getServe2Juices5Seconds() => true;
        public void setJuiceServeTime(int num) { }
        public int getServe100BowlPotatoFries() => 0;
        public void setServe100BowlPotatoFries() { }
        public void setOnDustBinFood() { }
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

    static IAchievementItems IPort<IAchievementItems>.None => NoItems.Instance;

    private sealed class NoItems : IAchievementItems
    {
        public static readonly NoItems Instance = new();
        public void SetValues(string name, int state, int value) { }
    }
}
