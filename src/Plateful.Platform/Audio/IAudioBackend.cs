namespace Plateful.Platform;

/// <summary>
/// What a host implements to make sound. Every play gets a fresh voice id (never 0, never reused); a voice plays
/// until its clip ends (a looping voice: until stopped). Calls with an unknown or finished id do nothing.
/// Volume is the final linear gain (source volume times mixer gain), pitch the playback rate (1 = as recorded).
/// Sources build on it: a one-shot is a <see cref="Play"/> whose id is not kept, mute is volume 0.
/// </summary>
public interface IAudioBackend
{
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    void Stop(int voiceId);

    bool IsPlaying(int voiceId);

    void SetVolume(int voiceId, float volume);

    void SetPitch(int voiceId, float pitch);
}

internal static class AudioArguments
{
    /// <summary>Volumes below 0 play as 0; a value that is not a finite number is an error in the caller.</summary>
    public static float Volume(float volume)
    {
        if (!float.IsFinite(volume))
            throw new ArgumentOutOfRangeException(nameof(volume), volume, "Volume must be a finite number.");
        return Math.Max(0f, volume);
    }

    public static float Pitch(float pitch)
    {
        if (!float.IsFinite(pitch))
            throw new ArgumentOutOfRangeException(nameof(pitch), pitch, "Pitch must be a finite number.");
        return pitch;
    }
}
