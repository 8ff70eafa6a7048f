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
        arrow.Transform.Position = at;
        arrow.Transform.LocalScale = new Vector3(scale, scale, 1f);
        arrow.Transform.LocalRotation = rotation;
        var rest = arrow.Transform.LocalPosition;
        arrow.AddComponent<Animator>().Controller = new AnimatorController("Point", new AnimationClip("Point", 0.8f, (obj, t) =>
            obj.Transform.LocalPosition = rest + bob * MathF.Abs(MathF.Sin(t / 0.8f * MathF.PI)), loop: true));
        return arrow;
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
