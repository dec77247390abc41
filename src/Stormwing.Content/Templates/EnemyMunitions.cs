using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Combat;
using Stormwing.Game.Flight;

namespace Stormwing.Content.Templates;

/// <summary>
/// What the enemy jets and guns shoot: red cannon tracers, heavier flak from the ground guns and smoke-trailing
/// homing missiles. Unlike the player's rounds their bodies are wider than they look, a proximity fuse: an AI
/// pilot aims at where its target is, not where it will be, and a near miss must still count. None is tagged
/// "Bullet": enemy fire never destroys the enemy's own ground targets.
/// </summary>
public static class EnemyMunitions
{
    /// <summary>A jet's shells' speed, units per second.</summary>
    public const float ShellSpeed = 600f;

    /// <summary>A ground gun's flak rounds' speed, units per second.</summary>
    public const float FlakSpeed = 450f;

    /// <summary>Tag of enemy projectiles, so that they pass through one another.</summary>
    public const string EnemyFireTag = "EnemyFire";

    private static Mesh? tracer;
    private static Mesh? flak;
    private static Mesh? missile;
    private static Mesh? flash;

    /// <summary>A jet's cannon shell.</summary>
    public static readonly Template Shell = new("JetShell", EnemyFireTag, root =>
        Projectile(root, tracer ??= TracerMesh(new Color(1f, 0.32f, 0.2f), 4f, 0.25f), speed: ShellSpeed, lifetime: 2, damage: 2, radius: 2.5f));

    /// <summary>A ground gun's flak round: slower and harder hitting.</summary>
    public static readonly Template Flak = new("FlakRound", EnemyFireTag, root =>
        Projectile(root, flak ??= TracerMesh(new Color(1f, 0.78f, 0.3f), 5f, 0.4f), speed: FlakSpeed, lifetime: 2, damage: 3, radius: 3f));

    /// <summary>A homing missile that looks for the player's jet ahead of it and blows up near it.</summary>
    public static readonly Template Missile = new("JetMissile", EnemyFireTag, root =>
    {
        // A body wider than the missile is its proximity fuse.
        Body(root, 3f);
        root.AddComponent<MeshRenderer>(r => r.Mesh = missile ??= MissileMesh());
        var smoke = new SceneObject("SmokeTrail", root.Transform);
        smoke.Transform.LocalPosition = new Vector3(0f, 0f, -1.2f);
        smoke.AddComponent<Trail>(t =>
        {
            t.Lifetime = 1.6f;
            t.StartWidth = 0.5f;
            t.EndWidth = 2.4f;
            t.StartColor = new Color(0.95f, 0.93f, 0.9f, 0.75f);
            t.EndColor = new Color(0.7f, 0.7f, 0.72f, 0f);
        });
        root.AddComponent<MoverMissile>(m =>
        {
            // The mover's speed is per physics step: 8000 is 160 units a second at the 0.02 s step.
            m.Speed = 8000f;
            m.SpeedMax = 9500f;
            m.SpeedMult = 1500f;
            m.Damping = 3f;
            m.Noise = new Vector3(2f, 2f, 2f);
            m.Seeker = true;
            m.TargetLockDirection = 0.4f;
            m.DistanceLock = 400;
            m.DurationLock = 20;
            m.LifeTime = 6f;
        });
        root.AddComponent<Damage>(d =>
        {
            d.Damage = 12;
            d.Explosive = true;
            d.ExplosionRadius = 9f;
            d.ExplosionForce = 600f;
            d.Effect = BattleEffects.MissileBlast;
            d.LifeTimeEffect = 2.5f;
            d.DestroyAfterObject = smoke;
            d.DestryAfterDuration = 2f;
        });
        root.AddComponent<SparesItsOwnSide>();
    });

    /// <summary>A launcher's muzzle flash.</summary>
    public static readonly Template MuzzleFlash = new("JetMuzzle", root =>
    {
        root.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = flash ??= MeshBuilder.Merge("MuzzleFlash",
                new MeshPart(MeshBuilder.Cone(0.35f, 1.4f, null, 6), new Vector3(0f, 0f, 0.7f), Rotation.Euler(90f, 0f, 0f), Vector3.One, new Color(1f, 0.85f, 0.4f)),
                new MeshPart(MeshBuilder.Box(new Vector3(1.1f, 0.12f, 0.12f)), Vector3.Zero, Quaternion.Identity, Vector3.One, new Color(1f, 0.7f, 0.3f)),
                new MeshPart(MeshBuilder.Box(new Vector3(0.12f, 1.1f, 0.12f)), Vector3.Zero, Quaternion.Identity, Vector3.One, new Color(1f, 0.7f, 0.3f)));
            r.Unlit = true;
        });
        root.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = new Color(1f, 0.7f, 0.35f);
            l.Range = 10f;
            l.Intensity = 2.5f;
        });
        root.AddComponent<FlashLight>(f => f.LightMult = 14f);
    });

    private static void Projectile(SceneObject root, Mesh mesh, float speed, int lifetime, int damage, float radius)
    {
        // The body is wider than the tracer: a near miss counts, as the shells carry no lead on a moving target.
        Body(root, radius);
        root.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Unlit = true;
        });
        root.AddComponent<MoverBullet>(m =>
        {
            m.Speed = speed;
            m.SpeedMax = speed;
            m.Lifetime = lifetime;
        });
        root.AddComponent<Damage>(d =>
        {
            d.Damage = damage;
            d.Effect = BattleEffects.ShellHit;
            d.LifeTimeEffect = 1f;
        });
        root.AddComponent<SparesItsOwnSide>();
    }

    private static void Body(SceneObject root, float radius)
    {
        root.AddComponent<Rigidbody>(b =>
        {
            b.UseGravity = false;
            b.Mass = 0.2f;
        });
        root.AddComponent<SphereCollider>(c => c.Radius = radius);
    }

    private static Mesh TracerMesh(Color color, float length, float thickness) => MeshBuilder.Box(new Vector3(thickness, thickness, length), color);

    private static Mesh MissileMesh() => MeshBuilder.Merge("JetMissile",
        new MeshPart(MeshBuilder.Cylinder(0.14f, 2.2f, null, 8), Vector3.Zero, Rotation.Euler(90f, 0f, 0f), Vector3.One, new Color(0.86f, 0.86f, 0.84f)),
        new MeshPart(MeshBuilder.Cone(0.14f, 0.45f, null, 8), new Vector3(0f, 0f, 1.1f), Rotation.Euler(90f, 0f, 0f), Vector3.One, new Color(0.75f, 0.12f, 0.1f)),
        new MeshPart(MeshBuilder.Box(new Vector3(0.7f, 0.04f, 0.3f)), new Vector3(0f, 0f, -0.9f), Quaternion.Identity, Vector3.One, new Color(0.3f, 0.3f, 0.3f)),
        new MeshPart(MeshBuilder.Box(new Vector3(0.04f, 0.7f, 0.3f)), new Vector3(0f, 0f, -0.9f), Quaternion.Identity, Vector3.One, new Color(0.3f, 0.3f, 0.3f)));
}
