using System.Numerics;
using Raylib_cs;

namespace Stormwing.Desktop.Rendering;

/// <summary>
/// Engine meshes prepared for drawing, each once per <see cref="Stormwing.Engine.Rendering.Mesh.Version"/>. Small
/// meshes stay on the CPU to be batched; big ones (ground, terrain) are uploaded and drawn on their own.
/// Meshes not drawn for a while are let go.
/// </summary>
internal sealed unsafe class GpuMeshCache
{
    /// <summary>Meshes up to this many vertices are kept on the CPU and may be batched.</summary>
    public const int BatchLimit = 2048;

    /// <summary>
    /// Meshes up to this many vertices are batched. Past it, one draw with a model matrix is cheaper under the software
    /// renderer than placing the vertices on the CPU: 1,000 moving jets of about a thousand vertices each ran at
    /// 0.56 of plain Raylib batched, and 0.74 drawn one by one. Such a mesh is uploaded when first drawn so.
    /// </summary>
    public const int BatchedDrawLimit = 256;

    /// <summary>Whether a mesh is drawn in a batch rather than on its own.</summary>
    public static bool DrawsBatched(GpuMesh mesh) => IsBatched(mesh) && mesh.Positions.Length <= BatchedDrawLimit;

    /// <summary>Uploads a mesh kept on the CPU, for drawing it on its own; a mesh already on the GPU stays as it is.</summary>
    public static void EnsureUploaded(GpuMesh mesh)
    {
        if (!mesh.Uploaded) Upload(mesh);
    }

    private const int EvictAfterFrames = 600;

    private readonly Dictionary<Engine.Rendering.Mesh, GpuMesh> entries = new(256, ReferenceEqualityComparer.Instance);
    private readonly List<Engine.Rendering.Mesh> stale = new(256);
    private int frame;

    public static bool IsBatched(GpuMesh mesh) => mesh.Indices is not null && mesh.Positions.Length <= BatchLimit;

    public GpuMesh Get(Engine.Rendering.Mesh mesh)
    {
        if (!entries.TryGetValue(mesh, out var entry))
        {
            entry = new GpuMesh { Version = mesh.Version - 1 };
            entries.Add(mesh, entry);
        }
        entry.LastUsedFrame = frame;
        if (entry.Version != mesh.Version) Prepare(mesh, entry);
        return entry;
    }

    private static void Prepare(Engine.Rendering.Mesh mesh, GpuMesh entry)
    {
        Release(entry);
        entry.Version = mesh.Version;
        if (mesh.Vertices.Length <= ushort.MaxValue && IndicesInRange(mesh)) Shared(mesh, entry);
        else Unrolled(mesh, entry);
        if (!IsBatched(entry)) Upload(entry);
    }

    private static void Shared(Engine.Rendering.Mesh mesh, GpuMesh entry)
    {
        var n = mesh.Vertices.Length;
        entry.Positions = new Vector3[n];
        entry.Normals = new Vector3[n];
        entry.Packed = new uint[n];
        for (var i = 0; i < n; i++) Corner(mesh, i, entry, i);
        var idx = mesh.Indices;
        var count = idx.Length - idx.Length % 3;
        entry.Indices = new ushort[count];
        for (var t = 0; t < count; t += 3)
        {
            // a, c, b: see GlSpace for why every triangle turns round.
            entry.Indices[t] = (ushort)idx[t];
            entry.Indices[t + 1] = (ushort)idx[t + 2];
            entry.Indices[t + 2] = (ushort)idx[t + 1];
        }
    }

    /// <summary>Every corner its own vertex: for meshes past 16-bit indices, or whose indices point nowhere.</summary>
    private static void Unrolled(Engine.Rendering.Mesh mesh, GpuMesh entry)
    {
        var idx = mesh.Indices;
        var n = idx.Length - idx.Length % 3;
        entry.Positions = new Vector3[n];
        entry.Normals = new Vector3[n];
        entry.Packed = new uint[n];
        for (var t = 0; t < n; t += 3)
        {
            Corner(mesh, idx[t], entry, t);
            Corner(mesh, idx[t + 2], entry, t + 1);
            Corner(mesh, idx[t + 1], entry, t + 2);
        }
        entry.Indices = n <= ushort.MaxValue ? Sequence(n) : null;
    }

