/*
 * Checks the two audio backends, one that records and one that is silent, and the WAV writer. The
 * recording backend has no clock of its own: a test starts voices with Play, moves time on with
 * Advance, then asks which voices still sound and what was played. Its record of plays and its set
 * of live voices are separate, and several tests depend on that. The WAV test reads the written
 * bytes back at fixed offsets.
 */
namespace Plateful.Platform.Tests.Audio;

public class AudioBackendTests
{
    /// <summary>
    /// At 1000 samples per second a clip has one sample per millisecond, so 0.1 seconds makes 100
    /// samples. Rounding keeps a float product just under a whole number from losing a sample.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)Math.Round(seconds * 1000)], 1000);

    [Fact]
    public void Records_every_play_with_its_settings_and_the_time()
    {
        var backend = new RecordingAudioBackend();
        backend.Play(Clip("click", 0.1f), 1f, 1f, false);
        backend.Advance(0.25f);
        backend.Play(Clip("music", 10f), 0.5f, 1.2f, true);
        backend.Play(Clip("click", 0.1f), 0.75f, 1f, false);

        // The last value is the backend's time at the moment of the call: 0 before the Advance and
        // 0.25 after it.
        Assert.Equal(
            [
                new PlayedSound("click", 1f, 1f, false, 0f),
                new PlayedSound("music", 0.5f, 1.2f, true, 0.25f),
                new PlayedSound("click", 0.75f, 1f, false, 0.25f),
            ],
            backend.Played);

        backend.ClearPlayed();
        Assert.Empty(backend.Played);
        // The first click lasted 0.1 seconds and ended during the 0.25-second advance, which
        // leaves the music and the second click.
        Assert.Equal(2, backend.ActiveVoiceCount); // clearing the record leaves the voices alone
    }

    /// <summary>
    /// A one-second clip lasts 1 / |pitch| seconds: 0.5 at pitch 2, 2 at pitch 0.5, and 1 at pitch
    /// -1, which plays backwards. Each case stops 0.01 before that end and then steps 0.01 past it,
    /// so float rounding at the exact end cannot decide the result.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.99f, 0.02f)]
    [InlineData(2f, 0.49f, 0.02f)]
    [InlineData(0.5f, 1.99f, 0.02f)]
    [InlineData(-1f, 0.99f, 0.02f)]
    public void A_voice_ends_when_its_clip_has_played_out_at_its_pitch(float pitch, float stillPlayingAt, float step)
    {
        var backend = new RecordingAudioBackend();
        int voice = backend.Play(Clip("one-second", 1f), 1f, pitch, false);

        backend.Advance(stillPlayingAt);
        Assert.True(backend.IsPlaying(voice));
        backend.Advance(step);
        Assert.False(backend.IsPlaying(voice));
        Assert.Equal(0, backend.ActiveVoiceCount);
    }

    [Fact]
    public void Looping_and_zero_pitch_voices_play_until_stopped()
    {
        var backend = new RecordingAudioBackend();
        int loop = backend.Play(Clip("music", 1f), 1f, 1f, true);
        int frozen = backend.Play(Clip("held", 1f), 1f, 0f, false);

        // Five seconds go by in small steps, five times the clip's length. The loop's position
        // must wrap to stay within 0..1, and the voice at pitch 0 makes no progress, so it cannot
        // reach its end.
        for (int i = 0; i < 50; i++)
            backend.Advance(0.1f);

        Assert.True(backend.IsPlaying(loop));
        Assert.True(backend.IsPlaying(frozen));
        Assert.True(backend.TryGetVoice(loop, out RecordedVoice state));
        Assert.InRange(state.Position, 0f, 1f);

        backend.Stop(loop);
        Assert.False(backend.IsPlaying(loop));
        Assert.True(backend.IsPlaying(frozen));
    }

