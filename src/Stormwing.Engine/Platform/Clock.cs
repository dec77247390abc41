namespace Stormwing.Engine.Platform;

/// <summary>
/// The device's calendar clock: the present moment in a settable time zone, read from a <see cref="TimeProvider"/>
/// so that tests and scenarios can fix and advance it. Game code reaches the running one through
/// <see cref="Current"/>.
/// </summary>
public sealed class Clock
{
    private readonly TimeProvider time;
    private TimeZoneInfo zone;

    /// <param name="time">Where the present moment comes from.</param>
    /// <param name="zone">The device's time zone; the provider's local zone when omitted.</param>
    public Clock(TimeProvider time, TimeZoneInfo? zone = null)
    {
        ArgumentNullException.ThrowIfNull(time);
        this.time = time;
        this.zone = zone ?? time.LocalTimeZone;
    }

    /// <summary>
    /// The clock of the runtime on this thread; a clock over the system's time and zone when the platform set none.
    /// </summary>
    public static Clock Current => Runtime.Current.Services.GetOrAdd(static () => new Clock(TimeProvider.System));

    /// <summary>The device's time zone; every local reading is in it.</summary>
    public TimeZoneInfo TimeZone
    {
        get => zone;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            zone = value;
        }
    }

    /// <summary>The zone's IANA (or system) id, e.g. "Asia/Shanghai"; setting an unknown id throws.</summary>
    public string TimeZoneId
    {
        get => zone.Id;
        set => zone = FindZone(value);
    }

    /// <summary>The present moment in UTC.</summary>
    public DateTimeOffset UtcNow => time.GetUtcNow();

    /// <summary>The present moment as the device shows it: local wall-clock time with the zone's offset.</summary>
    public DateTimeOffset Now => System.TimeZoneInfo.ConvertTime(time.GetUtcNow(), zone);

    /// <summary>The local wall-clock date and time, without an offset (what a device's local DateTime holds).</summary>
    public DateTime LocalDateTime => Now.DateTime;

    public DayOfWeek DayOfWeek => Now.DayOfWeek;

    /// <summary>The local hour, 0 to 23.</summary>
    public int Hour => Now.Hour;

    /// <summary>Milliseconds since 1970-01-01 00:00 UTC.</summary>
    public long UnixMilliseconds => time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Converts a moment to the device's zone.</summary>
    public DateTimeOffset ToLocal(DateTimeOffset moment) => System.TimeZoneInfo.ConvertTime(moment, zone);

    /// <summary>Finds a time zone by IANA id (or a system id); throws <see cref="TimeZoneNotFoundException"/> naming it.</summary>
    public static TimeZoneInfo FindZone(string id)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(id);
        try
        {
            return System.TimeZoneInfo.FindSystemTimeZoneById(id);
        }
        catch (InvalidTimeZoneException e)
        {
            throw new TimeZoneNotFoundException($"The time zone '{id}' cannot be read.", e);
        }
    }
}
