/*
 * Keeps the object tree and works out world placement from local placement on demand. Setters
 * store local values and mark the subtree dirty; the first read of a world value calls
 * UpdateWorld, which brings the ancestors up to date first. SetParent moves an object between
 * parents, or between a parent and its scene's root list, and then reports a possible change of
 * active state to SceneObject. A root is not in any transform's child list, so its sibling order
 * is kept by Scene.
 */
using System.Numerics;

namespace Plateful.Platform;

/// <summary>
/// Position, scale and rotation (degrees about z) of a scene object relative to its parent, and its ordered children.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localRotation;

    // World values, computed together on first use after a change of this transform or of any ancestor.
    // Invariant: a dirty transform has only dirty descendants, so marking stops at the first dirty one.
    private bool _dirty = true;
    /// <summary>
    /// These five values may be out of date while _dirty is true, so they are read only after that
    /// check or after a call that makes it.
    /// </summary>
    private Matrix3x2 _worldMatrix;
    private Vector2 _worldXY;
    private float _worldZ;
    private float _worldRotation;
    private Vector3 _lossyScale;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => _children.Count;
    public string Name => SceneObject.Name;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation about the z axis in degrees, relative to the parent.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkDirty();
        }
    }

    /// <summary>The world matrix of the xy plane (z is carried separately, as a sum of local z).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (_dirty)
            {
                UpdateWorld();
            }
            return _worldMatrix;
        }
    }

    public Vector3 Position
    {
        get
        {
            if (_dirty)
            {
                UpdateWorld();
            }
            return new Vector3(_worldXY, _worldZ);
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            // Turns the world point into the parent's space. With an unrotated parent at (10, 0)
            // and scale 2, world (14, 0) becomes local (2, 0). Z takes no part in the matrix, so
            // the parent's world z is simply subtracted.
            Matrix3x2.Invert(Parent.LocalToWorld, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(p, value.Z - Parent.WorldZ);
        }
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation
    {
        get
        {
            if (_dirty)
            {
                UpdateWorld();
            }
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>The product of the scales up the parent chain.</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (_dirty)
            {
                UpdateWorld();
            }
            return _lossyScale;
        }
    }

    private float WorldZ
    {
        get
        {
            if (_dirty)
            {
                UpdateWorld();
            }
            return _worldZ;
        }
    }

    private void UpdateWorld()
    {
        // Row vectors make the leftmost matrix apply first: scale, then rotate, then move. With
        // scale 2, 90 degrees and position (10, 0), the point (1, 0) goes to (2, 0), then about
        // (0, 2), then about (10, 2).
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
            * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        var xy = new Vector2(_localPosition.X, _localPosition.Y);
        var parent = Parent;
        if (parent is null)
        {
            _worldMatrix = local;
            _worldXY = xy;
            _worldZ = _localPosition.Z;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            // This read must come first: it updates a dirty parent, and the parent's fields are
            // used directly below. It also means a clean transform has only clean ancestors, which
            // MarkDirty relies on.
            var parentMatrix = parent.LocalToWorld;
            _worldMatrix = local * parentMatrix;
            // The object's own scale and rotation don't move its origin, so only the parent's
            // matrix is applied.
            _worldXY = Vector2.Transform(xy, parentMatrix);
            _worldZ = _localPosition.Z + parent._worldZ;
            _worldRotation = _localRotation + parent._worldRotation;
            _lossyScale = _localScale * parent._lossyScale;
        }
        _dirty = false;
    }

    private void MarkDirty()
    {
        // Stopping here makes repeated local changes cheap: the subtree is walked again only after
        // a world value has been read.
        if (_dirty)
        {
            return;
        }
        _dirty = true;
        foreach (var child in _children)
        {
            child.MarkDirty();
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inv);
        return Vector2.Transform(world, inv);
    }

    public Transform GetChild(int index) => _children[index];

    public ListView<Transform> Children => new(_children);

    /// <summary>Finds a descendant by name, or by a path of names separated by '/'. Inactive objects are found too.</summary>
    public Transform? Find(string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        var current = this;
        var path = nameOrPath.AsSpan();
        foreach (var range in path.Split('/'))
        {
            var part = path[range];
            if (part.IsEmpty)
            {
                // Empty parts are skipped, so "A//B" and "A/B/" find the same object as "A/B".
                continue;
            }
            Transform? next = null;
            foreach (var c in current._children)
            {
                // The first match by exact, case-sensitive name is taken and not revisited. With
                // two children named A, "A/B" gives null if only the second has a B.
                if (part.SequenceEqual(c.SceneObject.Name) && !c.SceneObject.IsDestroyed)
                {
                    next = c;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>Finds a descendant at any depth with this exact name (depth first, in child order).</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.SceneObject.Name == name && !c.SceneObject.IsDestroyed)
            {
                return c;
            }
            // A child's whole branch is searched before its next sibling, so a deep match there
            // comes ahead of a shallower one further on.
            if (c.FindDeep(name) is { } hit)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>
    /// Without a parent the index comes from the scene's roots, or is 0 when there is no scene.
    /// </summary>
    public int GetSiblingIndex() => Parent is null ? SceneObject.Scene?.IndexOfRoot(SceneObject) ?? 0 : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            SceneObject.Scene?.MoveRoot(SceneObject, index);
            return;
        }
        var list = Parent._children;
        list.Remove(this);
        // The index counts positions after this child is taken out. In A, B, C, moving A to a huge
        // index leaves B, C, is clamped to 2 and gives B, C, A.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself; SetParent needs that to
        // refuse an object as its own parent.
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Moves this object under a new parent (null: a root of its scene).</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }
        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"'{Name}' cannot be parented under its own descendant '{parent.Name}'");
        }
        // World values and active state must be taken before the links change, as later reads
        // would use the new parent.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;

        if (Parent is null)
        {
            SceneObject.Scene?.RemoveRoot(SceneObject);
        }
        else
        {
            Parent._children.Remove(this);
        }
        Parent = parent;
        ParentChanged();
        if (parent is null)
        {
            SceneObject.Scene?.AddRoot(SceneObject);
        }
        else
        {
            parent._children.Add(this);
            // Moving to a null parent keeps the current scene; only a parent in another scene
            // changes it, for the whole subtree.
            if (parent.SceneObject.Scene != SceneObject.Scene)
            {
                SceneObject.MoveToScene(parent.SceneObject.Scene);
            }
        }

        if (worldPositionStays)
        {
            // The setters turn the saved world values into local ones for the new parent. Scale is
            // divided per axis: world 3 under a parent scale of 2 gives local 1.5.
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        SceneObject.OnHierarchyActiveMaybeChanged(wasActive);
    }

    /// <summary>
    /// A parent scale of zero has no inverse, so the world scale is kept as the local one instead
    /// of becoming infinite or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0f ? a : a / b;

    /// <summary>The path of names from the scene root, for messages.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>
    /// Makes no check for cycles, scenes or an earlier parent, so the child must be unattached. No
    /// activation follows either; the callers shown pass new objects that have no components yet.
    /// </summary>
    internal void AttachChildUnchecked(Transform child)
    {
        child.Parent = this;
        _children.Add(child);
        child.ParentChanged();
    }

    internal void DetachFromParentUnchecked()
    {
        // The object does not become a root of its scene, unlike with SetParent(null).
        // Lifecycle.DestroyNow uses this as its last step.
        Parent?._children.Remove(this);
        Parent = null;
        ParentChanged();
    }

    // New ancestors: new world values, and the renderers below may belong to another sorting group.
    private void ParentChanged()
    {
        // A new object is already dirty, so this returns at once for it, but the epoch below still
        // moves on.
        MarkDirty();
        SceneObject.Engine.SortingGroupEpoch++;
    }
}
