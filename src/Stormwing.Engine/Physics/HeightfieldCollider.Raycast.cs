/*
 * Casts a ray against the terrain grid and returns the nearest hit from above. Raycast clips the
 * ray to the shape's bounds, then steps from cell to cell, using NextBoundary to find the first
 * crossing on each axis. CellHit tests the two triangles of a cell through Triangle. Distances are
 * multiples of the direction's length, and positions are measured from the grid corner held in the
 * shape's Center.
 */
using System.Numerics;

namespace Stormwing.Engine.Physics;

public sealed partial class HeightfieldCollider
{
    /// <summary>
    /// The nearest point where a ray comes down through the surface, walking the grid cells the ray crosses in
    /// order, so the first cell with a hit holds the nearest one.
    /// </summary>
    internal bool Raycast(in ShapeData shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        if (!Geometry.Slab(shape.Min, shape.Max, origin, direction, out var t0, out var t1)) return false;
        // A ray that starts inside the bounds has a negative entry, so the walk begins at the
        // origin instead.
        t0 = MathF.Max(t0, 0f);
        t1 = MathF.Min(t1, maxDistance);
        if (t0 > t1) return false;
        float cx = CellX, cz = CellZ;
        var o = origin - shape.Center;
        var entry = o + direction * t0;
        // An entry exactly on the far edge floors to one past the last cell, and rounding can fall
        // just outside, so the index is clamped to 0 through SamplesX - 2.
        var ix = Math.Clamp((int)MathF.Floor(entry.X / cx), 0, SamplesX - 2);
        var iz = Math.Clamp((int)MathF.Floor(entry.Z / cz), 0, SamplesZ - 2);
        var stepX = direction.X > 0f ? 1 : -1;
        var stepZ = direction.Z > 0f ? 1 : -1;
        var nextX = NextBoundary(ix, stepX, cx, o.X, direction.X);
        var nextZ = NextBoundary(iz, stepZ, cz, o.Z, direction.Z);
        var deltaX = direction.X != 0f ? cx / MathF.Abs(direction.X) : float.PositiveInfinity;
        var deltaZ = direction.Z != 0f ? cz / MathF.Abs(direction.Z) : float.PositiveInfinity;
        while (true)
        {
            // The tolerance keeps a hit lying right at the entry into the bounds from being lost
            // to rounding.
            if (CellHit(ix, iz, o, direction, t1, out distance, out normal) && distance >= t0 - 1e-4f) return true;
            // Moves into whichever neighbour the ray reaches first. For a vertical ray both
            // boundaries are infinite, so the Z branch ends the walk after one cell.
            if (nextX < nextZ)
            {
                if (nextX > t1) return false;
                ix += stepX;
                nextX += deltaX;
            }
            else
            {
                if (nextZ > t1) return false;
                iz += stepZ;
                nextZ += deltaZ;
            }
            if (ix < 0 || iz < 0 || ix > SamplesX - 2 || iz > SamplesZ - 2) return false;
        }
    }

    /// <summary>
    /// Ray parameter, counted from the ray's origin, at which the cell is left. Cell 2 of size 5
    /// with step 1, o 3 and d 0.5 has its boundary at 15, so the result is 24.
    /// </summary>
    private static float NextBoundary(int cell, int step, float size, float o, float d)
    {
        if (d == 0f) return float.PositiveInfinity;
        var boundary = (step > 0 ? cell + 1 : cell) * size;
        return (boundary - o) / d;
    }

    /// <summary>
    /// Splits the cell along the same diagonal as LocalHeight, so casts and height samples agree. A
    /// ray through the diagonal may hit both triangles; the nearer wins, and the first on a tie.
    /// </summary>
    private bool CellHit(int ix, int iz, Vector3 o, Vector3 d, float maxDistance, out float distance, out Vector3 normal)
    {
        float cx = CellX, cz = CellZ;
        var p00 = new Vector3(ix * cx, GetHeight(ix, iz), iz * cz);
        var p10 = new Vector3((ix + 1) * cx, GetHeight(ix + 1, iz), iz * cz);
        var p01 = new Vector3(ix * cx, GetHeight(ix, iz + 1), (iz + 1) * cz);
        var p11 = new Vector3((ix + 1) * cx, GetHeight(ix + 1, iz + 1), (iz + 1) * cz);
        var hitA = Triangle(p00, p11, p10, o, d, maxDistance, out var ta, out var na);
        var hitB = Triangle(p00, p01, p11, o, d, maxDistance, out var tb, out var nb);
        if (hitA && (!hitB || ta <= tb))
        {
            distance = ta;
            normal = na;
            return true;
        }
        distance = tb;
        normal = nb;
        return hitB;
    }

    /// <summary>A ray against one upward-facing triangle (a, b, c wound so that its normal points up), from above only.</summary>
    private static bool Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 o, Vector3 d, float maxDistance, out float t, out Vector3 normal)
    {
        t = 0f;
        Vector3 e1 = b - a, e2 = c - a;
        normal = Vector3.Normalize(Vector3.Cross(e1, e2));
        // The normal points up by winding, so rays parallel to the triangle or coming from behind
        // it are rejected here.
        if (Vector3.Dot(normal, d) >= 0f) return false;
        var pv = Vector3.Cross(d, e2);
        var det = Vector3.Dot(e1, pv);
        if (MathF.Abs(det) < 1e-12f) return false;
        var inv = 1f / det;
        var tv = o - a;
        var u = Vector3.Dot(tv, pv) * inv;
        // The slack on u and v lets neighbouring triangles overlap slightly, so a ray along a
        // shared edge does not slip between them.
        if (u < -1e-5f || u > 1f + 1e-5f) return false;
        var q = Vector3.Cross(tv, e1);
        var v = Vector3.Dot(d, q) * inv;
        if (v < -1e-5f || u + v > 1f + 1e-5f) return false;
        t = Vector3.Dot(e2, q) * inv;
        return t >= 0f && t <= maxDistance;
    }
}
