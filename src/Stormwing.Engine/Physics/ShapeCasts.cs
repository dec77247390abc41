/*
 * Finds where a ray or moving sphere first meets one collider shape, giving the distance travelled
 * and a world-space normal. Cast picks a routine by shape kind and radius; no state is kept
 * between calls. Round shapes and boxes hit by a plain ray are solved in closed form, a sphere
 * against a box is stepped forward by exact distances, and terrain is left to the heightfield's
 * own raycast. Box tests run in the box's local axes and turn only the normal back, since
 * distances survive rotation.
 */
using System.Numerics;

namespace Stormwing.Engine.Physics;

/// <summary>
/// Rays (radius 0) and swept spheres against single shapes. A shape that already holds the start of the cast is
/// not hit, so a cast leaves the collider it starts in.
/// </summary>
internal static class ShapeCasts
{
    /// <summary>
    /// The direction must have unit length: the quadratics leave out its squared length, and the
    /// stepping in RoundedBox takes a gap as a ray parameter.
    /// </summary>
    public static bool Cast(in ShapeData s, Vector3 origin, Vector3 direction, float maxDistance, float radius, out float distance, out Vector3 normal)
    {
        switch (s.Kind)
        {
            case ShapeKind.Box:
                return radius > 0f
                    ? RoundedBox(s, origin, direction, maxDistance, radius, out distance, out normal)
                    : Box(s, origin, direction, maxDistance, out distance, out normal);
            case ShapeKind.Heightfield:
                if (radius > 0f) return Terrain(s, origin, direction, maxDistance, radius, out distance, out normal);
                return s.Terrain!.Raycast(s, origin, direction, maxDistance, out distance, out normal);
            default:
                return Round(s, origin, direction, maxDistance, radius, out distance, out normal);
        }
    }

    private static bool Round(in ShapeData s, Vector3 o, Vector3 d, float max, float radius, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        Vector3 a = s.SegmentStart, b = s.SegmentEnd;
        // Growing the shape by the cast radius turns the swept sphere into a ray of its centre.
        var r = s.Radius + radius;
        if (Vector3.DistanceSquared(o, Geometry.ClosestOnSegment(a, b, o)) <= r * r) return false;
        var best = float.PositiveInfinity;
        if (Sphere(o, d, a, r, out var t)) best = t;
        // A capsule's surface is two caps and a side, so the nearest of the three hits wins; a
        // sphere's segment has no length and one test is enough.
        if (s.Kind == ShapeKind.Capsule)
        {
            if (Sphere(o, d, b, r, out t) && t < best) best = t;
            if (Cylinder(o, d, a, b, r, out t) && t < best) best = t;
        }
        if (!(best <= max)) return false;
        distance = best;
        var p = o + d * best;
        normal = Geometry.Direction(p - Geometry.ClosestOnSegment(a, b, p), -d);
        return true;
    }

    private static bool Sphere(Vector3 o, Vector3 d, Vector3 c, float r, out float t)
    {
        t = 0f;
        var oc = o - c;
        var b = Vector3.Dot(oc, d);
        var disc = b * b - (oc.LengthSquared() - r * r);
        if (disc < 0f) return false;
        // The smaller root is the entry point. From (0, 0, -5) along +Z at a unit sphere on the
        // origin, b is -5 and disc is 1, so t is 4. A negative t lies behind the start.
        t = -b - MathF.Sqrt(disc);
        return t >= 0f;
    }

    /// <summary>The side of the cylinder between a capsule's cap centres.</summary>
    private static bool Cylinder(Vector3 o, Vector3 d, Vector3 pa, Vector3 pb, float r, out float t)
    {
        t = 0f;
        Vector3 ba = pb - pa, oa = o - pa;
        float baba = Vector3.Dot(ba, ba), bard = Vector3.Dot(ba, d), baoa = Vector3.Dot(ba, oa);
        float a = baba - bard * bard;
        // A ray along the axis can't cross the side, and a near zero would be divided by below;
        // the caps decide that case.
        if (a < Geometry.Epsilon) return false;
        float b = baba * Vector3.Dot(d, oa) - baoa * bard;
        float c = baba * oa.LengthSquared() - baoa * baoa - r * r * baba;
        var h = b * b - a * c;
        if (h < 0f) return false;
        t = (-b - MathF.Sqrt(h)) / a;
        // Position along the axis scaled by baba, which spares a division: 0 is pa and baba is pb.
        // Hits past either end belong to the caps.
        var y = baoa + t * bard;
        return t >= 0f && y > 0f && y < baba;
    }

