using System.Numerics;

namespace Stormwing.Engine.Physics;

/// <summary>
/// A collider's shape in world space, as taken at the last sync. Spheres are capsules with a zero-length segment,
/// so the round shapes share one set of tests.
/// </summary>
internal struct ShapeData
{
    public ShapeKind Kind;
    public bool IsTrigger;

    /// <summary>World centre; for a heightfield the world position of its (0, 0) corner.</summary>
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 HalfExtents;

    /// <summary>Unit axis of a capsule's segment.</summary>
    public Vector3 Axis;

    /// <summary>Half the distance between a capsule's cap centres (0 for a sphere).</summary>
    public float HalfLength;
    public float Radius;
    public Vector3 Min;
    public Vector3 Max;
    public HeightfieldCollider? Terrain;

    public readonly bool IsRound => Kind <= ShapeKind.Capsule;
    public readonly Vector3 SegmentStart => Center - Axis * HalfLength;
    public readonly Vector3 SegmentEnd => Center + Axis * HalfLength;

    /// <summary>The radius of the largest sphere about the centre that fits inside the shape.</summary>
    public readonly float InnerRadius => Kind switch
    {
        ShapeKind.Box => MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z)),
        ShapeKind.Heightfield => float.PositiveInfinity,
        _ => Radius,
    };

    public static ShapeData Round(Vector3 center, Vector3 axis, float halfLength, float radius)
    {
        var extent = new Vector3(MathF.Abs(axis.X), MathF.Abs(axis.Y), MathF.Abs(axis.Z)) * halfLength + new Vector3(radius);
        return new ShapeData
        {
            Kind = halfLength > 0f ? ShapeKind.Capsule : ShapeKind.Sphere,
            Center = center,
            Rotation = Quaternion.Identity,
            Axis = axis,
            HalfLength = halfLength,
            Radius = radius,
            Min = center - extent,
            Max = center + extent,
        };
    }

    public static ShapeData Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var extent = new Vector3(
            MathF.Abs(m.M11) * halfExtents.X + MathF.Abs(m.M21) * halfExtents.Y + MathF.Abs(m.M31) * halfExtents.Z,
            MathF.Abs(m.M12) * halfExtents.X + MathF.Abs(m.M22) * halfExtents.Y + MathF.Abs(m.M32) * halfExtents.Z,
            MathF.Abs(m.M13) * halfExtents.X + MathF.Abs(m.M23) * halfExtents.Y + MathF.Abs(m.M33) * halfExtents.Z);
        return new ShapeData
        {
            Kind = ShapeKind.Box,
            Center = center,
            Rotation = rotation,
            HalfExtents = halfExtents,
            Min = center - extent,
            Max = center + extent,
        };
    }
}
