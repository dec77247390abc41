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

    private Vector3 positionTemp;
    private Quaternion rotationTemp = Quaternion.Identity;
    private Vector3 parentPositionMagnitude;
    private Vector3 parentPositionTemp;
    private Vector3 parentRotationMagnitude;
    private Quaternion parentRotationTemp = Quaternion.Identity;

    protected override void Created()
    {
        positionTemp = Transform.LocalPosition;
        rotationTemp = Transform.LocalRotation;
        // Start from the parent's present pose, so that the first step sees no motion rather than a jump from the
        // world origin.
        var parent = Transform.Parent;
        if (parent is null) return;
        parentPositionTemp = parent.Position;
        parentRotationTemp = parent.LocalRotation;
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
