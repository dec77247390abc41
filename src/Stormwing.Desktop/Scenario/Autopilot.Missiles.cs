using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Physics;
using Stormwing.Game.Combat;
using Stormwing.Game.Level;

namespace Stormwing.Desktop.Scenario;

internal sealed partial class Autopilot
{
    private const string MissileTag = "Missile";

    // A missile steers only a little faster than its aim drifts: a target crossing the nose quickly runs out of its
    // seeker's view, and one too far flying away outlasts its fuel.
    private const float FastestCrossing = 0.45f;
    private const float MissileReach = 400f;
    private const float MissileCone = 0.8f;
    // A jet pulling harder than this (metres per second squared) is in a turn the missile will not follow.
    private const float SteadiestTurn = 25f;
    // Rough seconds of work the clock must still hold: per aircraft left, and per ground target.
    private const float SecondsPerAircraft = 35f;
    private const float SecondsPerGroundTarget = 12f;

    // The time the HUD shows against the work left: each aircraft takes a while to bring down, and each ground
    // target a strafing run.
    private bool Hurried()
    {
        if (Timers.instance is not { IsAlive: true } clock) return false;
        var aircraft = 0;
        var ground = 0;
        foreach (var enemy in enemies)
        {
            if (IsGroundTarget(enemy)) ground++;
            else aircraft++;
        }
        return clock.timess < aircraft * SecondsPerAircraft + ground * SecondsPerGroundTarget;
    }

    // Missiles on their way to this target, and the damage they will bring if they arrive.
    private int MissilesInFlightAt(Runtime runtime, SceneObject enemy)
    {
        found.Clear();
        runtime.World.FindAllWithTag(MissileTag, found);
        var count = 0;
        foreach (var missile in found)
        {
            if (missile.IsAlive && missile.GetComponent<MoverMissile>() is { Target: var homing } && homing == enemy) count++;
        }
        found.Clear();
        return count;
    }

    // A shot a missile will most likely turn into a kill: ahead, in reach, not crossing too fast, and not already
    // dealt with by the missiles on their way.
    private bool GoodMissileShot(Runtime runtime, SceneObject locked, Vector3 position, Vector3 forward)
    {
        var sight = locked.Transform.Position - position;
        var reach = sight.Length();
        if (reach < MissileMinimum || reach > MissileReach) return false;
        var line = sight / reach;
        if (Vector3.Dot(forward, line) < MissileCone) return false;
        var velocity = locked.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;
        var across = velocity - Vector3.Dot(velocity, line) * line;
        // With the clock running out, any hit is better than none: a missile is tried at whatever is locked.
        var picky = !Hurried();
        if (picky && across.Length() / reach > FastestCrossing) return false;
        if (picky && AccelerationOf(locked).Length() > SteadiestTurn) return false;
        var toughness = locked.GetComponent<DamageManager>()?.HP ?? 0;
        return MissilesInFlightAt(runtime, locked) * MissileDamage < toughness;
    }
}
