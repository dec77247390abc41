using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Physics;
using Stormwing.Game.Combat;
using Stormwing.Game.Flight;

namespace Stormwing.Desktop.Scenario;

internal sealed partial class Autopilot
{
    private const float ShellSpeed = 420f;
    private const float CannonRange = 550f;
    private const float MissRadius = 4f;
    private const float MissileMinimum = 60f;
    private const float SwitchPause = 0.4f;

    private const float MissileSpacing = 0.5f;
    private const int MissileDamage = 50;
    private const float LaunchClearance = 40f;

    private const float IncomingRange = 200f;
    private const float IncomingMiss = 12f;

    private double lastSwitch = double.NegativeInfinity;
    private SceneObject? lastShotAt;
    private float lastShotTime = float.NegativeInfinity;

    // The weapon the HUD shows: the jet's current launcher.
    private static WeaponLauncher? CurrentWeapon(SceneObject jet) => jet.GetComponent<WeaponController>()?.GetCurrentWeapon();

    // Ground targets and guns fall only to cannon shells; aircraft are easier with the guided missiles while they
    // last. A wrong weapon is changed with the weapon key, as a player would, one press at a time.
    private void ChooseWeapon(Runtime runtime, SceneObject jet, SceneObject? enemy, bool ground)
    {
        var weapons = jet.GetComponent<WeaponController>();
        if (enemy is null || weapons is null || weapons.WeaponLists.Count < 2 || weapons.GetCurrentWeapon() is not { } current) return;
        var wantMissiles = !ground && HasShots(weapons, seeker: true);
        if (current.Seeker == wantMissiles) return;
        var now = runtime.Time.RealTime;
        if (now - lastSwitch < SwitchPause) return;
        lastSwitch = now;
        runtime.Input.SetKey(ControlSettings.KeyFor(ControlAction.SwitchWeapon), true);
    }

    private static bool HasShots(WeaponController weapons, bool seeker)
    {
        foreach (var launcher in weapons.WeaponLists)
        {
            if (launcher is { Seeker: var s } && s == seeker && (launcher.InfinityAmmo || launcher.Ammo > 0 || launcher.AmmoMax > 0)) return true;
        }
        return false;
    }

    // A missile that meets anything in its first few metres blows up beside the jet that fired it: no launch
    // while an aircraft is that close, or while enemy rounds are on their way in along the missile's path.
    private bool Crowded(Runtime runtime, Vector3 position, Vector3 forward)
    {
        foreach (var enemy in enemies)
        {
            if (!IsGroundTarget(enemy) && Vector3.DistanceSquared(enemy.Transform.Position, position) < LaunchClearance * LaunchClearance) return true;
        }
        var crowded = false;
        found.Clear();
        runtime.World.FindAllWithTag(EnemyFireTag, found);
        foreach (var round in found)
        {
            var offset = round.Transform.Position - position;
            var distance = offset.Length();
            if (distance > IncomingRange || Vector3.Dot(offset, forward) <= 0f) continue;
            var velocity = round.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;
            var closing = -Vector3.Dot(velocity, offset) / MathF.Max(distance, 1f);
            if (closing <= 0f) continue;
            // How close its line passes the jet.
            var along = Vector3.Dot(-offset, velocity) / MathF.Max(velocity.LengthSquared(), 1f);
            var pass = (offset + velocity * along).Length();
            if (pass < IncomingMiss) crowded = true;
        }
        found.Clear();
        return crowded;
    }

    private bool Trigger(Runtime runtime, SceneObject jet, SceneObject? enemy, Vector3 position, Vector3 forward)
    {
        var weapon = CurrentWeapon(jet);
        if (weapon is null) return false;
        if (weapon.Seeker)
        {
            // Only a lock on an aircraft is a shot: a missile fired without one flies on blind until its own seeker
            // wakes, by when a head-on target has passed it.
            // A second missile follows the first at the same aircraft only when the first cannot finish it alone.
            if (weapon.LockedTarget is not { } locked || IsGroundTarget(locked)) return false;
            if (!GoodMissileShot(runtime, locked, position, forward)) return false;
            if (locked == lastShotAt && lastNow - lastShotTime < MissileSpacing) return false;
            if (Crowded(runtime, position, forward)) return false;
            if (weapon.Ammo > 0 && !weapon.Reloading)
            {
                lastShotAt = locked;
                lastShotTime = lastNow;
            }
            return true;
        }
        if (enemy is null) return false;
        if (!IsGroundTarget(enemy)) return AirGunSolution(enemy, position, forward);
        var line = GroundAimPoint(enemy) - position;
        var range = line.Length();
        if (range < 1e-3f) return false;
        var cosine = Vector3.Dot(forward, line / range);
        // Shells go where the nose points: fire when the line of the nose passes close enough to hit.
        var miss = range * MathF.Sqrt(MathF.Max(0f, 1f - cosine * cosine));
        return cosine > 0f && range < CannonRange && miss < MissRadius;
    }
}
