/*
 * Decides whether two shapes touch and describes the contact. Test puts the pair in kind order,
 * Ordered picks the routine for that combination, and a swapped pair has its normal turned round
 * afterwards. Round shapes are handled as a core segment with a radius, boxes in their own frame
 * or by their corners, and terrain by sampling points through Consider. The contact is meaningful
 * only when the result is true.
 */
using System.Numerics;

namespace Stormwing.Engine.Physics;

/// <summary>
/// Pair tests between shapes. A pair is reported when its separation is below <c>margin</c>, so resting bodies keep
/// their contact from step to step. The tests are written so that a shape at an undefined place touches nothing.
/// </summary>
internal static partial class Narrowphase
{
    public static bool Test(in ShapeData a, in ShapeData b, float margin, out Contact contact)
    {
        if (a.Kind <= b.Kind) return Ordered(a, b, margin, out contact);
        if (!Ordered(b, a, margin, out contact)) return false;
        contact.Normal = -contact.Normal;
        return true;
    }

    /// <summary>
    /// Expects the round shape first, then the box, then the terrain, which is why Test compares
    /// kinds. Two terrains fall through to false.
    /// </summary>
    private static bool Ordered(in ShapeData a, in ShapeData b, float margin, out Contact contact)
    {
        contact = default;
        if (a.IsRound)
        {
            return b.Kind switch
            {
                ShapeKind.Box => RoundBox(a, b, margin, out contact),
                ShapeKind.Heightfield => RoundTerrain(a, b, margin, out contact),
                _ => RoundRound(a, b, margin, out contact),
            };
        }
        if (a.Kind == ShapeKind.Box)
        {
            return b.Kind == ShapeKind.Box ? BoxBox(a, b, margin, out contact) : BoxTerrain(a, b, margin, out contact);
        }
        return false;
    }

    /// <summary>
    /// Measures between the core segments and subtracts both radii: radii of 0.5 with cores 0.8
    /// apart give a separation of -0.2. Cores that meet have no direction between them, so the
    /// normal falls back to straight up.
    /// </summary>
    private static bool RoundRound(in ShapeData a, in ShapeData b, float margin, out Contact contact)
    {
        Geometry.ClosestSegmentSegment(a.SegmentStart, a.SegmentEnd, b.SegmentStart, b.SegmentEnd, out var ca, out var cb);
        var d = ca - cb;
        var distance = d.Length();
        contact = default;
        contact.Separation = distance - a.Radius - b.Radius;
        // Written as a negated less-than so that a NaN separation is rejected; a plain
        // greater-or-equal test would let it through.
        if (!(contact.Separation < margin)) return false;
        contact.Normal = distance > Geometry.Epsilon ? d / distance : Vector3.UnitY;
        contact.Point = cb + contact.Normal * b.Radius;
        return true;
    }

    private static bool RoundBox(in ShapeData a, in ShapeData b, float margin, out Contact contact)
    {
        contact = default;
        // The conjugate undoes a unit rotation, so in the box's frame the nearest point is a plain
        // clamp to the half extents.
        var inverse = Quaternion.Conjugate(b.Rotation);
        var p0 = Vector3.Transform(a.SegmentStart - b.Center, inverse);
        var p1 = Vector3.Transform(a.SegmentEnd - b.Center, inverse);
        var h = b.HalfExtents;
        // Alternating projections converge on the closest pair of a segment and a convex box.
        var s = Geometry.ClosestOnSegment(p0, p1, Vector3.Zero);
        for (var i = 0; i < 4; i++) s = Geometry.ClosestOnSegment(p0, p1, Vector3.Clamp(s, -h, h));
        var q = Vector3.Clamp(s, -h, h);
        var d = s - q;
        var distance = d.Length();
        Vector3 normal;
        if (distance > Geometry.Epsilon)
        {
            normal = d / distance;
            contact.Separation = distance - a.Radius;
        }
        else
        {
            // The core is inside the box: leave through the nearest face.
            var gap = h - Vector3.Abs(s);
            // Picks the axis with the least depth. For half extents of 1 and s at (0.7, 0.2, 0)
            // the gaps are 0.3, 0.8 and 1, so the exit is +X, and a radius of 0.5 makes the
            // separation -0.8.
            int axis = gap.X <= gap.Y && gap.X <= gap.Z ? 0 : gap.Y <= gap.Z ? 1 : 2;
            var sign = s[axis] >= 0f ? 1f : -1f;
            normal = Vector3.Zero;
            normal[axis] = sign;
            q[axis] = sign * h[axis];
            contact.Separation = -gap[axis] - a.Radius;
        }
        if (!(contact.Separation < margin)) return false;
        contact.Normal = Vector3.Transform(normal, b.Rotation);
        contact.Point = b.Center + Vector3.Transform(q, b.Rotation);
        return true;
    }

    /// <summary>
    /// Samples the core's centre and, for a capsule, both segment ends, since a tilted capsule can
    /// have an end lower than its centre. The radius comes off once, after the smallest distance is
    /// known.
    /// </summary>
    private static bool RoundTerrain(in ShapeData a, in ShapeData b, float margin, out Contact contact)
    {
        contact = default;
        var terrain = b.Terrain!;
        var best = float.PositiveInfinity;
        Consider(terrain, b, a.Center, ref best, ref contact);
        if (a.Kind == ShapeKind.Capsule)
        {
            Consider(terrain, b, a.SegmentStart, ref best, ref contact);
            Consider(terrain, b, a.SegmentEnd, ref best, ref contact);
        }
        // Still infinite means that no sampled point lay over the grid.
        if (float.IsPositiveInfinity(best)) return false;
        contact.Separation = best - a.Radius;
        return contact.Separation < margin;
    }

    private static bool BoxTerrain(in ShapeData a, in ShapeData b, float margin, out Contact contact)
    {
        contact = default;
        var terrain = b.Terrain!;
        var best = float.PositiveInfinity;
        var h = a.HalfExtents;
        for (var i = 0; i < 8; i++)
        {
            // The low three bits of i choose the signs, so i = 5 gives +X, -Y, +Z and the loop
            // covers all eight corners.
            var corner = new Vector3((i & 1) != 0 ? h.X : -h.X, (i & 2) != 0 ? h.Y : -h.Y, (i & 4) != 0 ? h.Z : -h.Z);
            Consider(terrain, b, a.Center + Vector3.Transform(corner, a.Rotation), ref best, ref contact);
        }
        if (float.IsPositiveInfinity(best)) return false;
        contact.Separation = best;
        return best < margin;
    }

    /// <summary>
    /// Keeps the point with the smallest signed distance, which is the deepest one once any is
    /// below the surface. Points off the grid are skipped, and a tie leaves the earlier point in
    /// place.
    /// </summary>
    private static void Consider(HeightfieldCollider terrain, in ShapeData shape, Vector3 p, ref float best, ref Contact contact)
    {
        if (!terrain.HeightAbove(shape, p, out var distance, out var normal) || distance >= best) return;
        best = distance;
        contact.Normal = normal;
        // Slides p along the normal onto the surface: a point 0.2 under level ground has distance
        // -0.2 and is moved up by 0.2.
        contact.Point = p - normal * distance;
    }
}
