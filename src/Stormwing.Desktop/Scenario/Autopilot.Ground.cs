using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;

namespace Stormwing.Desktop.Scenario;

internal sealed partial class Autopilot
{
    private const float RunHeight = 60f;
    private const float RunDistance = 750f;
    private const float ShallowDistance = 600f;
    private const float SteepestSlope = 0.6f;
    private const float PassDistance = 110f;
    private const float StrafeFloor = 22f;
    private const float StrafeLookAheadSeconds = 1.1f;

    private const float GunMiddle = 1.8f;
    // The cosine of the most a target may stand off the heading for the dive onto it to begin: about 30 degrees.
    private static readonly float LinedUp = MathF.Cos(30f * MathX.Deg2Rad);

    private bool pullingOut;

    // A ground run is flown low and shallow, as the jet cannot dive steeply: down to run height while still far
    // off, a gentle slope onto the target over the last stretch, and a pull-out past it or when too high to make
    // it; then out to run distance and back for another pass.
    private Vector3 GroundRun(SceneObject enemy, Vector3 position, Vector3 forward, float height, out bool strafing)
    {
        var at = enemy.Transform.Position;
        var flat = at - position;
        flat.Y = 0f;
        var distance = flat.Length();
        var away = flat.LengthSquared() > 1f ? -Vector3.Normalize(flat) : Vector3.UnitZ;
        var groundY = position.Y - height;
        strafing = false;
        if (pullingOut)
        {
            if (distance > RunDistance) pullingOut = false;
            return new Vector3(position.X, groundY + RunHeight, position.Z) + away * 300f;
        }
        // Above the target, not above the ground below: a canyon or a mesa on the way must not spoil the slope.
        var above = position.Y - at.Y;
        if (distance < PassDistance || (distance < ShallowDistance && (height < StrafeFloor + 6f || above > distance * SteepestSlope + 25f)))
        {
            pullingOut = true;
            return new Vector3(position.X, groundY + RunHeight, position.Z) + away * 300f;
        }
        // Far off, or still turning onto it, the run is flown at run height: a dive begun in a turn goes down the
        // side of whatever stands under the turn.
        if (distance > ShallowDistance || Vector3.Dot(Level(forward), -away) < LinedUp) return new Vector3(at.X, at.Y + RunHeight, at.Z);
        strafing = true;
        return GroundAimPoint(enemy);
    }

    // Guns stand on the ground, so their middle is a little above them; vehicles and buildings stand round their
    // middle. The aim goes a little low: a jet held in a shallow dive rides a touch above its aim.
    private static Vector3 GroundAimPoint(SceneObject enemy) =>
        enemy.Transform.Position + Vector3.UnitY * (enemy.Tag == EnemyTags[0] ? GunMiddle : -0.4f);

    private float HeightAboveGround(SceneObject jet, Vector3 position)
    {
        // Over the open sea nothing is below to hit: the height is then above the water, at sea level.
        const float reach = 3000f;
        return Ground(jet, position, -Vector3.UnitY, reach, out var distance) ? distance : MathF.Max(position.Y, 0f);
    }

    private Vector3 lastVelocity;
    private bool hadVelocity;

    // How fast the flight path itself is turning, as an axis scaled by radians a second.
    private Vector3 TurnRate(Vector3 velocity, float dt)
    {
        var rate = Vector3.Zero;
        if (hadVelocity && velocity.LengthSquared() > 1f && lastVelocity.LengthSquared() > 1f)
        {
            var axis = Vector3.Cross(lastVelocity, velocity) / (lastVelocity.Length() * velocity.Length());
            rate = axis / dt;
            // A spin faster than the jet can turn is a bounce or a respawn, not a turn to follow.
            if (rate.LengthSquared() > 1.5f * 1.5f) rate = Vector3.Zero;
        }
        lastVelocity = velocity;
        hadVelocity = true;
        return rate;
    }

    // The path the jet flies if it keeps turning as it turns now: a dive bending into a slope meets the ground
    // long before a straight line along the nose would show it.
    private bool PathMeetsGround(SceneObject jet, Vector3 position, Vector3 velocity, Vector3 turning, float seconds, float floor)
    {
        const float step = 0.25f;
        var spin = turning.LengthSquared() > 1e-8f ? Quaternion.CreateFromAxisAngle(Vector3.Normalize(turning), turning.Length() * step) : Quaternion.Identity;
        var at = position;
        var v = velocity;
        for (var s = step; s <= seconds + 1e-3f; s += step)
        {
            v = Vector3.Transform(v, spin);
            at += v * step;
            if (((int)(s / step) & 1) != 0) continue;
            if (at.Y - GroundBelow(jet, at, MathF.Max(at.Y, position.Y)) < floor) return true;
        }
        return false;
    }

