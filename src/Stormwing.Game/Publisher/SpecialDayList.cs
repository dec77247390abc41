using System.Globalization;

namespace Stormwing.Game.Publisher;

/// <summary>The listed days of the holiday calendar, looked up by date.</summary>
public sealed class SpecialDayList
{
    public List<SpecialDay> specialDays { get; set; } = [];

    /// <summary>The entry dated like <paramref name="t"/> ("2024-02-04"), or null.</summary>
    public SpecialDay? FindInfo(DateTime t)
    {
        var key = t.Year.ToString(CultureInfo.InvariantCulture) + "-" + t.Month.ToString("00", CultureInfo.InvariantCulture) + "-"
            + t.Day.ToString("00", CultureInfo.InvariantCulture);
        foreach (var day in specialDays)
        {
            if (day.date == key) return day;
        }
        return null;
    }

    public SpecialDay? FindInfo(long seconds) => FindInfo(AreaAdMgr.GetDateTime(seconds));
}
