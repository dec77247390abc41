/*
 * Builds the templates of short combat effects by hanging meshes, particles, lights and physics
 * parts on the root object each builder is handed. Burst adds a child that emits once, and Glow
 * puts a fading light on the root itself; the impact and blast builders combine both. One blast
 * builder serves two sizes, and its debris comes from the chunk template. Impacts and blasts carry
 * their own DeadTime, while the muzzle flash, shell case and chunk set no lifetime, leaving that
 * to whatever spawns them.
 */
using System.Numerics;
using Stormwing.Content.Art;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Combat;
using Stormwing.Game.Flight;

namespace Stormwing.Content.Templates;

/// <summary>
/// The short-lived effects of combat: muzzle flashes, shell cases, impact flashes, missile blasts with debris and
/// a fireball, and the bigger blast of a ground target. Each removes itself.
/// </summary>
public static class Effects
{
    public static readonly Template Muzzle = new("MuzzleFlash", BuildMuzzle);
    public static readonly Template ShellCase = new("ShellCase", BuildShellCase);
    public static readonly Template Impact = new("Impact", BuildImpact);
    /// <summary>
    /// Static fields initialise in textual order, so DebrisChunk is still null while this template
    /// is constructed; it is read only when the builder runs.
    /// </summary>
    public static readonly Template Blast = new("Blast", root => BuildBlast(root, 1f, 8));
    public static readonly Template GroundBlast = new("GroundBlast", root => BuildBlast(root, 2f, 14));
    public static readonly Template DebrisChunk = new("DebrisChunk", BuildChunk);

    private static void BuildMuzzle(SceneObject root)
    {
        root.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = CombatMeshes.Flash;
            r.Unlit = true;
        });
        Glow(root, 10f, 3f, 60f);
    }

    private static void BuildShellCase(SceneObject root)
    {
        root.AddComponent<MeshRenderer>(r => r.Mesh = CombatMeshes.ShellCase);
        root.AddComponent<Rigidbody>(b =>
        {
            b.Mass = 0.05f;
            b.Drag = 0.4f;
        });
    }

    private static void BuildImpact(SceneObject root)
    {
        var core = Environments.Part(root, "Spark", CombatMeshes.Spark, unlit: true);
        core.Transform.LocalScale = new Vector3(0.8f);
        // The core goes after 0.08 s, but the root stays for 0.6 s so that the sparks, with a
        // lifetime of 0.35 s, can burn out.
        core.Destroy(0.08f);
        Burst(root, "Sparks", 14, 0.35f, 18f, 0.35f, 0.05f, new Color(1f, 0.9f, 0.5f), new Color(1f, 0.4f, 0.1f, 0f), 60f, gravity: 1f);
        Glow(root, 14f, 2.5f, 25f);
        // Only the sound is set; force and radius keep the component's defaults.
        root.AddComponent<Explosion>(e => e.Sounds = [GameSounds.Hit]);
        root.AddComponent<DeadTime>(d => d.LifeTime = 0.6f);
    }

    /// <summary>A fireball that swells and fades, smoke rolling up after it, burning debris thrown out.</summary>
    internal static void BuildBlast(SceneObject root, float size, int pieces)
    {
        var core = Environments.Part(root, "Fireball", CombatMeshes.Fireball, unlit: true);
        core.Transform.LocalScale = new Vector3(2.5f * size);
        // The growth size is set above the starting scale: 4 against 2.5 at size 1, 8 against 5 at
        // size 2.
        core.AddComponent<FireballGrowth>(f => f.Size = 4f * size);
        Burst(root, "Flames", 40, 0.9f * size, 12f * size, 3.5f * size, 1f * size, new Color(1f, 0.78f, 0.3f, 0.95f), new Color(0.9f, 0.2f, 0.05f, 0f), 180f, gravity: 0f);
        // Additive blending can only brighten what lies behind, so dark smoke has to turn it off
        // to be seen.
        Burst(root, "Smoke", 24, 2.6f, 4f * size, 2.5f * size, 7f * size, new Color(0.22f, 0.2f, 0.19f, 0.8f), new Color(0.5f, 0.5f, 0.52f, 0f), 180f, gravity: -0.05f, additive: false);
        Glow(root, 40f * size, 6f, 3f);
        root.AddComponent<Explosion>(e =>
        {
            e.Force = 400;
            // The cast drops the fraction: size 1 gives 12, size 2 gives 24, and 1.2 would give
            // 14.
            e.Radius = (int)(12f * size);
            e.Sounds = [GameSounds.Explosion];
        });
        root.AddComponent<ExplosionObject>(e =>
        {
            e.Prefab = DebrisChunk;
            e.Num = pieces;
            // Truncated before the 1 is added, so size 1 gives 3 and size 2 gives 5, and a size
            // below 0.5 still gives 1.
            e.Scale = (int)(2f * size) + 1;
            e.RandomScale = true;
            e.Force = new Vector3(220f, 320f, 220f) * size;
            e.LifeTimeObject = 2.5f;
        });
        // Outlasts the smoke's 2.6 s and the debris's 2.5 s. Flame lifetime grows with size, 1.8 s
        // at size 2, so a size above about 3.3 would need a longer time here.
        root.AddComponent<DeadTime>(d => d.LifeTime = 3f);
    }

    private static void BuildChunk(SceneObject root)
    {
        root.AddComponent<MeshRenderer>(r => r.Mesh = CombatMeshes.Chunk);
        root.AddComponent<Rigidbody>(b =>
        {
            b.Mass = 1f;
            b.Drag = 0.2f;
            b.AngularVelocity = new Vector3(5f, 3f, 4f);
        });
        var ember = new SceneObject("Ember", root.Transform);
        ember.AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = 16f;
            // At 16 a second living 0.7 s, about 11 embers are alive at once, well under this cap.
            p.MaxParticles = 24;
            p.Lifetime = 0.7f;
            p.StartSpeed = 0.5f;
            p.StartSize = 0.5f;
            p.EndSize = 1.4f;
            p.StartColor = new Color(1f, 0.55f, 0.2f, 0.8f);
            p.EndColor = new Color(0.25f, 0.23f, 0.22f, 0f);
        });
    }

    // Filled by assignments, not by capturing callbacks, so that an effect made for every shell impact costs no
    // objects beyond its own.
    internal static void Burst(SceneObject root, string name, int count, float lifetime, float speed, float startSize, float endSize,
        Color start, Color end, float cone, float gravity, bool additive = true)
    {
        var p = new SceneObject(name, root.Transform).AddComponent<ParticleSystem>();
        // With no steady emission, the particles come only from the burst at time 0, and the cap
        // equals its count so that it fits whole.
        p.EmissionRate = 0f;
        p.MaxParticles = count;
        p.Lifetime = lifetime;
        p.StartSpeed = speed;
        p.ConeAngle = cone;
        p.StartSize = startSize;
        p.EndSize = endSize;
        p.StartColor = start;
        p.EndColor = end;
        p.GravityFactor = gravity;
        p.Drag = 1.5f;
        p.Randomness = 0.5f;
        p.Additive = additive;
        p.AddBurst(0f, count);
    }

    private static void Glow(SceneObject root, float range, float intensity, float fade)
    {
        // The light and its fader share the root, so a builder calls this once per effect.
        var light = root.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Color(1f, 0.7f, 0.35f);
        light.Range = range;
        light.Intensity = intensity;
        root.AddComponent<FlashLight>().LightMult = fade;
    }
}
