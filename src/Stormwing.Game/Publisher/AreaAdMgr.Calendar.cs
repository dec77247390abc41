using System.Globalization;
using Stormwing.Engine.Platform;

namespace Stormwing.Game.Publisher;

public sealed partial class AreaAdMgr
{
    private static readonly DateTime BeijingEpoch = new(1970, 1, 1, 8, 0, 0);

    /// <summary>Seconds of the device's local clock counted from 1970-01-01 08:00, which on a UTC+8 device is Unix time.</summary>
    public static long bjNow => GetTimeStamp(Clock.Current.LocalDateTime);

    /// <summary>Before 07:00, from 20:00, or a weekend, in Beijing time; false while the clock reads 0.</summary>
    public static bool InFreeTime
    {
        get
        {
            var now = bjNow;
            if (now == 0) return false;
            var d = GetDateTime(now);
            return IsFreeTime(d) || IsWeekendIn(d);
        }
    }

    public static bool IsWeekend
    {
        get
        {
            var now = bjNow;
            return now != 0 && IsWeekendIn(GetDateTime(now));
        }
    }

    /// <summary>
    /// Whether now is working time: 07:00 to 19:59 on a listed make-up day or a weekday that is not a listed
    /// holiday. A listed holiday is never one, and holidays do not count as free time.
    /// </summary>
    public bool IsWorkDay
    {
        get
        {
            var now = bjNow;
            if (now == 0) return true;
            // Asked before the table was read, it reads the table first rather than guess.
            RequestSpecialDay();
            var d = GetDateTime(now);
            var special = specialDayList?.FindInfo(d);
            if (special is not null) return !IsFreeTime(d) && !special.holiday;
            return !InFreeTime;
        }
    }

    /// <summary>
    /// Whole seconds from 1970-01-01 08:00 to <paramref name="dateTime"/>, rounded half to even. Moments past the
    /// 32-bit range read as its end rather than failing.
    /// </summary>
    public static int GetTimeStamp(DateTime dateTime)
    {
        var seconds = Math.Round((dateTime - BeijingEpoch).TotalSeconds, MidpointRounding.ToEven);
        return (int)Math.Clamp(seconds, int.MinValue, int.MaxValue);
    }

    /// <summary>Midnight of 1970-01-01 UTC in the device's zone, plus <paramref name="seconds"/>.</summary>
    public static DateTime GetDateTime(long seconds) => LocalEpoch().AddSeconds(seconds);

    /// <summary>As <see cref="GetDateTime(long)"/>, with the seconds given as decimal text.</summary>
    public static DateTime GetDateTime(string text)
    {
        if (!long.TryParse(text + "0000000", NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var ticks))
            throw new FormatException($"'{text}' is not a whole number of seconds.");
        return LocalEpoch().AddTicks(ticks);
    }

    public static bool IsFreeTime(DateTime dateTime) => dateTime.Hour < 7 || dateTime.Hour > 19;

    public static bool IsFreeTime(long seconds) => IsFreeTime(GetDateTime(seconds));

    public static bool IsWeekendIn(DateTime dateTime) => dateTime.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;

    public static bool IsWeekendIn(long seconds) => IsWeekendIn(GetDateTime(seconds));

    private static DateTime LocalEpoch() => Clock.Current.ToLocal(DateTimeOffset.UnixEpoch).DateTime;
}
