namespace Tolvane.DM.WendrelDM;

/// <summary>Time conversions of the client state.</summary>
public static class TimeDM
{
    /// <summary>The Unix time (seconds) as a date-time in the device's local time zone.</summary>
    public static DateTimeOffset ToLocalTime(long unixTime) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unixTime), Wendrel.Clock.WallClock.LocalTimeZone);
}
