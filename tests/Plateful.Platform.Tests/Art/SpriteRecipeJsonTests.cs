/*
 * Checks how sprite recipes are read from JSON, written back and refused when wrong, along with
 * the hex colour format they use. One sample holding six shape kinds goes through load, save and
 * load again, and its rasterized pixels are compared to show that nothing visible was lost. A
 * table of bad documents then pins the sprite, field path and wording that each error must carry.
 * Colour parsing is tested apart from the recipes.
 */
using System.Numerics;
using Plateful.Platform;

namespace Plateful.Platform.Tests.Art;

public class SpriteRecipeJsonTests
{
    /// <summary>
    /// The first recipe has one shape of each kind tested and spreads gradient, outline, shadow,
    /// rotation and round caps among them. The second gives just a name and a size, so that the
    /// defaults show. A new shape kind or style field needs an entry here to be covered by the
    /// round trip.
    /// </summary>
    private const string AllShapes = """
        [{
          "name": "everything", "size": [48, 40], "pivot": [0.25, 0], "pixelsPerUnit": 64, "label": "Hi",
          "shapes": [
            {"type": "roundedRect", "rect": [2, 2, 40, 30], "radius": 6, "gradient": {"from": "#FF0000", "to": "#0000FF80", "angle": 45},
             "outline": {"color": "#222222", "width": 2}, "shadow": {"offset": [1, 2], "blur": 3, "color": "#00000055"}},
            {"type": "circle", "center": [10, 10], "radius": 5, "fill": "#FFFFFF"},
            {"type": "ellipse", "center": [24, 20], "radii": [8, 4], "rotation": 30, "fill": "#00FF00"},
            {"type": "polygon", "points": [[30, 4], [40, 4], [35, 12]], "rounding": 1, "fill": "#123456"},
            {"type": "line", "points": [[4, 34], [20, 30], [40, 36]], "width": 3, "fill": "#654321"},
            {"type": "arc", "center": [24, 20], "radius": 12, "thickness": 2, "startAngle": -30, "endAngle": 200, "roundCaps": true,
             "outline": {"color": "#000000", "width": 1}}
          ]
        },
        {"name": "minimal", "size": [8, 8]}]
        """;

    [Fact]
    public void Loads_every_shape_kind_and_saves_back_to_the_same_data()
    {
        var recipes = SpriteRecipeJson.Load(AllShapes);

        Assert.Equal(2, recipes.Count);
        var r = recipes[0];
        Assert.Equal(("everything", 48, 40, 64f, "Hi"), (r.Name, r.Width, r.Height, r.PixelsPerUnit, r.Label));
        Assert.Equal(new Vector2(0.25f, 0), r.Pivot);
        // Shapes must keep their order in the file, and the indexes used below rely on it.
        Assert.Equal(["roundedRect", "circle", "ellipse", "polygon", "line", "arc"], r.Shapes.Select(s => s.Kind));
        var rect = Assert.IsType<RoundedRectShape>(r.Shapes[0]);
        // Eight hex digits carry alpha last, so #0000FF80 gives alpha 0x80 = 128, while the six
        // digits of #FF0000 give an opaque colour.
        Assert.Equal(new LinearGradient(new RecipeColor(255, 0, 0), new RecipeColor(0, 0, 255, 128), 45), rect.Gradient);
        Assert.Equal(new Shadow(new Vector2(1, 2), 3, new RecipeColor(0, 0, 0, 0x55)), rect.Shadow);
        var arc = Assert.IsType<ArcShape>(r.Shapes[5]);
        Assert.True(arc.RoundCaps);
        // The arc in the sample has an outline but neither fill nor gradient. A missing fill must
        // stay null and not turn into a default colour.
        Assert.Null(arc.Fill);

        var minimal = recipes[1];
        // Fields left out take defaults: the pivot is the middle of the sprite, and the shape list
        // is empty, not null.
        Assert.Equal(new Vector2(0.5f, 0.5f), minimal.Pivot);
        Assert.Equal(SpriteRecipe.DefaultPixelsPerUnit, minimal.PixelsPerUnit);
        Assert.Empty(minimal.Shapes);

        var saved = SpriteRecipeJson.Save(recipes);
        var again = SpriteRecipeJson.Load(saved);
        // The saved text is compared with a second save, not with AllShapes, because layout and
        // omitted defaults may differ from the hand-written text. Equal text shows that saving is
        // stable, but a field dropped by the first save would pass here; the pixel comparison that
        // follows catches such a loss if it changes the picture.
        Assert.Equal(saved, SpriteRecipeJson.Save(again));
        Assert.Equal(SpriteRasterizer.Rasterize(r).Pixels, SpriteRasterizer.Rasterize(again[0]).Pixels);

        // Saving one recipe, not a list, writes a bare object without the array around it, and
        // LoadOne reads that form back.
        var single = SpriteRecipeJson.Save(minimal);
        Assert.StartsWith("{", single.TrimStart());
        Assert.Equal("minimal", SpriteRecipeJson.LoadOne(single).Name);
    }

