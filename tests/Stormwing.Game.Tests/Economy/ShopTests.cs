/*
 * Drives the shop component DeductionMoney in a small menu world and checks what a press does to
 * the stored preferences, the log and the "not enough coins" message. Shop builds and loads the
 * world with chosen preferences, Open shows one panel, and a frame runs before DeductCoin so that
 * the component can take in the newly opened panel. Balance and stock are then read back through
 * world.Pref, because the preferences are the state that the shop and the tests share.
 */
using Stormwing.Engine.Core;
using Stormwing.Game.Economy;
using Stormwing.Game.Tests.Menus;

namespace Stormwing.Game.Tests.Economy;

public class ShopTests
{
    /// <summary>
    /// Stock starts at 7, so a pack that overwrote the stock instead of adding to it would fail.
    /// With 1500 coins, the 1000 press leaves 500 coins and 507 bullets. With 3999 coins, the 4000
    /// press is refused and shows the message. A price with no pack (3000), or no open panel,
    /// changes nothing and shows no message either.
    /// </summary>
    [Theory]
    // coins, open panel, price pressed, coins after, stock key, its gain, "not enough coins" shown
    [InlineData(1500, "bullets", 1000, 500, "Bullets", 500, false)]
    [InlineData(3999, "diamonds", 4000, 3999, "diamond", 0, true)]
    [InlineData(4000, "missiles", 4000, 0, "Missiles", 3, false)]
    [InlineData(2000, "diamonds", 2000, 0, "diamond", 2, false)]
    [InlineData(9000, "bullets", 4000, 5000, "Bullets", 1500, false)]
    [InlineData(9000, "missiles", 1000, 8000, "Missiles", 1, false)]
    [InlineData(9000, "bullets", 3000, 9000, "Bullets", 0, false)]
    [InlineData(9000, "none", 1000, 9000, "Bullets", 0, false)]
    public void A_press_buys_the_pack_of_its_price_from_the_open_panel(int coins, string panel, int price, int after, string stock, int gain, bool message)
    {
        var (world, shop) = Shop(("score", coins), (stock, 7));
        Open(shop, panel);
        world.Frames(1);

        shop.DeductCoin(price);

        Assert.Equal(after, world.Pref("score"));
        Assert.Equal(7 + gain, world.Pref(stock));
        Assert.Equal(message, Message(world).ActiveSelf);
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// Adding a pack to int.MaxValue would wrap round to a negative count, so the sum has to stop
    /// at the top. The price is still taken: 5000 - 4000 = 1000.
    /// </summary>
    [Theory]
    [InlineData("diamonds", "diamond")]
    [InlineData("bullets", "Bullets")]
    [InlineData("missiles", "Missiles")]
    public void A_pack_bought_at_the_top_stock_keeps_the_top_stock(string panel, string stock)
    {
        var (world, shop) = Shop(("score", 5000), (stock, int.MaxValue));
        Open(shop, panel);
        world.Frames(1);

        shop.DeductCoin(4000);

        Assert.Equal((1000, int.MaxValue), (world.Pref("score"), world.Pref(stock)));
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void The_big_diamond_pack_says_so_in_the_log_and_keeps_the_total()
    {
        var (world, shop) = Shop(("score", 4000), ("diamond", 1));
        Open(shop, "diamonds");
        world.Frames(1);

        shop.DeductCoin(4000);

        Assert.Equal(1, world.Count("Diamond aagye"));
        // One diamond in stock plus the five of the 4000 pack.
        Assert.Equal(6, shop.diamond);
    }

    [Fact]
    public void A_negative_balance_is_stored_as_0_by_the_next_frame()
    {
        var (world, _) = Shop(("score", 100));
        // Written after the scene has loaded, so it is the frame that must correct the value, not
        // the loading.
        world.Runtime.Prefs.SetInt("score", -5);

        world.Frames(1);

        Assert.Equal(0, world.Pref("score"));
    }

    /// <summary>
    /// Opening missiles straight after bullets leaves the bullets sale armed although its panel is
    /// hidden. One press of 1000 then sells both packs: each compares its price with 1500 and
    /// passes, and together they take 2000, which leaves -500 until the next frame raises it to 0.
    /// </summary>
    [Fact]
    public void After_a_straight_switch_both_panels_sell_each_priced_against_the_balance_before_the_press()
    {
        var (world, shop) = Shop(("score", 1500));
        Open(shop, "bullets");
        world.Frames(1);
        Open(shop, "missiles");
        world.Frames(1);

        shop.DeductCoin(1000);
        Assert.Equal((-500, 500, 1), (world.Pref("score"), world.Pref("Bullets"), world.Pref("Missiles")));
        world.Frames(1);

        Assert.Equal(0, world.Pref("score"));
    }

    [Fact]
    public void The_message_hides_itself_2_s_after_every_showing()
    {
        var (world, shop) = Shop(("score", 0));
        Open(shop, "diamonds");
        world.Frames(1);

        shop.DeductCoin(1000);
        world.Seconds(1.9f);
        Assert.True(Message(world).ActiveSelf);
        world.Seconds(0.2f);
        Assert.False(Message(world).ActiveSelf);

        // The second showing comes 2.1 s after the first and must get its own full delay; a hide
        // scheduled only once would leave the message up.
        shop.DeductCoin(1000);
        world.Seconds(1.9f);
        Assert.True(Message(world).ActiveSelf);
        world.Seconds(0.2f);
        Assert.False(Message(world).ActiveSelf);
    }

    [Theory]
    [InlineData("diamond", "DiamondsGive", "GiveDiamond")]
    [InlineData("coin", "CoinsGive", "WatchaddCoin")]
    [InlineData("missiles", "MissilesGive", "TransferMissiles")]
    [InlineData("bullets", "BulletsGive", "GiveBullets")]
    public void A_watch_button_stores_its_pending_reward_before_the_video(string reward, string line, string flag)
    {
        var (world, shop) = Shop();
        Action press = reward switch
        {
            "diamond" => shop.WatchAddforDiamond,
            "coin" => shop.WatchAddforCoin,
            "missiles" => shop.WatchAddforMissiles,
            _ => shop.WatchAddforBullets,
        };

        // No frame runs between the press and the checks, so the flag must be written within the
        // call itself.
        press();

        Assert.Equal(1, world.Pref(flag));
        Assert.Equal(1, world.Count(line));
    }

    internal static (MenuWorld, DeductionMoney) Shop(params (string Key, int Value)[] prefs)
    {
        var world = MenuWorld.With(prefs).Build("MainMenu", () =>
        {
            var holder = new SceneObject(DeductionMoney.NoCoinHolderName);
            MenuWorld.Hidden("Message", holder).AddComponent<NoCoin>();
            new SceneObject("Shop").AddComponent<DeductionMoney>(d =>
            {
                d.DiamondsPanel = MenuWorld.Hidden("DiamondsPanel");
                d.BulletssPanel = MenuWorld.Hidden("BulletssPanel");
                d.MissilesPanel = MenuWorld.Hidden("MissilesPanel");
            });
        }).Load("MainMenu");
        // The static instance is read only after Load, once this world's own component exists.
        return (world, DeductionMoney.instance!);
    }

    /// <summary>
    /// At most one panel ends up active, and a name that matches none, such as "none", closes them
    /// all. The caller must run a frame afterwards.
    /// </summary>
    private static void Open(DeductionMoney shop, string panel)
    {
        shop.DiamondsPanel!.SetActive(panel == "diamonds");
        shop.BulletssPanel!.SetActive(panel == "bullets");
        shop.MissilesPanel!.SetActive(panel == "missiles");
    }

    /// <summary>
    /// The message starts hidden, so the search has to include inactive objects.
    /// </summary>
    private static SceneObject Message(MenuWorld world) => world.Runtime.World.FindPath("noCoin/Message", includeInactive: true)!;
}
