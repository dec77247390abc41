namespace Stormwing.Game.Flight;

/// <summary>What a player can bind a key to. The stick is a real stick: pushing it forward (nose down) dives.</summary>
public enum ControlAction
{
    SteerLeft,
    SteerRight,
    NoseDown,
    NoseUp,
    Fire,
    SwitchWeapon,
    ChangeView,
}
