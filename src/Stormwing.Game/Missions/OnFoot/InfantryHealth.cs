using Stormwing.Engine.Core;

namespace Stormwing.Game.Missions.OnFoot;

/// <summary>The hit points of someone on foot: the player, a soldier or an ally. Dying happens once.</summary>
public class InfantryHealth : Behaviour
{
    public float hitPoints = 100f;
    public float maxHitPoints = 100f;

    public bool IsDead { get; private set; }

    /// <summary>What is left, from 1 (unhurt) to 0.</summary>
    public float Fraction => maxHitPoints > 0f ? hitPoints / maxHitPoints : 0f;

    public event Action<float>? Hurt;
    public event Action<InfantryHealth>? Died;

    public void TakeDamage(float amount)
    {
        if (IsDead || !(amount > 0f)) return;
        hitPoints = MathF.Max(0f, hitPoints - amount);
        Hurt?.Invoke(amount);
        if (hitPoints > 0f) return;
        IsDead = true;
        Died?.Invoke(this);
    }

    /// <summary>The health of whoever owns <paramref name="part"/> (it or one of its parents), if anyone.</summary>
    public static InfantryHealth? Of(SceneObject part) => part.GetComponentInParent<InfantryHealth>();
}
