using Stormwing.Content.Art;
using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Level;

namespace Stormwing.Content.Scenes;

public static partial class GamePlayScene
{
    /// <summary>The HUD texts that the level's own counters write, and the marker that shows the way to its battle.</summary>
    private sealed record Hud(Text Time, Text EnemyCount, Image WayPoint, Text WayPointDistance);

    private const float CounterWidth = 168f;
    private const float CounterHeight = 40f;
    private const float CounterGap = 6f;
    private const float Margin = 16f;

    /// <summary>
    /// The in-play HUD, kept to the edges so the middle of the view stays clear: purse, diamonds and kills down the
    /// top left, time and enemies left at the top centre, health, pause and the camera button at the top right, the
    /// steering pad at the bottom left and the fire button at the bottom right.
    /// </summary>
    private static Hud BuildHud(SceneObject canvas, GameManager manager, LevelManager setup, Statistics statistics, ScoreScript score)
    {
        var hud = canvas.Panel("pnGamePlay");
        manager.pnGamePlay = hud;
        BuildMarkerLayer(hud);

        var coins = hud.Counter("Coins", GameTextures.Coin, "scores", TopLeftRow(0));
        var diamonds = hud.Counter("Diamonds", GameTextures.Diamond, "DiamondScore", TopLeftRow(1));
        var kills = hud.Counter("Kills", GameTextures.Kill, "KilledEnemies", TopLeftRow(2));
        var time = hud.Counter("Time", GameTextures.Clock, "TimerText", UiRect.At(UiAnchor.Top, -82f, -Margin, 150f, CounterHeight));
        var enemies = hud.Counter("Enemies", GameTextures.Enemy, "finalEnemyShowText", UiRect.At(UiAnchor.Top, 82f, -Margin, 150f, CounterHeight), "0/0");
        var health = hud.Counter("Health", GameTextures.Health, "HealthText", UiRect.At(UiAnchor.TopRight, -78f, -Margin, 140f, CounterHeight), "100%");

        hud.IconButton("btnPause", manager.btn_pause, GameTextures.Pause, UiRect.At(UiAnchor.TopRight, -Margin, -Margin + 4f, 52f, 52f));
        hud.IconButton("btnChangeView", setup.ChangeVieew, GameTextures.Camera, UiRect.At(UiAnchor.TopRight, -Margin, -Margin - 58f, 52f, 52f));

        // A coin flashes beside the purse at every kill; the score script picks one of these at random.
        var markers = hud.Panel("scoreobjects", UiRect.At(UiAnchor.TopLeft, Margin + CounterWidth + 8f, -Margin, 120f, CounterHeight));
        var marker = new SceneObject?[3];
        for (var i = 0; i < marker.Length; i++)
        {
            marker[i] = markers.Icon("Coin" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), GameTextures.Coin,
                UiRect.At(UiAnchor.Left, i * 38f, 0f, 32f, 32f)).SceneObject;
            marker[i]!.SetActive(false);
        }

        BuildControls(hud);
        BuildWeaponHud(hud, setup);
        BuildLevelStartCues(hud);
        var (wayPoint, distance) = BuildWayPoint(hud);

        statistics.scores = coins;
        statistics.DiamondScore = diamonds;
        statistics.KilledEnemies = kills;
        statistics.TimerText = time;
        statistics.HealthText = health;
        score.textScore = coins;
        score.scoreobjects = marker;
        return new Hud(time, enemies, wayPoint, distance);
    }

    private static UiRect TopLeftRow(int row) =>
        UiRect.At(UiAnchor.TopLeft, Margin, -Margin - row * (CounterHeight + CounterGap), CounterWidth, CounterHeight);

    /// <summary>The on-screen steering pad (with a knob that follows the finger) and the fire button.</summary>
    private static void BuildControls(SceneObject hud)
    {
        const float padSize = 180f;
        var pad = hud.Icon("SteeringPad", GameTextures.PadBase, UiRect.At(UiAnchor.BottomLeft, 36f, 36f, padSize, padSize));
        pad.RaycastTarget = true;
        var stick = pad.SceneObject.AddComponent<TouchPad>(p => p.Radius = padSize * 0.32f);
        var knob = pad.SceneObject.Icon("Knob", GameTextures.PadKnob, UiRect.Centre(72f, 72f));
        pad.SceneObject.AddComponent<PadKnob>(k =>
        {
            k.Pad = stick;
            k.Knob = knob.RectTransform;
        });

        var fire = hud.Icon("FireButton", GameTextures.FireButton, UiRect.At(UiAnchor.BottomRight, -44f, 44f, 136f, 136f));
        fire.RaycastTarget = true;
        fire.SceneObject.AddComponent<VirtualButton>(b => b.ButtonName = "Fire1");
    }
}
