/*
 * Checks how sound recipes are read from JSON and how note names become frequencies. Good
 * documents are parsed and compared field by field; bad ones must raise an exception that carries
 * the sound's name and the path of the field at fault. Parsing already checks values as well as
 * syntax, and Validate runs the checks on a finished recipe. The limits on length are tested on
 * both sides of one minute.
 */
namespace Plateful.Platform.Tests.Audio;

public class SoundRecipeJsonTests
{
    [Fact]
    public void Reads_layers_tracks_and_their_envelopes()
    {
        const string json = """
            {
              // comments and trailing commas are fine in hand-written recipes
              "name": "fanfare", "volume": 0.8, "loop": true, "tempo": 90, "beats": 8,
              "layers": [
                { "type": "noise", "lowPass": 1200, "start": 0.1, "duration": 0.3, "seed": 9,
                  "envelope": { "attack": 0.01, "decay": 0.1, "sustain": 0.4, "release": 0.05 } },
                { "type": "sweep", "from": 100, "to": 50, "waveform": "saw" },
                { "type": "Tone", "note": "C#5", "waveform": "Square", },
              ],
              "tracks": [
                { "waveform": "triangle", "volume": 0.5, "notes": [ { "note": "A4", "beat": 2, "length": 0.5 }, { "frequency": 110 } ] }
              ]
            }
            """;

        SoundRecipe r = SoundRecipeJson.ParseOne(json, "fanfare.json");

        Assert.Equal(("fanfare", 0.8f, true, 90f, 8f), (r.Name, r.Volume, r.Loop, r.Tempo, r.Beats!.Value));
        // Type and waveform names are read without regard to case: "Tone" and "Square" in the text
        // match the same values as the lower-case spellings.
        Assert.Equal([SoundLayerType.Noise, SoundLayerType.Sweep, SoundLayerType.Tone], r.Layers.Select(l => l.Type));
        SoundLayer noise = r.Layers[0];
        Assert.Equal((1200f, 0.1f, 0.3f, 9u), (noise.LowPass!.Value, noise.Start, noise.Duration!.Value, noise.Seed));
        Assert.Equal((0.01f, 0.1f, 0.4f, 0.05f), (noise.Envelope.Attack, noise.Envelope.Decay, noise.Envelope.Sustain, noise.Envelope.Release));
        Assert.Equal((Waveform.Saw, 100f, 50f), (r.Layers[1].Waveform, r.Layers[1].From!.Value, r.Layers[1].To!.Value));
        Assert.Equal((Waveform.Square, "C#5"), (r.Layers[2].Waveform, r.Layers[2].Note));
        NoteTrack track = Assert.Single(r.Tracks);
        Assert.Equal((Waveform.Triangle, 0.5f), (track.Waveform, track.Volume));
        Assert.Equal(("A4", 2f, 0.5f), (track.Notes[0].Note, track.Notes[0].Beat, track.Notes[0].Length));
        // A note that leaves out its place and length starts at beat 0 and lasts one beat.
        Assert.Equal((110f, 0f, 1f), (track.Notes[1].Frequency!.Value, track.Notes[1].Beat, track.Notes[1].Length));
    }

    [Fact]
    public void An_array_holds_several_recipes_and_a_nameless_one_takes_the_source_name()
    {
        const string json = """
            [ { "name": "a", "duration": 0.1, "layers": [ { "frequency": 300 } ] },
              { "duration": 0.1, "layers": [ { "frequency": 400 } ] } ]
            """;

        // A nameless recipe in an array gets the source name and its zero-based index, so the
        // second one is pack[1]. A single object takes the source name alone.
        Assert.Equal(["a", "pack[1]"], SoundRecipeJson.Parse(json, "pack").Select(r => r.Name));
        Assert.Equal("beep", SoundRecipeJson.ParseOne("""{ "duration": 0.1, "layers": [ { "frequency": 300 } ] }""", "beep").Name);
    }

