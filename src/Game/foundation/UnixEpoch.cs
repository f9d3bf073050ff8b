namespace Mirrane;

/// <summary>Conversions between Unix time stamps (whole seconds since 1970-01-01 00:00:00 UTC) and date-times.</summary>
public class UnixEpoch
{
    private static readonly DateTime EpochTime = new(1970, 1, 1, 0, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The time stamp as a local date-time.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The date lies outside what a date-time can hold.</exception>
    public static DateTime ToDateTime(long unixTimeStamp) => EpochTime.AddSeconds(unixTimeStamp).ToLocalTime();

    /// <summary>Whole seconds since the epoch, fractions dropped toward zero; an unspecified kind counts as local time.</summary>
    public static long FromDateTime(DateTime dateTime) => (long)(dateTime.ToUniversalTime() - EpochTime).TotalSeconds;
}
