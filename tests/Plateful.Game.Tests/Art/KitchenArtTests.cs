/*
 * Checks the loaded kitchen scenes and the sprite library against sizes that layout and touch
 * depend on. One test loads the kitchens in turn, writes a text line for each sprite that shares
 * an object with a collider, and compares the set of lines with a table kept beside this source.
 * The other two compare each arena's room sprites with the shared room's, and check that the
 * loaded scenes show them. Sprites are tied together by name alone: a room name plus a part, or a
 * base name plus a level digit.
 */
using System.Globalization;
using System.Text;
using Plateful.Game.Arenas;
using Plateful.Game.Kitchen;
using Plateful.Game.Tests.Kitchen;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Art;

/// <summary>
/// The kitchens' art against what the game relies on: every collider of a touchable item was sized to its sprite,
/// so the sprites on touchable items keep the size and pivot they had when their colliders were fitted (the table in
/// "TouchableSprites.txt"), and each level's picture of such an item is the same size as its level 0; each arena's
/// room has its own pictures, each the shared room's size and pivot, so no seat or door moves with the art.
/// </summary>
public class KitchenArtTests
{
    /// <summary>
    /// Scene names to load; each also begins its kitchen's lines in the table, so renaming one
    /// changes the expected text.
    /// </summary>
    private static readonly string[] Kitchens = ["Arena01", "Arena02", "Arena03", "Arena04", "Arena05"];
    private static readonly string[] RoomParts = ["backdrop", "counter", "seat", "door"];

    [Fact]
    public void Touchable_items_keep_the_sprite_size_and_pivot_their_colliders_were_fitted_to()
    {
        // A set, so several objects with the same sprite and collider size in one kitchen give a
        // single line; the ordinal order keeps failure lists stable.
        var found = new SortedSet<string>(StringComparer.Ordinal);
        var faults = new List<string>();
        foreach (var kitchen in Kitchens)
        {
            using var host = new KitchenHost();
            host.Game.LoadScene(kitchen);
            var sprites = host.Engine.Sprites;
            foreach (var root in host.Engine.Scenes.ActiveScene!.Roots)
            {
                // Inactive objects count too, or items hidden when the scene loads would go
                // unchecked.
                foreach (var collider in root.GetComponentsInChildren<Collider>(includeInactive: true))
                {
                    // Only a sprite on the collider's own object counts; a collider without one is
                    // skipped, not reported.
                    var sprite = collider.SceneObject.GetComponent<SpriteRenderer>()?.Sprite;
                    if (sprite is null)
                        continue;
                    found.Add(Line(kitchen, sprite, collider));
                    foreach (var variant in LevelVariants(sprite.Name))
                    {
                        // A level that has no sprite is passed over; only those present must
                        // match.
                        if (sprites.TryGet(variant, out var other) && (other.Width != sprite.Width || other.Height != sprite.Height || other.Pivot != sprite.Pivot))
                            faults.Add($"{kitchen}: '{variant}' is {other.Width}x{other.Height} pivot {other.Pivot}, its level sibling '{sprite.Name}' {sprite.Width}x{sprite.Height} pivot {sprite.Pivot}");
                    }
                }
            }
        }

        var pinned = File.ReadAllLines(TablePath()).Where(l => l.Length > 0 && !l.StartsWith('#')).ToHashSet(StringComparer.Ordinal);
        // Compared both ways: a new or changed item shows up as "not in the table", a removed one
        // as "no longer found", and a resized one as both.
        faults.AddRange(found.Where(l => !pinned.Contains(l)).Select(l => "not in the table: " + l));
        faults.AddRange(pinned.Where(l => !found.Contains(l)).Select(l => "no longer found: " + l));
        Assert.True(found.Count > 40, $"only {found.Count} touchable sprites found");
        Assert.True(faults.Count == 0,
            "a touchable item's sprite no longer matches its collider (fix the recipe, or refit the collider and update TouchableSprites.txt):\n"
            + string.Join("\n", faults));
    }

