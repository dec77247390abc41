using System.Numerics;
using Stormwing.Content.Art;
using Stormwing.Engine.Core;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Ai;
using Stormwing.Game.Combat;
using Stormwing.Game.Flight;

namespace Stormwing.Content.Templates;

/// <summary>
/// The enemy aircraft: complete AI jets tagged "Enemy" that hunt the player's jet. Each is a flight model on
/// autopilot with its AI pilot, a weapon rack, hit points with fire below half and a burning wreck at the end,
/// and crash damage from the scenery. A level tunes their pilots and toughness through <see cref="EnemySkill"/>.
/// </summary>
public static partial class EnemyJets
{
    public const string EnemyTag = "Enemy";

    private static readonly Dictionary<EnemyKind, Mesh> Airframes = [];
    private static readonly Dictionary<EnemyKind, Mesh> Wrecks = [];

    public static readonly EnemyJetType Interceptor = new(EnemyKind.Interceptor,
        () => JetMeshes.Interceptor(EnemyPaint.Crimson), () => JetMeshes.Interceptor(EnemyPaint.Burnt),
        Scale: 0.9f, Speed: 47f, SpeedMax: 50f, RotationSpeed: 160f, TurnRateMax: 60f, HitPoints: 60,
        CannonInterval: 0.06f, MissileInterval: 0f, Guns: [new(-0.62f, 0.15f, 4.5f), new(0.62f, 0.15f, 4.5f)]);

    public static readonly EnemyJetType Fighter = new(EnemyKind.Fighter,
        () => JetMeshes.Fighter(EnemyPaint.NightSplinter), () => JetMeshes.Fighter(EnemyPaint.Burnt),
        Scale: 1f, Speed: 45f, SpeedMax: 47f, RotationSpeed: 135f, TurnRateMax: 50f, HitPoints: 100,
        CannonInterval: 0.08f, MissileInterval: 2.5f, Guns: [new(0.62f, 0.15f, 4.5f)]);

    public static readonly EnemyJetType Striker = new(EnemyKind.Striker,
        () => JetMeshes.Striker(EnemyPaint.Jungle), () => JetMeshes.Striker(EnemyPaint.Burnt),
        Scale: 1.25f, Speed: 41f, SpeedMax: 44f, RotationSpeed: 100f, TurnRateMax: 40f, HitPoints: 170,
        CannonInterval: 0.12f, MissileInterval: 1.8f, Guns: [new(-0.7f, 0.1f, 4.4f), new(0.7f, 0.1f, 4.4f)]);

    public static EnemyJetType TypeOf(EnemyKind kind) => kind switch
    {
        EnemyKind.Interceptor => Interceptor,
        EnemyKind.Fighter => Fighter,
        _ => Striker,
    };

    /// <summary>A template of <paramref name="kind"/> flown with <paramref name="skill"/>; a spawner makes copies of it.</summary>
    public static Template Template(EnemyKind kind, EnemySkill skill) =>
        new(kind.ToString(), EnemyTag, root => Build(root, TypeOf(kind), skill));

    /// <summary>Builds one enemy jet of <paramref name="jetType"/> on <paramref name="root"/>.</summary>
    public static void Build(SceneObject root, EnemyJetType jetType, EnemySkill skill)
    {
        root.Tag = EnemyTag;
        root.AddComponent<Rigidbody>(b =>
        {
            // The flight model sets the velocity every step; gravity would only make it sag between steps.
            b.UseGravity = false;
            b.AngularDrag = 5f;
        });
        root.AddComponent<CapsuleCollider>(c =>
        {
            // Fat enough to take in most of the wings: seen nose on, a fuselage alone is a very small target.
            c.Radius = 2.1f * jetType.Scale;
            c.Height = 11f * jetType.Scale;
            c.Direction = Axis.Z;
        });
        root.AddComponent<FlightSystem>(f =>
        {
            f.Speed = jetType.Speed;
            f.SpeedMax = jetType.SpeedMax;
            f.RotationSpeed = jetType.RotationSpeed;
            f.TurnRateMax = jetType.TurnRateMax;
        });
        root.AddComponent<WeaponController>(w => w.TargetTag = [PlayerJets.PlayerTag]);
        var fire = BattleEffects.Burning(root, jetType.Scale, playing: false);
        fire.Transform.LocalPosition = new Vector3(0f, 0.3f, -3.5f) * jetType.Scale;
        root.AddComponent<DamageManager>(d =>
        {
            d.HP = skill.HitPointsOf(jetType.HitPoints);
            d.Effect = Wreck(jetType);
            d.OnFireParticle = fire;
            d.HitSound = [GameSounds.Hit];
        });
        root.AddComponent<FlightOnHit>(h =>
        {
            h.Tag = [Environments.SceneTag];
            h.AirportTag = Environments.AirportTag;
            h.SoundOnHit = [GameSounds.Explosion];
        });
        root.AddComponent<EnemyDead>();
        root.AddComponent<HeadForBattle>();
        root.AddComponent<AIController>(p =>
        {
            p.TargetTag = [PlayerJets.PlayerTag];
            p.AttackRate = skill.AttackRate;
            p.DistanceAttack = skill.DistanceAttack;
            p.AttackDirection = 0.7f;
            p.FlyDistance = skill.FlyDistance;
            p.TimeToLock = skill.TimeToLock;
        });
        Looks(root, jetType);
        Weapons(root, jetType);
        EnemyMarkers.Attach(root);
    }

    private static void Looks(SceneObject root, EnemyJetType jetType)
    {
        if (!Airframes.TryGetValue(jetType.Kind, out var mesh)) Airframes[jetType.Kind] = mesh = jetType.Airframe();
        var model = Environments.Part(root, "Model", mesh);
        model.Transform.LocalScale = new Vector3(jetType.Scale);
        var glow = Environments.Part(root, "EngineGlow", engineGlow ??= JetMeshes.EngineGlow(), unlit: true);
        glow.Transform.LocalScale = new Vector3(jetType.Scale);
    }

    private static Mesh? engineGlow;
}
