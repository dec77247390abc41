using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Combat;

namespace Stormwing.Content.Templates;

/// <summary>
/// What a shot-down aircraft leaves: a blast where it died, and its burnt hull falling on in flames and smoke,
/// tumbling, until it is cleared away.
/// </summary>
public static class Wrecks
{
    public const float Lifetime = 9f;

    private static Mesh? hull;

    public static readonly Template JetWreck = new("JetWreck", Build);

    private static void Build(SceneObject root)
    {
        root.AddComponent<Rigidbody>(b =>
        {
            b.Mass = 4f;
            b.Drag = 0.15f;
            b.AngularDrag = 0.3f;
        });
        // Lands on the ground instead of sinking through it; its collider is the hull's thin middle.
        root.AddComponent<SphereCollider>(c => c.Radius = 1.2f);
        root.AddComponent<MeshRenderer>(r => r.Mesh = hull ??= Hull());
        var fire = new SceneObject("Fire", root.Transform);
        fire.Transform.LocalRotation = Rotation.Euler(-90f, 0f, 0f);
        fire.AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = 45f;
            p.MaxParticles = 60;
            p.Lifetime = 0.8f;
            p.StartSpeed = 3f;
            p.ConeAngle = 20f;
            p.ShapeRadius = 1f;
            p.StartSize = 2.2f;
            p.EndSize = 0.5f;
            p.StartColor = new Color(1f, 0.72f, 0.25f, 0.95f);
            p.EndColor = new Color(0.9f, 0.22f, 0.05f, 0f);
            p.Additive = true;
        });
        var smoke = new SceneObject("Smoke", root.Transform);
        smoke.AddComponent<Trail>(t =>
        {
            t.Lifetime = 4f;
            t.MinDistance = 2.5f;
            t.StartWidth = 1.6f;
            t.EndWidth = 7f;
            t.StartColor = new Color(0.15f, 0.14f, 0.14f, 0.9f);
            t.EndColor = new Color(0.45f, 0.45f, 0.47f, 0f);
        });
        // The blast rides along with the hull for the moment it lasts, then clears itself.
        Effects.BuildBlast(new SceneObject("Blast", root.Transform), 1.5f, 10);
        root.AddComponent<DeadTime>(d => d.LifeTime = Lifetime);
    }

    /// <summary>A charred fuselage with stubs of wings.</summary>
    private static Mesh Hull()
    {
        var charred = new Color(0.13f, 0.12f, 0.12f);
        var scorched = new Color(0.3f, 0.27f, 0.25f);
        return MeshBuilder.Merge("WreckHull",
            new MeshPart(MeshBuilder.Cylinder(0.9f, 9f, segments: 10), Vector3.Zero, Rotation.Euler(90f, 0f, 0f), Vector3.One, charred),
            new MeshPart(MeshBuilder.Box(new Vector3(5f, 0.2f, 2.4f)), new Vector3(0f, 0f, -0.5f), Rotation.Euler(0f, 0f, 12f), Vector3.One, scorched),
            new MeshPart(MeshBuilder.Box(new Vector3(0.2f, 1.8f, 1.5f)), new Vector3(0f, 1f, -3.8f), scorched));
    }
}
