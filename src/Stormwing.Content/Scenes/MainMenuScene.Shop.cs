/*
 * Builds the four shop dialogs and the "Not enough coins!" message. PackPanel makes the three that
 * sell packs and CoinPanel the one with a video offer alone, both on the frame from ShopDialog. A
 * purchase goes to DeductionMoney as a price, and a video offer as a method of its own.
 * BuildMainPanel must run before this, since each dialog is placed over the main panel.
 */
using System.Globalization;
using Stormwing.Content.Art;
using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Economy;
using Stormwing.Game.Hud;
using Stormwing.Game.Menus;

namespace Stormwing.Content.Scenes;

public static partial class MainMenuScene
{
    /// <summary>
    /// Prices in coins for the small, middle and large pack, the same for all three goods. The
    /// length sets the number of cards. DeductCoin receives nothing but the price, so check that
    /// method before changing a number.
    /// </summary>
    private static readonly int[] Prices = [1000, 2000, 4000];

    /// <summary>
    /// The four shop panels over the menu: three sell packs for coins and offer one free with a video, the coin
    /// panel offers coins for a video. The "not enough coins" message sits above them all.
    /// </summary>
    private static void BuildShop(SceneObject canvas, MainMenuUI menu, DeductionMoney shop)
    {
        // The amounts are captions and are not passed to the shop, so they have to agree with what
        // DeductionMoney gives.
        var diamonds = PackPanel(canvas, menu, shop, "DiamondPanel", "Diamonds", GameTextures.Diamond, ["1 diamond", "2 diamonds", "5 diamonds"],
            "Watch a video: +1 diamond", shop.WatchAddforDiamond);
        var bullets = PackPanel(canvas, menu, shop, "BulletsPanel", "Cannon Bullets", GameTextures.Bullet, ["500 bullets", "1000 bullets", "1500 bullets"],
            "Watch a video: +500 bullets", shop.WatchAddforBullets);
        var missiles = PackPanel(canvas, menu, shop, "MissilesPanel", "Missiles", GameTextures.Missile, ["1 missile", "2 missiles", "3 missiles"],
            "Watch a video: +1 missile", shop.WatchAddforMissiles);
        var coins = CoinPanel(canvas, menu, shop);
        (menu.DiamondPanel, menu.BulletsPanel, menu.MissilesPanel, menu.CoinPanel) = (diamonds, bullets, missiles, coins);
        (shop.DiamondsPanel, shop.BulletssPanel, shop.MissilesPanel) = (diamonds, bullets, missiles);

        // Made after the four panels so that it comes above them. The holder stays active while
        // the message inside it starts hidden.
        var holder = canvas.Panel(DeductionMoney.NoCoinHolderName);
        // Under the shop dialog, clear of its packs and of the totals across the top.
        var message = holder.Panel("Message", UiRect.Centre(460f, 76f, 0f, -312f), active: false);
        message.AddComponent<Image>(i => i.Sprite = UiStyle.ButtonSprite(UiButtonKind.Danger));
        message.Icon("Icon", GameTextures.Coin, UiRect.At(UiAnchor.Left, 20f, 0f, 50f, 50f));
        message.Label("Text", "Not enough coins!", UiRect.At(UiAnchor.Left, 86f, 0f, 360f, 60f), UiStyle.HeadingSize, TextAlignment.MiddleLeft).Bold = true;
        message.AddComponent<NoCoin>();
    }

    /// <summary>
    /// The packs array runs parallel to Prices; a shorter one would fail at packs[i].
    /// </summary>
    private static SceneObject PackPanel(SceneObject canvas, MainMenuUI menu, DeductionMoney shop, string name, string title, string sprite,
        string[] packs, string watchCaption, Action watch)
    {
        var panel = ShopDialog(canvas, menu, name, title);
        // The packs come in one after another the first time the panel opens.
        var staging = panel.AddComponent<PlayAnimatins>(p => p.TimeToAnimate = 0.08f);
        for (var i = 0; i < Prices.Length; i++)
        {
            // A local for each pass, so each button keeps its own price. A handler that read
            // Prices[i] would find i = 3 after the loop, outside the array.
            var price = Prices[i];
            // Cards 230 wide at -250, 0 and 250 leave gaps of 20.
            var x = (i - 1) * 250f;
            var card = panel.Panel($"Pack{i + 1}", UiRect.Centre(230f, 230f, x, 15f), UiStyle.RowBacking);
            // The icon grows with the pack: 64, 78, then 92.
            card.Icon("Icon", sprite, UiRect.At(UiAnchor.Top, 0f, -18f, 64f + 14f * i, 64f + 14f * i));
            card.Label("Amount", packs[i], UiRect.At(UiAnchor.Top, 0f, -116f, 210f, 40f), UiStyle.HeadingSize - 4).Bold = true;
            // The object name keeps the plain digits, as in btnBuy1000, while the face shows
            // "1,000" whatever the system's culture.
            var buy = card.Button($"btnBuy{price}", () => shop.DeductCoin(price), price.ToString("N0", CultureInfo.InvariantCulture),
                UiRect.At(UiAnchor.Bottom, 12f, 16f, 180f, 52f), kind: UiButtonKind.Primary);
            buy.SceneObject.Icon("Coin", GameTextures.Coin, UiRect.At(UiAnchor.Left, 12f, 0f, 30f, 30f));
            // Entrance also shrinks the card to 82%, so it has to be in the staging list to reach
            // full size.
            staging.UI.Add(Entrance(card));
        }
        panel.Button("btnWatch", watch, watchCaption, UiRect.Centre(380f, UiStyle.ButtonHeight, -120f, -180f));
        return panel;
    }

    /// <summary>
    /// This panel goes to the menu but not to the shop component, which receives the three pack
    /// panels.
    /// </summary>
    private static SceneObject CoinPanel(SceneObject canvas, MainMenuUI menu, DeductionMoney shop)
    {
        var panel = ShopDialog(canvas, menu, "CoinPanel", "Coins");
        panel.Icon("Picture", GameTextures.Coin, UiRect.Centre(120f, 120f, 0f, 40f));
        panel.Label("Offer", "Watch a short video and get 1,000 coins.", UiRect.Centre(640f, 40f, 0f, -55f), UiStyle.BodySize, colour: UiStyle.MutedText);
        panel.Button("btnWatch", shop.WatchAddforCoin, "Watch a video: +1,000 coins", UiRect.Centre(380f, UiStyle.ButtonHeight, -120f, -180f), kind: UiButtonKind.Primary);
        return panel;
    }

    /// <summary>A shop dialog with its title and Back; the stock totals stay in view above it.</summary>
    private static SceneObject ShopDialog(SceneObject canvas, MainMenuUI menu, string name, string title)
    {
        var panel = canvas.Dialog(name, title, 860f, 520f);
        // Back spans 130 to 330 in the bottom row. The callers' video button ends at 70, so the
        // two do not touch.
        panel.Button("btnBackFromShop", menu.BacktoMenu, "Back", UiRect.Centre(200f, UiStyle.ButtonHeight, 230f, -180f)).OnEscape();
        panel.Over(menu.MainMenuPanel);
        return panel;
    }
}
