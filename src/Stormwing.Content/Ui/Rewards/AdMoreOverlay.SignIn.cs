/*
 * Builds the seven-day sign-in panel, hidden, and returns it to the caller. SignIn lays out a
 * strip and has Tile fill it with one card per entry of SignInCoins, then adds the claim card and
 * the success notice on the same panel. The claim card and each tile's glow and claimed cover
 * start inactive, so the panel first opens on plain day tiles.
 */
using System.Globalization;
using Stormwing.Content.Art;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Ui.Rewards;

public static partial class AdMoreOverlay
{
    /// <summary>
    /// Entry 0 is day 1. The length sets the number of tiles, but the strip's width (7 × 136) and
    /// the middle index 3 in Tile are fixed for seven days and must change with it.
    /// </summary>
    private static readonly int[] SignInCoins = [5, 10, 15, 20, 25, 30, 35];

    private static SceneObject SignIn(SceneObject root)
    {
        var panel = root.Panel("签到", shade: UiStyle.Shade, active: false);
        panel.Frame(1040f, 470f);
        panel.Title("七日签到", 235f, 900f);
        var days = panel.Panel("主签到", UiRect.Centre(7 * 136f, 170f, 0f, 15f));
        for (var i = 0; i < SignInCoins.Length; i++) Tile(days, i);
        var close = panel.Button("btnClose", () => Hide(panel), "关闭", UiRect.Centre(260f, 60f, 0f, -170f));
        close.SceneObject.AddComponent<PauseButton>();

        var claim = panel.Panel("领取", shade: UiStyle.Shade, active: false);
        claim.Frame(560f, 260f);
        claim.Label("Message", "领取今日签到奖励", UiRect.Centre(500f, 60f, 0f, 55f), UiStyle.HeadingSize, colour: UiStyle.TitleText).Bold = true;
        var choices = claim.ButtonRow(-45f, 230f,
            new UiButtonSpec("双倍领取", () => { }, "双倍领取", UiButtonKind.Primary),
            new UiButtonSpec("单倍领取", () => { }, "单倍领取"));
        choices[1].SceneObject.AddComponent<PauseButton>();
        // The claim card is itself a child of the panel, so the strip and the close button are
        // passed one by one: the panel's own buttons would include the claim card's.
        Modal(claim, days, close.SceneObject);
        Notice(panel, "签到成功", "签到成功！金币已到账");
        return panel;
    }

    private static void Tile(SceneObject days, int index)
    {
        // Index 3 is the middle day, so the row is centred: day 1 sits at -408, day 4 at 0 and day
        // 7 at 408. Cards 124 wide on a step of 136 leave gaps of 12.
        var x = (index - 3) * 136f;
        var tile = days.Card("Day" + (index + 1).ToString(CultureInfo.InvariantCulture), UiRect.Centre(124f, 160f, x, 0f), UiStyle.RowBacking);
        var number = (index + 1).ToString(CultureInfo.InvariantCulture);
        tile.Label("Day", "第" + number + "天", UiRect.Centre(120f, 36f, 0f, 52f), UiStyle.BodySize, colour: UiStyle.MutedText);
        tile.Icon("Icon", GameTextures.Coin, UiRect.Centre(48f, 48f, 0f, 5f));
        tile.Label("Coins", SignInCoins[index].ToString(CultureInfo.InvariantCulture) + "金币", UiRect.Centre(120f, 32f, 0f, -40f),
            UiStyle.BodySize, colour: UiStyle.TitleText);

        // Today's tile glows; the overlay makes the glow its button.
        var glow = tile.Panel("guang", UiRect.Fill, new Color(1f, 0.79f, 0.24f, 0.35f), active: false);
        glow.Label("Tap", "点击签到", UiRect.Centre(120f, 22f, 0f, -67f), UiStyle.SmallSize, colour: UiStyle.Text).Bold = true;
        var claimed = tile.Panel("ylq", UiRect.Fill, new Color(0.02f, 0.05f, 0.1f, 0.72f), active: false);
        // The cover fills the whole tile, so it is kept from catching the pointer itself.
        claimed.GetComponent<Image>()!.RaycastTarget = false;
        claimed.Label("Stamp", "已领取", UiRect.Centre(120f, 40f), UiStyle.HeadingSize, colour: GameTextures.Go).Bold = true;
    }
}
