using System.Numerics;

namespace Stormwing.Content.Levels;

/// <summary>
/// What one level holds: enemy aircraft, ground targets and enemy spawners around its battle centre, and the
/// seconds the player has to clear it. The battle centre's height is its altitude above the level's ground.
/// </summary>
public sealed record LevelPlan(int Number, int Enemies, int GroundTargets, int Spawners, int TimeLimit, Vector3 BattleCentre)
{
    public const int DefaultTimeLimit = 120;

    /// <summary>The enemies the level's counter starts from: every aircraft and every ground target.</summary>
    public int TotalEnemies => Enemies + GroundTargets;
}
