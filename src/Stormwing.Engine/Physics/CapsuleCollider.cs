using System.Numerics;

namespace Stormwing.Engine.Physics;

/// <summary>
/// A capsule about <see cref="Collider.Center"/> along one local axis: <see cref="Height"/> end to end including the
/// round caps. When the height is less than twice the radius it is a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private Axis direction = Axis.Y;

    public float Radius
    {
        get => radius;
        set => Set(ref radius, value);
    }

    public float Height
    {
        get => height;
        set => Set(ref height, value);
    }

    public Axis Direction
    {
        get => direction;
        set => Set(ref direction, value);
    }

    internal override ShapeData ComputeShape()
    {
        var t = Transform;
        var scale = Vector3.Abs(t.LossyScale);
        var (local, along, across) = Direction switch
        {
            Axis.X => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            Axis.Z => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        var radius = Radius * across;
        var halfLength = MathF.Max(0f, Height * along * 0.5f - radius);
        return ShapeData.Round(t.TransformPoint(Center), t.TransformDirection(local), halfLength, radius);
    }
}