    private static ushort[] Sequence(int n)
    {
        var sequence = new ushort[n];
        for (var i = 0; i < n; i++) sequence[i] = (ushort)i;
        return sequence;
    }

    private static void Corner(Engine.Rendering.Mesh mesh, int index, GpuMesh entry, int at)
    {
        var inRange = (uint)index < (uint)mesh.Vertices.Length;
        entry.Positions[at] = inRange ? mesh.Vertices[index] : Vector3.Zero;
        entry.Normals[at] = inRange && index < mesh.Normals.Length ? mesh.Normals[index] : Vector3.UnitY;
        entry.Packed[at] = Rgba.Pack(inRange && index < mesh.Colors.Length ? mesh.Colors[index] : Engine.Maths.Color.White);
    }

    private static bool IndicesInRange(Engine.Rendering.Mesh mesh)
    {
        foreach (var i in mesh.Indices)
        {
            if ((uint)i >= (uint)mesh.Vertices.Length) return false;
        }
        return true;
    }

    /// <summary>Uploads a big mesh once; with indices each shared vertex is lit once rather than once per triangle.</summary>
    private static void Upload(GpuMesh entry)
    {
        var n = entry.Positions.Length;
        if (n > PieceVertices)
        {
            entry.Pieces = MeshPieces.Upload(entry, PieceVertices);
            entry.Uploaded = true;
            return;
        }
        entry.Gpu = UploadArrays(entry.Positions, entry.Normals, entry.Packed, entry.Indices);
        entry.Uploaded = true;
    }

    /// <summary>Meshes past this many vertices are drawn in pieces of about this size, each culled on its own.</summary>
    public const int PieceVertices = 8192;

    /// <summary>Copies vertex arrays (and indices, when given) into a Raylib mesh and uploads it.</summary>
    internal static Mesh UploadArrays(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<uint> packed, ReadOnlySpan<ushort> indices)
    {
        var n = positions.Length;
        var gpu = new Mesh { VertexCount = n, TriangleCount = (indices.Length > 0 ? indices.Length : n) / 3 };
        gpu.Vertices = (float*)Raylib.MemAlloc((uint)(n * sizeof(Vector3)));
        gpu.Normals = (float*)Raylib.MemAlloc((uint)(n * sizeof(Vector3)));
        gpu.Colors = (byte*)Raylib.MemAlloc((uint)(n * sizeof(uint)));
        positions.CopyTo(new Span<Vector3>(gpu.Vertices, n));
        normals.CopyTo(new Span<Vector3>(gpu.Normals, n));
        packed.CopyTo(new Span<uint>(gpu.Colors, n));
        if (indices.Length > 0)
        {
            gpu.Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort)));
            indices.CopyTo(new Span<ushort>(gpu.Indices, indices.Length));
        }
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static void Release(GpuMesh entry)
    {
        if (!entry.Uploaded) return;
        if (entry.Pieces is { } pieces)
        {
            foreach (var piece in pieces) Raylib.UnloadMesh(piece.Gpu);
            entry.Pieces = null;
        }
        else
        {
            Raylib.UnloadMesh(entry.Gpu);
        }
        entry.Uploaded = false;
    }

    /// <summary>Advances the frame count and, now and then, drops meshes that nothing drew for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % EvictAfterFrames != 0) return;
        stale.Clear();
        foreach (var (mesh, entry) in entries)
        {
            if (frame - entry.LastUsedFrame >= EvictAfterFrames) stale.Add(mesh);
        }
        foreach (var mesh in stale)
        {
            Release(entries[mesh]);
            entries.Remove(mesh);
        }
    }

    public void Unload()
    {
        foreach (var entry in entries.Values) Release(entry);
        entries.Clear();
    }
}
