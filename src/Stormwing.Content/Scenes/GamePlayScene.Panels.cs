using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Game.Level;

namespace Stormwing.Content.Scenes;

public static partial class GamePlayScene
{
    /// <summary>
    /// Every panel of the play scene on "GameCanvas", in drawing order: the HUD at the bottom, the pause menus over
    /// it, the results over those, and the notices and the wait screen on top.
    /// </summary>
    private static Hud BuildPanels(GameManager manager, LevelManager setup, Statistics statistics, ScoreScript score)
    {
        var canvas = UiKit.Canvas("GameCanvas");
        var hud = BuildHud(canvas, manager, setup, statistics, score);
        manager.pnGamePlay?.AddComponent<HudScaler>();
        BuildPause(canvas, manager);
        BuildSettings(canvas, manager, setup);
        BuildExit(canvas, manager);
        BuildLevelComplete(canvas, manager, statistics);
        BuildGameOver(canvas, manager, statistics);
        BuildNotices(canvas, manager);
        Over(manager.settingPanel, manager.pnPause);
        Over(manager.ExitPanel, manager.pnPause);
        Over(manager.AdsNotAvailable, manager.pnGameOver, manager.pnLevelComplete, manager.pnPause);
        Over(manager.InternetNotAvailable, manager.pnGameOver, manager.pnLevelComplete, manager.pnPause);
        return hud;
    }

    /// <summary>Makes <paramref name="dialog"/> the only one of these panels that keys reach while it shows.</summary>
    private static void Over(SceneObject? dialog, params SceneObject?[] beneath) =>
        dialog?.AddComponent<ModalDialog>(m => m.Beneath = beneath);

    /// <summary>A dialog: a shaded full-screen panel with a card of the given size and a title at the card's top.</summary>
    private static SceneObject Dialog(SceneObject canvas, string name, string title, float width, float height, bool active = false)
    {
        var panel = canvas.Panel(name, shade: UiStyle.Shade, active: active);
        panel.Frame(width, height);
        panel.Title(title, height / 2f, width - 40f);
        return panel;
    }
}
