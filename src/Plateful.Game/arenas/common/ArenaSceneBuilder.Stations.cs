using System.Globalization;
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>How a kitchen draws its plate places: the place, the lock over a closed one and the rim round an open one.</summary>
/// <param name="Order">The place's sorting order; its lock and rim draw one above.</param>
/// <param name="LockLift">How far the lock sits above the place.</param>
public sealed record PlaceArt(string Place, string Lock, string Rim, int Order, float LockLift = 0f);

// What a kitchen's builder places its stations with: sprites, presses, punches, captions, sounds, dispensers,
// plate places with their locks, and the pictures of an item by upgrade level.
public partial class ArenaSceneBuilder
{
    /// <summary>The upgrade levels an item has pictures for (0 to 3).</summary>
    public const int UpgradeLevels = 4;

    /// <summary>Makes a child with a sprite renderer (no picture for a null name) at a local position, shown or hidden.</summary>
    public SceneObject AddSprite(SceneObject parent, string name, string? sprite, Vector3 localPosition, int order = 0, bool shown = true)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.LocalPosition = localPosition;
        obj.AddComponent(new SpriteRenderer { Sprite = SpriteOf(sprite), SortingOrder = order });
        obj.SetActive(shown);
        return obj;
    }

    /// <summary><see cref="AddSprite"/> at (x, y) in the parent's plane.</summary>
    public SceneObject Sprite(SceneObject parent, string name, string? sprite, float x, float y, int order, bool shown = true) =>
        AddSprite(parent, name, sprite, new Vector3(x, y, 0f), order, shown);

    /// <summary>The object's sprite renderer (one the builder put there).</summary>
    public static SpriteRenderer R(SceneObject obj) => obj.GetComponent<SpriteRenderer>()!;

    /// <summary>Makes the object pressable: a box of w by h, the press gesture, then the behaviour that answers it.</summary>
    public static T Press<T>(SceneObject obj, float w, float h) where T : Component, new()
    {
        obj.AddComponent(new BoxCollider { Size = new Vector3(w, h, 0f) });
        obj.AddComponent<PressGesture>();
        return obj.AddComponent<T>();
    }

    /// <summary>The kitchen's punch of an item's scale when something lands on it or leaves it.</summary>
    public static PunchScaleAnimator Punch(SceneObject obj)
    {
        var p = obj.AddComponent<PunchScaleAnimator>();
        p.punchMultiplier = 0.12f;
        p.vibrato = 6;
        p.elasticity = 1f;
        return p;
    }

    /// <summary>A bold cream caption in the world under a station ("EGGS"), drawn over the kitchen.</summary>
    public SceneObject Caption(SceneObject parent, string text, float x, float y, float size = 0.16f)
    {
        var obj = parent.CreateChild("Label");
        obj.Transform.LocalPosition = new Vector3(x, y, 0f);
        obj.AddComponent(new WorldText { Text = text, Size = size, Width = 1.2f, Color = Cream, Bold = true, Outline = 0.03f, OutlineColor = Ink, SortingOrder = 90 });
        return obj;
    }

    /// <summary>An audio source on the sound-effects group with a kitchen clip ("shell_kitchen_{clip}"); no clip for null or an unknown name.</summary>
    public AudioSource Sfx(SceneObject obj, string? clip)
    {
        var source = obj.AddComponent<AudioSource>();
        source.OutputGroup = Engine.Audio.Mixer.FindGroup(KitchenSoundBank.SfxGroup);
        if (clip is not null && Engine.Sounds.TryGet("shell_kitchen_" + clip, out var c))
        {
            source.Clip = c;
        }
        return source;
    }

    /// <summary>A pressable station with its sound: <see cref="Press{T}"/>, then <see cref="Sfx"/> with the clip.</summary>
    public (T Station, AudioSource Sound) Dispenser<T>(SceneObject obj, float w, float h, string clip) where T : Component, new()
    {
        var station = Press<T>(obj, w, h);
        return (station, Sfx(obj, clip));
    }

    /// <summary>
    /// Plate place <paramref name="index"/> of a row: the place "{kind}Place-n" (hidden, a slot that knows its index),
    /// its lock "{kind}Lock-n" (shown) and its rim "{kind}Unlocked-n" (hidden), n counted from 1. The manager opens
    /// places by level with <see cref="ArenaGameManager.SetPlaces"/>.
    /// </summary>
    public (SceneObject Place, SceneObject Lock, SceneObject Rim) LockedPlace(SceneObject parent, string kind, int index, float x, float y, PlaceArt art)
    {
        var n = (index + 1).ToString(CultureInfo.InvariantCulture);
        var place = Sprite(parent, kind + "Place-" + n, art.Place, x, y, art.Order, false);
        place.AddComponent<Availability>().myPositionInArray = index;
        var lockObj = Sprite(parent, kind + "Lock-" + n, art.Lock, x, y + art.LockLift, art.Order + 1, true);
        var rim = Sprite(parent, kind + "Unlocked-" + n, art.Rim, x, y, art.Order + 1, false);
        return (place, lockObj, rim);
    }

    private SceneObject? _unfinishedMarks;

    /// <summary>
    /// The "not finished yet" badge of a plate (see <see cref="UnfinishedPlateMark"/>), shown while
    /// <paramref name="holdsNoMainFood"/> says the plate cannot be served yet.
    /// </summary>
    public UnfinishedPlateMark UnfinishedMark(SceneObject plate, Func<bool> holdsNoMainFood)
    {
        _unfinishedMarks ??= Kitchen.CreateChild("UnfinishedMarks");
        var obj = _unfinishedMarks.CreateChild("Unfinished-" + plate.Name);
        var badge = obj.AddComponent(new SpriteRenderer { Sprite = SpriteOf(UnfinishedPlateMark.SpriteName), SortingOrder = 88 });
        badge.Enabled = false;
        var mark = obj.AddComponent<UnfinishedPlateMark>();
        mark.plate = plate.Transform;
        mark.plateRenderer = plate.GetComponent<SpriteRenderer>();
        mark.holdsNoMainFood = holdsNoMainFood;
        mark.badge = badge;
        return mark;
    }

    /// <summary>An item's pictures by upgrade level: "{prefix}0" to "{prefix}3" (null where the store has none).</summary>
    public Sprite?[] LevelSprites(string prefix)
    {
        var s = new Sprite?[UpgradeLevels];
        for (var i = 0; i < s.Length; i++)
        {
            s[i] = SpriteOf(prefix + i.ToString(CultureInfo.InvariantCulture));
        }
        return s;
    }
}
