using System.Numerics;

namespace Stormwing.Engine.Physics;

/// <summary>
/// A capsule that moves only when told to (<see cref="Move"/>), sliding along what it meets. It stands upright
/// whatever its object's rotation, about the object's position plus <see cref="Collider.Center"/>. It is not a rigid
/// body: bodies bump into it as into scenery and never push it; it does enter triggers.
/// </summary>
public sealed partial class CharacterController : Collider
{
    private readonly List<int> nearby = [];

    public float Radius { get; set; } = 0.5f;

    /// <summary>End to end, including the round caps.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>Ledges up to this high above the feet are climbed instead of blocking.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The steepest ground, in degrees from level, that counts as ground to stand on.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Whether the capsule stood on walkable ground at the end of its last move.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The last move divided by the frame (or step) time it was made in.</summary>
    public Vector3 Velocity { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    internal override bool IsMover => true;

    internal override ShapeData ComputeShape() => ShapeAt(Transform.Position);

    private ShapeData ShapeAt(Vector3 position) =>
        ShapeData.Round(position + Center, Vector3.UnitY, MathF.Max(0f, Height * 0.5f - Radius), Radius);

    private float FootOffset => Center.Y - MathF.Max(Height * 0.5f, Radius);
}
