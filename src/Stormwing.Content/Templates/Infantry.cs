using System.Numerics;
using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Ui;
using Stormwing.Game.Missions;
using Stormwing.Game.Missions.OnFoot;

namespace Stormwing.Content.Templates;

/// <summary>The people of the on-foot missions: the player with eyes and rifle, enemy soldiers, and allies.</summary>
public static class Infantry
{
    public const string SoldierTag = "Soldier";

    /// <summary>What the scene needs to reach of the player it builds.</summary>
    public sealed record PlayerParts(SceneObject Root, OnFootPlayer Player, InfantryHealth Health, Rifle Rifle, Camera View);

    /// <summary>The player, tagged "Player", standing at <paramref name="at"/> and facing <paramref name="heading"/> degrees.</summary>
    public static PlayerParts Player(Vector3 at, float heading)
    {
        var root = new SceneObject("Player") { Tag = "Player" };
        root.Transform.SetPositionAndRotation(at, Rotation.Euler(0f, heading, 0f));
        Capsule(root);
        var health = root.AddComponent<InfantryHealth>();
        var eyes = new SceneObject("Eyes", root.Transform) { Tag = Camera.MainCameraTag };
        eyes.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        var view = eyes.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.NearClip = 0.05f;
            c.FarClip = 1500f;
        });
        eyes.AddComponent<AudioListener>();
        var gun = Environments.Part(eyes, "Gun", InfantryMeshes.Rifle);
        // Held low and to the right, small enough to leave the middle of the view to the crosshair.
        gun.Transform.LocalPosition = new Vector3(0.2f, -0.21f, 0.5f);
        gun.Transform.LocalScale = new Vector3(0.55f, 0.55f, 0.55f);
        var flash = InfantryGear.MuzzleFlash(gun.Transform, new Vector3(0f, 0.01f, 0.85f));
        var dust = Impact("DustImpact", new Color(0.75f, 0.68f, 0.55f, 0.9f));
        var blood = Impact("BloodImpact", new Color(0.62f, 0.04f, 0.03f, 0.95f));
        var rifle = eyes.AddComponent<Rifle>(r =>
        {
            r.dustImpact = dust;
            r.bloodImpact = blood;
            r.view = view;
            r.gunModel = gun;
            r.muzzleFlash = flash;
            r.shotSound = Art.GameSounds.Cannon;
        });
        var player = root.AddComponent<OnFootPlayer>(p =>
        {
            p.eyes = eyes.Transform;
            p.rifle = rifle;
            p.health = health;
            p.grenade = InfantryGear.Grenade;
            p.droppedGun = InfantryGear.DroppedGun;
        });
        return new PlayerParts(root, player, health, rifle, view);
    }

    /// <summary>An enemy soldier, tagged "Soldier", walking the round of <paramref name="wayPoints"/>.</summary>
    public static SceneObject Enemy(SceneObject parent, string name, Vector3 at, float heading, params Transform?[] wayPoints)
    {
        var soldier = Figure(parent, name, at, heading, InfantryMeshes.Enemy, out var body);
        soldier.Tag = SoldierTag;
        soldier.AddComponent<InfantryHealth>();
        body.AddComponent<Animation>();
        var flash = InfantryGear.MuzzleFlash(body.Transform, new Vector3(0.22f, 1.08f, 0.75f));
        soldier.AddComponent<SoldierAI>(s =>
        {
            s.walk = new AnimationClip("Walk", AnimationWrapMode.PingPong).Rotate(-4f, 4f, 0f, 0.35f);
            s.wayPoints = wayPoints;
            s.body = body.Transform;
            s.muzzleFlash = flash;
        });
        return soldier;
    }

    /// <summary>An ally that follows <paramref name="target"/> and fires at the soldiers it sees.</summary>
    public static SceneObject Ally(SceneObject parent, string name, Vector3 at, float heading, Transform target)
    {
        var ally = Figure(parent, name, at, heading, InfantryMeshes.Ally, out var body);
        var animation = body.AddComponent<Animation>();
        ally.AddComponent<InfantryHealth>(h => h.hitPoints = h.maxHitPoints = 400f);
        ally.AddComponent<PlayerFollower>(f =>
        {
            // 5 units a second: a little quicker than the player's walk, slower than a run.
            f.maxForwardSpeed = 0.5f;
            f.targetPlayer = target;
            f.Idle = new AnimationClip("Idle").Scale(1f, 1.015f, 0f, 1.2f);
            f.Walk = new AnimationClip("Walk").Rotate(-4f, 4f, 0f, 0.35f);
        });
        var flash = InfantryGear.MuzzleFlash(body.Transform, new Vector3(0.22f, 1.08f, 0.75f));
        ally.AddComponent<AllyGunner>(g => g.muzzleFlash = flash);
        return ally;
    }

    /// <summary>A way point of a patrol round, marked for the scenes' tools.</summary>
    public static Transform WayPoint(SceneObject parent, string name, Vector3 at)
    {
        var point = new SceneObject(name, parent.Transform);
        point.Transform.Position = at;
        point.AddComponent<Ponit>();
        return point.Transform;
    }

    /// <summary>A burst of particles the rifle moves to where a shot lands; it never plays by itself.</summary>
    private static ParticleSystem Impact(string name, Color colour)
    {
        // Not under the player: a puff is placed in the world, where the shot landed.
        var impact = new SceneObject(name);
        return impact.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnStart = false;
            p.EmissionRate = 0f;
            p.Lifetime = 0.45f;
            p.StartSpeed = 2.2f;
            p.ConeAngle = 40f;
            p.StartSize = 0.25f;
            p.EndSize = 0.7f;
            p.StartColor = colour;
            p.EndColor = colour.WithAlpha(0f);
            p.GravityFactor = 0.6f;
            p.MaxParticles = 64;
        });
    }

    private static SceneObject Figure(SceneObject parent, string name, Vector3 at, float heading, Mesh mesh, out SceneObject body)
    {
        var root = new SceneObject(name, parent.Transform);
        root.Transform.SetPositionAndRotation(at, Rotation.Euler(0f, heading, 0f));
        Capsule(root);
        body = Environments.Part(root, "Body", mesh);
        return root;
    }

    private static void Capsule(SceneObject root) =>
        root.AddComponent<CharacterController>(c =>
        {
            c.Radius = 0.35f;
            c.Height = 1.8f;
            c.Center = new Vector3(0f, 0.9f, 0f);
        });
}
