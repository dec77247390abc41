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

    // Built by plain assignments rather than configure callbacks: a callback that captures a value would be one
    // more object made for every shot.
    private static void Shell(SceneObject root, Mesh look, int damage)
    {
        Body(root, 0.3f);
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = look;
        renderer.Unlit = true;
        var mover = root.AddComponent<MoverBullet>();
        mover.Lifetime = 2;
        mover.Speed = ShellSpeed;
        mover.SpeedMax = ShellSpeed;
        var dealer = root.AddComponent<Damage>();
        dealer.Damage = damage;
        dealer.Effect = Effects.Impact;
        dealer.LifeTimeEffect = 0.6f;
    }

    private static void Missile(SceneObject root, int damage, bool seeker)
    {
        Body(root, 0.35f);
        root.AddComponent<MeshRenderer>().Mesh = CombatMeshes.Missile;
        var smoke = SmokeTrail(root);
        var mover = root.AddComponent<MoverMissile>();
        mover.Speed = MissileThrust;
        mover.SpeedMax = MissileThrust * 4f / 3f;
        mover.SpeedMult = 2000f;
        // The player's seekers turn twice as hard as the enemy's rockets: at the rockets' rate they followed a jet
        // turning away to within a few metres and flew past it, and a player saw missiles go through the wings.
        mover.Damping = seeker ? 8f : 4f;
        // A little wobble, small beside 180 units per second, keeps the smoke from ruling a straight line.
        mover.Noise = new Vector3(1.5f, 1.5f, 1.5f);
        mover.Seeker = seeker;
        mover.DistanceLock = 350;
        mover.LifeTime = 6f;
        var dealer = root.AddComponent<Damage>();
        dealer.Damage = damage;
        dealer.Explosive = true;
        dealer.ExplosionRadius = 9f;
        dealer.ExplosionForce = 600f;
        dealer.Effect = Effects.Blast;
        dealer.LifeTimeEffect = 3f;
        dealer.DestroyAfterObject = smoke;
        dealer.DestryAfterDuration = 2.5f;
    }

    private static void Body(SceneObject root, float radius)
    {
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 0.1f;
        root.AddComponent<SphereCollider>().Radius = radius;
    }

    /// <summary>A smoke ribbon with a puff of exhaust, left behind to fade when the missile ends.</summary>
    private static SceneObject SmokeTrail(SceneObject root)
    {
        var smoke = new SceneObject("Smoke", root.Transform);
        smoke.Transform.LocalPosition = new Vector3(0f, 0f, -1.3f);
        smoke.AddComponent<Trail>(t =>
        {
            t.Lifetime = 2f;
            t.MinDistance = 4f;
            t.StartWidth = 0.4f;
            t.EndWidth = 2.2f;
            t.StartColor = new Color(0.88f, 0.87f, 0.85f, 0.75f);
            t.EndColor = new Color(0.6f, 0.61f, 0.63f, 0f);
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
