namespace Game.Tests.Net;

/// <summary>A wall clock and time zone that the test sets.</summary>
internal sealed class FakeWallClock(DateTimeOffset now, TimeZoneInfo? zone = null) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override TimeZoneInfo LocalTimeZone { get; } = zone ?? TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => Now;

    /// <summary>A zone at a fixed offset from UTC, with no daylight time.</summary>
    public static TimeZoneInfo FixedZone(TimeSpan offset) =>
        TimeZoneInfo.CreateCustomTimeZone("Test" + offset.TotalMinutes, offset, "Test", "Test");
}
