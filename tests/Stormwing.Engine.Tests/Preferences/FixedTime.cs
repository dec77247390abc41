namespace Stormwing.Engine.Tests.Preferences;

/// <summary>A clock stopped at one instant, in UTC.</summary>
internal sealed class FixedTime(DateTimeOffset at) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => at;
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
