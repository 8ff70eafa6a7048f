/*
 * Holds one sound as plain settable data, and checks that data before anything is synthesised from
 * it. Validate works from the outside in: the sound's own fields, then its layers and tracks, then
 * the length that ResolveDuration computes from them, and last that each layer and note starts
 * before that end. The order matters, because later steps rely on what earlier ones have ruled
 * out, such as null lists or a zero tempo. Checking stops at the first bad field with an exception
 * that carries its path. Nothing is cached, so a field changed after Validate needs a new call.
 */
namespace Plateful.Platform;

/// <summary>
/// Data for one sound: layers of tones, sweeps and noise placed in time, and/or tracks of notes at a tempo.
/// A looping recipe wraps anything that rings past its end back onto its start, so the clip loops seamlessly.
/// </summary>
public sealed class SoundRecipe
{
    /// <summary>Longest sound a recipe may describe, in seconds.</summary>
    public const float MaxDuration = 300f;

    /// <summary>Longest a single note or envelope edge may ring, in seconds (a looping sound wraps what rings past
    /// its end back onto its start, so an absurd length would keep the synthesiser busy for minutes).</summary>
    public const float MaxRing = 60f;

    /// <summary>
    /// Validate rejects a blank name; SoundRecipeJson fills in a fallback before it validates, so
    /// only recipes built in code have to set one.
    /// </summary>
    public string Name { get; set; } = "";

    /// <summary>Total length in seconds. When absent: <see cref="Beats"/> at the tempo, else the end of the last layer or note.</summary>
    public float? Duration { get; set; }

    /// <summary>Overall gain applied after mixing.</summary>
    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Beats per minute for <see cref="Tracks"/>.</summary>
    public float Tempo { get; set; } = 120f;

    /// <summary>Length of the sound in beats (the loop length of a music recipe).</summary>
    public float? Beats { get; set; }

    public List<SoundLayer> Layers { get; set; } = [];

    public List<NoteTrack> Tracks { get; set; } = [];

    /// <summary>
    /// At tempo 120 a beat lasts 0.5 s. The value is usable only once Validate has accepted Tempo,
    /// since a tempo of 0 gives infinity.
    /// </summary>
    public double SecondsPerBeat => 60.0 / Tempo;

    /// <summary>Length of the synthesised sound in seconds (call after <see cref="Validate"/>).</summary>
    public double ResolveDuration()
    {
        // An explicit Duration wins over Beats, and either wins over the measured end, so notes
        // and releases may reach past the returned length.
        if (Duration is { } d)
            return d;
        if (Beats is { } b)
            return b * SecondsPerBeat;

        double end = 0;
        // A layer without a duration counts only up to its start, because it runs to the very end
        // that is being worked out here.
        foreach (SoundLayer layer in Layers)
            end = Math.Max(end, layer.Start + (layer.Duration ?? 0f));
        foreach (NoteTrack track in Tracks)
        {
            // At tempo 120 a note at beat 2 held for 1 beat ends at 3 * 0.5 = 1.5 s, and the
            // release of the track's envelope is added to that.
            foreach (MusicNote note in track.Notes)
                end = Math.Max(end, (note.Beat + note.Length) * SecondsPerBeat + ReleaseOf(track.Envelope));
        }

        return end;
    }

    /// <summary>
    /// A release shorter than MinEdge, zero included, counts as MinEdge, so the measured end leaves
    /// room for that minimum tail.
    /// </summary>
    internal static double ReleaseOf(Envelope envelope) => Math.Max(envelope.Release, Envelope.MinEdge);

