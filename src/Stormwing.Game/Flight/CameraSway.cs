using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;

namespace Stormwing.Game.Flight;

/// <summary>
/// Lets a camera that rides on a moving object sway and lag: it circles its rest position faster the faster the
/// parent flies, dips with the parent's climbs and dives, and follows the parent's turns a little late.
/// </summary>
public class CameraSway : Behaviour
{
    /// <summary>Gain of the sway offset and rate of the rotation easing.</summary>
    public float SwaySensitivity = 10f;

    /// <summary>The sway frequency: 0.05 × the parent body's speed, refreshed every step.</summary>
    public float parentMagnitude;

    /// <summary>The camera's local position at creation: the rest position it sways about.</summary>
    public Vector3 positionTemp;

    /// <summary>The camera's local rotation at creation: the rest rotation.</summary>
    public Quaternion rotationTemp = Quaternion.Identity;

    /// <summary>The parent's movement since the last step, at most one unit long.</summary>
    public Vector3 parentPositionMagnitude;

    /// <summary>The parent's position at the last step.</summary>
    public Vector3 parentPositionTemp;

    /// <summary>The parent's change of local Euler angles since the last step.</summary>
    public Vector3 parentRotationMagnitude;

    /// <summary>The parent's local rotation at the last step (the identity before the first).</summary>
    public Quaternion parentRotationTemp = Quaternion.Identity;

    protected override void Created()
    {
        positionTemp = Transform.LocalPosition;
        rotationTemp = Transform.LocalRotation;
    }

    protected override void PhysicsStep()
    {
        var t = Time.Now;
        var h = Time.Delta;
        var c = MathF.Cos(t * parentMagnitude) * h;
        var s = MathF.Sin(t * parentMagnitude) * h;
        var parent = Transform.Parent;
        if (parent is null) return;
        parentPositionMagnitude = MathX.ClampMagnitude(parent.Position - parentPositionTemp, 1f);
        parentRotationMagnitude = Rotation.ToEuler(parent.LocalRotation) - Rotation.ToEuler(parentRotationTemp);
        var body = parent.GetComponent<Rigidbody>();
        if (body is not null) parentMagnitude = 0.05f * body.Velocity.Length();
        Transform.LocalPosition = positionTemp + new Vector3(c, parentPositionMagnitude.Y, s) * SwaySensitivity * h;
        var r = Rotation.ToEuler(rotationTemp);
        var sway = Rotation.Euler(
            r.X + parentRotationMagnitude.X + c,
            r.Y + parentRotationMagnitude.Y,
            r.Z + parentRotationMagnitude.Z + s);
        Transform.LocalRotation = Rotation.Lerp(Transform.LocalRotation, sway, h * SwaySensitivity);
        parentPositionTemp = parent.Position;
        parentRotationTemp = parent.LocalRotation;
    }
}
