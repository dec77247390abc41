using System.Numerics;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;

namespace Stormwing.Content.Templates;

/// <summary>
/// The figures of the on-foot mode, built of blocks in the flight scenes' flat-shaded style: a soldier standing
/// with its feet at the origin and facing +z, a rifle, and the small gear. Each mesh is made once per run.
/// </summary>
public static class InfantryMeshes
{
    public static readonly Color EnemyUniform = new(0.52f, 0.44f, 0.3f);
    public static readonly Color EnemyGear = new(0.55f, 0.16f, 0.12f);
    public static readonly Color AllyUniform = new(0.24f, 0.36f, 0.52f);
    public static readonly Color AllyGear = new(0.2f, 0.42f, 0.26f);

    private static readonly Color Skin = new(0.86f, 0.68f, 0.52f);
    private static readonly Color Boots = new(0.14f, 0.12f, 0.1f);
    private static readonly Color Metal = new(0.17f, 0.18f, 0.2f);

    private static Mesh? enemy;
    private static Mesh? ally;
    private static Mesh? rifle;

    public static Mesh Enemy => enemy ??= Soldier("EnemySoldier", EnemyUniform, EnemyGear);

    public static Mesh Ally => ally ??= Soldier("AllySoldier", AllyUniform, AllyGear);

    /// <summary>The player's rifle as seen from the eyes: it points along +z from the origin.</summary>
    public static Mesh Rifle => rifle ??= BuildRifle();

    private static Mesh Soldier(string name, Color uniform, Color gear)
    {
        var b = new ShapeBuilder();
        var dark = uniform * new Color(0.8f, 0.8f, 0.8f);
        foreach (var side in new[] { -0.13f, 0.13f })
        {
            b.Box(new Vector3(side, 0.08f, 0.04f), new Vector3(0.2f, 0.16f, 0.32f), Boots);
            b.Box(new Vector3(side, 0.55f, 0f), new Vector3(0.2f, 0.8f, 0.24f), dark);
            b.Box(new Vector3(side * 2.55f, 1.18f, 0.06f), new Vector3(0.14f, 0.6f, 0.16f), uniform);
        }
        b.Box(new Vector3(0f, 1.22f, 0f), new Vector3(0.52f, 0.66f, 0.3f), uniform);
        b.Box(new Vector3(0f, 1.3f, 0.02f), new Vector3(0.56f, 0.34f, 0.34f), gear);
        b.Box(new Vector3(0f, 1.68f, 0f), new Vector3(0.26f, 0.28f, 0.26f), Skin);
        b.Box(new Vector3(0f, 1.86f, -0.01f), new Vector3(0.34f, 0.13f, 0.34f), gear);
        b.Box(new Vector3(0.22f, 1.08f, 0.3f), new Vector3(0.07f, 0.1f, 0.78f), Metal);
        b.Box(new Vector3(0.22f, 0.98f, 0.2f), new Vector3(0.06f, 0.16f, 0.08f), Metal);
        return b.ToMesh(name);
    }

    private static Mesh BuildRifle()
    {
        var b = new ShapeBuilder();
        var wood = new Color(0.36f, 0.24f, 0.14f);
        b.Box(new Vector3(0f, 0f, 0.15f), new Vector3(0.07f, 0.1f, 0.6f), Metal);
        b.Box(new Vector3(0f, 0.01f, 0.6f), new Vector3(0.03f, 0.03f, 0.4f), Metal);
        b.Box(new Vector3(0f, -0.04f, -0.22f), new Vector3(0.065f, 0.12f, 0.24f), wood);
        b.Box(new Vector3(0f, -0.1f, 0.16f), new Vector3(0.05f, 0.16f, 0.07f), Metal);
        b.Box(new Vector3(0f, 0.075f, 0.1f), new Vector3(0.04f, 0.05f, 0.2f), Metal * new Color(0.7f, 0.7f, 0.7f));
        return b.ToMesh("Rifle");
    }
}
