using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Tests.ArenaKitchens;

/// <summary>Leaving a kitchen for the hub, as the player does from the pause or result screens.</summary>
public static class KitchenLeaving
{
    /// <summary>
    /// Loads the hub over the kitchen and checks that taking the kitchen down asked no machine, station or helper
    /// for a routine it could no longer run (the items hidden with their scene are not taken by the player).
    /// </summary>
    public static void LeaveQuietly(HeadlessHost host)
    {
        host.LoadScene(SceneNames.ArenaHub);
        host.Step();
        Assert.DoesNotContain(host.Engine.Log.Recent, m => m.Message.StartsWith("Routine not started", StringComparison.Ordinal));
    }
}
