/*
 * Builds the ground of an environment and the water or plain around it from its EnvironmentStyle.
 * Terrain gives one TerrainGrid to both the heightfield collider and the 16 drawn chunks, so
 * physics and picture share their heights. BakedChunk works out which cells a chunk covers and
 * hands Bake a callback to Chunk, which fills the mesh arrays. Water compares the water and
 * horizon levels to choose between a wide sea and a plain.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Physics;

namespace Stormwing.Content.Templates;

public static partial class Environments
{
    /// <summary>Terrain samples per side: 256 cells of 15.625 units.</summary>
    public const int TerrainSamples = 257;

    /// <summary>
    /// Must divide TerrainSamples - 1 evenly: 256 / 4 gives 64 cells a chunk, while 5 would give 51
    /// and leave the last row and column of cells undrawn.
    /// </summary>
    private const int ChunksPerSide = 4;

    /// <summary>The terrain heights of environment <paramref name="index"/> on its sample grid (what the mesh and the ground collider share).</summary>
    public static TerrainGrid Grid(int index) => GridOf(Style(index));

    private static void Terrain(SceneObject root, EnvironmentStyle style)
    {
        var grid = GridOf(style);
        var terrain = new SceneObject("Terrain", root.Transform) { Tag = SceneTag };
        terrain.AddComponent<HeightfieldCollider>(c =>
        {
            c.Center = grid.Origin;
            // Rounding keeps float error from picking the wrong sample: with cells of 15.625, x =
            // 31.25 gives index 2.
            c.SetHeights((x, z) => grid.Height((int)MathF.Round(x / grid.CellSize), (int)MathF.Round(z / grid.CellSize)),
                grid.Samples, grid.Samples, new Vector2(grid.Size, grid.Size));
        });
        for (var k = 0; k < ChunksPerSide * ChunksPerSide; k++)
        {
            var mesh = BakedChunk(style, grid, k);
            Part(terrain, mesh.Name, mesh, SceneTag);
        }
    }

    private static Mesh BakedChunk(EnvironmentStyle style, TerrainGrid grid, int k)
    {
        var cells = (TerrainSamples - 1) / ChunksPerSide;
        var name = "TerrainChunk" + k.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Chunks run along x first: k = 6 is column 2, row 1, so it starts at sample (128, 64).
        var (i0, j0) = (k % ChunksPerSide * cells, k / ChunksPerSide * cells);
        return Bake(style, name, () => Chunk(style, grid, i0, j0, cells, name));
    }

    // Content is made once, at load, in loops far too hot for the unoptimised first compile to run them.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static Mesh Chunk(EnvironmentStyle style, TerrainGrid grid, int i0, int j0, int cells, string name)
    {
        // Neighbouring chunks repeat their shared border samples (64 ends one and starts the
        // next), so position, normal and colour match there and no seam shows.
        var side = cells + 1;
        var vertices = new Vector3[side * side];
        var normals = new Vector3[side * side];
        var colors = new Color[side * side];
        for (var j = 0; j < side; j++)
        {
            for (var i = 0; i < side; i++)
            {
                var k = j * side + i;
                var p = grid.Point(i0 + i, j0 + j);
                var n = grid.Normal(i0 + i, j0 + j);
                vertices[k] = p;
                normals[k] = n;
                var variation = TerrainNoise.Value(style.Seed + 77, p.X / 55f, p.Z / 55f);
                colors[k] = style.Ground(p.Y, 1f - n.Y, variation);
            }
        }
        var indices = new int[cells * cells * 6];
        var t = 0;
        for (var j = 0; j < cells; j++)
        {
            for (var i = 0; i < cells; i++)
            {
                // With 64 cells a side, the first cell has a = 0 and b = 65: triangles (0, 65, 66)
                // and (0, 66, 1).
                var a = j * side + i;
                var b = a + side;
                // Corners (i, j), (i, j + 1), (i + 1, j + 1), (i + 1, j) run clockwise seen from above.
                indices[t++] = a;
                indices[t++] = b;
                indices[t++] = b + 1;
                indices[t++] = a;
                indices[t++] = b + 1;
                indices[t++] = a + 1;
            }
        }
        return new Mesh { Name = name, Vertices = vertices, Normals = normals, Colors = colors, Indices = indices };
    }

    private static void Water(SceneObject root, EnvironmentStyle style)
    {
        const float far = 4400f;
        var land = EnvironmentStyle.HalfSize;
        // False without a water level, and also when both levels are equal; the plain is then
        // built.
        var seaBeyond = style.WaterLevel is float level && style.HorizonLevel < level;
        if (style.WaterLevel is float water)
        {
            var size = seaBeyond ? far : land;
            var b = new ShapeBuilder();
            b.Level(-size, -size, size, size, water, 250f, style.Water);
            Part(root, "Water", b.ToMesh("Water"));
        }
        if (seaBeyond) return;
        // A plain out to the horizon around the land, in four strips.
        var plain = new ShapeBuilder();
        var y = style.HorizonLevel;
        plain.Level(-far, land, far, far, y, 250f, style.Horizon);
        plain.Level(-far, -far, far, -land, y, 250f, style.Horizon);
        // The side strips span only -land to land in z, as the two strips before them already fill
        // the corners.
        plain.Level(-far, -land, -land, land, y, 250f, style.Horizon);
        plain.Level(land, -land, far, land, y, 250f, style.Horizon);
        Part(root, "Plain", plain.ToMesh("Plain"), SceneTag);
    }
}
