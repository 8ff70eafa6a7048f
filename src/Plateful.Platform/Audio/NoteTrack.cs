namespace Plateful.Platform;

/// <summary>A sequence of notes played with one waveform and envelope, timed in beats of the recipe's tempo.</summary>
public sealed class NoteTrack
{
    public Waveform Waveform { get; set; } = Waveform.Sine;

    public float Volume { get; set; } = 1f;

    /// <summary>Shape of every note: attack, decay and sustain while the note is held, then the release after it.</summary>
    public Envelope Envelope { get; set; } = new();

    public List<MusicNote> Notes { get; set; } = [];
}

public sealed class MusicNote
{
    /// <summary>Note name such as "C4" or "F#3"; give this or <see cref="Frequency"/>.</summary>
    public string? Note { get; set; }

    public float? Frequency { get; set; }

    /// <summary>Start, in beats from the start of the sound.</summary>
    public float Beat { get; set; }

    /// <summary>How long the note is held, in beats (the envelope's release follows).</summary>
    public float Length { get; set; } = 1f;

    public float Volume { get; set; } = 1f;
}
