using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Game.Level;

namespace Stormwing.Content.Scenes;

public static partial class GamePlayScene
{
    private static void BuildPause(SceneObject canvas, GameManager manager)
    {
        var pause = Dialog(canvas, "pnPause", "Paused", 520f, 560f);
        pause.ButtonColumn(130f,
            new UiButtonSpec("btnResume", manager.btn_resume, "Resume"),
            new UiButtonSpec("btnSettings", manager.SettingOn, "Settings"),
            new UiButtonSpec("btnReplay", manager.btn_Replay, "Replay"),
            new UiButtonSpec("btnMainMenu", manager.btn_MainMenu, "Main Menu"),
            new UiButtonSpec("btnExit", manager.ExitPanelOn, "Quit Game"));
        manager.pnPause = pause;
    }

    private static void BuildSettings(SceneObject canvas, GameManager manager)
    {
        var settings = Dialog(canvas, "settingPanel", "Settings", 560f, 400f);
        settings.Label("SoundCaption", "Sound", UiRect.Centre(400f, 40f, 0f, 60f), UiStyle.HeadingSize);
        settings.ButtonRow(-10f, 200f,
            new UiButtonSpec("btnSoundOn", manager.SoundOn, "On"),
            new UiButtonSpec("btnSoundOff", manager.SoundOff, "Off"));
        settings.ButtonColumn(-120f, new UiButtonSpec("btnBack", manager.SetingBack, "Back"));
        manager.settingPanel = settings;
    }

    private static void BuildExit(SceneObject canvas, GameManager manager)
    {
        var exit = Dialog(canvas, "ExitPanel", "Quit the game?", 560f, 320f);
        exit.ButtonRow(-60f, 200f,
            new UiButtonSpec("btnYes", manager.ExitYes, "Yes"),
            new UiButtonSpec("btnNo", manager.ExitNo, "No"));
        manager.ExitPanel = exit;
    }
}
