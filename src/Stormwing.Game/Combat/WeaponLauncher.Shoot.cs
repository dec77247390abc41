/*
 * Carries out one shot, called by WeaponController for the current weapon. Shoot first checks the
 * magazine and the firing gate, then takes a pose from the outlets, and from it spawns the muzzle
 * flash and the projectiles before ejecting a shell and playing a sound. SpawnPose moves
 * currentOuter on, so the order of these steps decides which outlet the flash and the shell use.
 * Refilling an empty magazine is left to ReloadCycle.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Game.Level;

namespace Stormwing.Game.Combat;

public partial class WeaponLauncher
{
    /// <summary>One shot, if the magazine and the firing gate allow it.</summary>
    public void Shoot()
    {
        // Set to 1 on every call, so the decrement below ends at 0 and the count never runs
        // negative.
        if (InfinityAmmo) Ammo = 1;
        else if (Ammo < 1) return;
        var now = Engine.Time.Now;
        // The gate adds the rate to a time already advanced by it, so shots are more than twice the rate apart:
        // the game's own rule.
        if (now <= nextFireTime + FireRate) return;
        nextFireTime = now;
        // Restarts the barrel spin at full speed; Spin turns the part by this value each frame and
        // fades it toward zero.
        torqueTemp = TorqueSpeedAxis;
        Ammo--;
        if (Planes && Statistics.instance is { } statistics)
        {
            if (Minigun) statistics.BulletsCount();
            else statistics.MissilesCount();
        }
        var (position, rotation) = SpawnPose();
        SpawnMuzzle(position, rotation);
        if (Missile is not null)
        {
            // All projectiles of a shot share one pose and cost one round; only their random
            // deviation separates them.
            for (var i = 0; i < NumBullet; i++) SpawnProjectile(position, rotation);
        }
        EjectShell();
        if (SoundGun.Count > 0 && audioSource is not null)
        {
            audioSource.PlayOneShot(SoundGun[GameRandom.Shared.Range(0, SoundGun.Count)]);
        }
        // With a FireRate of 0.1, a shot at 10 s leaves 10.1 here, and the gate refuses until the
        // time is past 10.2.
        nextFireTime += FireRate;
    }

    private (Vector3 Position, Quaternion Rotation) SpawnPose()
    {
        if (MissileOuter.Count == 0) return (Transform.Position, Transform.Rotation);
        var outlet = MissileOuter[currentOuter];
        // Two outlets give 0, 1, 0 and so on. Call this once per shot, or outlets are skipped.
        currentOuter = (currentOuter + 1) % MissileOuter.Count;
        return (outlet.Position, outlet.Rotation);
    }

    private void SpawnMuzzle(Vector3 position, Quaternion rotation)
    {
        if (Muzzle is null) return;
        var flash = SceneObject.Instantiate(Muzzle, position, rotation);
        flash.Transform.SetParent(Transform, worldPositionStays: true);
        flash.Destroy(MuzzleLifeTime);
        // The flash rides on the outlet next in turn, as the game has always placed it.
        if (MissileOuter.Count > 0) flash.Transform.SetParent(MissileOuter[currentOuter], worldPositionStays: true);
    }

    private void SpawnProjectile(Vector3 position, Quaternion rotation)
    {
        var random = GameRandom.Shared;
        // A Spread of 1 gives up to 0.01 per axis, which tilts the unit forward vector by about
        // half a degree.
        var deviation = new Vector3(random.Range(-Spread, Spread), random.Range(-Spread, Spread), random.Range(-Spread, Spread)) / 100f;
        var direction = Transform.Forward + deviation;
        var projectile = SceneObject.Instantiate(Missile!, position, rotation);
        if (projectile.GetComponent<DamageBase>() is { } dealer)
        {
            dealer.Owner = Owner;
            dealer.TargetTag = TargetTag;
        }
        if (projectile.GetComponent<WeaponBase>() is { } mover)
        {
            mover.Owner = Owner;
            // Null without a live lock; a MoverMissile then flies straight on unless it is a
            // seeker and finds a target itself.
            mover.Target = LockedTarget;
            mover.TargetTag = TargetTag;
        }
        // Replaces the outlet's rotation, so movers that fly along their own forward axis follow
        // the spread too; a zero direction has no heading and keeps the outlet's.
        if (direction.LengthSquared() > 0f) projectile.Transform.Rotation = Rotation.LookRotation(Vector3.Normalize(direction));
        if (RigidbodyProjectile && projectile.GetComponent<Rigidbody>() is { } body)
        {
            // The projectile starts with the aircraft's velocity, so the launch force acts
            // relative to the moving aircraft.
            if (Alive(Owner) && Owner!.GetComponent<Rigidbody>() is { } ownerBody) body.Velocity = ownerBody.Velocity;
            body.AddForce(direction * ForceShoot);
        }
    }

    private void EjectShell()
    {
        if (Shell is null) return;
        // A scene that gives fewer shell outlets than muzzles wraps round them rather than failing the shot.
        var outlet = ShellOuter.Count > 0 ? ShellOuter[currentOuter % ShellOuter.Count] : Transform;
        var random = GameRandom.Shared;
        var spin = Rotation.Euler(random.Range(0f, 360f), random.Range(0f, 360f), random.Range(0f, 360f));
        var shell = SceneObject.Instantiate(Shell, outlet.Position, spin);
        shell.Destroy(ShellLifeTime);
        // The push follows the outlet's forward axis, since the shell's own rotation is random.
        shell.GetComponent<Rigidbody>()?.AddForce(outlet.Forward * ShellOutForce);
    }
}
