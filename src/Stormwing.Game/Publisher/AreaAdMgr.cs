using System.Text.Json;
using System.Text.RegularExpressions;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;

namespace Stormwing.Game.Publisher;

/// <summary>
/// Answers what an advertisement policy could be built on: whether the device is in a restricted city, and
/// whether Beijing time is free time, a weekend or a working day. The advertisement calls do not ask it.
/// </summary>
public sealed partial class AreaAdMgr : Behaviour
{
    public bool 是禁区;
    public bool 禁区判断;
    public bool gotSpecialDayInfo;

    public static SpecialDayList? specialDayList;

    public static AreaAdMgr Ins => MyHelper.Create<AreaAdMgr>();

    /// <summary>Starts the region lookup and reads the holiday table, each at most once per run.</summary>
    public void CreateInstance()
    {
        RequestAdress();
        RequestSpecialDay();
    }

    public void RequestSpecialDay()
    {
        if (gotSpecialDayInfo) return;
        var days = DayObject().Matches(holidayMsg).Select(m => m.Value);
        specialDayList = JsonSerializer.Deserialize<SpecialDayList>("{\"specialDays\":[" + string.Concat(days) + "]}");
        gotSpecialDayInfo = true;
    }

    public void ELog(string content, object? obj)
    {
    }

    [GeneratedRegex("\\{\"holiday\"[^}]*\\},?")]
    private static partial Regex DayObject();
}
