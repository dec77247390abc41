/*
 * Exercises the rewards overlay and the privacy notice that appear over the main menu: sign-in,
 * wheel, stamina, Escape handling and survival across scene changes. Menu prepares a first visit
 * to the menu with a fixed clock and chosen saved values, and the tests then click by path and
 * compare panels, texts and saved values. The overlay covers the menu, so a test closes the
 * sign-in before it uses the menu's own buttons.
 */
using Stormwing.Engine.Input;
using Stormwing.Engine.Platform;
using Stormwing.Game.Publisher;

namespace Stormwing.Content.Tests.Ui;

public class RewardsOverlayTests
{
    private static readonly TimeZoneInfo Beijing = Clock.FindZone("Asia/Shanghai");

    /// <summary>
    /// The two flags are static and outlive a run, so they are set here to make the coming menu
    /// count as the first. The clock is replaced after the splash scene starts but before the main
    /// menu loads, so that the menu sees the fixed time.
    /// </summary>
    private static GameRun Menu(params (string Key, int Value)[] prefs)
    {
        AdMore.onceGame = true;
        Splansh2024.isNoFirst = false;
        var run = GameRun.Start("Splash", prefs: prefs);
        var time = new ManualTimeProvider(new DateTimeOffset(2024, 3, 6, 10, 0, 0, TimeSpan.FromHours(8)), Beijing);
        run.Runtime.Services.Set(new Clock(time, Beijing));
        run.Runtime.Scenes.Load("MainMenu");
        return run.Frames(1);
    }

