/*
 * Defines the shapes used for pointer hits and trigger contacts, placed in the world through the
 * object's transform. Enabling a collider adds it to Engine.Colliders, the list that
 * PointerDispatcher and TriggerSystem scan, and disabling it takes it out. Point tests use the
 * exact shape, while overlap tests treat a box as its axis-aligned world rectangle.
 */
using System.Numerics;

namespace Plateful.Platform;

/// <summary>A collider: the area that pointer presses hit and that triggers overlap. Tested in the xy plane.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }

    /// <summary>Offset from the object's origin, in local units.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The world-space bounding rectangle.</summary>
    public abstract Rect WorldBounds { get; }

    public abstract bool OverlapPoint(Vector2 world);

    /// <summary>
    /// A box turned by 45 degrees takes part with its larger bounding rectangle: a 1x1 box counts
    /// as about 1.41 wide. Shapes that just touch overlap when a circle is involved.
    /// </summary>
    public bool Overlaps(Collider other)
    {
        if (this is CircleCollider a && other is CircleCollider b)
        {
            var r = a.WorldRadius + b.WorldRadius;
            return Vector2.DistanceSquared(a.WorldCenter, b.WorldCenter) <= r * r;
        }
        if (this is CircleCollider c)
        {
            return CircleOverlapsRect(c, other.WorldBounds);
        }
        if (other is CircleCollider c2)
        {
            return CircleOverlapsRect(c2, WorldBounds);
        }
        return WorldBounds.Overlaps(other.WorldBounds);
    }

    public Vector2 WorldCenter => Transform.TransformPoint(new Vector2(Center.X, Center.Y));

    private static bool CircleOverlapsRect(CircleCollider c, Rect r)
    {
        var p = c.WorldCenter;
        // Clamping gives the rectangle's nearest point to the centre; a centre inside yields
        // itself, so the distance is 0.
        var q = new Vector2(Math.Clamp(p.X, r.X, r.XMax), Math.Clamp(p.Y, r.Y, r.YMax));
        return Vector2.DistanceSquared(p, q) <= c.WorldRadius * c.WorldRadius;
    }

    internal int RegistrationOrder;

    internal override void EngineEnable()
    {
        // A fresh number on each enable makes a re-enabled collider the newest when the pointer
        // has to break a tie.
        RegistrationOrder = Engine.NextColliderOrder++;
        Engine.Colliders.Add(this);
    }

    internal override void EngineDisable() => Engine.Colliders.Remove(this);
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override Rect WorldBounds
    {
        get
        {
            var m = Transform.LocalToWorld;
            var h = new Vector2(Size.X / 2f, Size.Y / 2f);
            var c = new Vector2(Center.X, Center.Y);
            // Rotation can make any corner the extreme one, so all four are transformed before
            // taking the minimum and maximum.
            var p0 = Vector2.Transform(c + new Vector2(-h.X, -h.Y), m);
            var p1 = Vector2.Transform(c + new Vector2(h.X, -h.Y), m);
            var p2 = Vector2.Transform(c + new Vector2(h.X, h.Y), m);
            var p3 = Vector2.Transform(c + new Vector2(-h.X, h.Y), m);
            var min = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
            var max = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    public override bool OverlapPoint(Vector2 world)
    {
        // A transform with a zero scale has no inverse, and such a box is never hit.
        if (!Matrix3x2.Invert(Transform.LocalToWorld, out var inv))
        {
            return false;
        }
        // Testing in local space keeps the hit area exact under rotation and scale.
        var local = Vector2.Transform(world, inv) - new Vector2(Center.X, Center.Y);
        return MathF.Abs(local.X) <= Size.X / 2f && MathF.Abs(local.Y) <= Size.Y / 2f;
    }
}

public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            // The larger axis decides, so the shape stays a circle: radius 0.5 at scale (2, -3)
            // gives 1.5.
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public override Rect WorldBounds => Rect.FromCenter(WorldCenter, new Vector2(WorldRadius * 2f, WorldRadius * 2f));

    public override bool OverlapPoint(Vector2 world) => Vector2.DistanceSquared(world, WorldCenter) <= WorldRadius * WorldRadius;
}
