using Stormwing.Engine.Core;
using Stormwing.Engine.Input;

namespace Stormwing.Game.Combat;

/// <summary>The keyboard's weapon keys for the aircraft it sits on: Tab or X changes weapon, R reloads the current one.</summary>
public class WeaponKeys : Behaviour
{
    private WeaponController? weapons;

    protected override void Start() => weapons = GetComponent<WeaponController>();

    protected override void Update()
    {
        if (weapons is not { IsAlive: true }) return;
        if (Input.GetKeyDown(Key.Tab) || Input.GetKeyDown(Key.X)) weapons.SwitchWeapon();
        if (Input.GetKeyDown(Key.R)) weapons.GetCurrentWeapon()?.Reload();
    }
}
