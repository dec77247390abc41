/*
 * Cuts a large grid mesh with MeshPieces.Cut and checks that no triangle is lost, doubled,
 * reordered or turned, and that each piece's bounding sphere holds its vertices. Grid builds the
 * mesh with or without an index list, and Triangles reads both the mesh and its pieces back into
 * one comparable form of three corners, each a position with its packed value.
 */
using System.Numerics;
using Stormwing.Desktop.Rendering;

namespace Stormwing.Desktop.Tests;

public sealed class MeshPiecesTests
{
    /// <summary>A flat 120 × 120 grid of quads, each two triangles, with its vertices shared or every corner its own.</summary>
    private static GpuMesh Grid(bool shared)
    {
        // This makes 28,800 triangles with 86,400 corners, too many for ushort indices, so the
        // unshared form goes without. Shared, they come down to 121 × 121 = 14,641 vertices, which
        // fit.
        const int side = 120;
        var corners = new List<Vector3>();
        for (var z = 0; z < side; z++)
        {
            for (var x = 0; x < side; x++)
            {
                // The same i and k give exactly the same vector, which lets the dictionary below
                // merge corners by value.
                Vector3 P(int i, int k) => new(i * 2f - 100f, (i * 7 + k * 3) % 5 * 0.1f, k * 2f + 40f);
                corners.AddRange([P(x, z), P(x + 1, z), P(x, z + 1), P(x + 1, z), P(x + 1, z + 1), P(x, z + 1)]);
            }
        }
        if (!shared)
        {
            return new GpuMesh
            {
                Positions = [.. corners],
                Normals = [.. corners.Select(_ => Vector3.UnitY)],
                Packed = [.. corners.Select((_, i) => (uint)i)],
                Indices = null,
            };
        }
        var vertices = new List<Vector3>();
        var index = new Dictionary<Vector3, int>();
        var indices = new List<ushort>();
        foreach (var c in corners)
        {
            // A new corner gets the next free number, which equals vertices.Count only until it is
            // added; a known corner's number is smaller, so the next line skips it.
            if (!index.TryGetValue(c, out var i)) index[c] = i = vertices.Count;
            if (i == vertices.Count) vertices.Add(c);
            indices.Add((ushort)i);
        }
        return new GpuMesh
        {
            Positions = [.. vertices],
            Normals = [.. vertices.Select(_ => Vector3.UnitY)],
            Packed = [.. vertices.Select((_, i) => (uint)i)],
            Indices = [.. indices],
        };
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_triangle_lands_in_one_piece_with_its_corners_in_order(bool shared)
    {
        var mesh = Grid(shared);
        var pieces = MeshPieces.Cut(mesh, 8192);
        Assert.True(pieces.Count > 4, $"{pieces.Count} pieces");
        var wanted = Triangles(mesh.Positions, mesh.Normals, mesh.Packed, mesh.Indices).ToList();
        var found = new List<(Vector3, uint)[]>();
        foreach (var piece in pieces)
        {
            // A piece without indices has an empty array, which Triangles would take for zero
            // corners, so it is passed as null.
            var triangles = Triangles(piece.Positions, piece.Normals, piece.Packed, piece.Indices.Length > 0 ? piece.Indices : null).ToList();
            // Within a piece the triangles keep the order they had in the mesh.
            var order = triangles.Select(t => wanted.FindIndex(w => w.SequenceEqual(t))).ToList();
            // SequenceEqual compares corner by corner, so a triangle whose corners were rotated or
            // swapped is not found and gives -1.
            Assert.DoesNotContain(-1, order);
            Assert.Equal(order.Order(), order);
            found.AddRange(triangles);
        }
        Assert.Equal(wanted.Count, found.Count);
        // Equal counts could hide one triangle lost and another doubled; comparing the sorted keys
        // catches that.
        Assert.Equal(
            wanted.Select(Key).Order(StringComparer.Ordinal),
            found.Select(Key).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_piece_s_sphere_holds_all_its_vertices()
    {
        foreach (var piece in MeshPieces.Cut(Grid(shared: false), 4096))
        {
            // The small margin absorbs float rounding for vertices lying on the sphere itself.
            foreach (var p in piece.Positions) Assert.True(Vector3.Distance(p, piece.Centre) <= piece.Radius + 1e-4f);
        }
    }

    private static IEnumerable<(Vector3, uint)[]> Triangles(Vector3[] positions, Vector3[] normals, uint[] packed, ushort[]? indices)
    {
        var corners = indices?.Length ?? positions.Length;
        for (var t = 0; t < corners; t += 3)
        {
            var triangle = new (Vector3, uint)[3];
            for (var k = 0; k < 3; k++)
            {
                var i = indices is null ? t + k : indices[t + k];
                // This runs only as the sequence is enumerated, which the callers' ToList makes
                // happen.
                Assert.Equal(Vector3.UnitY, normals[i]);
                triangle[k] = (positions[i], packed[i]);
            }
            yield return triangle;
        }
    }

    private static string Key((Vector3, uint)[] triangle) => string.Join(";", triangle.Select(c => $"{c.Item1}|{c.Item2}"));
}
