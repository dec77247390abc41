using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Flight;

namespace Stormwing.Content.Ui;

/// <summary>
/// The controls dialog that every settings panel opens: steering (pad, tilt or mouse), inverted pitch, a
/// sensitivity each for keys, mouse and gamepad, the HUD's size, pausing when the window loses focus, and the keys
/// of the actions, with a clash between two actions shown beside both.
/// </summary>
public static class ControlsDialog
{
    public const string Name = "controlsPanel";
    private const float Width = 1000f;
    private const float Height = 640f;
    private const float RowStep = 62f;
    private const float TopRow = 180f;
    private const float SensitivityStep = 0.1f;
    private const float HudScaleStep = 0.05f;

    /// <summary>
    /// Builds the dialog, hidden, on <paramref name="canvas"/>. <paramref name="steeringChanged"/> runs after the
    /// steering choice changes, so that a scene can switch its jets at once; <paramref name="back"/> closes it.
    /// </summary>
    public static SceneObject Build(SceneObject canvas, Action back, Action? steeringChanged = null)
    {
        var panel = canvas.Dialog(Name, "Controls", Width, Height);
        var view = panel.AddComponent<ControlsPanel>();

        var row = 0;
        view.Steering = Choice(panel, view, row++, "Steering", "btnSteering", () =>
        {
            // Touch pad, then tilt, then the mouse, then the pad again.
            var (tilt, mouse) = (ControlSettings.TiltSteering, ControlSettings.MouseSteering);
            ControlSettings.TiltSteering = !tilt && !mouse;
            ControlSettings.MouseSteering = tilt;
            steeringChanged?.Invoke();
        });
        view.InvertPitch = Choice(panel, view, row++, "Invert pitch", "btnInvertPitch", () => ControlSettings.InvertPitch = !ControlSettings.InvertPitch);
        view.KeySensitivity = Stepper(panel, view, row++, "Keys", "KeySensitivity", d => ControlSettings.KeySensitivity += d * SensitivityStep);
        view.MouseSensitivity = Stepper(panel, view, row++, "Mouse", "MouseSensitivity", d => ControlSettings.MouseSensitivity += d * SensitivityStep);
        view.GamepadSensitivity = Stepper(panel, view, row++, "Gamepad", "GamepadSensitivity", d => ControlSettings.GamepadSensitivity += d * SensitivityStep);
        view.HudScale = Stepper(panel, view, row++, "HUD size", "HudScale", d => ControlSettings.HudScale += d * HudScaleStep);
        view.PauseOnFocusLoss = Choice(panel, view, row, "Pause when away", "btnPauseOnFocusLoss", () => ControlSettings.PauseOnFocusLoss = !ControlSettings.PauseOnFocusLoss);

        var keyRow = 0;
        foreach (var action in Enum.GetValues<ControlAction>()) KeyRow(panel, view, keyRow++, action);

        var close = panel.Button("btnControlsBack", back, "Back", UiRect.Centre(UiStyle.ButtonWidth, UiStyle.ButtonHeight, 0f, -Height / 2f + 56f), kind: UiButtonKind.Primary);
        close.SceneObject.AddComponent<PauseButton>();
        return panel;
    }

    private static float RowY(int row) => TopRow - row * RowStep;

    private static void Caption(SceneObject panel, string name, string text, float x, float y) =>
        panel.Label(name, text, UiRect.Centre(200f, 52f, x, y), UiStyle.BodySize, TextAlignment.MiddleLeft, UiStyle.MutedText);

    // A caption and a button whose own caption names the choice; pressing it moves to the next choice.
    private static Text Choice(SceneObject panel, ControlsPanel view, int row, string caption, string name, Action next)
    {
        var y = RowY(row);
        Caption(panel, name + "Caption", caption, -370f, y);
        var button = panel.Button(name, () =>
        {
            next();
            view.Refresh();
        }, "", UiRect.Centre(210f, 52f, -95f, y));
        return button.SceneObject.Transform.Find("Text")!.SceneObject.GetComponent<Text>()!;
    }

    // A caption, − and + buttons, and the value between them.
    private static Text Stepper(SceneObject panel, ControlsPanel view, int row, string caption, string name, Action<int> step)
    {
        var y = RowY(row);
        Caption(panel, name + "Caption", caption, -370f, y);
        panel.Button($"btn{name}Down", () =>
        {
            step(-1);
            view.Refresh();
        }, "-", UiRect.Centre(52f, 52f, -172f, y), UiStyle.HeadingSize);
        panel.Button($"btn{name}Up", () =>
        {
            step(1);
            view.Refresh();
        }, "+", UiRect.Centre(52f, 52f, -18f, y), UiStyle.HeadingSize);
        return panel.Label($"txt{name}", "", UiRect.Centre(96f, 52f, -95f, y), UiStyle.BodySize);
    }

    // The action, its key on a button that waits for the next key when pressed, and any clash in warning colour.
    private static void KeyRow(SceneObject panel, ControlsPanel view, int row, ControlAction action)
    {
        var y = RowY(row);
        Caption(panel, $"Key{action}Caption", ControlsPanel.ActionName(action), 130f, y);
        var button = panel.Button($"btnKey{action}", () => view.Capture(action), "", UiRect.Centre(130f, 52f, 290f, y));
        view.KeyCaptions[action] = button.SceneObject.Transform.Find("Text")!.SceneObject.GetComponent<Text>()!;
        view.Conflicts[action] = panel.Label($"txtConflict{action}", "", UiRect.Centre(120f, 52f, 425f, y), UiStyle.SmallSize, TextAlignment.MiddleLeft, UiStyle.Warning);
    }
}
