using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Physics;

namespace Stormwing.Desktop.Scenario;

internal sealed partial class Autopilot
{
    // Shells live two seconds; past about one second of flight a jet's turn has taken it well off any prediction.
    private const float LongestShellFlight = 1.3f;
    // An enemy jet's body with its wings is about two metres round; the shells' scatter and the jitter of the
    // target's measured turn add as much again, and a burst that grazes still lands a few hits.
    private const float HitRadius = 5f;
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

    private static Vector3 Ahead(Vector3 at, Vector3 velocity, Vector3 acceleration, float seconds) =>
        at + velocity * seconds + acceleration * (0.5f * seconds * seconds);

    private Vector3 AccelerationOf(SceneObject enemy) => enemy == tracked ? trackedAcceleration : Vector3.Zero;

    // Where a shell fired now meets the target: shells leave at their own speed along the barrel (the jet's speed
    // is not added to them), so the time of flight is the distance to where the target will be, which in turn
    // depends on the time. Three rounds settle it.
    private Vector3 Intercept(SceneObject enemy, Vector3 muzzle, out float seconds)
    {
        var now = enemy.Transform.Position;
        var velocity = enemy.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;
        var acceleration = AccelerationOf(enemy);
        seconds = Vector3.Distance(now, muzzle) / ShellSpeed;
        var at = now;
        for (var i = 0; i < 3; i++)
        {
            at = Ahead(now, velocity, acceleration, seconds);
            seconds = Vector3.Distance(at, muzzle) / ShellSpeed;
        }
        return at;
    }

    // How close a shell fired along the nose now passes the target, following both over the shell's flight.
    private float PredictedMiss(SceneObject enemy, Vector3 muzzle, Vector3 forward, out float seconds)
    {
        var shell = forward * ShellSpeed;
        var now = enemy.Transform.Position;
        var velocity = enemy.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;
        var acceleration = AccelerationOf(enemy);
        var best = float.MaxValue;
        seconds = 0f;
        // The shell covers about seven metres a frame: stepping a hundredth of a second finds the closest pass
        // to well under a metre.
        for (var t = 0.02f; t <= LongestShellFlight; t += 0.01f)
        {
            var miss = Vector3.DistanceSquared(muzzle + shell * t, Ahead(now, velocity, acceleration, t));
            if (miss < best)
            {
                best = miss;
                seconds = t;
            }
        }
        return MathF.Sqrt(best);
    }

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
