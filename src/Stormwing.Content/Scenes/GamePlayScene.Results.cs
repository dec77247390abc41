using Stormwing.Content.Art;
using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Level;

namespace Stormwing.Content.Scenes;

public static partial class GamePlayScene
{
    private const float ResultsWidth = 720f;
    private const float StatsWidth = 520f;

    private static void BuildLevelComplete(SceneObject canvas, GameManager manager, Statistics statistics)
    {
        const float height = 580f;
        var panel = canvas.Panel("pnLevelComplete", shade: UiStyle.Shade, active: false);
        panel.Frame(ResultsWidth, height);
        // The heading says whether this was a level or the whole campaign; the controller picks one.
        var levelComp = panel.Panel("levelComp");
        levelComp.Title("Level Complete", height / 2f);
        var gameComp = panel.Panel("GameComp", active: false);
        gameComp.Title("All Levels Complete!", height / 2f);
        gameComp.Label("Subtitle", "You have flown every mission.", UiRect.Centre(600f, 30f, 0f, height / 2f - 116f), colour: UiStyle.MutedText);

        var texts = ResultsTable(panel, "1", 132f);
        statistics.scores1 = texts.Coins;
        statistics.KilledEnemies1 = texts.Kills;
        statistics.DiamondScore1 = texts.Diamonds;
        statistics.TimerText1 = texts.Time;
        statistics.HealthText1 = texts.Health;

        // Next sits in the middle: when the campaign is over it is hidden and the other two stay balanced.
        var buttons = panel.ButtonRow(-210f, 200f,
            new UiButtonSpec("btnReplay", manager.btn_Replay, "Replay"),
            new UiButtonSpec("nextButton", manager.btn_Next, "Next", UiButtonKind.Primary),
            new UiButtonSpec("btnMainMenu", manager.btn_MainMenu, "Main Menu"));

        manager.pnLevelComplete = panel;
        manager.levelComp = levelComp;
        manager.GameComp = gameComp;
        manager.nextButton = buttons[1].SceneObject;
    }

    private static void BuildGameOver(SceneObject canvas, GameManager manager, Statistics statistics)
    {
        const float height = 600f;
        var panel = canvas.Dialog("pnGameOver", "Game Over", ResultsWidth, height);

        var texts = ResultsTable(panel, "2", 160f);
        statistics.scores2 = texts.Coins;
        statistics.KilledEnemies2 = texts.Kills;
        statistics.DiamondScore2 = texts.Diamonds;
        statistics.TimerText2 = texts.Time;
        statistics.HealthText2 = texts.Health;

        panel.ButtonRow(-150f, 300f,
            new UiButtonSpec("btnReplay", manager.btn_Replay, "Replay", UiButtonKind.Primary),
            new UiButtonSpec("btnMainMenu", manager.btn_MainMenu, "Main Menu"));
        var offers = panel.ButtonRow(-228f, 300f,
            new UiButtonSpec("btnWatchAdCoins", manager.WatchAddforCoin, "Watch Ad: +1000 Coins"),
            new UiButtonSpec("btnSkipLevel", manager.LevelSkip, "Watch Ad: Skip Level"));
        // The offers are the lesser choice: smaller type than the way back into play.
        foreach (var offer in offers) offer.SceneObject.Transform.Find("Text")!.SceneObject.GetComponent<Text>()!.FontSize = UiStyle.SmallSize + 2;
        manager.pnGameOver = panel;
    }

    private sealed record ResultTexts(Text Coins, Text Kills, Text Diamonds, Text Time, Text Health);

    /// <summary>
    /// The level's results, one row each from height <paramref name="topY"/> down; each value text is named after
    /// the statistics field that writes it (<c>scores1</c> on one panel, <c>scores2</c> on the other).
    /// </summary>
    private static ResultTexts ResultsTable(SceneObject panel, string suffix, float topY)
    {
        const float step = 52f;
        var table = panel.Panel("Stats");
        return new ResultTexts(
            table.StatRow("Coins", GameTextures.Coin, "Coins", "scores" + suffix, topY, StatsWidth),
            table.StatRow("Kills", GameTextures.Kill, "Kills", "KilledEnemies" + suffix, topY - step, StatsWidth),
            table.StatRow("Diamonds", GameTextures.Diamond, "Diamonds", "DiamondScore" + suffix, topY - 2f * step, StatsWidth),
            table.StatRow("Time", GameTextures.Clock, "Time Left", "TimerText" + suffix, topY - 3f * step, StatsWidth),
            table.StatRow("Health", GameTextures.Health, "Health", "HealthText" + suffix, topY - 4f * step, StatsWidth));
    }
}
