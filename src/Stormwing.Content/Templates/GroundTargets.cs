using System.Numerics;
using Stormwing.Content.Art;
using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;
using Stormwing.Game.Combat;

namespace Stormwing.Content.Templates;

/// <summary>
/// The ground targets of the levels: an armoured vehicle, an anti-aircraft site with a turning radar, and a
/// concrete bunker. A cannon shell's touch destroys any of them.
/// </summary>
public static class GroundTargets
{
    /// <summary>Tag of ground targets: not the aircraft's "Enemy", so missiles neither lock on nor home at them.</summary>
    public const string Tag = "Targets";

    private static Mesh? vehicle, siteBase, radar, bunker;

    /// <summary>Half the height of each kind: how far above the ground its centre stands.</summary>
    public static float HalfHeight(GroundTargetKind kind) => Size(kind).Y / 2f;

    private static Vector3 Size(GroundTargetKind kind) => kind switch
    {
        GroundTargetKind.Vehicle => new Vector3(4f, 2.6f, 7f),
        GroundTargetKind.AntiAircraft => new Vector3(8f, 3f, 8f),
        _ => new Vector3(10f, 4.5f, 10f),
    };

    /// <summary>A ground target of <paramref name="kind"/> under <paramref name="level"/>, standing at <paramref name="position"/>.</summary>
    public static SceneObject Build(GroundTargetKind kind, string name, SceneObject level, Vector3 position, float heading)
    {
        var target = new SceneObject(name, level.Transform) { Tag = Tag };
        target.Transform.Position = position;
        target.Transform.Rotation = Rotation.Euler(0f, heading, 0f);
        target.AddComponent<BoxCollider>(c => c.Size = Size(kind));
        target.AddComponent<MeshRenderer>(r => r.Mesh = kind switch
        {
            GroundTargetKind.Vehicle => vehicle ??= VehicleMesh(),
            GroundTargetKind.AntiAircraft => siteBase ??= SiteMesh(),
            _ => bunker ??= BunkerMesh(),
        });
        if (kind == GroundTargetKind.AntiAircraft) Radar(target);
        // The target's own sound is cut short when it is removed a moment later; the long roar comes with the
        // blast effect, which outlives it.
        var blast = target.AddComponent<AudioSource>(a =>
        {
            a.Clip = GameSounds.Impact;
            a.PlayOnAwake = false;
        });
        target.AddComponent<Target>(t =>
        {
            t.Explosion = Effects.GroundBlast;
            t.BlastSound = blast;
        });
        target.AddComponent<MinimapIcon>(m => m.Color = GameTextures.Amber);
        return target;
    }

    private static void Radar(SceneObject site)
    {
        var dish = new SceneObject("Radar", site.Transform);
        dish.Transform.LocalPosition = new Vector3(-2.6f, 3.2f, -2.6f);
        dish.AddComponent<MeshRenderer>(r => r.Mesh = radar ??= RadarMesh());
        dish.AddComponent<WheelMover>(w =>
        {
            w.Y = true;
            w.turnSpeed = 2f;
        });
    }

    private static Mesh VehicleMesh()
    {
        var hull = new Color(0.36f, 0.4f, 0.24f);
        var dark = new Color(0.2f, 0.22f, 0.16f);
        return MeshBuilder.Merge("Vehicle",
            new MeshPart(MeshBuilder.Box(new Vector3(3.6f, 1.2f, 6.6f)), new Vector3(0f, -0.5f, 0f), hull),
            new MeshPart(MeshBuilder.Box(new Vector3(4f, 0.8f, 6.8f)), new Vector3(0f, -0.9f, 0f), dark),
            new MeshPart(MeshBuilder.Cylinder(1.2f, 0.8f, segments: 10), new Vector3(0f, 0.5f, -0.4f), hull),
            new MeshPart(MeshBuilder.Cylinder(0.16f, 3.6f, segments: 6), new Vector3(0f, 0.6f, 1.6f), Rotation.Euler(90f, 0f, 0f), Vector3.One, dark));
    }

    private static Mesh SiteMesh()
    {
        var sand = new Color(0.62f, 0.57f, 0.45f);
        var steel = new Color(0.32f, 0.35f, 0.33f);
        return MeshBuilder.Merge("AntiAircraftSite",
            new MeshPart(MeshBuilder.Cylinder(4f, 1.2f, segments: 14), new Vector3(0f, -0.9f, 0f), sand),
            new MeshPart(MeshBuilder.Box(new Vector3(2.2f, 1.2f, 2.2f)), new Vector3(0f, 0.3f, 0f), steel),
            new MeshPart(MeshBuilder.Cylinder(0.14f, 4f, segments: 6), new Vector3(-0.4f, 1.6f, 1.2f), Rotation.Euler(50f, 0f, 0f), Vector3.One, steel),
            new MeshPart(MeshBuilder.Cylinder(0.14f, 4f, segments: 6), new Vector3(0.4f, 1.6f, 1.2f), Rotation.Euler(50f, 0f, 0f), Vector3.One, steel));
    }

    private static Mesh RadarMesh()
    {
        var steel = new Color(0.55f, 0.58f, 0.6f);
        return MeshBuilder.Merge("SiteRadar",
            new MeshPart(MeshBuilder.Cylinder(0.12f, 1.4f, segments: 6), new Vector3(0f, -0.7f, 0f), steel),
            new MeshPart(MeshBuilder.Box(new Vector3(2.6f, 1f, 0.15f)), new Vector3(0f, 0.2f, 0f), Rotation.Euler(-15f, 0f, 0f), Vector3.One, steel));
    }

    private static Mesh BunkerMesh()
    {
        var concrete = new Color(0.55f, 0.55f, 0.52f);
        var slit = new Color(0.08f, 0.08f, 0.08f);
        return MeshBuilder.Merge("Bunker",
            new MeshPart(MeshBuilder.Box(new Vector3(10f, 3.6f, 10f)), new Vector3(0f, -0.45f, 0f), concrete),
            new MeshPart(MeshBuilder.Box(new Vector3(8f, 0.9f, 8f)), new Vector3(0f, 1.8f, 0f), concrete),
            new MeshPart(MeshBuilder.Box(new Vector3(5f, 0.6f, 0.2f)), new Vector3(0f, 0.4f, 5f), slit));
    }
}
