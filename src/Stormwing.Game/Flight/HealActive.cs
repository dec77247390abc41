using Stormwing.Engine.Core;
using Stormwing.Engine.Physics;
using Stormwing.Game.Combat;

namespace Stormwing.Game.Flight;

/// <summary>A trigger zone that gives hit points to every aircraft that flies into it.</summary>
public class HealActive : Behaviour
{
    /// <summary>Hit points added per entry.</summary>
    public int HPFill = 100;

    // No upper limit on purpose: a pilot who keeps flying through the zone banks extra hit points.
    protected override void TriggerEnter(Collider other)
    {
        var health = other.SceneObject.GetComponent<DamageManager>();
        if (health is not null) health.HP += HPFill;
    }
}
