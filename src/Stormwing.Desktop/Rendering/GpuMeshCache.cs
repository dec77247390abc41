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
    /// <summary>Unrolled meshes up to this many vertices are batched.</summary>
    public const int BatchLimit = 2048;

    private const int EvictAfterFrames = 600;

    private readonly Dictionary<Engine.Rendering.Mesh, GpuMesh> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Engine.Rendering.Mesh> stale = [];
    private int frame;

    public static bool IsBatched(GpuMesh mesh) => mesh.Positions.Length <= BatchLimit;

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
        var idx = mesh.Indices;
        var n = idx.Length - idx.Length % 3;
        entry.Positions = new Vector3[n];
        entry.Normals = new Vector3[n];
        entry.Colours = new Vector4[n];
        entry.Packed = new uint[n];
        for (var t = 0; t < n; t += 3)
        {
            // a, c, b: see GlSpace for why every triangle turns round.
            Corner(mesh, idx[t], entry, t);
            Corner(mesh, idx[t + 2], entry, t + 1);
            Corner(mesh, idx[t + 1], entry, t + 2);
        }
        if (!IsBatched(entry)) Upload(mesh, entry);
    }

    private static void Corner(Engine.Rendering.Mesh mesh, int index, GpuMesh entry, int at)
    {
        entry.Positions[at] = index < mesh.Vertices.Length ? mesh.Vertices[index] : Vector3.Zero;
        entry.Normals[at] = index < mesh.Normals.Length ? mesh.Normals[index] : Vector3.UnitY;
        var c = index < mesh.Colors.Length ? mesh.Colors[index] : Engine.Maths.Color.White;
        entry.Colours[at] = new Vector4(c.R, c.G, c.B, c.A);
        entry.Packed[at] = Rgba.Pack(c);
    }

    /// <summary>
    /// Uploads a big mesh as shared vertices and 16-bit indices, so each vertex is lit once rather than once per
    /// triangle; past 65,535 vertices the unrolled triangles go up instead.
    /// </summary>
    private static void Upload(Engine.Rendering.Mesh mesh, GpuMesh entry)
    {
        var indexed = mesh.Vertices.Length <= ushort.MaxValue && IndicesInRange(mesh);
        var n = indexed ? mesh.Vertices.Length : entry.Positions.Length;
        var gpu = new Mesh { VertexCount = n, TriangleCount = entry.Positions.Length / 3 };
        gpu.Vertices = (float*)Raylib.MemAlloc((uint)(n * sizeof(Vector3)));
        gpu.Normals = (float*)Raylib.MemAlloc((uint)(n * sizeof(Vector3)));
        gpu.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        var colours = (uint*)gpu.Colors;
        for (var i = 0; i < n; i++)
        {
            if (indexed)
            {
                ((Vector3*)gpu.Vertices)[i] = mesh.Vertices[i];
                ((Vector3*)gpu.Normals)[i] = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY;
                colours[i] = Rgba.Pack(i < mesh.Colors.Length ? mesh.Colors[i] : Engine.Maths.Color.White);
            }
            else
            {
                ((Vector3*)gpu.Vertices)[i] = entry.Positions[i];
                ((Vector3*)gpu.Normals)[i] = entry.Normals[i];
                var c = entry.Colours[i];
                colours[i] = Rgba.Pack(new Engine.Maths.Color(c.X, c.Y, c.Z, c.W));
            }
        }
        if (indexed)
        {
            var idx = mesh.Indices;
            var count = gpu.TriangleCount * 3;
            gpu.Indices = (ushort*)Raylib.MemAlloc((uint)(count * sizeof(ushort)));
            for (var t = 0; t < count; t += 3)
            {
                // a, c, b, as in the unrolled copy.
                gpu.Indices[t] = (ushort)idx[t];
                gpu.Indices[t + 1] = (ushort)idx[t + 2];
                gpu.Indices[t + 2] = (ushort)idx[t + 1];
            }
        }
        Raylib.UploadMesh(ref gpu, false);
        entry.Gpu = gpu;
        entry.Uploaded = true;
    }

    private static bool IndicesInRange(Engine.Rendering.Mesh mesh)
    {
        foreach (var i in mesh.Indices)
        {
            if ((uint)i >= (uint)mesh.Vertices.Length) return false;
        }
        return true;
    }

    private static void Release(GpuMesh entry)
    {
        if (!entry.Uploaded) return;
        Raylib.UnloadMesh(entry.Gpu);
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
