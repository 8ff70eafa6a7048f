using System.Numerics;
using Plateful.Game.Arenas;
using Plateful.Platform;

namespace Plateful.Game.Kitchen;

/// <summary>
/// A customer's order icons, kept for its next visits instead of being destroyed and built again for every order.
/// An icon put away is taken out of the bubble, switched off and left as a root of the scene; one taken out again
/// gets back the state it was built with (every part's position, rotation, scale and switch, every sprite's picture
/// and tint), so it is the icon a fresh copy of its template would be: same name, same children in the same order.
/// Icons the pool did not make are left alone.
/// </summary>
internal sealed class OrderIconPool
{
    /// <summary>One part of a kept copy as it was built (the serving copies keep theirs the same way).</summary>
    internal struct Part
    {
        public Transform Transform;
        public bool Active;
        public Vector3 Position;
        public float Rotation;
        public Vector3 Scale;
        public SpriteRenderer? Renderer;
        public Sprite? Sprite;
        public Color Color;
    }

    private sealed class Icon
    {
        public readonly List<Part> Parts = new();
        public SceneObject Object = null!;
        public Template Template = null!;
        public bool Free;
    }

    private readonly List<Icon> _icons = new();

    /// <summary>How many icons this pool has built (tests).</summary>
    public int Built => _icons.Count;

    /// <summary>An icon of <paramref name="template"/> as a root of the scene, switched on: a kept one, or a new copy.</summary>
    public SceneObject Take(Engine engine, Template template)
    {
        foreach (var icon in _icons)
        {
            if (icon.Free && ReferenceEquals(icon.Template, template) && !icon.Object.IsDestroyed)
            {
                icon.Free = false;
                Restore(icon.Parts, icon.Object.Transform);
                icon.Object.SetActive(true);
                // What the icon's upgrade look does when a copy starts, done again: the kitchen's upgrades are the
                // same as when it was built, so this gives the look a new copy would take.
                icon.Object.GetComponent<CustomerFoodUpGrade>()?.UpdateIcon();
                return icon.Object;
            }
        }
        var made = engine.Instantiate(template, null);
        var kept = new Icon { Object = made, Template = template };
        Record(made.Transform, kept.Parts);
        _icons.Add(kept);
        return made;
    }

    /// <summary>Puts an icon this pool made away for a later visit; false (nothing done) for any other object.</summary>
    public bool Put(SceneObject obj)
    {
        foreach (var icon in _icons)
        {
            if (ReferenceEquals(icon.Object, obj))
            {
                if (!icon.Free && !obj.IsDestroyed)
                {
                    obj.Engine.Tweens.Kill(obj.Transform);
                    obj.Transform.SetParent(null, true);
                    obj.SetActive(false);
                    icon.Free = true;
                }
                return true;
            }
        }
        return false;
    }

    /// <summary>Notes every part of <paramref name="t"/>'s tree as it is now.</summary>
    internal static void Record(Transform t, List<Part> parts)
    {
        var renderer = t.SceneObject.GetComponent<SpriteRenderer>();
        parts.Add(new Part
        {
            Transform = t,
            Active = t.SceneObject.ActiveSelf,
            Position = t.LocalPosition,
            Rotation = t.LocalRotation,
            Scale = t.LocalScale,
            Renderer = renderer,
            Sprite = renderer?.Sprite,
            Color = renderer?.Color ?? Color.White,
        });
        for (var i = 0; i < t.ChildCount; i++)
        {
            Record(t.GetChild(i), parts);
        }
    }

    /// <summary>Gives every noted part back the state it was noted with; the root keeps its own switch.</summary>
    internal static void Restore(List<Part> parts, Transform root)
    {
        foreach (var p in parts)
        {
            var t = p.Transform;
            t.LocalPosition = p.Position;
            t.LocalRotation = p.Rotation;
            t.LocalScale = p.Scale;
            if (p.Renderer is { } r)
            {
                r.Sprite = p.Sprite;
                r.Color = p.Color;
            }
            if (!ReferenceEquals(t, root))
            {
                t.SceneObject.SetActive(p.Active);
            }
        }
    }
}
