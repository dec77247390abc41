/*
 * Builds the pause, win and loss dialogs and stores each on the game manager, which can then show
 * them. All three come from Dialog and start hidden. Their buttons call the manager for resuming
 * and the main menu, and the mission flow for replaying, the mission list and the next mission.
 */
using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Scenes;

public static partial class MissionScene
{
    /// <summary>Pause, win and loss, each leading back into the mission, on to the next, home, or to the main menu.</summary>
    private static void BuildMissionPanels(SceneObject canvas, Stage stage)
    {
        var manager = stage.Manager;
        var flow = stage.Flow;

        var pause = Dialog(canvas, "pnPause", "Paused", 480f, 440f);
        // The returned buttons are in the order given, and the Escape handling below goes on the
        // first, so Resume has to stay at the top.
        var resume = pause.ButtonColumn(70f,
            new UiButtonSpec("btnResume", manager.btn_resume, "Resume", UiButtonKind.Primary),
            new UiButtonSpec("btnReplay", flow.btn_Replay, "Restart Mission"),
            new UiButtonSpec("btnHome", flow.btn_Home, "Missions"),
            new UiButtonSpec("btnMainMenu", manager.btn_MainMenu, "Main Menu"));
        // Escape (or a gamepad's Start) leaves the pause the way it came in.
        resume[0].SceneObject.AddComponent<PauseButton>();
        manager.pnPause = pause;

        var won = Dialog(canvas, "pnLevelComplete", "Mission Complete", 620f, 420f);
        won.Label("Mission", Titles[stage.Number - 1], UiRect.Centre(560f, 36f, 0f, 90f), UiStyle.HeadingSize, colour: UiStyle.MutedText);
        // Only the button's wording depends on this; btn_NextMission is called either way and has
        // to deal with the last mission itself.
        var last = stage.Number == Count;
        won.ButtonColumn(20f,
            new UiButtonSpec("nextButton", flow.btn_NextMission, last ? "All Missions" : "Next Mission", UiButtonKind.Primary),
            new UiButtonSpec("btnReplay", flow.btn_Replay, "Play Again"),
            new UiButtonSpec("btnMainMenu", manager.btn_MainMenu, "Main Menu"));
        manager.pnLevelComplete = won;

        var lost = Dialog(canvas, "pnGameOver", "Mission Failed", 620f, 420f);
        lost.Label("Mission", Titles[stage.Number - 1], UiRect.Centre(560f, 36f, 0f, 90f), UiStyle.HeadingSize, colour: UiStyle.MutedText);
        lost.ButtonColumn(20f,
            new UiButtonSpec("btnReplay", flow.btn_Replay, "Try Again", UiButtonKind.Primary),
            new UiButtonSpec("btnHome", flow.btn_Home, "Missions"),
            new UiButtonSpec("btnMainMenu", manager.btn_MainMenu, "Main Menu"));
        manager.pnGameOver = lost;
    }

    /// <summary>
    /// The title sits at half the frame's height, 220 for the pause dialog's 440, and is 40
    /// narrower than the frame, so both follow the size passed in.
    /// </summary>
    private static SceneObject Dialog(SceneObject canvas, string name, string title, float width, float height)
    {
        var panel = canvas.Panel(name, shade: UiStyle.Shade, active: false);
        panel.Frame(width, height);
        panel.Title(title, height / 2f, width - 40f);
        return panel;
    }
}
