using System.Numerics;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Rendering;

public static partial class MeshBuilder
{
    /// <summary>
    /// Terrain from a grid of heights (heights[x, z]), <paramref name="cellSize"/> apart and centred on the origin,
    /// coloured from <paramref name="low"/> at the lowest point to <paramref name="high"/> at the highest.
    /// </summary>
    public static Mesh Heightfield(float[,] heights, float cellSize, Color low, Color high)
    {
        var columns = heights.GetLength(0) - 1;
        var rows = heights.GetLength(1) - 1;
        if (columns < 1 || rows < 1) throw new ArgumentException("A heightfield needs at least 2 × 2 heights.", nameof(heights));
        var min = float.MaxValue;
        var max = float.MinValue;
        foreach (var h in heights)
        {
            min = MathF.Min(min, h);
            max = MathF.Max(max, h);
        }
        var w = new MeshWriter();
        var origin = new Vector3(-columns * cellSize * 0.5f, 0f, -rows * cellSize * 0.5f);
        for (var z = 0; z <= rows; z++)
        {
            for (var x = 0; x <= columns; x++)
            {
                var h = heights[x, z];
                // Central differences give a smooth normal; at the edges the one-sided difference is used.
                var dx = heights[Math.Min(x + 1, columns), z] - heights[Math.Max(x - 1, 0), z];
                var dz = heights[x, Math.Min(z + 1, rows)] - heights[x, Math.Max(z - 1, 0)];
                var spanX = (Math.Min(x + 1, columns) - Math.Max(x - 1, 0)) * cellSize;
                var spanZ = (Math.Min(z + 1, rows) - Math.Max(z - 1, 0)) * cellSize;
                var normal = new Vector3(-dx / spanX, 1f, -dz / spanZ);
                var colour = Color.Lerp(low, high, MathX.InverseLerp(min, max, h));
                w.Vertex(origin + new Vector3(x * cellSize, h, z * cellSize), normal, colour);
            }
        }
        GridTriangles(w, columns, rows);
        return w.ToMesh("heightfield");
    }

    /// <summary>One mesh out of several placed and tinted pieces (an aircraft out of a body, wings and a tail).</summary>
    public static Mesh Merge(string name, params ReadOnlySpan<MeshPart> parts)
    {
        var w = new MeshWriter();
        foreach (var part in parts)
        {
            var mesh = part.Mesh;
            var first = w.VertexCount;
            var inverseScale = new Vector3(SafeInverse(part.Scale.X), SafeInverse(part.Scale.Y), SafeInverse(part.Scale.Z));
            for (var i = 0; i < mesh.Vertices.Length; i++)
            {
                var p = part.Position + Vector3.Transform(mesh.Vertices[i] * part.Scale, part.Rotation);
                var n = i < mesh.Normals.Length ? Vector3.Transform(mesh.Normals[i] * inverseScale, part.Rotation) : Vector3.UnitY;
                var c = (i < mesh.Colors.Length ? mesh.Colors[i] : Color.White) * part.Color;
                w.Vertex(p, n, c);
            }
            // A mirroring scale turns every triangle inside out unless its corners swap.
            var mirrored = part.Scale.X * part.Scale.Y * part.Scale.Z < 0f;
            var idx = mesh.Indices;
            for (var t = 0; t + 2 < idx.Length; t += 3)
            {
                if (mirrored) w.RawTriangle(first + idx[t], first + idx[t + 2], first + idx[t + 1]);
                else w.RawTriangle(first + idx[t], first + idx[t + 1], first + idx[t + 2]);
            }
        }
        return w.ToMesh(name);
    }

    private static float SafeInverse(float v) => MathF.Abs(v) < MathX.Epsilon ? 0f : 1f / v;
}
