using Stormwing.Engine.Core;

namespace Stormwing.Game.Combat;

/// <summary>
/// Delivery of the damage and death messages to every receiver on an object, synchronously, without boxing the
/// package or allocating: an object with no receiver simply ignores them.
/// </summary>
public static class CombatMessages
{
    public static void ApplyDamage(SceneObject target, DamagePackage dm)
    {
        if (!target.IsAlive) return;
        var components = target.Components;
        // By index: a receiver may add components (an effect) while the message is being delivered.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IDamageReceiver receiver && components[i].IsAlive) Guarded(components[i], receiver, dm);
        }
    }

    public static void OnDead(SceneObject target, SceneObject? killer)
    {
        if (!target.IsAlive) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IDeathReceiver receiver || !components[i].IsAlive) continue;
            try
            {
                receiver.OnDead(killer);
            }
            catch (Exception e)
            {
                target.Runtime.ReportException(components[i], "message OnDead", e);
            }
        }
    }

    private static void Guarded(Component component, IDamageReceiver receiver, DamagePackage dm)
    {
        try
        {
            receiver.ApplyDamage(dm);
        }
        catch (Exception e)
        {
            component.SceneObject.Runtime.ReportException(component, "message ApplyDamage", e);
        }
    }
}
