using System.Numerics;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Rendering;

/// <summary>Triangle mesh data kept on the engine side: positions, normals, vertex colours and indices.</summary>
public sealed partial class Mesh
{
    public string Name { get; set; } = "mesh";
    public Vector3[] Vertices { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
    public Color[] Colors { get; set; } = [];
    public int[] Indices { get; set; } = [];

    /// <summary>Bumped when the data changes, so that a backend re-uploads it.</summary>
    public int Version { get; set; }
}
