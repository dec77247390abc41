using System.Numerics;

namespace Stormwing.Desktop.Rendering;

/// <summary>
/// The game's world is left-handed (+z forward) and GL is right-handed (−z into the screen). Mirroring z takes one
/// to the other: a camera looking along +z then looks down GL's −z with +x still on the right. A mirror turns every
/// triangle's winding round, so geometry sent to GL swaps two corners of each triangle as well.
/// </summary>
internal static class GlSpace
{
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>Object-to-GL matrix in System.Numerics' row-vector order.</summary>
    public static Matrix4x4 Model(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position) * Mirror;
}
