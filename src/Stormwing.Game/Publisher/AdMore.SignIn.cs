/*
 * Runs the daily sign-in on two stored numbers, the day of the last claim and the claims made in
 * this cycle. SetUpSignIn, called once the panel is found, marks the claimed tiles and, on a new
 * day, lights the next one and wires it to OpenClaim, whose panel leads to Claim.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Publisher;

public sealed partial class AdMore
{
    public const string DayKey = "DAY";
    public const string WeekKey = "WEEK";
    public const int CycleDays = 7;

    private SceneObject? cur;
    private SceneObject? 领取;

    private int Week
    {
        get => Prefs.GetInt(WeekKey, 0);
        set => Save(WeekKey, value);
    }

    private void SetUpSignIn()
    {
        Show(签到, onceGame);
        onceGame = false;
        主签到 = Under(签到, "主签到");
        领取 = Under(签到, "领取");
        // An unset key reads 0, which matches no day of the month. On a match the method returns
        // before wiring, so nothing can be claimed.
        if (Prefs.GetInt(DayKey, 0) == LocalNow.Day)
        {
            Log.Info("oldDay");
            MarkClaimed();
            return;
        }
        Log.Info("isNewDay");
        var w = Week;
        // A full cycle restarts only on the next new day, so all seven marks stay up on the day of
        // the seventh claim.
        if (w >= CycleDays || w < 0)
        {
            Week = 0;
            w = 0;
        }
        for (var i = 0; i < w; i++)
        {
            Show(Under(Tile(i), "guang"), false);
            Show(Under(Tile(i), "ylq"), true);
        }
        cur = Under(Tile(w), "guang");
        if (cur is not null)
        {
            cur.SetActive(true);
            var button = cur.GetComponent<Button>() ?? cur.AddComponent<Button>();
            button.OnClick.AddListener(OpenClaim);
        }
        Wire(领取, "双倍领取", () => Claim(2));
        Wire(领取, "单倍领取", () => Claim(1));
        MarkClaimed();
    }

    private void OpenClaim()
    {
        Log.Info("一次");
        Show(领取, true);
    }

    private void MarkClaimed()
    {
        var week = Week;
        Log.Info("之前累计签到的天数 " + week);
        for (var i = 0; i < week; i++) Show(Under(Tile(i), "ylq"), true);
    }

    /// <summary>The n-th sign-in of a cycle pays the n-th amount, whenever it happens; missed days do not break the cycle.</summary>
    private void Claim(int times)
    {
        // This object also carries the button that opens the claim panel, so hiding it closes that
        // way in.
        Show(cur, false);
        MarkClaimed();
        Save(DayKey, LocalNow.Day);
        Week += 1;
        MarkClaimed();
        var n = Week;
        Log.Info("签到成功，奖励处理");
        Show(Under(签到, "签到成功"), true);
        // n already counts this claim: the third pays entry 2, 15 coins, or 30 when doubled.
        if (n >= 1 && n <= 签到金币.Length) Coin += 签到金币[n - 1] * times;
        Show(领取, false);
        coinTxtUpdate(Coin);
    }

    private SceneObject? Tile(int index) =>
        主签到 is not null && index >= 0 && index < 主签到.Transform.ChildCount ? 主签到.Transform.GetChild(index).SceneObject : null;
}
