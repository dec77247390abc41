namespace Stormwing.Game.Flight;

/// <summary>
/// The player's choices from the settings panels that the desktop keeps between runs: the steering, read when a
/// player aircraft is built, and the sound, applied whenever a scene with music starts.
/// </summary>
public static class ControlSettings
{
    /// <summary>True: steer by tilting the device (the desktop's virtual accelerometer); false: the touch pad.</summary>
    public static bool TiltSteering { get; set; }

    /// <summary>False once the player turned the sound off; it stays off across replays and restarts.</summary>
    public static bool SoundOn { get; set; } = true;

    /// <summary>Back to a first run's choices: the pad, sound on.</summary>
    public static void Reset()
    {
        TiltSteering = false;
        SoundOn = true;
    }
}
