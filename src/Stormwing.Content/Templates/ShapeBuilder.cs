using System.Numerics;
using System.Runtime.InteropServices;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;

namespace Stormwing.Content.Templates;

/// <summary>
/// Gathers flat-shaded, vertex-coloured triangles into meshes. A front face winds clockwise seen from the front
/// (the world is left-handed), and its normal follows from that winding. Points pass through <see cref="Placement"/>,
/// so a part can be built in its own frame and dropped where it belongs; a mirroring placement keeps faces outward.
/// </summary>
public sealed class ShapeBuilder
{
    /// <summary>Most vertices one mesh may hold, so that 16-bit index buffers can draw it.</summary>
    public const int MaxVerticesPerMesh = 60000;

    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private Matrix4x4 placement = Matrix4x4.Identity;
    private bool mirrored;

    /// <summary>Applied to every point that follows; identity by default.</summary>
    public Matrix4x4 Placement
    {
        get => placement;
        set
        {
            placement = value;
            mirrored = value.GetDeterminant() < 0f;
        }
    }

    public int VertexCount => vertices.Count;

    /// <summary>Makes room for <paramref name="count"/> vertices in all, so that a batch of known size never regrows.</summary>
    public void Reserve(int count)
    {
        vertices.EnsureCapacity(count);
        normals.EnsureCapacity(count);
        colors.EnsureCapacity(count);
    }

    /// <summary>One triangle, clockwise seen from its front.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color) => Triangle(a, b, c, color, color, color);

