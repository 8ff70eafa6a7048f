/*
 * Checks SoundSynth.Synthesize by ear-like measurements on the samples it returns, not by
 * comparing them with stored audio. Each test builds a SoundRecipe, by hand or through
 * Signal.Tone, renders it to an AudioClip, and then measures length, peak, RMS level or the number
 * of rising zero crossings. Crossings counted over a known time stand for pitch in Hz, so most
 * pitch tests render exactly one second. The tests share no mutable state; those that compare
 * renders build their recipes through local functions that change one input at a time.
 */
namespace Plateful.Platform.Tests.Audio;

public class SoundSynthTests
{
    /// <summary>
    /// The expected count is rate times seconds: 48000 x 0.25 gives 12000 samples. The rate differs
    /// per row so that a length fixed to one rate would fail.
    /// </summary>
    [Theory]
    [InlineData(44100, 0.5f, 22050)]
    [InlineData(22050, 0.5f, 11025)]
    [InlineData(48000, 0.25f, 12000)]
    public void Clip_has_the_recipe_length_at_the_given_rate(int rate, float seconds, int expectedSamples)
    {
        AudioClip clip = SoundSynth.Synthesize(Signal.Tone(440, seconds), rate);

        Assert.Equal(expectedSamples, clip.Samples.Length);
        Assert.Equal(rate, clip.SampleRate);
        Assert.Equal(seconds, clip.Length, 4);
        // No name is passed in here, so the clip has to carry the one that Signal.Tone gave its
        // recipe.
        Assert.Equal("tone", clip.Name);
    }

    [Fact]
    public void Length_comes_from_duration_then_beats_then_the_last_layer_or_note()
    {
        var byLayers = new SoundRecipe
        {
            Name = "layers",
            Layers =
            [
                new SoundLayer { Frequency = 300, Duration = 0.2f },
                new SoundLayer { Frequency = 300, Start = 0.3f, Duration = 0.4f },
            ],
        };
        // The latest end counts, not the sum of durations: the layers end at 0.2 s and at 0.3 +
        // 0.4 = 0.7 s. Nothing else in the recipe sets a length.
        Assert.Equal(0.7, SoundSynth.Synthesize(byLayers).Length, 3);

        var byNotes = new SoundRecipe
        {
            Name = "notes",
            Tempo = 120,
            Tracks = [new NoteTrack { Envelope = new Envelope { Release = 0.1f }, Notes = [new MusicNote { Note = "C4", Beat = 3, Length = 1 }] }],
        };
        Assert.Equal(2.1, SoundSynth.Synthesize(byNotes).Length, 3); // 4 beats at 0.5 s, then the release

        // The same recipe is changed step by step, so the weaker sources of length stay in place
        // while a stronger one is added. Eight beats at 0.5 s give 4.0 s, and the release is no
        // longer added on top.
        byNotes.Beats = 8;
        Assert.Equal(4.0, SoundSynth.Synthesize(byNotes).Length, 3);

        // An explicit duration wins even though it is shorter than both the beats and the notes,
        // which end at 2.1 s.
        byNotes.Duration = 1.75f;
        Assert.Equal(1.75, SoundSynth.Synthesize(byNotes).Length, 3);
    }

    /// <summary>
    /// Layers whose own shape would start or stop with a step. Attack and release of zero leave the
    /// fade entirely to the synth's shortest edge. The string becomes the recipe's name and the
    /// text in failure messages.
    /// </summary>
    public static TheoryData<string, SoundLayer> AbruptLayers => new()
    {
        { "square, no attack or release", new SoundLayer { Frequency = 500, Waveform = Waveform.Square, Envelope = new Envelope { Attack = 0, Release = 0 } } },
        { "saw", new SoundLayer { Frequency = 333, Waveform = Waveform.Saw, Envelope = new Envelope { Attack = 0, Release = 0 } } },
        { "sweep", new SoundLayer { Type = SoundLayerType.Sweep, From = 100, To = 2000, Waveform = Waveform.Triangle } },
        { "white noise", new SoundLayer { Type = SoundLayerType.Noise, Envelope = new Envelope { Attack = 0, Release = 0 } } },
        { "low-passed noise", new SoundLayer { Type = SoundLayerType.Noise, LowPass = 800 } },
        // A layer cut off by a shorter sound still fades out at the end of the clip.
        { "layer longer than the sound", new SoundLayer { Frequency = 220, Waveform = Waveform.Square, Duration = 5, Envelope = new Envelope { Release = 0 } } },
    };

