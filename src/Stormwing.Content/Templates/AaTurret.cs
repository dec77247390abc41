using System.Numerics;
using Stormwing.Content.Art;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Ai;
using Stormwing.Game.Combat;

namespace Stormwing.Content.Templates;

/// <summary>
/// An anti-aircraft gun on the ground: a sandbagged pedestal and a twin-barrelled gun that swings onto the
/// player's jet and fires flak while it points at it. It is a ground target: one hit of the player's cannon
/// destroys it, and it counts as an enemy.
/// </summary>
public static class AaTurret
{
    public const string GunName = "Gun";

    private static Mesh? pedestal;
    private static Mesh? gun;
    private static Mesh? ruin;

    /// <summary>What a destroyed gun leaves: its sandbags, blackened, smoking for a while.</summary>
    public static readonly Template Ruin = new("TurretRuin", root =>
    {
        Environments.Part(root, "Ruin", ruin ??= RuinMesh());
        var smoke = BattleEffects.Burning(root, 1.4f, playing: true);
        smoke.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
    });

    /// <summary>The blast of a destroyed gun; the ruin outlives it.</summary>
    public static readonly Template Blast = new("TurretBlast", root =>
    {
        BattleEffects.Fireball(root, 1.8f);
        BattleEffects.ScatterDebris(root);
        // Left as a piece of the blast so that it stays when the blast itself is cleared a second later.
        var leave = new SceneObject("LeaveRuin", root.Transform);
        leave.AddComponent<ExplosionObject>(e =>
        {
            e.Prefab = Ruin;
            e.Num = 1;
            e.Scale = 1;
            e.LifeTimeObject = 15f;
        });
    });

    /// <summary>Builds a gun named <paramref name="name"/> under <paramref name="parent"/>, standing on the ground at <paramref name="at"/>.</summary>
    public static SceneObject Build(string name, Transform parent, Vector3 at)
    {
        // Tagged as a ground target, not "Enemy": only the cannon's shells destroy it, so missiles must not lock on.
        var root = new SceneObject(name, parent) { Tag = GroundTargets.Tag };
        root.Transform.Position = at;
        root.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(7f, 4.5f, 7f);
            c.Center = new Vector3(0f, 2.2f, 0f);
        });
        root.AddComponent<Target>(t => t.Explosion = Blast);
        Environments.Part(root, "Pedestal", pedestal ??= PedestalMesh());

        var mount = new SceneObject(GunName, root.Transform);
        mount.Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
        Environments.Part(mount, "GunModel", gun ??= GunMesh());
        var barrels = new SceneObject("Barrels", mount.Transform);
        foreach (var side in new[] { -0.45f, 0.45f })
        {
            var outlet = new SceneObject("Muzzle" + (side < 0f ? "1" : "2"), barrels.Transform);
            outlet.Transform.LocalPosition = new Vector3(side, 0.2f, 3.4f);
        }
        mount.AddComponent<WeaponController>(w => w.TargetTag = [PlayerJets.PlayerTag]);
        barrels.AddComponent<WeaponLauncher>(l =>
        {
            // The gun itself owns the rounds, wherever the level puts it in the hierarchy: they must spare it.
            l.Owner = root;
            l.Missile = EnemyMunitions.Flak;
            l.Muzzle = EnemyMunitions.MuzzleFlash;
            l.MuzzleLifeTime = 0.08f;
            l.FireRate = 0.15f;
            l.Spread = 0.8f;
            l.SoundGun = [GameSounds.EnemyCannon];
            l.InfinityAmmo = true;
            l.Ammo = 1;
            l.ShowHUD = false;
            l.ShowCrosshair = false;
            l.MaxAimRange = 800;
            for (var i = 0; i < barrels.Transform.ChildCount; i++) l.MissileOuter.Add(barrels.Transform.GetChild(i));
        });
        barrels.AddComponent<GunSight>(g => g.MuzzleSpeed = EnemyMunitions.FlakSpeed);
        mount.AddComponent<AILook>(a => a.TargetTag = [PlayerJets.PlayerTag]);
        EnemyMarkers.Attach(root, groundTarget: true);
        return root;
    }

    private static Mesh PedestalMesh()
    {
        var b = new ShapeBuilder();
        var sand = new Color(0.55f, 0.5f, 0.38f);
        var sandDark = new Color(0.45f, 0.4f, 0.3f);
        var steel = new Color(0.28f, 0.3f, 0.27f);
        // A ring of sandbags around a steel drum.
        for (var i = 0; i < 12; i++)
        {
            var a = MathF.Tau * i / 12f;
            var centre = new Vector3(MathF.Sin(a) * 3.2f, 0.45f, MathF.Cos(a) * 3.2f);
            b.Placement = Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(centre);
            b.Box(Vector3.Zero, new Vector3(1.7f, 0.9f, 0.9f), i % 2 == 0 ? sand : sandDark, sand);
            b.Placement = Matrix4x4.CreateRotationY(a + 0.26f) * Matrix4x4.CreateTranslation(centre * 0.97f + new Vector3(0f, 0.8f, 0f));
            b.Box(Vector3.Zero, new Vector3(1.6f, 0.7f, 0.85f), sandDark, sand);
        }
        b.Placement = Matrix4x4.Identity;
        b.Box(new Vector3(0f, 1.2f, 0f), new Vector3(1.8f, 2.4f, 1.8f), steel, steel);
        return b.ToMesh("TurretPedestal");
    }

    private static Mesh RuinMesh()
    {
        var b = new ShapeBuilder();
        var soot = new Color(0.14f, 0.13f, 0.12f);
        var scorched = new Color(0.3f, 0.27f, 0.22f);
        for (var i = 0; i < 12; i += 2)
        {
            var a = MathF.Tau * i / 12f;
            b.Placement = Matrix4x4.CreateRotationY(a + 0.4f) * Matrix4x4.CreateTranslation(MathF.Sin(a) * 3.3f, 0.35f, MathF.Cos(a) * 3.3f);
            b.Box(Vector3.Zero, new Vector3(1.6f, 0.7f, 0.9f), soot, scorched);
        }
        b.Placement = Matrix4x4.CreateRotationZ(0.5f) * Matrix4x4.CreateTranslation(0.4f, 0.6f, 0f);
        b.Box(Vector3.Zero, new Vector3(1.8f, 1.2f, 1.8f), soot, soot);
        b.Placement = Matrix4x4.Identity;
        return b.ToMesh("TurretRuin");
    }

    private static Mesh GunMesh()
    {
        var b = new ShapeBuilder();
        var olive = new Color(0.32f, 0.36f, 0.22f);
        var dark = new Color(0.18f, 0.2f, 0.15f);
        var metal = new Color(0.15f, 0.15f, 0.16f);
        b.Box(new Vector3(0f, 0f, 0f), new Vector3(2.2f, 1.2f, 2.4f), olive, olive);
        b.Box(new Vector3(0f, 0.7f, -0.4f), new Vector3(1.2f, 0.4f, 1.2f), dark, dark);
        foreach (var side in new[] { -0.45f, 0.45f })
        {
            b.Box(new Vector3(side, 0.2f, 1.9f), new Vector3(0.22f, 0.22f, 3f), metal, metal);
            b.Box(new Vector3(side, 0.2f, 3.3f), new Vector3(0.34f, 0.34f, 0.3f), metal, metal);
        }
        return b.ToMesh("TurretGun");
    }
}
