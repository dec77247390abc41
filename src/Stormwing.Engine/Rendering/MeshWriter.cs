using System.Numerics;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Rendering;

/// <summary>Collects vertices and triangles for the mesh builders, orienting every triangle by its vertex normals.</summary>
internal sealed class MeshWriter
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<int> indices = [];

    public int VertexCount => positions.Count;

    public int Vertex(Vector3 position, Vector3 normal, Color color)
    {
        positions.Add(position);
        normals.Add(MathX.Normalized(normal));
        colors.Add(color);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle facing the way its vertex normals point, whatever order it was given in.</summary>
    public void Triangle(int a, int b, int c)
    {
        var pa = positions[a];
        var face = Vector3.Cross(positions[b] - pa, positions[c] - pa);
        if (face.LengthSquared() < 1e-12f) return;
        var outward = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, outward) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Two triangles over the corners a, b, c, d taken around the quad.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Adds a triangle exactly as given (its winding was worked out by the caller).</summary>
    public void RawTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    public Mesh ToMesh(string name) => new()
    {
        Name = name,
        Vertices = [.. positions],
        Normals = [.. normals],
        Colors = [.. colors],
        Indices = [.. indices],
    };
}
