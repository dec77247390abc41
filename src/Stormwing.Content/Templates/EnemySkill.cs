namespace Stormwing.Content.Templates;

/// <summary>
/// How well a level's enemies fly and fight: their toughness as a percentage of their type's hit points, the
/// firing chance per aligned frame, the firing range, the leash around the battle and the first lock's delay.
/// </summary>
public sealed record EnemySkill(int HitPointsPercent, int AttackRate, float DistanceAttack, float FlyDistance = 900f, float TimeToLock = 1.5f)
{
    /// <summary>A type's hit points at this skill; never below 1, so every enemy takes at least one hit.</summary>
    public int HitPointsOf(int typeHitPoints) => Math.Max(1, typeHitPoints * HitPointsPercent / 100);
}
