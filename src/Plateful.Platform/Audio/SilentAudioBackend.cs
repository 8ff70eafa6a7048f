namespace Plateful.Platform;

/// <summary>For a machine with no audio device: accepts every call, plays nothing, and no voice is ever playing.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private int _lastVoice;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        AudioArguments.Volume(volume);
        AudioArguments.Pitch(pitch);
        return ++_lastVoice;
    }

    public void Stop(int voiceId)
    {
    }

    public bool IsPlaying(int voiceId) => false;

    public void SetVolume(int voiceId, float volume) => AudioArguments.Volume(volume);

    public void SetPitch(int voiceId, float pitch) => AudioArguments.Pitch(pitch);
}
