using Plateful.Platform;

namespace Plateful.Game.Ports;

/// <summary>The analytics event of a bought upgrade level.</summary>
public interface IUpgradeEvents : IPort<IUpgradeEvents>
{
    /// <summary>An item of <paramref name="arena"/> was upgraded while <paramref name="level"/> was the current level.</summary>
    void FirebaseLogEvent_Upgrade(int arena, int level, string itemName);

    static IUpgradeEvents IPort<IUpgradeEvents>.None => NoEvents.Instance;

    private sealed class NoEvents : IUpgradeEvents
    {
        public static readonly NoEvents Instance = new();
        public void FirebaseLogEvent_Upgrade(int arena, int level, string itemName) { }
    }
}

/// <summary>The kitchen-upgrade tutorial's step on the level-completed popup.</summary>
public interface IUpgradeTutorial : IPort<IUpgradeTutorial>
{
    /// <summary>A level of number <paramref name="level"/> was cleared: the pointer to the upgrade scene shows when it is the tutorial's level.</summary>
    void LevelCleared(int level);

    static IUpgradeTutorial IPort<IUpgradeTutorial>.None => NoTutorial.Instance;

    private sealed class NoTutorial : IUpgradeTutorial
    {
        public static readonly NoTutorial Instance = new();
        public void LevelCleared(int level) { }
    }
}
