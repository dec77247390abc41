namespace Stormwing.Game.Combat;

/// <summary>A component that takes the <c>ApplyDamage</c> message sent to its object.</summary>
public interface IDamageReceiver
{
    void ApplyDamage(DamagePackage dm);
}
