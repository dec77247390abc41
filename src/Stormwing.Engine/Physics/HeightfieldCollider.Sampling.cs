using System.Numerics;

namespace Stormwing.Engine.Physics;

public sealed partial class HeightfieldCollider
{
    /// <summary>The world height of the surface at world (x, z); points off the grid take the nearest edge's height.</summary>
    public float SampleHeight(float x, float z) => SampleHeight(x, z, out _);

    /// <summary>The world height at world (x, z), and the upward unit normal of the triangle there.</summary>
    public float SampleHeight(float x, float z, out Vector3 normal)
    {
        var origin = Origin;
        return origin.Y + LocalHeight(x - origin.X, z - origin.Z, out normal);
    }

    /// <summary>Whether world (x, z) lies over the grid.</summary>
    public bool Covers(float x, float z)
    {
        var origin = Origin;
        float lx = x - origin.X, lz = z - origin.Z;
        return lx >= 0f && lz >= 0f && lx <= Size.X && lz <= Size.Y;
    }

    /// <summary>Height above the corner at a point measured from the corner, clamped onto the grid.</summary>
    internal float LocalHeight(float lx, float lz, out Vector3 normal)
    {
        float cx = CellX, cz = CellZ;
        var gx = Math.Clamp(lx / cx, 0f, SamplesX - 1);
        var gz = Math.Clamp(lz / cz, 0f, SamplesZ - 1);
        var ix = Math.Min((int)gx, SamplesX - 2);
        var iz = Math.Min((int)gz, SamplesZ - 2);
        float fx = gx - ix, fz = gz - iz;
        var h00 = GetHeight(ix, iz);
        var h11 = GetHeight(ix + 1, iz + 1);
        if (fx >= fz)
        {
            var h10 = GetHeight(ix + 1, iz);
            normal = Vector3.Normalize(new Vector3((h00 - h10) / cx, 1f, (h10 - h11) / cz));
            return h00 + (h10 - h00) * fx + (h11 - h10) * fz;
        }
        var h01 = GetHeight(ix, iz + 1);
        normal = Vector3.Normalize(new Vector3((h01 - h11) / cx, 1f, (h00 - h01) / cz));
        return h00 + (h11 - h01) * fx + (h01 - h00) * fz;
    }

    /// <summary>
    /// Signed distance of a world point above the surface (negative below), measured along the local normal; false
    /// when the point is not over the grid.
    /// </summary>
    internal bool HeightAbove(in ShapeData shape, Vector3 p, out float distance, out Vector3 normal)
    {
        float lx = p.X - shape.Center.X, lz = p.Z - shape.Center.Z;
        if (lx < 0f || lz < 0f || lx > Size.X || lz > Size.Y)
        {
            distance = float.PositiveInfinity;
            normal = Vector3.UnitY;
            return false;
        }
        var h = LocalHeight(lx, lz, out normal);
        distance = (p.Y - shape.Center.Y - h) * normal.Y;
        return true;
    }

    /// <summary>A lower bound of the distance from a world point to the surface, for marching casts.</summary>
    internal float DistanceBound(in ShapeData shape, Vector3 p)
    {
        float lx = p.X - shape.Center.X, lz = p.Z - shape.Center.Z;
        var ox = MathF.Max(0f, MathF.Max(-lx, lx - Size.X));
        var oz = MathF.Max(0f, MathF.Max(-lz, lz - Size.Y));
        var outside = MathF.Sqrt(ox * ox + oz * oz);
        var vertical = (p.Y - shape.Center.Y - LocalHeight(lx, lz, out _)) * distanceFactor;
        return MathF.Max(outside, vertical);
    }
}
