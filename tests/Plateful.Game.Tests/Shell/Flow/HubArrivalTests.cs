using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Shell.Flow;

public class HubArrivalTests
{
    private static FlowHost Started(int firstArena, Action<Preferences>? prefs = null)
    {
        var f = new FlowHost(recordingHub: true, prefs: p =>
        {
            p.SetString("Token", "zestorra");
            prefs?.Invoke(p);
        });
        f.Host.Step();
        // The level data is loaded once the cloud services' check answers on a worker, and the bypass waits for it:
        // it is in before the start, so the bypass's own steps are timed from the hub's arrival.
        f.Until(() => Plateful.Game.Services.FirebaseManager.Ins?.Initialization is not null, 2f, "the cloud services' check did not start");
        Plateful.Game.Tests.Meta.MetaHost.UntilRemoteConfigAnswered(f.Host);
        DataHandler.Instance!.FirstArenaId = firstArena;
        f.StartToScene(SceneNames.ArenaHub);
        return f;
    }

    // A new player's hub arrival: level 1 of the first arena is unlocked, after 1 s its unlock flag is set and its
    // hub slot chosen, 0.5 s later level 1 is selected and played; the loading screen stays up all along.
    [Theory]
    [InlineData(1, "fastFoodUnlocked", 5)]
    [InlineData(2, "seafoodUnlocked", 4)]
    [InlineData(3, "bakeryUnlocked", 2)]
    public void NewPlayerGoesFromTheHubStraightIntoLevelOne(int arena, string unlockKey, int slot)
    {
        using var f = Started(arena);
        float arrived = f.Engine.Time.TimeSinceStart;
        Assert.False(f.State.setMissionTypeLockStatus(arena + "-Levels-1", false));
        Assert.Contains(f.Engine.Log.Recent, e => e.Level == LogLevel.Error && e.Message == "bypassing arena hub..");

        f.Host.RunSeconds(0.95f);
        Assert.Equal(0, f.Prefs.GetInt(unlockKey));
        f.Host.RunSeconds(0.1f);
        Assert.Equal(1, f.Prefs.GetInt(unlockKey));
        f.Host.RunSeconds(0.5f);
        Assert.Equal(3, RecordingHub.Calls.Count);
        Assert.StartsWith($"slot {slot} at ", RecordingHub.Calls[0]);
        Assert.Equal("level 1", RecordingHub.Calls[1]);
        float slotAt = float.Parse(RecordingHub.Calls[0].Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture);
        float playAt = float.Parse(RecordingHub.Calls[2].Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(slotAt - arrived, 0.98f, 1.05f);
        Assert.InRange(playAt - slotAt, 0.48f, 0.55f);
        Assert.True(f.Loading.isVisible);
    }

    [Theory]
    [InlineData(1, "Arena01Tut_01")]
    [InlineData(2, "seafoods_crab_tut")]
    [InlineData(3, "biryani_biryani_tut")]
    [InlineData(4, null)]
    [InlineData(5, null)]
    public void WithTheFirstTutorialDoneOrNoBypassTheHubIsShown(int arena, string? tutorialKey)
    {
        using var f = Started(arena, p => { if (tutorialKey is not null) p.SetInt(tutorialKey, 1); });
        f.Host.RunSeconds(1.15f);
        Assert.True(f.Loading.isVisible);
        f.Host.RunSeconds(0.1f);
        Assert.False(f.Loading.isVisible);
        f.Host.RunSeconds(1f);
        Assert.Empty(RecordingHub.Calls);
        Assert.Equal(SceneNames.ArenaHub, f.Scene);
    }

    [Fact]
    public void HubArrivalPlaysTheMenuMusicAndAKitchenArrivalStopsIt()
    {
        using var f = new FlowHost(sounds: true, prefs: p =>
        {
            p.SetString("Token", "zestorra");
            p.SetInt("cutscene_played", 1);
            p.SetInt("Arena01Tut_01", 1);
        });
        f.Host.Step();
        var music = SoundControllerMenuScript.instance!.mainMenuSoundSource!;
        music.Stop();
        f.StartToScene(SceneNames.ArenaHub);
        Assert.True(music.IsPlaying);
        f.Overlay.ArenaNum = "3";
        f.Overlay.loadScreenWithTeska("Arena03Upgrades");
        f.Until(() => f.Scene == "Arena03Upgrades", 4f, "no upgrade scene");
        Assert.False(music.IsPlaying);
        f.Host.RunSeconds(1.3f);
        Assert.False(f.Loading.isVisible);
    }
}
