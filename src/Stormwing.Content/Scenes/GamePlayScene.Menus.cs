/*
 * Builds the pause menu and the quit question on the play scene's canvas, wires their buttons to
 * methods of the game manager and stores both dialogs there. BuildPanels calls BuildPause before
 * BuildSettings and BuildExit, and stacks the dialogs over one another once they exist.
 */
using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Level;

namespace Stormwing.Content.Scenes;

public static partial class GamePlayScene
{
    private static void BuildPause(SceneObject canvas, GameManager manager)
    {
        var pause = canvas.Dialog("pnPause", "Paused", 480f, 500f);
        var buttons = pause.ButtonColumn(100f,
            new UiButtonSpec("btnResume", manager.btn_resume, "Resume", UiButtonKind.Primary),
            new UiButtonSpec("btnSettings", manager.SettingOn, "Settings"),
            new UiButtonSpec("btnReplay", manager.btn_Replay, "Replay"),
            new UiButtonSpec("btnMainMenu", manager.btn_MainMenu, "Main Menu"),
            new UiButtonSpec("btnExit", manager.ExitPanelOn, "Quit Game", UiButtonKind.Danger));
        // Escape (or a gamepad's Start) leaves the pause the way it came in.
        buttons[0].SceneObject.AddComponent<PauseButton>();
        // BuildSettings reads this field when it places the controls dialog over the pause menu,
        // so it must be set before that method runs.
        manager.pnPause = pause;
    }

    private static void BuildExit(SceneObject canvas, GameManager manager)
    {
        var exit = canvas.Dialog("ExitPanel", "Quit the game?", 560f, 300f);
        exit.Label("Message", "Your progress is saved.", UiRect.Centre(480f, 40f, 0f, 20f), colour: UiStyle.MutedText);
        // Staying comes first, so the first key press cannot land on quitting.
        var buttons = exit.ButtonRow(-75f, 200f,
            new UiButtonSpec("btnNo", manager.ExitNo, "Stay", UiButtonKind.Primary),
            new UiButtonSpec("btnYes", manager.ExitYes, "Quit", UiButtonKind.Danger));
        // The component goes on Stay, so Escape or Start answers the question without quitting.
        buttons[0].SceneObject.AddComponent<PauseButton>();
        manager.ExitPanel = exit;
    }
}
