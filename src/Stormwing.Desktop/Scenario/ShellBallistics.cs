using System.Numerics;

namespace Stormwing.Desktop.Scenario;

/// <summary>
/// Where a cannon shell meets a moving target. Shells leave at their own speed along the barrel (the firing jet's
/// speed is not added to them) and fly straight; the target is followed with its velocity and, when it turns, its
/// acceleration.
/// </summary>
internal static class ShellBallistics
{
    private const float Step = 0.01f;

    /// <summary>Where the target is <paramref name="seconds"/> from now.</summary>
    public static Vector3 Ahead(Vector3 at, Vector3 velocity, Vector3 acceleration, float seconds) =>
        at + velocity * seconds + acceleration * (0.5f * seconds * seconds);

    /// <summary>
    /// The point to aim at: where the target will be when a shell fired now gets there. The time of flight depends
    /// on the distance to that point, which depends on the time; each round cuts the error by the target's speed
    /// over the shell's, so a few rounds settle it to a fraction of a metre.
    /// </summary>
    public static Vector3 Lead(Vector3 muzzle, float shellSpeed, Vector3 at, Vector3 velocity, Vector3 acceleration, out float seconds)
    {
        seconds = Vector3.Distance(at, muzzle) / shellSpeed;
        var meet = at;
        for (var i = 0; i < 8; i++)
        {
            meet = Ahead(at, velocity, acceleration, seconds);
            var next = Vector3.Distance(meet, muzzle) / shellSpeed;
            var settled = MathF.Abs(next - seconds) < 1e-4f;
            seconds = next;
            if (settled) break;
        }
        return Ahead(at, velocity, acceleration, seconds);
    }

    /// <summary>
    /// How close a shell fired now along <paramref name="barrel"/> (a unit vector) passes the target within
    /// <paramref name="longest"/> seconds of flight, and when.
    /// </summary>
    public static float ClosestPass(Vector3 muzzle, Vector3 barrel, float shellSpeed, Vector3 at, Vector3 velocity, Vector3 acceleration,
        float longest, out float seconds)
    {
        var shell = barrel * shellSpeed;
        var best = float.MaxValue;
        seconds = 0.02f;
        // A shell covers about seven metres a frame: stepping a hundredth of a second finds the closest pass to
        // well under a metre.
        for (var t = 0.02f; t <= longest; t += Step)
        {
            var miss = Vector3.DistanceSquared(muzzle + shell * t, Ahead(at, velocity, acceleration, t));
            if (miss < best)
            {
                best = miss;
                seconds = t;
            }
        }
        // Between two steps shell and target close on each other almost in a straight line: the closest pass is
        // found on that line, not at the nearer step, which can be a few metres off.
        var offset = muzzle + shell * seconds - Ahead(at, velocity, acceleration, seconds);
        var closing = shell - (velocity + acceleration * seconds);
        var shift = Math.Clamp(-Vector3.Dot(offset, closing) / MathF.Max(closing.LengthSquared(), 1e-6f), -Step, Step);
        seconds += shift;
        return (offset + closing * shift).Length();
    }
}
