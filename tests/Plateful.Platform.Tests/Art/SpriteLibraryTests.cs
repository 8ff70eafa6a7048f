/*
 * Checks the sprite library: lookup by name, registration order, and loading recipes from a JSON
 * stream. The tests build recipes in code with one helper or wrap JSON text in a stream with
 * another, then read the library back through its names, count and lookups. Each test makes its
 * own library, so no state passes between them.
 */
using System.Numerics;
using System.Text;
using Plateful.Platform;

namespace Plateful.Platform.Tests.Art;

public class SpriteLibraryTests
{
    private static SpriteRecipe Recipe(string name, int w = 200, int h = 50, float ppu = 100) =>
        new() { Name = name, Width = w, Height = h, PixelsPerUnit = ppu, Pivot = new Vector2(0.5f, 0f) };

    private static MemoryStream Json(string text) => new(Encoding.UTF8.GetBytes(text));

    [Fact]
    public void Registered_sprites_are_found_by_name_in_registration_order()
    {
        var lib = new SpriteLibrary();
        var coin = lib.Register(Recipe("coin", 64, 32, 32));
        lib.Register(Recipe("apple"));

        Assert.Same(coin, lib.Get("coin"));
        Assert.True(lib.TryGet("apple", out var apple));
        Assert.Equal("apple", apple!.Name);
        Assert.False(lib.TryGet("Coin", out _));   // names are case-sensitive
        Assert.Equal(["coin", "apple"], lib.Names);
        // World size is pixels divided by pixels per unit: 64 / 32 = 2 wide and 32 / 32 = 1 high.
        Assert.Equal(new Vector2(2f, 1f), coin.WorldSize);
        Assert.Equal(new Vector2(0.5f, 0f), coin.Pivot);
    }

    [Fact]
    public void Unknown_and_duplicate_names_fail_with_the_name_in_the_message()
    {
        var lib = new SpriteLibrary();
        lib.Register(Recipe("coin"));

        var missing = Assert.Throws<KeyNotFoundException>(() => lib.Get("gem"));
        Assert.Contains("'gem'", missing.Message);
        var dup = Assert.Throws<InvalidOperationException>(() => lib.Register(Recipe("coin")));
        Assert.Contains("'coin'", dup.Message);
    }

    [Fact]
    public void LoadJson_registers_every_recipe_in_the_file()
    {
        var lib = new SpriteLibrary();
        var added = lib.LoadJson(Json("""[{"name": "a", "size": [10, 20], "pixelsPerUnit": 10}, {"name": "b", "size": [4, 4]}]"""));

        Assert.Equal(["a", "b"], added.Select(s => s.Name));
        Assert.Equal(new Vector2(1, 2), lib.Get("a").WorldSize);
        // A bare object is accepted as well as an array and comes back as a list of one, which
        // brings the count to 2 + 1 = 3.
        Assert.Single(lib.LoadJson(Json("""{"name": "c", "size": [4, 4]}""")));
        Assert.Equal(3, lib.Count);
    }

    /// <summary>
    /// The valid recipe "new" stands before the bad one in both cases, so a loader that registered
    /// as it read would leave "new" behind. The first case fails on a one-number size, the second
    /// on a name the library already holds.
    /// </summary>
    [Theory]
    [InlineData("""[{"name": "new", "size": [4, 4]}, {"name": "bad", "size": [4]}]""")]
    [InlineData("""[{"name": "new", "size": [4, 4]}, {"name": "taken", "size": [4, 4]}]""")]
    public void A_bad_file_adds_nothing(string json)
    {
        var lib = new SpriteLibrary();
        lib.Register(Recipe("taken"));

        Assert.Throws<SpriteRecipeException>(() => lib.LoadJson(Json(json), "extra.json"));

        Assert.Equal(["taken"], lib.Names);
        Assert.False(lib.Contains("new"));
    }
}
