using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Level;

namespace Stormwing.Content.Scenes;

public static partial class GamePlayScene
{
    private const float ResultsWidth = 780f;

    private static void BuildLevelComplete(SceneObject canvas, GameManager manager, Statistics statistics)
    {
        const float height = 620f;
        var panel = canvas.Panel("pnLevelComplete", shade: UiStyle.Shade, active: false);
        panel.Frame(ResultsWidth, height);
        // The heading says whether this was a level or the whole campaign; the controller picks one.
        var levelComp = panel.Panel("levelComp");
        levelComp.Title("Level Complete", height / 2f);
        var gameComp = panel.Panel("GameComp", active: false);
        gameComp.Title("All Levels Complete!", height / 2f);
        gameComp.Label("Subtitle", "You have flown every mission.", UiRect.Centre(600f, 36f, 0f, height / 2f - 108f));

        var texts = ResultsTable(panel, "1", 160f);
        statistics.scores1 = texts.Coins;
        statistics.KilledEnemies1 = texts.Kills;
        statistics.DiamondScore1 = texts.Diamonds;
        statistics.TimerText1 = texts.Time;
        statistics.HealthText1 = texts.Health;

        var buttons = panel.ButtonRow(-230f, 220f,
            new UiButtonSpec("btnReplay", manager.btn_Replay, "Replay"),
            new UiButtonSpec("btnMainMenu", manager.btn_MainMenu, "Main Menu"),
            new UiButtonSpec("nextButton", manager.btn_Next, "Next"));

        manager.pnLevelComplete = panel;
        manager.levelComp = levelComp;
        manager.GameComp = gameComp;
        manager.nextButton = buttons[2].SceneObject;
    }

    private static void BuildGameOver(SceneObject canvas, GameManager manager, Statistics statistics)
    {
        const float height = 660f;
        var panel = Dialog(canvas, "pnGameOver", "Game Over", ResultsWidth, height);

        var texts = ResultsTable(panel, "2", 180f);
        statistics.scores2 = texts.Coins;
        statistics.KilledEnemies2 = texts.Kills;
        statistics.DiamondScore2 = texts.Diamonds;
        statistics.TimerText2 = texts.Time;
        statistics.HealthText2 = texts.Health;

        panel.ButtonRow(-170f, 340f,
            new UiButtonSpec("btnReplay", manager.btn_Replay, "Replay"),
            new UiButtonSpec("btnMainMenu", manager.btn_MainMenu, "Main Menu"));
        panel.ButtonRow(-250f, 340f,
            new UiButtonSpec("btnWatchAdCoins", manager.WatchAddforCoin, "Watch Ad: +1000 Coins"),
            new UiButtonSpec("btnSkipLevel", manager.LevelSkip, "Watch Ad: Skip Level"));
        manager.pnGameOver = panel;
    }

    private sealed record ResultTexts(Text Coins, Text Kills, Text Diamonds, Text Time, Text Health);

    /// <summary>
    /// The level's results, one row each from height <paramref name="topY"/> down; each value text is named after
    /// the statistics field that writes it (<c>scores1</c> on one panel, <c>scores2</c> on the other).
    /// </summary>
    private static ResultTexts ResultsTable(SceneObject panel, string suffix, float topY)
    {
        const float step = 56f;
        var table = panel.Panel("Stats");
        return new ResultTexts(
            table.StatRow("Coins", "icon_coin", "Coins", "scores" + suffix, topY),
            table.StatRow("Kills", "icon_kill", "Kills", "KilledEnemies" + suffix, topY - step),
            table.StatRow("Diamonds", "icon_diamond", "Diamonds", "DiamondScore" + suffix, topY - 2f * step),
            table.StatRow("Time", "icon_clock", "Time Left", "TimerText" + suffix, topY - 3f * step),
            table.StatRow("Health", "icon_health", "Health", "HealthText" + suffix, topY - 4f * step));
    }
}
