using System.Globalization;
using System.Numerics;
using Stormwing.Content.Art;
using Stormwing.Engine.Core;
using Stormwing.Game.Combat;

namespace Stormwing.Content.Templates;

public static partial class EnemyJets
{
    /// <summary>The launcher list the pilot draws from: the cannon first, then the missile rack when there is one.</summary>
    private static void Weapons(SceneObject root, EnemyJetType jetType)
    {
        var cannon = Launcher(root, "Cannon", jetType.Guns, jetType.Scale);
        cannon.AddComponent<WeaponLauncher>(l =>
        {
            Arm(l, EnemyMunitions.Shell, jetType.CannonInterval, outlets: jetType.Guns.Length, cannon);
            l.Spread = 1.2f;
            l.SoundGun = [GameSounds.EnemyCannon];
        });
        cannon.AddComponent<GunSight>(g => g.MuzzleSpeed = EnemyMunitions.ShellSpeed);
        if (!jetType.HasMissiles) return;
        var rack = Launcher(root, "MissileRack", EnemyJetType.Rails, jetType.Scale);
        rack.AddComponent<WeaponLauncher>(l =>
        {
            Arm(l, EnemyMunitions.Missile, jetType.MissileInterval, outlets: EnemyJetType.Rails.Length, rack);
            l.Spread = 0f;
            l.SoundGun = [GameSounds.MissileLaunch];
        });
    }

    private static SceneObject Launcher(SceneObject root, string name, Vector3[] outlets, float scale)
    {
        var launcher = new SceneObject(name, root.Transform);
        for (var i = 0; i < outlets.Length; i++)
        {
            var outlet = new SceneObject(name + "Outlet" + (i + 1).ToString(CultureInfo.InvariantCulture), launcher.Transform);
            outlet.Transform.LocalPosition = outlets[i] * scale;
        }
        return launcher;
    }

    private static void Arm(WeaponLauncher l, Stormwing.Engine.Scenes.Template munition, float interval, int outlets, SceneObject launcher)
    {
        // The jet itself owns the rounds, wherever the level puts it in the hierarchy: they must spare it.
        l.Owner = launcher.Transform.Parent!.SceneObject;
        l.Missile = munition;
        l.Muzzle = EnemyMunitions.MuzzleFlash;
        l.MuzzleLifeTime = 0.08f;
        // The firing gate keeps shots a little over twice this apart.
        l.FireRate = interval;
        l.InfinityAmmo = true;
        l.Ammo = 1;
        // Enemy launchers draw nothing on the player's screen and aim no farther than they can hit.
        l.ShowHUD = false;
        l.ShowCrosshair = false;
        l.MaxAimRange = 800;
        for (var i = 0; i < outlets; i++) l.MissileOuter.Add(launcher.Transform.GetChild(i));
    }
}
