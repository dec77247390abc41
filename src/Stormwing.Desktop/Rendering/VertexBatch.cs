using System.Numerics;
using Raylib_cs;

namespace Stormwing.Desktop.Rendering;

/// <summary>
/// A GPU buffer of loose triangles, filled each frame with geometry already placed in GL space and drawn in one
/// call. Software GL pays per draw call far more than per vertex, so many small objects go through here.
/// </summary>
internal sealed unsafe class VertexBatch
{
    private readonly LitShader shader;
    private readonly bool lit;
    private readonly bool glow;
    private Mesh mesh;
    private readonly Vector3* positions;
    private readonly Vector3* normals;
    private readonly uint* colours;

    public VertexBatch(int capacity, LitShader shader, bool lit, bool glow)
    {
        Capacity = capacity - capacity % 3;
        this.shader = shader;
        this.lit = lit;
        this.glow = glow;
        mesh = new Mesh { VertexCount = Capacity, TriangleCount = Capacity / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(Capacity * sizeof(Vector3)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(Capacity * sizeof(Vector3)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(Capacity * sizeof(uint)));
        positions = (Vector3*)mesh.Vertices;
        normals = (Vector3*)mesh.Normals;
        colours = (uint*)mesh.Colors;
        Raylib.UploadMesh(ref mesh, true);
    }

    public int Capacity { get; }
    public int Count { get; private set; }

    /// <summary>Makes room for <paramref name="vertices"/> more, drawing what is queued when it would not fit.</summary>
    public void Reserve(int vertices, Material material)
    {
        if (Count + vertices > Capacity) Flush(material);
    }

    public void Add(Vector3 position, Vector3 normal, uint colour)
    {
        positions[Count] = position;
        normals[Count] = normal;
        colours[Count] = colour;
        Count++;
    }

    public void Flush(Material material)
    {
        if (Count == 0) return;
        Raylib.UpdateMeshBuffer(mesh, 0, positions, Count * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(mesh, 2, normals, Count * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(mesh, 3, colours, Count * sizeof(uint), 0);
        mesh.VertexCount = Count;
        shader.SetMode(lit, glow);
        material.Maps[0].Color = Raylib_cs.Color.White;
        Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
        Count = 0;
    }

    public void Unload()
    {
        mesh.VertexCount = Capacity;
        Raylib.UnloadMesh(mesh);
    }
}
