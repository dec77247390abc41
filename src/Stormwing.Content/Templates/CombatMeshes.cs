using System.Numerics;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;

namespace Stormwing.Content.Templates;

/// <summary>
/// The meshes of projectiles, effects and ground targets, made once and shared by every copy, so that a shot
/// builds no geometry.
/// </summary>
internal static class CombatMeshes
{
    private static readonly Quaternion AlongZ = Rotation.Euler(90f, 0f, 0f);

    private static Mesh? tracer, enemyTracer, missile, flash, shellCase, spark, chunk, fireball;

    /// <summary>A glowing streak, six units long, along the nose: long enough to follow from the chase camera.</summary>
    public static Mesh Tracer => tracer ??= MeshBuilder.Merge("Tracer",
        new MeshPart(MeshBuilder.Box(new Vector3(0.22f, 0.22f, 6f)), new Vector3(0f, 0f, -2f), new Color(1f, 0.8f, 0.3f)),
        new MeshPart(MeshBuilder.Box(new Vector3(0.4f, 0.4f, 1.2f)), new Vector3(0f, 0f, 0.8f), new Color(1f, 0.97f, 0.8f)));

    /// <summary>The enemy's streak: red, so the player can tell incoming fire from their own.</summary>
    public static Mesh EnemyTracer => enemyTracer ??= MeshBuilder.Merge("EnemyTracer",
        new MeshPart(MeshBuilder.Box(new Vector3(0.22f, 0.22f, 5f)), new Vector3(0f, 0f, -1.6f), new Color(1f, 0.3f, 0.2f)),
        new MeshPart(MeshBuilder.Box(new Vector3(0.4f, 0.4f, 1f)), new Vector3(0f, 0f, 0.7f), new Color(1f, 0.75f, 0.6f)));

    /// <summary>A missile: white body, dark nose cone and four fins, 2.6 units long along the nose.</summary>
    public static Mesh Missile => missile ??= MeshBuilder.Merge("Missile",
        new MeshPart(MeshBuilder.Cylinder(0.14f, 2.2f, segments: 10), new Vector3(0f, 0f, -0.1f), AlongZ, Vector3.One, new Color(0.92f, 0.92f, 0.9f)),
        new MeshPart(MeshBuilder.Cone(0.14f, 0.4f, segments: 10), new Vector3(0f, 0f, 1.2f), AlongZ, Vector3.One, new Color(0.25f, 0.27f, 0.3f)),
        new MeshPart(MeshBuilder.Box(new Vector3(0.7f, 0.04f, 0.35f)), new Vector3(0f, 0f, -1f), new Color(0.55f, 0.57f, 0.6f)),
        new MeshPart(MeshBuilder.Box(new Vector3(0.04f, 0.7f, 0.35f)), new Vector3(0f, 0f, -1f), new Color(0.55f, 0.57f, 0.6f)));

    /// <summary>A muzzle flash: a short bright cone opening forward.</summary>
    public static Mesh Flash => flash ??= MeshBuilder.Merge("MuzzleFlash",
        new MeshPart(MeshBuilder.Cone(0.35f, 1.2f, segments: 8), new Vector3(0f, 0f, 0.6f), Rotation.Euler(-90f, 0f, 0f), Vector3.One, new Color(1f, 0.8f, 0.35f)));

    /// <summary>A spent brass case.</summary>
    public static Mesh ShellCase => shellCase ??= MeshBuilder.Cylinder(0.05f, 0.25f, new Color(0.8f, 0.62f, 0.25f), 6);

    /// <summary>The hot core of an impact.</summary>
    public static Mesh Spark => spark ??= MeshBuilder.Sphere(0.5f, new Color(1f, 0.85f, 0.45f), 8, 4);

    /// <summary>A burnt chunk of debris.</summary>
    public static Mesh Chunk => chunk ??= MeshBuilder.Box(new Vector3(0.5f, 0.3f, 0.4f), new Color(0.18f, 0.16f, 0.15f));

    /// <summary>The fireball's glowing core.</summary>
    public static Mesh Fireball => fireball ??= MeshBuilder.Sphere(1f, new Color(1f, 0.6f, 0.2f), 12, 6);
}
