/*
 * Builds a fixed display scene from code, with meshes, lights, particles and fog set out in front
 * of a camera at the origin. Build lays down the environment first, then the solid shapes, the
 * fire, the trees and the clouds, and last the UI canvas over them. Nearly every visible mesh goes
 * through Solid, which makes one object with one renderer. Heights are measured from the shared
 * ground level, and the scattered objects take their places from index arithmetic or a fixed
 * table, so each run looks the same.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;

namespace Stormwing.Content.Scenes;

/// <summary>
/// A look at everything the renderer draws: a camera at the origin looking along +z over a green field with hills
/// and trees, a red box to the right and a blue ball to the left, a cylinder, a cone, a jet, smoke over a fire,
/// under a warm sun and a blue sky; then every kind of UI widget over it.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>
    /// The camera stays at height 0, so this puts the eye 1.5 units above the ground. Anything that
    /// must stand on the field is placed relative to it.
    /// </summary>
    private const float GroundY = -1.5f;

    public static void Build()
    {
        Environment();
        // Each of the four shapes is lifted by half its own height so that it rests on the ground:
        // 1 for the cube of side 2, 1.2 for the ball's radius, 1.5 for the drum of height 3 and
        // 1.75 for the cone of height 3.5.
        Solid("Red Box", MeshBuilder.Cube(2f, Color.FromHex("#D42A22")), new Vector3(3f, GroundY + 1f, 10f), new Vector3(0f, 30f, 0f));
        Solid("Blue Ball", MeshBuilder.Sphere(1.2f, Color.FromHex("#2F62D8"), 32, 16), new Vector3(-3f, GroundY + 1.2f, 10f), Vector3.Zero);
        Solid("Yellow Drum", MeshBuilder.Cylinder(1f, 3f, Color.FromHex("#E8B830")), new Vector3(-8f, GroundY + 1.5f, 18f), Vector3.Zero);
        Solid("Orange Cone", MeshBuilder.Cone(1.3f, 3.5f, Color.FromHex("#F07A28")), new Vector3(8f, GroundY + 1.75f, 18f), Vector3.Zero);
        Solid("Jet", Jet(), new Vector3(0f, 3.2f, 16f), new Vector3(-8f, 150f, -18f));
        Fire(new Vector3(0f, GroundY, 26f));
        Trees();
        Clouds();
        ShowcaseUi.Build();
    }

    private static void Environment()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.NearClip = 0.3f;
            c.FarClip = 3000f;
        });

        var world = new SceneObject("Environment");
        world.AddComponent<Sky>(s =>
        {
            s.ZenithColor = Color.FromHex("#2F68B5");
            s.HorizonColor = Color.FromHex("#CFE0EE");
            s.FogColor = Color.FromHex("#C4D6E4");
            // Fog thickens between 40 and 700 units, so the near shapes stay clear while the
            // hills, centred 760 units away, fade toward the horizon.
            s.FogStart = 40f;
            s.FogEnd = 700f;
        });
        world.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Ambient;
            l.Color = new Color(0.62f, 0.70f, 0.85f);
            l.Intensity = 0.55f;
        });

        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(45f, -35f, 0f);
        sun.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Directional;
            l.Color = new Color(1f, 0.94f, 0.82f);
            l.Intensity = 0.95f;
        });

        Solid("Ground", Field(), new Vector3(0f, GroundY, 0f), Vector3.Zero);
        // Sunk 2 units below the field, so the flat parts of the hill mesh, whose height is 0,
        // stay hidden under the ground.
        Solid("Hills", Hills(), new Vector3(0f, GroundY - 2f, 760f), Vector3.Zero);
        Runway();
    }

    /// <summary>
    /// Position and rotation are set before the renderer is added. The object is returned so that
    /// callers such as Trees and Clouds can scale it afterwards.
    /// </summary>
    private static SceneObject Solid(string name, Mesh mesh, Vector3 position, Vector3 euler)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        obj.AddComponent<MeshRenderer>(r => r.Mesh = mesh);
        return obj;
    }

    private static void Runway()
    {
        // The box is 0.2 thick and centred on the ground level, so its top is 0.1 above it and
        // clears the field's relief, which reaches 0.04 at most.
        var strip = MeshBuilder.Box(new Vector3(14f, 0.2f, 900f), Color.FromHex("#55595E"));
        Solid("Runway", strip, new Vector3(22f, GroundY, 420f), Vector3.Zero);
        var dash = MeshBuilder.Box(new Vector3(0.6f, 0.2f, 8f), Color.FromHex("#E8E8E0"));
        // Raised 0.03 above the strip so that the two top faces do not flicker against each other.
        // The marks share one mesh and are 8 long at steps of 20, which leaves gaps of 12; their
        // centres run from z = 8 to z = 788.
        for (var i = 0; i < 40; i++) Solid($"Runway Mark {i + 1}", dash, new Vector3(22f, GroundY + 0.03f, 8f + i * 20f), Vector3.Zero);
    }

    /// <summary>Flat ground whose few centimetres of relief only serve to vary its green in patches.</summary>
    private static Mesh Field()
    {
        const int size = 76;
        var heights = new float[size, size];
        for (var x = 0; x < size; x++)
        {
            for (var z = 0; z < size; z++)
            {
                // A sine times a cosine stays within -1 and 1, so the heights below lie between 0
                // and 0.04.
                var patch = MathF.Sin(x * 0.9f + MathF.Cos(z * 0.7f) * 2f) * MathF.Cos(z * 1.1f - x * 0.3f);
                heights[x, z] = (patch + 1f) * 0.02f;
            }
        }
        return MeshBuilder.Heightfield(heights, 40f, Color.FromHex("#4F8236"), Color.FromHex("#7BA24A"));
    }

    private static Mesh Hills()
    {
        const int size = 72;
        var heights = new float[size, size];
        for (var x = 0; x < size; x++)
        {
            for (var z = 0; z < size; z++)
            {
                // Ranges within -1.5 and 1.5. Adding 0.8 below and cutting at 0 turns the deep
                // troughs into flat valleys, and no peak can pass 2.3 × 38, about 87 units.
                var ridge = MathF.Sin(x * 0.21f) * MathF.Cos(z * 0.17f) + 0.5f * MathF.Sin(x * 0.53f + z * 0.31f);
                // Hills rise toward the back so that the near edge meets the field.
                var rise = MathF.Min(1f, z / 12f);
                // The rise factor is 0 in row 0, a half in row 6 and 1 from row 12 on.
                heights[x, z] = MathF.Max(0f, ridge + 0.8f) * 38f * rise;
            }
        }
        return MeshBuilder.Heightfield(heights, 16f, Color.FromHex("#4F7F36"), Color.FromHex("#B8B0A0"));
    }

    private static Mesh Jet()
    {
        var hull = Color.FromHex("#A9B3BD");
        var dark = Color.FromHex("#2C3E5C");
        // Cylinders and cones are built upright along y; this quarter turn lays them along z, with
        // the cone's tip toward +z as the nose.
        var along = Rotation.Euler(90f, 0f, 0f);
        // Merged into one mesh so that a single renderer draws the jet. The nose sits at z = 2.7
        // because the hull ends at 2 (half of 4) and the cone reaches 0.7 to each side of its
        // centre.
        return MeshBuilder.Merge("jet",
            new MeshPart(MeshBuilder.Cylinder(0.45f, 4f), Vector3.Zero, along, Vector3.One, hull),
            new MeshPart(MeshBuilder.Cone(0.45f, 1.4f), new Vector3(0f, 0f, 2.7f), along, Vector3.One, hull),
            new MeshPart(MeshBuilder.Box(new Vector3(4.6f, 0.1f, 1.4f)), new Vector3(0f, -0.05f, -0.2f), Quaternion.Identity, Vector3.One, hull),
            new MeshPart(MeshBuilder.Box(new Vector3(1.8f, 0.08f, 0.7f)), new Vector3(0f, 0.05f, -1.8f), Quaternion.Identity, Vector3.One, hull),
            new MeshPart(MeshBuilder.Box(new Vector3(0.08f, 1.1f, 0.8f)), new Vector3(0f, 0.6f, -1.7f), Quaternion.Identity, Vector3.One, dark),
            new MeshPart(MeshBuilder.Sphere(0.3f, null, 12, 6), new Vector3(0f, 0.35f, 1.1f), Quaternion.Identity, new Vector3(1f, 0.8f, 2f), dark));
    }

    private static void Fire(Vector3 at)
    {
        var smoke = new SceneObject("Smoke");
        smoke.Transform.Position = at + Vector3.UnitY * 0.5f;
        // Tips the emitter's forward axis from +z to straight up, so that the cone of smoke rises.
        smoke.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        smoke.AddComponent<ParticleSystem>(p =>
        {
            // At 14 a second, each living 6 seconds, about 84 particles are in the air once the
            // plume has settled.
            p.EmissionRate = 14f;
            p.Lifetime = 6f;
            p.StartSpeed = 2.2f;
            p.ConeAngle = 12f;
            p.ShapeRadius = 0.6f;
            p.StartSize = 1.4f;
            p.EndSize = 6f;
            p.StartColor = new Color(0.32f, 0.30f, 0.29f, 0.75f);
            // Alpha falls to 0 at the end of life, so the puffs fade out instead of vanishing at
            // full size.
            p.EndColor = new Color(0.70f, 0.72f, 0.75f, 0f);
            // The negative factor makes gravity lift the smoke slightly.
            p.GravityFactor = -0.02f;
            p.Drag = 0.15f;
            // Forty particles at time 0 give the fire smoke at once, before the steady rate has
            // built a plume.
            p.AddBurst(0f, 40);
        });

        var flames = new SceneObject("Flames");
        flames.Transform.Position = at + Vector3.UnitY * 0.2f;
        flames.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        flames.AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = 40f;
            p.Lifetime = 0.9f;
            p.StartSpeed = 2.5f;
            p.ConeAngle = 18f;
            p.ShapeRadius = 0.5f;
            p.StartSize = 1.3f;
            p.EndSize = 0.3f;
            p.StartColor = new Color(1f, 0.72f, 0.25f, 0.9f);
            p.EndColor = new Color(0.9f, 0.25f, 0.05f, 0f);
            // Additive blending makes overlapping flames brighter, as fire looks, where the smoke
            // above covers what is behind it.
            p.Additive = true;
        });
        flames.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = new Color(1f, 0.6f, 0.25f);
            l.Intensity = 1.6f;
            l.Range = 12f;
        });

        Solid("Fire Pit", MeshBuilder.Cylinder(1.4f, 0.4f, Color.FromHex("#4A4440")), at + Vector3.UnitY * 0.2f, Vector3.Zero);
    }

    private static void Clouds()
    {
        var white = new Color(0.97f, 0.98f, 1f);
        // One unit sphere serves all four lobes of the cloud; each part's scale flattens and sizes
        // it differently.
        var puff = MeshBuilder.Sphere(1f, white, 14, 7);
        var cloud = MeshBuilder.Merge("cloud",
            new MeshPart(puff, Vector3.Zero, Quaternion.Identity, new Vector3(9f, 4.5f, 6f), white),
            new MeshPart(puff, new Vector3(7f, -1f, 1f), Quaternion.Identity, new Vector3(6f, 3.5f, 5f), white),
            new MeshPart(puff, new Vector3(-7f, -1.2f, -0.5f), Quaternion.Identity, new Vector3(6.5f, 3f, 4.5f), white),
            new MeshPart(puff, new Vector3(2f, 2.5f, 0f), Quaternion.Identity, new Vector3(5f, 3.5f, 4f), white));
        Vector3[] places =
        [
            new(-110f, 75f, 240f), new(30f, 95f, 300f), new(170f, 70f, 260f), new(-260f, 95f, 420f),
            new(300f, 110f, 470f), new(-30f, 125f, 520f), new(-160f, 140f, 330f), new(120f, 150f, 380f),
        ];
        for (var i = 0; i < places.Length; i++)
        {
            // The yaw steps by 61° and wraps at 360, so the eight copies of one mesh face
            // different ways: cloud 7 (i = 6) gets 366 − 360 = 6°.
            var obj = Solid($"Cloud {i + 1}", cloud, places[i], new Vector3(0f, i * 61 % 360, 0f));
            // Width cycles through 2.2, 2.7 and 3.2 while height alternates between 1.6 and 2, so
            // the pair repeats only after six clouds.
            obj.Transform.LocalScale = new Vector3(2.2f + i % 3 * 0.5f, 1.6f + i % 2 * 0.4f, 2.2f);
        }
    }

    private static void Trees()
    {
        // The trunk is 1.6 high and centred at 0.8, which puts the mesh's origin at its foot.
        // Trees can therefore be placed at ground level and scaled without sinking or floating.
        var tree = MeshBuilder.Merge("tree",
            new MeshPart(MeshBuilder.Cylinder(0.25f, 1.6f, null, 8), new Vector3(0f, 0.8f, 0f), Color.FromHex("#6B4A2E")),
            new MeshPart(MeshBuilder.Cone(1.5f, 3.2f, null, 10), new Vector3(0f, 3f, 0f), Color.FromHex("#2E6B35")),
            new MeshPart(MeshBuilder.Cone(1.1f, 2.4f, null, 10), new Vector3(0f, 4.4f, 0f), Color.FromHex("#3A7D3F")));
        // A fixed scatter: the same forest every run, left and right of the view and thinning into the distance.
        for (var i = 0; i < 60; i++)
        {
            var side = i % 2 == 0 ? 1f : -1f;
            var depth = 14f + i * 4.5f;
            // The remainder scatters the trees by 0 to 22 units and the depth term widens the gap
            // with distance. For i = 1 the depth is 18.5 and the spread 12 + 14 + 4.625 = 30.625,
            // to the left.
            var spread = 12f + (i * 37 % 23) + depth * 0.25f;
            var position = new Vector3(side * spread, GroundY, depth);
            var obj = Solid($"Tree {i + 1}", tree, position, new Vector3(0f, i * 47 % 360, 0f));
            // The remainder runs from 0 to 6, giving uniform scales from 0.8 to 1.4.
            obj.Transform.LocalScale = new Vector3(0.8f + (i * 13 % 7) * 0.1f);
        }
    }
}
