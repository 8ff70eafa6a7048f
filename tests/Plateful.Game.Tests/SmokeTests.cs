using Plateful.Game.Services;
using Plateful.Platform;

namespace Plateful.Game.Tests;

public class SmokeTests
{
    // The game as a player's launch starts it: its first scene comes up with the title screen, a press on start
    // takes a new player on, and no handler throws on the way.
    [Fact]
    public void The_game_starts_on_its_title_screen_and_a_start_press_goes_on()
    {
        using var host = new GameTestHost();
        var thrown = new List<string>();
        host.Engine.Log.Enabled = true;
        host.Engine.Log.Logged += (level, text) =>
        {
            if (level == LogLevel.Error && text.Contains(" threw", StringComparison.Ordinal))
            {
                thrown.Add(text);
            }
        };
        host.Engine.LoadFirstScene(GameSetup.FirstScene);
        host.RunSeconds(1f);
        Assert.NotNull(Plateful.Game.Shell.MainScreen.Instance);
        Assert.True(Plateful.Game.Shell.MainScreen.Instance!.IsActiveAndEnabled);
        Plateful.Game.Shell.MainScreen.Instance.StartClicked();
        Assert.True(host.RunUntil(() => host.Engine.Scenes.ActiveSceneName != GameSetup.FirstScene, 15f), "the start press went nowhere");
        host.RunSeconds(2f);
        Assert.Empty(thrown);
    }

    /// <summary>Remote configuration compares this with the latest version; one it cannot read skips the forced update.</summary>
    [Fact]
    public void The_version_the_game_calls_itself_is_a_version_number() =>
        Assert.True(VersionNumber.TryParse(GameInfo.Version, out _), $"\"{GameInfo.Version}\" is not a version number");
}
