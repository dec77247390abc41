using Stormwing.Engine.Core;

namespace Stormwing.Game.Ai;

/// <summary>
/// The centre of a level's air battle: an empty marker the AI pilots fly back to when they stray, and whose
/// height can be a floor for where they aim.
/// </summary>
public class BattleCenter : Component
{
    /// <summary>The marker's height is the lowest point an AI pilot aims its flight at (but for a target itself).</summary>
    public bool FixedFloor = true;
}
