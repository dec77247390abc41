using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;

namespace Stormwing.Game.Flight;

public partial class FlightSystem
{
    protected override void PhysicsStep()
    {
        if (body is null || !body.IsAlive) body = GetComponent<Rigidbody>();
        if (body is null) return;
        var h = Time.Delta;
        if (AutoPilot)
        {
            if (FollowTarget) SteerTowardTarget(body, h);
        }
        else
        {
            FlyManually(body, h);
        }

        var v = Rotation.Apply(body.Rotation, Vector3.UnitZ) * (Speed + MoveSpeed);
        body.Velocity = DirectVelocity ? v : MathX.Lerp(body.Velocity, v, h * DampingVelocity);
        yaw = MathX.Lerp(yaw, 0f, h);
        MoveSpeed = MathX.Lerp(MoveSpeed, Speed, h);
    }

    private void SteerTowardTarget(Rigidbody rb, float h)
    {
        positionTarget = MathX.Lerp(positionTarget, PositionTarget, h * DampingTarget);
        var r = MathX.Normalized(Transform.InverseTransformPoint(positionTarget));
        mainRot = Rotation.LookRotation(positionTarget - Transform.Position, Vector3.UnitY);
        // The blend turns faster the farther the aim is off the nose; the limit caps that, so that a reversal takes
        // about as long as a real airframe's would.
        var most = TurnRateMax * h;
        var blend = h * RotationSpeed * 0.01f;
        var off = Rotation.Angle(rb.Rotation, mainRot);
        if (off * blend > most) blend = most / off;
        rb.Rotation = Rotation.Lerp(rb.Rotation, mainRot, blend);
        // The bank and pitch kick is applied in full every step, not scaled by the step: it is what makes the
        // autopilot lean into its turns before the slow attitude blend catches up. Under a limit its pitch share is
        // held to half of it, or a capped airframe would still whip its nose straight up; the bank only rolls about
        // the nose.
        var kick = MathX.Clamp(-2f * r.Y, -0.5f * most, 0.5f * most);
        rb.Rotation *= Rotation.Euler(kick, 0f, -10f * r.X);
    }

    private void FlyManually(Rigidbody rb, float h)
    {
        mainRot *= Rotation.Euler(pitch, yaw, -roll);
        if (SimpleControl)
        {
            var e = Rotation.ToEuler(mainRot);
            // Levelled axes settle at one degree, not zero: that is the game's feel of a trimmed aircraft.
            if (FixedX) e.X = 1f;
            if (FixedY) e.Y = 1f;
            if (FixedZ) e.Z = 1f;
            mainRot = Rotation.Lerp(mainRot, Rotation.Euler(e), 2f * h);
        }
        rb.Rotation = Rotation.Lerp(rb.Rotation, mainRot, h * RotationSpeed);
    }
}
