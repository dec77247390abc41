/*
 * Builds two hidden stamina screens on the overlay's root: the notice that coins have run out, and
 * the panel that offers stamina for free or for coins. Each puts PauseButton on its closing
 * button. NoCoins returns nothing, while Stamina hands its panel back to the caller.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Ui.Rewards;

public static partial class AdMoreOverlay
{
    private static void NoCoins(SceneObject root)
    {
        var notice = root.Panel("金币不足", shade: UiStyle.Shade, active: false);
        notice.Frame(560f, 280f);
        notice.Label("Message", "金币不足", UiRect.Centre(500f, 60f, 0f, 80f), UiStyle.TitleSize, colour: UiStyle.TitleText).Bold = true;
        // The price of 10 coins is plain text here and again on the exchange button in Stamina, so
        // the two must change together.
        notice.Label("Hint", "兑换体力需要10金币", UiRect.Centre(500f, 40f, 0f, 25f), UiStyle.BodySize, colour: UiStyle.MutedText);
        var buttons = notice.ButtonRow(-70f, 230f,
            new UiButtonSpec("金币激励", () => notice.SetActive(false), "领取10金币", UiButtonKind.Primary),
            new UiButtonSpec("btnClose", () => notice.SetActive(false), "关闭"));
        buttons[1].SceneObject.AddComponent<PauseButton>();
    }

    private static SceneObject Stamina(SceneObject root)
    {
        var panel = root.Panel("体力", shade: UiStyle.Shade, active: false);
        // The card comes first: its first child's first child is the panel's close button.
        var card = panel.Card("Card", UiRect.Centre(620f, 400f), UiStyle.Card);
        // Despite its name it sits near the card's bottom edge. It is made before the title, hint
        // and button row so that it stays the card's first child.
        var top = card.Panel("Top", UiRect.Centre(260f, 60f, 0f, -145f));
        top.Button("关闭", () => Hide(panel), "关闭", UiRect.Fill).SceneObject.AddComponent<PauseButton>();
        card.Title("体力补给", 200f, 540f);
        card.Label("Hint", "每2分钟恢复1点体力，最多恢复到10点", UiRect.Centre(560f, 40f, 0f, 80f), UiStyle.BodySize, colour: UiStyle.MutedText);
        card.ButtonRow(0f, 250f,
            new UiButtonSpec("视频体力", () => { }, "免费领取5体力", UiButtonKind.Primary),
            new UiButtonSpec("金币体力", () => { }, "10金币换1体力"));
        Notice(panel, "获得体力", "获得1点体力！");
        return panel;
    }
}