    /// <summary>
    /// Each row holds the JSON, the expected sprite name, the expected field path and a piece of
    /// the message. A recipe without a usable name is called by its index, as "#0"; the sprite is
    /// null and the field empty when the document has no recipe to blame. Paths lead to the exact
    /// spot, such as shapes[0].center[0] for text in place of the first coordinate, and a missing
    /// field is named by the path it would have had. With "#FFF" beside a gradient the malformed
    /// fill is reported, so colours are parsed before the clash of fill and gradient is judged;
    /// with a valid fill the gradient is blamed.
    /// </summary>
    public static TheoryData<string, string?, string, string> BadData() => new()
    {
        { """{"name": "a"}""", "a", "size", "required" },
        { """{"name": "a", "size": [10.5, 4]}""", "a", "size", "whole numbers" },
        { """{"name": "a", "size": [0, 4]}""", "a", "size", "whole numbers" },
        { """{"name": "a", "size": [8, 8], "pivot": [1.5, 0]}""", "a", "pivot", "0..1" },
        { """{"name": "a", "size": [8, 8], "pixelsPerUnit": 0}""", "a", "pixelsPerUnit", "above 0" },
        { """{"name": "a", "size": [8, 8], "colour": "#FFF"}""", "a", "colour", "unknown field" },
        { """{"size": [8, 8]}""", "#0", "name", "required" },
        { """{"name": 5, "size": [8, 8]}""", "#0", "name", "expected text" },
        { """{"name": "a", "size": [8, 8], "shapes": {}}""", "a", "shapes", "expected an array" },
        { """{"name": "a", "size": [8, 8], "shapes": [{"type": "hexagon"}]}""", "a", "shapes[0].type", "unknown shape type 'hexagon'" },
        { """{"name": "a", "size": [8, 8], "shapes": [{"radius": 3}]}""", "a", "shapes[0].type", "required" },
        { """{"name": "a", "size": [8, 8], "shapes": [{"type": "circle", "center": [4, 4], "radus": 3}]}""", "a", "shapes[0].radus", "unknown field" },
        { """{"name": "a", "size": [8, 8], "shapes": [{"type": "circle", "center": [4, 4], "radius": -3}]}""", "a", "shapes[0].radius", "negative" },
        { """{"name": "a", "size": [8, 8], "shapes": [{"type": "circle", "center": ["4", 4], "radius": 3}]}""", "a", "shapes[0].center[0]", "expected a number" },
        { """{"name": "a", "size": [8, 8], "shapes": [{"type": "circle", "center": [4], "radius": 3}]}""", "a", "shapes[0].center", "array of 2 numbers" },
        { """{"name": "a", "size": [8, 8], "shapes": [{"type": "circle", "center": [4, 4], "radius": 3, "fill": "red"}]}""", "a", "shapes[0].fill", "#RRGGBB" },
        { """{"name": "a", "size": [8, 8], "shapes": [{"type": "circle", "center": [4, 4], "radius": 3, "fill": "#FFF", "gradient": {"from": "#000000", "to": "#FFFFFF"}}]}""", "a", "shapes[0].fill", "#RRGGBB" },
        { """{"name": "a", "size": [8, 8], "shapes": [{"type": "circle", "center": [4, 4], "radius": 3, "fill": "#FFFFFF", "gradient": {"from": "#000000", "to": "#FFFFFF"}}]}""", "a", "shapes[0].gradient", "not both" },
        { """{"name": "a", "size": [8, 8], "shapes": [{"type": "circle", "center": [4, 4], "radius": 3, "gradient": {"from": "#000000"}}]}""", "a", "shapes[0].gradient.to", "required" },
        { """{"name": "a", "size": [8, 8], "shapes": [{"type": "circle", "center": [4, 4], "radius": 3, "outline": {"color": "#000000", "width": -1}}]}""", "a", "shapes[0].outline.width", "negative" },
        { """{"name": "a", "size": [8, 8], "shapes": [{"type": "circle", "center": [4, 4], "radius": 3, "shadow": {"offset": [0, 1], "blur": 2, "spread": 1}}]}""", "a", "shapes[0].shadow.spread", "unknown field" },
        { """{"name": "a", "size": [8, 8], "shapes": [{"type": "polygon", "points": [[0, 0], [4, 4]]}]}""", "a", "shapes[0].points", "at least 3" },
        { """{"name": "a", "size": [8, 8], "shapes": [{"type": "polygon", "points": [[0, 0], [4, 4], [4]]}]}""", "a", "shapes[0].points[2]", "[x, y] point" },
        { """{"name": "a", "size": [8, 8], "shapes": [{"type": "line", "points": [[0, 0], [4, 4]], "width": 0}]}""", "a", "shapes[0].width", "above 0" },
        { """{"name": "a", "size": [8, 8], "shapes": [{"type": "roundedRect", "rect": [0, 0, -4, 4]}]}""", "a", "shapes[0].rect", "negative" },
        { """{"name": "a", "size": [8, 8], "shapes": [{"type": "arc", "center": [4, 4], "radius": 3, "thickness": 1, "startAngle": 90, "endAngle": 10}]}""", "a", "shapes[0].endAngle", "startAngle" },
        { """{"name": "a", "size": [8, 8], "shapes": [{"type": "arc", "center": [4, 4], "radius": 3, "thickness": 1, "roundCaps": "yes"}]}""", "a", "shapes[0].roundCaps", "true or false" },
        { """[{"name": "ok", "size": [8, 8]}, {"name": "second", "size": [8, 8], "shapes": [{"type": "circle"}]}]""", "second", "shapes[0].center", "required" },
        { """[{"name": "twice", "size": [8, 8]}, {"name": "twice", "size": [8, 8]}]""", "twice", "name", "twice" },
        { "\"just text\"", null, "", "expected a recipe object" },
        { """{"name": "a", "size": [8, 8],""", null, "", "not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(BadData))]
    public void Bad_data_is_refused_with_the_sprite_and_field_named(string json, string? sprite, string field, string problem)
    {
        // The source name passed to Load has no effect on parsing; it must come out as the prefix
        // of the message.
        var ex = Assert.Throws<SpriteRecipeException>(() => SpriteRecipeJson.Load(json, "ui.json"));

        Assert.Equal(sprite, ex.SpriteName);
        Assert.Equal(field, ex.Field);
        Assert.Contains(problem, ex.Message);
        Assert.StartsWith("ui.json: ", ex.Message);
        // An index such as #0 stands bare in the message, while a real name is put in quotes.
        if (sprite is not null)
            Assert.Contains(sprite.StartsWith('#') ? $"sprite {sprite}" : $"sprite '{sprite}'", ex.Message);
        // An empty field means the fault lies in the document as a whole, and the message then has
        // no field name to look for.
        if (field.Length > 0)
            Assert.Contains($"'{field}'", ex.Message);
    }

    /// <summary>
    /// The leading # is optional and letter case does not matter. Without an alpha pair the colour
    /// is opaque (255); in "ff800040" the last pair 0x40 gives alpha 64.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("ff800040", 255, 128, 0, 64)]
    public void Colours_parse_from_hex_and_print_back(string hex, byte r, byte g, byte b, byte a)
    {
        var c = RecipeColor.FromHex(hex);
        Assert.Equal(new RecipeColor(r, g, b, a), c);
        // Compares colours and not text, since the input may be lower case or lack the #. Alpha
        // has to survive the trip too.
        Assert.Equal(c, RecipeColor.FromHex(c.ToHex()));
        // Five digits fit neither the six-digit nor the eight-digit form, and G is not a hex
        // digit. The Try form answers false to both instead of throwing.
        Assert.False(RecipeColor.TryFromHex("#12345", out _));
        Assert.False(RecipeColor.TryFromHex("#GG0000", out _));
    }
}
