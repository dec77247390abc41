using System.Numerics;
using Stormwing.Engine.Core;

namespace Stormwing.Engine.Physics;

/// <summary>What a collision callback is told: the other collider, its object and body, where and how hard.</summary>
public sealed class Collision
{
    public required Collider Collider { get; init; }
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody { get; init; }

    /// <summary>A world point on the contact.</summary>
    public Vector3 Point { get; init; }

    /// <summary>The contact normal, pointing from the other collider toward this one.</summary>
    public Vector3 Normal { get; init; }

    /// <summary>Velocity of this body relative to the other at the contact.</summary>
    public Vector3 RelativeVelocity { get; init; }
}
