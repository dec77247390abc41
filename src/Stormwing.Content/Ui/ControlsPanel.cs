using System.Globalization;
using Stormwing.Engine.Core;
using Stormwing.Engine.Input;
using Stormwing.Engine.Ui;
using Stormwing.Game.Flight;

namespace Stormwing.Content.Ui;

/// <summary>
/// Keeps the controls dialog's captions in step with the player's choices: shown afresh each time the dialog opens
/// (another panel may have changed the steering), and after every change made in it. While a key button waits,
/// the next key pressed becomes that action's key; Escape leaves it as it was.
/// </summary>
public sealed class ControlsPanel : Behaviour
{
    public Text? Steering;
    public Text? InvertPitch;
    public Text? KeySensitivity;
    public Text? MouseSensitivity;
    public Text? GamepadSensitivity;
    public Text? HudScale;
    public Text? PauseOnFocusLoss;
    public readonly Dictionary<ControlAction, Text> KeyCaptions = [];
    public readonly Dictionary<ControlAction, Text> Conflicts = [];

    /// <summary>The action whose key is being chosen, if any.</summary>
    public ControlAction? Waiting { get; private set; }

    /// <summary>Starts choosing a key for <paramref name="action"/>.</summary>
    public void Capture(ControlAction action)
    {
        Waiting = action;
        Refresh();
    }

    protected override void OnEnabled()
    {
        Waiting = null;
        Refresh();
    }

    protected override void Update()
    {
        if (Waiting is not { } action) return;
        if (Input.GetKeyDown(Key.Escape))
        {
            Waiting = null;
            Refresh();
            return;
        }
        // Only while a button waits, and the keys are few: a scan of them costs nothing that matters.
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None || !Input.GetKeyDown(key)) continue;
            if (!ControlSettings.Bind(action, key)) continue;
            Waiting = null;
            Refresh();
            return;
        }
    }

    /// <summary>Writes every caption from the settings in force.</summary>
    public void Refresh()
    {
        Set(Steering, SteeringName());
        Set(InvertPitch, ControlSettings.InvertPitch ? "On" : "Off");
        Set(KeySensitivity, Percent(ControlSettings.KeySensitivity));
        Set(MouseSensitivity, Percent(ControlSettings.MouseSensitivity));
        Set(GamepadSensitivity, Percent(ControlSettings.GamepadSensitivity));
        Set(HudScale, Percent(ControlSettings.HudScale));
        Set(PauseOnFocusLoss, ControlSettings.PauseOnFocusLoss ? "On" : "Off");
        foreach (var (action, caption) in KeyCaptions)
        {
            caption.Value = Waiting == action ? "Press a key" : KeyName(ControlSettings.KeyFor(action));
        }
        foreach (var (action, conflict) in Conflicts)
        {
            var others = ControlSettings.ConflictsOf(action).Select(ActionName).ToList();
            conflict.Value = others.Count switch
            {
                0 => "",
                1 => "Also " + others[0],
                _ => $"Also {others[0]} +{others.Count - 1}",
            };
        }
    }

    /// <summary>The steering choice as the settings show it.</summary>
    public static string SteeringName() =>
        ControlSettings.TiltSteering ? "Tilt" : ControlSettings.MouseSteering ? "Mouse" : "Touch Pad";

    public static string ActionName(ControlAction action) => action switch
    {
        ControlAction.SteerLeft => "Steer left",
        ControlAction.SteerRight => "Steer right",
        ControlAction.NoseDown => "Nose down",
        ControlAction.NoseUp => "Nose up",
        ControlAction.Fire => "Fire",
        ControlAction.SwitchWeapon => "Weapon",
        ControlAction.ChangeView => "View",
        _ => action.ToString(),
    };

    public static string KeyName(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(CultureInfo.InvariantCulture),
        Key.LeftShift => "L Shift",
        Key.RightShift => "R Shift",
        Key.LeftControl => "L Ctrl",
        Key.RightControl => "R Ctrl",
        _ => key.ToString(),
    };

    private static string Percent(float value) => ((int)MathF.Round(value * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    private static void Set(Text? text, string value)
    {
        if (text is not null && text.Value != value) text.Value = value;
    }
}
