using Plateful.Game.Services;

namespace Plateful.Game.Upgrades;

/// <summary>Sends the upgrade event through the analytics manager of the run, when there is one.</summary>
public sealed class UpgradeAnalytics : IUpgradeEvents
{
    public void FirebaseLogEvent_Upgrade(int arena, int level, string itemName) =>
        FirebaseManager.Ins?.FirebaseLogEvent_Upgrade(arena, level, itemName);
}
