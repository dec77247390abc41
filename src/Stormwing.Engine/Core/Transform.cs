using System.Numerics;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Core;

/// <summary>
/// The pose of a scene object: a local position, rotation and scale relative to its parent, and its ordered children.
/// World values are composed up the parent chain when first read and kept until this transform or one above it
/// changes, so a write is seen by the next read at once.
/// </summary>
public sealed partial class Transform
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public string Name => SceneObject.Name;
    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;

    /// <summary>Bumped on every pose change of this transform (not of its parents); renderers may cache on it.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; PoseChanged(); }
    }

    /// <summary>Local rotation; an all-zero (a <c>default</c> quaternion) or non-finite one is taken as no rotation.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(Usable(value)); PoseChanged(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; PoseChanged(); }
    }

    /// <summary>Local rotation as an Euler triple in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Maths.Rotation.ToEuler(localRotation);
        set => LocalRotation = Maths.Rotation.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            if ((cached & CachedPosition) == 0)
            {
                worldPosition = Parent is null ? localPosition : Parent.TransformPoint(localPosition);
                Filled(CachedPosition);
            }
            return worldPosition;
        }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation; an all-zero (a <c>default</c> quaternion) or non-finite one is taken as no rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            if ((cached & CachedRotation) == 0)
            {
                worldRotation = Parent is null ? localRotation : Parent.Rotation * localRotation;
                Filled(CachedRotation);
            }
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * Usable(value);
    }

    // Normalising a zero quaternion gives NaN, which would spread to every child, collider and camera below it.
    private static Quaternion Usable(Quaternion q)
    {
        var length = q.LengthSquared();
        return length > 1e-12f && float.IsFinite(length) ? q : Quaternion.Identity;
    }

    /// <summary>World rotation as an Euler triple in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Maths.Rotation.ToEuler(Rotation);
        set => Rotation = Maths.Rotation.Euler(value);
    }

    /// <summary>The product of the scales up the chain (exact for unrotated or uniformly scaled parents).</summary>
    public Vector3 LossyScale
    {
        get
        {
            if ((cached & CachedScale) == 0)
            {
                lossyScale = Parent is null ? localScale : Parent.LossyScale * localScale;
                Filled(CachedScale);
            }
            return lossyScale;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Maths.Rotation.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>A point in this transform's local space, in world space.</summary>
    public Vector3 TransformPoint(Vector3 point)
    {
        var p = localPosition + Vector3.Transform(point * localScale, localRotation);
        return Parent is null ? p : Parent.TransformPoint(p);
    }

    /// <summary>A world point in this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 point)
    {
        var p = Parent is null ? point : Parent.InverseTransformPoint(point);
        return SafeDivide(Vector3.Transform(p - localPosition, Quaternion.Inverse(localRotation)), localScale);
    }

    /// <summary>A local direction in world space, rotated only (length kept).</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>A local vector in world space, rotated and scaled.</summary>
    public Vector3 TransformVector(Vector3 vector)
    {
        var v = Vector3.Transform(vector * localScale, localRotation);
        return Parent is null ? v : Parent.TransformVector(v);
    }

    public Vector3 InverseTransformVector(Vector3 vector)
    {
        var v = Parent is null ? vector : Parent.InverseTransformVector(vector);
        return SafeDivide(Vector3.Transform(v, Quaternion.Inverse(localRotation)), localScale);
    }

    /// <summary>Rotates by an Euler triple in degrees about this object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var delta = Maths.Rotation.Euler(eulerDegrees);
        if (space == Space.Self) LocalRotation = localRotation * delta;
        else Rotation = delta * Rotation;
    }

    public void Rotate(float x, float y, float z, Space space = Space.Self) => Rotate(new Vector3(x, y, z), space);

    /// <summary>Rotates by an angle in degrees about an axis given in this object's own frame or the world's.</summary>
    public void Rotate(Vector3 axis, float degrees, Space space)
    {
        var worldAxis = space == Space.Self ? TransformDirection(axis) : axis;
        Rotation = Maths.Rotation.AngleAxis(degrees, worldAxis) * Rotation;
    }

    public void Translate(Vector3 translation, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(translation) : translation;

    /// <summary>Turns the forward axis toward a world point, keeping up near <paramref name="worldUp"/>.</summary>
    public void LookAt(Vector3 worldPoint, Vector3? worldUp = null)
    {
        var direction = worldPoint - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Maths.Rotation.LookRotation(direction, worldUp ?? Vector3.UnitY);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public int SiblingIndex => Parent?.IndexOfChild(this) ?? SceneObject.Runtime.World.RootIndexOf(SceneObject);

    /// <summary>A direct child by name, or a descendant by a '/'-separated path of names; null when there is none.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            for (var i = 0; i < current.childCount; i++)
            {
                var child = current.children[i];
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other) return true;
        }
        return false;
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: to the root), at the end of its children. With
    /// <paramref name="worldPositionStays"/> the world pose is kept, otherwise the local pose is.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // A removed object stands for nothing: moving it, or hanging a live one under it, would lose track of either.
        if (SceneObject.removed) throw new InvalidOperationException($"'{Name}' has been removed; it cannot be moved.");
        if (parent is not null && parent.SceneObject.removed)
            throw new InvalidOperationException($"'{parent.Name}' has been removed; '{Name}' cannot become its child.");
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent.Name}'.");
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        if (Parent is not null) Parent.RemoveChild(this);
        else SceneObject.Runtime.World.RemoveRoot(SceneObject);
        Parent = parent;
        PoseChanged();
        SceneObject.Runtime.World.StructureChanged();
        if (parent is not null) parent.AddChild(this);
        else SceneObject.Runtime.World.AddRoot(SceneObject);
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = parent is null ? scale : SafeDivide(scale, parent.LossyScale);
        }
        SceneObject.ParentChanged();
    }

    internal void AttachAtCreation(Transform parent)
    {
        Parent = parent;
        parent.AddChild(this);
        PoseChanged();
        SceneObject.Runtime.World.StructureChanged();
    }

    internal void DetachForRemoval()
    {
        if (Parent is not null)
        {
            Parent.RemoveChild(this);
            Parent = null;
            SceneObject.Runtime.World.StructureChanged();
        }
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    private static Vector3 SafeDivide(Vector3 v, Vector3 s) => new(
        s.X == 0 ? 0 : v.X / s.X, s.Y == 0 ? 0 : v.Y / s.Y, s.Z == 0 ? 0 : v.Z / s.Z);

    public override string ToString() => $"Transform({Name})";
}
