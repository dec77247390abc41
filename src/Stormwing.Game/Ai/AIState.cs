namespace Stormwing.Game.Ai;

/// <summary>What an AI pilot is doing; stored as an integer so that scenes and scenarios can set it.</summary>
public enum AIState
{
    Idle = 0,
    Patrol = 1,
    Attacking = 2,
    TurnPosition = 3,
}
