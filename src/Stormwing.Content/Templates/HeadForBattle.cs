using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Ai;
using Stormwing.Game.Flight;

namespace Stormwing.Content.Templates;

/// <summary>
/// Sets an enemy jet's autopilot on the battle from its first frame: it steers for the battle centre (or straight
/// on, where there is none) until its pilot takes a target. Without it a pilot that has never chased anything
/// would fly straight on for good after its first break-off, never steering back to the battle.
/// </summary>
public sealed class HeadForBattle : Behaviour
{
    private const float AheadWhenNoBattle = 1000f;

    protected override void Start()
    {
        if (GetComponent<FlightSystem>() is not { } flight) return;
        flight.FollowTarget = true;
        var centre = GetComponent<AIController>()?.CenterOfBattle ?? Scene.FindFirst<BattleCenter>();
        flight.PositionTarget = centre is { IsAlive: true } ? centre.Transform.Position : Transform.Position + Transform.Forward * AheadWhenNoBattle;
    }
}