    [Fact]
    public void Voices_take_volume_and_pitch_changes_and_ignore_unknown_ids()
    {
        var backend = new RecordingAudioBackend();
        int a = backend.Play(Clip("a", 1f), 1f, 1f, false);
        int b = backend.Play(Clip("a", 1f), 1f, 1f, false);

        backend.SetVolume(a, 0f); // mute
        backend.SetPitch(a, 2f);
        backend.SetVolume(b, -3f); // below zero plays as zero

        Assert.True(backend.TryGetVoice(a, out RecordedVoice va));
        Assert.Equal((0f, 2f), (va.Volume, va.Pitch));
        Assert.True(backend.TryGetVoice(b, out RecordedVoice vb));
        Assert.Equal(0f, vb.Volume);
        Assert.NotEqual(a, b);
        // Ids differ even for clips of the same name, and 0 is not handed out as the id of a
        // playing voice.
        Assert.NotEqual(0, a);

        // Calls with an id that has no voice do nothing and do not throw, so a caller may still
        // hold the id of a voice that has ended.
        backend.Stop(999);
        backend.SetVolume(999, 1f);
        backend.SetPitch(999, 1f);
        Assert.False(backend.IsPlaying(999));
        Assert.False(backend.TryGetVoice(999, out _));
        Assert.Equal(2, backend.ActiveVoiceCount);

        // In 0.6 seconds voice a covers 1.2 seconds of its clip and ends although its volume is 0;
        // voice b covers 0.6 of its one second.
        backend.Advance(0.6f);
        Assert.False(backend.IsPlaying(a)); // pitch 2: half a second
        Assert.True(backend.IsPlaying(b));
    }

    [Fact]
    public void An_empty_clip_is_recorded_but_never_plays()
    {
        var backend = new RecordingAudioBackend();
        int voice = backend.Play(new AudioClip("empty", [], 1000), 1f, 1f, false);

        Assert.False(backend.IsPlaying(voice));
        Assert.Single(backend.Played);
    }

    [Fact]
    public void Bad_arguments_are_refused()
    {
        var backend = new RecordingAudioBackend();
        AudioClip clip = Clip("a", 1f);

        Assert.Throws<ArgumentNullException>(() => backend.Play(null!, 1f, 1f, false));
        Assert.Throws<ArgumentOutOfRangeException>(() => backend.Play(clip, float.NaN, 1f, false));
        Assert.Throws<ArgumentOutOfRangeException>(() => backend.Play(clip, 1f, float.PositiveInfinity, false));
        Assert.Throws<ArgumentOutOfRangeException>(() => backend.Advance(-0.1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => backend.Advance(float.NaN));
        // Arguments are checked before the play is recorded, so a refused call leaves no trace.
        Assert.Empty(backend.Played);
    }

    [Fact]
    public void Silent_backend_accepts_everything_and_plays_nothing()
    {
        var backend = new SilentAudioBackend();
        int a = backend.Play(Clip("a", 1f), 1f, 1f, true);
        int b = backend.Play(Clip("a", 1f), 1f, 1f, false);
        backend.SetVolume(a, 0.5f);
        backend.SetPitch(a, 1.5f);
        backend.Stop(a);

        // Ids stay distinct here too, so callers can keep track of their voices without knowing
        // which backend they have.
        Assert.NotEqual(a, b);
        Assert.False(backend.IsPlaying(b));
    }

    [Fact]
    public void Wav_file_is_16_bit_mono_pcm_of_the_clip()
    {
        var clip = new AudioClip("w", [0f, 0.5f, -0.5f, 1f, -1f, 2f, float.NaN], 22050);

        byte[] wav = WavWriter.ToBytes(clip);

        // The header takes 44 bytes and each of the seven samples two. The size at offset 4 leaves
        // out the first eight bytes of the file: 58 - 8 = 50.
        Assert.Equal(44 + 2 * 7, wav.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal(36 + 14, BitConverter.ToInt32(wav, 4));
        // The fields are the format tag (1 is PCM), the channel count, the sample rate and the
        // bits per sample, at their places in the standard header.
        Assert.Equal((1, 1, 22050, 16), (BitConverter.ToInt16(wav, 20), BitConverter.ToInt16(wav, 22), BitConverter.ToInt32(wav, 24), BitConverter.ToInt16(wav, 34)));
        Assert.Equal(14, BitConverter.ToInt32(wav, 40));
        short[] samples = Enumerable.Range(0, 7).Select(i => BitConverter.ToInt16(wav, 44 + 2 * i)).ToArray();
        // Samples are scaled by 32767 and rounded, so 0.5 gives 16383.5 and then 16384. The scale
        // is symmetric, with -1 at -32767. A value above 1 is held at the maximum instead of
        // wrapping to a negative number, and NaN becomes silence.
        Assert.Equal([0, 16384, -16384, 32767, -32767, 32767, 0], samples);
    }
}
