/*
 * Checks how AdsManager turns a finished rewarded video into grants. A pending reward is a
 * preference flag set to 1; the host's reply pays the flagged rewards in a fixed order and clears
 * their flags, while an unwatched video clears them without paying. Ads puts a manager in the
 * loaded scene and Watched plays the host's part, so a test sets flags, sends a reply and compares
 * balances and log lines.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Platform;
using Stormwing.Game.Economy;
using Stormwing.Game.Tests.Level;
using Stormwing.Game.Tests.Menus;

namespace Stormwing.Game.Tests.Economy;

public class RewardedGrantsTests
{
    [Fact]
    public void One_watched_video_pays_every_pending_reward_and_a_second_report_pays_nothing()
    {
        var (world, shop) = ShopTests.Shop(("score", 200), ("Bullets", 30));
        Ads(world);
        shop.WatchAddforCoin();
        shop.WatchAddforBullets();
        // Two videos were asked for, yet the single reply below pays for both, because payment
        // follows the flags and not the number of requests.
        Assert.Equal(2, HostBridge.Current.Calls.Count(c => c.Method == "ShowAD_JL"));

        Watched(world);
        // 200 + 1000 coins and 30 + 500 bullets, with both flags back at 0.
        Assert.Equal((1200, 530, 0, 0), (world.Pref("score"), world.Pref("Bullets"), world.Pref("WatchaddCoin"), world.Pref("GiveBullets")));
        Watched(world);

        Assert.Equal((1200, 530), (world.Pref("score"), world.Pref("Bullets")));
        // The second reply is still logged as a reward, but with the flags cleared it leads to no
        // further coin grant.
        Assert.Equal(2, world.Count("PlayerRewarded"));
        Assert.Equal(1, world.Count("RewardedCoins"));
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void The_pending_rewards_are_paid_in_their_fixed_order_without_an_open_shop()
    {
        // The flags are given in a different order from the expected payments, so the order
        // checked below cannot come from the order of storing.
        var world = MenuWorld.With(("GiveDiamond", 1), ("WatchaddCoin", 1), ("TransferMissiles", 1), ("GiveBullets", 1), ("SkipLevel", 1)).Load("GamePlay");
        Ads(world).ShowRewardedVideo();

        Watched(world);

        string[] order = ["PlayerRewarded", "RewardedDiamond", "RewardedCoins", "RewardedMissiles", "RewardedBullets", "RewardedLevelSkiped"];
        // Keeps the log lines named in the list and compares them in sequence, which also catches
        // a grant paid twice.
        Assert.Equal(order, world.Lines().Where(order.Contains));
        Assert.Equal((1, 1000, 1, 500), (world.Pref("diamond"), world.Pref("score"), world.Pref("Missiles"), world.Pref("Bullets")));
        Assert.Equal(0, world.Pref("SkipLevel"));
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void An_unwatched_video_clears_every_flag_and_pays_nothing()
    {
        var world = MenuWorld.With(("GiveDiamond", 1), ("WatchaddCoin", 1), ("SkipLevel", 1), ("score", 50)).Load("MainMenu");

        // Reports the failure straight to the manager instead of through a host reply.
        Ads(world).CompleteMethod(false);

        Assert.Equal((0, 0, 0, 50), (world.Pref("GiveDiamond"), world.Pref("WatchaddCoin"), world.Pref("SkipLevel"), world.Pref("score")));
        Assert.Equal(0, world.Count("PlayerRewarded"));
    }

    [Theory]
    [InlineData("GiveDiamond", "diamond")]
    [InlineData("WatchaddCoin", "score")]
    [InlineData("TransferMissiles", "Missiles")]
    [InlineData("GiveBullets", "Bullets")]
    public void A_grant_at_the_top_balance_keeps_the_top_balance(string flag, string stock)
    {
        // Adding even 1 to int.MaxValue would wrap to a negative balance, so the grant has to stop
        // at the top. The flag is still used up.
        var world = MenuWorld.With((flag, 1), (stock, int.MaxValue)).Load("GamePlay");
        Ads(world).ShowRewardedVideo();

        Watched(world);

        Assert.Equal(int.MaxValue, world.Pref(stock));
        Assert.Equal(0, world.Pref(flag));
        Assert.Equal(0, world.Errors);
    }

    [Theory]
    [InlineData(false, 6, true)]
    [InlineData(true, 5, false)]
    public void A_skip_completes_the_level_unless_it_was_lost_while_the_video_ran(bool lostFirst, int unlocked, bool won)
    {
        var scene = PlayScene.Start(s => new SceneObject("AdsManager").AddComponent<AdsManager>(), [("level", 5), ("levelUnlock", 5)]);
        // Requests the skip; nothing is unlocked until the host replies, which leaves time for the
        // level to be lost in between.
        scene.Manager.LevelSkip();

        if (lostFirst) scene.Manager.GameOver();
        HostBridge.Current.Reply("ADSS", "RVCallBack", "");
        scene.Frames(1);

        // The flag is cleared in both cases, so a skip that came too late cannot carry over to a
        // later video.
        Assert.Equal(0, scene.Pref("SkipLevel"));
        Assert.Equal(unlocked, scene.Pref("levelUnlock"));
        Assert.Equal(won, scene.Active("pnLevelComplete"));
        Assert.Equal(lostFirst, scene.Active("pnGameOver"));
    }

    [Fact]
    public void A_second_copy_in_a_later_scene_removes_itself_and_the_first_keeps_serving()
    {
        var world = MenuWorld.With(("WatchaddCoin", 1))
            .Build("Splash", () => new SceneObject("AdsManager").AddComponent<AdsManager>())
            .Build("MainMenu", () => new SceneObject("AdsManager").AddComponent<AdsManager>())
            .Load("Splash");
        // Taken before the second scene loads, so the later comparison shows that this very object
        // survived the change.
        var first = AdsManager.instance!;

        world.Load("MainMenu");

        Assert.Same(first, AdsManager.instance);
        var all = new List<AdsManager>();
        world.Runtime.World.FindAll(all);
        Assert.Equal([first], all);
        AdsManager.instance!.ShowRewardedVideo();
        Watched(world);
        // One payment of 1000; two managers answering the same reply could have paid twice.
        Assert.Equal(1000, world.Pref("score"));
    }

    private static AdsManager Ads(MenuWorld world)
    {
        var ads = new SceneObject("AdsManager").AddComponent<AdsManager>();
        // Runs a frame so that the new manager has started before a reply or a call reaches it.
        world.Frames(1);
        return ads;
    }

    /// <summary>
    /// Answers as the host does after a completed video, then runs one frame so the grants are
    /// finished before the test reads them.
    /// </summary>
    private static void Watched(MenuWorld world)
    {
        HostBridge.Current.Reply("ADSS", "RVCallBack", "");
        world.Frames(1);
    }
}
