using System.Numerics;

namespace Stormwing.Desktop.Rendering;

/// <summary>
/// What the renderer keeps of one engine mesh: its triangles unrolled with the winding turned for GL, and, for a
/// mesh too big to batch, its buffers on the GPU.
/// </summary>
internal sealed class GpuMesh
{
    public int Version;
    public int LastUsedFrame;
    public Vector3[] Positions = [];
    public Vector3[] Normals = [];
    public Vector4[] Colours = [];
    public uint[] Packed = [];
    public bool Uploaded;
    public Raylib_cs.Mesh Gpu;
}
