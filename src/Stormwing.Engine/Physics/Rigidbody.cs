using System.Numerics;
using Stormwing.Engine.Core;

namespace Stormwing.Engine.Physics;

/// <summary>A body moved by the physics world each step; it drives its object's pose.</summary>
public sealed partial class Rigidbody : Component
{
    private Vector3 pendingForce;
    private Vector3 pendingTorque;

    public float Mass { get; set; } = 1f;
    public Vector3 Velocity { get; set; }

    /// <summary>Angular velocity in radians per second, in world axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is moved by code only: forces, gravity and contacts leave it alone.</summary>
    public bool IsKinematic { get; set; }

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

    /// <summary>Takes the accelerations gathered since the last step (linear, angular) and clears them.</summary>
    internal (Vector3 Linear, Vector3 Angular) TakeAccelerations()
    {
        var result = (pendingForce, pendingTorque);
        pendingForce = Vector3.Zero;
        pendingTorque = Vector3.Zero;
        return result;
    }
}
