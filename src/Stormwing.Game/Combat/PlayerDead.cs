/*
 * On death it sets isComp on a live EnemyLeft counter before telling the scene's GameManager the
 * game is over; either may be absent.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Level;

namespace Stormwing.Game.Combat;

/// <summary>The player's death reaction: the level is lost.</summary>
public class PlayerDead : FlightOnDead
{
    public override void OnDead(SceneObject? killer)
    {
        var manager = Scene.FindFirst<GameManager>();
        if (EnemyLeft.instance is { IsAlive: true } counter) counter.isComp = true;
        manager?.GameOver();
    }
}
