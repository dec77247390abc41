using System.Numerics;
using Stormwing.Engine.Core;

namespace Stormwing.Engine.Physics;

/// <summary>A shape that takes part in contacts and queries. Colliders on a body's object or its children form one body.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps but never pushes anything.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's local frame.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The body this collider moves with: on its object or the nearest parent; null for static scenery.</summary>
    public Rigidbody? AttachedRigidbody => SceneObject.GetComponentInParent<Rigidbody>();
}
