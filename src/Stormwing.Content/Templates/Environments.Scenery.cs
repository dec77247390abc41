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

    /// <summary>Trees or rocks built into one part of a batch; the parts are built on several threads at once.</summary>
    private const int ItemsPerPart = 96;

    private static Mesh[] SceneryMeshes(EnvironmentStyle style)
    {
        // Content has its own random source, so building scenery never shifts the game's random draws. Every draw is
        // made here, in order, before any shape is built; the shapes themselves draw nothing.
        var random = new GameRandom(style.Seed * 31 + 5);
        var plants = new List<SceneryItem>(style.TreeCount);
        var rocks = new List<SceneryItem>(style.RockCount);
        for (var attempt = 0; attempt < style.TreeCount * 8 && plants.Count < style.TreeCount; attempt++)
        {
            var x = random.Range(-1900f, 1900f);
            var z = random.Range(-1900f, 1900f);
            if (!PlantFits(style, x, z, out var h)) continue;
            var placement = Place(random.Range(0.75f, 1.5f), random.Range(0f, 360f), new Vector3(x, h - 0.4f, z));
            plants.Add(style.Trees switch
            {
                SceneryKind.Broadleaf => new SceneryItem(placement, Leaves[random.Range(0, Leaves.Length)]),
                SceneryKind.Pine => new SceneryItem(placement, Needles, Snowy: h > 170f),
                _ => new SceneryItem(placement, CactusGreen),
            });
        }
        for (var i = 0; i < style.RockCount; i++)
        {
            var x = random.Range(-1900f, 1900f);
            var z = random.Range(-1900f, 1900f);
            var h = HeightAt(style, x, z);
            if (style.WaterLevel is float water && h < water + 1f) continue;
            if (OutsideAirfield(style, x, z) < 40f) continue;
            var placement = Place(random.Range(0.6f, 3.2f), random.Range(0f, 360f), new Vector3(x, h - 1f, z));
            var tone = random.Range(0.85f, 1.1f);
            rocks.Add(new SceneryItem(placement, style.RockColor * new Color(tone, tone, tone), random.Value));
        }
        var trees = style.Trees;
        return [.. Shapes("Plants", plants, (b, item) => Plant(b, trees, item)), .. Shapes("Rocks", rocks, static (b, item) => SceneryShapes.Rock(b, item.Color, item.Shape))];
    }

    private static void Plant(ShapeBuilder b, SceneryKind trees, SceneryItem item)
    {
        switch (trees)
        {
            case SceneryKind.Broadleaf:
                SceneryShapes.Broadleaf(b, item.Color);
                break;
            case SceneryKind.Pine:
                SceneryShapes.Pine(b, item.Color, item.Snowy);
                break;
            case SceneryKind.Cactus:
                SceneryShapes.Cactus(b, item.Color);
                break;
        }
    }

    /// <summary>
    /// <paramref name="items"/> built by <paramref name="shape"/>, each at its placement, as the meshes of batch
    /// <paramref name="name"/>: built in parts at once and joined in order, so the meshes are the same as one builder's.
    /// </summary>
    private static List<Mesh> Shapes(string name, List<SceneryItem> items, Action<ShapeBuilder, SceneryItem> shape)
    {
        var parts = new ShapeBuilder[(items.Count + ItemsPerPart - 1) / ItemsPerPart];
        Parallel.For(0, parts.Length, p =>
        {
            var b = new ShapeBuilder();
            var end = Math.Min(items.Count, (p + 1) * ItemsPerPart);
            for (var i = p * ItemsPerPart; i < end; i++)
            {
                b.Placement = items[i].Placement;
                shape(b, items[i]);
                // Items of one batch are alike: room for as many more as the first one needed.
                if (i == p * ItemsPerPart) b.Reserve(b.VertexCount * (end - i));
            }
            parts[p] = b;
        });
        return ShapeBuilder.ToMeshes(name, parts);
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
