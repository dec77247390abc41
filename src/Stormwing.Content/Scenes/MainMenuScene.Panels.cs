/*
 * Builds the menu's main panel, with its button column and shop row, the turning hint and the bar
 * of totals. BuildMainPanel places its card and buttons around CardX and hands the panel and the
 * hint to MainMenuUI, whose methods answer most of the clicks. Entrance prepares an element for
 * its staged arrival through PlayAnimatins, and the shop uses it for its packs too.
 */
using Stormwing.Content.Art;
using Stormwing.Content.Ui;
using Stormwing.Content.Ui.Rewards;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Hud;
using Stormwing.Game.Menus;

namespace Stormwing.Content.Scenes;

public static partial class MainMenuScene
{
    /// <summary>The centre of the menu card, left of the aircraft.</summary>
    private const float CardX = -390f;

    /// <summary>The menu card on the left and the turning hint under the aircraft.</summary>
    private static void BuildMainPanel(SceneObject canvas, MainMenuUI menu, MissionsSelect missions)
    {
        var main = canvas.Panel("pnMainMenu");
        main.Card("Card", UiRect.Centre(420f, 630f, CardX, -12f), UiStyle.Card);
        main.Label("Title", "STORMWING", UiRect.Centre(400f, 80f, CardX, 230f), 58, colour: UiStyle.TitleText).Bold = true;
        main.Label("Subtitle", "Arcade jet combat", UiRect.Centre(400f, 34f, CardX, 180f), UiStyle.BodySize, colour: UiStyle.MutedText);

        // Listed from top to bottom. Quit must stay last, because Escape is tied to the last
        // button below.
        UiButtonSpec[] column =
        [
            new("btnPlay", () => OpenJetSelection(menu), "Play", UiButtonKind.Primary),
            new("btnMissions", missions.Miss1, "On-foot Missions"),
            new("btnRewards", AdMoreOverlay.Open, "福利 Rewards"),
            new("btnSettings", menu.SettingOn, "Settings"),
            new("btnExit", menu.ExitPanelOn, "Quit", UiButtonKind.Danger),
        ];
        var buttons = new Button[column.Length];
        for (var i = 0; i < column.Length; i++)
        {
            // Rows step down by 64, leaving 10 between buttons 54 high: the first stands at 122
            // and the fifth at -134. A sixth would land at -198, on top of the shop caption.
            buttons[i] = main.Button(column[i].Name, column[i].OnClick, column[i].Text, UiRect.Centre(UiStyle.ButtonWidth, 54f, CardX, 122f - i * 64f),
                kind: column[i].Kind);
        }
        // Escape on the menu itself asks whether to quit.
        buttons[^1].OnEscape();

        main.Label("ShopCaption", "SHOP", UiRect.Centre(320f, 26f, CardX, -180f), UiStyle.SmallSize, colour: UiStyle.MutedText).Bold = true;
        ShopButton(main, "btnShopCoins", menu.Coin_Pane, GameTextures.Coin, "Coins", 0);
        ShopButton(main, "btnShopDiamonds", menu.Diamond_Pane, GameTextures.Diamond, "Diamonds", 1);
        ShopButton(main, "btnShopBullets", menu.Bullets_Pane, GameTextures.Bullet, "Bullets", 2);
        ShopButton(main, "btnShopMissiles", menu.Missiles_Pane, GameTextures.Missile, "Missiles", 3);
        menu.MainMenuPanel = main;

        // The buttons come in one after another when the menu opens.
        main.AddComponent<PlayAnimatins>(p =>
        {
            p.TimeToAnimate = 0.07f;
            // The list holds the column alone; the shop buttons and the labels take no part in the
            // entrance.
            foreach (var b in buttons) p.UI.Add(Entrance(b.SceneObject));
        });

        // The hint hangs on the canvas, not on the main panel, so hiding that panel does not hide
        // it; the menu gets its own reference for this.
        var pad = canvas.Panel("TrackPad", UiRect.At(UiAnchor.Bottom, 250f, 112f, 520f, 36f));
        pad.Label("Hint", "A / D or the arrow keys turn the aircraft", UiRect.Fill, UiStyle.SmallSize, colour: UiStyle.MutedText);
        menu.TrackPad = pad;
    }

    /// <summary>The play button's way in: the aircraft view with the button that goes on to level selection.</summary>
    private static void OpenJetSelection(MainMenuUI menu)
    {
        // Showing the view alone would leave no way on to level selection, since its Fly button is
        // built hidden.
        menu.JetSelec();
        menu.PlayButton?.SetActive(true);
    }

    /// <summary>The coin, diamond, bullet and missile totals, built last so they stay in view over every dialog.</summary>
    private static void BuildTotals(SceneObject canvas, ShowTotalQuantitesLeft totals)
    {
        var bar = canvas.Panel("Totals", UiRect.At(UiAnchor.TopRight, -20f, -18f, 4 * 168f + 3 * 10f, 48f));
        (string Sprite, string Name)[] kinds =
        [
            (GameTextures.Coin, "TotalScore"), (GameTextures.Diamond, "TotalDiamond"),
            (GameTextures.Bullet, "TotalBullets"), (GameTextures.Missile, "TotalMissiles"),
        ];
        // Filled in the order of kinds, which the assignment after the loop relies on: index 0 is
        // the coin total, index 3 the missiles.
        var made = new Text[kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            // The step of 178 is one box and one gap, 168 + 10. The last box starts at 534 and
            // ends at 702, the width given to the bar, so these numbers change together.
            made[i] = bar.Counter(kinds[i].Name + "Box", kinds[i].Sprite, kinds[i].Name, UiRect.At(UiAnchor.Left, i * 178f, 0f, 168f, 48f));
        }
        (totals.TotalScore, totals.TotalDiamond, totals.TotalBullets, totals.TotalMissiles) = (made[0], made[1], made[2], made[3]);
    }

    /// <summary>
    /// The index is the place in the row, 0 to 3 from the left.
    /// </summary>
    private static void ShopButton(SceneObject main, string name, Action open, string sprite, string caption, int index)
    {
        const float size = 84f;
        // Steps of 92 centred on CardX: index 0 stands at -390 - 138 = -528 and index 3 at -252.
        // The 1.5 is half the last index and holds for four buttons.
        var x = CardX + (index - 1.5f) * (size + 8f);
        var button = main.IconButton(name, open, sprite, UiRect.Centre(size, size, x, -238f));
        button.SceneObject.GetComponent<Image>()!.Color = UiStyle.Card;
        // The caption is as wide as one step, so neighbouring captions meet without overlapping.
        main.Label(name + "Caption", caption, UiRect.Centre(size + 8f, 24f, x, -297f), UiStyle.SmallSize - 2, colour: UiStyle.MutedText);
    }

    /// <summary>A short grow-in played when the element's turn comes.</summary>
    private static SceneObject Entrance(SceneObject element)
    {
        element.AddComponent<Animator>(a => a.Clip = new AnimationClip("enter").Scale(0.82f, 1f, 0f, 0.18f));
        element.AddComponent<Engine.Audio.AudioSource>(s =>
        {
            // With both switched off, adding the source makes no sound by itself.
            s.PlayOnAwake = false;
            s.Enabled = false;
        });
        // The same 0.82 as the clip's first value, so the size does not jump when the clip starts.
        // An element whose clip is not played stays at 82%.
        element.Transform.LocalScale = new System.Numerics.Vector3(0.82f, 0.82f, 1f);
        return element;
    }
}
