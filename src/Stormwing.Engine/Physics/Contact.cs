using System.Numerics;

namespace Stormwing.Engine.Physics;

/// <summary>How two shapes touch: the normal points from the second shape toward the first.</summary>
internal struct Contact
{
    public Vector3 Normal;

    /// <summary>The gap between the shapes along the normal; negative while they overlap.</summary>
    public float Separation;
    public Vector3 Point;
}
