using System.Numerics;

namespace Stormwing.Engine.Physics;

/// <summary>A sphere about <see cref="Collider.Center"/>; it scales with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => Set(ref radius, value);
    }

    internal override ShapeData ComputeShape()
    {
        var t = Transform;
        var center = Center == Vector3.Zero ? t.Position : t.TransformPoint(Center);
        return ShapeData.Round(center, Vector3.UnitY, 0f, Radius * MaxScale(t.LossyScale));
    }
}
