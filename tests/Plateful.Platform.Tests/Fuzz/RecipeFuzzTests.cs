/*
 * Feeds damaged JSON recipes to the sprite and sound readers. Each test first shows that its
 * sample is valid, then passes the sample, the shared tokens, an action and a test for the
 * accepted exception to Fuzzing.Mutations.Run. The action also rasterizes or synthesizes whatever
 * still parses, so the stages behind the readers are held to the same rule.
 */
namespace Plateful.Platform.Tests.Fuzz;

/// <summary>Thousands of nearby bad recipes: each reader refuses with its own error type, never anything else, and quickly.</summary>
public class RecipeFuzzTests
{
    /// <summary>
    /// Mixes five shape types with fill, gradient, outline, shadow and colours of six and eight
    /// digits, so that mutations reach many branches of the reader.
    /// </summary>
    private const string Sprite = """
        [
         { "name": "pan", "size": [64, 48], "pivot": [0.5, 0.5], "pixelsPerUnit": 100,
           "shapes": [
             { "type": "roundedRect", "rect": [2, 10, 60, 30], "radius": 8, "fill": "#4A2A1A", "outline": { "color": "#201010", "width": 2 } },
             { "type": "circle", "center": [32, 24], "radius": 12, "gradient": { "from": "#FFC83D", "to": "#F29B30", "angle": 90 } },
             { "type": "polygon", "points": [[4, 4], [20, 4], [12, 16]], "fill": "#FFFFFF", "shadow": { "offset": [0, 3], "blur": 6, "color": "#3A1E0E55" } },
             { "type": "line", "points": [[0, 0], [64, 48]], "width": 3, "fill": "#000000" },
             { "type": "ellipse", "center": [32, 40], "radii": [20, 6], "fill": "#00000033" }
           ],
           "label": "EGGS" }
        ]
        """;

    /// <summary>
    /// A valid recipe in which "fail" is only the sound's name. The noise layer leaves out the
    /// volume and envelope that the sweep layer has, so absent members are covered too.
    /// </summary>
    private const string Sound = """
        {
          "name": "fail", "volume": 0.8, "tempo": 150, "loop": true,
          "tracks": [
            { "waveform": "triangle", "volume": 0.55,
              "envelope": { "attack": 0.01, "decay": 0.15, "sustain": 0.7, "release": 0.2 },
              "notes": [ { "note": "G4", "beat": 0, "length": 0.9 }, { "note": "E4", "beat": 3, "length": 2.5 } ] }
          ],
          "layers": [
            { "type": "sweep", "from": 330, "to": 250, "waveform": "sine", "start": 1.2, "duration": 1.0, "volume": 0.2,
              "envelope": { "attack": 0.05, "decay": 0.2, "sustain": 0.5, "release": 0.4 } },
            { "type": "noise", "lowPass": 1200, "start": 0.1, "duration": 0.3, "seed": 9 }
          ]
        }
        """;

    // Numbers out of range, other kinds of value and JSON punctuation, dropped in where a number or a value was.
    private static readonly string[] Tokens =
        ["1e39", "-1e39", "1e20", "-5", "0", "NaN", "99999999999", "1e-45", "\"\"", "null", "[]", "{}", "true", "{", "}", "[", "]", ",", ":", "\"", "\\u", "\\uD800", "//"];

    [Fact]
    public void Bad_sprite_recipes_are_refused_as_recipe_errors()
    {
        // The untouched sample must load; otherwise every mutation could be refused for the
        // sample's own fault and the run would prove nothing.
        Assert.NotEmpty(SpriteRecipeJson.Load(Sprite));
        Fuzzing.Mutations.Run(11, [Sprite], Tokens, input =>
        {
            foreach (var recipe in SpriteRecipeJson.Load(input))
            {
                // A recipe can parse and still hold extreme values, so drawing it may fail only
                // with a SpriteRecipeException as well.
                SpriteRasterizer.Rasterize(recipe, 1f);
            }
        }, ex => ex is SpriteRecipeException);
    }

    [Fact]
    public void Bad_sound_recipes_are_refused_as_recipe_errors()
    {
        SoundRecipeJson.ParseOne(Sound, "fail.json").Validate();
        Fuzzing.Mutations.Run(12, [Sound], Tokens, input =>
        {
            foreach (var recipe in SoundRecipeJson.Parse(input, "fuzz.json"))
            {
                SoundSynth.Synthesize(recipe, 8000);
            }
        }, ex => ex is SoundRecipeException);
    }
}
