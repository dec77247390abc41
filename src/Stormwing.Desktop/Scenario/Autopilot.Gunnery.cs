using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Physics;

namespace Stormwing.Desktop.Scenario;

internal sealed partial class Autopilot
{
    // Shells live two seconds; past about one second of flight a jet's turn has taken it well off any prediction.
    private const float LongestShellFlight = 1.3f;
    // An enemy jet's body with its wings is about two metres round; the shells' scatter, the jitter of the target's
    // measured turn and the nose wandering a few metres about the lead point add more. A burst that sweeps across
    // still lands a few hits, and shells are far cheaper than missiles.
    private const float HitRadius = 8f;
    private const float AirGunRange = 480f;
    // The shells' own scatter, about a third of a degree either way, at the usual range.
    private const float ScatterAllowance = 1.2f;
    // A turning target's acceleration is a noisy estimate: it is trusted only so far.
    private const float MostAcceleration = 60f;

    private SceneObject? tracked;
    private Vector3 trackedVelocity;
    private Vector3 trackedAcceleration;

    // How the target's velocity is changing, from one frame to the next: a turning jet is met where its turn
    // takes it, not where its heading points.
    private void TrackTarget(SceneObject? enemy, float dt)
    {
        var velocity = enemy?.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;
        if (enemy is null || enemy != tracked)
        {
            tracked = enemy;
            trackedAcceleration = Vector3.Zero;
        }
        else
        {
            var measured = (velocity - trackedVelocity) / dt;
            // Smoothed over about a fifth of a second: the physics steps and the frames do not line up.
            trackedAcceleration = Vector3.Lerp(trackedAcceleration, measured, MathF.Min(1f, dt * 5f));
            if (trackedAcceleration.LengthSquared() > MostAcceleration * MostAcceleration)
            {
                trackedAcceleration = Vector3.Normalize(trackedAcceleration) * MostAcceleration;
            }
        }
        trackedVelocity = velocity;
    }

    private Vector3 AccelerationOf(SceneObject enemy) => enemy == tracked ? trackedAcceleration : Vector3.Zero;

    private Vector3 Intercept(SceneObject enemy, Vector3 muzzle, out float seconds) =>
        ShellBallistics.Lead(muzzle, ShellSpeed, enemy.Transform.Position, enemy.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero,
            AccelerationOf(enemy), out seconds);

    private float PredictedMiss(SceneObject enemy, Vector3 muzzle, Vector3 forward, out float seconds) =>
        ShellBallistics.ClosestPass(muzzle, forward, ShellSpeed, enemy.Transform.Position, enemy.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero,
            AccelerationOf(enemy), LongestShellFlight, out seconds);

    // Short bursts with the pipper on the target: a shell that misses is one fewer for the next level.
    private bool AirGunSolution(SceneObject enemy, Vector3 position, Vector3 forward)
    {
        var to = enemy.Transform.Position - position;
        var range = to.Length();
        if (range > AirGunRange || Vector3.Dot(to, forward) <= 0f) return false;
        var miss = PredictedMiss(enemy, position, forward, out var seconds);
        return miss < HitRadius + ScatterAllowance * seconds && seconds < LongestShellFlight - 0.05f;
    }
}
