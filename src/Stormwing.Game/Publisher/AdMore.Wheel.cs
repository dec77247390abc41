/*
 * Spins the prize wheel to a result drawn beforehand. Spin picks the sector and puts SpinStep in
 * the shared per-frame action, which turns the wheel until it may stop, then removes itself and
 * opens the claim panel for ClaimSpin. The sector r ties these together, as it gives both the
 * stopping angle and the prize.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Publisher;

public sealed partial class AdMore
{
    public const float SectorDegrees = 45f;
    /// <summary>
    /// Matches the 0.125 in SpinStep: after 8 seconds the curve has been read up to 1, so change
    /// both together.
    /// </summary>
    public const float SpinAtLeast = 8f;

    public bool isMoving;
    public int r = -1;
    public Transform? roT;
    public float curTime;
    public int targetR;

    private void SetUpWheel()
    {
        主抽奖 = Under(抽奖, "主抽奖");
        isMoving = false;
        r = -1;
        // Closing lets a new spin start even while the last one is still turning.
        Wire(主抽奖, "关闭", () => isMoving = false);
        // This child of the main wheel panel is the spin button; the one of the same name under
        // the outer panel holds the claim buttons.
        Wire(主抽奖, "领取", Spin);
        Wire(Under(抽奖, "领取"), "双倍领取", () => ClaimSpin(2));
        Wire(Under(抽奖, "领取"), "单倍领取", () => ClaimSpin(1));
    }

    private void Spin()
    {
        if (isMoving) return;
        isMoving = true;
        var n = SceneObject.Runtime.Random.Range(0, 101);
        Log.Info("随机到 " + n);
        // A draw of 50 gives sector 7, so the target is 315 degrees and the prize 15 coins.
        r = SectorFor(n);
        roT = Under(主抽奖, "wheelVideo")?.Transform;
        curTime = 0f;
        targetR = r * (int)SectorDegrees;
        var coins = 抽奖金币[r];
        Log.Info(coins + "抽奖金币，目标值" + targetR);
        var label = MyHelper.FindChild<Text>(抽奖, "Text金币");
        if (label is not null) label.Value = coins + "金币";
        a = SpinStep;
    }

    /// <summary>The sector a draw of 0 to 100 lands on: the big prizes are the rare ones.</summary>
    public static int SectorFor(int n) => n switch
    {
        >= 96 => 1,
        >= 86 => 0,
        >= 76 => 6,
        >= 66 => 5,
        >= 56 => 2,
        >= 11 => 7,
        >= 4 => 4,
        _ => 3,
    };

    private void SpinStep()
    {
        var delta = SceneObject.Runtime.Time.Delta;
        var k = curTime * 0.125f;
        var speed = (curve?.Evaluate(k) ?? 0f) * k;
        curTime += delta;
        roT?.Rotate(new Vector3(0f, 0f, delta * speed * 10000f));
        var angle = roT?.EulerAngles.Z ?? 0f;
        // Past the minimum time, it stops within half a sector of the target: for sector 2,
        // between 67.5 and 112.5 degrees.
        if (curTime <= SpinAtLeast || MathF.Abs(targetR - angle) > SectorDegrees / 2f) return;
        isMoving = false;
        a = null;
        CallLater(() => Show(Under(抽奖, "领取"), true), 2f);
    }

    private void ClaimSpin(int times)
    {
        // r is -1 until the first spin, which leaves nothing to pay.
        if (r < 0 || r >= 抽奖金币.Length) return;
        Coin += 抽奖金币[r] * times;
        coinTxtUpdate(Coin);
        Show(Under(抽奖, "领取"), false);
        Show(Under(抽奖, "领取成功"), true);
    }
}
