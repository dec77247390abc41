using Stormwing.Engine.Input;
using Stormwing.Game.Flight;

namespace Stormwing.Desktop.Window;

public sealed partial record WindowSettings
{
    /// <summary>The jet steers toward the mouse pointer.</summary>
    public bool MouseSteering { get; set; }

    public bool InvertPitch { get; set; }
    public float KeySensitivity { get; set; } = 1f;
    public float MouseSensitivity { get; set; } = 1f;
    public float GamepadSensitivity { get; set; } = 1f;
    public bool PauseOnFocusLoss { get; set; } = true;
    public float HudScale { get; set; } = 1f;

    /// <summary>Key names by action name ("Fire": "Space"); an action the file lacks keeps its default key.</summary>
    public SortedDictionary<string, string> Keys { get; set; } = [];

    /// <summary>The settings now in force in the game, on this window's size and full-screen state.</summary>
    public WindowSettings WithControls() => this with
    {
        TiltSteering = ControlSettings.TiltSteering,
        MouseSteering = ControlSettings.MouseSteering,
        Muted = !ControlSettings.SoundOn,
        InvertPitch = ControlSettings.InvertPitch,
        KeySensitivity = ControlSettings.KeySensitivity,
        MouseSensitivity = ControlSettings.MouseSensitivity,
        GamepadSensitivity = ControlSettings.GamepadSensitivity,
        PauseOnFocusLoss = ControlSettings.PauseOnFocusLoss,
        HudScale = ControlSettings.HudScale,
        Keys = new SortedDictionary<string, string>(ControlSettings.Bindings.ToDictionary(b => b.Key.ToString(), b => b.Value.ToString()), StringComparer.Ordinal),
    };

    /// <summary>Puts these choices in force; out-of-range numbers are held to their ranges, unknown names are skipped.</summary>
    public void ApplyControls()
    {
        ControlSettings.Reset();
        ControlSettings.TiltSteering = TiltSteering;
        ControlSettings.MouseSteering = MouseSteering;
        ControlSettings.SoundOn = !Muted;
        ControlSettings.InvertPitch = InvertPitch;
        ControlSettings.KeySensitivity = KeySensitivity;
        ControlSettings.MouseSensitivity = MouseSensitivity;
        ControlSettings.GamepadSensitivity = GamepadSensitivity;
        ControlSettings.PauseOnFocusLoss = PauseOnFocusLoss;
        ControlSettings.HudScale = HudScale;
        foreach (var (actionName, keyName) in Keys ?? [])
        {
            if (Enum.TryParse<ControlAction>(actionName, false, out var action) && Enum.IsDefined(action)
                && Enum.TryParse<Key>(keyName, false, out var key) && Enum.IsDefined(key))
                ControlSettings.Bind(action, key);
        }
    }
}
