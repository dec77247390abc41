
namespace Stormwing.Game.Flight;

/// <summary>
/// The player's choices from the settings panels that the desktop keeps between runs: the steering, read when a
/// player aircraft is built and by the input rig every frame, the key bindings, the sound, applied whenever a
/// scene with music starts, and the HUD's size.
/// </summary>
public static partial class ControlSettings
{
    public const float MinSensitivity = 0.25f;
    public const float MaxSensitivity = 2f;
    public const float MinHudScale = 0.75f;
    public const float MaxHudScale = 1.5f;

    /// <summary>True: steer by tilting the device (the desktop's virtual accelerometer); false: the touch pad.</summary>
    public static bool TiltSteering { get; set; }

    /// <summary>The jet steers toward the mouse pointer (the pad's axes follow the pointer's offset from the middle).</summary>
    public static bool MouseSteering { get; set; }

    /// <summary>False once the player turned the sound off; it stays off across replays and restarts.</summary>
    public static bool SoundOn { get; set; } = true;

    /// <summary>Pushing forward climbs instead of diving.</summary>
    public static bool InvertPitch { get; set; }

    /// <summary>How hard the keys steer, as a share of full stick.</summary>
    public static float KeySensitivity { get => keySensitivity; set => keySensitivity = Sensitivity(value); }

    /// <summary>How hard the mouse steers, on the pad or in mouse flight.</summary>
    public static float MouseSensitivity { get => mouseSensitivity; set => mouseSensitivity = Sensitivity(value); }

    /// <summary>How hard the gamepad's stick steers.</summary>
    public static float GamepadSensitivity { get => gamepadSensitivity; set => gamepadSensitivity = Sensitivity(value); }

    /// <summary>The game pauses itself when its window loses the focus.</summary>
    public static bool PauseOnFocusLoss { get; set; } = true;

    /// <summary>The size of the play HUD and its panels, against the size the layout was made for.</summary>
    public static float HudScale
    {
        get => hudScale;
        set => hudScale = float.IsFinite(value) ? Math.Clamp(value, MinHudScale, MaxHudScale) : 1f;
    }

    private static float keySensitivity = 1f;
    private static float mouseSensitivity = 1f;
    private static float gamepadSensitivity = 1f;
    private static float hudScale = 1f;

    /// <summary>Back to a first run's choices: the pad, sound on, the default keys and sizes.</summary>
    public static void Reset()
    {
        TiltSteering = false;
        MouseSteering = false;
        SoundOn = true;
        InvertPitch = false;
        KeySensitivity = MouseSensitivity = GamepadSensitivity = 1f;
        PauseOnFocusLoss = true;
        HudScale = 1f;
        ResetBindings();
    }

    private static float Sensitivity(float value) => float.IsFinite(value) ? Math.Clamp(value, MinSensitivity, MaxSensitivity) : 1f;
}
