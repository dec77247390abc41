using System.Numerics;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Rendering;

/// <summary>
/// Procedural meshes, centred on their own origin, with flat-shaded faces where edges are sharp and smooth normals
/// where surfaces are round. Colours are per vertex; a <see cref="MeshRenderer.Tint"/> multiplies them.
/// </summary>
public static partial class MeshBuilder
{
    /// <summary>A box of the given size (x width, y height, z length).</summary>
    public static Mesh Box(Vector3 size, Color? color = null)
    {
        var c = color ?? Color.White;
        var h = size * 0.5f;
        var w = new MeshWriter();
        Face(w, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, h, c);
        Face(w, -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, h, c);
        Face(w, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, h, c);
        Face(w, -Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, h, c);
        Face(w, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h, c);
        Face(w, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h, c);
        return w.ToMesh("box");
    }

    /// <summary>A cube with sides of <paramref name="side"/>.</summary>
    public static Mesh Cube(float side = 1f, Color? color = null) => Box(new Vector3(side), color);

    private static void Face(MeshWriter w, Vector3 normal, Vector3 u, Vector3 v, Vector3 half, Color color)
    {
        var centre = normal * MathF.Abs(Vector3.Dot(normal, half));
        var du = u * Vector3.Dot(u, half);
        var dv = v * Vector3.Dot(v, half);
        var a = w.Vertex(centre - du - dv, normal, color);
        var b = w.Vertex(centre + du - dv, normal, color);
        var c = w.Vertex(centre + du + dv, normal, color);
        var d = w.Vertex(centre - du + dv, normal, color);
        w.Quad(a, b, c, d);
    }

    /// <summary>A flat rectangle in the x-z plane facing +y, split into cells for smoother lighting and fog.</summary>
    public static Mesh Plane(float width, float length, Color? color = null, int cells = 1)
    {
        var c = color ?? Color.White;
        cells = Math.Max(1, cells);
        var w = new MeshWriter();
        for (var z = 0; z <= cells; z++)
        {
            for (var x = 0; x <= cells; x++)
            {
                var p = new Vector3((x / (float)cells - 0.5f) * width, 0f, (z / (float)cells - 0.5f) * length);
                w.Vertex(p, Vector3.UnitY, c);
            }
        }
        GridTriangles(w, cells, cells);
        return w.ToMesh("plane");
    }

    /// <summary>Triangles over a grid of (columns + 1) × (rows + 1) vertices laid out row by row.</summary>
    private static void GridTriangles(MeshWriter w, int columns, int rows)
    {
        var stride = columns + 1;
        for (var z = 0; z < rows; z++)
        {
            for (var x = 0; x < columns; x++)
            {
                var i = z * stride + x;
                w.Quad(i, i + 1, i + stride + 1, i + stride);
            }
        }
    }

    /// <summary>A smooth sphere of <paramref name="segments"/> around and <paramref name="rings"/> from pole to pole.</summary>
    public static Mesh Sphere(float radius = 0.5f, Color? color = null, int segments = 24, int rings = 12)
    {
        var c = color ?? Color.White;
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var w = new MeshWriter();
        for (var r = 0; r <= rings; r++)
        {
            var lat = MathF.PI * r / rings - MathF.PI / 2f;
            for (var s = 0; s <= segments; s++)
            {
                var lon = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Cos(lon));
                w.Vertex(n * radius, n, c);
            }
        }
        // Quads that touch a pole lose one corner to a point; Triangle drops the empty half.
        GridTriangles(w, segments, rings);
        return w.ToMesh("sphere");
    }
}
