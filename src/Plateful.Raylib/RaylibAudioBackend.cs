using Plateful.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Plateful.Raylib;

/// <summary>
/// Plays clips through Raylib's sound device. Each clip becomes one Sound the first time it plays; each voice is an
/// alias of it, so a clip can sound several times at once. Looping voices start again when they reach the end
/// (checked once a frame by <see cref="Update"/>).
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private const float MinPitch = 0.01f;

    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _finished = new();
    private int _lastVoice;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        volume = Volume(volume);
        pitch = Pitch(pitch);
        var id = ++_lastVoice;
        if (clip.Samples.Length == 0 || !TryGetSound(clip, out var sound))
        {
            return id; // nothing to hear; the id is still the caller's
        }
        var alias = LoadSoundAlias(sound);
        SetSoundVolume(alias, volume);
        SetSoundPitch(alias, pitch);
        PlaySound(alias);
        _voices[id] = new Voice(alias, loop);
        return id;
    }

    public void Stop(int voiceId)
    {
        if (_voices.Remove(voiceId, out var voice))
        {
            StopSound(voice.Sound);
            UnloadSoundAlias(voice.Sound);
        }
    }

    public bool IsPlaying(int voiceId) =>
        _voices.TryGetValue(voiceId, out var voice) && (voice.Loop || IsSoundPlaying(voice.Sound));

    public void SetVolume(int voiceId, float volume)
    {
        volume = Volume(volume);
        if (_voices.TryGetValue(voiceId, out var voice))
        {
            SetSoundVolume(voice.Sound, volume);
        }
    }

    public void SetPitch(int voiceId, float pitch)
    {
        pitch = Pitch(pitch);
        if (_voices.TryGetValue(voiceId, out var voice))
        {
            SetSoundPitch(voice.Sound, pitch);
        }
    }

    /// <summary>Restarts looping voices that reached their end and lets go of finished ones.</summary>
    public void Update()
    {
        _finished.Clear();
        foreach (var (id, voice) in _voices)
        {
            if (IsSoundPlaying(voice.Sound))
            {
                continue;
            }
            if (voice.Loop)
            {
                PlaySound(voice.Sound);
            }
            else
            {
                _finished.Add(id);
            }
        }
        foreach (var id in _finished)
        {
            if (_voices.Remove(id, out var voice))
            {
                UnloadSoundAlias(voice.Sound);
            }
        }
    }

    public void Dispose()
    {
        foreach (var voice in _voices.Values)
        {
            StopSound(voice.Sound);
            UnloadSoundAlias(voice.Sound);
        }
        _voices.Clear();
        foreach (var sound in _sounds.Values)
        {
            UnloadSound(sound);
        }
        _sounds.Clear();
    }

    private unsafe bool TryGetSound(AudioClip clip, out Sound sound)
    {
        if (_sounds.TryGetValue(clip, out sound))
        {
            return true;
        }
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            // The sound gets its own copy of the samples in the device's format.
            sound = LoadSoundFromWave(wave);
        }
        if (!IsSoundValid(sound))
        {
            return false;
        }
        _sounds[clip] = sound;
        return true;
    }

    private static float Volume(float volume)
    {
        if (!float.IsFinite(volume))
        {
            throw new ArgumentOutOfRangeException(nameof(volume), volume, "Volume must be a finite number.");
        }
        return Math.Max(0f, volume);
    }

    private static float Pitch(float pitch)
    {
        if (!float.IsFinite(pitch))
        {
            throw new ArgumentOutOfRangeException(nameof(pitch), pitch, "Pitch must be a finite number.");
        }
        // Raylib cannot play backwards or stand still; the slowest it goes is a crawl.
        return Math.Max(MinPitch, pitch);
    }

    private readonly record struct Voice(Sound Sound, bool Loop);
}
