/*
 * Drives the gallery scene through a game test host by presses and keys, then checks which pages
 * are active and what was played or counted. Both tests start from Open, which turns on art and
 * sounds, and dispose their own host. Expected names come from the engine's sprite and sound
 * lists, so new assets are covered without editing the tests.
 */
using Plateful.Game.Gallery;
using Plateful.Platform;

namespace Plateful.Game.Tests.Gallery;

public class GalleryTests
{
    private static GameTestHost Open()
    {
        var host = new GameTestHost(new GameTestOptions { Art = true, Sounds = true });
        host.LoadScene(GalleryScene.Name);
        return host;
    }

    [Fact]
    public void Tabs_switch_pages_and_sounds_and_particles_play_on_press()
    {
        using var host = Open();
        Assert.True(host.Find("Sprites").ActiveInHierarchy);
        Assert.False(host.Find("GalleryCanvas/WidgetsPage").ActiveInHierarchy);

        host.Press("GalleryCanvas/TabWidgets");
        Assert.True(host.Find("GalleryCanvas/WidgetsPage").ActiveInHierarchy);
        Assert.False(host.Find("Sprites").ActiveInHierarchy);

        host.Press("GalleryCanvas/TabSounds");
        foreach (var name in host.Engine.Sounds.Names)
        {
            host.Press("GalleryCanvas/SoundsPage/Play_" + name);
            // The last entry is the newest sound, so each press is checked before the next one
            // adds another.
            Assert.Equal(name, host.Host.PlayedSounds[^1].ClipName);
        }
        host.Press("GalleryCanvas/SoundsPage/Burst");
        Assert.True(host.Find("Particles").GetComponent<ParticleSystem>()!.ParticleCount > 0);

        host.PressKey(Key.Digit3);
        Assert.True(host.Find("GalleryCanvas/EasesPage").ActiveInHierarchy);
        // Needs one live tween per Ease value.
        Assert.Equal(Enum.GetValues<Ease>().Length, host.Engine.Tweens.Count);
    }

    [Fact]
    public void Every_sprite_is_on_one_of_the_sprite_pages()
    {
        using var host = Open();
        var shown = host.Engine.Scenes.ActiveScene!.Roots
            .Where(r => r.Name.StartsWith("Sprites", StringComparison.Ordinal))
            .SelectMany(r => r.Transform.Children.Select(c => c.Name))
            .ToHashSet();
        // Comparing sets ignores order and repeats, but a missing or an extra name fails.
        Assert.Equal(host.Engine.Sprites.Names.ToHashSet(), shown);
    }
}
