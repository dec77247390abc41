/*
 * Plays a small level in simulated time and checks how it is won, lost and counted. A test builds
 * and starts its scene with PlayScene.Start, optionally changing fields or stored values first,
 * then reports kills, presses game methods and steps the clock by seconds or frames. Results are
 * read back from the manager's flags, the active panels, the texts, the stored preferences and the
 * log. Where a time limit matters, a test samples just before and just after it, so the result
 * does not hang on one exact frame.
 */
namespace Stormwing.Game.Tests.Level;

public class ObjectivesTests
{
    [Fact]
    public void The_level_completes_three_seconds_after_the_last_enemy()
    {
        var scene = PlayScene.Start();
        // One second passes before the kills, so the next check comes 3.9 s after the start and
        // would fail if the three seconds ran from there.
        scene.Seconds(1f);

        scene.Kill(3);
        scene.Seconds(2.9f);
        Assert.False(scene.Manager.isCompleted);
        // Brings the time since the last kill to 3.1 s, just past the limit that 2.9 s had not
        // reached.
        scene.Seconds(0.2f);

        Assert.True(scene.Manager.isCompleted);
        Assert.True(scene.Counter.isComp);
        Assert.True(scene.Active("pnLevelComplete"));
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void A_level_without_enemies_completes_three_seconds_after_it_starts()
    {
        // The total has to be zero before the scene's first callback, so it is set through the
        // configure delegate and not after Start returns.
        var scene = PlayScene.Start(s => s.Counter.enterTotalEnimes = 0);

        scene.Seconds(2.9f);
        Assert.False(scene.Manager.isCompleted);
        scene.Seconds(0.2f);

        Assert.True(scene.Manager.isCompleted);
    }

    /// <summary>
    /// The death falls inside the three-second wait, and the run goes on to 4 s after the last
    /// kill, past the moment the level would have completed.
    /// </summary>
    [Fact]
    public void A_death_one_second_after_the_last_kill_loses_the_level()
    {
        var scene = PlayScene.Start();
        scene.Kill(3);
        scene.Seconds(1f);

        scene.Manager.GameOver();
        scene.Seconds(3f);

        Assert.True(scene.Active("pnGameOver"));
        Assert.False(scene.Active("pnLevelComplete"));
        // Logged compares whole lines, so this longer line does not count as "Level Complete" in
        // the check below.
        Assert.True(scene.Logged("Level Complete Fun"));
        Assert.False(scene.Logged("Level Complete"));
    }

    /// <summary>
    /// The scene has three enemies. Five kills take two more than that from the counter, yet the
    /// text must stay at "0/3" and the counter must read zero or more once frames have run.
    /// </summary>
    [Theory]
    // kills reported, count text
    [InlineData(0, "3/3")]
    [InlineData(1, "2/3")]
    [InlineData(3, "0/3")]
    [InlineData(5, "0/3")]
    public void The_count_text_shows_remaining_over_total_and_never_drops_below_zero(int kills, string text)
    {
        var scene = PlayScene.Start();

        scene.Kill(kills);
        scene.Frames(2);

        Assert.Equal(text, scene.TextAt("Objectives/finalEnemyShowText"));
        Assert.True(scene.Counter.myenemiesleft >= 0);
    }

    /// <summary>
    /// The clock starts at 120 and loses one per second, but zero still plays for a full second: at
    /// 120.9 s the text shows "0" and the level is open, at 121.1 s it is lost. No kill is
    /// reported, so only the clock can end the level.
    /// </summary>
    [Fact]
    public void With_the_default_timer_the_level_is_lost_121_seconds_after_the_start()
    {
        var scene = PlayScene.Start(s => s.Counter.enterTotalEnimes = 5);
        Assert.Equal(120, scene.Timers.timess);

        scene.Seconds(60.5f);
        Assert.Equal("60", scene.TextAt("Objectives/Timess"));
        scene.Seconds(60.4f);
        Assert.False(scene.Manager.isOver);
        Assert.Equal("0", scene.TextAt("Objectives/Timess"));
        scene.Seconds(0.2f);

        Assert.True(scene.Manager.isOver);
        Assert.True(scene.Counter.isComp);
        Assert.True(scene.Active("pnGameOver"));
        // The "or" inside Assert.False requires both aircraft to be inactive, the two that the
        // scene hands to Timers as plane1 and plane2.
        Assert.False(scene.Active("MissilePlayer") || scene.Active("BulletPlayer"));
        Assert.All(["TimerText", "TimerText1", "TimerText2", "Timess"], t => Assert.Equal("0", scene.TextAt(t)));
        Assert.Equal(0, scene.Errors);
    }

    /// <summary>
    /// Pins the order of updates around the time-out: in the reporting frame the timer itself
    /// already holds 0 while the statistics and all four texts still hold -1, and they catch up one
    /// frame later.
    /// </summary>
    [Fact]
    public void The_frame_that_reports_the_time_out_still_shows_minus_one_and_the_next_shows_zero()
    {
        var scene = PlayScene.Start(s => s.Timers.timess = 2);

        // RunUntil stops on the very frame that sets isOver, which a fixed number of seconds could
        // overshoot. A start value of 2 loses after about 3 s, so 5 s leaves room.
        Assert.True(scene.Stepper.RunUntil(() => scene.Manager.isOver, 5f));

        Assert.Equal(0, scene.Timers.timess);
        Assert.Equal(-1, scene.Stats.TimerCount);
        Assert.All(["TimerText", "TimerText1", "TimerText2", "Timess"], t => Assert.Equal("-1", scene.TextAt(t)));
        scene.Frames(1);
        Assert.Equal(0, scene.Stats.TimerCount);
        Assert.All(["TimerText", "TimerText1", "TimerText2", "Timess"], t => Assert.Equal("0", scene.TextAt(t)));
        Assert.Equal(0, scene.Errors);
    }

    /// <summary>
    /// With a timer of 1 the time-out comes at about 2 s, before the win that is due 3 s after the
    /// kills. Running 4 s passes both moments and shows that the earlier one decides.
    /// </summary>
    [Fact]
    public void The_last_kill_less_than_three_seconds_before_time_out_still_loses()
    {
        var scene = PlayScene.Start(s => s.Timers.timess = 1);

        scene.Kill(3);
        scene.Seconds(4f);

        Assert.True(scene.Active("pnGameOver"));
        Assert.False(scene.Active("pnLevelComplete"));
        Assert.True(scene.Counter.isComp);
    }

    [Fact]
    public void Time_stands_still_while_paused()
    {
        var scene = PlayScene.Start();
        scene.Manager.btn_pause();

        // 200 s is well beyond the 121 s in which a running clock would lose the level.
        scene.Seconds(200f);

        Assert.Equal(120, scene.Timers.timess);
        Assert.False(scene.Manager.isOver);
    }

    /// <summary>
    /// The reward is random, so three seeds with forty kills each sample the range, and a local
    /// balance follows the stored one to measure each single payment.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_kill_pays_100_to_199_coins_and_the_coin_text_follows(int seed)
    {
        var scene = PlayScene.Start(prefs: [("score", 1000)], seed: seed);
        var balance = 1000;
        var beforeLastKill = balance;

        for (var i = 0; i < 40; i++)
        {
            beforeLastKill = balance;
            scene.Kill();
            var now = scene.Pref("score");
            Assert.InRange(now - balance, 100, 199);
            balance = now;
            scene.Frames(1);
            Assert.Equal(balance.ToString(System.Globalization.CultureInfo.InvariantCulture), scene.TextAt("textScore"));
        }
        // The kill is counted before its coins are paid, so the statistics show the balance the kill found.
        Assert.All(["scores", "scores1", "scores2"], t => Assert.Equal(beforeLastKill.ToString(System.Globalization.CultureInfo.InvariantCulture), scene.TextAt(t)));
        Assert.Equal("40", scene.TextAt("KilledEnemies2"));
        // Forty kills have picked among three markers, and just one may be left showing, so a new
        // pick has to hide the one before it.
        Assert.Single(scene.Score.scoreobjects, m => m!.ActiveSelf);
    }

    /// <summary>
    /// No frame runs between the grant and the kill, so a reward computed from a balance read
    /// earlier would overwrite the grant. From 0, the grant of 1000 and a kill of 100 to 199 give
    /// 1100 to 1199.
    /// </summary>
    [Fact]
    public void Coins_granted_in_the_same_frame_as_a_kill_are_kept()
    {
        var scene = PlayScene.Start(prefs: [("score", 0)]);
        scene.Frames(1);

        scene.Manager.GiveCoin();
        scene.Kill();

        Assert.InRange(scene.Pref("score"), 1100, 1199);
    }

    [Fact]
    public void Coins_added_elsewhere_appear_on_the_coin_text_within_a_frame()
    {
        var scene = PlayScene.Start(prefs: [("score", 10)]);

        // Writes straight to the store, past the score component, which therefore has to read the
        // store again to show the new balance.
        scene.Runtime.Prefs.SetInt("score", 2010);
        scene.Frames(1);

        Assert.Equal("2010", scene.TextAt("textScore"));
    }

    /// <summary>
    /// The stored values lie above, inside and below the range, one of them negative, to show that
    /// the old count has no influence: 99,999 also ends between 500 and 1499.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 99_999)]
    [InlineData(3, 700)]
    [InlineData(4, -5)]
    public void Every_start_replaces_the_diamond_count_with_500_to_1499(int seed, int stored)
    {
        var scene = PlayScene.Start(prefs: [("diamond", stored)], seed: seed);

        var diamonds = scene.Pref("diamond");
        Assert.InRange(diamonds, 500, 1499);
        Assert.Equal(diamonds, scene.Stats.dimaonds);
        Assert.All(["DiamondScore", "DiamondScore1", "DiamondScore2"], t => Assert.Equal(diamonds.ToString(System.Globalization.CultureInfo.InvariantCulture), scene.TextAt(t)));
    }

    [Fact]
    public void A_scene_diamond_base_is_added_to_the_fresh_count()
    {
        // Changing the base after Start would be too late, as the first frame has already stored
        // the count. The base of 10,000 shifts the usual 500 to 1499 to 10,500 to 11,499.
        var scene = PlayScene.Start(s => s.Stats.Dimaoondscore = 10_000);

        Assert.InRange(scene.Pref("diamond"), 10_500, 11_499);
    }

    /// <summary>
    /// The digits come from the float and not from the exact fraction: 200/3 is held as about
    /// 66.666664 and gives 66.66666, while 33.333336 rounds up to 33.33334. Trailing zeros are
    /// dropped, so 100 has no decimals.
    /// </summary>
    [Theory]
    [InlineData(200f / 3f, "66.66666%")]
    [InlineData(100f, "100%")]
    [InlineData(0f, "0%")]
    [InlineData(12.5f, "12.5%")]
    [InlineData(33.333336f, "33.33334%")]
    public void Health_shows_up_to_seven_significant_digits(float life, string text)
    {
        var scene = PlayScene.Start();

        scene.Stats.Healthh(life);

        Assert.All(["HealthText", "HealthText1", "HealthText2"], t => Assert.Equal(text, scene.TextAt(t)));
        Assert.Equal(life, scene.Stats.health);
    }

    [Fact]
    public void Shots_are_counted_on_their_three_texts()
    {
        var scene = PlayScene.Start();

        scene.Stats.BulletsCount();
        scene.Stats.BulletsCount();
        scene.Stats.MissilesCount();
        // This call and Headshots have no text checked here; they only have to run without adding
        // to the error count.
        scene.Stats.TotalEnemies(50);
        scene.Stats.Headshots();

        Assert.All(["BulletText", "BulletText1", "BulletText2"], t => Assert.Equal("2", scene.TextAt(t)));
        Assert.All(["MissilesText", "MissilesText1", "MissilesText2"], t => Assert.Equal("1", scene.TextAt(t)));
        Assert.Equal(0, scene.Errors);
    }
}
