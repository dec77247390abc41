/*
 * Drives the AdMore overlay through its daily sign-in, its prize wheel, its stamina and its rule
 * of one overlay per run. Open builds the tree with AdMoreTree.Build, fixes the clock, stores the
 * preferences and only then starts the rig, so the overlay finds them as saved state. The tests
 * press buttons by their path in the tree and read the outcome from the preferences, the labels
 * and the panels that are active. Wall clock and frame time are moved separately, through rig.Time
 * and rig.Seconds, which matters for the stamina refill.
 */
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Ui;
using Stormwing.Game.Publisher;

namespace Stormwing.Game.Tests.Publisher;

public class AdMoreTests
{
    /// <summary>
    /// The clock stands at 10:00 on the given day of March 2024, eight hours ahead of UTC. A test
    /// makes a new day by storing a DAY that differs from this number.
    /// </summary>
    private static PublisherRig Open(int day = 6, params (string Key, object Value)[] prefs)
    {
        var rig = new PublisherRig(AdMoreTree.Build, clock: new DateTimeOffset(2024, 3, day, 10, 0, 0, TimeSpan.FromHours(8)));
        foreach (var (key, value) in prefs)
        {
            // Anything that is not a string is unboxed as int, so a long or a float in the list
            // throws an InvalidCastException.
            if (value is string text) rig.Runtime.Prefs.SetString(key, text);
            else rig.Runtime.Prefs.SetInt(key, (int)value);
        }
        return rig.Start();
    }

    private static void Click(PublisherRig rig, string path) =>
        Assert.True(rig.Find(path).GetComponent<Button>()!.Click(), $"{path} could not be clicked");

    /// <summary>
    /// A missing key reads as int.MinValue and so cannot pass for a stored 0.
    /// </summary>
    private static int Pref(PublisherRig rig, string key) => rig.Runtime.Prefs.GetInt(key, int.MinValue);

    private static string Text(PublisherRig rig, string path) => rig.Find(path).GetComponent<Text>()!.Value;

    /// <summary>
    /// The columns are WEEK before, WEEK after, the double claim and the coins paid. The pay is 5
    /// coins times the day of the cycle: WEEK 2 pays day 3, which is 15, or 30 when doubled.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, 5)]
    [InlineData(2, 3, false, 15)]
    [InlineData(2, 3, true, 30)]
    [InlineData(6, 7, false, 35)]
    [InlineData(7, 1, false, 5)]
    [InlineData(7, 1, true, 10)]
    public void A_new_day_pays_the_next_sign_in_of_the_cycle(int week, int weekAfter, bool doubled, int coins)
    {
        var rig = Open(6, ("DAY", 5), ("WEEK", week), ("Coin", 100));
        // WEEK counts the days already claimed, and 7 is a finished cycle that starts again at day
        // 1. With WEEK 2, days 1 and 2 show ylq and day 3 shows guang.
        var today = week >= 7 ? 0 : week;
        for (var i = 0; i < 7; i++)
        {
            Assert.Equal(i < today, rig.Find($"AdMore/签到/主签到/Day{i + 1}/ylq").ActiveSelf);
            Assert.Equal(i == today, rig.Find($"AdMore/签到/主签到/Day{i + 1}/guang").ActiveSelf);
        }

        // Pressing the tile only opens the claim panel; the coins, WEEK and DAY change with the
        // choice between single and double.
        Click(rig, $"AdMore/签到/主签到/Day{today + 1}/guang");
        Assert.True(rig.Find("AdMore/签到/领取").ActiveSelf);
        Click(rig, doubled ? "AdMore/签到/领取/双倍领取" : "AdMore/签到/领取/单倍领取");

        Assert.Equal((100 + coins, weekAfter, 6), (Pref(rig, "Coin"), Pref(rig, "WEEK"), Pref(rig, "DAY")));
        Assert.Equal((100 + coins).ToString(System.Globalization.CultureInfo.InvariantCulture), Text(rig, "AdMore/主页/金币/CoinText"));
        Assert.True(rig.Find("AdMore/签到/签到成功").ActiveSelf);
        Assert.False(rig.Find("AdMore/签到/领取").ActiveSelf);
        Assert.False(rig.Find($"AdMore/签到/主签到/Day{today + 1}/guang").ActiveSelf);
        Assert.True(rig.Find($"AdMore/签到/主签到/Day{today + 1}/ylq").ActiveSelf);
        Assert.Equal(0, rig.Errors);
    }

