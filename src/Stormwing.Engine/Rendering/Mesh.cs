using System.Numerics;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Rendering;

/// <summary>
/// Triangle mesh data kept on the engine side: positions, normals, vertex colours and indices. Each triangle
/// (a, b, c) faces the side that cross(b − a, c − a) points to; the back side is not drawn.
/// </summary>
public sealed partial class Mesh
{
    private int boundsVersion = -1;
    private Vector3 boundsCenter;
    private float boundsRadius;

    public string Name { get; set; } = "mesh";
    public Vector3[] Vertices { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
    public Color[] Colors { get; set; } = [];
    public int[] Indices { get; set; } = [];

    /// <summary>Bumped when the data changes, so that a backend re-uploads it.</summary>
    public int Version { get; set; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Call after editing the arrays in place: the backend uploads the mesh again and bounds are redone.</summary>
    public void MarkChanged() => Version++;

    /// <summary>A sphere around every vertex, in the mesh's own frame (recomputed when <see cref="Version"/> moves).</summary>
    public (Vector3 Center, float Radius) Bounds
    {
        get
        {
            if (boundsVersion != Version || boundsVersion < 0) ComputeBounds();
            return (boundsCenter, boundsRadius);
        }
    }

    private void ComputeBounds()
    {
        boundsVersion = Version;
        if (Vertices.Length == 0)
        {
            boundsCenter = Vector3.Zero;
            boundsRadius = 0f;
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        boundsCenter = (min + max) * 0.5f;
        var radiusSq = 0f;
        foreach (var v in Vertices) radiusSq = MathF.Max(radiusSq, Vector3.DistanceSquared(v, boundsCenter));
        boundsRadius = MathF.Sqrt(radiusSq);
    }
}