    /// <summary>One triangle with a colour per corner, blended across the face.</summary>
    // Content is made once, at load, in loops far too hot for the unoptimised first compile to run them.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color ca, Color cb, Color cc)
    {
        a = Vector3.Transform(a, placement);
        b = Vector3.Transform(b, placement);
        c = Vector3.Transform(c, placement);
        if (mirrored)
        {
            (b, c) = (c, b);
            (cb, cc) = (cc, cb);
        }
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f) return;
        n = Vector3.Normalize(n);
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        normals.Add(n);
        normals.Add(n);
        normals.Add(n);
        colors.Add(ca);
        colors.Add(cb);
        colors.Add(cc);
    }

    /// <summary>A four-cornered face, corners clockwise seen from its front.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    /// <summary>
    /// A level rectangle facing up, cut into cells of about <paramref name="cell"/> units, so that no face is so big
    /// that clipping or per-vertex shading (fog, lights) goes wrong on it.
    /// </summary>
    public void Level(float x0, float z0, float x1, float z1, float y, float cell, Color color)
    {
        var nx = Math.Max(1, (int)MathF.Ceiling((x1 - x0) / cell));
        var nz = Math.Max(1, (int)MathF.Ceiling((z1 - z0) / cell));
        for (var j = 0; j < nz; j++)
        {
            for (var i = 0; i < nx; i++)
            {
                float ax = x0 + (x1 - x0) * i / nx, bx = x0 + (x1 - x0) * (i + 1) / nx;
                float az = z0 + (z1 - z0) * j / nz, bz = z0 + (z1 - z0) * (j + 1) / nz;
                Quad(new Vector3(ax, y, az), new Vector3(ax, y, bz), new Vector3(bx, y, bz), new Vector3(bx, y, az), color);
            }
        }
    }

    /// <summary>An axis-aligned box (in the placement's frame) around <paramref name="center"/>.</summary>
    public void Box(Vector3 center, Vector3 size, Color color) => Box(center, size, color, color);

    /// <summary>A box whose top face has its own colour (roofs, grass tops).</summary>
    public void Box(Vector3 center, Vector3 size, Color sides, Color top)
    {
        var h = size / 2f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), top);
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), sides);
        Quad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), sides);
        Quad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), sides);
        Quad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), sides);
        Quad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), sides);
    }

    /// <summary>
    /// A hull lofted through cross-sections along +z. Each section is a ring of points at one z; every ring has the
    /// same count, ordered clockwise seen from behind (from -z). A ring of one point closes the hull there (a tip).
    /// <paramref name="color"/> picks each face's colour from its section index and its position around the ring.
    /// </summary>
    public void Loft(IReadOnlyList<Vector3[]> rings, Func<int, int, Color> color)
    {
        for (var s = 0; s + 1 < rings.Count; s++)
        {
            var back = rings[s];
            var front = rings[s + 1];
            var count = Math.Max(back.Length, front.Length);
            for (var i = 0; i < count; i++)
            {
                var j = (i + 1) % count;
                var b0 = back[back.Length == 1 ? 0 : i];
                var b1 = back[back.Length == 1 ? 0 : j];
                var f0 = front[front.Length == 1 ? 0 : i];
                var f1 = front[front.Length == 1 ? 0 : j];
                var c = color(s, i);
                if (back.Length == 1) Triangle(b0, f0, f1, c);
                else if (front.Length == 1) Triangle(b0, f0, b1, c);
                else Quad(b0, f0, f1, b1, c);
            }
        }
    }

    /// <summary>A flat cap over a ring, facing -z (the hull's back end) or +z.</summary>
    public void Cap(Vector3[] ring, bool facingBack, Color color)
    {
        var centre = Vector3.Zero;
        foreach (var p in ring) centre += p;
        centre /= ring.Length;
        for (var i = 0; i < ring.Length; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % ring.Length];
            if (facingBack) Triangle(centre, a, b, color);
            else Triangle(centre, b, a, color);
        }
    }

    /// <summary>
    /// A slab: an outline in the x-z plane (clockwise seen from above), extruded by <paramref name="thickness"/>
    /// around y = 0 and tapered to <paramref name="edgeThickness"/> at the outline's ends (wings, fins).
    /// </summary>
    public void Slab(IReadOnlyList<Vector2> outline, float thickness, Color top, Color bottom, Color edge)
    {
        var n = outline.Count;
        var up = new Vector3[n];
        var down = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            up[i] = new Vector3(outline[i].X, thickness / 2f, outline[i].Y);
            down[i] = new Vector3(outline[i].X, -thickness / 2f, outline[i].Y);
        }
        for (var i = 1; i + 1 < n; i++)
        {
            Triangle(up[0], up[i], up[i + 1], top);
            Triangle(down[0], down[i + 1], down[i], bottom);
        }
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            Quad(down[i], down[j], up[j], up[i], edge);
        }
    }

    /// <summary>A ring of <paramref name="sides"/> points around the z axis at depth <paramref name="z"/>, clockwise seen from -z.</summary>
    public static Vector3[] Ring(float z, float radiusX, float radiusY, int sides, float centreY = 0f)
    {
        var ring = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            // Counter-clockwise in x-y seen from +z is clockwise seen from -z.
            var a = MathF.PI / 2f + i * 2f * MathF.PI / sides;
            ring[i] = new Vector3(-MathF.Cos(a) * radiusX, centreY + MathF.Sin(a) * radiusY, z);
        }
        return ring;
    }

    /// <summary>The gathered triangles as meshes of at most <see cref="MaxVerticesPerMesh"/> vertices each.</summary>
    public List<Mesh> ToMeshes(string name) => ToMeshes(name, [this]);

    /// <summary>
    /// The triangles of <paramref name="parts"/>, one after the other, as meshes of at most
    /// <see cref="MaxVerticesPerMesh"/> vertices each: the same meshes one builder given all of them in that order would
    /// make, so a big batch can be gathered in parts on several threads.
    /// </summary>
    public static List<Mesh> ToMeshes(string name, IReadOnlyList<ShapeBuilder> parts)
    {
        var total = 0;
        foreach (var part in parts) total += part.VertexCount;
        var meshes = new List<Mesh>();
        var from = 0;
        var offset = 0;
        for (var start = 0; start < total; start += MaxVerticesPerMesh)
        {
            var count = Math.Min(MaxVerticesPerMesh, total - start);
            var vertices = new Vector3[count];
            var normals = new Vector3[count];
            var colors = new Color[count];
            for (var filled = 0; filled < count;)
            {
                var part = parts[from];
                var take = Math.Min(count - filled, part.VertexCount - offset);
                CollectionsMarshal.AsSpan(part.vertices).Slice(offset, take).CopyTo(vertices.AsSpan(filled));
                CollectionsMarshal.AsSpan(part.normals).Slice(offset, take).CopyTo(normals.AsSpan(filled));
                CollectionsMarshal.AsSpan(part.colors).Slice(offset, take).CopyTo(colors.AsSpan(filled));
                filled += take;
                offset += take;
                if (offset < part.VertexCount) continue;
                from++;
                offset = 0;
            }
            var indices = new int[count];
            for (var i = 0; i < count; i++) indices[i] = i;
            meshes.Add(new Mesh
            {
                Name = meshes.Count == 0 ? name : name + meshes.Count.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Vertices = vertices,
                Normals = normals,
                Colors = colors,
                Indices = indices,
            });
        }
        return meshes;
    }

    /// <summary>The gathered triangles as one mesh; for parts known to be small.</summary>
    public Mesh ToMesh(string name)
    {
        var meshes = ToMeshes(name);
        if (meshes.Count > 1) throw new InvalidOperationException($"Mesh '{name}' needs {meshes.Count} parts.");
        return meshes.Count == 1 ? meshes[0] : new Mesh { Name = name };
    }
}
