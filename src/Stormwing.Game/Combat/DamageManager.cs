using Stormwing.Engine.Core;

namespace Stormwing.Game.Combat;

/// <summary>
/// The hit points of an aircraft or target. Only the hit-point count lives here yet; damage, death and the kill
/// accounting build on it.
/// </summary>
public class DamageManager : Behaviour
{
    /// <summary>Current hit points.</summary>
    public int HP = 100;
}
