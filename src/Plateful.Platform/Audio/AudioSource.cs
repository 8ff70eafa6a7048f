namespace Plateful.Platform;

/// <summary>
/// Plays clips through the engine's audio backend and one of the mixer's groups. Its voices follow the mixer's
/// volume every frame and stop when the source is disabled.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<int> _oneShots = new();
    private int _voice;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnEnable { get; set; }

    /// <summary>The mixer group the source plays through (null: straight to the master).</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    public bool IsPlaying => _voice != 0 && Engine.Audio.Backend.IsPlaying(_voice);

    public void Play()
    {
        Stop();
        if (Clip is null)
        {
            return;
        }
        if (!Running)
        {
            Log.Warning($"{this}: cannot play '{Clip.Name}' while disabled");
            return;
        }
        _voice = Engine.Audio.Backend.Play(Clip, EffectiveVolume(1f), Pitch, Loop);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !Running)
        {
            return;
        }
        // The one-shots that have ended go first (a loop, not a predicate: a one-shot makes nothing once warm).
        var backend = Engine.Audio.Backend;
        var kept = 0;
        for (var i = 0; i < _oneShots.Count; i++)
        {
            if (backend.IsPlaying(_oneShots[i]))
            {
                _oneShots[kept++] = _oneShots[i];
            }
        }
        _oneShots.RemoveRange(kept, _oneShots.Count - kept);
        _oneShots.Add(backend.Play(clip, EffectiveVolume(volumeScale), Pitch, false));
    }

    public void Stop()
    {
        if (_voice != 0)
        {
            Engine.Audio.Backend.Stop(_voice);
            _voice = 0;
        }
    }

    internal float EffectiveVolume(float scale)
    {
        if (Mute)
        {
            return 0f;
        }
        var mixer = Engine.Audio.Mixer;
        return Math.Max(0f, Volume * scale) * mixer.LinearVolume(OutputGroup ?? mixer.Master);
    }

    internal void Refresh()
    {
        var backend = Engine.Audio.Backend;
        if (_voice != 0)
        {
            if (backend.IsPlaying(_voice))
            {
                backend.SetVolume(_voice, EffectiveVolume(1f));
                backend.SetPitch(_voice, Pitch);
            }
            else
            {
                _voice = 0;
            }
        }
        for (var i = 0; i < _oneShots.Count; i++)
        {
            backend.SetVolume(_oneShots[i], EffectiveVolume(1f));
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    internal override void EngineEnable() => Engine.Audio.Sources.Add(this);

    internal override void EngineDisable()
    {
        Stop();
        foreach (var id in _oneShots)
        {
            Engine.Audio.Backend.Stop(id);
        }
        _oneShots.Clear();
        Engine.Audio.Sources.Remove(this);
    }
}

/// <summary>The engine's sound: the backend a host plugs in, the mixer and the running sources.</summary>
public sealed class AudioSystem
{
    internal AudioSystem()
    {
    }

    /// <summary>Where sound goes; silent until a host sets its own.</summary>
    public IAudioBackend Backend { get; set; } = new SilentAudioBackend();

    public AudioMixer Mixer { get; } = AudioMixer.CreateDefault();
    internal List<AudioSource> Sources { get; } = new();

    /// <summary>Pushes the mixer's volumes to the playing voices.</summary>
    internal void Update()
    {
        for (var i = 0; i < Sources.Count; i++)
        {
            Sources[i].Refresh();
        }
    }
}
