using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Game.Combat;
using Stormwing.Game.Flight;

namespace Stormwing.Desktop.Scenario;

internal sealed partial class Autopilot
{
    // The weapon the HUD shows: the jet's current launcher.
    private static WeaponLauncher? CurrentWeapon(SceneObject jet) => jet.GetComponent<WeaponController>()?.GetCurrentWeapon();

    // Ground targets fall only to cannon shells; aircraft are easier with the guided missiles while they last.
    // A wrong weapon is changed with the weapon key, as a player would, one press at a time.
    private void ChooseWeapon(Runtime runtime, SceneObject jet, bool ground)
    {
        var weapons = jet.GetComponent<WeaponController>();
        if (weapons is null || weapons.WeaponLists.Count < 2 || weapons.GetCurrentWeapon() is not { } current) return;
        var wantMissiles = !ground && HasShots(weapons, seeker: true);
        if (current.Seeker == wantMissiles) return;
        var now = runtime.Time.RealTime;
        if (now - lastSwitch < SwitchPause) return;
        lastSwitch = now;
        runtime.Input.SetKey(ControlSettings.KeyFor(ControlAction.SwitchWeapon), true);
    }

    private static bool HasShots(WeaponController weapons, bool seeker)
    {
        foreach (var launcher in weapons.WeaponLists)
        {
            if (launcher is { Seeker: var s } && s == seeker && (launcher.InfinityAmmo || launcher.Ammo > 0 || launcher.AmmoMax > 0)) return true;
        }
        return false;
    }
}
