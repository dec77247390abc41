using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Combat;

namespace Stormwing.Content.Templates;

/// <summary>
/// What the launchers fire: the player's cannon shell (tagged "Bullet", so it also destroys ground targets) and
/// guided missile, and the enemies' shell and missile, which are tagged otherwise.
/// </summary>
public static class Projectiles
{
    public const string MissileTag = "Missile";
    public const string EnemyBulletTag = "EnemyBullet";
    public const string EnemyMissileTag = "EnemyMissile";

    /// <summary>A shell's speed, units per second: several times a jet's, so shells reach what the crosshair is on.</summary>
    public const float ShellSpeed = 420f;

    /// <summary>
    /// A missile's thrust value. The missile flies at its thrust times the physics step (180 units per second at
    /// the 0.02 s step), three times a jet's cruising speed, and speeds up to 240.
    /// </summary>
    public const float MissileThrust = 9000f;

    public static readonly Template PlayerShell = new("PlayerShell", Target.BulletTag, root => Shell(root, CombatMeshes.Tracer, 10));
    public static readonly Template EnemyShell = new("EnemyShell", EnemyBulletTag, root => Shell(root, CombatMeshes.EnemyTracer, 4));
    public static readonly Template PlayerMissile = new("PlayerMissile", MissileTag, root => Missile(root, 50, seeker: true));
    public static readonly Template EnemyMissile = new("EnemyMissile", EnemyMissileTag, root => Missile(root, 25, seeker: false));

    private static void Shell(SceneObject root, Mesh look, int damage)
    {
        Body(root, 0.3f);
        root.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = look;
            r.Unlit = true;
        });
        root.AddComponent<MoverBullet>(m =>
        {
            m.Lifetime = 2;
            m.Speed = ShellSpeed;
            m.SpeedMax = ShellSpeed;
        });
        root.AddComponent<Damage>(d =>
        {
            d.Damage = damage;
            d.Effect = Effects.Impact;
            d.LifeTimeEffect = 0.6f;
        });
    }

    private static void Missile(SceneObject root, int damage, bool seeker)
    {
        Body(root, 0.35f);
        root.AddComponent<MeshRenderer>(r => r.Mesh = CombatMeshes.Missile);
        var smoke = SmokeTrail(root);
        root.AddComponent<MoverMissile>(m =>
        {
            m.Speed = MissileThrust;
            m.SpeedMax = MissileThrust * 4f / 3f;
            m.SpeedMult = 2000f;
            m.Damping = 4f;
            // A little wobble, small beside 180 units per second, keeps the smoke from ruling a straight line.
            m.Noise = new Vector3(1.5f, 1.5f, 1.5f);
            m.Seeker = seeker;
            m.DistanceLock = 350;
            m.LifeTime = 6f;
        });
        root.AddComponent<Damage>(d =>
        {
            d.Damage = damage;
            d.Explosive = true;
            d.ExplosionRadius = 9f;
            d.ExplosionForce = 600f;
            d.Effect = Effects.Blast;
            d.LifeTimeEffect = 3f;
            d.DestroyAfterObject = smoke;
            d.DestryAfterDuration = 3f;
        });
    }

    private static void Body(SceneObject root, float radius)
    {
        root.AddComponent<Rigidbody>(b =>
        {
            b.UseGravity = false;
            b.Mass = 0.1f;
        });
        root.AddComponent<SphereCollider>(c => c.Radius = radius);
    }

    /// <summary>A smoke ribbon with a puff of exhaust, left behind to fade when the missile ends.</summary>
    private static SceneObject SmokeTrail(SceneObject root)
    {
        var smoke = new SceneObject("Smoke", root.Transform);
        smoke.Transform.LocalPosition = new Vector3(0f, 0f, -1.3f);
        smoke.AddComponent<Trail>(t =>
        {
            t.Lifetime = 2.5f;
            t.MinDistance = 4f;
            t.StartWidth = 0.5f;
            t.EndWidth = 3.2f;
            t.StartColor = new Color(0.95f, 0.93f, 0.9f, 0.85f);
            t.EndColor = new Color(0.75f, 0.76f, 0.78f, 0f);
        });
        // The flame goes out with the missile; only the smoke is left behind.
        var flame = new SceneObject("Exhaust", root.Transform);
        flame.Transform.LocalPosition = new Vector3(0f, 0f, -1.3f);
        flame.Transform.LocalRotation = Rotation.Euler(0f, 180f, 0f);
        flame.AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = 30f;
            p.MaxParticles = 24;
            p.Lifetime = 0.25f;
            p.StartSpeed = 1f;
            p.ConeAngle = 8f;
            p.StartSize = 0.6f;
            p.EndSize = 0.15f;
            p.StartColor = new Color(1f, 0.75f, 0.3f, 0.95f);
            p.EndColor = new Color(1f, 0.35f, 0.1f, 0f);
            p.Additive = true;
        });
        return smoke;
    }
}