    private static bool Box(in ShapeData s, Vector3 origin, Vector3 direction, float max, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        // The conjugate is the inverse only while the rotation is a unit quaternion.
        var inverse = Quaternion.Conjugate(s.Rotation);
        var o = Vector3.Transform(origin - s.Center, inverse);
        var d = Vector3.Transform(direction, inverse);
        var h = s.HalfExtents;
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z) return false;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var axis = 0;
        for (var i = 0; i < 3; i++)
        {
            // A ray parallel to this pair of faces either misses or gets no limit from them;
            // dividing would give infinities or NaN.
            if (MathF.Abs(d[i]) < 1e-12f)
            {
                if (MathF.Abs(o[i]) > h[i]) return false;
                continue;
            }
            var inv = 1f / d[i];
            var t0 = (-h[i] - o[i]) * inv;
            var t1 = (h[i] - o[i]) * inv;
            if (t0 > t1) (t0, t1) = (t1, t0);
            // The last slab entered is where the ray meets the box, so its axis gives the face
            // hit.
            if (t0 > enter)
            {
                enter = t0;
                axis = i;
            }
            exit = MathF.Min(exit, t1);
            if (enter > exit) return false;
        }
        if (enter < 0f || enter > max) return false;
        distance = enter;
        var local = Vector3.Zero;
        // Moving towards +X enters through the -X face, so the normal is (-1, 0, 0).
        local[axis] = d[axis] > 0f ? -1f : 1f;
        normal = Vector3.Transform(local, s.Rotation);
        return true;
    }

    /// <summary>
    /// Signed distance from a box-local point to the surface, negative inside. With half extents of
    /// 1, (4, 5, 1) gives 5 and (0.5, 0, 0) gives -0.5.
    /// </summary>
    private static float BoxDistance(Vector3 p, Vector3 h)
    {
        var q = Vector3.Abs(p) - h;
        return Vector3.Max(q, Vector3.Zero).Length() + MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
    }

    /// <summary>A sphere swept at a box: the slab of the grown box gives a start, the exact distance finishes it.</summary>
    private static bool RoundedBox(in ShapeData s, Vector3 origin, Vector3 direction, float max, float radius, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        var inverse = Quaternion.Conjugate(s.Rotation);
        var o = Vector3.Transform(origin - s.Center, inverse);
        var d = Vector3.Transform(direction, inverse);
        var h = s.HalfExtents;
        if (BoxDistance(o, h) <= radius) return false;
        var grown = h + new Vector3(radius);
        if (!Geometry.Slab(-grown, grown, o, d, out var enter, out var exit) || exit < 0f || enter > max) return false;
        // The grown box has sharp corners that the rounded one lacks, so a start inside it may
        // still be clear of the shape; enter is then negative.
        var t = MathF.Max(enter, 0f);
        var limit = MathF.Min(exit, max);
        for (var i = 0; i < 32 && t <= limit; i++)
        {
            var p = o + d * t;
            var gap = BoxDistance(p, h) - radius;
            if (gap < 1e-4f)
            {
                distance = t;
                normal = Vector3.Transform(Geometry.Direction(p - Vector3.Clamp(p, -h, h), -d), s.Rotation);
                return true;
            }
            // No surface is nearer than the gap, so stepping by it can't jump past the hit.
            t += gap;
        }
        return false;
    }

    /// <summary>
    /// A sphere swept over terrain: the ray of its lowest point against the surface. Exact over level ground; on
    /// slopes the sphere's side may touch a little before that, which the contact that follows settles.
    /// </summary>
    private static bool Terrain(in ShapeData s, Vector3 o, Vector3 d, float max, float radius, out float distance, out Vector3 normal)
    {
        var terrain = s.Terrain!;
        if (terrain.DistanceBound(s, o) <= radius)
        {
            distance = 0f;
            normal = Vector3.UnitY;
            return false;
        }
        // Lowest point and centre travel equally far, so the distance needs no correction.
        return terrain.Raycast(s, o - Vector3.UnitY * radius, d, max, out distance, out normal);
    }
}
