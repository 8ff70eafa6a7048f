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

    /// <summary>How many classes the sprite cases are dealt into, so their parts are checked side by side.</summary>
    private const int Parts = 6;

    /// <summary>Every sprite of the catalog, dealt into <see cref="Parts"/> parts in turn (the catalog is loaded once).</summary>
    public static TheoryData<string> SpritesOfPart(int part)
    {
        var data = new TheoryData<string>();
        var names = CatalogArt.Library.Names;
        for (var i = part; i < names.Count; i += Parts)
            data.Add(names[i]);
        return data;
    }

    // A part without its class would leave its sprites unchecked.
    [Fact]
    public void Every_part_has_its_class()
    {
        var parts = typeof(ArtCatalogTests).GetNestedTypes()
            .SelectMany(t => t.GetMethods())
            .SelectMany(m => m.GetCustomAttributes(typeof(MemberDataAttribute), false).Cast<MemberDataAttribute>())
            .Where(d => d.MemberName == nameof(SpritesOfPart))
            .Select(d => (int)d.Parameters[0]);
        Assert.Equal(Enumerable.Range(0, Parts), parts.Order());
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

    internal static void RasterisesToAVisibleImageOfItsStatedSize(string name)
    {
        var sprite = CatalogArt.Library.Get(name);

        var image = CatalogArt.Drawn(name);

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

    // One class per part: a class's cases run one after another, the classes side by side.
    public class Part0
    {
        [Theory]
        [MemberData(nameof(SpritesOfPart), 0, MemberType = typeof(ArtCatalogTests))]
        public void Sprite_rasterises_to_a_visible_image_of_its_stated_size(string name) => RasterisesToAVisibleImageOfItsStatedSize(name);
    }

    public class Part1
    {
        [Theory]
        [MemberData(nameof(SpritesOfPart), 1, MemberType = typeof(ArtCatalogTests))]
        public void Sprite_rasterises_to_a_visible_image_of_its_stated_size(string name) => RasterisesToAVisibleImageOfItsStatedSize(name);
    }

    public class Part2
    {
        [Theory]
        [MemberData(nameof(SpritesOfPart), 2, MemberType = typeof(ArtCatalogTests))]
        public void Sprite_rasterises_to_a_visible_image_of_its_stated_size(string name) => RasterisesToAVisibleImageOfItsStatedSize(name);
    }

    public class Part3
    {
        [Theory]
        [MemberData(nameof(SpritesOfPart), 3, MemberType = typeof(ArtCatalogTests))]
        public void Sprite_rasterises_to_a_visible_image_of_its_stated_size(string name) => RasterisesToAVisibleImageOfItsStatedSize(name);
    }

    public class Part4
    {
        [Theory]
        [MemberData(nameof(SpritesOfPart), 4, MemberType = typeof(ArtCatalogTests))]
        public void Sprite_rasterises_to_a_visible_image_of_its_stated_size(string name) => RasterisesToAVisibleImageOfItsStatedSize(name);
    }

    public class Part5
    {
        [Theory]
        [MemberData(nameof(SpritesOfPart), 5, MemberType = typeof(ArtCatalogTests))]
        public void Sprite_rasterises_to_a_visible_image_of_its_stated_size(string name) => RasterisesToAVisibleImageOfItsStatedSize(name);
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