    [Theory]
    [MemberData(nameof(AbruptLayers))]
    public void One_shot_starts_and_ends_at_silence(string label, SoundLayer layer)
    {
        // The recipe's duration sets the clip length for each case, which is what cuts the 5 s
        // layer down to 0.3 s.
        var recipe = new SoundRecipe { Name = label, Duration = 0.3f, Layers = [layer] };
        float[] s = SoundSynth.Synthesize(recipe).Samples;

        // Without a minimum level, a silent clip would pass the edge checks below.
        Assert.True(Signal.Rms(s) > 0.05, $"{label} should be audible");
        Assert.InRange(s[0], -1e-3f, 1e-3f);
        Assert.InRange(s[^1], -1e-3f, 1e-3f);
        // The level ramps from and back to silence over at least the shortest edge: no step either way.
        double ramp = Envelope.MinEdge * SoundSynth.DefaultSampleRate;
        // Walks inwards from both ends at once: s[i] from the front and s[^(i + 1)] from the back.
        // The bound starts at 1/ramp + 0.02 and grows linearly to about full scale, so a waveform
        // may be as loud as a straight fade allows at that point, with 0.02 to spare.
        for (int i = 0; i < ramp; i++)
        {
            float bound = (float)((i + 1) / ramp) + 0.02f;
            Assert.True(MathF.Abs(s[i]) <= bound, $"{label} jumps in at sample {i}: {s[i]}");
            Assert.True(MathF.Abs(s[^(i + 1)]) <= bound, $"{label} jumps out {i} samples before the end: {s[^(i + 1)]}");
        }
    }

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 220f)]
    [InlineData(Waveform.Triangle, 880f)]
    [InlineData(Waveform.Saw, 330f)]
    public void Tone_has_its_frequency(Waveform waveform, float frequency)
    {
        float[] s = SoundSynth.Synthesize(Signal.Tone(frequency, 1f, waveform)).Samples;

        // The clip lasts one second, so the number of rising crossings is the frequency in Hz. The
        // margin of 2 allows for cycles lost or gained at the edges.
        Assert.InRange(Signal.RisingCrossings(s), frequency - 2, frequency + 2);
    }

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("A5", 880)]
    [InlineData("C4", 262)]
    public void Note_names_give_their_pitch(string note, int cyclesPerSecond)
    {
        // One second again makes the crossing count equal to the pitch. C4 is about 261.6 Hz,
        // which the row rounds to 262.
        var recipe = new SoundRecipe { Name = note, Layers = [new SoundLayer { Note = note, Duration = 1 }] };

        Assert.InRange(Signal.RisingCrossings(SoundSynth.Synthesize(recipe).Samples), cyclesPerSecond - 2, cyclesPerSecond + 2);
    }

    [Fact]
    public void Sweep_glides_from_its_start_to_its_end_frequency()
    {
        var recipe = new SoundRecipe
        {
            Name = "sweep",
            Layers = [new SoundLayer { Type = SoundLayerType.Sweep, From = 200, To = 1600, Duration = 1 }],
        };
        // At 48000 samples per second a tenth of a second is 4800 samples, the window size used
        // for both counts.
        float[] s = SoundSynth.Synthesize(recipe, 48000).Samples;

        // Exponential glide: 200 Hz x 8^t. Count over the first and last tenth of a second.
        double early = Signal.RisingCrossings(s, 0, 4800) / 0.1;
        // Dividing by 0.1 s turns a count into Hz in steps of 10. The glide averages about 222 Hz
        // over the first tenth and about 1445 Hz over the last. A linear glide would average 270
        // Hz in the first tenth and so miss the early range.
        double late = Signal.RisingCrossings(s, 43200, 48000) / 0.1;
        Assert.InRange(early, 180, 260);
        Assert.InRange(late, 1300, 1620);
    }

    [Fact]
    public void Same_recipe_gives_the_same_samples_and_the_noise_seed_matters()
    {
        // A new recipe is built per call, so equal samples cannot come from a shared object. The
        // seed reaches the noise layer alone; the sweep and the note are there to show that the
        // whole mix repeats.
        SoundRecipe Make(uint seed) => new()
        {
            Name = "mixed",
            Layers =
            [
                new SoundLayer { Type = SoundLayerType.Noise, LowPass = 2000, Seed = seed, Duration = 0.2f },
                new SoundLayer { Type = SoundLayerType.Sweep, From = 900, To = 300, Waveform = Waveform.Saw, Start = 0.05f },
            ],
            Tracks = [new NoteTrack { Waveform = Waveform.Square, Notes = [new MusicNote { Note = "E5", Length = 0.5f }] }],
        };

        float[] a = SoundSynth.Synthesize(Make(5)).Samples;
        // Arrays are compared sample by sample with no tolerance: the render must repeat exactly,
        // not just closely.
        Assert.Equal(a, SoundSynth.Synthesize(Make(5)).Samples);
        Assert.NotEqual(a, SoundSynth.Synthesize(Make(6)).Samples);
    }

    [Fact]
    public void Loud_mixes_are_scaled_under_the_ceiling_and_quiet_ones_are_left_alone()
    {
        // Both mixes have the same layers in the same proportion and differ only in the recipe's
        // volume, which is what makes a sample-by-sample comparison of their shapes possible.
        SoundRecipe Make(float volume)
        {
            SoundRecipe r = Signal.Tone(300, 0.5f, Waveform.Triangle);
            r.Layers.Add(new SoundLayer { Frequency = 450, Duration = 0.5f, Volume = 3f });
            r.Volume = volume;
            return r;
        }

        float[] loud = SoundSynth.Synthesize(Make(4f)).Samples;
        float[] quiet = SoundSynth.Synthesize(Make(0.05f)).Samples;

        Assert.Equal(SoundSynth.Ceiling, Signal.Peak(loud), 4);
        Assert.True(Signal.Peak(quiet) < 0.2f);
        // Scaled as a whole, not clipped: the loud mix is the quiet one times a constant.
        float k = Signal.Peak(loud) / Signal.Peak(quiet);
        for (int i = 0; i < loud.Length; i++)
            Assert.True(MathF.Abs(loud[i] - k * quiet[i]) < 1e-4f, $"sample {i} is out of shape");

        // A lone tone at volume 0.1 must peak near 0.1: quiet sounds are not raised towards the
        // ceiling.
        float[] single = SoundSynth.Synthesize(Signal.Tone(440, 0.5f, volume: 0.1f)).Samples;
        Assert.InRange(Signal.Peak(single), 0.095f, 0.1001f);
    }

    [Fact]
    public void Low_pass_darkens_noise_without_making_it_much_quieter()
    {
        // A null cut leaves the noise unfiltered; the rest of the layer is the same, so
        // differences come from the filter.
        SoundRecipe Noise(float? cut) => new()
        {
            Name = "noise",
            Layers = [new SoundLayer { Type = SoundLayerType.Noise, LowPass = cut, Duration = 1, Volume = 0.3f }],
        };
        float[] white = SoundSynth.Synthesize(Noise(null)).Samples;
        float[] dark = SoundSynth.Synthesize(Noise(500)).Samples;

        // Fewer crossings mean less high-frequency content. The RMS ratio then shows that the
        // filter makes up for the energy it removes, and the mean near zero that white noise has
        // no constant offset.
        Assert.True(Signal.RisingCrossings(dark) * 5 < Signal.RisingCrossings(white));
        Assert.InRange(Signal.Rms(dark) / Signal.Rms(white), 0.6, 1.5);
        Assert.InRange(white.Average(x => (double)x), -0.005, 0.005);
    }

    [Fact]
    public void Loop_wraps_its_ringing_tail_onto_its_start_seamlessly()
    {
        // A note rings past the loop's end. Played over and over, the loop must equal the middle of a render twice
        // as long: the tail of one pass sounds under the start of the next.
        List<MusicNote> Notes(float offset) =>
        [
            new MusicNote { Note = "C5", Beat = offset + 1, Length = 1 },
            new MusicNote { Note = "G4", Beat = offset + 3.5f, Length = 1 },
        ];
        // At 120 beats a minute a beat is 0.5 s. G4 starts at 1.75 s, is held until 2.25 s and
        // releases for 0.4 s more, so it rings 0.65 s past the 2 s loop.
        var envelope = new Envelope { Attack = 0.01f, Decay = 0.1f, Sustain = 0.5f, Release = 0.4f };
        var once = new SoundRecipe
        {
            Name = "loop", Loop = true, Tempo = 120, Beats = 4,
            Tracks = [new NoteTrack { Waveform = Waveform.Triangle, Envelope = envelope, Notes = Notes(0) }],
        };
        // Holds the same two notes again four beats later. Its second half therefore has the first
        // pass's tail under it by plain mixing, with no wrapping needed for that part.
        var twice = new SoundRecipe
        {
            Name = "loop2", Loop = true, Tempo = 120, Beats = 8,
            Tracks = [new NoteTrack { Waveform = Waveform.Triangle, Envelope = envelope, Notes = [.. Notes(0), .. Notes(4)] }],
        };

        float[] a = SoundSynth.Synthesize(once, 8000).Samples;
        float[] b = SoundSynth.Synthesize(twice, 8000).Samples;

        Assert.Equal(2 * a.Length, b.Length);
        // The first 80 samples are 10 ms at 8000 Hz, well before the first note at beat 1, so
        // sound found there can only be the wrapped tail.
        Assert.True(Signal.Rms(a, 0, 80) > 0.05, "the tail should sound at the start of the loop");
        for (int i = 0; i < a.Length; i++)
            Assert.True(MathF.Abs(a[i] - b[a.Length + i]) < 1e-5f, $"sample {i}: {a[i]} vs {b[a.Length + i]}");
    }

    /// <summary>
    /// Rates on both sides of the usable range: zero and 1000 are too low, a million too high. The
    /// other tests render at rates from 8000 to 48000.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1000)]
    [InlineData(1_000_000)]
    public void Unusable_sample_rates_are_refused(int rate) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => SoundSynth.Synthesize(Signal.Tone(440, 0.1f), rate));
}