    /// <summary>Checks every field; throws <see cref="SoundRecipeException"/> naming the first bad one.</summary>
    public void Validate()
    {
        if (string.IsNullOrWhiteSpace(Name))
            throw new SoundRecipeException("(unnamed)", "name", "is missing");

        // The range is tested as a negated "inside" condition because NaN fails every comparison;
        // asking for d <= 0 || d > MaxDuration would let NaN through. Keep this form in the other
        // range checks too.
        if (Duration is { } d && !(d > 0 && d <= MaxDuration))
            Fail("duration", $"must be more than 0 and at most {MaxDuration} seconds (got {d})");
        CheckNonNegative("volume", Volume);
        // Tempo has to pass before the tracks are looked at, since ValidateTrack and
        // ResolveDuration both divide by it through SecondsPerBeat.
        if (!(Tempo > 0 && float.IsFinite(Tempo)))
            Fail("tempo", $"must be more than 0 beats per minute (got {Tempo})");
        if (Beats is { } b && !(b > 0 && float.IsFinite(b)))
            Fail("beats", $"must be more than 0 (got {b})");

        // An explicit null in the JSON replaces the empty default list, and the counts and loops
        // below would then fail without naming a field.
        if (Layers is null)
            Fail("layers", "must be a list (or left out)");
        if (Tracks is null)
            Fail("tracks", "must be a list (or left out)");
        if (Layers.Count == 0 && Tracks.Count == 0)
            Fail(null, "has no layers and no tracks, so it would be silent");

        for (int i = 0; i < Layers.Count; i++)
            ValidateLayer(Layers[i], $"layers[{i}]");
        for (int i = 0; i < Tracks.Count; i++)
            ValidateTrack(Tracks[i], $"tracks[{i}]");

        // ResolveDuration walks layers, notes and envelopes without null checks, so it can run
        // only after the loops above have passed.
        double total = ResolveDuration();
        // A lone layer at start 0 with no duration, in a recipe without Duration or Beats,
        // resolves to 0 and is stopped here.
        if (!(total > 0))
            Fail("duration", "is needed: no layer or note gives the sound a length");
        // Beats has no upper limit of its own and is caught here: 700 beats at tempo 120 make 350
        // s, reported under "duration".
        if (total > MaxDuration)
            Fail("duration", $"works out at {total:0.##} seconds, more than the {MaxDuration} allowed");

        // A start can reach the end when Duration or Beats cuts the sound short, or when the last
        // layer has no duration: a single such layer at start 1 makes the total 1 s and fails.
        for (int i = 0; i < Layers.Count; i++)
        {
            if (Layers[i].Start >= total)
                Fail($"layers[{i}].start", $"is at {Layers[i].Start} s, at or after the end of the sound ({total:0.###} s)");
        }

        for (int t = 0; t < Tracks.Count; t++)
        {
            for (int i = 0; i < Tracks[t].Notes.Count; i++)
            {
                float beat = Tracks[t].Notes[i].Beat;
                // With a Duration of 2 s at tempo 120, beat 3.5 (1.75 s) passes and beat 4 (2 s)
                // fails.
                if (beat * SecondsPerBeat >= total)
                    Fail($"tracks[{t}].notes[{i}].beat", $"is at beat {beat}, at or after the end of the sound ({total:0.###} s)");
            }
        }
    }

    private void ValidateLayer(SoundLayer? layer, string path)
    {
        if (layer is null)
            Fail(path, "is null");
        CheckNonNegative(path + ".start", layer.Start);
        if (layer.Duration is { } d && !(d > 0 && d <= MaxDuration))
            Fail(path + ".duration", $"must be more than 0 and at most {MaxDuration} seconds (got {d})");
        CheckNonNegative(path + ".volume", layer.Volume);
        CheckEnum(path + ".type", layer.Type);
        CheckEnum(path + ".waveform", layer.Waveform);
        ValidateEnvelope(layer.Envelope, path + ".envelope");

        // Only the fields that belong to the layer's type are checked, so a Frequency on a noise
        // layer passes whatever its value.
        switch (layer.Type)
        {
            case SoundLayerType.Tone:
                CheckPitch(path, layer.Frequency, layer.Note);
                break;
            case SoundLayerType.Sweep:
                CheckRequiredFrequency(path + ".from", layer.From, "is needed for a sweep");
                CheckRequiredFrequency(path + ".to", layer.To, "is needed for a sweep");
                break;
            case SoundLayerType.Noise:
                if (layer.LowPass is { } cut)
                    CheckFrequency(path + ".lowPass", cut);
                break;
        }
    }

