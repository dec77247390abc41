using Stormwing.Engine.Core;
using Stormwing.Engine.Input;
using Stormwing.Game.Flight;

namespace Stormwing.Game.Combat;

/// <summary>
/// The weapon keys for the aircraft it sits on: the bound weapon key (or the gamepad's button for it) changes
/// weapon, R reloads the current one.
/// </summary>
public class WeaponKeys : Behaviour
{
    private WeaponController? weapons;

    protected override void Start() => weapons = GetComponent<WeaponController>();

    protected override void Update()
    {
        if (weapons is not { IsAlive: true }) return;
        if (ControlSettings.Pressed(ControlAction.SwitchWeapon)) weapons.SwitchWeapon();
        if (Input.GetKeyDown(Key.R)) weapons.GetCurrentWeapon()?.Reload();
    }
}
