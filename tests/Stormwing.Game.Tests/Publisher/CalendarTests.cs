/*
 * Checks the calendar rules of AreaAdMgr: free hours, weekends, working days and the conversion
 * between Unix seconds and Beijing time. The rules combine the hour, the day of the week and a
 * built-in table of special days, which RequestSpecialDay or the first question for a working day
 * reads. Tests that depend on the date set the clock of the rig first and then ask AreaAdMgr.
 */
using Stormwing.Game.Publisher;

namespace Stormwing.Game.Tests.Publisher;

public class CalendarTests
{
    /// <summary>
    /// The flags are free time, weekend and working time. On a plain Wednesday 07:00 to 19:59 is
    /// working time and the rest is free. Sunday 2024-02-04 is listed as a make-up day, so at 10:00
    /// it is weekend and working time at once, while the holiday on 2024-10-01 is none of the
    /// three.
    /// </summary>
    [Theory]
    [InlineData("2024-03-06 06:59", true, false, false)]
    [InlineData("2024-03-06 07:00", false, false, true)]
    [InlineData("2024-03-06 19:59", false, false, true)]
    [InlineData("2024-03-06 20:00", true, false, false)]
    [InlineData("2024-02-04 10:00", true, true, true)]
    [InlineData("2024-02-04 20:30", true, true, false)]
    [InlineData("2024-10-01 10:00", false, false, false)]
    [InlineData("2024-02-10 21:00", true, true, false)]
    [InlineData("2025-03-05 10:00", false, false, true)]
    [InlineData("2025-03-08 10:00", true, true, false)]
    [InlineData("1970-01-01 08:00", false, false, true)]
    public void Free_time_weekends_and_working_days_follow_the_beijing_calendar(string when, bool free, bool weekend, bool work)
    {
        var rig = new PublisherRig().Start();
        var t = DateTime.ParseExact(when, "yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture);
        rig.SetClock(t.Year, t.Month, t.Day, t.Hour, t.Minute);
        var manager = AreaAdMgr.Ins;
        manager.RequestSpecialDay();

        Assert.Equal((free, weekend, work), (AreaAdMgr.InFreeTime, AreaAdMgr.IsWeekend, manager.IsWorkDay));
        // bjNow holds plain Unix seconds without the eight hours added.
        Assert.Equal(rig.Time.GetUtcNow().ToUnixTimeSeconds(), AreaAdMgr.bjNow);
        Assert.Equal(0, rig.Errors);
    }

    [Fact]
    public void The_working_day_question_reads_the_table_when_nothing_read_it_yet()
    {
        var rig = new PublisherRig().Start();
        rig.SetClock(2024, 10, 1, 10, 0);

        // By weekday and hour alone this Tuesday at 10:00 would be working time, so false shows
        // that the table was read by the question itself.
        Assert.False(AreaAdMgr.Ins.IsWorkDay);
        Assert.True(AreaAdMgr.Ins.gotSpecialDayInfo);
    }

    [Fact]
    public void The_built_in_table_holds_every_listed_day_with_its_members()
    {
        _ = new PublisherRig().Start();
        var manager = AreaAdMgr.Ins;
        manager.RequestSpecialDay();
        var list = AreaAdMgr.specialDayList!;

        Assert.Equal(38, list.specialDays.Count);
        Assert.Equal(8, list.specialDays.Count(d => !d.holiday));
        // The time of day plays no part in the lookup: 23:59 still finds the entry of that date.
        var makeUp = list.FindInfo(new DateTime(2024, 2, 4, 23, 59, 0))!;
        Assert.Equal(("2024-02-04", "春节前补班", false, 1, false, 29), (makeUp.date, makeUp.name, makeUp.holiday, makeUp.wage, makeUp.after, makeUp.rest));
        var afterTheFestival = list.FindInfo(new DateTime(2024, 10, 12))!;
        Assert.Equal((true, 0), (afterTheFestival.after, afterTheFestival.rest));
        Assert.True(list.FindInfo(new DateTime(2024, 9, 16))!.holiday);
        Assert.Null(list.FindInfo(new DateTime(2024, 12, 31)));
        // The year counts too, since 4 February is listed for 2024.
        Assert.Null(list.FindInfo(new DateTime(2025, 2, 4)));
        // These seconds are midnight of 10 February in Beijing but still 9 February in UTC, so the
        // lookup has to convert first.
        Assert.Equal("初一", list.FindInfo(1707494400L)!.name);
    }

    /// <summary>
    /// 08:00 on 1 January 1970 in Beijing is second 0. Halves go to the even neighbour, so 1.5 and
    /// 2.5 both give 2.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(1.5, 2)]
    [InlineData(2.5, 2)]
    [InlineData(-0.5, 0)]
    public void Time_stamps_round_half_seconds_to_the_even_one(double seconds, int expected) =>
        Assert.Equal(expected, AreaAdMgr.GetTimeStamp(new DateTime(1970, 1, 1, 8, 0, 0).AddSeconds(seconds)));

    [Fact]
    public void Seconds_as_text_or_number_land_on_the_same_beijing_time()
    {
        _ = new PublisherRig().Start();

        Assert.Equal(new DateTime(1970, 1, 2, 8, 0, 0), AreaAdMgr.GetDateTime("86400"));
        Assert.Equal(AreaAdMgr.GetDateTime(1709704800L), AreaAdMgr.GetDateTime("1709704800"));
        Assert.Equal(new DateTime(2024, 3, 6, 14, 0, 0), AreaAdMgr.GetDateTime(1709704800L));
        Assert.Throws<FormatException>(() => AreaAdMgr.GetDateTime("12a"));
    }

    /// <summary>
    /// The year 2100 lies about 4.1 billion seconds after 1970, beyond the 2147483647 an int can
    /// hold, so the result stays at that limit.
    /// </summary>
    [Fact]
    public void A_clock_past_the_32_bit_range_reads_its_end_instead_of_failing() =>
        Assert.Equal(int.MaxValue, AreaAdMgr.GetTimeStamp(new DateTime(2100, 1, 1)));
}
