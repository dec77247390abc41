using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Flight;

namespace Stormwing.Content.Ui;

/// <summary>
/// The controls help that F1 shows over any screen: every way to steer, fire and move around the game, with the
/// keys as the player has bound them. Its text is written each time it opens.
/// </summary>
public sealed class HelpOverlay : Behaviour
{
    public const string ObjectName = "HelpOverlay";
    private const float Width = 900f;
    private const float Height = 560f;

    public Text? Keys;
    public Text? Pointer;

    /// <summary>Builds the overlay, hidden, on a canvas of its own above every scene's canvases.</summary>
    public static SceneObject Build()
    {
        var canvas = UiKit.Canvas(ObjectName, sortOrder: 1000);
        var panel = canvas.Dialog("Help", "Controls", Width, Height, active: true);
        var help = canvas.AddComponent<HelpOverlay>();
        help.Keys = panel.Label("txtKeys", "", UiRect.Centre(400f, 330f, -215f, -5f), UiStyle.BodySize, TextAlignment.UpperLeft);
        help.Pointer = panel.Label("txtPointer", "", UiRect.Centre(400f, 330f, 215f, -5f), UiStyle.BodySize, TextAlignment.UpperLeft, UiStyle.MutedText);
        // The help sits over whatever screen was showing: Escape, a gamepad's B or a click closes it, never the
        // pause panel under it.
        var close = panel.Button("btnClose", () => canvas.SetActive(false), "Close (F1, Esc)", UiRect.Centre(280f, UiStyle.ButtonHeight, 0f, -Height / 2f + 55f),
            kind: UiButtonKind.Primary);
        close.SceneObject.AddComponent<PauseButton>();
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>The canvases of the on-foot screens, over which the help lists the on-foot controls.</summary>
    public static readonly string[] OnFootCanvases = ["MissionCanvas", "HomeCanvas", "LayoutCanvas"];

    protected override void OnEnabled()
    {
        if (Array.Exists(OnFootCanvases, c => Engine.Scenes.Scene.Find(c) is not null))
        {
            ShowOnFoot();
            return;
        }
        if (Keys is not null)
        {
            Keys.Value = string.Join('\n',
                $"Steer  {Key(ControlAction.SteerLeft)} {Key(ControlAction.SteerRight)} {Key(ControlAction.NoseDown)} {Key(ControlAction.NoseUp)}, arrows",
                $"Fire  {Key(ControlAction.Fire)}",
                $"Weapon  {Key(ControlAction.SwitchWeapon)}",
                $"View  {Key(ControlAction.ChangeView)}",
                "Pause, back  Esc",
                "Menus  arrows, Enter",
                "Free camera  F2",
                "Performance  F3",
                "Full screen  F11");
        }
        if (Pointer is not null)
        {
            Pointer.Value = string.Join('\n',
                "Mouse",
                ControlSettings.MouseSteering ? "  the jet flies toward the pointer" : "  drag the pad to steer",
                "  left button on the view fires",
                "",
                "Gamepad",
                "  left stick steers",
                "  right trigger fires",
                "  Y weapon, X view",
                "  d-pad or a stick chooses in menus",
                "  A presses, B and Start go back");
        }
    }

    private void ShowOnFoot()
    {
        if (Keys is not null)
        {
            Keys.Value = string.Join('\n',
                "Walk  W A S D, arrows",
                "Look  Q E turn, I K tilt",
                "Fire  Space",
                "Jump  J   Crouch  C   Run  Shift",
                "Reload  R   Zoom  Z   Swap  Tab",
                "Grenade  G   Pick up  F   Drop  X",
                "Training panel  Enter",
                "Pause, back  Esc",
                "Full screen  F11");
        }
        if (Pointer is not null)
        {
            Pointer.Value = string.Join('\n',
                "Mouse",
                "  drag the stick to walk",
                "  drag across the view to look",
                "  each button does what it says",
                "",
                "Gamepad",
                "  left stick walks, right stick looks",
                "  right trigger fires, Y jumps",
                "  X reloads, shoulders grenade, zoom",
                "  stick presses run, crouch",
                "  A presses, B and Start go back");
        }
    }

    private static string Key(ControlAction action) => ControlsPanel.KeyName(ControlSettings.KeyFor(action));
}
