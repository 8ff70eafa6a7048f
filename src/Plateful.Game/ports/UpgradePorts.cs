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