    // Headings tried when climbing away from the ground, in degrees off the nose: straight on first, then ever wider.
    private static readonly float[] EscapeAngles = [0f, 30f, -30f, 60f, -60f, 90f, -90f, 135f, -135f, 180f];
    // Metres of climb a degree of turn is worth: a turn is taken only when it finds clearly lower ground.
    private const float TurnCost = 0.6f;

    // The way out when the ground comes close: the heading whose ground ahead is lowest, counting the turn it costs.
    // A mountain face steeper than the jet can climb is turned away from instead of climbed into.
    private Vector3 Escape(SceneObject jet, Vector3 position, Vector3 forward, float reach)
    {
        var ahead = Level(forward);
        var best = ahead;
        var bestCost = float.MaxValue;
        foreach (var degrees in EscapeAngles)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathX.Deg2Rad);
            var way = Vector3.Transform(ahead, turn);
            var cost = TerrainAlong(jet, position, way, reach) + MathF.Abs(degrees) * TurnCost;
            if (cost < bestCost)
            {
                best = way;
                bestCost = cost;
            }
        }
        return best;
    }

    // The highest ground under a level line from the jet, probed from above every 50 m out to the reach.
    private float TerrainAlong(SceneObject jet, Vector3 position, Vector3 way, float reach)
    {
        var highest = float.MinValue;
        for (var d = 50f; d <= reach + 1e-3f; d += 50f)
        {
            highest = MathF.Max(highest, GroundBelow(jet, position + way * d, position.Y));
        }
        return highest;
    }

    // The highest ground under the path straight ahead over the next few seconds, probed from above.
    private float TerrainAhead(SceneObject jet, Vector3 position, Vector3 velocity, float seconds)
    {
        var flat = new Vector3(velocity.X, 0f, velocity.Z);
        var highest = float.MinValue;
        for (var s = 0.5f; s <= seconds + 1e-3f; s += 0.5f)
        {
            highest = MathF.Max(highest, GroundBelow(jet, position + flat * s, position.Y));
        }
        return highest;
    }

    // The height of the ground under a point, probed from 600 m above the given height; the sea counts as ground.
    private float GroundBelow(SceneObject jet, Vector3 at, float above)
    {
        var from = new Vector3(at.X, above + 600f, at.Z);
        return Ground(jet, from, -Vector3.UnitY, 2500f, out var distance) ? from.Y - distance : 0f;
    }

    private bool Ground(SceneObject jet, Vector3 origin, Vector3 direction, float reach) => Ground(jet, origin, direction, reach, out _);

    // A hit on anything that stands still and is not part of the jet or a target: terrain, scenery, buildings.
    private bool Ground(SceneObject jet, Vector3 origin, Vector3 direction, float reach, out float distance)
    {
        hits.Clear();
        distance = float.MaxValue;
        Physics.RaycastAll(origin, direction, hits, reach);
        foreach (var hit in hits)
        {
            var obj = hit.SceneObject;
            if (hit.Rigidbody is not null || hit.Collider.IsTrigger || IsEnemy(obj) || IsPartOf(obj.Transform, jet.Transform)) continue;
            distance = MathF.Min(distance, hit.Distance);
        }
        if (direction.Y < 0f && origin.Y + direction.Y * reach < 0f)
        {
            // The sea has no collider: its surface counts as ground too.
            var toSea = origin.Y / -direction.Y;
            if (toSea >= 0f) distance = MathF.Min(distance, toSea);
        }
        return distance < float.MaxValue;
    }

    private static bool IsEnemy(SceneObject obj)
    {
        for (var at = obj.Transform; at is not null; at = at.Parent)
        {
            if (Array.IndexOf(EnemyTags, at.SceneObject.Tag) >= 0) return true;
        }
        return false;
    }

    private static bool IsPartOf(Transform t, Transform root)
    {
        for (var at = t; at is not null; at = at.Parent)
        {
            if (at == root) return true;
        }
        return false;
    }
}
