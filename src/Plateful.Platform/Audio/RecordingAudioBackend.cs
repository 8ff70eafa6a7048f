namespace Plateful.Platform;

/// <summary>One call to <see cref="IAudioBackend.Play"/>, as the headless backend saw it.</summary>
public readonly record struct PlayedSound(string ClipName, float Volume, float Pitch, bool Loop, float Time);

/// <summary>The state of a live voice of the <see cref="RecordingAudioBackend"/>.</summary>
public readonly record struct RecordedVoice(AudioClip Clip, float Volume, float Pitch, bool Loop, float Position);

/// <summary>
/// The headless backend: plays nothing, records every play with the backend's time, and keeps voices alive for
/// their clip's length (divided by the pitch) as <see cref="Advance"/> moves time on. A voice at pitch 0 stands
/// still; a negative pitch plays at its magnitude.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<PlayedSound> _played = [];
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _ended = [];
    private int _lastVoice;
    private double _time;

    /// <summary>Seconds advanced so far.</summary>
    public float Time => (float)_time;

    /// <summary>Every play, oldest first.</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    public int ActiveVoiceCount => _voices.Count;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        volume = AudioArguments.Volume(volume);
        pitch = AudioArguments.Pitch(pitch);
        _played.Add(new PlayedSound(clip.Name, volume, pitch, loop, Time));

        int id = ++_lastVoice;
        if (loop || clip.Length > 0)
            _voices.Add(id, new Voice { Clip = clip, Volume = volume, Pitch = pitch, Loop = loop });
        return id;
    }

    public void Stop(int voiceId) => _voices.Remove(voiceId);

    public bool IsPlaying(int voiceId) => _voices.ContainsKey(voiceId);

    public void SetVolume(int voiceId, float volume)
    {
        volume = AudioArguments.Volume(volume);
        if (_voices.TryGetValue(voiceId, out Voice? voice))
            voice.Volume = volume;
    }

    public void SetPitch(int voiceId, float pitch)
    {
        pitch = AudioArguments.Pitch(pitch);
        if (_voices.TryGetValue(voiceId, out Voice? voice))
            voice.Pitch = pitch;
    }

    public bool TryGetVoice(int voiceId, out RecordedVoice state)
    {
        if (_voices.TryGetValue(voiceId, out Voice? voice))
        {
            state = new RecordedVoice(voice.Clip, voice.Volume, voice.Pitch, voice.Loop, (float)voice.Position);
            return true;
        }

        state = default;
        return false;
    }

    /// <summary>Moves time on; non-looping voices whose clip has played out end.</summary>
    public void Advance(float seconds)
    {
        if (!(seconds >= 0) || float.IsPositiveInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Time can only move forward by a finite amount.");

        _time += seconds;
        foreach ((int id, Voice voice) in _voices)
        {
            double length = voice.Clip.Length;
            voice.Position += seconds * Math.Abs(voice.Pitch);
            if (voice.Loop)
            {
                if (length > 0)
                    voice.Position %= length;
            }
            else if (voice.Position >= length)
                _ended.Add(id);
        }

        foreach (int id in _ended)
            _voices.Remove(id);
        _ended.Clear();
    }

    /// <summary>Forgets the record of past plays (live voices keep playing).</summary>
    public void ClearPlayed() => _played.Clear();

    private sealed class Voice
    {
        public required AudioClip Clip { get; init; }

        public float Volume { get; set; }

        public float Pitch { get; set; }

        public bool Loop { get; init; }

        public double Position { get; set; }
    }
}
