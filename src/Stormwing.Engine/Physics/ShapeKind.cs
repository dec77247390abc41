namespace Stormwing.Engine.Physics;

/// <summary>The shape families the narrow phase knows, in the order pair tests are dispatched.</summary>
internal enum ShapeKind : byte
{
    Sphere,
    Capsule,
    Box,
    Heightfield,
}
