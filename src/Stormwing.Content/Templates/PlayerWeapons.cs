using Stormwing.Content.Art;
using Stormwing.Engine.Core;
using Stormwing.Game.Combat;

namespace Stormwing.Content.Templates;

/// <summary>
/// The player's two weapons, carried by both jets: a cannon fed from the stored bullet stock and a rack of guided
/// missiles fed from the stored missile stock. Both count their shots in the level statistics.
/// </summary>
public static class PlayerWeapons
{
    public const string CannonName = "Cannon";
    public const string MissileRackName = "MissileRack";

    /// <summary>Shots in a full cannon magazine, and the reserve a first level starts with.</summary>
    public const int CannonMagazine = 30;
    public const int CannonReserve = 470;

    public const int RackMagazine = 4;
    // The first eight levels send about forty aircraft, the fighters among them taking two hits; with one missile
    // bought after each level, a rack of 36 ran dry by the sixth even when every missile found its mark.
    public const int RackReserve = 48;

    /// <summary>
    /// The cannon: a burst of shells every 0.0625 s (the gate lets a shot through once more than twice the rate
    /// has passed, so 0.03 gives one shot every fourth frame at 60 frames per second).
    /// </summary>
    public static WeaponLauncher Cannon(SceneObject jet, List<Transform> outlets)
    {
        var mount = new SceneObject(CannonName, jet.Transform);
        return mount.AddComponent<WeaponLauncher>(w =>
        {
            w.Missile = Projectiles.PlayerShell;
            w.MissileOuter = outlets;
            w.FireRate = 0.03f;
            w.Spread = 0.6f;
            w.Ammo = CannonMagazine;
            w.AmmoMax = CannonReserve;
            w.ReloadTime = 1.5f;
            w.Muzzle = Effects.Muzzle;
            w.MuzzleLifeTime = 0.05f;
            w.Shell = Effects.ShellCase;
            w.ShellLifeTime = 1.5f;
            w.ShellOutForce = 40;
            w.SoundGun = [GameSounds.Cannon];
            w.SoundReloading = GameSounds.Reloading;
            w.SoundReloaded = GameSounds.Reloaded;
            w.isAmmoRestrict = true;
            w.Minigun = true;
            w.Planes = true;
            w.CrosshairTexture = GameTextures.Get(GameTextures.Crosshair);
        });
    }

    /// <summary>The missile rack: locks onto aircraft ahead within 400 units and fires from its pylons in turn.</summary>
    public static WeaponLauncher MissileRack(SceneObject jet, List<Transform> outlets)
    {
        var mount = new SceneObject(MissileRackName, jet.Transform);
        return mount.AddComponent<WeaponLauncher>(w =>
        {
            w.Missile = Projectiles.PlayerMissile;
            w.MissileOuter = outlets;
            w.FireRate = 0.2f;
            w.Spread = 0f;
            w.Ammo = RackMagazine;
            w.AmmoMax = RackReserve;
            w.ReloadTime = 2.5f;
            w.Muzzle = Effects.Muzzle;
            w.MuzzleLifeTime = 0.08f;
            w.SoundGun = [GameSounds.MissileLaunch];
            w.SoundReloading = GameSounds.Reloading;
            w.SoundReloaded = GameSounds.Reloaded;
            w.Seeker = true;
            w.DistanceLock = 400f;
            w.TimeToLock = 1f;
            w.AimDirection = 0.8f;
            w.isAmmoRestrict = true;
            w.MissilePlane = true;
            w.Planes = true;
            w.CrosshairTexture = GameTextures.Get(GameTextures.Crosshair);
            w.TargetLockOnTexture = GameTextures.Get(GameTextures.LockOn);
            w.TargetLockedTexture = GameTextures.Get(GameTextures.Locked);
        });
    }
}
