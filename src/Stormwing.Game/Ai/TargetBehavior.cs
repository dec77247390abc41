namespace Stormwing.Game.Ai;

/// <summary>How the pilot's current target moves, judged from one frame to the next.</summary>
public enum TargetBehavior
{
    Static = 0,
    Moving = 1,
    Flying = 2,
}
