using Plateful.Platform;

namespace Plateful.Game.Tests.Art;

public class ArtCatalogTests
{
    /// <summary>Sprites the game's screens and kitchens refer to by name.</summary>
    public static readonly string[] ExpectedSprites =
    [
        "button_normal", "button_pressed", "button_disabled", "panel", "popup_frame", "button_close",
        "coin", "gem", "heart", "star_empty", "star_full",
        "xp_bar_frame", "xp_bar_fill", "progress_bar_frame", "progress_bar_fill", "speech_bubble",
        "customer_happy", "customer_neutral", "customer_angry",
        "plate", "glass_empty", "glass_full", "bun", "omelette_raw", "omelette_cooked", "omelette_burnt",
    ];

    /// <summary>The whole catalog, loaded once for every case (only read from).</summary>
    private static readonly Lazy<SpriteLibrary> catalog = new(() =>
    {
        var library = new SpriteLibrary();
        ArtCatalog.LoadSprites(library);
        return library;
    });

    public static TheoryData<string> AllSprites()
    {
        var data = new TheoryData<string>();
        foreach (var name in catalog.Value.Names)
            data.Add(name);
        return data;
    }

    [Fact]
    public void Every_embedded_file_loads_and_the_expected_sprites_are_there()
    {
        Assert.NotEmpty(ArtCatalog.SpriteResources());
        var library = new SpriteLibrary();
        var added = ArtCatalog.LoadSprites(library);
        Assert.Equal(library.Count, added.Count);
        foreach (var name in ExpectedSprites)
            Assert.True(library.Contains(name), $"missing sprite '{name}'");
    }

    [Theory]
    [MemberData(nameof(AllSprites))]
    public void Sprite_rasterises_to_a_visible_image_of_its_stated_size(string name)
    {
        var sprite = catalog.Value.Get(name);

        var image = SpriteRasterizer.Rasterize(sprite.Recipe);

        Assert.Equal(sprite.Width, image.Width);
        Assert.Equal(sprite.Height, image.Height);
        var opaque = 0;
        for (var i = 3; i < image.Pixels.Length; i += 4)
        {
            if (image.Pixels[i] > 200)
                opaque++;
        }
        Assert.True(opaque > image.Width * image.Height / 20, $"'{name}' is nearly empty ({opaque} solid pixels)");
        // The soft shadow and the outline must fit: nothing is cut off at the sprite's border.
        for (var x = 0; x < image.Width; x++)
        {
            Assert.True(image.GetPixel(x, 0).A < 40 && image.GetPixel(x, image.Height - 1).A < 40, $"'{name}' touches its top or bottom edge at x={x}");
        }
        for (var y = 0; y < image.Height; y++)
        {
            Assert.True(image.GetPixel(0, y).A < 40 && image.GetPixel(image.Width - 1, y).A < 40, $"'{name}' touches its left or right edge at y={y}");
        }
    }
}

// The art and sound files are read side by side; results and the error a bad file raises are those of a plain loop.
public class InParallelTests
{
    [Fact]
    public void ResultsKeepTheirOrderAndTheFirstFailureInListOrderIsThrown()
    {
        var items = Enumerable.Range(0, 200).ToList();
        Assert.Equal(items.Select(i => i * 2), InParallel.Map(items, i => i * 2));

        var ex = Assert.Throws<InvalidDataException>(() => InParallel.Map(items, i =>
        {
            if (i == 170) throw new InvalidOperationException("later");
            if (i == 31) throw new InvalidDataException("item 31");
            return i;
        }));
        Assert.Equal("item 31", ex.Message);
    }
}
