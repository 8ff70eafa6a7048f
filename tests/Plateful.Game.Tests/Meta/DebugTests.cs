/*
 * Loads the hub and then fails on each run, with the state of the lives popup and the lives row as
 * its message.
 */
using Plateful.Game.Meta;
using Plateful.Game.Tests.State;
namespace Plateful.Game.Tests.Meta;
[Collection(GameStateCollection.Name)]
public class DebugTests
{
    [Fact]
    public void Dbg()
    {
        using var m = MetaHost.AtHub();
        var ui = TotalLiveManagementUI.instance;
        Assert.Fail($"{LiveManagementPopupUI.instance is null} {LiveManagementPopupUI.instance?.LivesManager?.Lives} ui={ui is null} {ui?.TotalLive?.Value}");
    }
}
