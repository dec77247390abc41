using System.Numerics;

namespace Stormwing.Engine.Rendering;

/// <summary>A point a trail left behind, with the game time it was left at.</summary>
public readonly record struct TrailPoint(Vector3 Position, float Time);
