using System.Numerics;
using Stormwing.Content.Templates;

namespace Stormwing.Content.Levels;

/// <summary>
/// What one level holds: enemy aircraft and how well they fly, ground targets and anti-aircraft guns around its
/// battle centre, the reinforcements that join the battle, and the seconds the player has to clear it. The battle
/// centre's height is its altitude above the level's ground.
/// </summary>
public sealed record LevelPlan(int Number, EnemyMix Jets, int GroundTargets, int Turrets, EnemySkill Skill,
    Reinforcements Reinforcements, int TimeLimit, Vector3 BattleCentre)
{
    public const int DefaultTimeLimit = 120;

    /// <summary>The placed enemy aircraft.</summary>
    public int Enemies => Jets.Count;

    /// <summary>The enemies the level's counter starts from: every aircraft, ground target and gun placed.</summary>
    public int TotalEnemies => Enemies + GroundTargets + Turrets;
}
