/*
 * Drives Clock from a ManualTimeProvider, so the tests set the time themselves, and checks its
 * zone conversion, its millisecond count and its choice of zone.
 */
using Stormwing.Engine.Platform;

namespace Stormwing.Desktop.Tests.Scenario;

public class ClockTests
{
    /// <summary>
    /// 02:00 UTC on a Sunday is 10:00 in Shanghai but still 21:00 on Saturday in New York, so the
    /// weekday is tested along with the hour.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2024, 2, 4, 2, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData("Asia/Shanghai", 10, DayOfWeek.Sunday, 8)]
    [InlineData("UTC", 2, DayOfWeek.Sunday, 0)]
    [InlineData("America/New_York", 21, DayOfWeek.Saturday, -5)]
    public void Now_is_the_moment_in_the_devices_zone(string zone, int hour, DayOfWeek day, int offsetHours)
    {
        var clock = new Clock(new ManualTimeProvider(Start)) { TimeZoneId = zone };

        Assert.Equal((hour, day, TimeSpan.FromHours(offsetHours)), (clock.Hour, clock.DayOfWeek, clock.Now.Offset));
        // DateTimeOffset equality compares the instant and ignores the offset, which is why the
        // offset is checked separately above.
        Assert.Equal(Start, clock.Now);
        Assert.Equal(Start, clock.UtcNow);
    }

    [Fact]
    public void Clock_follows_its_time_source_and_counts_unix_milliseconds()
    {
        var time = new ManualTimeProvider(DateTimeOffset.UnixEpoch);
        var clock = new Clock(time, TimeZoneInfo.Utc);

        time.Advance(TimeSpan.FromMilliseconds(1500));

        Assert.Equal(1500, clock.UnixMilliseconds);
        Assert.Throws<ArgumentOutOfRangeException>(() => time.Advance(TimeSpan.FromSeconds(-1)));
    }

    [Fact]
    public void Zone_defaults_to_the_time_sources_local_zone_and_an_unknown_id_is_refused()
    {
        var shanghai = Clock.FindZone("Asia/Shanghai");
        var clock = new Clock(new ManualTimeProvider(Start, shanghai));

        Assert.Equal(shanghai, clock.TimeZone);
        Assert.Throws<TimeZoneNotFoundException>(() => clock.TimeZoneId = "Mars/Olympus");
        // A refused id must leave the earlier zone in place.
        Assert.Equal(shanghai, clock.TimeZone);
    }
}