    [Fact]
    public void Each_arena_has_its_own_room_the_size_and_pivot_of_the_shared_one()
    {
        using var game = new GameTestHost(new GameTestOptions { Art = true });
        var sprites = game.Engine.Sprites;
        var rooms = game.Engine.Ports.Get<ArenaCatalog>().All.Select(a => a.RoomArt).ToList();
        Assert.Equal(rooms.Count, rooms.Distinct().Count());
        foreach (var room in rooms)
        {
            // A room using the shared art would be compared with itself below and pass.
            Assert.NotEqual(ArenaSceneBuilder.DefaultRoomArt, room);
            foreach (var part in RoomParts)
            {
                Assert.True(sprites.TryGet(room + "_" + part, out var own), $"no '{room}_{part}'");
                var shared = sprites.Get(ArenaSceneBuilder.DefaultRoomArt + "_" + part);
                Assert.Equal((shared.Width, shared.Height, shared.Pivot), (own.Width, own.Height, own.Pivot));
            }
        }
    }

    [Theory]
    [InlineData("Arena01", "a01_room")]
    [InlineData("Arena02", "a02_room")]
    [InlineData("Arena03", "a03_room")]
    [InlineData("Arena04", "a04_room")]
    [InlineData("Arena05", "a05_room")]
    public void A_kitchen_is_drawn_in_its_own_room(string kitchen, string room)
    {
        using var host = new KitchenHost();
        host.Game.LoadScene(kitchen);
        Assert.Equal(room + "_backdrop", SpriteAt(host, "Level/Backdrop"));
        Assert.Equal(room + "_counter", SpriteAt(host, "Level/Counter"));
        Assert.Equal(room + "_door", SpriteAt(host, "Level/DoorLeftFrame"));
        Assert.Equal(room + "_seat", SpriteAt(host, "Level/CustomerHandler/Seat1/Stool"));
    }

    /// <summary>
    /// Gives null when the object has no renderer or no sprite, which then fails the caller's name
    /// comparison.
    /// </summary>
    private static string? SpriteAt(KitchenHost host, string path) => host.Host.Find(path).GetComponent<SpriteRenderer>()?.Sprite?.Name;

    /// <summary>"a01_pan_egg_2" -> the other levels' names ("a01_pan_egg_0", ...); none for a name without a level.</summary>
    private static IEnumerable<string> LevelVariants(string name)
    {
        var cut = name.LastIndexOf('_');
        // A level is exactly one digit after the last underscore: "pan_2" passes, while "pan",
        // "pan_", "pan_x" and "pan_12" give no variants.
        if (cut < 0 || cut == name.Length - 1 || !name[(cut + 1)..].All(char.IsAsciiDigit) || name.Length - cut > 2)
            return [];
        return Enumerable.Range(0, ArenaSceneBuilder.UpgradeLevels).Select(i => name[..(cut + 1)] + i.ToString(CultureInfo.InvariantCulture)).Where(n => n != name);
    }

    /// <summary>
    /// Builds the text matched against the table character for character, such as "Arena01 pan_0
    /// 64x32 pivot 0.5,0.5 box 1.2x0.8". Changing the format means rewriting the table. A collider
    /// that is neither box nor circle adds nothing after the pivot.
    /// </summary>
    private static string Line(string kitchen, Sprite sprite, Collider collider)
    {
        var s = new StringBuilder();
        s.Append(CultureInfo.InvariantCulture, $"{kitchen} {sprite.Name} {sprite.Width}x{sprite.Height} pivot {F(sprite.Pivot.X)},{F(sprite.Pivot.Y)}");
        switch (collider)
        {
            case BoxCollider box:
                s.Append(CultureInfo.InvariantCulture, $" box {F(box.Size.X)}x{F(box.Size.Y)}");
                break;
            case CircleCollider circle:
                s.Append(CultureInfo.InvariantCulture, $" circle {F(circle.Radius)}");
                break;
        }
        return s.ToString();
    }

    /// <summary>
    /// At most three decimals, without trailing zeros: 1.23456 becomes "1.235" and 0.50 becomes
    /// "0.5", so smaller differences don't show. The invariant culture keeps the decimal point on
    /// every machine.
    /// </summary>
    private static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>
    /// Call it without an argument: the compiler then fills in this source file's path, so the
    /// table is read from the source folder, which must exist where the tests run.
    /// </summary>
    private static string TablePath([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "TouchableSprites.txt");
}
