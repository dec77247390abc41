using System.Numerics;
using Stormwing.Engine.Rendering;

namespace Stormwing.Content.Templates;

/// <summary>
/// One enemy type as a designer sets it: its look, its flight (cruise and top speed, how briskly it turns and its
/// fastest turn in degrees a second), its hit points, and its guns and missiles (a
/// missile interval of 0: no missiles).
/// </summary>
public sealed record EnemyJetType(
    EnemyKind Kind,
    Func<Mesh> Airframe,
    Func<Mesh> Wreck,
    float Scale,
    float Speed,
    float SpeedMax,
    float RotationSpeed,
    float TurnRateMax,
    int HitPoints,
    float CannonInterval,
    float MissileInterval,
    Vector3[] Guns)
{
    /// <summary>Where the missiles leave: the outer wing rails.</summary>
    public static readonly Vector3[] Rails = [new(-2.2f, -0.5f, 0.8f), new(2.2f, -0.5f, 0.8f)];

    public bool HasMissiles => MissileInterval > 0f;
}
