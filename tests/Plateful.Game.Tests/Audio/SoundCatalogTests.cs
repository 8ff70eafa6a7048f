/*
 * Loads the game's embedded sound recipes and judges the synthesized samples by number instead of
 * by ear. One test loads the whole catalog into a library, one parses and synthesizes each
 * resource by itself, so that a failure names its recipe, and one examines how the hub music wraps
 * from its end to its start. Each test builds its own library or recipe, so their order does not
 * matter.
 */
using Plateful.Platform;

namespace Plateful.Game.Tests.Audio;

public class SoundCatalogTests
{
    public static TheoryData<string> Resources => new(SoundCatalog.ResourceNames);

    [Fact]
    public void The_first_sound_set_is_embedded()
    {
        var library = new SoundLibrary();

        IReadOnlyList<string> names = SoundCatalog.LoadSounds(library);

        Assert.Equal(SoundCatalog.ResourceNames.Count, names.Count);
        // Assert.Subset takes the superset first: the loaded names may hold more than these five,
        // but must hold these.
        Assert.Subset(names.ToHashSet(),
            new HashSet<string> { SoundCatalog.Click, SoundCatalog.Coin, SoundCatalog.Fail, SoundCatalog.Success, SoundCatalog.MusicHub });
        Assert.Equal(names.Count, library.Names.Count); // no two files define the same name
        // Loading renders nothing: start-up pays only for reading the recipes.
        Assert.DoesNotContain(names, n => library.Get(n).IsRendered);
    }

    [Theory]
    [MemberData(nameof(Resources))]
    public void Every_recipe_loads_and_sounds(string resource)
    {
        using Stream stream = typeof(SoundCatalog).Assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        SoundRecipe recipe = SoundRecipeJson.ParseOne(reader.ReadToEnd(), resource);

        float[] s = SoundSynth.Synthesize(recipe).Samples;

        Assert.Equal(Path.GetFileNameWithoutExtension(resource), recipe.Name);
        double rms = Math.Sqrt(s.Average(x => (double)x * x));
        float peak = s.Max(MathF.Abs);
        Assert.True(rms > 0.02, $"{recipe.Name} is nearly silent (RMS {rms:0.0000})");
        // Mixed with headroom: the synth never had to scale it down to fit, and it has no DC offset.
        Assert.InRange(peak, 0.1f, SoundSynth.Ceiling - 0.01f);
        Assert.InRange(s.Average(x => (double)x), -0.005, 0.005);
        // A one-shot sound plays against silence, so a first or last sample away from zero would
        // click. A loop is exempt because its end runs on into its start.
        if (!recipe.Loop)
        {
            Assert.InRange(s[0], -1e-3f, 1e-3f);
            Assert.InRange(s[^1], -1e-3f, 1e-3f);
        }
    }

    [Fact]
    public void Hub_music_is_a_short_seamless_loop()
    {
        var library = new SoundLibrary();
        SoundCatalog.LoadSounds(library);
        float[] s = library.Get(SoundCatalog.MusicHub).Samples;

        Assert.InRange(library.Get(SoundCatalog.MusicHub).Length, 8f, 16f);
        using (var reader = new StreamReader(typeof(SoundCatalog).Assembly.GetManifestResourceStream("art/sounds/music_hub.json")!))
            Assert.True(SoundRecipeJson.ParseOne(reader.ReadToEnd(), "music_hub").Loop);
        Assert.True(MathF.Abs(s[0]) > 1e-3f, "the last notes' tails should ring on into the start of the loop");
        // Across the seam the wave bends no more sharply than it does anywhere inside the loop.
        int n = s.Length;
        // The size of the second difference at i, with neighbours wrapped modulo n so that 0 and n
        // - 1 reach across the seam. Samples 0, 0.1, 0.2 bend by 0; samples 0, 0.1, 0 bend by 0.2.
        float Bend(int i) => MathF.Abs(s[(i + 1) % n] - 2 * s[i] + s[(i - 1 + n) % n]);
        float inside = Enumerable.Range(1, n - 2).Max(Bend);
        Assert.True(Bend(0) <= inside && Bend(n - 1) <= inside, $"seam bends {Bend(0)}/{Bend(n - 1)}, loop at most {inside}");
    }
}