    /// <summary>
    /// The path points at the value to change. A missing field is named where it should stand; when
    /// frequency and note are both given, neither is wrong alone, so the layer itself is named; a
    /// sound with no layers or tracks has no field to name, hence null. Beats count from 0, so in a
    /// sound of 4 beats a note at beat 4 starts where the sound has already ended, just as a layer
    /// starting at 2 lies outside a one-second sound. A misspelt field is reported under its own
    /// spelling, ahead of the frequency that is missing because of it.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "s", "layers": [ { "frequency": -5, "duration": 1 } ] }""", "layers[0].frequency")]
    [InlineData("""{ "name": "s", "layers": [ { "duration": 1 } ] }""", "layers[0].frequency")]
    [InlineData("""{ "name": "s", "layers": [ { "frequency": 300, "note": "A4", "duration": 1 } ] }""", "layers[0]")]
    [InlineData("""{ "name": "s", "layers": [ { "note": "H4", "duration": 1 } ] }""", "layers[0].note")]
    [InlineData("""{ "name": "s", "layers": [ { "frequency": 300, "waveform": "sawtooth", "duration": 1 } ] }""", "layers[0].waveform")]
    [InlineData("""{ "name": "s", "layers": [ { "frequency": 300, "waveform": 2, "duration": 1 } ] }""", "layers[0].waveform")]
    [InlineData("""{ "name": "s", "layers": [ { "frequncy": 300, "duration": 1 } ] }""", "layers[0].frequncy")]
    [InlineData("""{ "name": "s", "layers": [ { "frequency": "high", "duration": 1 } ] }""", "layers[0].frequency")]
    [InlineData("""{ "name": "s", "layers": [ { "type": "sweep", "from": 300, "duration": 1 } ] }""", "layers[0].to")]
    [InlineData("""{ "name": "s", "layers": [ { "type": "noise", "lowPass": 0, "duration": 1 } ] }""", "layers[0].lowPass")]
    [InlineData("""{ "name": "s", "layers": [ { "frequency": 300, "duration": 1, "envelope": { "sustain": 1.5 } } ] }""", "layers[0].envelope.sustain")]
    [InlineData("""{ "name": "s", "layers": [ { "frequency": 300, "duration": 1, "envelope": { "attack": -1 } } ] }""", "layers[0].envelope.attack")]
    [InlineData("""{ "name": "s", "layers": [ { "frequency": 300, "duration": 1, "envelope": null } ] }""", "layers[0].envelope")]
    [InlineData("""{ "name": "s", "duration": 1, "layers": [ { "frequency": 300, "start": 2 } ] }""", "layers[0].start")]
    [InlineData("""{ "name": "s", "layers": [ { "frequency": 300 } ] }""", "duration")]
    [InlineData("""{ "name": "s", "duration": 9999, "layers": [ { "frequency": 300 } ] }""", "duration")]
    [InlineData("""{ "name": "s", "duration": 1 }""", null)]
    [InlineData("""{ "name": "s", "tempo": 0, "tracks": [ { "notes": [ { "note": "A4" } ] } ] }""", "tempo")]
    [InlineData("""{ "name": "s", "tracks": [ { "notes": [] } ] }""", "tracks[0].notes")]
    [InlineData("""{ "name": "s", "tracks": [ { "notes": [ { "note": "A4" }, { "note": "B4", "length": 0 } ] } ] }""", "tracks[0].notes[1].length")]
    [InlineData("""{ "name": "s", "tracks": [ { "notes": [ { "beat": 1 } ] } ] }""", "tracks[0].notes[0].frequency")]
    [InlineData("""{ "name": "s", "beats": 4, "tracks": [ { "notes": [ { "note": "A4" }, { "note": "A4", "beat": 4 } ] } ] }""", "tracks[0].notes[1].beat")]
    public void Bad_recipes_are_refused_naming_the_sound_and_field(string json, string? field)
    {
        var ex = Assert.Throws<SoundRecipeException>(() => SoundRecipeJson.Parse(json, "file.json"));

        Assert.Equal("s", ex.SoundName);
        Assert.Equal(field, ex.Field);
        Assert.StartsWith("Sound 's'", ex.Message);
        // Where a field is known, the message must show it in quotes, so the text alone is enough
        // to find the mistake.
        if (field is not null)
            Assert.Contains($"'{field}'", ex.Message);
    }

