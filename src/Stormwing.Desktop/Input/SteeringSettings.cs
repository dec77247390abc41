using Stormwing.Engine.Input;
using Stormwing.Game.Flight;

namespace Stormwing.Desktop.Input;

/// <summary>The player's steering choices as the rig applies them in one frame; pure data so the mapping can be tested.</summary>
internal readonly record struct SteeringSettings(
    Key Left,
    Key Right,
    Key Up,
    Key Down,
    Key Fire,
    float KeySensitivity,
    float MouseSensitivity,
    float GamepadSensitivity,
    bool InvertPitch,
    bool MouseFlight)
{
    public static SteeringSettings Default => new(Key.A, Key.D, Key.W, Key.S, Key.Space, 1f, 1f, 1f, false, false);

    /// <summary>What the settings panels hold now.</summary>
    public static SteeringSettings Current => new(
        ControlSettings.KeyFor(ControlAction.SteerLeft), ControlSettings.KeyFor(ControlAction.SteerRight),
        ControlSettings.KeyFor(ControlAction.NoseDown), ControlSettings.KeyFor(ControlAction.NoseUp),
        ControlSettings.KeyFor(ControlAction.Fire),
        ControlSettings.KeySensitivity, ControlSettings.MouseSensitivity, ControlSettings.GamepadSensitivity,
        ControlSettings.InvertPitch, ControlSettings.MouseSteering);
}
