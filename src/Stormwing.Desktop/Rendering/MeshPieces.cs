using System.Numerics;

namespace Stormwing.Desktop.Rendering;

/// <summary>
/// Cuts a big mesh into pieces of neighbouring triangles on a grid over its two widest axes, each piece keeping its
/// triangles in their first order. A software renderer shades every vertex it is given, seen or not, so pieces out of
/// view are better never drawn.
/// </summary>
internal static class MeshPieces
{
    /// <summary>The mesh's pieces, uploaded, for drawing each on its own.</summary>
    public static GpuMeshPiece[] Upload(GpuMesh entry, int pieceVertices)
    {
        var cut = Cut(entry, pieceVertices);
        var pieces = new GpuMeshPiece[cut.Count];
        for (var i = 0; i < cut.Count; i++)
        {
            var piece = cut[i];
            pieces[i] = new GpuMeshPiece(GpuMeshCache.UploadArrays(piece.Positions, piece.Normals, piece.Packed, piece.Indices), piece.Centre, piece.Radius);
        }
        return pieces;
    }

    /// <summary>The pieces on the CPU: every triangle of the mesh in exactly one, with its corners in their order.</summary>
    public static List<MeshPiece> Cut(GpuMesh entry, int pieceVertices)
    {
        var positions = entry.Positions;
        var indices = entry.Indices;
        var corners = indices?.Length ?? positions.Length;
        var triangles = corners / 3;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var size = Vector3.Max(max - min, new Vector3(1e-3f));
        // The two widest axes carry the grid; a flat world is cut across its width and depth.
        var (a, b) = size.Y <= size.X && size.Y <= size.Z ? (0, 2) : size.X <= size.Z ? (1, 2) : (0, 1);
        var wanted = Math.Max(1, (corners + pieceVertices - 1) / pieceVertices);
        var ratio = size[a] / size[b];
        var cellsA = Math.Clamp((int)MathF.Round(MathF.Sqrt(wanted * ratio)), 1, wanted);
        var cellsB = Math.Max(1, (wanted + cellsA - 1) / cellsA);
        var cellOf = new int[triangles];
        var counts = new int[cellsA * cellsB];
        for (var t = 0; t < triangles; t++)
        {
            var centre = (Corner(positions, indices, 3 * t) + Corner(positions, indices, 3 * t + 1) + Corner(positions, indices, 3 * t + 2)) / 3f;
            var ca = Math.Clamp((int)((centre[a] - min[a]) / size[a] * cellsA), 0, cellsA - 1);
            var cb = Math.Clamp((int)((centre[b] - min[b]) / size[b] * cellsB), 0, cellsB - 1);
            cellOf[t] = ca * cellsB + cb;
            counts[cellOf[t]]++;
        }
        var pieces = new List<MeshPiece>(counts.Length);
        var remap = new int[positions.Length];
        Array.Fill(remap, -1);
        for (var cell = 0; cell < counts.Length; cell++)
        {
            if (counts[cell] == 0) continue;
            pieces.Add(indices is null || counts[cell] * 3 > ushort.MaxValue
                ? Unrolled(entry, cellOf, cell, counts[cell])
                : Indexed(entry, cellOf, cell, counts[cell], remap));
        }
        return pieces;
    }

    private static Vector3 Corner(Vector3[] positions, ushort[]? indices, int corner) =>
        positions[indices is null ? corner : indices[corner]];

    private static MeshPiece Unrolled(GpuMesh entry, int[] cellOf, int cell, int count)
    {
        var n = count * 3;
        var p = new Vector3[n];
        var nn = new Vector3[n];
        var c = new uint[n];
        var at = 0;
        for (var t = 0; t < cellOf.Length; t++)
        {
            if (cellOf[t] != cell) continue;
            for (var k = 0; k < 3; k++)
            {
                var i = entry.Indices is null ? 3 * t + k : entry.Indices[3 * t + k];
                p[at] = entry.Positions[i];
                nn[at] = entry.Normals[i];
                c[at] = entry.Packed[i];
                at++;
            }
        }
        return Piece(p, nn, c, n <= ushort.MaxValue ? Sequence(n) : []);
    }

    private static MeshPiece Indexed(GpuMesh entry, int[] cellOf, int cell, int count, int[] remap)
    {
        var source = entry.Indices!;
        var idx = new ushort[count * 3];
        var used = new List<int>();
        var at = 0;
        for (var t = 0; t < cellOf.Length; t++)
        {
            if (cellOf[t] != cell) continue;
            for (var k = 0; k < 3; k++)
            {
                var i = source[3 * t + k];
                if (remap[i] < 0)
                {
                    remap[i] = used.Count;
                    used.Add(i);
                }
                idx[at++] = (ushort)remap[i];
            }
        }
        var p = new Vector3[used.Count];
        var nn = new Vector3[used.Count];
        var c = new uint[used.Count];
        for (var v = 0; v < used.Count; v++)
        {
            p[v] = entry.Positions[used[v]];
            nn[v] = entry.Normals[used[v]];
            c[v] = entry.Packed[used[v]];
            remap[used[v]] = -1;
        }
        return Piece(p, nn, c, idx);
    }

    private static ushort[] Sequence(int n)
    {
        var sequence = new ushort[n];
        for (var i = 0; i < n; i++) sequence[i] = (ushort)i;
        return sequence;
    }

    private static MeshPiece Piece(Vector3[] positions, Vector3[] normals, uint[] packed, ushort[] indices)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var centre = (min + max) * 0.5f;
        var radius = 0f;
        foreach (var p in positions) radius = MathF.Max(radius, Vector3.Distance(p, centre));
        return new MeshPiece(positions, normals, packed, indices, centre, radius);
    }
}

/// <summary>One piece of a big mesh before upload: its vertices, its triangles (empty when unrolled past 16 bits) and its bounds.</summary>
internal sealed record MeshPiece(Vector3[] Positions, Vector3[] Normals, uint[] Packed, ushort[] Indices, Vector3 Centre, float Radius);
