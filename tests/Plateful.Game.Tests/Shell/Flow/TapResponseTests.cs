/*
 * Sends taps to a hub, title or kitchen host and checks the notice that answers them. Two tests
 * read the shell's own notice through the port, while the kitchen test puts a recorder there
 * before play begins and compares the texts it kept.
 */
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.Kitchen;
using Plateful.Game.Tests.Meta;

namespace Plateful.Game.Tests.Shell.Flow;

// Taps that used to do nothing visible now answer with a notice (and a locked level's lock shakes).
public class TapResponseTests
{
    /// <summary>
    /// Null can mean that no notice is up or that the port holds another kind of INotice.
    /// </summary>
    private static string? Notice(Plateful.Platform.Engine engine) => (engine.Ports.Get<INotice>() as ShellNotice)?.Current;

    [Fact]
    public void ALockedLevelShakesItsLockAndSaysWhatOpensIt()
    {
        using var m = MetaHost.AtHub();
        m.OpenArena(5);
        // The list counts from 0, so index 1 is level 2, which stays locked until level 1 is won.
        var node = m.LevelSelect.selectionLevelList[1];
        Assert.True(node.isLocked);

        node.Clicked();
        // Three frames in, the shake is still under way, so the rotation is not 0; the 3.5 s below
        // outlast both shake and notice.
        m.Host.Step(3);

        Assert.Equal("Win level 1 to open level 2", Notice(m.Engine));
        Assert.NotEqual(0f, node.lockedImage!.Transform.LocalRotation);
        m.Host.RunSeconds(3.5f);
        Assert.Null(Notice(m.Engine));
        Assert.Equal(0f, node.lockedImage.Transform.LocalRotation, 3);
    }

    [Theory]
    [InlineData(true, "Opening the privacy policy in your browser...")]
    [InlineData(false, "No browser could open the privacy policy: https://plateful.example/privacy")]
    public void ThePrivacyLinkSaysWhetherABrowserOpenedIt(bool opens, string said)
    {
        using var f = new FlowHost();
        var opened = new List<string>();
        f.Engine.Ports.Set<IUrlOpener>(new RecordingUrlOpener(opened.Add, opens));
        f.Host.Step();

        MainScreen.Instance!.PrivacyPolicyClicked();

        Assert.Equal([ShellSettings.PrivacyPolicyUrl], opened);
        Assert.Equal(said, Notice(f.Engine));
    }

    [Fact]
    public void APressWhileTheGoalShowsSaysTheLevelIsAboutToStart()
    {
        using var k = new KitchenHost();
        var notice = new RecordingNotice();
        k.Engine.Ports.Set<INotice>(notice);
        k.Play(1, KitchenHost.MakeLevel(2, TargetType.Coins, 50, LimitType.Customers, 3f, ConstraintType.None, 30f, "2,0"));
        k.Host.RunSeconds(2f);
        // The goal panel must still be up here, or the press would reach a level that is already
        // running.
        Assert.True(k.Hud.TargetPanel!.ActiveSelf);

        k.Host.PressAt(new Vector2(1240f, 45f)); // where the pause button is

        Assert.Equal(["Get ready: the level starts in a moment!"], notice.Shown);
    }
}
