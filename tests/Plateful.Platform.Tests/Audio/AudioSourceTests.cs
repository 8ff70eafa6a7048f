/*
 * Checks how an audio source in a scene drives the backend through its mixer group. Each test
 * builds a host whose scene callback creates the source, starts a sound on it, then steps the host
 * and inspects the recorded plays and live voices.
 */
namespace Plateful.Platform.Tests;

public class AudioSourceTests
{
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    [Fact]
    public void A_source_plays_through_its_mixer_group_and_follows_the_group_volume()
    {
        AudioSource src = null!;
        using var host = Hosts.WithScene(s => src = s.CreateObject("Music").AddComponent<AudioSource>());
        var mixer = host.Engine.Audio.Mixer;
        src.OutputGroup = mixer.FindGroup("Music");
        src.Clip = Clip("loop", 2f);
        src.Loop = true;
        src.Volume = 0.5f;
        src.Play();
        Assert.True(src.IsPlaying);
        Assert.Equal(new PlayedSound("loop", 0.5f, 1f, true, 0f), host.PlayedSounds[0]);

        // The mixer change reaches the running voice during the next host step, so the Step call
        // must come before the voice is read. The voice id 1 belongs to the first sound played.
        Assert.True(mixer.SetFloat("Music", -80f));
        host.Step();
        Assert.True(host.Sound.TryGetVoice(1, out var voice));
        Assert.Equal(0f, voice.Volume);

        src.Enabled = false;
        // Disabling the source ends its voice at once, with no step in between, even though the
        // clip loops.
        Assert.False(host.Sound.TryGetVoice(1, out _));
    }

    [Fact]
    public void One_shots_end_after_their_clip_and_muted_sources_play_silently()
    {
        AudioSource src = null!;
        using var host = Hosts.WithScene(s => src = s.CreateObject("Sfx").AddComponent<AudioSource>());
        src.Mute = true;
        src.PlayOneShot(Clip("click", 0.1f));
        Assert.Equal(0f, host.PlayedSounds[0].Volume);
        // Muting sets the volume to 0 but still starts a voice, which runs for its 0.1 seconds and
        // is gone after 0.2.
        Assert.Equal(1, host.Sound.ActiveVoiceCount);
        host.RunSeconds(0.2f);
        Assert.Equal(0, host.Sound.ActiveVoiceCount);
    }
}
