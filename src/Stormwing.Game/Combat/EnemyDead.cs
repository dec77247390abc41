using Stormwing.Engine.Core;

namespace Stormwing.Game.Combat;

/// <summary>An enemy's death reaction; the kill itself is counted where the hit points run out.</summary>
public class EnemyDead : FlightOnDead
{
    public override void OnDead(SceneObject? killer)
    {
    }
}
