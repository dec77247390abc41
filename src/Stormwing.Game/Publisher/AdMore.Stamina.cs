using System.Globalization;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Platform;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Publisher;

public sealed partial class AdMore
{
    public const string StaminaKey = "TiLi";
    public const string StaminaSetUpKey = "TiLiFirst";
    public const string RegeneratedAtKey = "beforeTime";
    public const float RegenerationPeriod = 120f;
    public const long MillisecondsPerStamina = 120_000;
    public const int RegenerationCap = 10;

    private int TiLi
    {
        get => Prefs.GetInt(StaminaKey, 0);
        set => Save(StaminaKey, value);
    }

    private void SetUpStamina()
    {
        Wire(MyHelper.FindChild(Child("主页"), "体力"), "体力激励", AddFiveStamina);
        if (Prefs.GetInt(StaminaSetUpKey, 0) == 0)
        {
            Prefs.SetInt(StaminaSetUpKey, 1);
            TiLi = defaultTiLi;
        }
        体力 = Child("体力");
        MyHelper.FindChild<Button>(体力, "视频体力")?.OnClick.AddListener(AddFiveStamina);
        MyHelper.FindChild<Button>(体力, "金币体力")?.OnClick.AddListener(BuyStamina);
    }

    /// <summary>Spends one stamina when there is any; otherwise opens the stamina panel.</summary>
    public bool judgeHaveTiLi()
    {
        if (TiLi >= 1)
        {
            TiLi -= 1;
            ShowStamina();
            return true;
        }
        Show(体力, true);
        return false;
    }

    private void AddFiveStamina()
    {
        TiLi += 5;
        ShowStamina();
    }

    private void BuyStamina()
    {
        if (Coin < 10)
        {
            Show(Child("金币不足"), true);
            return;
        }
        Coin -= 10;
        coinTxtUpdate(Coin);
        TiLi += 1;
        ShowStamina();
        Show(Under(体力, "获得体力"), true);
    }

    /// <summary>
    /// One stamina per full 2 minutes since the last regeneration, up to 10. The time stamp moves only when
    /// stamina is added, so a long stay at the cap refills at once later; a partial period is dropped.
    /// </summary>
    private void Regenerate()
    {
        var now = LocalMilliseconds();
        if (!long.TryParse(Prefs.GetString(RegeneratedAtKey, "0"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var before))
            before = 0;
        var add = (now - before) / MillisecondsPerStamina;
        Log.Info("增加的体力" + add);
        if (add >= 1 && TiLi <= RegenerationCap - 1)
        {
            TiLi = (int)Math.Min(TiLi + add, RegenerationCap);
            Prefs.SetString(RegeneratedAtKey, now.ToString(CultureInfo.InvariantCulture));
        }
        ShowStamina();
    }

    private void ShowStamina()
    {
        if (体力Txt is not null) 体力Txt.Value = TiLi.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Milliseconds of the local clock since 1970-01-01 00:00 as this zone shows it, truncated.</summary>
    private static long LocalMilliseconds()
    {
        var clock = Clock.Current;
        return (long)(clock.LocalDateTime - clock.ToLocal(DateTimeOffset.UnixEpoch).DateTime).TotalMilliseconds;
    }
}