    [Fact]
    public void The_same_day_number_a_month_later_counts_as_already_signed()
    {
        // Only the day of the month is stored, so a 5 in DAY matches the 5th of any month. Nothing
        // can be claimed then: days 1 to 3 stay marked and no tile shows guang.
        var rig = Open(5, ("DAY", 5), ("WEEK", 3));

        Assert.True(rig.Logged("oldDay"));
        Assert.DoesNotContain(rig.Runtime.Log.Lines, l => l.Text == "isNewDay");
        Assert.All(Enumerable.Range(1, 7), i => Assert.False(rig.Find($"AdMore/签到/主签到/Day{i}/guang").ActiveSelf));
        Assert.True(rig.Find("AdMore/签到/主签到/Day3/ylq").ActiveSelf);
        Assert.False(rig.Find("AdMore/签到/主签到/Day4/ylq").ActiveSelf);
    }

    [Fact]
    public void The_sign_in_panel_opens_by_itself_only_at_the_first_start_of_a_run()
    {
        var rig = Open();
        Assert.True(rig.Find("AdMore/签到").ActiveSelf);

        var again = new PublisherRig(AdMoreTree.Build);
        // The flag is static and therefore shared by both rigs. It is cleared after the second rig
        // is built and before it starts, which puts that start in the place of a later one in the
        // same run.
        AdMore.onceGame = false;
        again.Start();
        Assert.False(again.Find("AdMore/签到").ActiveSelf);
    }

    /// <summary>
    /// Many rows sit on the edges of the ranges: 96 still gives sector 1 but 95 gives sector 0, 11
    /// gives sector 7 but 10 gives sector 4. Sector numbers do not follow the size of the prize, so
    /// the coins are looked up by sector.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 40)]
    [InlineData(96, 1, 40)]
    [InlineData(95, 0, 35)]
    [InlineData(76, 6, 30)]
    [InlineData(66, 5, 25)]
    [InlineData(56, 2, 20)]
    [InlineData(55, 7, 15)]
    [InlineData(11, 7, 15)]
    [InlineData(10, 4, 10)]
    [InlineData(4, 4, 10)]
    [InlineData(3, 3, 5)]
    [InlineData(0, 3, 5)]
    public void Each_draw_lands_on_its_sector(int draw, int sector, int coins)
    {
        Assert.Equal(sector, AdMore.SectorFor(draw));
        Assert.Equal(coins, new AdMore().抽奖金币[sector]);
    }

    [Fact]
    public void A_spin_turns_at_least_8_s_stops_on_its_sector_and_pays_on_the_claim()
    {
        var rig = Open(6, ("Coin", 0));
        var more = rig.Find("AdMore").GetComponent<AdMore>()!;

        Click(rig, "AdMore/抽奖/主抽奖/领取");
        // The draw is settled by the click, before the wheel has turned: r, the target angle and
        // the prize text are all set at once. Eight sectors of 45 degrees fill the circle, so
        // sector 2 aims at 90.
        var sector = more.r;
        var coins = more.抽奖金币[sector];
        Assert.Equal(sector * 45, more.targetR);
        Assert.Equal($"{coins}金币", Text(rig, "AdMore/抽奖/领取/Prize/Text金币"));
        // A second press during the spin must not draw again, hence the single log line.
        Click(rig, "AdMore/抽奖/主抽奖/领取");
        Assert.Single(rig.Runtime.Log.Lines, l => l.Text.StartsWith("随机到 ", StringComparison.Ordinal));

        rig.Seconds(8f);
        Assert.True(more.isMoving);
        Assert.True(rig.Stepper.RunUntil(() => !more.isMoving, 10f));
        var angle = rig.Find("AdMore/抽奖/主抽奖/wheelVideo").Transform.EulerAngles.Z;
        // 22.5 is half a sector, so the wheel stops within its own one: for a target of 90 it may
        // rest between 67.5 and 112.5.
        Assert.InRange(MathF.Abs(more.targetR - angle), 0f, 22.5f);
        // The claim panel opens only some time after the wheel has stopped; the 2.1 s below cover
        // that delay.
        Assert.False(rig.Find("AdMore/抽奖/领取").ActiveSelf);
        rig.Seconds(2.1f);
        Click(rig, "AdMore/抽奖/领取/双倍领取");

        Assert.Equal(coins * 2, Pref(rig, "Coin"));
        Assert.True(rig.Find("AdMore/抽奖/领取成功").ActiveSelf);
        Assert.Equal(0, rig.Errors);
    }

