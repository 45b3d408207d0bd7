namespace Vloxaria.Desktop.Tests.Storage;

/// <summary>A clock stopped at one moment in UTC, so set-aside names are known in advance.</summary>
public sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => now;
}
