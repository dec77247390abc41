using System.Numerics;
using Stormwing.Engine.Rendering;

namespace Stormwing.Content.Tests.Flight;

/// <summary>Facts about mesh data that any renderer relies on.</summary>
internal static class MeshChecks
{
    /// <summary>Every array agrees, every index is in range, every normal is a unit vector.</summary>
    public static void AssertWellFormed(Mesh mesh)
    {
        Assert.True(mesh.Vertices.Length > 0, mesh.Name);
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        Assert.Equal(mesh.Vertices.Length, mesh.Colors.Length);
        Assert.True(mesh.Vertices.Length <= 65535, $"{mesh.Name}: {mesh.Vertices.Length} vertices");
        Assert.Equal(0, mesh.Indices.Length % 3);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Vertices.Length - 1));
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 0.001f));
    }

    /// <summary>
    /// The volume enclosed by the triangles, positive when their faces point outward (clockwise seen from the
    /// front in the left-handed world).
    /// </summary>
    public static float SignedVolume(Mesh mesh)
    {
        var volume = 0f;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Vertices[mesh.Indices[t]];
            var b = mesh.Vertices[mesh.Indices[t + 1]];
            var c = mesh.Vertices[mesh.Indices[t + 2]];
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
        }
        return volume;
    }

    /// <summary>Each triangle's stored normal agrees with the normal its winding gives.</summary>
    public static void AssertNormalsFollowWinding(Mesh mesh)
    {
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Vertices[mesh.Indices[t]];
            var b = mesh.Vertices[mesh.Indices[t + 1]];
            var c = mesh.Vertices[mesh.Indices[t + 2]];
            var wound = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            Assert.True(Vector3.Dot(wound, mesh.Normals[mesh.Indices[t]]) > 0.5f, $"{mesh.Name} triangle {t / 3}");
        }
    }

    public static (Vector3 Min, Vector3 Max) Bounds(Mesh mesh)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in mesh.Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }
}
