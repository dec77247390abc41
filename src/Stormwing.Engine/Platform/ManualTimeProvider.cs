namespace Stormwing.Engine.Platform;

/// <summary>
/// A time source that stands still until told to move: the clock of tests and scenarios, which advance it with the
/// simulated real time. Its local zone is fixed at construction so that a run does not depend on the machine.
/// </summary>
public sealed class ManualTimeProvider(DateTimeOffset start, TimeZoneInfo? localZone = null) : TimeProvider
{
    private readonly Lock gate = new();
    private DateTimeOffset now = start.ToUniversalTime();

    public override TimeZoneInfo LocalTimeZone { get; } = localZone ?? TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow()
    {
        lock (gate) return now;
    }

    /// <summary>Moves the clock on; a negative span is refused, since a device clock here never runs back.</summary>
    public void Advance(TimeSpan by)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(by, TimeSpan.Zero);
        lock (gate) now += by;
    }

    /// <summary>Sets the present moment.</summary>
    public void SetUtcNow(DateTimeOffset moment)
    {
        lock (gate) now = moment.ToUniversalTime();
    }
}
