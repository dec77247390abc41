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
        manager.settingPanel?.Over(manager.pnPause);
        manager.ExitPanel?.Over(manager.pnPause);
        manager.AdsNotAvailable?.Over(manager.pnGameOver, manager.pnLevelComplete, manager.pnPause);
        manager.InternetNotAvailable?.Over(manager.pnGameOver, manager.pnLevelComplete, manager.pnPause);
        return hud;
    }
}
