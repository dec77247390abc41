/*
 * Builds the small objects of the on-foot mode in three ways: templates whose lambdas fill in a
 * root object, methods that create an object under a given parent, and a crate mesh that is made
 * on first use and then shared. Shapes are composed of boxes and spheres and hung on their object
 * through Environments.Part, while behaviour comes from the components added beside them. The
 * grenade is linked to its blast by being handed the explosion template.
 */
using System.Numerics;
using Stormwing.Content.Art;
using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Flight;
using Stormwing.Game.Missions.OnFoot;

namespace Stormwing.Content.Templates;

/// <summary>The on-foot mode's small objects: grenades, blasts, the time bomb, and what lies about to pick up.</summary>
public static class InfantryGear
{
    private static readonly Color Olive = new(0.3f, 0.36f, 0.2f);
    private static readonly Color Crate = new(0.42f, 0.34f, 0.2f);

    /// <summary>A fireball with smoke, a flash of light and a bang; it clears itself away.</summary>
    public static readonly Template Explosion = new("Explosion", BuildExplosion);

    /// <summary>A hand grenade with a 2.5 s fuse.</summary>
    public static readonly Template Grenade = new("Grenade", root =>
    {
        Environments.Part(root, "Body", MeshBuilder.Sphere(0.12f, Olive, 10, 6));
        // The radius equals that of the drawn sphere, so the grenade touches the ground where it
        // is seen to; change both together.
        root.AddComponent<SphereCollider>(c => c.Radius = 0.12f);
        root.AddComponent<Rigidbody>(b =>
        {
            b.Mass = 0.4f;
            b.Drag = 0.2f;
        });
        root.AddComponent<Grenade>(g => g.explosion = Explosion);
    });

    /// <summary>The planted time bomb: a charge on a crate with a blinking light.</summary>
    public static readonly Template TimeBomb = new("TimeBomb", root =>
    {
        var b = new ShapeBuilder();
        // The parts stack without gaps: the crate spans y 0 to 0.4, the charge 0.4 to 0.46, and
        // the light is centred above them at 0.5.
        b.Box(new Vector3(0f, 0.2f, 0f), new Vector3(0.7f, 0.4f, 0.5f), new Color(0.2f, 0.2f, 0.22f));
        b.Box(new Vector3(0f, 0.43f, 0f), new Vector3(0.5f, 0.06f, 0.3f), new Color(0.7f, 0.55f, 0.2f));
        Environments.Part(root, "Charge", b.ToMesh("TimeBomb"));
        var light = Environments.Part(root, "Blink", MeshBuilder.Cube(0.08f, GameTextures.Hostile), unlit: true);
        light.Transform.LocalPosition = new Vector3(0.2f, 0.5f, 0f);
        light.AddComponent<Blinker>(k => k.interval = 0.5f);
    });

    /// <summary>A rifle lying on the ground, to be picked up.</summary>
    public static readonly Template DroppedGun = new("DroppedGun", "Pickup", root =>
    {
        var gun = Environments.Part(root, "Gun", InfantryMeshes.Rifle);
        // Rolled a quarter turn about its barrel, the rifle lies on its side. Its half width of
        // 0.035 then points down, so lifting it by 0.06 leaves its lowest face 0.025 above the
        // root.
        gun.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        gun.Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
    });

    /// <summary>An ammunition box.</summary>
    public static SceneObject AmmoBox(SceneObject parent, Vector3 at)
    {
        var box = new SceneObject("AmmoBox", parent.Transform) { Tag = OnFootPlayer.PickupTag };
        var b = new ShapeBuilder();
        b.Box(new Vector3(0f, 0.2f, 0f), new Vector3(0.8f, 0.4f, 0.45f), Olive, Olive * new Color(1.2f, 1.2f, 1.2f));
        b.Box(new Vector3(0f, 0.41f, 0f), new Vector3(0.3f, 0.03f, 0.1f), GameTextures.Gold);
        Environments.Part(box, "Box", b.ToMesh("AmmoBox"));
        // A world position, whatever the parent's own placement; MuzzleFlash, by contrast, takes
        // its point in the parent's local space.
        box.Transform.Position = at;
        return box;
    }

    /// <summary>A small unlit flash at a muzzle, hidden until a shot shows it.</summary>
    public static SceneObject MuzzleFlash(Transform parent, Vector3 at)
    {
        var flash = Environments.Part(parent.SceneObject, "MuzzleFlash", MeshBuilder.Sphere(0.09f, new Color(1f, 0.85f, 0.35f), 8, 5), unlit: true);
        flash.Transform.LocalPosition = at;
        flash.SetActive(false);
        return flash;
    }

    /// <summary>A stack of crates.</summary>
    public static Mesh Crates => crates ??= BuildCrates();

    /// <summary>
    /// Filled by the first read of Crates and handed to each later caller, so a change made to the
    /// mesh would show on every stack.
    /// </summary>
    private static Mesh? crates;

    private static Mesh BuildCrates()
    {
        var b = new ShapeBuilder();
        var dark = Crate * new Color(0.8f, 0.8f, 0.8f);
        b.Box(new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 1f), Crate, dark);
        b.Box(new Vector3(1.05f, 0.45f, 0.1f), new Vector3(0.9f, 0.9f, 0.9f), dark, Crate);
        // The top crate bridges the 0.1 gap between the lower two: it covers x 0.1 to 0.9 and its
        // base is at y 1.0, the height of the first crate.
        b.Box(new Vector3(0.5f, 1.4f, 0.05f), new Vector3(0.8f, 0.8f, 0.8f), Crate, dark);
        return b.ToMesh("Crates");
    }

    private static void BuildExplosion(SceneObject root)
    {
        root.AddComponent<ParticleSystem>(p =>
        {
            // With no steady emission, the fireball consists solely of the burst of 40 particles
            // at time 0.
            p.EmissionRate = 0f;
            p.Lifetime = 1.2f;
            p.StartSpeed = 7f;
            p.ConeAngle = 80f;
            p.StartSize = 1.2f;
            p.EndSize = 4f;
            p.StartColor = new Color(1f, 0.7f, 0.25f);
            p.EndColor = new Color(0.25f, 0.22f, 0.2f, 0f);
            p.Drag = 1.5f;
            p.Additive = true;
            p.AddBurst(0f, 40);
        });
        var smoke = new SceneObject("Smoke", root.Transform);
        smoke.AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = 0f;
            p.Lifetime = 3f;
            p.StartSpeed = 3f;
            p.ConeAngle = 50f;
            p.StartSize = 2f;
            p.EndSize = 6f;
            p.StartColor = new Color(0.3f, 0.28f, 0.26f, 0.8f);
            p.EndColor = new Color(0.5f, 0.5f, 0.5f, 0f);
            p.GravityFactor = -0.1f;
            p.AddBurst(0.05f, 24);
        });
        var flash = new SceneObject("ExplosionLight", root.Transform);
        flash.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        flash.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = new Color(1f, 0.62f, 0.28f);
            l.Range = 30f;
            l.Intensity = 4f;
        });
        flash.AddComponent<FlashLight>(f => f.LightMult = 3f);
        root.AddComponent<BlastPush>(b => b.sound = GameSounds.Explosion);
        // Must outlast the slowest part: smoke bursts at 0.05 and lives 3, so it is gone by 3.05.
        // A shorter delay would cut it off, as the children go with the root.
        root.Destroy(4f);
    }
}
