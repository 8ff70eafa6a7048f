/*
 * Checks the sound library: clips registered directly, loaded from JSON recipes, or joined later
 * from a task. Clips loaded from JSON know their length at once but render their samples when
 * these are first read or when RenderAll runs. Rendering and pending readings are therefore
 * delayed work, and the order of calls in the tests decides when each happens.
 */
using System.Text;

namespace Plateful.Platform.Tests.Audio;

public class SoundLibraryTests
{
    private static AudioClip Clip(string name, float seconds = 0.1f) => new(name, new float[(int)(seconds * 1000)], 1000);

    private static MemoryStream Json(string text) => new(Encoding.UTF8.GetBytes(text));

    [Fact]
    public void Registers_finds_and_replaces_clips_by_name()
    {
        var library = new SoundLibrary();
        library.Register(Clip("b"));
        library.Register(Clip("a"));
        AudioClip newer = Clip("b", 0.5f);
        library.Register(newer);

        // Replacing "b" keeps its first place in the order, so the names are not listed by the
        // time of the latest registration.
        Assert.Equal(["b", "a"], library.Names);
        Assert.Same(newer, library.Get("b"));
        Assert.True(library.TryGet("a", out AudioClip? a));
        Assert.Equal("a", a.Name);
        Assert.False(library.TryGet("A", out _));
        // A null name is answered with false, not with an exception.
        Assert.False(library.TryGet(null, out _));
    }

    // Loading a sound set renders nothing: a clip renders on first use (the same samples as rendering at once),
    // and RenderAll renders the rest ahead on a worker.
    [Fact]
    public async Task Loaded_clips_render_on_first_use_or_all_ahead_with_the_same_samples()
    {
        const string recipes = """
            [{ "name": "beep", "duration": 0.2, "layers": [{ "waveform": "sine", "frequency": 440 }] },
             { "name": "boop", "duration": 0.3, "layers": [{ "waveform": "square", "frequency": 220 }] }]
            """;
        var library = new SoundLibrary(8000);
        library.LoadJson(Json(recipes));
        AudioClip beep = library.Get("beep"), boop = library.Get("boop");
        Assert.False(beep.IsRendered || boop.IsRendered);
        // The length is known from the recipe before any sample exists. Asking for it must not
        // start a render, or the check further down that boop is unrendered would say little about
        // laziness.
        Assert.Equal(0.2f, beep.Length, 3);

        var direct = SoundSynth.Synthesize(SoundRecipeJson.Parse(recipes, "t")[0], 8000);
        // Reading Samples is what renders the clip. The recipe is parsed and synthesised
        // separately at the same 8000 rate, so equal samples show that delayed rendering changes
        // nothing.
        Assert.Equal(direct.Samples, beep.Samples);
        Assert.True(beep.IsRendered);
        Assert.False(boop.IsRendered);

        // The time limit turns a stuck worker into a failed test instead of a hung run.
        await library.RenderAll().WaitAsync(TimeSpan.FromSeconds(10));
        Assert.True(boop.IsRendered);
        Assert.Equal(boop.SampleCount, boop.Samples.Length);
    }

    // Sounds read on another thread join the library, before anything registered later, at its first question;
    // a reading that failed fails that question with its own error.
    [Fact]
    public void Clips_read_later_are_registered_first_at_the_first_question()
    {
        var library = new SoundLibrary();
        var gate = new TaskCompletionSource<IReadOnlyList<IReadOnlyList<AudioClip>>>();
        library.AddLater(gate.Task);
        // The result is a list of lists, here one with two clips and one with a single clip. They
        // are joined in order, ahead of "d".
        gate.SetResult([[Clip("a"), Clip("b")], [Clip("c")]]);
        library.Register(Clip("d"));
        Assert.Equal(["a", "b", "c", "d"], library.Names);

        var broken = new SoundLibrary();
        broken.AddLater(Task.FromException<IReadOnlyList<IReadOnlyList<AudioClip>>>(new SoundRecipeException("x", "duration", "bad")));
        // TryGet normally answers false for an unknown name, but a failed reading must not pass
        // for a missing sound. The exact exception type is expected, so the error must not arrive
        // wrapped in an AggregateException.
        Assert.Throws<SoundRecipeException>(() => broken.TryGet("x", out _));
    }

    [Fact]
    public void Get_of_an_unknown_name_says_which_names_exist()
    {
        var library = new SoundLibrary();
        library.Register(Clip("click"));

        var ex = Assert.Throws<KeyNotFoundException>(() => library.Get("clack"));

        Assert.Contains("'clack'", ex.Message);
        // "clack" does not contain "click", so this match can come only from the list of known
        // names.
        Assert.Contains("click", ex.Message);
    }

    [Fact]
    public void LoadJson_synthesises_at_the_library_rate_and_registers_every_recipe()
    {
        var library = new SoundLibrary(8000);
        IReadOnlyList<string> names = library.LoadJson(Json("""
            [ { "name": "low", "duration": 0.5, "layers": [ { "frequency": 200 } ] },
              { "name": "high", "duration": 0.25, "layers": [ { "note": "A5" } ] } ]
            """));

        Assert.Equal(["low", "high"], names);
        // 0.5 seconds at 8000 samples per second makes 4000 samples. The layers give no duration
        // and use that of their sound.
        Assert.Equal(4000, library.Get("low").Samples.Length);
        Assert.Equal(8000, library.Get("high").SampleRate);
    }

    [Fact]
    public void LoadJson_with_one_bad_recipe_registers_nothing()
    {
        var library = new SoundLibrary(8000);
        library.Register(Clip("good"));

        // The first recipe is valid and shares its name with the registered clip, so a loader that
        // registered as it went would have replaced the clip before it reached the bad frequency.
        Assert.Throws<SoundRecipeException>(() => library.LoadJson(Json("""
            [ { "name": "good", "duration": 0.5, "layers": [ { "frequency": 200 } ] },
              { "name": "bad", "duration": 0.5, "layers": [ { "frequency": -1 } ] } ]
            """)));

        Assert.Equal(["good"], library.Names);
        Assert.Equal(100, library.Get("good").Samples.Length); // the old clip, not the new recipe's
    }
}