    [Fact]
    public void The_first_menu_of_a_run_opens_the_sign_in_and_a_claim_pays_into_the_overlays_own_coins()
    {
        var run = Menu(("Coin", 0), ("score", 7));

        Assert.True(run.Active("AdMore/签到"));
        run.Click("AdMore/签到/主签到/Day1/guang").Click("AdMore/签到/领取/双倍领取");

        // The claim raises Coin from 0 to 10, while score, a separate saved value, keeps its 7.
        Assert.Equal(10, run.Pref("Coin"));
        Assert.Equal(7, run.Pref("score"));
        Assert.True(run.Active("AdMore/签到/签到成功"));
        run.Click("AdMore/签到/签到成功/btnOk").Click("AdMore/签到/btnClose");
        Assert.False(run.Active("AdMore/签到"));
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void Each_sign_in_tile_holds_its_day_coin_amount_and_call_to_tap_apart_and_inside_it()
    {
        var run = Menu();
        for (var day = 1; day <= 7; day++)
        {
            var tile = $"AdMore/签到/主签到/Day{day}";
            var box = Ui.Layout.BoxOf(run.Object(tile));
            // The four parts must lie inside the tile and clear of one another.
            var parts = new[] { "Day", "Icon", "Coins", "guang/Tap" }.Select(p => (p, Ui.Layout.BoxOf(run.Object($"{tile}/{p}")))).ToList();
            Assert.All(parts, p => Assert.True(box.Contains(p.Item2), $"{tile}/{p.p} leaves its tile"));
            for (var i = 0; i < parts.Count; i++)
            {
                // Starting at i + 1 compares each of the six pairs once and no part with itself.
                for (var j = i + 1; j < parts.Count; j++) Assert.False(parts[i].Item2.Overlaps(parts[j].Item2), $"{tile}: {parts[i].p} overlaps {parts[j].p}");
            }
        }
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void The_menu_opens_the_rewards_whose_wheel_spins_and_pays_and_whose_stamina_can_be_bought()
    {
        var run = Menu(("Coin", 20));
        run.Click("AdMore/签到/btnClose");

        run.Click("MenuCanvas/pnMainMenu/btnRewards");
        Assert.True(run.Active("AdMore/主页"));
        Assert.Equal("20", run.Text("AdMore/主页/金币/Value"));
        run.Click("AdMore/主页/btnWheel").Click("AdMore/抽奖/主抽奖/领取");
        var more = run.Object("AdMore").GetComponent<AdMore>()!;
        var prize = more.抽奖金币[more.r];
        // Read before the result panel is showing: the prize is settled and its text written as
        // soon as the spin is clicked.
        Assert.Equal($"{prize}金币", run.Text("AdMore/抽奖/领取/Prize/Text金币"));
        // Steps the game until the wheel has finished and the result appears, allowing 16 s of
        // game time.
        Assert.True(run.Stepper.RunUntil(() => run.Active("AdMore/抽奖/领取"), 16f));
        run.Click("AdMore/抽奖/领取/单倍领取").Click("AdMore/抽奖/领取成功/btnOk").Click("AdMore/抽奖/主抽奖/关闭");
        Assert.Equal(20 + prize, run.Pref("Coin"));

        run.Click("AdMore/主页/btnStamina").Click("AdMore/体力/Card/金币体力");
        // Stamina costs 10 coins: 20 + prize - 10 = 10 + prize.
        Assert.Equal((10 + prize, 11), (run.Pref("Coin"), run.Pref("TiLi")));
        Assert.Equal("11", run.Text("AdMore/主页/体力/Value"));
        run.Click("AdMore/体力/获得体力/btnOk").Click("AdMore/体力/Card/Top/关闭").Click("AdMore/主页/btnClose");
        Assert.False(run.Active("AdMore/主页"));
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void Escape_neither_agrees_to_the_privacy_notice_nor_reaches_under_it_and_then_closes_the_panel_on_top()
    {
        var run = Menu();
        // Just past the 3 s delay of the notice, with the sign-in deliberately left open beneath
        // it.
        run.Seconds(3.1f);
        Assert.True(run.Active("Splansh2024/policy") && run.Active("AdMore/签到"));

        Press(run, Key.Escape);
        // A second press shows that the first did not quietly hand Escape on to the sign-in panel.
        Press(run, Key.Escape);
        Assert.True(run.Active("Splansh2024/policy"));
        Assert.True(run.Active("AdMore/签到"));
        run.Click("Splansh2024/policy/btnAgree");
        Assert.False(run.Active("Splansh2024/policy"));
        // With the notice agreed to, the same key now reaches the sign-in and closes it.
        Press(run, Key.Escape);
        Assert.False(run.Active("AdMore/签到"));

        run.Click("MenuCanvas/pnMainMenu/btnRewards");
        // An arrow key must select something inside the open rewards panel, not a button of the
        // menu behind it.
        Press(run, Key.Right);
        var selected = Stormwing.Engine.Ui.UiEventSystem.For(run.Runtime).Selected;
        Assert.NotNull(selected);
        Assert.True(selected.SceneObject.Transform.IsChildOf(run.Object("AdMore/主页").Transform));
        Press(run, Key.Escape);
        Assert.False(run.Active("AdMore/主页"));
        Assert.Equal(0, run.Errors);
    }

    /// <summary>
    /// Down for one frame, then up for one, so that repeated calls with the same key are separate
    /// presses.
    /// </summary>
    private static void Press(GameRun run, Key key)
    {
        run.Runtime.Input.SetKey(key, true);
        run.Frames(1);
        run.Runtime.Input.SetKey(key, false);
        run.Frames(1);
    }

    [Fact]
    public void The_privacy_notice_opens_3_s_into_the_first_menu_and_the_overlay_stays_single_across_scenes()
    {
        var run = Menu();
        run.Click("AdMore/签到/btnClose");

        run.Seconds(3.1f);
        Assert.True(run.Active("Splansh2024/policy"));
        Assert.Equal("客服邮箱", run.Text("Splansh2024/policy/Email/EmailNum"));
        run.Click("Splansh2024/policy/btnAgree");

        run.Runtime.Scenes.Load("LevelSelection");
        run.Frames(1);
        // Returns to the main menu and waits beyond the 3 s delay, so a second sign-in or notice
        // would have appeared by now.
        run.Click("LevelCanvas/pnLevelSelection/btnBack").Frames(2).Seconds(3.5f);
        Assert.False(run.Active("AdMore/签到"));
        Assert.False(run.Active("Splansh2024"));
        // The main menu has been loaded twice by this point, yet only one overlay may exist.
        Assert.Single(Engine.Scenes.Scene.FindAll<AdMore>());
        Assert.Equal(0, run.Errors);
    }
}