    /// <summary>
    /// The full text is compared here, so changing the wording or the order of the listed waveforms
    /// breaks these cases.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "s", "layers": [ { "frequency": 300, "waveform": "sawtooth", "duration": 1 } ] }""",
        "Sound 's', field 'layers[0].waveform': must be one of sine, square, triangle, saw")]
    [InlineData("""{ "name": "s", "layers": [ { "frequncy": 300, "duration": 1 } ] }""",
        "Sound 's', field 'layers[0].frequncy': is not a known field")]
    [InlineData("""{ "name": "s", "loop": "yes", "layers": [ { "frequency": 300, "duration": 1 } ] }""",
        "Sound 's', field 'loop': must be true or false")]
    public void Messages_say_what_to_write(string json, string message) =>
        Assert.Equal(message, Assert.Throws<SoundRecipeException>(() => SoundRecipeJson.Parse(json, "f.json")).Message);

    /// <summary>
    /// These fail before any sound has a name: text cut short, a bare number, an empty array, and
    /// an array item that is not an object. The source name takes the place of the sound's name.
    /// </summary>
    [Theory]
    [InlineData("{ \"name\": \"s\", ")]
    [InlineData("42")]
    [InlineData("[]")]
    [InlineData("[ 1 ]")]
    public void Unreadable_sources_are_refused_naming_the_source(string json)
    {
        var ex = Assert.Throws<SoundRecipeException>(() => SoundRecipeJson.Parse(json, "broken.json"));

        // Compares just the start, which leaves room for an index after the source name, as in
        // pack[1].
        Assert.StartsWith("broken.json", ex.SoundName);
    }

    /// <summary>
    /// Each semitone multiplies the frequency by 2^(1/12), counted from A4 = 440. C4 lies nine
    /// semitones lower, so it is 440 * 2^(-9/12) = 261.6256. The octave number changes at C, which
    /// makes B#3 the same pitch as C4, and C#4 equals Db4. C-1 shows that a minus sign belongs to
    /// the octave.
    /// </summary>
    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("a4", 440.0)]
    [InlineData("A3", 220.0)]
    [InlineData("C4", 261.6256)]
    [InlineData("C#4", 277.1826)]
    [InlineData("Db4", 277.1826)]
    [InlineData("B#3", 261.6256)]
    [InlineData("C-1", 8.1758)]
    [InlineData("G9", 12543.854)]
    public void Note_names_map_to_equal_tempered_frequencies(string name, double hz)
    {
        Assert.True(NoteFrequency.TryParse(name, out double f));
        Assert.Equal(hz, f, 3);
    }

    /// <summary>
    /// The cases are a letter outside A to G, a missing octave, octaves beyond the accepted range,
    /// trailing text and a missing letter. TryParse answers false for them, while Parse throws.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("A")]
    [InlineData("A10")]
    [InlineData("A-2")]
    [InlineData("A4x")]
    [InlineData("#4")]
    public void Non_notes_are_not_parsed(string name)
    {
        Assert.False(NoteFrequency.TryParse(name, out _));
        Assert.Throws<FormatException>(() => NoteFrequency.Parse(name));
    }

    // A sound may last five minutes, but nothing in it rings for longer than a minute: a looping sound wraps a
    // long note back onto its start over and over, so one absurd length would take minutes to synthesise.
    [Theory]
    [InlineData("{ \"name\": \"n\", \"duration\": 2, \"loop\": true, \"tracks\": [ { \"notes\": [ { \"note\": \"A4\", \"length\": 1e20 } ] } ] }", "tracks[0].notes[0].length")]
    [InlineData("{ \"name\": \"n\", \"duration\": 2, \"tempo\": 60, \"tracks\": [ { \"notes\": [ { \"note\": \"A4\", \"length\": 61 } ] } ] }", "tracks[0].notes[0].length")]
    [InlineData("{ \"name\": \"n\", \"duration\": 2, \"loop\": true, \"tracks\": [ { \"envelope\": { \"release\": 1e20 }, \"notes\": [ { \"note\": \"A4\" } ] } ] }", "tracks[0].envelope.release")]
    [InlineData("{ \"name\": \"n\", \"duration\": 2, \"layers\": [ { \"type\": \"tone\", \"note\": \"A4\", \"envelope\": { \"attack\": 1e20 } } ] }", "layers[0].envelope.attack")]
    [InlineData("{ \"name\": \"n\", \"duration\": 2, \"tracks\": [ { \"notes\": [ { \"note\": \"A4\" } ] } ] } \uD800", null)]
    public void A_note_or_an_envelope_edge_longer_than_a_minute_and_text_that_is_not_text_are_refused(string json, string? field)
    {
        // Parsing and Validate share one lambda, so the test does not care which of them refuses
        // the recipe. At tempo 60 a beat lasts one second, so a length of 61 means 61 seconds and
        // is refused even though the sound itself is cut to 2. Attack and release fall under a
        // limit too. The last case ends in a lone surrogate, half of a character pair, which must
        // raise the same exception type and not an encoding error; it has no field to check.
        var ex = Assert.Throws<SoundRecipeException>(() => SoundRecipeJson.ParseOne(json, "n.json").Validate());
        if (field is not null)
        {
            Assert.Contains(field, ex.Message);
        }
    }

    /// <summary>
    /// Sixty beats at tempo 60 last 60 * 60 / 60 = 60 seconds, so the limit includes its end point.
    /// The recipe gives neither duration nor beats, which is allowed when tracks supply the length.
    /// The test passes if nothing throws.
    /// </summary>
    [Fact]
    public void A_note_of_exactly_a_minute_is_still_a_sound()
    {
        var recipe = SoundRecipeJson.ParseOne("""{ "name": "n", "tempo": 60, "tracks": [ { "notes": [ { "note": "A4", "length": 60 } ] } ] }""", "n.json");
        recipe.Validate();
    }
}
