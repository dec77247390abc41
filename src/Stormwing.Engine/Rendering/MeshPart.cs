using System.Numerics;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Rendering;

/// <summary>One piece of a merged mesh: a mesh placed at a local pose and tinted by a colour.</summary>
public readonly record struct MeshPart(Mesh Mesh, Vector3 Position, Quaternion Rotation, Vector3 Scale, Color Color)
{
    /// <summary>A piece at a position, unrotated, unscaled and untinted.</summary>
    public MeshPart(Mesh mesh, Vector3 position)
        : this(mesh, position, Quaternion.Identity, Vector3.One, Color.White)
    {
    }

    /// <summary>A piece at a position, tinted.</summary>
    public MeshPart(Mesh mesh, Vector3 position, Color color)
        : this(mesh, position, Quaternion.Identity, Vector3.One, color)
    {
    }
}
