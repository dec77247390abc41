using System.Numerics;
using Stormwing.Engine.Core;

namespace Stormwing.Engine.Physics;

/// <summary>
/// A body moved by the physics world each step; it drives its object's pose. Its colliders are those on its object
/// and on children without a body of their own. Torques treat the body as a uniform ball of its mass, so a torque
/// of T turns it by T / Mass rad/s².
/// </summary>
public sealed partial class Rigidbody : Component
{
    private Vector3 pendingForce;
    private Vector3 pendingTorque;

    internal PhysicsWorld? world;
    internal int serial;
    internal readonly List<Collider> colliders = [];

    /// <summary>Radius of the thinnest solid collider of the body: faster than this per step, it is swept.</summary>
    internal float innerRadius = float.PositiveInfinity;
    internal int innerRadiusSync;

    /// <summary>The velocity that contacts see for a kinematic body: its last scripted move over the step.</summary>
    internal Vector3 kinematicVelocity;
    internal Vector3? movePosition;
    internal Quaternion? moveRotation;

    public float Mass { get; set; } = 1f;
    public Vector3 Velocity { get; set; }

    /// <summary>Angular velocity in radians per second, in world axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is moved by code only: forces, gravity and contacts leave it alone.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Keeps the body from turning: torques, spin and contacts leave its rotation alone.</summary>
    public bool FreezeRotation { get; set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                pendingForce += force / MathF.Max(Mass, 1e-6f);
                break;
            case ForceMode.Acceleration:
                pendingForce += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / MathF.Max(Mass, 1e-6f);
                break;
            case ForceMode.VelocityChange:
                Velocity += force;
                break;
        }
    }

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(force), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                pendingTorque += torque / MathF.Max(Mass, 1e-6f);
                break;
            case ForceMode.Acceleration:
                pendingTorque += torque;
                break;
            case ForceMode.Impulse:
                AngularVelocity += torque / MathF.Max(Mass, 1e-6f);
                break;
            case ForceMode.VelocityChange:
                AngularVelocity += torque;
                break;
        }
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Transform.TransformDirection(torque), mode);

    /// <summary>Pushes at a world point: the force, plus the torque it makes about the body's position.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - Transform.Position, force), mode);
    }

    /// <summary>
    /// A blast at <paramref name="centre"/>: a push away from it that falls off linearly from full strength at the
    /// centre to nothing at <paramref name="radius"/>, and does nothing beyond. The distance is measured to the
    /// body's position. <paramref name="upwardsModifier"/> lowers the apparent centre by that many units, so the
    /// push also lifts. A radius of 0 or less means no fall-off and no limit.
    /// </summary>
    public void AddExplosionForce(float strength, Vector3 centre, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var position = Transform.Position;
        var distance = Vector3.Distance(position, centre);
        var falloff = 1f;
        if (radius > 0f)
        {
            if (distance > radius) return;
            falloff = 1f - distance / radius;
        }
        var apparent = centre - Vector3.UnitY * upwardsModifier;
        var direction = Maths.MathX.Normalized(position - apparent);
        if (direction == Vector3.Zero) direction = Vector3.UnitY;
        AddForce(direction * (strength * falloff), mode);
    }

    /// <summary>Moves a body to a world position at the next physics step; a kinematic one pushes what it meets on the way.</summary>
    public void MovePosition(Vector3 position) => movePosition = position;

    /// <summary>Turns a body to a world rotation at the next physics step.</summary>
    public void MoveRotation(Quaternion rotation) => moveRotation = rotation;

    protected internal override void OnEnabled() => SceneObject.Runtime.Physics.Register(this);

    protected internal override void OnDisabled() => world?.Unregister(this);

    /// <summary>Takes the accelerations gathered since the last step (linear, angular) and clears them.</summary>
    internal (Vector3 Linear, Vector3 Angular) TakeAccelerations()
    {
        var result = (pendingForce, pendingTorque);
        pendingForce = Vector3.Zero;
        pendingTorque = Vector3.Zero;
        return result;
    }
}
