/*
 * Finds the contact between two rotated boxes by looking for an axis that separates them. BoxBox
 * tries the six face directions and then the cross products of their edges, while Axis measures
 * the overlap on each and keeps the smallest in best and bestAxis. One axis with a gap of margin
 * or more ends the test. Otherwise the kept axis supplies the normal, the separation and the
 * contact point.
 */
using System.Numerics;

namespace Stormwing.Engine.Physics;

internal static partial class Narrowphase
{
    /// <summary>Separating-axis test of two oriented boxes; the contact normal is the axis of least overlap.</summary>
    private static bool BoxBox(in ShapeData a, in ShapeData b, float margin, out Contact contact)
    {
        contact = default;
        Span<Vector3> axesA = [Vector3.Transform(Vector3.UnitX, a.Rotation), Vector3.Transform(Vector3.UnitY, a.Rotation), Vector3.Transform(Vector3.UnitZ, a.Rotation)];
        Span<Vector3> axesB = [Vector3.Transform(Vector3.UnitX, b.Rotation), Vector3.Transform(Vector3.UnitY, b.Rotation), Vector3.Transform(Vector3.UnitZ, b.Rotation)];
        var t = a.Center - b.Center;
        var best = float.PositiveInfinity;
        var bestAxis = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            if (!Axis(axesA[i], 0f, a, b, axesA, axesB, t, margin, ref best, ref bestAxis)) return false;
            if (!Axis(axesB[i], 0f, a, b, axesA, axesB, t, margin, ref best, ref bestAxis)) return false;
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var cross = Vector3.Cross(axesA[i], axesB[j]);
                var length = cross.Length();
                // Parallel edges give no axis; a small bias keeps face normals when overlaps tie.
                if (length > 1e-4f && !Axis(cross / length, 1e-3f, a, b, axesA, axesB, t, margin, ref best, ref bestAxis)) return false;
            }
        }
        contact.Normal = bestAxis;
        contact.Separation = -best;
        // Walks from the centre of a to its feature farthest against the normal; an axis at right
        // angles to it adds nothing, as Sign gives 0. The point then moves back half the overlap:
        // boxes of half extent 1 centred at y 1.9 and 0 overlap by 0.1, giving 0.9 and then 0.95.
        var deepest = a.Center;
        for (var i = 0; i < 3; i++) deepest -= axesA[i] * (a.HalfExtents[i] * MathF.Sign(Vector3.Dot(axesA[i], bestAxis)));
        contact.Point = deepest + bestAxis * (best * 0.5f);
        return true;
    }

    private static bool Axis(Vector3 axis, float bias, in ShapeData a, in ShapeData b, ReadOnlySpan<Vector3> axesA,
        ReadOnlySpan<Vector3> axesB, Vector3 t, float margin, ref float best, ref Vector3 bestAxis)
    {
        var ra = Project(a.HalfExtents, axesA, axis);
        var rb = Project(b.HalfExtents, axesB, axis);
        var along = Vector3.Dot(t, axis);
        var overlap = ra + rb - MathF.Abs(along);
        if (!(overlap > -margin)) return false;
        // The bias counts only in the comparison, not in the stored overlap: with best 0.1, an
        // edge axis overlapping by 0.0995 loses, since 0.1005 is not smaller.
        if (overlap + bias < best)
        {
            best = overlap;
            // t runs from b to a, so the sign is chosen to make the normal point toward a.
            bestAxis = along >= 0f ? axis : -axis;
        }
        return true;
    }

    private static float Project(Vector3 half, ReadOnlySpan<Vector3> axes, Vector3 axis) =>
        half.X * MathF.Abs(Vector3.Dot(axes[0], axis)) + half.Y * MathF.Abs(Vector3.Dot(axes[1], axis)) + half.Z * MathF.Abs(Vector3.Dot(axes[2], axis));
}
