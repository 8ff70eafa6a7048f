using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>How a tutorial panel sets its words: the line gap, the type size and the width a line may take.</summary>
public readonly record struct TutorialTextStyle(float LineGap, float Size, float Width)
{
    /// <summary>About 17 px type on the full panel (the fast-food and bakery kitchens).</summary>
    public static readonly TutorialTextStyle Large = new(0.23f, 0.18f, 4f);

    /// <summary>Smaller type for the kitchens whose panels carry longer words.</summary>
    public static readonly TutorialTextStyle Small = new(0.22f, 0.145f, 3.3f);
}

// What the kitchens' tutorial panels are made of: the step's words broken into lines, the bobbing arrow over what
// to press, the OK button's face, and finding a station by name under the kitchen.
public partial class ArenaSceneBuilder
{
    /// <summary>The most characters a tutorial line holds.</summary>
    public const int TutorialLineWidth = 40;

    /// <summary>Breaks a step's words into lines of at most about this many characters.</summary>
    public static List<string> Lines(string text, int width)
    {
        var lines = new List<string>();
        var current = "";
        foreach (var word in text.Split(' '))
        {
            if (current.Length > 0 && current.Length + 1 + word.Length > width)
            {
                lines.Add(current);
                current = word;
            }
            else
            {
                current = current.Length == 0 ? word : current + " " + word;
            }
        }
        if (current.Length > 0)
        {
            lines.Add(current);
        }
        return lines;
    }

