namespace Stormwing.Game.Flight;

/// <summary>The player's steering choice from the settings panel, read when a player aircraft is built.</summary>
public static class ControlSettings
{
    /// <summary>True: steer by tilting the device (the desktop's virtual accelerometer); false: the touch pad.</summary>
    public static bool TiltSteering { get; set; }
}
