using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;

namespace Stormwing.Content.Templates;

public static partial class Environments
{
    private static readonly Color[] Leaves = [new(0.22f, 0.45f, 0.16f), new(0.3f, 0.52f, 0.2f), new(0.36f, 0.5f, 0.16f)];
    private static readonly Color Needles = new(0.14f, 0.3f, 0.18f);
    private static readonly Color CactusGreen = new(0.32f, 0.48f, 0.25f);

    private static void Scenery(SceneObject root, EnvironmentStyle style)
    {
        var scenery = new SceneObject("Scenery", root.Transform) { Tag = SceneTag };
        foreach (var mesh in BakedMeshes(style, "scenery", () => SceneryMeshes(style))) Part(scenery, mesh.Name, mesh, SceneTag);
    }

    private static Mesh[] SceneryMeshes(EnvironmentStyle style)
    {
        // Content has its own random source, so building scenery never shifts the game's random draws.
        var random = new GameRandom(style.Seed * 31 + 5);
        var plants = new ShapeBuilder();
        var rocks = new ShapeBuilder();
        var placed = 0;
        for (var attempt = 0; attempt < style.TreeCount * 8 && placed < style.TreeCount; attempt++)
        {
            var x = random.Range(-1900f, 1900f);
            var z = random.Range(-1900f, 1900f);
            if (!PlantFits(style, x, z, out var h)) continue;
            plants.Placement = Place(random.Range(0.75f, 1.5f), random.Range(0f, 360f), new Vector3(x, h - 0.4f, z));
            switch (style.Trees)
            {
                case SceneryKind.Broadleaf:
                    SceneryShapes.Broadleaf(plants, Leaves[random.Range(0, Leaves.Length)]);
                    break;
                case SceneryKind.Pine:
                    SceneryShapes.Pine(plants, Needles, snowy: h > 170f);
                    break;
                case SceneryKind.Cactus:
                    SceneryShapes.Cactus(plants, CactusGreen);
                    break;
            }
            placed++;
        }
        for (var i = 0; i < style.RockCount; i++)
        {
            var x = random.Range(-1900f, 1900f);
            var z = random.Range(-1900f, 1900f);
            var h = HeightAt(style, x, z);
            if (style.WaterLevel is float water && h < water + 1f) continue;
            if (OutsideAirfield(style, x, z) < 40f) continue;
            rocks.Placement = Place(random.Range(0.6f, 3.2f), random.Range(0f, 360f), new Vector3(x, h - 1f, z));
            var tone = random.Range(0.85f, 1.1f);
            SceneryShapes.Rock(rocks, style.RockColor * new Color(tone, tone, tone), random.Value);
        }
        return [.. plants.ToMeshes("Plants"), .. rocks.ToMeshes("Rocks")];
    }

    private static bool PlantFits(EnvironmentStyle style, float x, float z, out float h)
    {
        h = HeightAt(style, x, z);
        if (style.WaterLevel is float water && h < water + 3f) return false;
        if (OutsideAirfield(style, x, z) < 60f) return false;
        if (Steepness(style, x, z) > (style.Trees == SceneryKind.Cactus ? 0.15f : 0.25f)) return false;
        return style.Trees switch
        {
            // Broadleaf woods and pine forests grow in patches; cacti stand alone on the plain.
            SceneryKind.Broadleaf => h < 230f && TerrainNoise.Value(style.Seed + 51, x / 260f, z / 260f) > -0.15f,
            SceneryKind.Pine => h < 240f && TerrainNoise.Value(style.Seed + 51, x / 300f, z / 300f) > -0.25f,
            _ => h < 110f,
        };
    }

    /// <summary>0 on flat ground, toward 1 on a cliff.</summary>
    private static float Steepness(EnvironmentStyle style, float x, float z)
    {
        const float d = 4f;
        var dx = (HeightAt(style, x + d, z) - HeightAt(style, x - d, z)) / (2f * d);
        var dz = (HeightAt(style, x, z + d) - HeightAt(style, x, z - d)) / (2f * d);
        return 1f - 1f / MathF.Sqrt(1f + dx * dx + dz * dz);
    }

    /// <summary>Scale, then a turn about the vertical, then the move to <paramref name="at"/>.</summary>
    internal static Matrix4x4 Place(float scale, float headingDegrees, Vector3 at) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(headingDegrees * MathX.Deg2Rad) * Matrix4x4.CreateTranslation(at);
}
