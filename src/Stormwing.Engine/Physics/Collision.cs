using System.Numerics;
using Stormwing.Engine.Core;

namespace Stormwing.Engine.Physics;

/// <summary>
/// What a collision callback is told: the other collider, its object and body, where and how hard. The world
/// reuses one instance per touching pair and side, so keep the values, not the instance, past the callback.
/// </summary>
public sealed class Collision
{
    private Collider collider = null!;
    private Rigidbody? rigidbody;
    private Vector3 point;
    private Vector3 normal;
    private Vector3 relativeVelocity;

    public required Collider Collider { get => collider; init => collider = value; }
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody { get => rigidbody; init => rigidbody = value; }

    /// <summary>A world point on the contact.</summary>
    public Vector3 Point { get => point; init => point = value; }

    /// <summary>The contact normal, pointing from the other collider toward this one.</summary>
    public Vector3 Normal { get => normal; init => normal = value; }

    /// <summary>Velocity of this body relative to the other at the contact.</summary>
    public Vector3 RelativeVelocity { get => relativeVelocity; init => relativeVelocity = value; }

    internal void Set(Collider other, Rigidbody? body, Vector3 contactPoint, Vector3 contactNormal, Vector3 velocity)
    {
        collider = other;
        rigidbody = body;
        point = contactPoint;
        normal = contactNormal;
        relativeVelocity = velocity;
    }
}
