using Stormwing.Content.Art;
using Stormwing.Engine.Core;
using Stormwing.Game.Combat;

namespace Stormwing.Content.Templates;

/// <summary>
/// The enemies' weapons: a cannon and a missile rail that fire without stock keys and count nothing in the
/// statistics. Their projectiles are not tagged "Bullet", so they never destroy ground targets; the aircraft's
/// <see cref="WeaponController.TargetTag"/> (set it to "Player") is what the rail locks onto.
/// </summary>
public static class EnemyWeapons
{
    public const string CannonName = "EnemyCannon";
    public const string MissileRailName = "EnemyMissileRail";

    /// <summary>A cannon with a magazine of 20 and no reserve limit: bursts with a reload between them.</summary>
    public static WeaponLauncher Cannon(SceneObject jet, List<Transform> outlets) =>
        new SceneObject(CannonName, jet.Transform).AddComponent<WeaponLauncher>(w =>
        {
            w.Missile = Projectiles.EnemyShell;
            w.MissileOuter = outlets;
            w.FireRate = 0.06f;
            w.Spread = 1.5f;
            (w.Ammo, w.AmmoMax) = (20, int.MaxValue / 2);
            w.ReloadTime = 2f;
            w.Muzzle = Effects.Muzzle;
            w.MuzzleLifeTime = 0.05f;
            w.SoundGun = [GameSounds.EnemyCannon];
            w.ShowHUD = false;
        });

    /// <summary>A rail of two missiles that home on what the launcher has locked when they leave.</summary>
    public static WeaponLauncher MissileRail(SceneObject jet, List<Transform> outlets) =>
        new SceneObject(MissileRailName, jet.Transform).AddComponent<WeaponLauncher>(w =>
        {
            w.Missile = Projectiles.EnemyMissile;
            w.MissileOuter = outlets;
            w.FireRate = 0.5f;
            w.Spread = 0f;
            (w.Ammo, w.AmmoMax) = (2, int.MaxValue / 2);
            w.ReloadTime = 8f;
            w.Seeker = true;
            w.DistanceLock = 350f;
            w.SoundGun = [GameSounds.MissileLaunch];
            w.ShowHUD = false;
        });
}
