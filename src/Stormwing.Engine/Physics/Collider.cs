using System.Numerics;
using Stormwing.Engine.Core;

namespace Stormwing.Engine.Physics;

/// <summary>
/// A shape that takes part in contacts and queries. Colliders on a body's object or its children form one body.
/// A collider joins its runtime's physics world while it is enabled and its object active, and leaves it otherwise.
/// </summary>
public abstract class Collider : Component
{
    internal PhysicsWorld? world;

    /// <summary>Registration number: grows with each registration, 0 while not registered.</summary>
    internal int serial;

    /// <summary>Index of this collider in the world's arrays after the last sync.</summary>
    internal int proxy = -1;
    internal Rigidbody? body;
    internal bool bodyResolved;
    internal List<Collider>? ignored;

    // What a scenery shape was last computed from: the world keeps the shape of a collider without a body until
    // either its pose or one of its own settings changes.
    internal int settingsVersion;
    internal int shapeSettings = -1;
    internal int shapePose = -1;

    /// <summary>Index in the world's tree of scenery, -1 for a collider that moves or is not in the tree.</summary>
    internal int sceneryId = -1;

    private bool isTrigger;
    private Vector3 center;

    /// <summary>A trigger reports overlaps but never pushes anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => Set(ref isTrigger, value);
    }

    /// <summary>The shape's centre in the object's local frame.</summary>
    public Vector3 Center
    {
        get => center;
        set => Set(ref center, value);
    }

    /// <summary>Sets a field the shape is made from, noting the change for the world's kept scenery shapes.</summary>
    private protected void Set<T>(ref T field, T value)
    {
        field = value;
        settingsVersion++;
    }

    internal void SettingsChanged() => settingsVersion++;

    /// <summary>The body this collider moves with: on its object or the nearest parent; null for static scenery.</summary>
    public Rigidbody? AttachedRigidbody => world is not null && bodyResolved ? body : FindBody();

    /// <summary>True while the collider is part of the physics world.</summary>
    public bool IsRegistered => world is not null;

    /// <summary>Characters move themselves; the world treats them as immovable but still reports their triggers.</summary>
    internal virtual bool IsMover => false;

    /// <summary>The shape in world space at the object's present pose.</summary>
    internal abstract ShapeData ComputeShape();

    internal Rigidbody? FindBody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var obj = t.SceneObject;
            for (var i = 0; i < obj.ComponentCount; i++)
            {
                if (obj.ComponentAt(i) is Rigidbody b && b.IsActiveAndEnabled) return b;
            }
        }
        return null;
    }

    internal bool Ignores(Collider other) => ignored is not null && ignored.Contains(other);

    /// <summary>The largest of the absolute scale factors: round shapes scale by it to stay round.</summary>
    internal static float MaxScale(Vector3 s) => MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));

    protected internal override void OnEnabled() => SceneObject.Runtime.Physics.Register(this);

    protected internal override void OnDisabled() => world?.Unregister(this);

    protected internal override void Destroyed()
    {
        if (ignored is null) return;
        foreach (var other in ignored)
        {
            other.ignored?.Remove(this);
            other.SettingsChanged();
        }
        ignored = null;
    }
}
