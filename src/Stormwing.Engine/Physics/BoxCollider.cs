using System.Numerics;

namespace Stormwing.Engine.Physics;

/// <summary>A box of <see cref="Size"/> about <see cref="Collider.Center"/>, turned with the object and scaled by it.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set => Set(ref size, value);
    }

    internal override ShapeData ComputeShape()
    {
        var t = Transform;
        var scale = t.LossyScale;
        var half = Vector3.Abs(Size * scale) * 0.5f;
        return ShapeData.Box(t.TransformPoint(Center), t.Rotation, half);
    }
}
