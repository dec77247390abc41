using System.Numerics;
using Raylib_cs;

namespace Stormwing.Desktop.Rendering;

/// <summary>
/// A GPU buffer of loose triangles, filled each frame with geometry already placed in GL space and drawn in one
/// call. Software GL pays per draw call far more than per vertex, so many small objects go through here.
/// </summary>
internal sealed unsafe class VertexBatch
{
    // Writing into a buffer that GL is still drawing from makes the writer wait for the drawing to finish, so each
    // flush takes the next of a few buffers and the one being filled was last drawn frames ago.
    private const int Buffers = 3;

    private readonly LitShader shader;
    private readonly bool lit;
    private readonly bool glow;
    private readonly Mesh[] meshes = new Mesh[Buffers];
    private readonly Vector3* positions;
    private readonly Vector3* normals;
    private readonly uint* colours;
    private int current;

    public VertexBatch(int capacity, LitShader shader, bool lit, bool glow)
    {
        Capacity = capacity - capacity % 3;
        this.shader = shader;
        this.lit = lit;
        this.glow = glow;
        for (var i = 0; i < Buffers; i++)
        {
            var mesh = new Mesh { VertexCount = Capacity, TriangleCount = Capacity / 3 };
            mesh.Vertices = (float*)Raylib.MemAlloc((uint)(Capacity * sizeof(Vector3)));
            mesh.Normals = (float*)Raylib.MemAlloc((uint)(Capacity * sizeof(Vector3)));
            mesh.Colors = (byte*)Raylib.MemAlloc((uint)(Capacity * sizeof(uint)));
            Raylib.UploadMesh(ref mesh, true);
            meshes[i] = mesh;
        }
        // The CPU side is filled once and sent to whichever buffer is next; the other copies stay unused.
        positions = (Vector3*)meshes[0].Vertices;
        normals = (Vector3*)meshes[0].Normals;
        colours = (uint*)meshes[0].Colors;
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

    /// <summary>Where the next <paramref name="vertices"/> go, for callers that write them directly; call after Reserve.</summary>
    public void Take(int vertices, out Span<Vector3> positionsOut, out Span<Vector3> normalsOut, out Span<uint> coloursOut)
    {
        positionsOut = new Span<Vector3>(positions + Count, vertices);
        normalsOut = new Span<Vector3>(normals + Count, vertices);
        coloursOut = new Span<uint>(colours + Count, vertices);
        Count += vertices;
    }

    public void Flush(Material material)
    {
        if (Count == 0) return;
        current = (current + 1) % Buffers;
        ref var mesh = ref meshes[current];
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
        for (var i = 0; i < Buffers; i++)
        {
            meshes[i].VertexCount = Capacity;
            Raylib.UnloadMesh(meshes[i]);
        }
    }
}
