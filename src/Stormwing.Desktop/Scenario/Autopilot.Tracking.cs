using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;

namespace Stormwing.Desktop.Scenario;

internal sealed partial class Autopilot
{
    // Measured on the player's jet: a held stick to the side turns the heading at about 48 degrees a second at full
    // deflection, reached through a lag of about a second; a held pull sets the nose's climb angle, about 37 degrees
    // at full pull, through a lag of about 0.7 s, and the jet levels itself to a degree's climb when let go.
    private const float HeadingRatePerStick = 48f;
    private const float ClimbPerStick = 37f;
    private const float TrimmedClimb = 1f;
    private const float ClimbLag = 0.7f;
    // Degrees a second of turn wanted per degree of heading off the aim.
    private const float HeadingGain = 2f;
    // How hard the stick overdrives the turn it wants, to get past the lag: seven times the difference.
    private const float LagLead = 7f;
    // The climb asked for goes past the aim's by twice what is still missing, for the same reason.
    private const float ClimbOvershoot = 2f;
    // The measured rates are smoothed over about a fifteenth of a second: frames and physics steps do not line up.
    private const float RateSmoothing = 15f;

    private float lastHeading;
    private float lastAimHeading;
    private float lastAimClimb;
    private float headingRate;
    private float aimHeadingRate;
    private float aimClimbRate;
    private bool hadTrack;

    // The stick that turns the heading at the rate the aim point moves plus a share of what is left of the way, and
    // sets the climb angle of the aim point; both are asked of the jet through its measured lags. Called every frame,
    // so the rates stay measured while another stick law flies.
    private Vector2 Track(Transform t, Vector3 position, Vector3 aim, float dt, bool chasing)
    {
        var f = t.Forward;
        var heading = MathF.Atan2(f.X, f.Z) * MathX.Rad2Deg;
        var climb = MathF.Asin(Math.Clamp(f.Y, -1f, 1f)) * MathX.Rad2Deg;
        var to = aim - position;
        var aimHeading = MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg;
        var aimClimb = MathF.Atan2(to.Y, MathF.Sqrt(to.X * to.X + to.Z * to.Z)) * MathX.Rad2Deg;
        var smooth = MathF.Min(1f, dt * RateSmoothing);
        if (hadTrack)
        {
            headingRate = MathX.Lerp(headingRate, MathX.DeltaAngle(lastHeading, heading) / dt, smooth);
            aimHeadingRate = chasing ? MathX.Lerp(aimHeadingRate, MathX.DeltaAngle(lastAimHeading, aimHeading) / dt, smooth) : 0f;
            aimClimbRate = chasing ? MathX.Lerp(aimClimbRate, (aimClimb - lastAimClimb) / dt, smooth) : 0f;
        }
        lastHeading = heading;
        lastAimHeading = aimHeading;
        lastAimClimb = aimClimb;
        hadTrack = true;

        var wanted = Math.Clamp(aimHeadingRate + HeadingGain * MathX.DeltaAngle(heading, aimHeading), -HeadingRatePerStick, HeadingRatePerStick);
        var x = (wanted + LagLead * (wanted - headingRate)) / HeadingRatePerStick;
        var wantedClimb = Math.Clamp(aimClimb + ClimbOvershoot * (aimClimb - climb) + aimClimbRate * ClimbLag, -ClimbPerStick, ClimbPerStick);
        // Pulling is the stick's negative side.
        var y = -(wantedClimb - TrimmedClimb) / ClimbPerStick;
        return Vector2.Clamp(new Vector2(x, y), -Vector2.One, Vector2.One);
    }
}
