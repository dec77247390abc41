using System.Numerics;

namespace Stormwing.Engine.Rendering;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds of game time since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    /// <summary>This particle's own multiplier on the system's size over life.</summary>
    public float SizeFactor;

    /// <summary>How far through its life it is, 0 at birth and 1 at death.</summary>
    public readonly float LifeFraction => Lifetime > 0f ? Age / Lifetime : 1f;
}
