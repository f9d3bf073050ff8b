using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>Conversions of server times (Unix seconds of the server clock) for display, spans, game-day changes and remaining-time texts.</summary>
/// <remarks>Main thread only. Every operation that reads "now" needs the server clock set by a response.</remarks>
public static class TimeDM
{
    /// <summary>Seconds added before a count is divided, so that a started minute counts as a whole one.</summary>
    private const long StartedMinute = 59;

    private const long ThirtyDays = 30L * Constant.NumberOfSecondInADay;

    public static readonly DateTimeOffset UnixEpoch = DateTimeOffset.UnixEpoch;

    /// <summary>The server time now.</summary>
    /// <exception cref="InvalidOperationException">No response has set the server clock yet.</exception>
    private static long Now => Wendrel.Clock.RequireTimestamp();

    public static TimeSpan GetRemainingTime(long unixTime) => ToTimeSpan(unixTime - Now);

    public static TimeSpan GetElapsedTime(long unixTime) => ToTimeSpan(Now - unixTime);

    /// <summary>A span of whole seconds; zero for anything below one second.</summary>
    public static TimeSpan ToTimeSpan(long diffSeconds) => diffSeconds < 1 ? TimeSpan.Zero : TimeSpan.FromSeconds(diffSeconds);

    public static bool HasRemainingTime(long time) => Now < time;

    public static DateTimeOffset ToDateTimeOffset(long unixTime) => UnixEpoch.AddSeconds(unixTime);

    /// <summary>The instant expressed at a UTC offset of whole minutes within ±14 hours.</summary>
    /// <exception cref="ArgumentException">The offset is not a whole number of minutes.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The offset lies beyond ±14 hours.</exception>
    public static DateTimeOffset ToDateTimeOffset(long unixTime, long offsetSeconds) =>
        ToDateTimeOffset(unixTime).ToOffset(TimeSpan.FromSeconds(offsetSeconds));

    /// <summary>The instant in the device's local time zone.</summary>
    public static DateTimeOffset ToLocalTime(long unixTime) => Wendrel.Clock.ToLocalTime(unixTime);

    /// <summary>An end time as shown: the last second before it, in local time.</summary>
    public static DateTimeOffset ToLocalEndTime(long unixTime) => ToLocalTime(unixTime - 1);

