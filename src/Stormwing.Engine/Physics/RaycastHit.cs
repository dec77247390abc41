using System.Numerics;
using Stormwing.Engine.Core;

namespace Stormwing.Engine.Physics;

/// <summary>Where a ray or a swept sphere met a collider.</summary>
public readonly record struct RaycastHit
{
    /// <summary>The world point of contact (for a swept sphere, on the collider's surface).</summary>
    public Vector3 Point { get; init; }

    /// <summary>The surface normal at the point, facing the caster.</summary>
    public Vector3 Normal { get; init; }

    /// <summary>How far the ray (or the sphere's centre) travelled to the hit.</summary>
    public float Distance { get; init; }

    public Collider Collider { get; init; }
    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
    public Transform Transform => Collider.Transform;
    public SceneObject SceneObject => Collider.SceneObject;
}
