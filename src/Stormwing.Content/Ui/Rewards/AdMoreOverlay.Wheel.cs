/*
 * Builds the prize wheel panel, hidden, and returns it. Raffle sets up the main view with its
 * buttons, has Wheel draw the disc and its prize labels, and then adds the claim card and the
 * success notice on the same panel. The order of WheelCoins ties each prize to its place on the
 * disc.
 */
using Stormwing.Content.Art;
using System.Globalization;
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Ui.Rewards;

public static partial class AdMoreOverlay
{
    /// <summary>
    /// The index is the sector, counted clockwise from the top. Eight entries at 45 degrees fill
    /// the circle, so another count would need another angle in Wheel.
    /// </summary>
    private static readonly int[] WheelCoins = [35, 40, 20, 5, 10, 25, 30, 15];

    private static SceneObject Raffle(SceneObject root)
    {
        var panel = root.Panel("抽奖", shade: UiStyle.Shade, active: false);
        panel.Frame(640f, 680f);
        panel.Title("幸运转盘", 340f, 560f);
        var main = panel.Panel("主抽奖", UiRect.Centre(640f, 560f, 0f, -50f));
        var buttons = main.ButtonRow(-235f, 240f,
            new UiButtonSpec("领取", () => { }, "开始抽奖", UiButtonKind.Primary),
            new UiButtonSpec("关闭", () => Hide(panel), "关闭"));
        buttons[1].SceneObject.AddComponent<PauseButton>();
        Wheel(main);
        // A child of the main view and not of the wheel, so it stays put while the wheel turns.
        // The wheel's top edge is at 10 + 180 = 190, which the pointer straddles.
        main.Icon("Pointer", GameTextures.PrizePointer, UiRect.Centre(48f, 48f, 0f, 195f));

        // The draw button inside the main view has this name too, so a search by name depends on
        // where it starts.
        var claim = panel.Panel("领取", shade: UiStyle.Shade, active: false);
        claim.Frame(560f, 300f);
        claim.Label("Message", "恭喜获得", UiRect.Centre(500f, 50f, 0f, 90f), UiStyle.HeadingSize, colour: UiStyle.MutedText);
        var prize = claim.Panel("Prize", UiRect.Centre(500f, 60f, 0f, 30f));
        prize.Label("Text金币", "", UiRect.Fill, UiStyle.TitleSize, colour: UiStyle.TitleText).Bold = true;
        claim.ButtonRow(-70f, 230f,
            new UiButtonSpec("双倍领取", () => { }, "双倍领取", UiButtonKind.Primary),
            new UiButtonSpec("单倍领取", () => { }, "单倍领取"));
        Modal(claim, main);
        Notice(panel, "领取成功", "领取成功！金币已到账");
        return panel;
    }

    /// <summary>The wheel with its eight prizes; sector n sits on top when the wheel has turned n × 45 degrees.</summary>
    private static void Wheel(SceneObject main)
    {
        var wheel = main.Panel("wheelVideo", UiRect.Centre(360f, 360f, 0f, 10f));
        wheel.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite(GameTextures.PrizeWheel);
            i.RaycastTarget = false;
        });
        for (var sector = 0; sector < WheelCoins.Length; sector++)
        {
            var angle = sector * 45f * MathX.Deg2Rad;
            // Sine gives x and cosine y, so sector 0 is at the top and angles run clockwise:
            // sector 2, at 90 degrees, lands at (120, 0) with the prize 20.
            var at = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 120f;
            var label = wheel.Label("Prize" + sector.ToString(CultureInfo.InvariantCulture), WheelCoins[sector].ToString(CultureInfo.InvariantCulture),
                UiRect.Centre(90f, 40f, at.X, at.Y), UiStyle.HeadingSize, colour: Color.White);
            label.Bold = true;
            // A positive turn about Z is anticlockwise, so the negative angle tilts each label to
            // point outward, upright once its sector is on top.
            label.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle);
        }
    }
}