    private void ValidateTrack(NoteTrack? track, string path)
    {
        if (track is null)
            Fail(path, "is null");
        CheckEnum(path + ".waveform", track.Waveform);
        CheckNonNegative(path + ".volume", track.Volume);
        ValidateEnvelope(track.Envelope, path + ".envelope");
        if (track.Notes is null || track.Notes.Count == 0)
            Fail(path + ".notes", "must hold at least one note");

        for (int i = 0; i < track.Notes.Count; i++)
        {
            string notePath = $"{path}.notes[{i}]";
            MusicNote? note = track.Notes[i];
            if (note is null)
                Fail(notePath, "is null");
            CheckPitch(notePath, note.Frequency, note.Note);
            CheckNonNegative(notePath + ".beat", note.Beat);
            if (!(note.Length > 0 && float.IsFinite(note.Length)))
                Fail(notePath + ".length", $"must be more than 0 beats (got {note.Length})");
            // The limit is in seconds while the length is in beats, so tempo decides: at 120, 120
            // beats make exactly 60 s and pass, 121 make 60.5 s and fail.
            if (note.Length * SecondsPerBeat > MaxRing)
                Fail(notePath + ".length", $"rings for {note.Length * SecondsPerBeat:0.##} seconds, more than the {MaxRing} allowed");
            CheckNonNegative(notePath + ".volume", note.Volume);
        }
    }

    private void ValidateEnvelope(Envelope? envelope, string path)
    {
        if (envelope is null)
            Fail(path, "is null");
        CheckEdge(path + ".attack", envelope.Attack);
        CheckEdge(path + ".decay", envelope.Decay);
        CheckEdge(path + ".release", envelope.Release);
        if (!(envelope.Sustain >= 0 && envelope.Sustain <= 1))
            Fail(path + ".sustain", $"must be between 0 and 1 (got {envelope.Sustain})");
    }

    private void CheckEdge(string path, float seconds)
    {
        CheckNonNegative(path, seconds);
        if (seconds > MaxRing)
            Fail(path, $"must be at most {MaxRing} seconds (got {seconds})");
    }

    private void CheckPitch(string path, float? frequency, string? note)
    {
        if (frequency is not null && note is not null)
            Fail(path, "gives both 'frequency' and 'note'; give one");
        if (frequency is { } f)
            CheckFrequency(path + ".frequency", f);
        else if (note is not null)
        {
            if (!NoteFrequency.TryParse(note, out _))
                Fail(path + ".note", $"'{note}' is not a note name (expected e.g. \"A4\", \"C#5\", \"Bb3\")");
        }
        else
            Fail(path + ".frequency", "is needed (or a 'note' name)");
    }

    private void CheckRequiredFrequency(string path, float? value, string missing)
    {
        if (value is { } f)
            CheckFrequency(path, f);
        else
            Fail(path, missing);
    }

    private void CheckFrequency(string path, float value)
    {
        if (!(value > 0 && value <= 24000))
            Fail(path, $"must be more than 0 and at most 24000 Hz (got {value})");
    }

    private void CheckNonNegative(string path, float value)
    {
        if (!(value >= 0 && float.IsFinite(value)))
            Fail(path, $"must be a number of 0 or more (got {value})");
    }

    private void CheckEnum<T>(string path, T value)
        where T : struct, Enum
    {
        // The JSON options refuse numeric enum values, so this mainly guards recipes built in
        // code, where any integer can be cast to the enum.
        if (!Enum.IsDefined(value))
            Fail(path, $"'{value}' is not one of {string.Join(", ", Enum.GetNames<T>())}");
    }

    /// <summary>
    /// The attribute tells the compiler that control ends here, which is why layer, track, envelope
    /// and note count as non-null after a check that calls Fail.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private void Fail(string? field, string problem) => throw new SoundRecipeException(Name, field, problem);
}
