/*
 * Clips lines against axis-aligned boxes, finds closest points on segments, builds unit vectors
 * with a fallback and compares boxes for overlap. All of it is stateless arithmetic that allocates
 * nothing, with results returned or passed through out parameters. Slab narrows one shared
 * parameter range axis by axis through SlabAxis.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Stormwing.Engine.Physics;

/// <summary>Small geometric helpers shared by the narrow phase and the casts.</summary>
internal static class Geometry
{
    /// <summary>
    /// Compared both with lengths and with squared lengths; in the segment helpers it therefore
    /// treats a segment of about 0.001 or shorter as a point.
    /// </summary>
    public const float Epsilon = 1e-6f;

    /// <summary>Where a line enters and leaves an axis-aligned box (t may be negative); false when it misses.</summary>
    public static bool Slab(Vector3 min, Vector3 max, Vector3 origin, Vector3 direction, out float enter, out float exit)
    {
        enter = float.NegativeInfinity;
        exit = float.PositiveInfinity;
        return SlabAxis(min.X, max.X, origin.X, direction.X, ref enter, ref exit)
            && SlabAxis(min.Y, max.Y, origin.Y, direction.Y, ref enter, ref exit)
            && SlabAxis(min.Z, max.Z, origin.Z, direction.Z, ref enter, ref exit);
    }

    /// <summary>
    /// Intersects the running range with one axis: for min 0, max 2, o -1 and d 0.5 the slab spans
    /// t 2 to 6. A line parallel to the axis planes leaves the range alone and only has to start
    /// between them.
    /// </summary>
    private static bool SlabAxis(float min, float max, float o, float d, ref float enter, ref float exit)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= min && o <= max;
        var inv = 1f / d;
        var t0 = (min - o) * inv;
        var t1 = (max - o) * inv;
        if (t0 > t1) (t0, t1) = (t1, t0);
        if (t0 > enter) enter = t0;
        if (t1 < exit) exit = t1;
        return enter <= exit;
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        if (len2 < Epsilon) return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The closest points of segments p1-q1 and p2-q2.</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        Vector3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // Parallel segments have no unique closest pair, so s starts at 0 and t is derived
                // from it.
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t moves the second point to a segment end, so s must be solved again
                // for that end. With p1 (0,0,0), q1 (4,0,0), p2 (1,1,0), q2 (1,3,0), t comes out
                // as -0.5, becomes 0, and s is 0.25.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>A unit vector along <paramref name="v"/>, or <paramref name="fallback"/> when it is too short.</summary>
    public static Vector3 Direction(Vector3 v, Vector3 fallback)
    {
        var len = v.Length();
        return len > Epsilon ? v / len : fallback;
    }

    /// <summary>
    /// Boxes that merely touch count as overlapping; a NaN bound fails its comparison and gives
    /// false.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Overlaps(Vector3 minA, Vector3 maxA, Vector3 minB, Vector3 maxB) =>
        minA.X <= maxB.X && maxA.X >= minB.X && minA.Y <= maxB.Y && maxA.Y >= minB.Y && minA.Z <= maxB.Z && maxA.Z >= minB.Z;
}