    [Fact]
    public void Stamina_starts_at_10_tops_up_past_the_cap_and_costs_10_coins_a_point()
    {
        var rig = Open(6, ("Coin", 15));

        // Without TiLiFirst the overlay hands out 10 points and sets the mark. The "0" for
        // beforeTime is also what this lookup returns for a missing key.
        Assert.Equal((10, 1, "0"), (Pref(rig, "TiLi"), Pref(rig, "TiLiFirst"), rig.Runtime.Prefs.GetString("beforeTime", "0")));
        Click(rig, "AdMore/主页/体力/体力激励");
        Assert.Equal(15, Pref(rig, "TiLi"));
        rig.Find("AdMore/体力").SetActive(true);
        // The first purchase turns 15 coins into 5 and adds one point. The second finds fewer than
        // 10 coins, changes nothing and opens the panel for missing coins, whose button then adds
        // 10.
        Click(rig, "AdMore/体力/Row/金币体力");
        Assert.Equal((16, 5), (Pref(rig, "TiLi"), Pref(rig, "Coin")));
        Assert.True(rig.Find("AdMore/体力/获得体力").ActiveSelf);
        Click(rig, "AdMore/体力/Row/金币体力");
        Assert.Equal((16, 5), (Pref(rig, "TiLi"), Pref(rig, "Coin")));
        Assert.True(rig.Find("AdMore/金币不足").ActiveSelf);
        Click(rig, "AdMore/金币不足/金币激励");
        Click(rig, "AdMore/体力/Row/视频体力");
        Assert.Equal((21, 15), (Pref(rig, "TiLi"), Pref(rig, "Coin")));
        Assert.Equal("21", Text(rig, "AdMore/主页/体力/StaminaText"));
    }

    [Fact]
    public void Spending_stamina_takes_one_or_opens_the_stamina_panel()
    {
        var now = new DateTimeOffset(2024, 3, 6, 10, 0, 0, TimeSpan.FromHours(8)).ToUnixTimeMilliseconds();
        // The stored time equals the clock of the rig, so no refill is due and the single point is
        // all there is.
        var rig = Open(6, ("TiLiFirst", 1), ("TiLi", 1), ("beforeTime", now.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var more = rig.Find("AdMore").GetComponent<AdMore>()!;

        // The question itself spends the point: the first call goes from 1 to 0 and returns true,
        // the second leaves 0 as it is, returns false and opens the panel.
        Assert.True(more.judgeHaveTiLi());
        Assert.False(rig.Find("AdMore/体力").ActiveSelf);
        Assert.False(more.judgeHaveTiLi());
        Assert.Equal(0, Pref(rig, "TiLi"));
        Assert.True(rig.Find("AdMore/体力").ActiveSelf);
    }

    [Fact]
    public void Stamina_at_9_since_the_epoch_refills_to_10_and_stores_the_time()
    {
        // With no stored time the wait counts from 1970, which is worth far more than one point,
        // yet the refill stops at 10.
        var rig = Open(6, ("TiLiFirst", 1), ("TiLi", 9));
        var now = rig.Time.GetUtcNow().ToUnixTimeMilliseconds();

        Assert.Equal(10, Pref(rig, "TiLi"));
        Assert.Equal(now.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Runtime.Prefs.GetString("beforeTime", ""));
    }

    [Fact]
    public void Every_full_2_minutes_gives_one_stamina_and_the_rest_of_a_period_is_lost()
    {
        var start = new DateTimeOffset(2024, 3, 6, 10, 0, 0, TimeSpan.FromHours(8));
        // 330 s hold two full periods of 120 s and 90 s more. Two points are added, 3 to 5, and
        // the stored time moves to now, which drops the 90 s.
        var before = start.AddSeconds(-330).ToUnixTimeMilliseconds();
        var rig = Open(6, ("TiLiFirst", 1), ("TiLi", 3), ("beforeTime", before.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        Assert.Equal(5, Pref(rig, "TiLi"));
        Assert.True(rig.Logged("增加的体力2"));
        Assert.Equal(start.ToUnixTimeMilliseconds().ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Runtime.Prefs.GetString("beforeTime", ""));

        // The clock moves by 119 s while the frames let the overlay check. Such a check without a
        // full period must leave the stored time alone, or the next 2 s would not complete one at
        // 121 s.
        rig.Time.Advance(TimeSpan.FromSeconds(119));
        rig.Seconds(120f);
        Assert.Equal(5, Pref(rig, "TiLi"));
        rig.Time.Advance(TimeSpan.FromSeconds(2));
        rig.Seconds(120f);
        Assert.Equal(6, Pref(rig, "TiLi"));
        Assert.Equal(0, rig.Runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void A_second_overlay_removes_the_first_one_found_and_one_stays_for_the_run()
    {
        var rig = Open();
        rig.Stepper.Load("Home");
        // The first overlay survives the scene change, so this build makes a second one. The check
        // is that one remains and is kept across scenes, not which of the two it is.
        AdMoreTree.Build();
        rig.Frames(2);

        var all = new List<AdMore>();
        rig.Runtime.World.FindAll(all);
        Assert.Single(all);
        Assert.True(all[0].SceneObject.KeptAcrossScenes);
        Assert.Equal(0, rig.Errors);
    }
}
