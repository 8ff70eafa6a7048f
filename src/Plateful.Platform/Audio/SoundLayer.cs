namespace Plateful.Platform;

public enum SoundLayerType
{
    /// <summary>A steady tone at <see cref="SoundLayer.Frequency"/> (or <see cref="SoundLayer.Note"/>).</summary>
    Tone,

    /// <summary>A tone gliding from <see cref="SoundLayer.From"/> to <see cref="SoundLayer.To"/> Hz.</summary>
    Sweep,

    /// <summary>White noise, optionally low-passed at <see cref="SoundLayer.LowPass"/> Hz.</summary>
    Noise,
}

/// <summary>One voice of a sound recipe, placed at <see cref="Start"/> seconds and shaped by its envelope.</summary>
public sealed class SoundLayer
{
    public SoundLayerType Type { get; set; } = SoundLayerType.Tone;

    /// <summary>Offset from the start of the sound, in seconds.</summary>
    public float Start { get; set; }

    /// <summary>Length in seconds including the release; when absent the layer runs to the end of the sound.</summary>
    public float? Duration { get; set; }

    public float Volume { get; set; } = 1f;

    public Waveform Waveform { get; set; } = Waveform.Sine;

    /// <summary>Tone frequency in Hz; give this or <see cref="Note"/>.</summary>
    public float? Frequency { get; set; }

    /// <summary>Tone pitch as a note name such as "E5"; give this or <see cref="Frequency"/>.</summary>
    public string? Note { get; set; }

    /// <summary>Sweep start frequency in Hz.</summary>
    public float? From { get; set; }

    /// <summary>Sweep end frequency in Hz.</summary>
    public float? To { get; set; }

    /// <summary>Noise low-pass cut-off in Hz; absent means white noise.</summary>
    public float? LowPass { get; set; }

    /// <summary>Noise seed, so the same recipe always gives the same samples.</summary>
    public uint Seed { get; set; } = 1;

    public Envelope Envelope { get; set; } = new();
}
