using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Level;

namespace Stormwing.Content.Scenes;

public static partial class GamePlayScene
{
    /// <summary>The HUD texts that the level's own counters write.</summary>
    private sealed record Hud(Text Time, Text EnemyCount);

    private const float CounterWidth = 210f;
    private const float CounterHeight = 52f;

    /// <summary>
    /// The in-play HUD: purse and kills down the top left, time and enemies at the top centre, health and pause at
    /// the top right, and the camera button on the right edge.
    /// </summary>
    private static Hud BuildHud(SceneObject canvas, GameManager manager, LevelManager setup, Statistics statistics, ScoreScript score)
    {
        var hud = canvas.Panel("pnGamePlay");
        manager.pnGamePlay = hud;

        var coins = hud.Counter("Coins", "icon_coin", "scores", UiRect.At(UiAnchor.TopLeft, 20f, -20f, CounterWidth, CounterHeight));
        var diamonds = hud.Counter("Diamonds", "icon_diamond", "DiamondScore", UiRect.At(UiAnchor.TopLeft, 20f, -82f, CounterWidth, CounterHeight));
        var kills = hud.Counter("Kills", "icon_kill", "KilledEnemies", UiRect.At(UiAnchor.TopLeft, 20f, -144f, CounterWidth, CounterHeight));
        var time = hud.Counter("Time", "icon_clock", "TimerText", UiRect.At(UiAnchor.Top, -115f, -20f, 200f, CounterHeight));
        var enemies = hud.Counter("Enemies", "icon_enemy", "finalEnemyShowText", UiRect.At(UiAnchor.Top, 115f, -20f, 200f, CounterHeight), "0/0");
        var health = hud.Counter("Health", "icon_health", "HealthText", UiRect.At(UiAnchor.TopRight, -112f, -20f, 190f, CounterHeight), "100%");

        hud.IconButton("btnPause", manager.btn_pause, "icon_pause", UiRect.At(UiAnchor.TopRight, -20f, -16f, 72f, 72f));
        hud.IconButton("btnChangeView", setup.ChangeVieew, "icon_camera", UiRect.At(UiAnchor.Right, -24f, 60f, 88f, 88f));

        // A coin flashes beside the purse at every kill; the score script picks one of these at random.
        var markers = hud.Panel("scoreobjects", UiRect.At(UiAnchor.TopLeft, 240f, -26f, 140f, 40f));
        var marker = new SceneObject?[3];
        for (var i = 0; i < marker.Length; i++)
        {
            marker[i] = markers.Icon("Coin" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), "icon_coin",
                UiRect.At(UiAnchor.Left, i * 48f, 0f, 40f, 40f)).SceneObject;
            marker[i]!.SetActive(false);
        }

        statistics.scores = coins;
        statistics.DiamondScore = diamonds;
        statistics.KilledEnemies = kills;
        statistics.TimerText = time;
        statistics.HealthText = health;
        score.textScore = coins;
        score.scoreobjects = marker;
        return new Hud(time, enemies);
    }
}