    /// <summary>
    /// Adds the step's words under <paramref name="parent"/>, one "Line" child per line, centred on the parent and
    /// drawn at <paramref name="order"/>.
    /// </summary>
    public static void AddTutorialLines(SceneObject parent, string text, TutorialTextStyle style, int order)
    {
        var lines = Lines(text, TutorialLineWidth);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = parent.CreateChild("Line");
            line.Transform.LocalPosition = new Vector3(0f, style.LineGap / 2f * (lines.Count - 1) - style.LineGap * i, 0f);
            line.AddComponent(new WorldText { Text = lines[i], Size = style.Size, Width = style.Width, Color = Ink, Bold = true, SortingOrder = order });
        }
    }

    /// <summary>The panel's "Text" child, lifted by <paramref name="lift"/>, holding the step's words.</summary>
    public static SceneObject AddTutorialWords(SceneObject step, string text, float lift, TutorialTextStyle style, int order)
    {
        var words = step.CreateChild("Text");
        words.Transform.LocalPosition = new Vector3(0f, lift, 0f);
        AddTutorialLines(words, text, style, order);
        return words;
    }

    /// <summary>
    /// The arrow that bobs over what a step asks for: placed at <paramref name="at"/> in the world, scaled, turned by
    /// <paramref name="rotation"/> degrees, and bobbing by up to <paramref name="bob"/> from where it rests.
    /// </summary>
    public SceneObject AddTutorialArrow(SceneObject step, Vector3 at, float scale, int order, Vector3 bob, float rotation = 0f)
    {
        var arrow = Sprite(step, "Arrow", "a1_tut_arrow", 0f, 0f, order);
        if (step.GetComponent<TutorialPointer>() is { } pointer)
        {
            pointer.Arrow = arrow;
        }
        arrow.Transform.Position = at;
        arrow.Transform.LocalScale = new Vector3(scale, scale, 1f);
        arrow.Transform.LocalRotation = rotation;
        var rest = arrow.Transform.LocalPosition;
        arrow.AddComponent<Animator>().Controller = new AnimatorController("Point", new AnimationClip("Point", 0.8f, (obj, t) =>
            obj.Transform.LocalPosition = rest + bob * MathF.Abs(MathF.Sin(t / 0.8f * MathF.PI)), loop: true));
        return arrow;
    }

    /// <summary>
    /// Stands a step's panel at the first of <paramref name="places"/> (world positions, the kitchen's own choice
    /// first) where it covers neither <paramref name="target"/> nor the arrow that will bob over it from
    /// <paramref name="arrowAt"/>; with no such place, at the one that covers the least of them. Call it before the
    /// arrow is added, as the arrow is the panel's child. The step remembers its target.
    /// </summary>
    public void PlaceTutorialPanel(SceneObject step, Transform? target, Vector3 arrowAt, float arrowScale, Vector3 bob,
        float rotation, Vector3[] places, params Transform?[] alsoClear)
    {
        step.Transform.Position = places[0];
        if (target is null)
        {
            return;
        }
        var pointer = step.AddComponent<TutorialPointer>();
        pointer.Target = target;
        var panel = step.GetComponent<SpriteRenderer>() is { Sprite: { } look } ? look.WorldSize : new Vector2(4.2f, 1.6f);
        var keep = new List<Rect>();
        if (WorldRectOf(target) is { } t)
        {
            keep.Add(t);
        }
        keep.Add(ArrowRect(arrowAt, arrowScale, bob, rotation));
        foreach (var other in alsoClear)
        {
            if (other is not null && WorldRectOf(other) is { } o)
            {
                pointer.AlsoClear.Add(other);
                keep.Add(o);
            }
        }
        var best = places[0];
        var least = float.MaxValue;
        foreach (var place in places)
        {
            var at = Rect.FromCenter(new Vector2(place.X, place.Y), panel);
            var covered = keep.Sum(k => OverlapArea(at, k));
            if (covered < least)
            {
                least = covered;
                best = place;
            }
            if (covered <= 0f)
            {
                break;
            }
        }
        step.Transform.Position = best;
    }

    /// <summary>The world rectangle a step's arrow takes, bob included.</summary>
    public Rect ArrowRect(Vector3 at, float scale, Vector3 bob, float rotation)
    {
        var size = (SpriteOf("a1_tut_arrow")?.WorldSize ?? new Vector2(0.8f, 0.8f)) * scale;
        if (MathF.Abs(MathF.Abs(rotation) - 90f) < 1f)
        {
            size = new Vector2(size.Y, size.X);
        }
        var rest = Rect.FromCenter(new Vector2(at.X, at.Y), size);
        return Union(rest, rest with { X = rest.X + bob.X, Y = rest.Y + bob.Y });
    }

    /// <summary>
    /// What a player must see of an item in the world: its pressable box and its own picture, or, for a machine
    /// made of looks (its children), their pictures.
    /// </summary>
    public static Rect? WorldRectOf(Transform item)
    {
        Rect? r = null;
        if (item.SceneObject.GetComponent<Collider>() is { } c)
        {
            r = c.WorldBounds;
        }
        if (PictureOf(item) is { } own)
        {
            r = r is { } box ? Union(box, own) : own;
        }
        else
        {
            for (var i = 0; i < item.ChildCount; i++)
            {
                if (PictureOf(item.GetChild(i)) is { } look)
                {
                    r = r is { } box ? Union(box, look) : look;
                }
            }
        }
        return r;
    }

    private static Rect? PictureOf(Transform item)
    {
        if (item.SceneObject.GetComponent<SpriteRenderer>() is not { Sprite: { } sprite } renderer || renderer.WorldSize == Vector2.Zero)
        {
            return null;
        }
        var size = renderer.WorldSize;
        var p = item.Position;
        return new Rect(p.X - sprite.Pivot.X * size.X, p.Y - sprite.Pivot.Y * size.Y, size.X, size.Y);
    }

    private static Rect Union(Rect a, Rect b)
    {
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(a.XMax, b.XMax) - x, MathF.Max(a.YMax, b.YMax) - y);
    }

    public static float OverlapArea(Rect a, Rect b)
    {
        float w = MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X);
        float h = MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y);
        return w > 0f && h > 0f ? w * h : 0f;
    }

    /// <summary>The upward bob of an arrow that points down at its target.</summary>
    public static readonly Vector3 ArrowBob = new(0f, 0.12f, 0f);

    /// <summary>An OK button's face and box at (0, <paramref name="y"/>) on its panel; the arena adds what it answers.</summary>
    public SceneObject AddTutorialOk(SceneObject panel, float y, int order)
    {
        var ok = Sprite(panel, "OkButton", "a1_tut_ok", 0f, y, order);
        ok.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        ok.AddComponent(new BoxCollider { Size = new Vector3(1.1f, 0.56f, 0f) });
        return ok;
    }

    /// <summary>The kitchen's object of that name at any depth, or null.</summary>
    public Transform? FindInKitchen(string name) => FindDeep(Kitchen.Transform, name);

    /// <summary>A descendant of that name at any depth (depth first, in child order), or null.</summary>
    public static Transform? FindDeep(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child;
            }
            if (FindDeep(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
