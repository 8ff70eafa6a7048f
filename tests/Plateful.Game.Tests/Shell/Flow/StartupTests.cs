/*
 * Covers what a player meets on the title screen: the timed buttons, the privacy prompt, the
 * launch counters and the forced update. The tests advance the host's time with RunSeconds and
 * look objects up by path, so the path strings must match the scene's object tree. What survives a
 * restart is checked by opening a second host on the first one's data folder.
 */
using Plateful.Game.Shell;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Shell.Flow;

public class StartupTests
{
    private static float Scale(FlowHost f, string path) => f.Find(path).Transform.LocalScale.X;

    // A new player sees the accept button grow from 2.5 s to 3 s and the start button from 4 s to 4.5 s;
    // with "Token" (any value) there is no prompt and the start button grows from 3 s to 3.5 s.
    [Theory]
    [InlineData(null, 4.0f)]
    [InlineData("zestorra", 3.0f)]
    [InlineData("something else", 3.0f)]
    public void StartButtonGrowsAfterItsDelayAndThePromptShowsOnlyWithoutToken(string? token, float startGrows)
    {
        // A null token leaves the key unset, which is the new player's case; any stored text
        // counts as accepted.
        using var f = new FlowHost(prefs: p => { if (token is not null) p.SetString("Token", token); });
        const string start = "MainScreen/TitleCanvas/StartButton";
        const string accept = "MainScreen/PrivacyPolicyPopup/Frame/AcceptButton";

        // The checks at 1.95 s and 2.05 s bracket the moment at 2 s when the prompt appears.
        f.Host.RunSeconds(1.95f);
        Assert.False(f.Find("MainScreen/PrivacyPolicyPopup").ActiveSelf);
        f.Host.RunSeconds(0.1f);
        Assert.Equal(token is null, f.Find("MainScreen/PrivacyPolicyPopup").ActiveSelf);

        // 2.05 s have passed, so this stops 0.05 s before the growth: for 4.0 it runs 1.9 s, to
        // 3.95 s. The next 0.6 s reach 4.55 s, just past the end at 4.5 s.
        f.Host.RunSeconds(startGrows - 2.05f - 0.05f);
        Assert.Equal(0f, Scale(f, start));
        f.Host.RunSeconds(0.6f);
        Assert.Equal(1f, Scale(f, start), 3);
        if (token is null)
        {
            Assert.Equal(1f, Scale(f, accept), 3); // grew from 2.5 s to 3 s
        }
        Assert.True(f.Engine.Screen.KeepAwake);
        Assert.False(f.Engine.Log.Enabled);
        Assert.Equal(60, f.Engine.Time.TargetFrameRate);
    }

    [Fact]
    public void EachLaunchCountsTheSessionAndTheLaunchAndAcceptingIsRemembered()
    {
        using var folder = new TempFolder();
        using (var first = new FlowHost(folder.Path))
        {
            // 2.1 s is just past the prompt's 2 s, so it is on screen when AcceptClicked is
            // called.
            first.Host.RunSeconds(2.1f);
            Assert.Equal(1, first.Prefs.GetInt("TotalPlayedZestorraPreference"));
            Assert.Equal(1, first.Prefs.GetInt("pref_session_id"));
            Assert.True(first.Find("MainScreen/PrivacyPolicyPopup").ActiveSelf);
            MainScreen.Instance!.AcceptClicked();
            Assert.False(first.Find("MainScreen/PrivacyPolicyPopup").ActiveSelf);
            Assert.Equal("zestorra", first.Prefs.GetString("Token"));
            first.Engine.Quit();
        }
        // The first host has quit and been disposed by now, so the counts of 2 and the hidden
        // prompt come from the stored preferences.
        using var second = new FlowHost(folder.Path);
        second.Host.RunSeconds(2.1f);
        Assert.Equal(2, second.Prefs.GetInt("TotalPlayedZestorraPreference"));
        Assert.Equal(2, second.Prefs.GetInt("pref_session_id"));
        Assert.False(second.Find("MainScreen/PrivacyPolicyPopup").ActiveSelf);
    }

    [Fact]
    public void ForcedUpdateButtonSendsItsEventAndOpensTheStorePage()
    {
        using var f = new FlowHost();
        var opened = new List<string>();
        // The recorder replaces the URL port before any click, so addresses are kept in click
        // order instead of being opened.
        f.Engine.Ports.Set<IUrlOpener>(new RecordingUrlOpener(opened.Add));
        f.Host.Step();
        f.Engine.Ports.Get<ITitleScreen>().ShowForceUpdatePrompt();
        Assert.True(f.Find("MainScreen/ForceUpdatePopup").ActiveSelf);
        MainScreen.Instance!.UpdateClicked();
        MainScreen.Instance.PrivacyPolicyClicked();
        Assert.Equal([ShellSettings.StorePageUrl, ShellSettings.PrivacyPolicyUrl], opened);
        Assert.EndsWith(ShellSettings.PackageIdentifier, ShellSettings.StorePageUrl);
    }
}
