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

    /// <summary>One more burnt dish.</summary>
    void setBurn100dishes() { }

    /// <summary>The toppings put on plates so far (the counter stops past 1000).</summary>
    int getServed1000Ingredients() => 0;

    /// <summary>One more topping put on a plate.</summary>
    void setServed1000Ingredients() { }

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

    static IAchievementItems IPort<IAchievementItems>.None => NoItems.Instance;

    private sealed class NoItems : IAchievementItems
    {
        public static readonly NoItems Instance = new();
        public void SetValues(string name, int state, int value) { }
    }
}
