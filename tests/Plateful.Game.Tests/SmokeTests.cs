using Plateful.Game.Services;
using Plateful.Platform;

namespace Plateful.Game.Tests;

public class SmokeTests
{
    [Fact]
    public void The_game_starts_in_a_scene_it_registers()
    {
        using var host = new GameTestHost();
        Assert.True(host.Engine.Scenes.HasScene(GameSetup.FirstScene), $"'{GameSetup.FirstScene}' is not registered");
    }

    /// <summary>Remote configuration compares this with the latest version; one it cannot read skips the forced update.</summary>
    [Fact]
    public void The_version_the_game_calls_itself_is_a_version_number() =>
        Assert.True(VersionNumber.TryParse(GameInfo.Version, out _), $"\"{GameInfo.Version}\" is not a version number");
}
