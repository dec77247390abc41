using Stormwing.Engine.Core;

namespace Stormwing.Game.Combat;

/// <summary>The base of the death reactions: it does nothing of its own.</summary>
public class FlightOnDead : Behaviour, IDeathReceiver
{
    public virtual void OnDead(SceneObject? killer)
    {
    }
}