    /// <summary>Whole seconds since the epoch, truncated toward zero.</summary>
    /// <remarks>Counted in ticks: seconds as a floating-point number round up an instant just before a whole second.</remarks>
    public static long ToUnixTimestamp(DateTimeOffset targetTime) => (targetTime - UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    public static string? ToDateTimeString(DateTimeOffset targetTime) => LocaleDM.GetText("common", "ui_View_Common_Datetime", targetTime);

    public static string? ToDateTimeString(long unixTime) => ToDateTimeString(ToDateTimeOffset(unixTime));

    public static string? ToLocalDateTimeString(long unixTime) => ToDateTimeString(ToLocalTime(unixTime));

    public static string ConvertDateTimeIntoDateFormatString(string format, DateTimeOffset targetTime) =>
        string.Format(System.Globalization.CultureInfo.CurrentCulture, format, targetTime);

    public static string ConvertUnixTimeIntoDateFormatString(string format, long unixTime) =>
        ConvertDateTimeIntoDateFormatString(format, ToLocalTime(unixTime));

    /// <summary>Whether a game day began since the time: the calendar dates of it and of now differ at the offset.</summary>
    /// <remarks>A time that is not in the past never changed the date.</remarks>
    public static bool HasChangedDate(long unixTime, long offsetSeconds)
    {
        var now = Now;
        if (unixTime >= now)
        {
            return false;
        }

        return ToDateTimeOffset(now, offsetSeconds).Date != ToDateTimeOffset(unixTime, offsetSeconds).Date;
    }

    /// <summary>Whether a day passed since the day counted for the last login; never before the main tutorial is cleared.</summary>
    public static bool HasStraddleDate() =>
        UserDM.IsTutorialMainPlayClear && HasChangedDate(UserDM.LastloginDaysCountAt, MConstant.StraddleDateOffsetSecs);

    /// <summary>The first second of the calendar month after the one that holds the time, in the game's calendar.</summary>
    public static long GetNextMonthFirstUnixTime(long unixTime)
    {
        var offset = MConstant.AppDateOffsetSecs;
        var next = ToDateTimeOffset(unixTime, offset).AddMonths(1);
        return ToUnixTimestamp(new DateTimeOffset(next.Year, next.Month, 1, 0, 0, 0, next.Offset));
    }

    /// <summary>How long ago the time was, in minutes, hours or days, or more than a month.</summary>
    public static string? ConvertToLastLoginString(long lastPlayedAt)
    {
        var t = Now - lastPlayedAt + StartedMinute;
        return t switch
        {
            < Constant.NumberOfSecondInAnHour => LocaleDM.GetText("common", "before_xx_minute", t / Constant.NumberOfSecondInAMinute),
            < Constant.NumberOfSecondInADay => LocaleDM.GetText("common", "before_xx_hour", t / Constant.NumberOfSecondInAnHour),
            < Constant.NumberOfSecondInAMonth => LocaleDM.GetText("common", "before_xx_day", t / Constant.NumberOfSecondInADay),
            _ => LocaleDM.GetText("common", "more_than_a_month_ago"),
        };
    }

    /// <summary>The remaining time of a sale in days, hours or minutes placed into the format; the period-end text under a minute.</summary>
    public static string? ConvertToLastRemainingTimeString(string format, long time)
    {
        var t = time - Now + StartedMinute;
        if (t < Constant.NumberOfSecondInAMinute)
        {
            return LocaleDM.GetText("common", "sales_period_end");
        }

        var part = t switch
        {
            >= Constant.NumberOfSecondInADay => LocaleDM.GetText("common", "xx_days_remaining", t / Constant.NumberOfSecondInADay),
            >= Constant.NumberOfSecondInAnHour => LocaleDM.GetText("common", "xx_hours_remaining", t / Constant.NumberOfSecondInAnHour),
            _ => LocaleDM.GetText("common", "xx_minutes_remaining", t / Constant.NumberOfSecondInAMinute),
        };
        return string.Format(System.Globalization.CultureInfo.CurrentCulture, format, part);
    }

    public static string? ConvertToGachaRemainingTimeString(long time) => RemainingTimeText("gacha", "m_gacha_remaining_time_", time);

    public static string? ConvertToMissionRemainingTimeString(long time) => RemainingTimeText("home", "m_mission_remaining_time_", time);

    /// <summary>Whole hours, minutes and seconds until the support item ends.</summary>
    /// <remarks>The hours keep the whole days: a day-long boost showing only the hours within its day would read as expired.</remarks>
    public static string? ConvertToSupportItemRemainingTimeString(long endAt)
    {
        var span = ToTimeSpan(endAt - Now);
        return LocaleDM.GetText("item_list", "item_list_support_item_cell_remaining_count_time", span.Ticks / TimeSpan.TicksPerHour, span.Minutes, span.Seconds);
    }

    /// <summary>
    /// The unit and count a remaining-time text of the gacha's or the missions' shows, made without allocating or reading
    /// a text: a label refreshed every second reads its text again only when this changes.
    /// </summary>
    public static (RemainingUnit Unit, long Count) GetRemainingTimeFigure(long time)
    {
        var t = time - Now + StartedMinute;
        return t switch
        {
            >= ThirtyDays => (RemainingUnit.OverThirtyDays, 0L),
            >= Constant.NumberOfSecondInADay => (RemainingUnit.Days, t / Constant.NumberOfSecondInADay),
            >= Constant.NumberOfSecondInAnHour => (RemainingUnit.Hours, t / Constant.NumberOfSecondInAnHour),
            < Constant.NumberOfSecondInAMinute => (RemainingUnit.Ended, 0L),
            _ => (RemainingUnit.Minutes, t / Constant.NumberOfSecondInAMinute),
        };
    }

    private static string? RemainingTimeText(string tag, string prefix, long time) => GetRemainingTimeFigure(time) switch
    {
        (RemainingUnit.OverThirtyDays, _) => LocaleDM.GetText(tag, prefix + "per_30day_over"),
        (RemainingUnit.Days, var days) => LocaleDM.GetText(tag, prefix + "per_day", days),
        (RemainingUnit.Hours, var hours) => LocaleDM.GetText(tag, prefix + "per_hour", hours),
        (RemainingUnit.Ended, _) => LocaleDM.GetText(tag, prefix + "end"),
        (_, var minutes) => LocaleDM.GetText(tag, prefix + "per_minute", minutes),
    };

    /// <summary>The unit of a remaining-time text.</summary>
    public enum RemainingUnit
    {
        OverThirtyDays,
        Days,
        Hours,
        Minutes,
        Ended,
    }
}
