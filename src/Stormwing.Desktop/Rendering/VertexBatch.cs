using System.Numerics;
using Raylib_cs;

namespace Stormwing.Desktop.Rendering;

/// <summary>
/// A GPU buffer of indexed triangles, filled each frame with geometry already placed in GL space and drawn in one
/// call. Software GL pays per draw call far more than per vertex, so many small objects go through here; sharing
/// vertices between triangles means each is placed and lit once.
/// </summary>
internal sealed unsafe class VertexBatch
{
    /// <summary>Indices are 16-bit, so a batch holds at most this many vertices between draws.</summary>
    public const int MaxVertices = ushort.MaxValue;

    // Writing into a buffer that GL is still drawing from makes the writer wait for the drawing to finish, so each
    // flush takes the next of a few buffers and the one being filled was last drawn frames ago.
    private const int Buffers = 3;

    private readonly LitShader shader;
    private readonly bool lit;
    private readonly bool glow;
    private readonly Mesh[] meshes = new Mesh[Buffers];
    private readonly int indexCapacity;
    private readonly Vector3* positions;
    private readonly Vector3* normals;
    private readonly uint* colours;
    private readonly ushort* indices;
    private int current;
    private int indexCount;

    public VertexBatch(int indexCapacity, LitShader shader, bool lit, bool glow)
    {
        this.indexCapacity = indexCapacity - indexCapacity % 3;
        this.shader = shader;
        this.lit = lit;
        this.glow = glow;
        for (var i = 0; i < Buffers; i++)
        {
            var mesh = new Mesh { VertexCount = MaxVertices, TriangleCount = this.indexCapacity / 3 };
            mesh.Vertices = (float*)Raylib.MemAlloc((uint)(MaxVertices * sizeof(Vector3)));
            mesh.Normals = (float*)Raylib.MemAlloc((uint)(MaxVertices * sizeof(Vector3)));
            mesh.Colors = (byte*)Raylib.MemAlloc((uint)(MaxVertices * sizeof(uint)));
            mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(this.indexCapacity * sizeof(ushort)));
            Raylib.UploadMesh(ref mesh, true);
            meshes[i] = mesh;
        }
        // The CPU side is filled once and sent to whichever buffer is next; the other copies stay unused.
        positions = (Vector3*)meshes[0].Vertices;
        normals = (Vector3*)meshes[0].Normals;
        colours = (uint*)meshes[0].Colors;
        indices = meshes[0].Indices;
    }

    public int VertexCount { get; private set; }

    public bool IsEmpty => indexCount == 0;

    /// <summary>Makes room for this many more vertices and indices, drawing what is queued when they would not fit.</summary>
    public void Reserve(int vertexCount, int indexCountWanted, Material material)
    {
        if (VertexCount + vertexCount > MaxVertices || indexCount + indexCountWanted > indexCapacity) Flush(material);
    }

    /// <summary>Adds one vertex and returns its index for <see cref="Triangle"/>; call after Reserve.</summary>
    public int Add(Vector3 position, Vector3 normal, uint colour)
    {
        positions[VertexCount] = position;
        normals[VertexCount] = normal;
        colours[VertexCount] = colour;
        return VertexCount++;
    }

    public void Triangle(int a, int b, int c)
    {
        indices[indexCount] = (ushort)a;
        indices[indexCount + 1] = (ushort)b;
        indices[indexCount + 2] = (ushort)c;
        indexCount += 3;
    }

    /// <summary>Hands out room for a whole mesh to be written in place; the indices are relative to <paramref name="first"/>.</summary>
    public void Take(int vertexCount, int indexCountWanted, out int first, out Span<Vector3> positionsOut, out Span<Vector3> normalsOut,
        out Span<uint> coloursOut, out Span<ushort> indicesOut)
    {
        first = VertexCount;
        positionsOut = new Span<Vector3>(positions + VertexCount, vertexCount);
        normalsOut = new Span<Vector3>(normals + VertexCount, vertexCount);
        coloursOut = new Span<uint>(colours + VertexCount, vertexCount);
        indicesOut = new Span<ushort>(indices + indexCount, indexCountWanted);
        VertexCount += vertexCount;
        indexCount += indexCountWanted;
    }

    public void Flush(Material material)
    {
        if (indexCount == 0) return;
        current = (current + 1) % Buffers;
        ref var mesh = ref meshes[current];
        Raylib.UpdateMeshBuffer(mesh, 0, positions, VertexCount * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(mesh, 2, normals, VertexCount * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(mesh, 3, colours, VertexCount * sizeof(uint), 0);
        Raylib.UpdateMeshBuffer(mesh, 6, indices, indexCount * sizeof(ushort), 0);
        mesh.VertexCount = VertexCount;
        mesh.TriangleCount = indexCount / 3;
        shader.Apply(ref material, lit, glow);
        material.Maps[0].Color = Raylib_cs.Color.White;
        Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
        VertexCount = 0;
        indexCount = 0;
    }

    public void Unload()
    {
        for (var i = 0; i < Buffers; i++)
        {
            // Only the first copy's CPU arrays were ever written; every copy's are freed with it.
            Raylib.UnloadMesh(meshes[i]);
        }
    }
}
