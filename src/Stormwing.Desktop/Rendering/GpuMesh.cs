using System.Numerics;

namespace Stormwing.Desktop.Rendering;

/// <summary>
/// What the renderer keeps of one engine mesh: its vertices with packed colours and its triangles with the winding
/// turned for GL (null indices when they do not fit 16 bits: then the vertices are the unrolled corners), and, for
/// a mesh too big to batch, its buffers on the GPU.
/// </summary>
internal sealed class GpuMesh
{
    public int Version;
    public int LastUsedFrame;
    public Vector3[] Positions = [];
    public Vector3[] Normals = [];
    public uint[] Packed = [];
    public ushort[]? Indices;
    public bool Uploaded;
    public Raylib_cs.Mesh Gpu;

    /// <summary>
    /// For a very big mesh, its triangles in pieces of nearby ones, each uploaded on its own with its bounds (in the
    /// mesh's space), so the parts out of view are skipped; null when the mesh is drawn whole.
    /// </summary>
    public GpuMeshPiece[]? Pieces;
}

/// <summary>One piece of a big mesh on the GPU and the sphere round it, in the mesh's own space.</summary>
internal readonly record struct GpuMeshPiece(Raylib_cs.Mesh Gpu, Vector3 Centre, float Radius);
