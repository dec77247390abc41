using Stormwing.Engine.Core;

namespace Stormwing.Game.Combat;

/// <summary>
/// The aircraft's weapon rack, the one door through which pilots fire. For now it holds no launchers, so a request
/// to fire is accepted and nothing leaves; the launchers and their stocks plug in behind these two calls.
/// </summary>
public class WeaponController : Behaviour
{
    /// <summary>The aircraft's launchers, in the order the AI pilots pick them by index.</summary>
    public List<Component?> WeaponLists = [];

    /// <summary>Fires the selected weapon, if it is ready (the player holds the fire button).</summary>
    public virtual void LaunchWeapon()
    {
    }

    /// <summary>Selects the weapon at <paramref name="index"/> and fires it, if it is ready (AI pilots).</summary>
    public virtual void LaunchWeapon(int index)
    {
    }
}
